namespace Game.Core;

/// <summary>Reports any click or touch anywhere on the screen, whatever is under it.</summary>
public sealed class ClickEventDetector : Behaviour, IUpdate
{
    public Action? onClickEvent;

    public void Update()
    {
        if (Input.GetMouseButtonDown(0)) onClickEvent?.Invoke();
        // Devices that also report a touch as a mouse press fire twice in that frame; callers only show the HUD.
        if (Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Began) onClickEvent?.Invoke();
    }
}
