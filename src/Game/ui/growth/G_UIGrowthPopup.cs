namespace Game.UI;

/// <summary>
/// The hero's character-side growth screen: seven pages as tabs, the lock of each tab, the currencies of the
/// top bar while a page is up, and the close. The hub makes it once and resets it at every opening.
/// </summary>
public sealed class G_UIGrowthPopup : G_UIBase
{
    public enum GT_GrowthTab
    {
        Growth = 0,
        Stat = 1,
        OverGrowth = 2,
        Ability = 3,
        Costume = 4,
        Talent = 5,
        Awakening = 6,
        Count = 7,
    }

    /// <summary>The talent tab opens once the best stage is past this one.</summary>
    public const int m_iTalentOpenStageID = 120050;

    /// <summary>The quest that opens the awakening tab (no mission row of this id: always open).</summary>
    public const int m_iAwakeningQuestID = 0;

    public const float m_fToastTime = 1.5f;

    // The top bar's currencies while each tab's page is shown.
    private static readonly GT_UIContents[] m_arrayTabContents =
    [
        GT_UIContents.Default, GT_UIContents.Growth_Stat, GT_UIContents.Growth_OverGrowth, GT_UIContents.Growth_Ability,
        GT_UIContents.Growth_Costume, GT_UIContents.Growth_Talent, GT_UIContents.Growth_Awakening,
    ];

    /// <summary>The opener's close action, run once when the popup closes.</summary>
    public Action? m_vOnClose;

    /// <summary>Raised by the talent page when a talent changes; the hub's close then asks for a save run.</summary>
    public bool bIsPresetUpdate;

    /// <summary>The seven tab toggles, by tab.</summary>
    public G_UIToggleBtnCtrl?[] m_arrayToggles = new G_UIToggleBtnCtrl?[(int)GT_GrowthTab.Count];

    public G_UIGrowthPageCtrl? m_vPageGrowth;
    public G_UIStatPageCtrl? m_vPageStat;
    public G_UIOverGrowthPageCtrl? m_vPageOverGrowth;
    public G_UIAbilityPageCtrl? m_vPageAbility;
    public G_UICostumePageCtrl? m_vPageCostume;
    public G_UITalentPageCtrl? m_vPageTalent;
    public G_UIAwakeningPageCtrl? m_vPageAwakening;

    // The back key's close, made once.
    private readonly Action m_vBackKeyClose;

    public G_UIGrowthPopup() => m_vBackKeyClose = OnBtnCancel;

    /// <summary>The page shown now, or none.</summary>
    public G_UIGrowthPageBase? a_vShownPage
    {
        get
        {
            for (int i = 0; i < (int)GT_GrowthTab.Count; i++)
                if (GetPage((GT_GrowthTab)i) is { IsDestroyed: false } page && page.gameObject.activeSelf) return page;
            return null;
        }
    }

    /// <summary>Opens the popup on a tab (Count means the growth tab).</summary>
    public void ResetPopup(Action? vOnClose, GT_GrowthTab eTab)
    {
        InitPopup(m_vBackKeyClose);
        m_vOnClose = vOnClose;
        bIsPresetUpdate = false;
        HideAllPages();
        UpdateTabLockState();
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vCharUnit?.UpdateCameraState(false);
        ChangePage(eTab == GT_GrowthTab.Count ? GT_GrowthTab.Growth : eTab);
    }

    /// <summary>Shows one tab's page unless the tab is locked; a tab without a page hides every page.</summary>
    public void ChangePage(GT_GrowthTab eTab)
    {
        if (CheckGrowthContentLocked(eTab, true)) return;
        HideAllPages();
        var page = GetPage(eTab);
        if (page is null || page.IsDestroyed) return;
        page.EnableObject();
        page.ResetCtrl();
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.m_vGameSceneCtrl?.UpdateCurrencyUI(m_arrayTabContents[(int)eTab]);
        m_arrayToggles[(int)eTab]?.OnToggleEnable();
    }

    public void OnBtnTabGrowth() => ChangePage(GT_GrowthTab.Growth);

    public void OnBtnTabStat() => ChangePage(GT_GrowthTab.Stat);

    public void OnBtnTabOverGrowth() => ChangePage(GT_GrowthTab.OverGrowth);

    public void OnBtnTabAbility() => ChangePage(GT_GrowthTab.Ability);

    public void OnBtnTabCostume() => ChangePage(GT_GrowthTab.Costume);

    public void OnBtnTabTalent() => ChangePage(GT_GrowthTab.Talent);

    public void OnBtnTabAwakening() => ChangePage(GT_GrowthTab.Awakening);

    /// <summary>
    /// The close button (and the back key): hides the pages and runs the opener's close. The button leaves the
    /// back-key entry in place; the back key drops it later because the popup is hidden by then.
    /// </summary>
    public void OnBtnCancel()
    {
        HideAllPages();
        m_vOnClose?.Invoke();
    }

    public void HideAllPages()
    {
        Hide(m_vPageGrowth);
        Hide(m_vPageOverGrowth);
        Hide(m_vPageAbility);
        Hide(m_vPageStat);
        Hide(m_vPageCostume);
        Hide(m_vPageTalent);
        Hide(m_vPageAwakening);
    }

    public void UpdateTabLockState()
    {
        for (int i = 0; i < m_arrayToggles.Length && i < (int)GT_GrowthTab.Count; i++)
            m_arrayToggles[i]?.ResetLockState(CheckGrowthContentLocked((GT_GrowthTab)i, false));
    }

    /// <summary>True when the tab is locked; with <paramref name="bShowMessage"/> the player is told why.</summary>
    public bool CheckGrowthContentLocked(GT_GrowthTab eTab, bool bShowMessage)
    {
        var users = G_UserDataMGR.a_instance;
        switch (eTab)
        {
            case GT_GrowthTab.Talent:
                if (users.a_vUserGameStatusData is { } status && status.m_iStageContentsID > m_iTalentOpenStageID) return false;
                if (bShowMessage && Scene is { } scene) scene.OnShowToastMessgae(G_Text.Get("text_key_open_condition_hard_open"), m_fToastTime);
                return true;
            case GT_GrowthTab.Awakening:
                if (users.a_vUserMissionData is not { } missions) return false;
                return !(bShowMessage ? missions.CheckContentsUnlock(m_iAwakeningQuestID) : missions.IsClearQuest(m_iAwakeningQuestID));
            default:
                return false;
        }
    }

    public G_UIGrowthPageBase? GetPage(GT_GrowthTab eTab) => eTab switch
    {
        GT_GrowthTab.Growth => m_vPageGrowth,
        GT_GrowthTab.Stat => m_vPageStat,
        GT_GrowthTab.OverGrowth => m_vPageOverGrowth,
        GT_GrowthTab.Ability => m_vPageAbility,
        GT_GrowthTab.Costume => m_vPageCostume,
        GT_GrowthTab.Talent => m_vPageTalent,
        GT_GrowthTab.Awakening => m_vPageAwakening,
        _ => null,
    };

    private static void Hide(G_UIGrowthPageBase? vPage)
    {
        if (vPage is { IsDestroyed: false }) vPage.DisableObject();
    }

    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;
}
