/*
 * Shows one tower's floors and the details of the selected one. ResetPopup stores the tower type,
 * then fills the floor cells and the costs, and OnLayoutDone scrolls to the floor in progress once
 * the grid is laid out. A pressed cell goes through OnSelectCell, which sets the selected cell and
 * its row; the detail panel, entering and skipping all work from that pair. Closing or entering
 * only calls m_vOnClose, and the tower list that created this popup destroys it.
 */
namespace Game.UI;

/// <summary>
/// The floor list of one tower: its floors as stage cells, the selected floor's first-clear and repeat rewards,
/// and entering, skipping one cleared floor for a key or skipping with every key at once.
/// </summary>
public sealed partial class G_UITowerStagePopup : G_UIBase
{
    public const float m_fToastTime = 1.5f;
    public const string m_strBonusName = "[B04CFF]Bonus[-]";

    /// <summary>The reward cells are drawn smaller, six to a line, with their counts and without names.</summary>
    public const float m_fRewardScale = 0.85f;

    /// <summary>Presses within this span of the last accepted enter or skip are ignored.</summary>
    public static readonly TimeSpan m_vPressGuard = TimeSpan.FromSeconds(0.5);

    public GT_TowerOfTestType m_eType = GT_TowerOfTestType.Count;
    public Action<bool>? m_vOnClose;
    /// <summary>
    /// Set together with m_vSelectData by OnSelectCell and cleared together by FillFloors. While
    /// either is null, entering and skipping do nothing.
    /// </summary>
    public G_UIStageCellItemCtrl? m_vCurSelectedCell;
    public G_FieldContentsDataClass? m_vSelectData;
    /// <summary>
    /// MinValue means that no press has been accepted yet, so the first one always passes the
    /// guard.
    /// </summary>
    public DateTime m_vTouchTime = DateTime.MinValue;

    public UILabel? m_vNameLabel;
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vGrid;
    public UILabel? m_vFloorLabel;
    public UIGrid? m_vClearRewardGrid;
    public UIGrid? m_vNormalRewardGrid;
    public GameObject? m_vClearCompleteObj;
    public G_UICurrencyCtrl? m_vEnterCostCtrl;
    public G_UICurrencyCtrl? m_vSkipCostCtrl;
    public G_UICurrencyCtrl? m_vSkipAllCostCtrl;
    public UILabel? m_vSeasonTitleLabel;
    public UILabel? m_vSeasonTimeLabel;

    private readonly List<G_UIStageCellItemCtrl> m_vCells = new();
    private readonly Action<G_UIStageCellItemCtrl> m_vOnSelectCell;
    /// <summary>
    /// Is 0 while FillFloors has found no floor in progress, and stays 0 when there are no cells.
    /// </summary>
    private int m_iTargetOrder;

    public G_UITowerStagePopup() => m_vOnSelectCell = OnSelectCell;

    /// <summary>The floor cells, in table order.</summary>
    public IReadOnlyList<G_UIStageCellItemCtrl> a_vCells => m_vCells;

    /// <summary>The 1-based position of the floor in progress, the list's centre.</summary>
    public int a_iTargetOrder => m_iTargetOrder;

    /// <summary>The key a tower spends on entering and skipping; none for the towers still to come.</summary>
    public static GT_CurrencyType GetKey(GT_TowerOfTestType eType) => eType switch
    {
        GT_TowerOfTestType.Tower1 => GT_CurrencyType.KeyOfLuck,
        GT_TowerOfTestType.Tower2 => GT_CurrencyType.KeyOfEquipmentCostume,
        _ => GT_CurrencyType.None,
    };

    public void ResetPopup(Action<bool>? vOnClose, GT_TowerOfTestType eType)
    {
        m_vOnClose = vOnClose;
        // Must be set before FillFloors and ShowCosts, which read the tower from this field.
        m_eType = eType;
        var scene = G_UITowerOfTestPopup.Scene();
        switch (eType)
        {
            case GT_TowerOfTestType.Tower1:
                ResetUILabelText(m_vNameLabel, "text_key_tower_of_guild");
                scene?.UpdateCurrencyUI(GT_UIContents.TowerOfTest);
                break;
            case GT_TowerOfTestType.Tower2:
                ResetUILabelText(m_vNameLabel, "text_key_tower_of_equipment_costume");
                scene?.UpdateCurrencyUI(GT_UIContents.TowerOfEquipmentCostume);
                break;
            default:
                if (m_vNameLabel is not null) m_vNameLabel.text = eType.ToString();
                break;
        }
        FillFloors();
        ShowCosts();
        // The wait display goes up before the layout starts, and OnLayoutDone takes it down.
        scene?.OnShowNetworkWait(true);
        // A coroutine cannot start on an inactive object, so in that case the final step runs
        // directly; without it the wait display would stay up.
        if (gameObject.activeInHierarchy) StartCoroutine(ResetScroll(m_vScrollView, m_vGrid, null, OnLayoutDone, true));
        else OnLayoutDone();
    }

    private void FillFloors()
    {
        m_vCells.Clear();
        m_vCurSelectedCell = null;
        m_vSelectData = null;
        m_iTargetOrder = 0;
        var rows = G_FieldContentsDataClass.GetFieldList(GT_StageType.TowerOfTest, (int)m_eType, 0);
        if (rows is not null && m_vGrid is not null)
        {
            foreach (var row in rows.Values)
            {
                if (row is null) continue;
                var cell = CreateUI<G_UIStageCellItemCtrl>(G_UIStageCellItemCtrl.m_strTemplatePath, m_vGrid.gameObject);
                if (cell is null) continue;
                // Added before ResetCtrl, so that Count is already this cell's 1-based position:
                // the third cell gives a target of 3.
                m_vCells.Add(cell);
                // The floor in progress selects itself while it is reset; floor 1 is selected at once.
                if (cell.ResetCtrl(row, m_vOnSelectCell)) m_iTargetOrder = m_vCells.Count;
                // Gives the popup a selection even when no floor reports itself as in progress. A
                // later floor in progress simply replaces it through OnSelectCell.
                if (row.a_iLevel == 1) OnSelectCell(cell);
            }
        }
        // With no floor in progress the list centres on the last cell.
        if (m_iTargetOrder == 0) m_iTargetOrder = m_vCells.Count;
    }

    private void ShowCosts()
    {
        // Hidden first, so that the early returns below leave no season time on show for a tower
        // without one.
        SetActive(m_vSeasonTitleLabel?.gameObject, false);
        SetActive(m_vSeasonTimeLabel?.gameObject, false);
        var key = GetKey(m_eType);
        if (key == GT_CurrencyType.None) return;
        m_vEnterCostCtrl?.ResetCtrl(key, 1, GT_CurrencyFormatType.Minus, "");
        m_vSkipCostCtrl?.ResetCtrl(key, 1, GT_CurrencyFormatType.Minus, "");
        ShowSkipAllCost();
        if (m_eType != GT_TowerOfTestType.Tower2) return;
        SetActive(m_vSeasonTitleLabel?.gameObject, true);
        SetActive(m_vSeasonTimeLabel?.gameObject, true);
        // Counts from the server's time, not the device's clock.
        var (days, hours) = G_WeeklySeason.GetRemain(Net.Service.G_BackendMGR.a_instance.a_vServerTime, G_WeeklySeason.m_iTowerEndHour);
        ResetUILabelText(m_vSeasonTimeLabel, "text_key_day_hour_format", days, hours);
    }

    // The skip-all cost is every key held, shown as at least one.
    private void ShowSkipAllCost()
    {
        var key = GetKey(m_eType);
        if (key == GT_CurrencyType.None) return;
        var held = G_UserDataMGR.a_instance.a_vUserCurrencyData.GetCurrencyAmount(key);
        // Holding 37 keys shows 37, and holding none shows 1. Skip calls this again after taking
        // the keys, so the cost follows the wallet.
        m_vSkipAllCostCtrl?.ResetCtrl(key, BigInteger.Max(held, BigInteger.One), GT_CurrencyFormatType.Minus, "");
    }

    private void OnLayoutDone()
    {
        // The layout may finish after the tower list has destroyed this popup, and its widgets
        // must not be used then.
        if (IsDestroyed) return;
        if (m_vGrid is not null)
            ResetScrollCenterOnChild(true, m_vScrollView, m_iTargetOrder, m_vGrid.transform.childCount, m_vGrid.cellHeight);
        UpdateDeatilInfo();
        G_UITowerOfTestPopup.Scene()?.OnShowNetworkWait(false);
    }

    private void OnSelectCell(G_UIStageCellItemCtrl vCell)
    {
        // The old cell is switched off before the new one goes on. The order matters when both are
        // the same cell, which happens if floor 1 is also the floor in progress: it must end up
        // selected.
        if (m_vCurSelectedCell is { IsDestroyed: false } previous) previous.OnSelectState(false);
        vCell.OnSelectState(true);
        m_vCurSelectedCell = vCell;
        m_vSelectData = vCell.a_vData;
        UpdateDeatilInfo();
    }

    /// <summary>
    /// Rebuilds the panel from m_vSelectData: both grids are emptied, filled with new cells and
    /// laid out at the end. Without a selected row the grids stay empty and the labels keep their
    /// text.
    /// </summary>
    public void UpdateDeatilInfo()
    {
        ClearUIGrid(m_vClearRewardGrid);
        ClearUIGrid(m_vNormalRewardGrid);
        var row = m_vSelectData;
        if (row is not null)
        {
            ResetUILabelText(m_vFloorLabel, "text_key_floor_format", row.a_iLevel);
            int cleared = G_UserDataMGR.a_instance.a_vUserGameStatusData?.GetTowerOfTestLevel((GT_TowerOfTestType)row.a_iSubType) ?? 0;
            // Levels are cleared in order, so one number is enough: with 12 cleared, floors 1 to
            // 12 show the mark and 13 does not.
            SetActive(m_vClearCompleteObj, cleared >= row.a_iLevel);
            AddRewardCells(m_vClearRewardGrid, row.a_iClearReward);
            var normal = AddRewardCells(m_vNormalRewardGrid, row.a_iNormalReward);
            // The bonus is shown only for Tower1, when the repeat reward has exactly one row and
            // GetGuildBonus returns something. GetSkipRewards applies the same conditions to what
            // a skip pays, so change both together.
            if (m_eType == GT_TowerOfTestType.Tower1 && normal is { Count: 1 } && m_vNormalRewardGrid is not null
                && G_FieldTowerModeCtrl.GetGuildBonus(normal[0].a_iCount, G_GuildManager.GetTowerGuildTierBonus()) is { } bonus)
            {
                var cell = CreateUI<G_UIItemCtrl>(G_Constant.m_strUIPublicItemCtrl, m_vNormalRewardGrid.gameObject);
                // Uses the type and value of the normal reward, with the count taken from the
                // bonus.
                cell?.ResetItem(RewardDepth(), normal[0].a_iType == G_SimpleRewardInfo.m_iTypeCurrency, normal[0].a_iValue, bonus.m_iCount, false, false, 0, 0f, m_fRewardScale);
                if (cell?.m_vNameLabel is { } name)
                {
                    // The other reward cells hide their names; this one turns its label on to set
                    // the bonus apart from the normal reward beside it.
                    name.gameObject.SetActive(true);
                    name.text = m_strBonusName;
                }
            }
        }
        // Laid out after the last cell has been added, the bonus included, so that every cell gets
        // its place.
        m_vClearRewardGrid?.Reposition();
        m_vNormalRewardGrid?.Reposition();
    }

    // Reward cells draw over the list's own panel.
    private int RewardDepth() => (GetComponent<UIPanel>()?.depth ?? 0) + 1;

    /// <summary>
    /// Adds a cell for each reward row and returns the rows, which the caller needs for the bonus
    /// check. They are returned even without a grid, and the result is null when the reward ID has
    /// none.
    /// </summary>
    private List<G_RewardDataClass>? AddRewardCells(UIGrid? vGrid, int iRewardID)
    {
        var rows = G_RewardDataClass.GetAllRewardList(iRewardID);
        if (rows is null || vGrid is null) return rows;
        foreach (var entry in rows)
        {
            if (entry is null) continue;
            var cell = CreateUI<G_UIItemCtrl>(G_Constant.m_strUIPublicItemCtrl, vGrid.gameObject);
            if (cell is null) continue;
            cell.a_bShowItemName = false;
            cell.ResetItem(RewardDepth(), entry.a_iType == G_SimpleRewardInfo.m_iTypeCurrency, entry.a_iValue, entry.a_iCount, false, false, 0, 0f, m_fRewardScale);
        }
        return rows;
    }

    /// <summary>
    /// Only reports: the tower list's OnCloseStage does the destroying, and closes itself as well
    /// on true.
    /// </summary>
    public void OnBtnClose(bool bStart) => m_vOnClose?.Invoke(bStart);

    public void OnBtnContentsInfo()
    {
        // Goes by the selected row's tower, not m_eType. With nothing selected, or another sub
        // type, the title is empty and no box opens.
        var (title, desc) = m_vSelectData?.a_iSubType switch
        {
            (int)GT_TowerOfTestType.Tower2 => ("text_key_tower_of_equipment_costume", "text_key_content_guide_tower_of_equipment_costume_desc"),
            (int)GT_TowerOfTestType.Tower1 => ("text_key_tower_of_guild", "text_key_content_guide_tower_of_guild_desc"),
            _ => ("", ""),
        };
        if (title.Length == 0) return;
        G_UITowerOfTestPopup.Scene()?.CreateInformationBox(title, new List<G_InformationBoxData> { new(G_InformationBoxData.m_iTypeText, desc) }, null);
    }

    private static void SetActive(GameObject? go, bool bState) => G_UITowerOfTestPopup.SetActive(go, bState);
}
