namespace Game.Data;

// Whether a product is shown, sold out and buyable, and what a paid purchase grants and takes.
public sealed partial class G_ShopProductData
{
    /// <summary>The toast of a guild product above the guild's grade; the shop always showed it in Korean.</summary>
    public const string m_strGuildGradeToast = "현재 길드 등급에 해당하는 상품만 구매할 수 있습니다";

    private const int m_iItemType_Costume = 5;
    private const int m_iItemType_EquipmentCostume = 7;
    private const int m_iRewardType_Item = 2;

    /// <summary>The purchase lists of guild grades 1 to 10; higher grades use the last.</summary>
    private static readonly int[][] m_arrayGuildShopLists =
    {
        G_Constant.m_arrayGuildShopProduct1, G_Constant.m_arrayGuildShopProduct2, G_Constant.m_arrayGuildShopProduct3,
        G_Constant.m_arrayGuildShopProduct4, G_Constant.m_arrayGuildShopProduct5, G_Constant.m_arrayGuildShopProduct6,
        G_Constant.m_arrayGuildShopProduct7, G_Constant.m_arrayGuildShopProduct8, G_Constant.m_arrayGuildShopProduct9,
        G_Constant.m_arrayGuildShopProduct10,
    };

    public bool IsSoldOut() => IsSoldOut(G_UserDataMGR.a_instance.a_vUserShopData.GetPurchaseInfo(m_iID));

    public bool IsSoldOut(G_SimplePurchaseInfo? vInfo)
    {
        if (m_iLimitType == 0) return false;
        if (m_iLimitCount == 0) return true;
        if (vInfo is null || vInfo.m_iID != m_iID) return false;
        return vInfo.m_iBuyCount >= m_iLimitCount;
    }

    /// <summary>Whether the product exists on this connection and its window has not ended.</summary>
    public GT_PurchaseResult CheckProductVisible(int iCount)
    {
        bool bGlobal = G_Object.IsGlobalConnection();
        if (m_iGlobalState == GT_ShopGlobalType.Domestic && bGlobal) return GT_PurchaseResult.Fail_GlobalState;
        if (m_iGlobalState == GT_ShopGlobalType.Global && !bGlobal) return GT_PurchaseResult.Fail_GlobalState;
        if (m_bTimeLimit && m_vEndTime < G_BackendMGR.a_instance.a_vServerTime) return GT_PurchaseResult.Fail_EndTime;
        return GT_PurchaseResult.Success;
    }

    public GT_PurchaseResult CheckProductSoldOut(int iCount)
    {
        if (IsRewardOnlyOwnedCostumes()) return GT_PurchaseResult.Fail_CostumeSoldOut;
        if (m_iLimitType == 0) return GT_PurchaseResult.Success;
        long bought = G_UserDataMGR.a_instance.a_vUserShopData.GetPurchaseInfo(m_iID)?.m_iBuyCount ?? 0;
        return iCount + bought > m_iLimitCount ? GT_PurchaseResult.Fail_LimitCount : GT_PurchaseResult.Success;
    }

    /// <summary>
    /// A product whose every possible reward is a costume the player already owns has nothing left to give.
    /// Every reward row is looked at, not one roll, so the answer does not change from one look to the next.
    /// </summary>
    private bool IsRewardOnlyOwnedCostumes()
    {
        var rows = G_RewardDataClass.GetAllRewardList(m_iRewardID);
        if (rows is null || rows.Count == 0) return false;
        var mgr = G_UserDataMGR.a_instance;
        foreach (var reward in rows)
        {
            if (reward.a_iType != m_iRewardType_Item) return false;
            var item = G_ItemDataClass.GetItem(reward.a_iValue);
            if (item is null) return false;
            bool bOwned = item.a_iType switch
            {
                m_iItemType_EquipmentCostume => mgr.a_vUserCharEquipData.CheckHaveCostume(item.a_iValue),
                m_iItemType_Costume => mgr.a_vUserCharData.CheckHaveCostume(item.a_iValue),
                _ => false,
            };
            if (!bOwned) return false;
        }
        return true;
    }

    /// <summary>The full purchase check; the first failure wins.</summary>
    public GT_PurchaseResult CheckProductBuyable(int iCount)
    {
        if (iCount < 1) return GT_PurchaseResult.Fail;

        var result = CheckProductVisible(iCount);
        if (result != GT_PurchaseResult.Success) return result;
        result = CheckProductSoldOut(iCount);
        if (result != GT_PurchaseResult.Success) return result;

        var backend = G_BackendMGR.a_instance;
        if (m_bTimeLimit && !backend.IsInTimeRange(m_vStartTime, m_vEndTime)) return GT_PurchaseResult.Fail_InTimeRange;

        var mgr = G_UserDataMGR.a_instance;
        if (m_iReqProductID != 0)
        {
            var bought = mgr.a_vUserShopData.GetPurchaseInfo(m_iReqProductID);
            if (bought is null || bought.m_iBuyCount == 0) return GT_PurchaseResult.Fail_ReqProduct;
        }
        if (m_iReqMissionID != 0)
        {
            int progress = mgr.a_vUserMissionData.GetMissionInfo(m_iReqMissionID)?.m_iValue ?? 0;
            if (progress < m_iReqMissionCount) return GT_PurchaseResult.Fail_ReqMission;
        }
        if (m_iReqStageID != 0 && !HasReachedStage(m_iReqStageID, mgr.a_vUserGameStatusData.m_iStageContentsID))
            return GT_PurchaseResult.Fail_ReqStage;

        if (m_eType == GT_ShopTabType.Guild)
        {
            var guild = G_GuildManager.a_instance;
            if (!guild.CheckGuildExists()) return GT_PurchaseResult.Fail_ReqGuild;
            int grade = Math.Min(G_GuildManager.GetGuildGrade(guild.m_vMyGuildData.m_iGuildPoint), G_Constant.m_iGuildShopMaxLevel);
            var list = grade is >= 1 and <= 9 ? m_arrayGuildShopLists[grade - 1] : m_arrayGuildShopLists[9];
            if (list.Length == 0 || Array.IndexOf(list, m_iID) < 0) return GT_PurchaseResult.Fail_ReqGuildGrade;
        }

        if (iCount > 1 && !m_bMultiple) return GT_PurchaseResult.Fail_IsMultiple;
        if (m_eCostType == GT_CurrencyType.Cash) return GT_PurchaseResult.Request_Cash;
        if (m_eCostType == GT_CurrencyType.Advertisement) return GT_PurchaseResult.Request_Advertisement;

        return mgr.a_vUserCurrencyData.IsEnoughCurrecny(m_eCostType, m_iCostAmount * iCount)
            ? GT_PurchaseResult.Success
            : GT_PurchaseResult.Fail_PurchaseCost;
    }

    // The player's stage must be of a higher difficulty, or of the same one and at least as far.
    private static bool HasReachedStage(int iRequiredStageID, int iPlayerStageID)
    {
        var (required, requiredLevel) = G_FieldContentsDataClass.GetFieldStageData(iRequiredStageID);
        var (player, playerLevel) = G_FieldContentsDataClass.GetFieldStageData(iPlayerStageID);
        if (required is null || player is null) return false;
        if (player.a_iSubType < required.a_iSubType) return false;
        return player.a_iSubType != required.a_iSubType || playerLevel >= requiredLevel;
    }

    /// <summary>Shows the toast of a failed check on the game scene; results without a toast show nothing.</summary>
    public static void ShowPurchaseResultToast(GT_PurchaseResult eResult, float fSeconds)
    {
        string? text = eResult switch
        {
            GT_PurchaseResult.Fail_EndTime or GT_PurchaseResult.Fail_InTimeRange => G_Text.Get("text_key_purchase_canceled"),
            GT_PurchaseResult.Fail_ReqProduct or GT_PurchaseResult.Fail_ReqMission or GT_PurchaseResult.Fail_ReqStage =>
                G_Text.Get("text_key_not_reached_purchase_condition"),
            GT_PurchaseResult.Fail_ReqGuild => G_Text.Get("text_key_not_contain_guild"),
            GT_PurchaseResult.Fail_ReqGuildGrade => m_strGuildGradeToast,
            GT_PurchaseResult.Fail_LimitCount => G_Text.Get("text_key_not_remain_product_count"),
            GT_PurchaseResult.Fail_PurchaseCost => G_Text.Get("text_key_not_enough_currency"),
            _ => null,
        };
        if (text is null) return;
        G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowToastMessgae(text, fSeconds);
    }

    /// <summary>
    /// Grants a product once it has been paid for (a store purchase only after the store reported it
    /// completed): the log, the purchase record and the payment, then the reward and the mileage. The whole grant
    /// is checked against the wallet first; when it cannot be held nothing happens, the wallet-limit toast says so
    /// and false is answered.
    /// </summary>
    public bool OnPurchaseSuccess(int iCount, bool bShowRewardPopup, bool bStorePromotion)
    {
        var mgr = G_UserDataMGR.a_instance;
        var backend = G_BackendMGR.a_instance;
        var scene = G_GameMGR.a_instance.m_vGameSceneCtrl;
        var check = G_ShopGrant.GrantList(this, iCount);
        G_ShopGrant.AddPrice(check, this, iCount);

        return G_ShopGrant.CheckPayGrant(check, G_ShopGrant.What(this), () =>
        {
            backend.InsertLog("BUY PRODUCT",
                "ID", m_iID.ToString(CultureInfo.InvariantCulture),
                "NAME", G_Text.Get(m_strNameKey ?? string.Empty),
                "PRICE", m_iCostAmount.ToString(CultureInfo.InvariantCulture),
                "STORE", "GOOGLE");

            if (m_iLimitType != 0)
            {
                mgr.a_vUserShopData.UpdatePurchaseBuyInfo(m_iID, true, iCount);
                mgr.SaveUserShopData();
                backend.FLAG_UPDATE_USER_SHOP_DB = true;
            }

            if (m_iID == G_Constant.m_iRemoveAdShopProductID)
                mgr.a_vUserMissionData.UpdateMission(GT_MissionType.ShowAdvertisement, 9999, 0, false);

            if (m_eCostType == GT_CurrencyType.Cash)
            {
                backend.a_bSaveFlag = true;
                mgr.a_vUserMissionData.UpdateMission(GT_MissionType.BuyCashProduct, 1, 0, true);
            }
            else if (m_eCostType != GT_CurrencyType.Advertisement)
            {
                mgr.a_vUserCurrencyData.UpdateCurrency(m_eCostType, -(m_iCostAmount * iCount), scene?.m_vCurrencySystemUI, true);
            }
        }, () =>
        {
            var rewards = G_SimpleRewardInfo.CreateSimpleRewardData(m_iRewardID);
            if (rewards is not null && rewards.Count > 0)
            {
                foreach (var reward in rewards) reward.m_iCount *= iCount;
                mgr.OnGiveReward(rewards);
                if (bStorePromotion) scene?.OnShowGPPRewardPopup(rewards, m_strNameKey ?? string.Empty);
                else if (bShowRewardPopup) scene?.OnShowPublicRewardPopup(rewards);
            }
            if (m_iMileageCount != 0)
                mgr.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.Mileage, new BigInteger(iCount) * m_iMileageCount, scene?.m_vCurrencySystemUI, true);
        });
    }
}
