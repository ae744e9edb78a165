using Game.UI;

namespace Game.Social;

// First form of the option screen the hub opens.

public sealed class G_UIOptionPopup : G_UIPlaceholderPopup
{
    public void ResetPopup(Action? vOnClose) => Open(vOnClose);
}
