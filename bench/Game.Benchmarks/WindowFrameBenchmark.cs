using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// The window's frame at 60 fps without its drawing: a new player's normal stage with the full HUD, played on
/// (kills, rewards, saves, new waves), with a renderer that asks for every piece of drawing work and draws nothing.
/// The game's own work per frame stays under 1 ms. As in the window, a field change runs its full collection.
/// The window also runs without the runtime's profile-guided recompilation (its project file says why):
/// `DOTNET_TieredPGO=0` before the command measures the frame that way.
/// </summary>
[MemoryDiagnoser]
public class WindowFrameBenchmark
{
    private G_HeadlessBattle _battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.Start(17, sceneChangeCollect: true);
        _battle.Host.Renderer.DrawsPixels = true;
        // A player watching the fight: the battery-save screen would take over after its idle time otherwise.
        if (Game.Player.G_UserDataMGR.a_instance.a_vUserOptionData is { } options) options.m_bAutoBatterySaveState = false;
        _battle.Run(30, 1.0 / 60.0);
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    [Benchmark]
    public void Frame() => _battle.Host.Step(1.0 / 60.0);
}
