/*
 * Builds the event popups and their cells in code and registers the builders as resource
 * templates. Each builder makes a root object, adds the controller and stores the widgets it
 * creates in the controller's public fields, through which the controller later writes texts,
 * pictures and states. The three popups share List for their scroll area and CloseButton for
 * closing, and BuildMissionCell serves both the cell template and the completion cell fixed in the
 * mission popup. Positions count from the popup's centre with y pointing up, so half the height is
 * the top edge and the same value negated is the bottom one.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>
/// The event screens: the list "ui_popup_multi_event" with its banner "ui_item_event_cell", the day missions
/// "ui_popup_event_mission" with "ui_item_event_mission_cell", and the exchange shop "ui_popup_event_exchange_shop".
/// </summary>
public static class G_EventTemplates
{
    /// <summary>
    /// Shared by the three popups; the list areas are 610 to 630 wide, which leaves room for their
    /// backs, 8 wider, inside the frame.
    /// </summary>
    public const int m_iWidth = 660;
    public const int m_iListHeight = 960;
    public const int m_iMissionHeight = 1180;
    public const int m_iShopHeight = 1120;
    public const int m_iBannerWidth = 600;
    public const int m_iBannerHeight = 170;
    public const int m_iMissionCellWidth = 620;
    // Tall enough for the reward's name of two lines at the readable minimum under its cell.
    public const int m_iMissionCellHeight = 140;

    /// <summary>
    /// The event screens' panel depth: below the shared popups (reward list, product detail, message boxes) that
    /// open over them, so no list of these screens shows through one.
    /// </summary>
    public const int m_iDepth = PopupDepth - 20;

    /// <summary>The day tabs of the mission popup (an event's days, counted from 0).</summary>
    public const int m_iDayCount = 7;

    private static readonly Color m_vGold = Color.FromRgb(0xFFD75E);
    private static readonly Color m_vMuted = Color.FromRgb(0xB8C4D6);
    private static readonly Color m_vCellBack = Color.FromRgb(0x3A4A5E);
    /// <summary>
    /// Black at 35 % opacity, so the frame still shows through behind the cells.
    /// </summary>
    private static readonly Color m_vListBack = new(0f, 0f, 0f, 0.35f);

    /// <summary>
    /// Needs a current Runtime and does nothing without one, so a call made too early has to be
    /// repeated later.
    /// </summary>
    public static void Register()
    {
        // The banner's key stands for all five templates: once it is registered, a repeated call
        // returns here and registers nothing twice. A template added below is covered by the same
        // check.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_Constant.m_strUIEventCellItem)) return;
        Resources.RegisterTemplate(G_HubScreens.MultiEvent, BuildList);
        // The cell builders return their controller, while a template yields a GameObject, hence
        // the wrapping lambda.
        Resources.RegisterTemplate(G_Constant.m_strUIEventCellItem, () => BuildBanner("ui_item_event_cell").gameObject);
        Resources.RegisterTemplate(G_HubScreens.EventMission, BuildMissionPopup);
        Resources.RegisterTemplate(G_Constant.m_strUIEventMissionCellItem, () => BuildMissionCell("ui_item_event_mission_cell").gameObject);
        Resources.RegisterTemplate(G_HubScreens.EventExchangeShop, BuildShop);
    }

    // A clipped vertical list whose whole area takes drags.
    private static (UIPanel Panel, UIScrollView View, UIGrid Grid) List(Transform t, int depth, float top, float bottom, int width, int cellWidth,
        int cellHeight, int perLine)
    {
        // The area comes as its top and bottom edges. For the event list these are 390 and -440,
        // which gives a height of 830 and a centre of -25.
        float height = top - bottom, centre = (top + bottom) / 2f;
        Sprite(t, "ListBack", "white", 0, centre, width + 8, (int)height + 8, 1, m_vListBack);
        var panel = Panel(t, "ScrollView", depth, new Vector4(0, 0, width, height));
        panel.transform.localPosition = new Vector3(0, centre, 0);
        var view = panel.gameObject.AddComponent<UIScrollView>();
        view.movement = UIScrollView.Movement.Vertical;
        // The drag area hangs on the popup and not inside the scrolled panel, so it stays in place
        // while the cells move and takes drags that start between or below them.
        var drag = Widget(t, "ScrollDrag", 0, centre, width, (int)height, 1);
        AddCollider(drag);
        drag.gameObject.AddComponent<UIDragScroll>().scrollView = view;
        // With several columns the first one moves left by half the span between the outer
        // columns, which centres the row: two columns sit at minus and plus half a cell width. A
        // single column stays at 0.
        float left = perLine > 1 ? -(perLine - 1) * cellWidth / 2f : 0;
        // The grid's origin is the centre of its first cell, so it lies half a cell below the
        // panel's top edge, less a margin of 4. In the event list that is 415 - 91 - 4 = 320.
        var grid = Child(panel.transform, "UIGrid", left, height / 2f - cellHeight / 2f - 4).AddComponent<UIGrid>();
        grid.cellWidth = cellWidth;
        grid.cellHeight = cellHeight;
        grid.maxPerLine = perLine;
        return (panel, view, grid);
    }

    /// <summary>
    /// The handler is bound by its method name on the given controller, so callers pass it with
    /// nameof to keep a rename from breaking the button. The button's centre lies 44 in from the
    /// right edge and 40 below the top.
    /// </summary>
    private static void CloseButton(Transform t, Component ctrl, string handler, int height) =>
        Bound(t, ctrl, handler, "close", m_iWidth / 2f - 44, height / 2f - 40, 56, 56, 5);

    /// <summary>
    /// The title is a fixed text key here, whereas the mission and shop popups keep the frame's
    /// label and write the running event's name into it.
    /// </summary>
    public static GameObject BuildList()
    {
        var root = PopupRoot("ui_popup_multi_event", m_iDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIMultiEventPopup>();
        Localize(Frame(t, m_iWidth, m_iListHeight), "text_key_event_list_title");
        CloseButton(t, ctrl, nameof(G_UIMultiEventPopup.OnBtnClose), m_iListHeight);
        ctrl.m_vEventCurrencyIcon = Sprite(t, "EventCurrencyIcon", "white", -m_iWidth / 2f + 64, m_iListHeight / 2f - 40, 44, 44, 5);
        // Hidden from the start, with a plain white sprite as its picture; whoever shows it has to
        // set the picture too.
        ctrl.m_vEventCurrencyIcon.gameObject.SetActive(false);
        var pool = Child(t, "ItemPool");
        // Switched off as a whole, so whatever is parked under it is hidden without touching each
        // item's own active flag.
        pool.SetActive(false);
        ctrl.m_vItemPool = pool;
        // The list's panel takes the depth just above the popup's own, so cells draw over the
        // frame. The cell height adds 12 to the banner's 170, which is the gap between two
        // banners.
        var (_, view, grid) = List(t, m_iDepth + 1, m_iListHeight / 2f - 90, -m_iListHeight / 2f + 40, m_iBannerWidth + 10, m_iBannerWidth,
            m_iBannerHeight + 12, 1);
        ctrl.m_vScrollView = view;
        ctrl.m_vUIGrid = grid;
        return root;
    }

    /// <summary>
    /// The name only labels the new object; the template key is given in Register.
    /// </summary>
    public static G_UIEventCellItemCtrl BuildBanner(string name)
    {
        var root = new GameObject(name) { layer = UILayer };
        var cell = root.AddComponent<G_UIEventCellItemCtrl>();
        var t = root.transform;
        // The press takes the whole banner; the pictures beneath keep their own sprites.
        var press = Widget(t, "BtnClick", 0, 0, m_iBannerWidth, m_iBannerHeight, 2);
        AddCollider(press);
        EventDelegate.Add(press.gameObject.AddComponent<UIButton>().onClick, new EventDelegate(cell, nameof(G_UIEventCellItemCtrl.OnBtnClick)));
        // Lets a drag that starts on a banner scroll the list. No view is assigned here, because
        // the banner is built apart from any list.
        press.gameObject.AddComponent<UIDragScroll>();
        Sprite(t, "Back", "panel_bg", 0, 0, m_iBannerWidth, m_iBannerHeight, 2);
        Sprite(t, "PictureBack", "slot_bg", -m_iBannerWidth / 2f + 90, 0, 140, 140, 3);
        cell.m_vBannerSprite = Sprite(t, "BannerSprite", "white", -m_iBannerWidth / 2f + 90, 0, 116, 116, 4);
        // The texts start at -120, 20 to the right of the picture's back, which spans -280 to
        // -140. With the left pivot this x is the label's left edge, not its centre.
        const float left = -m_iBannerWidth / 2f + 180;
        cell.m_vBannerTitleLabel = Label(t, "BannerTitleLabel", "", left, 36, 28, m_vGold, m_iBannerWidth - 210, 40, depth: 5, pivot: UIWidget.Pivot.Left);
        cell.m_vBannerDescLabel = Label(t, "BannerDescLabel", "", left, -22, 20, TextColor, m_iBannerWidth - 210, 70, depth: 5, pivot: UIWidget.Pivot.Left);
        Sprite(t, "Arrow", "arrow_right", m_iBannerWidth / 2f - 30, 0, 32, 32, 5);
        return cell;
    }

    public static GameObject BuildMissionPopup()
    {
        var root = PopupRoot("ui_popup_event_mission", m_iDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIEventMissionPopup>();
        float top = m_iMissionHeight / 2f;
        // The frame's title label is handed to the controller, which fills it with the event's
        // name in ResetPopup.
        ctrl.m_vTitleLabel = Frame(t, m_iWidth, m_iMissionHeight);
        CloseButton(t, ctrl, nameof(G_UIEventMissionPopup.OnBtnClose), m_iMissionHeight);
        ctrl.m_vTitleSprite = Sprite(t, "TitleSprite", "white", -m_iWidth / 2f + 80, top - 130, 96, 96, 4);
        ctrl.m_vDescLabel = Label(t, "DescLabel", "", -m_iWidth / 2f + 146, top - 112, 20, TextColor, m_iWidth - 190, 56, depth: 4, pivot: UIWidget.Pivot.Left);
        ctrl.m_vPeriodLabel = Label(t, "PeriodLabel", "", -m_iWidth / 2f + 146, top - 160, 20, m_vGold, m_iWidth - 190, 28, depth: 4, pivot: UIWidget.Pivot.Left);
        var cellPool = Child(t, "CellPool");
        cellPool.SetActive(false);
        ctrl.m_vCellPool = cellPool;

        // The vertical layout is stacked from the top edge at 590: the tabs are centred at 368 and
        // reach down to 336, and the list begins at 318. Moving one means moving the others.
        BuildDayTabs(t, ctrl, top - 222);

        // The list ends at -394, 196 above the popup's bottom edge, to leave a strip for the
        // completion cell.
        var (panel, view, grid) = List(t, m_iDepth + 1, top - 272, -top + 196, m_iMissionCellWidth + 10, m_iMissionCellWidth, m_iMissionCellHeight + 8, 1);
        ctrl.m_vPanel = panel;
        ctrl.m_vScrollView = view;
        ctrl.m_vUIGrid = grid;

        // The day's completion mission, outside the list.
        var last = BuildMissionCell("LastItem");
        // Passing false keeps the cell's local values rather than its world placement, so it takes
        // on the popup's scale.
        last.transform.SetParent(t, false);
        // Centred at -480, the cell covers -550 to -410 and so stays clear of the list's end at
        // -394.
        last.transform.localPosition = new Vector3(0, -top + 110, 0);
        ctrl.m_vLastItem = last;
        return root;
    }

    // One toggle per day, named by its day index; a press hands the toggle's own object to the popup.
    private static void BuildDayTabs(Transform t, G_UIEventMissionPopup ctrl, float y)
    {
        var bar = Child(t, "DayTabs", 0, y);
        // Integer division gives a step of 620 / 7 = 88 and a tab width of 82, which leaves a gap
        // of 6 between tabs.
        const int step = (m_iWidth - 40) / m_iDayCount, width = step - 6;
        // The three arrays run in parallel, with the day index as position; the popup relies on
        // this when it writes labels, locks and notice dots.
        var toggles = new G_UIToggleBtnCtrl?[m_iDayCount];
        var labels = new UILabel?[m_iDayCount];
        var notices = new GameObject?[m_iDayCount];
        for (int i = 0; i < m_iDayCount; i++)
        {
            // Centres the row on the bar: the first tab lies at -264, the fourth at 0 and the last
            // at 264.
            float x = -(m_iDayCount - 1) * step / 2f + i * step;
            // OnBtnTabDay parses this name back into the day, so it must stay a plain number in
            // the invariant culture; anything else would select day 0.
            var tab = Widget(bar.transform, i.ToString(CultureInfo.InvariantCulture), x, 0, width, 64, 3);
            AddCollider(tab);
            var call = new EventDelegate(ctrl, nameof(G_UIEventMissionPopup.OnBtnTabDay));
            call.SetParameters(tab.gameObject);
            EventDelegate.Add(tab.gameObject.AddComponent<UIButton>().onClick, call);
            var on = Sprite(tab.transform, "EnableObj", "tab_on", 0, 0, width, 64, 3);
            var off = Sprite(tab.transform, "DisableObj", "tab_off", 0, 0, width, 64, 3);
            labels[i] = Label(tab.transform, "DayLabel", "", 0, 0, 18, Color.white, width - 8, 56, depth: 5);
            var lockMark = Sprite(tab.transform, "LockObj", "lock", width / 2f - 14, -18, 24, 24, 6);
            var dot = Sprite(tab.transform, "DayNotice", "red_dot", width / 2f - 10, 24, 20, 20, 7);
            // Dots start hidden; the popup's UpdateEventMissionNotice lights those of days with a
            // reward to claim.
            dot.gameObject.SetActive(false);
            notices[i] = dot.gameObject;
            var toggle = tab.gameObject.AddComponent<G_UIToggleBtnCtrl>();
            toggle.m_vEnableObj = on.gameObject;
            toggle.m_vDisableObj = off.gameObject;
            toggle.m_vLockObj = lockMark.gameObject;
            // Each tab starts switched off, and the popup turns on the chosen day's tab when it
            // opens.
            toggle.OnToggleDisable();
            toggles[i] = toggle;
        }
        // Needs a second pass, since each toggle is given the other six and those exist only after
        // the loop above.
        foreach (var toggle in toggles) toggle!.OtherTogglesInit(toggles.Where(o => o != toggle).ToArray());
        ctrl.m_vToggleBtnCtrls = toggles;
        ctrl.m_arrayDayLabel = labels;
        ctrl.m_arrayDayNotice = notices;
    }

    public static G_UIEventMissionCellItemCtrl BuildMissionCell(string name)
    {
        var root = new GameObject(name) { layer = UILayer };
        var cell = root.AddComponent<G_UIEventMissionCellItemCtrl>();
        var t = root.transform;
        var back = Sprite(t, "Back", "white", 0, 0, m_iMissionCellWidth, m_iMissionCellHeight, 1, m_vCellBack);
        AddCollider(back);
        // The cell's back carries the collider, so a drag on the cell outside its button can
        // scroll the list.
        back.gameObject.AddComponent<UIDragScroll>();
        var reward = G_UIWidgetTemplates.BuildItemCell("RewardItem", t);
        reward.transform.localPosition = new Vector3(-m_iMissionCellWidth / 2f + 58, 16, 0);
        reward.transform.localScale = new Vector3(0.68f, 0.68f, 1f);
        cell.m_vRewardItemCtrl = reward;
        // Condition text and progress bar share the span from -190 to 140: the label starts at its
        // left edge, while the bar is placed by its centre, hence the extra 165, half of 330.
        const float left = -m_iMissionCellWidth / 2f + 120;
        cell.m_vConditionLabel = Label(t, "ConditionLabel", "", left, 26, 20, Color.white, 330, 44, depth: 4, pivot: UIWidget.Pivot.Left);
        var bar = G_ModeHudTemplates.Bar(t, "ProgressBar", "bar_fill_green", left + 165, -26, 330, 26, 3);
        cell.m_vProgressBar = bar;
        cell.m_vProgressLabel = Label(bar.transform, "ProgressLabel", "", 0, 0, 16, Color.white, 320, depth: 6);

        // The button's picture changes with the state, so the press sits on a widget of its own.
        var press = Widget(t, "BtnInvoke", m_iMissionCellWidth / 2f - 76, 0, 128, 64, 3);
        AddCollider(press);
        EventDelegate.Add(press.gameObject.AddComponent<UIButton>().onClick, new EventDelegate(cell, nameof(G_UIEventMissionCellItemCtrl.OnBtnInvoke)));
        // Starts in the idle picture; the cell's ResetCtrl then picks the one that fits the
        // mission's state.
        cell.m_vReceiveBtnSprite = Sprite(press.transform, "ReceiveBtnSprite", G_UIEventMissionCellItemCtrl.m_strSpriteIdle, 0, 0, 128, 64, 3);
        cell.m_vReceiveBtnLabel = Label(press.transform, "ReceiveBtnLabel", "", 0, 0, 20, Color.white, 118, 52, depth: 5);
        return cell;
    }

    public static GameObject BuildShop()
    {
        var root = PopupRoot("ui_popup_event_exchange_shop", m_iDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIEventExchangeShopPopup>();
        float top = m_iShopHeight / 2f;
        ctrl.m_vTitleLabel = Frame(t, m_iWidth, m_iShopHeight);
        CloseButton(t, ctrl, nameof(G_UIEventExchangeShopPopup.OnBtnClose), m_iShopHeight);
        ctrl.m_vDescLabel = Label(t, "DescLabel", "", 0, top - 106, 20, TextColor, m_iWidth - 60, 48, depth: 4);
        ctrl.m_vDurationLabel = Label(t, "DurationLabel", "", -m_iWidth / 2f + 36, top - 150, 20, m_vGold, 300, 28, depth: 4, pivot: UIWidget.Pivot.Left);
        ctrl.m_vMyTicketCurrencyCtrl = G_ModeHudTemplates.Currency(t, "MyTicketCurrencyCtrl", m_iWidth / 2f - 140, top - 150, 220, 4);
        // Two shop cells per row, with the spacing taken from the shop's own cell size plus gaps
        // of 8 and 10, so a change of that size carries over to this list. The 84 left at the
        // bottom holds the notice label.
        var (_, view, grid) = List(t, m_iDepth + 1, top - 184, -top + 84, m_iWidth - 40, G_ShopTemplates.m_iCellWidth + 8,
            G_ShopTemplates.m_iCellHeight + 10, 2);
        ctrl.m_vScrollView = view;
        ctrl.m_vUIGrid = grid;
        ctrl.m_vEventNoticeLabel = Label(t, "EventNoticeLabel", "", 0, -top + 46, 18, m_vMuted, m_iWidth - 60, 44, depth: 4);
        return root;
    }
}
