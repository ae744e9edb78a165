/*
 * Draws the pass picked in the sub tabs and carries out its purchase and its claims.
 * UpdatePassInfoUI is the full redraw; purchases and claims afterwards refresh only the parts they
 * change. The actions look the pass up from the selected tab and check its time window again,
 * since it can close while the popup stays open; a closed window leads to ShowTimeOver, which
 * rebuilds the tabs. User state is read as one tuple by LoadUserPassData and handed down to the
 * panel methods. GrantPass and PassOfProduct are static and work without an open popup.
 */
namespace Game.UI;

// The selected pass: its rows and panels, buying it, claiming everything, and the red dots after a change.
public sealed partial class G_UIRenewPassShopPopup
{
    /// <summary>
    /// Goes into the purchase log as the store value for all cost types, not only for cash.
    /// </summary>
    private const string m_strBuyLogStore = "GOOGLE";

    /// <summary>
    /// Takes the pass id that a sub tab carries as its index. The window, product and user record
    /// are checked before any panel is touched, so an early return leaves the earlier drawing in
    /// place.
    /// </summary>
    public void UpdatePassInfoUI(int iPassID)
    {
        var pass = G_GlobalDataMGR.a_instance.GetData<G_ShopPassData>(GT_DataTable.ShopPass, iPassID);
        if (pass is null) return;
        if (!IsInWindow(pass))
        {
            // Rebuilding the tabs can select another pass and so re-enter this method; nothing may
            // be drawn for the old id afterwards.
            ShowTimeOver();
            return;
        }
        var product = Product(pass);
        if (product is null) return;
        // Remembering the pass makes the next tab rebuild look for this same group and pass first.
        m_vShortCutPassData = pass;
        var state = LoadUserPassData(pass);
        if (state.vInfo is null)
        {
            ShowTimeOver();
            return;
        }
        a_vShownPass = pass;
        if (m_vPassMissionLabel is not null) m_vPassMissionLabel.text = G_Text.Get(pass.a_strNameKey ?? string.Empty);

        // Rows go back to the pool first, otherwise the rows of the previously shown pass would
        // stay in the grid beside the new ones.
        m_vPassRewardItemPool?.ClearItems();
        var normal = G_ShopPassProductData.GetProductList(pass.a_iProductGroupID, 0);
        var special = G_ShopPassProductData.GetProductList(pass.a_iProductGroupID, 1);
        // One above the depth of the total reward panel, or 1 when there is no panel.
        int depth = (m_vTotalRewardScrollView?.GetComponent<Engine.UI.UIPanel>()?.depth ?? 0) + 1;
        m_vPassLastRewardItem?.gameObject.SetActive(normal is not null && special is not null);
        if (normal is not null && special is not null)
        {
            // Steps are paired by position, so the shorter track sets the row count. With 10
            // normal and 9 special steps n is 9: eight pairs go to pooled rows and the ninth to
            // the separate last row.
            int n = Math.Min(normal.Count, special.Count);
            for (int i = 0; i < n - 1; i++)
                m_vPassRewardItemPool?.SpawnItem()?.ResetItem(depth, state.bBought, state.vInfo, state.eType, state.iProgress, pass,
                    normal[i], special[i], m_vOnReceiveReward);
            if (n > 0)
                m_vPassLastRewardItem?.ResetItem(depth, state.bBought, state.vInfo, state.eType, state.iProgress, pass,
                    normal[n - 1], special[n - 1], m_vOnReceiveReward);
        }
        // Once bought, the track that lags behind decides where the list opens: normal 5 and
        // special 2 give 2. Unbought, only the normal track counts.
        int lowest = state.bBought ? Math.Min(state.vInfo.m_iNormalRewardLevel, state.vInfo.m_iSpecialRewardLevel) : state.vInfo.m_iNormalRewardLevel;
        int rows = m_vPassRewardItemPool?.ActiveCount ?? 0;
        ResetScrollImmediate(m_vPassRewardScrollView, m_vPassRewardGrid, null);
        // Claimed level 2 centres index 1. The clamp turns the -1 of an unclaimed pass into 0 and
        // keeps a fully claimed pass on the last pooled row, because the final pair is not part of
        // the pool.
        if (rows > 0) ResetScrollCenterOnChild(false, m_vPassRewardScrollView, Math.Clamp(lowest - 1, 0, rows - 1), rows, m_vPassRewardGrid?.cellWidth ?? 0f);
        SetUIPassRemainTime(pass, product);
        SetUIPassProgress(product, state.eType, state.iProgress);
        SetUITotalReward(state.bBought, pass);
        SetUIBuyButton(state.bBought, product);
    }

    /// <summary>
    /// Shows the days and hours left, or folds the time body away when there is no end to count to.
    /// The product's window comes first; the pass's end serves only when the product is time
    /// limited but outside its window.
    /// </summary>
    private void SetUIPassRemainTime(G_ShopPassData vPass, G_ShopProductData vProduct)
    {
        if (m_vRemainTimeBody is null) return;
        DateTime? end = null;
        if (vProduct.a_bTimeLimit)
        {
            if (Backend.IsInTimeRange(vProduct.a_vStartTime, vProduct.a_vEndTime)) end = vProduct.a_vEndTime;
            else if (vPass.a_bTimeLimit) end = vPass.a_vEndTime;
        }
        // Visibility is kept in the X scale, not in the active flag: 0 is folded, 1 is shown.
        // Reading it first lets the sub tab strip re-lay its scroll only when the state flips.
        bool shown = m_vRemainTimeBody.transform.localScale.X > 0f;
        if (end is not { } until)
        {
            if (shown)
            {
                m_vRemainTimeBody.transform.localScale = new Vector3(0, 1, 1);
                m_vUsingSubTabGroup?.UpdateScroll();
            }
            return;
        }
        var left = until - Backend.a_vServerTime;
        // Days and Hours are the separate parts of the span, so 1 day 5 hours 59 minutes gives 1
        // and 5, and the last hour gives 0 and 0. Math.Max keeps a passed end from showing
        // negative numbers.
        if (m_vRemainTimeLabel is not null)
            m_vRemainTimeLabel.text = StringFormatter.Format(G_Text.Get("text_key_day_hour_remain"), Math.Max(0, left.Days), Math.Max(0, left.Hours));
        if (!shown)
        {
            m_vRemainTimeBody.transform.localScale = Vector3.One;
            m_vUsingSubTabGroup?.UpdateScroll();
        }
    }

    /// <summary>
    /// Mission and progress labels share their place with the end label: the product's sale window,
    /// not the pass's, decides which of them is active.
    /// </summary>
    private void SetUIPassProgress(G_ShopProductData vProduct, GT_PassMissionType eType, int iProgress)
    {
        bool onSale = IsProductOnSale(vProduct);
        m_vPassMissionLabel?.gameObject.SetActive(onSale);
        m_vPassProgressLabel?.gameObject.SetActive(onSale);
        m_vPassEndLabel?.gameObject.SetActive(!onSale);
        if (onSale && m_vPassProgressLabel is not null) m_vPassProgressLabel.text = GetPassMissionProgressText(eType, iProgress);
    }

    /// <summary>
    /// Previews what the special track would add, so it is filled only while the pass is unbought.
    /// The pool is emptied before that check, so buying also removes the items already on show.
    /// </summary>
    private void SetUITotalReward(bool bBought, G_ShopPassData vPass)
    {
        m_vTotalRewardBody?.SetActive(!bBought);
        m_vTotalRewardItemPool?.ClearItems();
        if (bBought) return;
        var special = G_ShopPassProductData.GetProductList(vPass.a_iProductGroupID, 1);
        if (special is null) return;
        int depth = m_vTotalRewardScrollView?.GetComponent<Engine.UI.UIPanel>()?.depth ?? 0;
        foreach (var step in special)
        {
            // One step can expand to several rewards, each with its own item; a step without
            // reward data is passed over.
            var rewards = G_SimpleRewardInfo.CreateSimpleRewardData(step.a_iRewardID);
            if (rewards is null) continue;
            foreach (var reward in rewards)
                m_vTotalRewardItemPool?.SpawnItem()?.ResetItem(depth + 1, reward.m_iType == G_SimpleRewardInfo.m_iTypeCurrency, reward.m_iValue,
                    reward.m_iCount, false, false, 0, 0f, 1f);
        }
        ResetScrollImmediate(m_vTotalRewardScrollView, m_vTotalRewardGrid, null);
    }

    // A product without a limit type never counts as bought, so it is not sold here.
    private void SetUIBuyButton(bool bBought, G_ShopProductData vProduct)
    {
        bool shown = !bBought && IsProductOnSale(vProduct) && vProduct.a_iLimitType != 0;
        m_vBuyButton?.SetActive(shown);
        if (!shown) return;
        // The store is asked for its prices when one is first shown.
        if (!G_StoreCatalogue.a_bInitialized) G_StoreCatalogue.Initialize();
        // The purchase id goes along with the cost type and amount; a missing id becomes an empty
        // string.
        m_vReqCostCurrency?.ResetCtrl(vProduct.a_eCostType, vProduct.a_iCostAmount, GT_CurrencyFormatType.Normal, vProduct.a_strPurchaseID ?? string.Empty);
        if (vProduct.a_iMileageCount > 0)
            m_vGainMileageCurrency?.ResetCtrl(GT_CurrencyType.Mileage, vProduct.a_iMileageCount, GT_CurrencyFormatType.Plus, string.Empty);
        else m_vGainMileageCurrency?.gameObject.SetActive(false);
    }

    /// <summary>
    /// Checks run from the pass window through sale window, limit type and earlier purchase to the
    /// way of paying. Advertisement and cash finish later in a callback and return at once; other
    /// currencies need a sufficient balance and complete here.
    /// </summary>
    public void OnPurchaseSelectPass()
    {
        var pass = SelectedPass();
        if (pass is null) return;
        if (!IsInWindow(pass))
        {
            ShowTimeOver();
            return;
        }
        var product = Product(pass);
        if (product is null) return;
        if (!IsProductOnSale(product))
        {
            SceneCtrl?.CreateMessageBox(true, G_Text.Get("text_key_notice"), G_Text.Get("text_key_pass_buy_timeover"), null, null);
            // The redraw swaps the progress labels for the end label and hides the buy button,
            // which were drawn while the product was still on sale.
            UpdatePassInfoUI(pass.a_iID);
            return;
        }
        if (product.a_iLimitType == 0) return;
        if (LoadUserPassData(pass).bBought)
        {
            SceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_not_remain_product_count"), 1.5f);
            return;
        }
        switch (product.a_eCostType)
        {
            case GT_CurrencyType.Advertisement:
                G_PluginMGR.a_instance.OnShowAdvertisement(state =>
                {
                    // The advertisement mission counts for results other than Canceled and NoFill,
                    // while the pass itself needs Success.
                    if (state != G_PluginMGR.AdState.Canceled && state != G_PluginMGR.AdState.NoFill)
                        G_UserDataMGR.a_instance.a_vUserMissionData.UpdateMission(GT_MissionType.ShowAdvertisement, 1, 0, true);
                    if (state == G_PluginMGR.AdState.Success && !IsDestroyed) CompletePurchase(pass, product);
                });
                return;
            case GT_CurrencyType.Cash:
                // The grant needs no screen: a pass paid after the shop closed is still the player's.
                G_ShopPurchase.PayInStore(product, 1, granted =>
                {
                    // Only redraws: the grant is not made here, and a destroyed popup has nothing
                    // left to refresh.
                    if (granted && !IsDestroyed) RefreshAfterPurchase(pass, product);
                });
                return;
        }
        if (!G_UserDataMGR.a_instance.a_vUserCurrencyData.IsEnoughCurrecny(product.a_eCostType, product.a_iCostAmount))
        {
            SceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_not_enough_currency"), 1f);
            return;
        }
        CompletePurchase(pass, product);
    }

    /// <summary>
    /// The grant must come first, because the refresh reloads the user state and has to find the
    /// new purchase record.
    /// </summary>
    private void CompletePurchase(G_ShopPassData vPass, G_ShopProductData vProduct)
    {
        GrantPass(vProduct);
        RefreshAfterPurchase(vPass, vProduct);
    }

    /// <summary>The pass row that sells its special track through the product; none when no pass does.</summary>
    public static G_ShopPassData? PassOfProduct(int iProductID)
    {
        // Scans the whole table, as it is not keyed by product; the first matching row wins.
        var table = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.ShopPass)?.GetTable();
        if (table is null) return null;
        foreach (var row in table.Values)
            if (row is G_ShopPassData pass && pass.a_iProductID == iProductID) return pass;
        return null;
    }

    /// <summary>
    /// The paid part of buying a pass, which needs no screen: the log, the purchase record that opens the special
    /// track, the price, the mileage, and the HUD's pass red dot.
    /// </summary>
    public static void GrantPass(G_ShopProductData vProduct)
    {
        // No balance or earlier purchase is checked here, so the caller must have settled both
        // before calling.
        var users = G_UserDataMGR.a_instance;
        Backend.InsertLog("BUY PRODUCT",
            "ID", vProduct.a_iID.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "NAME", G_Text.Get(vProduct.a_strNameKey ?? string.Empty),
            "PRICE", vProduct.a_iCostAmount.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "STORE", m_strBuyLogStore);
        // The record is what LoadUserPassData later reads as bought. It is written only for
        // products with a limit type, then saved and flagged for the backend.
        if (vProduct.a_iLimitType != 0)
        {
            users.a_vUserShopData.UpdatePurchaseBuyInfo(vProduct.a_iID, true);
            users.SaveUserShopData();
            Backend.FLAG_UPDATE_USER_SHOP_DB = true;
        }
        var wallet = users.a_vUserCurrencyData;
        // The price is booked as a negative change. Cash and advertisement are paid outside the
        // wallet, so nothing is deducted for them.
        if (vProduct.a_eCostType is not (GT_CurrencyType.Cash or GT_CurrencyType.Advertisement))
            wallet.UpdateCurrency(vProduct.a_eCostType, -vProduct.a_iCostAmount, SceneCtrl?.m_vCurrencySystemUI, true);
        if (vProduct.a_iMileageCount > 0)
            wallet.UpdateCurrency(GT_CurrencyType.Mileage, vProduct.a_iMileageCount, SceneCtrl?.m_vCurrencySystemUI, true);
        // Cash purchases also raise the backend's save flag and count towards the cash purchase
        // mission.
        if (vProduct.a_eCostType == GT_CurrencyType.Cash)
        {
            Backend.a_bSaveFlag = true;
            users.a_vUserMissionData.UpdateMission(GT_MissionType.BuyCashProduct, 1, 0, true);
        }
        if (PassOfProduct(vProduct.a_iID) is { } pass)
            SceneCtrl?.m_vNormalModeUI?.UpdateNewPassNotice(pass.a_ePassMissionType, pass.a_iPassMissionValue, false);
    }

    /// <summary>
    /// Reloads the state because buying changes which level counts as claimed. With normal 5 and
    /// special 0 the next step to claim falls from 6 back to 1, so the red dot can light up again.
    /// </summary>
    private void RefreshAfterPurchase(G_ShopPassData vPass, G_ShopProductData vProduct)
    {
        var state = LoadUserPassData(vPass);
        UpdatePassNotice(vPass, state.bBought, state.vInfo, state.eType, state.iProgress);
        RefreshRows(state);
        SetUITotalReward(state.bBought, vPass);
        SetUIBuyButton(state.bBought, vProduct);
    }

    /// <summary>
    /// Updates the rows in place without respawning them, which keeps the player's scroll position.
    /// The last row needs its own call as it lives outside the pool.
    /// </summary>
    private void RefreshRows((bool bBought, G_SimplePassShopInfo? vInfo, GT_PassMissionType eType, int iProgress) vState)
    {
        if (m_vPassRewardItemPool is not null)
            foreach (var row in m_vPassRewardItemPool.GetActiveItemList()) row.UpdateUserData(vState.bBought, vState.vInfo, vState.eType, vState.iProgress);
        m_vPassLastRewardItem?.UpdateUserData(vState.bBought, vState.vInfo, vState.eType, vState.iProgress);
    }

    /// <summary>
    /// Claims both tracks in one go. Levels and rewards are first only collected; nothing is
    /// written to the pass record until the grant accepts the list.
    /// </summary>
    public void OnReceiveAllReward()
    {
        var pass = SelectedPass();
        if (pass is null) return;
        if (!IsInWindow(pass))
        {
            ShowTimeOver();
            return;
        }
        var state = LoadUserPassData(pass);
        if (state.vInfo is not { } info)
        {
            ShowTimeOver();
            return;
        }
        var rewards = new List<G_SimpleRewardInfo>();
        int normal = ReceiveAllReward(info.m_iNormalRewardLevel, state.eType, state.iProgress, G_ShopPassProductData.GetProductList(pass.a_iProductGroupID, 0), rewards);
        // Without the purchase the special level is carried over unchanged, so writing it back
        // below has no effect.
        int special = state.bBought
            ? ReceiveAllReward(info.m_iSpecialRewardLevel, state.eType, state.iProgress, G_ShopPassProductData.GetProductList(pass.a_iProductGroupID, 1), rewards)
            : info.m_iSpecialRewardLevel;
        if (rewards.Count == 0) return;
        var users = G_UserDataMGR.a_instance;
        // The steps are claimed only with the whole list: one the wallet can't hold leaves them all to claim.
        if (!G_GrantFit.Deal($"Pass {pass.a_iID} receive-all").Claim(() =>
            {
                info.m_iNormalRewardLevel = normal;
                info.m_iSpecialRewardLevel = special;
            }).Grant(rewards))
            return;
        SceneCtrl?.OnShowPublicRewardPopup(null, rewards);
        // Saved after the levels have moved, so the stored data includes this claim.
        users.SaveUserShopData();
        Backend.FLAG_UPDATE_USER_SHOP_DB = true;
        UpdatePassNotice(pass, state.bBought, info, state.eType, state.iProgress);
        // The tuple still points to the same info object that the claim changed, so the rows see
        // the new levels without another load.
        RefreshRows(state);
        if (Product(pass) is { } product)
        {
            SetUIPassRemainTime(pass, product);
            SetUIPassProgress(product, state.eType, state.iProgress);
        }
    }

    /// <summary>Every completed step above the claimed level adds its rewards; answers the highest such level.</summary>
    public static int ReceiveAllReward(int iClaimedLevel, GT_PassMissionType eType, int iProgress, List<G_ShopPassProductData>? vSteps,
        List<G_SimpleRewardInfo> vRewards)
    {
        // With level 3 claimed and steps 4 and 5 complete, both are collected and 5 is returned.
        // Taking the maximum makes the order of the steps irrelevant; a null list returns the
        // claimed level.
        int result = iClaimedLevel;
        if (vSteps is null) return result;
        foreach (var step in vSteps)
        {
            if (!step.IsPassMissionComplete(eType, iProgress) || step.a_iLevel <= iClaimedLevel) continue;
            result = Math.Max(result, step.a_iLevel);
            // A step with reward id 0 raises the level but adds nothing to the list.
            if (step.a_iRewardID != 0) G_SimpleRewardInfo.CreateSimpleRewardData(vRewards, step.a_iRewardID, 1);
        }
        return result;
    }

    /// <summary>
    /// Brings the dots in step from the inside out: sub tab, then main tab, then HUD. The next step
    /// to claim is worked out anew first, because GetNoticeState would otherwise answer from the
    /// step kept before the claim.
    /// </summary>
    private void UpdatePassNotice(G_ShopPassData vPass, bool bBought, G_SimplePassShopInfo? vInfo, GT_PassMissionType eType, int iProgress)
    {
        UpdateNoticeData(vPass, bBought, vInfo);
        var strip = m_vUsingSubTabGroup;
        if (strip is null) return;
        bool state = GetNoticeState(vPass, bBought, vInfo, eType, iProgress);
        strip.FindTabByIndex(vPass.a_iID)?.ResetNoticeState(state);
        bool group = state;
        // The main tab keeps its dot while another live sub tab of the strip still has one.
        foreach (var tab in strip.a_vTabList) group |= tab is { IsDestroyed: false, a_bNotice: true };
        m_vMainTabGroup?.FindTabByIndex(vPass.a_iTabGroup)?.ResetNoticeState(group);
        if (group) return;
        bool any = false;
        if (m_vMainTabGroup is not null)
            foreach (var tab in m_vMainTabGroup.a_vTabList) any |= tab is { IsDestroyed: false, a_bNotice: true };
        // The HUD dot is cleared only when no main tab has a notice left, since it stands for all
        // groups together.
        if (!any) SceneCtrl?.m_vNormalModeUI?.UpdateNewPassNotice(GT_PassMissionType.None, 0, true);
    }

    /// <summary>
    /// Handed to the rows as their callback after a single claim. A failed claim changes nothing
    /// here, but an ended pass is reported either way.
    /// </summary>
    private void OnReceiveReward(G_UIRenewPassShopRewardItem vRow, bool bSuccess)
    {
        var pass = SelectedPass();
        if (pass is null) return;
        if (!IsInWindow(pass))
        {
            ShowTimeOver();
            return;
        }
        if (!bSuccess) return;
        var state = LoadUserPassData(pass);
        UpdatePassNotice(pass, state.bBought, state.vInfo, state.eType, state.iProgress);
        if (Product(pass) is { } product)
        {
            SetUIPassRemainTime(pass, product);
            SetUIPassProgress(product, state.eType, state.iProgress);
        }
    }
}
