/*
 * Drives the client's account coroutines against a server started for each test, then compares the
 * codes handed to callbacks, the requests recorded by the fixture and the state left in the static
 * managers and the stored credentials. Coroutines that the test holds itself go through Run. Calls
 * that start their own work report through callbacks, so the test pumps frames until a captured
 * variable changes. Faults added to the fixture replace, refuse or delay the answer for a path
 * prefix. Each test awaits StartAsync before it touches the managers, because they are shared
 * statics.
 */
namespace Servers.Tests.OwnServer;

/// <summary>Sign-in, sign-up, silent login, the guest link and the user record, client against the running server.</summary>
public sealed class SignInTests
{
    /// <summary>
    /// Runs one sign-in to its end and returns what its callback received. The result starts at -2,
    /// a code that no test expects, so a coroutine that ends without calling back fails the
    /// comparison instead of looking like a refusal.
    /// </summary>
    private static (bool bOk, int iCode) SignIn(OwnServerFixture f, GT_PlatformCode eCode, string strToken, string strPassword = "")
    {
        (bool, int) result = (false, -2);
        f.Run(f.Qor.ProcessSignIn(eCode, strToken, (b, c) => result = (b, c), strPassword));
        return result;
    }

    [Fact]
    public async Task A_first_guest_start_signs_up_signs_in_and_finds_no_nickname()
    {
        await using var f = await OwnServerFixture.StartAsync();
        // Null means "no answer yet". The failure callback writes null as well, so a failed
        // sign-in never satisfies the Pump condition and cannot be taken for a returning guest,
        // which would be false.
        bool? newGuest = null;
        string secret = G_QorBackendMGR.GetGuestToken();
        f.Qor.OnRequsetSignIn(GT_PlatformCode.Guest, secret, b => newGuest = b, () => newGuest = null);
        f.Pump(() => newGuest is not null);
        Assert.True(newGuest);
        // The install's secret is unknown to a new server, so the first sign-in is refused, the
        // sign-up follows and the second sign-in succeeds, after which the record is fetched.
        // Requests under /logs are filtered out because they are not part of this sequence.
        Assert.Equal(new[] { "/users/signin", "/users/signup", "/users/signin", $"/users/{f.Qor.m_strUserID}/fetch-one" },
            f.Faults.Requests.Where(r => !r.PathAndQuery.StartsWith("/logs")).Select(r => r.PathAndQuery));
        // The sign-in itself succeeded, but an account without a nickname is not counted as logged
        // in.
        Assert.False(G_BackendMGR.a_instance.a_bLoginState);
        var info = G_UserDataMGR.a_instance.a_vUserInfoData;
        Assert.Equal((f.Qor.m_strUserID, "Guest", ""), (info.m_strUUID, info.m_strPlatform, info.m_strNickname));
        // The stored credential is the server's sign-in credential, not the install's guest secret.
        Assert.Equal("1", Credentials.Get(G_QorBackendMGR.m_strCredentialKey_PlatformCode));
        Assert.Equal(f.Qor.m_strSignInAuthToken, Credentials.Get(G_QorBackendMGR.m_strCredentialKey_PlatformAuthToken));
        Assert.NotEqual(secret, f.Qor.m_strSignInAuthToken);
        Assert.Empty(f.Qor.a_listShownBoxes);
    }

    [Theory]
    [InlineData("deleted", 2, "text_key_error_user_already_deleted")]
    [InlineData("kicked", 3, "Your account is currently unavailable")]
    [InlineData("blocked", 4, "The user is blocked.")]
    public async Task Each_refusal_of_an_account_has_its_code_and_box(string strList, int iCode, string strBox)
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        string uid = f.Qor.m_strUserID, credential = f.Qor.m_strSignInAuthToken;
        // The lists are keyed by a string and hold user ids, so the account must exist before it
        // can be refused. That is why the guest signs in first and its id and credential are kept.
        f.EditSettings(s => (strList == "deleted" ? s.deleted : strList == "kicked" ? s.kicked : s.blocked)["0"] = new List<string> { uid });
        bool failed = false;
        // The credential is tried twice because the failure callback of OnRequsetSignIn carries no
        // code. The first try goes through the full request and shows that the callback fires; the
        // second calls ProcessSignIn through the helper to read the code.
        f.Qor.OnRequsetSignIn(GT_PlatformCode.Guest, credential, _ => { }, () => failed = true);
        f.Pump(() => failed);
        Assert.Equal((false, iCode), SignIn(f, GT_PlatformCode.Guest, credential));
        // The deleted account's text is a key; the other two are shown as written.
        Assert.Equal(iCode == 2 ? G_Text.Get(strBox) : strBox, f.Qor.a_listShownBoxes[0].a_strText);
    }

    [Fact]
    public async Task An_unknown_token_nothing_to_send_and_an_unreadable_reply_have_their_codes()
    {
        await using var f = await OwnServerFixture.StartAsync();
        // Code 1 means the server does not know the token. It comes without a box, since a first
        // guest start passes through this same refusal on its way to the sign-up.
        Assert.Equal((false, 1), SignIn(f, GT_PlatformCode.Guest, G_QorBackendMGR.GetGuestToken()));
        Assert.Empty(f.Qor.a_listShownBoxes);
        Assert.Equal((false, -1), SignIn(f, GT_PlatformCode.None, "x"));
        Assert.Equal((false, -1), SignIn(f, GT_PlatformCode.Guest, ""));
        // The reply has status 200 and parses as JSON, but its user id is empty. It must count as
        // a failure with -1, the same code as having nothing to send, and not as a sign-in to a
        // nameless account.
        f.Faults.Add(new global::OwnServer.OwnServerFault { PathPrefix = "/users/signin", Status = 200, Body = "{\"userId\":\"\"}" });
        Assert.Equal((false, -1), SignIn(f, GT_PlatformCode.Guest, "anything"));

        (bool, int) up = (true, -2);
        f.Run(f.Qor.ProcessSignUp(GT_PlatformCode.None, "x", (b, c) => up = (b, c)));
        Assert.Equal((false, -1), up);
        // Sign-up tells the two cases apart where sign-in does not: platform None gives -1 and an
        // empty token gives 3. The variable still holds -1 from the call before, so reading 3 also
        // proves that this callback ran.
        f.Run(f.Qor.ProcessSignUp(GT_PlatformCode.Guest, "", (b, c) => up = (b, c)));
        Assert.Equal((false, 3), up);
    }

    [Fact]
    public async Task Silent_login_sends_nothing_without_credentials_and_signs_in_with_them()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.Run(f.Qor.ProcessSlienceLogin());
        Assert.Empty(f.Faults.Requests);

        // Leaves an account without a nickname. ClearUserData then drops the signed-in user from
        // memory but keeps the stored credentials, which are what the silent login below works
        // from.
        f.SignInGuest(strNickname: null);
        f.Qor.ClearUserData();
        f.Run(f.Qor.ProcessSlienceLogin());
        Assert.False(G_BackendMGR.a_instance.a_bLoginState);
        // The silent login got as far as the account, then asked for the missing nickname instead
        // of logging in.
        Assert.Equal("Guest", f.Qor.a_strNicknamePopupPlatform);

        f.Run(f.Qor.UpdateUserAccountInfo("Hero", null));
        f.Qor.ClearUserData();
        f.Run(f.Qor.ProcessSlienceLogin());
        // The login state follows the download that the sign-in started.
        f.Pump(() => G_BackendMGR.a_instance.a_bLoginState);
        Assert.True(G_BackendMGR.a_instance.a_bLoginState);
        Assert.Equal("Hero", G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname);
    }

    [Fact]
    public async Task The_guest_link_moves_the_account_to_the_platform_and_retires_the_guest_secret()
    {
        await using var f = await OwnServerFixture.StartAsync();
        (bool, int) result = (false, -2);
        // Without a signed-in account there is nothing to link, so the call fails with -1 before
        // any request goes out, even though the platform token is a good one.
        f.Run(f.Qor.ProcessChangeGuestToPlatform(GT_PlatformCode.Google, "valid:g-1", (b, c) => result = (b, c)));
        Assert.Equal((false, -1), result);
        Assert.Empty(f.Faults.Requests);

        f.SignInGuest();
        // All three are read before the link: the secret is removed from storage by it, and the id
        // and credential are needed to show that they stay the same.
        string uid = f.Qor.m_strUserID, secret = G_QorBackendMGR.GetGuestToken(), credential = f.Qor.m_strSignInAuthToken;
        // A token the platform verifier rejects gives code 5 and leaves the guest account as it
        // was, so the valid link that follows can still succeed.
        f.Run(f.Qor.ProcessChangeGuestToPlatform(GT_PlatformCode.Google, "forged", (b, c) => result = (b, c)));
        Assert.Equal((false, 5), result);
        Assert.Equal("Failed to verify platform token.", f.Qor.a_listShownBoxes[^1].a_strText);

        f.Run(f.Qor.ProcessChangeGuestToPlatform(GT_PlatformCode.Google, "valid:g-1", (b, c) => result = (b, c)));
        Assert.Equal((true, 0), result);
        // Only the platform changes. The user id and the sign-in credential carry over, so the
        // running session goes on without a new sign-in.
        Assert.Equal((uid, GT_PlatformCode.Google, credential), (f.Qor.m_strUserID, f.Qor.m_eSignInPlatformCode, f.Qor.m_strSignInAuthToken));
        Assert.False(Credentials.Has(G_QorBackendMGR.m_strCredentialKey_GuestSecret));
        // The old guest secret is now as unknown as a made-up one, code 1, while the platform
        // token leads to the same user id.
        Assert.Equal((false, 1), SignIn(f, GT_PlatformCode.Guest, secret));
        Assert.Equal((true, 0), SignIn(f, GT_PlatformCode.Google, "valid:g-1"));
        Assert.Equal(uid, f.Qor.m_strUserID);
    }

    [Fact]
    public async Task A_custom_account_needs_its_password_and_a_wrong_one_is_refused_then_rate_limited()
    {
        await using var f = await OwnServerFixture.StartAsync();
        (bool, int) up = (false, -2);
        // A custom account uses the Guest platform code too; the password is what sets it apart.
        // Signing in without one is refused with (false, 0), so the flag and not the code
        // separates this refusal from success.
        f.Run(f.Qor.ProcessSignUp(GT_PlatformCode.Guest, "hero77", (b, c) => up = (b, c), "correct horse"));
        Assert.Equal((true, 0), up);
        Assert.Equal((false, 0), SignIn(f, GT_PlatformCode.Guest, "hero77"));
        // Together with the try without a password this makes five refusals. The sixth try has the
        // right password and is still refused, which shows the limit at work, and moving the
        // server's clock six minutes on lets the same password through.
        for (int i = 0; i < 4; i++) Assert.Equal((false, 0), SignIn(f, GT_PlatformCode.Guest, "hero77", "wrong"));
        Assert.Equal((false, 0), SignIn(f, GT_PlatformCode.Guest, "hero77", "correct horse"));
        f.ServerClock.Advance(TimeSpan.FromMinutes(6));
        Assert.Equal((true, 0), SignIn(f, GT_PlatformCode.Guest, "hero77", "correct horse"));
    }

    [Fact]
    public async Task The_user_record_nickname_check_and_deletion()
    {
        await using var f = await OwnServerFixture.StartAsync();
        // Brackets, Hangul and Katakana in one name: the check and the lookup match only if the
        // name reaches the server unchanged.
        f.SignInGuest("[곰]ミ");
        (Code, bool) exists = (Code.Error500, false);
        f.Run(f.Qor.CheckNicknameExist("[곰]ミ", (c, b) => exists = (c, b)));
        Assert.Equal((Code.Success, true), exists);
        f.Run(f.Qor.CheckNicknameExist("free name", (c, b) => exists = (c, b)));
        Assert.Equal((Code.Success, false), exists);
        (Code, string) id = (Code.Error500, "");
        f.Run(f.Qor.GetUserIDByNickname("[곰]ミ", (c, s) => id = (c, s)));
        Assert.Equal((Code.Success, f.Qor.m_strUserID), id);

        // The name is taken, yet a refused connection reports false. The flag therefore means
        // "free" only when the code is Success, and callers must look at the code first.
        f.Faults.Add(new global::OwnServer.OwnServerFault { PathPrefix = "/users/check-name-existence", Kind = global::OwnServer.OwnServerFaultKind.Refuse });
        f.Run(f.Qor.CheckNicknameExist("[곰]ミ", (c, b) => exists = (c, b)));
        Assert.Equal((Code.HttpOrNetworkError, false), exists);

        Code? deleted = null;
        f.Run(f.Qor.WithrowUserAccount(c => deleted = c));
        Assert.Equal(Code.Success, deleted);
        // The deletion sends an empty JSON object as its body. Afterwards the stored credential is
        // gone and the nickname no longer leads to a user, so the lookup gives Error404 with an
        // empty id.
        Assert.Equal("{}", f.Faults.Requests.Last(r => r.PathAndQuery.EndsWith("/delete-one")).Body);
        Assert.False(Credentials.Has(G_QorBackendMGR.m_strCredentialKey_PlatformAuthToken));
        f.Run(f.Qor.GetUserIDByNickname("[곰]ミ", (c, s) => id = (c, s)));
        Assert.Equal((Code.Error404, ""), id);
    }

    [Fact]
    public async Task A_fetched_record_without_id_changes_nothing_and_one_without_platform_reads_None()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest(strNickname: null);
        // Removed first so that the later check means something: if the fetch treated the faked
        // record as valid and stored the credential again, it would show up.
        Credentials.Remove(G_QorBackendMGR.m_strCredentialKey_PlatformAuthToken);
        f.Faults.Add(new global::OwnServer.OwnServerFault { PathPrefix = "/users/", Status = 200, Body = "{\"name\":\"X\"}" });
        Code? code = null;
        f.Run(f.Qor.GetUserInfo(c => code = c));
        // The code reports only that the request worked. The record without "_id" is ignored, so
        // the nickname stays empty and is not "X".
        Assert.Equal(Code.Success, code);
        Assert.Equal("", G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname);
        Assert.False(Credentials.Has(G_QorBackendMGR.m_strCredentialKey_PlatformAuthToken));

        f.Faults.Add(new global::OwnServer.OwnServerFault { PathPrefix = "/users/", Status = 200, Body = "{\"_id\":\"" + f.Qor.m_strUserID + "\",\"name\":\"Y\"}" });
        f.Run(f.Qor.GetUserInfo(c => code = c));
        Assert.Equal("None", G_UserDataMGR.a_instance.a_vUserInfoData.m_strPlatform);
        Assert.Equal("Y", G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname);
    }

    [Fact]
    public async Task Sign_out_ends_the_session_on_the_server_and_forgets_the_credentials()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        // Read before SignOut, which clears the client's copy. Sending it again afterwards gives
        // code 1, so the server has forgotten it as well.
        string credential = f.Qor.m_strSignInAuthToken;
        Code? code = null;
        f.Run(f.Qor.SignOut(c => code = c));
        Assert.Equal(Code.Success, code);
        Assert.Equal("", f.Qor.m_strUserID);
        Assert.False(Credentials.Has(G_QorBackendMGR.m_strCredentialKey_PlatformCode));
        Assert.Equal((false, 1), SignIn(f, GT_PlatformCode.Guest, credential));
    }

    /// <summary>
    /// These three name which of Alpha's requests is held back. They are constants because
    /// attribute arguments must be, and the switch below turns each into a path.
    /// </summary>
    public const string HeldSignIn = "sign-in";
    public const string HeldFetch = "user fetch";
    public const string HeldDownload = "download";

    // A sign-in that another replaces while one of its requests is still out: the late answer is dropped, and the
    // account, its credentials and its login belong to the sign-in that replaced it.
    [Theory]
    [InlineData(HeldSignIn)]
    [InlineData(HeldFetch)]
    [InlineData(HeldDownload)]
    public async Task A_late_answer_of_a_replaced_sign_in_changes_nothing_of_the_account_that_replaced_it(string held)
    {
        await using var f = await OwnServerFixture.StartAsync();
        G_QorBackendMGR.RegisterForwarding();
        // Two accounts with nicknames: the install's guest "Alpha" and the custom account "Bravo".
        f.SignInGuest("Alpha");
        f.Run(f.Qor.CreateNewUserDB("Alpha", "Guest", Application.deviceUniqueIdentifier, null));
        string alpha = f.Qor.m_strUserID;
        // One variable follows two steps: null while waiting, true once the sign-up worked, then
        // false once Bravo's sign-in reported. A failed sign-in sets null again, so the Pump below
        // cannot end on it.
        bool? made = null;
        f.Run(f.Qor.ProcessSignUp(GT_PlatformCode.Guest, "bravo01", (ok, _) => made = ok, "a long enough password"));
        Assert.True(made);
        f.Qor.OnRequsetSignIn(GT_PlatformCode.Guest, "bravo01", _ => made = false, () => made = null, "a long enough password");
        f.Pump(() => made == false);
        Assert.Equal(Code.Success, f.Do(c => f.Qor.StartCoroutine(f.Qor.UpdateUserAccountInfo("Bravo", c))));
        f.Run(f.Qor.CreateNewUserDB("Bravo", "Guest", Application.deviceUniqueIdentifier, null));
        string bravo = f.Qor.m_strUserID;
        // The set-up left Bravo logged in. Clearing the login state and the user data makes sure
        // that what is checked at the end comes from the two sign-ins below.
        G_BackendMGR.a_instance.a_bLoginState = false;
        f.Qor.ClearUserData();

        // Alpha signs in again, and one of its requests is held while Bravo signs in.
        string path = held switch
        {
            HeldSignIn => "/users/signin",
            HeldFetch => "/users/" + alpha + "/fetch-one",
            _ => "/custom-tables/user-info/" + alpha + "/fetch-one",
        };
        // The set-up already sent requests to these paths. Without clearing them, the wait for
        // Alpha's held request would end at once on an old entry and Bravo would start too early.
        f.Faults.ClearRequests();
        f.Faults.Add(new global::OwnServer.OwnServerFault { PathPrefix = path, Kind = global::OwnServer.OwnServerFaultKind.Slow, Delay = TimeSpan.FromSeconds(1) });
        var heard = new List<string>();
        f.Qor.OnRequsetSignIn(GT_PlatformCode.Guest, G_QorBackendMGR.GetGuestToken(), b => heard.Add("Alpha in"), () => heard.Add("Alpha failed"));
        f.Pump(() => f.Faults.Requests.Any(r => r.PathAndQuery.StartsWith(path, StringComparison.Ordinal)));
        f.Qor.OnRequsetSignIn(GT_PlatformCode.Guest, "bravo01", b => heard.Add("Bravo in"), () => heard.Add("Bravo failed"), "a long enough password");
        f.Pump(() => heard.Contains("Bravo in"));
        // Kept before Alpha's late answer can land, so a credential overwritten by it would differ
        // from this one.
        string bravoCredential = f.Qor.m_strSignInAuthToken;

        // Alpha's held answer lands; the nickname is watched frame by frame, not only at the end.
        var nicknames = new HashSet<string>();
        // The hold lasts one second, so 2.5 seconds leave time for the late answer to arrive. If a
        // download is still running then, the loop goes on for up to ten seconds more and ends at
        // 12.5 at the latest.
        var settled = DateTime.UtcNow.AddSeconds(2.5);
        var until = settled.AddSeconds(10);
        while (DateTime.UtcNow < settled || (G_BackendMGR.a_instance.a_bDownloadRunning && DateTime.UtcNow < until))
        {
            nicknames.Add(G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname);
            // The answers travel in real time, so each round sleeps briefly and then steps a frame
            // of zero length, which lets callbacks run without moving game time.
            Thread.Sleep(1);
            f.Host.Step(0);
        }

        var info = G_UserDataMGR.a_instance.a_vUserInfoData;
        Assert.Equal((bravo, bravo, "Bravo"), (f.Qor.m_strUserID, info.m_strUUID, info.m_strNickname));
        // A sign-in replaced before its answer hears nothing; one that was in already keeps its report.
        Assert.Equal(held == HeldDownload ? ["Alpha in", "Bravo in"] : ["Bravo in"], heard);
        Assert.DoesNotContain("Alpha", nicknames);
        Assert.Equal(bravoCredential, Credentials.Get(G_QorBackendMGR.m_strCredentialKey_PlatformAuthToken));
        // Logged in, no download left running and the first load done: dropping Alpha's answer
        // must not leave Bravo's login half finished.
        Assert.Equal((true, false, true), (G_BackendMGR.a_instance.a_bLoginState, G_BackendMGR.a_instance.a_bDownloadRunning, f.Qor.m_bFirstUserDataLoadState));
    }
}
