/*
 * Turns each pointer or selection callback into a run of one delegate list, chosen by the
 * callback's flag where it has one. The callbacks all go through Fire, which publishes this
 * trigger as current while the list executes. CopyFrom rebuilds the lists from another trigger
 * through the clone map.
 */
namespace Engine.UI;

/// <summary>
/// Binds pointer events of its object to lists of event delegates: templates wire press, release and click
/// of a widget to a screen's handlers this way.
/// </summary>
public sealed class UIEventTrigger : Behaviour, IUIHoverHandler, IUIPressHandler, IUIClickHandler, IUIDoubleClickHandler, IUISelectHandler, IUIDragHandler
{
    /// <summary>The trigger whose delegates are running (read by handlers that serve many triggers).</summary>
    private static readonly RuntimeLocal<UIEventTrigger?> currentLocal = new();
    /// <summary>
    /// Holds a trigger only while Fire runs a list, unless set from outside; handlers should expect
    /// null otherwise.
    /// </summary>
    public static UIEventTrigger? current
    {
        get => currentLocal.Value;
        set => currentLocal.Value = value;
    }

#pragma warning disable IDE1006
    public List<EventDelegate> onHoverOver = new();
    public List<EventDelegate> onHoverOut = new();
    public List<EventDelegate> onPress = new();
    public List<EventDelegate> onRelease = new();
    public List<EventDelegate> onSelect = new();
    public List<EventDelegate> onDeselect = new();
    public List<EventDelegate> onClick = new();
    public List<EventDelegate> onDoubleClick = new();
    public List<EventDelegate> onDragStart = new();
    public List<EventDelegate> onDrag = new();
    public List<EventDelegate> onDragEnd = new();
#pragma warning restore IDE1006

    /// <summary>
    /// Nested firing works like a stack: if a handler of trigger A makes trigger B fire, current is
    /// B during B's list and A again afterwards. The finally block restores it even when a delegate
    /// throws, and the exception still reaches the caller.
    /// </summary>
    private void Fire(List<EventDelegate> list)
    {
        // An empty list leaves current untouched; a null list throws here.
        if (list.Count == 0) return;
        var previous = current;
        current = this;
        try { EventDelegate.Execute(list); }
        finally { current = previous; }
    }

    public void OnHover(bool isOver) => Fire(isOver ? onHoverOver : onHoverOut);

    public void OnPress(bool isPressed) => Fire(isPressed ? onPress : onRelease);

    public void OnClick() => Fire(onClick);

    public void OnDoubleClick() => Fire(onDoubleClick);

    public void OnSelect(bool selected) => Fire(selected ? onSelect : onDeselect);

    public void OnDragStart() => Fire(onDragStart);

    /// <summary>
    /// The delta is dropped, so onDrag delegates learn that a drag moved but not how far.
    /// </summary>
    public void OnDrag(System.Numerics.Vector2 delta) => Fire(onDrag);

    public void OnDragEnd() => Fire(onDragEnd);

    /// <summary>
    /// The source must be a UIEventTrigger, or the cast throws. Each list object is replaced, so a
    /// reference taken from this trigger before the copy is no longer the list that fires.
    /// </summary>
    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (UIEventTrigger)source;
        onHoverOver = EventDelegate.CopyList(s.onHoverOver, map);
        onHoverOut = EventDelegate.CopyList(s.onHoverOut, map);
        onPress = EventDelegate.CopyList(s.onPress, map);
        onRelease = EventDelegate.CopyList(s.onRelease, map);
        onSelect = EventDelegate.CopyList(s.onSelect, map);
        onDeselect = EventDelegate.CopyList(s.onDeselect, map);
        onClick = EventDelegate.CopyList(s.onClick, map);
        onDoubleClick = EventDelegate.CopyList(s.onDoubleClick, map);
        onDragStart = EventDelegate.CopyList(s.onDragStart, map);
        onDrag = EventDelegate.CopyList(s.onDrag, map);
        onDragEnd = EventDelegate.CopyList(s.onDragEnd, map);
    }
}
