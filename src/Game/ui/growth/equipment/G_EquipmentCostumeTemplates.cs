/*
 * Builds the equipment costume page and its list cell in code, as trees of sprites, labels and
 * buttons with fixed positions. BuildPage and BuildCell each add a controller component first,
 * then create the children and store them in the controller's fields, so these fields are the link
 * between layout and behaviour. Most buttons are bound to a controller method by name. Several
 * elements share one spot on purpose of state, which leaves it to the controller to show the right
 * one.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>
/// The costume page of the equipment screen and its cell "ui_item_equipment_costume_cell": four kind tabs, the
/// selected costume's picture, the list, and the row of three draws and the trade.
/// </summary>
public static class G_EquipmentCostumeTemplates
{
    public const int m_iCellWidth = 660;
    public const int m_iCellHeight = 170;
    /// <summary>
    /// Top and bottom edge of the list on the page. They give a height of 40 + 378 = 418 and a
    /// centre at -169, from which BuildPage places the scroll view.
    /// </summary>
    public const int m_iListTop = 40;
    public const int m_iListBottom = -378;

    private static readonly Color m_vDim = new(0f, 0f, 0f, 0.5f);
    private static readonly Color m_vGold = Color.FromRgb(0xFFD75E);

    /// <summary>The cell's face: deep enough that the gold and green of its effect line read on it.</summary>
    public static readonly Color m_vCellColor = Color.FromRgb(0x3A4B5C);

    private static UILabel Text(Transform t, string name, string key, float x, float y, int size, Color? color = null, int width = 300, int depth = 10)
    {
        var label = Label(t, name, "", x, y, size, color, width, depth: depth);
        // The label is created blank and gets its text through the key; with an empty key it stays
        // blank for a controller to fill.
        if (key.Length > 0) G_DungeonHudTemplate.Localize(label, key);
        return label;
    }


    private static G_UICurrencyCtrl Cost(Transform t, string name, float x, float y, int depth)
    {
        var go = Child(t, name, x, y);
        var cost = go.AddComponent<G_UICurrencyCtrl>();
        // The icon is 26 wide around -34 and so ends at -21. The amount starts at -18 and is 90
        // wide, ending at 72, which keeps it inside the 156 wide buttons (78 to each side).
        cost.m_vIconSprite = Sprite(go.transform, "Icon", "gold", -34, 0, 26, 26, depth);
        // From just right of the icon: a long amount shrinks there rather than reaching over the icon.
        cost.m_vAmountLabel = Label(go.transform, "AmountLabel", "", -18, 0, 20, Color.white, 90, 26, depth: depth + 1, pivot: UIWidget.Pivot.Left);
        cost.m_vAmountLabel.maxLineCount = 1;
        return cost;
    }

    /// <summary>The page, built into the equipment screen below its tabs.</summary>
    public static G_UIEquipmentCostumePageCtrl BuildPage(Transform parent)
    {
        var go = Child(parent, "CostumePage");
        var page = go.AddComponent<G_UIEquipmentCostumePageCtrl>();
        // The order of this table is the order of the tabs and of the page's toggle array, so
        // moving an entry moves both. nameof makes the compiler catch a renamed handler.
        var t = go.transform;
        (string Handler, string Key)[] kinds =
        {
            (nameof(G_UIEquipmentCostumePageCtrl.OnBtnTabWeapon), "text_key_weapon"),
            (nameof(G_UIEquipmentCostumePageCtrl.OnBtnTabShield), "text_key_shield"),
            (nameof(G_UIEquipmentCostumePageCtrl.OnBtnTabS_Weapon), "text_key_special_weapon"),
            (nameof(G_UIEquipmentCostumePageCtrl.OnBtnTabS_Shield), "text_key_special_shield"),
        };
        var toggles = new G_UIToggleBtnCtrl?[kinds.Length];
        for (int i = 0; i < kinds.Length; i++)
        {
            // Just under the screen's own tabs.
            var button = Bound(t, page, kinds[i].Handler, "button_gray", -246 + i * 164, 340, 156, 52, 3);
            var toggle = button.gameObject.AddComponent<G_UIToggleBtnCtrl>();
            // Both faces lie at the same place and depth, so the toggle has to show one and hide
            // the other; the label at depth 6 stays above either.
            toggle.m_vEnableObj = Sprite(button.transform, "On", "button_yellow", 0, 0, 156, 52, 4).gameObject;
            toggle.m_vDisableObj = Sprite(button.transform, "Off", "button_gray", 0, 0, 156, 52, 4).gameObject;
            Text(button.transform, "Label", kinds[i].Key, 0, 0, 20, Color.white, 140, 6);
            toggles[i] = toggle;
        }
        // A separate loop, because each toggle is given the other three and these must all exist
        // first.
        foreach (var toggle in toggles) toggle!.OtherTogglesInit(Array.FindAll(toggles, other => !ReferenceEquals(other, toggle)));
        page.m_arrayToggleBtns = toggles;

        // The selected costume.
        Sprite(t, "PreviewBack", "white", 0, 200, m_iCellWidth, 210, 1, m_vDim);
        Sprite(t, "PreviewSlot", "slot_bg", -200, 206, 170, 170, 2);
        page.m_vPreviewSprite = Sprite(t, "PreviewSprite", "ecostume_1", -200, 206, 150, 150, 3);
        page.m_vPreviewName = Label(t, "PreviewName", "", 60, 250, 26, m_vGold, 360, depth: 4);
        page.m_vCharViewCtrl = Child(t, "CharView", -200, 206).AddComponent<G_UICharViewCtrl>();
        var info = Bound(t, page, nameof(G_UIEquipmentCostumePageCtrl.OnBtnInformation), "button_blue", 0, 160, 170, 50);
        Text(info.transform, "Label", "text_key_equipment_costume_summon_info", 0, 0, 18, Color.white, 160, 6);
        var enchant = Bound(t, page, nameof(G_UIEquipmentCostumePageCtrl.OnBtnCostumeEnchant), "button_purple", 200, 160, 170, 50);
        Text(enchant.transform, "Label", "text_key_equipment_costume_enchant", 0, 0, 18, Color.white, 160, 6);

        // The list.
        int height = m_iListTop - m_iListBottom;
        float centreY = (m_iListTop + m_iListBottom) / 2f;
        // The first cell's centre is at 418 / 2 - 85 - 4 = 120 within the view, so its upper edge
        // lies 4 below the view's top.
        var (_, scroll, _, grid) = ScrolledList(t, "CostumeScrollView", "CostumeListDrag", "Grid", PopupDepth + 1, centreY, m_iCellWidth + 10,
            m_iCellWidth, height, 0, height / 2f - m_iCellHeight / 2f - 4, m_iCellWidth, 185, 1, UIWidget.Pivot.Top);
        page.m_vScrollView = scroll;
        page.m_vGrid = grid;
        var pool = Child(t, "CostumeCellPool");
        // Being inactive, the pool hides any cell parented to it without each cell having to be
        // switched off.
        pool.SetActive(false);
        page.m_vCellPool = pool;

        // Three draws and the trade.
        string[] draws =
        {
            nameof(G_UIEquipmentCostumePageCtrl.OnBtnSummonSpecialSingle), nameof(G_UIEquipmentCostumePageCtrl.OnBtnSummonSpecialMulti),
            nameof(G_UIEquipmentCostumePageCtrl.OnBtnSummonSpecialMulti2),
        };
        for (int i = 0; i < draws.Length; i++)
        {
            var button = Bound(t, page, draws[i], "button_green", -246 + i * 164, -470, 156, 84);
            // Index i ties a button's count label and cost to its handler in draws, so the
            // controller must fill both arrays in that order.
            page.m_arraySummonCountLabels[i] = Label(button.transform, "CountLabel", "", 0, 18, 20, Color.white, 148, depth: 6);
            page.m_arraySummonCosts[i] = Cost(button.transform, "Cost", 0, -16, 6);
        }
        var trade = Bound(t, page, nameof(G_UIEquipmentCostumePageCtrl.OnBtnTradeCostume), "button_yellow", 246, -470, 156, 84);
        Text(trade.transform, "Label", "text_key_equipment_costume_trade", 0, 18, 20, Color.white, 148, 6);
        page.m_vTradeCost = Cost(trade.transform, "Cost", 0, -16, 6);
        // Sits between the list's lower edge at -378 and the trade button, whose upper edge is at
        // -470 + 42 = -428: this one covers -391 to -425.
        var all = Bound(t, page, nameof(G_UIEquipmentCostumePageCtrl.OnBtnTradeAllState), "button_gray", 246, -408, 156, 34);
        Sprite(all.transform, "Box", "slot_bg", -58, 0, 26, 26, 5);
        page.m_vTradeAllEnableObj = Sprite(all.transform, "On", "check", -58, 0, 24, 24, 6).gameObject;
        // An empty object: in the off state just the box remains visible, yet the controller can
        // switch On and Off as a pair.
        page.m_vTradeAllDisableObj = Child(all.transform, "Off");
        Text(all.transform, "Label", "text_key_equipment_costume_trade_all", 14, 0, 16, Color.white, 110, 6);
        // The page is handed over hidden, so the caller has to activate it to show it.
        go.SetActive(false);
        return page;
    }

    public static G_UIEquipmentCostumeCellCtrl BuildCell()
    {
        var root = new GameObject("ui_item_equipment_costume_cell") { layer = UILayer };
        var cell = root.AddComponent<G_UIEquipmentCostumeCellCtrl>();
        var t = root.transform;
        const int w = m_iCellWidth, h = m_iCellHeight;
        // Covers the whole cell at depth 1, so a press anywhere outside the other buttons selects
        // it. The scale of 1 set below keeps the full row from shrinking when pressed.
        var back = Bound(t, cell, nameof(G_UIEquipmentCostumeCellCtrl.OnBtnSelect), "white", 0, 0, w, h, 1);
        back.GetComponent<UISprite>()!.color = m_vCellColor;
        back.pressedScale = 1f;
        back.gameObject.AddComponent<UIDragScroll>();
        // Four units larger than the cell each way, so the gold outline stands 2 beyond every
        // edge.
        cell.m_vEquippedObj = Sprite(t, "Selected", "outline", 0, 0, w + 4, h + 4, 3, m_vGold).gameObject;

        // With w = 660 this is -256. The item back then reaches from -314 to -198, clear of the
        // name and holding texts that start at -180.
        const float ix = -w / 2f + 74;
        cell.m_vItemBack = Sprite(t, "ItemBack", "slot_bg", ix, -6, 116, 116, 2);
        // The weapon and shield pictures share place and depth, so they are alternatives and one
        // should be hidden while the other shows.
        cell.m_vWeaponSprite = Sprite(t, "WeaponSprite", "ecostume_1", ix, -6, 92, 92, 3);
        cell.m_vShieldSprite = Sprite(t, "ShieldSprite", "ecostume_1", ix, -6, 92, 92, 3);
        cell.m_vGradeLabel = Label(t, "GradeLabel", "", ix, 66, 18, Color.white, 130, depth: 5);
        cell.m_vLevelLabel = Label(t, "LevelLabel", "", ix, -70, 18, Color.white, 120, depth: 5);
        cell.m_vOwnedIcon = Sprite(t, "OwnedIcon", "check", ix + 46, 40, 26, 26, 5).gameObject;
        cell.m_vLockMark = Sprite(t, "LockMark", "lock", ix, -6, 40, 40, 6).gameObject;

        cell.m_vNameLabel = Label(t, "NameLabel", "", -w / 2f + 150, 52, 22, Color.white, 250, pivot: UIWidget.Pivot.Left, depth: 4);
        cell.m_vHoldingsLabel = Label(t, "HoldingsLabel", "", -w / 2f + 150, 14, 19, Color.white, 260, pivot: UIWidget.Pivot.Left, depth: 4);
        cell.m_vPotentialFX = Sprite(t, "PotentialFX", "outline", ix, -6, 124, 124, 7, Color.FromRgb(0x7CFF6B)).gameObject;
        var hide = cell.m_vPotentialFX.AddComponent<G_UIAutoHide>();
        hide.m_fShowTime = 0.5f;
        // Starts hidden, so a new cell does not flash; the effect appears when the controller
        // activates it.
        cell.m_vPotentialFX.SetActive(false);

        var equip = Bound(t, cell, nameof(G_UIEquipmentCostumeCellCtrl.OnBtnEquip), "button_blue", -40, -44, 110, 52);
        Text(equip.transform, "Label", "text_key_equip", 0, 0, 20, Color.white, 100, 6);
        cell.m_vEquipBtn = equip.gameObject;
        // Takes the same place as the equip button, so one of the two is to be shown at a time. It
        // is given no handler, as a worn costume has nothing to equip.
        var worn = Button(t, "Worn", "button_yellow", "", -40, -44, 110, 52, depth: 4);
        Text(worn.transform, "Label", "text_key_equipped", 0, 0, 20, Color.white, 100, 6);
        cell.m_vWornBtn = worn.gameObject;

        // The level-up area: what it needs, then the held step or the all-at-once button.
        const float bx = 230;
        cell.m_vCopyIcon = Sprite(t, "CopyIcon", "ecostume_1", bx - 50, 52, 30, 30, 5);
        // Its icon lands at 194 - 34 = 160 and its amount runs on from 176, across the copy icon
        // at 180 and the cost label. The two kinds of cost would overlap if shown together.
        cell.m_vStoneCost = Cost(t, "StoneCost", bx - 36, 52, 5);
        cell.m_vCostLabel = Label(t, "CostLabel", "", bx + 20, 52, 20, Color.white, 110, depth: 6);
        // Given no named handler, because presses go to the hold component added next, which
        // registers its triggers on this same object.
        var level = Button(t, "BtnLevelUp", "button_yellow", "", bx, 4, 170, 56, depth: 4);
        cell.m_vHoldBtn = level.gameObject.AddComponent<G_UIHoldBtnCtrl>();
        cell.m_vHoldBtn.RegistEventTriggers(level.gameObject);
        Text(level.transform, "Label", "text_key_levelup", 0, 0, 20, Color.white, 160, 6);
        var levelAll = Bound(t, cell, nameof(G_UIEquipmentCostumeCellCtrl.OnBtnLevelUpAll), "button_red", bx, 4, 170, 56);
        Text(levelAll.transform, "Label", "text_key_levelup_all", 0, 0, 20, Color.white, 160, 6);
        cell.m_vLevelUpAllBtn = levelAll.gameObject;
        var toggle = Bound(t, cell, nameof(G_UIEquipmentCostumeCellCtrl.OnBtnLevelUpAllState), "button_gray", bx, -50, 170, 40);
        Sprite(toggle.transform, "Box", "slot_bg", -62, 0, 28, 28, 5);
        cell.m_vLevelUpAllOn = Sprite(toggle.transform, "On", "check", -62, 0, 24, 24, 6).gameObject;
        cell.m_vLevelUpAllOff = Child(toggle.transform, "Off");
        Text(toggle.transform, "Label", "text_key_levelup_all", 14, 0, 17, Color.white, 120, 6);
        cell.m_vLevelUpAllToggle = toggle.gameObject;
        // Sell, how-to-get and both level-up buttons occupy one spot. This button and the next use
        // depth 5 with labels at 7, above the held button's 4 and its label's 6, but the
        // controller still has to hide those not wanted.
        var sell = Bound(t, cell, nameof(G_UIEquipmentCostumeCellCtrl.OnBtnSell), "button_blue", bx, 4, 170, 56, 5);
        Text(sell.transform, "Label", "text_key_sell", 0, 0, 20, Color.white, 160, 7);
        cell.m_vSellBtn = sell.gameObject;
        var how = Bound(t, cell, nameof(G_UIEquipmentCostumeCellCtrl.OnBtnHowToGet), "button_green", bx, 4, 170, 56, 5);
        Text(how.transform, "Label", "text_key_how_to_get", 0, 0, 20, Color.white, 160, 7);
        cell.m_vHowToGetBtn = how.gameObject;
        return cell;
    }
}
