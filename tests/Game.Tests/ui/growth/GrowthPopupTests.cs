/*
 * Drives the growth popup without a screen, through the hub that opens it, and checks which page
 * shows, which tabs are locked, what the top bar shows and what closing puts back. A test builds a
 * NormalStageFixture, changes stage progress or design data before opening where the case depends
 * on it, opens the popup, and then reads the popup, hub, hero and scene. Toggles are found by
 * casting the tab to its index, so the enum order and the toggle array have to agree. The hub
 * reuses its popup, so a reference taken before a close still serves after the next opening.
 */
using static Game.UI.G_UIGrowthPopup;

namespace Game.Tests.UI.Growth;

public sealed class GrowthPopupTests
{
    private static G_UIFieldNormalModeCtrl Hub(NormalStageFixture f) => f.Battle.Scene.m_vNormalModeUI!;

    /// <summary>
    /// Opens through the hub's own entry with no close action and returns the popup the hub then
    /// holds. A second call in one test reopens that same popup, which is why some callers ignore
    /// the result.
    /// </summary>
    private static G_UIGrowthPopup Open(NormalStageFixture f, int iTab)
    {
        Hub(f).OnBtnShowGrowthPopup(iTab, null);
        return Hub(f).a_vGrowthPopup!;
    }

    /// <summary>
    /// The tab's value is the array index, so ask only for tabs that have a toggle; Count is not
    /// one of them.
    /// </summary>
    private static bool Locked(G_UIGrowthPopup popup, GT_GrowthTab eTab) => popup.m_arrayToggles[(int)eTab]!.m_vLockObj!.activeSelf;

    [Fact]
    public void The_menus_growth_button_opens_the_growth_page_with_seven_tabs_and_the_back_key_closes_it()
    {
        using var f = new NormalStageFixture();
        f.Battle.Host.Click("BtnGrowthContents");
        var popup = Hub(f).a_vGrowthPopup!;
        Assert.Same(popup.m_vPageGrowth, popup.a_vShownPage);
        foreach (var name in new[] { "BtnTabGrowth", "BtnTabStat", "BtnTabOverGrowth", "BtnTabAbility", "BtnTabCostume", "BtnTabTalent", "BtnTabAwakening", "BtnCancel" })
            Assert.NotNull(UIDriver.Find(name));
        // The hero's camera state is off while the popup shows; the check after Escape needs it
        // back on.
        Assert.False(f.Hero.a_bCameraState);
        Assert.True(popup.m_arrayToggles[0]!.m_vEnableObj!.activeSelf);
        Assert.False(popup.m_arrayToggles[1]!.m_vEnableObj!.activeSelf);

        f.Battle.Host.PressKey(Engine.KeyCode.Escape);
        Assert.False(popup.gameObject.activeSelf);
        Assert.Null(popup.a_vShownPage);
        Assert.True(f.Hero.a_bCameraState);
        Assert.Empty(Hub(f).a_vPopupList);
    }

    [Theory]
    [InlineData(GT_GrowthTab.Growth, GT_UIContents.Default)]
    [InlineData(GT_GrowthTab.Stat, GT_UIContents.Growth_Stat)]
    [InlineData(GT_GrowthTab.OverGrowth, GT_UIContents.Growth_OverGrowth)]
    [InlineData(GT_GrowthTab.Ability, GT_UIContents.Growth_Ability)]
    [InlineData(GT_GrowthTab.Costume, GT_UIContents.Growth_Costume)]
    [InlineData(GT_GrowthTab.Talent, GT_UIContents.Growth_Talent)]
    [InlineData(GT_GrowthTab.Awakening, GT_UIContents.Growth_Awakening)]
    [InlineData(GT_GrowthTab.Count, GT_UIContents.Default)]
    public void Each_tab_shows_its_page_and_its_top_bar_set(GT_GrowthTab eTab, GT_UIContents eContents)
    {
        using var f = new NormalStageFixture();
        // Progress has to be past 120050 before the popup opens, or the Talent row would be
        // refused by its lock and the Stat page would stay.
        f.Users.a_vUserGameStatusData.m_iStageContentsID = 190000;
        // Starting on Stat makes the rows for other tabs prove a real change of page; the Stat row
        // asks for the page that already shows.
        var popup = Open(f, (int)GT_GrowthTab.Stat);
        popup.ChangePage(eTab);
        if (eTab == GT_GrowthTab.Count)
        {
            // Opening with Count means the growth tab; pressing it shows nothing.
            Open(f, (int)GT_GrowthTab.Count);
            Assert.Same(popup.m_vPageGrowth, popup.a_vShownPage);
        }
        else
        {
            Assert.Same(popup.GetPage(eTab), popup.a_vShownPage);
            Assert.True(popup.m_arrayToggles[(int)eTab]!.m_vEnableObj!.activeSelf);
        }
        // For Count this is read after the reopening above, which lands on the growth page, so it
        // expects the same Default set as the Growth row.
        Assert.Equal(eContents, f.Battle.Scene.a_eCurrencyContents);
    }

    [Fact]
    public void The_talent_tab_is_locked_up_to_stage_120050_and_opening_on_it_shows_no_page()
    {
        using var f = new NormalStageFixture();
        // The limit itself still locks: 120050 is refused here and 120051, set further down, is
        // the first ID that opens the tab.
        f.Users.a_vUserGameStatusData.m_iStageContentsID = 120050;
        var popup = Open(f, (int)GT_GrowthTab.Talent);
        // Opened directly on a locked tab, the popup has no earlier page to keep, so none shows.
        // Pressing a locked tab on an open popup keeps the page instead, as the next test checks.
        Assert.Null(popup.a_vShownPage);
        Assert.True(Locked(popup, GT_GrowthTab.Talent));
        Assert.Equal(G_Text.Get("text_key_open_condition_hard_open"), f.Battle.Scene.a_strLastToast);
        Assert.Equal(1.5f, f.Battle.Scene.a_fLastToastDuration);

        // The popup is closed before progress changes and opened again after it, so the test asks
        // for a correct lock on opening and not for one that follows progress while the popup is
        // up.
        popup.OnBtnCancel();
        f.Users.a_vUserGameStatusData.m_iStageContentsID = 120051;
        Open(f, (int)GT_GrowthTab.Talent);
        Assert.Same(popup.m_vPageTalent, popup.a_vShownPage);
        Assert.False(Locked(popup, GT_GrowthTab.Talent));
    }

    [Fact]
    public void A_locked_tab_pressed_while_the_stat_page_shows_keeps_the_stat_page()
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, (int)GT_GrowthTab.Stat);
        // No stage progress is set here, so the fixture's own progress is what locks the tab. The
        // refusal must leave page, toggle and top bar together on Stat.
        f.Battle.Host.Click("BtnTabTalent");
        Assert.Same(popup.m_vPageStat, popup.a_vShownPage);
        Assert.True(popup.m_arrayToggles[(int)GT_GrowthTab.Stat]!.m_vEnableObj!.activeSelf);
        Assert.Equal(GT_UIContents.Growth_Stat, f.Battle.Scene.a_eCurrencyContents);
        Assert.Equal(G_Text.Get("text_key_open_condition_hard_open"), f.Battle.Scene.a_strLastToast);
    }

    [Fact]
    public void Without_a_mission_row_0_the_awakening_tab_is_never_locked()
    {
        using var f = new NormalStageFixture();
        // The case rests on design data without a Mission row 0. If such a row is ever added, this
        // line fails first and shows that the premise went, not the lock rule.
        Assert.Null(G_GlobalDataMGR.a_instance.GetData<G_MissionData>(GT_DataTable.Mission, 0));
        var popup = Open(f, 0);
        Assert.False(Locked(popup, GT_GrowthTab.Awakening));
        f.Battle.Host.Click("BtnTabAwakening");
        Assert.Same(popup.m_vPageAwakening, popup.a_vShownPage);
    }

    [Fact]
    public void A_mission_row_0_not_cleared_locks_the_awakening_tab_with_the_quest_toast()
    {
        // The test writes into the Mission table, so it asks for design data of its own.
        using var f = new NormalStageFixture(bOwnDesignData: true);
        var row = new G_MissionData();
        // ORDER is 99999 so that the number can be recognised in the toast below.
        row.Load(JsonNode.Parse("""{"ID": 0, "CATEGORY": 1, "ORDER": 99999, "SHORTCUT_UI_TYPE": 0, "SHORTCUT_UI_VALUE": 0, "TYPE": 2, "NAME_KEY": "text_key_mission_char_level", "CONDITION_VALUE": 0, "TARGET_VALUE": 5, "REQ_MISSION_ID": 0, "EVENT_ID": 0, "REWARD_ID": 0, "GLOBAL_REWARD_ID": 0}""")!);
        // The row goes straight into the table under key 0, and before the popup opens, because
        // the lock is read right after opening.
        G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.Mission)!.GetTable()[0] = row;

        var popup = Open(f, 0);
        Assert.True(Locked(popup, GT_GrowthTab.Awakening));
        f.Battle.Host.Click("BtnTabAwakening");
        Assert.Same(popup.m_vPageGrowth, popup.a_vShownPage);
        Assert.Contains("99999", f.Battle.Scene.a_strLastToast);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(-1)]
    public void A_tab_outside_0_to_6_hides_every_page_and_keeps_the_bar_and_the_toggles(int iTab)
    {
        using var f = new NormalStageFixture();
        var popup = Open(f, (int)GT_GrowthTab.Stat);
        // A value with no tab behaves unlike a locked tab: the shown page is hidden, while the top
        // bar and the marked toggle stay as Stat left them.
        popup.ChangePage((GT_GrowthTab)iTab);
        Assert.Null(popup.a_vShownPage);
        Assert.Equal(GT_UIContents.Growth_Stat, f.Battle.Scene.a_eCurrencyContents);
        Assert.True(popup.m_arrayToggles[(int)GT_GrowthTab.Stat]!.m_vEnableObj!.activeSelf);

        // The popup is still open here, so this also covers a second opening without a close in
        // between.
        Open(f, iTab);
        Assert.Null(popup.a_vShownPage);
    }

    [Fact]
    public void The_close_runs_the_hubs_action_and_a_second_opening_reuses_the_popup_and_clears_the_preset_mark()
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        // Counts the runs of the close action, so the check for 1 catches a missed call as well as
        // a doubled one.
        int after = 0;
        hub.OnBtnShowGrowthPopup((int)GT_GrowthTab.Stat, () => after++);
        var popup = hub.a_vGrowthPopup!;
        // Raised before the close, which has to lower it. It is raised again after the close, so
        // that the later check proves the opening lowers it too.
        popup.bIsPresetUpdate = true;

        f.Battle.Host.Click("BtnCancel");
        Assert.False(popup.gameObject.activeSelf);
        Assert.True(f.Hero.a_bCameraState);
        Assert.False(popup.bIsPresetUpdate);
        Assert.Equal(GT_UIContents.Default, f.Battle.Scene.a_eCurrencyContents);
        Assert.Empty(hub.a_vPopupList);
        Assert.Equal(1, after);

        popup.bIsPresetUpdate = true;
        hub.OnBtnShowGrowthPopup(0, null);
        Assert.Same(popup, hub.a_vGrowthPopup);
        Assert.False(popup.bIsPresetUpdate);
        Assert.Same(popup.m_vPageGrowth, popup.a_vShownPage);
    }

    [Fact]
    public void The_growth_pages_character_preview_stands_idle_and_leaves_the_running_stage_alone()
    {
        using var f = new NormalStageFixture();
        var normal = f.Normal;
        var stage = normal.a_vCurrentStageData!;
        // Brings the wave up to the stage's maximum, so that no later spawn alters the enemy list
        // during the run. The remainder wraps round the spawn list: with 3 entries, i = 4 takes
        // entry 1.
        for (int i = normal.m_iCurSpawnCount; i < stage.a_iMaxSpawnCount; i++)
            normal.SpawnMonster(normal.m_vSpawnMonsterList[i % normal.m_vSpawnMonsterList.Count], normal.GetNormalSpawnPosition(), null, 0);
        // Monsters with int.MaxValue health outlast the run; a death would change the list that is
        // compared at the end.
        foreach (var unit in f.Battle.Field.a_vEnemyList) unit.m_iHP = unit.m_iInitHp = int.MaxValue;
        // ToList takes a copy. Without it the final comparison would set the live list against
        // itself and could not fail.
        var wave = f.Battle.Field.a_vEnemyList.ToList();

        var popup = Open(f, 0);
        f.Hero.m_iHP = f.Hero.m_iInitHp = int.MaxValue;
        f.Battle.Run(3);

        var preview = popup.m_vPageGrowth!.m_vCharViewCtrl!.a_vCharPreview!;
        Assert.Same(f.Users.a_vUserCharData, preview.m_vUserCharData);
        Assert.Equal(Game.Battle.G_UnitBase.GT_STATE.IDLE, preview.a_eState);
        // No death of the preview failed the stage: the same wave still stands against the same hero.
        Assert.Equal(wave, f.Battle.Field.a_vEnemyList);
        // The hero may be hit during the three seconds, so a floor far below the 2,147,483,647
        // given above is checked, not equality.
        Assert.True(f.Hero.m_iHP > 1_000_000);
    }
}
