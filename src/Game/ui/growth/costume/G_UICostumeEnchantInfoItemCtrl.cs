namespace Game.UI;

/// <summary>One enchant line of the costume enchant popup: grade, stat and value, and its lock.</summary>
public sealed class G_UICostumeEnchantInfoItemCtrl : G_UIBase
{
    public Action<int, int>? m_vOnLockStateChange;
    public int m_iOrder;
    public G_CharacterCostumeEnchantData? m_vData;
    public bool m_bLockState;

    public GameObject? m_vLockOnBtn;
    public GameObject? m_vLockOffBtn;
    public UILabel? m_vStatLabel;

    public G_CharacterCostumeEnchantData? a_vData => m_vData;

    public bool a_bLockState { get => m_bLockState; set => m_bLockState = value; }

    public void ResetCtrl(Action<int, int>? vOnLockStateChange) => m_vOnLockStateChange = vOnLockStateChange;

    public void UpdateEnchantInfo(int iOrder, int iEnchantID, int iState)
    {
        m_iOrder = iOrder;
        m_vData = G_GlobalDataMGR.a_instance.GetData<G_CharacterCostumeEnchantData>(GT_DataTable.CharacterCostumeEnchant, iEnchantID);
        if (m_vStatLabel is not null) m_vStatLabel.text = m_vData is null ? "-" : LineText(this, m_vData);
        m_bLockState = iState == 1;
        ShowLock();
    }

    /// <summary>"[colour]grade stat +n%": the value rounded to a whole percent (0.035 reads 4).</summary>
    public static string LineText(G_UIBase vUI, G_CharacterCostumeEnchantData vRow)
    {
        string grade = StringFormatter.Format("[{0}]{1}", vUI.GetCostumeEnchantGradeColor(vRow.a_eGrade), vRow.a_eGrade.ToString());
        string stat = StringFormatter.Format("{0} +{1:n0}%", G_CostumeTexts.Text(G_CostumeTexts.EnchantKey(vRow.a_eType)), vRow.a_fValue * 100f + 0.0001f);
        return grade + " " + stat;
    }

    public void OnBtnLockOn()
    {
        m_vOnLockStateChange?.Invoke(m_iOrder, 1);
        m_bLockState = true;
        ShowLock();
    }

    public void OnBtnLockOff()
    {
        m_vOnLockStateChange?.Invoke(m_iOrder, 0);
        m_bLockState = false;
        ShowLock();
    }

    // The button shown is the one that changes the state: a free line shows "lock on", a locked one "lock off".
    private void ShowLock()
    {
        m_vLockOffBtn?.SetActive(m_bLockState);
        m_vLockOnBtn?.SetActive(!m_bLockState);
    }
}
