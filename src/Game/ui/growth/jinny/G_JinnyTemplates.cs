/*
 * Registers the templates of the jinny screens and builds the popup and its list cell in code.
 * Register gives Resources four builders. BuildPopup adds the head, total-level row, tabs, three
 * tab panels, list and batch strip, taking two panels from G_JinnyTabTemplates and the strip from
 * G_JinnyBatchTemplates, and each step stores its widgets in the popup's fields. The three tab
 * panels are left inactive and no tab is selected, so the popup has to choose one before a panel
 * shows.
 */
using static Game.UI.G_ScreenKit;
using static Game.UI.G_PopupHead;

namespace Game.UI;

/// <summary>
/// "ui_popup_jinny", its cell "ui_item_jinny" (the enchant popup is built beside it): a
/// full-screen screen that leaves the top currency strip open, with the total-level row, the three tabs, the
/// level-up panel (jinny view, effects, enchant lines, buttons) and the clipped list below.
/// </summary>
public static class G_JinnyTemplates
{
    public const int m_iCellWidth = 108;
    public const int m_iCellHeight = 150;
    public const int m_iCellsPerLine = 6;
    private const int m_iListTop = -250;
    private const int m_iListBottom = -630;

    private static readonly Color m_vGold = Color.FromRgb(0xFFCA00);
    private static readonly Color m_vDim = new(0f, 0f, 0f, 0.45f);

    public static void Register()
    {
        // Without a current Runtime nothing is registered, and a later call can still do it. The
        // cell path is tested on behalf of all four templates, so a repeated call ends here.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_UIJinnyPopup.m_strCellPath)) return;
        Resources.RegisterTemplate(G_HubScreens.Jinny, BuildPopup);
        // BuildCell returns its component, so the lambda passes on the GameObject that the popup
        // builders return directly.
        Resources.RegisterTemplate(G_UIJinnyPopup.m_strCellPath, () => BuildCell().gameObject);
        Resources.RegisterTemplate(G_UIJinnyPopup.m_strEnchantPopupPath, G_JinnyEnchantTemplates.BuildEnchantPopup);
        Resources.RegisterTemplate(G_UIJinnyEnchantPopup.m_strLinePath, () => G_JinnyEnchantTemplates.BuildLine().gameObject);
    }

    /// <summary>
    /// G_JinnyTabTemplates has a Bar of its own with the same steps; change both together to keep
    /// the bars of the tabs alike.
    /// </summary>
    private static G_UIProgressBar Bar(Transform t, string name, float x, float y, int width, int height, int depth)
    {
        var back = Sprite(t, name, "bar_bg", x, y, width, height, depth);
        var fore = Sprite(back.transform, name + "Fill", "white", 0, 0, width - 4, height - 4, depth + 1, Color.FromRgb(0x5CC8FF));
        var bar = back.gameObject.AddComponent<G_UIProgressBar>();
        bar.foregroundWidget = fore;
        bar.value = 0f;
        return bar;
    }

    public static GameObject BuildPopup()
    {
        var popup = PopupScreen<G_UIJinnyPopup>("ui_popup_jinny", PopupDepth);
        var root = popup.gameObject;
        var t = popup.transform;
        StripHead(t, popup, "text_key_jinny", nameof(G_UIJinnyPopup.OnBtnClose), iTitleDepth: 3, iMarkDepth: 5);

        BuildTotalLevel(t, popup);
        BuildTabs(t, popup);
        // The enum value is the array index, so m_arrayTabPanels must reach the highest
        // GT_JinnyTabType used here.
        popup.m_arrayTabPanels[(int)GT_JinnyTabType.LevelUp] = BuildLevelUpPanel(t, popup);
        popup.m_arrayTabPanels[(int)GT_JinnyTabType.OverGrowth] = G_JinnyTabTemplates.BuildOverGrowthPanel(t, popup);
        popup.m_arrayTabPanels[(int)GT_JinnyTabType.Synthesis] = G_JinnyTabTemplates.BuildSynthesisPanel(t, popup);
        BuildList(t, popup);

        // Centred on -222 and 48 high, the strip covers -198 to -246. That fits between the tab
        // panels' lower edge at -195 and the top of the list at -250.
        G_JinnyBatchTemplates.BuildStrip(t, popup, -222);
        return root;
    }

    private static void BuildTotalLevel(Transform t, G_UIJinnyPopup popup)
    {
        var box = Bound(t, popup, nameof(G_UIJinnyPopup.OnBtnTotalLevelInfo), "panel_inner", -60, 250, 580, 50, 2);
        // Switches off a label that came with the button, if there is one. It must run before the
        // labels below are added, as GetComponentInChildren could then find and hide one of those.
        box.GetComponentInChildren<UILabel>()?.gameObject.SetActive(false);
        var b = box.transform;
        // Spans -280 to -60 inside the box and so ends 4 before the status labels, which start at
        // -56.
        popup.m_vTotalLevelLabel = Label(b, "TotalLevelLabel", "", -280, 0, 22, m_vGold, 220, pivot: UIWidget.Pivot.Left, depth: 5);
        // The two totals one above the other, each on one line across the rest of the box: side by side they ran
        // into each other at the readable minimum.
        popup.m_vTotalStatusLabel1 = Label(b, "TotalStatusLabel1", "", -56, 11, 18, Color.white, 340, 22, pivot: UIWidget.Pivot.Left, depth: 5);
        // The rows are 22 high and centred on 11 and -11, so they meet without overlapping. They
        // end at x 284, within the box's half width of 290.
        popup.m_vTotalStatusLabel2 = Label(b, "TotalStatusLabel2", "", -56, -11, 18, Color.white, 340, 22, pivot: UIWidget.Pivot.Left, depth: 5);
        popup.m_vTotalStatusLabel1.maxLineCount = 1;
        popup.m_vTotalStatusLabel2.maxLineCount = 1;
        var info = Bound(t, popup, nameof(G_UIJinnyPopup.OnBtnInfo), "button_round", 290, 250, 50, 50, 3);
        Label(info.transform, "Label", "?", 0, 0, 26, Color.white, 40, depth: 6);
        // Depths 40 and 41 lift the description over the widgets it covers, including the result
        // text at 20 and the empty notice at 30. It stays hidden until the popup shows it through
        // m_vTotalLevelDescObj.
        var desc = Sprite(t, "TotalLevelDesc", "popup_bg", 0, 150, 640, 110, 40);
        Text(desc.transform, "DescLabel", "text_key_jinny_total_level_desc", 0, 0, 20, Color.white, 600, depth: 41, height: 90);
        popup.m_vTotalLevelDescObj = desc.gameObject;
        desc.gameObject.SetActive(false);
    }

    private static void BuildTabs(Transform t, G_UIJinnyPopup popup)
    {
        (string Handler, string Key)[] tabs =
        [
            (nameof(G_UIJinnyPopup.OnBtnTabLevelUp), "text_key_levelup"),
            (nameof(G_UIJinnyPopup.OnBtnTabOverLevelUp), "text_key_over_growth"),
            (nameof(G_UIJinnyPopup.OnBtnTabSynthesis), "text_key_synthesis"),
        ];
        var toggles = new G_UIToggleBtnCtrl?[tabs.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            // The centres are -226, 0 and 226, which leaves 6 between buttons 220 wide. The factor
            // i - 1 centres exactly three tabs, so a fourth would need a new layout.
            var button = Bound(t, popup, tabs[i].Handler, "button_gray", (i - 1) * 226, 195, 220, 54, 3);
            var b = button.transform;
            var toggle = button.gameObject.AddComponent<G_UIToggleBtnCtrl>();
            toggle.m_vEnableObj = Sprite(b, "On", "button_yellow", 0, 0, 220, 54, 4).gameObject;
            toggle.m_vDisableObj = Sprite(b, "Off", "button_gray", 0, 0, 220, 54, 4).gameObject;
            Text(b, "Label", tabs[i].Key, 0, 0, 22, Color.white, 200, depth: 7);
            toggle.m_vEnableObj.SetActive(false);
            toggles[i] = toggle;
            // Shifted by one: the tabs go into slots 1 to 3 and slot 0 is not filled. That is why
            // the pass below works on the local array, which has no gap.
            popup.m_arrayTabToggles[i + 1] = toggle;
        }
        // Runs after the loop because each toggle is given the other two, and all three must exist
        // by then.
        foreach (var toggle in toggles)
            toggle!.OtherTogglesInit(Array.FindAll(toggles, other => !ReferenceEquals(other, toggle)));
    }

    private static GameObject BuildLevelUpPanel(Transform parent, G_UIJinnyPopup popup)
    {
        var go = Child(parent, "LevelUpPanel");
        var t = go.transform;
        Sprite(t, "PanelBack", "panel_inner", 0, -10, 690, 370, 1, G_GrowthPopupTemplate.RowColor);

        // The jinny view.
        const float vx = -232;
        popup.m_vGradeLabel = Label(t, "GradeLabel", "", vx, 150, 20, Color.white, 200, depth: 4);
        popup.m_vJinnyBackSprite = Sprite(t, "JinnyBack", "slot_bg", vx, 65, 150, 150, 2);
        popup.m_vJinnySprite = Sprite(t, "JinnySprite", "-", vx, 65, 120, 120, 3);
        popup.m_vEquippedMark = Sprite(t, "EquippedMark", "check", vx + 60, 125, 32, 32, 5).gameObject;
        popup.m_vEquippedMark.SetActive(false);
        popup.m_vLevelLabel = Label(t, "LevelLabel", "", vx - 30, -27, 22, Color.white, 120, depth: 4);
        popup.m_vOverLevelLabel = Label(t, "OverLevelLabel", "", vx + 60, -27, 22, m_vGold, 70, depth: 4);
        popup.m_vCountProgress = Bar(t, "CountProgress", vx, -58, 200, 24, 3);
        // Drawn over the bar: its depth of 6 clears the fill, which Bar places at 4.
        popup.m_vCountLabel = Label(t, "CountLabel", "", vx, -58, 16, Color.white, 190, depth: 6);
        popup.m_vNameLabel = Label(t, "NameLabel", "", vx, -90, 22, Color.white, 220, depth: 4);

        // Effects, enchant lines and the special stat.
        const float lx = -100;
        Text(t, "EquipEffectTitle", "text_key_equip_effect", lx, 150, 18, Color.FromRgb(0xCFE8FF), 200, UIWidget.Pivot.Left, 4);
        popup.m_vEquipEffectLabel = Label(t, "EquipEffectLabel", "", lx, 124, 20, Color.white, 440, pivot: UIWidget.Pivot.Left, depth: 4);
        popup.m_vHoldingTitleLabel = Label(t, "HoldingTitleLabel", "", lx, 94, 18, Color.FromRgb(0xCFE8FF), 300, pivot: UIWidget.Pivot.Left, depth: 4);
        popup.m_vHoldingLabel = Label(t, "HoldingLabel", "", lx, 68, 20, Color.white, 440, pivot: UIWidget.Pivot.Left, depth: 4);
        // The lines sit at 38, 13, -12 and so on. A fifth lands at -62, still 24 above the special
        // stat row at -86; a sixth would fall at -87 and cover that row.
        for (int i = 0; i < G_UIJinnyPopup.m_iEnchantLineCount; i++)
        {
            var line = Child(t, "EnchantLine" + (i + 1), lx, 38 - i * 25);
            Sprite(line.transform, "Dot", "round", 6, 0, 10, 10, 4, m_vGold);
            popup.m_arrayEnchantLabels[i] = Label(line.transform, "EnchantLabel", "-", 18, 0, 18, Color.white, 420, pivot: UIWidget.Pivot.Left, depth: 4);
            // The whole line is stored beside its label, so that hiding the line removes the dot
            // as well as the text. Lines start hidden, and GetOpenEnchantLines opens three to five
            // by grade.
            popup.m_arrayEnchantLines[i] = line;
            line.SetActive(false);
        }
        // Between the last enchant line and the success chance over the level-up button, clear of both.
        Text(t, "SpecialStatTitle", "text_key_special_stat", lx, -86, 18, Color.FromRgb(0xCFE8FF), 130, UIWidget.Pivot.Left, 4);
        // Runs from 35 to 305. The title before it ends at 30 and the lock mark after it starts at
        // 309, so widening this label would run into the mark.
        popup.m_vSpecialStatLabel = Label(t, "SpecialStatLabel", "", lx + 135, -86, 20, Color.white, 270, 24, pivot: UIWidget.Pivot.Left, depth: 4);
        // After the special stat's line and above the success chance below it.
        popup.m_vSpecialLockMark = Sprite(t, "SpecialLock", "lock", lx + 420, -86, 22, 22, 5).gameObject;

        // The buttons.
        var equip = Bound(t, popup, nameof(G_UIJinnyPopup.OnBtnEquip), "button_blue", -262, -150, 140, 56);
        Text(equip.transform, "Label", "text_key_equip", 0, 0, 22, Color.white, 130, depth: 6);
        popup.m_vEquipBtn = equip.gameObject;
        // Has the same place and size as the equip button. It starts hidden and the equip button
        // shown, and the popup must keep just one of them active, or they overlap.
        var unequip = Bound(t, popup, nameof(G_UIJinnyPopup.OnBtnUnEquip), "button_gray", -262, -150, 140, 56);
        Text(unequip.transform, "Label", "text_key_unequip", 0, 0, 22, Color.white, 130, depth: 6);
        popup.m_vUnEquipBtn = unequip.gameObject;
        unequip.gameObject.SetActive(false);
        var protect = Bound(t, popup, nameof(G_UIJinnyPopup.OnBtnProtect), "button_gray", -112, -150, 140, 56);
        Sprite(protect.transform, "Box", "slot_bg", -44, 0, 30, 30, 5);
        // The box at depth 5 stays visible and only this tick above it is switched, so the button
        // shows both states without a second sprite.
        popup.m_vProtectOnObj = Sprite(protect.transform, "Ticked", "check", -44, 0, 26, 26, 6).gameObject;
        popup.m_vProtectOnObj.SetActive(false);
        Text(protect.transform, "Label", "text_key_protect", 14, 0, 20, Color.white, 84, depth: 6);
        var enchant = Bound(t, popup, nameof(G_UIJinnyPopup.OnBtnJinnyEnchant), "button_green", 42, -150, 150, 56);
        Text(enchant.transform, "Label", "text_key_jinny_enchant", 0, 0, 20, Color.white, 140, depth: 6);

        // At 20 high and centred on -111 it covers -101 to -121, ending exactly where the level-up
        // button begins (-155 + 34 = -121). There is no room to move the button up or enlarge it.
        popup.m_vSuccessRatioLabel = Label(t, "SuccessRatioLabel", "", 232, -111, 18, Color.FromRgb(0xCFE8FF), 200, 20, depth: 4);
        var level = Button(t, "BtnLevelUp", "button_yellow", "", 232, -155, 200, 68, depth: 4);
        // No SetPressTick call follows, unlike for the enchant button with its 0.03, so the hold
        // control keeps its own tick.
        popup.m_vLevelUpBtn = level.gameObject.AddComponent<G_UIHoldBtnCtrl>();
        popup.m_vLevelUpBtn.RegistEventTriggers(level.gameObject);
        Text(level.transform, "Label", "text_key_levelup", 18, 15, 22, Color.white, 150, depth: 6);
        // The icon name is fixed and matches G_JinnyLevelRules.m_eLevelUpCurrency; changing that
        // constant means changing this name too.
        Sprite(level.transform, "PriceIcon", "icon_currency_SkillEngraveTicket", -70, -13, 28, 28, 6);
        popup.m_vLevelUpPriceLabel = Label(level.transform, "PriceLabel", "", 16, -13, 20, Color.white, 140, depth: 6);

        // The result of the last attempt, popped over the jinny view.
        var result = Child(t, "ResultGroup", vx, 65);
        // The group itself stays active; only its two children, success and fail, start hidden and
        // are shown in turn.
        popup.m_vResultGroup = result;
        popup.m_vSuccessObj = ResultObj(result.transform, "Success", "text_key_equipment_step_success", Color.FromRgb(0x7CFF6B));
        popup.m_vFailObj = ResultObj(result.transform, "Fail", "text_key_equipment_step_fail", Color.FromRgb(0xFF6B6B));
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Builds a hidden text with a scale tween on the label and the auto-hide on its parent. The
    /// tween shrinks the text from 1.3 to 1 in 0.2, well inside the show time of 0.8, so the text
    /// then rests at normal size. The tween is built disabled, so activating the object does not by
    /// itself play it; whoever shows the result has to start it.
    /// </summary>
    private static GameObject ResultObj(Transform t, string name, string key, Color color)
    {
        var go = Child(t, name);
        var label = Text(go.transform, "Label", key, 0, 0, 30, color, 200, depth: 20);
        var tween = label.gameObject.AddComponent<TweenScale>();
        tween.from = new Vector3(1.3f, 1.3f, 1);
        tween.to = Vector3.One;
        tween.duration = 0.2f;
        tween.enabled = false;
        go.AddComponent<G_UIAutoHide>().m_fShowTime = 0.8f;
        go.SetActive(false);
        return go;
    }

    private static void BuildList(Transform t, G_UIJinnyPopup popup)
    {
        // The edges at -250 and -630 give a window 380 high centred on -440. With a row step of
        // 156, a little over two rows are visible at once.
        int height = m_iListTop - m_iListBottom;
        float centreY = (m_iListTop + m_iListBottom) / 2f;
        // Six cells of 108 with 4 between them make 672; another cell per line would bring it to
        // 784.
        int width = m_iCellsPerLine * (m_iCellWidth + 4);
        // The grid starts at the first cell's centre: x is -336 + 56 = -280, and y is 190 - 75 - 4
        // = 111, which leaves 4 above the first row. The list's panel is at PopupDepth + 1, and
        // the drop-downs rely on that to open above it at + 2.
        var (_, scroll, _, grid) = ScrolledList(t, "ScrollView", "ListDrag", "Grid", PopupDepth + 1, centreY, width + 10, width, height,
            -width / 2f + (m_iCellWidth + 4) / 2f, height / 2f - m_iCellHeight / 2f - 4, m_iCellWidth + 4, m_iCellHeight + 6, m_iCellsPerLine,
            UIWidget.Pivot.TopLeft);
        popup.m_vScrollView = scroll;
        popup.m_vGrid = grid;
        var pool = Child(t, "CellPool");
        // An inactive parent hides whatever is placed under it without touching the child's own
        // active flag, so a cell shows again once it is moved to the grid.
        pool.SetActive(false);
        popup.m_vCellPool = pool;
        // A child of the popup, not of the scroll view, so it neither scrolls with the list nor is
        // clipped by it.
        popup.m_vEmptyNotice = Text(t, "EmptyNotice", "text_key_jinny_empty", 0, 30, 26, Color.FromRgb(0x9AA3B5), 600, depth: 30).gameObject;
        popup.m_vEmptyNotice.SetActive(false);
    }

    /// <summary>The list cell: grade on top, the jinny on its grade-tinted back, level, over-growth and copies.</summary>
    public static G_UIJinnyCellItemCtrl BuildCell()
    {
        var root = new GameObject("ui_item_jinny") { layer = UILayer };
        var cell = root.AddComponent<G_UIJinnyCellItemCtrl>();
        var t = root.transform;
        const int w = m_iCellWidth, h = m_iCellHeight;
        var button = Bound(t, cell, nameof(G_UIJinnyCellItemCtrl.OnBtnSelected), "slot_bg", 0, 0, w, h, 1);
        // The button covers the whole cell and takes the press, so the drag component has to sit
        // on it for a drag that begins on a cell to move the list.
        button.gameObject.AddComponent<UIDragScroll>();
        cell.m_vGradeLabel = Label(t, "GradeLabel", "", 0, h / 2f - 14, 16, Color.white, w - 6, depth: 4);
        cell.m_vBackSprite = Sprite(t, "BackSprite", "round", 0, 18, 80, 80, 2);
        cell.m_vJinnySprite = Sprite(t, "JinnySprite", "-", 0, 18, 70, 70, 3);
        // Comes to x 38 and y 41, the upper right of the cell and just under the grade label, at
        // depth 6 so that it shows over the jinny at 3.
        cell.m_vEquippedMark = Sprite(t, "EquippedMark", "check", w / 2f - 16, h / 2f - 34, 24, 24, 6).gameObject;
        cell.m_vLevelLabel = Label(t, "LevelLabel", "", -10, -33, 16, Color.white, 70, pivot: UIWidget.Pivot.Center, depth: 4);
        cell.m_vOverLevelLabel = Label(t, "OverLevelLabel", "", 36, -33, 16, m_vGold, 36, depth: 4);
        // The bar is 98 wide and its fill 94, the same as the count label laid over it. It covers
        // -46 to -66, which leaves 9 to the cell's lower edge at -75.
        cell.m_vCountProgress = Bar(t, "CountProgress", 0, -56, w - 10, 20, 3);
        cell.m_vCountLabel = Label(t, "CountLabel", "", 0, -56, 14, Color.white, w - 14, depth: 6);
        // Depth 8 dims everything else in the cell, whose depths end at 6. Neither this cover nor
        // the equipped mark is switched off here, so a fresh cell shows both until its control
        // sets them.
        cell.m_vNotGainedObj = Sprite(t, "NotGained", "white", 0, 0, w, h, 8, m_vDim).gameObject;
        return cell;
    }
}
