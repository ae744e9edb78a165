using Game.Data;
using Game.Player;

namespace Game.UI;

// First forms of the shop, mission, event, mail and notice screens the hub opens.

public sealed class G_UIMissionPopup : G_UIPlaceholderPopup
{
    public void ResetPopup(Action? vOnClose) => Open(vOnClose);
}
