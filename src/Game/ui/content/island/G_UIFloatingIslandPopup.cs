/*
 * Runs the floating island's entry screen, from opening through the key check to the start of the
 * run. ResetPopup must be called at each opening: it registers the back key, stores the close
 * callback, shows the keys held and forces the main tab to refill. Every way out ends in Close,
 * which tells the callback whether the player closed the screen or left it for the run or a
 * short-cut. Player data is read from G_UserDataMGR at each reset, and the auto start choice is
 * the one value written back.
 */
namespace Game.UI;

/// <summary>
/// The floating island's entry: nickname and costume, the keys held, auto start, help, the shared score-tier
/// rewards, the short-cuts to skills, auras and abilities, and the start. The run's mode takes the key when the
/// run ends, not this screen. The hub makes it once and resets it at every opening.
/// </summary>
public sealed class G_UIFloatingIslandPopup : G_UIBase
{
    public const float m_fTicketToastTime = 1f;

    /// <summary>
    /// -1 means that no tab is shown yet; 0 is the main tab.
    /// </summary>
    public int m_iCurTab = -1;
    /// <summary>
    /// Receives true from the close button or back key, and false when the start or a short-cut
    /// leaves the screen.
    /// </summary>
    public Action<bool>? m_vOnClose;
    /// <summary>
    /// Set while the reward popup is open, so that a second press doesn't stack another one on it.
    /// </summary>
    public G_UIDragonNestRewardInfoPopup? m_vRewardPopup;

    public G_UIToggleBtnCtrl?[] m_arrayTabToggles = new G_UIToggleBtnCtrl?[1];
    public UILabel? m_vKeyCountLabel;
    public UILabel? m_vNicknameLabel;
    public G_UICharViewCtrl? m_vCharViewCtrl;
    public GameObject? m_vAutoStartOnObj;
    public GameObject? m_vAutoStartOffObj;

    private readonly Action m_vBackKeyClose;

    public G_UIFloatingIslandPopup()
    {
        m_vBackKeyClose = OnBtnClose;
    }

    public void ResetPopup(Action<bool>? vOnClose)
    {
        InitPopup(m_vBackKeyClose);
        m_vOnClose = vOnClose;
        Scene?.UpdateCurrencyUI(GT_UIContents.Challenge_FloatingIsland);
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vCharUnit?.UpdateCameraState(false);
        // The currency bar is set now and once more at the end of the frame, so this screen's
        // currencies also replace any set later in the same frame.
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(YieldResetCurrencyCtrl());
        var keys = G_UserDataMGR.a_instance.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.KeyOfFloatingIsland);
        if (m_vKeyCountLabel is not null) m_vKeyCountLabel.text = StringFormatter.Format(G_Text.Get("text_key_entry_remain_count"), keys);
        // OnBtnTabMain returns early when the tab is already 0, so without this a second opening
        // would keep the old nickname, costume and auto start state.
        m_iCurTab = -1;
        OnBtnTabMain();
    }

    public IEnumerator YieldResetCurrencyCtrl()
    {
        yield return WaitForEndOfFrame.Instance;
        // The screen may have been closed or destroyed while the coroutine waited; updating then
        // would put its currencies over those of another screen.
        if (!IsDestroyed && gameObject.activeInHierarchy) Scene?.UpdateCurrencyUI(GT_UIContents.Challenge_FloatingIsland);
    }

    public void OnBtnTabMain()
    {
        if (m_iCurTab == 0) return;
        m_iCurTab = 0;
        m_arrayTabToggles[0]?.OnToggleEnable();
        ResetMainPage();
    }

    public void ResetMainPage()
    {
        var users = G_UserDataMGR.a_instance;
        if (m_vNicknameLabel is not null) m_vNicknameLabel.text = EscapeUserText(users.a_vUserInfoData.a_strNickname);
        m_vCharViewCtrl?.ResetCostumeView(users.a_vUserCharData, "", false, false);
        ShowAutoStart(users.a_vUserLocalData.m_bAutoFloatingIslandStartState);
    }

    private void ShowAutoStart(bool bOn)
    {
        m_vAutoStartOnObj?.SetActive(bOn);
        m_vAutoStartOffObj?.SetActive(!bOn);
    }

    public void OnBtnAutoStart()
    {
        var users = G_UserDataMGR.a_instance;
        var local = users.a_vUserLocalData;
        // Flips the stored flag, shows the new state and saves the local data at once, so the
        // choice doesn't wait for the start of a run.
        local.m_bAutoFloatingIslandStartState = !local.m_bAutoFloatingIslandStartState;
        ShowAutoStart(local.m_bAutoFloatingIslandStartState);
        users.SaveUserLocalData();
    }

    /// <summary>
    /// The general entry check comes first and ends the method without a toast from here; then at
    /// least one key must be held. The key is only checked, not spent, and the screen closes after
    /// the game mode has been started.
    /// </summary>
    public void OnBtnStart()
    {
        var game = G_GameMGR.a_instance;
        if (!game.CheckEntryContents()) return;
        if (!G_UserDataMGR.a_instance.a_vUserCurrencyData.IsEnoughCurrecny(GT_CurrencyType.KeyOfFloatingIsland, 1))
        {
            Scene?.OnShowToastMessgae(G_Text.Get("text_key_not_enough_ticket"), m_fTicketToastTime);
            return;
        }
        game.StartGameMode(GT_GameMode.Challenge, (int)GT_ChallengeType.FloatingIsland, 0, 0);
        Close(false);
    }

    public void OnBtnContentsInfo() =>
        Scene?.CreateInformationBox("text_key_floating_island_info_title",
            [new G_InformationBoxData(G_InformationBoxData.m_iTypeText, "text_key_floating_island_info_desc")], null);

    public void OnBtnRewardInfo()
    {
        // A null reference and a destroyed popup both fail this pattern, so a new popup is made in
        // either case.
        if (m_vRewardPopup is { IsDestroyed: false }) return;
        m_vRewardPopup = CreateUI<G_UIDragonNestRewardInfoPopup>(G_UIDragonNestRewardInfoPopup.m_strTemplatePath, gameObject);
        m_vRewardPopup?.ResetPopup(() =>
        {
            if (m_vRewardPopup is not null) Destroy(m_vRewardPopup.gameObject);
            m_vRewardPopup = null;
        });
    }

    public void OnBtnChangeSkill() => ShortCut(GT_UIType.Skill, 0);

    public void OnBtnChangeAura() => ShortCut(GT_UIType.Equipment, 4);

    public void OnBtnChangeAbility() => ShortCut(GT_UIType.Growth, 3);

    /// <summary>
    /// Opens the target before closing, so this screen may no longer be on top of the popup stack
    /// when Close runs; the callback still gets false.
    /// </summary>
    private void ShortCut(GT_UIType eType, int iValue)
    {
        Scene?.m_vNormalModeUI?.OnShortCut(eType, iValue, 0, 0);
        Close(false);
    }

    public void OnBtnClose() => Close(true);

    /// <summary>
    /// Takes the back key only while this screen is on top of the stack; false tells the caller
    /// that the key was not used here.
    /// </summary>
    public override bool CheckEscape()
    {
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        OnBtnClose();
        return true;
    }

    private void Close(bool bByBtn)
    {
        // Under a short-cut's screen the entry stays until the back key finds it hidden and drops it.
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke(bByBtn);
    }

    /// <summary>
    /// Null without a game manager, which turns the calls made through it into no-ops.
    /// </summary>
    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;
}
