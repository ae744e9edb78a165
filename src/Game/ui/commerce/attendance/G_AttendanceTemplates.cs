/*
 * Builds in code the three widget trees of the attendance screen: the popup, one group per
 * attendance kind and one day cell. Register hands their factories to Resources under the names by
 * which G_UIMultiAttendancePopup and G_UIAttendanceGroupCtrl later spawn groups and days. Each
 * builder adds its controller first, then creates the widgets and stores them in the controller's
 * public fields, which is how the runtime code finds them. Texts, states and final positions set
 * here are only starting values, which the controllers' ResetCtrl, ResetItemList and ResetItem
 * replace with the player's data.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>"ui_popup_multi_attendance", its group "ui_item_attendance_multi_group" and the day "ui_item_attendance_day_item".</summary>
public static class G_AttendanceTemplates
{
    public const int m_iWidth = 640;
    public const int m_iHeight = 1000;
    public const int m_iGroupWidth = 600;
    /// <summary>
    /// Shared out with little to spare: measured from the group's centre the banner takes 311 to
    /// 211, the days' view 206 to -230 and the claim buttons -235 to -307. The days' view grows by
    /// two for each unit of m_iDayHeight, so a day only 6 taller would overlap both neighbours
    /// unless this grows too.
    /// </summary>
    public const int m_iGroupHeight = 638;
    public const int m_iDayHeight = 208;
    // Large enough that a count of nine characters ("x 100.00A") at the readable minimum stays on its cell's slot.
    public const float m_fRewardScale = 0.8f;

    // Every day is shown at once: the days before the last in rows of five, and the fixed last-day cell in the
    // second row right after the others (where the ninth of ten days ends).
    public const int m_iDayColumns = 5;
    /// <summary>
    /// Applied on both sides of a cell, so neighbouring days stand 8 apart.
    /// </summary>
    private const int m_iDayPadding = 4;
    /// <summary>
    /// Two padded rows plus 2 spare at top and bottom: 2 * (208 + 8) + 4 = 436. LayOutDays divides
    /// this clip height by the padded row height to learn how many rows fit, so a height under 432
    /// would drop it to one row.
    /// </summary>
    private const float m_fDayViewWidth = m_iGroupWidth - 14, m_fDayViewHeight = 2 * (m_iDayHeight + 2 * m_iDayPadding) + 4, m_fDayViewY = -12;
    /// <summary>
    /// Width of a day with a single reward, used for the template and the last day's first
    /// position. FitWidth later sets the real width from the rewards drawn, adding the same margin.
    /// </summary>
    private static float DayWidth => (int)(G_UIWidgetTemplates.CellSize * m_fRewardScale) + G_UIAttendanceRewardItemCtrl.m_iBackgroundMargin;

    private static readonly Color m_vGold = Color.FromRgb(0xFFD75E);
    private static readonly Color m_vMuted = Color.FromRgb(0xB8C4D6);
    private static readonly Color m_vGroupBack = Color.FromRgb(0x2C3A4C);
    private static readonly Color m_vDayBack = Color.FromRgb(0x3A4A5E);
    private static readonly Color m_vToday = Color.FromRgb(0x6CFF8A);

    public static void Register()
    {
        // The popup's name stands for all three templates, as they are registered together; a
        // repeated call does nothing, and a call made before a runtime exists leaves registration
        // to a later one.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_HubScreens.MultiAttendance)) return;
        Resources.RegisterTemplate(G_HubScreens.MultiAttendance, BuildPopup);
        Resources.RegisterTemplate(G_Constant.m_strUIAttendanceMultiGroupItem, () => BuildGroup().gameObject);
        Resources.RegisterTemplate(G_Constant.m_strUIAttendanceMultiRewardItem, () => BuildDay("ui_item_attendance_day_item", null).gameObject);
    }

    /// <summary>
    /// The handler is the name of a method on ctrl; callers pass it with nameof so that renaming
    /// the method can't break the link unnoticed. The caption is kept 8 inside the button on each
    /// side.
    /// </summary>
    private static UIButton Captioned(Transform t, Component ctrl, string handler, string sprite, string key, float x, float y, int w, int h)
    {
        var button = Bound(t, ctrl, handler, sprite, x, y, w, h, 5);
        Text(button.transform, "Label", key, 0, 0, 24, Color.white, w - 16, depth: 7);
        return button;
    }

    public static GameObject BuildPopup()
    {
        var root = PopupRoot("ui_popup_multi_attendance", PopupDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIMultiAttendancePopup>();
        Localize(Frame(t, m_iWidth, m_iHeight), "text_key_attendance_title");
        Bound(t, ctrl, nameof(G_UIMultiAttendancePopup.OnBtnClose), "close", m_iWidth / 2f - 44, m_iHeight / 2f - 40, 56, 56, 5);

        // The groups stack downwards from the top of a clipped vertical view.
        const float top = 418, bottom = -470;
        // Gives a view 888 high centred at -26; the panel and the drag area behind it must share
        // both values to cover the same region.
        float height = top - bottom, centre = (top + bottom) / 2f;
        var panel = Panel(t, "ScrollView", PopupDepth + 1, new Vector4(0, 0, m_iWidth - 30, height));
        panel.transform.localPosition = new Vector3(0, centre, 0);
        var view = panel.gameObject.AddComponent<G_UIScrollView>();
        view.movement = UIScrollView.Movement.Vertical;
        view.contentPivot = UIWidget.Pivot.Top;
        var drag = Widget(t, "ScrollDrag", 0, centre, m_iWidth - 30, (int)height, 1);
        AddCollider(drag);
        drag.gameObject.AddComponent<UIDragScroll>().scrollView = view;
        // The grid's origin is the centre of the first group, so it is lowered by half a group and
        // a margin of 4: 444 - 319 - 4 = 121, which puts that group's top edge at 440 under the
        // clip's top at 444.
        var table = Child(panel.transform, "UITable", 0, height / 2f - m_iGroupHeight / 2f - 4).AddComponent<UIGrid>();
        table.arrangement = UIGrid.Arrangement.Vertical;
        table.cellWidth = m_iGroupWidth;
        table.cellHeight = m_iGroupHeight + 10;
        ctrl.m_vScrollView = view;
        // BuildGroups parents each new group to this grid and creates none when the field is null.
        ctrl.m_vUITable = table;
        return root;
    }

    public static G_UIAttendanceGroupCtrl BuildGroup()
    {
        var root = new GameObject("ui_item_attendance_multi_group") { layer = UILayer };
        var group = root.AddComponent<G_UIAttendanceGroupCtrl>();
        var t = root.transform;
        var back = Sprite(t, "Back", "white", 0, 0, m_iGroupWidth, m_iGroupHeight, 1, m_vGroupBack);
        AddCollider(back);
        back.gameObject.AddComponent<UIDragScroll>();

        // The banner: picture, name and window on the left, cycle kind and advert bonus on the right.
        const float banner = m_iGroupHeight / 2f - 58;
        Sprite(t, "BannerBack", "button_purple", 0, banner, m_iGroupWidth - 16, 100, 2);
        group.m_vBannerSprite = Sprite(t, "BannerSprite", "chest_1", -246, banner, 80, 80, 3);
        group.m_vNameLabel = Label(t, "NameLabel", "", -196, banner + 17, 30, m_vGold, 290, 40, depth: 4, pivot: UIWidget.Pivot.Left);
        group.m_vDateLabel = Label(t, "DateLabel", "", -196, banner - 21, 18, Color.white, 290, 26, depth: 4, pivot: UIWidget.Pivot.Left);
        Sprite(t, "ResetTypeBack", "white", 214, banner + 22, 128, 34, 3, new Color(0f, 0f, 0f, 0.4f));
        group.m_vResetTypeLabel = Label(t, "ResetTypeLabel", "", 214, banner + 22, 20, Color.white, 120, 30, depth: 4);
        group.m_vMultipleRewardLabel = Label(t, "MultipleRewardLabel", "", 276, banner - 21, 18, m_vToday, 230, 26, depth: 4, pivot: UIWidget.Pivot.Right);

        // The days before the last in rows; the view's panel depth is passed to the cells.
        var panel = Panel(t, "ScrollView", PopupDepth + 2, new Vector4(0, 0, m_fDayViewWidth, m_fDayViewHeight));
        panel.transform.localPosition = new Vector3(0, m_fDayViewY, 0);
        var view = panel.gameObject.AddComponent<G_UIScrollView>();
        view.movement = UIScrollView.Movement.Vertical;
        view.contentPivot = UIWidget.Pivot.TopLeft;
        var drag = Widget(t, "DayDrag", 0, m_fDayViewY, (int)m_fDayViewWidth, (int)m_fDayViewHeight, 2);
        AddCollider(drag);
        drag.gameObject.AddComponent<UIDragScroll>().scrollView = view;
        float left = -m_fDayViewWidth / 2f + 2, top = m_fDayViewHeight / 2f - 2;
        var table = Child(panel.transform, "UITable", left, top).AddComponent<UITable>();
        // A starting value: LayOutDays recounts the columns from the widest day whenever the list
        // has a cell to place the last day after.
        table.columns = m_iDayColumns;
        table.padding = new Vector2(m_iDayPadding, m_iDayPadding);
        group.m_vPanel = panel;
        group.m_vScrollView = view;
        group.m_vUITable = table;

        // A child of the group and not of the table, so clearing the pool and repositioning the
        // table leave it alone, and it stays put while the others scroll. LayOutDays mixes its
        // local position with the panel's, so the two must keep the same parent.
        var last = BuildDay("LastReward", t);
        float stride = DayWidth + 2 * m_iDayPadding;
        // The centre of the fifth column in the second row. Vertically that is -12 + 216 - 12 -
        // 312 = -120, one padded row of 216 below the first row's centre at 96.
        last.transform.localPosition = new Vector3(left + (m_iDayColumns - 1) * stride + m_iDayPadding + DayWidth / 2f,
            m_fDayViewY + top - 3 * m_iDayPadding - m_iDayHeight * 1.5f, 0);
        group.m_vLastReward = last;

        // The progress and, in one place, whichever of the two claims or the claimed mark applies.
        const float buttonX = 140, buttonY = -m_iGroupHeight / 2f + 48;
        Text(t, "ProgressCaption", "text_key_attendance_title", -200, buttonY + 17, 18, m_vMuted, 200, depth: 3);
        group.m_vLastProgressLabel = Label(t, "LastProgressLabel", "", -200, buttonY - 13, 30, Color.white, 200, 40, depth: 3);
        var normal = Child(t, "NormalButtonGroup", buttonX, buttonY);
        group.m_vNormalButton = Captioned(normal.transform, group, nameof(G_UIAttendanceGroupCtrl.OnBtnAttendance), "button_green", "text_key_receive_reward", 0, 0, 250, 72);
        group.m_vNormalButtonGroup = normal;
        var ad = Child(t, "AdButtonGroup", buttonX, buttonY);
        group.m_vAdButton = Captioned(ad.transform, group, nameof(G_UIAttendanceGroupCtrl.OnBtnAttendanceWithAds), "button_yellow", "text_key_show_advertisement", 0, 0, 250, 72);
        group.m_vAdButtonGroup = ad;
        var received = Child(t, "Received", buttonX, buttonY);
        Sprite(received.transform, "Back", "button_gray", 0, 0, 250, 72, 4);
        Sprite(received.transform, "Check", "check", -96, 0, 40, 40, 5);
        Text(received.transform, "Label", "text_key_attendance_received", 18, 0, 22, Color.white, 190, depth: 6);
        group.m_vReceived = received;
        // Leaves the plain claim as the one visible choice of three stacked in the same place.
        // ResetItemList keeps exactly one active: plain while today is unclaimed, advert once only
        // the plain claim is taken, and the mark after both.
        ad.SetActive(false);
        received.SetActive(false);
        return group;
    }

    /// <summary>A day: number on top, its rewards in a row, the veil of a claimed day and the frame of today's claim.</summary>
    public static G_UIAttendanceRewardItemCtrl BuildDay(string strName, Transform? vParent)
    {
        var root = new GameObject(strName) { layer = UILayer };
        // The last-day cell gets its parent here; the registered template is built without one and
        // is placed by whoever spawns it.
        if (vParent is not null) root.transform.SetParent(vParent, false);
        var cell = root.AddComponent<G_UIAttendanceRewardItemCtrl>();
        var t = root.transform;
        int width = (int)DayWidth;
        var back = Sprite(t, "Background", "white", 0, 0, width, m_iDayHeight, 2, m_vDayBack);
        AddCollider(back);
        back.gameObject.AddComponent<UIDragScroll>();
        cell.m_vBackground = back;
        cell.m_vDayLabel = Label(t, "DayLabel", "", 0, m_iDayHeight / 2f - 20, 20, m_vGold, width - 8, 28, depth: 4);

        // Close under the day's number, so that the names' boxes of two lines end inside the day (the days' view
        // then has nothing to scroll).
        var grid = Child(t, "RewardGrid", 0, 16).AddComponent<UIGrid>();
        grid.pivot = UIWidget.Pivot.Center;
        // The pitch shrinks by the same factor as the sample cell below, while the grid itself
        // stays at scale one so that the reduction isn't applied twice.
        grid.cellWidth = G_UIWidgetTemplates.CellSize * m_fRewardScale;
        grid.cellHeight = G_UIWidgetTemplates.CellSize * m_fRewardScale;
        grid.transform.localScale = Vector3.One;
        cell.m_vRewardGrid = grid;
        var sample = G_UIWidgetTemplates.BuildItemCell("RewardItem", grid.transform);
        sample.transform.localScale = new Vector3(m_fRewardScale, m_fRewardScale, 1f);
        // Only a pattern: ResetItem fills its pool from this cell and copies it for each reward,
        // so it must stay hidden or an empty reward would show.
        sample.gameObject.SetActive(false);
        cell.m_vRewardItem = sample;

        var receive = Child(t, "ReceiveBtn");
        var frame = Sprite(receive.transform, "Frame", "outline", 0, 0, width, m_iDayHeight, 3, m_vToday);
        receive.SetActive(false);
        cell.m_vReceiveBtn = receive;

        var complete = Child(t, "CompleteObj");
        // A panel of its own lets the veil cover the reward cells, whatever widget depths they
        // use; the depths 1 and 2 below only order the veil and the check within it. ResetItem
        // sets the panel's depth.
        cell.m_vCompletePanel = complete.AddComponent<UIPanel>();
        var veil = Sprite(complete.transform, "Veil", "white", 0, 0, width, m_iDayHeight, 1, new Color(0f, 0f, 0f, 0.55f));
        Sprite(complete.transform, "Check", "check", 0, -6, 64, 64, 2);
        complete.SetActive(false);
        cell.m_vCompleteObj = complete;
        // FitWidth gives these the background's width when a day's rewards change it. Another
        // sprite meant to span the whole day has to be listed here too, or it keeps the
        // single-reward width.
        cell.m_arrayFitWidgets = [frame, veil];
        return cell;
    }
}
