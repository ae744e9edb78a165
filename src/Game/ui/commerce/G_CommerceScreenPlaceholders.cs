using Game.Data;
using Game.Player;

namespace Game.UI;

// First forms of the shop, mission, event, mail and notice screens the hub opens.

public sealed class G_UIShopPopup : G_UIPlaceholderPopup
{
    public (int iTab, int iFocusProductID, int iSubTab) a_vArgs { get; private set; }

    public void ResetPopup(Action? vOnClose, int iTab, int iFocusProductID, int iSubTab)
    {
        a_vArgs = (iTab, iFocusProductID, iSubTab);
        Open(vOnClose);
    }
}

public sealed class G_UIShopPackagePopup : G_UIPlaceholderPopup
{
    public void ResetPopup(Action? vOnClose, int iTab, int iSubTab, int iFocusProductID)
    {
        _ = (iTab, iSubTab, iFocusProductID);
        Open(vOnClose);
    }
}

public sealed class G_UISummonShopPopup : G_UIPlaceholderPopup
{
    public GT_SummonTabType a_eTab { get; private set; }

    public void ResetPopup(Action? vOnClose, GT_SummonTabType eType)
    {
        a_eTab = eType;
        Open(vOnClose);
    }
}

public sealed class G_UIRenewPassShopPopup : G_UIPlaceholderPopup
{
    public G_ShopPassData? a_vShortcutPass { get; private set; }

    public void ResetPopup(Action? vOnClose, G_ShopPassData? vShortcutPassData)
    {
        a_vShortcutPass = vShortcutPassData;
        Open(vOnClose);
    }
}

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
