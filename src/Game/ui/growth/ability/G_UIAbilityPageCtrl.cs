/*
 * Runs the ability tab as the link between the slot cells, the stone cells and the setting
 * sub-page. ResetCtrl opens it: the cells are made on the first opening, the stored page is drawn,
 * and the sub-page receives the page, slot, stone and callback it works with. Taps on a slot or
 * stone come back through stored delegates, move the selection mark and pass the new choice on to
 * the sub-page. After a reroll or an upgrade the sub-page calls OnUpdateAbility, which redraws the
 * counts and slots. Cells and sub-page are both drawn from m_iSelectedAbilityPage.
 */
namespace Game.UI;

/// <summary>
/// The ability tab of the growth popup: eleven ability slots on each of eight pages (only the selected page
/// counts for the hero), the seven magic-stone counts, and two sub-pages: crafting magic stones from WOG and
/// ability stones with its craft levels and level rewards, and setting the selected slot. Also owns which
/// magic stone pays for each grade, which the wallet reads.
/// </summary>
public sealed partial class G_UIAbilityPageCtrl : G_UIGrowthPageBase
{
    public const string m_strSlotCellPath = "Prefebs/UI/Items/ui_item_ability_slot_info";
    public const string m_strGradeCellPath = "Prefebs/UI/Items/ui_item_ability_grade_item";
    public const string m_strSynthesisPopupPath = "Prefebs/UI/Popup/ui_popup_ability_synthesis";
    public const int m_iCraftTabIndex = 1;
    public const int m_iSettingTabIndex = 2;
    public const float m_fToastTime = 1.5f;

    /// <summary>
    /// The index is the grade order, so an entry's position decides which stone a grade costs:
    /// order 0 gives MagicStone1 and order 6 gives MagicStone7. Reordering the list changes what a
    /// reroll is charged in.
    /// </summary>
    private static readonly GT_CurrencyType[] m_arrayMagicStones =
    [
        GT_CurrencyType.MagicStone1, GT_CurrencyType.MagicStone2, GT_CurrencyType.MagicStone3, GT_CurrencyType.MagicStone4,
        GT_CurrencyType.MagicStone5, GT_CurrencyType.MagicStone6, GT_CurrencyType.MagicStone7,
    ];

    /// <summary>The magic stone of a grade order 0 to 6; None for any other order.</summary>
    public static GT_CurrencyType GetMagicStoneID(int iOrder) =>
        (uint)iOrder < (uint)m_arrayMagicStones.Length ? m_arrayMagicStones[iOrder] : GT_CurrencyType.None;

    /// <summary>The magic stone of a grade; None for any value outside the seven grades.</summary>
    public static GT_CurrencyType GetMagicStoneID(GT_BasicGrade eGrade) => GetMagicStoneID((int)eGrade);

    public G_CharacterAbilityCraftData? m_vCurAbilityData;
    public G_UserCharAbilityData? m_vUserAbilityData;
    /// <summary>
    /// Copy of the stored m_iSelectPage, read on opening and changed together with it when a page
    /// button is pressed.
    /// </summary>
    public int m_iSelectedAbilityPage;
    /// <summary>
    /// The selected cell also carries a visible mark, so code that replaces this reference, or the
    /// slot's below, clears the old mark first and sets the new one after.
    /// </summary>
    public G_UIAbilityGradeItemCtrl? m_vSelectedMagicStone;
    public G_UIAbilitySlotCtrl? m_vSelectedAbilitySlot;
    public readonly List<G_UIAbilitySlotCtrl> m_vAbilitySlotList = new(G_UserCharAbilityData.m_iSlotCount);
    public readonly List<G_UIAbilityGradeItemCtrl> m_vAbilityGradeItemList = new((int)GT_BasicGrade.Count);

    public G_UITabGroup? m_vTabGroup;
    public GameObject? m_vPageCraft;
    public G_UIAbilitySettingCtrl? m_vPageAbility;
    public G_UIAbilitySettingCtrl? a_vPageAbility => m_vPageAbility;
    public UILabel? m_vCraftLevelLabel;
    public UIProgressBar? m_vCraftProgressBar;
    public UILabel? m_vCraftProgressLabel;
    public G_UICurrencyCtrl? m_vLevelRewardCtrl;
    public GameObject? m_vLevelRewardLockObj;
    public GameObject? m_vLevelRewardReadyObj;
    public G_UICurrencyCtrl? m_vCraftCostCtrl1;
    public G_UICurrencyCtrl? m_vCraftCostCtrl2;
    /// <summary>
    /// Indexed by page number. OnBtnPageBtn takes the page from the button's name instead, so name
    /// and position here must agree or the marker lands on another button.
    /// </summary>
    public GameObject?[] m_arrayPage = new GameObject?[G_UserCharAbilityData.m_iPageCount];
    public GameObject? m_vSelectedPageMarker;
    public UITweener? m_vSelectedPageTween;
    public GameObject? m_vTouchBlocker;
    public UIWidget? m_vSlotGridParent;
    public UIGrid? m_vSlotGrid;
    public UIGrid? m_vMagicStoneGrid;
    public UIPanel? m_vPanel;
    public G_PlayParticle? m_vCraftEffect;
    public UIWidget? m_vSmithBackWidget;

    /// <summary>The open synthesis popup, or none.</summary>
    public G_UIAbilitySynthesisPopupCtrl? m_vSynthesisPopup;

    // The actions handed to cells, tabs and popups, made once.
    private readonly Action<G_UIAbilitySlotCtrl> m_vOnSelectSlot;
    private readonly Action<G_UIAbilityGradeItemCtrl> m_vOnSelectStone;
    private readonly Action<G_UITabItem> m_vOnSelectTab;
    private readonly Action<int, int> m_vOnUpdateAbility;
    private readonly Action m_vOnSynthesisClose;

    /// <summary>
    /// Instance methods cannot be bound in field initialisers, so the delegates are made here and
    /// the same ones are reused at every opening.
    /// </summary>
    public G_UIAbilityPageCtrl()
    {
        m_vOnSelectSlot = OnSelectSlot;
        m_vOnSelectStone = OnSelectMagicStone;
        m_vOnSelectTab = OnSelectTab;
        m_vOnUpdateAbility = OnUpdateAbility;
        m_vOnSynthesisClose = OnSynthesisClose;
    }

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    /// <summary>
    /// The order matters: ResetBasicInfo has to make the cells and pick a first slot and stone
    /// before the later calls read them, and ResetPage takes its slot and stone from that
    /// selection. With nothing selected, order 0 is passed.
    /// </summary>
    public override void ResetCtrl()
    {
        m_iSelectedAbilityPage = Users.a_vUserCharAbilityData?.m_iSelectPage ?? 0;
        ResetBasicInfo();
        UpdateCraftInfo();
        UpdateAbilityPageInfo(true);
        for (int i = 0; i < m_vAbilityGradeItemList.Count; i++) m_vAbilityGradeItemList[i].UpdateCtrl(false);
        m_vPageAbility?.ResetPage(m_iSelectedAbilityPage, m_vSelectedAbilitySlot?.a_iOrder ?? 0, m_vSelectedMagicStone?.a_iOrder ?? 0, m_vOnUpdateAbility);
        if (m_vTabGroup is not null)
        {
            // Registered before ResetDefault, so that the tab chosen there can reach OnSelectTab
            // and show its sub-page.
            m_vTabGroup.RegistOnSelectTabEvent(m_vOnSelectTab);
            m_vTabGroup.ResetDefault();
        }
    }

    public override void DisableObject()
    {
        base.DisableObject();
        // An automatic reroll changes only memory while it runs, so leaving the tab ends it here,
        // and that same call stores what has been rolled so far.
        m_vPageAbility?.OnStopAutoSettingAbility();
    }

    /// <summary>Makes the slot and stone cells once; later openings only redraw them.</summary>
    public void ResetBasicInfo()
    {
        // The slot list doubles as the made-once mark. If no slot cell could be created it stays
        // empty, and the next opening tries again.
        if (m_vAbilitySlotList.Count > 0) return;
        m_vUserAbilityData = Users.a_vUserCharAbilityData;
        m_iSelectedAbilityPage = m_vUserAbilityData?.m_iSelectPage ?? 0;
        // Register comes before the CreateUI calls, as it also does for the synthesis popup and
        // the sub-page's list entries; keep that order when adding cells.
        G_AbilityTemplates.Register();
        for (int i = 0; i < G_UserCharAbilityData.m_iSlotCount; i++)
        {
            var cell = CreateUI<G_UIAbilitySlotCtrl>(m_strSlotCellPath, m_vSlotGrid?.gameObject);
            if (cell is null) continue;
            cell.ResetCtrl(m_vOnSelectSlot, m_iSelectedAbilityPage, i);
            m_vAbilitySlotList.Add(cell);
        }
        if (m_vAbilitySlotList.Count > 0)
        {
            m_vSelectedAbilitySlot = m_vAbilitySlotList[0];
            m_vSelectedAbilitySlot.UpdateSelectState(true);
        }
        m_vSlotGrid?.Reposition();

        int depth = m_vPanel?.depth ?? 0;
        for (int i = 0; i < (int)GT_BasicGrade.Count; i++)
        {
            var cell = CreateUI<G_UIAbilityGradeItemCtrl>(m_strGradeCellPath, m_vMagicStoneGrid?.gameObject);
            if (cell is null) continue;
            cell.ResetCtrl(depth, i, m_vOnSelectStone);
            m_vAbilityGradeItemList.Add(cell);
        }
        if (m_vAbilityGradeItemList.Count > 0)
        {
            m_vSelectedMagicStone = m_vAbilityGradeItemList[0];
            m_vSelectedMagicStone.UpdateSelectState(true);
        }
        m_vMagicStoneGrid?.Reposition();

        m_vCraftEffect?.ResetRenderQueue(m_vSmithBackWidget);
        m_vCraftCostCtrl1?.ResetCtrl(GT_CurrencyType.WOG, m_iCraftWOG, GT_CurrencyFormatType.Cross, "");
        m_vCraftCostCtrl2?.ResetCtrl(GT_CurrencyType.AbilityStone, m_iCraftStones, GT_CurrencyFormatType.Cross, "");
    }

    public void OnSelectTab(G_UITabItem vTabItem)
    {
        // An index other than 1 or 2 leaves both sub-pages as they are.
        switch (vTabItem.a_iTabIndex)
        {
            case m_iCraftTabIndex:
                m_vPageCraft?.SetActive(true);
                m_vPageAbility?.gameObject.SetActive(false);
                break;
            case m_iSettingTabIndex:
                m_vPageCraft?.SetActive(false);
                m_vPageAbility?.gameObject.SetActive(true);
                break;
        }
    }

    /// <summary>The page marker, every slot of the shown page and the setting sub-page's slot.</summary>
    public void UpdateAbilityPageInfo(bool bResetSelect)
    {
        // The unsigned cast turns a negative page into a huge number, so one comparison rejects
        // both ends: with eight entries, -1 and 8 are skipped alike and the marker stays where it
        // was.
        if ((uint)m_iSelectedAbilityPage < (uint)m_arrayPage.Length && m_arrayPage[m_iSelectedAbilityPage] is { } button && m_vSelectedPageMarker is not null)
        {
            m_vSelectedPageMarker.transform.position = button.transform.position;
            m_vSelectedPageTween?.ResetToBeginning();
        }
        for (int i = 0; i < m_vAbilitySlotList.Count; i++)
        {
            var cell = m_vAbilitySlotList[i];
            cell.UpdateCtrl(m_iSelectedAbilityPage, i);
            // The old mark is cleared before the reference is replaced, since the former cell
            // cannot be reached through it afterwards. If the first cell was already selected, it
            // is simply unmarked and marked again.
            if (bResetSelect && i == 0)
            {
                m_vSelectedAbilitySlot?.UpdateSelectState(false);
                m_vSelectedAbilitySlot = cell;
                cell.UpdateSelectState(true);
            }
        }
        // With the page and slot it already has, ResetSlot only redraws the ability line; a new
        // page or slot also stops an automatic reroll. OnUpdateAbility therefore keeps the
        // selection, so that a run survives the redraw after each of its own rolls.
        m_vPageAbility?.ResetSlot(m_iSelectedAbilityPage, m_vSelectedAbilitySlot?.a_iOrder ?? 0);
    }

    /// <summary>Called by the setting sub-page after every change of a slot.</summary>
    public void OnUpdateAbility(int iPage, int iSlot)
    {
        for (int i = 0; i < m_vAbilityGradeItemList.Count; i++) m_vAbilityGradeItemList[i].UpdateCtrl(false);
        UpdateAbilityPageInfo(false);
        m_vSelectedAbilitySlot?.PlayVFX();
    }

    /// <summary>
    /// Locked cells do not report taps, so a slot arriving here was open at its last redraw.
    /// </summary>
    private void OnSelectSlot(G_UIAbilitySlotCtrl vCell)
    {
        m_vSelectedAbilitySlot?.UpdateSelectState(false);
        m_vSelectedAbilitySlot = vCell;
        vCell.UpdateSelectState(true);
        m_vPageAbility?.ResetSlot(m_iSelectedAbilityPage, vCell.a_iOrder);
    }

    private void OnSelectMagicStone(G_UIAbilityGradeItemCtrl vCell)
    {
        m_vSelectedMagicStone?.UpdateSelectState(false);
        m_vSelectedMagicStone = vCell;
        vCell.UpdateSelectState(true);
        // Another stone means another grade, so ResetMagicStone ends a running automatic reroll
        // and lists what the new grade can roll.
        m_vPageAbility?.ResetMagicStone(vCell.a_iOrder);
    }

    /// <summary>A page button (named by its page number): shows that page, stores it as the selected page and recounts the abilities.</summary>
    public void OnBtnPageBtn(GameObject? vObj)
    {
        // NumberStyles.None accepts digits only: "3" is page 3, while "-1", " 3" and "8" are
        // ignored.
        if (vObj is null || !int.TryParse(vObj.Name, NumberStyles.None, CultureInfo.InvariantCulture, out int page)
            || (uint)page >= G_UserCharAbilityData.m_iPageCount) return;
        var row = Users.a_vUserCharAbilityData;
        if (row is null) return;
        m_iSelectedAbilityPage = page;
        if (Users.a_vUserLocalData?.m_bConfirmOfflineStageValueChange == true) Scene?.m_vNormalModeUI?.a_vMinutePerCtrl.ResetCtrl();
        // Drawing a different page ends an automatic reroll on the former one through ResetSlot,
        // which stores its result.
        UpdateAbilityPageInfo(true);
        row.m_iSelectPage = page;
        Users.SaveUserCharAbilityData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_ABILITY_DB = true;
        // Comes after m_iSelectPage has been set, so that the hero's status is refreshed for the
        // new page and not the former one.
        if (G_GameFieldMGR.HasInstance && G_GameFieldMGR.a_instance.a_vCharUnit is { IsDestroyed: false } hero) hero.m_vStatus?.UpdateAbilityStatus();
    }

    public void OnBtnSynthesis()
    {
        // A second press while the popup is alive does nothing; a destroyed popup still held in
        // the field does not block a new one.
        if (m_vSynthesisPopup is { IsDestroyed: false }) return;
        G_AbilityTemplates.Register();
        m_vSynthesisPopup = CreateUI<G_UIAbilitySynthesisPopupCtrl>(m_strSynthesisPopupPath, transform.parent?.gameObject);
        m_vSynthesisPopup?.ResetCtrl(m_vOnSynthesisClose);
    }

    private void OnSynthesisClose()
    {
        // The stone cells are redrawn on closing, so their counts follow whatever the popup did to
        // the wallet.
        for (int i = 0; i < m_vAbilityGradeItemList.Count; i++) m_vAbilityGradeItemList[i].UpdateCtrl(false);
        if (m_vSynthesisPopup is { IsDestroyed: false } popup) Destroy(popup.gameObject);
        m_vSynthesisPopup = null;
    }

    public void OnBtnContentsInfo() =>
        Scene?.CreateInformationBox("text_key_ability_info", [new G_InformationBoxData(G_InformationBoxData.m_iTypeText, "text_key_ability_info_desc")], null);

    /// <summary>
    /// Null while no game manager exists. Callers use it with ?. and so skip their message boxes,
    /// toasts and refreshes instead of failing.
    /// </summary>
    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static void Toast(string strKey) => Scene?.OnShowToastMessgae(G_Text.Get(strKey), m_fToastTime);
}
