namespace Game.UI;

/// <summary>
/// Runs a purchase the way every shop screen does: check it, pay through the store for cash products, and
/// grant it once paid. Failed checks show their toast.
/// </summary>
/// <remarks>
/// A store purchase gets its id before the store is asked; the id, the product, the count and the account that
/// asked stay in the device row's pending mark until the grant is stored, and the grant needs no open screen. One
/// store purchase runs at a time (the mark has one slot): a second press meanwhile shows a toast and does nothing.
/// What is granted is what the store recorded under the id. A purchase whose answer never came is read back from
/// the store at its owner's next start and granted once, or dropped when the store never took it.
/// </remarks>
public static partial class G_ShopPurchase
{
    public const float m_fToastSeconds = 1.5f;

    /// <summary>The toast of a press while another store purchase is out.</summary>
    public const string m_strInProgressKey = "text_key_store_purchase_in_progress";

    /// <summary>The box of a paid purchase the wallet cannot hold yet; it is granted at a later start once it fits.</summary>
    public const string m_strWalletFullKey = "text_key_store_purchase_over_wallet_limit";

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
    /// Checks and, when possible, buys the product. Returns the check's result: Success means granted now (unless the
    /// wallet cannot hold it: then the wallet-limit toast and nothing taken), Request_Cash means the store is asked
    /// and the purchase ends when it answers (granted only when it reports a completed purchase),
    /// Request_Advertisement is left to the caller's rewarded ad.
    /// </summary>
    public static GT_PurchaseResult RequestPurchase(G_ShopProductData vProduct, int iCount, bool bShowRewardPopup,
        Action<bool>? onFinished = null)
    {
        var result = vProduct.CheckProductBuyable(iCount);
        switch (result)
        {
            case GT_PurchaseResult.Success:
                bool granted = vProduct.OnPurchaseSuccess(iCount, bShowRewardPopup, false);
                onFinished?.Invoke(granted);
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
    /// Pays a cash product through the store and grants it once the store reports the purchase completed (even when
    /// the limit was used up meanwhile: it is paid); <paramref name="onFinished"/> then hears whether it was granted
    /// (a screen's refresh, which must test that its screen is still there). False when the store is not asked now:
    /// another store purchase is out (its toast shows), or the wallet could not hold the grant (the wallet-limit toast).
    /// </summary>
    public static bool PayInStore(G_ShopProductData vProduct, int iCount, Action<bool>? onFinished)
    {
        if (a_iInFlightLocal.Value != 0)
        {
            Scene?.OnShowToastMessgae(G_Text.Get(m_strInProgressKey), m_fToastSeconds);
            return false;
        }
        SortMarks();
        if (Users.a_vUserLocalData.a_strLastPurchaseID.Length > 0)
        {
            // An earlier purchase still waits for its grant: it is settled before its mark is reused.
            a_iInFlightLocal.Value = vProduct.a_iID;
            SettlePending(outcome =>
            {
                a_iInFlightLocal.Value = 0;
                if ((outcome is GT_PendingOutcome.Granted or GT_PendingOutcome.Dropped) && Begin(vProduct, iCount, onFinished)) return;
                // A paid purchase the wallet cannot hold yet keeps its mark: a new one would overwrite it.
                if (outcome == GT_PendingOutcome.WalletFull) ShowWalletFullBox();
                else if (outcome == GT_PendingOutcome.NoAnswer) ShowFailedBox();
                onFinished?.Invoke(false);
            });
            return true;
        }
        return Begin(vProduct, iCount, onFinished);
    }

    // The whole grant must fit before the store is asked; then the mark, flushed to disk, and the store.
    private static bool Begin(G_ShopProductData vProduct, int iCount, Action<bool>? onFinished)
    {
        if (!G_GrantFit.Check(PaidGrant(vProduct, iCount), G_ShopGrant.What(vProduct))) return false;
        string id = Guid.NewGuid().ToString("N");
        var mgr = Users;
        var (connection, server) = Where();
        mgr.a_vUserLocalData.SetPendingPurchase(new G_PendingPurchaseMark
        {
            m_iShopID = vProduct.a_iID,
            m_strPurchaseID = id,
            m_iCount = iCount,
            m_eConnection = connection,
            m_eServer = server,
            m_strOwner = MarkOwner(),
        });
        mgr.SaveUserLocalData();
        // On disk before the store is asked: a crash in between must not lose what the store may take.
        Prefs.Save();
        a_iInFlightLocal.Value = vProduct.a_iID;
        a_vStore.RequestPurchase(vProduct, iCount, id, answer => OnStoreAnswer(vProduct, id, answer, onFinished));
        return true;
    }

    private static void OnStoreAnswer(G_ShopProductData vProduct, string strPurchaseId, G_StoreAnswer vAnswer, Action<bool>? onFinished)
    {
        a_iInFlightLocal.Value = 0;
        switch (vAnswer.m_eState)
        {
            case GT_StorePurchaseState.Completed when vAnswer.a_bRecorded:
                var outcome = GrantRecorded(strPurchaseId, vAnswer.m_strProductKey!, vAnswer.m_iCount);
                if (outcome == GT_PendingOutcome.WalletFull) ShowWalletFullBox();
                else if (outcome == GT_PendingOutcome.NoAnswer) ShowFailedBox();
                onFinished?.Invoke(outcome == GT_PendingOutcome.Granted);
                return;
            case GT_StorePurchaseState.Completed:
                // Completed, but the answer does not say what was recorded: the read-back will.
                Log.Warning($"store purchase {strPurchaseId} of product {vProduct.a_iID} completed without naming what was recorded; it is read back later");
                ShowFailedBox();
                break;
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
    /// Grants what the store recorded under the id, once: only while the mark still names the purchase, only the
    /// one sold product whose store key is the recorded key, at the recorded count, on top of the server's rows this
    /// device has not taken yet (unreadable: the mark stays), and only when the wallet can hold it (else the mark
    /// stays, nothing is granted or counted). A purchase past its limit (bought meanwhile by another path or device)
    /// is paid all the same, so it is granted too, with a log line, and its buy count stops at the limit.
    /// </summary>
    /// <remarks>
    /// The grant's rows and the cleared mark go to disk in one flush before the save run may start: a run started by
    /// the grant itself would send the wallet while the disk still held the mark, and a kill then would grant the
    /// purchase again at the next start.
    /// </remarks>
    private static GT_PendingOutcome GrantRecorded(string strPurchaseId, string strProductKey, int iCount)
    {
        using var hold = G_BackendMGR.a_instance.HoldSaveRuns();
        var outcome = GrantAndClearMark(strPurchaseId, strProductKey, iCount);
        Prefs.Save();
        return outcome;
    }

    private static GT_PendingOutcome GrantAndClearMark(string strPurchaseId, string strProductKey, int iCount)
    {
        var mark = Users.a_vUserLocalData.a_vPendingPurchase;
        if (mark is null || mark.m_strPurchaseID != strPurchaseId)
        {
            Log.Warning($"store purchase {strPurchaseId} was already settled; not granted again");
            return GT_PendingOutcome.Dropped;
        }
        var product = SoldProduct(strProductKey, strPurchaseId);
        if (product is null)
        {
            ClearMark(strPurchaseId);
            return GT_PendingOutcome.Dropped;
        }
        if (product.a_iID != mark.m_iShopID || iCount != mark.m_iCount)
            Log.Warning($"store purchase {strPurchaseId} was asked as product {mark.m_iShopID} x{mark.m_iCount} and recorded as {strProductKey} x{iCount}; the recorded one is granted");
        // Rows this device has not saved since it signed in are taken from the server by their first save: the grant
        // is made on top of them, or not yet.
        if (!G_BackendMGR.a_instance.LoadRowsNotKeyedYet())
        {
            Log.Warning($"store purchase {strPurchaseId} of product {product.a_iID}: the player's rows could not be read from the service; kept until they can");
            return GT_PendingOutcome.NoAnswer;
        }
        int bought = BuyCount(product);
        bool overLimit = IsOverLimit(product, iCount);
        // Paid already: the box says it waits, where the wallet-limit toast would say nothing was spent.
        if (!Users.a_vUserCurrencyData.CanTakeAll(PaidGrant(product, iCount)) || !GrantProduct(product, iCount))
        {
            Log.Warning($"store purchase {strPurchaseId} of product {product.a_iID} x{iCount} does not fit the wallet; kept until it does");
            return GT_PendingOutcome.WalletFull;
        }
        if (overLimit)
        {
            Log.Warning($"store purchase {strPurchaseId} of product {product.a_iID} x{iCount} passes its limit ({bought} of {product.a_iLimitCount} bought); granted as paid, its buy count stays at the limit");
            HoldCountAtLimit(product, bought);
        }
        ClearMark(strPurchaseId);
        return GT_PendingOutcome.Granted;
    }

    private static int BuyCount(G_ShopProductData vProduct) => Users.a_vUserShopData.GetPurchaseInfo(vProduct.a_iID)?.m_iBuyCount ?? 0;

    // A grant past the limit counts up to the limit and no further, so the product stays sold out with none left; a
    // count already above it (a limit lowered since) is not raised.
    private static void HoldCountAtLimit(G_ShopProductData vProduct, int iBoughtBefore)
    {
        if (Users.a_vUserShopData.GetPurchaseInfo(vProduct.a_iID) is not { } info) return;
        int most = Math.Max(iBoughtBefore, vProduct.a_iLimitCount);
        if (info.m_iBuyCount <= most) return;
        info.m_iBuyCount = most;
        Users.SaveUserShopData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_SHOP_DB = true;
    }

    /// <summary>The one sold product whose store key is the key; none (logged) when no product or several have it.</summary>
    private static G_ShopProductData? SoldProduct(string strProductKey, string strPurchaseId)
    {
        G_ShopProductData? found = null;
        int matches = 0;
        if (G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.Shop)?.GetTable() is { } table)
            foreach (var row in table.Values)
                if (row is G_ShopProductData p && p.a_eCostType == GT_CurrencyType.Cash && p.a_strPurchaseID == strProductKey)
                {
                    found ??= p;
                    matches++;
                }
        if (matches == 1) return found;
        Log.Warning($"store purchase {strPurchaseId} recorded the store key \"{strProductKey}\", which names {(matches == 0 ? "no sold product" : matches + " sold products")}; nothing is granted and the purchase is dropped");
        return null;
    }

    // A pass opens its special track; every other product grants its rewards. Both check the whole grant first.
    private static bool GrantProduct(G_ShopProductData vProduct, int iCount)
    {
        if (G_UIRenewPassShopPopup.PassOfProduct(vProduct.a_iID) is null)
            return G_UIShopProductItemCtrl.GrantPaid(vProduct, G_UIShopProductItemCtrl.GoldRewardAmount(vProduct), iCount);
        return G_ShopGrant.CheckPayGrant(PaidGrant(vProduct, 1), G_ShopGrant.What(vProduct), null, () => G_UIRenewPassShopPopup.GrantPass(vProduct));
    }

    // What a paid store purchase grants, as it is checked: a pass its mileage once, any other product its whole grant.
    private static List<G_SimpleRewardInfo> PaidGrant(G_ShopProductData vProduct, int iCount) =>
        G_ShopGrant.GrantList(vProduct, G_UIRenewPassShopPopup.PassOfProduct(vProduct.a_iID) is null ? iCount : 1);

    /// <summary>Whether buying the count now would pass the product's limit.</summary>
    public static bool IsOverLimit(G_ShopProductData vProduct, int iCount) =>
        vProduct.a_iLimitType != 0 && (long)BuyCount(vProduct) + iCount > vProduct.a_iLimitCount;

    private static void ClearMark(string strPurchaseId)
    {
        var mgr = Users;
        var local = mgr.a_vUserLocalData;
        if (local.a_strLastPurchaseID != strPurchaseId) return;
        local.SetPendingPurchase(null);
        mgr.SaveUserLocalData();
    }

    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static void ShowFailedBox() =>
        Scene?.CreateMessageBox(true, G_Text.Get("text_key_notice"), G_Text.Get("text_key_purchase_failed"), null, null);

    private static void ShowWalletFullBox() =>
        Scene?.CreateMessageBox(true, G_Text.Get("text_key_notice"), G_Text.Get(m_strWalletFullKey), null, null);
}
