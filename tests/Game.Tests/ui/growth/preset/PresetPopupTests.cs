/*
 * Drives the preset popup through a headless stage: most tests click buttons by name or object,
 * then compare the popup's widgets with the user data behind them. Screen does the shared setup,
 * opening the popup from the skill bar, and its helpers turn a preset kind and a page counted from
 * 1 into the matching widget. Stored pages count from 0, so page 3 on screen is entry 2 in the
 * data. Tests of saving clear the dirty flag after their setup, so a set flag can only come from
 * the action under test. Screen changes that need time are followed by a short run of the battle
 * before the check.
 */
namespace Game.Tests.UI.Growth.Preset;

/// <summary>The preset screen opened from the skill bar: its gates, view pages, page switches and page names.</summary>
public sealed class PresetPopupTests
{
    private sealed class Screen : IDisposable
    {
        /// <summary>
        /// The step after the click lets the host process a frame before a test reads the popup
        /// through the bar.
        /// </summary>
        public Screen()
        {
            F = new NormalStageFixture();
            F.Battle.Host.Click("BtnPreset");
            F.Battle.Host.Step();
        }

        public NormalStageFixture F { get; }

        public HeadlessHost Host => F.Battle.Host;

        public G_UISkillSystemCtrl Bar => F.Battle.Scene.a_vSkillSystemUI!;

        /// <summary>
        /// Read from the bar on each access, so it follows the live field. Once the popup has
        /// closed the field is null, which is why closing is checked on Bar.m_vPresetPopup and not
        /// through this property.
        /// </summary>
        public G_UIPresetPopup Popup => Bar.m_vPresetPopup!;

        public G_UserLocalData Local => F.Users.a_vUserLocalData;

        /// <summary>
        /// The buttons of all kinds lie in one flat array, kind after kind, with kinds and pages
        /// both counted from 1. Page 3 of the second kind is therefore at m_iPagesPerKind + 2.
        /// NameShown uses the same index for the labels.
        /// </summary>
        public GameObject PageButton(GT_PresetType eType, int iPage) =>
            Popup.m_arrayKindBtns[((int)eType - 1) * G_UIPresetPopup.m_iPagesPerKind + iPage - 1]!;

        public string NameShown(GT_PresetType eType, int iPage) =>
            Popup.m_arrayKindNameLabels[((int)eType - 1) * G_UIPresetPopup.m_iPagesPerKind + iPage - 1]!.text;

        // Opens the rename popup of a page through its own rename button and types the name.
        public G_UINameSetPopup Rename(GT_PresetType eType, int iPage, string strName)
        {
            // Pages forward until the view holding the kind is open; the click itself raises
            // m_iPageCount, so the loop has no step of its own. It never pages back, so the popup
            // must be at or before that view. The Honor arm has to stand before the range arm,
            // which would otherwise take it.
            for (int view = eType switch { GT_PresetType.Honor => 3, >= GT_PresetType.Jinny => 2, _ => 1 }; Popup.m_iPageCount < view;)
                Host.Click("BtnNextPreset");
            // Every page's rename button has the same name, so the click goes to an object and not
            // to a name. The buttons are collected under the parent of the page button and picked
            // by position, which relies on the hierarchy listing them in page order.
            var rename = PageButton(eType, iPage).transform.parent!.GetComponentsInChildren<UIButton>()
                .Where(b => b.gameObject.Name == "BtnChangePresetName").ElementAt(iPage - 1);
            Host.Click(rename.gameObject);
            var popup = Popup.m_vPresetNameSetPopup!;
            Assert.True(popup.gameObject.activeSelf);
            popup.m_vNameInputField!.value = strName;
            return popup;
        }

        public void Dispose() => F.Dispose();
    }

    /// <summary>
    /// One flag per preset kind in array order: seven groups, spread over the three views as three,
    /// three and one.
    /// </summary>
    private static bool[] GroupsShown(G_UIPresetPopup vPopup) => vPopup.m_arrayKindObjs.Select(g => g!.activeSelf).ToArray();

    [Fact]
    public void The_view_pages_show_three_then_three_then_the_honor_badges()
    {
        using var s = new Screen();
        var popup = s.Popup;
        Assert.Equal([true, true, true, false, false, false, false], GroupsShown(popup));
        Assert.False(popup.m_vPrevBtn!.activeSelf);
        s.Host.Click("BtnNextPreset");
        Assert.Equal([false, false, false, true, true, true, false], GroupsShown(popup));
        Assert.False(popup.m_vSkillPresetDescObj!.activeSelf);
        s.Host.Click("BtnNextPreset");
        Assert.Equal([false, false, false, false, false, false, true], GroupsShown(popup));
        Assert.False(popup.m_vNextBtn!.activeSelf);
        Assert.Equal("3 / 3", popup.m_vPageLabel!.text);
        s.Host.Click("BtnPrevPreset");
        s.Host.Click("BtnPrevPreset");
        // The handler is called directly because the button is hidden on the first view. The two
        // clicks went from 3 to 1, and this third call must leave the count at 1.
        popup.OnBtnPrevPreset();
        Assert.Equal(1, popup.m_iPageCount);
        Assert.True(popup.m_vSkillPresetDescObj.activeSelf);
        s.Host.PressKey(KeyCode.Escape);
        s.F.Battle.Run(0.1);
        Assert.Null(s.Bar.m_vPresetPopup);
    }

    [Fact]
    public void Outside_the_normal_stage_or_in_a_boss_fight_the_bar_opens_nothing()
    {
        using var f = new NormalStageFixture();
        var bar = f.Battle.Scene.a_vSkillSystemUI!;
        // The mode is global state, so it is put back straight after the press; otherwise the boss
        // fight half below would meet the mode gate instead of its own.
        G_GameMGR.a_instance.m_eGameMode = GT_GameMode.Arena;
        bar.OnBtnPreset();
        G_GameMGR.a_instance.m_eGameMode = GT_GameMode.NormalStage;
        Assert.Equal(G_Text.Get("text_key_no_change_preset_in_battle"), f.Battle.Scene.a_strLastToast);
        Assert.Null(bar.m_vPresetPopup);
        G_GameMGR.a_instance.StartCoroutine(f.Normal.StartBossFight());
        // The fight starts in a coroutine, so the battle runs until the flag is up, for 3 seconds
        // at most, before the bar is pressed again.
        Assert.True(f.Battle.RunUntil(() => f.Normal.a_bBossFight, 3));
        bar.OnBtnPreset();
        Assert.Equal(G_Text.Get("text_key_cannot_enter_during_boss"), f.Battle.Scene.a_strLastToast);
        Assert.Null(bar.m_vPresetPopup);
    }

    [Theory]
    [InlineData("Boss8chr", "Boss8chr")]
    [InlineData("a*b^c_d", "abcd")]
    [InlineData("", "")]
    public void A_name_of_up_to_8_units_is_stored_without_the_column_separators(string strTyped, string strStored)
    {
        using var s = new Screen();
        // Cleared before the rename so that the flag found set below comes from storing the name.
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_INSTANCE_DB = false;
        var rename = s.Rename(GT_PresetType.Jinny, 3, strTyped);
        s.Host.Click("BtnSetPresetName");
        Assert.Equal(strStored, s.Local.a_vJinnyPresetNameList[2]);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_INSTANCE_DB);
        Assert.False(rename.gameObject.activeSelf);
        Assert.Equal("", rename.m_vNameInputField!.value);
    }

    [Fact]
    public void A_9_unit_name_shows_the_notice_and_keeps_the_popup_with_its_text()
    {
        using var s = new Screen();
        var rename = s.Rename(GT_PresetType.Ability, 1, "123456789");
        s.Host.Click("BtnSetPresetName");
        Assert.True(rename.gameObject.activeSelf);
        Assert.Equal("123456789", rename.m_vNameInputField!.value);
        // The refused name never reaches the data: entry 0, the first page, is still empty.
        Assert.Equal("", s.Local.a_vAbilityPresetNameList[0]);
        // The notice lies on top of the popup stack, above the rename popup that stays open
        // beneath it.
        var box = G_UIBase.m_vPopupList.Peek() as G_UIMessageBoxCtrl;
        Assert.Equal(G_Text.Get("text_key_undefined_parameter_exception_presetname"), box!.a_vDescLabel!.text);
    }

    [Fact]
    public void The_back_key_in_the_rename_popup_stores_the_name_and_the_preset_screen_stays()
    {
        using var s = new Screen();
        var rename = s.Rename(GT_PresetType.Aura, 2, "Farm");
        // The first back key goes to the rename popup alone and acts as its confirm button; only
        // the second one, further down, closes the preset screen.
        s.Host.PressKey(KeyCode.Escape);
        s.F.Battle.Run(0.1);
        Assert.Equal("Farm", s.Local.a_vAuraPresetNameList[1]);
        Assert.Equal("Farm", s.NameShown(GT_PresetType.Aura, 2));
        Assert.False(rename.gameObject.activeSelf);
        Assert.NotNull(s.Bar.m_vPresetPopup);
        s.Host.PressKey(KeyCode.Escape);
        s.F.Battle.Run(0.1);
        Assert.Null(s.Bar.m_vPresetPopup);
    }

    [Fact]
    public void An_aura_page_wears_its_aura_flags_the_row_and_moves_the_marker()
    {
        using var s = new Screen();
        var c = s.F.Users.a_vUserCharData;
        c.CheckAndCreateFirstPreset();
        // Entry 2 is the third page, and 63 is the aura id that clicking this page must equip.
        c.m_arrayAuraPreset[2] = 63;
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB = false;
        var button = s.PageButton(GT_PresetType.Aura, 3);
        s.Host.Click(button);
        Assert.Equal((2, 63), (c.m_iAuraSelectedPresetPage, c.m_iEquippedAuraID));
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB);
        // Marker 1 is the one for the aura row. It is compared by position, since one marker moves
        // between the buttons of its row.
        Assert.Equal(button.transform.position, s.Popup.m_arraySelectedObjs[1]!.transform.position);
    }

    [Fact]
    public void A_skill_page_puts_its_cards_on_the_bar_and_selects_the_last_one()
    {
        using var s = new Screen();
        var skills = s.F.Users.a_vUserCharSkillData;
        // Copied first, because the page switch changes the equipped cards and the expected values
        // must stay as they were.
        var cards = skills.m_arrayEquipCard.ToArray();
        // Key 4 is page 5. The first two cards are swapped so the change shows, and the closing 0
        // must be passed over when the last card is selected, which makes cards[0] the expected
        // selection.
        skills.m_dicPresetList[4] = [cards[1], cards[0], 0];
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_SKILL_DB = false;
        s.Host.Click(s.PageButton(GT_PresetType.Skill, 5));
        Assert.Equal(4, skills.m_iSelectedPage);
        Assert.Equal(new[] { cards[1], cards[0], 0 }, skills.m_arrayEquipCard);
        Assert.Equal(cards[0], skills.m_iSelectCardID);
        Assert.True(G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_SKILL_DB);
    }

    [Fact]
    public void A_shortcut_opens_its_screen_and_closes_the_presets()
    {
        using var s = new Screen();
        // Past the skill screen's quest gate, as a player who has reached it.
        s.F.Battle.Scene.m_vNormalModeUI!.a_bPassLauncherGates = true;
        // The shortcut is looked up as a direct child of the object that also holds the page
        // buttons.
        s.Host.Click(s.PageButton(GT_PresetType.Skill, 1).transform.parent!.Find("BtnMoveSkill")!.gameObject);
        s.F.Battle.Run(0.1);
        Assert.Null(s.Bar.m_vPresetPopup);
        var skill = s.F.Battle.Scene.m_vNormalModeUI!.m_vSkillCardPopup!;
        Assert.True(skill.gameObject.activeSelf);
        // The closed screen must also leave the shared popup list, not just the bar's field.
        Assert.DoesNotContain(G_UIBase.m_vPopupList, p => p is G_UIPresetPopup);
    }
}
