/*
 * Holds three parts of the badge popup: the sort and filter switches, the details of the selected
 * badge and the equipped slots. The switches change the Option object handed to ResetUI and then
 * ask the popup to update its list. The details are redrawn from the badge passed in and leave
 * that badge unchanged. The slots read the badge type and selection from the popup, change the
 * equip data, and call back into the popup. ResetUI and the equip control's ResetCtrl have to run
 * first, because the handlers return early without their options or popup.
 */
namespace Game.UI;

/// <summary>The sort and filter options of the badge list, with their switches; the options live with the popup.</summary>
public sealed class G_UIBadgeSortCtrl : G_Object
{
    public sealed class Option
    {
        /// <summary>
        /// -1 means no grade filter; 0 and above select one grade.
        /// </summary>
        public int iFilterGrade = -1;
        public bool bSortAcquisition;
        public bool bDescendingGrade = true;
        public bool bDescendingLevel = true;
        public bool bDescendingEnchant = true;
        public bool bShowOnlyLocked;

        /// <summary>
        /// One delegate serves the whole life of the option set. It reads the switches at each
        /// comparison, so a flipped switch counts from the next sort, and must not change during
        /// one.
        /// </summary>
        public readonly Comparison<G_SimpleBadgeInfo> Compare;

        public Option() => Compare = CompareBadges;

        // Presets first whatever the switches; then grade, over-growth and level, enchant slots.
        private int CompareBadges(G_SimpleBadgeInfo a, G_SimpleBadgeInfo b)
        {
            // A negative result puts a first, and the first difference decides: with descending
            // grades, grade 5 precedes grade 3 whatever their levels. Over-growth and level share
            // one switch. Badges equal in each step return 0, which leaves their order to the
            // sort. The acquisition, lock and grade filter options play no part here.
            bool pa = a.IsEquipAnyPreset(), pb = b.IsEquipAnyPreset();
            if (pa != pb) return pa ? -1 : 1;
            int order = bDescendingGrade ? b.m_iGrade.CompareTo(a.m_iGrade) : a.m_iGrade.CompareTo(b.m_iGrade);
            if (order == 0) order = bDescendingLevel ? b.m_iOverLevel.CompareTo(a.m_iOverLevel) : a.m_iOverLevel.CompareTo(b.m_iOverLevel);
            if (order == 0) order = bDescendingLevel ? b.m_iLevel.CompareTo(a.m_iLevel) : a.m_iLevel.CompareTo(b.m_iLevel);
            if (order == 0) order = bDescendingEnchant ? b.m_iEnchantSlotCount.CompareTo(a.m_iEnchantSlotCount) : a.m_iEnchantSlotCount.CompareTo(b.m_iEnchantSlotCount);
            return order;
        }
    }

    public G_UIBadgePopup? m_vPopup;
    public Option? m_vSortOption;
    public UILabel? m_vFilterGradeLabel;
    public GameObject? m_vSortAcquisition, m_vSortGrade, m_vSortLevel, m_vSortEnchant, m_vSortLock;

    public void ResetUI(G_UIBadgePopup vPopup, Option vOption)
    {
        m_vPopup = vPopup;
        m_vSortOption = vOption;
        Draw();
    }

    private void Draw()
    {
        if (m_vSortOption is not { } o) return;
        m_vSortAcquisition?.SetActive(o.bSortAcquisition);
        m_vSortGrade?.SetActive(o.bDescendingGrade);
        m_vSortLevel?.SetActive(o.bDescendingLevel);
        m_vSortEnchant?.SetActive(o.bDescendingEnchant);
        m_vSortLock?.SetActive(o.bShowOnlyLocked);
        // No filter shows its own text; otherwise the grade's text key is looked up, and an empty
        // key leaves the label blank instead of being looked up.
        if (m_vFilterGradeLabel is not null)
            m_vFilterGradeLabel.text = o.iFilterGrade < 0 ? G_Text.Get("text_key_badge_filter_none") : G_UIBase.GetGradeText(o.iFilterGrade) is var key && key.Length > 0 ? G_Text.Get(key) : "";
    }

    public void OnToggleSortAcquisition() => Flip(static o => o.bSortAcquisition = !o.bSortAcquisition);

    public void OnToggleGrade() => Flip(static o => o.bDescendingGrade = !o.bDescendingGrade);

    public void OnToggleLevel() => Flip(static o => o.bDescendingLevel = !o.bDescendingLevel);

    public void OnToggleEnchant() => Flip(static o => o.bDescendingEnchant = !o.bDescendingEnchant);

    public void OnToggleLock() => Flip(static o => o.bShowOnlyLocked = !o.bShowOnlyLocked);

    /// <summary>The grade filter steps through none, normal, ..., undead and back to none.</summary>
    public void OnBtnFilterGrade()
    {
        if (m_vSortOption is null) return;
        // From -1 the step gives 0, the first grade; from Undead it returns to -1.
        OnSelectFilterGrade(m_vSortOption.iFilterGrade >= (int)GT_BasicGrade.Undead ? -1 : m_vSortOption.iFilterGrade + 1);
    }

    public void OnSelectFilterGrade(int iGrade)
    {
        if (m_vSortOption is null) return;
        m_vSortOption.iFilterGrade = iGrade;
        Draw();
        m_vPopup?.OnUpdateBadgeList(false);
    }

    /// <summary>
    /// Common path of the switches: change one option, redraw the marks, then have the popup update
    /// the list. The static lambdas take the option set as a parameter, so a click captures
    /// nothing.
    /// </summary>
    private void Flip(Action<Option> vFlip)
    {
        if (m_vSortOption is null) return;
        vFlip(m_vSortOption);
        Draw();
        m_vPopup?.OnUpdateBadgeList(false);
    }
}

/// <summary>The details of the selected badge: cell, name, grade, level, stat lines, lock, upgrade or over-growth with its cost.</summary>
public sealed class G_UIBadgeInfoCtrl : G_UIBase
{
    public G_SimpleBadgeInfo? m_vSelectedInfo;
    public G_UIBadgeItemCellCtrl? m_vBadgeItem;
    public UILabel? m_vNameLabel, m_vGradeLabel, m_vLevelLabel, m_vTagLabel;
    public GameObject? m_vTagGroup;
    public UILabel?[] m_arrayStatName = new UILabel?[G_CharacterBadgeData.m_iStatusSlotCount];
    public UILabel?[] m_arrayStatValue = new UILabel?[G_CharacterBadgeData.m_iStatusSlotCount];
    public G_UICurrencyCtrl? m_vOverGrowthCost;
    public GameObject? m_vOverGrowthVFX, m_vLockOn, m_vLockOff;
    public GameObject? m_vBtnUpgrade, m_vBtnSuccession, m_vBtnOverGrowth;
    public GameObject? m_vInfoGroup, m_vEmptyGroup;

    /// <summary>Stat lines drawn by the last redraw (the tests read it).</summary>
    public int a_iStatLineCount { get; private set; }

    /// <summary>
    /// Hides the over-growth effect before drawing. UpdateBadgeInfo leaves the effect alone, so a
    /// running one can survive a plain redraw.
    /// </summary>
    public void ResetCtrl(G_SimpleBadgeInfo? vBadge, GT_BadgeInventoryType eType)
    {
        m_vOverGrowthVFX?.SetActive(false);
        UpdateBadgeInfo(vBadge, eType);
    }

    public void PlayOverGrowthVFX() => m_vOverGrowthVFX?.SetActive(true);

    public void UpdateBadgeInfo(G_SimpleBadgeInfo? vBadge, GT_BadgeInventoryType eType)
    {
        m_vSelectedInfo = vBadge;
        var row = vBadge?.GetBadgeData();
        bool shown = vBadge is not null && row is not null;
        m_vInfoGroup?.SetActive(shown);
        m_vEmptyGroup?.SetActive(!shown);
        a_iStatLineCount = 0;
        if (!shown || vBadge is null || row is null) return;
        m_vBadgeItem?.ResetCtrl(vBadge, eType, null, null);
        if (m_vNameLabel is not null) m_vNameLabel.text = G_Text.Get(row.a_strNameKey ?? "");
        if (m_vGradeLabel is not null)
            m_vGradeLabel.text = StringFormatter.Format(G_Text.Get("text_key_grade_format"), G_Text.Get(GetGradeText(vBadge.m_iGrade)));
        if (m_vLevelLabel is not null) m_vLevelLabel.text = StringFormatter.Format(G_Text.Get("text_key_level_format"), vBadge.m_iLevel);
        m_vTagGroup?.SetActive(false);
        for (int i = 0; i < m_arrayStatName.Length; i++)
        {
            // Lines past the end of the row's type list count as None, which hides both labels of
            // the line.
            var type = i < row.a_arrayType.Count ? row.a_arrayType[i] : GT_BadgeStatusType.None;
            bool line = type != GT_BadgeStatusType.None;
            m_arrayStatName[i]?.gameObject.SetActive(line);
            m_arrayStatValue[i]?.gameObject.SetActive(line);
            if (!line) continue;
            a_iStatLineCount++;
            if (m_arrayStatName[i] is { } name) name.text = G_Text.Get(G_CharacterBadgeData.GetStatusTypeText(type));
            float value = row.GetStatusValue(type, vBadge.m_iLevel, vBadge.m_iOverLevel);
            // The stat is a fraction: 0.125 becomes 12.5, is cut to 12 and shown with a plus and
            // percent sign. BigInteger lets the value go beyond the range of the integer types.
            if (m_arrayStatValue[i] is { } label)
                label.text = "+" + G_Calculator.GetLargeValue(new BigInteger(Math.Truncate((double)value * 100d))) + "%";
        }
        m_vLockOn?.SetActive(vBadge.m_iLockState == 1);
        m_vLockOff?.SetActive(vBadge.m_iLockState != 1);
        bool over = G_BadgeRules.ShowsOverGrowth(vBadge);
        m_vBtnUpgrade?.SetActive(!over);
        m_vBtnOverGrowth?.SetActive(over);
        if (!over || m_vOverGrowthCost is null) return;
        // Below the top over-growth level the cost is drawn, with a negative one raised to zero;
        // at the top the Max format is used with amount zero.
        if (vBadge.m_iOverLevel < G_BadgeRules.m_iMaxOverLevel)
            m_vOverGrowthCost.ResetCtrl(GT_CurrencyType.OverGrowthStone, BigInteger.Max(BigInteger.Zero, vBadge.GetOverGrowthCost()), GT_CurrencyFormatType.Cross, "");
        else m_vOverGrowthCost.ResetCtrl(GT_CurrencyType.OverGrowthStone, BigInteger.Zero, GT_CurrencyFormatType.Max, "");
    }
}

/// <summary>The five equipped slots of the tab's badge type: equip into an empty slot, replace or remove.</summary>
public sealed class G_UIBadgeEquipCtrl : G_UIBase
{
    /// <summary>
    /// PKs last drawn for the slots, 0 for empty; OnBtnEquipCell reads the equip data itself, not
    /// this copy.
    /// </summary>
    public int[] m_arrayEquip = new int[G_UserCharEquipData.m_iBadgeSlotCount];
    public G_UIBadgePopup? m_vPopup;
    public G_UIBadgeItemCellCtrl?[] m_arrayCell = new G_UIBadgeItemCellCtrl?[G_UserCharEquipData.m_iBadgeSlotCount];
    public GameObject?[] m_arrayIcon = new GameObject?[G_UserCharEquipData.m_iBadgeSlotCount];
    public GameObject?[] m_arrayRemoveIcon = new GameObject?[G_UserCharEquipData.m_iBadgeSlotCount];
    public GameObject?[] m_arrayChangeIcon = new GameObject?[G_UserCharEquipData.m_iBadgeSlotCount];
    public GameObject?[] m_arrayLockMark = new GameObject?[G_UserCharEquipData.m_iBadgeSlotCount];

    private static G_UserCharEquipData Equip => G_UserDataMGR.a_instance.a_vUserCharEquipData;

    private static int BestStage => G_UserDataMGR.a_instance.a_vUserGameStatusData.m_iStageContentsID;

    public void ResetCtrl(G_UIBadgePopup vPopup)
    {
        m_vPopup = vPopup;
        UpdateEquippedInfo(vPopup.a_vSelectedBadge);
    }

    /// <summary>
    /// Redraws each slot for the given selection. With no selection, or one that is already
    /// equipped, occupied slots offer removal; with an unequipped selection they offer replacement.
    /// These icons mirror the choice made by OnBtnEquipCell.
    /// </summary>
    public void UpdateEquippedInfo(G_SimpleBadgeInfo? vBadge)
    {
        if (m_vPopup is null) return;
        var type = m_vPopup.a_eBadgeType;
        bool selectedEquipped = vBadge is not null && Equip.IsEquippedBadge(type, vBadge.m_iPK);
        if (!Equip.m_dicEquippedBadge.TryGetValue(type, out var slots) || slots is null) return;
        int stage = BestStage;
        for (int i = 0; i < m_arrayEquip.Length; i++)
        {
            int pk = i < slots.Length ? slots[i] : 0;
            m_arrayEquip[i] = pk;
            var badge = pk != 0 ? Equip.GetBadge(type, pk) : null;
            bool occupied = badge is not null;
            m_arrayCell[i]?.gameObject.SetActive(occupied);
            m_arrayIcon[i]?.SetActive(occupied);
            if (occupied)
            {
                m_arrayCell[i]?.ResetCtrl(badge, GT_BadgeInventoryType.Normal, null, null);
                bool remove = vBadge is null || selectedEquipped;
                m_arrayRemoveIcon[i]?.SetActive(remove);
                m_arrayChangeIcon[i]?.SetActive(!remove);
                m_arrayLockMark[i]?.SetActive(false);
                continue;
            }
            m_arrayRemoveIcon[i]?.SetActive(false);
            m_arrayChangeIcon[i]?.SetActive(false);
            // Only an empty slot can show the lock, which depends on the slot index and the stage.
            m_arrayLockMark[i]?.SetActive(G_BadgeRules.IsSlotLocked(i, stage));
        }
    }

    /// <summary>A slot button, named by its slot number 0 to 4.</summary>
    public void OnBtnEquipCell(GameObject vButton)
    {
        if (m_vPopup is null || vButton is null) return;
        // NumberStyles.None accepts digits only, so signs and spaces are refused along with
        // numbers outside the slots.
        if (!int.TryParse(vButton.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int i) || i is < 0 or >= G_UserCharEquipData.m_iBadgeSlotCount) return;
        var type = m_vPopup.a_eBadgeType;
        var selected = m_vPopup.a_vSelectedBadge;
        if (!Equip.m_dicEquippedBadge.TryGetValue(type, out var slots) || slots is null || i >= slots.Length) return;
        int slotPK = slots[i];
        // An empty slot with nothing selected has nothing to do. Past this line an empty slot
        // implies a selection, which the null-forgiving access below relies on.
        if (slotPK == 0 && selected is null) return;
        // Only slots from index 2 up are tested against a stage gate; a true answer means locked
        // and ends the click.
        if (i >= 2 && m_vPopup.Hub?.CheckLockByStageIDCondition(G_BadgeRules.m_arraySlotGateStage[i]) == true) return;
        int page = Equip.GetSelectedPresetPage(type);
        bool selectedEquipped = selected is not null && Equip.IsEquippedBadge(type, selected.m_iPK);
        if (slotPK == 0)
        {
            if (selectedEquipped) return;
            // A badge whose design row is missing is never equipped.
            if (selected!.GetBadgeData() is null) return;
            Equip.EquipBadge(type, i, selected.m_iPK, page);
        }
        else if (selected is null || selectedEquipped) Equip.UnEquipBadge(type, i, slotPK, page);
        else
        {
            // Checked before the old badge is taken out, so a badge that cannot be equipped does
            // not leave the slot empty.
            if (selected.GetBadgeData() is null) return;
            Equip.UnEquipBadge(type, i, slotPK, page);
            Equip.EquipBadge(type, i, selected.m_iPK, page);
        }
        // The popup follows up on the change first, then the slots are redrawn from the new equip
        // data, and the list is updated last.
        m_vPopup.AfterEquipChange();
        UpdateEquippedInfo(m_vPopup.a_vSelectedBadge);
        m_vPopup.OnUpdateBadgeList(true);
    }
}
