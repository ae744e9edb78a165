namespace Game.Tests.UI.Commerce;

/// <summary>A store that keeps every request until the test answers it, as a slow platform store would.</summary>
public sealed class HoldingStore : IStoreSandbox
{
    public readonly List<(int iProductID, int iCount, string strPurchaseId, Action<GT_StorePurchaseState> vAnswer)> Requests = new();

    public void RequestPurchase(G_ShopProductData vProduct, int iCount, string strPurchaseId, Action<GT_StorePurchaseState> onResult) =>
        Requests.Add((vProduct.a_iID, iCount, strPurchaseId, onResult));

    /// <summary>Answers the oldest request still held.</summary>
    public void Answer(GT_StorePurchaseState eState)
    {
        var request = Requests[0];
        Requests.RemoveAt(0);
        request.vAnswer(eState);
    }
}
