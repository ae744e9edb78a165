using Game.UI;

namespace Game.Social;

// First forms of the guild screen the hub opens.

public sealed class G_UIGuildPopup : G_UIPlaceholderPopup
{
    public void ResetPopup(Action<Action?>? vOnClose) => Open(() => vOnClose?.Invoke(null));
}
