namespace Engine.UI;

// Components receive the UI camera's pointer events by implementing these. Events go to the components of
// the object under the pointer (or the fall-through object); drag and scroll events, when that object has no
// drag handler, go to the nearest object above it that has one (a scroll view).

public interface IUIHoverHandler
{
    void OnHover(bool isOver);
}

public interface IUIPressHandler
{
    void OnPress(bool isPressed);
}

public interface IUIClickHandler
{
    void OnClick();
}

public interface IUIDoubleClickHandler
{
    void OnDoubleClick();
}

public interface IUISelectHandler
{
    void OnSelect(bool selected);
}

public interface IUIDragHandler
{
    void OnDragStart();

    /// <summary>Pointer movement this frame in virtual screen pixels (y up), which are the UI root's pixels.</summary>
    void OnDrag(Vector2 delta);

    void OnDragEnd();
}

public interface IUIDropHandler
{
    void OnDrop(GameObject dragged);
}

public interface IUIScrollHandler
{
    void OnScroll(float delta);
}
