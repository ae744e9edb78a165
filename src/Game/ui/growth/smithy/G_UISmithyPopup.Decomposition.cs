/*
 * Turns spare equipment, skill cards or certain currencies into other currencies, with the kind
 * taken from the selected row's a_iSubType. ResetDecompositionGroup fills the inventory list, and
 * clicks or auto select move amounts between it and the target list without touching the user's
 * data. Each move ends in AfterMove, which recomputes the yield into m_arrayResultCount and
 * redraws the preview. OnBtnDecomposition computes the yield once more, takes the target amounts
 * and grants the result through one deal, then rebuilds both lists. The result currency lists and
 * m_arrayResultCount share one index, the result slot.
 */
namespace Game.UI;

// The decomposition area: spare equipment, spare skill cards or decomposable currencies move from an inventory
// list to a target list; the preview shows what the target list yields, and decomposing turns it all at once.
public sealed partial class G_UISmithyPopup
{
    /// <summary>
    /// Sizes both the preview items and the sums. It must not fall below the longest result list,
    /// now the seven entries of kind 3, because ComputeYield writes to the sums by position in that
    /// list.
    /// </summary>
    public const int m_iResultSlotCount = 7;

    // Kind 1: the four pieces that can be decomposed, by type and ID: the grade-24 weapon, shield and ring and the
    // grade-30 necklace. The ring's grade 24 is 133: 81 is the first necklace, which no ring can be.
    private static readonly (GT_EquipmentType eType, int iID)[] m_arrayDecompEquips =
        [(GT_EquipmentType.Weapon, 73), (GT_EquipmentType.Shield, 77), (GT_EquipmentType.Ring, 133), (GT_EquipmentType.Neckless, 111)];
    private static readonly GT_CurrencyType[] m_arrayKind3Mats = [(GT_CurrencyType)71, (GT_CurrencyType)72, (GT_CurrencyType)73];
    private static readonly GT_CurrencyType[] m_arrayKind4Mats = [(GT_CurrencyType)92];
    /// <summary>
    /// The position in this list is the result slot, and it differs by kind: currency 36 is slot 3
    /// here but slot 4 in the kind 4 list. Reordering an entry moves it in the preview too.
    /// </summary>
    private static readonly GT_CurrencyType[] m_arrayKind3Results =
        [(GT_CurrencyType)70, (GT_CurrencyType)77, (GT_CurrencyType)3, (GT_CurrencyType)36, (GT_CurrencyType)24, (GT_CurrencyType)78, (GT_CurrencyType)21];
    private static readonly GT_CurrencyType[] m_arrayKind4Results =
        [(GT_CurrencyType)78, (GT_CurrencyType)81, (GT_CurrencyType)82, (GT_CurrencyType)83, (GT_CurrencyType)36];
    private const GT_CurrencyType m_eEquipDust = (GT_CurrencyType)77;
    private const GT_CurrencyType m_eSkillDust = (GT_CurrencyType)78;
    private static readonly GT_CurrencyType[] m_arrayKind1Results = [m_eEquipDust];
    private static readonly GT_CurrencyType[] m_arrayKind2Results = [m_eSkillDust];
    private static readonly GT_CurrencyType[] m_arrayNoResults = [];

    /// <summary>
    /// Each kind uses its own pair of lists. A target list holds one cell per ID or currency, since
    /// the Add methods raise an existing cell before they create a new one.
    /// </summary>
    public readonly List<G_UIEquipInvenInfoCtrl> m_vEquipInvenCardList = new(), m_vEquipTargetCardList = new();
    public readonly List<G_UISkillCardInvenInfoCtrl> m_vSkillCardInvenCardList = new(), m_vSkillCardTargetCardList = new();
    public readonly List<G_UICurrencyInvenInfoCtrl> m_vCurrencyInvenCardList = new(), m_vCurrencyTargetCardList = new();
    public G_UIItemCtrl?[] m_arrayDecompResultItemCtrl = new G_UIItemCtrl?[m_iResultSlotCount];
    public UIGrid? m_vDecompResultGrid, m_vTargetGrid, m_vMaterialGrid;
    public UIScrollView? m_vTargetScrollView, m_vMaterialScrollView;
    public GameObject? m_vInvenEmptyObj, m_vTargetEmptyObj;

    // The preview's sums by result slot, kept so a refresh allocates no new array.
    private readonly BigInteger[] m_arrayResultCount = new BigInteger[m_iResultSlotCount];

    /// <summary>
    /// Gives 0 when nothing is selected or the selected row is not of type 3; every switch on it
    /// then yields empty lists and no results.
    /// </summary>
    private int DecompKind => m_vSelectedSmithyItem?.a_vData is { a_iType: 3 } row ? row.a_iSubType : 0;

    /// <summary>
    /// Hands out the shared static arrays, so callers must read them and not write to them.
    /// </summary>
    private static GT_CurrencyType[] ResultCurrencies(int iKind) => iKind switch
    {
        1 => m_arrayKind1Results,
        2 => m_arrayKind2Results,
        3 => m_arrayKind3Results,
        4 => m_arrayKind4Results,
        _ => m_arrayNoResults,
    };

    /// <summary>
    /// Rebuilds the whole area from the user's data. It runs when a decomposition row is selected
    /// and again after a successful decomposition, and it discards whatever had been moved to the
    /// target list.
    /// </summary>
    public void ResetDecompositionGroup()
    {
        m_vCraftGroup?.SetActive(false);
        m_vDecompositionGroup?.SetActive(true);
        ClearUIGrid(m_vTargetGrid);
        ClearUIGrid(m_vMaterialGrid);
        // All slots are hidden because ShowResults switches on just those of the current kind;
        // going from kind 3 to kind 1 would otherwise leave six old items visible.
        foreach (var item in m_arrayDecompResultItemCtrl) item?.gameObject.SetActive(false);
        int kind = DecompKind;
        var users = Users;
        switch (kind)
        {
            case 1:
                m_vEquipInvenCardList.Clear();
                m_vEquipTargetCardList.Clear();
                foreach (var (type, id) in m_arrayDecompEquips)
                {
                    // A piece the user has no record of, or one without a table row, gets no cell.
                    if (users.a_vUserCharEquipData.GetEquipData(type, id) is null) continue;
                    if (G_GlobalDataMGR.a_instance.GetData<G_CharacterEquipmentData>(GT_DataTable.CharacterEquipment, id) is null) continue;
                    var cell = CreateUI<G_UIEquipInvenInfoCtrl>(G_Constant.m_strUIEquipInvenInfoItem, m_vMaterialGrid?.gameObject);
                    if (cell is null) continue;
                    // A click moves a single copy, hence false; OnBtnAutoSelect passes true to
                    // move the rest at once.
                    cell.ResetCtrl(id, c => AddEquipTargetList(c, false));
                    // The cell offers its spare copies instead of the full count;
                    // ReturnEquipInvenList uses the same number as its ceiling.
                    cell.ResetCount(cell.Spare, true);
                    m_vEquipInvenCardList.Add(cell);
                }
                break;
            case 2:
                m_vSkillCardInvenCardList.Clear();
                m_vSkillCardTargetCardList.Clear();
                // Has to come before the CreateUI calls below, which ask for the skill card
                // template by its path.
                G_SkillCardTemplates.EnsureRegistered();
                foreach (var card in users.a_vUserSkillInvenData.m_dicCardData.Values)
                {
                    var row = G_GlobalDataMGR.a_instance.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, card.m_iID);
                    // Other grades stay out of the list. ComputeYield relies on this, as it values
                    // anything that is not VeryHigh as High.
                    if (row is null || row.a_eGrade is not (GT_SkillGrade.High or GT_SkillGrade.VeryHigh)) continue;
                    var cell = CreateUI<G_UISkillCardInvenInfoCtrl>(G_UISkillCardInvenInfoCtrl.m_strTemplatePath, m_vMaterialGrid?.gameObject);
                    if (cell is null) continue;
                    cell.ResetCtrl(row, card, c => AddSkillCardTargetList(c, false), false);
                    // One copy of each card is held back: 6 copies offer 5. A card with a single
                    // copy is listed with 0, and clicking it gives the toast.
                    cell.ResetSynthesis(true, card.m_iCount - 1);
                    m_vSkillCardInvenCardList.Add(cell);
                }
                break;
            case 3:
            case 4:
                m_vCurrencyInvenCardList.Clear();
                m_vCurrencyTargetCardList.Clear();
                foreach (var type in kind == 3 ? m_arrayKind3Mats : m_arrayKind4Mats)
                {
                    var cell = CreateUI<G_UICurrencyInvenInfoCtrl>(G_Constant.m_strUICurrencyInvenInfoItem, m_vMaterialGrid?.gameObject);
                    if (cell is null) continue;
                    cell.ResetCtrl(type, c => AddCurrencyTargetList(c, false));
                    // Unlike equipment and cards, a currency offers its full amount, and a cell is
                    // made even when that amount is 0.
                    cell.ResetCount(cell.a_iCount, true);
                    m_vCurrencyInvenCardList.Add(cell);
                }
                break;
        }
        // ShowResults draws from these sums, so leftovers of the previous kind or selection must
        // be zeroed before it runs.
        Array.Clear(m_arrayResultCount);
        ShowResults(kind);
        m_vDecompResultGrid?.Reposition();
        m_vMaterialGrid?.Reposition();
        UpdateEmptyMarkers();
        ResetScrollImmediate(m_vMaterialScrollView, m_vMaterialGrid, null);
        ResetScrollImmediate(m_vTargetScrollView, m_vTargetGrid, null);
    }

    /// <summary>
    /// Counts cells, not amounts. An inventory cell drained to 0 stays in its list, so the empty
    /// marker does not appear merely because everything was moved.
    /// </summary>
    private (int inven, int target) ListCounts() => DecompKind switch
    {
        1 => (m_vEquipInvenCardList.Count, m_vEquipTargetCardList.Count),
        2 => (m_vSkillCardInvenCardList.Count, m_vSkillCardTargetCardList.Count),
        3 or 4 => (m_vCurrencyInvenCardList.Count, m_vCurrencyTargetCardList.Count),
        _ => (0, 0),
    };

    private void UpdateEmptyMarkers()
    {
        var (inven, target) = ListCounts();
        m_vInvenEmptyObj?.SetActive(inven == 0);
        m_vTargetEmptyObj?.SetActive(target == 0);
    }

    /// <summary>
    /// Draws the sums as they stand and computes nothing. A slot with sum 0 is still shown, so the
    /// user sees which currencies the kind can give.
    /// </summary>
    private void ShowResults(int iKind)
    {
        var currencies = ResultCurrencies(iKind);
        for (int i = 0; i < currencies.Length && i < m_arrayDecompResultItemCtrl.Length; i++)
            if (m_arrayDecompResultItemCtrl[i] is { } item)
            {
                item.gameObject.SetActive(true);
                item.ResetItem(G_UITemplates.PopupDepth + 3, true, (int)currencies[i], m_arrayResultCount[i], false, false, 0, 0, 1);
            }
    }

    /// <summary>
    /// Every add and return ends here, after both lists are final, because the markers and the
    /// preview read the lists and not the move itself.
    /// </summary>
    private void AfterMove()
    {
        UpdateEmptyMarkers();
        UpdateResultCount();
    }

    /// <summary>
    /// Puts a new cell last among its siblings before the grid lays them out. The cell must already
    /// have a parent.
    /// </summary>
    private void PlaceTarget(G_UIBase vCell)
    {
        vCell.transform.SetSiblingIndex(vCell.transform.parent!.childCount - 1);
        m_vTargetGrid?.Reposition();
        ResetScrollImmediate(m_vTargetScrollView, m_vTargetGrid, null);
    }

    private static void ToastEmpty() => Toast("text_key_not_enough_decomposition_mat_count");

    /// <summary>
    /// Moves one copy, or with bAll all that are left, from an inventory cell to the target. With 5
    /// spare, one click leaves 4 and 1; a following bAll leaves 0 and 5. The user's records stay
    /// unchanged until OnBtnDecomposition.
    /// </summary>
    public void AddEquipTargetList(G_UIEquipInvenInfoCtrl vInven, bool bAll)
    {
        // Stops before any count changes, so an empty cell or one without data costs nothing but a
        // toast.
        if (vInven.a_iCount <= 0 || vInven.a_vData is not { } data)
        {
            ToastEmpty();
            return;
        }
        int moved = bAll ? vInven.a_iCount : 1;
        vInven.ResetCount(vInven.a_iCount - moved, true);
        var target = m_vEquipTargetCardList.Find(c => c.a_vData?.a_iID == data.a_iID);
        if (target is not null) target.ResetCount(target.a_iCount + moved, false);
        else if (CreateUI<G_UIEquipInvenInfoCtrl>(G_Constant.m_strUIEquipInvenInfoItem, m_vTargetGrid?.gameObject) is { } cell)
        {
            cell.ResetCtrl(data.a_iID, OnEquipTarget);
            cell.ResetCount(moved, false);
            m_vEquipTargetCardList.Add(cell);
            PlaceTarget(cell);
        }
        AfterMove();
    }

    /// <summary>
    /// Click on a target cell: one copy goes back. The return runs before the removal because it
    /// finds the inventory cell through the target cell's data.
    /// </summary>
    private void OnEquipTarget(G_UIEquipInvenInfoCtrl vTarget)
    {
        vTarget.ResetCount(vTarget.a_iCount - 1, false);
        ReturnEquipInvenList(vTarget);
        if (vTarget.a_iCount <= 0) RemoveTarget(m_vEquipTargetCardList, vTarget);
        AfterMove();
    }

    public void ReturnEquipInvenList(G_UIEquipInvenInfoCtrl vTarget)
    {
        var inven = m_vEquipInvenCardList.Find(c => c.a_vData?.a_iID == vTarget.a_vData?.a_iID);
        // Capped at the spare count, so returning copies cannot make the cell offer more than may
        // be decomposed.
        inven?.ResetCount(Math.Min(inven.a_iCount + 1, inven.Spare), true);
    }

    /// <summary>
    /// Same move as for equipment, but the amount lives in a_iSynthesisCount, which is stored first
    /// and then drawn by UpdateSynthesisCount; both steps are needed at each change.
    /// </summary>
    public void AddSkillCardTargetList(G_UISkillCardInvenInfoCtrl vInven, bool bAll)
    {
        if (vInven.a_iSynthesisCount <= 0 || vInven.a_vData is not { } data)
        {
            ToastEmpty();
            return;
        }
        int moved = bAll ? vInven.a_iSynthesisCount : 1;
        vInven.a_iSynthesisCount -= moved;
        vInven.UpdateSynthesisCount(vInven.a_iSynthesisCount);
        var target = m_vSkillCardTargetCardList.Find(c => c.a_vData?.a_iID == data.a_iID);
        if (target is not null)
        {
            target.a_iSynthesisCount += moved;
            target.UpdateSynthesisCount(target.a_iSynthesisCount);
        }
        else if (CreateUI<G_UISkillCardInvenInfoCtrl>(G_UISkillCardInvenInfoCtrl.m_strTemplatePath, m_vTargetGrid?.gameObject) is { } cell)
        {
            cell.ResetCtrl(data, vInven.a_vSimpleData, OnSkillCardTarget, false);
            cell.ResetSynthesis(false, moved);
            m_vSkillCardTargetCardList.Add(cell);
            PlaceTarget(cell);
        }
        AfterMove();
    }

    private void OnSkillCardTarget(G_UISkillCardInvenInfoCtrl vTarget)
    {
        vTarget.a_iSynthesisCount--;
        vTarget.UpdateSynthesisCount(vTarget.a_iSynthesisCount);
        ReturnSkillCardInvenList(vTarget);
        if (vTarget.a_iSynthesisCount <= 0) RemoveTarget(m_vSkillCardTargetCardList, vTarget);
        AfterMove();
    }

    /// <summary>
    /// Adds one copy without a ceiling, so the caller must already have taken that copy off the
    /// target cell, as OnSkillCardTarget does.
    /// </summary>
    public void ReturnSkillCardInvenList(G_UISkillCardInvenInfoCtrl vTarget)
    {
        var inven = m_vSkillCardInvenCardList.Find(c => c.a_vData?.a_iID == vTarget.a_vData?.a_iID);
        if (inven is null) return;
        inven.a_iSynthesisCount++;
        inven.UpdateSynthesisCount(inven.a_iSynthesisCount);
    }

    /// <summary>
    /// Currency amounts are BigInteger, and cells are matched by currency type instead of by ID.
    /// </summary>
    public void AddCurrencyTargetList(G_UICurrencyInvenInfoCtrl vInven, bool bAll)
    {
        if (vInven.a_iCount < 1)
        {
            ToastEmpty();
            return;
        }
        BigInteger moved = bAll ? vInven.a_iCount : 1;
        vInven.ResetCount(vInven.a_iCount - moved, true);
        var target = m_vCurrencyTargetCardList.Find(c => c.a_eCurrencyType == vInven.a_eCurrencyType);
        if (target is not null) target.ResetCount(target.a_iCount + moved, false);
        else if (CreateUI<G_UICurrencyInvenInfoCtrl>(G_Constant.m_strUICurrencyInvenInfoItem, m_vTargetGrid?.gameObject) is { } cell)
        {
            cell.ResetCtrl(vInven.a_eCurrencyType, OnCurrencyTarget);
            cell.ResetCount(moved, false);
            m_vCurrencyTargetCardList.Add(cell);
            PlaceTarget(cell);
        }
        AfterMove();
    }

    private void OnCurrencyTarget(G_UICurrencyInvenInfoCtrl vTarget)
    {
        vTarget.ResetCount(vTarget.a_iCount - 1, false);
        ReturnCurrencyInvenList(vTarget);
        if (vTarget.a_iCount <= 0) RemoveTarget(m_vCurrencyTargetCardList, vTarget);
        AfterMove();
    }

    public void ReturnCurrencyInvenList(G_UICurrencyInvenInfoCtrl vTarget)
    {
        var inven = m_vCurrencyInvenCardList.Find(c => c.a_eCurrencyType == vTarget.a_eCurrencyType);
        if (inven is null) return;
        // The wallet's present amount is the ceiling for the return; missing currency data counts
        // as 0.
        var held = inven.a_vCurrencyData?.GetCurrencyAmount(inven.a_eCurrencyType) ?? 0;
        inven.ResetCount(BigInteger.Min(inven.a_iCount + 1, held), true);
    }

    /// <summary>
    /// The cell is switched off and detached before Destroy, because Unity carries out Destroy at
    /// the end of the frame. Without that the Reposition below would still find the cell under the
    /// grid and leave a gap for it.
    /// </summary>
    private void RemoveTarget<T>(List<T> vList, T vTarget) where T : G_UIBase
    {
        vList.Remove(vTarget);
        vTarget.gameObject.SetActive(false);
        vTarget.transform.SetParent(null, false);
        Destroy(vTarget.gameObject);
        m_vTargetGrid?.Reposition();
    }

    /// <summary>
    /// Moves everything left in the inventory to the target. Empty cells are skipped here, since
    /// the Add methods would answer each of them with a toast.
    /// </summary>
    public void OnBtnAutoSelect()
    {
        switch (DecompKind)
        {
            case 1:
                foreach (var cell in m_vEquipInvenCardList.ToArray()) if (cell.a_iCount > 0) AddEquipTargetList(cell, true);
                break;
            case 2:
                foreach (var cell in m_vSkillCardInvenCardList.ToArray()) if (cell.a_iSynthesisCount > 0) AddSkillCardTargetList(cell, true);
                break;
            case 3:
            case 4:
                foreach (var cell in m_vCurrencyInvenCardList.ToArray()) if (cell.a_iCount > 0) AddCurrencyTargetList(cell, true);
                break;
        }
    }

    /// <summary>What the target list yields, by result slot (kinds 3 and 4 roll the linked products' rewards).</summary>
    private void ComputeYield(int iKind)
    {
        Array.Clear(m_arrayResultCount);
        switch (iKind)
        {
            case 1:
                // One piece of grade 24 gives 50 and one of grade 30 gives 500, all into slot 0.
                // Three rings and two necklaces come to 150 + 1000 = 1150. A grade outside the two
                // adds nothing.
                foreach (var cell in m_vEquipTargetCardList)
                    m_arrayResultCount[0] += (BigInteger)cell.a_iCount * (cell.a_vData?.a_iGrade switch { 24 => 50, 30 => 500, _ => 0 });
                break;
            case 2:
                // Two VeryHigh cards and three others give 2 × 15 + 3 × 5 = 45 in slot 0.
                foreach (var cell in m_vSkillCardTargetCardList)
                    m_arrayResultCount[0] += (BigInteger)cell.a_iSynthesisCount * (cell.a_vData?.a_eGrade == GT_SkillGrade.VeryHigh ? 15 : 5);
                break;
            case 3:
            case 4:
                var results = ResultCurrencies(iKind);
                foreach (var cell in m_vCurrencyTargetCardList)
                {
                    // The cell's a_iShopID leads to a product and its reward to the entries. A
                    // cell whose product or reward is missing adds nothing to the sums.
                    var product = G_GlobalDataMGR.a_instance.GetData<G_ShopProductData>(GT_DataTable.Shop, cell.a_iShopID);
                    if (product is null || G_SimpleRewardInfo.CreateSimpleRewardData(product.a_iRewardID) is not { } entries) continue;
                    foreach (var entry in entries)
                    {
                        if (entry.m_iType != G_SimpleRewardInfo.m_iTypeCurrency) continue;
                        // An entry is counted when its currency is in the kind's result list; the
                        // slot found is also where the preview shows it.
                        int slot = Array.IndexOf(results, (GT_CurrencyType)entry.m_iValue);
                        // The entries are built once per cell and multiplied by its amount: an
                        // entry of 3 in a cell of 4 adds 12.
                        if (slot >= 0) m_arrayResultCount[slot] += entry.m_iCount * cell.a_iCount;
                    }
                }
                break;
        }
    }

    public void UpdateResultCount()
    {
        int kind = DecompKind;
        ComputeYield(kind);
        ShowResults(kind);
    }

    /// <summary>
    /// Computes the yield afresh, so the sums granted are the ones from this call. The taking
    /// depends on the kind, while the granting below is common to all kinds.
    /// </summary>
    public void OnBtnDecomposition()
    {
        int kind = DecompKind;
        ComputeYield(kind);
        bool any = false;
        foreach (var count in m_arrayResultCount) any |= count > 0;
        // With a yield of 0 it returns before a deal is made. This also covers kind 0, which
        // therefore does not reach the default case below.
        if (!any) return;
        var users = Users;
        var backend = G_BackendMGR.a_instance;
        var deal = G_GrantFit.Deal($"Decomposition of kind {kind}");
        switch (kind)
        {
            case 1:
                deal.Take(() =>
                {
                    foreach (var cell in m_vEquipTargetCardList)
                    {
                        if (cell.a_vSimpleData is not { } record) continue;
                        // Never below the copy in use; the smelt failure count is kept (it is the item's smelting pity).
                        int count = Math.Max(1, record.m_iCount - cell.a_iCount);
                        // Receives the new total, not a difference: a record of 5 with 4 moved is
                        // written as 1. Type, ID, level and smelt values are passed on unchanged.
                        users.a_vUserCharEquipData.UpdateEquipInfo(record.m_eType, record.m_iID, count, record.m_iLevel, record.m_iSmelt, record.m_iSmeltFailCount);
                    }
                    users.SaveUserCharEquipData();
                    backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
                });
                break;
            case 2:
                deal.Take(() =>
                {
                    foreach (var cell in m_vSkillCardTargetCardList)
                        if (cell.a_vData is { } data) users.a_vUserSkillInvenData.UpdateCardCount(data.a_iID, -cell.a_iSynthesisCount);
                    users.SaveUserSkillInvenData();
                    backend.FLAG_UPDATE_SKILL_INVEN_DB = true;
                });
                break;
            default:
                // Kinds 3 and 4 hold currencies, so each cell is a plain payment and needs no
                // callback.
                foreach (var cell in m_vCurrencyTargetCardList) deal.Pay(cell.a_eCurrencyType, cell.a_iCount);
                break;
        }
        var results = ResultCurrencies(kind);
        var rewards = new List<G_SimpleRewardInfo>();
        // Slot i of the sums belongs to currency i of the list; slots without a yield are left out
        // of the reward popup.
        for (int i = 0; i < results.Length; i++)
            if (m_arrayResultCount[i] > 0) rewards.Add(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)results[i], m_arrayResultCount[i]));
        // On refusal the method stops here, with no reward popup and the target list left as the
        // user chose it.
        if (!deal.Grant(rewards)) return;
        SceneCtrl?.OnShowPublicRewardPopup(rewards);
        // Rebuilds both lists from the holdings after the deal, which also empties the target list
        // so the same selection cannot be submitted twice.
        ResetDecompositionGroup();
    }
}
