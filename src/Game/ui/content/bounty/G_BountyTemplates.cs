/*
 * Builds the widget tree of the bounty hunt screen in code and registers it as a template.
 * EnsureRegistered stores a factory under the screen's key; when the template is made, BuildScreen
 * creates the root, head and tabs, then the main page with its cards from BuildCard, and the shop
 * page through BuildShop. Each step puts the widgets it makes into the fields of the popup or
 * card, whose own code fills them later. Buttons are tied to handlers by method name.
 */
using static Game.UI.G_ScreenKit;
using static Game.UI.G_PopupHead;

namespace Game.UI;

/// <summary>The bounty hunt screen: three bounty cards, the grade line, the reset and sweep, and the bounty shop.</summary>
public static class G_BountyTemplates
{
    /// <summary>
    /// The card's back, its dimming and its click block all use this size, and the height also sets
    /// the step between cards.
    /// </summary>
    public const int m_iCardWidth = 680;
    public const int m_iCardHeight = 250;

    // Below the message and information boxes, which open over the screen.
    private const int m_iDepth = PopupDepth - 10;

    private static readonly Color PanelColor = new(0.14f, 0.14f, 0.24f, 0.95f);
    private static readonly Color ModelBackColor = new(0.22f, 0.16f, 0.30f, 1f);
    private static readonly Color GoldColor = Color.FromRgb(0xFFCA00);
    private static readonly Color GreenColor = Color.FromRgb(0x00FF26);

    public static void EnsureRegistered()
    {
        // Makes repeated calls harmless: nothing happens without a current runtime or once the
        // screen's key is registered.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_HubScreens.BountyDungeon)) return;
        G_UIWidgetTemplates.Register();
        G_ShopTemplates.Register();
        // Only the factory is stored here; no object is built until the template is asked for.
        Resources.RegisterTemplate(G_HubScreens.BountyDungeon, () => BuildScreen().gameObject);
    }

    private static G_UIBountyDungeonPopup BuildScreen()
    {
        var root = new GameObject("ui_popup_bounty_dungeon") { layer = UILayer };
        var panel = root.AddComponent<UIPanel>();
        panel.depth = m_iDepth;
        var t = root.transform;
        var popup = root.AddComponent<G_UIBountyDungeonPopup>();
        popup.m_vUIPanel = panel;
        FullBack(t, "Back");
        TitleHead(t, popup, "text_key_bounty_hunt", nameof(G_UIBountyDungeonPopup.OnBtnClose), iTitleDepth: 6);
        InfoButton(t, popup, nameof(G_UIBountyDungeonPopup.OnBtnInfo));

        popup.m_arrayTabToggles[0] = Tab(t, popup, nameof(G_UIBountyDungeonPopup.OnBtnTabMain), "text_key_main", -115);
        popup.m_arrayTabToggles[1] = Tab(t, popup, nameof(G_UIBountyDungeonPopup.OnBtnTabShop), "text_key_shop_tab_bounty", 115);
        // Linking comes after both tabs exist, since each needs a reference to the other.
        popup.m_arrayTabToggles[0]!.OtherTogglesInit([popup.m_arrayTabToggles[1]]);
        popup.m_arrayTabToggles[1]!.OtherTogglesInit([popup.m_arrayTabToggles[0]]);

        var main = Child(t, "MainPage");
        popup.m_vMainPage = main;
        var m = main.transform;
        // The step is the card height plus a gap of 14, so 264: the cards sit at y 340, 76 and
        // -188. The last one ends at -313, above the grade line, whose back begins at -385. A
        // taller card or a fourth one would need these places moved.
        for (int i = 0; i < popup.m_arrayBountyItems.Length; i++)
            popup.m_arrayBountyItems[i] = BuildCard(m, "BountyHuntInfoItem" + i, 340 - i * (m_iCardHeight + 14));
        Sprite(m, "GradeBack", "panel_inner", 0, -420, 690, 70, 1, PanelColor);
        popup.m_vGradeInfoLabel = Label(m, "GradeInfoLabel", "", 0, -420, 20, Color.white, 670, 64, depth: 4);
        var reset = Bound(m, popup, nameof(G_UIBountyDungeonPopup.OnBtnReset), "button_blue", -170, -530, 300, 90);
        Text(reset.transform, "Label", "text_key_bounty_reset", 0, 18, 24, Color.white, 280, depth: 6);
        popup.m_vResetCostCtrl = G_ModeHudTemplates.Currency(reset.transform, "ResetCostCtrl", 0, -20, 160, 6, false);
        var sweep = Bound(m, popup, nameof(G_UIBountyDungeonPopup.OnBtnSweep), "button_gray", 170, -530, 300, 90);
        // The tab item holds one object per state. The enabled and disabled backs share place and
        // depth, so only one of them should be active at a time.
        var tab = sweep.gameObject.AddComponent<G_UITabItem>();
        tab.m_vEnableObj = Sprite(sweep.transform, "Enable", "button_green", 0, 0, 300, 90, 5).gameObject;
        tab.m_vDisableObj = Sprite(sweep.transform, "Disable", "button_gray", 0, 0, 300, 90, 5).gameObject;
        tab.m_vLockObj = Sprite(sweep.transform, "Lock", "lock", 126, 26, 26, 26, 8).gameObject;
        // The lock starts hidden until the popup's own code shows it.
        tab.m_vLockObj.SetActive(false);
        // Depth 7 keeps the text above both state backs at depth 5.
        Text(sweep.transform, "Label", "text_key_sweep_all", 0, 0, 26, Color.white, 280, depth: 7);
        popup.m_vSweepBtn = tab;

        var shop = Child(t, "ShopPage");
        popup.m_vShopPage = shop;
        BuildShop(shop.transform, popup);
        // Hidden after it is built, so the screen starts with the main page.
        shop.SetActive(false);
        return popup;
    }

    private static G_UIToggleBtnCtrl Tab(Transform t, Component ctrl, string handler, string key, float x) =>
        LockTab(t, ctrl, handler, key, x, 520, 220, 60, 24, 200, 96, 18, 22);

    /// <summary>A bounty card: the monster above its backdrop on the left, the bounty in the middle, the buttons on the right.</summary>
    public static G_UIBountyHuntInfoItemCtrl BuildCard(Transform parent, string strName, float y)
    {
        var go = Child(parent, strName, 0, y);
        var card = go.AddComponent<G_UIBountyHuntInfoItemCtrl>();
        var t = go.transform;
        Sprite(t, "CardBack", "panel_inner", 0, 0, m_iCardWidth, m_iCardHeight, 1, PanelColor);
        card.m_vModelBack = Sprite(t, "ModelBack", "panel_inner", -225, 0, 210, 226, 2, ModelBackColor);
        var model = Child(t, "Model", -225, -90);
        model.transform.localScale = new Vector3(48, 48, 1);
        card.m_vModel = model.AddComponent<SkeletonAnimation>();
        model.AddComponent<MeshRenderer>();
        // The layer decides which cameras draw an object, so the model gets the same one as the
        // screen's root.
        model.layer = UILayer;
        card.m_vGradeLabel = Label(t, "GradeLabel", "", 20, 80, 28, TitleColor, 240, 40, depth: 4);
        var table = Child(t, "DifficultyTable", -80, 30).AddComponent<UITable>();
        table.columns = 4;
        table.padding = new Vector2(2, 0);
        // The stars are all created at 0, 0; the table gives them their places, up to four in a
        // row. Their number comes from the card's own array.
        for (int i = 0; i < card.m_arrayStarts.Length; i++)
            card.m_arrayStarts[i] = Sprite(table.transform, "Star" + i, "star", 0, 0, 34, 34, 4, GoldColor).gameObject;
        card.m_vDifficultyTable = table;
        card.m_vRewardCtrl = G_ModeHudTemplates.Currency(t, "RewardCtrl", 20, -30, 220, 3);
        card.m_vGuildPointLabel = Label(t, "GuildPointLabel", "", 20, -85, 22, GreenColor, 220, 32, depth: 4);
        var start = Bound(t, card, nameof(G_UIBountyHuntInfoItemCtrl.OnBtnStart), "button_green", 240, 50, 170, 76);
        Text(start.transform, "Label", "text_key_start", 0, 0, 26, Color.white, 150, depth: 6);
        var skip = Bound(t, card, nameof(G_UIBountyHuntInfoItemCtrl.OnBtnSkip), "button_blue", 240, -50, 170, 76);
        Text(skip.transform, "Label", "text_key_bounty_skip", 0, 0, 26, Color.white, 150, depth: 6);
        // The finished state lies over the whole card. Its depths of 20 to 22 are above those of
        // the card's other widgets, so new card content should stay below 20.
        var done = Child(t, "DoneObj");
        Sprite(done.transform, "DoneDim", "white", 0, 0, m_iCardWidth, m_iCardHeight, 20, new Color(0f, 0f, 0f, 0.55f));
        // An invisible collider the size of the card takes the clicks while the card is done, so
        // the start and skip buttons below do not get them.
        AddCollider(Widget(done.transform, "DoneBlock", 0, 0, m_iCardWidth, m_iCardHeight, 21));
        Text(done.transform, "DoneLabel", "text_key_bounty_done", 0, 0, 44, GreenColor, 400, depth: 22);
        card.m_vDoneObj = done;
        done.SetActive(false);
        return card;
    }

    private static void BuildShop(Transform t, G_UIBountyDungeonPopup popup)
    {
        const int top = 470, bottom = -600;
        // The area runs from y 470 to -600: height 1070, centre -65. The first cell is placed 535
        // above the centre, less half a cell and 6 more, so its upper edge starts 6 below the top.
        // Cells follow each other at their height plus 10.
        var (_, scroll, _, grid) = ScrolledList(t, "ShopScrollView", "ShopDrag", "ShopGrid", m_iDepth + 1, (top + bottom) / 2f, 700, 700, top - bottom,
            0, (top - bottom) / 2f - G_ShopTemplates.m_iBountyCellHeight / 2f - 6, G_ShopTemplates.m_iBountyCellWidth,
            G_ShopTemplates.m_iBountyCellHeight + 10, 1, UIWidget.Pivot.Top, fSoftness: null);
        // The popup needs both references to fill and scroll the shop, as no cells are made here.
        popup.m_vScrollView = scroll;
        popup.m_vGrid = grid;
    }
}
