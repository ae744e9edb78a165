namespace Game.UI;

/// <summary>One enchant line of a jinny: its option in grade colour, the lock buttons and the mark of a line not open.</summary>
public sealed class G_UIJinnyEnchantInfoItemCtrl : G_UIBase
{
    public Action<int, int>? m_vOnLockStateChange;
    public int m_iOrder;
    public G_CharacterJinnyEnchantData? m_vData;
    public bool m_bLockState;
    public bool m_bNotOpen;
    public GameObject? m_vLockOnBtn;
    public GameObject? m_vLockOffBtn;
    public UILabel? m_vStatLabel;
    public GameObject? m_vNotOpenObj;

    public G_CharacterJinnyEnchantData? a_vData => m_vData;

    public bool a_bLockState { get => m_bLockState; set => m_bLockState = value; }

    public bool a_bNotOpen { get => m_bNotOpen; set => m_bNotOpen = value; }

    public void ResetCtrl(Action<int, int>? vOnLockStateChange, bool bNotOpen)
    {
        m_vOnLockStateChange = vOnLockStateChange;
        m_bNotOpen = bNotOpen;
    }

    public void UpdateEnchantInfo(int iOrder, int iEnchantID, int iLockState) => UpdateEnchantInfo(iOrder, iEnchantID, iLockState, null);

    /// <summary>
    /// As above, the option's text taken from (and added to) the popup's cache by enchant id, so a held roll
    /// that draws options already shown makes no new text.
    /// </summary>
    public void UpdateEnchantInfo(int iOrder, int iEnchantID, int iLockState, Dictionary<int, string>? vTextCache)
    {
        m_iOrder = iOrder;
        m_vData = iEnchantID == 0 ? null : G_GlobalDataMGR.a_instance.GetData<G_CharacterJinnyEnchantData>(GT_DataTable.CharacterJinnyEnchant, iEnchantID);
        if (m_vStatLabel is not null)
        {
            if (m_vData is not { } row) m_vStatLabel.text = "-";
            else if (vTextCache is not null && vTextCache.TryGetValue(row.a_iID, out var cached)) m_vStatLabel.text = cached;
            else
            {
                string text = GetEnchantText(row);
                vTextCache?.Add(row.a_iID, text);
                m_vStatLabel.text = text;
            }
        }
        m_bLockState = iLockState == 1;
        ShowLock();
        m_vNotOpenObj?.SetActive(m_bNotOpen);
    }

    /// <summary>The option in its grade colour with its stat and value.</summary>
    public string GetEnchantText(G_CharacterJinnyEnchantData vRow) =>
        StringFormatter.Format("{0} {1}",
            StringFormatter.Format("[{0}]{1}", GetJinnyEnchantGradeColor(vRow.a_eGrade), vRow.a_eGrade.ToString()),
            StringFormatter.Format("{0} +{1:n0}%", G_Text.Get(G_CharacterJinnyEnchantData.GetJinnyEnchantStatName(vRow.a_eType)),
                vRow.a_fValue * 100f + 0.0001f));

    public void OnBtnLockOn() => Lock(1);

    public void OnBtnLockOff() => Lock(0);

    private void Lock(int iState)
    {
        if (m_bNotOpen) return;
        m_vOnLockStateChange?.Invoke(m_iOrder, iState);
        m_bLockState = iState == 1;
        ShowLock();
    }

    private void ShowLock()
    {
        m_vLockOnBtn?.SetActive(!m_bNotOpen && m_bLockState);
        m_vLockOffBtn?.SetActive(!m_bNotOpen && !m_bLockState);
    }
}
