/*
 * Sets up the shop and keeps its display in step with the chosen tab. ResetPopup must run first:
 * it starts filling the cell pool, clears the tab and opens the requested one. Each tab button
 * goes through SelectTab, which checks the lock, and then ResetMainInfo, which fills the title,
 * the level line and prices through UpdateSummonLevelInfo and starts or ends the advert clock. Tab
 * values count from one, so tables and widget arrays are indexed by the value minus one. The
 * advert times live in the user's advert row, not in the popup, and so outlast it.
 */
namespace Game.UI;

/// <summary>
/// The summon shop: eight tabs (weapon, shield, ring, pet, skill card, necklace, jinny, wing) with the grade
/// range and summon level of the tab, two ruby summons, a free summon after an advert every two hours (tabs 1
/// to 7), the static wing summon, and the odds and level-reward popups. The draw itself is the result popup's.
/// </summary>
public sealed partial class G_UISummonShopPopup : G_UIBase, IFixedUpdate
{
    public const string m_strTemplatePercentInfo = "Prefebs/UI/Popup/ui_popup_summon_percent_info";
    public const string m_strTemplateRewardInfo = "Prefebs/UI/Popup/ui_popup_summon_reward_info";
    /// <summary>
    /// Equals the largest single draw in m_arraySummons, so a full pool covers one summon without
    /// making more cells.
    /// </summary>
    public const int m_iPoolSize = 33;
    public const int m_iAdCoolSeconds = 7200;
    /// <summary>
    /// Compared with "less than", so a wing level of exactly 10 already opens the static summon.
    /// </summary>
    public const int m_iStaticSummonLevel = 10;
    public const int m_iStaticSummonCount = 10;
    public const int m_iStaticSummonCost = 500;

    /// <summary>Per tab 1 to 8: the two ruby summons (count, cost) and the advert summon's draws (0 = none).</summary>
    public static readonly ImmutableArray<(int Count1, int Cost1, int Count2, int Cost2, int AdCount)> m_arraySummons =
    [
        (10, 100, 33, 300, 10), (10, 100, 33, 300, 10), (10, 100, 33, 300, 10), (1, 30, 11, 300, 3),
        (10, 500, 33, 1500, 2), (10, 400, 33, 1200, 10), (10, 500, 33, 1500, 10), (10, 500, 33, 1500, 0),
    ];

    /// <summary>
    /// Same order as m_arraySummons, indexed by tab value minus one; moving an entry would put the
    /// wrong title on a tab.
    /// </summary>
    private static readonly ImmutableArray<string> m_arrayTitleKeys =
    [
        "text_key_summon_weapon", "text_key_summon_shield", "text_key_summon_ring", "text_key_summon_pet",
        "text_key_summon_skill_card", "text_key_summon_neckless", "text_key_summon_jinny", "text_key_summon_wing",
    ];

    // The cached pieces of the advert countdown: "00" to "99" for its hours, minutes and seconds.
    private static readonly ImmutableArray<string> m_arrayTwoDigits =
        Enumerable.Range(0, 100).Select(i => i.ToString("00", System.Globalization.CultureInfo.InvariantCulture)).ToImmutableArray();

    /// <summary>
    /// Called at the end of OnBtnClose; may be null.
    /// </summary>
    public Action? m_vOnClose;
    /// <summary>
    /// Count stands for "no tab chosen": HasTab rejects it, so the buttons that depend on a tab do
    /// nothing.
    /// </summary>
    public GT_SummonTabType m_eCurTab = GT_SummonTabType.Count;
    /// <summary>
    /// While true, FixedUpdate runs the countdown; while false, it returns at once.
    /// </summary>
    public bool m_bCoolTime;
    public DateTime m_vSummonableTime;
    /// <summary>
    /// A copy of the server time, read when a tab is shown or an advert succeeds and then advanced
    /// locally second by second.
    /// </summary>
    public DateTime m_vCurTime;
    /// <summary>
    /// Seconds gathered since the clock last moved; whole ones are taken out in FixedUpdate.
    /// </summary>
    public float m_fADTimer;
    public int m_iMaxLevel;
    /// <summary>
    /// Guards the summon buttons; false from ResetPopup until the last pool cell is queued.
    /// </summary>
    public bool m_bPoolInitComplete;
    public G_SimpleSummonInfo? m_vCurSummonInfo;
    public G_ShopSummonData? m_vCurSummonData;
    public readonly Queue<G_UISummonRewardItemCtrl> m_vItemPool = new();
    /// <summary>
    /// Kept hidden between summons and passed by reference to SummonItems; OnBtnClose destroys it.
    /// </summary>
    public G_UISummonRewardPopup? m_vSummonRewardPopup;

    /// <summary>
    /// One toggle for each tab, indexed by tab value minus one, as is m_arrayTitleVFX.
    /// </summary>
    public G_UIToggleBtnCtrl?[] m_arrayToggles = new G_UIToggleBtnCtrl?[8];
    public GameObject? m_vTouchLock;
    public GameObject? m_vPoolParent;
    public GameObject?[] m_arrayTitleVFX = new GameObject?[8];
    public G_PlayParticle? m_vSummonStartVFX;
    public UILabel? m_vTitleLabel, m_vGradeInfoLabel, m_vLevelLabel;
    public UIProgressBar? m_vLevelProgressBar;
    public GameObject? m_vLevelRewardNotice;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vGrid;
    public UILabel? m_vBuyInfoLabel1, m_vBuyInfoLabel2;
    public G_UICurrencyCtrl? m_vBuyCost1, m_vBuyCost2;
    public UILabel? m_vAdBtnLabel;
    public GameObject? m_vAdShowObj;
    public UILabel? m_vAdFreeCountLabel;
    public GameObject? m_vAdBtnObj;
    public UIButton? m_vAdButton;
    public UILabel? m_vBuyInfoLabelSpecial;
    public G_UICurrencyCtrl? m_vBuyCostWing;
    public GameObject? m_vBuySpecialBtnObj;
    public GameObject? m_vSkillLock, m_vPetLock, m_vNecklessLock, m_vJinnyLock, m_vWingLock, m_vWingStaticSummonLock;
    public G_UISummonPercentInfoPopup? m_vPercentInfoPopup;
    public G_UISummonRewardInfoPopup? m_vRewardInfoPopup;

    // Made once: the result popup's close action and the two small popups' close actions.
    private Action? m_vOnCloseSummonReward, m_vOnClosePercent, m_vOnCloseRewardInfo;
    /// <summary>
    /// Set before the advert is requested and cleared by its callback, so a second press in between
    /// is ignored.
    /// </summary>
    private bool m_bAdvertisementOut;
    /// <summary>
    /// The number on the countdown label, kept so that the text is rebuilt only when it changes; -1
    /// means nothing shown yet.
    /// </summary>
    private int m_iShownSeconds = -1;

    /// <summary>The tab whose level the level line shows (the static wing summon's while its result shows).</summary>
    public GT_SummonTabType a_eShownLevelTab { get; private set; } = GT_SummonTabType.Count;

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    /// <summary>
    /// Null when there is no game manager, which is why callers use "?." and then skip toasts and
    /// message boxes.
    /// </summary>
    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static G_UIFieldNormalModeCtrl? Hub => SceneCtrl?.m_vNormalModeUI;

    /// <summary>
    /// True only for a result popup that exists, is not destroyed and is active; one hidden after
    /// its close does not count.
    /// </summary>
    private bool ResultShown => m_vSummonRewardPopup is { IsDestroyed: false } popup && popup.gameObject.activeSelf;

    /// <summary>
    /// The range check behind the table lookups. The static wing summon lies outside it: it has a
    /// level record but no tab or row of its own.
    /// </summary>
    private static bool HasTab(GT_SummonTabType eTab) => eTab is >= GT_SummonTabType.EquipmentWeapon and <= GT_SummonTabType.Wing_Ruby;

    /// <summary>
    /// Prepares the popup for each opening. The pool fills in a coroutine, so this returns before
    /// the summon buttons are usable.
    /// </summary>
    public void ResetPopup(Action? vOnClose, GT_SummonTabType eType)
    {
        m_bPoolInitComplete = false;
        m_vOnClose = vOnClose;
        InitPopup(OnBtnClose);
        SceneCtrl?.UpdateCurrencyUI(GT_UIContents.Shop);
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vCharUnit?.UpdateCameraState(false);
        StartCoroutine(InitSummonItemsPool());
        StartCoroutine(ResetScroll(m_vScrollView, m_vGrid, null, null, false));
        m_vTouchLock?.SetActive(false);
        // Cleared before a tab is opened, because SelectTab ignores a request for the tab already
        // current and would leave the display unfilled.
        m_eCurTab = GT_SummonTabType.Count;
        // Until a tab is chosen (a locked one stays unchosen) the buttons show no price and no advert.
        m_vAdBtnObj?.SetActive(false);
        m_vBuyCost1?.gameObject.SetActive(false);
        m_vBuyCost2?.gameObject.SetActive(false);
        if (m_vLevelProgressBar is not null) m_vLevelProgressBar.value = 0f;
        // Only pet, skill card and wing can be opened directly; any other value, ring or necklace
        // included, leads to the weapon tab. If the requested tab is locked, none is chosen.
        switch (eType)
        {
            case GT_SummonTabType.Pet: OnBtnTabPet(); break;
            case GT_SummonTabType.SkillCard: OnBtnTabSkillCard(); break;
            case GT_SummonTabType.Wing_Ruby: OnBtnTabWing(); break;
            default: OnBtnTabEquipment(); break;
        }
        var missions = Users.a_vUserMissionData;
        // With no status data the stage counts as 0, so the jinny and wing locks both show.
        int stage = Users.a_vUserGameStatusData?.m_iStageContentsID ?? 0;
        // The lock icons use plain queries here, because the checks in IsTabLocked show a toast
        // when they refuse. The stage limits are exclusive: at 120050 the jinny icon still shows,
        // at 120051 it is gone.
        m_vSkillLock?.SetActive(!missions.IsClearQuest(42));
        m_vPetLock?.SetActive(!missions.IsClearQuest(188));
        m_vNecklessLock?.SetActive(!missions.IsClearQuest(282));
        m_vJinnyLock?.SetActive(stage < 120051);
        m_vWingLock?.SetActive(stage < 117051);
    }

    public void OnBtnTabEquipment() => SelectTab(GT_SummonTabType.EquipmentWeapon);

    public void OnBtnTabEquipmentShield() => SelectTab(GT_SummonTabType.EquipmentShield);

    public void OnBtnTabEquipmentRing() => SelectTab(GT_SummonTabType.EquipmentRing);

    public void OnBtnTabPet() => SelectTab(GT_SummonTabType.Pet);

    public void OnBtnTabSkillCard() => SelectTab(GT_SummonTabType.SkillCard);

    public void OnBtnTabNeckless() => SelectTab(GT_SummonTabType.Neckless);

    public void OnBtnTabJinny() => SelectTab(GT_SummonTabType.Jinny);

    public void OnBtnTabWing() => SelectTab(GT_SummonTabType.Wing_Ruby);

    private void SelectTab(GT_SummonTabType eTab)
    {
        // Pressing the current tab again does nothing. A locked tab leaves the current tab and its
        // display as they were.
        if (m_eCurTab == eTab || IsTabLocked(eTab)) return;
        m_eCurTab = eTab;
        int index = (int)eTab - 1;
        if (index < m_arrayToggles.Length) m_arrayToggles[index]?.OnToggleEnable();
        ResetMainInfo(eTab);
    }

    // The lock checks of the tabs: each shows its own toast when it refuses.
    private static bool IsTabLocked(GT_SummonTabType eTab)
    {
        var missions = Users.a_vUserMissionData;
        // Weapon, shield and ring have no lock. Without a hub, the jinny and wing tabs count as
        // open.
        return eTab switch
        {
            GT_SummonTabType.Pet => !missions.CheckContentsUnlock(188),
            GT_SummonTabType.SkillCard => !missions.CheckContentsUnlock(42),
            GT_SummonTabType.Neckless => !missions.CheckContentsUnlock(282),
            GT_SummonTabType.Jinny => Hub?.CheckLockByStageIDCondition(120050) ?? false,
            GT_SummonTabType.Wing_Ruby => Hub?.CheckLockByStageIDCondition(117050) ?? false,
            _ => false,
        };
    }

    /// <summary>
    /// Redraws everything that depends on the tab. The advert button is shown and the special one
    /// hidden first; the wing tab then swaps the two.
    /// </summary>
    public void ResetMainInfo(GT_SummonTabType eTab)
    {
        if (!HasTab(eTab)) return;
        foreach (var vfx in m_arrayTitleVFX) vfx?.SetActive(false);
        m_vAdBtnObj?.SetActive(true);
        m_vBuySpecialBtnObj?.SetActive(false);
        int index = (int)eTab - 1;
        if (m_vTitleLabel is not null) m_vTitleLabel.text = G_Text.Get(m_arrayTitleKeys[index]);
        m_arrayTitleVFX[index]?.SetActive(true);
        if (eTab == GT_SummonTabType.Wing_Ruby)
        {
            m_vAdBtnObj?.SetActive(false);
            m_vBuySpecialBtnObj?.SetActive(true);
            m_vWingStaticSummonLock?.SetActive(Users.a_vUserShopData.GetSummonInfo(GT_SummonTabType.Wing_Ruby).m_iLevel < m_iStaticSummonLevel);
        }
        else ResetUILabelText(m_vAdFreeCountLabel, "text_key_free_summon_count", m_arraySummons[index].AdCount);
        UpdateSummonLevelInfo(eTab);

        // Both times are set before StartCoolTime, which computes the remaining time from them.
        m_vCurTime = G_BackendMGR.a_instance.a_vServerTime;
        m_vSummonableTime = GetSummonAdTime(eTab);
        if (eTab == GT_SummonTabType.Wing_Ruby)
        {
            // The wing tab has no advert, so the clock left running by the previous tab is stopped
            // here; otherwise FixedUpdate would go on counting.
            m_bCoolTime = false;
            return;
        }
        if (m_vCurTime < m_vSummonableTime) StartCoolTime();
        else EndCoolTime();
    }

    /// <summary>
    /// Reads the level record and its data row and redraws what depends on them. It runs on a tab
    /// change, after a draw, and when the result or level-reward popup closes, since the level may
    /// have changed.
    /// </summary>
    public void UpdateSummonLevelInfo(GT_SummonTabType eTab)
    {
        a_eShownLevelTab = eTab;
        var record = Users.a_vUserShopData.GetSummonInfo(eTab);
        m_iMaxLevel = G_ShopSummonData.GetSummonMaxLevel(eTab);
        var row = G_ShopSummonData.GetSummonLevelData(eTab, record.m_iLevel);
        m_vCurSummonInfo = record;
        m_vCurSummonData = row;
        // Without a row for this level the labels keep their old text, though the shown tab, the
        // maximum level and the current record are already replaced.
        if (row is null) return;
        if (m_vLevelLabel is not null)
            m_vLevelLabel.text = StringFormatter.Format("Lv. {0} ({1}/{2})", record.m_iLevel, record.m_iExp, row.a_iExp);
        // A row that asks no experience shows a full bar rather than dividing by nothing.
        if (m_vLevelProgressBar is not null) m_vLevelProgressBar.value = row.a_iExp > 0 ? (float)record.m_iExp / row.a_iExp : 1f;
        // With a top level of 10, reward level 3 at level 5 lights the notice. At reward level 10
        // it lights only once m_iExp reaches the row's a_iExp.
        m_vLevelRewardNotice?.SetActive(HasLevelReward(record, row, m_iMaxLevel));

        // For the static wing summon only the level line changes; the price buttons keep those of
        // the tab behind it.
        if (!HasTab(eTab)) return;
        // The reward ID comes from the level's row, so the grade range can change as the summon
        // level rises.
        var (low, high) = GetGradeRange(row.a_iRewardID);
        int index = (int)eTab - 1;
        var summon = m_arraySummons[index];
        if (m_vGradeInfoLabel is not null) m_vGradeInfoLabel.text = GradeDescription(eTab, low, high);
        ResetUILabelText(m_vBuyInfoLabel1, "text_key_summon_count", summon.Count1);
        ResetUILabelText(m_vBuyInfoLabel2, "text_key_summon_count", summon.Count2);
        // ResetPopup hid the two price buttons; they appear once a tab has prices to show.
        m_vBuyCost1?.gameObject.SetActive(true);
        m_vBuyCost2?.gameObject.SetActive(true);
        m_vBuyCost1?.ResetCtrl(GT_CurrencyType.Ruby, summon.Cost1, GT_CurrencyFormatType.Cross, string.Empty);
        m_vBuyCost2?.ResetCtrl(GT_CurrencyType.Ruby, summon.Cost2, GT_CurrencyFormatType.Cross, string.Empty);
        if (eTab != GT_SummonTabType.Wing_Ruby) return;
        ResetUILabelText(m_vBuyInfoLabelSpecial, "text_key_static_summon_count", m_iStaticSummonCount);
        m_vBuyCostWing?.ResetCtrl(GT_CurrencyType.Ruby, m_iStaticSummonCost, GT_CurrencyFormatType.Cross, string.Empty);
        // Checked here as well as in ResetMainInfo, because a draw may have raised the level to 10
        // while the tab stayed open.
        m_vWingStaticSummonLock?.SetActive(record.m_iLevel < m_iStaticSummonLevel);
    }

    /// <summary>
    /// A level reward waits: below the top reward level while the reward level trails the level; at the top
    /// while the experience has reached the row's (a row asking none pays no repeatable reward).
    /// </summary>
    public static bool HasLevelReward(G_SimpleSummonInfo vRecord, G_ShopSummonData vRow, int iMaxLevel) =>
        vRecord.m_iRewardLevel < iMaxLevel ? vRecord.m_iRewardLevel < vRecord.m_iLevel : vRow.a_iExp > 0 && vRecord.m_iExp >= vRow.a_iExp;

    /// <summary>The lowest and highest grade among the equipment, pet, jinny and wing entries of the draw.</summary>
    public static (int Low, int High) GetGradeRange(int iRewardID)
    {
        int low = 0, high = 0;
        bool first = true;
        var rows = G_RewardDataClass.GetAllRewardList(iRewardID);
        // An unknown reward list gives (0, 0), the same result as a list with no counted entry.
        if (rows is null) return (0, 0);
        foreach (var row in rows)
        {
            if (row.IsCurrencyReward()) continue;
            int grade = G_SummonGrades.GradeOf(G_ItemDataClass.GetItem(row.a_iValue), false, out bool counted);
            if (!counted) continue;
            // The first counted grade seeds both ends, so the initial 0 is not mistaken for the
            // lowest grade: grades 3, 5, 2 give (2, 5).
            if (first)
            {
                low = high = grade;
                first = false;
            }
            else if (grade < low) low = grade;
            else if (grade > high) high = grade;
        }
        return (low, high);
    }

    /// <summary>
    /// Builds the line that names the grade range. Skill cards have a fixed text without grades,
    /// and the wing tab falls to the last arm, which uses the equipment sentence with the pet grade
    /// names.
    /// </summary>
    private static string GradeDescription(GT_SummonTabType eTab, int iLow, int iHigh) => eTab switch
    {
        GT_SummonTabType.EquipmentWeapon or GT_SummonTabType.EquipmentShield or GT_SummonTabType.EquipmentRing =>
            StringFormatter.Format(G_Text.Get("text_key_summon_equip_reward_desc"), G_SummonGrades.EquipText(iLow), G_SummonGrades.EquipText(iHigh),
                G_Text.Get(G_SummonGrades.PieceKey(eTab))),
        GT_SummonTabType.Pet => StringFormatter.Format(G_Text.Get("text_key_summon_pet_reward_desc"), G_SummonGrades.PetText(iLow), G_SummonGrades.PetText(iHigh)),
        GT_SummonTabType.SkillCard => G_Text.Get("text_key_summon_skillcard_reward_desc"),
        GT_SummonTabType.Neckless => StringFormatter.Format(G_Text.Get("text_key_summon_neckless_reward_desc"), G_SummonGrades.EquipText(iLow), G_SummonGrades.EquipText(iHigh)),
        GT_SummonTabType.Jinny => StringFormatter.Format(G_Text.Get("text_key_summon_jinny_reward_desc"),
            G_CharacterJinnyData.GetGradeName(iLow), G_CharacterJinnyData.GetGradeName(iHigh)),
        _ => StringFormatter.Format(G_Text.Get("text_key_summon_equip_reward_desc"), G_SummonGrades.PetText(iLow), G_SummonGrades.PetText(iHigh),
            G_Text.Get("text_key_wing")),
    };

    /// <summary>When the tab's advert summon is free again: tabs 1 to 7 keep it in the advert row, the wing tab has none.</summary>
    public static DateTime GetSummonAdTime(GT_SummonTabType eTab)
    {
        // The first five tabs share an array, while necklace and jinny have fields of their own.
        // With no advert row, or for the wing tab, the result is 2 January of year 1, long past,
        // so no cool-down applies.
        var ad = Users.a_vUserAdData;
        return eTab switch
        {
            >= GT_SummonTabType.EquipmentWeapon and <= GT_SummonTabType.SkillCard when ad is not null => ad.m_arraySummonAdTime[(int)eTab - 1],
            GT_SummonTabType.Neckless when ad is not null => ad.m_vNecklessSummonAdTime,
            GT_SummonTabType.Jinny when ad is not null => ad.m_vJinnySummonAdTime,
            _ => DateTime.MinValue.AddDays(1),
        };
    }

    /// <summary>
    /// The counterpart of GetSummonAdTime, with the same split between array and fields. It changes
    /// only the row in memory, so the caller must save and upload it, as OnAdvertisement does. With
    /// no row, or for the wing tab, nothing is stored.
    /// </summary>
    public static void SetSummonAdTime(GT_SummonTabType eTab, DateTime vTime)
    {
        var ad = Users.a_vUserAdData;
        if (ad is null) return;
        switch (eTab)
        {
            case >= GT_SummonTabType.EquipmentWeapon and <= GT_SummonTabType.SkillCard:
                ad.m_arraySummonAdTime[(int)eTab - 1] = vTime;
                break;
            case GT_SummonTabType.Neckless:
                ad.m_vNecklessSummonAdTime = vTime;
                break;
            case GT_SummonTabType.Jinny:
                ad.m_vJinnySummonAdTime = vTime;
                break;
        }
    }
}
