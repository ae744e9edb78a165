/*
 * Runs the world-boss ranking popup against a transport that answers in place of the server. Start
 * builds the scope, installs the transport, sets the player's ID and drops the cached ranking, so
 * the first opening has to ask for the list. Each test then opens the entry and its ranking, and
 * waits until the network overlay is gone. The popup shows the top list as cells and the player's
 * own row from a separate request, whose rank also goes into the weekly record.
 */
namespace Game.Tests.UI.Content.WorldBoss;

/// <summary>The world-boss ranking on the own-server connection, against canned replies of the ranking routes.</summary>
public sealed class WorldBossOwnServerTests
{
    /// <summary>Answers the top list and the player's own row by route and counts what it was asked.</summary>
    private sealed class CannedTransport(int iTopStatus, string strTopBody, int iMineStatus, string strMineBody) : IQorTransport
    {
        /// <summary>
        /// Holds ranking routes only, so counts taken from it are not disturbed by other traffic.
        /// </summary>
        public List<string> Paths { get; } = new();

        /// <summary>While set, ranking replies wait until <see cref="Release"/>.</summary>
        public bool Hold { get; set; }

        /// <summary>
        /// Pairs each unanswered task with the reply chosen when the request came in.
        /// </summary>
        private readonly List<(TaskCompletionSource<G_QorHttpReply>, G_QorHttpReply)> m_vHeld = new();

        public Task<G_QorHttpReply> SendAsync(G_QorHttpRequest request, TimeSpan timeout)
        {
            var path = new Uri(request.Url).AbsolutePath;
            // Other requests get an empty success at once and are never held, so Hold delays the
            // ranking alone.
            if (!path.StartsWith("/rankings/", StringComparison.Ordinal)) return Task.FromResult(new G_QorHttpReply(200, "{}", false));
            Paths.Add(path);
            // Any ranking route other than fetch-top gets the own-row reply.
            var reply = path.Contains("fetch-top", StringComparison.Ordinal)
                ? new G_QorHttpReply(iTopStatus, strTopBody, false)
                : new G_QorHttpReply(iMineStatus, strMineBody, false);
            if (!Hold) return Task.FromResult(reply);
            var pending = new TaskCompletionSource<G_QorHttpReply>();
            m_vHeld.Add((pending, reply));
            return pending.Task;
        }

        public void Release()
        {
            // Hold goes off before the replies are set: completing a task can run its continuation
            // at once, and a request made there must be answered directly, not added to the list
            // during its enumeration.
            Hold = false;
            foreach (var (pending, reply) in m_vHeld) pending.SetResult(reply);
            m_vHeld.Clear();
        }
    }

    private const string m_strTop = """[{"userId":"a","userName":"Alpha","ranking":1,"target":900},{"userId":"b","userName":"Beta","ranking":2,"target":800}]""";

    /// <summary>
    /// The caller owns the returned scope and must dispose of it. The top list always succeeds;
    /// only the own-row reply varies.
    /// </summary>
    private static (WorldBossScope, CannedTransport) Start(int iMineStatus, string strMineBody)
    {
        var s = new WorldBossScope(140050, GT_BackendConnection.Global);
        var transport = new CannedTransport(200, m_strTop, iMineStatus, strMineBody);
        G_QorSettings.m_vTransport = transport;
        G_QorBackendMGR.a_instance.m_strUserID = "me-1";
        // The cached list lives in a shared instance, so one left behind would keep the popup from
        // requesting it.
        G_BackendMGR.a_instance.a_dicCommonRankingData.Remove(G_UIWorldBossRankingPopup.m_strRankingName);
        return (s, transport);
    }

    [Fact]
    public void The_top_list_gets_cells_and_the_own_row_comes_from_the_around_request()
    {
        var (s, transport) = Start(200, """[{"userId":"me-1","userName":"Me","ranking":7,"target":123}]""");
        using (s)
        {
            var entry = s.Open(0)!;
            entry.OnBtnRanking();
            var ranking = entry.m_vRankingPopup!;
            // Waits for the rank label as well as the overlay, since the label is filled only when
            // the own row has been dealt with.
            Assert.True(s.F.Battle.RunUntil(() => ranking.m_vMyRanking!.m_vRankLabel!.text.Length > 0 && !s.F.Battle.Scene.CheckNetworkWait(), 5));

            Assert.Equal(2, ranking.a_iCellCount);
            Assert.Equal("#. 7", ranking.m_vMyRanking!.m_vRankLabel!.text);
            Assert.Equal(7, s.F.Users.a_vUserRankingData.m_vWolrdBossWeeklyRanking.m_iRank);
            // The number of requests so far is kept and compared, so the check does not depend on
            // how many the first opening made.
            int topRequests = transport.Paths.Count(p => p.Contains("fetch-top", StringComparison.Ordinal));

            // A second opening within 600 s takes the cached list and asks only for the own row again.
            ranking.OnBtnClose();
            entry.OnBtnRanking();
            Assert.True(s.F.Battle.RunUntil(() => !s.F.Battle.Scene.CheckNetworkWait() && entry.m_vRankingPopup!.a_iCellCount == 2, 5));
            Assert.Equal(topRequests, transport.Paths.Count(p => p.Contains("fetch-top", StringComparison.Ordinal)));
        }
    }

    [Fact]
    public void A_player_without_a_ranking_row_sees_the_nickname_0_and_a_dash()
    {
        var (s, _) = Start(404, """{"error":"not found"}""");
        using (s)
        {
            var entry = s.Open(0)!;
            entry.OnBtnRanking();
            var ranking = entry.m_vRankingPopup!;
            Assert.True(s.F.Battle.RunUntil(() => ranking.m_vMyRanking!.m_vRankLabel!.text.Length > 0 && !s.F.Battle.Scene.CheckNetworkWait(), 5));

            // The 404 is treated as having no rank, not as an error that leaves the row blank.
            Assert.Equal("#. -", ranking.m_vMyRanking!.m_vRankLabel!.text);
            Assert.Equal(s.F.Users.a_vUserInfoData.m_strNickname, ranking.m_vMyRanking.m_strNickname);
        }
    }

    [Fact]
    public void A_reply_after_the_close_stores_the_record_but_makes_no_cell_and_the_overlay_goes()
    {
        var (s, transport) = Start(200, """[{"userId":"me-1","userName":"Me","ranking":3,"target":55}]""");
        using (s)
        {
            var entry = s.Open(0)!;
            var record = s.F.Users.a_vUserRankingData.m_vWolrdBossWeeklyRanking;
            // Opening the entry already fetches the own rank. That reply must arrive first, or it
            // could be mistaken for the late one tested here.
            Assert.True(s.F.Battle.RunUntil(() => record.m_iRank == 3, 5));
            // What follows can only come from the ranking's own requests, answered after its close.
            record.m_iRank = 0;
            transport.Hold = true;
            entry.OnBtnRanking();
            var ranking = entry.m_vRankingPopup!;
            ranking.OnBtnClose();
            // One step lets the close take effect, so the popup is really gone before the replies
            // are released.
            s.Host.Step();
            Assert.True(ranking.IsDestroyed);
            transport.Release();
            // The rank returning from 0 to 3 proves that the late reply was handled, though its
            // popup no longer exists.
            Assert.True(s.F.Battle.RunUntil(() => record.m_iRank == 3 && !s.F.Battle.Scene.CheckNetworkWait(), 5));
            Assert.DoesNotContain(s.F.Battle.Scene.GetComponentsInChildren<G_UIWorldBossRankingInfoItemCtrl>(), c => !c.IsDestroyed);
        }
    }

    [Fact]
    public void Without_a_player_id_the_requests_end_unanswered_and_the_overlay_still_goes()
    {
        var (s, _) = Start(200, "[]");
        using (s)
        {
            // This has to follow Start, which sets an ID, and come before the entry opens and
            // makes its first request.
            G_QorBackendMGR.a_instance.m_strUserID = "";
            var entry = s.Open(0)!;
            entry.OnBtnRanking();
            var ranking = entry.m_vRankingPopup!;
            // The wait itself is part of the test: it fails if the overlay stays up or the own row
            // is never filled.
            Assert.True(s.F.Battle.RunUntil(() => ranking.m_vMyRanking!.m_vRankLabel!.text.Length > 0 && !s.F.Battle.Scene.CheckNetworkWait(), 5));
            Assert.Equal("#. -", ranking.m_vMyRanking!.m_vRankLabel!.text);
        }
    }
}
