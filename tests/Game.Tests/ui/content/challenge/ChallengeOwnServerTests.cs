namespace Game.Tests.UI.Content.Challenge;

/// <summary>The dragon nest and the gold dungeon on the own server: which places are asked, in which order, and a failure.</summary>
public sealed class ChallengeOwnServerTests
{
    /// <summary>Answers the around-user asks with the one reply and records them in order.</summary>
    private sealed class CannedTransport(int iStatus, string strBody) : IQorTransport
    {
        public List<string> Paths { get; } = new();

        public Task<G_QorHttpReply> SendAsync(G_QorHttpRequest request, TimeSpan timeout)
        {
            var path = new Uri(request.Url).AbsolutePath;
            if (path.Contains("/fetch-around-user/", StringComparison.Ordinal)) Paths.Add(path[..path.IndexOf("/fetch-around-user/", StringComparison.Ordinal)]);
            return Task.FromResult(new G_QorHttpReply(iStatus, strBody, false));
        }
    }

    [Theory]
    [InlineData(true, new[] { "/rankings/dragon-nest-weekly", "/rankings/dragon-nest" })]
    [InlineData(false, new[] { "/rankings/gold-dungeon", "/rankings/gold-dungeon-weekly" })]
    public void The_places_are_asked_in_the_screens_order_and_a_failure_shows_the_stored_record(bool bDragonNest, string[] arrayPaths)
    {
        using var f = new NormalStageFixture();
        f.Users.SaveUserBackendConnectionInfo(GT_BackendConnection.Global, false);
        var ranking = f.Users.a_vUserRankingData;
        var transport = new CannedTransport(200, """[{"userId":"me-1","userName":"Me","target":5,"ranking":3}]""");
        var server = G_QorBackendMGR.a_instance;
        var oldTransport = G_QorSettings.m_vTransport;
        G_QorSettings.m_vTransport = transport;
        server.m_strUserID = "me-1";
        try
        {
            var hub = f.Battle.Scene.m_vNormalModeUI!;
            hub.a_bPassLauncherGates = true;
            if (bDragonNest) hub.OnBtnShowDragonNestPopup(null);
            else hub.OnBtnShowGoldDungeonPopup(null);
            G_UIChallengeScreenBase popup = bDragonNest ? hub.m_vDragonNestPopup! : hub.m_vGoldDungeonPopup!;
            Assert.False(popup.m_arrayTabToggles[1]!.gameObject.activeSelf);
            Assert.True(f.Battle.RunUntil(() => transport.Paths.Count >= arrayPaths.Length, 3), string.Join(",", transport.Paths));
            f.Battle.Run(0.2);
            Assert.Equal(arrayPaths, transport.Paths.Where(arrayPaths.Contains).ToArray());
            // The gold dungeon also refreshes the stage rank its bonus table names.
            Assert.Equal(!bDragonNest, transport.Paths.Contains("/rankings/stage"));

            // The replies stored the places; these are the bests a failed ask must show.
            ranking.m_vDragonNestAllTimeRanking.m_iScore = 1234;
            ranking.m_vGoldDungeonAllTimeRanking.m_iBestWave = 77;

            // A failed ask shows the stored bests and no season record.
            G_QorSettings.m_vTransport = new CannedTransport(500, """{"error":"boom"}""");
            popup.ResetMainPage();
            f.Battle.Run(0.5);
            Assert.Equal(G_Text.Get("text_key_no_play_record_in_season"), popup.m_vExpectedRankLabel!.text);
            if (bDragonNest) Assert.StartsWith("1,234", popup.m_vBestScoreLabel!.text);
            else Assert.Equal("77 Wave", ((G_UIGoldDungeonPopup)popup).m_vBestWaveLabel!.text);
        }
        finally
        {
            G_QorSettings.m_vTransport = oldTransport;
            server.m_strUserID = "";
        }
    }
}
