/*
 * Shows what the next level of a skill card costs and binds the hold button that asks for it.
 * ResetCtrl takes the card and two callbacks, switches between the locked and unlocked groups,
 * works out the price from the card's grade, fills the skill lines and finally hands the callbacks
 * to the button. No record is changed here: spending and levelling happen in the callbacks.
 */
namespace Game.UI;

/// <summary>
/// The level-up area of the skill page: the selected card's three skill lines with the detail panel, and the
/// hold button that spends a copy and tickets per level. The page's actions change the records.
/// </summary>
public sealed class G_UISkillUpgradeCtrl : G_UIBase
{
    // Engrave tickets per level-up by card grade 1 to 4.
    private static readonly int[] m_arrayReqCosts = [250, 500, 1000, 2000];

    public Action<bool>? m_vOnUpgradeBtn;
    public Action? m_vOnComplete;
    public int m_iReqCardCount;
    public int m_iReqCost;
    public G_SkillCardDataClass? m_vCardData;
    public G_SimpleSkillCardData? m_vSimpleData;

    // Widgets, filled by the template.
    public G_UIHoldBtnCtrl? m_vHoldBtnCtrl;
    public GameObject? m_vLockObj;
    public GameObject? m_vUnlockObj;
    public G_UICurrencyCtrl? m_vCostCtrl;
    public UISprite? m_vCardIconSprite;
    public UILabel? m_vReqCountLabel;
    public UITable? m_vSkillTable;
    public G_UISkillCardSkillInfoCtrl?[] m_arraySkillInfos = new G_UISkillCardSkillInfoCtrl?[G_SimpleSkillCardData.m_iSkillCount];

    public int a_iReqCardCount => m_iReqCardCount;

    public int a_iReqCost => m_iReqCost;

    public void ResetCtrl(Action<bool>? vOnUpgrade, Action? vOnComplete, G_SkillCardDataClass vCardData, G_SimpleSkillCardData? vSimpleData)
    {
        m_vOnUpgradeBtn = vOnUpgrade;
        m_vOnComplete = vOnComplete;
        m_vCardData = vCardData;
        m_vSimpleData = vSimpleData;
        // A record with a count of zero is treated like a missing one, so both show the lock.
        bool owned = vSimpleData is not null && vSimpleData.m_iCount != 0;
        if (m_vLockObj is not null) m_vLockObj.SetActive(!owned);
        if (m_vUnlockObj is not null) m_vUnlockObj.SetActive(owned);
        if (owned)
        {
            m_iReqCardCount = 0;
            m_iReqCost = 0;
            // Grades count from 1 and the price table from 0: grade 3 reads index 2, giving 1000
            // tickets and "x1". A grade outside 1 to 4 keeps both requirements at zero.
            int grade = (int)vCardData.a_eGrade;
            if (grade is >= 1 and <= 4)
            {
                m_iReqCardCount = 1;
                m_iReqCost = m_arrayReqCosts[grade - 1];
            }
            if (m_vCardIconSprite is not null) m_vCardIconSprite.spriteName = G_UISkillCardInvenInfoCtrl.SpriteName("skill_i_", vCardData.a_iID);
            if (m_vReqCountLabel is not null) m_vReqCountLabel.text = StringFormatter.Format("x{0}", m_iReqCardCount);
            m_vCostCtrl?.ResetCtrl(GT_CurrencyType.SkillEngraveTicket, m_iReqCost, GT_CurrencyFormatType.Cross, "");
        }
        var ids = vCardData.a_arraySkillIDs;
        var data = G_GlobalDataMGR.a_instance;
        for (int i = 0; i < m_arraySkillInfos.Length; i++)
        {
            var line = m_arraySkillInfos[i];
            if (line is null) continue;
            // A card with fewer skills than lines yields ID 0 for the rest, which hides those
            // lines. A nonzero ID without a skill row leaves its line visible but not rebound.
            int id = i < ids.Length ? ids[i] : 0;
            line.gameObject.SetActive(id != 0);
            if (id == 0 || data.GetData<G_SkillDataClass>(GT_DataTable.Skill, id) is not { } skill) continue;
            line.ResetCtrl(skill, G_SkillLevelDataClass.GetSkillLevelData(id), vCardData, false);
        }
        if (m_vSkillTable is not null)
        {
            // Laid out after the loop, because the loop decides which lines are visible.
            m_vSkillTable.Reposition();
            m_vSkillTable.gameObject.SetActive(false);
            m_vSkillTable.gameObject.SetActive(true);
        }
        // Invoked once the lines are bound, so that the first line acts with the new card's skill.
        m_arraySkillInfos[0]?.OnBtnInvoke();
        ResetHoldBtnCtrl();
    }

    /// <summary>Once the hold has started, the level-up repeats on every fixed step.</summary>
    public void ResetHoldBtnCtrl()
    {
        if (m_vHoldBtnCtrl is null) return;
        m_vHoldBtnCtrl.ResetBtn(m_vOnUpgradeBtn, m_vOnComplete);
        m_vHoldBtnCtrl.SetPressTick(0f);
    }

    /// <summary>
    /// Deliberately without effect on the records: level-ups arrive through m_vOnUpgradeBtn, which
    /// ResetHoldBtnCtrl gives to the hold button.
    /// </summary>
    public void OnBtnUpgrade() { }
}
