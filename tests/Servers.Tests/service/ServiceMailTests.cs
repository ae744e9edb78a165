/*
 * Sends posts as the operator to a test service and has the game list and claim them, then checks
 * the reward popup, the currency in memory and in the local save, and what the service still
 * lists. MailClaimTests supplies the scene and the items, and ServicePostTests does the sending.
 * Listing fills the shared mail list in the user data, and the claims work against that list, so
 * GetMailList has to come before ReceiveMailAll.
 */
using Servers.Tests.OwnServer;
using ServiceServer;

namespace Servers.Tests.service;

/// <summary>The service's posts listed and claimed through the game's mail operations.</summary>
public sealed class ServiceMailTests
{
    /// <summary>
    /// The server is started with this key and each post is sent with it; the two must match for a
    /// post to be accepted.
    /// </summary>
    private const string OperatorKey = "op-key-mail";

    private static BigInteger Gold(ServiceGameHost game) => game.Data.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.Gold);

    [Fact]
    public async Task Claiming_all_sums_the_gold_and_another_accounts_post_is_missing()
    {
        await using var server = await ServiceTestServer.StartAsync(OperatorKey);
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        var scene = MailClaimTests.Prepare();
        string me = game.Backend.a_vClient!.OwnerInDate!;
        foreach (string gold in new[] { "100", "200", "300" })
            Assert.Equal(200, (await ServicePostTests.SendPost(server, me, MailClaimTests.Item(1, 1, 0), gold, key: OperatorKey)).Status);
        Assert.Equal(200, (await ServicePostTests.SendPost(server, me, MailClaimTests.Item(2, 1, 100001), "1", key: OperatorKey)).Status);
        // This post goes to a second account, and its key is kept so that the game can try to
        // claim it.
        var other = server.SignedInClient();
        string theirs = (await ServicePostTests.SendPost(server, other.OwnerInDate!, MailClaimTests.Item(1, 1, 0), "9", key: OperatorKey)).InDate!;

        bool listed = false;
        game.Backend.GetMailList(() => listed = true);
        Assert.True(listed);
        var list = game.Data.a_vUserMailIList;
        Assert.Equal(4, list.Count);
        // The second entry is the post of 200, so the list keeps the order of sending.
        Assert.Equal(("Gift", new BigInteger(200)), (list[1].m_strTitle, list[1].m_iItemCount));
        // The expected expiry is seven days from the server's clock, not the machine's; the
        // tolerance covers time that passes between sending and checking.
        Assert.Equal(server.Clock.GetUtcNow().AddDays(7).UtcDateTime, list[0].m_vExpireDate, TimeSpan.FromSeconds(1));

        // Another account's post, claimed by its key: missing, nothing granted, nothing removed.
        var before = Gold(game);
        game.Backend.ReceiveMail(new G_SimpleMailInfo { m_strInDate = theirs });
        Assert.Equal((0, before, 4), (game.Backend.a_iMailClaimCount, Gold(game), list.Count));

        game.Backend.ReceiveMailAll();
        var popup = scene.m_vPublicRewardPopup!;
        // The three gold posts merge into one entry, 100 + 200 + 300 = 600, while the other item
        // keeps its own entry with a count of 1.
        Assert.Equal([(1, 1, new BigInteger(600)), (2, 100001, BigInteger.One)], popup.m_vRewardList!.Select(r => (r.m_iType, r.m_iValue, r.m_iCount)));
        Assert.Equal(before + 600, Gold(game));
        // Loads the currency again from the local save, so the grant is proven to be stored and
        // not only held in memory.
        Assert.Equal(before + 600, game.Data.LoadUserCurrencyData().GetCurrencyAmount(GT_CurrencyType.Gold));
        popup.OnBtnClose();
        Assert.Empty(list);
        // The service is asked as well, because an empty local list alone would not show that the
        // posts were consumed there.
        Assert.Empty(game.Backend.a_vClient.GetPostList().Json!["fromAdmin"]!.AsArray());
    }

    [Fact]
    public async Task A_failed_listing_still_finishes_with_the_list_empty()
    {
        await using var server = await ServiceTestServer.StartAsync(OperatorKey);
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        // The leftover entry makes the final check meaningful: without it the list would be empty
        // even if a failed listing cleared nothing.
        game.Data.a_vUserMailIList.Add(new G_SimpleMailInfo { m_strTitle = "stale" });
        // Makes one call to the posts endpoint answer with status 500; the callback must still
        // run, or a caller waiting for it would hang.
        server.Faults.Add("/v1/posts", new Fault(FaultKind.Status, 500, "InternalError", "boom"), calls: 1);
        bool listed = false;
        game.Backend.GetMailList(() => listed = true);
        Assert.True(listed);
        Assert.Empty(game.Data.a_vUserMailIList);
    }
}
