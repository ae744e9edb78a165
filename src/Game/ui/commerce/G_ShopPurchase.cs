using Game.Data;
using Game.Player;

namespace Game.UI;

/// <summary>
/// Runs a purchase the way every shop screen does: check it, pay through the store for cash products, and
/// grant it once paid. Failed checks show their toast.
/// </summary>
public static class G_ShopPurchase
{
    public const float m_fToastSeconds = 1.5f;

    /// <summary>The store that takes cash payments; the test store unless a platform store is set.</summary>
    private static readonly Engine.RuntimeLocal<IStoreSandbox> a_vStoreLocal = new(() => new G_StoreSandbox());
    public static IStoreSandbox a_vStore
    {
        get => a_vStoreLocal.Value;
        set => a_vStoreLocal.Value = value;
    }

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
                var mgr = G_UserDataMGR.a_instance;
                mgr.a_vUserLocalData.a_iLastPurchaseShopID = vProduct.a_iID;
                mgr.SaveUserLocalData();
                a_vStore.RequestPurchase(vProduct, iCount, state => OnStoreResult(vProduct, iCount, bShowRewardPopup, state, onFinished));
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

    private static void OnStoreResult(G_ShopProductData vProduct, int iCount, bool bShowRewardPopup,
        GT_StorePurchaseState eState, Action<bool>? onFinished)
    {
        if (eState != GT_StorePurchaseState.Completed)
        {
            var mgr = G_UserDataMGR.a_instance;
            mgr.a_vUserLocalData.a_iLastPurchaseShopID = 0;
            mgr.SaveUserLocalData();
            Game.App.G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_purchase_canceled"), m_fToastSeconds);
            onFinished?.Invoke(false);
            return;
        }

        // The product may have sold out while the store was open (two boxes for one limited product).
        var recheck = vProduct.CheckProductBuyable(iCount);
        if (recheck != GT_PurchaseResult.Request_Cash)
        {
            G_ShopProductData.ShowPurchaseResultToast(recheck, m_fToastSeconds);
            onFinished?.Invoke(false);
            return;
        }
        vProduct.OnPurchaseSuccess(iCount, bShowRewardPopup, false);
        onFinished?.Invoke(true);
    }

    /// <summary>
    /// Pays a cash product of the cell through the store and runs <paramref name="onPaid"/> once the store
    /// reports the purchase completed. A cancel ends quietly; a failure says so in a box. The pending-purchase
    /// mark covers the time the store is open.
    /// </summary>
    public static void PayInStore(G_ShopProductData vProduct, int iCount, Action onPaid)
    {
        var mgr = G_UserDataMGR.a_instance;
        mgr.a_vUserLocalData.a_iLastPurchaseShopID = vProduct.a_iID;
        mgr.SaveUserLocalData();
        a_vStore.RequestPurchase(vProduct, iCount, state =>
        {
            var users = G_UserDataMGR.a_instance;
            users.a_vUserLocalData.a_iLastPurchaseShopID = 0;
            users.SaveUserLocalData();
            switch (state)
            {
                case GT_StorePurchaseState.Completed:
                    onPaid();
                    break;
                case GT_StorePurchaseState.Failed:
                    Game.App.G_GameMGR.a_instance.m_vGameSceneCtrl?.CreateMessageBox(true, G_Text.Get("text_key_notice"),
                        G_Text.Get("text_key_purchase_failed"), null, null);
                    break;
            }
        });
    }
}
