/*
 * Sends one invite parameter per case through the game's backend to a running test service and
 * checks both ends: the result given to the callback with the game's own invite data, and the
 * inviteCount stored for the referrer. A second client plays the referrer and must own a
 * USER_INVITE row first, because the count is read back from it. Accepted cases are sent twice to
 * show that the repeat is refused.
 */
namespace Servers.Tests.service;

/// <summary>Invite parameters on the service: the row key names the player, the server field is not compared.</summary>
public sealed class ServiceInviteLinkTests
{
    private static string Parameter(string strText) => Convert.ToBase64String(Encoding.UTF8.GetBytes(strText));

    /// <summary>
    /// The second field has to parse but its value does not matter: 5 and -1 both succeed, while x
    /// gives Fail_InvalidLink. A first field of 2, or a key that belongs to no player, gives
    /// Fail_InvalidReferrer. The word own is replaced below by the player's own parameter.
    /// </summary>
    [Theory]
    [InlineData("own", GT_InviteResult.Fail_InvalidReferrer, 0)]
    [InlineData("2^0^{referrer}", GT_InviteResult.Fail_InvalidReferrer, 0)]
    [InlineData("1^5^{referrer}", GT_InviteResult.Success, 1)]
    [InlineData("1^-1^{referrer}", GT_InviteResult.Success, 1)]
    [InlineData("1^x^{referrer}", GT_InviteResult.Fail_InvalidLink, 0)]
    [InlineData("1^0^2026-01-01T00:00:00.000Z-0000000000000000", GT_InviteResult.Fail_InvalidReferrer, 0)]
    public async Task The_service_checks_the_connection_and_the_player_but_not_the_server(string strLink, GT_InviteResult eExpected, int iCounted)
    {
        await using var server = await ServiceTestServer.StartAsync();
        var referrer = server.SignedInClient();
        Assert.True(referrer.Insert("USER_INVITE", new JsonObject { ["inviteCount"] = 0, ["referrer"] = "", ["referrerRegisted"] = 0, ["rewardOrder"] = 0 }).IsSuccess);
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        Assert.True(game.Backend.InsertUserInviteInfo());
        game.Data.a_vUserInfoData.m_strPlatform = "Custom";
        string parameter = strLink == "own"
            ? game.Backend.RequestInviteParameter()
            : Parameter(strLink.Replace("{referrer}", referrer.OwnerInDate, StringComparison.Ordinal));
        // The result is asserted without pumping, so the callback has to run before
        // OnResponseInviteParameter returns.
        GT_InviteResult? result = null;
        game.Backend.OnResponseInviteParameter(parameter, r => result = r);
        Assert.Equal(eExpected, result);
        var invite = game.Data.a_vUserInviteData;
        Assert.Equal(iCounted == 1 ? (referrer.OwnerInDate, 1) : ("", 0), (invite.m_strReferrerID, invite.m_iReferrerRegisted));
        Assert.Equal(iCounted, referrer.GetMyRows("USER_INVITE").Rows![0]!["inviteCount"]!.GetValue<long>());
        if (iCounted == 1)
        {
            // Emptying the local referrer first means the refusal cannot come from the game's own
            // record, and shows that the refused call writes nothing back to it.
            invite.UpdateReferrer("", 0);
            game.Backend.OnResponseInviteParameter(parameter, r => result = r);
            Assert.Equal(GT_InviteResult.Fail_AlreadyRegistered, result);
            Assert.Equal(("", 0), (invite.m_strReferrerID, invite.m_iReferrerRegisted));
        }
    }
}
