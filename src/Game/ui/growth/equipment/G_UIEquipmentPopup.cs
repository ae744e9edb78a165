/*
 * Runs the equipment screen. ResetPopup fills the cell pool, hides the content and opens the tab
 * asked for; every tab button then goes through PressTab, which shows either the costume page or a
 * list. For a list, ChangeTabSideInfo must run before ResetItemList, since the latter reads
 * m_eType, and the build ends in UpdateSideInfo. Cells move between m_vItemPoolQueue (idle) and
 * m_vItemList (shown), so ReturnAllCells has to come before a rebuild. m_eCurTabType is the tab on
 * show, while m_eType is the kind last listed, and the two differ on the costume tab.
 */
namespace Game.UI;

/// <summary>
/// The equipment screen: a tab per kind (weapon, shield, ring, aura, necklace, equipment costume), each listing
/// every design row of the kind as a pooled cell ordered by grade, beside the kind's growth level with its
/// bonuses and the summed holdings and smelt bonuses. The screen owns what spans a whole kind: batch
/// synthesis and its option, the aura presets, resetting every aura and selling every spare aura.
/// </summary>
public sealed partial class G_UIEquipmentPopup : G_UIBase
{
    /// <summary>
    /// Cells made up front on the first open. It is no limit: GetItemCell makes more when the queue
    /// runs dry, and those join the pool once returned.
    /// </summary>
    public const int m_iPoolSize = 40;
    /// <summary>
    /// Quest that opens the necklace tab. PressTab tests it on a press, and ResetPopup uses it for
    /// the lock mark.
    /// </summary>
    public const int m_iNecklessQuestID = 282;
    public const int m_iCostumeQuestID = 444;
    /// <summary>
    /// Growth level at which unowned high grades are listed, the smelt line shows and the one-time
    /// notice of CheckNewEquipOpen can fire.
    /// </summary>
    public const int m_iNewEquipGrowthLevel = 70;
    public const float m_fCellPitch = 340f;

    public Action? m_vOnClose;
    /// <summary>
    /// Idle cells, inactive and parented under m_vCellPool. A cell in here must not also be in
    /// m_vItemList, or it would be handed out twice.
    /// </summary>
    public readonly Queue<G_UIEquipmentCellItemCtrl> m_vItemPoolQueue = new();
    /// <summary>
    /// Cells on show, in the grade order of CollectRows. Batch synthesis walks this list from the
    /// front and relies on that order to take low grades first.
    /// </summary>
    public readonly List<G_UIEquipmentCellItemCtrl> m_vItemList = new();
    /// <summary>
    /// Status of the field's hero, or null without one. UpdateSideInfo then shows growth bonuses of
    /// 0 and leaves the holdings and smelt texts untouched.
    /// </summary>
    public G_CharacterStatus? m_vCharStatus;
    public GT_EquipmentType m_eType = GT_EquipmentType.Weapon;
    /// <summary>
    /// The tab on show, which PressTab compares to ignore a repeated press. Code that needs the
    /// same tab rebuilt first sets this to a value that is no tab, as ConfirmResetAll does with
    /// None and ConfirmSellAllAura with Count.
    /// </summary>
    public GT_EquipmentType m_eCurTabType = GT_EquipmentType.None;
    public string m_strTitleKey = "", m_strStatKey1 = "", m_strStatKey2 = "";
    /// <summary>
    /// Text already translated, unlike the keys above. The aura tab doesn't set these, as it shows
    /// neither holdings nor smelt totals.
    /// </summary>
    public string m_strHoldingsStat = "", m_strSmeltStat = "";
    public bool m_bTabGrowthInfoState;
    public GameObject? m_vContentsOpenPopup;

    /// <summary>
    /// Indexed by tab: 0 weapon, 1 shield, 2 ring, 3 aura, 4 necklace, 5 costume. The OnBtnTab
    /// methods pass the same numbers to PressTab.
    /// </summary>
    public G_UIToggleBtnCtrl?[] m_arrayToggles = new G_UIToggleBtnCtrl?[6];
    public UIScrollView? m_vScrollView;
    public UIGrid? m_vGrid;
    public GameObject? m_vCellPool;
    public UILabel? m_vGrowthLevelLabel, m_vProgressLabel;
    public G_UIProgressBar? m_vProgressBar;
    public UILabel? m_vGrowthStatLabel1, m_vGrowthStatLabel2, m_vGrowthStatLabel3;
    public GameObject? m_vGrowthStat3Group;
    public GameObject? m_vAuraDesc;
    public GameObject? m_vSideInfo, m_vCommonGroup;
    public UILabel? m_vHoldingsLabel;
    public GameObject? m_vAutoSynthesisCheckBox;
    public GameObject? m_vGrowthInfo;
    public GameObject? m_vSmeltObj;
    public UILabel? m_vSmeltLabel;
    public GameObject? m_vPresetObj;
    public GameObject? m_vPresetSelect;
    /// <summary>
    /// The index is the aura preset page, and an entry may be null; UpdatePresetInfo leaves the
    /// marker where it is for a missing button.
    /// </summary>
    public GameObject?[] m_arrayPresetBtns = Array.Empty<GameObject?>();
    public G_UIEquipmentCostumePageCtrl? m_vCostumePageCtrl;

    /// <summary>The list with its drag area, which gives way to the costume page.</summary>
    public GameObject? m_vListGroup;

    // Handed to every cell; made once so a list build makes no new delegates.
    private Action? m_vOnUpdateAllItem, m_vOnUpdateSideInfo;

    /// <summary>The tab on show (None before a tab opens).</summary>
    public GT_EquipmentType a_eTab => m_eCurTabType;

    /// <summary>Times the list was built (a tab opened or rebuilt).</summary>
    public int a_iListBuildCount { get; private set; }

    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    private static G_BackendMGR Backend => G_BackendMGR.a_instance;

    private static void Toast(string strKey) => SceneCtrl?.OnShowToastMessgae(G_Text.Get(strKey), 1.5f);

    public void ResetPopup(Action? vOnClose, GT_EquipmentType eTab)
    {
        InitPopup(OnBtnClose);
        m_vOnClose = vOnClose;
        var hero = Game.Battle.G_GameFieldMGR.HasInstance ? Game.Battle.G_GameFieldMGR.a_instance.a_vCharUnit : null;
        m_vCharStatus = hero?.a_vStatus;
        hero?.UpdateCameraState(false);
        // Only true on the first open. Later, cells may still sit in m_vItemList from the last
        // visit, and PressTab returns them to the queue before it builds a list.
        if (m_vItemPoolQueue.Count == 0 && m_vItemList.Count == 0)
            for (int i = 0; i < m_iPoolSize; i++)
                if (CreateItemCell(m_vCellPool) is { } cell)
                {
                    cell.gameObject.SetActive(false);
                    m_vItemPoolQueue.Enqueue(cell);
                }
        UpdateBatchSynthesisOption();
        // Until a tab opens (a locked one asked for opens none) the screen shows only its frame and tabs.
        m_vSideInfo?.SetActive(false);
        m_vListGroup?.SetActive(false);
        m_vCostumePageCtrl?.gameObject.SetActive(false);
        if (m_vGrowthLevelLabel is not null) m_vGrowthLevelLabel.text = G_Text.Get("text_key_equipment_popup_title");
        // Clears the last visit's tab; otherwise PressTab would take reopening on the same tab for
        // a repeated press and leave the content hidden.
        m_eCurTabType = GT_EquipmentType.None;
        // Both 0 and 1 open the weapon tab. A value without a case opens no tab, so only the frame
        // and the tab buttons show.
        switch ((int)eTab)
        {
            case 0:
            case 1: OnBtnTabWeapon(); break;
            case 2: OnBtnTabShield(); break;
            case 3: OnBtnTabRing(); break;
            case 4: OnBtnTabAura(); break;
            case 7: OnBtnTabNeckless(); break;
            case 9: OnBtnTabCostume(); break;
        }
        var missions = Users.a_vUserMissionData;
        m_arrayToggles[4]?.ResetLockState(!missions.IsClearQuest(m_iNecklessQuestID));
        m_arrayToggles[5]?.ResetLockState(!missions.IsClearQuest(m_iCostumeQuestID));
    }

    /// <summary>
    /// Pops the screen only when it is on top of the popup stack, so another popup above it is not
    /// taken off by mistake. The close callback runs in either case.
    /// </summary>
    public void OnBtnClose()
    {
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    /// <summary>
    /// Returns false and does nothing while another popup is on top; true means the escape was used
    /// up here.
    /// </summary>
    public override bool CheckEscape()
    {
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        PopPopupPair();
        m_vOnClose?.Invoke();
        return true;
    }

    /// <summary>
    /// The templates are registered before each creation, because CreateUI finds the cell by its
    /// template path. The result may be null, and callers check for it.
    /// </summary>
    private static G_UIEquipmentCellItemCtrl? CreateItemCell(GameObject? vParent)
    {
        G_EquipmentTemplates.Register();
        return CreateUI<G_UIEquipmentCellItemCtrl>(G_UIEquipmentCellItemCtrl.m_strTemplatePath, vParent);
    }

    /// <summary>
    /// Takes an idle cell or makes a new one. Both ways give an inactive cell, and the caller
    /// switches it on.
    /// </summary>
    private G_UIEquipmentCellItemCtrl? GetItemCell(Transform? vParent)
    {
        if (m_vItemPoolQueue.Count > 0)
        {
            var cell = m_vItemPoolQueue.Dequeue();
            cell.transform.SetParent(vParent, false);
            return cell;
        }
        var made = CreateItemCell(vParent?.gameObject);
        made?.gameObject.SetActive(false);
        return made;
    }

    /// <summary>
    /// Leaves m_vItemList alone, so the caller must drop the cell from there.
    /// </summary>
    private void ReturnItemCell(G_UIEquipmentCellItemCtrl vCell)
    {
        vCell.gameObject.SetActive(false);
        vCell.transform.SetParent(m_vCellPool?.transform, false);
        m_vItemPoolQueue.Enqueue(vCell);
    }

    /// <summary>
    /// The list is cleared after the loop, because removing entries during the foreach would break
    /// the enumeration.
    /// </summary>
    private void ReturnAllCells()
    {
        foreach (var cell in m_vItemList) ReturnItemCell(cell);
        m_vItemList.Clear();
    }

    private void UpdateBatchSynthesisOption() => m_vAutoSynthesisCheckBox?.SetActive(Users.a_vUserLocalData.m_bBatchSynthesisOverOption);

    public void OnBtnTabWeapon() => PressTab(GT_EquipmentType.Weapon, 0, 0);

    public void OnBtnTabShield() => PressTab(GT_EquipmentType.Shield, 1, 0);

    public void OnBtnTabRing() => PressTab(GT_EquipmentType.Ring, 2, 0);

    public void OnBtnTabAura() => PressTab(GT_EquipmentType.Aura, 3, 0);

    public void OnBtnTabNeckless() => PressTab(GT_EquipmentType.Neckless, 4, m_iNecklessQuestID);

    public void OnBtnTabCostume() => PressTab(GT_EquipmentType.EquipmentCostume, 5, m_iCostumeQuestID);

    /// <summary>
    /// The single way into a tab. A quest id of 0 means the tab has no lock; a locked or repeated
    /// press returns before anything changes.
    /// </summary>
    private void PressTab(GT_EquipmentType eType, int iToggle, int iQuest)
    {
        if (iQuest != 0 && !Users.a_vUserMissionData.CheckContentsUnlock(iQuest)) return;
        if (m_eCurTabType == eType) return;
        m_eCurTabType = eType;
        m_arrayToggles[iToggle]?.OnToggleEnable();
        // Done before the branch, so the costume page starts with an empty m_vItemList and
        // ResetItemList can clear the list without losing cells from the pool.
        ReturnAllCells();
        if (eType == GT_EquipmentType.EquipmentCostume)
        {
            // This branch leaves m_eType at the kind listed before, as the costume page has its
            // own content and the side panel is hidden.
            m_vSideInfo?.SetActive(false);
            m_vListGroup?.SetActive(false);
            m_vCostumePageCtrl?.gameObject.SetActive(true);
            SceneCtrl?.UpdateCurrencyUI(GT_UIContents.Equip_Costume);
            m_vCostumePageCtrl?.ResetCtrl();
            return;
        }
        m_vSideInfo?.SetActive(true);
        m_vListGroup?.SetActive(true);
        m_vCostumePageCtrl?.gameObject.SetActive(false);
        ChangeTabSideInfo(eType);
        ResetItemList(eType);
    }

    private void ChangeTabSideInfo(GT_EquipmentType eType)
    {
        // UpdateSideInfo and the growth level lookup in ResetItemList both go by this field, so it
        // is set before either runs.
        m_eType = eType;
        (m_strTitleKey, m_strStatKey1, m_strStatKey2) = eType switch
        {
            GT_EquipmentType.Weapon => ("text_key_weapon_growth_level", "text_key_power", "text_key_defense_penetration"),
            GT_EquipmentType.Shield => ("text_key_shield_growth_level", "text_key_hp_and_regen", "text_key_defense"),
            GT_EquipmentType.Ring => ("text_key_ring_growth_level", "text_key_normal_attack_power", "text_key_attack_speed"),
            GT_EquipmentType.Aura => ("text_key_aura_growth_level", "text_key_move_speed", "text_key_skill_power"),
            GT_EquipmentType.Neckless => ("text_key_neckless_growth_level", "text_key_power", "text_key_hp_and_regen"),
            _ => ("", "", ""),
        };
        // Auras swap the common group for the presets and the description, then return early
        // because the holdings and smelt texts below don't apply to them.
        if (eType == GT_EquipmentType.Aura)
        {
            m_vCommonGroup?.SetActive(false);
            m_vPresetObj?.SetActive(true);
            m_vAuraDesc?.SetActive(true);
            SceneCtrl?.UpdateCurrencyUI(GT_UIContents.Equip_Aura);
            UpdatePresetInfo();
            return;
        }
        var key = eType == GT_EquipmentType.Neckless ? "text_key_gain_gold" : G_UIEquipmentCellItemCtrl.StatKeys(eType).Item3;
        m_strHoldingsStat = m_strSmeltStat = G_Text.Get(key);
        m_vCommonGroup?.SetActive(true);
        m_vPresetObj?.SetActive(false);
        m_vAuraDesc?.SetActive(false);
        SceneCtrl?.UpdateCurrencyUI(GT_UIContents.Equip_Default);
    }

    // Grade order of one kind's rows, reused between builds.
    private readonly List<G_CharacterEquipmentData> m_vRowBuffer = new();
    /// <summary>
    /// Compares the grade alone. List.Sort is not stable, so rows of equal grade come in no
    /// promised order.
    /// </summary>
    private static readonly Comparison<G_CharacterEquipmentData> m_vByGrade = static (a, b) => a.a_iGrade.CompareTo(b.a_iGrade);

    /// <summary>The rows a kind lists at a growth level: grades above 24 wait for level 70 unless owned (necklaces show all).</summary>
    public static void CollectRows(GT_EquipmentType eType, int iGrowthLevel, G_UserCharEquipData vEquip, List<G_CharacterEquipmentData> vInto)
    {
        vInto.Clear();
        var rows = G_CharacterEquipmentData.GetTypeList(eType);
        if (rows is null) return;
        foreach (var row in rows.Values)
        {
            // At growth level 69 an unowned ring above the last synthesis grade is skipped, while
            // an owned one is kept. At 70 the first test fails and every row is listed.
            if (iGrowthLevel < m_iNewEquipGrowthLevel && row.a_iGrade > G_EquipmentGrowthPath.m_iLastSynthesisGrade
                && eType != GT_EquipmentType.Neckless && vEquip.GetEquipData(eType, row.a_iID) is null) continue;
            vInto.Add(row);
        }
        vInto.Sort(m_vByGrade);
    }

    /// <summary>Builds the list of a kind and centres the equipped piece.</summary>
    private void ResetItemList(GT_EquipmentType eType)
    {
        a_iListBuildCount++;
        // Only empties the list and returns nothing to the pool, so callers run ReturnAllCells
        // first.
        m_vItemList.Clear();
        var equip = Users.a_vUserCharEquipData;
        CollectRows(eType, equip.GetEquipGrowthLevel(m_eType), equip, m_vRowBuffer);
        m_vOnUpdateAllItem ??= UpdateAllItems;
        m_vOnUpdateSideInfo ??= UpdateSideInfo;
        // centre counts from 1, and 0 means no listed cell is equipped.
        int equipped = G_UIEquipmentCellItemCtrl.EquippedID(eType), centre = 0;
        for (int i = 0; i < m_vRowBuffer.Count; i++)
        {
            var cell = GetItemCell(m_vGrid?.transform);
            if (cell is null) continue;
            cell.gameObject.SetActive(true);
            cell.ResetCtrl(eType, m_vRowBuffer[i], m_vOnUpdateAllItem, m_vOnUpdateSideInfo);
            m_vItemList.Add(cell);
            // Taken from the list's count after the add, so a cell that could not be made doesn't
            // shift it. If the equipped piece is the third cell shown, centre is 3.
            if (m_vRowBuffer[i].a_iID == equipped) centre = m_vItemList.Count;
        }
        ResetScrollImmediate(m_vScrollView, m_vGrid, null);
        // Runs after the scroll reset, which would otherwise undo the centring. childCount covers
        // just the shown cells, since ReturnItemCell moves idle ones out of the grid.
        if (centre > 0 && m_vGrid is not null)
            ResetScrollCenterOnChild(true, m_vScrollView, centre, m_vGrid.transform.childCount, m_vGrid.cellHeight);
        UpdateSideInfo();
    }

    /// <summary>
    /// Given to each cell as its callback for changes that touch the whole list, such as another
    /// piece being equipped.
    /// </summary>
    private void UpdateAllItems()
    {
        foreach (var cell in m_vItemList) cell.UpdateAffectedInfo();
        UpdateSideInfo();
    }

    /// <summary>After field drops: the counts, equipped marks and synthesis counters of the listed cells.</summary>
    public void UpdateItemListCount()
    {
        foreach (var cell in m_vItemList) cell.UpdateAffectedInfo();
    }

    /// <summary>The growth level with its bar and bonuses, the holdings and smelt totals; recomputes the kind's stats.</summary>
    public void UpdateSideInfo()
    {
        var equip = Users.a_vUserCharEquipData;
        equip.m_dicEquipmentGrowthLevel.TryGetValue(m_eType, out var growth);
        // A kind with no stored growth entry counts as level 1 with no experience.
        int level = growth?.m_iLevel ?? 1, exp = growth?.m_iExp ?? 0;
        if (m_vGrowthLevelLabel is not null) m_vGrowthLevelLabel.text = StringFormatter.Format(G_Text.Get(m_strTitleKey), level);
        // Experience shown as a full bar: 9 for auras, 50 for the other kinds. With 25 of 50 the
        // bar stands at 0.5; a value above the maximum is held at 1 in the bar but printed as it
        // is in the label.
        int max = m_eCurTabType == GT_EquipmentType.Aura ? 9 : 50;
        if (m_vProgressBar is not null) m_vProgressBar.value = Math.Clamp(exp / (float)max, 0f, 1f);
        if (m_vProgressLabel is not null) m_vProgressLabel.text = exp.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
        var status = m_vCharStatus?.a_vEquipment;
        (double v1, double v2) = m_eType switch
        {
            GT_EquipmentType.Weapon => ((double)(status?.m_fWeaponGrowthLevelPower ?? 0f), (double)(status?.m_fWeaponGrowthLevelDefensePeneteration ?? 0f)),
            GT_EquipmentType.Shield => (status?.m_fShieldGrowthLevelMaxHpAndRegen ?? 0f, status?.m_fShieldGrowthLevelDefense ?? 0f),
            GT_EquipmentType.Ring => (status?.m_dAccGrowthLevelNormalAttackPower ?? 0d, status?.m_fAccGrowthLevelAttackSpeed ?? 0f),
            GT_EquipmentType.Aura => (status?.m_fAuraGrowthLevelMoveSpeed ?? 0f, status?.m_fAuraGrowthLevelSkillPower ?? 0f),
            GT_EquipmentType.Neckless => (status?.m_fNecklessGrowthLevelPower ?? 0f, status?.m_fNecklessGrowthLevelMaxHpAndRegen ?? 0f),
            _ => (0d, 0d),
        };
        if (m_vGrowthStatLabel1 is not null) m_vGrowthStatLabel1.text = GrowthLine(m_strStatKey1, v1);
        if (m_vGrowthStatLabel2 is not null) m_vGrowthStatLabel2.text = GrowthLine(m_strStatKey2, v2);
        bool aura = m_eType == GT_EquipmentType.Aura;
        m_vGrowthStat3Group?.SetActive(aura);
        if (aura && m_vGrowthStatLabel3 is not null) m_vGrowthStatLabel3.text = GrowthLine("text_key_item_gain_rate", status?.m_fAuraGrowthLevelGainItem ?? 0f);
        // Without a hero status there is nothing to sum, so the labels and the smelt row keep
        // their last state.
        if (!aura && status is not null)
        {
            if (m_vHoldingsLabel is not null)
                m_vHoldingsLabel.text = StringFormatter.Format(G_Text.Get("text_key_total_holdings_progress"), m_strHoldingsStat,
                    (status.CalcHoldingsValue(m_eType) * 100f).ToString("n0", CultureInfo.InvariantCulture));
            // Necklaces show the smelt total at any growth level, the other kinds from level 70.
            bool smelt = level >= m_iNewEquipGrowthLevel || m_eType == GT_EquipmentType.Neckless;
            m_vSmeltObj?.SetActive(smelt);
            if (smelt && m_vSmeltLabel is not null)
                m_vSmeltLabel.text = StringFormatter.Format(G_Text.Get("text_key_total_smelt_progress"), m_strSmeltStat,
                    (status.CalcSmeltValue(m_eType) * 100f).ToString("n0", CultureInfo.InvariantCulture));
        }
        m_vCharStatus?.UpdateEquipmentStatus(m_eType);
        CheckNewEquipOpen(level, exp, growth);
    }

    /// <summary>
    /// Turns a fraction into a coloured percentage with two decimals: 0.125 becomes 12.50%.
    /// </summary>
    private static string GrowthLine(string strKey, double fValue) =>
        "[00FF26]" + G_Text.Get(strKey) + " [FFCA00]" + (fValue * 100d).ToString("n", CultureInfo.InvariantCulture) + "%";

    // At growth level 70 the grades above 24 of a weapon, shield or ring open: stored once, told once.
    private void CheckNewEquipOpen(int iLevel, int iExp, G_EquipGrowthLevelData? vGrowth)
    {
        if (m_eType is not (GT_EquipmentType.Weapon or GT_EquipmentType.Shield or GT_EquipmentType.Ring)) return;
        // The stored flag makes this a one-time step, although UpdateSideInfo calls it on every
        // refresh.
        if (iLevel < m_iNewEquipGrowthLevel || vGrowth is { m_bNewEquipOpen: true }) return;
        // Level and experience are written back unchanged and only the flag turns true. It is
        // saved before the notice is made, so the grades stay open even if no notice can be shown.
        Users.a_vUserCharEquipData.UpdateEquipLevelInfo(m_eType, iLevel, iExp, true);
        Users.SaveUserCharEquipData();
        Backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        var hub = SceneCtrl?.m_vNormalModeUI;
        if (hub is null) return;
        G_ContentsOpenTemplate.EnsureRegistered();
        var notice = CreateUI<G_UIContentsOpenPopup>(G_Constant.m_strUIContentsOpenPopup, hub.gameObject);
        if (notice is null) return;
        m_vContentsOpenPopup = notice.gameObject;
        // Captured now, because m_eType may belong to another tab by the time the notice closes.
        var type = m_eType;
        notice.RegistOnCloseEvent(() =>
        {
            // The grades above 24 now show: the kind's list is built again while it is on show.
            if (m_eCurTabType == type)
            {
                // The same order as in PressTab: return the cells, set the side texts, build the
                // list. The refresh at the end of the build reaches CheckNewEquipOpen again, which
                // stops at the stored flag.
                ReturnAllCells();
                ChangeTabSideInfo(type);
                ResetItemList(type);
            }
            if (!notice.IsDestroyed) Destroy(notice.gameObject);
            m_vContentsOpenPopup = null;
        });
        notice.PushContentsOpen(G_UIContentsOpenPopup.m_iEquipmentGradeQuestID, 0, 0);
    }

    public void OnBtnLevelInfo() =>
        SceneCtrl?.CreateInformationBox("text_key_equip_growthlevel_title",
            new List<G_InformationBoxData> { new(G_InformationBoxData.m_iTypeText, G_Text.Get("text_key_equip_growthlevel_desc")) }, null);

    /// <summary>
    /// ResetPopup doesn't touch this state, so the panel stays as the player left it when the
    /// screen is reopened.
    /// </summary>
    public void OnBtnTabGrowthInfo()
    {
        m_bTabGrowthInfoState = !m_bTabGrowthInfoState;
        m_vGrowthInfo?.SetActive(m_bTabGrowthInfoState);
    }
}
