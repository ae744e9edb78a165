using Game.Data;

namespace Game.UI;

/// <summary>How a store purchase ended.</summary>
public enum GT_StorePurchaseState
{
    Completed = 0,
    Canceled = 1,
    /// <summary>The store refused or did not answer; nothing was charged.</summary>
    Failed = 2,
}

/// <summary>
/// The platform store that takes real payments. The game has no store of its own: a product paid in cash
/// is granted only after this layer reports the purchase completed.
/// </summary>
public interface IStoreSandbox
{
    /// <summary>Runs the store purchase of the product and reports once how it ended.</summary>
    void RequestPurchase(G_ShopProductData vProduct, int iCount, Action<GT_StorePurchaseState> onResult);
}
