namespace Game.UI;

/// <summary>
/// The offline reward popup: the minutes and the kills over a clipped view of reward cells, four to a row and two
/// rows high; a longer list scrolls inside the view, so the Confirm button below it stays free.
/// </summary>
public static class G_OfflineRewardTemplates
{
    private const int m_iDepth = PopupDepth + 40;
    private const int m_iCellWidth = 136;
    // A row: a cell, two lines of its name at the readable minimum, and a gap wider than the view's soft edge, so a
    // list scrolled to either end shows whole rows and nothing of the next one.
    private const int m_iCellHeight = 176;
    private const int m_iSoftness = 8;
    public const int m_iPerRow = 4;
    public const int m_iViewRows = 2;
    private const float m_fViewY = -20;

    public static void EnsureRegistered()
    {
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_UIGameSceneCtrl.m_strOfflineRewardPopup)) return;
        G_UIWidgetTemplates.Register();
        Resources.RegisterTemplate(G_UIGameSceneCtrl.m_strOfflineRewardPopup, BuildPopup);
    }

    public static GameObject BuildPopup()
    {
        var root = PopupRoot("ui_popup_offline_reward", m_iDepth);
        var t = root.transform;
        var popup = root.AddComponent<G_UIOfflineRewardPopup>();
        popup.m_vPanel = root.GetComponent<UIPanel>();
        Localize(Frame(t, 640, 700), "text_key_offline_reward_title");
        popup.m_vMinLabel = Label(t, "MinLabel", "", 0, 230, 24, TextColor, 560, 34, depth: 4);
        popup.m_vKillLabel = Label(t, "KillLabel", "", 0, 190, 24, Color.FromRgb(0xFFCA00), 560, 34, depth: 4);

        // Behind the cells: drags between them still move the list.
        const int viewWidth = m_iPerRow * m_iCellWidth + 16, viewHeight = m_iViewRows * m_iCellHeight + m_iSoftness;
        var drag = Widget(t, "DragArea", 0, m_fViewY, viewWidth, viewHeight, 1);
        popup.m_vDragArea = AddCollider(drag);

        var view = Panel(t, "ScrollView", m_iDepth + 1, new System.Numerics.Vector4(0, 0, viewWidth, viewHeight));
        view.transform.localPosition = new System.Numerics.Vector3(0, m_fViewY, 0);
        view.clipSoftness = new System.Numerics.Vector2(0, m_iSoftness);
        var scroll = view.gameObject.AddComponent<UIScrollView>();
        scroll.movement = UIScrollView.Movement.Vertical;
        scroll.contentPivot = UIWidget.Pivot.Center;
        popup.m_vScrollView = scroll;
        drag.gameObject.AddComponent<UIDragScroll>().scrollView = scroll;

        var grid = Child(view.transform, "Grid").AddComponent<UIGrid>();
        grid.cellWidth = m_iCellWidth;
        grid.cellHeight = m_iCellHeight;
        grid.maxPerLine = m_iPerRow;
        // The grid centred on its top: a single short row sits in the middle of the frame.
        grid.pivot = UIWidget.Pivot.Top;
        popup.m_vGrid = grid;
        BoundButton(t, popup, nameof(G_UIOfflineRewardPopup.OnBtnClose), "button_yellow", "text_key_confirm", 0, -280, 240, 72);
        return root;
    }
}
