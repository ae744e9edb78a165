/*
 * Runs the smithy window: its tabs, the row list and the crafting of the selected row. ShowTab
 * rebuilds the list through ResetSmithyItemList, which selects a row, and OnSelectCell then opens
 * either the craft area or the decomposition area. The craft area is drawn from two shared values,
 * m_vSelectedSmithyItem and m_iCraftCount, so a change to either must be followed by
 * ResetCraftGroup. OnBtnCraft makes its checks first, settles materials, fee and reward in one
 * deal, and afterwards saves and redraws.
 */
namespace Game.UI;

/// <summary>
/// The smithy: tabs of material, currency and craft rows (each a shop product crafted from materials and a fee
/// within its purchase limit) and of decomposition rows. The craft area shows the selected row's result,
/// materials "held/need", fee and craft count.
/// </summary>
public sealed partial class G_UISmithyPopup : G_UIBase
{
    /// <summary>
    /// One past the last tab index, 3, so it matches no tab and no toggle.
    /// </summary>
    public const int m_iTabNone = 4;

    public Action? m_vOnClose;
    public int m_eCurTab = m_iTabNone;
    public int m_iCraftCount = 1;
    public G_UISmithyCraftItemCtrl? m_vSelectedSmithyItem;
    public readonly List<G_UISmithyCraftItemCtrl> m_vCraftItemList = new();
    public G_UIToggleBtnCtrl?[] m_arrayToggles = new G_UIToggleBtnCtrl?[4];
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vGrid;
    public GameObject? m_vCraftGroup, m_vDecompositionGroup;
    public G_UIItemCtrl? m_vResultItem;
    public UIGrid? m_vReqGrid;
    public G_UISmithyCraftReqItemCtrl? m_vReqItem;
    public G_UICurrencyCtrl? m_vCostCtrl;
    public UILabel? m_vCountLabel;

    private readonly List<G_UISmithyCraftReqItemCtrl> m_vReqItems = new();
    /// <summary>
    /// Created at the first use and then shared by the cells of every later list.
    /// </summary>
    private Action<G_UISmithyCraftItemCtrl>? m_vOnSelect;

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    /// <summary>
    /// Null while there is no game manager; toasts, the reward popup and the chat message are then
    /// skipped through the null checks of the callers.
    /// </summary>
    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static void Toast(string strKey) => SceneCtrl?.OnShowToastMessgae(G_Text.Get(strKey), 1.5f);

    public void ResetPopup(Action? vOnClose)
    {
        InitPopup(OnBtnClose);
        m_vOnClose = vOnClose;
        var hero = Game.Battle.G_GameFieldMGR.HasInstance ? Game.Battle.G_GameFieldMGR.a_instance.a_vCharUnit : null;
        hero?.UpdateCameraState(false);
        SceneCtrl?.UpdateCurrencyUI(GT_UIContents.Smithy);
        // ShowTab returns early for the tab already open. Without this reset, opening the popup
        // again on the material tab would keep the old list.
        m_eCurTab = m_iTabNone;
        OnBtnTabMaterial();
    }

    public void OnBtnTabMaterial() => ShowTab(0);

    public void OnBtnTabCurrency() => ShowTab(1);

    public void OnBtnTabDecomposition() => ShowTab(2);

    public void OnBtnTabCraft() => ShowTab(3);

    /// <summary>
    /// Tabs are 0 material, 1 currency, 2 decomposition and 3 craft. The toggles are switched to
    /// match, and the list is rebuilt from the table.
    /// </summary>
    public void ShowTab(int iTab)
    {
        if (m_eCurTab == iTab) return;
        m_eCurTab = iTab;
        for (int i = 0; i < m_arrayToggles.Length; i++)
            if (m_arrayToggles[i] is { } toggle)
            {
                if (i == iTab) toggle.OnToggleEnable();
                else toggle.OnToggleDisable();
            }
        ResetSmithyItemList();
    }

    public void ResetSmithyItemList()
    {
        foreach (var cell in m_vCraftItemList) Destroy(cell.gameObject);
        m_vCraftItemList.Clear();
        // Cleared along with the list, so OnSelectCell does not try to deselect a cell that has
        // just been destroyed.
        m_vSelectedSmithyItem = null;
        G_UISmithyCraftItemCtrl? first = null;
        // Rows without IS_GLOBAL are offered on the backend service only, not on the own server.
        bool own = IsGlobalConnection();
        if (m_vGrid is not null && G_GlobalDataMGR.a_instance.GetTable<G_GlobalDataTable>(GT_DataTable.CharacterSmithy, out var table))
        {
            // The row template has to be registered before CreateUI asks for it by path.
            G_SmithyTemplates.Register();
            foreach (var value in table!.Values)
            {
                // Row types run one ahead of the tab index: tab 2 lists the rows of type 3, the
                // decomposition rows.
                if (value is not G_CharacterSmithyData row || row.a_iType != m_eCurTab + 1) continue;
                if (own && !row.a_bIsGlobal) continue;
                var cell = CreateUI<G_UISmithyCraftItemCtrl>(G_UISmithyCraftItemCtrl.m_strTemplatePath, m_vGrid.gameObject);
                if (cell is null) continue;
                cell.ResetCtrl(row, m_vOnSelect ??= OnSelectCell);
                m_vCraftItemList.Add(cell);
                first ??= cell;
            }
        }
        // Stable: rows of equal order keep their table order.
        var sorted = m_vCraftItemList.OrderBy(c => c.a_vData!.a_iOrder).ToList();
        m_vCraftItemList.Clear();
        m_vCraftItemList.AddRange(sorted);
        // The sibling order is brought in line with the sorted list before Reposition lays the
        // cells out.
        for (int i = 0; i < sorted.Count; i++) sorted[i].transform.SetSiblingIndex(i);
        m_vGrid?.Reposition();
        if (first is not null) OnSelectCell(first);
        else
        {
            m_vCraftGroup?.SetActive(false);
            // With no row to select, the craft area is hidden, and the decomposition area stays
            // visible on its own tab alone.
            m_vDecompositionGroup?.SetActive(m_eCurTab == 2);
        }
        ResetScrollImmediate(m_vScrollView, m_vGrid, null);
    }

    /// <summary>
    /// The old row is unmarked before the new one replaces it. The count goes back to 1 before the
    /// area is drawn, so a count chosen for another row is not carried over.
    /// </summary>
    private void OnSelectCell(G_UISmithyCraftItemCtrl vCell)
    {
        m_vSelectedSmithyItem?.SetSelected(false);
        m_vSelectedSmithyItem = vCell;
        vCell.SetSelected(true);
        m_iCraftCount = 1;
        if (vCell.a_vData!.a_iType == 3)
        {
            ResetDecompositionGroup();
            return;
        }
        ResetCraftGroup();
    }

    /// <summary>
    /// Draws the craft area for the current row and count and changes neither, so it can be called
    /// after any selection, count change or craft.
    /// </summary>
    public void ResetCraftGroup()
    {
        m_vCraftGroup?.SetActive(true);
        m_vDecompositionGroup?.SetActive(false);
        if (m_vCountLabel is not null) m_vCountLabel.text = m_iCraftCount.ToString(CultureInfo.InvariantCulture);
        // All kept cells are hidden first and ReqItem shows the ones in use; a row with fewer
        // materials would otherwise keep cells of the previous row.
        foreach (var req in m_vReqItems) req.gameObject.SetActive(false);
        var cell = m_vSelectedSmithyItem;
        if (cell?.a_vData is not { } row) return;
        if (cell.a_vRewardData is { } reward)
        {
            m_vResultItem?.gameObject.SetActive(true);
            // Shows the yield of all crafts together: a reward of 5 at count 3 reads 15.
            m_vResultItem?.ResetItem(G_UITemplates.PopupDepth + 3, reward.a_iType == G_SimpleRewardInfo.m_iTypeCurrency, reward.a_iValue, reward.a_iCount * m_iCraftCount, false, false, 0, 0, 1);
        }
        else m_vResultItem?.gameObject.SetActive(false);
        int used = 0;
        for (int i = 0; i < G_CharacterSmithyData.m_iMatSlotCount; i++)
        {
            int type = row.a_arrayMatType[i];
            if (!G_SmithyMaterials.TakesPart(type)) continue;
            // Counts used cells separately from slots, so slots that take no part leave no gap:
            // materials in slots 0 and 2 go to cells 0 and 1.
            var req = ReqItem(used++);
            req?.ResetCtrl(type, row.a_arrayMatCount[i], m_iCraftCount, row.a_iSubType1);
        }
        if (m_vCostCtrl is not null)
        {
            // Cost type 0 means the row has no fee, and the cost control is hidden.
            m_vCostCtrl.gameObject.SetActive(row.a_iCostType != 0);
            if (row.a_iCostType != 0)
                m_vCostCtrl.ResetCtrl((GT_CurrencyType)row.a_iCostType, row.a_iCostAmount * m_iCraftCount, GT_CurrencyFormatType.Normal, "");
        }
        m_vReqGrid?.Reposition();
    }

    // Material cells are kept and reused: a count change redraws without building new ones.
    private G_UISmithyCraftReqItemCtrl? ReqItem(int i)
    {
        // Builds copies until index i exists. Without a template or a grid it returns null, which
        // the caller accepts by drawing no cell.
        while (m_vReqItems.Count <= i)
        {
            if (m_vReqItem is null || m_vReqGrid is null) return null;
            var copy = Instantiate(m_vReqItem, m_vReqGrid.transform, false);
            if (copy is null) return null;
            m_vReqItems.Add(copy);
        }
        m_vReqItems[i].gameObject.SetActive(true);
        return m_vReqItems[i];
    }

    public void OnBtnCraftLeft() => SetCount(Math.Max(1, m_iCraftCount - 1));

    public void OnBtnCraftMin() => SetCount(1);

    public void OnBtnCraftRight()
    {
        // Stops at m_iMaxCraftCount. A limited product is then cut to the purchases left: with 3
        // left, a count of 3 goes to 4 and back to 3.
        int count = m_iCraftCount <= G_SmithyMaterials.m_iMaxCraftCount - 1 ? m_iCraftCount + 1 : m_iCraftCount;
        var product = m_vSelectedSmithyItem?.a_vShopData;
        if (G_SmithyMaterials.IsLimited(product)) count = Math.Min(count, G_SmithyMaterials.PurchasesLeft(product));
        SetCount(count);
    }

    public void OnBtnCraftMax()
    {
        if (m_vSelectedSmithyItem?.a_vData is { } row) SetCount(G_SmithyMaterials.MaxCount(row));
    }

    /// <summary>
    /// Takes the count as given; the buttons that call it are responsible for the range.
    /// </summary>
    private void SetCount(int iCount)
    {
        m_iCraftCount = iCount;
        ResetCraftGroup();
    }

    /// <summary>
    /// Crafts the selected row m_iCraftCount times. Every check comes before the deal, so a refusal
    /// with a toast leaves the user's data untouched. Decomposition rows return at once, as they
    /// have their own button.
    /// </summary>
    public void OnBtnCraft()
    {
        var cell = m_vSelectedSmithyItem;
        if (cell?.a_vData is not { } row || row.a_iType == 3) return;
        var product = cell.a_vShopData;
        var reward = cell.a_vRewardData;
        int count = m_iCraftCount;
        // A row without its product or a single reward row is refused, nothing taken.
        if (product is null || reward is null || count < 1)
        {
            Toast("text_key_something_worng_pls_try_after");
            return;
        }
        if (G_SmithyMaterials.IsLimited(product) && G_SmithyMaterials.PurchasesLeft(product) < count)
        {
            Toast("text_key_not_enough_craft_count");
            return;
        }
        if (G_SmithyMaterials.OwnsCostumeReward(product))
        {
            Toast("text_key_already_have_costume");
            return;
        }
        var users = Users;
        // Remember which records TakeCopies will touch, so that just those are saved after the
        // deal.
        bool usesPet = false, usesEquip = false;
        for (int i = 0; i < G_CharacterSmithyData.m_iMatSlotCount; i++)
        {
            int type = row.a_arrayMatType[i];
            if (!G_SmithyMaterials.TakesPart(type)) continue;
            if (type == G_SmithyMaterials.m_iMatEquipment)
            {
                if (G_SmithyMaterials.EquipmentOf(row.a_iSubType1) is not { } equip) continue;
                usesEquip = true;
                if (equip.a_eType is >= GT_EquipmentType.Weapon and <= GT_EquipmentType.Ring)
                {
                    // A type with no growth entry counts as level 1. Equipment outside the range
                    // from Weapon to Ring is not held to a growth level.
                    int level = users.a_vUserCharEquipData.m_dicEquipmentGrowthLevel.TryGetValue(equip.a_eType, out var growth) ? growth.m_iLevel : 1;
                    if (level < G_SmithyMaterials.m_iNewEquipGrowthLevel)
                    {
                        Toast(equip.a_eType switch
                        {
                            GT_EquipmentType.Weapon => "text_key_not_enough_craft_weapon_limit",
                            GT_EquipmentType.Shield => "text_key_not_enough_craft_shield_limit",
                            _ => "text_key_not_enough_craft_ring_limit",
                        });
                        return;
                    }
                }
            }
            if (type == G_SmithyMaterials.m_iMatPet) usesPet = true;
            // Tests each slot by itself, with the need widened before multiplying. A null from
            // Held means this slot is not judged here.
            if (G_SmithyMaterials.Held(type, row.a_iSubType1) is { } held && held < (BigInteger)row.a_arrayMatCount[i] * count)
            {
                Toast("text_key_not_enough_item");
                return;
            }
        }
        var wallet = users.a_vUserCurrencyData;
        // A currency used as material and as fee must cover both.
        var spends = G_SmithyMaterials.CurrencyPerCraft(row);
        // Catches what the slot test cannot. With 50 held, 10 as material and 5 as fee, four
        // crafts pass the slot test at 40 but need 60 in all. The fee currency gets the currency
        // message, other types the item message.
        foreach (var (type, amount) in spends)
            if (wallet.GetCurrencyAmount(type) < amount * count)
            {
                Toast(type == (GT_CurrencyType)row.a_iCostType ? "text_key_not_enough_currency" : "text_key_not_enough_item");
                return;
            }

        // The reward is rolled first: the rolled list is what the wallet must hold before anything is taken.
        var rewards = CraftRewards(product, count);
        // The deal covers the row's currencies for count crafts; pet and equipment copies are not
        // wallet amounts, so TakeCopies is added for them.
        var deal = G_SmithyMaterials.CraftDeal(row, count).Take(() => TakeCopies(row, count));
        // Purchases are recorded for limited products alone, by the number of crafts, which is
        // what PurchasesLeft is later checked against.
        if (G_SmithyMaterials.IsLimited(product)) deal.Claim(() => users.a_vUserShopData.UpdatePurchaseBuyInfo(product.a_iID, true, count));
        // On refusal nothing below runs: no popup, no save, and the row and count stay as they
        // were.
        if (!deal.Grant(rewards)) return;
        SceneCtrl?.OnShowPublicRewardPopup(rewards);
        if (G_SmithyMaterials.CraftResultMessage(row, rewards) is { } message)
            SceneCtrl?.a_vSubMenuSystemUI?.SendCraftResultChat(message.iKind, message.iGrade, message.strText);
        var backend = G_BackendMGR.a_instance;
        users.SaveUserShopData();
        backend.FLAG_UPDATE_USER_SHOP_DB = true;
        backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        if (usesPet)
        {
            users.SaveUserCharPetData();
            backend.FLAG_UPDATE_USER_CHAR_PET_DB = true;
        }
        if (usesEquip)
        {
            users.SaveUserCharEquipData();
            backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        }
        // Every row is refreshed, since the spent materials may be shared with other rows. It must
        // come before ResetCraftGroup, which reads the reward that UpdateDetailInfo sets again.
        foreach (var item in m_vCraftItemList) item.UpdateDetailInfo();
        m_iCraftCount = 1;
        ResetCraftGroup();
    }

    /// <summary>One roll of the product's reward; a single entry counts the crafts.</summary>
    private static List<G_SimpleRewardInfo> CraftRewards(G_ShopProductData vProduct, int iCount)
    {
        var rewards = new List<G_SimpleRewardInfo>();
        G_SimpleRewardInfo.CreateSimpleRewardData(rewards, vProduct.a_iRewardID, 1);
        // The reward is rolled once and its count scaled: an entry of 5 for 3 crafts becomes 15.
        if (rewards.Count == 1) rewards[0].m_iCount *= iCount;
        return rewards;
    }

    /// <summary>The spare pet and equipment copies the crafts use.</summary>
    private static void TakeCopies(G_CharacterSmithyData vRow, int iCount)
    {
        var users = Users;
        for (int i = 0; i < G_CharacterSmithyData.m_iMatSlotCount; i++)
        {
            int type = vRow.a_arrayMatType[i];
            int spend = vRow.a_arrayMatCount[i] * iCount;
            if (type == G_SmithyMaterials.m_iMatPet && G_SmithyMaterials.PetOf(vRow.a_iSubType1) is { } pet && users.a_vUserCharPetData.GetPetData(pet.a_iID) is { } petRecord)
                petRecord.m_iCount -= spend;
            else if (type == G_SmithyMaterials.m_iMatEquipment && G_SmithyMaterials.EquipmentOf(vRow.a_iSubType1) is { } equip
                     && users.a_vUserCharEquipData.GetEquipData(equip.a_eType, equip.a_iID) is { } equipRecord)
                equipRecord.m_iCount -= spend;
        }
    }

    /// <summary>
    /// Handles the key when this popup is on top of the stack; false tells the caller that it was
    /// not handled here.
    /// </summary>
    public override bool CheckEscape()
    {
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        OnBtnClose();
        return true;
    }

    public void OnBtnClose()
    {
        // Pops the stack only if this popup is on top, so a popup opened above it is not removed
        // in its place. The close callback runs in either case.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }
}
