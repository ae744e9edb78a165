using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>A 0.02 s frame with the guild popup open over a wave the hero cannot lose: a member on the base view, and a player without a guild on a list of ten.</summary>
[MemoryDiagnoser]
public class GuildPopupFrameBenchmark
{
    private G_HeadlessBattle _battle = null!;

    [Params(true, false)]
    public bool Member { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.StartFullWave(9);
        var module = new ScriptedGuildModule();
        G_GuildManager.a_instance = module;
        if (Member)
        {
            module.InGuild("Knights", 12);
            module.m_bMaster = true;
            module.m_vMyGuildData.m_vGuildMetaData.m_strNotice = "Raid at nine.";
        }
        else
        {
            module.a_dicBefore["LoadRandomGuildList"] = () =>
            {
                module.m_vGuildRecommandList.Clear();
                for (int i = 0; i < 10; i++) module.m_vGuildRecommandList.Add(ScriptedGuildModule.Recommended("G" + i, i + 1));
            };
        }
        var hub = _battle.Scene.m_vNormalModeUI!;
        hub.a_bPassLauncherGates = true;
        hub.OnBtnGuildPopup();
        hub.a_bPassLauncherGates = false;
        if (hub.a_vGuildPopup is null) throw new InvalidOperationException("the guild popup did not open");
        _battle.Run(20);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Frame() => _battle.Host.Step(0.02);
}
