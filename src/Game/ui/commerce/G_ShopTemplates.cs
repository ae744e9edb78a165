/*
 * Builds the widget trees that show a product, its details, the test store's question and the
 * results of a summon. Register hands one build method per template path to Resources, after
 * letting the screen, summon and pass shops register theirs. Each build creates the objects, adds
 * the controller and stores the widgets in the controller's fields; labels that depend on data are
 * left blank for it to fill. Text, Currency, Grid and SoldOut are the pieces the builds share.
 * Parts that depend on a product's state are built hidden, so a fresh copy shows the plain case.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>
/// The code-built shop templates: the three product cell layouts, the product detail popup with its costume
/// cell, and the summon result popup with its result cell.
/// </summary>
public static class G_ShopTemplates
{
    public const int m_iCellWidth = 300;
    public const int m_iCellHeight = 400;
    public const int m_iBountyCellWidth = 560;
    // Tall enough that the reward's name of two lines, at the readable minimum, ends above the row's lower rim.
    public const int m_iBountyCellHeight = 230;
    public const int m_iDetailWidth = 640;
    public const int m_iDetailHeight = 900;
    public const int m_iSummonWidth = 700;
    public const int m_iSummonHeight = 1000;

    private static readonly Color m_vDim = new(0f, 0f, 0f, 0.45f);
    private static readonly Color m_vGold = Color.FromRgb(0xFFD75E);

    public static void Register()
    {
        // These three calls come before the guard, so they run even when the templates of this
        // class are already registered. The screen templates carry a guard of their own, which
        // makes a repeated call harmless there.
        G_ShopScreenTemplates.Register();
        G_SummonShopTemplates.Register();
        G_PassShopTemplates.Register();
        // The normal cell's path stands for the whole group: it is registered first, and its
        // presence skips all the others. A template added below is therefore not picked up in a
        // runtime where the group is already registered.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_UIShopProductItemCtrl.m_strTemplateNormal)) return;
        Resources.RegisterTemplate(G_UIShopProductItemCtrl.m_strTemplateNormal, () => BuildCell("ui_item_shop_product_normal", GT_ShopFormType.Normal).gameObject);
        Resources.RegisterTemplate(G_UIShopProductItemCtrl.m_strTemplateNew, () => BuildCell("ui_item_shop_product_new", GT_ShopFormType.New).gameObject);
        Resources.RegisterTemplate(G_UIShopProductItemCtrl.m_strTemplateBounty, () => BuildBountyCell().gameObject);
        Resources.RegisterTemplate(G_UIShopProductDetailPopup.m_strTemplatePath, BuildDetailPopup);
        Resources.RegisterTemplate(G_UIShopCostumeInfoCtrl.m_strTemplatePath, () => BuildCostumeInfo().gameObject);
        Resources.RegisterTemplate(G_UISummonRewardPopup.m_strTemplatePath, BuildSummonPopup);
        Resources.RegisterTemplate(G_UISummonRewardItemCtrl.m_strTemplatePath, () => BuildSummonCell().gameObject);
        Resources.RegisterTemplate(G_UIPopupStoreTestPurchase.m_strTemplatePath, BuildStoreConfirm);
    }

    /// <summary>The test store's confirm box: it says no money is charged, names the product and count, and asks.</summary>
    public static GameObject BuildStoreConfirm()
    {
        const int width = 600, height = 420;
        // The question has to lie above the shop popup that caused it, yet 20 below the kickout
        // depth, so a kickout message still covers it.
        var root = PopupRoot("ui_popup_store_test_purchase", KickoutDepth - 20);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIPopupStoreTestPurchase>();
        // Frame returns its title label, so the controller writes the title into the frame itself
        // and no second label is needed.
        ctrl.m_vTitleLabel = Frame(t, width, height);
        ctrl.m_vTitleLabel.fontSize = 22;
        // An empty key means no localisation: the label stays blank until the controller writes
        // the product and count.
        ctrl.m_vDescLabel = Text(t, "DescLabel", "", 0, 30, 24, Color.white, width - 60, 160);
        // Two buttons 220 wide at 130 and -130 leave 40 between them; their centres lie 70 above
        // the lower rim, at y -140.
        var confirm = Bound(t, ctrl, nameof(G_UIPopupStoreTestPurchase.OnBtnConfirm), "button_yellow", 130, -height / 2f + 70, 220, 70);
        Text(confirm.transform, "Label", "text_key_ok", 0, 0, 24, Color.white, 200, depth: 12);
        var cancel = Bound(t, ctrl, nameof(G_UIPopupStoreTestPurchase.OnBtnCancel), "button_gray", -130, -height / 2f + 70, 220, 70);
        Text(cancel.transform, "Label", "text_key_cancel", 0, 0, 24, Color.white, 200, depth: 12);
        return root;
    }


    private static UILabel Text(Transform t, string name, string key, float x, float y, int size, Color? color = null, int width = 260,
        int height = 0, UIWidget.Pivot pivot = UIWidget.Pivot.Center, int depth = 10)
    {
        var label = Label(t, name, "", x, y, size, color ?? TextColor, width, height, pivot: pivot, depth: depth);
        // Only a label with a key is tied to a localised text. One without a key belongs to a
        // controller, and a localised text on it could overwrite what the controller wrote.
        if (key.Length > 0) G_DungeonHudTemplate.Localize(label, key);
        return label;
    }

    private static G_UICurrencyCtrl Currency(Transform t, string name, float x, float y, int depth, int labelWidth = 150)
    {
        // Icon and amount hang under one object, so the pair can be moved or hidden as a whole.
        // Positions are relative to it, and labelWidth is what a caller lowers where room is
        // short, as the cell's mileage does with 70.
        var go = Child(t, name, x, y);
        var ctrl = go.AddComponent<G_UICurrencyCtrl>();
        ctrl.m_vIconSprite = Sprite(go.transform, "Icon", "gold", -34, 0, 30, 30, depth);
        ctrl.m_vAmountLabel = Label(go.transform, "AmountLabel", "", 14, 0, 22, Color.white, labelWidth, 28, depth: depth + 1);
        return ctrl;
    }

    private static UIGrid Grid(Transform t, string name, float x, float y, int cellW, int cellH, int perLine)
    {
        var grid = Child(t, name, x, y).AddComponent<UIGrid>();
        grid.cellWidth = cellW;
        grid.cellHeight = cellH;
        grid.maxPerLine = perLine;
        // The centre pivot keeps a row that is not full in the middle: one reward stands in the
        // centre and two stand on either side of it.
        grid.pivot = UIWidget.Pivot.Center;
        return grid;
    }

    private static void SoldOut(Transform t, G_UIShopProductItemCtrl cell, int width, int height)
    {
        // The cover has its own panel because widgets of different panels are ordered by panel
        // first: raised as a whole it lies over the picture, rewards and buy button, whatever
        // their depths.
        var panel = Panel(t, "SoldOutPanel", 10);
        cell.m_vSoldOutUIPanel = panel;
        // Two nested objects split the work: SoldOut is switched on and off, while SoldOutScale
        // holds the visible parts, so it can be scaled without touching the switch.
        var obj = Child(panel.transform, "SoldOut");
        cell.m_vSoldOutObj = obj;
        var scale = Child(obj.transform, "SoldOutScale");
        cell.m_vSoldOutScaleObject = scale;
        Sprite(scale.transform, "SoldOutDim", "white", 0, 0, width, height, 20, m_vDim);
        Text(scale.transform, "SoldOutLabel", "text_key_sold_out", 0, 0, 34, Color.FromRgb(0xFF6A5C), width - 20, depth: 21);
        obj.SetActive(false);
    }

    /// <summary>The shop and package cell: name, picture, limit, rewards and the buy button with the cost.</summary>
    public static G_UIShopProductItemCtrl BuildCell(string name, GT_ShopFormType eForm)
    {
        var root = new GameObject(name) { layer = UILayer };
        var cell = root.AddComponent<G_UIShopProductItemCtrl>();
        // The caller names the layout here, and the same value decides further down whether the
        // preview pictures are built.
        cell.m_eFormType = eForm;
        // Everything visible hangs under Scale, not under the root, so the controller can scale
        // the cell while the root keeps the place its grid gave it.
        var scale = Child(root.transform, "Scale");
        cell.m_vScaleObject = scale;
        var s = scale.transform;
        Sprite(s, "Back", "popup_bg", 0, 0, m_iCellWidth, m_iCellHeight, 1);
        cell.m_vNameLabel = Text(s, "NameLabel", "", 0, 170, 24, m_vGold, m_iCellWidth - 24, 30);
        cell.m_vLimitLabel = Text(s, "LimitLabel", "", 0, 138, 18, Color.white, m_iCellWidth - 24, 24);
        cell.m_vProductSprite = Sprite(s, "ProductSprite", "gold", 0, 70, 110, 110, 2);
        cell.m_vCountLabel = Text(s, "CountLabel", "", 60, 30, 22, Color.white, 100, 26, UIWidget.Pivot.Right);
        cell.m_vDateLabel = Text(s, "DateLabel", "", -142, 110, 16, Color.white, 150, 22, UIWidget.Pivot.Left);
        // A date is one line: broken after a slash it would climb into the limit line above.
        cell.m_vDateLabel.multiLine = false;
        // The condition line lies across the middle of the cell, over the rewards' area, so it
        // starts hidden.
        cell.m_vConditionLabel = Text(s, "ConditionLabel", "", 0, 0, 16, Color.white, m_iCellWidth - 24, 22);
        cell.m_vConditionLabel.gameObject.SetActive(false);
        // Three reward cells side by side without touching, their names of two lines ending above the buy button.
        cell.m_vItemGrid = Grid(s, "ItemGrid", 0, -34, 124, 150, 3);
        // The scale applies to the grid's step as well: 124 becomes 93, so three rewards take 279
        // of the cell's 300. A larger step or scale pushes the outer rewards over the rim.
        cell.m_vItemGrid.transform.localScale = new Vector3(0.75f, 0.75f, 1f);
        cell.m_vEventBonusCtrl = Currency(s, "EventBonus", 0, -105, 6, 110);
        cell.m_vMileageCtrl = Currency(s, "Mileage", 100, 110, 6, 70);
        var notice = Sprite(s, "NewProductNotice", "red_dot", 130, 180, 24, 24, 12).gameObject;
        notice.SetActive(false);
        cell.m_vNewProductNotice = notice;
        var costume = Bound(s, cell, nameof(G_UIShopProductItemCtrl.OnBtnBuy), "button_round", -120, 70, 44, 44, 5).gameObject;
        // This button shares its handler with the buy button below, and Bound names a button after
        // its handler; the new name keeps the two apart when one is looked up.
        costume.Name = "BtnCostumeReward";
        costume.SetActive(false);
        cell.m_vCostumeRewardBtn = costume;
        if (eForm == GT_ShopFormType.New)
        {
            // The New layout shows a prepared picture per product, found by its name.
            var preview = Child(s, "0", 0, 70);
            // The preview has the same centre as ProductSprite, at 0 and 70, so it takes that
            // picture's place and leaves the layout around it unchanged. It stays off until a
            // product's picture is chosen.
            Sprite(preview.transform, "Picture", "ruby", 0, 0, 120, 120, 2);
            preview.SetActive(false);
            cell.m_arrayPreviewList = [preview];
        }

        var buy = Bound(s, cell, nameof(G_UIShopProductItemCtrl.OnBtnBuy), "button_yellow", 0, -160, 220, 62);
        // The cost is a child of the button, so it follows the button when that is moved or
        // hidden.
        cell.m_vCostCtrl = Currency(buy.transform, "Cost", 0, 0, 6);
        SoldOut(s, cell, m_iCellWidth, m_iCellHeight);
        return cell;
    }

    /// <summary>The bounty-hunt cell: a wide row with the picture left and the buy button right.</summary>
    public static G_UIShopProductItemCtrl BuildBountyCell()
    {
        var root = new GameObject("ui_item_shop_product_bounty") { layer = UILayer };
        var cell = root.AddComponent<G_UIShopProductItemCtrl>();
        // The bounty row has the same form as the normal cell, so the form type cannot tell them
        // apart; only the template path and the size do.
        cell.m_eFormType = GT_ShopFormType.Normal;
        var scale = Child(root.transform, "Scale");
        cell.m_vScaleObject = scale;
        var s = scale.transform;
        Sprite(s, "Back", "popup_bg", 0, 0, m_iBountyCellWidth, m_iBountyCellHeight, 1);
        cell.m_vProductSprite = Sprite(s, "ProductSprite", "gold", -210, 0, 100, 100, 2);
        cell.m_vNameLabel = Text(s, "NameLabel", "", -140, 72, 22, m_vGold, 240, 28, UIWidget.Pivot.Left);
        cell.m_vLimitLabel = Text(s, "LimitLabel", "", -140, 42, 18, Color.white, 240, 24, UIWidget.Pivot.Left);
        cell.m_vCountLabel = Text(s, "CountLabel", "", -170, -40, 20, Color.white, 80, 24, UIWidget.Pivot.Right);
        cell.m_vDateLabel = Text(s, "DateLabel", "", -140, 16, 16, Color.white, 200, 22, UIWidget.Pivot.Left);
        // This row has no condition line, event bonus, mileage, new mark, costume button or
        // preview. Those controller fields are not filled here, so code that serves both layouts
        // has to test them before use.
        cell.m_vItemGrid = Grid(s, "ItemGrid", 0, -24, G_UIWidgetTemplates.CellSize + 4, 100, 4);
        cell.m_vItemGrid.transform.localScale = new Vector3(0.55f, 0.55f, 1f);
        // The button spans x 95 to 265, inside the row's half width of 280; the name and limit
        // start at -140 and are 240 wide, so they end at 100, about where the button begins.
        var buy = Bound(s, cell, nameof(G_UIShopProductItemCtrl.OnBtnBuy), "button_yellow", 180, 0, 170, 62);
        cell.m_vCostCtrl = Currency(buy.transform, "Cost", 0, 0, 6, 110);
        SoldOut(s, cell, m_iBountyCellWidth, m_iBountyCellHeight);
        return cell;
    }

    public static GameObject BuildDetailPopup()
    {
        var root = PopupRoot("ui_popup_product_detail", PopupDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIShopProductDetailPopup>();
        // The frame's title doubles as the product's name, so it has no localised key here.
        ctrl.m_vProductNameLabel = Frame(t, m_iDetailWidth, m_iDetailHeight);
        Bound(t, ctrl, nameof(G_UIShopProductDetailPopup.OnBtnClose), "close", m_iDetailWidth / 2f - 44, m_iDetailHeight / 2f - 40, 56, 56, 5);
        ctrl.m_vProductSprite = Sprite(t, "ProductSprite", "gold", -200, 280, 130, 130, 3);
        ctrl.m_vProductDetailLabel = Text(t, "ProductDetailLabel", "", 60, 310, 20, TextColor, 360, 80, UIWidget.Pivot.Left);
        // This position replaces the one given at creation: the text's left edge goes to -120, in
        // line with the limit labels below and 15 to the right of the picture, which ends at -135.
        ctrl.m_vProductDetailLabel.transform.localPosition = new Vector3(-120, 310, 0);
        ctrl.m_vBuyLimitLabel = Text(t, "BuyLimitLabel", "", -120, 250, 20, m_vGold, 360, 26, UIWidget.Pivot.Left);
        ctrl.m_vTimeLimitLabel = Text(t, "TimeLimitLabel", "", -120, 220, 18, Color.white, 360, 24, UIWidget.Pivot.Left);
        ctrl.m_vMileageCtrl = Currency(t, "Mileage", 180, 220, 6, 90);
        ctrl.m_vBuyConditionLabel = Text(t, "BuyConditionLabel", "", 0, 170, 19, Color.FromRgb(0xFF9A7A), m_iDetailWidth - 60, 50);
        ctrl.m_vRewardTypeInfoLabel = Text(t, "RewardTypeInfoLabel", "", 0, 120, 20, TextColor, m_iDetailWidth - 60, 28);

        // The rewards are drawn at one and a half times a cell's size: the view holds a cell's frame and the first
        // line of its name whole, side by side at the cells' own width.
        ctrl.m_vItemScrollUIPanel = Panel(t, "ItemScroll", PopupDepth + 1, new Vector4(0, 0, m_iDetailWidth - 60, 230));
        ctrl.m_vItemScrollUIPanel.transform.localPosition = new Vector3(0, -12, 0);
        // Three rewards at a step of 186 take 558 of the view's 580; a fourth starts a new row.
        ctrl.m_vItemUIGrid = Grid(ctrl.m_vItemScrollUIPanel.transform, "ItemGrid", 0, 26, 186, 150, 3);

        var costume = Child(t, "CostumeGroup", 0, -192);
        // Costumes have a group of their own, hidden at first, so the controller can show picture,
        // names and scroll view with one switch for products that contain one.
        ctrl.m_vCostumeGroup = costume;
        ctrl.m_vCostumeScrollUIPanel = Panel(costume.transform, "CostumeScroll", PopupDepth + 2, new Vector4(0, 0, m_iDetailWidth - 60, 160));
        // Four cells at a step of 150 have their outer centres at 225; with a frame of 130 they
        // end at 290, exactly half the view's width.
        ctrl.m_vCostumeUIGrid = Grid(ctrl.m_vCostumeScrollUIPanel.transform, "CostumeGrid", 0, 0, 150, 160, 4);
        costume.SetActive(false);

        // The count buttons are 56 high around -300, so their upper rim is at -272, where the
        // costume view (160 high around -192) ends. Moving either one makes them overlap or leaves
        // a gap.
        var multiple = Child(t, "MultipleGroup", 0, -300);
        ctrl.m_vMultipleGroup = multiple;
        var m = multiple.transform;
        Bound(m, ctrl, nameof(G_UIShopProductDetailPopup.OnBtnMultipleMin), "button_gray", -190, 0, 70, 56);
        // The lookup relies on Bound naming the button after its handler without the leading On.
        // Renaming the handler updates the nameof above but not this string, and the lookup would
        // then find nothing and the build would fail. The same holds for the two lookups below.
        Label(m.Find("BtnMultipleMin")!, "Label", "-", 0, 0, 30, Color.white, 60, depth: 6);
        // The count starts as plain text 1, which matches a purchase of one before the controller
        // has written anything.
        ctrl.m_vMultipleCountLabel = Label(m, "MultipleCountLabel", "1", 0, 0, 30, Color.white, 120, 40, depth: 6);
        Bound(m, ctrl, nameof(G_UIShopProductDetailPopup.OnBtnMultiplePlus), "button_gray", 190, 0, 70, 56);
        Label(m.Find("BtnMultiplePlus")!, "Label", "+", 0, 0, 30, Color.white, 60, depth: 6);
        Bound(m, ctrl, nameof(G_UIShopProductDetailPopup.OnBtnMultipleMax), "button_blue", 270, 0, 80, 56);
        Label(m.Find("BtnMultipleMax")!, "Label", "MAX", 0, 0, 22, Color.white, 76, depth: 6);

        var buy = Bound(t, ctrl, nameof(G_UIShopProductDetailPopup.OnBtnBuy), "button_yellow", 0, -390, 280, 76);
        // The price may be for several pieces at once, so its label gets 180 instead of the usual
        // 150.
        ctrl.m_vCostCtrl = Currency(buy.transform, "Cost", 0, 0, 6, 180);
        return root;
    }

    public static G_UIShopCostumeInfoCtrl BuildCostumeInfo()
    {
        var root = new GameObject("ui_item_shop_costume_info") { layer = UILayer };
        var ctrl = root.AddComponent<G_UIShopCostumeInfoCtrl>();
        // Character costume and equipment costume are two previews at the same place, each in its
        // own panel, so the controller can give both panels the depth of the scroll view that
        // holds the cell.
        ctrl.m_vCostumeUIPanel = Panel(root.transform, "CostumePanel", 0);
        var costume = Child(ctrl.m_vCostumeUIPanel.transform, "CostumePreview");
        ctrl.m_vCostumePreviewObj = costume;
        Sprite(costume.transform, "Back", "slot_bg", 0, 10, 130, 130, 1);
        ctrl.m_vCostumeSprite = Sprite(costume.transform, "CostumeSprite", "costume_1", 0, 10, 110, 110, 2);
        ctrl.m_vCostumeNameLabel = Label(costume.transform, "CostumeNameLabel", "", 0, -68, 18, TextColor, 140, 24, depth: 3);
        ctrl.m_vEquipCostumeUIPanel = Panel(root.transform, "EquipCostumePanel", 0);
        var equip = Child(ctrl.m_vEquipCostumeUIPanel.transform, "EquipCostumePreview");
        ctrl.m_vEquipCostumePreviewObj = equip;
        Sprite(equip.transform, "Back", "slot_bg", 0, 10, 130, 130, 1);
        ctrl.m_vEquipCostumeSprite = Sprite(equip.transform, "EquipCostumeSprite", "ecostume_1", 0, 10, 110, 110, 2);
        ctrl.m_vEquipCostumeNameLabel = Label(equip.transform, "EquipCostumeNameLabel", "", 0, -68, 18, TextColor, 140, 24, depth: 3);
        // The two previews would cover each other, so the cell starts with the first one visible
        // and the second hidden; a switch has to change both.
        equip.SetActive(false);
        return ctrl;
    }

    public static GameObject BuildSummonPopup()
    {
        var root = PopupRoot("ui_popup_summon_reward", PopupDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UISummonRewardPopup>();
        // PopupRoot puts the panel on the root object, so it is fetched there instead of being
        // added a second time.
        ctrl.m_vPanel = root.GetComponent<UIPanel>();
        var title = Frame(t, m_iSummonWidth, m_iSummonHeight);
        G_DungeonHudTemplate.Localize(title, "text_key_summon_result");
        Bound(t, ctrl, nameof(G_UISummonRewardPopup.OnBtnClose), "close", m_iSummonWidth / 2f - 44, m_iSummonHeight / 2f - 40, 56, 56, 5);
        // A tap anywhere on the body skips the reveal.
        var skip = Widget(t, "BtnSkip", 0, 60, m_iSummonWidth - 40, 700, 2);
        AddCollider(skip);
        // The skip area is a bare widget without a picture, so it gets collider, button and
        // handler one by one instead of through Bound.
        EventDelegate.Add(skip.gameObject.AddComponent<UIButton>().onClick, new EventDelegate(ctrl, nameof(G_UISummonRewardPopup.OnSkip)));

        ctrl.m_vRewardGrid = Grid(t, "RewardGrid", 0, 150, 150, 150, 9);
        // The pivot and the position set next replace those from the Grid call: the first row
        // hangs from y 360 and further rows grow downwards, so few results start at the top
        // instead of floating in the middle.
        ctrl.m_vRewardGrid.pivot = UIWidget.Pivot.Top;
        ctrl.m_vRewardGrid.transform.localPosition = new Vector3(0, 360, 0);
        // The cells are fitted to the body between the title and the re-summon buttons each draw.
        ctrl.m_vRewardGrid.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        // An area 660 high that hangs from 360 ends at -300, just above the re-summon buttons'
        // upper rim at -312. Changing the grid's top or the buttons' place means changing this
        // height too.
        ctrl.m_vRewardArea = new System.Numerics.Vector2(m_iSummonWidth - 40, 660);
        var disabled = Child(t, "DisabledCells");
        // Cells parented here vanish without being destroyed, since the parent is inactive.
        disabled.SetActive(false);
        ctrl.m_vDisabledCells = disabled.transform;

        var tableGo = Child(t, "SummonTable", 0, -360);
        var table = tableGo.AddComponent<UITable>();
        // The column count equals the number of buttons, so they stay in one row when the table
        // lays them out again.
        table.columns = 5;
        table.pivot = UIWidget.Pivot.Center;
        ctrl.m_vSummonTable = table;
        var buttons = new G_UICostButtonCtrl?[5];
        // Five buttons 124 wide at a step of 132 run from -264 to 264 with 8 between them; the
        // outer rims at 326 stay inside the popup's half width of 350.
        for (int i = 0; i < buttons.Length; i++) buttons[i] = CostButton(tableGo.transform, i, -264 + i * 132);
        ctrl.m_arrCostButtons = buttons;
        return root;
    }

    private static G_UICostButtonCtrl CostButton(Transform t, int index, float x)
    {
        var button = Button(t, "BtnResummon" + index, "button_yellow", "", x, 0, 124, 96, depth: 4);
        // The controller sits on the button itself and receives the press, so each button handles
        // its own cost and the popup is not the target of the click.
        var ctrl = button.gameObject.AddComponent<G_UICostButtonCtrl>();
        EventDelegate.Add(button.onClick, new EventDelegate(ctrl, nameof(G_UICostButtonCtrl.OnClick)));
        // The caption may take two lines ("Summon" over "x3300") above the cost.
        ctrl.m_vButtonText = Label(button.transform, "ButtonText", "", 0, 18, 17, Color.white, 108, 44, depth: 6);
        // The cost reads from just right of its icon, so a long price grows away from the icon, not over it.
        var cost = Child(button.transform, "Cost", 0, -20);
        ctrl.m_vCurrencyCtrl = cost.AddComponent<G_UICurrencyCtrl>();
        ctrl.m_vCurrencyCtrl.m_vIconSprite = Sprite(cost.transform, "Icon", "gold", -40, 0, 26, 26, 6);
        // The left pivot fixes the start at -24, 3 to the right of the icon's rim at -27. With a
        // width of 82 the price ends at 58, inside the button's half width of 62.
        ctrl.m_vCurrencyCtrl.m_vAmountLabel = Label(cost.transform, "AmountLabel", "", -24, 0, 22, Color.white, 82, 28, depth: 7, pivot: UIWidget.Pivot.Left);
        // The dim has depth 8, above the caption at 6 and the price at 7, so a disabled button is
        // darkened as a whole; it starts off.
        var disabled = Sprite(button.transform, "Disabled", "white", 0, 0, 124, 96, 8, m_vDim).gameObject;
        disabled.SetActive(false);
        ctrl.m_vDisabledObj = disabled;
        return ctrl;
    }

    public static G_UISummonRewardItemCtrl BuildSummonCell()
    {
        var root = new GameObject("ui_item_summon_reward_item") { layer = UILayer };
        var cell = root.AddComponent<G_UISummonRewardItemCtrl>();
        // ViewBack is a bare widget of 140 by 140 that draws nothing and gives the cell a fixed
        // extent, while the glows around it are 150 wide.
        cell.m_vViewBack = Widget(root.transform, "ViewBack", 0, 0, 140, 140, 0);
        cell.m_vItemCtrl = G_UIWidgetTemplates.BuildItemCell("ItemCtrl", root.transform);
        cell.m_vAlphapetVFX = Child(root.transform, "AlphapetVFX");
        // The order of the colours is the order of the effect slots: colour 0 goes to slot 0 and
        // so on to 4. The controller's array needs a slot for each colour, or the loop runs past
        // its end.
        Color[] letters = { Color.FromRgb(0x7AD0FF), Color.FromRgb(0x9B5CF0), Color.FromRgb(0xFFCA00), Color.FromRgb(0xFF6A00), Color.FromRgb(0xFF2050) };
        for (int i = 0; i < letters.Length; i++)
            cell.m_arrayAlphapetVFXs[i] = Sprite(cell.m_vAlphapetVFX.transform, "Grade" + i, "glow", 0, 0, 150, 150, 0, letters[i]).gameObject;
        cell.m_vCardVFX = Child(root.transform, "CardVFX");
        // Cards have two effects, in slots 0 and 1, which reuse the second and third letter
        // colours. Like the letter glows they leave this method active, so the controller has to
        // choose which of them to show.
        cell.m_arrayCardVFXs[0] = Sprite(cell.m_vCardVFX.transform, "Card0", "glow", 0, 0, 150, 150, 0, Color.FromRgb(0x9B5CF0)).gameObject;
        cell.m_arrayCardVFXs[1] = Sprite(cell.m_vCardVFX.transform, "Card1", "glow", 0, 0, 150, 150, 0, Color.FromRgb(0xFFCA00)).gameObject;
        // The three white views are built with an alpha of 0, so they are invisible even while
        // active until something raises their alpha.
        cell.m_vAlphapetWhiteView = Sprite(root.transform, "AlphapetWhiteView", "white", 0, 0, 4, 4, 0, new Color(1f, 1f, 1f, 0f)).gameObject;
        cell.m_vCardWhiteView = Sprite(root.transform, "CardWhiteView", "white", 0, 0, 4, 4, 0, new Color(1f, 1f, 1f, 0f)).gameObject;
        cell.m_vJinnyWhiteView = Sprite(root.transform, "JinnyWhiteView", "white", 0, 0, 4, 4, 0, new Color(1f, 1f, 1f, 0f)).gameObject;
        cell.m_vNormalVFX = Sprite(root.transform, "NormalVFX", "glow", 0, 0, 150, 150, 0, Color.FromRgb(0x7AD0FF)).gameObject;
        return cell;
    }
}
