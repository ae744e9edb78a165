namespace Engine.UI;

/// <summary>
/// Passes drags on its object to a scroll view (the nearest one above when none is set). Drags already reach
/// the nearest scroll view above on their own; this serves cells that live elsewhere in the hierarchy.
/// </summary>
public sealed class UIDragScroll : Behaviour, IUIDragHandler, IUIPressHandler, IUIScrollHandler
{
#pragma warning disable IDE1006
    public UIScrollView? scrollView;
#pragma warning restore IDE1006

    private UIScrollView? Target => scrollView is not null && !scrollView.IsDestroyed ? scrollView : scrollView = GetComponentInParent<UIScrollView>();

    public void OnPress(bool isPressed) => Target?.Press(isPressed);

    public void OnDragStart() => Target?.OnDragStart();

    public void OnDrag(Vector2 delta) => Target?.Drag(delta);

    public void OnDragEnd() => Target?.OnDragEnd();

    public void OnScroll(float delta) => Target?.OnScroll(delta);
}
