/*
 * Posts mail as the operator over HTTP, then lists and claims it through G_BackendMGR as the game
 * does. A test signs in, calls Prepare for design tables and a scene, posts, lists, claims, and
 * pumps frames until the claim counter or a message box shows the outcome. The mail list, the
 * wallet and the backend are singletons shared with the game code, so a list obtained once shows
 * later removals. Mail with rewards leaves that list when the reward popup closes, an operator
 * action as soon as it is claimed. Prepare and Item also serve the wallet edge tests.
 */
using System.Net.Http.Json;

namespace Servers.Tests.OwnServer;

/// <summary>The mail of the own server listed and claimed through the game's mail operations and the mailbox.</summary>
public sealed class MailClaimTests
{
    /// <summary>
    /// Sends one mail with a single reward to the signed-in player and returns the id the server
    /// gave it. The expiry is counted from the server's clock, not the machine's, so the mail is
    /// valid for seven days of server time.
    /// </summary>
    private static async Task<string> Post(OwnServerFixture f, JsonObject item, string strAmount, string strTitle = "t")
    {
        // A JSON node can have one parent, so a copy goes into the body; the caller's item also
        // stays without an amount.
        var entry = (JsonObject)item.DeepClone();
        entry["amount"] = strAmount;
        var body = new JsonObject
        {
            ["accountId"] = f.Qor.m_strUserID, ["title"] = strTitle, ["content"] = "c", ["items"] = new JsonArray(entry),
            ["expiredAt"] = f.ServerClock.GetUtcNow().AddDays(7).ToUnixTimeMilliseconds(),
        };
        using var request = new HttpRequestMessage(HttpMethod.Post, f.BaseUrl + "/operator/posts") { Content = JsonContent.Create(body) };
        request.Headers.Add("operator-key", "operator-key-for-tests");
        using var response = await f.Http.SendAsync(request, TestContext.Current.CancellationToken);
        Assert.True(response.IsSuccessStatusCode);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync(TestContext.Current.CancellationToken))!["_id"]!.GetValue<string>();
    }

    /// <summary>
    /// For kind 1 the TYPE selects the currency, so (1, 1, 0) is read back as type 1, value 1. For
    /// kind 2 the VALUE is the item id, as in (2, 1, 100001). Kind 4 is an operator action chosen
    /// by VALUE: 3 starts the daily rollover, 5 sets the arena scores.
    /// </summary>
    internal static JsonObject Item(int iKind, int iType, int iValue) => new() { ["CHART_TYPE"] = iKind, ["TYPE"] = iType, ["VALUE"] = iValue };

    // Gold and one item known to the design tables, and a scene with its overlay and reward popup.
    internal static G_UIGameSceneCtrl Prepare()
    {
        // Fresh tables first: the rows below go into this instance and would be lost if the reset
        // came after them.
        G_GlobalDataMGR.ResetInstanceForTests();
        G_GlobalDataMGR.a_instance.Initalize();
        AddRows(GT_DataTable.Currency, """[{"ID":1},{"ID":2}]""");
        AddRows(GT_DataTable.Item, """[{"ID":100001,"ITEM_ID":100001,"TYPE":1,"VALUE":410001,"NAME_TEXT_ID":"n","DESC_TEXT_ID":"d","ICON_SPRITE":"i"}]""");
        // The popup stacks are static and would otherwise carry popups of an earlier test into the
        // new scene.
        G_UIBase.ClearPopupStacks();
        var scene = G_SceneUIBuilder.Build<G_UIGameSceneCtrl>();
        // Claims reach the overlay and the reward popup through this reference, and the tests
        // inspect the same scene object.
        G_GameMGR.a_instance.m_vGameSceneCtrl = scene;
        return scene;
    }

    /// <summary>
    /// Each JSON object gets its own row, which loads itself and then joins the table. The slot's
    /// table must exist already, so Initalize has to run before.
    /// </summary>
    private static void AddRows(GT_DataTable eSlot, string strRows)
    {
        var table = G_GlobalDataMGR.a_instance.GetTableData(eSlot)!;
        foreach (var node in JsonNode.Parse(strRows)!.AsArray())
        {
            var row = G_GlobalDataClass.CreateTableData(eSlot)!;
            row.Load(node);
            row.AddData(table);
        }
    }

    /// <summary>
    /// Fetches the mail and waits for the reply by stepping frames. What comes back is the game's
    /// own list, not a snapshot, so callers can watch a claim remove entries from it.
    /// </summary>
    private static List<G_SimpleMailInfo> List(OwnServerFixture f)
    {
        bool done = false;
        G_BackendMGR.a_instance.GetMailList(() => done = true);
        f.Pump(() => done);
        return G_UserDataMGR.a_instance.a_vUserMailIList;
    }

    /// <summary>
    /// Read anew at each use; a test that needs the earlier balance has to store it before
    /// claiming.
    /// </summary>
    private static BigInteger Gold => G_UserDataMGR.a_instance.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.Gold);

    /// <summary>
    /// Three gold mails of 100, 200 and 300 and one item mail give two popup rows: gold 600 and one
    /// item 100001.
    /// </summary>
    [Fact]
    public async Task Claiming_all_sums_the_gold_shows_one_popup_and_empties_the_list()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        var scene = Prepare();
        foreach (string gold in new[] { "100", "200", "300" }) await Post(f, Item(1, 1, 0), gold);
        await Post(f, Item(2, 1, 100001), "1");
        var list = List(f);
        Assert.Equal(4, list.Count);
        Assert.Equal((1, 1, new BigInteger(100)), (list[0].m_vRewardItem!.m_iType, list[0].m_vRewardItem!.m_iValue, list[0].m_iItemCount));
        var before = Gold;

        var backend = G_BackendMGR.a_instance;
        backend.ReceiveMailAll();
        // The counter rises once for the whole claim, not once for each of the four mails.
        f.Pump(() => backend.a_iMailClaimCount == 1);
        Assert.False(scene.CheckNetworkWait());
        var popup = scene.m_vPublicRewardPopup!;
        Assert.Equal([(1, 1, new BigInteger(600)), (2, 100001, BigInteger.One)], popup.m_vRewardList!.Select(r => (r.m_iType, r.m_iValue, r.m_iCount)));
        // The gold is in the wallet while the popup is still open; closing it affects the list,
        // not the grant.
        Assert.Equal(before + 600, Gold);
        Assert.True(backend.FLAG_UPDATE_USER_CURRENCY_DB);
        // All four entries are still listed here. The removal waits for OnBtnClose below.
        Assert.Equal(4, list.Count);
        popup.OnBtnClose();
        Assert.Empty(list);
        // A new fetch shows that the server has consumed the mails too, not just the local list.
        Assert.Empty(List(f));
    }

    /// <summary>
    /// The mail is listed first and made unclaimable on the server afterwards, so the client claims
    /// from a stale list. Both ways must give their own text, grant nothing and keep the entry.
    /// </summary>
    [Theory]
    [InlineData(true, "text_key_error_mail_dismissed")]
    [InlineData(false, "text_key_error_mail_not_exist")]
    public async Task A_dismissed_or_missing_mail_is_explained_and_stays_listed(bool bDismissed, string strTextKey)
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        var scene = Prepare();
        string id = await Post(f, Item(1, 1, 0), "100");
        var mail = Assert.Single(List(f));
        if (bDismissed)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, f.BaseUrl + $"/operator/posts/{id}/dismiss") { Content = JsonContent.Create(new { }) };
            request.Headers.Add("operator-key", "operator-key-for-tests");
            using var response = await f.Http.SendAsync(request, TestContext.Current.CancellationToken);
            Assert.True(response.IsSuccessStatusCode);
        }
        else
        {
            // Claimed meanwhile on another device: gone for this one.
            var (status, _) = await f.Call(HttpMethod.Post, $"/posts/{f.Qor.m_strUserID}/{id}/consume-one", new { }, f.Qor.m_strAuthToken);
            Assert.Equal(200, status);
        }
        var before = Gold;
        // Taken before the claim, so that the wait below ends on a new box and not on an older
        // one.
        int boxes = f.Qor.a_listShownBoxes.Count;

        G_BackendMGR.a_instance.ReceiveMail(mail);
        f.Pump(() => f.Qor.a_listShownBoxes.Count > boxes);
        Assert.Equal(G_Text.Get(strTextKey), f.Qor.a_listShownBoxes[^1].a_strText);
        // The overlay is waited for separately, as it may still be up when the box appears.
        f.Pump(() => !scene.CheckNetworkWait());
        Assert.Same(mail, Assert.Single(G_UserDataMGR.a_instance.a_vUserMailIList));
        Assert.Equal(before, Gold);
        // A refused single claim does not raise the counter, which is why the wait above watches
        // the boxes instead.
        Assert.Equal(0, G_BackendMGR.a_instance.a_iMailClaimCount);
    }

    /// <summary>
    /// The action is posted together with a gold mail that is not claimed, so the list must shrink
    /// from two entries to exactly that one.
    /// </summary>
    [Fact]
    public async Task An_operator_action_alone_starts_the_rollover_opens_no_popup_and_leaves_the_list_at_once()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        var scene = Prepare();
        await Post(f, Item(4, 0, 3), "0");
        await Post(f, Item(1, 1, 0), "5");
        var list = List(f);
        var action = list[0];
        var backend = G_BackendMGR.a_instance;
        // The rollover is measured against this count, so refreshes that ran earlier do not
        // matter.
        int refreshes = backend.a_iDailyRefreshCount;

        backend.ReceiveMail(action);
        f.Pump(() => backend.a_iMailClaimCount == 1);
        // Passes when the popup was not created, is destroyed or is inactive; an open one fails.
        Assert.Null(scene.m_vPublicRewardPopup is { IsDestroyed: false, gameObject.activeSelf: true } ? scene.m_vPublicRewardPopup : null);
        Assert.DoesNotContain(action, list);
        Assert.Single(list);
        // The refresh may finish some frames after the claim is counted, so it gets its own wait.
        f.Pump(() => backend.a_iDailyRefreshCount > refreshes);
    }

    /// <summary>
    /// The mail's amount is the score: "777" ends up in the all-time and in the weekly record.
    /// </summary>
    [Fact]
    public async Task An_arena_score_action_sets_both_records_and_uploads_all_time_then_weekly()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        Prepare();
        await Post(f, Item(4, 0, 5), "777");
        var list = List(f);
        // Drops the requests of sign-in and listing, so the ones examined below were sent from the
        // claim onwards.
        f.Faults.ClearRequests();
        var backend = G_BackendMGR.a_instance;
        backend.ReceiveMail(list[0]);
        f.Pump(() => backend.a_iMailClaimCount == 1);
        var ranking = G_UserDataMGR.a_instance.a_vUserRankingData;
        Assert.Equal((777, 777), (ranking.m_vArenaAllTimeRanking.m_iScore, ranking.m_vArenaWeeklyRanking.m_iScore));
        Assert.Empty(list);
        // The weekly upload is the one expected last, so its request is waited for.
        f.Pump(() => f.Requests("game-rank-arena-weekly") > 0);
        var paths = f.Faults.Requests.Select(r => r.PathAndQuery).ToList();
        Assert.True(paths.FindIndex(p => p.Contains("game-rank-arena-alltime", StringComparison.Ordinal))
            < paths.FindIndex(p => p.Contains("game-rank-arena-weekly", StringComparison.Ordinal)), string.Join("\n", paths));
    }

    /// <summary>
    /// The middle mail is claimed, so a removal by a wrong position would show in the titles that
    /// remain.
    /// </summary>
    [Fact]
    public async Task One_claimed_mail_of_three_leaves_the_list_when_its_reward_popup_closes()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        var scene = Prepare();
        foreach (string title in new[] { "a", "b", "c" }) await Post(f, Item(1, 1, 0), "10", title);
        var list = List(f);
        var backend = G_BackendMGR.a_instance;
        backend.ReceiveMail(list[1]);
        f.Pump(() => backend.a_iMailClaimCount == 1);
        // The entry is still there while the popup is open, although the claim has been counted.
        Assert.Equal(3, list.Count);
        scene.m_vPublicRewardPopup!.OnBtnClose();
        Assert.Equal(["a", "c"], list.Select(m => m.m_strTitle));
        // The first check reads the local list, this one the server's answer to a new fetch.
        Assert.Equal(["a", "c"], List(f).Select(m => m.m_strTitle));
    }
}
