/*
 * Builds the magic-book popup and its list cell in code and registers both builders as templates.
 * EnsureRegistered has to run before either template is asked for; after that BuildPopup lays out
 * the head, tabs, summon groups, sell button and list, and BuildCell makes one row. The builders
 * name the button handlers and store the parts they make in fields of the popup or cell, which is
 * how the running code reaches them. Labels and icons made with an empty text or sprite name are
 * left to be filled there.
 */
using static Game.UI.G_ScreenKit;
using static Game.UI.G_PopupHead;

namespace Game.UI;

/// <summary>The magic-book templates: the popup with its tabs, summon groups and list, and the book cell.</summary>
public static class G_MagicBookTemplates
{
    // Below the message boxes and the reward popup, which open over the list.
    private const int m_iDepth = PopupDepth - 10;
    private const int m_iCellHeight = 130;

    private static readonly Color CellColor = new(0.14f, 0.14f, 0.24f, 0.95f);
    private static readonly Color GoldColor = Color.FromRgb(0xFFCA00);
    private static readonly Color FailColor = Color.FromRgb(0x8A8A8A);

    public static void EnsureRegistered()
    {
        // The cell template is registered last, so finding it means both are in place and repeated
        // calls end here; without a current runtime nothing is registered.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_UIMagicBookPopup.m_strItemPath)) return;
        G_UIWidgetTemplates.Register();
        Resources.RegisterTemplate(G_HubScreens.MagicBook, BuildPopup);
        Resources.RegisterTemplate(G_UIMagicBookPopup.m_strItemPath, BuildCell);
    }

    public static GameObject BuildPopup()
    {
        var popup = PopupScreen<G_UIMagicBookPopup>("ui_popup_magic_book", m_iDepth);
        var root = popup.gameObject;
        var t = popup.transform;
        StripHead(t, popup, "text_key_magic_book", nameof(G_UIMagicBookPopup.OnBtnClose), iTitleDepth: 6);

        // Handlers, keys and toggles share one order: normal, special, mystic. The lock below
        // relies on it by taking toggle 1 as the special tab.
        string[] tabs = [nameof(G_UIMagicBookPopup.OnBtnTabNormal), nameof(G_UIMagicBookPopup.OnBtnTabSpecial), nameof(G_UIMagicBookPopup.OnBtnTabMystic)];
        string[] tabKeys = ["text_key_magic_book_tab_normal", "text_key_magic_book_tab_special", "text_key_magic_book_tab_mystic"];
        // Centres fall at -230, 0 and 230; with a width of 220 this leaves 10 between tabs.
        for (int i = 0; i < 3; i++)
            popup.m_arrayTabToggles[i] = Tab(t, popup, tabs[i], tabKeys[i], -230 + 230 * i, 520, 220, 60, 22, 200);
        LinkTabs(popup.m_arrayTabToggles);
        popup.m_vSpecialLock = Sprite(popup.m_arrayTabToggles[1]!.transform, "SpecialLock", "icon_lock", 90, 14, 30, 30, 8).gameObject;

        // Both groups are built over the same area, so only one should be active at a time; the
        // mystic one starts hidden.
        BuildNormalGroup(t, popup);
        BuildMysticGroup(t, popup);

        // Hangs on the popup itself, not on a summon group, so switching groups leaves it in
        // place.
        var sell = Bound(t, popup, nameof(G_UIMagicBookPopup.OnBtnSellAll), "button_red", 250, 250, 180, 50);
        Text(sell.transform, "Label", "text_key_sell_all", 0, 0, 22, Color.white, 170, depth: 6);

        const int top = 216, bottom = -636;
        // With top 216 and bottom -636 the view is 852 high and centred at -210. The grid starts
        // at 852 / 2 - 130 / 2 = 361, half a cell under the upper edge, so the first row isn't cut
        // off. Its depth is one above the popup's.
        var (_, scroll, _, grid) = ScrolledList(t, "MagicBookScrollView", null, "MagicBookGrid", m_iDepth + 1, (top + bottom) / 2f, 680, 0,
            top - bottom, 0, (top - bottom) / 2f - m_iCellHeight / 2f, 670, m_iCellHeight, 1, UIWidget.Pivot.Top, fSoftness: null);
        popup.m_vScrollView = scroll;
        popup.m_vGrid = grid;
        return root;
    }

    // A summon button: its count label above the price cell, both kept by slot.
    private static void SummonButton(Transform t, G_UIMagicBookPopup popup, string handler, int iSlot, float x, float y, int w, string sprite = "button_green")
    {
        var button = Bound(t, popup, handler, sprite, x, y, w, 70);
        // The label sits above the centre and the price below it, both within the button's height
        // of 70. The count text is left empty because it is set later through the slot arrays.
        var label = Label(button.transform, "CountLabel", "", 0, 16, 20, Color.white, w - 10, 26, depth: 6);
        var price = Price(button.transform, w - 16);
        // Slots 0 to 6 are summon buttons. A negative slot marks the trade button, which has a
        // fixed text and its own price field and must not index the arrays.
        if (iSlot >= 0)
        {
            popup.m_arraySummonCountLabel[iSlot] = label;
            popup.m_arraySummonPrice[iSlot] = price;
        }
        else
        {
            Localize(label, "text_key_magic_book_trade");
            popup.m_vTradePrice = price;
        }
    }

    private static void Localize(UILabel label, string key) => G_DungeonHudTemplate.Localize(label, key);

    private static G_UICurrencyCtrl Price(Transform parent, int w)
    {
        var cost = Child(parent, "PriceCtrl", 0, -14);
        var currency = cost.AddComponent<G_UICurrencyCtrl>();
        Sprite(cost.transform, "PriceBack", "panel_inner", 0, 0, w, 30, 5, new Color(0, 0, 0, 0.35f));
        // The icon is placed from the left edge: a 190 wide button gives w = 174, so the icon's
        // centre is at -87 + 18 = -69 and the amount gets a width of 134.
        currency.m_vIconSprite = Sprite(cost.transform, "Icon", "", -w / 2f + 18, 0, 26, 26, 6);
        currency.m_vAmountLabel = Label(cost.transform, "AmountLabel", "", 12, 0, 20, Color.white, w - 40, 26, depth: 7);
        return currency;
    }

    // A mode switch with its on and off looks.
    private static (GameObject on, GameObject off) Mode(Transform t, G_UIMagicBookPopup popup, string handler, string key, float x, float y, int w = 200)
    {
        var button = Bound(t, popup, handler, "button_gray", x, y, w, 48);
        // Both looks cover the same spot at the same depth, so only one should be active, starting
        // with the off look; the label lies above either.
        var on = Sprite(button.transform, "OnLook", "button_yellow", 0, 0, w, 48, 5).gameObject;
        var off = Sprite(button.transform, "OffLook", "button_gray", 0, 0, w, 48, 5).gameObject;
        Text(button.transform, "Label", key, 0, 0, 20, Color.white, w - 10, depth: 7);
        on.SetActive(false);
        return (on, off);
    }

    private static void BuildNormalGroup(Transform parent, G_UIMagicBookPopup popup)
    {
        var go = Child(parent, "NormalSummonGroup");
        var t = go.transform;
        popup.m_vNormalSummonGroup = go;
        SummonButton(t, popup, nameof(G_UIMagicBookPopup.OnBtnSummonNormalSingle), 0, -150, 440, 190);
        SummonButton(t, popup, nameof(G_UIMagicBookPopup.OnBtnSummonNormalMulti), 1, 50, 440, 190);
        var info = Bound(t, popup, nameof(G_UIMagicBookPopup.OnBtnNormalSummonInfo), "button_round", -300, 440, 50, 50);
        Label(info.transform, "Label", "?", 0, 2, 28, Color.white, 40, 40, depth: 6);
        (popup.m_vMultipleOn, popup.m_vMultipleOff) = Mode(t, popup, nameof(G_UIMagicBookPopup.OnBtnMultipleSummonState), "text_key_magic_book_multiple", 250, 440, 180);
        SummonButton(t, popup, nameof(G_UIMagicBookPopup.OnBtnSummonSpecialSingle), 2, -245, 360, 150, "button_blue");
        SummonButton(t, popup, nameof(G_UIMagicBookPopup.OnBtnSummonSpecialMulti), 3, -88, 360, 150, "button_blue");
        // Slot 4 goes with summon kind 6, since kind 5 is the trade button, so a slot is not
        // simply the kind less one.
        SummonButton(t, popup, nameof(G_UIMagicBookPopup.OnBtnSummonSpecialMulti2), 4, 69, 360, 150, "button_blue");
        SummonButton(t, popup, nameof(G_UIMagicBookPopup.OnBtnBuySpecialMagicBook), -1, 240, 360, 176, "button_yellow");
        var sinfo = Bound(t, popup, nameof(G_UIMagicBookPopup.OnBtnSpecialSummonInfo), "button_round", -300, 250, 50, 50);
        Label(sinfo.transform, "Label", "?", 0, 2, 28, Color.white, 40, 40, depth: 6);
        (popup.m_vTradeAllOn, popup.m_vTradeAllOff) = Mode(t, popup, nameof(G_UIMagicBookPopup.OnBtnTradeAllState), "text_key_magic_book_trade_all", 30, 250);
    }

    private static void BuildMysticGroup(Transform parent, G_UIMagicBookPopup popup)
    {
        var go = Child(parent, "MysticSummonGroup");
        var t = go.transform;
        popup.m_vMysticSummonGroup = go;
        // Slots go on from the normal group's 0 to 4, because both groups fill the same arrays.
        SummonButton(t, popup, nameof(G_UIMagicBookPopup.OnBtnSummonMysticSingle), 5, -120, 400, 210, "button_blue");
        SummonButton(t, popup, nameof(G_UIMagicBookPopup.OnBtnSummonMysticMulti), 6, 110, 400, 210, "button_blue");
        var info = Bound(t, popup, nameof(G_UIMagicBookPopup.OnBtnMysticSummonInfo), "button_round", -300, 400, 50, 50);
        Label(info.transform, "Label", "?", 0, 2, 28, Color.white, 40, 40, depth: 6);
        (popup.m_vMysticTradeAllOn, popup.m_vMysticTradeAllOff) = Mode(t, popup, nameof(G_UIMagicBookPopup.OnBtnMysticTradeAllState), "text_key_magic_book_trade_all", 30, 250);
        go.SetActive(false);
    }

    public static GameObject BuildCell()
    {
        var root = new GameObject("ui_item_magic_book_stat") { layer = UILayer };
        var cell = root.AddComponent<G_UIMagicBookStatItemCtrl>();
        var t = root.transform;
        Sprite(t, "CellBack", "panel_inner", 0, 0, 660, m_iCellHeight - 8, 2, CellColor);
        cell.m_vGradeSprite = Sprite(t, "GradeSprite", "white", -270, 0, 96, 96, 3);
        // Offset by 4 right and 4 down and one depth under the icon, so only its edge shows.
        cell.m_vBookShadow = Sprite(t, "BookShadow", "", -266, -4, 80, 80, 4, new Color(0, 0, 0, 0.4f));
        cell.m_vBookIcon = Sprite(t, "BookIcon", "", -270, 0, 80, 80, 5);
        cell.m_vLevelLabel = Label(t, "LevelLabel", "", -270, -40, 18, Color.white, 96, 24, depth: 6);
        cell.m_vNameLabel = Label(t, "NameLabel", "", -90, 38, 22, TitleColor, 250, 28, pivot: UIWidget.Pivot.Center, depth: 4);
        cell.m_vStatNameLabel = Label(t, "StatNameLabel", "", -90, 8, 20, TextColor, 250, 26, depth: 4);
        cell.m_vStatValueLabel = Label(t, "StatValueLabel", "", -90, -22, 22, GoldColor, 250, 28, depth: 4);
        cell.m_vCostIcon = Sprite(t, "CostIcon", "", -180, -48, 24, 24, 4);
        cell.m_vCountLabel = Label(t, "CountLabel", "", -100, -48, 18, Color.white, 140, 24, depth: 4);
        // Title and value hang on one object, so both can be hidden together for a book that has
        // no chance to show.
        var chance = Child(t, "ChanceGroup", 80, 0);
        Text(chance.transform, "ChanceTitle", "text_key_magic_book_chance", 0, 16, 16, TextColor, 100, depth: 4);
        cell.m_vChanceLabel = Label(chance.transform, "ChanceLabel", "", 0, -12, 20, Color.white, 100, 26, depth: 4);
        cell.m_vChanceGroup = chance;

        var button = Button(t, "BtnLevelUp", "button_green", "", 230, 0, 170, 90, depth: 4);
        var hold = button.gameObject.AddComponent<G_UIHoldBtnCtrl>();
        // The hold control gets its press events from the button's object, so it has to be hooked
        // to it here; no handler name is bound, unlike the sell button.
        hold.RegistEventTriggers(button.gameObject);
        cell.m_vHoldBtnCtrl = hold;
        cell.m_vLevelUpBtn = button.gameObject;
        Text(button.transform, "Label", "text_key_level_up", 0, 0, 22, Color.white, 160, depth: 6);

        // Takes the same place and size as the level-up button, so only one of the two should be
        // active; this one starts hidden.
        var sell = Bound(t, cell, nameof(G_UIMagicBookStatItemCtrl.OnBtnSell), "button_red", 230, 0, 170, 90);
        cell.m_vSellLabel = Label(sell.transform, "SellLabel", "", 0, 0, 22, Color.white, 160, 30, depth: 6);
        cell.m_vSellBtn = sell.gameObject;
        sell.gameObject.SetActive(false);

        var fx = Child(t, "EffectRoot", -270, 0);
        cell.m_vSuccessEffect = G_UIWidgetTemplates.BuildGlow(fx.transform, GoldColor, false, "SuccessEffect");
        cell.m_vSuccessEffect.transform.localScale = new Vector3(120, 120, 1);
        cell.m_vFailEffect = G_UIWidgetTemplates.BuildGlow(fx.transform, FailColor, false, "FailEffect");
        cell.m_vFailEffect.transform.localScale = new Vector3(120, 120, 1);
        return root;
    }
}
