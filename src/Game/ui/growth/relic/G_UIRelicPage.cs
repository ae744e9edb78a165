/*
 * Shows the selected relic's details and spends its spare copies, through a base page with three
 * variants: stat totals, upgrade and merge. The popup shows a page with SetActive, then calls
 * ResetPage to bind a relic or OnUpdateUI to redraw the one already bound; hiding a page unbinds
 * it. The upgrade and merge pages read the player's record afresh through Record, since levels and
 * counts change as they work. Results go back through FindListener to the popup, which redraws its
 * cells and, in turn, the page. Upgrades are saved at the end of a tap or hold, not per try.
 */
namespace Game.UI;

/// <summary>A page of the relic screen beside the selected relic; a hidden page holds no relic.</summary>
public class G_UIRelicPage : G_UITalker
{
    public G_CharacterRelicData? m_vRelicData;
    public G_CharacterRelicGradeData? m_vGradeData;

    public G_CharacterRelicData? a_vRelicData => m_vRelicData;

    protected static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    protected static void Toast(string strKey, float fTime = 1f)
    {
        // Without a game manager or scene controller the toast is dropped, so the pages can call
        // this unchecked.
        if (Game.App.G_GameMGR.HasInstance) Game.App.G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowToastMessgae(G_Text.Get(strKey), fTime);
    }

    /// <summary>The player's record of the page's relic, or none.</summary>
    protected G_SimpleRelicInfo? Record => m_vRelicData is null ? null : Users.a_vUserRelicData.GetRelicInfo(m_vRelicData.a_iID);

    public virtual void ResetPage(G_CharacterRelicData? vRelic)
    {
        m_vRelicData = vRelic;
        // The grade row holds the upgrade and merge costs the pages read. It is loaded only here,
        // so setting m_vRelicData elsewhere would leave the old grade's costs in place.
        m_vGradeData = vRelic is null ? null : G_GlobalDataMGR.a_instance.GetData<G_CharacterRelicGradeData>(GT_DataTable.CharacterRelicGrade, vRelic.a_iGrade);
    }

    public virtual void OnUpdateUI() { }

    /// <summary>
    /// Hiding drops the bound relic, so on the next show the popup finds a different relic here and
    /// calls ResetPage instead of a mere redraw. Showing binds nothing by itself.
    /// </summary>
    public void SetActive(bool bShow)
    {
        gameObject.SetActive(bShow);
        if (bShow) return;
        m_vRelicData = null;
        m_vGradeData = null;
    }
}

/// <summary>The hero's relic totals: the nine relic stats and the total relic level.</summary>
public sealed class G_UIRelicInfoPage : G_UIRelicPage
{
    /// <summary>
    /// Order matters: OnUpdateUI writes Power to slot 0 and so on up to AllElementFriendly in slot
    /// 8.
    /// </summary>
    public G_UIStatLabel?[] m_vStatLabels = new G_UIStatLabel?[9];
    public UILabel? m_vTotalLevelLabel;

    public override void ResetPage(G_CharacterRelicData? vRelic)
    {
        base.ResetPage(vRelic);
        OnUpdateUI();
    }

    public override void OnUpdateUI()
    {
        // Null while there is no battle field, hero unit or status; the stat labels then keep
        // their last text, but the total level is still drawn from the user data.
        var status = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit?.a_vStatus?.m_vRelicStatus : null;
        if (status is not null)
        {
            Set(0, GT_RelicStatType.Power, status.m_fPower);
            Set(1, GT_RelicStatType.CritPower, status.m_fCritPower);
            Set(2, GT_RelicStatType.SkillPower, status.m_fSkillPower);
            Set(3, GT_RelicStatType.Hp, status.m_fHp);
            Set(4, GT_RelicStatType.HpRegen, status.m_fHpRegen);
            Set(5, GT_RelicStatType.Defense, status.m_fDefense);
            Set(6, GT_RelicStatType.NormalAttackPower, status.m_fNormalAttackPower);
            Set(7, GT_RelicStatType.AllElementResistance, status.m_fAllElementResistance);
            Set(8, GT_RelicStatType.AllElementFriendly, status.m_fAllElementFriendly);
        }
        ResetUILabelText(m_vTotalLevelLabel, "text_key_relics_total_level", Users.a_vUserRelicData.a_iTotalGrowthLevel);
    }

    private void Set(int i, GT_RelicStatType eType, double fValue)
    {
        if (i < m_vStatLabels.Length) m_vStatLabels[i]?.SetRelicStat(eType, fValue);
    }
}

/// <summary>
/// Upgrades the selected relic with its spare copies: a tap tries once and saves, a hold tries once per fixed
/// step after 0.7 s and saves when it ends.
/// </summary>
public sealed class G_UIRelicUpgradePage : G_UIRelicPage
{
    public G_UIStatLabel?[] m_vStatLabelList = new G_UIStatLabel?[4];
    public GameObject? m_vUpgradeInfo;
    public UILabel? m_vCostLabel, m_vSuccessRateLabel, m_vMaxLevelLabel, m_vNoticeLabel;
    public G_UIHoldBtnCtrl? m_vUpgradeButton;
    public G_PlayParticle? m_vSuccessVFX, m_vFailVFX;

    /// <summary>Saves of the relic row made by ended holds and taps.</summary>
    public int a_iSaveCount { get; private set; }

    private Action<bool>? m_vOnInvoke;

    public override void OnCreated()
    {
        base.OnCreated();
        Wire();
    }

    // Also run on each reset: a template's fields are set after its components wake.
    private void Wire()
    {
        // m_vBtnInvoke doubles as the mark of a wired button: once it has an action, later resets
        // leave it alone.
        if (m_vUpgradeButton is null || m_vUpgradeButton.m_vBtnInvoke is not null) return;
        var button = m_vUpgradeButton;
        // A try that could not be made, say for lack of copies, releases the button, so a hold
        // stops instead of repeating the same toast.
        m_vOnInvoke ??= _ =>
        {
            if (!ProcessUpgrade()) button.OnBtnRelease();
        };
        button.SetPressTick(0f);
        // The second action runs when the press ends, so a hold of twenty tries saves the relic
        // row once.
        button.ResetBtn(m_vOnInvoke, SaveRelicRow);
    }

    private void SaveRelicRow()
    {
        a_iSaveCount++;
        Users.SaveUserRelicData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_RELIC_DB = true;
    }

    public override void ResetPage(G_CharacterRelicData? vRelic)
    {
        base.ResetPage(vRelic);
        Wire();
        OnUpdateUI();
    }

    public override void OnUpdateUI()
    {
        if (m_vRelicData is null || m_vGradeData is null) return;
        var record = Record;
        // A relic the player does not own is previewed as level 1 with no spares; ProcessUpgrade
        // refuses it.
        int level = record?.m_iLevel ?? 1;
        // One copy is the relic itself and cannot be spent: a count of 5 leaves 4 spares.
        int spare = record is null ? 0 : record.m_iCount - 1;
        int total = Users.a_vUserRelicData.a_iTotalGrowthLevel;
        var growth = G_CharacterRelicData.a_vRelicGrowthData;
        bool max = level >= m_vRelicData.a_iMaxLevel;
        m_vUpgradeInfo?.SetActive(!max);
        m_vMaxLevelLabel?.gameObject.SetActive(max);
        if (max)
        {
            Line(0)?.SetRelicEquipStat(m_vRelicData, level);
            Line(1)?.SetRelicHoldingStat(m_vRelicData, level);
            if (growth is not null)
            {
                Line(2)?.SetRelicEquipStat(growth, total);
                Line(3)?.SetRelicHoldingStat(growth, total);
            }
            return;
        }
        int cost = m_vGradeData.a_iUpgradeCostValue;
        // The rate is scaled so that 1,000,000,000 means 100%: 250,000,000 * 1e-7 is drawn as
        // 25.00%.
        if (m_vSuccessRateLabel is not null)
            m_vSuccessRateLabel.text = (m_vGradeData.CalcUpgradeSuccessRate(level) * 1e-7).ToString("0.00", CultureInfo.InvariantCulture) + "%";
        if (m_vCostLabel is not null)
            m_vCostLabel.text = spare.ToString(CultureInfo.InvariantCulture) + " / " + cost.ToString(CultureInfo.InvariantCulture);
        ResetUILabelText(m_vNoticeLabel, "text_key_relic_upgrade_notice", cost);
        Line(0)?.SetRelicEquipStatUpgrade(m_vRelicData, level, level + 1);
        Line(1)?.SetRelicHoldingStatUpgrade(m_vRelicData, level, level + 1);
        if (growth is not null)
        {
            Line(2)?.SetRelicEquipStatUpgrade(growth, total, total + 1);
            Line(3)?.SetRelicHoldingStatUpgrade(growth, total, total + 1);
        }
    }

    private G_UIStatLabel? Line(int i) => i < m_vStatLabelList.Length ? m_vStatLabelList[i] : null;

    /// <summary>One try; false when none was made (the hold then ends).</summary>
    public bool ProcessUpgrade()
    {
        if (m_vRelicData is null) return false;
        var record = Record;
        if (record is null)
        {
            Toast("text_key_require_relic_gain");
            return false;
        }
        // Success and Fail both count as a try made and go on to the redraw below; the other
        // results show a toast and return false.
        switch ((GT_RelicUpgradeResult)record.Upgrade())
        {
            case GT_RelicUpgradeResult.Success:
                m_vSuccessVFX?.PlayParticle(false);
                // Stopping the opposite effect keeps a fast hold from showing success and failure
                // at once.
                m_vFailVFX?.StopParticle();
                Sound("levelup");
                break;
            case GT_RelicUpgradeResult.Fail:
                m_vSuccessVFX?.StopParticle();
                m_vFailVFX?.PlayParticle(false);
                Sound("levelup_fail");
                break;
            case GT_RelicUpgradeResult.Fail_MaxLevel:
                Toast("text_key_pet_max_level");
                return false;
            case GT_RelicUpgradeResult.Fail_NotEnoughCost:
                Toast("text_key_not_enough_count");
                return false;
            default:
                Toast("text_key_something_worng_pls_try_after");
                return false;
        }
        // UpdateSelectRelicData finds this same relic on the page and calls OnUpdateUI, so the
        // page is not redrawn directly here. Without the popup as listener nothing is redrawn.
        if (FindListener<G_UIRelicPopup>() is { } popup)
        {
            popup.OnUpdateRelicInfo(record);
            popup.UpdateSelectRelicData(m_vRelicData);
            popup.UpdateRelicEquip();
        }
        return true;
    }

    private static void Sound(string strID)
    {
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play(strID);
    }
}

/// <summary>Merges spare copies of a relic at its maximum level into the grade's merge reward.</summary>
public sealed class G_UIRelicCombinePage : G_UIRelicPage
{
    public G_UIRelicItemCell? m_vTargetItem;
    public G_UICountCtrl? m_vCombineCount;
    public UILabel? m_vSuccessRate;

    public override void OnCreated()
    {
        base.OnCreated();
        m_vCombineCount?.RegistOnUpdateCountEvent(OnUpdateCount);
    }

    private Action<int>? m_vOnCount;

    /// <summary>The target shows the copies the merge will spend.</summary>
    public void OnUpdateCount(int iCount) => m_vTargetItem?.SetCount(iCount * (m_vGradeData?.a_iMergeCostValue ?? 0));

    public override void ResetPage(G_CharacterRelicData? vRelic)
    {
        base.ResetPage(vRelic);
        // Registers here only if no action is set yet, as OnCreated may have run before
        // m_vCombineCount was given.
        if (m_vCombineCount is not null && m_vCombineCount.m_vOnUpdateCount is null) m_vCombineCount.RegistOnUpdateCountEvent(m_vOnCount ??= OnUpdateCount);
        // The null record makes the cell hide its count, and the label returns only when
        // OnUpdateCount passes a positive number. So this has to come before the counter is reset.
        m_vTargetItem?.ResetUI(vRelic, null);
        OnUpdateUI();
    }

    public override void OnUpdateUI()
    {
        if (m_vRelicData is null) return;
        var record = Record;
        int cost = m_vGradeData?.a_iMergeCostValue ?? 0;
        // One copy is kept back and the division rounds down: 11 copies at a cost of 5 allow 2
        // merges, 3 copies allow 0. An unowned relic or a cost of 0 gives 1, which also avoids
        // dividing by zero.
        int max = record is not null && cost > 0 ? (record.m_iCount - 1) / cost : 1;
        m_vCombineCount?.ResetUI(1, max);
        // No merge rolls: one that passes its checks always succeeds.
        ResetUILabelText(m_vSuccessRate, "text_key_success_ratio", 100);
    }

    public void OnBtnCombine()
    {
        if (m_vRelicData is null) return;
        var record = Record;
        if (record is null)
        {
            Toast("text_key_require_relic_gain");
            return;
        }
        List<G_SimpleRewardInfo>? rewards = null;
        int count = m_vCombineCount?.a_iCount ?? 1;
        // RollCombine only works out the rewards and the cost; the copies are taken further down,
        // inside the deal.
        switch ((GT_RelicUpgradeResult)record.RollCombine(count, ref rewards, out int cost))
        {
            case GT_RelicUpgradeResult.Success: break;
            case GT_RelicUpgradeResult.Fail_NotEnoughCost: Toast("text_key_not_enough_count"); return;
            // Upgrade returns this value for a relic already at its maximum; here it means the
            // level is still too low to merge.
            case GT_RelicUpgradeResult.Fail_MaxLevel: Toast("text_key_merge_not_enough_level"); return;
            default: Toast("text_key_something_worng_pls_try_after"); return;
        }
        // SpendCopies is handed to the deal and not called directly, so the copies go only
        // together with the rewards. A refused deal ends the merge with no reward popup and no
        // redraw.
        if (!G_GrantFit.Deal($"Relic merge of {record.m_iID} x{count}").Take(() => record.SpendCopies(cost)).Grant(rewards)) return;
        if (Game.App.G_GameMGR.HasInstance) Game.App.G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowPublicRewardPopup(rewards!);
        // Gained relics may be any of the grid's: every cell and slot redraws.
        FindListener<G_UIRelicPopup>()?.OnUpdateRelicInfo();
    }
}
