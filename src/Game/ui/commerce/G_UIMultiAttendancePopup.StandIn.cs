namespace Game.UI;

/// <summary>The multi-attendance screen's first form: its frame with the close button that runs the close action.</summary>
public sealed class G_UIMultiAttendancePopup : G_UIPlaceholderPopup
{
    public void ResetPopup(Action? vOnClose) => Open(vOnClose);
}
