/*
 * Runs the hidden-skill panel's attempts. UpdateSkillHiddenInfo binds the panel to the selected
 * card's record; OnHiddenTry then checks cost and maximum level, rolls, charges and redraws. A
 * manual try saves at once, while automatic ones only add to m_iLevelUpCount until
 * OnHiddenComplete saves and reports them together.
 */
namespace Game.UI;

// Hidden-skill attempts: spirit energy per try, a chance falling with the level, certain after ten failures.
public sealed partial class G_UISkillInfoPageCtrl
{
    private Action<bool>? m_vOnHiddenTry;
    private Action? m_vOnHiddenComplete;

    public G_UISkillHiddenCtrl? a_vHiddenPanel => m_vHiddenCtrl?.GetComponent<G_UISkillHiddenCtrl>();

    public void UpdateSkillHiddenInfo()
    {
        var cell = m_vSelectedCard;
        var panel = a_vHiddenPanel;
        if (cell is null || panel is null) return;
        m_vOnHiddenTry ??= OnHiddenTry;
        m_vOnHiddenComplete ??= OnHiddenComplete;
        panel.ResetCtrl(m_vOnHiddenTry, m_vOnHiddenComplete, cell.a_vSimpleData);
    }

    /// <summary>
    /// Works on the record the panel holds. The energy is spent on success and failure alike, but
    /// not when a check above the roll refuses.
    /// </summary>
    private void OnHiddenTry(bool bAuto)
    {
        var panel = a_vHiddenPanel;
        var card = panel?.m_vSimpleData;
        if (panel is null || card is null) return;
        var wallet = Users.a_vUserCurrencyData;
        if (!wallet.IsEnoughCurrecny(GT_CurrencyType.SpiritEnergy, panel.a_iReqCost))
        {
            Toast("text_key_not_enough_currency");
            return;
        }
        var row = card.GetSkillData();
        if (row is null) return;
        if (G_SkillLevelDataClass.IsMaxLevel(row.a_iHiddenSkillID, card.m_iHiddenSkillLevel))
        {
            Toast("text_key_no_skill_tograde");
            return;
        }
        // r in [0, 1], both ends included.
        float r = Rand(1_000_001) / 1_000_000f;
        bool certain = card.m_iFailCount >= G_UISkillHiddenCtrl.m_iFailMax;
        // r never exceeds 1, so a certain try succeeds whatever was drawn.
        bool success = certain ? r <= 1f : r <= G_SkillCardDataClass.GetSuccessRate(card.m_iHiddenSkillLevel);
        if (success)
        {
            card.m_iHiddenSkillLevel++;
            // The guaranteed success uses up the collected failures, so the count starts again at
            // 0.
            if (certain) card.m_iFailCount = 0;
        }
        else card.m_iFailCount++;
        panel.PlayLevelUpVFX(success);
        // Automatic tries pass no currency display and false; OnHiddenComplete refreshes the
        // display once at the end.
        wallet.UpdateCurrency(GT_CurrencyType.SpiritEnergy, -panel.a_iReqCost, bAuto ? null : Scene()?.m_vCurrencySystemUI, !bAuto);
        UpdateSkillHiddenInfo();
        UpdateCardMainInfo();
        HeroStatus?.UpdateSkillHiddenStatus();
        if (bAuto)
        {
            // Counts tries, failed ones included, and returns before the save.
            m_iLevelUpCount++;
            return;
        }
        SaveInvenRow();
        Users.a_vUserMissionData.UpdateMission(GT_MissionType.SkillCardLvUp, 1, 0, true);
    }

    /// <summary>
    /// Ends a run of automatic tries. The change of 0 spends nothing; it only passes the display
    /// that the tries left out.
    /// </summary>
    private void OnHiddenComplete()
    {
        SaveInvenRow();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
        Users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.SpiritEnergy, 0, Scene()?.m_vCurrencySystemUI, true);
        Users.a_vUserMissionData.UpdateMission(GT_MissionType.SkillCardLvUp, m_iLevelUpCount, 0, true);
        m_iLevelUpCount = 0;
    }
}
