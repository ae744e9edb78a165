/*
 * Carries out the account actions of the options popup. Most handlers split by IsGlobalConnection:
 * own-server requests run as coroutines and finish in a callback, while service requests return
 * their result at once. Where user data changes and the account stays, a_bSaveFlag is raised so
 * that the save loop writes it. Logout, withdrawal and linking end in a box after which the game
 * has to be restarted. After a nickname change, the save loops call NotifySaveAllFinished, which
 * shows the closing box if the change marked this popup.
 */
namespace Game.Social;

// Coupons, logout, withdrawal, account linking and the quit after a nickname change.
public sealed partial class G_UIOptionPopup
{
    /// <summary>
    /// Sent to the service along with the withdrawal; it is not a text key and is not shown to the
    /// player here.
    /// </summary>
    public const string m_strServiceWithdrawReason = "유저 수동 탈퇴 요청";

    private static G_UISceneBase? CurrentScene =>
        G_GameMGR.HasInstance ? G_GameMGR.a_instance.GetCurrentSceneCtrl<G_UISceneBase>() : null;

    /// <summary>
    /// Takes a text key, not a finished text. bSingle is true for plain notices and false for
    /// questions. With no current scene no box appears, and vConfirm is not run.
    /// </summary>
    private static void Box(bool bSingle, string strTextKey, Action? vConfirm, Action? vIgnore = null) =>
        CurrentScene?.CreateMessageBox(bSingle, G_Text.Get("text_key_notice"), G_Text.Get(strTextKey), vConfirm, vIgnore);

    private static void NetworkWait(bool bShow) => CurrentScene?.OnShowNetworkWait(bShow);

    private void ClearCouponInput()
    {
        if (m_vCouponInputField is not null) m_vCouponInputField.value = "";
    }

    public void OnConfirmCoupon()
    {
        // Trimmed, so an input of spaces alone counts as empty and sends nothing.
        string code = (m_vCouponInputField?.value ?? "").Trim();
        if (code.Length == 0) return;
        if (IsGlobalConnection())
        {
            NetworkWait(true);
            StartCoroutine(G_QorBackendMGR.a_instance.UseCoupon(code, (result, reply) =>
            {
                // Hidden before the result is looked at, so that each of the outcomes below ends
                // the wait.
                NetworkWait(false);
                if (result != Code.Success)
                {
                    ClearCouponInput();
                    return;
                }
                // A reply without its item list grants nothing and leaves the input as it is.
                if (reply?["items"] is not JsonArray items) return;
                // Here an entry holds the chart fields itself, next to "amount"; the service nests
                // them under "item" and counts in "itemCount".
                GrantCoupon(ReadCouponItems(items, "amount", static entry => entry));
            }));
            return;
        }
        var result = G_BackendMGR.a_instance.a_vClient?.UseCoupon(code);
        if (result is { IsSuccess: true })
        {
            var items = result.Json?["itemObject"] as JsonArray;
            // A success without an item list still goes through GrantCoupon, with an empty list.
            GrantCoupon(items is null ? new List<G_SimpleRewardInfo>() : ReadCouponItems(items, "itemCount", static entry => entry["item"]));
        }
        else Box(true, "text_key_coupon_error", null);
        // Needed for a refused code; after a success GrantCoupon has already emptied the input.
        ClearCouponInput();
    }

    /// <summary>
    /// The rewards of a coupon reply: currencies (CHART_TYPE 1, a non-zero TYPE) and items (CHART_TYPE 2, by
    /// VALUE); every other entry is skipped. Both servers' replies are read alike.
    /// </summary>
    public static List<G_SimpleRewardInfo> ReadCouponItems(JsonArray vItems, string strCountKey, Func<JsonNode, JsonNode?> vItemOf)
    {
        var list = new List<G_SimpleRewardInfo>();
        foreach (var entry in vItems)
        {
            // Drops entries that are null or not objects, and those whose item is missing, so one
            // bad entry does not stop the rest.
            if (entry is not JsonObject || vItemOf(entry) is not JsonObject item) continue;
            string chart = Text(item["CHART_TYPE"]);
            // A missing or unreadable count becomes zero, and the reward is still listed with it.
            // BigInteger keeps large counts from overflowing.
            var count = BigInteger.TryParse(Text(entry[strCountKey]), NumberStyles.Integer, CultureInfo.InvariantCulture, out var c) ? c : BigInteger.Zero;
            // For example, CHART_TYPE 1, TYPE "3" and a count of "500" give currency 3 with 500. A
            // TYPE of 0 fails here and also fails the next test, which wants chart 2, so the entry
            // is skipped.
            if (chart == "1" && int.TryParse(Text(item["TYPE"]), NumberStyles.Integer, CultureInfo.InvariantCulture, out int type) && type != 0)
                list.Add(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, type, count));
            else if (chart == "2" && int.TryParse(Text(item["VALUE"]), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
                list.Add(new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeItem, value, count));
        }
        return list;
    }

    // Numbers may come as JSON numbers or as texts.
    private static string Text(JsonNode? vNode) => vNode switch
    {
        JsonValue v when v.TryGetValue(out string? s) => s,
        JsonValue v => v.ToJsonString(),
        _ => "",
    };

    private void GrantCoupon(List<G_SimpleRewardInfo> vList)
    {
        // The rewards are credited before the popup shows them, and the save is requested
        // afterwards so that it includes them.
        G_UserDataMGR.a_instance.OnGiveReward(vList);
        SceneCtrl?.OnShowPublicRewardPopup(vList);
        G_BackendMGR.a_instance.a_bSaveFlag = true;
        ClearCouponInput();
    }

    public void OnBtnLogout() => Box(false, "text_key_really_want_logout", () => G_BackendMGR.a_instance.LogOut(() =>
    {
        // Runs only once LogOut calls back. The reconnection request is stored as off and the
        // session is ended before the player is told to restart.
        G_UserDataMGR.a_instance.SaveUserReconnectionRequest(false);
        EndSession();
        CurrentScene?.CreateKickoutPopup(G_Text.Get("text_key_notice"), G_Text.Get("text_key_logout_complete_need_restart"), null);
    }));

    private static void EndSession()
    {
        // Sync stops on both connections; only the own server has a connection state to switch
        // off.
        G_BackendMGR.a_instance.m_bSyncEnable = false;
        if (IsGlobalConnection()) G_QorBackendMGR.a_instance.m_bConnectionState = false;
    }

    public void OnBtnWithrowAccount()
    {
        // Guild members are turned away with a toast before any question is asked.
        if (G_GuildManager.a_instance.CheckGuildExists())
        {
            SceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_check_withrow_guild"), 1.5f);
            return;
        }
        bool own = IsGlobalConnection();
        // The same flag picks the text and the action, so the question matches the server that
        // will be asked.
        Box(false, own ? "text_key_withrow_account_question_global" : "text_key_withrow_account_question", own ? WithdrawOnOwnServer : WithdrawOnService);
    }

    private void WithdrawOnOwnServer()
    {
        // Confirmed later from the box, by which time the popup that would run the coroutine may
        // be gone.
        if (IsDestroyed) return;
        NetworkWait(true);
        StartCoroutine(WithdrawOnOwnServerRoutine());
    }

    // A pending store purchase is read back while the account still exists; once it is gone, what is left of the
    // account's purchases can never be read back and is dropped with it.
    private IEnumerator WithdrawOnOwnServerRoutine()
    {
        // Read now because DropWithAccount needs it after the withdrawal, when the account no
        // longer exists.
        string? account = G_ShopPurchase.SignedInAccount();
        yield return G_ShopPurchase.SettleBeforeWipe();
        yield return G_QorBackendMGR.a_instance.WithrowUserAccount(result =>
        {
            NetworkWait(false);
            // On an error the wait is hidden and the local data stays as it was.
            if (result != Code.Success) return;
            G_ShopPurchase.DropWithAccount(account);
            G_UserDataMGR.a_instance.ClearAllData(true);
            Box(true, "text_key_wirthrow_account_complete_global", Application.Quit);
        });
    }

    private static void WithdrawOnService()
    {
        var backend = G_BackendMGR.a_instance;
        // With no client, or on a refusal, it stops without a box and the player stays signed in.
        if (backend.a_vClient?.WithdrawAccount(m_strServiceWithdrawReason) is not { IsSuccess: true }) return;
        backend.a_vClient.Logout();
        Box(true, "text_key_wirthrow_account_complete", Application.Quit);
    }

    public void ResetAccountSyncPopup()
    {
        bool guest = G_UserDataMGR.a_instance.a_vUserInfoData.CheckGuestPlatform();
        m_vNotSyncObj?.SetActive(guest);
        m_vCompleteSyncObj?.SetActive(!guest);
    }

    public void OnBtnAccountSync()
    {
        // Refreshed at each opening, so the panel shows the current guest or linked state.
        ResetAccountSyncPopup();
        m_vAccountSyncPopup?.SetActive(true);
    }

    public void OnBtnAccountSyncClose() => m_vAccountSyncPopup?.SetActive(false);

    public void OnBtnFacebookLogin()
    {
        var backend = G_BackendMGR.a_instance;
        // Started on the game manager and not on this popup, so it goes on if the popup is closed.
        // That is why LinkOnOwnServer tests IsDestroyed before it starts its own coroutine.
        G_GameMGR.a_instance.StartCoroutine(backend.AccountFederation(() =>
        {
            NetworkWait(true);
            backend.InitFacebook();
            backend.LinkFacebook(token =>
            {
                // No token means that the login gave nothing to link, so the wait is ended here;
                // otherwise the link methods end it.
                if (token is null)
                {
                    Box(true, "text_key_facebook_login_error", null);
                    NetworkWait(false);
                    return;
                }
                if (IsGlobalConnection()) LinkOnOwnServer(token);
                else LinkOnService(token);
            });
        }));
    }

    private void LinkOnOwnServer(string strToken)
    {
        if (IsDestroyed)
        {
            NetworkWait(false);
            return;
        }
        StartCoroutine(G_QorBackendMGR.a_instance.ProcessChangeGuestToPlatform(GT_PlatformCode.Facebook, strToken, (linked, _) =>
        {
            // A failed link only hides the wait here; nothing is stored.
            if (linked) CompleteLink();
            NetworkWait(false);
        }));
    }

    private static void LinkOnService(string strToken)
    {
        var backend = G_BackendMGR.a_instance;
        // Without a client the result is null and takes the failure branch, but it matches neither
        // error code below, so no box is shown.
        var result = backend.a_vClient?.ChangeCustomToFederation("facebook", strToken);
        if (result is { IsSuccess: true })
        {
            CompleteLink();
            // The guest login is deleted only after the link has succeeded; before that it is
            // still the player's way into the account.
            backend.DeleteGuest();
            backend.UpdateSlienceLoginToken();
        }
        else
        {
            backend.AccountFederationFailProcess();
            if (result?.ErrorCode is "BadParameterException" or "DuplicatedParameterException")
                Box(true, "text_key_ios_account_federation_fail", Application.Quit);
        }
        NetworkWait(false);
    }

    private static void CompleteLink()
    {
        // The game quits only when the player confirms, so the platform is stored and the save
        // requested below before that can happen.
        Box(true, "text_key_ios_federation_complete", Application.Quit);
        var users = G_UserDataMGR.a_instance;
        users.a_vUserInfoData.m_strPlatform = nameof(GT_PlatformCode.Facebook);
        users.SaveUserInfo();
        var backend = G_BackendMGR.a_instance;
        backend.FLAG_UPDATE_USER_INFO_DB = true;
        backend.a_bSaveFlag = true;
    }

    /// <summary>
    /// The Apple link of this desktop build: everything is saved, then the wait is hidden again (there is no
    /// Apple sign-in here to end it).
    /// </summary>
    public void OnBtnAppleLogin() =>
        G_GameMGR.a_instance.StartCoroutine(G_BackendMGR.a_instance.AccountFederation(() => G_BackendMGR.HideSaveWaiting()));

    /// <summary>A save-all run ended: after an accepted nickname change the player confirms and the game quits.</summary>
    public void OnQuitByNicknameChange() =>
        CurrentScene?.CreateMessageBox(true, G_Text.Get("text_key_notice"), G_Text.Get("text_key_nickname_change_success"), Application.Quit, null);

    /// <summary>Called by the save loops of both connections when a save-all run finished on the game scene.</summary>
    public static void NotifySaveAllFinished()
    {
        // The pattern fails on a missing or destroyed popup and on one without the mark from
        // ChargeChange, so ordinary saves end without a box.
        if (SceneCtrl?.m_vNormalModeUI?.a_vOptionPopup is { IsDestroyed: false, a_bNickChange: true } popup) popup.OnQuitByNicknameChange();
    }
}
