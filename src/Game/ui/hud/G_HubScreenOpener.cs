using System.Collections.Frozen;

namespace Game.UI;

/// <summary>
/// A developer aid ("--open NAME[,A[,B]]"): once the hub of the normal stage exists, runs one screen's hub
/// launcher as its button does, with the launcher's own stage or quest gate passed so that a new profile can
/// show every screen. It grants nothing and writes no row itself; the screen's own locks stay.
/// </summary>
public sealed class G_HubScreenOpener : G_Object, IUpdate
{
    private delegate void Launcher(G_UIFieldNormalModeCtrl vHub, int iA, int iB);

    // The screens of the hub by name, each with the launcher its button calls; A and B are the launcher's arguments.
    private static readonly FrozenDictionary<string, Launcher> m_dicLaunchers = new Dictionary<string, Launcher>(StringComparer.OrdinalIgnoreCase)
    {
        // On the ability tab (3) a B of 2 shows its setting sub-page and 3 opens the magic-stone synthesis.
        ["Growth"] = (h, a, b) =>
        {
            h.OnBtnShowGrowthPopup(a, null);
            if (a != 3 || h.a_vGrowthPopup?.m_vPageAbility is not { } ability) return;
            if (b == 2 && ability.m_vTabGroup is { } tabs) tabs.OnSelectTab(tabs.FindTabByIndex(b));
            else if (b == 3) ability.OnBtnSynthesis();
        },
        // Equipment,9,B shows the costume tab's kind B (1 weapon to 4 special shield) as its tab button does.
        ["Equipment"] = (h, a, b) =>
        {
            h.OnBtnShowEquipmentPopup(a, null);
            if (a == 9 && b is 2 or 3 or 4 && h.a_vEquipmentPopup?.m_vCostumePageCtrl is { } page)
                (b == 2 ? (Action)page.OnBtnTabShield : b == 3 ? page.OnBtnTabS_Weapon : page.OnBtnTabS_Shield)();
        },
        // SkillCard,1 opens the card synthesis over the skill page, SkillCard,2 shows the level-up area and
        // SkillCard,3 the auto engraving of the selected card, SkillCard,4 its hidden skill, SkillCard,5 the passive tab, SkillCard,6 the emblem tab,
        // SkillCard,7 the emblem tab's chaos-stone composition (refused as its button is while a sub emblem waits).
        ["SkillCard"] = (h, a, _) =>
        {
            h.OnBtnShowSkillCardPopup(null);
            if (a == 1) h.m_vSkillCardPopup?.m_vSkillInfo?.OnBtnTabSynthesis();
            else if (a == 2) h.m_vSkillCardPopup?.m_vSkillInfo?.OnBtnHoldingSkillTab();
            else if (a == 3) h.m_vSkillCardPopup?.m_vSkillInfo?.a_vEngravePanel?.OnBtnTargetSetting();
            else if (a == 4) h.m_vSkillCardPopup?.m_vSkillInfo?.OnBtnHiddenSkillTab();
            else if (a == 5) h.m_vSkillCardPopup?.OnBtnTabPassiveInfo();
            else if (a == 6) h.m_vSkillCardPopup?.OnBtnTabEmblemInfo();
            else if (a == 7)
            {
                h.m_vSkillCardPopup?.OnBtnTabEmblemInfo();
                // Its button is on the emblem tab: behind the tab's quest lock there is nothing to press.
                if (h.m_vSkillCardPopup?.m_vEmblemInfo is { gameObject.activeInHierarchy: true } emblem) emblem.OnBtnShowCompositePopup();
            }
        },
        ["Pet"] = (h, _, _) => h.OnBtnShowPetPopup(null),
        ["StageChange"] = (h, a, b) => h.OnBtnShowStageChangePopup((GT_StageType)a, b, null),
        ["Dungeon"] = (h, a, _) => h.OnBtnShowDungeonPopup(a, null),
        ["DragonNest"] = (h, _, _) => h.OnBtnShowDragonNestPopup(null),
        ["Arena"] = (h, _, _) => h.OnBtnShowArenaPopup(null),
        // Mission,1 shows the repeat tab.
        ["Mission"] = (h, a, _) =>
        {
            h.OnBtnShowMissionPopup();
            if (a == 1) h.m_vMissionPopup?.OnBtnTabRepeat();
        },
        ["Shop"] = (h, a, b) => h.OnBtnShowShopPopup(null, a, 0, b),
        // Summon,A shows tab A (1 to 8), by its tab button where the launcher opens the shop on another;
        // Summon,A,1 shows the tab's odds over it, Summon,A,2 its level rewards.
        ["Summon"] = (h, a, b) =>
        {
            h.OnBtnShowSummonPopup(a == 0 ? GT_SummonTabType.EquipmentWeapon : (GT_SummonTabType)a);
            if (h.a_vSummonShopPopup is { } shop)
                ((GT_SummonTabType)a switch
                {
                    GT_SummonTabType.EquipmentShield => shop.OnBtnTabEquipmentShield,
                    GT_SummonTabType.EquipmentRing => shop.OnBtnTabEquipmentRing,
                    GT_SummonTabType.Neckless => shop.OnBtnTabNeckless,
                    GT_SummonTabType.Jinny => shop.OnBtnTabJinny,
                    _ => (Action?)null,
                })?.Invoke();
            if (b == 1) h.a_vSummonShopPopup?.OnBtnSummonInfo();
            else if (b == 2) h.a_vSummonShopPopup?.OnBtnLevelReward();
        },
        ["GoldDungeon"] = (h, _, _) => h.OnBtnShowGoldDungeonPopup(null),
        ["BountyDungeon"] = (h, a, _) =>
        {
            h.OnBtnShowBountyHuntDungeonPopup(null);
            if (a == 1) h.m_vBountyDungeonPopup?.OnBtnTabShop();
        },
        ["AncientDungeon"] = (h, _, _) => h.OnBtnShowAncientDungeonPopup(null),
        ["MagicBook"] = (h, _, _) => h.OnBtnShowMagicBookPopup(),
        ["PassRenew"] = (h, a, _) => h.OnBtnShowNewPassShop(a),
        // A picks what of the jinny screen to show: 1 the enchant popup of the selected jinny, 2 the grade drop-down,
        // 3 the over-growth tab, 4 the synthesis tab.
        ["Jinny"] = (h, a, _) =>
        {
            h.OnBtnShowJinnyPopup(null);
            if (a == 1) h.a_vJinnyPopup?.OnBtnJinnyEnchant();
            else if (a == 2) h.a_vJinnyPopup?.OnBtnGradeComboBox();
            else if (a == 3) h.a_vJinnyPopup?.OnBtnTabOverLevelUp();
            else if (a == 4) h.a_vJinnyPopup?.OnBtnTabSynthesis();
        },
        ["MultiEvent"] = (h, _, _) => h.OnBtnShowEventPopup(),
        ["OfflineRewardSetting"] = (h, _, _) => h.OnBtnShowOfflineRewardSettingPopup(),
        ["Wing"] = (h, a, _) => h.OnBtnShowWingPopup(a, null),
        ["FloatingIsland"] = (h, _, _) => h.OnBtnShowFloatingIslandPopup(null),
        ["EvilResistance"] = (h, a, _) => h.OnBtnShowEvilResistancePopup(a, null),
        ["Badge"] = (h, a, b) =>
        {
            // The first number picks the tab: 2 honor badges, 3 summons; anything else adventurer badges. The second
            // opens a popup over the list: 1 upgrade and 2 succession of the first listed badge, 3 synthesis, 4 dismantle.
            h.OnBtnShowBadgePopup(null);
            if (a == 2) h.m_vBadgePopup?.OnBtnTabBadgeSpecial();
            else if (a == 3) h.m_vBadgePopup?.OnBtnTabBadgeSummon();
            if (h.m_vBadgePopup is not { } badge || b == 0) return;
            if (b <= 2 && badge.m_vBadgeList.Count > 0) badge.SelectBadge(badge.m_vBadgeList[0].m_iPK);
            if (b == 1) badge.OnBtnUpgrade();
            else if (b == 2) badge.OnBtnUpgradeSuccession();
            else if (b == 3) badge.OnBtnSynthesis();
            else if (b == 4) badge.OnBtnDismantle();
        },
        // A is the boss index + 1 of an entry to open; B then opens its ranking (1), rank rewards (2) or skip picker (3).
        ["WorldBoss"] = (h, a, b) =>
        {
            h.OnBtnShowWorldBossPopup(null);
            if (a <= 0 || h.m_vWorldBossPopup is not { } boss) return;
            boss.ShowEntryPopup(a - 1);
            if (boss.m_vEntryPopup is not { } entry) return;
            if (b == 1) entry.OnBtnRanking();
            else if (b == 2) entry.OnBtnRewardInfo();
            else if (b == 3) entry.OnBtnSkipDungeon();
        },
        ["ShopPackage"] = (h, a, b) => h.OnBtnShowShopPackagePopup(null, a, b, 0),
        // A relic id selects that relic; a page number (1 information, 2 upgrade, 3 merge) shows that page.
        ["Relic"] = (h, a, b) =>
        {
            h.OnBtnShowRelicPopup(null);
            if (h.a_vRelicPopup is not { } relic || a == 0) return;
            relic.SelectRelic(a);
            if (b > 0) relic.m_vPageTabGroup?.OnSelectTab(relic.m_vPageTabGroup.FindTabByIndex(b));
        },
        // Invite,1 also opens the referrer panel.
        ["Invite"] = (h, a, _) =>
        {
            h.OnBtnShowInvitePopup(null);
            if (a == 1) h.m_vInvitePopup?.OnBtnShowReferrerRegister();
        },
        ["DimensionDungeon"] = (h, _, _) => h.OnBtnDemensionDungeonPopup(),
        // A number 1 to 5 also opens that tower's floor list (its lock stays).
        ["TowerOfTest"] = (h, a, _) =>
        {
            h.OnBtnShowTowerOfTest(false);
            if (a > 0) h.a_vTowerOfTestPopup?.OnSelectTower((Game.Player.GT_TowerOfTestType)(a - 1));
        },
        // A picks what of the guild screen to show: 1 the grades, 2 the player's own profile; 3 and 4 the member
        // screens of an in-memory sample guild that the player masters (4 on its applicants); 5 a sample profile.
        // B shows a tab of a member's popup: 1 ranking, 2 members, 3 shop, 4 missions, 5 members in edit mode.
        ["Guild"] = (h, a, b) =>
        {
            if (a is 3 or 4 or 5) Game.Social.G_GuildShowcaseModule.Install();
            h.OnBtnGuildPopup();
            if (a == 4) h.a_vGuildPopup?.OnBtnApplyJoin();
            if (a == 5) h.a_vGuildPopup?.ShowUserDisplayInfo(Game.Social.G_GuildShowcaseModule.SampleProfile(Game.Net.Service.G_BackendMGR.a_instance.a_vServerTime), false);
            if (a == 1) h.a_vGuildPopup?.OnBtnGuildGradeInfo();
            else if (a == 2) h.a_vGuildPopup?.OnBtnMyDisplayInfo();
            if (b is >= 1 and <= 5) Game.Social.G_GuildScreenTabs.Show(h.a_vGuildPopup, b);
        },
        ["GuildDungeonRanking"] = (h, _, _) => Game.Social.G_UIGuildDungeonRankingPopup.Open(h.gameObject),
        // A picks the tab: 1 arena, 2 dragon nest, 3 level, 4 gold dungeon; B 1 the weekly view or the iOS list.
        ["Ranking"] = (h, a, b) => Game.Social.G_UIRankingPopup.OpenFromField(a, b),
        ["EventExchangeShop"] = (h, _, _) => h.OnBtnShowEventShopPopup(),
        ["EventMission"] = (h, _, _) => h.OnBtnShowEventMissionPopup(),
        ["FreeProduct"] = (h, _, _) => h.OnBtnShowFreeReward(),
        ["MailBox"] = (h, _, _) => h.OnBtnMailBox(),
        ["Notice"] = (h, _, _) => h.OnBtnShowNotice(),
        // Option,1 opens the language popup over it, Option,2 the paid nickname change.
        ["Option"] = (h, a, _) =>
        {
            h.OnBtnShowOption();
            if (a == 1) h.a_vOptionPopup?.OnBtnLanguage();
            if (a == 2) h.a_vOptionPopup?.OnBtnChangeNickname();
        },
        // Smithy,A,B shows tab A (1 material to 4 craft) with its B-th row selected.
        ["Smithy"] = (h, a, b) =>
        {
            h.OnBtnShowSmithy();
            if (h.m_vSmithyPopup is not { } smithy || a is < 1 or > 4) return;
            smithy.ShowTab(a - 1);
            if (b > 0 && b <= smithy.m_vCraftItemList.Count) smithy.m_vCraftItemList[b - 1].OnBtnCell();
        },
        ["TrainingRoom"] = (h, _, _) => h.OnBtnShowTrainingRoomPopup(),
        ["StatusInfo"] = (_, _, _) => G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowStatusInfoPopup(),
        ["CurrencyInven"] = (h, _, _) => h.OnBtnCurrencyInvenPopup(),
        // OfflineReward,A,B shows the return's reward of A minutes and B monsters, granting nothing: one gold entry,
        // or with a negative B the first -B kinds a long time away pays (the monsters then at 200 a minute).
        ["OfflineReward"] = (_, a, b) => G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowOfflineRewardPopup(null, SampleOfflineRewards(a, b), a,
            b < 0 ? Math.Max(a, 0) * Game.Net.Service.G_BackendMGR.m_iOfflineDefaultKillPerMin : b),
        // Preset,A shows view page A (1 to 3); a B of 1 then opens the rename of that page's first kind, page 1.
        ["Preset"] = (_, a, b) =>
        {
            var bar = G_GameMGR.a_instance.m_vGameSceneCtrl?.a_vSkillSystemUI;
            bar?.OnBtnPreset();
            if (bar?.m_vPresetPopup is not { } popup) return;
            for (int i = 1; i < a && i < G_UIPresetPopup.m_iViewPageCount; i++) popup.OnBtnNextPreset();
            int kind = popup.m_iPageCount switch { 1 => 0, 2 => 3, _ => 6 };
            if (b == 1 && popup.m_arrayKindBtns[kind * G_UIPresetPopup.m_iPagesPerKind] is { } page
                && page.transform.parent?.Find((kind + 1).ToString(CultureInfo.InvariantCulture)) is { } type)
                popup.OnBtnChangePresetName(page, type.gameObject);
        },
        ["StageFailTip"] = (h, _, _) => h.OnShowStageFailTipPopup(),
        ["FirstPurchaseReward"] = (h, _, _) => h.OnBtnShowFirstPurchaseRewardPopup(),
        ["Review"] = (h, _, _) => h.OnShowReviewRequest(),
        // No hub launcher of its own: the sub-menu bar's button opens it.
        ["MultiAttendance"] = (_, _, _) => (G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vSubMenuSystemUI as G_UISubMenuSystemCtrl)?.OnBtnMultiAttendance(),
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    /// <summary>The screen names the flag knows, in the order they are listed.</summary>
    public static readonly ImmutableArray<string> m_arrayNames = m_dicLaunchers.Keys.Order(StringComparer.Ordinal).ToImmutableArray();

    public string m_strName = "";
    public int m_iValueA;
    public int m_iValueB;

    /// <summary>True once the launcher has run.</summary>
    public bool a_bOpened { get; private set; }

    /// <summary>Reads "NAME[,A[,B]]": a known screen name (case ignored), then up to two whole numbers.</summary>
    // What a long return pays, most common first.
    private static readonly Game.Player.GT_CurrencyType[] m_arraySampleOfflineKinds =
    {
        Game.Player.GT_CurrencyType.Gold, Game.Player.GT_CurrencyType.Exp, Game.Player.GT_CurrencyType.WOG, Game.Player.GT_CurrencyType.Ruby,
        Game.Player.GT_CurrencyType.OverGrowthStone, Game.Player.GT_CurrencyType.AbilityStone, Game.Player.GT_CurrencyType.AuraStone,
        Game.Player.GT_CurrencyType.Crystal, Game.Player.GT_CurrencyType.KeyOfLuck, Game.Player.GT_CurrencyType.MagicStone1,
        Game.Player.GT_CurrencyType.MagicStone2, Game.Player.GT_CurrencyType.MagicStone3, Game.Player.GT_CurrencyType.MagicStone4,
        Game.Player.GT_CurrencyType.MagicStone5, Game.Player.GT_CurrencyType.MagicStone6, Game.Player.GT_CurrencyType.SlimePiece,
    };

    private static List<Game.Player.G_SimpleRewardInfo> SampleOfflineRewards(int iMinutes, int iMonstersOrKinds)
    {
        const int currency = Game.Player.G_SimpleRewardInfo.m_iTypeCurrency;
        if (iMonstersOrKinds >= 0) return [new(currency, (int)Game.Player.GT_CurrencyType.Gold, iMonstersOrKinds * 10L)];
        int kinds = Math.Min(-iMonstersOrKinds, m_arraySampleOfflineKinds.Length);
        var list = new List<Game.Player.G_SimpleRewardInfo>(kinds);
        for (int i = 0; i < kinds; i++) list.Add(new(currency, (int)m_arraySampleOfflineKinds[i], Math.Max(iMinutes, 1) * (kinds - i) * 12L));
        return list;
    }

    public static bool TryParse(string strValue, out string strName, out int iValueA, out int iValueB)
    {
        strName = "";
        iValueA = iValueB = 0;
        var parts = strValue.Split(',');
        if (parts.Length > 3) return false;
        var name = parts[0].Trim();
        if (!m_dicLaunchers.ContainsKey(name)) return false;
        if (parts.Length > 1 && !int.TryParse(parts[1].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out iValueA)) return false;
        if (parts.Length > 2 && !int.TryParse(parts[2].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out iValueB)) return false;
        // The listed spelling, whatever case was typed.
        foreach (var known in m_arrayNames)
            if (string.Equals(known, name, StringComparison.OrdinalIgnoreCase)) strName = known;
        return true;
    }

    /// <summary>Puts the opener on an object kept across scene loads; it removes itself once it has opened the screen.</summary>
    public static G_HubScreenOpener Request(string strName, int iValueA, int iValueB)
    {
        var go = new GameObject("HubScreenOpener");
        DontDestroyOnLoad(go);
        var opener = go.AddComponent<G_HubScreenOpener>();
        opener.m_strName = strName;
        opener.m_iValueA = iValueA;
        opener.m_iValueB = iValueB;
        return opener;
    }

    public void Update()
    {
        if (a_bOpened || !G_GameMGR.HasInstance) return;
        var scene = G_GameMGR.a_instance.m_vGameSceneCtrl;
        if (scene is null || scene.IsDestroyed || !scene.a_bStarted) return;
        if (scene.m_vNormalModeUI is not { IsDestroyed: false } hub) return;
        if (!Game.Battle.G_GameFieldMGR.HasInstance || Game.Battle.G_GameFieldMGR.a_instance.a_vFieldNormalCtrl is not { a_bStageReady: true }) return;
        a_bOpened = true;
        Open(hub, m_strName, m_iValueA, m_iValueB);
        Destroy(gameObject);
    }

    /// <summary>Runs the named launcher with its gate passed; false for a name that has none.</summary>
    public static bool Open(G_UIFieldNormalModeCtrl vHub, string strName, int iValueA, int iValueB)
    {
        if (!m_dicLaunchers.TryGetValue(strName, out var launch)) return false;
        Log.Info("Opening " + strName + " " + iValueA.ToString(CultureInfo.InvariantCulture) + " " + iValueB.ToString(CultureInfo.InvariantCulture));
        vHub.a_bPassLauncherGates = true;
        try
        {
            launch(vHub, iValueA, iValueB);
        }
        finally
        {
            vHub.a_bPassLauncherGates = false;
        }
        return true;
    }
}
