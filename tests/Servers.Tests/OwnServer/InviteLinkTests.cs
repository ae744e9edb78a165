/*
 * Checks how an invite link is built, refused, accepted or held back, and what the inviter's count
 * on the server is afterwards. A test signs in the referrer first to learn its id, then signs in a
 * second player, who answers the link through Respond. InviteCount reads the referrer's row from
 * the server, so the tests see the stored count and not just the local result. Both players use
 * the same G_UserDataMGR and backend instances, which is why SignIn clears the invite row between
 * them.
 */
namespace Servers.Tests.OwnServer;

/// <summary>Invite parameters checked and their inviter registered on the own server, through the game's invite rules.</summary>
public sealed class InviteLinkTests
{
    private static string Parameter(string strText) => Convert.ToBase64String(Encoding.UTF8.GetBytes(strText));

    /// <summary>
    /// Creates the account and leaves it signed in, so the last call decides which player later
    /// calls act for. An id can be used once per fixture, since the sign-up runs first.
    /// </summary>
    private static void SignIn(OwnServerFixture f, string strId)
    {
        f.Qor.ClearUserData();
        f.Run(f.Qor.ProcessSignUp(GT_PlatformCode.Guest, strId, null, "password-" + strId));
        (bool, int) r = (false, 0);
        f.Run(f.Qor.ProcessSignIn(GT_PlatformCode.Guest, strId, (b, c) => r = (b, c), "password-" + strId));
        Assert.True(r.Item1);
        var users = G_UserDataMGR.a_instance;
        // The invite row object is shared by the players of a test. Without the clear, the second
        // player would start with what the first one left in it.
        users.a_vUserInviteData.Clear();
        // The invite rules hold back a player whose platform is "GUEST", so a linked platform is
        // set here even though the sign-in uses the Guest code.
        users.a_vUserInfoData.m_strPlatform = "Google";
        // The player needs an invite row on the server, since a referrer's inviteCount is read
        // from its own row.
        Assert.Equal(Code.Success, f.Do(f.Qor.InsertUserInvite));
    }

    private static GT_InviteResult Respond(OwnServerFixture f, string strParameter)
    {
        GT_InviteResult? result = null;
        G_BackendMGR.a_instance.OnResponseInviteParameter(strParameter, r => result = r);
        f.Pump(() => result is not null);
        return result!.Value;
    }

    /// <summary>
    /// Asks for another player's row by id and returns its count, or the default of -1, which
    /// cannot be mistaken for a real count of 0.
    /// </summary>
    private static int InviteCount(OwnServerFixture f, string strUserID)
    {
        JsonNode? row = null;
        // A null answer is replaced by an empty text value, because the pump below waits for row
        // to become non-null.
        f.Qor.LoadUserInvite(strUserID, (_, json) => row = json ?? JsonValue.Create(""));
        f.Pump(() => row is not null);
        return row!.GetIntegerData("inviteCount", -1);
    }

    [Fact]
    public void The_parameter_is_the_base64_of_connection_server_and_id()
    {
        using var host = PlayerDataHost.Create();
        var users = PlayerDataHost.Init();
        users.SaveUserBackendConnectionInfo(GT_BackendConnection.Global, false);
        users.a_eServerIndex = (GT_ServerList)3;
        G_QorBackendMGR.a_instance.m_strUserID = "abc123";
        string parameter = G_BackendMGR.a_instance.RequestInviteParameter();
        // Global gives 2, the server index gives 3 and the id follows, joined by carets before the
        // Base64 step.
        Assert.Equal("2^3^abc123", Encoding.UTF8.GetString(Convert.FromBase64String(parameter)));
    }

    /// <summary>
    /// Well-formed links that point to the wrong place give Fail_InvalidReferrer: the player's own
    /// link, server 1 or connection 1 where "2^0" is expected, or an id no player has. Links that
    /// cannot be read give Fail_InvalidLink: two or four parts where three are needed, a connection
    /// that is not a number, or text that is not Base64.
    /// </summary>
    [Theory]
    [InlineData("own", GT_InviteResult.Fail_InvalidReferrer)]
    [InlineData("2^1^{referrer}", GT_InviteResult.Fail_InvalidReferrer)]
    [InlineData("1^0^{referrer}", GT_InviteResult.Fail_InvalidReferrer)]
    [InlineData("2^0", GT_InviteResult.Fail_InvalidLink)]
    [InlineData("2^0^{referrer}^x", GT_InviteResult.Fail_InvalidLink)]
    [InlineData("x^0^{referrer}", GT_InviteResult.Fail_InvalidLink)]
    [InlineData("%%% not base64", GT_InviteResult.Fail_InvalidLink)]
    [InlineData("2^0^0123456789abcdef01234567", GT_InviteResult.Fail_InvalidReferrer)]
    public async Task A_link_that_names_no_other_player_of_this_server_is_refused_and_stores_nothing(string strLink, GT_InviteResult eExpected)
    {
        await using var f = await OwnServerFixture.StartAsync();
        SignIn(f, "referrer1");
        string referrer = f.Qor.m_strUserID;
        SignIn(f, "player1");
        // The own link is built by the game while player1 is signed in, and the text that is not
        // Base64 goes in raw. The other cases get the referrer's id filled in and are then
        // encoded.
        string parameter = strLink switch
        {
            "own" => G_BackendMGR.a_instance.RequestInviteParameter(),
            "%%% not base64" => strLink,
            _ => Parameter(strLink.Replace("{referrer}", referrer, StringComparison.Ordinal)),
        };
        Assert.Equal(eExpected, Respond(f, parameter));
        var row = G_UserDataMGR.a_instance.a_vUserInviteData;
        Assert.Equal(("", 0), (row.m_strReferrerID, row.m_iReferrerRegisted));
        Assert.Equal(0, InviteCount(f, referrer));
    }

    [Fact]
    public async Task A_valid_link_counts_once_and_a_second_link_or_a_none_referrer_is_already_registered()
    {
        await using var f = await OwnServerFixture.StartAsync();
        SignIn(f, "referrer1");
        string referrer = f.Qor.m_strUserID;
        SignIn(f, "player1");
        string link = Parameter("2^0^" + referrer);
        Assert.Equal(GT_InviteResult.Success, Respond(f, link));
        var row = G_UserDataMGR.a_instance.a_vUserInviteData;
        Assert.Equal((referrer, 1), (row.m_strReferrerID, row.m_iReferrerRegisted));
        Assert.Equal((referrer, 1), (G_UserDataMGR.a_instance.LoadUserInviteData().m_strReferrerID, 1));
        Assert.Equal(1, InviteCount(f, referrer));
        // The row already has its registered mark at 1, so the same link is turned down and the
        // count stays at 1 instead of rising to 2.
        Assert.Equal(GT_InviteResult.Fail_AlreadyRegistered, Respond(f, link));
        Assert.Equal(1, InviteCount(f, referrer));

        SignIn(f, "player2");
        // Having no referrer is stored as a registered one, so a player marked this way can no
        // longer take an inviter.
        G_UserDataMGR.a_instance.a_vUserInviteData.UpdateReferrer(G_UserInviteData.m_strNoReferrer, 1);
        Assert.Equal(GT_InviteResult.Fail_AlreadyRegistered, Respond(f, link));
        Assert.Equal(1, InviteCount(f, referrer));
    }

    [Fact]
    public async Task A_guest_keeps_the_inviter_until_linked_and_the_next_start_counts_it_once()
    {
        await using var f = await OwnServerFixture.StartAsync();
        SignIn(f, "referrer1");
        string referrer = f.Qor.m_strUserID;
        SignIn(f, "player1");
        var users = G_UserDataMGR.a_instance;
        users.a_vUserInfoData.m_strPlatform = "GUEST";
        // The result is a failure, yet the referrer is stored with the registered mark at 0. That
        // pending state is what a later start picks up.
        Assert.Equal(GT_InviteResult.Fail_GuestAccount, Respond(f, Parameter("2^0^" + referrer)));
        var row = users.a_vUserInviteData;
        Assert.Equal((referrer, 0), (row.m_strReferrerID, row.m_iReferrerRegisted));
        Assert.Equal(0, InviteCount(f, referrer));
        var backend = G_BackendMGR.a_instance;
        // Still a guest, so this check must leave the pending referrer unregistered and the
        // counter at 0.
        backend.CheckInviteUnregisteredReferrer();
        Assert.Equal(0, backend.a_iReferrerRegistrationCount);

        // Linked: the next start registers the stored inviter.
        users.a_vUserInfoData.m_strPlatform = "Google";
        backend.CheckInviteUnregisteredReferrer();
        // The check takes no callback, so the end of the registration is seen by the counter
        // moving from 0 to 1.
        f.Pump(() => backend.a_iReferrerRegistrationCount == 1);
        Assert.Equal((referrer, 1), (row.m_strReferrerID, row.m_iReferrerRegisted));
        Assert.Equal(1, InviteCount(f, referrer));
        // The row is now marked as registered, so a further start must not count the same inviter
        // again.
        backend.CheckInviteUnregisteredReferrer();
        Assert.Equal(1, backend.a_iReferrerRegistrationCount);
        Assert.Equal(1, InviteCount(f, referrer));
    }
}
