/*
 * Checks that mail is refused when its rubies would push the balance past int.MaxValue, and can be
 * received once there is room. Open hides the difference between the two connections behind
 * Mailbox, which offers posting, pumping and listing, so one test body serves both. Design tables,
 * scene and reward items come from MailClaimTests. Backend, wallet and mail list are the game's
 * singletons, whichever connection is open.
 */
using System.Net.Http.Json;
using Servers.Tests.service;

namespace Servers.Tests.OwnServer;

/// <summary>
/// A mail whose rewards the wallet cannot hold is not received: it stays on the server, unread, until the wallet
/// has room; received then, it grants and leaves. The same on both connections, one mail or all.
/// </summary>
public sealed class MailWalletEdgeTests
{
    private const string ServiceOperatorKey = "op-key-mail-edge";

    /// <summary>A signed-in game on one connection, its mailbox and a way to post it rubies.</summary>
    private sealed class Mailbox(IAsyncDisposable vServer, IDisposable? vGame, Func<string, Task> vPostRubies, Action<Func<bool>> vPump) : IAsyncDisposable
    {
        public Task PostRubies(string strAmount) => vPostRubies(strAmount);

        public void Pump(Func<bool> vCondition) => vPump(vCondition);

        public static G_BackendMGR Backend => G_BackendMGR.a_instance;

        /// <summary>
        /// Asks the server anew each time, so the result shows what is still unread there, not what
        /// the client last remembered.
        /// </summary>
        public List<G_SimpleMailInfo> List()
        {
            bool done = false;
            Backend.GetMailList(() => done = true);
            Pump(() => done);
            return G_UserDataMGR.a_instance.a_vUserMailIList;
        }

        /// <summary>
        /// The game goes first, so it does not run on against a server that is already gone. For
        /// the own server vGame is null, as its fixture holds both.
        /// </summary>
        public async ValueTask DisposeAsync()
        {
            vGame?.Dispose();
            await vServer.DisposeAsync();
        }
    }

    /// <summary>
    /// Signs in, prepares tables and scene and returns the mailbox. Any name other than "own
    /// server" opens the service.
    /// </summary>
    private static async Task<Mailbox> Open(string strConnection)
    {
        if (strConnection == "own server")
        {
            var f = await OwnServerFixture.StartAsync();
            f.SignInGuest();
            MailClaimTests.Prepare();
            return new Mailbox(f, null, async amount =>
            {
                // Built anew for each post, so it can go into the body without being cloned.
                var entry = MailClaimTests.Item(1, (int)GT_CurrencyType.Ruby, 0);
                entry["amount"] = amount;
                var body = new JsonObject
                {
                    ["accountId"] = f.Qor.m_strUserID, ["title"] = "t", ["content"] = "c", ["items"] = new JsonArray(entry),
                    ["expiredAt"] = f.ServerClock.GetUtcNow().AddDays(7).ToUnixTimeMilliseconds(),
                };
                using var request = new HttpRequestMessage(HttpMethod.Post, f.BaseUrl + "/operator/posts") { Content = JsonContent.Create(body) };
                request.Headers.Add("operator-key", "operator-key-for-tests");
                using var response = await f.Http.SendAsync(request, TestContext.Current.CancellationToken);
                Assert.True(response.IsSuccessStatusCode);
            }, condition => f.Pump(condition));
        }
        var server = await ServiceTestServer.StartAsync(ServiceOperatorKey);
        var game = new ServiceGameHost(server.Address);
        game.StartSignedIn();
        MailClaimTests.Prepare();
        // Available once the game is signed in, hence read after StartSignedIn.
        string me = game.Backend.a_vClient!.OwnerInDate!;
        return new Mailbox(server, game, async amount =>
            Assert.Equal(200, (await ServicePostTests.SendPost(server, me, MailClaimTests.Item(1, (int)GT_CurrencyType.Ruby, 0), amount, key: ServiceOperatorKey)).Status),
            condition => Assert.True(game.Host.RunUntil(condition, 10)));
    }

    private static BigInteger Rubies => G_UserDataMGR.a_instance.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.Ruby);

    /// <summary>
    /// UpdateCurrency takes a change, not a balance, so the difference is passed: going from
    /// int.MaxValue - 19 to int.MaxValue - 20 adds -1.
    /// </summary>
    private static void SetRubies(BigInteger iAmount) =>
        G_UserDataMGR.a_instance.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.Ruby, iAmount - Rubies, null, false);

    [Theory]
    [InlineData("own server", false)]
    [InlineData("own server", true)]
    [InlineData("service", false)]
    [InlineData("service", true)]
    public async Task A_mail_the_wallet_cannot_hold_stays_unread_until_there_is_room(string strConnection, bool bAll)
    {
        await using var box = await Open(strConnection);
        await box.PostRubies("10");
        await box.PostRubies("20");
        var list = box.List();
        Assert.Equal(2, list.Count);
        var backend = Mailbox.Backend;
        var scene = G_GameMGR.a_instance.m_vGameSceneCtrl!;
        // Uses the variable "list" as it stands at the call, so the later reassignment takes
        // effect here.
        void Receive()
        {
            if (bAll) backend.ReceiveMailAll();
            else backend.ReceiveMail(list.Single(m => m.m_iItemCount == 20));
        }

        // 20 rubies would pass the end by one.
        SetRubies(int.MaxValue - 19);
        Receive();
        // When claiming all, the 10 alone would have fitted, yet both mails stay: the claim is
        // refused as a whole.
        Assert.Equal([10, 20], box.List().Select(m => (int)m.m_iItemCount).Order());
        Assert.Equal((0, (BigInteger)(int.MaxValue - 19)), (backend.a_iMailClaimCount, Rubies));
        Assert.Equal(G_Text.Get(G_GrantFit.m_strRefusedKey), scene.a_strLastToast);

        // Listing again may have replaced the entries, so the second claim picks its mail from the
        // current list.
        list = G_UserDataMGR.a_instance.a_vUserMailIList;
        // Leaves exactly the room needed, 10 + 20 for all or 20 for one. The balance then ends on
        // int.MaxValue itself, which must still be accepted.
        SetRubies(int.MaxValue - (bAll ? 30 : 20));
        Receive();
        box.Pump(() => backend.a_iMailClaimCount == 1);
        Assert.Equal(int.MaxValue, Rubies);
        // A single claim leaves the mail of 10 on the server, though the wallet is now full.
        Assert.Equal(bAll ? [] : [10], box.List().Select(m => (int)m.m_iItemCount));
    }
}
