namespace Game.UI;

/// <summary>How a store purchase ended.</summary>
public enum GT_StorePurchaseState
{
    Completed = 0,
    Canceled = 1,
    /// <summary>The store refused; nothing was charged.</summary>
    Failed = 2,
    /// <summary>
    /// No answer came (time-out, lost connection): the store may have taken the purchase, so its pending mark
    /// stays and the next start reads it back.
    /// </summary>
    Unanswered = 3,
}

/// <summary>
/// The platform store that takes real payments. The game has no store of its own: a product paid in cash
/// is granted only after this layer reports the purchase completed.
/// </summary>
public interface IStoreSandbox
{
    /// <summary>
    /// Runs the store purchase of the product under the game's purchase id (sent with it, so it can be read back)
    /// and reports once how it ended.
    /// </summary>
    void RequestPurchase(G_ShopProductData vProduct, int iCount, string strPurchaseId, Action<GT_StorePurchaseState> onResult);
}
