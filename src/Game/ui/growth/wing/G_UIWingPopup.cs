/*
 * Runs the wing screen from opening to sale. ResetPopup opens a tab, and OnBtnTabWing sets the
 * stat texts, fills the list through ResetItemList and ends in UpdateSideInfo, which draws the
 * growth level and totals from the user data and the hero's status. The row list and the cell list
 * are read by the same index, so they must stay in step. m_eCurTabType makes the wing and
 * promotion tab methods return early when their tab is already open, so a forced rebuild sets it
 * to None first. A sale goes from OnBtnSellAll through a message box to SellAll, which counts the
 * spare copies again.
 */
namespace Game.UI;

/// <summary>Tabs of the wing screen.</summary>
public enum GT_WingTabType
{
    None = 0,
    Wing = 1,
    Promotion = 2,
    Costume = 3,
    Count = 4,
}

/// <summary>
/// The wing screen: every wing row in grade order with the player's copies, the wing growth level and its three
/// crit lines, the holdings and refining totals, the switch that hides the hero's wing, and the sale of every
/// spare copy of finished wings. The promotion tab hosts the promotion panel; the costume tab is still to come.
/// </summary>
public sealed class G_UIWingPopup : G_UIBase
{
    /// <summary>
    /// Serves here as the divisor of the progress bar and the right-hand figure of its label.
    /// </summary>
    public const int m_iExpPerLevel = 100;

    public Action? m_vOnClose;
    public GT_WingTabType m_eCurTabType;
    /// <summary>
    /// Cell i shows row i of m_vRowList. The list can be longer than the rows, its surplus cells
    /// then being hidden, or shorter when a cell could not be made, so loops check both counts.
    /// </summary>
    public readonly List<G_UIWingCellItemCtrl> m_vCellList = new();
    public readonly List<G_CharacterWingData> m_vRowList = new();
    /// <summary>
    /// Indexed by tab value minus one: Wing (1) is at 0 and Promotion (2) at 1.
    /// </summary>
    public G_UIToggleBtnCtrl?[] m_arrayTabToggles = new G_UIToggleBtnCtrl?[3];
    public GameObject? m_vSideInfo, m_vListGroup, m_vAutoSynthesisCheckBox, m_vCostumeLock;
    public UIGrid? m_vGrid;
    public UIScrollView? m_vScrollView;
    public UILabel? m_vGrowthLevelLabel, m_vProgressLabel, m_vHoldingsLabel, m_vHoldingsValueLabel, m_vRefiningLabel, m_vRefiningValueLabel;
    public UILabel?[] m_arrayGrowthStatLabel = new UILabel?[3];
    public G_UIProgressBar? m_vProgressBar;
    public G_UIWingPromotionCtrl? m_vPromotionCtrl;
    /// <summary>
    /// The three stat keys hold text keys that are looked up at each redraw, while the holdings and
    /// refining fields hold text already looked up. ChangeTabSideInfo fills all five.
    /// </summary>
    public string m_strStatKey1 = "", m_strStatKey2 = "", m_strStatKey3 = "", m_strHoldingsStat = "", m_strRefiningStat = "";

    private Action? m_vOnUpdateAllItem, m_vOnUpdateSideInfo;

    public GT_WingTabType a_eTab => m_eCurTabType;

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static G_CharacterUnit? Hero => G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit : null;

    /// <summary>
    /// Prepares the popup for one showing. None and Wing both open the wing tab, and a value
    /// outside the listed cases opens no tab.
    /// </summary>
    public void ResetPopup(Action? vOnClose, GT_WingTabType eTabType)
    {
        InitPopup(OnBtnClose);
        m_vOnClose = vOnClose;
        // The delegates are made once and handed to the cells on each reset, so reopening the
        // popup does not create new ones.
        m_vOnUpdateAllItem ??= UpdateAllItem;
        m_vOnUpdateSideInfo ??= UpdateSideInfo;
        UpdateWingSkinActivation();
        m_vCostumeLock?.SetActive(true);
        // A popup opened again on the tab it last showed would otherwise return early from the tab
        // method and keep its old contents.
        m_eCurTabType = GT_WingTabType.None;
        switch ((int)eTabType)
        {
            case 0 or 1: OnBtnTabWing(); break;
            case 2: OnBtnTabPromotion(); break;
            case 3: OnBtnTabCostume(); break;
        }
    }

    public void OnBtnClose()
    {
        // Popped only when this popup is on top, so a close call made while another popup covers
        // it does not remove that one. The callback runs either way, after the pop.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    public override bool CheckEscape()
    {
        // False tells the caller that this popup did not use the key press, because the stack is
        // empty or another popup is on top.
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        OnBtnClose();
        return true;
    }

    public void OnBtnTabWing()
    {
        if (m_eCurTabType == GT_WingTabType.Wing) return;
        m_eCurTabType = GT_WingTabType.Wing;
        m_arrayTabToggles[0]?.OnToggleEnable();
        m_vPromotionCtrl?.gameObject.SetActive(false);
        m_vSideInfo?.SetActive(true);
        m_vListGroup?.SetActive(true);
        // Must come before ResetItemList, whose last step, UpdateSideInfo, reads the stat texts
        // set here.
        ChangeTabSideInfo();
        ResetItemList();
    }

    public void OnBtnTabPromotion()
    {
        if (m_eCurTabType == GT_WingTabType.Promotion) return;
        m_eCurTabType = GT_WingTabType.Promotion;
        m_arrayTabToggles[1]?.OnToggleEnable();
        m_vSideInfo?.SetActive(false);
        m_vListGroup?.SetActive(false);
        if (m_vPromotionCtrl is not null)
        {
            m_vPromotionCtrl.gameObject.SetActive(true);
            m_vPromotionCtrl.ResetCtrl();
        }
        SceneCtrl?.UpdateCurrencyUI(GT_UIContents.Wing_Promotion);
    }

    /// <summary>
    /// Shows a toast only: the current tab value and the visible groups stay as they were.
    /// </summary>
    public void OnBtnTabCostume() => SceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_coming_soon_info"), 1.5f);

    private void ChangeTabSideInfo()
    {
        if (m_vGrowthLevelLabel is not null) m_vGrowthLevelLabel.text = G_Text.Get("text_key_wing_growth_level");
        (m_strStatKey1, m_strStatKey2, m_strStatKey3) = ("text_key_super_crit_power", "text_key_ultra_crit_power", "text_key_soul_crit_power");
        m_strHoldingsStat = G_Text.Get("text_key_crit_power");
        m_strRefiningStat = G_Text.Get("text_key_ascend_crit_power");
        SceneCtrl?.UpdateCurrencyUI(GT_UIContents.Wing_Default);
    }

    /// <summary>Every wing row of a grade, in grade order, one cell each; the list centres on the worn wing.</summary>
    public void ResetItemList()
    {
        m_vRowList.Clear();
        // Rows of grade 0 are left out of the list.
        foreach (var row in G_CharacterWingData.a_dicWingGradeData.Values)
            if (row.a_iGrade != 0) m_vRowList.Add(row);
        // List.Sort does not keep the order of equal items, so the id breaks ties within a grade
        // and the order is the same on each rebuild.
        m_vRowList.Sort(static (a, b) => a.a_iGrade != b.a_iGrade ? a.a_iGrade.CompareTo(b.a_iGrade) : a.a_iID.CompareTo(b.a_iID));
        // Cells are made once per row and kept: a wing list is a few dozen rows.
        while (m_vCellList.Count < m_vRowList.Count && m_vGrid is not null)
        {
            var cell = CreateUI<G_UIWingCellItemCtrl>(G_UIWingCellItemCtrl.m_strTemplatePath, m_vGrid.gameObject);
            // A failed creation ends the loop, which would otherwise never finish because the cell
            // count would not grow.
            if (cell is null) break;
            cell.gameObject.Name = "WingCell" + m_vCellList.Count.ToString(CultureInfo.InvariantCulture);
            m_vCellList.Add(cell);
        }
        // The focus stays -1 when the worn wing has no shown cell, and the list then remains at
        // its reset position.
        int worn = Users.a_vUserCharData.m_iEquippedWingID, focus = -1;
        for (int i = 0; i < m_vCellList.Count; i++)
        {
            // With 3 rows and 5 cells, cells 3 and 4 are switched off and kept for a later, longer
            // list.
            bool shown = i < m_vRowList.Count;
            m_vCellList[i].gameObject.SetActive(shown);
            if (!shown) continue;
            m_vCellList[i].ResetCtrl(GT_EquipmentType.Wing, m_vRowList[i], m_vOnUpdateAllItem, m_vOnUpdateSideInfo);
            if (m_vRowList[i].a_iID == worn) focus = i;
        }
        // The grid is laid out after the cells are switched on or off and before any scrolling,
        // since the scroll position depends on where the cells lie.
        m_vGrid?.Reposition();
        if (m_vScrollView is not null && m_vGrid is not null)
        {
            ResetScrollImmediate(m_vScrollView, m_vGrid, null);
            if (focus >= 0) ResetScrollCenterOnChild(true, m_vScrollView, focus, m_vRowList.Count, m_vGrid.cellHeight);
        }
        UpdateSideInfo();
    }

    /// <summary>A cell of the list by its row id (tests and the promotion panel use it).</summary>
    public G_UIWingCellItemCtrl? GetItemCell(int iID)
    {
        // Returns null for an id that is not in the list, and also for a row whose cell was never
        // made.
        for (int i = 0; i < m_vCellList.Count && i < m_vRowList.Count; i++)
            if (m_vRowList[i].a_iID == iID) return m_vCellList[i];
        return null;
    }

    /// <summary>
    /// Given to the cells as their callback for changes that can touch the whole list. It redraws
    /// from current data without sorting or scrolling, so the player's place in the list is kept.
    /// </summary>
    public void UpdateAllItem()
    {
        for (int i = 0; i < m_vCellList.Count && i < m_vRowList.Count; i++) m_vCellList[i].UpdateEquipmentInfo();
        UpdateSideInfo();
    }

    /// <summary>Refreshes the counts of every cell, as after a grant of wings from elsewhere.</summary>
    public void UpdateItemListCount()
    {
        for (int i = 0; i < m_vCellList.Count && i < m_vRowList.Count; i++) m_vCellList[i].UpdateAffectedInfo();
    }

    public void UpdateSideInfo()
    {
        var equip = Users.a_vUserCharEquipData;
        // A player with no wing growth entry yet is shown level 1 with 0 exp.
        int level = 1, exp = 0;
        if (equip.m_dicEquipmentGrowthLevel.TryGetValue(GT_EquipmentType.Wing, out var growth)) (level, exp) = (growth.m_iLevel, growth.m_iExp);
        if (m_vGrowthLevelLabel is not null)
            m_vGrowthLevelLabel.text = G_Text.Get("text_key_wing_growth_level") + " " + level.ToString(CultureInfo.InvariantCulture);
        // An exp of 37 gives 0.37. An exp of 250 fills the bar at 1, while the label below still
        // reads 250/100.
        if (m_vProgressBar is not null) m_vProgressBar.value = Math.Clamp(exp / (float)m_iExpPerLevel, 0f, 1f);
        if (m_vProgressLabel is not null) m_vProgressLabel.text = StringFormatter.Format("{0}/{1}", exp, m_iExpPerLevel);
        var status = Hero?.a_vStatus;
        // The wing part of the status is updated before its values are read, so the labels follow
        // the change that caused this redraw. Without a hero all the figures fall back to 0.
        status?.UpdateEquipmentStatus(GT_EquipmentType.Wing);
        var e = status?.a_vEquipment;
        float[] values = { e?.m_fWingGrowthLevelSuperCritPower ?? 0f, e?.m_fWingGrowthLevelUltraCritPower ?? 0f, e?.m_fWingGrowthLevelSoulCritPower ?? 0f };
        string[] keys = { m_strStatKey1, m_strStatKey2, m_strStatKey3 };
        // Values are fractions, so 0.125 is shown as 12.5%. The order of values, keys and labels
        // must match.
        for (int i = 0; i < 3; i++)
            if (m_arrayGrowthStatLabel[i] is { } label)
                label.text = StringFormatter.Format("[00FF26]{0} [FFCA00]{1}%", G_Text.Get(keys[i]), ((double)values[i] * 100d).ToString("N1", CultureInfo.InvariantCulture));
        if (m_vHoldingsLabel is not null) m_vHoldingsLabel.text = StringFormatter.Format(G_Text.Get("text_key_total_holdings"), m_strHoldingsStat);
        // Two decimals here against one above: 0.0525 is shown as + 5.25%.
        if (m_vHoldingsValueLabel is not null)
            m_vHoldingsValueLabel.text = "+ " + ((double)(e?.CalcWingHoldingsValue() ?? 0f) * 100d).ToString("F2", CultureInfo.InvariantCulture) + "%";
        if (m_vRefiningLabel is not null) m_vRefiningLabel.text = StringFormatter.Format(G_Text.Get("text_key_total_refining"), m_strRefiningStat);
        if (m_vRefiningValueLabel is not null)
            m_vRefiningValueLabel.text = "+ " + ((double)(e?.CalcWingRefiningValue() ?? 0f) * 100d).ToString("F2", CultureInfo.InvariantCulture) + "%";
    }

    public void OnBtnLevelInfo() =>
        SceneCtrl?.CreateInformationBox("text_key_wing_growthlevel_title",
            new List<G_InformationBoxData> { new(G_InformationBoxData.m_iTypeText, G_Text.Get("text_key_wing_growthlevel_desc")) }, null);

    /// <summary>
    /// The check mark object, whatever its field name says, mirrors the wing visibility setting.
    /// </summary>
    public void UpdateWingSkinActivation() => m_vAutoSynthesisCheckBox?.SetActive(Users.a_vUserLocalData.m_bWingSkinActivationState);

    /// <summary>Shows or hides the hero's own wing; a device setting only.</summary>
    public void OnBtnWingSkinActivation()
    {
        var local = Users.a_vUserLocalData;
        local.m_bWingSkinActivationState = !local.m_bWingSkinActivationState;
        UpdateWingSkinActivation();
        // The setting is flipped first because the hero is redrawn after it. With no hero in the
        // field, the choice is still saved.
        var hero = Hero;
        hero?.UpdateCostume();
        hero?.UpdateWing(false);
        Users.SaveUserLocalData();
    }

    /// <summary>The spare copies that sell-all takes: wings with rows, at level 500 or more, beyond their one copy.</summary>
    public static int SpareCopiesForSale(G_UserCharEquipData vEquip)
    {
        // A player with no wing entry has nothing to sell, which callers see as 0.
        if (!vEquip.m_dicEquipmentList.TryGetValue(GT_EquipmentType.Wing, out var wings)) return 0;
        long total = 0;
        // SellAll repeats this condition, and the two must stay alike or the copies taken would
        // differ from the copies paid for. Qualifying wings with 4, 3 and 1 copies give 3 + 2 + 0
        // = 5.
        foreach (var w in wings.Values)
            if (w is { m_iCount: > 1, m_iLevel: >= G_WingGrowthPath.m_iOverGrowthLevel } && WingRow(w.m_iID) is not null) total += w.m_iCount - 1;
        // The sum is a long so that many large counts cannot overflow it. The limit keeps the
        // count times the ruby price within the int range.
        return (int)Math.Min(total, int.MaxValue / G_WingGrowthPath.m_iSellRuby);
    }

    private static G_CharacterWingData? WingRow(int iID) => G_GlobalDataMGR.a_instance.GetData<G_CharacterWingData>(GT_DataTable.CharacterWing, iID);

    public void OnBtnSellAll()
    {
        var equip = Users.a_vUserCharEquipData;
        int spare = SpareCopiesForSale(equip);
        if (spare == 0)
        {
            SceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_not_enough_sell_wing"), 1.5f);
            return;
        }
        // Worked out only for the question; SellAll computes its own amount when the player
        // confirms.
        var amount = new BigInteger(G_WingGrowthPath.m_iSellRuby) * spare;
        SceneCtrl?.CreateMessageBox(false, G_Text.Get("text_key_notice"), StringFormatter.Format(G_Text.Get("text_key_sell_wing_all_question"), spare),
            GT_CurrencyType.Ruby, amount, SellAll, null);
    }

    /// <summary>The confirmed sale: every counted wing keeps one copy, its level, refining and refining pity.</summary>
    public void SellAll()
    {
        var equip = Users.a_vUserCharEquipData;
        // Counted again because the wings may have changed while the message box was open. A count
        // of 0 ends the sale without a reward.
        int spare = SpareCopiesForSale(equip);
        if (spare == 0 || !equip.m_dicEquipmentList.TryGetValue(GT_EquipmentType.Wing, out var wings)) return;
        var rewards = new List<G_SimpleRewardInfo> { new(1, (int)GT_CurrencyType.Ruby, new BigInteger(G_WingGrowthPath.m_iSellRuby) * spare) };
        // The removal of copies is passed along with the reward, and a false result from Grant
        // skips the popup, the save and the redraw.
        if (!G_GrantFit.Deal("Wing sell-all of " + spare + " copies").Take(() =>
            {
                // Loops over a copy of the list, since updating an entry during a direct walk of
                // the dictionary could break the enumeration.
                foreach (var w in wings.Values.ToList())
                    if (w is { m_iCount: > 1, m_iLevel: >= G_WingGrowthPath.m_iOverGrowthLevel } && WingRow(w.m_iID) is not null)
                        equip.UpdateEquipInfo(GT_EquipmentType.Wing, w.m_iID, 1, w.m_iLevel, w.m_iSmelt, w.m_iSmeltFailCount);
            }).Grant(rewards))
            return;
        SceneCtrl?.OnShowPublicRewardPopup(() =>
        {
            // The reward popup may call back after this screen has been destroyed.
            if (IsDestroyed) return;
            // Clears the tab so that OnBtnTabWing does not return early but rebuilds and centres
            // the list again.
            m_eCurTabType = GT_WingTabType.None;
            OnBtnTabWing();
        }, rewards);
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        Users.SaveUserCharEquipData();
        if (!IsDestroyed) UpdateAllItem();
    }
}
