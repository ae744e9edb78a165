namespace Game.Core;

/// <summary>Calls its action on a press of the first mouse button or at the start of the first touch.</summary>
public sealed class G_ClickDetector : Behaviour, IUpdate
{
    public Action? m_vAction;

    public void Update()
    {
        bool touched = Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Began;
        if (Input.GetMouseButtonDown(0) || touched) m_vAction?.Invoke();
    }
}
