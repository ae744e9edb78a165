/*
 * Turns the reward rows in m_vDetailRewardList into cells. StartDetailReward schedules a coroutine
 * that waits for the end of the frame and then calls FillDetailReward, so several changes within
 * one frame end in a single fill. The fill empties both pools, then passes each valid row to
 * AddDemonWorldCells or AddPreviewCells, depending on OnDemonWorldTab. It reads the list, the
 * page, the selected cell and the ladder level from fields at that moment, so callers may set them
 * in any order as long as they are right by the end of the frame.
 */
namespace Game.UI;

// The reward preview of the selected stage (pages of five item cells) and of the demon world (scaled cells),
// and the dungeon form that lists a dungeon's levels.
public sealed partial class G_UIStageChangePopup
{
    /// <summary>How a drop type shows outside the demon-world tab.</summary>
    public enum GT_RewardShow
    {
        None = 0,
        Items = 1,
        Relics = 2,
        Gold = 3,
        Currency = 4,
    }

    /// <summary>
    /// The preview of a drop type outside the demon-world tab, with the currency shown and whether the drop's
    /// ratio is passed to the cell. Types outside 1 to 26 show nothing.
    /// </summary>
    public static (GT_RewardShow eShow, GT_CurrencyType eCurrency, bool bRatio) NormalPreview(GT_FieldRewardType eType) => eType switch
    {
        GT_FieldRewardType.Equipment or GT_FieldRewardType.Aura => (GT_RewardShow.Items, 0, false),
        GT_FieldRewardType.Relic => (GT_RewardShow.Relics, 0, false),
        GT_FieldRewardType.Gold => (GT_RewardShow.Gold, GT_CurrencyType.Gold, false),
        GT_FieldRewardType.OverStone => (GT_RewardShow.Currency, GT_CurrencyType.OverGrowthStone, false),
        GT_FieldRewardType.Crystal => (GT_RewardShow.Currency, GT_CurrencyType.Crystal, false),
        >= GT_FieldRewardType.PsivSkillStone_1 and <= GT_FieldRewardType.PsivSkillStone_4 =>
            (GT_RewardShow.Currency, GT_CurrencyType.PsivSkillStone_1 + (eType - GT_FieldRewardType.PsivSkillStone_1), false),
        GT_FieldRewardType.PsivSkillStone_5 => (GT_RewardShow.Currency, GT_CurrencyType.PsivSkillStone_5, false),
        GT_FieldRewardType.CraftMat => (GT_RewardShow.Currency, GT_CurrencyType.CraftMat, false),
        GT_FieldRewardType.EquipDust => (GT_RewardShow.Currency, GT_CurrencyType.EquipDust, false),
        GT_FieldRewardType.SkillDust => (GT_RewardShow.Currency, GT_CurrencyType.SkillDust, false),
        GT_FieldRewardType.MinoReward1 => (GT_RewardShow.Currency, GT_CurrencyType.MinoReward1, false),
        GT_FieldRewardType.MinoReward2 => (GT_RewardShow.Currency, GT_CurrencyType.MinoReward2, true),
        GT_FieldRewardType.MinoReward3 => (GT_RewardShow.Currency, GT_CurrencyType.MinoReward3, true),
        GT_FieldRewardType.MinoReward4 => (GT_RewardShow.Currency, GT_CurrencyType.MinoReward4, false),
        GT_FieldRewardType.AwakeningStone => (GT_RewardShow.Currency, GT_CurrencyType.AwakeningStone, false),
        _ => (GT_RewardShow.None, 0, false),
    };

    /// <summary>On the demon-world tab: true when the type shows one scaled cell per row (item types: per entry).</summary>
    public static bool ShowsOnDemonWorld(GT_FieldRewardType eType) =>
        eType is > GT_FieldRewardType.None and < GT_FieldRewardType.Count
            and not GT_FieldRewardType.SlimePiece and not GT_FieldRewardType.SkillEngraveTicket;

    /// <summary>
    /// Both tests are needed: ResetPopup itself resets m_eCurTab only in its Normal branch, so a
    /// tab value alone could be left over from an earlier opening.
    /// </summary>
    private bool OnDemonWorldTab => m_eStageType == GT_StageType.Normal && m_eCurTab == GT_StageLevel.DemonWorld;

    /// <summary>
    /// Replaces any pending fill with a new one. A coroutine can't start on an inactive object, so
    /// while the popup is hidden no fill is scheduled.
    /// </summary>
    private void StartDetailReward()
    {
        StopRewardRoutine();
        if (gameObject.activeInHierarchy) m_vRewardRoutine = StartCoroutine(ResetDetailReward());
    }

    /// <summary>
    /// The handle is non-null only while a fill is pending, so calling this with nothing scheduled
    /// does nothing.
    /// </summary>
    private void StopRewardRoutine()
    {
        if (m_vRewardRoutine is null) return;
        StopCoroutine(m_vRewardRoutine);
        m_vRewardRoutine = null;
    }

    private IEnumerator ResetDetailReward()
    {
        yield return WaitForEndOfFrame.Instance;
        // Cleared before the fill, because from here on there is nothing left to cancel; a stale
        // handle would make the next StopRewardRoutine stop a routine that has already run.
        m_vRewardRoutine = null;
        FillDetailReward();
    }

    /// <summary>Fills the reward preview at once (the routine's body, run a frame after a change).</summary>
    public void FillDetailReward()
    {
        m_vDetailRewardItemPool ??= new G_ItemPool<G_UIItemCtrl>(G_Constant.m_strUIPublicItemCtrl, m_vRewardGrid?.transform, m_vPoolParent);
        m_vDWRewardItemPool ??= new G_ItemPool<G_UIStageCurrencyCellItemCtrl>(G_UIStageCurrencyCellItemCtrl.m_strTemplatePath, m_vDWRewardGrid?.transform, m_vPoolParent);
        // Both pools are emptied whichever tab is shown, so cells of the other form don't stay
        // behind. It happens before the null check on the list, so a missing list leaves an empty
        // preview rather than the previous stage's rewards.
        m_vDetailRewardItemPool.ClearItems();
        m_vDWRewardItemPool.ClearItems();
        bool demon = OnDemonWorldTab;
        int level = demon ? m_iSelectedDemonWorldStage : 1;
        var list = m_vDetailRewardList;
        if (list is null) return;
        // Decides whether gold rows get a cell: AddPreviewCells shows gold only when the selected
        // cell holds a Normal stage row, and with no selection this is false.
        bool normalRow = m_vCurSelectedCell?.a_vData is { a_eType: GT_StageType.Normal };
        for (int i = 0; i < list.Count; i++)
        {
            var row = list[i];
            if (row is null || row.a_eType is <= GT_FieldRewardType.None or >= GT_FieldRewardType.Count) continue;
            if (demon) AddDemonWorldCells(row, level);
            else AddPreviewCells(row, normalRow);
        }
        if (demon)
        {
            // The demon-world form ends here: its cells sit in a scroll view, so the page fields
            // and the page label are left alone.
            ResetScrollImmediate(m_vDWRewardScrollView, m_vDWRewardGrid, null);
            return;
        }
        var cells = m_vDetailRewardItemPool.GetActiveItemList();
        // Despite its name this is the index of the last page, counted from zero: 5 cells give (5
        // - 1) / 5 = 0, 6 give 1 and 11 give 2. The label therefore adds one to both numbers.
        m_iDetailRewardPageCount = Math.Max(0, (cells.Count - 1) / m_iRewardsPerPage);
        // The page survives a refill, so it is pulled back when the new list has fewer pages.
        if (m_iDetailRewardPage > m_iDetailRewardPageCount) m_iDetailRewardPage = m_iDetailRewardPageCount;
        bool paged = cells.Count > m_iRewardsPerPage;
        SetActive(m_vRewardPageLabel?.gameObject, paged);
        if (paged)
        {
            if (m_vRewardPageLabel is not null)
                m_vRewardPageLabel.text = string.Format(CultureInfo.InvariantCulture, "({0}/{1})", m_iDetailRewardPage + 1, m_iDetailRewardPageCount + 1);
            int first = m_iDetailRewardPage * m_iRewardsPerPage;
            // Shows only the current page's window: on page 1, first is 5, so cells 5 to 9 are on
            // and the others off. With five cells or fewer this loop is skipped and no cell is
            // switched.
            for (int i = 0; i < cells.Count; i++) SetActive(cells[i].gameObject, i >= first && i < first + m_iRewardsPerPage);
        }
        m_vRewardGrid?.Reposition();
    }

    private void AddPreviewCells(G_FieldRewardDataClass vRow, bool bNormalRow)
    {
        // For the first four PsivSkillStone types NormalPreview carries the offset over:
        // PsivSkillStone_3 becomes the currency PsivSkillStone_1 + 2. Those four have to stay
        // consecutive and in the same order in both enums.
        var (show, currency, ratio) = NormalPreview(vRow.a_eType);
        var pool = m_vDetailRewardItemPool!;
        int depth = a_iPanelDepth;
        switch (show)
        {
            case GT_RewardShow.Items:
            case GT_RewardShow.Relics:
                var entries = G_RewardDataClass.GetAllRewardList(vRow.a_iRewardID);
                if (entries is null) return;
                for (int i = 0; i < entries.Count; i++)
                {
                    var entry = entries[i];
                    if (entry is null) continue;
                    // A relic entry's value is its id in the CharacterRelic table; an entry
                    // without a row there gets no cell. Equipment and aura entries are not looked
                    // up.
                    if (show == GT_RewardShow.Relics
                        && G_GlobalDataMGR.a_instance.GetData<G_CharacterRelicData>(GT_DataTable.CharacterRelic, entry.a_iValue) is null) continue;
                    pool.SpawnItem()?.ResetItem(depth, false, entry.a_iValue, entry.a_iCount, false, false, 0, 0f, 1f);
                }
                break;
            case GT_RewardShow.Gold:
                if (bNormalRow) SpawnCurrency(pool, depth, currency, vRow, true, 0f);
                break;
            case GT_RewardShow.Currency:
                SpawnCurrency(pool, depth, currency, vRow, false, ratio ? vRow.a_fRatio : 0f);
                break;
        }
    }

    /// <summary>
    /// Copy runs before ResetItem, so the row's own values are written last. The ratio is 0 for
    /// types whose NormalPreview entry doesn't ask for it.
    /// </summary>
    private static void SpawnCurrency(G_ItemPool<G_UIItemCtrl> vPool, int iDepth, GT_CurrencyType eCurrency, G_FieldRewardDataClass vRow, bool bNoForm, float fRatio)
    {
        var cell = vPool.SpawnItem();
        if (cell is null) return;
        cell.Copy(vPool.SampleItem);
        cell.ResetItem(iDepth, true, (int)eCurrency, vRow.a_iAmount, false, bNoForm, 0, fRatio, 1f);
    }

    /// <summary>
    /// Item types expand into one cell per reward entry and pass the entry's count and value; other
    /// types give one cell with the row's amount and 0 as the value. Unlike the normal preview, the
    /// row's ratio is passed for every type.
    /// </summary>
    private void AddDemonWorldCells(G_FieldRewardDataClass vRow, int iLevel)
    {
        if (!ShowsOnDemonWorld(vRow.a_eType)) return;
        var pool = m_vDWRewardItemPool!;
        if (vRow.a_eType is GT_FieldRewardType.Equipment or GT_FieldRewardType.Aura or GT_FieldRewardType.Relic)
        {
            var entries = G_RewardDataClass.GetAllRewardList(vRow.a_iRewardID);
            if (entries is null) return;
            for (int i = 0; i < entries.Count; i++)
            {
                var entry = entries[i];
                if (entry is null) continue;
                if (vRow.a_eType == GT_FieldRewardType.Relic
                    && G_GlobalDataMGR.a_instance.GetData<G_CharacterRelicData>(GT_DataTable.CharacterRelic, entry.a_iValue) is null) continue;
                if (SpawnDWCell(pool) is { } cell) cell.ResetCtrl(vRow.a_eType, iLevel, entry.a_iCount, vRow.a_fRatio, entry.a_iValue);
            }
            return;
        }
        if (SpawnDWCell(pool) is { } single) single.ResetCtrl(vRow.a_eType, iLevel, vRow.a_iAmount, vRow.a_fRatio, 0);
    }

    // Demon-world cells draw above the rewards' scroll panel.
    private G_UIStageCurrencyCellItemCtrl? SpawnDWCell(G_ItemPool<G_UIStageCurrencyCellItemCtrl> vPool)
    {
        var cell = vPool.SpawnItem();
        // The depth is set before the callers run ResetCtrl. Without a scroll panel it falls back
        // to the popup's own panel depth, again plus one.
        if (cell is not null) cell.m_iDepth = (m_vDWRewardScrollView?.GetComponent<UIPanel>()?.depth ?? a_iPanelDepth) + 1;
        return cell;
    }

    // The panel depth the reward cells are drawn at.
    private int a_iPanelDepth => GetComponent<UIPanel>()?.depth ?? 0;
}
