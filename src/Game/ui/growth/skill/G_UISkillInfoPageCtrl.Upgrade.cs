/*
 * Raises the skills of the selected card. UpdateSkillUpgradeInfo gives the panel its card and
 * callbacks; OnLevelUp checks the price, draws one skill, charges and refreshes what depends on
 * the levels. With bAuto set it leaves the save and mission to OnLevelUpComplete, which reads
 * m_iLevelUpCount and clears it. The hidden-skill tries use the same counter.
 */
namespace Game.UI;

// The level-up of the selected card's skills: one copy and the tickets of its grade per level, a random skill
// below its maximum. A hold changes memory only; its release saves and counts the whole hold.
public sealed partial class G_UISkillInfoPageCtrl
{
    public const int m_iLevelUpMission = 45;

    private Action<bool>? m_vOnLevelUp;
    private Action? m_vOnLevelUpComplete;
    /// <summary>
    /// Reused between level-ups to avoid a new list each time; its content is valid only within one
    /// call.
    /// </summary>
    private readonly List<int> m_vLevelUpCandidates = new(G_SimpleSkillCardData.m_iSkillCount);

    public G_UISkillUpgradeCtrl? a_vUpgradePanel => m_vUpgradeCtrl?.GetComponent<G_UISkillUpgradeCtrl>();

    public void UpdateSkillUpgradeInfo()
    {
        var cell = m_vSelectedCard;
        var panel = a_vUpgradePanel;
        if (cell?.a_vData is not { } row || panel is null) return;
        m_vOnLevelUp ??= OnLevelUp;
        m_vOnLevelUpComplete ??= OnLevelUpComplete;
        panel.ResetCtrl(m_vOnLevelUp, m_vOnLevelUpComplete, row, cell.a_vSimpleData);
    }

    private void OnLevelUp(bool bAuto)
    {
        var panel = a_vUpgradePanel;
        var row = panel?.m_vCardData;
        var card = panel?.m_vSimpleData;
        if (panel is null || row is null || card is null || !Users.a_vUserMissionData.CheckContentsUnlock(m_iLevelUpMission)) return;
        var wallet = Users.a_vUserCurrencyData;
        // One copy stays with the player: at a price of 1 card, a count of 1 is refused (0 < 1)
        // and a count of 2 passes.
        if (!wallet.IsEnoughCurrecny(GT_CurrencyType.SkillEngraveTicket, panel.a_iReqCost) || card.m_iCount - 1 < panel.a_iReqCardCount)
        {
            Toast("text_key_not_enough_currency");
            return;
        }
        m_vLevelUpCandidates.Clear();
        var ids = row.a_arraySkillIDs;
        // Limited by both the level slots and the row's ids. Empty ids (0) and skills at their
        // maximum do not enter the draw.
        for (int i = 0; i < G_SimpleSkillCardData.m_iSkillCount && i < ids.Length; i++)
            if (ids[i] != 0 && !G_SkillLevelDataClass.IsMaxLevel(ids[i], card.m_arraySkillLevels[i])) m_vLevelUpCandidates.Add(ids[i]);
        if (m_vLevelUpCandidates.Count == 0)
        {
            Toast("text_key_no_skill_tograde");
            return;
        }
        // All candidates have the same chance. The draw gives an id, which is turned back into its
        // slot to find the level to raise.
        int pick = m_vLevelUpCandidates[Rand(m_vLevelUpCandidates.Count)];
        card.m_arraySkillLevels[Array.IndexOf(ids, pick)]++;
        wallet.UpdateCurrency(GT_CurrencyType.SkillEngraveTicket, -panel.a_iReqCost, bAuto ? null : Scene()?.m_vCurrencySystemUI, !bAuto);
        card.m_iCount -= panel.a_iReqCardCount;
        // The refreshes need the new level and count: the panel shows the next price, and the
        // hidden tab may have just reached its required level.
        UpdateAllAffectedInfo();
        UpdateSkillUpgradeInfo();
        UpdateHiddenTabState();
        UpdateCardMainInfo();
        UpdateGrowthPoint();
        HeroStatus?.UpdateSkillGrowthStatus();
        if (bAuto)
        {
            m_iLevelUpCount++;
            return;
        }
        SaveInvenRow();
        Users.a_vUserMissionData.UpdateMission(GT_MissionType.SkillCardLvUp, 1, 0, true);
    }

    /// <summary>
    /// Called when the hold ends. The currency change of 0 passes the display that the automatic
    /// steps left out, and the mission receives the whole count at once.
    /// </summary>
    private void OnLevelUpComplete()
    {
        SaveInvenRow();
        Users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.SkillEngraveTicket, 0, Scene()?.m_vCurrencySystemUI, true);
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
        Users.a_vUserMissionData.UpdateMission(GT_MissionType.SkillCardLvUp, m_iLevelUpCount, 0, true);
        m_iLevelUpCount = 0;
    }
}
