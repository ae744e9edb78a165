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

public sealed class G_UIMissionPopup : G_UIPlaceholderPopup
{
    public void ResetPopup(Action? vOnClose) => Open(vOnClose);
}

public sealed class G_UIFreeProductPopup : G_UIPlaceholderPopup
{
    public void ResetPopup(Action? vOnClose) => Open(vOnClose);
}

public sealed class G_UIMailBoxPopup : G_UIPlaceholderPopup
{
    public int a_iMailCount { get; private set; }

    public void ResetPopup(Action? vOnClose, List<G_SimpleMailInfo> vMailList)
    {
        a_iMailCount = vMailList.Count;
        Open(vOnClose);
    }
}

public sealed class G_UINoticePopup : G_UIPlaceholderPopup
{
    public void ResetPopup(Action? vOnClose, bool bLoading)
    {
        _ = bLoading;
        Open(vOnClose);
    }
}

public sealed partial class G_UIFirstPurchaseRewardPopup : G_UIPlaceholderPopup
{
    public void ResetPopup(Action? vOnClose) => Open(vOnClose);
}

public sealed class G_UIReviewPopup : G_UIPlaceholderPopup
{
    /// <summary>Made anew for every request; its close runs the action and removes the screen.</summary>
    public void ResetPopup(Action? vOnClose) => Open(() =>
    {
        vOnClose?.Invoke();
        Destroy(gameObject);
    });
}

public sealed class G_UIInvitePopup : G_UIPlaceholderPopup
{
    public void ResetPopup(Action? vOnClose) => Open(vOnClose);
}
