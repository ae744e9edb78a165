using Game.UI;

namespace Game.Social;

// First forms of the guild and option screens the hub opens.

public sealed class G_UIGuildPopup : G_UIPlaceholderPopup
{
    public void ResetPopup(Action<Action?>? vOnClose) => Open(() => vOnClose?.Invoke(null));
}

public sealed class G_UIOptionPopup : G_UIPlaceholderPopup
{
    public void ResetPopup(Action? vOnClose) => Open(vOnClose);
}
