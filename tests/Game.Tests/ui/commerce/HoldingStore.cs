namespace Game.Tests.UI.Commerce;

/// <summary>A store that keeps every request until the test answers it, as a slow platform store would.</summary>
public sealed class HoldingStore : IStoreSandbox
{
    public readonly List<(int iProductID, int iCount, string strPurchaseId, string strProductKey, Action<G_StoreAnswer> vAnswer)> Requests = new();

    /// <summary>Runs when the store is asked, before the request is held.</summary>
    public Action? OnRequest;

    public void RequestPurchase(G_ShopProductData vProduct, int iCount, string strPurchaseId, Action<G_StoreAnswer> onResult)
    {
        OnRequest?.Invoke();
        Requests.Add((vProduct.a_iID, iCount, strPurchaseId, vProduct.a_strPurchaseID ?? "", onResult));
    }

    /// <summary>Answers the oldest request still held; a completed one as the store recorded what it was asked.</summary>
    public void Answer(GT_StorePurchaseState eState)
    {
        var request = Requests[0];
        Answer(eState == GT_StorePurchaseState.Completed ? new G_StoreAnswer(eState, request.strProductKey, request.iCount) : eState);
    }

    /// <summary>Answers the oldest request still held with exactly this answer.</summary>
    public void Answer(G_StoreAnswer vAnswer)
    {
        var request = Requests[0];
        Requests.RemoveAt(0);
        request.vAnswer(vAnswer);
    }
}
