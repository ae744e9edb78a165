namespace Game.UI;

/// <summary>The parts of a vertically scrolled list a screen keeps: the clipped panel, its scroll view, the drag area's collider and the grid.</summary>
public readonly record struct G_ScrolledList(UIPanel Panel, UIScrollView Scroll, BoxCollider? DragCollider, UIGrid Grid);

// The scrolled list the screens repeat, built in one place so a change to how lists look is made once.
public static partial class G_UITemplates
{
    /// <summary>
    /// A vertical list centred at (<paramref name="fX"/>, <paramref name="fCentreY"/>): the panel clipped to <paramref name="iPanelWidth"/> by
    /// <paramref name="fHeight"/> (soft at its top and bottom edge when <paramref name="fSoftness"/> is given), a drag area
    /// behind it when <paramref name="strDragName"/> is given, and the grid at (<paramref name="fGridX"/>, <paramref name="fGridY"/>)
    /// in the panel; a null pivot leaves the grid's own.
    /// </summary>
    public static G_ScrolledList ScrolledList(Transform t, string strPanelName, string? strDragName, string strGridName, int iDepth,
        float fCentreY, int iPanelWidth, int iDragWidth, float fHeight, float fGridX, float fGridY,
        float fCellWidth, float fCellHeight, int iPerLine, UIWidget.Pivot? pivot = null, float? fSoftness = 6, int iDragDepth = 1, float fX = 0)
    {
        var panel = Panel(t, strPanelName, iDepth, new Vector4(0, 0, iPanelWidth, fHeight));
        panel.transform.localPosition = new Vector3(fX, fCentreY, 0);
        if (fSoftness is { } softness) panel.clipSoftness = new Vector2(0, softness);
        var scroll = panel.gameObject.AddComponent<UIScrollView>();
        scroll.movement = UIScrollView.Movement.Vertical;
        BoxCollider? collider = null;
        if (strDragName != null)
        {
            var drag = Widget(t, strDragName, fX, fCentreY, iDragWidth, (int)fHeight, iDragDepth);
            collider = AddCollider(drag);
            drag.gameObject.AddComponent<UIDragScroll>().scrollView = scroll;
        }
        var grid = Child(panel.transform, strGridName, fGridX, fGridY).AddComponent<UIGrid>();
        grid.cellWidth = fCellWidth;
        grid.cellHeight = fCellHeight;
        grid.maxPerLine = iPerLine;
        if (pivot is { } p) grid.pivot = p;
        return new G_ScrolledList(panel, scroll, collider, grid);
    }
}
