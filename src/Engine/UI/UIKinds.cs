namespace Engine.UI;

/// <summary>
/// The roles a component plays in the per-frame UI passes, as bits. Worked out once per component, so the passes
/// test one integer instead of a chain of type checks on every component of every node, every frame.
/// </summary>
internal static class UIKinds
{
    public const int Panel = 1, Widget = 2, Label = 4, Rect = 8, LayoutGroup = 16, LateLayout = 32, Box = 64, Root = 128;

    /// <summary>The roles the layout pass looks for.</summary>
    public const int Layout = Label | Rect | LayoutGroup | LateLayout;

    /// <summary>
    /// True when enabling or disabling the component changes what the layout walk finds: layout groups,
    /// late-layout components and anchored rects. Labels tell the layout pass themselves when they change.
    /// </summary>
    public static bool InLayoutWalk(Component c)
    {
        int k = c.UiKinds;
        if ((k & (LayoutGroup | LateLayout)) != 0) return true;
        return (k & Rect) != 0 && ((UIRect)c).isAnchored;
    }

    public static int Of(Component c)
    {
        int k = 0;
        if (c is UIPanel) k |= Panel;
        else if (c is UIWidget) k |= Widget;
        if (c is UILabel) k |= Label;
        if (c is UIRect) k |= Rect;
        if (c is UILayoutGroup) k |= LayoutGroup;
        if (c is ILateLayout) k |= LateLayout;
        if (c is BoxCollider) k |= Box;
        if (c is UIRoot) k |= Root;
        return k;
    }
}
