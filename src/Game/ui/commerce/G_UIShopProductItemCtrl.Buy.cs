namespace Game.UI;

// Buying from the cell: the buy button opens the detail popup, whose buy action checks and pays for the chosen
// count; the paid part is the static GrantPaid, which the store's grant of a cash product uses too.
public sealed partial class G_UIShopProductItemCtrl
{
    public const float m_fToastSeconds = 1.5f;
    public const float m_fCurrencyToastSeconds = 1f;
    public const string m_strPurchaseSound = "purchase_item";

    // The advert that is out, so its outcome buys the product it was started for (a tab change may rebind
    // the cell meanwhile), and so a second buy cannot start while it is out.
    private bool m_bAdvertisementOut;

    public bool a_bAdvertisementOut => m_bAdvertisementOut;

    private static G_UIGameSceneCtrl? Scene => G_GameMGR.a_instance.m_vGameSceneCtrl;

    private static void Toast(string strMessage, float fSeconds) => Scene?.OnShowToastMessgae(strMessage, fSeconds);

    public void OnBtnBuy()
    {
        if (m_vData is null || m_bAdvertisementOut) return;
        if (m_bNotRemainProduct)
        {
            Toast(G_Text.Get("text_key_not_remain_product_count"), m_fToastSeconds);
            return;
        }
        if (m_vDetailPopup is { IsDestroyed: false }) return;
        var hud = Scene?.m_vNormalModeUI;
        if (hud is null) return;
        m_vDetailPopup = CreateUI<G_UIShopProductDetailPopup>(G_UIShopProductDetailPopup.m_strTemplatePath, hud.gameObject);
        m_vDetailPopup?.ResetPopup(m_vData, OnBuy, CloseDetailPopup);
    }

    private void CloseDetailPopup()
    {
        var popup = m_vDetailPopup;
        m_vDetailPopup = null;
        if (popup is { IsDestroyed: false }) EngineObject.Destroy(popup.gameObject);
    }

    /// <summary>Buys <paramref name="iMultipleCount"/> units of the bound product, the detail popup's buy action.</summary>
    public void OnBuy(int iMultipleCount)
    {
        var data = m_vData;
        if (data is null || m_bAdvertisementOut || iMultipleCount < 1) return;
        // The limit is read now, not as drawn: the popup may have stayed open while the product was bought.
        if ((!data.a_bMultiple && m_bNotRemainProduct) || G_ShopPurchase.IsOverLimit(data, iMultipleCount))
        {
            Toast(G_Text.Get("text_key_not_remain_product_count"), m_fToastSeconds);
            return;
        }
        // Conditions hold for a multi-buy product as well.
        if (m_bNotReachedPurchaseCondition)
        {
            Toast(G_Text.Get("text_key_not_reached_purchase_condition"), m_fToastSeconds);
            return;
        }
        if (data.a_eType == GT_ShopTabType.Guild && !m_bGuildBuyableProduct)
        {
            Toast(G_ShopProductData.m_strGuildGradeToast, m_fToastSeconds);
            return;
        }

        var gold = m_iGoldRewardAmount;
        switch (data.a_eCostType)
        {
            case GT_CurrencyType.Cash:
                // The grant needs no cell; the cell only follows up when it is still there.
                G_ShopPurchase.PayInStore(data, iMultipleCount, granted =>
                {
                    if (granted && !IsDestroyed) AfterPurchase();
                });
                return;
            case GT_CurrencyType.Advertisement:
                // The whole grant must fit before the player watches for it.
                if (!G_GrantFit.Check(G_ShopGrant.GrantList(data, iMultipleCount), G_ShopGrant.What(data))) return;
                m_bAdvertisementOut = true;
                G_PluginMGR.a_instance.OnShowAdvertisement(state => OnAdvertisement(state, data, gold, iMultipleCount));
                return;
        }
        if (!G_UserDataMGR.a_instance.a_vUserCurrencyData.IsEnoughCurrecny(data.a_eCostType, data.a_iCostAmount * iMultipleCount))
        {
            Toast(G_Text.Get("text_key_not_enough_currency"), m_fCurrencyToastSeconds);
            return;
        }
        OnPurchaseSuccess(data, gold, iMultipleCount);
    }

    private void OnAdvertisement(G_PluginMGR.AdState eState, G_ShopProductData vData, BigInteger iGold, int iMultipleCount)
    {
        m_bAdvertisementOut = false;
        switch (eState)
        {
            case G_PluginMGR.AdState.NoFill:
                ShowNotice("text_key_not_load_to_show_ad");
                return;
            case G_PluginMGR.AdState.Canceled:
                ShowNotice("text_key_show_ad_canceled");
                return;
        }
        G_UserDataMGR.a_instance.a_vUserMissionData.UpdateMission(GT_MissionType.ShowAdvertisement, 1, 0, true);
        if (eState == G_PluginMGR.AdState.Success) OnPurchaseSuccess(vData, iGold, iMultipleCount);
        else ShowNotice("text_key_show_ad_error_case");
    }

    private static void ShowNotice(string strTextKey) =>
        Scene?.CreateMessageBox(true, G_Text.Get("text_key_notice"), G_Text.Get(strTextKey), null, null);

    /// <summary>
    /// A paid purchase: the buy counts, the price, the grant, the sound and the log, then the owner's refresh; a grant
    /// the wallet cannot hold takes nothing and leaves the popup open.
    /// </summary>
    private void OnPurchaseSuccess(G_ShopProductData vData, BigInteger iGold, int iMultipleCount)
    {
        if (GrantPaid(vData, iGold, iMultipleCount)) AfterPurchase();
    }

    private void AfterPurchase()
    {
        m_vOnBuyComplete?.Invoke();
        CloseDetailPopup();
    }

    /// <summary>
    /// The product's gold reward amount as the cell draws it: the count of its last gold row (0 without one); the
    /// store's grant of a cash product takes it when no cell is open.
    /// </summary>
    public static BigInteger GoldRewardAmount(G_ShopProductData vData)
    {
        var gold = BigInteger.Zero;
        var rows = G_RewardDataClass.GetAllRewardList(vData.a_iRewardID);
        if (rows is null) return gold;
        foreach (var row in rows)
            if (row.IsCurrencyReward() && row.a_iValue == (int)GT_CurrencyType.Gold) gold = row.a_iCount;
        return gold;
    }

    /// <summary>
    /// The paid part of a purchase, which needs no cell: when the wallet can hold the whole grant, the buy counts and
    /// the price are taken, the product is handed over, the sound plays and the log is sent. False when it cannot:
    /// nothing is counted, taken or granted, and the wallet-limit toast says so.
    /// </summary>
    public static bool GrantPaid(G_ShopProductData vData, BigInteger iGold, int iMultipleCount)
    {
        var check = G_ShopGrant.GrantList(vData, iMultipleCount);
        G_ShopGrant.AddPrice(check, vData, iMultipleCount);
        return G_ShopGrant.CheckPayGrant(check, G_ShopGrant.What(vData),
            () =>
            {
                CountPurchase(vData, iMultipleCount);
                TakePrice(vData, iMultipleCount);
            },
            () =>
            {
                OnPurchaseComplete(vData, iGold, iMultipleCount);
                G_SoundManager.a_instance.Play(m_strPurchaseSound);
                G_BackendMGR.a_instance.InsertLog("BUY PRODUCT",
                    "ID", vData.a_iID.ToString(CultureInfo.InvariantCulture),
                    "NAME", G_Text.Get(vData.a_strNameKey ?? string.Empty),
                    "PRICE", vData.a_iCostAmount.ToString(CultureInfo.InvariantCulture),
                    "STORE", "GOOGLE");
            });
    }

    private static void CountPurchase(G_ShopProductData vData, int iMultipleCount)
    {
        if (vData.a_iLimitType == 0) return;
        var mgr = G_UserDataMGR.a_instance;
        mgr.a_vUserShopData.UpdatePurchaseBuyInfo(vData.a_iID, true, iMultipleCount);
        mgr.SaveUserShopData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_SHOP_DB = true;
    }

    /// <summary>
    /// The price of the units: a cash product takes nothing and counts a cash purchase (and raises the save flag), an
    /// advert product takes nothing, every other one takes cost × units of its currency.
    /// </summary>
    private static void TakePrice(G_ShopProductData vData, int iMultipleCount)
    {
        var mgr = G_UserDataMGR.a_instance;
        int count = Math.Max(1, iMultipleCount);
        if (vData.a_eCostType == GT_CurrencyType.Cash)
        {
            G_BackendMGR.a_instance.a_bSaveFlag = true;
            mgr.a_vUserMissionData.UpdateMission(GT_MissionType.BuyCashProduct, 1, 0, true);
        }
        else if (vData.a_eCostType != GT_CurrencyType.Advertisement)
        {
            mgr.a_vUserCurrencyData.UpdateCurrency(vData.a_eCostType, -(vData.a_iCostAmount * count), Scene?.m_vCurrencySystemUI, true);
        }
    }

    /// <summary>
    /// Hands a bought product to the player: the rewards rolled units × COUNT times (gold at the cell's amount,
    /// scaled the same way), granted and shown, then the mileage. The price is the purchase's, taken by
    /// <see cref="GrantPaid"/> once the whole grant was found to fit.
    /// </summary>
    public static void OnPurchaseComplete(G_ShopProductData? vData, BigInteger iGoldRewardAmount, int iMultipleCount)
    {
        if (vData is null) return;
        var mgr = G_UserDataMGR.a_instance;
        var scene = Scene;
        int count = Math.Max(1, iMultipleCount);
        var rolls = BigInteger.Min(vData.a_iCount * count, int.MaxValue);
        var rewards = new List<G_SimpleRewardInfo>();
        G_SimpleRewardInfo.CreateSimpleRewardData(rewards, vData.a_iRewardID, (int)rolls);
        if (iGoldRewardAmount > 0)
            foreach (var reward in rewards)
                if (reward.m_iType == G_SimpleRewardInfo.m_iTypeCurrency && reward.m_iValue == (int)GT_CurrencyType.Gold)
                    reward.m_iCount = iGoldRewardAmount * rolls;
        mgr.OnGiveReward(rewards);
        if (rewards.Count > 0) scene?.OnShowPublicRewardPopup(rewards);

        if (vData.a_iMileageCount > 0)
            mgr.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.Mileage, new BigInteger(count) * vData.a_iMileageCount, scene?.m_vCurrencySystemUI, true);
    }
}
