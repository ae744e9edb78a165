namespace Servers.Tests.OwnServer;

/// <summary>
/// A sign-in that another replaces while one of its requests is still out: the late answer is dropped, and the
/// account, its credentials and its login belong to the sign-in that replaced it.
/// </summary>
public sealed class ReplacedSignInTests
{
    public const string HeldSignIn = "sign-in";
    public const string HeldFetch = "user fetch";
    public const string HeldDownload = "download";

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
        bool? made = null;
        f.Run(f.Qor.ProcessSignUp(GT_PlatformCode.Guest, "bravo01", (ok, _) => made = ok, "a long enough password"));
        Assert.True(made);
        f.Qor.OnRequsetSignIn(GT_PlatformCode.Guest, "bravo01", _ => made = false, () => made = null, "a long enough password");
        f.Pump(() => made == false);
        Assert.Equal(Code.Success, f.Do(c => f.Qor.StartCoroutine(f.Qor.UpdateUserAccountInfo("Bravo", c))));
        f.Run(f.Qor.CreateNewUserDB("Bravo", "Guest", Application.deviceUniqueIdentifier, null));
        string bravo = f.Qor.m_strUserID;
        G_BackendMGR.a_instance.a_bLoginState = false;
        f.Qor.ClearUserData();

        // Alpha signs in again, and one of its requests is held while Bravo signs in.
        string path = held switch
        {
            HeldSignIn => "/users/signin",
            HeldFetch => "/users/" + alpha + "/fetch-one",
            _ => "/custom-tables/user-info/" + alpha + "/fetch-one",
        };
        f.Faults.ClearRequests();
        f.Faults.Add(new global::OwnServer.OwnServerFault { PathPrefix = path, Kind = global::OwnServer.OwnServerFaultKind.Slow, Delay = TimeSpan.FromSeconds(1) });
        var heard = new List<string>();
        f.Qor.OnRequsetSignIn(GT_PlatformCode.Guest, G_QorBackendMGR.GetGuestToken(), b => heard.Add("Alpha in"), () => heard.Add("Alpha failed"));
        f.Pump(() => f.Faults.Requests.Any(r => r.PathAndQuery.StartsWith(path, StringComparison.Ordinal)));
        f.Qor.OnRequsetSignIn(GT_PlatformCode.Guest, "bravo01", b => heard.Add("Bravo in"), () => heard.Add("Bravo failed"), "a long enough password");
        f.Pump(() => heard.Contains("Bravo in"));
        string bravoCredential = f.Qor.m_strSignInAuthToken;

        // Alpha's held answer lands; the nickname is watched frame by frame, not only at the end.
        var nicknames = new HashSet<string>();
        var settled = DateTime.UtcNow.AddSeconds(2.5);
        var until = settled.AddSeconds(10);
        while (DateTime.UtcNow < settled || (G_BackendMGR.a_instance.a_bDownloadRunning && DateTime.UtcNow < until))
        {
            nicknames.Add(G_UserDataMGR.a_instance.a_vUserInfoData.m_strNickname);
            Thread.Sleep(1);
            f.Host.Step(0);
        }

        var info = G_UserDataMGR.a_instance.a_vUserInfoData;
        Assert.Equal((bravo, bravo, "Bravo"), (f.Qor.m_strUserID, info.m_strUUID, info.m_strNickname));
        // A sign-in replaced before its answer hears nothing; one that was in already keeps its report.
        Assert.Equal(held == HeldDownload ? ["Alpha in", "Bravo in"] : ["Bravo in"], heard);
        Assert.DoesNotContain("Alpha", nicknames);
        Assert.Equal(bravoCredential, Credentials.Get(G_QorBackendMGR.m_strCredentialKey_PlatformAuthToken));
        Assert.Equal((true, false, true), (G_BackendMGR.a_instance.a_bLoginState, G_BackendMGR.a_instance.a_bDownloadRunning, f.Qor.m_bFirstUserDataLoadState));
    }
}
