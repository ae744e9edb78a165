/*
 * Drives the talent page through the growth popup of a normal stage and checks levels, currencies,
 * presets and toasts. The page tests write levels or wallet amounts straight into the user data,
 * call Open, then click a button by name or call its handler, and read the results back. Where a
 * wallet holds the exact price, an empty wallet afterwards proves what was charged. The max-level
 * test needs no scene and loads one table row from JSON.
 */
namespace Game.Tests.UI.Growth.Talent;

/// <summary>The talent page: type levels for souls, talents for points, the tree reset and the preset switch.</summary>
public sealed class TalentPageTests
{
    private static G_UIFieldNormalModeCtrl Hub(NormalStageFixture f) => f.Battle.Scene.m_vNormalModeUI!;

    private static G_UserCharData Character(NormalStageFixture f) => f.Users.a_vUserCharData;

    private static BigInteger Held(NormalStageFixture f, GT_CurrencyType eType) => f.Users.a_vUserCurrencyData.GetCurrencyAmount(eType);

    /// <summary>
    /// Callers prepare levels and currencies first where the opening page must show them. The stage
    /// is set before the hub call, and the Same check proves that the talent page is the one the
    /// popup displays, not merely one that exists.
    /// </summary>
    private static G_UITalentPageCtrl Open(NormalStageFixture f)
    {
        f.Users.a_vUserGameStatusData.m_iStageContentsID = 120051;
        Hub(f).OnBtnShowGrowthPopup((int)G_UIGrowthPopup.GT_GrowthTab.Talent, null);
        var page = Hub(f).a_vGrowthPopup!.m_vPageTalent!;
        Assert.Same(page, Hub(f).a_vGrowthPopup!.a_vShownPage);
        return page;
    }

    /// <summary>
    /// Searches inactive children too, so a button under a hidden panel is found; First throws when
    /// no object has the name.
    /// </summary>
    private static GameObject Named(Component vUnder, string strName) =>
        vUnder.GetComponentsInChildren<Transform>(true).First(t => t.gameObject.Name == strName).gameObject;

    private static G_UITalentTreeStatItemCtrl Cell(G_UITalentPageCtrl vPage, int iID) =>
        vPage.m_arrayTreeGroup.SelectMany(g => g!.m_arrayStatItems).First(c => c!.m_iTalentID == iID)!;

    /// <summary>
    /// The price is the level divided by 100, rounded down, plus 1: 99 gives 0 + 1 = 1 soul, 100
    /// gives 2, 999 gives 9 + 1 = 10.
    /// </summary>
    [Theory]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(999, 10)]
    public void A_type_level_costs_a_soul_per_hundred_levels_and_gives_one_point(int iLevel, int iSouls)
    {
        using var f = new NormalStageFixture();
        Character(f).UpdateTalentTypeLevel(GT_TalentType.Growth, iLevel);
        ModeFixture.SetCurrency(f, GT_CurrencyType.TalentCharacterSoul, iSouls);
        var page = Open(f);
        Assert.Equal(StringFormat("Lv. {0}", iLevel), page.m_vTypeLevelLabel!.text);
        // The fixture's starting points are not set here, so the gain is measured against the
        // amount read before the click.
        var points = Held(f, GT_CurrencyType.TalentCharacterPoint);
        f.Battle.Host.Click(Named(page, "BtnLevelUp"));
        Assert.Equal(iLevel + 1, Character(f).GetTalentTypeLevel(GT_TalentType.Growth));
        Assert.Equal(0, (int)Held(f, GT_CurrencyType.TalentCharacterSoul));
        Assert.Equal(points + 1, Held(f, GT_CurrencyType.TalentCharacterPoint));
        Assert.True(Game.Net.Service.G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB);
    }

    [Fact]
    public void Type_level_1000_is_the_top_and_too_few_souls_are_refused()
    {
        using var f = new NormalStageFixture();
        Character(f).UpdateTalentTypeLevel(GT_TalentType.Equipment, 1000);
        // By the price rule level 1000 would cost 11 souls, so 100 are plenty and the refusal
        // comes from the cap.
        ModeFixture.SetCurrency(f, GT_CurrencyType.TalentEquipSoul, 100);
        var page = Open(f);
        page.OnBtnTabEquip();
        page.OnBtnLevelUp();
        Assert.Equal(G_Text.Get("text_key_max_level_reached"), f.Battle.Scene.a_strLastToast);
        Assert.Equal(1000, Character(f).GetTalentTypeLevel(GT_TalentType.Equipment));
        page.OnBtnTabSkill();
        // Changed while the page is open, so the press must read the current level. Level 100
        // costs 2 souls; the single one held is refused and kept.
        Character(f).UpdateTalentTypeLevel(GT_TalentType.Skill, 100);
        ModeFixture.SetCurrency(f, GT_CurrencyType.TalentSkillSoul, 1);
        page.OnBtnLevelUp();
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), f.Battle.Scene.a_strLastToast);
        Assert.Equal(1, (int)Held(f, GT_CurrencyType.TalentSkillSoul));
    }

    /// <summary>
    /// Each full fifty type levels add ADD_OVER_LEVEL to MAX_LEVEL: 49 / 50 gives 0 steps and 10,
    /// 50 / 50 gives one step and 10 + 2 = 12.
    /// </summary>
    [Theory]
    [InlineData(49, 10)]
    [InlineData(50, 12)]
    public void The_type_level_adds_the_over_levels_every_fifty(int iTypeLevel, int iMax)
    {
        var row = new G_CharacterTalentData();
        row.Load(JsonNode.Parse("""{"ID": 9, "TYPE": 0, "STAT_TYPE": 2, "STAT_VALUE": 0.01, "NAME_KEY": "k", "ICON_KEY": "i", "MAX_LEVEL": 10, "ADD_OVER_LEVEL": 2, "REQ_ID": 0, "REQ_LEVEL": 0, "COST_TYPE": 74, "COST_AMOUNT": "1"}""")!);
        Assert.Equal(iMax, row.GetMaxLevel(iTypeLevel));
    }

    [Fact]
    public void The_page_opens_on_the_growth_tree_with_its_first_talent_and_a_talent_level_fills_the_preset()
    {
        using var f = new NormalStageFixture();
        ModeFixture.SetCurrency(f, GT_CurrencyType.TalentCharacterPoint, 3);
        var page = Open(f);
        Assert.Equal(GT_TalentType.Growth, page.m_eCurTab);
        Assert.Equal(7, page.m_arrayTreeGroup[0]!.m_arrayStatItems.Length);
        Assert.Equal(101, page.m_arrayTreeGroup[0]!.m_arrayStatItems[0]!.m_iTalentID);
        Assert.NotNull(page.m_arrayTreeGroup[0]!.m_arrayStatItems[0]!.a_vData);
        Assert.True(page.m_arrayTreeGroup[0]!.gameObject.activeSelf);
        Assert.False(page.m_arrayTreeGroup[1]!.gameObject.activeSelf);
        Assert.Equal(101, page.m_vSelectedStatItem!.m_iTalentID);
        Assert.Equal("Lv. 0/100", Cell(page, 101).m_vLevelLabel!.text);
        // Talent 102 needs 101 at level 10.
        Assert.True(Cell(page, 102).a_bLockState);
        Assert.Equal(G_UITalentTreeStatItemCtrl.LockedTint, Cell(page, 102).m_vIconSprite!.color);

        // The selected talent 101 costs 1 point a level, so 3 points become 2. The new level is
        // also written to preset page 0, the current one, and the popup is marked as having a
        // preset change.
        f.Battle.Host.Click(Named(page, "BtnStatLevelUp"));
        Assert.Equal(1, Character(f).GetTalentStatLevel(101));
        Assert.Equal(2, (int)Held(f, GT_CurrencyType.TalentCharacterPoint));
        Assert.Equal(1, Character(f).m_vTalentPreset[0][101]);
        Assert.True(Hub(f).a_vGrowthPopup!.bIsPresetUpdate);
        Assert.Equal("Lv. 1/100", Cell(page, 101).m_vLevelLabel!.text);

        // 101 is at level 1 of the 10 that 102 requires, so the press is refused and the
        // requirement label is shown.
        Cell(page, 102).OnBtnSelect();
        page.OnBtnStatLevelUp();
        Assert.Equal(G_Text.Get("text_key_not_yet_cur_lock_state"), f.Battle.Scene.a_strLastToast);
        Assert.True(page.m_vStatReqLabel!.gameObject.activeSelf);
    }

    [Fact]
    public void A_tree_reset_refunds_price_times_level_for_3000_rubies_and_leaves_the_other_types()
    {
        using var f = new NormalStageFixture();
        // Talents 103 (price 2) at 3 and 107 (price 4) at 5, 201 (equipment) at 4.
        var c = Character(f);
        c.UpdateTalentStatLevel(103, 3);
        c.UpdateTalentStatLevel(107, 5);
        c.UpdateTalentStatLevel(201, 4);
        ModeFixture.SetCurrency(f, GT_CurrencyType.Ruby, 3000);
        // Emptied so that the points held afterwards are the refund alone.
        ModeFixture.SetCurrency(f, GT_CurrencyType.TalentCharacterPoint, 0);
        var page = Open(f);
        f.Battle.Host.Click(Named(page, "BtnResetTree"));
        var box = f.Battle.Scene.m_vStaticTopGroupUI!.GetComponentsInChildren<G_UIMessageBoxCtrl>().Last(b => !b.IsDestroyed);
        Assert.Equal(G_Text.Get("text_key_talent_reset_question"), box.m_vDescLabel!.text);
        box.OnBtnConfirm();
        // 2 x 3 + 4 x 5 = 26 points.
        Assert.Equal(26, (int)Held(f, GT_CurrencyType.TalentCharacterPoint));
        Assert.Equal(0, (int)Held(f, GT_CurrencyType.Ruby));
        Assert.Equal(0, c.GetTalentStatLevel(103));
        Assert.Equal(0, c.GetTalentStatLevel(107));
        Assert.Equal(4, c.GetTalentStatLevel(201));
        // Nothing left to reset, and no rubies.
        ModeFixture.SetCurrency(f, GT_CurrencyType.Ruby, 3000);
        page.OnBtnResetTree();
        Assert.Equal(G_Text.Get("text_key_no_stat_to_reset"), f.Battle.Scene.a_strLastToast);
        // There is still no level to reset, yet the toast is now about currency: the ruby price is
        // checked before the levels.
        ModeFixture.SetCurrency(f, GT_CurrencyType.Ruby, 2999);
        page.OnBtnResetTree();
        Assert.Equal(G_Text.Get("text_key_not_enough_currency"), f.Battle.Scene.a_strLastToast);
    }

    [Fact]
    public void A_preset_beyond_the_points_rebuys_in_entry_order_until_they_run_out()
    {
        using var f = new NormalStageFixture();
        var c = Character(f);
        // Entry order: 107 (price 4), then 101 (price 1), then 102 (needs 101 at 10).
        c.m_dicTalentStatLevelInfo.Clear();
        // Writing level 0 after the clear creates the entries again, and the order of these calls
        // becomes the order in which the preset is bought.
        c.UpdateTalentStatLevel(107, 0);
        c.UpdateTalentStatLevel(101, 0);
        c.UpdateTalentStatLevel(102, 0);
        c.m_vTalentPreset[2][107] = 3;
        c.m_vTalentPreset[2][101] = 20;
        c.m_vTalentPreset[2][102] = 5;
        // 102's requirement is met once 101 reaches 10, so it is the empty wallet, not the lock,
        // that leaves it at 0.
        ModeFixture.SetCurrency(f, GT_CurrencyType.TalentCharacterPoint, 22);
        var page = Open(f);
        // The button named 2 selects the zero-based page 2, the one filled above.
        f.Battle.Host.Click(Named(page, "2"));
        // 3 x 4 = 12 for 107, then 10 levels of 101 with the 10 left; 102 gets none.
        Assert.Equal(2, c.m_iTalentSelectedPresetPage);
        Assert.Equal(3, c.GetTalentStatLevel(107));
        Assert.Equal(10, c.GetTalentStatLevel(101));
        Assert.Equal(0, c.GetTalentStatLevel(102));
        Assert.Equal(0, (int)Held(f, GT_CurrencyType.TalentCharacterPoint));
        // Switching never changes the preset itself.
        Assert.Equal(20, c.m_vTalentPreset[2][101]);
        Assert.Equal(page.m_arrayPresetBtns[2]!.transform.localPosition, page.m_vSelectedPresetObj!.transform.localPosition);
    }

    [Fact]
    public void A_talent_whose_requirement_comes_later_in_entry_order_stays_at_0()
    {
        using var f = new NormalStageFixture();
        var c = Character(f);
        c.m_dicTalentStatLevelInfo.Clear();
        c.UpdateTalentStatLevel(102, 0);
        c.UpdateTalentStatLevel(101, 10);
        c.m_vTalentPreset[1][101] = 10;
        c.m_vTalentPreset[1][102] = 4;
        // The wallet is empty, but the switch first refunds the 10 levels of 101 at 1 point. 102
        // is tried first, while 101 is at 0, and is skipped; 101 then takes all 10 points, and 102
        // is not tried again.
        ModeFixture.SetCurrency(f, GT_CurrencyType.TalentCharacterPoint, 0);
        var page = Open(f);
        page.OnBtnChangePreset(page.m_arrayPresetBtns[1]!);
        Assert.Equal(10, c.GetTalentStatLevel(101));
        Assert.Equal(0, c.GetTalentStatLevel(102));
        Assert.Equal(0, (int)Held(f, GT_CurrencyType.TalentCharacterPoint));
    }

    [Fact]
    public void A_preset_press_in_a_boss_fight_is_refused_and_changes_nothing()
    {
        using var f = new NormalStageFixture();
        var c = Character(f);
        c.UpdateTalentStatLevel(101, 5);
        var page = Open(f);
        f.Normal.m_bBossFight = true;
        // Level 5 and page 0 both survive, so the refusal comes before the refund and before the
        // page change.
        page.OnBtnChangePreset(page.m_arrayPresetBtns[3]!);
        Assert.Equal(G_Text.Get("text_key_cannot_enter_during_boss"), f.Battle.Scene.a_strLastToast);
        Assert.Equal(2f, f.Battle.Scene.a_fLastToastDuration);
        Assert.Equal(0, c.m_iTalentSelectedPresetPage);
        Assert.Equal(5, c.GetTalentStatLevel(101));
    }

    private static string StringFormat(string strFormat, object vArg) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, strFormat, vArg);
}
