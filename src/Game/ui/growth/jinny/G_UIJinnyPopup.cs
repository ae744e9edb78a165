/*
 * Drives the jinny screen. ResetPopup binds the user and hero data, fills or refreshes the pooled
 * cells, then ends in TabInitialize, which picks a cell and opens the wanted tab through ShowTab.
 * The tabs work on one shared selection, m_vCurJinnyCellItemCtrl, which a cell changes through
 * SetCurSelectedItem. ResetPopup has to run before the other calls, since the user data, hero
 * status and close action are null until then. The enchant popup is a separate object, made on
 * demand and tracked by m_vEnchantPopup until its close callback clears that field.
 */
namespace Game.UI;

/// <summary>Tabs of the jinny screen.</summary>
public enum GT_JinnyTabType
{
    /// <summary>
    /// Also stands for no tab shown in m_eCurTabType, so the first ShowTab after a reset is not
    /// taken for a repeat.
    /// </summary>
    None = 0,
    LevelUp = 1,
    OverGrowth = 2,
    Synthesis = 3,
    /// <summary>
    /// Sizes the toggle and panel arrays: 4 slots, with 1 to 3 in use. A new tab has to go before
    /// it.
    /// </summary>
    Count = 4,
}

/// <summary>
/// The jinny screen: every jinny of the design table as a pooled cell, the selected one worked on in three
/// tabs (level-up, over-growth, synthesis), the total-level bonus and the door to the enchant popup. The hub
/// makes it once and resets it at every opening; between openings it keeps its cells and synthesis count.
/// </summary>
public sealed partial class G_UIJinnyPopup : G_UIBase
{
    public const int m_iPoolSize = 40;
    public const string m_strCellPath = "Prefebs/UI/Items/ui_item_jinny";
    public const string m_strEnchantPopupPath = "Prefebs/UI/Popup/ui_popup_jinny_enchant";
    public const float m_fToastTime = 1.5f;

    public int m_eTabType;
    public int m_eCurTabType;
    /// <summary>
    /// Stays null when no cell has an owned record, so code that uses it must allow for null.
    /// </summary>
    public G_UIJinnyCellItemCtrl? m_vCurJinnyCellItemCtrl;
    public readonly List<G_UIJinnyCellItemCtrl> m_vItemList = new();
    public readonly Queue<G_UIJinnyCellItemCtrl> m_vItemPoolQueue = new();
    public bool m_bJinnyCountZero;
    public G_UserCharData? m_vUserCharData;
    public G_CharacterStatus? m_vCharStatus;
    public G_UICurrencySystemCtrl? m_vCurrenctSystemCtrl;
    public UITweener[]? m_arrayResultTwenns;
    public int m_iTotalLevel;
    public int m_iSynthesisCount = 1;
    public int m_eCurLimitType;
    public int m_eCurAllCommitType;
    public G_UIJinnyEnchantPopup? m_vEnchantPopup;
    public Action? m_vOnClose;

    // The list.
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vGrid;
    public GameObject? m_vCellPool;
    public GameObject? m_vEmptyNotice;

    // Tabs and their panels, by tab 1 to 3 (index 0 unused).
    public G_UIToggleBtnCtrl?[] m_arrayTabToggles = new G_UIToggleBtnCtrl?[(int)GT_JinnyTabType.Count];
    public GameObject?[] m_arrayTabPanels = new GameObject?[(int)GT_JinnyTabType.Count];

    // The total-level box.
    public UILabel? m_vTotalLevelLabel;
    public UILabel? m_vTotalStatusLabel1;
    public UILabel? m_vTotalStatusLabel2;
    public GameObject? m_vTotalLevelDescObj;

    // The batch controls and presets of the later panels.
    public GameObject?[] m_arrayDropDowns = new GameObject?[3];
    public UILabel? m_vAllCommitLabel;
    public UILabel? m_vLimitLabel;
    public G_UIHoldBtnCtrl? m_vOverGrowthBtn;

    /// <summary>Enchant popups made (a second press while one is open makes none).</summary>
    public int a_iEnchantPopupCount { get; private set; }

    /// <summary>Times a tab's panel was redrawn by its button.</summary>
    public int a_iTabRedrawCount { get; private set; }

    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    private static void Toast(string strKey, float fTime) => SceneCtrl?.OnShowToastMessgae(G_Text.Get(strKey), fTime);

    // Made once, so opening again binds the same actions and allocates nothing.
    private readonly Action m_vOnTabInitialize;
    private readonly Action m_vOnEnchantClose;
    private readonly Action m_vOnBackKey;

    public G_UIJinnyPopup()
    {
        m_vOnTabInitialize = TabInitialize;
        m_vOnEnchantClose = OnEnchantPopupClose;
        m_vOnBackKey = OnBtnClose;
        m_vOnLevelUp = OnLevelUp;
        m_vOnLevelUpComplete = OnLevelUpComplete;
    }

    /// <summary>
    /// Called at each opening. The order counts: the wanted tab, user data and hero status are
    /// stored before the list step, because that step ends in TabInitialize, which needs all three.
    /// </summary>
    public void ResetPopup(Action? vOnClose, GT_JinnyTabType eTabType)
    {
        InitPopup(m_vOnBackKey);
        m_eTabType = (int)eTabType;
        m_bJinnyCountZero = false;
        m_eCurLimitType = 0;
        m_eCurAllCommitType = 0;
        var scene = SceneCtrl;
        scene?.UpdateCurrencyUI(GT_UIContents.Jinny);
        m_vCurrenctSystemCtrl = scene?.m_vCurrencySystemUI;
        // Looked up once, hidden children included. With no result group an empty array is kept,
        // so later openings don't search again.
        m_arrayResultTwenns ??= m_vResultGroup is null ? Array.Empty<UITweener>() : m_vResultGroup.GetComponentsInChildren<UITweener>(true);
        m_vOnClose = vOnClose;
        var hero = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit : null;
        m_vCharStatus = hero?.a_vStatus;
        m_vUserCharData = Users.a_vUserCharData;
        hero?.UpdateCameraState(false);
        if (m_vJinnySprite is not null) m_vJinnySprite.spriteName = "-";
        SetText(m_vSuccessRatioLabel, StringFormatter.Format(G_Text.Get("text_key_success_ratio"), 100));
        // Dropped so that TabInitialize chooses afresh; its ??= would otherwise keep the cell from
        // the last opening.
        m_vCurJinnyCellItemCtrl = null;
        // The pool is filled only when empty. With a table of 30 rows, the first opening makes 40
        // cells and uses 30, and the 10 left over keep the next opening from making more.
        if (m_vItemPoolQueue.Count == 0)
            for (int i = 0; i < m_iPoolSize; i++)
                if (CreateItemCell(m_vCellPool) is { } cell) m_vItemPoolQueue.Enqueue(cell);
        m_bJinnyCountZero = m_vUserCharData?.m_dicJinnyInfo is not { Count: > 0 };
        m_vEmptyNotice?.SetActive(m_bJinnyCountZero);
        foreach (var drop in m_arrayDropDowns) drop?.SetActive(false);
        ResetBtnLevelUp();
        ResetBtnOverGrowth();
        m_eCurAllCommitType = (int)GT_JinnyTabType.Synthesis;
        SetText(m_vAllCommitLabel, G_Text.Get("text_key_synthesis"));
        m_eCurLimitType = (int)GT_JinnyGrade.E;
        SetText(m_vLimitLabel, GetGradeComboBoxName(m_eCurLimitType));
        // Without this, reopening on the tab shown last would stop at the first test in ShowTab
        // and leave the old panel content.
        m_eCurTabType = 0;
        if (m_vItemList.Count == 0)
        {
            ResetItemList();
        }
        else
        {
            UpdateAllItem();
            StartScrollReset();
        }
        UpdatePresetInfo();
    }

    /// <summary>A new hidden cell from its template under the parent, or none.</summary>
    public G_UIJinnyCellItemCtrl? CreateItemCell(GameObject? vParent)
    {
        G_JinnyTemplates.Register();
        var cell = CreateUI<G_UIJinnyCellItemCtrl>(m_strCellPath, vParent);
        cell?.gameObject.SetActive(false);
        return cell;
    }

    /// <summary>The next pooled cell moved under the parent; a new one only when the pool is empty.</summary>
    public G_UIJinnyCellItemCtrl? GetItemCell(GameObject? vParent)
    {
        if (m_vItemPoolQueue.Count == 0) return CreateItemCell(vParent);
        var cell = m_vItemPoolQueue.Dequeue();
        // False keeps the cell's local position and scale, so it isn't shifted to hold its old
        // place on screen.
        cell.transform.SetParent(vParent?.transform, false);
        return cell;
    }

    /// <summary>Every jinny of the design table in table order: owned or not, unsorted.</summary>
    public void ResetItemList()
    {
        // Only forgets the cells; it neither hides them nor returns them to the pool. ResetPopup
        // calls this just when the list is already empty.
        m_vItemList.Clear();
        if (G_GlobalDataMGR.a_instance.GetTable<G_GlobalDataTable>(GT_DataTable.CharacterJinny, out var table) && table is not null)
            foreach (var row in table.Values)
            {
                if (row is not G_CharacterJinnyData data) continue;
                var cell = GetItemCell(m_vGrid?.gameObject);
                if (cell is null) continue;
                cell.gameObject.SetActive(true);
                cell.ResetCtrl(data, this);
                m_vItemList.Add(cell);
            }
        StartScrollReset();
    }

    private void StartScrollReset()
    {
        // The list is laid out at once; the selection and tab follow as the routine would end.
        ResetScrollImmediate(m_vScrollView, m_vGrid, null);
        TabInitialize();
    }

    /// <summary>Selects the equipped jinny (else the first owned one) and shows the tab asked for.</summary>
    public void TabInitialize()
    {
        foreach (var cell in m_vItemList)
        {
            if (cell.a_vSimpleData is null) continue;
            // The first cell with a record is taken, and the loop goes on in case a later one is
            // equipped. With A not owned, B owned and C equipped, B is taken first and then
            // replaced by C; with nothing equipped B stays.
            m_vCurJinnyCellItemCtrl ??= cell;
            if (m_vUserCharData is { } character && character.IsEquippedJinny(cell.a_vSimpleData.m_iID))
            {
                m_vCurJinnyCellItemCtrl = cell;
                break;
            }
        }
        TotalLevelInfoUpdate();
        switch ((GT_JinnyTabType)m_eTabType)
        {
            case GT_JinnyTabType.OverGrowth: OnBtnTabOverLevelUp(); break;
            case GT_JinnyTabType.Synthesis: OnBtnTabSynthesis(); break;
            default: OnBtnTabLevelUp(); break;
        }
    }

    public void OnBtnTabLevelUp() => ShowTab(GT_JinnyTabType.LevelUp);

    public void OnBtnTabOverLevelUp() => ShowTab(GT_JinnyTabType.OverGrowth);

    public void OnBtnTabSynthesis() => ShowTab(GT_JinnyTabType.Synthesis);

    private void ShowTab(GT_JinnyTabType eTab)
    {
        // A press on the tab already shown does nothing: no redraw, no count, no save.
        if (m_eCurTabType == (int)eTab) return;
        m_eCurTabType = (int)eTab;
        a_iTabRedrawCount++;
        m_arrayTabToggles[(int)eTab]?.OnToggleEnable();
        switch (eTab)
        {
            case GT_JinnyTabType.LevelUp: UpdateLevelUpInfo(); break;
            case GT_JinnyTabType.OverGrowth: UpdateOverGrowthInfo(); break;
            case GT_JinnyTabType.Synthesis: UpdateSynthesisInfo(); break;
        }
        // Starts at 1 as slot 0 is unused. For tab 2, panels 1 and 3 are hidden and 2 is shown,
        // after its content has been updated above.
        for (int i = 1; i < m_arrayTabPanels.Length; i++) m_arrayTabPanels[i]?.SetActive(i == (int)eTab);
        // Raised before the save call. Opening the screen comes through here too, because
        // ResetPopup clears the current tab, so each opening also saves.
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_DB = true;
        Users.SaveUserCharData();
    }

    /// <summary>Selects a cell's jinny (the cell asks only when it is owned).</summary>
    public void SetCurSelectedItem(G_UIJinnyCellItemCtrl vCell)
    {
        m_vCurJinnyCellItemCtrl = vCell;
        // The count belonged to the jinny selected before, so it starts again at 1; all three
        // panels are then redrawn, the hidden ones too.
        m_iSynthesisCount = 1;
        UpdateLevelUpInfo();
        UpdateOverGrowthInfo();
        UpdateSynthesisInfo();
    }

    public void UpdateAllItem()
    {
        foreach (var cell in m_vItemList) cell.UpdateAffectedInfo();
    }

    public void TotalLevelInfoUpdate()
    {
        m_iTotalLevel = m_vUserCharData?.GetJinnyTotalLevel() ?? 0;
        SetText(m_vTotalLevelLabel, StringFormatter.Format(G_Text.Get("text_key_jinny_total_level"), m_iTotalLevel));
        var source = m_vCharStatus?.m_vJinnyStatus;
        string format = G_Text.Get("text_key_jinny_total_status");
        // The bonuses are stored as fractions and shown as percent: 0.125 becomes 12.5. Without a
        // hero status both show 0.
        SetText(m_vTotalStatusLabel1, StringFormatter.Format(format, G_Text.Get("text_key_defense_penetration"),
            (source?.m_fJinnyTotalLevelDefensePeneteration ?? 0f) * 100f));
        SetText(m_vTotalStatusLabel2, StringFormatter.Format(format, G_Text.Get("text_key_gain_wog"),
            (source?.m_fJinnyTotalLevelGainWog ?? 0f) * 100f));
    }

    public void OnBtnTotalLevelInfo()
    {
        if (m_vTotalLevelDescObj is not null) m_vTotalLevelDescObj.SetActive(!m_vTotalLevelDescObj.activeSelf);
    }

    public void OnBtnInfo() =>
        SceneCtrl?.CreateInformationBox("text_key_jinny_total_level_title",
            new List<G_InformationBoxData> { new(G_InformationBoxData.m_iTypeText, "text_key_jinny_total_level_desc") }, null);

    public void OnBtnJinnyEnchant()
    {
        // Does nothing while one is open, with no cell selected, or when the cell lacks its owned
        // record or design row, both of which the popup is given below.
        if (m_vEnchantPopup is not null || m_vCurJinnyCellItemCtrl?.a_vSimpleData is not { } record || m_vCurJinnyCellItemCtrl.a_vData is not { } row) return;
        G_JinnyTemplates.Register();
        // In the field the popup goes under the normal mode UI; without one it goes beside this
        // screen, under the same parent, not inside it.
        var parent = G_GameFieldMGR.HasInstance ? SceneCtrl?.m_vNormalModeUI?.gameObject : null;
        m_vEnchantPopup = CreateUI<G_UIJinnyEnchantPopup>(m_strEnchantPopupPath, parent ?? gameObject.transform.parent?.gameObject);
        if (m_vEnchantPopup is null) return;
        a_iEnchantPopupCount++;
        m_vEnchantPopup.ResetPopup(row, record, m_vOnEnchantClose);
    }

    private void OnEnchantPopupClose()
    {
        // The popup may already be destroyed by the time it reports closing; then only the field
        // is cleared, which lets OnBtnJinnyEnchant open another.
        if (m_vEnchantPopup is { IsDestroyed: false } popup) Destroy(popup.gameObject);
        m_vEnchantPopup = null;
        UpdateLevelUpInfo();
    }

    public void OnBtnClose()
    {
        // Pops only when this screen is on top, so a press can't remove another popup's entry; the
        // close action runs either way.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    public override bool CheckEscape()
    {
        // False passes the key on: unlike OnBtnClose, nothing is done here, not even the close
        // action, unless this screen is on top. Count comes first because Peek fails on an empty
        // list.
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        PopPopupPair();
        m_vOnClose?.Invoke();
        return true;
    }

    private static void SetText(UILabel? vLabel, string strText)
    {
        if (vLabel is not null) vLabel.text = strText;
    }
}
