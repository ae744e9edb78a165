namespace Game.Tests.UI.Hud;

/// <summary>Automatic re-matching on the own-server connection, against canned replies of the match route.</summary>
public sealed class ArenaResultOwnServerTests
{
    /// <summary>Answers every request with the one reply and counts what it was asked.</summary>
    private sealed class CannedTransport(int iStatus, string strBody) : IQorTransport
    {
        public List<string> Paths { get; } = new();

        public Task<G_QorHttpReply> SendAsync(G_QorHttpRequest request, TimeSpan timeout)
        {
            var path = new Uri(request.Url).AbsolutePath;
            // The failed-request log goes out on its own route; only the match requests count here.
            if (path.StartsWith("/rankings/", StringComparison.Ordinal)) Paths.Add(path);
            return Task.FromResult(new G_QorHttpReply(iStatus, strBody, false));
        }
    }

    private const string m_strFull = """{"userId":"u-77","userName":"Rival","target":640,"ranking":12,"note":"snapshot"}""";

    [Theory]
    // status, body, user id known -> fight started, opponent dressed
    [InlineData(200, m_strFull, true, true, true)]
    // A reply without the snapshot is no opponent: nothing starts and no ticket goes.
    [InlineData(200, """{"userId":"u-77","userName":"Rival","target":640,"ranking":12}""", true, false, false)]
    [InlineData(200, """{"userId":"u-77","userName":"Rival","target":"lots","ranking":12,"note":"x"}""", true, false, false)]
    [InlineData(500, """{"error":"boom"}""", true, false, false)]
    [InlineData(200, m_strFull, false, false, false)]
    public void The_match_reply_starts_the_next_fight_only_when_it_reads(int iStatus, string strBody, bool bUserID, bool bFight, bool bDressed)
    {
        using var f = new NormalStageFixture();
        f.Users.SaveUserBackendConnectionInfo(GT_BackendConnection.Global, false);
        ModeFixture.Start(f, GT_GameMode.Arena, 0, 0);
        var arena = f.Battle.Field.a_vFieldArenaCtrl!;
        Assert.True(f.Battle.RunUntil(() => arena.m_bFieldSetting, 5));
        var panel = f.Battle.Scene.m_vArenaModeUI!.m_vResultPopup!;
        f.Users.a_vUserLocalData.m_bAutaArenaMatchingState = true;
        ModeFixture.SetCurrency(f, GT_CurrencyType.ArenaTicket, 3);
        arena.m_vEnemyData.m_strOwnerInDate = "before";
        var transport = new CannedTransport(iStatus, strBody);
        var server = G_QorBackendMGR.a_instance;
        var oldTransport = G_QorSettings.m_vTransport;
        G_QorSettings.m_vTransport = transport;
        server.m_strUserID = bUserID ? "me-1" : "";
        try
        {
            int homes = 0;
            f.Battle.Scene.m_vArenaModeUI!.OnShowResultPopup(true, () => homes++, 500, 518);
            f.Battle.Run(3.1);
            f.Battle.Run(0.3);
            Assert.Equal(bUserID ? new[] { "/rankings/arena/match-one/me-1" } : Array.Empty<string>(), transport.Paths.ToArray());
            // The overlay never stays up, whatever the answer.
            Assert.False(f.Battle.Scene.CheckNetworkWait());
            Assert.Equal(bFight ? 2 : 3, (int)f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.ArenaTicket));
            Assert.Equal(bDressed ? "u-77" : "before", arena.m_vEnemyData.m_strOwnerInDate);
            if (bDressed) Assert.Equal(("Rival", 640, 12, "snapshot"), (arena.m_vEnemyData.m_strNickname, arena.m_vEnemyData.m_iScore, arena.m_vEnemyData.m_iRank, arena.m_strCurEnemyDetailInfo));
            if (!bFight)
            {
                // Left open without countdown: no second request later, and OK still leaves.
                Assert.True(panel.gameObject.activeSelf);
                Assert.False(panel.m_bUpdate);
                f.Battle.Run(3.5);
                Assert.True(transport.Paths.Count <= 1);
                panel.OnBtnOk();
                Assert.Equal(1, homes);
            }
        }
        finally
        {
            G_QorSettings.m_vTransport = oldTransport;
            server.m_strUserID = "";
        }
    }
}
