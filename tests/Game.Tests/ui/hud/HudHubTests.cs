/*
 * Tests the normal-mode hub: its captions, its gates, and above all the return stack that decides
 * what appears when a screen closes. Launcher methods push a screen's type, and the screen's close
 * pops it and may bring back the one below. Most tests call the launchers directly, while a few
 * click buttons through the host to cover the input path as well. Each builds a fresh fixture, so
 * progress or hub fields changed in one test do not carry into the next.
 */
namespace Game.Tests.UI.Hud;

public sealed class HudHubTests
{
    // Every quest gate open and every stage gate passed.
    private static void OpenEverything(NormalStageFixture f)
    {
        var data = G_GlobalDataMGR.a_instance;
        G_MissionData? last = null;
        // Walks ids 1 to 4999 and keeps the quest row with the highest order; ids without a row
        // fail the pattern and are skipped. The highest order counts, not the highest id.
        for (int id = 1; id < 5000; id++)
            if (data.GetData<G_MissionData>(GT_DataTable.Mission, id) is { a_eCategory: GT_MissionCategory.Quest } row && (last is null || row.a_iOrder > last.a_iOrder))
                last = row;
        f.Users.a_vUserMissionData.m_vCurrentQuestData = last;
        // Lies above the stage gates used here, such as the wing's, which opens at 117051.
        f.Users.a_vUserGameStatusData.m_iStageContentsID = 190000;
    }

    private static G_UIFieldNormalModeCtrl Hub(NormalStageFixture f) => f.Battle.Scene.m_vNormalModeUI!;

    private static GT_UIType[] Stack(G_UIFieldNormalModeCtrl hub) => hub.a_vPopupList.ToArray();

    /// <summary>
    /// The pattern rejects null too, so one check covers a screen never made, destroyed or hidden.
    /// </summary>
    private static bool Shown(G_UIBase? screen) => screen is { IsDestroyed: false } && screen.gameObject.activeInHierarchy;

    [Theory]
    [InlineData(Engine.SystemLanguage.Korean, new[] { "성장", "장비", "상점", "소환", "우편", "메뉴", "자동", "프리셋", "저장", "출석", "중간" })]
    [InlineData(Engine.SystemLanguage.English, new[] { "Growth", "Equip", "Shop", "Summon", "Mail", "MENU", "AUTO", "Preset", "SAVE", "Daily", "Mid" })]
    public void The_hud_buttons_take_their_captions_from_the_text_table(Engine.SystemLanguage eLanguage, string[] expected)
    {
        using var f = new NormalStageFixture(7, null, eLanguage: eLanguage);
        // Reads the first label below the button, so a label placed ahead of the caption would be
        // read instead.
        static string Caption(string strButton) => UIDriver.Find(strButton).GetComponentsInChildren<Engine.UI.UILabel>()[0].text;
        var shown = new[]
        {
            Caption("BtnGrowthContents"), Caption("BtnEquipment"), Caption("BtnShop"), Caption("BtnSummon"), Caption("BtnMailBox"),
            Caption("BtnMenuOpen"), Caption("BtnAutoSkill"), Caption("BtnPreset"), Caption("BtnForceSave"), Caption("BtnMultiAttendance"),
            Hub(f).m_vCamStateLabel!.text,
        };
        // Compared in order: each expected text belongs to the button at the same position in the
        // list above.
        Assert.Equal(expected, shown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_returning_player_gets_the_first_purchase_check_after_the_welcome_and_a_first_start_does_not(bool bReturning)
    {
        // The callback edits the user data during the fixture's construction, ahead of the check
        // it influences; changing the data afterwards would be too late.
        using var f = new NormalStageFixture(7, users =>
        {
            // A returning player has a last-quit time on record; a first start has none.
            users.a_vUserLocalData.m_bNeverEntered = false;
            // Only the first-start row writes the time; the returning row relies on the one the
            // fixture already supplies.
            if (!bReturning) users.a_vUserLocalData.m_vLastQuitTime = DateTime.MinValue;
        });
        Assert.Equal(bReturning, Hub(f).m_bFirstPurchasePopupShowState);
    }

    [Fact]
    public void Hiding_the_battle_view_takes_the_account_sub_menu_and_skill_bars_and_showing_it_restores_them()
    {
        using var f = new NormalStageFixture();
        var scene = f.Battle.Scene;
        var account = scene.m_vAccountSystemUI!.gameObject;
        var subMenu = scene.a_vSubMenuSystemUI!.gameObject;
        var skills = scene.a_vSkillSystemUI!;
        // Set before hiding, so that showing the view again has an auto state to resume and the
        // effect check at the end means something.
        f.Users.a_vUserLocalData.m_bSkillAutoState = true;
        f.Hero.UpdateCameraState(false);
        // Looks at each bar's own flag, whereas the checks after showing use the whole hierarchy
        // and so also need active parents.
        Assert.False(account.activeSelf);
        Assert.False(subMenu.activeSelf);
        Assert.False(skills.gameObject.activeSelf);
        // No layer is drawn at all while the view is hidden.
        Assert.Equal(0, scene.m_vMainCamera!.cullingMask);
        f.Hero.UpdateCameraState(true);
        Assert.True(account.activeInHierarchy);
        Assert.True(subMenu.activeInHierarchy);
        Assert.True(skills.gameObject.activeInHierarchy);
        Assert.True(skills.a_bAutoFXPlaying);
        Assert.Equal(G_GameSceneBuilder.m_iFieldCullingMask, scene.m_vMainCamera.cullingMask);
    }

    [Fact]
    public void The_growth_button_opens_the_growth_screen_and_its_close_button_returns_to_the_field()
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        var host = f.Battle.Host;
        host.Click("BtnGrowthContents");
        Assert.True(Shown(hub.a_vGrowthPopup));
        Assert.Equal(new[] { GT_UIType.Growth }, Stack(hub));
        host.Click(UIDriver.Find("BtnCancel"));
        Assert.False(Shown(hub.a_vGrowthPopup));
        Assert.Empty(Stack(hub));
        // The currency bar has to leave the growth screen's contents too; an empty stack alone
        // would not show that.
        Assert.Equal(GT_UIContents.Default, f.Battle.Scene.a_eCurrencyContents);
    }

    [Fact]
    public void Launching_the_growth_screen_twice_reshows_the_same_screen_and_pushes_twice()
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        hub.OnBtnGrowthContents();
        var first = hub.a_vGrowthPopup!;
        // The second opening resets the kept screen: the talent page's save request of the first is cleared.
        first.bIsPresetUpdate = true;
        // Growth is a kept screen: the launcher reuses the instance but pushes again, so two
        // launches leave two entries.
        hub.OnBtnGrowthContents();
        Assert.Same(first, hub.a_vGrowthPopup);
        Assert.False(first.bIsPresetUpdate);
        Assert.Equal(new[] { GT_UIType.Growth, GT_UIType.Growth }, Stack(hub));
    }

    [Fact]
    public void From_the_gold_dungeon_a_shortcut_to_equipment_reopens_the_gold_dungeon_when_equipment_closes()
    {
        using var f = new NormalStageFixture();
        OpenEverything(f);
        var hub = Hub(f);
        hub.OnBtnShowGoldDungeonPopup(null);
        var gold = hub.m_vGoldDungeonPopup!;
        Assert.Equal(new[] { GT_UIType.Challenge_GoldDungeon }, Stack(hub));

        // The shortcut opens the target while the gold dungeon is still up, and only then is the
        // dungeon closed for it. The argument 4 selects the Aura tab, as checked below.
        hub.OnShortCut(GT_UIType.Equipment, 4, 0, 0);
        gold.CloseForShortCut();
        Assert.False(Shown(gold));
        Assert.True(Shown(hub.a_vEquipmentPopup));
        Assert.Equal(GT_EquipmentType.Aura, hub.a_vEquipmentPopup!.a_eTab);
        Assert.Single(Stack(hub));

        hub.a_vEquipmentPopup.OnBtnClose();
        Assert.False(Shown(hub.a_vEquipmentPopup));
        // Checks the reference taken at the start, so the dungeon comes back as the same object
        // and not as a new screen.
        Assert.True(Shown(gold));
        Assert.Equal(new[] { GT_UIType.Challenge_GoldDungeon }, Stack(hub));
    }

    [Fact]
    public void A_shortcut_from_the_stage_selection_returns_to_the_field()
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        hub.OnBtnShowStageChangePopup(GT_StageType.Normal, 0, null);
        hub.OnShortCut(GT_UIType.Growth, 0, 0, 0);
        // Same order as a real shortcut, target first and then the source. Unlike the gold
        // dungeon, the stage selection is not reopened when growth closes.
        hub.m_vStageChangePopup!.OnBtnClose(0);
        hub.a_vGrowthPopup!.OnBtnCancel();
        Assert.Empty(Stack(hub));
        Assert.False(Shown(hub.m_vStageChangePopup));
    }

    [Fact]
    public void A_kept_screens_close_with_an_empty_slot_still_pops_and_runs_its_after_action()
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        int after = 0;
        hub.OnBtnShowGrowthPopup(0, () => after++);
        var growth = hub.a_vGrowthPopup!;
        // Destroyed, stepped and then cleared from the hub's field, the screen survives only in
        // the local variable, and its close handler must cope with the empty slot.
        EngineObject.Destroy(growth.gameObject);
        f.Battle.Host.Step();
        hub.m_vGrowthPopup = null;
        growth.OnBtnCancel();
        Assert.Empty(Stack(hub));
        // Exactly one call: the after action is neither lost with the screen nor run twice.
        Assert.Equal(1, after);
    }

    [Theory]
    [InlineData(GT_UIType.Mission)]
    [InlineData(GT_UIType.ShopPackage)]
    [InlineData(GT_UIType.Pass)]
    [InlineData(GT_UIType.None)]
    [InlineData((GT_UIType)99)]
    public void Shortcuts_without_a_target_do_nothing(GT_UIType eType)
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        // The child count catches a screen that was created under the hub without being pushed,
        // which the stack check would miss.
        int before = hub.transform.childCount;
        hub.OnShortCut(eType, 0, 0, 0);
        Assert.Empty(Stack(hub));
        Assert.Equal(before, hub.transform.childCount);
    }

    [Fact]
    public void Single_screens_refuse_a_second_launch_while_open_and_are_destroyed_on_close()
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        hub.OnBtnShop();
        var shop = hub.a_vShopPopup!;
        // In contrast to growth, the second launch changes nothing: same instance, still one
        // entry.
        hub.OnBtnShop();
        Assert.Same(shop, hub.a_vShopPopup);
        Assert.Single(Stack(hub));
        shop.OnBtnClose();
        // One frame runs after the close before the hub's field and the destroyed flag are
        // checked.
        f.Battle.Host.Step();
        Assert.Null(hub.a_vShopPopup);
        Assert.True(shop.IsDestroyed);
    }

    [Fact]
    public void The_contents_open_popup_shows_only_while_the_stack_is_empty_and_remove_top_never_shows_it()
    {
        using var f = new NormalStageFixture();
        OpenEverything(f);
        var hub = Hub(f);
        // A bare object will do, since the test reads only its active flag.
        var popup = new GameObject("ContentsOpen");
        hub.m_vContentsOpenPopup = popup;
        hub.OnBtnGrowthContents();
        Assert.False(popup.activeSelf);
        hub.a_vGrowthPopup!.OnBtnCancel();
        // The ordinary close empties the stack and shows the popup again.
        Assert.True(popup.activeSelf);
        hub.OnBtnShowDragonNestPopup(null);
        Assert.False(popup.activeSelf);
        // Closing for a shortcut empties the stack as well but leaves the popup hidden, so an
        // empty stack alone does not bring it up.
        hub.m_vDragonNestPopup!.CloseForShortCut();
        Assert.Empty(Stack(hub));
        Assert.False(popup.activeSelf);
    }

    [Fact]
    public void A_gate_refuses_before_anything_is_pushed()
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        // The gate's boundary: stage 117050 is still refused and 117051 passes, so the current
        // stage must be greater than the gate's id.
        f.Users.a_vUserGameStatusData.m_iStageContentsID = 117050;
        hub.OnBtnShowWingPopup(1, null);
        Assert.Empty(Stack(hub));
        Assert.Null(hub.m_vWingPopup);
        f.Users.a_vUserGameStatusData.m_iStageContentsID = 117051;
        hub.OnBtnShowWingPopup(1, null);
        Assert.Equal(new[] { GT_UIType.Wing }, Stack(hub));
    }

    [Fact]
    public void A_template_without_its_screen_component_ends_the_launch_and_leaves_the_pushed_entry()
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        // The template yields an object without the mission component. The launcher has pushed its
        // entry by the time it finds that out, so the entry stays while the hub's field is null.
        Resources.RegisterTemplate(G_HubScreens.Mission, () => new GameObject("broken"));
        hub.OnBtnShowMissionPopup();
        Assert.Null(hub.m_vMissionPopup);
        Assert.Equal(new[] { GT_UIType.Mission }, Stack(hub));
    }

    [Fact]
    public void The_mail_button_opens_the_mail_screen_and_never_leaves_the_network_wait_up()
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        f.Battle.Host.Click("BtnMailBox");
        Assert.True(Shown(hub.a_vMailPopup));
        Assert.False(f.Battle.Scene.m_vNetworkWating!.activeSelf);
        // The mail screen is shown without an entry, so it takes no part in the return stack.
        Assert.Empty(Stack(hub));
    }

    [Fact]
    public void A_previous_challenge_with_an_unknown_sub_type_opens_nothing_but_resets_the_previous_mode()
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        var app = G_GameMGR.a_instance;
        app.m_ePrevGameMode = GT_GameMode.Challenge;
        // Both fields are reset even though the sub-type matches no screen; the mode goes back to
        // Count, and the unchanged child count shows nothing was built.
        app.m_iPrevSubType = 7;
        int before = hub.transform.childCount;
        hub.OpenPrevGameModePopup();
        Assert.Equal(GT_GameMode.Count, app.m_ePrevGameMode);
        Assert.Equal(0, app.m_iPrevSubType);
        Assert.Equal(before, hub.transform.childCount);
    }

    [Fact]
    public void The_normal_hud_reset_empties_the_return_stack()
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        hub.OnBtnGrowthContents();
        // Reset with growth still open, so there is an entry to remove. Only the stack is checked,
        // not whether the screen itself is hidden.
        hub.ResetCtrl();
        Assert.Empty(Stack(hub));
    }
}
