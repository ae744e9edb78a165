using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// A 0.02 s frame with a master's guild popup open on one of its lists over a wave the hero cannot lose: the
/// members view with 25 cells, the ranking with 100, the missions, or the shop of grade 4.
/// </summary>
[MemoryDiagnoser]
public class GuildTabFrameBenchmark
{
    private G_HeadlessBattle _battle = null!;

    [Params("Members", "Ranking", "Mission", "Shop")]
    public string Tab { get; set; } = "Members";

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.StartFullWave(9);
        var module = new ScriptedGuildModule();
        G_GuildManager.a_instance = module;
        module.InGuild("Knights", 25);
        module.m_bMaster = true;
        module.m_vMyGuildData.m_iGuildPoint = 150000;
        module.Members(25);
        module.m_vPointRanking = new List<G_GuildRankingData>();
        for (int i = 0; i < 100; i++) module.m_vPointRanking.Add(new G_GuildRankingData("Guild " + i, 100000 - i * 100, i + 1));
        var hub = _battle.Scene.m_vNormalModeUI!;
        hub.a_bPassLauncherGates = true;
        hub.OnBtnGuildPopup();
        hub.a_bPassLauncherGates = false;
        var popup = hub.a_vGuildPopup ?? throw new InvalidOperationException("the guild popup did not open");
        G_GuildScreenTabs.Show(popup, Tab switch { "Ranking" => 1, "Members" => 2, "Shop" => 3, _ => 4 });
        _battle.Run(20);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Frame() => _battle.Host.Step(0.02);
}
