/*
 * Builds the object trees of the main shop and the package shop and hands their build methods to
 * Resources under the G_HubScreens keys. Each build makes the popup root, adds its controller,
 * then creates tabs, scroll list and hidden cell pool and writes them into the controller's
 * fields, so the controller depends on the wiring done here. Toggle, Group and List are the shared
 * steps: tabs are made first and grouped only when their array is filled. Product cells are not
 * made here; the lists start empty. Positions count from the popup's centre, with y growing
 * upwards.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>The code-built main shop "ui_popup_shop" and package shop "ui_popup_shop_package".</summary>
public static class G_ShopScreenTemplates
{
    public const int m_iWidth = 700;
    public const int m_iHeight = 1180;
    public const int m_iPackageHeight = 760;

    private static readonly Color m_vDim = new(0f, 0f, 0f, 0.45f);

    public static void Register()
    {
        // The shop key stands for both templates: once it is registered, neither is registered
        // again, so repeated calls do nothing. Without a current runtime there is nowhere to
        // register, and the call returns quietly.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_HubScreens.Shop)) return;
        Resources.RegisterTemplate(G_HubScreens.Shop, BuildShop);
        Resources.RegisterTemplate(G_HubScreens.ShopPackage, BuildPackage);
    }

    // A tab button with its on and off faces; the handler's arguments, when given, go with the press.
    private static G_UIToggleBtnCtrl Toggle(Transform t, Component ctrl, string handler, string key, float x, float y, int w, int h,
        int size, params object?[] args)
    {
        var button = Bound(t, ctrl, handler, "button_gray", x, y, w, h);
        // Bound has already put the handler into onClick, so its first entry is the one that takes
        // the arguments. With none given the handler is called without parameters and must be one
        // that takes none.
        if (args.Length > 0) button.onClick[0].SetParameters(args);
        var toggle = button.gameObject.AddComponent<G_UIToggleBtnCtrl>();
        // Both faces fill the same rectangle at the same depth, so just one of them should be
        // active at a time; the caption at depth 7 stays above either.
        toggle.m_vEnableObj = Sprite(button.transform, "On", "button_yellow", 0, 0, w, h, 5).gameObject;
        toggle.m_vDisableObj = Sprite(button.transform, "Off", "button_gray", 0, 0, w, h, 5).gameObject;
        // The caption keeps clear of the tab's rim, as a button's caption does.
        Text(button.transform, "Label", key, 0, 0, size, Color.white, w - 16, depth: 7);
        return toggle;
    }

    private static void Group(G_UIToggleBtnCtrl?[] toggles)
    {
        // Each tab learns of its neighbours but not of itself, so a press can switch the others
        // off. The arrays are copied here, which is why this runs after the loop that fills the
        // tabs: a tab put in later would be missing from its neighbours' lists.
        foreach (var toggle in toggles)
            if (toggle is not null) toggle.m_arrayOtherToggles = toggles.Where(o => !ReferenceEquals(o, toggle)).ToArray();
    }

    // A clipped scroll view with its drag area and grid; answers the view's panel.
    private static UIPanel List(Transform t, float centreY, int width, int height, int depth, bool bVertical, out UIScrollView scroll, out UIGrid grid)
    {
        var panel = Panel(t, "ScrollView", depth, new Vector4(0, 0, width, height));
        panel.transform.localPosition = new Vector3(0, centreY, 0);
        panel.clipping = UIPanel.Clipping.SoftClip;
        scroll = panel.gameObject.AddComponent<UIScrollView>();
        scroll.movement = bVertical ? UIScrollView.Movement.Vertical : UIScrollView.Movement.Horizontal;
        // The drag area is a sibling of the scroll panel, not its child, so it stays put while the
        // content moves and also catches drags that start between cells or below the last one.
        var drag = Widget(t, "ListDrag", 0, centreY, width, height, 1);
        AddCollider(drag);
        drag.gameObject.AddComponent<UIDragScroll>().scrollView = scroll;
        grid = Child(panel.transform, "ItemGrid").AddComponent<UIGrid>();
        return panel;
    }

    public static GameObject BuildShop()
    {
        var root = PopupRoot("ui_popup_shop", PopupDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIShopPopup>();
        G_DungeonHudTemplate.Localize(Frame(t, m_iWidth, m_iHeight), "text_key_shop_title");
        Bound(t, ctrl, nameof(G_UIShopPopup.OnBtnClose), "close", m_iWidth / 2f - 44, m_iHeight / 2f - 40, 56, 56, 5);

        var tabs = new (string Handler, string Key)[]
        {
            (nameof(G_UIShopPopup.OnBtnTabRuby), "text_key_shop_tab_ruby"),
            (nameof(G_UIShopPopup.OnBtnTabAD), "text_key_shop_tab_ad"),
            (nameof(G_UIShopPopup.OnBtnTabNormal), "text_key_shop_tab_normal"),
            (nameof(G_UIShopPopup.OnBtnTabGuild), "text_key_shop_tab_guild"),
            (nameof(G_UIShopPopup.OnBtnTabBounty), "text_key_shop_tab_bounty"),
            (nameof(G_UIShopPopup.OnBtnTabExchaneToken), "text_key_shop_tab_exchange"),
            (nameof(G_UIShopPopup.OnBtnTabMileage), "text_key_shop_tab_mileage"),
        };
        // Seven tabs at a step of 96 are centred on the fourth: x runs from -288 to 288, and with
        // half a tab added the row ends at 335, inside the popup's half width of 350. An eighth
        // tab needs a narrower tabW and a new start.
        const int tabW = 94, tabY = 478;
        for (int i = 0; i < tabs.Length; i++)
            ctrl.m_arrayToggles[i] = Toggle(t, ctrl, tabs[i].Handler, tabs[i].Key, -3 * (tabW + 2) + i * (tabW + 2), tabY, tabW, 58, 17);
        Group(ctrl.m_arrayToggles);
        // Index 1 is the advertisement tab in the order of the list above; moving that entry moves
        // the red dot to another tab unless this index follows.
        var free = CornerMark(ctrl.m_arrayToggles[1]!.transform, "FreeNotice", "red_dot", tabW, 58, 22, 9).gameObject;
        free.SetActive(false);
        ctrl.m_vFreeNotice = free;

        // The package shop's two doors.
        var normal = Bound(t, ctrl, nameof(G_UIShopPopup.OnBtnShowPackage), "button_blue", -160, 404, 300, 62);
        // Both doors call the same handler, and only these parameters tell it which package page
        // to open.
        normal.onClick[0].SetParameters(GT_ShopTabType.NormalPackage, GT_ShopSubTabType.None);
        Text(normal.transform, "Label", "text_key_shop_show_package", 0, 0, 22, Color.white, 280, depth: 7);
        var stepUp = Bound(t, ctrl, nameof(G_UIShopPopup.OnBtnShowPackage), "button_blue", 160, 404, 300, 62);
        // Bound names a button after its handler, so the two doors would share one name; the
        // second gets its own.
        stepUp.gameObject.Name = "BtnShowStepUpPackage";
        stepUp.onClick[0].SetParameters(GT_ShopTabType.StepUpPackage, GT_ShopSubTabType.None);
        Text(stepUp.transform, "Label", "text_key_shop_show_step_up", 0, 0, 22, Color.white, 280, depth: 7);

        // The list is measured by its rims: 364 to -570 gives a height of 934 centred on -103, so
        // a change of either rim moves the view and the first row together.
        const int listTop = 364, listBottom = -570;
        var panel = List(t, (listTop + listBottom) / 2f, m_iWidth - 30, listTop - listBottom, PopupDepth + 1, true, out var scroll, out var grid);
        grid.cellWidth = 340;
        grid.cellHeight = G_UIShopPopup.m_iRowHeight;
        grid.maxPerLine = 2;
        // The position is relative to the view's centre. Columns stand at -170 and 170, and the
        // first row's centre lies half a row below the view's upper rim, so the list opens with a
        // whole row at the top.
        grid.transform.localPosition = new Vector3(-170, (listTop - listBottom) / 2f - G_UIShopPopup.m_iRowHeight / 2f, 0);
        ctrl.m_vUIPanel = panel;
        ctrl.m_vScrollView = scroll;
        ctrl.m_vItemGrid = grid;
        var pool = Child(t, "CellPool");
        // Whatever is parented under an inactive object is neither drawn nor pressed, so cells can
        // be kept here without being destroyed.
        pool.SetActive(false);
        ctrl.m_vCellPool = pool;
        return root;
    }

    public static GameObject BuildPackage()
    {
        // The package shop is opened from the main shop, so it sits 20 depths higher, clear of
        // that popup and of its list one depth above it.
        var root = PopupRoot("ui_popup_shop_package", PopupDepth + 20);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIShopPackagePopup>();
        G_DungeonHudTemplate.Localize(Frame(t, m_iWidth, m_iPackageHeight), "text_key_shop_package_title");
        Bound(t, ctrl, nameof(G_UIShopPackagePopup.OnBtnClose), "close", m_iWidth / 2f - 44, m_iPackageHeight / 2f - 40, 56, 56, 5);

        const float tabY = m_iPackageHeight / 2f - 112;
        // The last 0 is not part of the layout: it falls into the params array and is passed to
        // the tab's handler on each press. The tabs of the main shop pass nothing.
        ctrl.m_arrayTabs[0] = Toggle(t, ctrl, nameof(G_UIShopPackagePopup.OnBtnTabNormal), "text_key_shop_package_normal", -160, tabY, 300, 58, 22, 0);
        ctrl.m_arrayTabs[1] = Toggle(t, ctrl, nameof(G_UIShopPackagePopup.OnBtnTabStepUp), "text_key_shop_package_step_up", 160, tabY, 300, 58, 22, 0);
        Group(ctrl.m_arrayTabs);

        const float subY = tabY - 70;
        var normalGroup = Child(t, "NormalPackageGroup");
        var normalSubs = new (string Handler, string Key)[]
        {
            (nameof(G_UIShopPackagePopup.OnBtnSubTabEvent), "text_key_shop_sub_event"),
            (nameof(G_UIShopPackagePopup.OnBtnSubTabLimit), "text_key_shop_sub_limit"),
            (nameof(G_UIShopPackagePopup.OnBtnSubTabDaily), "text_key_shop_sub_daily"),
            (nameof(G_UIShopPackagePopup.OnBtnSubTabWeekly), "text_key_shop_sub_weekly"),
            (nameof(G_UIShopPackagePopup.OnBtnSubTabMonthly), "text_key_shop_sub_monthly"),
            (nameof(G_UIShopPackagePopup.OnBtnSubTabCostume), "text_key_shop_sub_costume"),
        };
        // Six tabs at a step of 110 run from -275 to 275, with 6 left between tabs 104 wide.
        for (int i = 0; i < normalSubs.Length; i++)
            ctrl.m_arrayNormalTabs[i] = Toggle(normalGroup.transform, ctrl, normalSubs[i].Handler, normalSubs[i].Key, -275 + i * 110, subY, 104, 50, 17);
        Group(ctrl.m_arrayNormalTabs);
        ctrl.m_vNormalPackageGroup = normalGroup;

        var stepUpGroup = Child(t, "StepUpPackageGroup");
        var stepUpSubs = new (string Handler, string Key)[]
        {
            (nameof(G_UIShopPackagePopup.OnBtnSubTabKillMonster), "text_key_shop_sub_kill_monster"),
            (nameof(G_UIShopPackagePopup.OnBtnSubTabArena), "text_key_shop_sub_arena"),
            (nameof(G_UIShopPackagePopup.OnBtnSubTabStage), "text_key_shop_sub_stage"),
        };
        for (int i = 0; i < stepUpSubs.Length; i++)
            ctrl.m_arrayStepUpTabs[i] = Toggle(stepUpGroup.transform, ctrl, stepUpSubs[i].Handler, stepUpSubs[i].Key, -220 + i * 220, subY, 200, 50, 18);
        Group(ctrl.m_arrayStepUpTabs);
        // Both groups of sub tabs occupy the same row, so one of them has to be hidden; the popup
        // starts with the normal packages.
        stepUpGroup.SetActive(false);
        ctrl.m_vStepUpPackageGruop = stepUpGroup;

        // With subY at 198 the list runs from 158 to -350, which leaves 30 above the popup's lower
        // rim at -380.
        const int listTop = (int)subY - 40, listBottom = -m_iPackageHeight / 2 + 30;
        float centreY = (listTop + listBottom) / 2f;
        Sprite(t, "ListBack", "white", 0, centreY, m_iWidth - 30, listTop - listBottom, 1, m_vDim);
        var panel = List(t, centreY, m_iWidth - 30, listTop - listBottom, PopupDepth + 21, false, out var scroll, out var grid);
        // A vertical arrangement with one cell per line starts a new column for each cell, so the
        // products form one row that runs to the right, matching the horizontal scroll.
        grid.arrangement = UIGrid.Arrangement.Vertical;
        grid.maxPerLine = 1;
        grid.cellWidth = G_UIShopPackagePopup.m_iColumnWidth;
        grid.cellHeight = 400;
        // The view is 670 wide, so its left rim is at -335; half a column further puts the first
        // product flush with that rim.
        grid.transform.localPosition = new Vector3(-(m_iWidth - 30) / 2f + G_UIShopPackagePopup.m_iColumnWidth / 2f, 0, 0);
        ctrl.m_vUIPanel = panel;
        ctrl.m_vScrollView = scroll;
        ctrl.m_vItemGrid = grid;
        ctrl.m_vEmptyProduct = Text(t, "EmptyProduct", "text_key_shop_package_empty", 0, centreY, 26, Color.FromRgb(0xB8C4D6), 560).gameObject;
        ctrl.m_vEmptyProduct.SetActive(false);
        var pool = Child(t, "CellPool");
        pool.SetActive(false);
        ctrl.m_vCellPool = pool;
        return root;
    }
}
