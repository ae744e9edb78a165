/*
 * Covers how a referrer is registered and counted, both through the game's backend and through
 * bare service clients. Each test starts its own server, gives the referrer a USER_INVITE row
 * where a count is needed, and then compares the game's local invite data with the row read back
 * from the service. The local copy is deliberately changed between steps, so that a refusal or an
 * unchanged row can only be the server's doing. The last test races many accounts against one
 * referrer row.
 */
namespace Servers.Tests.service;

public sealed class ServiceInviteTests
{
    private const string Table = "USER_INVITE";

    /// <summary>
    /// Inserts the row that a referrer needs before it can be counted, fails the test at once if
    /// the insert is refused, and returns the key of the new row.
    /// </summary>
    private static string InviteRow(ServiceClient client, int iCount = 0)
    {
        var insert = client.Insert(Table, new JsonObject { ["inviteCount"] = iCount, ["referrer"] = "", ["referrerRegisted"] = 0, ["rewardOrder"] = 0 });
        Assert.True(insert.IsSuccess, insert.ToString());
        return insert.InDate!;
    }

    /// <summary>
    /// Reads through the owner's client and takes the first row, so InviteRow must have run for
    /// that client; without a row the index throws.
    /// </summary>
    private static long Count(ServiceClient client) => client.GetMyRows(Table).Rows![0]!["inviteCount"]!.GetValue<long>();

    [Fact]
    public async Task An_account_without_an_invite_row_gets_one_that_takes_no_referrer()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        Assert.True(game.Backend.LoadUserInviteInfo(true));
        var invite = game.Data.a_vUserInviteData;
        // The registered flag is 1 although nobody referred this account: the NONE marker together
        // with the flag closes the row to later registrations.
        Assert.Equal((G_UserInviteData.m_strNoReferrer, 1), (invite.m_strReferrerID, invite.m_iReferrerRegisted));
        Assert.NotEqual("", invite.m_strInDate);
        var row = game.Backend.a_vClient!.GetMyRows(Table).Rows![0]!;
        Assert.Equal("NONE", row["referrer"]!.GetValue<string>());

        // Loading again reads the row back; synchronisation off inserts nothing.
        invite.Clear();
        Assert.True(game.Backend.LoadUserInviteInfo(false));
        // The key was cleared just before, so an equal value shows that the first row was loaded
        // and not a new one created.
        Assert.Equal(row["inDate"]!.GetValue<string>(), invite.m_strInDate);
        game.Backend.a_bSyncEnable = false;
        Assert.False(game.Backend.InsertUserInviteInfo());
    }

    [Fact]
    public async Task A_registration_raises_the_referrers_count_once_and_refusals_leave_the_record_unchanged()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var referrer = server.SignedInClient();
        // The count a client inserts is not taken: the server owns it and starts it at 0.
        InviteRow(referrer, iCount: 4);
        Assert.Equal(0, Count(referrer));
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        Assert.True(game.Backend.InsertUserInviteInfo());
        var invite = game.Data.a_vUserInviteData;
        string self = game.Backend.a_vClient!.OwnerInDate!;

        // Two refusals in a row: the player's own key, then a key that no account has. Neither may
        // touch the local record.
        game.Backend.UpdateUserInviteInfo(self, true);
        game.Backend.UpdateUserInviteInfo("2026-01-01T00:00:00.000Z-0000000000000000", true);
        Assert.Equal(("", 0), (invite.m_strReferrerID, invite.m_iReferrerRegisted));

        game.Backend.UpdateUserInviteInfo(referrer.OwnerInDate!, true);
        Assert.Equal((referrer.OwnerInDate, 1), (invite.m_strReferrerID, invite.m_iReferrerRegisted));
        Assert.Equal(1, Count(referrer));
        // Lets queued requests finish before the local record is reset, so that none of them is
        // still under way during the next steps.
        Assert.True(game.Pump(() => game.Backend.a_vClient.PendingCount == 0));

        // A second registration is refused, and an own-row write cannot change what the server owns.
        invite.UpdateReferrer("", 0);
        game.Backend.UpdateUserInviteInfo(referrer.OwnerInDate!, true);
        Assert.Equal(("", 0), (invite.m_strReferrerID, invite.m_iReferrerRegisted));
        Assert.Equal(1, Count(referrer));
        // The local record now holds count 99, an empty referrer and flag 0. After the upload the
        // server row must still read 0, the referrer's key and 1, so none of the three local
        // values got through.
        invite.UpdateInviteCount(99);
        game.Backend.UpdateUserInviteInfo();
        Assert.True(game.Pump(() => game.Backend.a_vClient.PendingCount == 0));
        var mine = game.Backend.a_vClient.GetMyRows(Table).Rows![0]!;
        Assert.Equal((0L, referrer.OwnerInDate, 1L), (mine["inviteCount"]!.GetValue<long>(), mine["referrer"]!.GetValue<string>(), mine["referrerRegisted"]!.GetValue<long>()));
        Assert.Empty(game.Backend.a_vShownBoxes);
    }

    [Fact]
    public async Task Guests_cannot_register_and_an_account_that_can_take_no_referrer_is_refused()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var referrer = server.SignedInClient();
        InviteRow(referrer);
        // A guest is turned away with 403 for the kind of account it is; the referrer itself is
        // valid and has its row.
        var guest = server.NewClient();
        Assert.True(guest.GuestLogin(new string('g', 30)).IsSuccess);
        Assert.Equal("403", guest.RegisterReferrer(referrer.OwnerInDate!).StatusCode);

        var settled = server.SignedInClient();
        // This row is already closed, with NONE and flag 1, so the registration conflicts and
        // gives 409. The count checked afterwards covers both refusals.
        settled.Insert(Table, new JsonObject { ["referrer"] = "NONE", ["referrerRegisted"] = 1 });
        Assert.Equal("409", settled.RegisterReferrer(referrer.OwnerInDate!).StatusCode);
        Assert.Equal(0, Count(referrer));
    }

    [Fact]
    public async Task Twenty_accounts_registering_one_referrer_at_once_leave_its_count_at_twenty()
    {
        await using var server = await ServiceTestServer.StartAsync();
        var referrer = server.SignedInClient();
        InviteRow(referrer);
        // ToList completes all sign-ins before the race, so only the registrations compete.
        var players = Enumerable.Range(0, 20).Select(_ => server.SignedInClient()).ToList();
        // Holds every task until the twentieth arrives, so the requests overlap. Its size must
        // equal the number of tasks, since a larger one would wait forever. If the server read and
        // wrote the count in separate unguarded steps, two requests could both turn 5 into 6 and
        // the total would end below 20.
        using var start = new Barrier(players.Count);
        var results = await Task.WhenAll(players.Select(p => Task.Run(() =>
        {
            start.SignalAndWait();
            return p.RegisterReferrer(referrer.OwnerInDate!);
        })));
        Assert.All(results, r => Assert.True(r.IsSuccess, r.ToString()));
        Assert.Equal(20, Count(referrer));
    }
}
