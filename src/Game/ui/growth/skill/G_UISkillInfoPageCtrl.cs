/*
 * Builds the card page and keeps its grid, large view and tabs in step with one selection,
 * m_vSelectedCard. ResetPage makes the pooled cells once, fills the grid and opens the first tab;
 * OnSelectCard and the tab buttons then decide which work area shows and refresh it. The selection
 * is a cell, not a card, and cells are reused, so UpdateSkillInvenInfo finds it again by card id
 * after each rebuild. Grades 1 to 3 lead to engraving, grade 4 to the world tree and, from a total
 * level of 100, to the hidden skill.
 */
namespace Game.UI;

/// <summary>
/// The skill popup's first page: every card of the table in a pooled grid (owned ones first), the selected
/// card in a large view, the three sub-tabs of the work areas below it, the growth bonus and the entry to the
/// card synthesis. The work areas, the equipped slots and the presets are filled by their own controls.
/// </summary>
public sealed partial class G_UISkillInfoPageCtrl : G_UIBase
{
    /// <summary>
    /// The values index m_arrayToggles. Count is the array's size and also means that no tab is
    /// open yet.
    /// </summary>
    public enum GT_SKillInfoTab
    {
        EquipEffect = 0,
        HoldingSkill = 1,
        HiddenSkill = 2,
        Count = 3,
    }

    /// <summary>
    /// GradeUp lists the highest grade first and GradeDown the lowest. The numbers are matched with
    /// the names of the menu entries, so both must change together.
    /// </summary>
    public enum GT_InvenSortMode
    {
        GradeUp = 0,
        GradeDown = 1,
        Count = 2,
    }

    /// <summary>
    /// Compared with the card's total skill level: 99 keeps the hidden tab locked, 100 opens it.
    /// </summary>
    public const int m_iHiddenSkillReqLevel = 100;
    public const float m_fToastTime = 1.5f;

    // The large view's look by grade 1 to 4: frame, grade text and colour.
    private static readonly (string Frame, string Key, string Color)[] m_arrayGradeLooks =
    [
        ("frame_1", "text_key_fairy_low", "CD853F"),
        ("frame_2", "text_key_fairy_mid", "00BFFF"),
        ("frame_3", "text_key_fairy_high", "FFD700"),
        ("frame_4", "text_key_fairy_very_high", "FF00DB"),
    ];

    /// <summary>
    /// Starts as Count, which equals no real tab, so the first tab button pressed is not ignored as
    /// already open.
    /// </summary>
    public GT_SKillInfoTab m_eCurTab = GT_SKillInfoTab.Count;
    public GT_InvenSortMode m_eInvenSortMode = GT_InvenSortMode.GradeUp;
    public G_UserCharSkillData? m_vUserSkillData;
    /// <summary>
    /// Null until the first ResetPage, which uses this to tell whether the cells have been made.
    /// </summary>
    public G_UserSkillInvenData? m_vUserInvenData;
    /// <summary>
    /// The cell in the grid, not the card itself; it goes stale when the grid is rebuilt and must
    /// then be looked up again.
    /// </summary>
    public G_UISkillCardInvenInfoCtrl? m_vSelectedCard;
    /// <summary>
    /// The cells now in the grid, in display order. A cell is either here or, by its object, in the
    /// pool list.
    /// </summary>
    public List<G_UISkillCardInvenInfoCtrl> m_vInvenCardList = new();
    public G_UISkillCardSynthesisPopup? m_vSynthesisPopup;
    public List<GameObject> m_vInvenCardPoolList = new();
    /// <summary>
    /// DateTime.MinValue makes the first engraving count as long overdue.
    /// </summary>
    public DateTime m_vLastEngraveTime = DateTime.MinValue;
    public DateTime m_vEngraveCoolTimer = DateTime.MinValue;
    public bool m_bGrowthPointBoxShow;
    /// <summary>
    /// Steps of the current hold, shared by level-ups and hidden tries; the completion callbacks
    /// report it and set it to 0.
    /// </summary>
    public int m_iLevelUpCount;

    // Widgets, filled by the template.
    public G_UIToggleBtnCtrl?[] m_arrayToggles = new G_UIToggleBtnCtrl?[(int)GT_SKillInfoTab.Count];
    public UIGrid? m_vGrid;
    public UIScrollView? m_vScrollView;
    public Transform? m_vPoolParent;
    public UILabel? m_vOwnedCountLabel;
    public GameObject? m_vSortMenu;
    public UILabel? m_vSortLabel;
    public UISprite? m_vCardSprite;
    public UISprite? m_vGradeFrameSprite;
    public UILabel? m_vGradeLabel;
    public UILabel? m_vNameLabel;
    public G_UIElementIconCtrl? m_vElementIconCtrl;
    public UILabel? m_vTotalLevelLabel;
    public GameObject? m_vEngraveCtrl;
    public GameObject? m_vWorldTreeCtrl;
    public GameObject? m_vUpgradeCtrl;
    public GameObject? m_vHiddenCtrl;
    public UILabel? m_vGrowthLabel1;
    public UILabel? m_vGrowthLabel2;
    public UILabel? m_vSkillPowerLabel;
    public GameObject? m_vGrowthPointBox;

    /// <summary>
    /// Kept in a field so that refilling the grid does not create a delegate for each cell.
    /// </summary>
    private readonly Action<G_UISkillCardInvenInfoCtrl> m_vOnSelect;
    private readonly Action m_vOnSynthesisClose;
    private readonly Comparison<G_SimpleSkillCardData> m_vByGradeUp = (a, b) => CompareCards(a, b, true);
    private readonly Comparison<G_SimpleSkillCardData> m_vByGradeDown = (a, b) => CompareCards(a, b, false);
    /// <summary>
    /// Working lists of UpdateSkillInvenInfo, cleared and refilled on each rebuild.
    /// </summary>
    private readonly List<G_SimpleSkillCardData> m_vOwnedBuffer = new();
    private readonly List<G_SimpleSkillCardData> m_vUnownedBuffer = new();
    // One stand-in record per card not owned, made once: the grid only reads them.
    private readonly Dictionary<int, G_SimpleSkillCardData> m_dicPlaceholders = new();

    public G_UISkillInfoPageCtrl()
    {
        m_vOnSelect = OnSelectCard;
        m_vOnSynthesisClose = OnSynthesisClose;
    }

    /// <summary>The card shown in the large view and the work areas.</summary>
    public G_SkillCardDataClass? a_vSelectedData => m_vSelectedCard?.a_vData;

    /// <summary>Cells made for the grid so far (one per table row at the first reset).</summary>
    public int a_iCreatedCellCount { get; private set; }

    /// <summary>
    /// Brings the page to its starting state each time it is shown. The user data and cells are set
    /// up on the first call only; sort mode, selection, tab and timers are reset on each.
    /// </summary>
    public void ResetPage()
    {
        Scene()?.UpdateCurrencyUI(GT_UIContents.Skill);
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vCharUnit?.UpdateCameraState(false);
        if (m_vUserInvenData is null)
        {
            var users = G_UserDataMGR.a_instance;
            m_vUserSkillData = users.a_vUserCharSkillData;
            m_vUserInvenData = users.a_vUserSkillInvenData;
            // One cell per table row, enough for a grid that shows owned and unowned cards
            // together.
            int rows = CardTable()?.Count ?? 0;
            for (int i = 0; i < rows; i++) CreateInvenCard();
        }
        m_vLastEngraveTime = DateTime.MinValue;
        m_vEngraveCoolTimer = DateTime.MinValue;
        ShowObj(m_vSortMenu, false);
        m_eInvenSortMode = GT_InvenSortMode.GradeUp;
        UpdatePresetInfo();
        // Cleared first so that the rebuild does not bring back the earlier selection; the first
        // cell in the new order is taken afterwards.
        m_vSelectedCard = null;
        UpdateSkillInvenInfo();
        UpdateEquippedSkillInfo();
        m_vSelectedCard = m_vInvenCardList.Count > 0 ? m_vInvenCardList[0] : null;
        UpdateCardMainInfo();
        // Without this, OnBtnEquipEffectTab would return at once if that tab was open last time,
        // and the work area would not be refreshed for the new selection.
        m_eCurTab = GT_SKillInfoTab.Count;
        TabInitialize();
        OnBtnEquipEffectTab();
        UpdateGrowthPoint();
        m_bGrowthPointBoxShow = false;
        ShowObj(m_vGrowthPointBox, false);
    }

    private static Dictionary<int, G_GlobalDataClass>? CardTable() =>
        G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.SkillCard)?.GetTable();

    /// <summary>
    /// Makes one inactive cell and puts it in the pool. If the template can't be created, the pool
    /// is just one smaller.
    /// </summary>
    public void CreateInvenCard()
    {
        var cell = G_UIBase.CreateUI<G_UISkillCardInvenInfoCtrl>(G_UISkillCardInvenInfoCtrl.m_strTemplatePath, m_vPoolParent?.gameObject ?? gameObject);
        if (cell is null) return;
        a_iCreatedCellCount++;
        cell.gameObject.SetActive(false);
        m_vInvenCardPoolList.Add(cell.gameObject);
    }

    /// <summary>
    /// Takes the oldest pooled cell and activates it under the parent; null when the pool is empty,
    /// as no cell is created on demand. The caller has to fill it, since it still shows its last
    /// card.
    /// </summary>
    public GameObject? GetInvenCard(Transform? vParent)
    {
        if (m_vInvenCardPoolList.Count == 0) return null;
        var go = m_vInvenCardPoolList[0];
        m_vInvenCardPoolList.RemoveAt(0);
        go.transform.SetParent(vParent, false);
        go.SetActive(true);
        return go;
    }

    /// <summary>
    /// Does not remove the cell from m_vInvenCardList; the caller must clear that list, or the same
    /// object would be in use and in the pool.
    /// </summary>
    public void ReturnInvenCard(GameObject vObject)
    {
        vObject.transform.SetParent(m_vPoolParent, false);
        vObject.SetActive(false);
        m_vInvenCardPoolList.Add(vObject);
    }

    /// <summary>
    /// Rebuilds the grid: owned cards by grade, then the cards not owned by grade (equal grades by id). The
    /// selection follows the card it showed before, now in whichever cell holds it.
    /// </summary>
    public void UpdateSkillInvenInfo()
    {
        // Read before the cells go back to the pool: after refilling, the same cell may show
        // another card.
        int selectedId = m_vSelectedCard?.a_vData?.a_iID ?? 0;
        for (int i = 0; i < m_vInvenCardList.Count; i++) ReturnInvenCard(m_vInvenCardList[i].gameObject);
        m_vInvenCardList.Clear();
        var table = CardTable();
        var data = G_GlobalDataMGR.a_instance;
        m_vOwnedBuffer.Clear();
        m_vUnownedBuffer.Clear();
        var owned = m_vUserInvenData?.m_dicCardData;
        if (owned is not null)
            foreach (var card in owned.Values)
                if (card.m_iCount > 0 && data.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, card.m_iID) is not null) m_vOwnedBuffer.Add(card);
        // Both groups use the same order, but owned cards stay ahead of the others whatever their
        // grade.
        var comparison = m_eInvenSortMode == GT_InvenSortMode.GradeDown ? m_vByGradeDown : m_vByGradeUp;
        m_vOwnedBuffer.Sort(comparison);
        // Owned cards against all rows of the table, for example (12/40).
        if (m_vOwnedCountLabel is not null) m_vOwnedCountLabel.text = StringFormatter.Format("({0}/{1})", m_vOwnedBuffer.Count, table?.Count ?? 0);
        if (table is not null)
            foreach (var row in table.Values)
                if (row is G_SkillCardDataClass card && !(owned is not null && owned.TryGetValue(card.a_iID, out var mine) && mine.m_iCount > 0))
                    m_vUnownedBuffer.Add(PlaceholderOf(card.a_iID));
        m_vUnownedBuffer.Sort(comparison);
        ResetUILabelText(m_vSortLabel, m_eInvenSortMode == GT_InvenSortMode.GradeDown ? "text_key_skill_sort_grade_down" : "text_key_skill_sort_grade_up");
        // Set again by AddCells if the earlier card is still listed; otherwise it stays null.
        m_vSelectedCard = null;
        AddCells(m_vOwnedBuffer, selectedId);
        AddCells(m_vUnownedBuffer, selectedId);
        m_vGrid?.Reposition();
        // Comes after Reposition, so the scroll is reset against the finished layout.
        ResetScrollImmediate(m_vScrollView, m_vGrid, null);
        // Skipped without an earlier selection, as in ResetPage, which updates the large view
        // itself.
        if (selectedId != 0 && m_vSelectedCard is not null) UpdateCardMainInfo();
    }

    /// <summary>
    /// Appends cells in the order of the list, so owned cards must be added first. A record without
    /// a table row or without a free cell is left out.
    /// </summary>
    private void AddCells(List<G_SimpleSkillCardData> vCards, int iSelectedId)
    {
        var data = G_GlobalDataMGR.a_instance;
        for (int i = 0; i < vCards.Count; i++)
        {
            var record = vCards[i];
            var row = data.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, record.m_iID);
            if (row is null) continue;
            var go = GetInvenCard(m_vGrid?.transform);
            var cell = go?.GetComponent<G_UISkillCardInvenInfoCtrl>();
            if (cell is null) continue;
            cell.ResetCtrl(row, record, m_vOnSelect, false);
            m_vInvenCardList.Add(cell);
            // The id comparison moves the selection to the new cell of the same card.
            if (row.a_iID == iSelectedId) m_vSelectedCard = cell;
        }
    }

    /// <summary>
    /// Also covers cards whose record exists with a count of 0: the grid then shows this blank
    /// record, not the player's.
    /// </summary>
    private G_SimpleSkillCardData PlaceholderOf(int iCardID)
    {
        if (!m_dicPlaceholders.TryGetValue(iCardID, out var record)) m_dicPlaceholders[iCardID] = record = Placeholder(iCardID);
        return record;
    }

    /// <summary>The grid's stand-in record of a card the player does not own.</summary>
    public static G_SimpleSkillCardData Placeholder(int iCardID) =>
        new(iCardID, 0, 0, 0, null, 0, null, [1, 1, 1, 1]);

    /// <summary>
    /// Compares by grade, then by ascending id. For grades 2 and 4 with bHighFirst the result is
    /// positive, so grade 4 comes first. List.Sort is not stable, so the id is needed to give equal
    /// grades a fixed order.
    /// </summary>
    private static int CompareCards(G_SimpleSkillCardData a, G_SimpleSkillCardData b, bool bHighFirst)
    {
        var data = G_GlobalDataMGR.a_instance;
        // A card without a table row counts as grade 0.
        int ga = (int)(data.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, a.m_iID)?.a_eGrade ?? 0);
        int gb = (int)(data.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, b.m_iID)?.a_eGrade ?? 0);
        if (ga != gb) return bHighFirst ? gb.CompareTo(ga) : ga.CompareTo(gb);
        return a.m_iID.CompareTo(b.m_iID);
    }

    /// <summary>
    /// Runs when a cell is pressed. The open tab is kept where the new card allows it, and the
    /// areas are filled with the new card.
    /// </summary>
    private void OnSelectCard(G_UISkillCardInvenInfoCtrl vCell)
    {
        m_vSelectedCard = vCell;
        UpdateCardMainInfo();
        // Sets the hidden toggle for the new card before the open tab is examined.
        TabInitialize();
        var row = vCell.a_vData;
        int grade = (int)(row?.a_eGrade ?? 0);
        if (m_eCurTab == GT_SKillInfoTab.HiddenSkill)
        {
            // The hidden tab stays only for an owned grade-4 card at the required level; other
            // cards move the page to the upgrade tab. The "!" holds because grade 4 can only come
            // from a row that exists.
            if (grade == 4 && vCell.a_vSimpleData is { m_iCount: > 0 } && TotalLevel(row!.a_iID) >= m_iHiddenSkillReqLevel) UpdateSkillHiddenInfo();
            else OnBtnHoldingSkillTab();
        }
        else
        {
            // Filled even when another area is showing, so its panel does not keep the earlier
            // card.
            UpdateSkillUpgradeInfo();
            if (grade is >= 1 and <= 3)
            {
                // Engraving and world tree share the first tab, so a change of grade may have to
                // swap the visible area. On the upgrade tab the data is refreshed without showing
                // the area.
                if (m_eCurTab == GT_SKillInfoTab.EquipEffect) ShowArea(m_vEngraveCtrl);
                UpdateCardEngraveInfo();
            }
            else if (grade == 4)
            {
                if (m_eCurTab == GT_SKillInfoTab.EquipEffect) ShowArea(m_vWorldTreeCtrl);
                UpdateSkillWorldTreeInfo();
                UpdateSkillHiddenInfo();
            }
        }
        G_SoundManager.a_instance.Play("card_select");
    }

    /// <summary>
    /// 0 before the inventory is loaded, which keeps the hidden tab locked.
    /// </summary>
    private int TotalLevel(int iCardID) => m_vUserInvenData?.GetCardSkillTotalLevel(iCardID) ?? 0;

    /// <summary>
    /// Redraws the large view from the selected cell; without a card the old content stays.
    /// </summary>
    public void UpdateCardMainInfo()
    {
        var cell = m_vSelectedCard;
        var row = cell?.a_vData;
        if (cell is null || row is null) return;
        if (m_vCardSprite is not null) m_vCardSprite.spriteName = G_UISkillCardInvenInfoCtrl.SpriteName("skill_b_", row.a_iID);
        int grade = (int)row.a_eGrade;
        if (grade is >= 1 and <= 4)
        {
            // Grades start at 1 and the array at 0: grade 4 reads index 3. Other grades leave
            // frame and label as they were.
            var look = m_arrayGradeLooks[grade - 1];
            if (m_vGradeFrameSprite is not null) m_vGradeFrameSprite.spriteName = look.Frame;
            ResetUILabelText(m_vGradeLabel, look.Key);
            if (m_vGradeLabel is not null) m_vGradeLabel.color = BBCodeToColor(look.Color);
        }
        if (m_vNameLabel is not null) m_vNameLabel.text = row.a_strNameKey is { Length: > 0 } key ? G_Text.Get(key) : string.Empty;
        // The number of skill slots that count by grade. A grade-2 card with levels 10 and 12
        // shows 22, and its third slot is not read.
        int used = grade switch { 3 or 4 => 3, 2 => 2, 1 => 1, _ => 0 };
        int total = 0;
        for (int i = 0; i < used; i++) total += m_vUserInvenData?.GetCardSkillLevel(i, row.a_iID) ?? 0;
        ResetUILabelText(m_vTotalLevelLabel, "text_key_level_format", total);
        m_vElementIconCtrl?.ResetCtrl(row.a_eElement);
    }

    /// <summary>
    /// Shows the hidden tab for grade 4 only and sets its lock. It does not change the open tab;
    /// OnSelectCard does that.
    /// </summary>
    public void TabInitialize()
    {
        var row = m_vSelectedCard?.a_vData;
        if (row is null) return;
        var hidden = m_arrayToggles[(int)GT_SKillInfoTab.HiddenSkill];
        int grade = (int)row.a_eGrade;
        if (grade is >= 1 and <= 3) ShowObj(hidden?.gameObject, false);
        else if (grade == 4)
        {
            ShowObj(hidden?.gameObject, true);
            hidden?.ResetLockState(TotalLevel(row.a_iID) < m_iHiddenSkillReqLevel);
        }
    }

    /// <summary>
    /// Called after a level-up, which can lift the total from 99 to 100 and so unlock the tab
    /// without a new selection.
    /// </summary>
    public void UpdateHiddenTabState()
    {
        var row = m_vSelectedCard?.a_vData;
        if (row is not { a_eGrade: GT_SkillGrade.VeryHigh }) return;
        var hidden = m_arrayToggles[(int)GT_SKillInfoTab.HiddenSkill];
        if (hidden is null) return;
        hidden.ResetLockState(TotalLevel(row.a_iID) < m_iHiddenSkillReqLevel);
        // Switching off and on makes the toggle go through a new activation after its lock state
        // has changed.
        hidden.gameObject.SetActive(false);
        hidden.gameObject.SetActive(true);
    }

    /// <summary>
    /// Pressing the open tab does nothing, so code that needs a refresh has to change m_eCurTab
    /// first, as ResetPage does.
    /// </summary>
    public void OnBtnEquipEffectTab()
    {
        if (m_eCurTab == GT_SKillInfoTab.EquipEffect) return;
        m_eCurTab = GT_SKillInfoTab.EquipEffect;
        m_arrayToggles[(int)GT_SKillInfoTab.EquipEffect]?.OnToggleEnable();
        int grade = (int)(m_vSelectedCard?.a_vData?.a_eGrade ?? 0);
        if (grade is >= 1 and <= 3)
        {
            ShowArea(m_vEngraveCtrl);
            UpdateCardEngraveInfo();
        }
        else if (grade == 4)
        {
            ShowArea(m_vWorldTreeCtrl);
            UpdateSkillWorldTreeInfo();
        }
    }

    /// <summary>
    /// The upgrade area serves all grades, so no grade is checked. OnSelectCard also calls this to
    /// leave the hidden tab.
    /// </summary>
    public void OnBtnHoldingSkillTab()
    {
        if (m_eCurTab == GT_SKillInfoTab.HoldingSkill) return;
        m_eCurTab = GT_SKillInfoTab.HoldingSkill;
        m_arrayToggles[(int)GT_SKillInfoTab.HoldingSkill]?.OnToggleEnable();
        ShowArea(m_vUpgradeCtrl);
        UpdateSkillUpgradeInfo();
    }

    public void OnBtnHiddenSkillTab()
    {
        if (m_eCurTab == GT_SKillInfoTab.HiddenSkill) return;
        var row = m_vSelectedCard?.a_vData;
        int grade = (int)(row?.a_eGrade ?? 0);
        // These grades have no hidden skill; the tab is hidden for them as well.
        if (grade is >= 1 and <= 3) return;
        // Refused before m_eCurTab changes, so the open tab and its area remain as they are.
        if (row is not null && grade == 4 && TotalLevel(row.a_iID) < m_iHiddenSkillReqLevel)
        {
            Scene()?.OnShowToastMessgae(StringFormatter.Format(G_Text.Get("text_key_not_enough_skill_level"), m_iHiddenSkillReqLevel), m_fToastTime);
            return;
        }
        m_eCurTab = GT_SKillInfoTab.HiddenSkill;
        m_arrayToggles[(int)GT_SKillInfoTab.HiddenSkill]?.OnToggleEnable();
        ShowArea(m_vHiddenCtrl);
        UpdateSkillHiddenInfo();
    }

    // Only one work area shows at a time.
    private void ShowArea(GameObject? vArea)
    {
        // Each area is shown exactly when it is the one passed in, so passing the upgrade area
        // hides the other three.
        ShowObj(m_vEngraveCtrl, vArea == m_vEngraveCtrl);
        ShowObj(m_vWorldTreeCtrl, vArea == m_vWorldTreeCtrl);
        ShowObj(m_vUpgradeCtrl, vArea == m_vUpgradeCtrl);
        ShowObj(m_vHiddenCtrl, vArea == m_vHiddenCtrl);
    }

    /// <summary>
    /// The bonus changes with levels and cards, so this runs after level-ups and synthesis. Each
    /// point is shown as 5 percent: a bonus of 3 reads +15%.
    /// </summary>
    public void UpdateGrowthPoint()
    {
        int bonus = m_vUserInvenData?.GetGrowthBonus() ?? 0;
        ResetUILabelText(m_vGrowthLabel1, "text_key_skillcard_growth_bonus", bonus);
        ResetUILabelText(m_vGrowthLabel2, "text_key_skillcard_growth_bonus", bonus);
        if (m_vSkillPowerLabel is not null)
            m_vSkillPowerLabel.text = StringFormatter.Format("[00FF26]{0} [FFCA00]+{1}%", G_Text.Get("text_key_all_skill_power"), bonus * 5);
    }

    /// <summary>
    /// Opens a closed menu and closes an open one; without a menu the call does nothing.
    /// </summary>
    public void OnBtnSort() => ShowObj(m_vSortMenu, m_vSortMenu is { activeSelf: false });

    /// <summary>The pressed menu entry's name is the mode number.</summary>
    public void OnBtnSortMode(GameObject vObject)
    {
        // This number style allows a sign, so the test for negative values is needed. "0" and "1"
        // are accepted; "2" equals Count and is refused.
        if (!int.TryParse(vObject.Name, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int mode)
            || mode < 0 || mode >= (int)GT_InvenSortMode.Count) return;
        m_eInvenSortMode = (GT_InvenSortMode)mode;
        // The selected card is kept, though its cell and place in the grid may change.
        UpdateSkillInvenInfo();
        ShowObj(m_vSortMenu, false);
    }

    /// <summary>
    /// The flag and the box are switched together; ResetPage closes both.
    /// </summary>
    public void OnBtnGrowthPoint()
    {
        m_bGrowthPointBoxShow = !m_bGrowthPointBoxShow;
        ShowObj(m_vGrowthPointBox, m_bGrowthPointBoxShow);
    }

    public void OnBtnGrowthPointInfo() =>
        Scene()?.CreateInformationBox("text_key_skill_card_growth_info_title",
            [new G_InformationBoxData(G_InformationBoxData.m_iTypeText, "text_key_skill_card_growth_info_desc")], null);

    /// <summary>
    /// A second press while the popup is alive does nothing. One destroyed from elsewhere is
    /// detected by IsDestroyed and replaced.
    /// </summary>
    public void OnBtnTabSynthesis()
    {
        if (m_vSynthesisPopup is { IsDestroyed: false }) return;
        // Comes before CreateUI, so the template is registered when its path is asked for.
        G_SkillCardTemplates.EnsureRegistered();
        var parent = Scene()?.m_vNormalModeUI?.gameObject ?? gameObject;
        m_vSynthesisPopup = CreateUI<G_UISkillCardSynthesisPopup>(G_UISkillCardSynthesisPopup.m_strTemplatePath, parent);
        m_vSynthesisPopup?.ResetPopup(m_vOnSynthesisClose);
    }

    /// <summary>
    /// The callback the popup receives on opening. It may already be destroyed, so that is tested
    /// before Destroy.
    /// </summary>
    private void OnSynthesisClose()
    {
        if (m_vSynthesisPopup is { IsDestroyed: false } popup) Destroy(popup.gameObject);
        m_vSynthesisPopup = null;
        // Synthesis can change the owned cards, so the grid is rebuilt first; that moves
        // m_vSelectedCard to the right cell, which the upgrade panel then reads.
        UpdateSkillInvenInfo();
        UpdateSkillUpgradeInfo();
        UpdateGrowthPoint();
    }

    /// <summary>
    /// Accepts null, so widgets missing from a template need no test, and skips SetActive when the
    /// state already matches.
    /// </summary>
    private static void ShowObj(GameObject? go, bool bState)
    {
        if (go is not null && go.activeSelf != bState) go.SetActive(bState);
    }

    /// <summary>
    /// Null without a game manager, which is why callers use "?." and lose only the display.
    /// </summary>
    private static G_UIGameSceneCtrl? Scene() => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;
}

// The world tree of a grade-4 card, filled by its own control.
public sealed partial class G_UISkillInfoPageCtrl
{
    /// <summary>
    /// Hands over the selected cell itself, not its row or record; nothing happens without a
    /// selection or a panel.
    /// </summary>
    public void UpdateSkillWorldTreeInfo()
    {
        if (m_vSelectedCard is { } cell) a_vWorldTreePanel?.ResetPage(cell);
    }

    /// <summary>
    /// Searched for on each read, like the other work-area panels, and null when the area is not
    /// set.
    /// </summary>
    public G_UISkillWorldTreeCtrl? a_vWorldTreePanel => m_vWorldTreeCtrl?.GetComponent<G_UISkillWorldTreeCtrl>();
}
