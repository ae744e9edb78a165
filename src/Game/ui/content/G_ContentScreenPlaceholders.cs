using Game.Data;

namespace Game.UI;

// First forms of the content screens the hub opens. Screens whose close action takes a value pass what their
// close button means: "closed by the button" (true), the dungeon-menu tab 0, or no follow-up action.

/// <summary>Base of the challenge screens still in their first form: the close button passes true, a jump elsewhere false.</summary>
public abstract class G_UIChallengePlaceholderPopup : G_UIPlaceholderPopup
{
    private Action<bool>? m_vOnCloseByBtn;

    public void ResetPopup(Action<bool>? vOnClose)
    {
        m_vOnCloseByBtn = vOnClose;
        Open(() => vOnClose?.Invoke(true));
    }

    /// <summary>Closes after jumping to another screen (the change-skill, aura and ability buttons).</summary>
    public void CloseForShortCut()
    {
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnCloseByBtn?.Invoke(false);
    }
}
