/*
 * Builds the stage panel under the HUD and stores the labels, bars, sprites and groups that change
 * at run time in the HUD's fields. Build makes the panel first, then the boss group, the summon
 * area and the side buttons, all as its descendants. Clicks are bound to methods of the HUD by
 * name, and this code holds no state beyond shared constants and colours. Parts that depend on
 * game state start hidden or empty. Object names matter, since the marks template later finds the
 * panel, the menu buttons and the backs by name.
 */
namespace Game.UI;

/// <summary>
/// The stage panel of the normal-stage HUD: world, stage and difficulty labels, the boss panel with its timer
/// and HP bars, the summon and auto-summon buttons, the hot-time marks, the camera, menu and exit buttons.
/// Positions are root pixels (y up); the summon button sits where the battle tests press it.
/// </summary>
public static class G_FieldNormalStageTemplate
{
    /// <summary>
    /// Lies between the quest and kills-per-minute boxes at 56 and the launcher row at 60.
    /// </summary>
    public const int m_iPanelDepth = 58;

    /// <summary>The opened menu and its groups: above every launcher of the HUD, below the battery-save screen.</summary>
    public const int m_iOpenMenuDepth = 90;

    /// <summary>The stage line sits just under the account bar.</summary>
    public const float m_fStageLineY = 488f;

    /// <summary>One palette for the stage panel.</summary>
    public static readonly Color m_vPanelColor = new(0.07f, 0.08f, 0.12f, 0.82f);
    public static readonly Color m_vTextColor = Color.FromRgb(0xF2F4FA);
    public static readonly Color m_vSummonColor = Color.FromRgb(0xB0364A);
    /// <summary>
    /// Also used by the kills-per-minute box and the event button, so a change here shows outside
    /// this panel.
    /// </summary>
    public static readonly Color m_vGoldColor = Color.FromRgb(0xF4C95D);
    public static readonly Color m_vHotColor = Color.FromRgb(0xFF7A2E);

    /// <summary>The summon button: centre (root pixels, y up) and size.</summary>
    public const float m_fSummonX = 235f;
    /// <summary>
    /// Negative is below the centre. The draw rectangle flips the sign: its top is half the screen
    /// height + 535 - 55, and its left edge is half the width + 235 - 95. Build and that rectangle
    /// read the same constants, so the visible button and the press area move together.
    /// </summary>
    public const float m_fSummonY = -535f;
    /// <summary>
    /// The cool-time cover follows this size, but the ring is a literal 198 by 118, which is 4
    /// wider on all sides, and the auto-summon button above is placed by literals too. Resizing
    /// means adjusting those by hand.
    /// </summary>
    public const int m_iSummonWidth = 190;
    public const int m_iSummonHeight = 110;

    /// <summary>The summon button in draw space (top-left origin, y down), where pointer presses land.</summary>
    public static RectF a_vSummonButtonDrawRect => new(
        DrawList.VirtualWidth / 2 + m_fSummonX - m_iSummonWidth / 2f, DrawList.VirtualHeight / 2 - m_fSummonY - m_iSummonHeight / 2f,
        m_iSummonWidth, m_iSummonHeight);

    /// <summary>Element mark colours: none, fire, water, nature, void.</summary>
    public static readonly Color[] m_arrayElementMarkColors = G_FieldUITemplates.m_arrayElementColors;

    /// <summary>
    /// Must run before the marks template, which looks for "StagePanel" and reads the menu and
    /// group fields filled here.
    /// </summary>
    public static GameObject Build(G_UIFieldNormalModeCtrl vHud)
    {
        var panel = Panel(vHud.transform, "StagePanel", m_iPanelDepth).gameObject;
        var t = panel.transform;
        // The HUD keeps the panel as its widget, and the caller gets the same object back.
        vHud.m_vWidget = panel;

        // Stage line across the top, under the account bar, on a dark strip: the field under it may be any colour.
        Sprite(t, "StageLineBack", "white", 0, m_fStageLineY, 700, 44, 11, m_vPanelColor);
        // The three labels share the 700-wide strip without overlapping: -325 to -175, -170 to 110
        // and 130 to 330. Widening one of them eats into its neighbour.
        vHud.m_vStageDifficultyLabel = Label(t, "StageDifficultyLabel", "", -250, m_fStageLineY, 28, m_vTextColor, 150, 40, depth: 12);
        vHud.m_vWorldLabel = Label(t, "WorldLabel", "", -30, m_fStageLineY, 28, m_vTextColor, 280, 40, depth: 12);
        vHud.m_vStageLevelLabel = Label(t, "StageLevelLabel", "", 230, m_fStageLineY, 28, m_vGoldColor, 200, 40, depth: 12);

        BuildBossInfo(vHud, t);
        BuildSummon(vHud, t);
        BuildSideButtons(vHud, t);
        return panel;
    }

    /// <summary>
    /// Positions inside are relative to the group at y 404, so the time bar at 26 appears at 430.
    /// The back's top edge is 404 - 8 + 66 = 462, which leaves 4 below the stage strip.
    /// </summary>
    private static void BuildBossInfo(G_UIFieldNormalModeCtrl vHud, Transform t)
    {
        var group = Child(t, "BossInfoGroup", 0, 404);
        var g = group.transform;
        Sprite(g, "BossInfoBack", "panel_bg", 0, -8, 688, 132, 1, m_vPanelColor);
        vHud.m_vBossRemainTimeProgress = Bar(g, "BossRemainTimeProgress", "bar_fill_blue", 0, 26, 648, 26);
        vHud.m_vBossRemainTimeLabel = Label(g, "BossRemainTimeLabel", "", 0, 26, 22, m_vTextColor, 300, 30, depth: 14);
        vHud.m_vBossHpProgress = Bar(g, "BossHpProgress", "bar_fill_red", 0, -18, 648, 34);
        vHud.m_vBossHpLabel = Label(g, "BossHpLabel", "", 0, -18, 24, m_vTextColor, 400, 32, depth: 14);
        // Indexed by the GT_Element value. The loop starts at 1, so slot 0 stays null and readers
        // must allow for that. The colour array needs an entry for each index the loop reaches, or
        // building fails with an index error.
        var elements = new GameObject?[(int)GT_Element.Count];
        for (int i = 1; i < elements.Length; i++)
        {
            // The marks lie on the same spot at the left end of the time bar, so they are
            // alternatives: showing two at once draws one over the other. Depth 15 puts them above
            // the bar's fill at 13 and its label at 14.
            var mark = Sprite(g, "Element_" + (GT_Element)i, "circle", -318, 26, 24, 24, 15, m_arrayElementMarkColors[i]);
            mark.gameObject.SetActive(false);
            elements[i] = mark.gameObject;
        }
        vHud.m_arrayElementalObjs = elements;
        vHud.m_vBossRecommandDefPenLabel = Label(g, "BossRecommandDefPenLabel", "", 0, -47, 22, m_vTextColor, 600, 30, depth: 14);
        // Hidden separately from the group, so showing the group doesn't bring this line up; it
        // has to be activated as well.
        vHud.m_vBossRecommandDefPenLabel.gameObject.SetActive(false);
        group.SetActive(false);
        vHud.m_vBossInfoGroup = group;
    }

    /// <summary>
    /// Layers the summon button by depth: face 4, ring 5, icon 6, texts 7, cool-time cover 8,
    /// element marks 9. The cover thus darkens the texts while the element mark stays bright.
    /// </summary>
    private static void BuildSummon(G_UIFieldNormalModeCtrl vHud, Transform t)
    {
        // Uses a plain white sprite so that the tint set below gives the colour.
        var summon = Button(t, "BtnSummonBoss", "white", "", m_fSummonX, m_fSummonY, m_iSummonWidth, m_iSummonHeight, depth: 4);
        EventDelegate.Add(summon.onClick, new EventDelegate(vHud, nameof(G_UIFieldNormalModeCtrl.OnBtnSummonBoss)));
        summon.GetComponent<UISprite>()!.color = m_vSummonColor;
        // The button took its face colour when it was made (white); its state changes must come back to the summon colour.
        summon.defaultColor = m_vSummonColor;
        var st = summon.transform;
        // The ring around the button carries the next boss's element tint; the face keeps the summon colour.
        vHud.m_vBossSummonBtnSprite = Sprite(st, "BossSummonBtnSprite", "outline", 0, 0, 198, 118, 5);
        vHud.m_vBossSummonBtnIcon = Sprite(st, "BossSummonBtnIcon", "star", -62, 18, 40, 40, 6, m_vGoldColor);
        var boss = G_UITemplates.Localize(Label(st, "BossTitle", "BOSS", 20, 20, 38, m_vTextColor, 120, 46, depth: 7), "text_key_hud_boss");
        boss.effectStyle = UILabel.Effect.Shadow;
        vHud.m_vBossSummonBtnLabel = Label(st, "BossSummonBtnLabel", "", 0, -28, 24, m_vGoldColor, 176, 34, depth: 7);
        // A black cover at 55% over the whole face. As a filled sprite it draws the share given by
        // fillAmount, so 0 shows nothing and 1 covers the button.
        var cool = Sprite(st, "BossCoolTime", "white", 0, 0, m_iSummonWidth, m_iSummonHeight, 8, new Color(0, 0, 0, 0.55f));
        cool.type = UISprite.Type.Filled;
        cool.fillAmount = 0;
        vHud.m_vBossCoolTime = cool;
        // Same indexing as the boss group's marks, with slot 0 null, but this array holds the
        // sprites themselves and not their game objects. They share one spot in the button's upper
        // right corner.
        var elementSprites = new UISprite?[(int)GT_Element.Count];
        for (int i = 1; i < elementSprites.Length; i++)
        {
            var mark = Sprite(st, "BossElement_" + (GT_Element)i, "circle", 80, 40, 22, 22, 9, m_arrayElementMarkColors[i]);
            mark.gameObject.SetActive(false);
            elementSprites[i] = mark;
        }
        vHud.m_arrayBossElementSprites = elementSprites;

        // Sits above the summon button with 14 between them: its lower edge is at -466 and the
        // summon button's top at -480.
        var auto = Button(t, "BtnAutoSummonState", "button_gray", "", 235, -438, 190, 56, depth: 4);
        EventDelegate.Add(auto.onClick, new EventDelegate(vHud, nameof(G_UIFieldNormalModeCtrl.OnBtnAutoSummonState)));
        var on = Sprite(auto.transform, "AutoOn", "toggle_on", -68, 0, 44, 28, 6);
        var off = Sprite(auto.transform, "AutoOff", "toggle_off", -68, 0, 44, 28, 6);
        on.gameObject.SetActive(false);
        // The order is on first, then off, and code that switches them by index depends on it. The
        // "on" sprite was just hidden, so the button starts out showing "off".
        vHud.m_arrayAutoSummonState = new[] { on.gameObject, off.gameObject };
        vHud.m_vAutoSummonLabel = Label(auto.transform, "AutoSummonLabel", "", 24, 0, 20, m_vTextColor, 124, 44, depth: 7);
    }

    /// <summary>
    /// Camera, exit and menu buttons form the right column at x 300, 70 apart and 56 high, which
    /// leaves 14 between them. A further button in this column needs the same step.
    /// </summary>
    private static void BuildSideButtons(G_UIFieldNormalModeCtrl vHud, Transform t)
    {
        var cam = Button(t, "BtnUpdateCamState", "button_blue", "", 300, 230, 100, 56, depth: 4);
        EventDelegate.Add(cam.onClick, new EventDelegate(vHud, nameof(G_UIFieldNormalModeCtrl.OnBtnUpdateCamState)));
        vHud.m_vCamStateLabel = Label(cam.transform, "CamStateLabel", "", 0, 0, 24, m_vTextColor, 90, 44, depth: 7);

        var exit = Button(t, "BtnExitGame", "button_red", "", 300, 160, 100, 56, depth: 4);
        EventDelegate.Add(exit.onClick, new EventDelegate(vHud, nameof(G_UIFieldNormalModeCtrl.OnBtnExitGame)));
        Sprite(exit.transform, "ExitIcon", "close", 0, 0, 30, 30, 6);

        // The button and its text box are siblings with separate HUD fields, so activating one
        // doesn't show the other. The button ends at x -240 and the box starts at -230.
        var hot = Button(t, "BtnHotTime", "button_yellow", "", -300, 78, 120, 48, depth: 4);
        EventDelegate.Add(hot.onClick, new EventDelegate(vHud, nameof(G_UIFieldNormalModeCtrl.OnBtnHotTime)));
        G_UITemplates.Localize(Label(hot.transform, "HotTimeMark", "HOT x2", 0, 0, 22, Color.white, 110, 40, UILabel.Overflow.ShrinkContent, 7), "text_key_hud_hot_time");
        vHud.m_vHotTimeObj = hot.gameObject;
        // The two hot-time rows stack between the kills-per-minute box and the first-purchase button.
        var box = Sprite(t, "HotTimeBox", "panel_bg", -110, 78, 240, 50, 5, m_vPanelColor);
        vHud.m_vHotTimeLabel = Label(box.transform, "HotTimeLabel", "", 0, 0, 20, m_vHotColor, 230, 44, UILabel.Overflow.ShrinkContent, 8);
        vHud.m_vHotTimeBox = box.gameObject;

        // The second row is 53 below the first. With boxes 50 high that leaves 3 between them, so
        // taller boxes would touch.
        var arena = Button(t, "BtnArenaHotTime", "button_purple", "", -300, 25, 120, 48, depth: 4);
        EventDelegate.Add(arena.onClick, new EventDelegate(vHud, nameof(G_UIFieldNormalModeCtrl.OnBtnArenaHotTime)));
        G_UITemplates.Localize(Label(arena.transform, "ArenaHotTimeMark", "PVP HOT", 0, 0, 20, Color.white, 110, 40, UILabel.Overflow.ShrinkContent, 7), "text_key_hud_arena_hot_time");
        vHud.m_vArenaHotTimeObj = arena.gameObject;
        var arenaBox = Sprite(t, "ArenaHotTimeBox", "panel_bg", -110, 25, 240, 50, 5, m_vPanelColor);
        vHud.m_vArenaHotTimeLabel = Label(arenaBox.transform, "ArenaHotTimeLabel", "", 0, 0, 20, m_vHotColor, 230, 44, UILabel.Overflow.ShrinkContent, 8);
        vHud.m_vArenaHotTimeBox = arenaBox.gameObject;
        hot.gameObject.SetActive(false);
        box.gameObject.SetActive(false);
        arena.gameObject.SetActive(false);
        arenaBox.gameObject.SetActive(false);

        var open = Button(t, "BtnMenuOpen", "button_green", "", 300, 90, 100, 56, depth: 4);
        EventDelegate.Add(open.onClick, new EventDelegate(vHud, nameof(G_UIFieldNormalModeCtrl.OnBtnMenuOpen)));
        G_UITemplates.Localize(Label(open.transform, "MenuOpenLabel", "MENU", 0, 0, 22, Color.white, 90, 44, depth: 7), "text_key_hud_menu");
        // Despite its name, this field holds the button that opens the menu. It stays active here
        // while the menu itself starts hidden.
        vHud.m_vCloseMenuGroup = open.gameObject;
        // Left of the right-hand column of launchers (Daily, Ranking, MENU), which stays uncovered.
        var menu = Child(t, "OpenMenuGroup", 90, -90);
        // The menu is a child of the stage panel, but its own UIPanel gives it a depth of its own.
        // Without it the menu would draw with the stage panel at 58, under the launcher row at 60.
        menu.AddComponent<UIPanel>().depth = m_iOpenMenuDepth;
        var m = menu.transform;
        // The marks template finds this back by name and makes it taller for the rows it adds.
        Sprite(m, "OpenMenuBack", "panel_bg", 0, 0, 300, 220, 5, m_vPanelColor);
        (string Handler, string Caption)[] groups =
        {
            (nameof(G_UIFieldNormalModeCtrl.OnBtnBattleContents), "text_key_hud_battle"),
            (nameof(G_UIFieldNormalModeCtrl.OnBtnSupporterContents), "text_key_hud_support"),
            (nameof(G_UIFieldNormalModeCtrl.OnBtnEquipmentContents), "text_key_hud_gear"),
            (nameof(G_UIFieldNormalModeCtrl.OnBtnRelicContents), "text_key_hud_relic"),
            (nameof(G_UIFieldNormalModeCtrl.OnBtnCloseMenu), "text_key_close"),
        };
        // Fills two columns from the top: index 3 lands at (70, 6) and index 4 at (-70, -58). Red
        // goes to index 4 by number, so an entry inserted before the close button would shift the
        // colour to the wrong one.
        for (int i = 0; i < groups.Length; i++)
        {
            var (handler, caption) = groups[i];
            // Cutting "On" from the handler gives the object name, such as "BtnRelicContents", by
            // which the marks template finds the button.
            var b = G_UITemplates.LocalizeCaption(Button(m, handler[2..], i == 4 ? "button_red" : "button_blue", caption, i % 2 == 0 ? -70 : 70, 70 - (i / 2) * 64, 130, 54, depth: 6, fontSize: 20), caption);
            EventDelegate.Add(b.onClick, new EventDelegate(vHud, handler));
        }
        vHud.m_vOpenMenuGroup = menu;
        // The groups hang on the stage panel beside the menu, not inside it, so hiding the menu
        // leaves an open group visible unless it is hidden too.
        vHud.m_vBattleContentsGroup = ContentsGroup(t, "BattleContentsGroup");
        vHud.m_vSupporterContentsGroup = ContentsGroup(t, "SupporterContentsGroup");
        vHud.m_vEquipmentContentsGroup = ContentsGroup(t, "EquipmentContentsGroup");
        vHud.m_vRelicContentsGroup = ContentsGroup(t, "RelicContentsGroup");
        vHud.m_vGrowthContentsGroup = ContentsGroup(t, "GrowthContentsGroup");
        menu.SetActive(false);
    }

    /// <summary>
    /// Makes an empty, hidden group with its own panel at the menu's depth. Position and size are
    /// starting values; the marks template sets new ones for the groups it fills. It finds the back
    /// as the group's name plus "Back", so keep that pattern.
    /// </summary>
    private static GameObject ContentsGroup(Transform t, string name)
    {
        var go = Child(t, name, -60, -90);
        go.AddComponent<UIPanel>().depth = m_iOpenMenuDepth;
        Sprite(go.transform, name + "Back", "panel_inner", 0, 0, 200, 140, 5, m_vPanelColor);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The frame carries the progress component and the fill is its child at the same size. The
    /// depths are fixed at 12 and 13, so text meant to lie over a bar needs 14 or more, as the boss
    /// labels have. A new bar starts full.
    /// </summary>
    public static G_UIProgressBar Bar(Transform t, string name, string fill, float x, float y, int width, int height)
    {
        var back = Sprite(t, name, "bar_bg", x, y, width, height, 12);
        var fore = Sprite(back.transform, name + "Fill", fill, 0, 0, width, height, 13);
        var bar = back.gameObject.AddComponent<G_UIProgressBar>();
        bar.foregroundWidget = fore;
        bar.value = 1f;
        return bar;
    }
}
