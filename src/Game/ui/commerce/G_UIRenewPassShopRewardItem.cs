/*
 * Shows one pass level with a free and a paid reward slot, and carries out the claim of either.
 * ResetItem stores the table rows first and then draws the user's state, which UpdateUserData can
 * redraw later without reloading the rows. Both halves stop when VerifyLocalPassData fails. The
 * two claim handlers share ProcessReceivePassReward, which checks progress and claim order again,
 * grants the reward, saves, and redraws this item. The handlers then pass the result to the
 * owner's callback.
 */
namespace Game.UI;

/// <summary>
/// One level of a pass: its target, the normal and the special reward with their claimed marks, red dots and
/// locks, and a claim button on each. A track is claimed one level at a time, in order.
/// </summary>
public sealed class G_UIRenewPassShopRewardItem : G_UIBase
{
    public G_ShopPassData? m_vPassData;
    public G_ShopPassProductData? m_vFreeData;
    public G_ShopPassProductData? m_vPaidData;
    /// <summary>
    /// Item type of the paid reward's first row, or None for a currency reward; it decides which of
    /// the two lock objects is shown.
    /// </summary>
    public GT_ItemType m_ePaidRewardItemType;
    public Action<G_UIRenewPassShopRewardItem, bool>? m_vOnReceiveReward;
    public bool m_bIsComplete;
    public bool m_bIsLocked;
    public int m_iUIDepth;
    public UILabel? m_vPassProgressLabel;
    public GameObject? m_vPassComplete, m_vPassDisable;
    public G_UIItemCtrl? m_vFreeRewardItemCtrl;
    public GameObject? m_vFreeRewardReceived, m_vFreeRewardNotice;
    public G_UIItemCtrl? m_vPaidRewardItemCtrl;
    public GameObject? m_vPaidRewardReceived, m_vPaidRewardNotice;
    public GameObject? m_vPaidRewardLock, m_vPaidRewardLockCostume;

    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    /// <summary>
    /// The order matters: the depth must be stored before UpdateTableData hands it to the reward
    /// icons, and UpdateTableData must set the paid item type before UpdateUserData picks a lock by
    /// it.
    /// </summary>
    public void ResetItem(int iDepth, bool bBought, G_SimplePassShopInfo? vInfo, GT_PassMissionType eType, int iProgress,
        G_ShopPassData? vPass, G_ShopPassProductData? vFree, G_ShopPassProductData? vPaid, Action<G_UIRenewPassShopRewardItem, bool>? vOnReceive)
    {
        m_iUIDepth = iDepth;
        m_vOnReceiveReward = vOnReceive;
        UpdateTableData(vPass, vFree, vPaid);
        UpdateUserData(bBought, vInfo, eType, iProgress);
    }

    /// <summary>The pass and both steps are there, of the right tracks and of the pass's step group.</summary>
    public bool VerifyLocalPassData() =>
        m_vPassData is not null && m_vFreeData is not null && m_vPaidData is not null
        && m_vFreeData.a_iType == 0 && m_vPaidData.a_iType == 1
        && m_vFreeData.a_iGroupID == m_vPassData.a_iProductGroupID && m_vPaidData.a_iGroupID == m_vPassData.a_iProductGroupID;

    private void UpdateTableData(G_ShopPassData? vPass, G_ShopPassProductData? vFree, G_ShopPassProductData? vPaid)
    {
        (m_vPassData, m_vFreeData, m_vPaidData) = (vPass, vFree, vPaid);
        // Cleared before the check, so an item reset with other data can't keep a Costume type
        // from its last use and show the wrong lock.
        m_ePaidRewardItemType = GT_ItemType.None;
        if (!VerifyLocalPassData()) return;
        if (m_vPassProgressLabel is not null)
            m_vPassProgressLabel.text = G_UIRenewPassShopPopup.GetPassMissionProgressText(vPass!.a_ePassMissionType, vFree!.a_iTargetValue);
        SetUIRewardItem(m_vFreeRewardItemCtrl, vFree!.a_iRewardID);
        var paid = SetUIRewardItem(m_vPaidRewardItemCtrl, vPaid!.a_iRewardID);
        // A currency reward's value is not looked up as an item, so its type stays None. An item
        // with no table row gives type value 0.
        if (paid is not null && !paid.IsCurrencyReward())
            m_ePaidRewardItemType = (GT_ItemType)(G_ItemDataClass.GetItem(paid.a_iValue)?.a_iType ?? 0);
    }

    public void UpdateUserData(bool bBought, G_SimplePassShopInfo? vInfo, GT_PassMissionType eType, int iProgress)
    {
        if (!VerifyLocalPassData()) return;
        bool normalComplete = m_vFreeData!.IsPassMissionComplete(eType, iProgress);
        bool specialComplete = m_vPaidData!.IsPassMissionComplete(eType, iProgress);
        // The stored level is the highest one claimed, so it covers the levels below it: with 5
        // stored, steps 1 to 5 count as claimed and step 6 does not. Without a pass record nothing
        // is claimed.
        bool normalClaimed = vInfo is not null && vInfo.m_iNormalRewardLevel >= m_vFreeData.a_iLevel;
        bool specialClaimed = vInfo is not null && vInfo.m_iSpecialRewardLevel >= m_vPaidData.a_iLevel;
        // One flag serves both tracks, so the level shows as complete only when the free and the
        // paid target are both met.
        m_bIsComplete = normalComplete && specialComplete;
        m_vPassComplete?.SetActive(m_bIsComplete);
        m_vPassDisable?.SetActive(!m_bIsComplete);
        SetUISlotState(m_vFreeRewardReceived, m_vFreeRewardNotice, normalClaimed, normalComplete);
        m_bIsLocked = !bBought;
        bool costume = m_ePaidRewardItemType == GT_ItemType.Costume;
        // At most one lock is visible: a costume reward uses its own, any other reward the general
        // one, and a bought pass hides both.
        m_vPaidRewardLock?.SetActive(!bBought && !costume);
        m_vPaidRewardLockCostume?.SetActive(!bBought && costume);
        // Both inputs are masked by the purchase, so an unbought pass shows neither the claimed
        // mark nor the red dot here, whatever the progress.
        SetUISlotState(m_vPaidRewardReceived, m_vPaidRewardNotice, bBought && specialClaimed, bBought && specialComplete);
    }

    /// <summary>
    /// Claimed takes priority over complete: an unfinished, unclaimed step shows nothing, a
    /// finished one the red dot, a claimed one only the claimed mark.
    /// </summary>
    private static void SetUISlotState(GameObject? vReceived, GameObject? vNotice, bool bClaimed, bool bComplete)
    {
        vReceived?.SetActive(bClaimed);
        vNotice?.SetActive(bComplete && !bClaimed);
    }

    private G_RewardDataClass? SetUIRewardItem(G_UIItemCtrl? vItem, int iRewardID)
    {
        var rows = G_RewardDataClass.GetReward(iRewardID);
        // Without an icon control the first row is still returned, because the caller needs it for
        // the paid item type. Null means the reward ID has no rows.
        if (vItem is null || rows is null || rows.Count == 0) return rows is { Count: > 0 } ? rows[0] : null;
        var first = rows[0];
        // Only the first row is drawn, even when the reward has several.
        vItem.ResetItem(m_iUIDepth, first.IsCurrencyReward(), first.a_iValue, first.a_iCount, false, false, 0, 0f, 1f);
        return first;
    }

    public void OnReceiveFreeReward()
    {
        if (!VerifyLocalPassData() || !m_bIsComplete) return;
        bool ok = ProcessReceivePassReward(m_vPassData!, m_vFreeData!);
        // The owner is told of a refused claim too, with false; it hears nothing when the guard
        // above returns.
        m_vOnReceiveReward?.Invoke(this, ok);
    }

    public void OnReceivePaidReward()
    {
        if (!VerifyLocalPassData() || (!m_bIsComplete && m_bIsLocked)) return;
        var product = G_GlobalDataMGR.a_instance.GetData<G_ShopProductData>(GT_DataTable.Shop, m_vPassData!.a_iProductID);
        var purchase = G_UserDataMGR.a_instance.a_vUserShopData.GetPurchaseInfo(m_vPassData.a_iProductID);
        // The purchase is read from the user's shop data at the press, not from the lock flag of
        // the last redraw. No record, or a product that can still be bought, means the pass isn't
        // owned, so a toast is shown and the callback is not called.
        if (purchase is null || purchase.IsBuyable(product))
        {
            SceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_pass_speical_reward_condition"), 1.5f);
            return;
        }
        bool ok = ProcessReceivePassReward(m_vPassData, m_vPaidData!);
        m_vOnReceiveReward?.Invoke(this, ok);
    }

    private bool ProcessReceivePassReward(G_ShopPassData vPass, G_ShopPassProductData vStep)
    {
        // Progress is computed afresh here, so the claim doesn't depend on what the item last
        // displayed.
        int progress = vPass.GetPassMissionProgress();
        if (progress < vStep.a_iTargetValue) return false;
        var users = G_UserDataMGR.a_instance;
        var (info, _) = users.a_vUserShopData.GetPassInfo(vPass);
        if (info is null) return false;
        int claimed = vStep.a_iType == 1 ? info.m_iSpecialRewardLevel : info.m_iNormalRewardLevel;
        // Only the level right after the last claimed one passes. For step 3, a stored level of 2
        // goes on, 1 shows the toast about the previous reward, and 3 or more returns false
        // silently because it is already claimed.
        if (claimed != vStep.a_iLevel - 1)
        {
            if (claimed < vStep.a_iLevel - 1) SceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_need_receive_prev_reward"), 1.5f);
            return false;
        }
        var rewards = G_SimpleRewardInfo.CreateSimpleRewardData(vStep.a_iRewardID);
        // The step is claimed only with its reward: one the wallet can't hold leaves the step to claim.
        if (!G_GrantFit.Deal($"Pass {vPass.a_iID} step {vStep.a_iLevel}").Claim(() =>
            {
                if (vStep.a_iType == 1) info.m_iSpecialRewardLevel = vStep.a_iLevel;
                else info.m_iNormalRewardLevel = vStep.a_iLevel;
            }).Grant(rewards))
            return false;
        if (rewards is { Count: > 0 }) SceneCtrl?.OnShowPublicRewardPopup(null, rewards);
        // Reached only after a successful grant, so a refused claim neither saves nor raises the
        // database update flag.
        users.SaveUserShopData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_SHOP_DB = true;
        var product = G_GlobalDataMGR.a_instance.GetData<G_ShopProductData>(GT_DataTable.Shop, vPass.a_iProductID);
        var purchase = users.a_vUserShopData.GetPurchaseInfo(vPass.a_iProductID);
        bool bought = purchase is not null && !purchase.IsBuyable(product);
        // Redraws this item alone, using the record just changed and the progress read above, so
        // the red dot gives way to the claimed mark.
        UpdateUserData(bought, info, vPass.a_ePassMissionType, progress);
        return true;
    }
}
