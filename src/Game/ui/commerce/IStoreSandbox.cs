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
/// How a store purchase ended and, when it completed, what the store recorded under its id: the product's store
/// key and the units. The game grants what the store recorded, not what it asked for.
/// </summary>
public readonly record struct G_StoreAnswer(GT_StorePurchaseState m_eState, string? m_strProductKey = null, int m_iCount = 0)
{
    public static implicit operator G_StoreAnswer(GT_StorePurchaseState eState) => new(eState);

    /// <summary>A completed answer that names the recorded product and a count of at least one.</summary>
    public bool a_bRecorded => m_eState == GT_StorePurchaseState.Completed && !string.IsNullOrEmpty(m_strProductKey) && m_iCount >= 1;

    /// <summary>
    /// A completed answer read from a store reply ("productKey", "count"); the fields are read by name, and a reply
    /// without them is completed but names nothing recorded.
    /// </summary>
    public static G_StoreAnswer CompletedFrom(JsonNode? vReply)
    {
        var reply = vReply as JsonObject;
        string? key = reply?["productKey"] is JsonValue k && k.TryGetValue(out string? s) ? s : null;
        int count = reply?["count"] is JsonValue c && c.TryGetValue(out int n) ? n : 0;
        return new G_StoreAnswer(GT_StorePurchaseState.Completed, key, count);
    }
}

/// <summary>
/// The platform store that takes real payments. The game has no store of its own: a product paid in cash
/// is granted only after this layer reports the purchase completed.
/// </summary>
public interface IStoreSandbox
{
    /// <summary>
    /// Runs the store purchase of the product under the game's purchase id (sent with it, so it can be read back)
    /// and reports once how it ended, with what the store recorded when it completed.
    /// </summary>
    void RequestPurchase(G_ShopProductData vProduct, int iCount, string strPurchaseId, Action<G_StoreAnswer> onResult);
}
