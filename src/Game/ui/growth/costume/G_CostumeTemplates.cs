/*
 * Builds the object trees of the costume screens in code and hands the finished widgets to the
 * public fields of their controllers, which fill in the player's data later. BuildPage is given
 * its parent directly, while Register stores the other builders under resource paths, from which
 * CreateUI makes the popups and enchant lines. Register therefore has to run before such a path is
 * used; the enchant popup and the page's button handlers call it first. Positions are local to the
 * parent, and a widget with a higher depth is drawn in front.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>
/// The costume page of the growth popup and its cell "ui_item_costume_product", the enchant popup
/// "ui_popup_costume_enchant" with its line "ui_item_costume_enchant_info_item", and the enchant totals
/// "ui_popup_costume_total_enchant_info".
/// </summary>
public static class G_CostumeTemplates
{
    /// <summary>
    /// The list's pitch is the cell plus 8, so columns repeat at 168 and rows at 222; BuildCell
    /// derives its inner layout from the same two sizes.
    /// </summary>
    public const int m_iCellWidth = 160;
    public const int m_iCellHeight = 214;
    public const int m_iCellsPerLine = 4;
    /// <summary>
    /// The list's upper and lower edges in page coordinates. The enchant row and the hint at y 100
    /// lie above the upper one, so raising it would run the list into them.
    /// </summary>
    private const int m_iListTop = 40;
    private const int m_iListBottom = -610;

    private static readonly Color m_vGold = Color.FromRgb(0xFFCA00);
    private static readonly Color m_vPale = Color.FromRgb(0xCFE8FF);

    public static void Register()
    {
        // Callers may repeat this freely: the cell's path stands for the whole set, so once it is
        // registered nothing is registered again. A further template must be added below together
        // with these, as the check does not look at the other paths.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_UICostumePageCtrl.m_strCellPath)) return;
        Resources.RegisterTemplate(G_UICostumePageCtrl.m_strCellPath, () => BuildCell().gameObject);
        Resources.RegisterTemplate(G_UICostumePageCtrl.m_strEnchantPopupPath, BuildEnchantPopup);
        Resources.RegisterTemplate(G_UICostumeEnchantPopup.m_strLinePath, () => BuildEnchantLine().gameObject);
        Resources.RegisterTemplate(G_UICostumePageCtrl.m_strTotalEnchantPopupPath, BuildTotalEnchantPopup);
    }



    /// <summary>
    /// A currency icon with its amount to the right, both placed from the width: 200 puts the icon
    /// at x -84 and leaves 164 for the amount. The amount starts empty, because the controller's
    /// ResetCtrl supplies currency and price.
    /// </summary>
    private static G_UICurrencyCtrl Cost(Transform t, float x, float y, int depth, int width = 150)
    {
        var go = Child(t, "Cost", x, y);
        var cost = go.AddComponent<G_UICurrencyCtrl>();
        cost.m_vIconSprite = Sprite(go.transform, "Icon", "gold", -width / 2f + 16, 0, 28, 28, depth);
        cost.m_vAmountLabel = Label(go.transform, "AmountLabel", "", 14, 0, 20, Color.white, width - 36, 28, depth: depth + 1);
        return cost;
    }

    /// <summary>The page: preview and labels above the currency strip, the enchant row, the hold button and the list below the tabs.</summary>
    public static G_UICostumePageCtrl BuildPage(Transform parent)
    {
        var go = Child(parent, "PageCostume");
        var page = go.AddComponent<G_UICostumePageCtrl>();
        var t = go.transform;
        page.m_vCharViewCtrl = G_GrowthPopupTemplate.BuildCharView(t, -190, 356);
        // The effect's back is the character view's own back object, not a copy, so hiding or
        // tinting one changes the other.
        page.m_vPreviewEffectBack = page.m_vCharViewCtrl.m_vViewBack;
        // Parented to the character view, the glow moves and hides with it. Its size comes from
        // the local scale set next, not from a width and height.
        page.m_vPreviewEffect = G_UIWidgetTemplates.BuildGlow(page.m_vCharViewCtrl.transform, m_vGold, false, "PreviewEffect");
        page.m_vPreviewEffect.transform.localScale = new Vector3(260, 260, 1);

        // Left edge shared by the labels beside the preview; moving it shifts the potential's lock
        // and glow along with them.
        const float lx = -40;
        page.m_vHoldingsLabel = Label(t, "HoldingsLabel", "", lx, 548, 22, Color.white, 330, pivot: UIWidget.Pivot.Left, depth: 4);
        // Starts 30 to the right of the common edge to leave room for the lock, which is 26 wide
        // and sits at 12 on the same line.
        page.m_vPotentialLabel = Label(t, "PotentialLabel", "", lx + 30, 512, 22, Color.white, 300, pivot: UIWidget.Pivot.Left, depth: 4);
        page.m_vPotentialLockObj = Sprite(t, "PotentialLock", "lock", lx + 12, 512, 26, 26, 5).gameObject;
        page.m_vPotentialGradeLabel = Label(t, "PotentialGradeLabel", "", lx + 10, 482, 20, m_vGold, 160, pivot: UIWidget.Pivot.Left, depth: 4);
        page.m_vPotentialRangeLabel = Label(t, "PotentialRangeLabel", "", lx, 454, 18, Color.white, 360, pivot: UIWidget.Pivot.Left, depth: 4);
        // The unscaled holder carries the position, so the stretch to 200 by 60 applies to the
        // glow alone.
        var potentialFx = Child(t, "PotentialEffect", lx + 160, 512);
        page.m_vPotentialEffect = G_UIWidgetTemplates.BuildGlow(potentialFx.transform, m_vGold, false, "PotentialGlow");
        page.m_vPotentialEffect.transform.localScale = new Vector3(200, 60, 1);
        // Below the popup's close button (its lower edge at 566).
        var info = Bound(t, page, nameof(G_UICostumePageCtrl.OnBtnInformation), "button_round", 320, 538, 46, 46, 5);
        Label(info.transform, "Label", "?", 0, 0, 26, Color.white, 40, depth: 6);

        // Made with Button and no handler name, unlike the Bound buttons: presses go to the hold
        // control added to the same object, which tells a tap from a hold. The caption is a
        // separate empty label, since the button serves both rerolling and obtaining a costume.
        var hold = Button(t, "BtnPotential", "button_yellow", "", 150, 386, 300, 74, depth: 4);
        page.m_vPotentialBtn = hold.gameObject.AddComponent<G_UIHoldBtnCtrl>();
        page.m_vPotentialBtn.RegistEventTriggers(hold.gameObject);
        page.m_vPotentialBtnLabel = Label(hold.transform, "Label", "", 0, 16, 20, Color.white, 280, 30, depth: 6);
        page.m_vPotentialCost = Cost(hold.transform, 0, -16, 6, 200);

        // The enchant row.
        Sprite(t, "EnchantRowBack", "panel_inner", 0, 160, 690, 58, 1, G_GrowthPopupTemplate.RowColor);
        Text(t, "EnchantTitle", "text_key_costume_enchant", -330, 160, 20, m_vPale, 170, UIWidget.Pivot.Left, 4);
        // Summary and lock share one spot. While both are active the lock, one depth higher,
        // covers the text, so the page has to switch them.
        page.m_vEnchantSummaryLabel = Label(t, "EnchantSummaryLabel", "", -150, 160, 24, Color.white, 110, depth: 4);
        page.m_vEnchantLockObj = Sprite(t, "EnchantLock", "lock", -150, 160, 30, 30, 5).gameObject;
        // The handler is bound by name through nameof, so renaming the method without updating
        // this line fails at compile time instead of leaving a dead button.
        var enchant = Bound(t, page, nameof(G_UICostumePageCtrl.OnBtnCostumeEnchant), "button_green", 20, 160, 190, 48);
        Text(enchant.transform, "Label", "text_key_costume_enchant", 0, 0, 19, Color.white, 180, depth: 6);
        var total = Bound(t, page, nameof(G_UICostumePageCtrl.OnBtnTotalCostumeEnchantInfo), "button_blue", 225, 160, 200, 48);
        Text(total.transform, "Label", "text_key_costume_total_enchant_info", 0, 0, 19, Color.white, 190, depth: 6);
        Text(t, "HoldHintLabel", "text_key_hold_to_repeat", 0, 100, 18, m_vPale, 600);

        BuildList(t, page);
        // The page is handed over inactive, after its fields are set; whoever opens it must
        // activate it.
        go.SetActive(false);
        return page;
    }

    private static void BuildList(Transform t, G_UICostumePageCtrl page)
    {
        // From 40 down to -610 gives a height of 650 around the centre -285, which shows a little
        // under three rows of 222. Four columns of 168 make the width 672.
        int height = m_iListTop - m_iListBottom;
        float centreY = (m_iListTop + m_iListBottom) / 2f;
        int width = m_iCellsPerLine * (m_iCellWidth + 8);
        // The grid's origin is the centre of the first cell: x is -336 + 84 = -252 and y is 325 -
        // 107 - 4 = 214, measured from the list's centre. The top left pivot makes further cells
        // run right and down from there, so a short last row stays at the left.
        var (_, scroll, _, grid) = ScrolledList(t, "ScrollView", "ListDrag", "Grid", G_GrowthPopupTemplate.m_iDepth + 1, centreY, width + 10, width,
            height, -width / 2f + (m_iCellWidth + 8) / 2f, height / 2f - m_iCellHeight / 2f - 4, m_iCellWidth + 8, m_iCellHeight + 8, m_iCellsPerLine,
            UIWidget.Pivot.TopLeft);
        page.m_vScrollView = scroll;
        page.m_vGrid = grid;
    }

    /// <summary>The costume cell: name on top, the costume's picture, potential grade, marks, enchant grades, equip button.</summary>
    public static G_UICostumeProductCtrl BuildCell()
    {
        var root = new GameObject("ui_item_costume_product") { layer = UILayer };
        var cell = root.AddComponent<G_UICostumeProductCtrl>();
        var t = root.transform;
        const int w = m_iCellWidth, h = m_iCellHeight;
        // The select button fills the whole cell at the lowest depth, so the picture, marks and
        // equip button lie in front of it. The drag component sits on this same object, because it
        // is the one that receives the touch.
        var select = Bound(t, cell, nameof(G_UICostumeProductCtrl.OnBtnSelect), "slot_bg", 0, 0, w, h, 1);
        select.gameObject.AddComponent<UIDragScroll>();
        cell.m_vNameLabel = Label(t, "NameLabel", "", 0, h / 2f - 18, 18, Color.white, w - 10, depth: 4);
        cell.m_vCharSprite = Sprite(t, "CharSprite", "-", 0, 22, 104, 104, 3);
        var grade = Sprite(t, "PotentialGrade", "white", 0, -42, w - 20, 24, 4, new Color(0, 0, 0, 0.5f));
        cell.m_vPotentialGradeObj = grade.gameObject;
        cell.m_vPotentialGradeLabel = Label(grade.transform, "PotentialGradeLabel", "", 0, 0, 16, m_vGold, w - 24, depth: 5);
        cell.m_vEquippedMark = Sprite(t, "EquippedMark", "check", w / 2f - 20, h / 2f - 44, 28, 28, 6).gameObject;
        // One unit larger than the cell on each side, so the frame shows around the background,
        // yet it stays behind the picture at depth 3.
        cell.m_vOwnedMark = Sprite(t, "OwnedMark", "outline", 0, 0, w + 2, h + 2, 2, Color.FromRgb(0x5CC8FF)).gameObject;
        var enchants = Child(t, "Enchants", 0, 64);
        // Writes into the controller's own array, which must already hold three entries when the
        // component is added. The marks run down the left edge at y 84, 66 and 48 of the cell,
        // counting the holder's 64.
        for (int i = 0; i < 3; i++) cell.m_arrayEnchants[i] = Sprite(enchants.transform, "Enchant" + (i + 1), "round", -w / 2f + 16, 20 - i * 18, 14, 14, 6);
        // The holder is what the controller gets, so one switch hides the three marks together.
        cell.m_vEnchantObj = enchants;
        // Depth 6 puts it in front of the select button beneath. It spans y -101 to -59, clear of
        // the grade strip, which ends at -54.
        var equip = Bound(t, cell, nameof(G_UICostumeProductCtrl.OnBtnEquip), "button_blue", 0, -80, w - 24, 42, 6);
        Text(equip.transform, "Label", "text_key_equip", 0, 0, 18, Color.white, w - 34, depth: 8);
        cell.m_vEquipBtn = equip.gameObject;
        return cell;
    }

    public static GameObject BuildEnchantPopup()
    {
        var root = PopupRoot("ui_popup_costume_enchant", PopupDepth + 20);
        var t = root.transform;
        var popup = root.AddComponent<G_UICostumeEnchantPopup>();
        G_DungeonHudTemplate.Localize(Frame(t, 620, 600), "text_key_costume_enchant");
        Bound(t, popup, nameof(G_UICostumeEnchantPopup.OnBtnClose), "close", 262, 260, 56, 56, 5);
        var info = Bound(t, popup, nameof(G_UICostumeEnchantPopup.OnBtnInfo), "button_round", -262, 260, 46, 46, 5);
        Label(info.transform, "Label", "?", 0, 0, 26, Color.white, 40, depth: 6);
        var grid = Child(t, "Grid", 0, 150).AddComponent<UIGrid>();
        grid.cellWidth = 560;
        grid.cellHeight = 86;
        grid.maxPerLine = 1;
        popup.m_vGrid = grid;
        popup.m_vCosCtrl = Cost(t, 0, -130, 6, 220);
        var hold = Button(t, "BtnEnchant", "button_yellow", "", 0, -210, 260, 76, depth: 4);
        // This wires the input events but no action; the popup's ResetBtnEvent supplies the roll
        // and release callbacks on each ResetPopup.
        popup.m_vBtnCtrl = hold.gameObject.AddComponent<G_UIHoldBtnCtrl>();
        popup.m_vBtnCtrl.RegistEventTriggers(hold.gameObject);
        Text(hold.transform, "Label", "text_key_costume_enchant", 0, 0, 24, Color.white, 240, depth: 6);
        return root;
    }

    public static G_UICostumeEnchantInfoItemCtrl BuildEnchantLine()
    {
        var root = new GameObject("ui_item_costume_enchant_info_item") { layer = UILayer };
        var line = root.AddComponent<G_UICostumeEnchantInfoItemCtrl>();
        var t = root.transform;
        Sprite(t, "Back", "panel_inner", 0, 0, 560, 76, 2, G_GrowthPopupTemplate.RowColor);
        // The dash is also what UpdateEnchantInfo shows for a line without an enchant row.
        line.m_vStatLabel = Label(t, "StatLabel", "-", -250, 0, 24, Color.white, 400, pivot: UIWidget.Pivot.Left, depth: 4);
        // The two lock buttons occupy the same place and ShowLock keeps one of them active. The
        // faded icon marks a free line, the full one a locked line.
        var on = Bound(t, line, nameof(G_UICostumeEnchantInfoItemCtrl.OnBtnLockOn), "button_gray", 226, 0, 90, 56, 4);
        Sprite(on.transform, "Icon", "lock", 0, 0, 30, 30, 6, new Color(1, 1, 1, 0.4f));
        line.m_vLockOnBtn = on.gameObject;
        var off = Bound(t, line, nameof(G_UICostumeEnchantInfoItemCtrl.OnBtnLockOff), "button_yellow", 226, 0, 90, 56, 4);
        Sprite(off.transform, "Icon", "lock", 0, 0, 30, 30, 6);
        line.m_vLockOffBtn = off.gameObject;
        // A new line counts as unlocked, so the button that unlocks starts hidden, matching
        // m_bLockState until UpdateEnchantInfo sets the real state.
        off.gameObject.SetActive(false);
        return line;
    }

    public static GameObject BuildTotalEnchantPopup()
    {
        var root = PopupRoot("ui_popup_costume_total_enchant_info", PopupDepth + 20);
        var t = root.transform;
        var popup = root.AddComponent<G_UICostumeTotalEnchantInfoPopup>();
        // Rows start at 520 - 110 = 410 and step down by 62, so the frame has room for 15; more
        // stats need a taller frame or a smaller step.
        const int rowH = 62, height = 1040;
        var title = Frame(t, 680, height);
        G_DungeonHudTemplate.Localize(title, "text_key_costume_total_enchant_info");
        Bound(t, popup, nameof(G_UICostumeTotalEnchantInfoPopup.OnBtnClose), "close", 296, height / 2f - 40, 56, 56, 5);
        var rows = Child(t, "Rows", 0, height / 2f - 110);
        // The popup's own array decides the number of rows, which is why its component is added
        // before this loop and why the array must exist by then.
        for (int i = 0; i < popup.m_arrayStatItemCtrl.Length; i++)
        {
            var row = Child(rows.transform, "StatRow" + i, 0, -i * rowH);
            var item = row.AddComponent<G_UICostumeTotalEnchantStatItemCtrl>();
            var r = row.transform;
            Sprite(r, "Back", "panel_inner", 0, 0, 640, rowH - 4, 2, G_GrowthPopupTemplate.RowColor);
            item.m_vStatIcon = Sprite(r, "Icon", "example_material_5", -296, 0, 40, 40, 4);
            item.m_vTitleLabel = Label(r, "TitleLabel", "", -270, 10, 18, Color.white, 200, pivot: UIWidget.Pivot.Left, depth: 4);
            item.m_vValueLabel = Label(r, "ValueLabel", "", -270, -14, 18, m_vGold, 200, pivot: UIWidget.Pivot.Left, depth: 4);
            // Six grade columns from x -40 to 250; a width of 56 in a step of 58 keeps neighbours
            // apart. The item's label array must hold at least six entries, and its index order is
            // the column order.
            for (int g = 0; g < 6; g++)
                item.m_arrayGradeCountLabels[g] = Label(r, "GradeCount" + (g + 1), "", -40 + g * 58, 0, 18, Color.white, 56, depth: 4);
            popup.m_arrayStatItemCtrl[i] = item;
        }
        return root;
    }
}
