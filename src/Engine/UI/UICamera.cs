namespace Engine.UI;

/// <summary>
/// The UI's pointer routing: the object under the pointer, the fall-through object that receives what no
/// widget takes, the selected object (input fields), and queries the game asks (is the pointer over the UI,
/// is an object pressed). The routing itself runs once per frame before the updates.
/// </summary>
public static class UICamera
{
    private static UIEventRouter Router => UISystem.Current.Events;

#pragma warning disable IDE1006
    /// <summary>The object under the pointer this frame: a widget's collider, else the fall-through object, else null.</summary>
    public static GameObject? hoveredObject
    {
        get => Router.Hovered;
        set => Router.Hovered = value;
    }

    /// <summary>The object that receives pointer events no widget claimed.</summary>
    public static GameObject? fallThrough
    {
        get => Router.FallThrough;
        set => Router.FallThrough = value;
    }

    /// <summary>The object that was pressed last (an input field receives typing while selected).</summary>
    public static GameObject? selectedObject
    {
        get => Router.Selected;
        set => Router.Selected = value;
    }

    /// <summary>The last pointer position that produced an event, in input units (origin bottom left).</summary>
    public static Vector2 lastEventPosition => Router.LastEventPosition;

    public static bool isDragging => Router.IsDragging;

    /// <summary>Pointer movement past which a press becomes a drag (virtual pixels): mouse and touch.</summary>
    public static float mouseDragThreshold
    {
        get => Router.MouseDragThreshold;
        set => Router.MouseDragThreshold = value;
    }

    public static float touchDragThreshold
    {
        get => Router.TouchDragThreshold;
        set => Router.TouchDragThreshold = value;
    }

    /// <summary>True when the pointer is over a widget (not over nothing, and not over the fall-through object).</summary>
    public static bool isOverUI => Router.Hovered is not null && Router.Hovered != Router.FallThrough;
#pragma warning restore IDE1006

    /// <summary>The object whose collider is on top at the screen point (input units), or null.</summary>
    public static GameObject? Raycast(Vector2 inputPosition)
    {
        UISystem.Current.EnsureOrdered();
        return Router.Raycast(inputPosition);
    }

    public static bool IsPressed(GameObject go) => Router.IsPressed(go);
}
