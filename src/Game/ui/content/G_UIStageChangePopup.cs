/*
 * Runs the stage selection screen. ResetPopup reads the player's last and best stage, then either
 * presses the tab that holds the last stage or hands over to the dungeon form. A tab press goes
 * through ShowTab to ResetNormalModeInfo, which branches: ordinary tabs go on to ResetInfo, which
 * refills the stage cells and selects one, while the demon-world tab shows a level ladder without
 * cells. Both routes set m_vDetailRewardList and call StartDetailReward. OnBtnClose empties the
 * pools and the selection, so ResetPopup has to run again before the screen is used.
 */
using GT_StageDifficulty = Game.Data.GT_StageDifficulty;

namespace Game.UI;

/// <summary>
/// The stage selection: five difficulty tabs, one world of stage cells at a time, the selected stage's texts
/// and reward preview, the demon-world level ladder, and the start of the chosen stage. The hub makes it once
/// and resets it at every opening; the dungeon form lists a dungeon's levels.
/// </summary>
public sealed partial class G_UIStageChangePopup : G_UIBase
{
    public enum GT_StageLevel
    {
        Normal = 0,
        Hard = 1,
        VeryHard = 2,
        Nightmare = 3,
        DemonWorld = 4,
        Count = 5,
    }

    public const float m_fToastTime = 1.5f;
    public const int m_iRewardsPerPage = 5;
    public const int m_iChargeLimitProductID = 4000001;
    public const int m_iDemonWorldBossTime = 20;

    // A tab opens once the best stage's id is above its threshold (the normal tab is always open).
    private static readonly int[] m_arrayTabThresholds = [0, 120050, 140050, 160050, 180100];

    /// <summary>
    /// Indexed by m_iCurDifficulty - 1. There is no demon-world text, so readers must check the
    /// range.
    /// </summary>
    private static readonly string[] m_arrayDescKeys =
        ["text_key_stage_normal_desc", "text_key_stage_hard_desc", "text_key_stage_very_hard_desc", "text_key_stage_nightmare_desc"];

    /// <summary>
    /// Called by OnBtnClose with the reason: -1 after a stage was started, 0 for the back key or
    /// the dungeon button, 1 for the special mode button.
    /// </summary>
    public Action<int>? m_vNotifyClose;
    public GT_StageType m_eStageType = GT_StageType.Count;
    public int m_iSubType;
    /// <summary>
    /// The difficulty tab shown. Count means none, which keeps the "already on this tab" checks
    /// from swallowing the first press.
    /// </summary>
    public GT_StageLevel m_eCurTab = GT_StageLevel.Count;
    /// <summary>
    /// The world (stage group) shown, not a difficulty tab. ResetPopup sets it to 0, which
    /// ResetNormalModeInfo reads as "no world chosen yet".
    /// </summary>
    public int m_iCurTab;
    /// <summary>
    /// The value of m_eCurTab plus one, so Normal is 1 and DemonWorld is 5. It is compared with
    /// GT_StageDifficulty and used as a lookup key, so the two enums have to stay one apart.
    /// </summary>
    public int m_iCurDifficulty;
    public G_UIStageCellItemCtrl? m_vCurSelectedCell;
    public int m_iDetailRewardPage;
    /// <summary>
    /// The index of the last reward page, counted from zero; 0 means a single page.
    /// FillDetailReward computes it.
    /// </summary>
    public int m_iDetailRewardPageCount;
    public List<G_FieldRewardDataClass>? m_vDetailRewardList;
    public G_ShopProductData? m_vChargeLimitProduct;
    public int m_iSelectedDemonWorldStage = 1;
    /// <summary>
    /// The index into m_arrayStepToggles that goes with m_iStageAddCount: 0 for 1, 1 for 10, 2 for
    /// 100. SetStep changes the two together.
    /// </summary>
    public int m_iStageChangeType;
    public int m_iStageAddCount = 1;
    public int m_iMaxDWStage = 1;

    public G_ItemPool<G_UIStageCellItemCtrl>? m_vStageItemPool;
    public G_ItemPool<G_UIItemCtrl>? m_vDetailRewardItemPool;
    public G_ItemPool<G_UIStageCurrencyCellItemCtrl>? m_vDWRewardItemPool;

    // Widgets, filled by the template.
    public G_UIToggleBtnCtrl?[] m_arrayTabToggles = new G_UIToggleBtnCtrl?[(int)GT_StageLevel.Count];
    public UITable? m_vTabTable;
    public GameObject? m_vNormalBtnGroup;
    public GameObject? m_vDungeonBtnGroup;
    public GameObject? m_vCommonInfoGroup;
    public GameObject? m_vDWInfoGroup;
    public UILabel? m_vContentNameLabel;
    public UILabel? m_vWorldNameLabel;
    public UILabel? m_vStageNameLabel;
    public UILabel? m_vDescLabel;
    public UISprite? m_vWorldPreviewSprite;
    public UILabel? m_vBossElementLabel;
    public GameObject?[] m_arrayElementSprites = new GameObject?[(int)GT_Element.Count];
    public GameObject? m_vTitleRewardGroup1;
    public GameObject? m_vTitleRewardGroup2;
    public UILabel? m_vTitleLabel1;
    public UILabel? m_vTitleValueLabel1;
    public UILabel? m_vTitleLabel2;
    public UILabel? m_vTitleValueLabel2;
    public UILabel? m_vSingleTitleLabel;
    public UILabel? m_vSingleTitleValueLabel;
    public UILabel? m_vRewardPageLabel;
    public GameObject?[] m_arrayAutoChargeLabels = [];
    public GameObject? m_vEnterBtn;
    public UILabel? m_vEnterBtnLabel;
    public GameObject? m_vSkipBtn;
    public UILabel? m_vSkipBtnLabel;
    public GameObject? m_vSkipAllBtn;
    public UILabel? m_vSkipAllBtnLabel;
    public GameObject? m_vChargeBtn;
    public GameObject?[] m_arrayCostObjs = [];
    public G_UICurrencyCtrl? m_vEnterCost;
    public G_UICurrencyCtrl? m_vSkipCost;
    public G_UICurrencyCtrl? m_vSkipAllCost;
    public UILabel? m_vChargeLimitLabel;
    public GameObject? m_vSubBtnDesc;
    public UITable? m_vEntryBtnTable;
    public UIGrid? m_vStageGrid;
    public UIScrollView? m_vStageScrollView;
    public Transform? m_vPoolParent;
    public UIGrid? m_vRewardGrid;
    public UIGrid? m_vDWRewardGrid;
    public UIScrollView? m_vDWRewardScrollView;
    public UILabel? m_vDWStageLabel;
    public UILabel? m_vDWClearConditionLabel;
    public G_UIElementIconCtrl? m_vDWElementIcon;
    public UILabel? m_vDWDefPenLabel;
    public GameObject? m_vDWEvilResistanceLabel;
    public G_UIToggleBtnCtrl?[] m_arrayStepToggles = new G_UIToggleBtnCtrl?[3];
    public G_PlayParticle? m_vDWEffect;

    private readonly Action m_vBackKeyClose;
    private readonly Action<G_UIStageCellItemCtrl> m_vOnSelectCell;
    private Routine? m_vRewardRoutine;

    public G_UIStageChangePopup()
    {
        // Both delegates are made once, so every opening and every stage cell receives the same
        // instance instead of a new one.
        m_vBackKeyClose = () => OnBtnClose(0);
        m_vOnSelectCell = OnSelectCell;
    }

    /// <summary>The detail reward cells shown now (normal panel), in order.</summary>
    public IReadOnlyList<G_UIItemCtrl> a_vShownRewardCells => m_vDetailRewardItemPool?.GetActiveItemList() ?? [];

    /// <summary>The demon-world reward cells shown now.</summary>
    public IReadOnlyList<G_UIStageCurrencyCellItemCtrl> a_vShownDWCells => m_vDWRewardItemPool?.GetActiveItemList() ?? [];

    /// <summary>The stage cells of the world shown now.</summary>
    public IReadOnlyList<G_UIStageCellItemCtrl> a_vStageCells => m_vStageItemPool?.GetActiveItemList() ?? [];

    /// <summary>
    /// Takes the ladder's levels from the raw saved ids, whereas row lookups go through
    /// ClampStageID. Missing user data counts as id 0.
    /// </summary>
    public void ResetPopup(GT_StageType eType, int iSubType, Action<int>? vNotifyClose)
    {
        InitPopup(m_vBackKeyClose);
        SetActive(m_vDWEvilResistanceLabel, false);
        m_vNotifyClose = vNotifyClose;
        Hero()?.UpdateCameraState(false);

        var users = G_UserDataMGR.a_instance;
        int last = users.a_vUserLocalData?.m_iLastStageContentsID ?? 0;
        int best = users.a_vUserGameStatusData?.m_iStageContentsID ?? 0;
        // A demon-world id is the start id plus the level, so start + 37 selects level 37. For a
        // player who last played an ordinary stage the difference is below 1 and the ladder starts
        // at level 1.
        m_iSelectedDemonWorldStage = Math.Max(1, last - G_Constant.m_iStageDemonWorldStartID);
        m_iMaxDWStage = Math.Max(1, best - G_Constant.m_iStageDemonWorldStartID);
        m_eStageType = eType;
        m_iSubType = iSubType;
        m_iCurTab = 0;

        StopDWEffect();
        // Looked up until a row is found, then kept for later openings.
        m_vChargeLimitProduct ??= G_GlobalDataMGR.a_instance.GetData<G_ShopProductData>(GT_DataTable.Shop, m_iChargeLimitProductID);

        if (eType == GT_StageType.Normal)
        {
            var lastRow = LastStageRow();
            if (lastRow is not null)
            {
                // Forgets the previous opening's tab; otherwise pressing the same tab again would
                // return early and leave the old cells and texts.
                m_eCurTab = GT_StageLevel.Count;
                PressTab(TabOfStage(lastRow.a_iID));
            }
        }
        else
            ResetDungeonInfo(iSubType);
        ResetBtnsinfo(eType);
    }

    /// <summary>The tab an opening chooses for the last stage's row id.</summary>
    public static GT_StageLevel TabOfStage(int iRowID)
    {
        // Goes from the highest threshold down, so the first hit is the hardest tab that fits:
        // 140051 gives VeryHard, 140050 still gives Hard, and 120050 or less falls through to
        // Normal.
        for (int i = m_arrayTabThresholds.Length - 1; i > 0; i--)
            if (iRowID > m_arrayTabThresholds[i]) return (GT_StageLevel)i;
        return GT_StageLevel.Normal;
    }

    private void PressTab(GT_StageLevel eTab)
    {
        switch (eTab)
        {
            case GT_StageLevel.Normal: OnBtnNormal(); break;
            case GT_StageLevel.Hard: OnBtnHard(); break;
            case GT_StageLevel.VeryHard: OnBtnVeryHard(); break;
            case GT_StageLevel.Nightmare: OnBtnNightmare(); break;
            case GT_StageLevel.DemonWorld: OnBtnDemonWorld(); break;
        }
    }

    private void ResetBtnsinfo(GT_StageType eType)
    {
        bool normal = eType == GT_StageType.Normal;
        SetActive(m_vNormalBtnGroup, normal);
        SetActive(m_vDungeonBtnGroup, !normal);
        if (normal)
        {
            int bestId = BestStageRow()?.a_iID ?? 0;
            // "Less than threshold + 1" is the same test as the "at or below" in OnGatedTab, so
            // the lock shown and the press agree. With no best row the id is 0 and all four gated
            // tabs are locked. The two tests have to change together.
            for (int i = 1; i < m_arrayTabToggles.Length; i++)
                m_arrayTabToggles[i]?.ResetLockState(bestId < m_arrayTabThresholds[i] + 1);
        }
        m_vTabTable?.Reposition();
    }

    public void OnBtnNormal()
    {
        if (m_eCurTab == GT_StageLevel.Normal) return;
        StopDWEffect();
        ShowTab(GT_StageLevel.Normal);
    }

    public void OnBtnHard() => OnGatedTab(GT_StageLevel.Hard);

    public void OnBtnVeryHard() => OnGatedTab(GT_StageLevel.VeryHard);

    public void OnBtnNightmare() => OnGatedTab(GT_StageLevel.Nightmare);

    public void OnBtnDemonWorld() => OnGatedTab(GT_StageLevel.DemonWorld);

    /// <summary>
    /// Shared by the four tabs that need progress. It compares the player's best stage, not the
    /// last one played, with the tab's threshold: for Hard, 120050 is refused with a toast and
    /// 120051 passes. A refused press leaves m_eCurTab as it was.
    /// </summary>
    private void OnGatedTab(GT_StageLevel eTab)
    {
        if (m_eCurTab == eTab) return;
        StopDWEffect();
        var best = BestStageRow();
        if (best is null) return;
        if (best.a_iID <= m_arrayTabThresholds[(int)eTab])
        {
            Toast("text_key_req_clear_all_prev_diff_stages");
            return;
        }
        ShowTab(eTab);
    }

    /// <summary>
    /// Callers have already checked that the tab may open. The tab and the difficulty have to be
    /// set before ResetNormalModeInfo, which branches on the difficulty, and before the reward
    /// fill, which asks OnDemonWorldTab.
    /// </summary>
    private void ShowTab(GT_StageLevel eTab)
    {
        bool demon = eTab == GT_StageLevel.DemonWorld;
        SetActive(m_vCommonInfoGroup, !demon);
        SetActive(m_vDWInfoGroup, demon);
        m_arrayTabToggles[(int)eTab]?.OnToggleEnable();
        m_eCurTab = eTab;
        m_iCurDifficulty = (int)eTab + 1;
        // The ladder's step survives between openings; its toggle shows it.
        if (demon) m_arrayStepToggles[m_iStageChangeType]?.OnToggleEnable();
        if (demon && m_vDWEffect is not null)
        {
            // The object is switched on before playing, the reverse of StopDWEffect, which stops
            // the particles first and then hides the object.
            m_vDWEffect.gameObject.SetActive(true);
            m_vDWEffect.PlayParticle(false);
        }
        ResetNormalModeInfo();
    }

    /// <summary>
    /// Chooses the world to show on the current tab, starting from the last stage played. The level
    /// matters only for finding a row to pass to ResetInfo; FillStageCells picks the selected cell
    /// by itself.
    /// </summary>
    private void ResetNormalModeInfo()
    {
        Scene()?.UpdateCurrencyUI(GT_UIContents.Dungeon_Menu);
        foreach (var label in m_arrayAutoChargeLabels) SetActive(label, false);
        if (m_iCurDifficulty == (int)GT_StageDifficulty.DemonWorld)
        {
            ResetDWInfo();
            return;
        }
        ResetUILabelText(m_vContentNameLabel, "text_key_change_field");
        int last = G_UserDataMGR.a_instance.a_vUserLocalData?.m_iLastStageContentsID ?? 0;
        var (row, level) = G_FieldContentsDataClass.GetFieldStageData(G_UIStageCellItemCtrl.ClampStageID(last));
        if (row is not null && row.a_iSubType == (int)GT_StageDifficulty.DemonWorld)
        {
            // The last stage was in the demon world and so names no ordinary world: 20 is used
            // unless a world was already chosen since the opening, in which case that one stays.
            if (m_iCurTab == 0) m_iCurTab = 20;
            level = 1;
        }
        else if (row is not null)
        {
            // The world carries over to other difficulties, the level doesn't. If the last stage
            // was Hard, world 7, level 12, the Hard tab looks up (2, 7, 12) and the Normal tab (1,
            // 7, 1).
            m_iCurTab = row.a_iGroup;
            if (row.a_iSubType != m_iCurDifficulty) level = 1;
        }
        else level = 1;
        var stage = GetStage(m_iCurDifficulty, m_iCurTab, level);
        // Without a matching stage nothing is refilled, and the cells and texts stay as they were.
        if (stage is not null) ResetInfo(GT_StageType.Normal, m_iCurDifficulty, m_iCurTab, stage);
    }

    // The normal mode's lookup; without the mode (a bare screen) the design tree answers the same way.
    private static G_FieldContentsDataClass? GetStage(int iDifficulty, int iWorld, int iLevel)
    {
        if (G_GameFieldMGR.HasInstance && G_GameFieldMGR.a_instance.a_vFieldNormalCtrl is { } normal) return normal.GetStage(iDifficulty, iWorld, iLevel);
        var levels = G_FieldContentsDataClass.GetFieldList(GT_StageType.Normal, iDifficulty, iWorld);
        return levels is not null && levels.TryGetValue(iLevel, out var row) ? row : null;
    }

    /// <summary>
    /// Shows one world or dungeon. The sub type and group are stored first, since OnTabChange steps
    /// from m_iCurTab. Of vData only the name key is read here; the cells come from a fresh lookup
    /// by type, sub type and group.
    /// </summary>
    private void ResetInfo(GT_StageType eType, int iSubType, int iGroup, G_FieldContentsDataClass? vData)
    {
        m_iSubType = iSubType;
        m_iCurTab = iGroup;
        if (vData is not null && eType == GT_StageType.Normal)
        {
            if (m_vWorldNameLabel is not null && vData.a_strNameKey is { Length: > 0 } nameKey) m_vWorldNameLabel.text = G_Text.Get(nameKey);
            // The prefix is cut off, so "text_key_world_name_forest" gives the sprite "World -
            // forest". The length check keeps the slice from throwing on a shorter key, in which
            // case the sprite stays unchanged.
            if (m_vWorldPreviewSprite is not null && vData.a_strNameKey is { } key && key.Length >= m_iWorldNamePrefixLength)
                m_vWorldPreviewSprite.spriteName = "World - " + key[m_iWorldNamePrefixLength..];
        }
        if (eType == GT_StageType.Dungeon) ResetDungeonHeader(iSubType);
        FillStageCells(eType, iSubType, iGroup);
        ResetEntryBtnCtrl(eType, iSubType);
    }

    /// <summary>The length of "text_key_world_name_": the preview sprite is named after the rest of the key.</summary>
    public const int m_iWorldNamePrefixLength = 20;

    private void FillStageCells(GT_StageType eType, int iSubType, int iGroup)
    {
        m_vStageItemPool ??= new G_ItemPool<G_UIStageCellItemCtrl>(G_UIStageCellItemCtrl.m_strTemplatePath, m_vStageGrid?.transform, m_vPoolParent);
        m_vStageItemPool.ClearItems();
        // The cells being refilled are no longer the selection.
        m_vCurSelectedCell = null;
        // A missing list leaves the grid empty and nothing selected.
        var rows = G_FieldContentsDataClass.GetFieldList(eType, iSubType, iGroup);
        if (rows is not null)
        {
            foreach (var row in rows.Values)
            {
                if (row is null) continue;
                var cell = m_vStageItemPool.SpawnItem();
                if (cell is null) continue;
                cell.ResetCtrl(row, m_vOnSelectCell);
                // The cell of level 1 becomes the selection, which also fills the stage texts and
                // schedules the reward preview through OnSelectCell. If the world has no level 1
                // row, there is no selection and those texts are not refreshed.
                if (row.a_iLevel == 1) OnSelectCell(cell);
            }
        }
        // The scroll is reset first and centred on the selected cell afterwards; the other way
        // round the reset would undo the centring.
        ResetScrollImmediate(m_vStageScrollView, m_vStageGrid, null);
        if (m_vCurSelectedCell is not null && m_vStageGrid is not null)
        {
            // The centring gets a position counted from one: the first of ten children is 1 of 10.
            int order = m_vCurSelectedCell.transform.GetSiblingIndex() + 1;
            ResetScrollCenterOnChild(true, m_vStageScrollView, order, m_vStageGrid.transform.childCount, m_vStageGrid.cellHeight);
        }
    }

    /// <summary>
    /// Dungeons set up their own buttons. A normal stage offers only the enter button, and
    /// everything else is switched off explicitly because the same popup may have shown a dungeon
    /// before.
    /// </summary>
    private void ResetEntryBtnCtrl(GT_StageType eType, int iSubType)
    {
        if (eType == GT_StageType.Dungeon)
        {
            ResetDungeonEntryBtns(iSubType);
            return;
        }
        SetActive(m_vEnterBtn, true);
        SetActive(m_vSkipBtn, false);
        SetActive(m_vSkipAllBtn, false);
        SetActive(m_vChargeBtn, false);
        foreach (var cost in m_arrayCostObjs) SetActive(cost, false);
        SetActive(m_vSubBtnDesc, false);
        ResetUILabelText(m_vEnterBtnLabel, "text_key_enter");
        ResetUILabelText(m_vSkipBtnLabel, "text_key_dungeon_skip");
        ResetUILabelText(m_vSkipAllBtnLabel, "text_key_dungeon_skip_all");
        m_vEntryBtnTable?.Reposition();
    }

    private void OnSelectCell(G_UIStageCellItemCtrl vCell)
    {
        // The old cell is deselected before the new one is selected, so choosing the same cell
        // again leaves it highlighted. A destroyed cell must not be called, hence the check.
        if (m_vCurSelectedCell is { IsDestroyed: false } previous) previous.OnSelectState(false);
        vCell.OnSelectState(true);
        m_vCurSelectedCell = vCell;
        ResetStageInfo();
    }

    /// <summary>
    /// Runs after OnSelectCell has stored the cell, because the title values are read from
    /// m_vCurSelectedCell.
    /// </summary>
    private void ResetStageInfo()
    {
        var cell = m_vCurSelectedCell;
        var row = cell?.a_vData;
        if (cell is null || row is null) return;
        // A new stage starts on the first page. With the last page index also at 0, the right
        // arrow does nothing until the fill has counted the cells.
        m_iDetailRewardPage = 0;
        m_iDetailRewardPageCount = 0;
        m_vDetailRewardList = G_FieldRewardDataClass.GetRewardList(row.a_iDisplayReward);
        StartDetailReward();
        SetActive(m_vBossElementLabel?.gameObject, false);
        // All element icons are hidden first, since ShowBossElement only ever switches one on.
        foreach (var sprite in m_arrayElementSprites) SetActive(sprite, false);
        SetActive(m_vTitleRewardGroup1, true);
        SetActive(m_vTitleRewardGroup2, false);
        if (row.a_eType == GT_StageType.Normal)
        {
            ShowBossElement(row);
            SetTitleReward("text_key_gain_exp_value", "text_key_equipment_drop_ratio");
            // The unsigned comparison covers both ends: difficulties 1 to 4 map to entries 0 to 3,
            // while 0 wraps to a huge number and 5 is past the end, so both leave the description
            // alone.
            if ((uint)(m_iCurDifficulty - 1) < (uint)m_arrayDescKeys.Length) ResetUILabelText(m_vDescLabel, m_arrayDescKeys[m_iCurDifficulty - 1]);
            ResetUILabelText(m_vStageNameLabel, "text_key_world_by_stage", row.a_iGroup, row.a_iLevel);
        }
        else if (row.a_eType == GT_StageType.Dungeon)
            ResetDungeonStageInfo(row);
    }

    // The boss of the stage's field row; a missing row or monster leaves the element hidden.
    private void ShowBossElement(G_FieldContentsDataClass vRow)
    {
        var data = G_GlobalDataMGR.a_instance;
        var contents = data.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, vRow.a_iStageID);
        // The lookup goes from stage row to field to boss. The stage id is first tried as a
        // FieldContents key, whose own stage id then names the field; if there is no such row, the
        // id is used as the field id directly.
        int fieldId = contents?.a_iStageID ?? vRow.a_iStageID;
        var field = data.GetData<G_FieldDataClass>(GT_DataTable.Field, fieldId);
        var boss = field is null ? null : data.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, field.a_iBossID);
        if (boss is null) return;
        SetActive(m_vBossElementLabel?.gameObject, true);
        ResetUILabelText(m_vBossElementLabel, "text_key_bosselement");
        int element = (int)boss.a_ElementalType;
        if ((uint)element < (uint)m_arrayElementSprites.Length) SetActive(m_arrayElementSprites[element], true);
    }

    private void SetTitleReward(string strTitleKey1, string strTitleKey2)
    {
        var cell = m_vCurSelectedCell;
        SetActive(m_vTitleRewardGroup1, true);
        SetActive(m_vTitleRewardGroup2, false);
        ResetUILabelText(m_vTitleLabel1, strTitleKey1);
        ResetUILabelText(m_vTitleLabel2, strTitleKey2);
        if (m_vTitleValueLabel1 is not null) m_vTitleValueLabel1.text = cell?.a_strTitleReward1 ?? string.Empty;
        if (m_vTitleValueLabel2 is not null) m_vTitleValueLabel2.text = cell?.a_strTitleReward2 ?? string.Empty;
    }

    /// <summary>
    /// The counterpart of SetTitleReward: one switches to the single-value group, the other back to
    /// the pair, so the two groups are never left on together.
    /// </summary>
    private void SetSingleTitleReward(string strTitleKey, string strAmount)
    {
        SetActive(m_vTitleRewardGroup1, false);
        SetActive(m_vTitleRewardGroup2, true);
        ResetUILabelText(m_vSingleTitleLabel, strTitleKey);
        if (m_vSingleTitleValueLabel is not null) m_vSingleTitleValueLabel.text = strAmount;
    }

    public void OnBtnTabChangeLeft() => OnTabChange(-1);

    public void OnBtnTabChangeRight() => OnTabChange(1);

    private void OnTabChange(int iDirection)
    {
        if (m_eStageType == GT_StageType.Dungeon)
        {
            OnDungeonTabChange(iDirection);
            return;
        }
        if (m_eStageType != GT_StageType.Normal || m_iCurDifficulty == (int)GT_StageDifficulty.DemonWorld) return;
        // The neighbouring world counts as existing if it has a level 1 stage on the same
        // difficulty. At either end the lookup finds nothing and the world stays, so no separate
        // limit is kept.
        var stage = GetStage(m_iCurDifficulty, m_iCurTab + iDirection, 1);
        if (stage is not null) ResetInfo(GT_StageType.Normal, stage.a_iSubType, stage.a_iGroup, stage);
    }

    public void OnBtnRewardPageLeft()
    {
        if (m_iDetailRewardPage <= 0) return;
        m_iDetailRewardPage--;
        StartDetailReward();
    }

    public void OnBtnRewardPageRight()
    {
        // Compares two zero-based indexes: with 12 cells the last page is 2, so a press on page 2
        // does nothing.
        if (m_iDetailRewardPage >= m_iDetailRewardPageCount) return;
        m_iDetailRewardPage++;
        StartDetailReward();
    }

    public void OnBtnAddOne() => SetStep(0, 1);

    public void OnBtnAddTen() => SetStep(1, 10);

    public void OnBtnAddHundred() => SetStep(2, 100);

    /// <summary>
    /// The type doubles as the toggle's index, so it has to stay within the three step toggles.
    /// </summary>
    private void SetStep(int iType, int iCount)
    {
        m_iStageChangeType = iType;
        m_iStageAddCount = iCount;
        m_arrayStepToggles[iType]?.OnToggleEnable();
    }

    public void OnBtnDWStageNext()
    {
        if (m_iSelectedDemonWorldStage < m_iMaxDWStage)
        {
            // The last step is shortened to the maximum: from 95 with a step of 10 and a maximum
            // of 100 the level becomes 100, and the next press shows the toast.
            m_iSelectedDemonWorldStage = Math.Min(m_iSelectedDemonWorldStage + m_iStageAddCount, m_iMaxDWStage);
            ResetDWInfo();
        }
        else Toast("text_key_already_best_stage");
    }

    public void OnBtnDWStagePrev()
    {
        // Stops at level 1 without a message, so from 5 a step of 10 gives 1. The info is
        // refreshed even if the level didn't change.
        m_iSelectedDemonWorldStage = Math.Max(m_iSelectedDemonWorldStage - m_iStageAddCount, 1);
        ResetDWInfo();
    }

    /// <summary>The recommended penetration of a demon-world level (the level's boss armour).</summary>
    public static float DemonWorldRequirement(int iLevel)
    {
        var data = G_GlobalDataMGR.a_instance;
        // All ladder levels share the field of the start id. The level comes in through
        // GetAddedBossID, which may name another boss, and through the final formula. Without the
        // game mode the field's own boss is used, and a missing row counts as armour 0.
        int bossId = data.GetData<G_FieldDataClass>(GT_DataTable.Field, G_Constant.m_iStageDemonWorldStartID)?.a_iBossID ?? 0;
        if (G_GameFieldMGR.HasInstance && G_GameFieldMGR.a_instance.a_vFieldNormalCtrl is { } normal) bossId = normal.GetAddedBossID(bossId, iLevel);
        float armour = data.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, bossId)?.a_fArmorRate ?? 0f;
        return G_Calculator.GetDemonWorldReqDefPen(armour, iLevel);
    }

    /// <summary>
    /// Redraws the ladder for the selected level, after the tab opens and after each step. It
    /// touches no stage cell.
    /// </summary>
    private void ResetDWInfo()
    {
        int level = m_iSelectedDemonWorldStage;
        ResetUILabelText(m_vDWStageLabel, "text_key_demon_world_stage_format", level);
        ResetUILabelText(m_vDWClearConditionLabel, "text_key_clear_condition_kill_boss", m_iDemonWorldBossTime);
        if (m_vDWDefPenLabel is not null)
        {
            m_vDWDefPenLabel.gameObject.SetActive(true);
            m_vDWDefPenLabel.text = G_UIStageCellItemCtrl.PenetrationText(DemonWorldRequirement(level),
                G_UIStageCellItemCtrl.HeroStatus()?.m_fDefensePenetration ?? 0f);
        }
        m_vDWElementIcon?.ResetCtrl((GT_Element)G_Calculator.GetStageElement(level));
        var contents = G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, G_Constant.m_iStageDemonWorldStartID);
        // Each level uses the start row's reward list; the level itself is applied when the cells
        // are filled, which is why a step has to schedule a new fill.
        m_vDetailRewardList = contents is null ? null : G_FieldRewardDataClass.GetRewardList(contents.a_iNormalReward);
        StartDetailReward();
    }

    public void OnBtnEnterStage()
    {
        var game = G_GameMGR.a_instance;
        // Comes before the cell checks because no cell stands for a ladder level, and
        // m_vCurSelectedCell may still belong to the tab shown before. The world is passed as 0
        // and the selected level as the stage.
        if (m_eStageType == GT_StageType.Normal && m_eCurTab == GT_StageLevel.DemonWorld)
        {
            game.StartGameMode(GT_GameMode.NormalStage, (int)GT_StageDifficulty.DemonWorld, 0, m_iSelectedDemonWorldStage);
            OnBtnClose(-1);
            return;
        }
        var cell = m_vCurSelectedCell;
        var row = cell?.a_vData;
        // No selection is an ordinary case, for instance after a close or in a world without a
        // level 1 row, so the press is ignored silently.
        if (cell is null || cell.IsDestroyed || row is null) return;
        if (cell.a_bLock)
        {
            Toast("text_key_stage_clear_first");
            return;
        }
        if (!game.CheckEntryContents()) return;
        if (row.a_eType == GT_StageType.Dungeon)
        {
            // Closing is left to EnterDungeon on this path, as the return skips the OnBtnClose
            // below.
            EnterDungeon(row);
            return;
        }
        if (row.a_eType == GT_StageType.Normal)
            game.StartGameMode(GT_GameMode.NormalStage, row.a_iSubType, row.a_iGroup, row.a_iLevel);
        OnBtnClose(-1);
    }

    public void OnBtnDungeonMode() => OnBtnClose(0);

    public void OnBtnSpecialMode() => OnBtnClose(1);

    public void OnBtnSubBtn() { }

    /// <summary>Empties the pools (the shown cells are destroyed) and tells the hub what closed the screen.</summary>
    public void OnBtnClose(int iType)
    {
        // The pending fill is cancelled first; otherwise it would run at the end of the frame and
        // put new cells into the pools emptied here.
        StopRewardRoutine();
        m_vStageItemPool?.ClearItems(0);
        m_vDetailRewardItemPool?.ClearItems(0);
        m_vDWRewardItemPool?.ClearItems(0);
        // The selected cell is gone with them; a later enter before any selection does nothing.
        m_vCurSelectedCell = null;
        // Called last, so the receiver finds the popup already cleaned up.
        m_vNotifyClose?.Invoke(iType);
    }

    private void StopDWEffect()
    {
        if (m_vDWEffect is null) return;
        m_vDWEffect.StopParticle();
        m_vDWEffect.gameObject.SetActive(false);
    }

    private static G_FieldContentsDataClass? LastStageRow() =>
        StageRow(G_UserDataMGR.a_instance.a_vUserLocalData?.m_iLastStageContentsID ?? 0);

    private static G_FieldContentsDataClass? BestStageRow() =>
        StageRow(G_UserDataMGR.a_instance.a_vUserGameStatusData?.m_iStageContentsID ?? 0);

    /// <summary>
    /// Gives null if the clamped id has no row. Callers treat that as "no progress known": no tab
    /// is pressed and the gated tabs don't open.
    /// </summary>
    private static G_FieldContentsDataClass? StageRow(int iStageID) =>
        G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, G_UIStageCellItemCtrl.ClampStageID(iStageID));

    /// <summary>
    /// The hero, the scene and the toast all tolerate missing managers, so the popup can run on its
    /// own; a toast is then simply not shown.
    /// </summary>
    private static G_CharacterUnit? Hero() => G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit : null;

    private static G_UIGameSceneCtrl? Scene() => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static void Toast(string strKey) => Scene()?.OnShowToastMessgae(G_Text.Get(strKey), m_fToastTime);

    private static void SetActive(GameObject? go, bool bState)
    {
        // Compares the object's own flag and not its visibility, so an object under a hidden
        // parent still gets the right state for when the parent is shown.
        if (go is not null && go.activeSelf != bState) go.SetActive(bState);
    }
}
