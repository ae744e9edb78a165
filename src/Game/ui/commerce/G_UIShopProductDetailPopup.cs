/*
 * Shows one shop product in full and lets the player choose how many units to buy. ResetPopup
 * binds the row and two callbacks, redraws the parts and sets the count back to 1. The count
 * buttons change m_iMultipleCount and then call UpdateCost, which keeps the price and the number
 * on screen in step with it. OnBtnBuy tests the balance and the remaining limit, then passes the
 * count to m_vOnBuy; the popup takes no payment and does not destroy itself, so both callbacks
 * belong to whoever opened it.
 */
namespace Game.UI;

/// <summary>
/// Everything about one product, opened by its cell's buy button: description, limit, reward kind, end date,
/// conditions, rewards and costumes, and for a multi-buy product the count of units (1 to 99). Its buy button
/// hands the count back to the cell; closing hands control back to the cell, which destroys the popup.
/// </summary>
public sealed class G_UIShopProductDetailPopup : G_UIBase
{
    public const string m_strTemplatePath = "Prefebs/UI/Popup/ui_popup_product_detail";
    public const int m_iMaxMultipleCount = 99;

    /// <summary>
    /// Item type of a character costume. DrawRewards leaves these items out of the reward icons
    /// because DrawCostumes handles costumes in a group of their own.
    /// </summary>
    private const int m_iItemType_Costume = 5;

    public int m_iMultipleCount = 1;
    /// <summary>
    /// Units the limit still leaves, worked out in ResetPopup and not refreshed while the popup is
    /// open. It stays 0 for a product without a limit type, so test for a limit before relying on
    /// it.
    /// </summary>
    public int m_iBuyRemainCount;
    public G_ShopProductData? m_vData;
    public Action<int>? m_vOnBuy;
    public Action? m_vOnClose;
    /// <summary>
    /// Width the product sprite had when first drawn; 0 means not measured yet.
    /// SetSpriteKeepingWidth fills it through the ref, and later redraws scale from it.
    /// </summary>
    public int m_iOriginWidth;
    /// <summary>
    /// Working list that DrawCostumes fills twice, first with the character costume and then with
    /// the equipment costumes, so after a draw it holds only the second set.
    /// </summary>
    public readonly List<int> m_vCostumeRewardIDList = new();

    public UILabel? m_vProductNameLabel;
    public UILabel? m_vProductDetailLabel;
    public UILabel? m_vTimeLimitLabel;
    public UILabel? m_vBuyConditionLabel;
    public UILabel? m_vBuyLimitLabel;
    public G_UICurrencyCtrl? m_vMileageCtrl;
    public G_UICurrencyCtrl? m_vCostCtrl;
    public UITable? m_vCostTable;
    public UISprite? m_vProductSprite;
    public UILabel? m_vRewardTypeInfoLabel;
    public UIPanel? m_vItemScrollUIPanel;
    public UIGrid? m_vItemUIGrid;
    public GameObject? m_vCostumeGroup;
    public UIPanel? m_vCostumeScrollUIPanel;
    public UIGrid? m_vCostumeUIGrid;
    public GameObject? m_vMultipleGroup;
    public UILabel? m_vMultipleCountLabel;

    public int a_iMultipleCount => m_iMultipleCount;

    private static G_UIGameSceneCtrl? Scene => G_GameMGR.a_instance.m_vGameSceneCtrl;

    /// <summary>Binds and draws the popup; a null row keeps the one bound before. The back key closes it.</summary>
    public void ResetPopup(G_ShopProductData? vData, Action<int>? vOnBuy, Action? vOnClose)
    {
        // The lambda reads m_vOnClose when it runs, not here, so it picks up the callback assigned
        // a few lines below or by a later reset.
        InitPopup(() => m_vOnClose?.Invoke());
        if (vData is not null) m_vData = vData;
        m_vOnBuy = vOnBuy;
        m_vOnClose = vOnClose;
        // Both grids are emptied before the null check, so icons of an earlier product do not pile
        // up under the new ones.
        ClearChildren(m_vItemUIGrid);
        ClearChildren(m_vCostumeUIGrid);
        var data = m_vData;
        if (data is null) return;

        if (m_vProductNameLabel is not null) m_vProductNameLabel.text = G_Text.Get(data.a_strNameKey ?? string.Empty);
        // A description counts only when its key is non-empty and is not the literal "none", which
        // the data uses for no text. The ! further down relies on this test having passed.
        bool bDesc = data.a_strDescKey is { Length: > 0 } desc && desc != "none";
        SetActive(m_vProductDetailLabel, bDesc);
        if (bDesc && m_vProductDetailLabel is not null) m_vProductDetailLabel.text = G_Text.Get(data.a_strDescKey!);

        m_iBuyRemainCount = 0;
        SetActive(m_vBuyLimitLabel, data.a_iLimitType != 0);
        if (data.a_iLimitType != 0)
        {
            int bought = G_UIShopProductItemCtrl.GetBuyCount(data);
            // With a limit of 5 and 2 already bought this gives 3, which caps the plus and max
            // buttons and is tested again in OnBtnBuy.
            m_iBuyRemainCount = data.a_iLimitCount - bought;
            if (m_vBuyLimitLabel is not null) m_vBuyLimitLabel.text = G_UIShopProductItemCtrl.GetLimitText(data, bought);
        }
        if (m_vRewardTypeInfoLabel is not null)
            m_vRewardTypeInfoLabel.text = G_Text.Get(data.a_bRandomReward ? "text_key_get_random_products_by_purchase" : "text_key_get_products_by_purchase");
        SetActive(m_vTimeLimitLabel, data.a_bTimeLimit);
        if (data.a_bTimeLimit && m_vTimeLimitLabel is not null)
            m_vTimeLimitLabel.text = data.a_vEndTime.ToString("d", CultureInfo.InvariantCulture);

        // The text is built from the row's requirements whether or not the player already meets
        // them; IsConditionMet in the cell decides that separately.
        var condition = GetConditionText(data);
        SetActive(m_vBuyConditionLabel, condition.Length > 0);
        if (m_vBuyConditionLabel is not null) m_vBuyConditionLabel.text = condition;

        G_UIShopProductItemCtrl.SetSpriteKeepingWidth(m_vProductSprite, data.a_strSpriteKey, ref m_iOriginWidth);
        if (m_vMileageCtrl is not null)
        {
            if (data.a_iMileageCount == 0) m_vMileageCtrl.gameObject.SetActive(false);
            else m_vMileageCtrl.ResetCtrl(GT_CurrencyType.Mileage, data.a_iMileageCount, GT_CurrencyFormatType.Plus, string.Empty);
        }
        DrawRewards(data);
        DrawCostumes(data);

        // Must come before UpdateCost, which multiplies the price by the count; otherwise a popup
        // bound again would open at the previous product's count.
        m_iMultipleCount = 1;
        SetActive(m_vMultipleGroup, data.a_bMultiple);
        UpdateCost();
    }

    /// <summary>The joined condition text, stage first, then product, then mission; empty without a condition.</summary>
    public static string GetConditionText(G_ShopProductData data)
    {
        // At most three parts can be added, one for each requirement with a non-zero ID, and the
        // switch at the end depends on that.
        var parts = new List<string>(3);
        var mgr = G_UserDataMGR.a_instance;
        if (data.a_iReqStageID != 0)
        {
            string need = G_Calculator.GetStageText(data.a_iReqStageID);
            string now = G_Calculator.GetStageText(mgr.a_vUserGameStatusData.m_iStageContentsID);
            parts.Add(need.Length == 0 || now.Length == 0 ? string.Empty
                : StringFormatter.Format(G_Text.Get("text_key_need_stage_reach_to_buy"), need, now));
        }
        if (data.a_iReqProductID != 0)
        {
            // The required product's name comes from its own shop row. The bracketed hex code and
            // [-] are label colour markup that opens and closes around the name.
            var product = G_GlobalDataMGR.a_instance.GetData<G_ShopProductData>(GT_DataTable.Shop, data.a_iReqProductID);
            parts.Add(product is null ? string.Empty
                : StringFormatter.Format(G_Text.Get("text_key_need_purchase_clear_to_buy"),
                    "[FFFFFF]" + G_Text.Get(product.a_strNameKey ?? string.Empty) + "[-]"));
        }
        if (data.a_iReqMissionID != 0)
        {
            var mission = G_GlobalDataMGR.a_instance.GetData<G_MissionData>(GT_DataTable.Mission, data.a_iReqMissionID);
            // A mission without a progress record counts as 0, the same reading IsConditionMet
            // uses.
            int progress = mgr.a_vUserMissionData.GetMissionInfo(data.a_iReqMissionID)?.m_iValue ?? 0;
            parts.Add(mission is null ? string.Empty
                : StringFormatter.Format(G_Text.Get("text_key_need_mission_clear_to_buy"),
                    string.Format(CultureInfo.InvariantCulture, "[FFCA00]{0} {1:n0}[-]", mission.GetMissionName(), data.a_iReqMissionCount),
                    progress.ToString(CultureInfo.InvariantCulture)));
        }
        // Joins by number of parts: a stage and a mission requirement give "stage & mission". The
        // last arm reads parts[2], so a fourth kind of requirement would need an arm of its own.
        return parts.Count switch
        {
            0 => string.Empty,
            1 => parts[0],
            2 => StringFormatter.Format("{0} & {1}", parts[0], parts[1]),
            _ => StringFormatter.Format("{0} & {1} & {2}", parts[0], parts[1], parts[2]),
        };
    }

    private void DrawRewards(G_ShopProductData data)
    {
        if (m_vItemUIGrid is null) return;
        int depth = m_vItemScrollUIPanel?.depth ?? 0;
        var rows = G_RewardDataClass.GetAllRewardList(data.a_iRewardID);
        if (rows is not null)
            foreach (var row in rows)
            {
                // Currency rows skip the item lookup because their value is a currency type, not
                // an item ID. An item that is not found compares as null against the type and is
                // still drawn.
                if (!row.IsCurrencyReward() && G_ItemDataClass.GetItem(row.a_iValue)?.a_iType == m_iItemType_Costume) continue;
                AddRewardIcon(depth, row.IsCurrencyReward(), row.a_iValue, row.a_iCount);
            }
        m_vItemUIGrid.Reposition();
    }

    private void AddRewardIcon(int iDepth, bool bCurrency, int iValue, BigInteger iCount)
    {
        var item = CreateUI<G_UIItemCtrl>(G_Constant.m_strUIPublicItemCtrl, m_vItemUIGrid?.gameObject);
        item?.ResetItem(iDepth, bCurrency, iValue, iCount, false, false, 0, 0f, 1.5f);
    }

    private void DrawCostumes(G_ShopProductData data)
    {
        int depth = m_vCostumeScrollUIPanel?.depth ?? 0;
        m_vCostumeRewardIDList.Clear();
        G_UIShopProductItemCtrl.GetCostumeIDList(data, m_vCostumeRewardIDList, out bool bCostume);
        // Sets the group from the character costume alone. The equipment branch below only ever
        // switches it on, so the group ends up visible when either kind exists.
        SetActive(m_vCostumeGroup, bCostume);
        if (bCostume)
        {
            foreach (var id in m_vCostumeRewardIDList) AddCostumeCell(depth)?.ResetCtrlCostume(id, depth);
            // The preview icon goes into the reward grid, not the costume grid. DrawRewards has
            // laid that grid out already, so it must be repositioned again.
            AddRewardIcon(m_vItemScrollUIPanel?.depth ?? 0, true, (int)GT_CurrencyType.CostumePreview, 1);
            m_vItemUIGrid?.Reposition();
        }
        m_vCostumeRewardIDList.Clear();
        G_UIShopProductItemCtrl.GetEquipCostumeIDList(data, m_vCostumeRewardIDList, out bool bEquipCostume);
        if (bEquipCostume)
        {
            SetActive(m_vCostumeGroup, true);
            foreach (var id in m_vCostumeRewardIDList) AddCostumeCell(depth)?.ResetCtrlEquipCostume(id, depth);
        }
        m_vCostumeUIGrid?.Reposition();
    }

    private G_UIShopCostumeInfoCtrl? AddCostumeCell(int iDepth)
    {
        _ = iDepth;
        return CreateUI<G_UIShopCostumeInfoCtrl>(G_UIShopCostumeInfoCtrl.m_strTemplatePath, m_vCostumeUIGrid?.gameObject);
    }

    /// <summary>The cost of the chosen count, and the count itself.</summary>
    private void UpdateCost()
    {
        // The shop asks the store for its prices when it first shows one.
        if (!Game.App.G_StoreCatalogue.a_bInitialized) Game.App.G_StoreCatalogue.Initialize();
        var data = m_vData;
        if (data is null) return;
        // Shows unit cost times count: 300 at a count of 4 reads 1200. The table is laid out
        // afterwards because the width of the number can change.
        m_vCostCtrl?.ResetCtrl(data.a_eCostType, data.a_iCostAmount * m_iMultipleCount, GT_CurrencyFormatType.Cross, data.a_strPurchaseID ?? string.Empty);
        m_vCostTable?.Reposition();
        if (m_vMultipleCountLabel is not null) m_vMultipleCountLabel.text = m_iMultipleCount.ToString(CultureInfo.InvariantCulture);
    }

    public void OnBtnMultipleMin()
    {
        // The count never drops below 1, the smallest count the cell's OnBuy accepts.
        if (m_iMultipleCount > 1) m_iMultipleCount--;
        UpdateCost();
    }

    public void OnBtnMultiplePlus()
    {
        var data = m_vData;
        if (data is null) return;
        // A limit count of 0 or less means no cap from the limit. Otherwise the count grows only
        // while below the remainder: with 3 left it goes 1, 2, 3 and stays there.
        if (data.a_iLimitCount <= 0 || m_iMultipleCount < m_iBuyRemainCount) m_iMultipleCount++;
        if (m_iMultipleCount > m_iMaxMultipleCount) m_iMultipleCount = m_iMaxMultipleCount;
        UpdateCost();
    }

    public void OnBtnMultipleMax()
    {
        var data = m_vData;
        if (data is null) return;
        bool bLimited = data.a_iLimitCount > 0;
        BigInteger count;
        if (data.a_iCostAmount <= 0)
        {
            // Nothing to divide by: as many as the limit leaves, else the most the popup offers.
            count = bLimited ? m_iBuyRemainCount : m_iMaxMultipleCount;
        }
        else
        {
            var amount = G_UserDataMGR.a_instance.a_vUserCurrencyData.GetCurrencyAmount(data.a_eCostType);
            // Whole units the balance covers, rounded down: 1000 at a cost of 300 gives 3. The
            // branch above keeps a cost of 0 from reaching this division.
            count = BigInteger.Divide(amount, data.a_iCostAmount);
            if (count > 0 && bLimited) count = BigInteger.Min(count, m_iBuyRemainCount);
        }
        // The range is tested on the BigInteger before the cast, which would throw on a value too
        // large for int. A result of 250 becomes 99, and 0 becomes 1, so a player who can afford
        // none still sees one unit and is stopped by the balance check in OnBtnBuy.
        m_iMultipleCount = count <= 0 ? 1 : count >= m_iMaxMultipleCount + 1 ? m_iMaxMultipleCount : (int)count;
        UpdateCost();
    }

    public void OnBtnBuy()
    {
        var data = m_vData;
        if (data is null) return;
        // Cash and advert products are not paid from the wallet, so the balance test covers the
        // other cost types only.
        if (data.a_eCostType is not (GT_CurrencyType.Cash or GT_CurrencyType.Advertisement)
            && !G_UserDataMGR.a_instance.a_vUserCurrencyData.IsEnoughCurrecny(data.a_eCostType, data.a_iCostAmount * m_iMultipleCount))
        {
            Scene?.OnShowToastMessgae(G_Text.Get("text_key_not_enough_currency"), G_UIShopProductItemCtrl.m_fToastSeconds);
            return;
        }
        // Uses the remainder read when the popup was bound. The cell's OnBuy tests the limit again
        // with current data, so this check mainly gives an early answer.
        if (data.a_iLimitType != 0 && m_iBuyRemainCount < m_iMultipleCount)
        {
            Scene?.OnShowToastMessgae(G_Text.Get("text_key_not_remain_product_count"), G_UIShopProductItemCtrl.m_fToastSeconds);
            return;
        }
        // The popup stays open after this call. The cell closes it once the purchase succeeds, and
        // a refused one leaves the chosen count in place.
        m_vOnBuy?.Invoke(m_iMultipleCount);
    }

    public void OnBtnClose() => m_vOnClose?.Invoke();

    private static void ClearChildren(UIGrid? vGrid)
    {
        if (vGrid is null) return;
        var t = vGrid.transform;
        // Walks from the last child down, so the remaining indexes stay valid even if a child
        // leaves the list as it is destroyed.
        for (int i = t.childCount - 1; i >= 0; i--) EngineObject.Destroy(t.GetChild(i).gameObject);
    }

    private static void SetActive(GameObject? go, bool bState) => go?.SetActive(bState);

    private static void SetActive(Component? c, bool bState) => c?.gameObject.SetActive(bState);
}
