using Engine;
using Engine.UI;
using Game.Core;
using Game.Data;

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

    public void UpdateEnchantInfo(int iOrder, int iEnchantID, int iLockState)
    {
        m_iOrder = iOrder;
        m_vData = iEnchantID == 0 ? null : G_GlobalDataMGR.a_instance.GetData<G_CharacterJinnyEnchantData>(GT_DataTable.CharacterJinnyEnchant, iEnchantID);
        if (m_vStatLabel is not null)
            m_vStatLabel.text = m_vData is { } row
                ? StringFormatter.Format("{0} {1}",
                    StringFormatter.Format("[{0}]{1}", GetJinnyEnchantGradeColor(row.a_eGrade), row.a_eGrade.ToString()),
                    StringFormatter.Format("{0} +{1:n0}%", G_Text.Get(G_CharacterJinnyEnchantData.GetJinnyEnchantStatName(row.a_eType)),
                        row.a_fValue * 100f + 0.0001f))
                : "-";
        m_bLockState = iLockState == 1;
        ShowLock();
        m_vNotOpenObj?.SetActive(m_bNotOpen);
    }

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
