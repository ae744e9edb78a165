/*
 * Drives the plugin manager through a headless host and checks what reaches the analytics service,
 * the attribution service, the share sheet and the store. Most tests call Start, act through
 * Plugins and read back the process-wide event log with Sent; the invite test needs loaded game
 * texts and so runs on a ShellScope. The log, the two services and the player data are static
 * state, so Start clears them before it builds a host. Time moves only when a test sets the clock.
 */
namespace Game.Tests.App;

public sealed class PluginManagerTests
{
    private static readonly DateTime Install = new(2027, 3, 1, 8, 30, 0, DateTimeKind.Utc);

    // A started player on a store in the folder, with a wall clock the test moves.
    private static (HeadlessHost Host, ManualWallClock Clock) Start(string folder, DateTime utcNow,
        NetworkReachability reachability = NetworkReachability.ReachableViaLocalAreaNetwork, SystemLanguage language = SystemLanguage.English)
    {
        // These four hold static state that outlives a host. Without the resets, events sent by an
        // earlier test would be counted in this one, and the second Start of the price test would
        // find the store already started.
        PlayerDataHost.ForgetProcessState();
        G_PlatformEventLog.ClearForTests();
        G_AttributionSdk.ResetForTests();
        G_StoreCatalogue.ResetForTests();
        var clock = new ManualWallClock(utcNow);
        var host = new HeadlessHost(new RuntimeSettings
        {
            DataDirectory = folder,
            SystemLanguage = language,
            DeviceId = "plugin-device",
            AppVersion = "2.3.4",
            Reachability = reachability,
        }, clock);
        // Runs once the host exists, so the player data opens on the folder, device id and clock
        // given above.
        PlayerDataHost.Init();
        return (host, clock);
    }

    /// <summary>
    /// Event names of one service in the order they were sent, so callers can check order as well
    /// as count.
    /// </summary>
    private static List<string> Sent(string service) =>
        G_PlatformEventLog.a_vSent.Where(e => e.Service == service).Select(e => e.Name).ToList();

    private static G_PluginMGR Plugins => G_PluginMGR.a_instance;

    [Fact]
    public void Retention_five_days_after_the_install_sends_days_one_to_five_once_each_and_a_later_start_that_day_sends_nothing()
    {
        using var folder = new TempDataFolder();
        var (host, clock) = Start(folder.Path, Install);
        using (host)
        {
            // The first call finds no install date: it stores one and sends nothing. What it
            // stores is the ticks of UTC midnight, not of 08:30.
            Plugins.AnalyticsRetentionEvent();
            Assert.Empty(Sent(G_AnalyticsSdk.m_strService));
            Assert.Equal(new DateTime(2027, 3, 1).Ticks.ToString(CultureInfo.InvariantCulture), Prefs.GetString(G_PluginMGR.m_strSAVE_KEY_FirstInstall));

            // This is 6 March 00:30, only 4 days and 16 hours after the install, yet five calendar
            // days after the stored midnight of 1 March. Counting elapsed hours would give day 4.
            clock.UtcNow = Install.AddDays(5).AddHours(-8);
            Plugins.AnalyticsRetentionEvent();
            Plugins.AnalyticsRetentionEvent();
            Assert.Equal(Enumerable.Range(1, 5).Select(i => "StrictRetentionDay" + i), Sent(G_AnalyticsSdk.m_strService));
            // Each day sent leaves a 1 under its own event name, which keeps the second call above
            // from sending it again.
            Assert.Equal(1, Prefs.GetInt("StrictRetentionDay5"));
        }
        // The event log in the player's folder has one line per event.
        var lines = File.ReadAllLines(Path.Combine(folder.Path, G_PlatformEventLog.m_strFileName));
        Assert.Equal(5, lines.Count(l => l.Contains("\tanalytics\tStrictRetentionDay", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Besides plain ages, the rows cover a date four days in the future, text that is no number
    /// and 20-digit numbers too large for a long, all of which send nothing. An age of 20000 days
    /// stops at 3650 events.
    /// </summary>
    [Theory]
    // first install relative to now (days; fractional within the same UTC day), stored text override, days sent
    [InlineData(0.9, null, 0)]
    [InlineData(3, null, 3)]
    [InlineData(-4, null, 0)]
    [InlineData(0, "not a number", 0)]
    [InlineData(0, "-99999999999999999999", 0)]
    [InlineData(0, "99999999999999999999", 0)]
    [InlineData(20000, null, 3650)]
    public void Retention_sends_whole_utc_days_only_and_survives_odd_stored_dates(double daysAgo, string? stored, int expected)
    {
        using var folder = new TempDataFolder();
        var now = new DateTime(2027, 6, 10, 23, 0, 0, DateTimeKind.Utc);
        var (host, _) = Start(folder.Path, now);
        using (host)
        {
            // With 0.9 days this is 21.6 hours before 23:00, so 01:24 on the same date and still
            // day 0.
            var first = now.AddDays(-daysAgo);
            Prefs.SetString(G_PluginMGR.m_strSAVE_KEY_FirstInstall, stored ?? first.Date.Ticks.ToString(CultureInfo.InvariantCulture));
            Plugins.AnalyticsRetentionEvent();
            Assert.Equal(expected, Sent(G_AnalyticsSdk.m_strService).Count);
            // Missed days are sent from the oldest on, so a late first call begins at day 1 and
            // not at the current day.
            if (expected > 0) Assert.Equal("StrictRetentionDay1", Sent(G_AnalyticsSdk.m_strService)[0]);
        }
    }

    /// <summary>
    /// Level 0 divides by ten too but must send nothing. For level 30 analytics gets the name
    /// "Level30", while attribution gets a fixed name with the level in its parameters,
    /// "af_level=30".
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(20, true)]
    [InlineData(21, false)]
    [InlineData(0, false)]
    public void Every_tenth_level_sends_the_analytics_and_the_attribution_level_event(int level, bool sends)
    {
        using var folder = new TempDataFolder();
        using var host = Start(folder.Path, Install).Host;
        Plugins.SendLevelEvents(level);
        string text = level.ToString(CultureInfo.InvariantCulture);
        Assert.Equal(sends ? new[] { "Level" + text } : Array.Empty<string>(), Sent(G_AnalyticsSdk.m_strService));
        var attribution = G_PlatformEventLog.a_vSent.Where(e => e.Service == G_AttributionSdk.m_strService).ToList();
        Assert.Equal(sends ? new[] { ("af_level_achieved", "af_level=" + text) } : Array.Empty<(string, string)>(),
            attribution.Select(e => (e.Name, e.Parameters)));
    }

    [Fact]
    public void A_new_world_sends_the_world_and_stage_events_and_an_advertisement_is_granted_at_once_offline()
    {
        using var folder = new TempDataFolder();
        using var host = Start(folder.Path, Install, NetworkReachability.NotReachable).Host;
        Plugins.SendWorldEvents(4);
        Assert.Equal(new[] { "World4" }, Sent(G_AnalyticsSdk.m_strService));
        Assert.Equal(new[] { "af_stage_4" }, Sent(G_AttributionSdk.m_strService));

        var answers = new List<G_PluginMGR.AdState>();
        Plugins.OnShowAdvertisement(answers.Add);
        // A null callback must be accepted. The single answer comes from the call before it, and
        // no frame is run in between, so the grant is synchronous.
        Plugins.OnShowAdvertisement(null);
        Assert.Equal(new[] { G_PluginMGR.AdState.Success }, answers);
    }

    [Fact]
    public void Only_a_found_deferred_deep_link_hands_its_invitation_on_and_a_malformed_one_is_ignored()
    {
        using var folder = new TempDataFolder();
        using var host = Start(folder.Path, Install).Host;
        var users = G_UserDataMGR.a_instance;
        users.SaveUserBackendConnectionInfo(GT_BackendConnection.Global, false);
        users.a_eServerIndex = GT_ServerList.US;
        Plugins.InitAttribution();
        // A repeated init must leave the link handling below working.
        Plugins.InitAttribution();
        // Same layout as the invite the share test checks: backend connection, server, then the
        // inviter, joined by ^ and encoded as base64.
        string invite = Convert.ToBase64String(Encoding.UTF8.GetBytes("2^1^inviter-7"));
        var backend = G_BackendMGR.a_instance;

        // Both events carry a valid invite, so only the status or the flag can be the reason they
        // are refused: first status 0 with the flag false, then status 1 with the flag true.
        G_AttributionSdk.InjectDeepLink(new G_DeepLinkEvent(0, false, new Dictionary<string, string> { ["deep_link_value"] = invite }));
        G_AttributionSdk.InjectDeepLink(new G_DeepLinkEvent(1, true, new Dictionary<string, string> { ["deep_link_value"] = invite }));
        Assert.Equal("", backend.a_strPendingReferrer);
        // Three malformed values: one that is not base64, one that decodes to two sections instead
        // of three, and an empty one. The event after the loop lacks the key altogether.
        foreach (var odd in new[] { "%%%not base64", Convert.ToBase64String(Encoding.UTF8.GetBytes("2^1")), "" })
            G_AttributionSdk.InjectDeepLink(new G_DeepLinkEvent(0, true, new Dictionary<string, string> { ["deep_link_value"] = odd }));
        G_AttributionSdk.InjectDeepLink(new G_DeepLinkEvent(0, true, new Dictionary<string, string>()));
        Assert.Equal("", backend.a_strPendingReferrer);

        // The valid link comes last, which also shows that the malformed ones did not break the
        // handler.
        G_AttributionSdk.InjectDeepLink(new G_DeepLinkEvent(0, true, new Dictionary<string, string> { ["deep_link_value"] = invite }));
        Assert.Equal("inviter-7", backend.a_strPendingReferrer);
    }

    /// <summary>
    /// The server's name in the message depends on the connection as well: KR2 reads "1" on Service
    /// and "2" on Global.
    /// </summary>
    [Theory]
    [InlineData(GT_BackendConnection.Service, SystemLanguage.Korean, GT_ServerList.KR2, "1")]
    [InlineData(GT_BackendConnection.Global, SystemLanguage.English, GT_ServerList.JP, "JP")]
    [InlineData(GT_BackendConnection.Global, SystemLanguage.Korean, GT_ServerList.KR2, "2")]
    public void The_shared_invite_names_the_players_server_and_carries_the_invite_parameter(GT_BackendConnection connection, SystemLanguage language, GT_ServerList server, string expected)
    {
        using var folder = new TempDataFolder();
        using var scope = new ShellScope(folder.Path, language);
        // The invite message comes from the loaded text table, so sharing has to wait for the
        // data.
        Assert.True(scope.Host.RunUntil(() => Game.Data.G_GlobalDataMGR.a_instance.a_bLoadComplete, 3000));
        var users = G_UserDataMGR.a_instance;
        users.SaveUserBackendConnectionInfo(connection, false);
        users.a_eServerIndex = server;
        // Stays null until the callback answers, which tells "not finished" from "refused".
        bool? shared = null;
        G_GameMGR.a_instance.StartCoroutine(Plugins.IShareInviteLink("https://link.example/x", ok => shared = ok));
        scope.Host.RunUntil(() => shared is not null, 10);

        Assert.True(shared);
        string template = Game.Data.G_Text.Get("text_key_invite_message");
        // Without the $S mark the Replace below would change nothing and the comparison would pass
        // without testing the server name.
        Assert.Contains("$S", template, StringComparison.Ordinal);
        Assert.Equal(template.Replace("$S", expected, StringComparison.Ordinal), G_ShareSheet.a_strLastText);
        string parameter = G_ShareSheet.a_strLastUrl[("https://link.example/x?deep_link_value=".Length)..];
        Assert.StartsWith("https://link.example/x?deep_link_value=", G_ShareSheet.a_strLastUrl, StringComparison.Ordinal);
        Assert.StartsWith((int)connection + "^" + (int)server + "^", Encoding.UTF8.GetString(Convert.FromBase64String(parameter)), StringComparison.Ordinal);
    }

    /// <summary>
    /// The dollar rows follow won / 1100 less one cent: 33000 gives 30, so $29.99. Anything smaller
    /// has a floor of $0.99, as 300 won shows.
    /// </summary>
    [Theory]
    [InlineData(1100, true, "₩1,100")]
    [InlineData(110000, true, "₩110,000")]
    [InlineData(1100, false, "$0.99")]
    [InlineData(5500, false, "$4.99")]
    [InlineData(33000, false, "$29.99")]
    [InlineData(1_100_000, false, "$999.99")]
    [InlineData(1_210_000, false, "$1,099.99")]
    [InlineData(300, false, "$0.99")]
    public void A_test_price_is_in_the_devices_currency(long won, bool korean, string expected)
    {
        Assert.Equal(expected, G_StoreCatalogue.TestPrice(won, korean));
    }

    [Fact]
    public void A_price_is_the_catalogues_once_the_store_started_and_placeholder_text_offline()
    {
        using var folder = new TempDataFolder();
        using (Start(folder.Path, Install).Host)
        {
            G_StoreCatalogue.m_dicPrices["ruby_100"] = "₩1,200";
            // The first request only starts the store and answers with empty text; the price is
            // there from the next request on. An unknown product stays empty even then.
            Assert.Equal("", Plugins.GetLocalizePrice("ruby_100"));
            Assert.True(G_StoreCatalogue.a_bInitialized);
            Assert.Equal("₩1,200", Plugins.GetLocalizePrice("ruby_100"));
            Assert.Equal("", Plugins.GetLocalizePrice("unknown"));
        }
        using (Start(folder.Path, Install, NetworkReachability.NotReachable).Host)
            Assert.Equal("$--.--", Plugins.GetLocalizePrice("ruby_100"));
    }
}
