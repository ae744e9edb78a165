/*
 * Builds the pass shop popup in code and registers the builder as the template for
 * G_HubScreens.PassRenew. BuildPopup creates the root with its G_UIRenewPassShopPopup first, then
 * hands each part it makes to that controller's fields, so the controller finds its widgets
 * without searching. Strip makes the three tab strips, BuildRow the reward rows, and Slot the two
 * claimable halves of a row. Sample objects live under an inactive holder, which keeps them off
 * the screen while the controller holds references to them.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>The code-built pass shop "ui_popup_pass_renew" with its tab strips and its reward row.</summary>
public static class G_PassShopTemplates
{
    public const int m_iWidth = 700;
    public const int m_iHeight = 1180;
    /// <summary>
    /// The row size is also the cell size of the reward grid, so rows stand edge to edge; the
    /// visible gap comes from the smaller backgrounds drawn inside each row.
    /// </summary>
    public const int m_iRowWidth = 130;
    public const int m_iRowHeight = 400;

    private static readonly Color m_vDim = new(0f, 0f, 0f, 0.45f);
    private static readonly Color m_vGold = Color.FromRgb(0xFFD75E);
    private static readonly Color m_vSoft = Color.FromRgb(0xB8C4D6);

    public static void Register()
    {
        // Does nothing without a current runtime or when the template is already there, so
        // repeated calls are harmless. The builder is only handed over here, not run.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_HubScreens.PassRenew)) return;
        Resources.RegisterTemplate(G_HubScreens.PassRenew, BuildPopup);
    }

    // A tab strip: a clipped horizontal list whose tabs are made from a hidden sample tab.
    private static G_UITabGroup Strip(Transform t, Transform holder, string name, float y, int tabWidth, int tabHeight, int depth)
    {
        var go = Child(t, name, 0, y);
        var group = go.AddComponent<G_UITabGroup>();
        var panel = Panel(go.transform, "TabScroll", depth, new Vector4(0, 0, m_iWidth - 40, tabHeight + 8));
        var scroll = panel.gameObject.AddComponent<UIScrollView>();
        scroll.movement = UIScrollView.Movement.Horizontal;
        // Puts the first tab's left edge 4 units inside the clip. With 160 wide tabs the clip runs
        // from -330 to 330, the grid starts at -330 + 80 + 4 = -246, and that tab's left edge is
        // at -326.
        var grid = Child(panel.transform, "TabGrid", -(m_iWidth - 40) / 2f + tabWidth / 2f + 4, 0).AddComponent<UIGrid>();
        grid.cellWidth = tabWidth + 6;
        grid.cellHeight = tabHeight;
        group.m_vTabContainer = grid.transform;
        group.m_vTabGridContainer = grid;
        group.m_vTabScrollView = scroll;

        // The sample hangs under the holder and not under the grid, so it neither shows nor takes
        // up a grid cell.
        var sample = Button(holder, name + "Tab", "button_gray", "", 0, 0, tabWidth, tabHeight, depth: 4);
        sample.gameObject.AddComponent<UIDragScroll>();
        var tab = sample.gameObject.AddComponent<G_UITabItem>();
        // The On and Off looks share one place and size, and both are created active here; the
        // label at depth 7 and the notice dot at 8 stay above either.
        tab.m_vEnableObj = Sprite(sample.transform, "On", "button_yellow", 0, 0, tabWidth, tabHeight, 5).gameObject;
        tab.m_vDisableObj = Sprite(sample.transform, "Off", "button_gray", 0, 0, tabWidth, tabHeight, 5).gameObject;
        tab.m_vNameLabel = Label(sample.transform, "Label", "", 0, 0, 20, Color.white, tabWidth - 10, depth: 7);
        tab.m_vNoticeObj = Sprite(sample.transform, "Notice", "red_dot", tabWidth / 2f - 12, tabHeight / 2f - 10, 20, 20, 8).gameObject;
        // The handler is bound to this sample's own tab component by method name, so OnSelectTab
        // has to remain callable by that name.
        EventDelegate.Add(sample.onClick, new EventDelegate(tab, nameof(G_UITabItem.OnSelectTab)));
        group.m_vTabItem = tab;
        return group;
    }

    public static GameObject BuildPopup()
    {
        var root = PopupRoot("ui_popup_pass_renew", PopupDepth);
        var t = root.transform;
        // The controller must exist before the buttons, since Bound ties their clicks to it by
        // method name.
        var ctrl = root.AddComponent<G_UIRenewPassShopPopup>();
        G_DungeonHudTemplate.Localize(Frame(t, m_iWidth, m_iHeight), "text_key_pass_shop_title");
        Bound(t, ctrl, nameof(G_UIRenewPassShopPopup.OnClose), "close", m_iWidth / 2f - 44, m_iHeight / 2f - 40, 56, 56, 5);
        var holder = Child(t, "DisabledItems");
        holder.SetActive(false);
        ctrl.m_vDisabledItems = holder.transform;

        // Each scrolling panel gets its own depth above PopupDepth, from 2 for this strip to 7 for
        // the total reward list, which fixes their drawing order.
        ctrl.m_vMainTabGroup = Strip(t, holder.transform, "MainTabGroup", 478, 160, 58, PopupDepth + 2);
        ctrl.m_vSmallSubTabGroup = Strip(t, holder.transform, "SmallSubTabGroup", 412, 90, 48, PopupDepth + 3);
        // Shares its place at height 412 with the small strip, so only one of the two should be
        // shown at a time; this one starts hidden.
        ctrl.m_vBigSubTabGroup = Strip(t, holder.transform, "BigSubTabGroup", 412, 160, 48, PopupDepth + 4);
        ctrl.m_vBigSubTabGroup.gameObject.SetActive(false);

        ctrl.m_vPassMissionLabel = Text(t, "PassMissionLabel", "", 0, 350, 22, Color.white, 620);
        ctrl.m_vPassProgressLabel = Text(t, "PassProgressLabel", "", 0, 316, 24, m_vGold, 400);
        // Lies across the mission and progress labels (330 against 350 and 316), which is why it
        // starts hidden.
        ctrl.m_vPassEndLabel = Text(t, "PassEndLabel", "text_key_pass_buy_timeover", 0, 330, 22, m_vSoft, 600);
        ctrl.m_vPassEndLabel.gameObject.SetActive(false);
        var remain = Child(t, "RemainTimeBody", 0, 282);
        ctrl.m_vRemainTimeLabel = Text(remain.transform, "RemainTimeLabel", "", 0, 0, 20, m_vSoft, 400);
        // Zero width makes the remaining time invisible although its object stays active; it
        // appears once the horizontal scale is raised.
        remain.transform.localScale = new Vector3(0, 1, 1);
        ctrl.m_vRemainTimeBody = remain;

        // The reward rows scroll sideways; the last level stays fixed at the right.
        const float rowsY = 40;
        // 700 - 60 - 130 = 510: the 660 wide back, less one row for the fixed last level and a gap
        // of 20.
        const int viewWidth = m_iWidth - 60 - m_iRowWidth;
        Sprite(t, "RewardBack", "white", 0, rowsY, m_iWidth - 40, m_iRowHeight + 20, 1, m_vDim);
        var panel = Panel(t, "PassRewardScrollView", PopupDepth + 5, new Vector4(0, 0, viewWidth, m_iRowHeight));
        // Aligns the view with the back's left edge: -330 + 255 = -75, so it covers -330 to 180.
        panel.transform.localPosition = new Vector3(-(m_iWidth - 40) / 2f + viewWidth / 2f, rowsY, 0);
        var scroll = panel.gameObject.AddComponent<UIScrollView>();
        scroll.movement = UIScrollView.Movement.Horizontal;
        // This collider lies behind the rows and catches drags that start between or beside them.
        // It sits outside the scrolling panel, so it is given its scroll view explicitly.
        var drag = Widget(t, "RewardDrag", panel.transform.localPosition.X, rowsY, viewWidth, m_iRowHeight, 1);
        AddCollider(drag);
        drag.gameObject.AddComponent<UIDragScroll>().scrollView = scroll;
        // The first row's centre is half a row in from the view's left edge: -255 + 65 = -190.
        var grid = Child(panel.transform, "PassRewardGrid", -viewWidth / 2f + m_iRowWidth / 2f, 0).AddComponent<UIGrid>();
        grid.cellWidth = m_iRowWidth;
        grid.cellHeight = m_iRowHeight;
        ctrl.m_vPassRewardScrollView = scroll;
        ctrl.m_vPassRewardGrid = grid;
        var sample = BuildRow(holder.transform, "PassRewardItem", PopupDepth + 6);
        ctrl.m_vPassRewardItem = sample;
        var last = BuildRow(t, "PassLastRewardItem", PopupDepth + 6);
        // Centre at 350 - 20 - 65 = 265, so the fixed row covers 200 to 330 and ends flush with
        // the back, 20 right of the scrolling view.
        last.transform.localPosition = new Vector3(m_iWidth / 2f - 20 - m_iRowWidth / 2f, rowsY, 0);
        ctrl.m_vPassLastRewardItem = last;

        // What the special track holds, while it is not bought.
        var total = Child(t, "TotalRewardBody", 0, -290);
        Sprite(total.transform, "Back", "white", 0, 0, m_iWidth - 40, 190, 1, m_vDim);
        Text(total.transform, "TotalRewardTitle", "text_key_pass_special_preview", 0, 72, 20, m_vGold, 600);
        var tp = Panel(total.transform, "TotalRewardScrollView", PopupDepth + 7, new Vector4(0, 0, m_iWidth - 60, 140));
        tp.transform.localPosition = new Vector3(0, -14, 0);
        var ts = tp.gameObject.AddComponent<UIScrollView>();
        ts.movement = UIScrollView.Movement.Horizontal;
        // The grid scales around its own origin, the first cell's centre, so this offset of -320 +
        // 55 = -265 is not shrunk. The 120 wide cells are, and stand 96 apart on the popup.
        var tg = Child(tp.transform, "TotalRewardGrid", -(m_iWidth - 60) / 2f + 55, 0).AddComponent<UIGrid>();
        tg.cellWidth = 120;
        tg.cellHeight = 120;
        // Large enough that a count of nine characters ("x 800.00A") at the readable minimum stays on its cell's slot.
        tg.transform.localScale = new Vector3(0.8f, 0.8f, 1);
        ctrl.m_vTotalRewardBody = total;
        ctrl.m_vTotalRewardScrollView = ts;
        ctrl.m_vTotalRewardGrid = tg;

        // Both bottom buttons are 300 wide and centred at -160 and 160, which leaves 20 between
        // them.
        var buy = Bound(t, ctrl, nameof(G_UIRenewPassShopPopup.OnPurchaseSelectPass), "button_yellow", -160, -470, 300, 100);
        buy.gameObject.Name = "PurchaseSelectPass";
        Text(buy.transform, "Label", "text_key_pass_buy", 0, 26, 22, Color.white, 280, depth: 7);
        ctrl.m_vReqCostCurrency = Currency(buy.transform, "ReqCostCurrency", -30, -16, 7);
        ctrl.m_vGainMileageCurrency = Currency(buy.transform, "GainMileageCurrency", 80, -16, 7);
        ctrl.m_vBuyButton = buy.gameObject;
        var all = Bound(t, ctrl, nameof(G_UIRenewPassShopPopup.OnReceiveAllReward), "button_green", 160, -470, 300, 100);
        all.gameObject.Name = "ReceiveAllReward";
        Text(all.transform, "Label", "text_key_pass_receive_all", 0, 0, 24, Color.white, 280, depth: 7);
        return root;
    }

    private static G_UICurrencyCtrl Currency(Transform t, string name, float x, float y, int depth)
    {
        var go = Child(t, name, x, y);
        var ctrl = go.AddComponent<G_UICurrencyCtrl>();
        ctrl.m_vIconSprite = Sprite(go.transform, "Icon", "ruby", -30, 0, 26, 26, depth);
        ctrl.m_vAmountLabel = Label(go.transform, "AmountLabel", "", 14, 0, 20, m_vGold, 90, 26, depth: depth + 1);
        return ctrl;
    }

    /// <summary>One level: the target on top, the normal reward above the special one, each with its claim button.</summary>
    public static G_UIRenewPassShopRewardItem BuildRow(Transform parent, string name, int depth)
    {
        var root = new GameObject(name) { layer = UILayer };
        root.transform.SetParent(parent, false);
        // A panel of its own keeps the widget depths below, 1 to 24, local to the row; the depth
        // passed in ranks the whole row against the popup's other panels.
        root.AddComponent<UIPanel>().depth = depth;
        var row = root.AddComponent<G_UIRenewPassShopRewardItem>();
        var t = root.transform;
        // Both overlays are faint tints of the same size, 122 by 392, leaving a margin of 4 on
        // every side of the cell. Neither is switched off here.
        var complete = Sprite(t, "PassComplete", "white", 0, 0, m_iRowWidth - 8, m_iRowHeight - 8, 1, new Color(1f, 0.84f, 0.37f, 0.18f)).gameObject;
        var disable = Sprite(t, "PassDisable", "white", 0, 0, m_iRowWidth - 8, m_iRowHeight - 8, 1, new Color(1f, 1f, 1f, 0.05f)).gameObject;
        row.m_vPassComplete = complete;
        row.m_vPassDisable = disable;
        row.m_vPassProgressLabel = Label(t, "PassProgressLabel", "", 0, 172, 18, m_vGold, m_iRowWidth - 8, depth: 4);

        (row.m_vFreeRewardItemCtrl, row.m_vFreeRewardReceived, row.m_vFreeRewardNotice, _) =
            Slot(t, row, nameof(G_UIRenewPassShopRewardItem.OnReceiveFreeReward), "BtnReceiveFreeReward", 70, false);
        // Slot returns a costume lock for the paid half only, so the free half's result is
        // discarded above.
        GameObject? lockCostume;
        (row.m_vPaidRewardItemCtrl, row.m_vPaidRewardReceived, row.m_vPaidRewardNotice, lockCostume) =
            Slot(t, row, nameof(G_UIRenewPassShopRewardItem.OnReceivePaidReward), "BtnReceivePaidReward", -100, true);
        row.m_vPaidRewardLockCostume = lockCostume;
        // Slot does not return the plain lock, so it is found by name. Both names must match the
        // ones used in the call above and in Slot; otherwise the field silently becomes null.
        row.m_vPaidRewardLock = t.Find("BtnReceivePaidReward")?.Find("Lock")?.gameObject;
        return row;
    }

    /// <summary>
    /// Builds one half of a row at height y. The item cell and the claim button are siblings, so
    /// the cell's 0.85 scale does not shrink the button or its marks.
    /// </summary>
    private static (G_UIItemCtrl Item, GameObject Received, GameObject Notice, GameObject? LockCostume) Slot(Transform t, Component row,
        string handler, string name, float y, bool bPaid)
    {
        var item = G_UIWidgetTemplates.BuildItemCell(bPaid ? "PaidRewardItem" : "FreeRewardItem", t);
        item.transform.localPosition = new Vector3(0, y, 0);
        item.transform.localScale = new Vector3(0.85f, 0.85f, 1);
        // A touch area of 110 by 130 over the item. With centres at 70 and -100 the two areas
        // cover 5 to 135 and -165 to -35, so they cannot overlap.
        var button = Widget(t, name, 0, y, 110, 130, 20);
        AddCollider(button);
        // The button's collider covers the row, so without this a drag begun on a reward would not
        // scroll the list.
        button.gameObject.AddComponent<UIDragScroll>();
        EventDelegate.Add(button.gameObject.AddComponent<UIButton>().onClick, new EventDelegate(row, handler));
        var received = Sprite(button.transform, "Received", "check", 0, 0, 56, 56, 22).gameObject;
        // The marks start hidden, so a new row claims nothing about its state until the row
        // component sets it.
        received.SetActive(false);
        var notice = Sprite(button.transform, "Notice", "red_dot", 42, 48, 20, 20, 23).gameObject;
        notice.SetActive(false);
        GameObject? lockCostume = null;
        if (bPaid)
        {
            // Only the paid half has locks: a small one towards the lower right corner and a
            // larger gold one in the centre, both hidden at first.
            Sprite(button.transform, "Lock", "lock", 34, -40, 34, 34, 24).gameObject.SetActive(false);
            lockCostume = Sprite(button.transform, "LockCostume", "lock", 0, 0, 50, 50, 24, m_vGold).gameObject;
            lockCostume.SetActive(false);
        }
        return (item, received, notice, lockCostume);
    }
}
