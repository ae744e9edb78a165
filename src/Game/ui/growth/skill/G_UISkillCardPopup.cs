/*
 * Switches one screen between the skill, passive and emblem pages and locks the last two behind
 * quests. ResetPopup stores the close callback, refreshes the locks and opens the skill page. Each
 * page's tab handler refuses a repeat press, lets ShowTab swap the active page, then resets that
 * page; the collection tab only shows a toast.
 */
namespace Game.UI;

/// <summary>
/// The skill family's full screen: four tabs (skill information, passive skills, collection, emblems), three
/// pages and the close. The hub makes it once and resets it at every opening, always on skill information.
/// </summary>
public sealed class G_UISkillCardPopup : G_UIBase
{
    public enum GT_SkillTab
    {
        SkillInfo = 0,
        Passive = 1,
        Collect = 2,
        Emblem = 3,
        /// <summary>
        /// Serves both as the length of the toggle array and as the "no tab yet" value of
        /// m_eCurTab.
        /// </summary>
        Count = 4,
    }

    public const int m_iPassiveQuestID = 218;
    public const int m_iEmblemQuestID = 671;
    public const float m_fToastTime = 1.5f;

    public Action? m_vOnClose;
    public GT_SkillTab m_eCurTab = GT_SkillTab.Count;
    public G_UIToggleBtnCtrl?[] m_arrayToggles = new G_UIToggleBtnCtrl?[(int)GT_SkillTab.Count];
    public G_UISkillInfoPageCtrl? m_vSkillInfo;
    public G_UISkillPassivePageCtrl? m_vPassiveInfo;
    public G_UISkillEmblemPageCtrl? m_vEmblemInfo;

    private readonly Action m_vBackKeyClose;

    /// <summary>
    /// Reads m_vOnClose when the back key is pressed, so this one delegate follows the callback of
    /// the latest opening.
    /// </summary>
    public G_UISkillCardPopup() => m_vBackKeyClose = () => m_vOnClose?.Invoke();

    public void ResetPopup(Action? vOnClose)
    {
        InitPopup(m_vBackKeyClose);
        m_vOnClose = vOnClose;
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vCharUnit?.UpdateCameraState(false);
        var missions = G_UserDataMGR.a_instance.a_vUserMissionData;
        // Locked only when mission data exists and the quest is not cleared; without mission data
        // the tab is open, as in Unlocked.
        m_arrayToggles[(int)GT_SkillTab.Passive]?.ResetLockState(missions is not null && !missions.IsClearQuest(m_iPassiveQuestID));
        m_arrayToggles[(int)GT_SkillTab.Emblem]?.ResetLockState(missions is not null && !missions.IsClearQuest(m_iEmblemQuestID));
        // Clears the remembered tab first; otherwise a popup last left on skill information would
        // return early below and skip the page's reset.
        m_eCurTab = GT_SkillTab.Count;
        OnBtnTabSkillInfo();
    }

    public void OnBtnTabSkillInfo()
    {
        if (m_eCurTab == GT_SkillTab.SkillInfo) return;
        ShowTab(GT_SkillTab.SkillInfo, GT_UIContents.Skill);
        m_vSkillInfo?.ResetPage();
    }

    public void OnBtnTabPassiveInfo()
    {
        // The current tab is tested first, so pressing it again does not run the quest check.
        if (m_eCurTab == GT_SkillTab.Passive || !Unlocked(m_iPassiveQuestID)) return;
        ShowTab(GT_SkillTab.Passive, GT_UIContents.Skill_Passive);
        m_vPassiveInfo?.ResetPage();
    }

    public void OnBtnTabEmblemInfo()
    {
        if (m_eCurTab == GT_SkillTab.Emblem || !Unlocked(m_iEmblemQuestID)) return;
        ShowTab(GT_SkillTab.Emblem, GT_UIContents.Skill_Emblem);
        m_vEmblemInfo?.ResetPage();
    }

    /// <summary>The collection has no page yet.</summary>
    public void OnBtnTabCollect() => Scene()?.OnShowToastMessgae(G_Text.Get("text_key_coming_soon_info"), m_fToastTime);

    public void OnBtnClose() => m_vOnClose?.Invoke();

    // The quest gate tells the player which quest opens the tab.
    private static bool Unlocked(int iQuestID) => G_UserDataMGR.a_instance.a_vUserMissionData is not { } missions || missions.CheckContentsUnlock(iQuestID);

    private void ShowTab(GT_SkillTab eTab, GT_UIContents eContents)
    {
        // Set before the pages are switched; the handlers compare against it to ignore a second
        // press.
        m_eCurTab = eTab;
        Show(m_vSkillInfo, eTab == GT_SkillTab.SkillInfo);
        Show(m_vPassiveInfo, eTab == GT_SkillTab.Passive);
        Show(m_vEmblemInfo, eTab == GT_SkillTab.Emblem);
        m_arrayToggles[(int)eTab]?.OnToggleEnable();
        Scene()?.UpdateCurrencyUI(eContents);
    }

    private static void Show(G_UIBase? vPage, bool bState)
    {
        // Skips a missing or destroyed page, and one already in the wanted state.
        if (vPage is { IsDestroyed: false } && vPage.gameObject.activeSelf != bState) vPage.gameObject.SetActive(bState);
    }

    private static G_UIGameSceneCtrl? Scene() => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;
}
