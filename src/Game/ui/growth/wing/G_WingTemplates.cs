/*
 * Builds the wing popup and its list cell in code, as trees of sprites, labels and buttons, and
 * registers both builders as templates. BuildPopup creates the root and its controller, then
 * passes them to BuildSide and BuildList, which fill the controller's fields; BuildPromotion makes
 * a controller of its own and hands it back. BuildList leaves the grid empty, since cells come
 * from the separate cell template. Labels for live data start blank, and the controllers reach
 * them through the references stored here, so a widget whose assignment is dropped stays on screen
 * but can't be updated. The small helpers at the top keep buttons, bars, costs and hold buttons
 * alike.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>"ui_popup_wing" with its tabs, side information, wing list and promotion panel; the wing cell.</summary>
public static class G_WingTemplates
{
    private const int m_iWidth = 700;
    private const int m_iHeight = 1040;
    /// <summary>
    /// The cell size is shared: BuildCell draws to it, BuildList uses it as the grid's spacing, and
    /// the promotion rows take its width. Changing the height moves the list's spacing and first
    /// cell along with it.
    /// </summary>
    private const int m_iCellWidth = 640;
    private const int m_iCellHeight = 170;
    /// <summary>
    /// Top and bottom edges of the list as y positions from the popup's centre, y up. The bottom at
    /// -500 stays 20 inside the frame, whose lower edge is at -1040 / 2 = -520.
    /// </summary>
    private const int m_iListTop = 140;
    private const int m_iListBottom = -500;

    private static readonly Color m_vDim = new(0f, 0f, 0f, 0.5f);
    private static readonly Color m_vGold = Color.FromRgb(0xFFD75E);
    private static readonly Color m_vSoft = Color.FromRgb(0xCFE8FF);
    private static readonly Color m_vGreen = Color.FromRgb(0x7CFF6B);

    /// <summary>
    /// Does nothing without a current runtime, so a call made too early has to be repeated once
    /// there is one. The cell's path stands for both templates in the repeat check, so the two
    /// registrations belong together.
    /// </summary>
    public static void Register()
    {
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_UIWingCellItemCtrl.m_strTemplatePath)) return;
        // The builder runs when the template is asked for, not here. BuildCell returns the
        // component, so the lambda takes its game object; BuildPopup already returns one and is
        // passed directly.
        Resources.RegisterTemplate(G_UIWingCellItemCtrl.m_strTemplatePath, () => BuildCell().gameObject);
        Resources.RegisterTemplate(G_HubScreens.Wing, BuildPopup);
    }

    /// <summary>
    /// Binds a click to a handler given by method name, so callers pass nameof and a renamed
    /// handler fails at compile time. Callers that put their own texts on the button, such as equip
    /// and promotion, leave the key empty.
    /// </summary>
    private static UIButton B(Transform t, Component ctrl, string handler, string sprite, float x, float y, int w, int h, string key = "", int depth = 4, int size = 20) =>
        G_BadgeTemplates.Bound(t, ctrl, handler, sprite, x, y, w, h, key, depth, size);

    /// <summary>
    /// Makes a currency icon with its amount beside it under one "Cost" object. The amount lies one
    /// depth above the icon, so the caller's depth must leave room for two layers.
    /// </summary>
    private static G_UICurrencyCtrl Cost(Transform t, float x, float y, int depth)
    {
        var go = Child(t, "Cost", x, y);
        var cost = go.AddComponent<G_UICurrencyCtrl>();
        cost.m_vIconSprite = Sprite(go.transform, "Icon", "gold", -34, 0, 24, 24, depth);
        cost.m_vAmountLabel = Label(go.transform, "AmountLabel", "", 10, 0, 18, Color.white, 90, 24, depth: depth + 1);
        return cost;
    }

    /// <summary>
    /// The fill is 4 smaller than the back both ways, which leaves a rim of 2: a bar of 160 by 14
    /// gets a fill of 156 by 10. The fill takes depth + 1, so a caption on the bar needs at least
    /// depth + 2. The bar starts empty.
    /// </summary>
    private static G_UIProgressBar Bar(Transform t, string name, float x, float y, int width, int height, Color fill, int depth)
    {
        var back = Sprite(t, name, "bar_bg", x, y, width, height, depth);
        var fore = Sprite(back.transform, name + "Fill", "white", 0, 0, width - 4, height - 4, depth + 1, fill);
        var bar = back.gameObject.AddComponent<G_UIProgressBar>();
        bar.foregroundWidget = fore;
        bar.value = 0f;
        return bar;
    }

    /// <summary>
    /// Unlike B, this binds no handler: the hold component registers its triggers on the button's
    /// own object, and the owning controller gets the component back to work with.
    /// </summary>
    private static G_UIHoldBtnCtrl Hold(Transform t, string name, string sprite, float x, float y, int w, int h, int depth)
    {
        var button = Button(t, name, sprite, "", x, y, w, h, depth: depth);
        var hold = button.gameObject.AddComponent<G_UIHoldBtnCtrl>();
        hold.RegistEventTriggers(button.gameObject);
        return hold;
    }

    private static GameObject Popper(Transform t, string name, string key, float x, float y, Color color)
    {
        var label = Text(t, name, key, x, y, 28, color, 200, depth: 20);
        label.gameObject.AddComponent<G_UIAutoHide>().m_fShowTime = 0.8f;
        // Starts inactive so that a newly built cell shows no result mark; the cell keeps the
        // object and switches it on when there is a result to show.
        label.gameObject.SetActive(false);
        return label.gameObject;
    }

    public static G_UIWingCellItemCtrl BuildCell()
    {
        var root = new GameObject("ui_item_wing_cell") { layer = UILayer };
        var cell = root.AddComponent<G_UIWingCellItemCtrl>();
        var t = root.transform;
        // The cell's left edge, -320, since the root is at the cell's centre. The icon, texts and
        // result marks are placed from it, while the buttons on the right use fixed positions.
        const float l = -m_iCellWidth / 2f;
        // The back is 8 lower than the cell, 162 against 170, which shows as the gap between
        // neighbours in the list. Its collider and drag component let a drag that starts on the
        // cell's background scroll the list.
        var back = Sprite(t, "Back", "slot_bg", 0, 0, m_iCellWidth, m_iCellHeight - 8, 1);
        AddCollider(back);
        back.gameObject.AddComponent<UIDragScroll>();
        Sprite(t, "IconBack", "slot_bg", l + 62, 10, 100, 100, 2);
        cell.m_vItemSprite = Sprite(t, "Icon", "wing_01", l + 62, 10, 88, 88, 3);
        cell.m_vLevelLabel = Label(t, "LevelLabel", "", l + 62, -54, 17, Color.white, 120, depth: 6);
        cell.m_vGradeLabel = Label(t, "GradeLabel", "", l + 22, 52, 16, Color.white, 60, pivot: UIWidget.Pivot.Left, depth: 6);
        cell.m_vCountLabel = Label(t, "CountLabel", "", l + 104, -30, 16, m_vSoft, 60, pivot: UIWidget.Pivot.Right, depth: 6);
        cell.m_vEquippedEffect = Sprite(t, "EquippedEffect", "outline", 0, 0, m_iCellWidth + 4, m_iCellHeight - 4, 7, m_vGold).gameObject;
        cell.m_vNameLabel = Label(t, "NameLabel", "", l + 126, 58, 20, m_vGold, 250, pivot: UIWidget.Pivot.Left, depth: 5);
        cell.m_vSmeltLabel = Label(t, "SmeltLabel", "", l + 380, 58, 16, m_vGreen, 110, pivot: UIWidget.Pivot.Left, depth: 5);
        for (int i = 0; i < 4; i++)
        {
            // The rows fall at 30, 8, -14 and -36, above the holdings line at -62. The
            // controller's arrays are written by index and need at least four entries.
            float y = 30 - i * 22;
            string n = i.ToString(CultureInfo.InvariantCulture);
            cell.m_arrayEffectIcon[i] = Sprite(t, "EffectIcon" + n, "white", l + 120, y, 10, 10, 5, m_vGreen).gameObject;
            // One line each, as wide as the room left of the buttons: four lines 22 apart hold the readable minimum.
            cell.m_arrayEffectLabel[i] = Label(t, "EffectLabel" + n, "", l + 128, y, 16, Color.white, 246, 22, pivot: UIWidget.Pivot.Left, depth: 5);
            cell.m_arrayEffectLabel[i]!.maxLineCount = 1;
        }
        cell.m_vHoldingsLabel = Label(t, "HoldingsLabel", "", l + 126, -62, 15, m_vSoft, 260, pivot: UIWidget.Pivot.Left, depth: 5);
        var equip = B(t, cell, nameof(G_UIWingCellItemCtrl.OnBtnEquip), "button_blue", 102, 48, 96, 40);
        // The two captions share one spot on the button, so they read properly only while one of
        // them is active.
        cell.m_vNotEquippedBtnObj = Text(equip.transform, "Label", "text_key_equip", 0, 0, 17, Color.white, 90, depth: 6).gameObject;
        cell.m_vEquippedBtnObj = Text(equip.transform, "EquippedLabel", "text_key_equipped", 0, 0, 17, m_vGold, 90, depth: 6).gameObject;
        var skin = B(t, cell, nameof(G_UIWingCellItemCtrl.OnBtnSkinEquip), "button_gray", 102, -4, 96, 40);
        Sprite(skin.transform, "Box", "slot_bg", -30, 0, 26, 26, 6);
        // The off object is an empty child: the off look is just the box, which stays visible, and
        // the on object lays the check over it.
        cell.m_vSkinOffObj = Child(skin.transform, "Off");
        cell.m_vSkinOnObj = Sprite(skin.transform, "On", "check", -30, 0, 24, 24, 7).gameObject;
        Text(skin.transform, "Label", "text_key_wing_look", 14, 0, 16, Color.white, 56, depth: 7);
        var levelGo = Child(t, "LevelUpGroup", 232, 0);
        // The field holds the whole group, so switching it off also hides the ratio label and the
        // failure bar, not just the button. The sell button below is centred on the same point, x
        // 232, and takes the group's place.
        cell.m_vLevelUpBtnObj = levelGo;
        cell.m_vRatioLabel = Label(levelGo.transform, "RatioLabel", "", 0, 62, 16, m_vGold, 170, depth: 6);
        var hold = Hold(levelGo.transform, "BtnLevelUp", "button_yellow", 0, 2, 160, 92, 4);
        cell.m_vLevelUpHoldBtn = hold;
        cell.m_vLevelUpBtnLabel = Label(hold.transform, "Label", "", 0, 22, 20, Color.white, 160, depth: 6);
        cell.m_vLevelUpCost = Cost(hold.transform, 0, -16, 6);
        // Lies exactly where the currency cost does, so one of the two has to be hidden for the
        // other to be legible.
        cell.m_vWingCostLabel = Label(hold.transform, "WingCostLabel", "", 0, -16, 16, Color.white, 160, depth: 6);
        // At depth 8 the shade covers the button's caption and costs, at 6 and 7, and so dims the
        // button as a whole.
        cell.m_vLevelUpBlock = Sprite(hold.transform, "Block", "white", 0, 0, 160, 92, 8, new Color(0f, 0f, 0f, 0.45f)).gameObject;
        var bar = Bar(levelGo.transform, "RefiningFailBar", 0, -60, 160, 14, Color.FromRgb(0xFF8A3D), 5);
        cell.m_vRefiningFailBar = bar.gameObject;
        cell.m_vRefiningFailLabel = Label(bar.transform, "Label", "", 0, 0, 12, Color.white, 150, depth: 8);
        var sell = B(t, cell, nameof(G_UIWingCellItemCtrl.OnBtnCellRemainItem), "button_green", 232, 0, 160, 70, "text_key_sell");
        cell.m_vSellBtnObj = sell.gameObject;
        cell.m_vSuccessObj = Popper(t, "SuccessMark", "text_key_upgrade_success", l + 62, 10, m_vGreen);
        cell.m_vFailObj = Popper(t, "FailMark", "text_key_upgrade_fail", l + 62, 10, Color.FromRgb(0xFF6B6B));
        var cover = Sprite(t, "NotHaveCover", "white", -60, 0, m_iCellWidth - 120, m_iCellHeight - 8, 9, new Color(0f, 0f, 0f, 0.5f));
        cell.m_vNotHaveCover = cover.gameObject;
        return cell;
    }

    public static GameObject BuildPopup()
    {
        var root = PopupRoot("ui_popup_wing", PopupDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIWingPopup>();
        G_DungeonHudTemplate.Localize(Frame(t, m_iWidth, m_iHeight), "text_key_wing");
        B(t, ctrl, nameof(G_UIWingPopup.OnBtnClose), "close", m_iWidth / 2f - 44, m_iHeight / 2f - 40, 56, 56, depth: 5);
        // The index is the tab's identity: 0 wing, 1 promotion, 2 costume. The three are linked
        // only after the array is full, and the lock mark hangs on tab 2, so it must come after
        // that tab is built.
        ctrl.m_arrayTabToggles[0] = G_BadgeTemplates.Tab(t, ctrl, nameof(G_UIWingPopup.OnBtnTabWing), "text_key_wing", -220, 420, 210, 64);
        ctrl.m_arrayTabToggles[1] = G_BadgeTemplates.Tab(t, ctrl, nameof(G_UIWingPopup.OnBtnTabPromotion), "text_key_wing_promotion", 0, 420, 210, 64);
        ctrl.m_arrayTabToggles[2] = G_BadgeTemplates.Tab(t, ctrl, nameof(G_UIWingPopup.OnBtnTabCostume), "text_key_costume", 220, 420, 210, 64);
        G_BadgeTemplates.Link(ctrl.m_arrayTabToggles);
        ctrl.m_vCostumeLock = G_ScreenKit.CornerMark(ctrl.m_arrayTabToggles[2]!.transform, "Lock", "lock", 210, 64, 30, 8).gameObject;
        BuildSide(t, ctrl);
        BuildList(t, ctrl);
        // The promotion panel comes back inactive while the side information and the list stay
        // active, so a new popup starts out with the wing tab's content.
        ctrl.m_vPromotionCtrl = BuildPromotion(t);
        return root;
    }

    private static void BuildSide(Transform t, G_UIWingPopup ctrl)
    {
        var side = Child(t, "SideInfo");
        // Kept as one group, like the list's, so the controller can show or hide the whole block
        // with a single object.
        ctrl.m_vSideInfo = side;
        var s = side.transform;
        Sprite(s, "SideBack", "white", 0, 268, m_iWidth - 40, 220, 1, m_vDim);
        ctrl.m_vGrowthLevelLabel = Label(s, "GrowthLevelLabel", "", -310, 356, 22, m_vGold, 300, pivot: UIWidget.Pivot.Left, depth: 5);
        B(s, ctrl, nameof(G_UIWingPopup.OnBtnLevelInfo), "button_round", -20, 356, 36, 36, depth: 5);
        ctrl.m_vProgressBar = Bar(s, "ProgressBar", -170, 322, 280, 18, Color.FromRgb(0x4FC3FF), 4);
        ctrl.m_vProgressLabel = Label(ctrl.m_vProgressBar.transform, "Label", "", 0, 0, 14, Color.white, 260, depth: 7);
        for (int i = 0; i < 3; i++)
            ctrl.m_arrayGrowthStatLabel[i] = Label(s, "GrowthStat" + i.ToString(CultureInfo.InvariantCulture), "", -310, 288 - i * 26, 17, Color.white, 300,
                pivot: UIWidget.Pivot.Left, depth: 5);
        ctrl.m_vHoldingsLabel = Label(s, "HoldingsLabel", "", 20, 300, 17, m_vSoft, 190, pivot: UIWidget.Pivot.Left, depth: 5);
        ctrl.m_vHoldingsValueLabel = Label(s, "HoldingsValueLabel", "", 320, 300, 17, m_vGreen, 110, pivot: UIWidget.Pivot.Right, depth: 5);
        // The refining effect's name may take two lines, downwards from its row.
        ctrl.m_vRefiningLabel = Label(s, "RefiningLabel", "", 20, 262, 17, m_vSoft, 190, 46, pivot: UIWidget.Pivot.Left, depth: 5);
        ctrl.m_vHoldingsLabel.maxLineCount = 1;
        // The name's box is 46 high around y 262, from 239 to 285, so a value at 272 sits beside
        // its first line rather than between the two.
        ctrl.m_vRefiningValueLabel = Label(s, "RefiningValueLabel", "", 320, 272, 17, m_vGreen, 110, pivot: UIWidget.Pivot.Right, depth: 5);
        // The skin toggle and the sell-all button side by side with a gap between them.
        var show = B(s, ctrl, nameof(G_UIWingPopup.OnBtnWingSkinActivation), "button_gray", 90, 196, 180, 44);
        Sprite(show.transform, "Box", "slot_bg", -66, 0, 28, 28, 6);
        // Despite the field's name, this is the check mark of the wing skin toggle, whose click
        // goes to OnBtnWingSkinActivation.
        ctrl.m_vAutoSynthesisCheckBox = Sprite(show.transform, "Check", "check", -66, 0, 26, 26, 7).gameObject;
        Text(show.transform, "Label", "text_key_wing_skin_activation", 14, 0, 17, Color.white, 136, depth: 7);
        B(s, ctrl, nameof(G_UIWingPopup.OnBtnSellAll), "button_green", 255, 196, 140, 44, "text_key_sell_all", size: 18);
    }

    private static void BuildList(Transform t, G_UIWingPopup ctrl)
    {
        var group = Child(t, "ListGroup");
        ctrl.m_vListGroup = group;
        var g = group.transform;
        // With edges at 140 and -500 the view is 640 high and centred at -180. The first cell's
        // centre is then 320 - 85 = 235 above the view's centre, which puts its top edge flush
        // with the view's.
        int height = m_iListTop - m_iListBottom;
        float centreY = (m_iListTop + m_iListBottom) / 2f;
        var (_, scroll, _, grid) = ScrolledList(g, "ScrollView", "ListDrag", "Grid", PopupDepth + 1, centreY, m_iCellWidth + 20, m_iCellWidth, height,
            0, height / 2f - m_iCellHeight / 2f, m_iCellWidth, m_iCellHeight, 0);
        grid.arrangement = UIGrid.Arrangement.Vertical;
        ctrl.m_vScrollView = scroll;
        ctrl.m_vGrid = grid;
    }

    private static G_UIWingPromotionCtrl BuildPromotion(Transform t)
    {
        var go = Child(t, "PromotionPanel");
        var ctrl = go.AddComponent<G_UIWingPromotionCtrl>();
        var p = go.transform;
        Sprite(p, "RankBack", "white", 0, 250, m_iWidth - 40, 270, 1, m_vDim);
        ctrl.m_vRankLabel = Label(p, "RankLabel", "", 0, 350, 44, Color.white, 300, depth: 5);
        var fx = Sprite(p, "RankUpVFX", "glow", 0, 350, 260, 120, 4, m_vGold).gameObject;
        fx.AddComponent<G_UIAutoHide>().m_fShowTime = 2f;
        ctrl.m_vRankUpVFX = fx;
        string[] names = { "text_key_power", "text_key_hp_and_regen", "text_key_defense_penetration", "text_key_defense", "text_key_all_friendly", "text_key_all_resistance" };
        for (int i = 0; i < names.Length; i++)
        {
            // Even indexes go left and odd ones right, two to a row. The integer division has to
            // come first: i = 3 gives 3 / 2 = 1, so x = 20 and y = 256, level with i = 2. The
            // value labels follow the order of the names array.
            float x = i % 2 == 0 ? -310 : 20, y = 286 - i / 2 * 30;
            // Wide enough for the longest name on one line at the readable minimum; the value is a few characters.
            Text(p, "RankName" + i.ToString(CultureInfo.InvariantCulture), names[i], x, y, 17, m_vSoft, 225, UIWidget.Pivot.Left, 5);
            ctrl.m_arrayRankValues[i] = Label(p, "RankValue" + i.ToString(CultureInfo.InvariantCulture), "", x + 300, y, 17, m_vGreen, 120, pivot: UIWidget.Pivot.Right, depth: 5);
        }
        for (int j = 0; j < G_UIWingPromotionCtrl.m_iSubStatCount; j++)
        {
            // The row is centred for four stars, at -96, -32, 32 and 96; another count needs a new
            // starting x. Each glow sits one depth behind its star.
            var star = Sprite(p, "Star" + j.ToString(CultureInfo.InvariantCulture), G_UIWingPromotionCtrl.m_strStarEmpty, -96 + j * 64, 150, 48, 48, 5);
            ctrl.m_arrayPromotionStar[j] = star;
            var sfx = Sprite(star.transform, "StarVFX", "glow", 0, 0, 90, 90, 4, m_vGold).gameObject;
            sfx.AddComponent<G_UIAutoHide>().m_fShowTime = 2f;
            ctrl.m_arrayPromotionStarVFX[j] = sfx;
        }
        Text(p, "SubTitle", "text_key_promotion_sub_stat", -310, 92, 20, m_vGold, 300, UIWidget.Pivot.Left, 5);
        for (int i = 0; i < G_UIWingPromotionCtrl.m_iSubStatCount; i++)
            ctrl.m_arraySubStatItems[i] = BuildSubStat(p, i, 20 - i * 112);
        var promote = B(p, ctrl, nameof(G_UIWingPromotionCtrl.OnBtnPromotion), "button_yellow", 0, -440, 300, 70);
        ctrl.m_vPromotionBtnLabel = Label(promote.transform, "Label", "", 0, 0, 22, Color.white, 280, depth: 6);
        // Switched off last, once its widgets are built and assigned; the popup's controller turns
        // it on through the reference it receives.
        go.SetActive(false);
        return ctrl;
    }

    private static G_UIWingPromotionSubStatItemCtrl BuildSubStat(Transform p, int i, float y)
    {
        var go = Child(p, "SubStat" + i.ToString(CultureInfo.InvariantCulture), 0, y);
        var row = go.AddComponent<G_UIWingPromotionSubStatItemCtrl>();
        var r = go.transform;
        Sprite(r, "Back", "slot_bg", 0, 0, m_iCellWidth, 100, 1);
        row.m_vTitleLabel = Label(r, "TitleLabel", "", -300, 26, 19, m_vGold, 220, pivot: UIWidget.Pivot.Left, depth: 5);
        row.m_vLevelLabel = Label(r, "LevelLabel", "", -80, 26, 17, Color.white, 180, pivot: UIWidget.Pivot.Left, depth: 5);
        row.m_vValueLabel = Label(r, "ValueLabel", "", -300, -2, 17, Color.white, 380, pivot: UIWidget.Pivot.Left, depth: 5);
        row.m_vGauge = Bar(r, "Gauge", -110, -32, 380, 14, Color.FromRgb(0x4FC3FF), 4);
        var hold = Hold(r, "BtnLevelUp", "button_yellow", 230, 0, 150, 80, 4);
        row.m_vHoldBtn = hold;
        // The same object as the hold button, so hiding it takes its caption and cost along, as
        // they are its children.
        row.m_vLevelUpBtnObj = hold.gameObject;
        Text(hold.transform, "Label", "text_key_levelup", 0, 16, 19, Color.white, 140, depth: 6);
        row.m_vCost = Cost(hold.transform, 0, -18, 6);
        // Covers the whole row at depth 7, above the title and value texts at 5, so it is half
        // transparent to keep them readable during the flash.
        var fx = Sprite(r, "LevelUpVFX", "glow", 0, 0, m_iCellWidth, 100, 7, new Color(1f, 0.85f, 0.4f, 0.5f)).gameObject;
        fx.AddComponent<G_UIAutoHide>().m_fShowTime = 0.5f;
        row.m_vLevelUpVFX = fx;
        return row;
    }
}
