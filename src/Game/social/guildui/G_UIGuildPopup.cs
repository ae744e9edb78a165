/*
 * Drives the guild popup from opening to tab changes. ResetPopup asks the guild module for the
 * player's guild, and ShowMenus turns the answer into the member or non-member menu and picks a
 * first tab. Each tab button goes through SelectTab, which stores m_eCurrentForm, lets
 * ShowMenuForm activate and reset the matching form, and then lights the toggle. The views of the
 * information form share that one form, so m_eCurrentForm can hold a value that no form of its own
 * answers to, and ShownForm does the mapping.
 */
namespace Game.Social;

/// <summary>
/// The guild popup: asks the guild module for the player's guild, then shows the non-member menu (create,
/// recommend) or the member menu (information with its views, shop, missions, withdraw, own profile and the
/// guild contents). It owns the small popups its forms share.
/// </summary>
public sealed partial class G_UIGuildPopup : G_UIBase
{
    /// <summary>
    /// The order matters: ShownForm treats each value above Information as a view inside the
    /// information form, so a new stand-alone form needs a value below it or a change there.
    /// </summary>
    public enum GT_GuildMenuForm
    {
        None = 0,
        Create = 1,
        Recommand = 2,
        Shop = 3,
        Mission = 4,
        Information = 5,
        Ranking = 6,
        Members = 7,
        ApplyJoin = 8,
    }

    /// <summary>Best stage past which the training room opens.</summary>
    public const int m_iTrainingRoomStage = 126050;

    public GT_GuildMenuForm m_eCurrentForm = GT_GuildMenuForm.Create;
    public Action<Action?>? m_vOnClose;
    public G_UIEditTextPopup? m_vEditTextPopup;
    public G_UIGuildDetailInfoPopup? m_vGuildDetailPopup;
    public G_UIGuildGradePopup? m_vGuildGradePopup;
    public G_UIUserDisplayInfoPopup? m_vDisplayInfoPopup;
    /// <summary>
    /// Toggle arrays are addressed by fixed positions in the tab methods: create and recommend
    /// here; information, ranking, members, join requests, shop and mission in the member array.
    /// </summary>
    public G_UIToggleBtnCtrl?[] m_arrayTogglesNoneGuild = Array.Empty<G_UIToggleBtnCtrl?>();
    public G_UIToggleBtnCtrl?[] m_arrayTogglesHasGuild = Array.Empty<G_UIToggleBtnCtrl?>();
    public GameObject? m_vHasNotGuildMenu;
    public GameObject? m_vHasGuildMenu;
    public GameObject? m_vButton_GuildWithdraw;
    public G_UIGuildMenuForm?[] m_arrayGuildMenuForms = Array.Empty<G_UIGuildMenuForm?>();
    public GameObject? m_vTrainingEnableObj;
    public GameObject? m_vTrainingDisable;

    public GT_GuildMenuForm a_eCurrentForm { get => m_eCurrentForm; set => m_eCurrentForm = value; }

    private static G_GuildShape Guild => G_GuildManager.a_instance;

    public override void OnCreated()
    {
        base.OnCreated();
        // The lambda reads m_vOnClose when the popup closes, not now, because ResetPopup assigns
        // it only after creation.
        InitPopup(() => m_vOnClose?.Invoke(null));
    }

    /// <summary>Opens the popup with the opener's close action.</summary>
    public void ResetPopup(Action<Action?>? vOnClose)
    {
        m_vOnClose = vOnClose;
        // None matches no tab, so the first SelectTab cannot take its early return. Left at Create
        // or at the tab of an earlier opening, the first form might not be shown.
        m_eCurrentForm = GT_GuildMenuForm.None;
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vCharUnit?.UpdateCameraState(false);
        G_GuildScreens.Scene?.UpdateCurrencyUI(GT_UIContents.Guild);
        G_GuildScreens.Wait(true);
        int stage = G_UserDataMGR.a_instance.a_vUserGameStatusData?.m_iStageContentsID ?? 0;
        // The comparison is strict: stage 126050 still shows the disabled object, 126051 the
        // enabled one. Missing status data counts as stage 0.
        m_vTrainingEnableObj?.SetActive(stage > m_iTrainingRoomStage);
        m_vTrainingDisable?.SetActive(stage <= m_iTrainingRoomStage);
        Guild.GetMyGuildInfo(result =>
        {
            if (IsDestroyed) return;
            ShowMenus(result, GT_GuildMenuForm.Recommand, false);
            G_GuildManager.UpdateDisplayInfo();
        });
        // Started without waiting for the guild reply above, so the two requests may overlap.
        G_GuildManager.CheckJoinableGuild(null);
    }

    /// <summary>Reloads the player's guild and rebuilds the menus after the guild changed.</summary>
    public void ResetPopup(bool bForcedUpdate)
    {
        G_GuildScreens.Wait(true);
        Guild.GetMyGuildInfo(result =>
        {
            if (IsDestroyed) return;
            ShowMenus(result, GT_GuildMenuForm.Create, bForcedUpdate);
        });
    }

    /// <summary>
    /// Ends the wait begun by both ResetPopup overloads. Only Success counts as membership; each
    /// other result shows the non-member menu with the tab the caller chose.
    /// </summary>
    private void ShowMenus(GT_ResultGuildRequest eResult, GT_GuildMenuForm eNoGuildTab, bool bForcedUpdate)
    {
        G_GuildScreens.Wait(false);
        bool member = eResult == GT_ResultGuildRequest.Success;
        m_vHasNotGuildMenu?.SetActive(!member);
        m_vHasGuildMenu?.SetActive(member);
        m_vButton_GuildWithdraw?.SetActive(member);
        if (!member)
        {
            if (eNoGuildTab == GT_GuildMenuForm.Create) OnBtnTabGuildCreate();
            else OnBtnTabGuildRecommand();
            return;
        }
        // Position 3 is the join request toggle, shown only when the module says the player may
        // manage the guild. Shorter arrays are tolerated.
        if (m_arrayTogglesHasGuild.Length > 3) m_arrayTogglesHasGuild[3]?.gameObject.SetActive(Guild.IsGuildManagement());
        OnBtnTabGuildInformation(bForcedUpdate);
    }

    // ---- tabs ----

    private void SelectTab(GT_GuildMenuForm eForm, G_UIToggleBtnCtrl?[] arrayToggles, int iToggle, bool bForced = false)
    {
        // Selecting the current tab again is a no-op, which spares the form a reset and whatever
        // loading that brings.
        if (m_eCurrentForm == eForm && !bForced) return;
        // Must be set before ShowMenuForm, which derives the form to show from it.
        m_eCurrentForm = eForm;
        ShowMenuForm();
        if (iToggle < arrayToggles.Length) arrayToggles[iToggle]?.OnToggleEnable();
    }

    public void OnBtnTabGuildCreate() => SelectTab(GT_GuildMenuForm.Create, m_arrayTogglesNoneGuild, 0);

    public void OnBtnTabGuildRecommand() => SelectTab(GT_GuildMenuForm.Recommand, m_arrayTogglesNoneGuild, 1);

    /// <summary>The toggle's button passes no flag: selecting the tab again then does nothing.</summary>
    public void OnBtnTabGuildInformation(bool bForcedUpdate = false) => SelectTab(GT_GuildMenuForm.Information, m_arrayTogglesHasGuild, 0, bForcedUpdate);

    public void OnBtnTabGuildRanking() => SelectTab(GT_GuildMenuForm.Ranking, m_arrayTogglesHasGuild, 1);

    public void OnBtnTabGuildMembers() => SelectTab(GT_GuildMenuForm.Members, m_arrayTogglesHasGuild, 2);

    public void OnBtnApplyJoin() => SelectTab(GT_GuildMenuForm.ApplyJoin, m_arrayTogglesHasGuild, 3);

    public void OnBtnTabShop() => SelectTab(GT_GuildMenuForm.Shop, m_arrayTogglesHasGuild, 4);

    public void OnBtnTabMission() => SelectTab(GT_GuildMenuForm.Mission, m_arrayTogglesHasGuild, 5);

    // Views of the information form pick the form itself.
    private GT_GuildMenuForm ShownForm => m_eCurrentForm > GT_GuildMenuForm.Information ? GT_GuildMenuForm.Information : m_eCurrentForm;

    public void ShowMenuForm()
    {
        var shown = ShownForm;
        foreach (var form in m_arrayGuildMenuForms)
        {
            if (form is null) continue;
            bool match = form.a_eFormType == shown;
            // The matching form is activated before its reset, and the others are switched off
            // without one.
            form.gameObject.SetActive(match);
            if (match) form.ResetCtrl();
        }
    }

    /// <summary>
    /// Redraws the visible form in place, without touching the toggles or which form is active;
    /// does nothing if no form matches.
    /// </summary>
    public void UpdateMenuForm() => GetForm(ShownForm)?.ResetCtrl();

    /// <summary>
    /// Returns the first form of the given type, skipping empty slots, or null.
    /// </summary>
    public G_UIGuildMenuForm? GetForm(GT_GuildMenuForm eForm)
    {
        foreach (var form in m_arrayGuildMenuForms)
            if (form is not null && form.a_eFormType == eForm) return form;
        return null;
    }

    /// <summary>Closes through the opener's action; the close button passes no follow-up.</summary>
    public void OnBtnClose(Action? vOnCloseAfter = null) => m_vOnClose?.Invoke(vOnCloseAfter);
}
