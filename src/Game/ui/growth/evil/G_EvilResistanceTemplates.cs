/*
 * Builds the evil-resistance popup and its list cell in code and registers both builders under
 * their resource paths. EnsureRegistered must run before either path is loaded. BuildPopup makes
 * the head, the one tab and, through BuildPage, the page; BuildCell makes one row each time
 * G_UIEvilResistanceCtrl creates an item. The builders only lay out widgets and fill the
 * controllers' fields, while the values come later from the controllers' reset methods.
 */
using static Game.UI.G_ScreenKit;
using static Game.UI.G_PopupHead;

namespace Game.UI;

/// <summary>The evil-resistance templates: the popup with its one tab and page, and the type cell.</summary>
public static class G_EvilResistanceTemplates
{
    // Below the message boxes and the reward popup (at the popup depth), which open over the page's list.
    private const int m_iDepth = PopupDepth - 10;
    /// <summary>
    /// Row pitch of the grid. The cell's back is 8 lower, 122, which leaves a gap of 8 between
    /// rows.
    /// </summary>
    private const int m_iCellHeight = 130;

    private static readonly Color CellColor = new(0.14f, 0.14f, 0.24f, 0.95f);
    private static readonly Color GoldColor = Color.FromRgb(0xFFCA00);

    public static void EnsureRegistered()
    {
        // Both templates are registered together, so finding the popup's is enough to know the
        // cell's is there too. Without a runtime nothing is registered, and a later call can still
        // do it.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_HubScreens.EvilResistance)) return;
        G_UIWidgetTemplates.Register();
        Resources.RegisterTemplate(G_HubScreens.EvilResistance, BuildPopup);
        Resources.RegisterTemplate(G_UIEvilResistanceCtrl.m_strItemPath, BuildCell);
    }

    public static GameObject BuildPopup()
    {
        var popup = PopupScreen<G_UIEvilResistancePopup>("ui_popup_evil_resistance", m_iDepth);
        var root = popup.gameObject;
        var t = popup.transform;
        StripHead(t, popup, "text_key_evil_resistance", nameof(G_UIEvilResistancePopup.OnBtnClose), iTitleDepth: 6);

        // Buttons are bound to handlers by method name; nameof keeps the binding right when a
        // handler is renamed.
        popup.m_arrayToggles[0] = Tab(t, popup, nameof(G_UIEvilResistancePopup.OnBtnTabEvilResistance), "text_key_evil_resistance", -230, 234, 220, 60, 22, 200);

        popup.m_vPageEvilResistance = BuildPage(t);
        return root;
    }

    private static G_UIEvilResistanceCtrl BuildPage(Transform parent)
    {
        var go = Child(parent, "PageEvilResistance");
        var page = go.AddComponent<G_UIEvilResistanceCtrl>();
        var t = go.transform;
        // Low enough that the hero's head stays under the tab row above it.
        page.m_vCharViewCtrl = G_GrowthPopupTemplate.BuildCharView(t, -180, 24);
        Text(t, "TotalTitle", "text_key_evil_resistance", 150, 150, 24, TextColor, 300, depth: 4);
        page.m_vTotalLabel = Label(t, "TotalLabel", "", 150, 100, 40, GoldColor, 300, 56, depth: 4);
        var backdrop = Child(t, "LevelUpBack", 150, 100);
        page.m_vLevelUpParticle = G_UIWidgetTemplates.BuildGlow(backdrop.transform, GoldColor, false, "LevelUpParticle");
        page.m_vLevelUpParticle.transform.localScale = new Vector3(260, 260, 1);
        var reset = Bound(t, page, nameof(G_UIEvilResistanceCtrl.OnBtnResetAll), "button_red", 230, 30, 160, 56);
        Text(reset.transform, "Label", "text_key_talent_reset", 0, 0, 22, Color.white, 150, depth: 6);
        // Kept so that the controller can hide the button while the total resistance is 0.
        page.m_vResetBtn = reset.gameObject;
        var info = Bound(t, page, nameof(G_UIEvilResistanceCtrl.OnBtnInfo), "button_round", 60, 30, 56, 56);
        Label(info.transform, "Label", "?", 0, 2, 30, Color.white, 46, 46, depth: 6);

        // Edges of the list area in page coordinates. They give a centre of (-20 - 600) / 2 = -310
        // and a height of 580. The first row's centre is at 580 / 2 - 130 / 2 = 225 from the
        // middle, so its top edge meets the top of the view. About four and a half rows fit.
        const int top = -20, bottom = -600;
        var (_, scroll, _, grid) = ScrolledList(t, "EvilScrollView", null, "EvilGrid", m_iDepth + 1, (top + bottom) / 2f, 670, 0, top - bottom, 0,
            (top - bottom) / 2f - m_iCellHeight / 2f, 660, m_iCellHeight, 1, UIWidget.Pivot.Top, fSoftness: null);
        page.m_vScrollView = scroll;
        page.m_vGrid = grid;
        // The page is handed over inactive, so it has to be switched on before it shows.
        go.SetActive(false);
        return page;
    }

    /// <summary>
    /// Makes an empty row: name, level and icon stay blank until ResetItem gives the cell its data
    /// row.
    /// </summary>
    public static GameObject BuildCell()
    {
        var root = new GameObject("ui_item_evil_resistance") { layer = UILayer };
        var cell = root.AddComponent<G_UIEvilResistanceItemCtrl>();
        var t = root.transform;
        Sprite(t, "CellBack", "panel_inner", 0, 0, 660, m_iCellHeight - 8, 2, CellColor);
        cell.m_vIconSprite = Sprite(t, "IconSprite", "", -270, 0, 84, 84, 4);
        cell.m_vNameLabel = Label(t, "NameLabel", "", -80, 22, 24, TitleColor, 260, 34, depth: 4);
        cell.m_vLevelLabel = Label(t, "LevelLabel", "", -80, -20, 26, Color.white, 260, 36, depth: 4);
        var button = Button(t, "BtnLevelUp", "button_green", "", 210, 0, 220, 104, depth: 4);
        // The hold control sits on the button's own object and takes its events from there, so a
        // press and a long press both reach the same component.
        var hold = button.gameObject.AddComponent<G_UIHoldBtnCtrl>();
        hold.RegistEventTriggers(button.gameObject);
        cell.m_vLevelUpBtn = hold;
        Text(button.transform, "Label", "text_key_level_up", 0, 22, 22, Color.white, 200, depth: 6);
        var cost = Child(button.transform, "CostCtrl", 0, -20);
        var currency = cost.AddComponent<G_UICurrencyCtrl>();
        Sprite(cost.transform, "CostBack", "panel_inner", 0, 0, 196, 38, 5, new Color(0, 0, 0, 0.35f));
        currency.m_vIconSprite = Sprite(cost.transform, "Icon", "craft_mat", -78, 0, 30, 30, 6);
        currency.m_vAmountLabel = Label(cost.transform, "AmountLabel", "", 14, 0, 22, Color.white, 150, 30, depth: 7);
        cell.m_vCostCtrl = currency;
        // Placed at the icon's position, -270 and 0, so the glow appears around the icon. Moving
        // one means moving the other.
        var fx = Child(t, "LevelUpParticleRoot", -270, 0);
        cell.m_vLevelUpParticle = G_UIWidgetTemplates.BuildGlow(fx.transform, GoldColor, false, "LevelUpParticle");
        cell.m_vLevelUpParticle.transform.localScale = new Vector3(120, 120, 1);
        return root;
    }
}
