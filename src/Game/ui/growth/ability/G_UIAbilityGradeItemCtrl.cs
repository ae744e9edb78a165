/*
 * Keeps one magic-stone grade's cell in step with the wallet. ResetCtrl stores the grade and the
 * click callback and draws the cell, and UpdateCtrl reads the count again later. ResetCtrl has to
 * come first, because m_iOrder selects which stone is read.
 */
namespace Game.UI;

/// <summary>One magic-stone grade: its name and the stones the wallet holds; a gain after a craft flashes the cell.</summary>
public sealed class G_UIAbilityGradeItemCtrl : G_UIBase
{
    public Action<G_UIAbilityGradeItemCtrl>? m_vOnSelect;
    public int m_iDepth;
    public int m_iOrder;
    public int m_iPrevCount;

    public UILabel? m_vGradeLabel;
    public G_UIItemCtrl? m_vItemCtrl;
    public GameObject? m_vSelectObj;
    public G_PlayParticle? m_vCraftEffect;
    public UITweener? m_vCraftTween;

    public int a_iOrder => m_iOrder;
    public int a_iCount => m_iPrevCount;

    public void ResetCtrl(int iDepth, int iOrder, Action<G_UIAbilityGradeItemCtrl>? vOnSelect)
    {
        m_iDepth = iDepth;
        m_iOrder = iOrder;
        m_vOnSelect = vOnSelect;
        if (m_vItemCtrl is not null)
        {
            m_vItemCtrl.m_bShowSingleCount = true;
            m_vItemCtrl.m_bExistToolTipEvent = false;
        }
        m_vSelectObj?.SetActive(false);
        if (m_vGradeLabel is not null) m_vGradeLabel.text = GetGradeText(iOrder) is { Length: > 0 } key ? G_Text.Get(key) : "";
        UpdateCtrl(false);
    }

    public void UpdateCtrl(bool bFromCraft)
    {
        int count = G_UserDataMGR.a_instance.a_vUserCurrencyData?.GetMagicStone(m_iOrder) ?? 0;
        // A rise after a craft flashes: 5 to 8 does, 8 to 8 does not. The first fill from
        // ResetCtrl passes false and stays quiet.
        if (bFromCraft && count > m_iPrevCount)
        {
            m_vCraftEffect?.PlayParticle(false);
            if (m_vCraftTween is not null)
            {
                // Rewinding lets a finished tween play again.
                m_vCraftTween.ResetToBeginning();
                m_vCraftTween.PlayForward();
            }
        }
        // Stored after the comparison, or no gain would be seen.
        m_iPrevCount = count;
        m_vItemCtrl?.ResetItem(m_iDepth, true, (int)G_UIAbilityPageCtrl.GetMagicStoneID(m_iOrder), count, false, false, 0, 0f, 1f);
    }

    public void UpdateSelectState(bool bState) => m_vSelectObj?.SetActive(bState);

    public void OnSelect() => m_vOnSelect?.Invoke(this);
}
