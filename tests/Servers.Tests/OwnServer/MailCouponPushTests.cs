/*
 * Exercises notices, posts, coupons, game logs and push tokens between the client and a running
 * server. Operator requests set up the server's side; the client's side is driven either by
 * running a G_QorBackendMGR operation through Call, which returns its code and JSON, or through
 * G_BackendMGR while frames are pumped until an effect shows. Message boxes are judged by how far
 * their count rises, so a test takes the count before acting. Logs and tokens are checked in the
 * server's SQLite file, since a recorded request does not yet mean a stored row.
 */
using System.Net.Http.Json;
using Microsoft.Data.Sqlite;

namespace Servers.Tests.OwnServer;

/// <summary>Notices, posts, coupons, game logs and push tokens against the running game server.</summary>
public sealed class MailCouponPushTests
{
    private const string OperatorKey = "operator-key-for-tests";

    /// <summary>
    /// Posts a body to an operator route and returns the parsed reply. A refused setup request
    /// fails the test here, with path and status in the message, instead of surfacing later as a
    /// puzzling client result.
    /// </summary>
    private static async Task<JsonNode?> Operator(OwnServerFixture f, string strPath, object body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, f.BaseUrl + strPath) { Content = JsonContent.Create(body) };
        request.Headers.Add("operator-key", OperatorKey);
        using var response = await f.Http.SendAsync(request, TestContext.Current.CancellationToken);
        Assert.True(response.IsSuccessStatusCode, strPath + " answered " + (int)response.StatusCode);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync(TestContext.Current.CancellationToken));
    }

    // Built as nodes: the web serializer would rename the upper-case keys the game reads.
    private static object Gold(int iAmount) =>
        new JsonArray(new JsonObject { ["CHART_TYPE"] = 1, ["TYPE"] = 1, ["VALUE"] = 0, ["amount"] = iAmount.ToString() });

    /// <summary>
    /// Milliseconds on the server's clock. A negative number of days gives a moment already past:
    /// Later(f, -1) makes a post or coupon that has expired when it is created.
    /// </summary>
    private long Later(OwnServerFixture f, int iDays) => f.ServerClock.GetUtcNow().AddDays(iDays).ToUnixTimeMilliseconds();

    /// <summary>
    /// Null items mean the default reward of 100 gold. For a post without rewards pass an empty
    /// array, which is not replaced.
    /// </summary>
    private static async Task<string> Post(OwnServerFixture f, string strAccount, string strTitle, long lExpiredMs, object? items = null) =>
        (await Operator(f, "/operator/posts", new { accountId = strAccount, title = strTitle, content = "c", items = items ?? Gold(100), expiredAt = lExpiredMs }))!["_id"]!
        .GetValue<string>();

    /// <summary>
    /// Runs a client coroutine to its end and hands back what it reported. The nullable result
    /// tells an operation that did not call back, which fails, from one that reported a null reply,
    /// which is returned.
    /// </summary>
    private static (Code eCode, JsonNode? vReply) Call(OwnServerFixture f, Func<Action<Code, JsonNode?>, System.Collections.IEnumerator> operation)
    {
        (Code, JsonNode?)? result = null;
        f.Run(operation((c, j) => result = (c, j)));
        Assert.NotNull(result);
        return result.Value;
    }

    private static int Boxes(OwnServerFixture f) => f.Qor.a_listShownBoxes.Count;

    /// <summary>
    /// For tests that use the client before a sign-in or without one.
    /// </summary>
    private static void StartClient(OwnServerFixture f)
    {
        G_QorBackendMGR.RegisterForwarding();
    }

    /// <summary>
    /// Checks the country filter with the direct operation first, then the reader's tolerance
    /// through the facade with a planted answer.
    /// </summary>
    [Fact]
    public async Task Notices_come_for_the_country_of_the_chosen_language_and_malformed_ones_are_skipped()
    {
        await using var f = await OwnServerFixture.StartAsync();
        await Operator(f, "/operator/notices", new { country = "EN", title = "Patch", content = "New stages", publishedAt = 1_700_000_000_000L });
        await Operator(f, "/operator/notices", new { country = "KR", title = "점검", content = "내용" });
        // Has to be set before the request, because the language decides the country in the path:
        // English asks for /notices/EN/fetch-all.
        G_UserDataMGR.a_instance.a_eLanguage = SystemLanguage.English;
        StartClient(f);

        var (code, reply) = Call(f, f.Qor.GetNotices);
        Assert.Equal(Code.Success, code);
        // Two notices were stored; the one for KR must be absent.
        Assert.Equal("Patch", Assert.Single(reply!.AsArray())!["title"]!.GetValue<string>());
        Assert.Contains(f.Faults.Requests, r => r.PathAndQuery == "/notices/EN/fetch-all");

        // Through the facade, with one element the reader must skip.
        f.Faults.Add(new global::OwnServer.OwnServerFault
        {
            // Of the four elements the first is well formed. The others have a number as title,
            // are a plain string instead of an object, or lack the title, and one of them must not
            // cost the player the valid notice.
            PathPrefix = "/notices/", Status = 200,
            Body = """[{"title":"Patch","content":"New","publishedAt":1700000000000},{"title":5},"x",{"content":"no title"}]""",
        });
        bool done = false;
        G_BackendMGR.a_instance.GetNoticeList(false, () => done = true);
        f.Pump(() => done);
        var notice = Assert.Single(G_BackendMGR.a_instance.a_vNoticeList);
        Assert.Equal(("Patch", "New"), (notice.m_strTitle, notice.m_strContent));
    }

    /// <summary>
    /// Claiming all with nothing left on the server counts as a finished claim: the counter rises,
    /// no box appears and the stale entry goes. Claiming a single missing mail, by contrast, is
    /// explained in a box.
    /// </summary>
    [Fact]
    public async Task Claiming_all_from_a_stale_list_shows_no_box_and_empties_the_list()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        string me = f.Qor.m_strUserID;
        string post = await Post(f, me, "claimed elsewhere", Later(f, 7));
        var mail = G_UserDataMGR.a_instance.a_vUserMailIList;
        // Put into the local list by hand with the real id, so the client holds an entry without
        // having fetched it.
        mail.Add(new G_SimpleMailInfo { m_strInDate = post, m_strTitle = "claimed elsewhere" });
        // Another device of the player takes it first.
        Assert.Equal(200, (await f.Call(HttpMethod.Post, $"/posts/{me}/consume-all", new { }, f.Qor.m_strAuthToken)).iStatus);

        var backend = G_BackendMGR.a_instance;
        int claims = backend.a_iMailClaimCount, boxes = Boxes(f);
        backend.ReceiveMailAll();
        f.Pump(() => backend.a_iMailClaimCount > claims);

        Assert.Equal(boxes, Boxes(f));
        Assert.Empty(mail);
    }

    /// <summary>
    /// Walks four posts through listing, single claim, the errors and the claim of all that is
    /// left, so the steps depend on their order: "first" is claimed before it is tried again, and
    /// "second" stays for ReceiveAllMail.
    /// </summary>
    [Fact]
    public async Task Posts_are_listed_claimed_once_and_explain_withdrawn_and_missing_ones()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        string me = f.Qor.m_strUserID;
        string first = await Post(f, me, "first", Later(f, 7));
        // The empty array makes this a post without rewards; it must be listed and claimed like
        // others.
        string second = await Post(f, me, "second", Later(f, 7), Array.Empty<object>());
        string withdrawn = await Post(f, me, "withdrawn", Later(f, 7));
        await Post(f, me, "expired", Later(f, -1));
        await Operator(f, $"/operator/posts/{withdrawn}/dismiss", new { });

        var (code, list) = Call(f, f.Qor.GetMailList);
        Assert.Equal(Code.Success, code);
        // Posting order is kept, and the withdrawn and the expired post are left out.
        Assert.Equal(new[] { first, second }, list!.AsArray().Select(p => p!["_id"]!.GetValue<string>()));
        Assert.Equal("100", list[0]!["items"]![0]!["amount"]!.GetValue<string>());

        (code, var items) = Call(f, cb => f.Qor.ReceiveMail(first, cb));
        Assert.Equal(Code.Success, code);
        // A single claim answers with the post's items, here the one gold reward.
        Assert.Single(items!.AsArray());

        // Each known error explains itself in one box and still reaches the caller.
        var cases = new (string strId, string strMessage)[]
        {
            (first, "The post does not exist."), (withdrawn, "The post is dismissed."), ("0123456789abcdef01234567", "The post does not exist."),
        };
        foreach (var (id, message) in cases)
        {
            // Counted afresh in each round, so every error has to add exactly one box of its own.
            int boxes = Boxes(f);
            (code, var answer) = Call(f, cb => f.Qor.ReceiveMail(id, cb));
            Assert.NotEqual(Code.Success, code);
            Assert.Equal((message, boxes + 1), (answer!["message"]!.GetValue<string>(), Boxes(f)));
        }

        (code, var all) = Call(f, f.Qor.ReceiveAllMail);
        Assert.Equal(Code.Success, code);
        // Only "second" was left, and it has no items; the one element therefore stands for the
        // post, not for a reward.
        Assert.Single(all!.AsArray());
        // Nothing left to claim grants nothing: an empty list, and no box.
        int before = Boxes(f);
        (code, var none) = Call(f, f.Qor.ReceiveAllMail);
        Assert.Equal((Code.Success, 0, before), (code, none!.AsArray().Count, Boxes(f)));

        // Another player's post reads as missing, also when its id is known.
        f.NewDevice();
        // From here the token belongs to the new player, while "me" still holds the first player's
        // id.
        f.SignInGuest("Other");
        string others = await Post(f, f.Qor.m_strUserID, "theirs", Later(f, 7));
        // The path names the first player's account but the token is the other player's, so the
        // answer is 403 with the access message, not the text for a missing post.
        var (status, reply) = await f.Call(HttpMethod.Post, $"/posts/{me}/{others}/consume-one", new { }, f.Qor.m_strAuthToken);
        Assert.Equal(403, status);
        Assert.Equal("Access to another user's data is not allowed.", reply!["message"]!.GetValue<string>());
    }

    /// <summary>
    /// Guards the claim against a race: reading and consuming a post must act as one step on the
    /// server, or two requests could both receive the reward.
    /// </summary>
    [Fact]
    public async Task Two_claims_of_one_post_at_once_hand_it_out_once()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        string me = f.Qor.m_strUserID, token = f.Qor.m_strAuthToken;
        string post = await Post(f, me, "race", Later(f, 7));
        // Eight requests are started without waiting for one another, so they can overlap on the
        // server.
        var claims = Enumerable.Range(0, 8).Select(_ => f.Call(HttpMethod.Post, $"/posts/{me}/{post}/consume-one", new { }, token)).ToList();
        var results = await Task.WhenAll(claims);
        Assert.Single(results, r => r.iStatus == 200);
        // The seven losers get the same message as a claim of a post that does not exist.
        Assert.All(results.Where(r => r.iStatus != 200), r => Assert.Equal("The post does not exist.", r.vBody!["message"]!.GetValue<string>()));
    }

    /// <summary>
    /// Three accounts share the coupon WELCOME with a total limit of 2. The first and second use it
    /// up, and the third is told it is exceeded.
    /// </summary>
    [Fact]
    public async Task Coupons_are_single_use_per_account_limited_in_total_and_expire()
    {
        await using var f = await OwnServerFixture.StartAsync();
        await Operator(f, "/operator/coupons", new { couponCode = "WELCOME", items = Gold(500), expiredAt = Later(f, 30), totalLimit = 2 });
        await Operator(f, "/operator/coupons", new { couponCode = "OLD", items = Gold(1), expiredAt = Later(f, -1), totalLimit = 10 });
        f.SignInGuest("First");

        var (code, reply) = Call(f, cb => f.Qor.UseCoupon("WELCOME", cb));
        Assert.Equal(Code.Success, code);
        Assert.Equal("500", reply!["items"]![0]!["amount"]!.GetValue<string>());

        // The first player's second try fails although one of the two uses is still free, so the
        // limit per account is separate from the total.
        foreach (var (coupon, message) in new[] { ("WELCOME", "This coupon has already been used."), ("NOPE", "Coupon does not exist."), ("OLD", "This coupon has expired.") })
        {
            int boxes = Boxes(f);
            (code, reply) = Call(f, cb => f.Qor.UseCoupon(coupon, cb));
            Assert.NotEqual(Code.Success, code);
            Assert.Equal((message, boxes + 1), (reply!["message"]!.GetValue<string>(), Boxes(f)));
        }

        // A new device before the sign-in gives a different account; the same one would run into
        // the single-use rule instead.
        f.NewDevice();
        f.SignInGuest("Second");
        Assert.Equal(Code.Success, Call(f, cb => f.Qor.UseCoupon("WELCOME", cb)).eCode);
        f.NewDevice();
        f.SignInGuest("Third");
        (code, reply) = Call(f, cb => f.Qor.UseCoupon("WELCOME", cb));
        Assert.Equal("This coupon has exceeded.", reply!["message"]!.GetValue<string>());

        // An empty code sends nothing.
        int sent = f.Requests("/coupons/");
        // The callback throws, so the test fails if an empty code is reported at all, whether as
        // success or as error.
        f.Run(f.Qor.UseCoupon("", (_, _) => throw new Xunit.Sdk.XunitException("reported")));
        Assert.Equal(sent, f.Requests("/coupons/"));
    }

    /// <summary>
    /// With two attempts allowed, A and B use them up on unknown coupons, and C is refused for the
    /// rate, not for its code.
    /// </summary>
    [Fact]
    public async Task Coupon_attempts_are_rate_limited_and_other_errors_show_no_box()
    {
        await using var f = await OwnServerFixture.StartAsync(o => o.MaxCouponAttempts = 2);
        f.SignInGuest();
        Call(f, cb => f.Qor.UseCoupon("A", cb));
        Call(f, cb => f.Qor.UseCoupon("B", cb));
        // Taken after A and B, whose "does not exist" errors show boxes of their own.
        int boxes = f.Qor.a_listShownBoxes.Count;
        var (_, reply) = Call(f, cb => f.Qor.UseCoupon("C", cb));
        Assert.Equal("Too many attempts. Try again later.", reply!["message"]!.GetValue<string>());
        Assert.Equal(boxes, f.Qor.a_listShownBoxes.Count);
    }

    /// <summary>
    /// Reads the table over a separate connection, so it sees rows the server has committed.
    /// Ordering by id gives the order in which they were stored.
    /// </summary>
    private static List<(string strCollection, string strContent)> StoredLogs(OwnServerFixture f)
    {
        using var connection = new SqliteConnection("Data Source=" + f.Server.DatabasePath);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT collection, content FROM logs ORDER BY id";
        using var reader = command.ExecuteReader();
        var list = new List<(string, string)>();
        while (reader.Read()) list.Add((reader.GetString(0), reader.GetString(1)));
        return list;
    }

    /// <summary>
    /// Two limits act on four logs. The window takes three, so "Dropped" is not stored; the account
    /// keeps two, so the third log pushes out the oldest, NICKNAME CHANGE. What remains is the
    /// second and the third.
    /// </summary>
    [Fact]
    public async Task Game_logs_go_to_their_collection_and_are_capped()
    {
        await using var f = await OwnServerFixture.StartAsync(o => { o.MaxLogsPerAccount = 2; o.MaxLogsPerWindow = 3; });
        f.SignInGuest();
        // The waits below compare the number of log requests with i + 1, so counting has to start
        // at zero.
        f.Faults.ClearRequests();
        var logs4 = new[] { ("NICKNAME CHANGE", "Old"), ("LAST AUTO SAVE DATA", "1"), ("Server Error", "500"), ("Dropped", "x") };
        for (int i = 0; i < logs4.Length; i++)
        {
            G_BackendMGR.a_instance.InsertLog(logs4[i].Item1, "Value", logs4[i].Item2);
            f.Pump(() => f.Requests("/logs/") == i + 1);
            // Each stored before the next is sent: the cap keeps the newest, so the order must be the sending order.
            string collection = logs4[i].Item1.ToLowerInvariant().Replace(' ', '-');
            // The fourth log is over the window limit and is not stored, so waiting for its row
            // would not end.
            if (i < 3) f.Pump(() => StoredLogs(f).Any(l => l.strCollection == collection));
        }

        var logs = StoredLogs(f);
        Assert.Equal(new[] { ("last-auto-save-data", "Value : 1"), ("server-error", "Value : 500") }, logs);
        // A second server without the lowered limits, to check how several name and value pairs
        // are joined: "name : value", separated by a comma.
        await using var g = await OwnServerFixture.StartAsync();
        g.SignInGuest();
        G_BackendMGR.a_instance.InsertLog("NICKNAME CHANGE", "Prev Nickname", "Old", "Change Nickname", "New");
        g.Pump(() => StoredLogs(g).Count == 1);
        Assert.Equal(("nickname-change", "Prev Nickname : Old, Change Nickname : New"), StoredLogs(g)[0]);
    }

    /// <summary>
    /// No order is asked for, as the test expects at most one token.
    /// </summary>
    private static List<string> StoredTokens(OwnServerFixture f)
    {
        using var connection = new SqliteConnection("Data Source=" + f.Server.DatabasePath);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT token FROM push_tokens";
        using var reader = command.ExecuteReader();
        var list = new List<string>();
        while (reader.Read()) list.Add(reader.GetString(0));
        return list;
    }

    /// <summary>
    /// Goes through off, on, the same token again, and off. PushNotificationInit acts on the option
    /// as it stands when called, so it is called again after each change.
    /// </summary>
    [Fact]
    public async Task Push_tokens_follow_the_option_and_never_reach_a_log()
    {
        await using var f = await OwnServerFixture.StartAsync();
        StartClient(f);
        f.SignInGuest();
        var lines = new List<string>();
        // Log lines may come from other threads than the test's, so adding and the search at the
        // end take the same lock.
        void Listen(LogLevel _, string s) { lock (lines) lines.Add(s); }
        Log.MessageLogged += Listen;
        try
        {
            // Off before any token: nothing is sent.
            G_UserDataMGR.a_instance.a_vUserOptionData.m_bEventPushNotiState = false;
            G_BackendMGR.a_instance.PushNotificationInit();
            // There is no event to wait for when nothing should happen; a few frames give a wrong
            // request the chance to appear.
            for (int i = 0; i < 5; i++) f.Host.Step(0);
            Assert.Equal(0, f.Requests("/cloud-messages/"));

            G_UserDataMGR.a_instance.a_vUserOptionData.m_bEventPushNotiState = true;
            G_BackendMGR.a_instance.PushNotificationInit();
            f.Pump(() => f.Requests("/cloud-messages/register-token") == 1);
            string token = f.Qor.m_strPushNofiticationToken;
            // The request is recorded before its row is certain to be stored, so the table gets
            // its own wait.
            f.Pump(() => StoredTokens(f).Count == 1);
            Assert.Equal(token, StoredTokens(f)[0]);
            var sent = f.Faults.Requests.Single(r => r.PathAndQuery == "/cloud-messages/register-token");
            Assert.Equal(2, JsonNode.Parse(sent.Body)!["cloudMessagePlatform"]!.GetValue<int>());

            // The same token handed out again is registered again.
            G_PushMessaging.Deliver(token);
            // The count must reach 2: the client does not suppress a token it has already
            // registered.
            f.Pump(() => f.Requests("/cloud-messages/register-token") == 2);

            G_UserDataMGR.a_instance.a_vUserOptionData.m_bEventPushNotiState = false;
            G_BackendMGR.a_instance.PushNotificationInit();
            f.Pump(() => f.Requests("/cloud-messages/unregister-token") == 1);
            // Unregistering has to delete the row, not just be requested.
            f.Pump(() => StoredTokens(f).Count == 0);
            lock (lines) Assert.DoesNotContain(lines, l => l.Contains(token, StringComparison.Ordinal));
        }
        finally
        {
            // The event is static, so the handler would go on collecting lines in later tests if a
            // failed assertion skipped this.
            Log.MessageLogged -= Listen;
        }
    }
}
