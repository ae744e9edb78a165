namespace Game.UI;

/// <summary>
/// Runs a purchase the way every shop screen does: check it, pay through the store for cash products, and
/// grant it once paid. Failed checks show their toast.
/// </summary>
/// <remarks>
/// A store purchase gets its id before the store is asked; the id, the product and the count stay in the
/// device row's pending mark until the grant is stored, and the grant needs no open screen. One store purchase
/// runs at a time (the mark has one slot): a second press meanwhile does nothing. A purchase whose answer never
/// came is read back from the store at the next start and granted once, or dropped when the store never took it.
/// </remarks>
public static class G_ShopPurchase
{
    public const float m_fToastSeconds = 1.5f;

    /// <summary>The store that takes cash payments; the test store unless a platform store is set.</summary>
    private static readonly RuntimeLocal<IStoreSandbox> a_vStoreLocal = new(() => new G_StoreSandbox());
    public static IStoreSandbox a_vStore
    {
        get => a_vStoreLocal.Value;
        set => a_vStoreLocal.Value = value;
    }

    // The product whose store purchase is out (or whose mark is being read back); 0 none.
    private static readonly RuntimeLocal<int> a_iInFlightLocal = new();

    /// <summary>The product whose store purchase is out; 0 while none is.</summary>
    public static int a_iInFlightProductID => a_iInFlightLocal.Value;

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    /// <summary>
    /// Checks and, when possible, buys the product. Returns the check's result: Success means granted now,
    /// Request_Cash means the store is asked and the purchase ends when it answers (granted only when it reports
    /// a completed purchase), Request_Advertisement is left to the caller's rewarded ad.
    /// </summary>
    public static GT_PurchaseResult RequestPurchase(G_ShopProductData vProduct, int iCount, bool bShowRewardPopup,
        Action<bool>? onFinished = null)
    {
        var result = vProduct.CheckProductBuyable(iCount);
        switch (result)
        {
            case GT_PurchaseResult.Success:
                vProduct.OnPurchaseSuccess(iCount, bShowRewardPopup, false);
                onFinished?.Invoke(true);
                break;
            case GT_PurchaseResult.Request_Cash:
                if (!PayInStore(vProduct, iCount, onFinished)) onFinished?.Invoke(false);
                break;
            case GT_PurchaseResult.Request_Advertisement:
                break;
            default:
                G_ShopProductData.ShowPurchaseResultToast(result, m_fToastSeconds);
                onFinished?.Invoke(false);
                break;
        }
        return result;
    }

    /// <summary>
    /// Pays a cash product through the store and grants it once the store reports the purchase completed and
    /// the limit still allows it; <paramref name="onFinished"/> then hears whether it was granted (a screen's
    /// refresh, which must test that its screen is still there). False when another store purchase is out: the
    /// press does nothing.
    /// </summary>
    public static bool PayInStore(G_ShopProductData vProduct, int iCount, Action<bool>? onFinished)
    {
        if (a_iInFlightLocal.Value != 0) return false;
        a_iInFlightLocal.Value = vProduct.a_iID;
        if (Users.a_vUserLocalData.a_strLastPurchaseID.Length > 0)
        {
            // An earlier purchase still waits for its answer: it is settled before its mark is reused.
            SettlePending(settled =>
            {
                if (settled) Begin(vProduct, iCount, onFinished);
                else
                {
                    a_iInFlightLocal.Value = 0;
                    ShowFailedBox();
                    onFinished?.Invoke(false);
                }
            });
            return true;
        }
        Begin(vProduct, iCount, onFinished);
        return true;
    }

    private static void Begin(G_ShopProductData vProduct, int iCount, Action<bool>? onFinished)
    {
        string id = Guid.NewGuid().ToString("N");
        var mgr = Users;
        var local = mgr.a_vUserLocalData;
        local.a_iLastPurchaseShopID = vProduct.a_iID;
        local.a_strLastPurchaseID = id;
        local.a_iLastPurchaseCount = iCount;
        mgr.SaveUserLocalData();
        a_iInFlightLocal.Value = vProduct.a_iID;
        a_vStore.RequestPurchase(vProduct, iCount, id, state => OnStoreAnswer(vProduct, iCount, id, state, onFinished));
    }

    private static void OnStoreAnswer(G_ShopProductData vProduct, int iCount, string strPurchaseId, GT_StorePurchaseState eState,
        Action<bool>? onFinished)
    {
        a_iInFlightLocal.Value = 0;
        switch (eState)
        {
            case GT_StorePurchaseState.Completed:
                bool granted = GrantPaid(vProduct, iCount, strPurchaseId);
                onFinished?.Invoke(granted);
                return;
            case GT_StorePurchaseState.Canceled:
                ClearMark(strPurchaseId);
                Scene?.OnShowToastMessgae(G_Text.Get("text_key_purchase_canceled"), m_fToastSeconds);
                break;
            case GT_StorePurchaseState.Failed:
                ClearMark(strPurchaseId);
                ShowFailedBox();
                break;
            default:
                // The store may have taken it: the mark stays for the read-back.
                Log.Warning($"store purchase {strPurchaseId} of product {vProduct.a_iID} got no answer; it is read back later");
                ShowFailedBox();
                break;
        }
        onFinished?.Invoke(false);
    }

    /// <summary>
    /// Grants a paid store purchase once: only while its mark still names it, and only when the product's limit
    /// still allows the count (another path may have bought it meanwhile: then the sold-out toast and a log line,
    /// nothing granted). The mark is cleared after the grant is stored.
    /// </summary>
    private static bool GrantPaid(G_ShopProductData vProduct, int iCount, string strPurchaseId)
    {
        var mgr = Users;
        if (mgr.a_vUserLocalData.a_strLastPurchaseID != strPurchaseId)
        {
            Log.Warning($"store purchase {strPurchaseId} of product {vProduct.a_iID} was already settled; not granted again");
            return false;
        }
        if (IsOverLimit(vProduct, iCount))
        {
            Log.Warning($"store purchase {strPurchaseId} of product {vProduct.a_iID} x{iCount} passes its limit; not granted");
            Scene?.OnShowToastMessgae(G_Text.Get("text_key_not_remain_product_count"), m_fToastSeconds);
            ClearMark(strPurchaseId);
            return false;
        }
        if (G_UIRenewPassShopPopup.PassOfProduct(vProduct.a_iID) is not null) G_UIRenewPassShopPopup.GrantPass(vProduct);
        else G_UIShopProductItemCtrl.GrantPaid(vProduct, G_UIShopProductItemCtrl.GoldRewardAmount(vProduct), iCount);
        ClearMark(strPurchaseId);
        return true;
    }

    /// <summary>Whether buying the count now would pass the product's limit.</summary>
    public static bool IsOverLimit(G_ShopProductData vProduct, int iCount)
    {
        if (vProduct.a_iLimitType == 0) return false;
        int bought = Users.a_vUserShopData.GetPurchaseInfo(vProduct.a_iID)?.m_iBuyCount ?? 0;
        return (long)bought + iCount > vProduct.a_iLimitCount;
    }

    private static void ClearMark(string strPurchaseId)
    {
        var mgr = Users;
        var local = mgr.a_vUserLocalData;
        if (local.a_strLastPurchaseID != strPurchaseId) return;
        local.a_iLastPurchaseShopID = 0;
        local.a_strLastPurchaseID = "";
        local.a_iLastPurchaseCount = 0;
        mgr.SaveUserLocalData();
    }

    /// <summary>
    /// At the start of a run: a store purchase left pending by the last one is read back and granted once when
    /// the store recorded it, dropped when the store does not know it, and kept when the store cannot be asked.
    /// </summary>
    public static void ResumePendingPurchase()
    {
        if (a_iInFlightLocal.Value != 0) return;
        var local = Users.a_vUserLocalData;
        if (local.a_strLastPurchaseID.Length == 0)
        {
            // A mark of an older version names no purchase that could be asked about.
            if (local.a_iLastPurchaseShopID != 0) ClearMark("");
            return;
        }
        a_iInFlightLocal.Value = local.a_iLastPurchaseShopID;
        SettlePending(_ => a_iInFlightLocal.Value = 0);
    }

    /// <summary>Reads the pending purchase back; true once its mark is gone (granted or dropped).</summary>
    private static void SettlePending(Action<bool> onSettled)
    {
        var local = Users.a_vUserLocalData;
        string id = local.a_strLastPurchaseID;
        int count = Math.Max(1, local.a_iLastPurchaseCount);
        var product = G_GlobalDataMGR.a_instance.GetData<G_ShopProductData>(GT_DataTable.Shop, local.a_iLastPurchaseShopID);
        if (product is null)
        {
            Log.Warning($"pending store purchase {id} names product {local.a_iLastPurchaseShopID}, which is not sold; dropped");
            ClearMark(id);
            onSettled(true);
            return;
        }
        void Answer(bool? completed)
        {
            switch (completed)
            {
                case true:
                    GrantPaid(product, count, id);
                    onSettled(true);
                    break;
                case false:
                    Log.Warning($"pending store purchase {id} of product {product.a_iID} is unknown to the store; dropped");
                    ClearMark(id);
                    onSettled(true);
                    break;
                default:
                    onSettled(false);
                    break;
            }
        }

        if (Users.a_eBackendConnection != GT_BackendConnection.Global)
        {
            if (Game.Net.Service.G_BackendMGR.a_instance.a_vClient is not { } client)
            {
                Answer(null);
                return;
            }
            var answer = client.GetSandboxPurchase(id);
            Answer(answer.StatusCode == "404" ? false : G_StoreSandbox.StateOf(answer) == GT_StorePurchaseState.Completed ? true : null);
            return;
        }
        var server = Game.Net.OwnServer.G_QorBackendMGR.a_instance;
        server.StartCoroutine(server.GetSandboxPurchase(id, (code, completed) =>
            Answer(completed ? true : code == Game.Net.OwnServer.G_QorBackendMGR.GT_QorServerResultCode.Error404 ? false : null)));
    }

    private static G_UIGameSceneCtrl? Scene => G_GameMGR.a_instance.m_vGameSceneCtrl;

    private static void ShowFailedBox() =>
        Scene?.CreateMessageBox(true, G_Text.Get("text_key_notice"), G_Text.Get("text_key_purchase_failed"), null, null);
}
