/*
 * Tests the invite row calls of G_QorBackendMGR directly, below the link rules: loading one's own
 * row, storing a referrer and registering it. A row holds a referrer id and a mark that is 0 while
 * the registration is pending and 1 once it is done. The tests clear the recorded requests before
 * calls the client must refuse itself, so an empty list proves that nothing was sent.
 */
namespace Servers.Tests.OwnServer;

/// <summary>The invite row and the referrer registration, client against the running server.</summary>
public sealed class InviteTests
{

    /// <summary>
    /// Signs up and in with an id and password. The server accepts a registration from such an
    /// account, while it answers Error403 to one from SignInGuest.
    /// </summary>
    private static void SignInCustom(OwnServerFixture f, string strId)
    {
        f.Qor.ClearUserData();
        f.Run(f.Qor.ProcessSignUp(GT_PlatformCode.Guest, strId, null, "password-" + strId));
        (bool, int) r = (false, 0);
        f.Run(f.Qor.ProcessSignIn(GT_PlatformCode.Guest, strId, (b, c) => r = (b, c), "password-" + strId));
        Assert.True(r.Item1);
    }

    [Fact]
    public async Task A_missing_own_row_is_created_as_having_no_referrer_to_register()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        var row = G_UserDataMGR.a_instance.a_vUserInviteData;
        // The guest has no invite row yet. The load creates one and reports success, with the mark
        // at 1 so that nothing is left to register.
        Assert.Equal(Code.Success, f.Do(f.Qor.LoadUserInvite));
        Assert.Equal((G_UserInviteData.m_strNoReferrer, 1), (row.m_strReferrerID, row.m_iReferrerRegisted));
        Assert.Matches("^[0-9a-f]{24}$", row.m_strInDate);
        f.Faults.ClearRequests();
        Assert.Equal(Code.Error400, f.Do(cb => f.Qor.UpdateUserInvite("0123456789abcdef01234567", true, cb)));
        Assert.Empty(f.Faults.Requests);
    }

    [Fact]
    public async Task A_pending_referrer_is_registered_once_the_player_has_a_real_account()
    {
        await using var f = await OwnServerFixture.StartAsync();
        SignInCustom(f, "referrer1");
        string referrer = f.Qor.m_strUserID;
        G_UserDataMGR.a_instance.a_vUserInviteData.Clear();
        // The referrer's own row must exist first, because the registration raises the inviteCount
        // stored in it.
        Assert.Equal(Code.Success, f.Do(f.Qor.InsertUserInvite));

        // A guest keeps the referrer pending; the server refuses a guest's registration.
        f.SignInGuest();
        var row = G_UserDataMGR.a_instance.a_vUserInviteData;
        row.Clear();
        Assert.Equal(Code.Success, f.Do(cb => f.Qor.UpdateUserInvite(referrer, false, cb)));
        Assert.Equal((referrer, 0), (row.m_strReferrerID, row.m_iReferrerRegisted));
        Assert.Equal(Code.Error403, f.Do(cb => f.Qor.UpdateUserInvite(referrer, true, cb)));
        // The refused call must not set the mark locally, or the referrer would never be
        // registered later.
        Assert.Equal(0, row.m_iReferrerRegisted);

        SignInCustom(f, "newcomer1");
        row.Clear();
        Assert.Equal(Code.Success, f.Do(cb => f.Qor.UpdateUserInvite(referrer, true, cb)));
        Assert.Equal((referrer, 1), (row.m_strReferrerID, row.m_iReferrerRegisted));
        f.Faults.ClearRequests();
        // Three refusals made before any request: a referrer when one is already registered, the
        // player's own id, and an empty id.
        Assert.Equal(Code.Error400, f.Do(cb => f.Qor.UpdateUserInvite(referrer, true, cb)));
        Assert.Equal(Code.Error400, f.Do(cb => f.Qor.UpdateUserInvite(f.Qor.m_strUserID, false, cb)));
        Assert.Equal(Code.Error400, f.Do(cb => f.Qor.UpdateUserInvite("", false, cb)));
        Assert.Empty(f.Faults.Requests);

        Code? code = null;
        System.Text.Json.Nodes.JsonNode? other = null;
        // This form loads the row of the given user and hands it to the callback. The pump waits
        // for the code, since the row itself may be null.
        f.Qor.LoadUserInvite(referrer, (c, j) => (code, other) = (c, j));
        f.Pump(() => code is not null);
        Assert.Equal(1, other!["inviteCount"]!.GetValue<int>());
    }
}
