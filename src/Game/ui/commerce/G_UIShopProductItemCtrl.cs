/*
 * Draws one shop product as a list cell and holds the product rules that the detail popup shares.
 * ResetCtrl binds a row and runs the draw steps in order; besides drawing, they work out the state
 * that buying later reads: m_bNotRemainProduct, m_bNotReachedPurchaseCondition and
 * m_iGoldRewardAmount. These values are as fresh as the last ResetCtrl, so an owner must redraw
 * its cells after a purchase. The static helpers for limit text, buy count, sprite size and
 * costume lists take their data as arguments, so they work without a cell.
 */
namespace Game.UI;

/// <summary>
/// The list cell of one shop product, used by every product list: it draws the row (limit, unit count, end
/// date, mileage, cost, reward icons, event bonus, sold-out mark), opens the detail popup and buys the count
/// chosen there (see the Buy part).
/// </summary>
public sealed partial class G_UIShopProductItemCtrl : G_UIBase, IUpdate
{
    public const string m_strTemplateNew = "Prefebs/UI/Items/ui_item_shop_product_new";
    public const string m_strTemplateNormal = "Prefebs/UI/Items/ui_item_shop_product_normal";
    public const string m_strTemplateBounty = "Prefebs/UI/Items/ui_item_shop_product_bounty";

    private const int m_iItemType_Card = 1;
    private const int m_iItemType_Costume = 5;
    private const int m_iItemType_EquipmentCostume = 7;
    /// <summary>
    /// The one product whose card icon is given custom value 1 in DrawRewards; other products pass
    /// 0.
    /// </summary>
    private const int m_iCardTooltipProductID = 70020;

    /// <summary>
    /// Indexed by limit type minus 1, so the order must match the types: type 1 reads the "once"
    /// key and type 4 the last one.
    /// </summary>
    private static readonly string[] m_arrayLimitKeys =
    {
        "text_key_buy_limit_once", "text_key_buy_limit_daily", "text_key_buy_limit_weeky", "text_key_buy_limit_monthy",
    };

    public G_ShopProductData? m_vData;
    public Action? m_vOnBuyComplete;
    public int m_iPanelDepth;
    public int m_iOriginWidth;
    /// <summary>
    /// True when the product can't be bought again: the limit is used up, or a costume it gives is
    /// already owned on a tab where that matters. ResetCtrl clears it and the draw steps only ever
    /// raise it.
    /// </summary>
    public bool m_bNotRemainProduct;
    /// <summary>
    /// Result of IsConditionMet at the last redraw. Opening the popup ignores it, so the player can
    /// read the requirements there; OnBuy refuses the purchase.
    /// </summary>
    public bool m_bNotReachedPurchaseCondition;
    /// <summary>
    /// Working list for DrawCostumes. The list helpers append without clearing, so it must be
    /// emptied before each use.
    /// </summary>
    public readonly List<int> m_vCostumeRewardIDList = new();
    /// <summary>
    /// Amount of the last gold row drawn, 0 without one. OnBuy hands it to the grant, which pays
    /// gold at this amount, so it affects what the player receives as well as what is shown.
    /// </summary>
    public BigInteger m_iGoldRewardAmount;
    /// <summary>
    /// Set by the owner, not by ResetCtrl. OnBuy reads it only for products of the Guild tab.
    /// </summary>
    public bool m_bGuildBuyableProduct;
    /// <summary>
    /// The popup this cell opened. While it is set and not destroyed, OnBtnBuy opens no second one;
    /// CloseDetailPopup clears it.
    /// </summary>
    public G_UIShopProductDetailPopup? m_vDetailPopup;
    public GT_ShopFormType m_eFormType = GT_ShopFormType.Normal;

    public UILabel? m_vNameLabel;
    public UILabel? m_vLimitLabel;
    public UILabel? m_vCountLabel;
    public UILabel? m_vDateLabel;
    public UILabel? m_vConditionLabel;
    public UISprite? m_vProductSprite;
    public G_UICurrencyCtrl? m_vCostCtrl;
    public UITable? m_vCostTable;
    public G_UICurrencyCtrl? m_vMileageCtrl;
    public GameObject? m_vCostumeRewardBtn;
    public GameObject? m_vNewProductNotice;
    public GameObject? m_vSoldOutObj;
    public UIPanel? m_vSoldOutUIPanel;
    public UIGrid? m_vItemGrid;
    public G_UICurrencyCtrl? m_vEventBonusCtrl;
    /// <summary>
    /// Prepared pictures for the New form, each named with the product ID it belongs to;
    /// DrawPicture parses the name to find the match.
    /// </summary>
    public GameObject[] m_arrayPreviewList = Array.Empty<GameObject>();
    public GameObject? m_vScaleObject;
    public GameObject? m_vSoldOutScaleObject;
    public G_PlayParticle? m_vFocusVFX;

    public G_ShopProductData? a_vData => m_vData;

    public bool a_bGuildBuyableProduct
    {
        get => m_bGuildBuyableProduct;
        set => m_bGuildBuyableProduct = value;
    }

    /// <summary>
    /// Binds and redraws the cell. A null row or callback keeps the bound one, so an owner refreshes its cells
    /// after a purchase with no row and no callback.
    /// </summary>
    public void ResetCtrl(G_ShopProductData? vData, bool bFocusProduct, int iPanelDepth, Action? vOnBuyComplete, float fScale)
    {
        // Old icons go first, since DrawRewards only adds and a redraw would otherwise show them
        // twice.
        ClearRewardIcons();
        var scale = new Vector3(fScale, fScale, fScale);
        if (m_vScaleObject is not null) m_vScaleObject.transform.localScale = scale;
        if (m_vSoldOutScaleObject is not null) m_vSoldOutScaleObject.transform.localScale = scale;

        if (vData is not null) m_vData = vData;
        if (vOnBuyComplete is not null) m_vOnBuyComplete = vOnBuyComplete;
        m_iPanelDepth = iPanelDepth;
        // Cleared before the draw steps because DrawLimit and DrawCostumes can only set it to
        // true; without this a product would stay sold out after its limit renews.
        m_bNotRemainProduct = false;
        // Ten above the cell's own depth, so the sold-out mark is drawn over the cell's content.
        if (m_vSoldOutUIPanel is not null) m_vSoldOutUIPanel.depth = iPanelDepth + 10;
        var data = m_vData;
        if (data is null) return;

        if (m_vNameLabel is not null) m_vNameLabel.text = G_Text.Get(data.a_strNameKey ?? string.Empty);
        DrawLimit(data);
        DrawUnitCount(data);
        DrawEndDate(data);
        // Only stored for OnBuy. The cell hides its condition label, and the detail popup shows
        // the requirement text instead.
        m_bNotReachedPurchaseCondition = !IsConditionMet(data);
        SetActive(m_vConditionLabel, false);
        DrawPicture(data);
        DrawMileageAndCost(data);
        DrawRewards(data);
        DrawCostumes(data);

        // Must follow DrawLimit and DrawCostumes, since either of them can raise the flag.
        SetActive(m_vSoldOutObj, m_bNotRemainProduct);
        SetActive(m_vNewProductNotice, data.a_iID == 0);
        if (bFocusProduct && m_vFocusVFX is not null) m_fFocusDelay = 0.5f;
    }

    // The focus effect waits half a second so the list has scrolled to the cell first.
    private float m_fFocusDelay;

    public void Update()
    {
        // A delay of 0 or less means idle. ResetCtrl sets it above 0 and the frame that takes it
        // to 0 or below plays the effect, so it plays once for each focus request.
        if (m_fFocusDelay <= 0f) return;
        m_fFocusDelay -= Time.deltaTime;
        if (m_fFocusDelay <= 0f) m_vFocusVFX?.PlayParticle(false);
    }

    /// <summary>The limit text of the product: "{remaining}/{limit}" in the key of its limit type; empty without a limit.</summary>
    public static string GetLimitText(G_ShopProductData vData, int iBuyCount)
    {
        int type = vData.a_iLimitType;
        // Type 0 means no limit, and a type beyond the key table has no text either; the check
        // also keeps the index in range.
        if (type < 1 || type > m_arrayLimitKeys.Length) return string.Empty;
        // With type 2, a limit of 5 and 2 bought, the daily key is filled with "3" and "5".
        return StringFormatter.Format(G_Text.Get(m_arrayLimitKeys[type - 1]),
            (vData.a_iLimitCount - iBuyCount).ToString(CultureInfo.InvariantCulture),
            vData.a_iLimitCount.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A product without a purchase record counts as bought 0 times.
    /// </summary>
    public static int GetBuyCount(G_ShopProductData vData) =>
        (int)(G_UserDataMGR.a_instance.a_vUserShopData.GetPurchaseInfo(vData.a_iID)?.m_iBuyCount ?? 0);

    private void DrawLimit(G_ShopProductData data)
    {
        if (data.a_iLimitType == 0)
        {
            SetActive(m_vLimitLabel, false);
            return;
        }
        int bought = GetBuyCount(data);
        SetActive(m_vLimitLabel, true);
        if (m_vLimitLabel is not null) m_vLimitLabel.text = GetLimitText(data, bought);
        // Reaching the limit is enough: 3 bought of 3 is sold out, and so is a count above the
        // limit.
        if (bought >= data.a_iLimitCount) m_bNotRemainProduct = true;
    }

    private void DrawUnitCount(G_ShopProductData data)
    {
        // One unit is the normal case and shows no label; a count of 0 or of 2 and more does.
        bool bShow = data.a_iCount != BigInteger.One;
        SetActive(m_vCountLabel, bShow);
        if (bShow && m_vCountLabel is not null) m_vCountLabel.text = G_Calculator.GetLargeValue(data.a_iCount);
    }

    private void DrawEndDate(G_ShopProductData data)
    {
        SetActive(m_vDateLabel, data.a_bTimeLimit);
        if (data.a_bTimeLimit && m_vDateLabel is not null)
            m_vDateLabel.text = data.a_vEndTime.ToString("d", CultureInfo.InvariantCulture);
    }

    /// <summary>Whether the player meets the product's stage, product and mission conditions.</summary>
    public static bool IsConditionMet(G_ShopProductData data)
    {
        var mgr = G_UserDataMGR.a_instance;
        // An ID of 0 means no such requirement, and all that are set must hold. Stages are
        // compared by ID, so any stage at or past the required one passes.
        if (data.a_iReqStageID != 0 && mgr.a_vUserGameStatusData.m_iStageContentsID < data.a_iReqStageID) return false;
        // A record counts even after its count went back to 0 at a rollover: the product was bought once.
        if (data.a_iReqProductID != 0 && mgr.a_vUserShopData.GetPurchaseInfo(data.a_iReqProductID) is null) return false;
        // A mission ID without a row in the mission table does not block the purchase.
        if (data.a_iReqMissionID != 0
            && G_GlobalDataMGR.a_instance.GetData<G_MissionData>(GT_DataTable.Mission, data.a_iReqMissionID) is not null)
        {
            int progress = mgr.a_vUserMissionData.GetMissionInfo(data.a_iReqMissionID)?.m_iValue ?? 0;
            if (progress < data.a_iReqMissionCount) return false;
        }
        return true;
    }

    private void DrawPicture(G_ShopProductData data)
    {
        // In the New form a prepared preview replaces the sprite. Each preview is switched on or
        // off on every redraw, because the cell may have shown another product before.
        if (m_eFormType == GT_ShopFormType.New)
        {
            SetActive(m_vProductSprite, false);
            bool bShown = false;
            foreach (var preview in m_arrayPreviewList)
            {
                if (preview is null) continue;
                // The first name that parses to the product's ID wins; the !bShown test switches
                // off later duplicates, and names that are not numbers never match.
                bool bMatch = !bShown && int.TryParse(preview.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) && id == data.a_iID;
                preview.SetActive(bMatch);
                bShown |= bMatch;
            }
            // A product without a prepared preview still shows its picture.
            if (bShown) return;
        }
        SetSpriteKeepingWidth(m_vProductSprite, data.a_strSpriteKey, ref m_iOriginWidth);
    }

    /// <summary>Shows the sprite with the name, resized to its first-seen width keeping the aspect ratio.</summary>
    public static void SetSpriteKeepingWidth(UISprite? vSprite, string? strName, ref int iOriginWidth)
    {
        if (vSprite is null) return;
        vSprite.gameObject.SetActive(true);
        // Measured only once, before the width is overwritten below. The caller keeps the value in
        // its own field, so cell and popup each scale from their own layout.
        if (iOriginWidth == 0) iOriginWidth = vSprite.width;
        vSprite.spriteName = strName ?? string.Empty;
        var sprite = vSprite.GetAtlasSprite();
        // A name that is not in the atlas leaves the size as it was, and a zero width never
        // reaches the division below.
        if (sprite is null || sprite.width <= 0) return;
        vSprite.width = iOriginWidth;
        // A 100 by 50 picture at a first-seen width of 200 becomes 200 by 100. The cast to float
        // keeps the fraction that integer division would drop.
        vSprite.height = (int)MathF.Round(iOriginWidth * (float)sprite.height / sprite.width);
    }

    private void DrawMileageAndCost(G_ShopProductData data)
    {
        // The shop asks the store for its prices when it first shows one.
        if (!Game.App.G_StoreCatalogue.a_bInitialized) Game.App.G_StoreCatalogue.Initialize();
        if (m_vMileageCtrl is not null)
        {
            if (data.a_iMileageCount == 0) m_vMileageCtrl.gameObject.SetActive(false);
            else m_vMileageCtrl.ResetCtrl(GT_CurrencyType.Mileage, data.a_iMileageCount, GT_CurrencyFormatType.Plus, string.Empty);
        }
        // The cell shows the price of a single unit; the detail popup multiplies it by the chosen
        // count.
        m_vCostCtrl?.ResetCtrl(data.a_eCostType, data.a_iCostAmount, GT_CurrencyFormatType.Cross, data.a_strPurchaseID ?? string.Empty);
        m_vCostTable?.Reposition();
    }

    private void ClearRewardIcons()
    {
        if (m_vItemGrid is null) return;
        var t = m_vItemGrid.transform;
        for (int i = t.childCount - 1; i >= 0; i--) EngineObject.Destroy(t.GetChild(i).gameObject);
    }

    private void DrawRewards(G_ShopProductData data)
    {
        // Reset first, so a product without gold does not keep the amount of the product drawn
        // before it.
        m_iGoldRewardAmount = BigInteger.Zero;
        G_RewardDataClass? eventBonus = null;
        int cardCount = 0;
        bool bCardAdded = false;
        var rows = G_RewardDataClass.GetAllRewardList(data.a_iRewardID);
        if (rows is not null)
        {
            foreach (var row in rows)
            {
                bool bCurrency = row.IsCurrencyReward();
                // Event tickets get no icon in the grid; the row is kept for the bonus display
                // below, and with several the last one wins. The range test relies on the ticket
                // values lying next to each other in the enum.
                if (bCurrency && row.a_iValue is >= (int)GT_CurrencyType.EventShopTicket1 and <= (int)GT_CurrencyType.EventShopTicket3)
                {
                    eventBonus = row;
                    continue;
                }
                if (!bCurrency && G_ItemDataClass.GetItem(row.a_iValue)?.a_iType == m_iItemType_Card)
                {
                    // Capped before the cast, because converting a BigInteger beyond the int range
                    // throws.
                    cardCount = (int)BigInteger.Min(row.a_iCount, int.MaxValue);
                    continue;
                }
                bool bGold = bCurrency && row.a_iValue == (int)GT_CurrencyType.Gold;
                // A later gold row replaces an earlier one. GoldRewardAmount follows the same
                // last-row rule for grants made without a cell, so change both together or the two
                // paths will pay different amounts.
                if (bGold) m_iGoldRewardAmount = row.a_iCount;
                AddRewardIcon(bCurrency, row.a_iValue, row.a_iCount, bGold, 0);
                // The card icon stands for all card rows together, so it is added once.
                if (cardCount > 0 && !bCardAdded)
                {
                    AddRewardIcon(true, (int)GT_CurrencyType.Item_Card, cardCount, false, data.a_iID == m_iCardTooltipProductID ? 1 : 0);
                    bCardAdded = true;
                }
            }
        }
        m_vItemGrid?.Reposition();

        if (m_vEventBonusCtrl is null) return;
        // The bonus display belongs to the cell and not to the cleared grid, so it must be hidden
        // when this product has no event ticket.
        if (eventBonus is null) m_vEventBonusCtrl.gameObject.SetActive(false);
        else m_vEventBonusCtrl.ResetCtrl((GT_CurrencyType)eventBonus.a_iValue, eventBonus.a_iCount, GT_CurrencyFormatType.Cross, string.Empty);
    }

    private void AddRewardIcon(bool bCurrency, int iValue, BigInteger iCount, bool bNoForm, int iCustomValue)
    {
        if (m_vItemGrid is null) return;
        var item = CreateUI<G_UIItemCtrl>(G_Constant.m_strUIPublicItemCtrl, m_vItemGrid.gameObject);
        item?.ResetItem(m_iPanelDepth, bCurrency, iValue, iCount, false, bNoForm, iCustomValue, 0f, 1f);
    }

    private void DrawCostumes(G_ShopProductData data)
    {
        // Owning the costume makes a product sold out only on these two tabs; elsewhere the cell
        // still lists it as available.
        bool bOwnedMatters = data.a_eType is GT_ShopTabType.ExchangeToken or GT_ShopTabType.Guild;
        var mgr = G_UserDataMGR.a_instance;
        m_vCostumeRewardIDList.Clear();
        GetCostumeIDList(data, m_vCostumeRewardIDList, out bool bCostume);
        // The button follows the character costume only; equipment costumes affect nothing but the
        // sold-out flag here.
        SetActive(m_vCostumeRewardBtn, bCostume);
        if (bCostume && bOwnedMatters)
            foreach (var id in m_vCostumeRewardIDList)
                if (mgr.a_vUserCharData.CheckHaveCostume(id)) m_bNotRemainProduct = true;

        // Emptied again so that character costume IDs are not looked up among the equipment
        // costumes.
        m_vCostumeRewardIDList.Clear();
        GetEquipCostumeIDList(data, m_vCostumeRewardIDList, out bool bEquipCostume);
        if (bEquipCostume && bOwnedMatters)
            foreach (var id in m_vCostumeRewardIDList)
                if (mgr.a_vUserCharEquipData.CheckHaveCostume(id)) m_bNotRemainProduct = true;
    }

    /// <summary>Appends the one character costume the product's rewards name; the flag says whether there was one.</summary>
    public static void GetCostumeIDList(G_ShopProductData? vData, List<int> vCostumeRewardIDList, out bool bExistCostumeReward)
    {
        // Set before the early returns, so a missing row, a reward ID of 0 or an empty lookup all
        // report no costume and leave the list untouched.
        bExistCostumeReward = false;
        if (vData is null || vData.a_iRewardID == 0) return;
        var rewards = G_SimpleRewardInfo.CreateSimpleRewardData(vData.a_iRewardID);
        if (rewards is null) return;
        var design = G_GlobalDataMGR.a_instance;
        foreach (var reward in rewards)
        {
            if (reward.m_iType != G_SimpleRewardInfo.m_iTypeItem) continue;
            var item = G_ItemDataClass.GetItem(reward.m_iValue);
            if (item is null || item.a_iType != m_iItemType_Costume) continue;
            // The item's a_iValue is the costume ID, not the item ID. An ID without a row in the
            // costume table is passed over and the search goes on.
            if (design.GetData<G_CharacterCostumeData>(GT_DataTable.CharacterCostume, item.a_iValue) is null) continue;
            vCostumeRewardIDList.Add(item.a_iValue);
            bExistCostumeReward = true;
            // Stops at the first valid costume, so this call adds at most one ID.
            return;
        }
    }

    /// <summary>Appends every equipment costume the product's rewards name; the flag says whether there was one.</summary>
    public static void GetEquipCostumeIDList(G_ShopProductData? vData, List<int> vCostumeRewardIDList, out bool bExistCostumeReward)
    {
        bExistCostumeReward = false;
        if (vData is null || vData.a_iRewardID == 0) return;
        var rewards = G_SimpleRewardInfo.CreateSimpleRewardData(vData.a_iRewardID);
        if (rewards is null) return;
        var design = G_GlobalDataMGR.a_instance;
        foreach (var reward in rewards)
        {
            // The same filter as GetCostumeIDList with the equipment type and table, but without
            // stopping: a set of three valid costumes adds three IDs.
            if (reward.m_iType != G_SimpleRewardInfo.m_iTypeItem) continue;
            var item = G_ItemDataClass.GetItem(reward.m_iValue);
            if (item is null || item.a_iType != m_iItemType_EquipmentCostume) continue;
            if (design.GetData<G_CharacterEquipmentCostumeData>(GT_DataTable.CharacterEquipmentCostume, item.a_iValue) is null) continue;
            vCostumeRewardIDList.Add(item.a_iValue);
            bExistCostumeReward = true;
        }
    }

    /// <summary>
    /// Whether the player owns a character or equipment costume the product gives (a limited package with one is
    /// sold out). <paramref name="vScratch"/> is the caller's list, emptied and reused so a listing allocates nothing.
    /// </summary>
    public static bool OwnsACostume(G_ShopProductData vData, List<int> vScratch)
    {
        // Character costumes are tested first and the equipment list is built only when none is
        // owned. The caller's list is left holding the IDs of the last lookup, so nothing should
        // be kept in it.
        var users = G_UserDataMGR.a_instance;
        vScratch.Clear();
        GetCostumeIDList(vData, vScratch, out _);
        foreach (var id in vScratch)
            if (users.a_vUserCharData.CheckHaveCostume(id)) return true;
        vScratch.Clear();
        GetEquipCostumeIDList(vData, vScratch, out _);
        foreach (var id in vScratch)
            if (users.a_vUserCharEquipData.CheckHaveCostume(id)) return true;
        return false;
    }

    private static void SetActive(GameObject? go, bool bState) => go?.SetActive(bState);

    private static void SetActive(Component? c, bool bState) => c?.gameObject.SetActive(bState);
}
