using Game.Data;
using Game.Player;

namespace Game.UI;

// First forms of the shop, mission, event, mail and notice screens the hub opens.

public sealed class G_UIEventExchangeShopPopup : G_UIPlaceholderPopup
{
    public void ResetPopup(Action? vOnClose) => Open(vOnClose);
}

public sealed class G_UIEventMissionPopup : G_UIPlaceholderPopup
{
    public void ResetPopup(Action? vOnClose) => Open(vOnClose);
}

public sealed class G_UIMultiEventPopup : G_UIPlaceholderPopup
{
    public void ResetPopup(Action? vOnClose) => Open(vOnClose);
}
