/*
 * Turns the hero's current status object into a grid of text cells. A static table pairs each text
 * key with a function that formats one status field; ResetPopup walks it from first to last, so
 * table order is screen order. Once the cells exist it fills the account line and starts the
 * scroll reset. OnCreated hands over the back-key delegate before any close action is known;
 * ResetPopup supplies that action later, and both ways of closing read it only when they run.
 */
namespace Game.UI;

/// <summary>The hero's derived stats, one labelled cell each, three to a row, and a line on the account-level bonuses.</summary>
public sealed class G_UIStatusInfoPopup : G_UIBase
{
    public const string m_strItemPath = "Prefebs/UI/Items/ui_item_stat_info";

    /// <summary>
    /// Takes the status as an argument instead of capturing one, which lets the cell table be
    /// static and shared. Values are computed when ResetPopup calls the delegate, so each reset
    /// shows the numbers of that moment.
    /// </summary>
    private delegate string Shown(G_CharacterStatus s);

    // The cells row by row, left to right: the name key and how the value shows; an empty key is a blank cell.
    private static readonly (string Key, Shown? Value)[] m_arrayCells =
    [
        ("text_key_power", s => Big(s.m_iPower)), ("text_key_hp", s => Big(s.m_iMaxHP)), ("text_key_move_speed", s => Percent(s.m_fMoveSpeed)),
        ("text_key_attack_speed", s => Percent(s.m_fAttackSpeed)), ("text_key_hp_regen", s => Big(s.m_iHpRegen)), ("text_key_gain_gold", s => Percent(s.m_fGainGold)),
        ("text_key_defense_penetration", s => Percent(s.m_fDefensePenetration)), ("text_key_defense", s => Percent(s.m_fDefense)), ("text_key_gain_wog", s => Percent(s.m_fGainWog)),
        ("text_key_crit_rate", s => Percent(s.m_fCritRate)), ("text_key_guard_rate", s => Percent(s.m_fGuardRate)), ("text_key_aura_rate", s => Percent(s.m_fAuraRate)),
        ("text_key_crit_power", s => Big(s.m_iCritPower)), ("text_key_veteran_guard_rate", s => Percent(s.m_fVeteranGuardRate)), ("text_key_item_gain_rate", s => Percent(s.m_fGainItem)),
        ("text_key_super_crit_rate", s => Percent(s.m_fSuperCritRate)), ("text_key_perfect_guard_rate", s => Percent(s.m_fPerfectGuardRate)), ("text_key_gain_exp", s => Percent(s.m_fGainExp)),
        ("text_key_super_crit_power", s => Big(s.m_iSuperCritPower)), ("text_key_soul_guard_rate", s => Percent(s.m_fSoulGuardRate)), ("text_key_offline_gold_gain_increase", s => Percent(s.m_fOfflineGainGold)),
        ("text_key_ultra_crit_rate", s => Percent(s.m_fUltraCritRate)), ("text_key_ascend_guard_rate", s => Percent(s.m_fAscendGuardRate)), ("text_key_offline_exp_gain_increase", s => Percent(s.m_fOfflineGainExp)),
        ("text_key_ultra_crit_power", s => Big(s.m_iUltraCritPower)), ("text_key_guard_defense", s => Percent(s.m_fGuardDefense)), ("text_key_boss_battle_time_increase", s => Plain(s.m_fBossBattleTimeIncrease)),
        ("text_key_soul_crit_rate", s => Percent(s.m_fSoulCritRate)), ("text_key_veteran_defense", s => Percent(s.m_fVeteranGuardDefense)), ("text_key_cooltime_reduce", s => Percent(1f - s.m_fCooltimeReduce)),
        ("text_key_soul_crit_power", s => Big(s.m_iSoulCritPower)), ("text_key_perfect_defense", s => Percent(s.m_fPerfectGuardDefense)), ("text_key_evil_resistance", s => s.m_iEvilResistance.ToString(CultureInfo.InvariantCulture)),
        ("text_key_ascend_crit_rate", s => Percent(s.m_fAscendCritRate)), ("text_key_soul_defense", s => Percent(s.m_fSoulGuardDefense)), ("", null),
        ("text_key_ascend_crit_power", s => Big(s.m_iAscendCritPower)), ("text_key_ascend_defense", s => Percent(s.m_fAscendGuardDefense)), ("", null),
        ("text_key_normal_attack_power", s => BigPercent(s.m_fNormalAttackPower)), ("text_key_boss_power_reduce", s => Percent(s.m_fBossMobPowerDebuff)), ("", null),
        ("text_key_boss_attack_power", s => BigPercent(s.m_fBossAttackPower)), ("text_key_fire_resistance", s => Percent(s.m_fFireResistance)), ("", null),
        ("text_key_normal_mob_hp_reduce", s => Percent(s.m_fNormalMobHpDebuff)), ("text_key_water_resistance", s => Percent(s.m_fWaterResistance)), ("", null),
        ("text_key_boss_hp_reduce", s => Percent(s.m_fBossMobHpDebuff)), ("text_key_nature_resistance", s => Percent(s.m_fNatureResistance)), ("", null),
        ("text_key_skill_power", s => BigPercent(s.m_fSkillPower)), ("text_key_void_resistance", s => Percent(s.m_fVoidResistance)), ("", null),
        ("text_key_fire_skill_power", s => BigPercent(s.m_fFireSkillPower)), ("", null), ("", null),
        ("text_key_water_skill_power", s => BigPercent(s.m_fWaterSkillPower)), ("", null), ("", null),
        ("text_key_nature_skill_power", s => BigPercent(s.m_fNatureSkillPower)), ("", null), ("", null),
        ("text_key_void_skill_power", s => BigPercent(s.m_fVoidSkillPower)), ("", null), ("", null),
        ("text_key_fire_friendly", s => Percent(s.m_fFireFriendly)), ("", null), ("", null),
        ("text_key_water_friendly", s => Percent(s.m_fWaterFriendly)), ("", null), ("", null),
        ("text_key_nature_friendly", s => Percent(s.m_fNatureFriendly)), ("", null), ("", null),
        ("text_key_void_friendly", s => Percent(s.m_fVoidFriendly)), ("", null), ("", null),
    ];

    /// <summary>
    /// Set by ResetPopup and may be null, in which case closing invokes nothing.
    /// </summary>
    public Action? m_vOnClose;
    public UIGrid? m_vGrid;
    public UIScrollView? m_vScrollView;
    public UILabel? m_vAccountInfoLabel;

    /// <summary>
    /// Looks up m_vOnClose at the moment it is invoked. A close action set after OnCreated is
    /// therefore still the one that runs, and replacing it needs no new registration. The delegate
    /// runs just that action; it does not pop the stack itself as OnBtnClose does.
    /// </summary>
    private readonly Action m_vBackKeyClose;

    public G_UIStatusInfoPopup() => m_vBackKeyClose = () => m_vOnClose?.Invoke();

    /// <summary>The number of cells the popup lists.</summary>
    public static int a_iCellCount => m_arrayCells.Length;

    /// <summary>A big integer in the common display form.</summary>
    public static string Big(BigInteger iValue) => G_Calculator.GetLargeValue(iValue);

    /// <summary>A fraction as a percentage with three decimals (multiplied in single precision).</summary>
    public static string Percent(float fValue) => (fValue * 100f).ToString("0.000", CultureInfo.InvariantCulture) + "%";

    /// <summary>A fraction as a big whole percentage (multiplied in double precision, the fraction of the percentage dropped).</summary>
    public static string BigPercent(double fValue) => WholePercent(fValue * 100d);

    /// <summary>The same for a single-precision field, multiplied in single precision.</summary>
    public static string BigPercent(float fValue) => WholePercent(fValue * 100f);

    /// <summary>
    /// The BigInteger constructor throws on NaN and infinity, so those show as "0%" instead. It
    /// also cuts toward zero: 1.2345 arrives as 123.45 and shows as 123%, while 0.009 arrives as
    /// 0.9 and shows as 0%.
    /// </summary>
    private static string WholePercent(double fPercent) =>
        (double.IsFinite(fPercent) ? G_Calculator.GetLargeValue(new BigInteger(fPercent)) : "0") + "%";

    /// <summary>
    /// For values that are not fractions, such as the boss battle time: nothing is multiplied and
    /// no sign is added, so 12.5 shows as "12.500". The invariant culture keeps the decimal point
    /// the same on every device.
    /// </summary>
    public static string Plain(float fValue) => fValue.ToString("0.000", CultureInfo.InvariantCulture);

    public override void OnCreated()
    {
        base.OnCreated();
        InitPopup(m_vBackKeyClose);
    }

    /// <summary>
    /// Stores the close action before looking for a hero, so the popup can still be closed when
    /// there is no status and the method returns early with no cells.
    /// </summary>
    public void ResetPopup(Action? vOnClose)
    {
        m_vOnClose = vOnClose;
        var status = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit?.m_vStatus : null;
        if (status is null) return;
        // Blank entries create an item too, with an empty name and value. They hold the columns in
        // place: with three to a row, entry i falls in column i % 3, and leaving one out would
        // shift every later cell. The cooldown entry is the one that inverts its field, because
        // the status keeps the remaining factor: 0.85 shows as 15.000%.
        foreach (var (key, value) in m_arrayCells) AddStatItem(key, value is null ? "" : value(status), "");
        // The argument order is fixed by the placeholders of the translated text: gold gain first,
        // then health and regeneration. Both are fractions, so 0.05 is passed as 5.
        if (m_vAccountInfoLabel is not null)
            m_vAccountInfoLabel.text = StringFormatter.Format(G_Text.Get("text_key_account_lv_up_gold_info"),
                status.m_vAccount.m_fGainGold * 100f, status.m_vAccount.m_fMaxHpAndRegen * 100f);
        // Started last, when the grid already has its cells to lay out. The coroutine is owned by
        // the game manager and not by this popup, and without a manager the reset is skipped.
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(ResetScroll(m_vScrollView, m_vGrid, null, null, true));
    }

    /// <summary>
    /// Despite its name, strFormat is a plain suffix joined to the value and not a format string.
    /// Without a grid there is no parent for the item, so nothing is created.
    /// </summary>
    public void AddStatItem(string strName, string strValue, string strFormat)
    {
        if (m_vGrid is null) return;
        CreateUI<G_UIStatusInfoItemCtrl>(m_strItemPath, m_vGrid.gameObject)?.ResetItem(strName, strValue + strFormat);
    }

    public void BtnClose() => OnBtnClose();

    /// <summary>The close button and the back key: leaves the back-key stack and runs the close action.</summary>
    public void OnBtnClose()
    {
        // Count is tested first because Peek throws on an empty stack. The pop happens only when
        // this popup is on top; otherwise it would remove some other popup's entry. The close
        // action runs in either case.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }
}
