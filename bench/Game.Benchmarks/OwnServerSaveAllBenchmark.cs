/*
 * Measures saving a complete player profile to a game server in the same process. Setup starts the
 * server on a temporary folder, points the game's client at it, and then signs in, names and
 * creates a new player in that order. Each measured call flags all rows, clears the save gate and
 * runs the client's save routine to its end. The client's work advances only when the battle's
 * host is stepped, so both setup and benchmark wait through the same pumping helpers.
 */
using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// One save run of a whole profile (every row flagged) against the game server in-process on a loopback
/// port, from a new player signed in as a guest on a headless engine.
/// </summary>
[MemoryDiagnoser]
public class OwnServerSaveAllBenchmark
{
    private string _folder = "";
    private OwnServerHost _server = null!;
    private G_HeadlessBattle _battle = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "ownserver-saveall-" + Guid.NewGuid().ToString("N"));
        _server = OwnServerHost.StartAsync(new OwnServerOptions
        {
            DataDirectory = _folder,
            Url = "http://127.0.0.1:0",
            MaxAttemptsPerAddress = int.MaxValue,
        }).GetAwaiter().GetResult();
        _battle = new G_HeadlessBattle(1);
        G_QorSettings.m_strBaseAddress = _server.BaseUrl;
        var data = G_UserDataMGR.a_instance;
        data.SaveUserBackendConnectionInfo(GT_BackendConnection.Global, false);
        data.a_eServerIndex = GT_ServerList.Global;

        var qor = G_QorBackendMGR.a_instance;
        qor.m_bConnectionState = true;
        // Three states: null while the request is pending, then true or false from one of the two
        // callbacks. The pump waits for either.
        bool? signedIn = null;
        qor.OnRequsetSignIn(GT_PlatformCode.Guest, G_QorBackendMGR.GetGuestToken(), _ => signedIn = true, () => signedIn = false);
        Pump(() => signedIn is not null);
        if (signedIn != true) throw new InvalidOperationException("the guest sign-in failed");
        bool named = false, created = false;
        Run(qor.UpdateUserAccountInfo("Bench", _ => named = true));
        if (!named) throw new InvalidOperationException("the nickname was not set");
        Run(qor.CreateNewUserDB("Bench", "Guest", "bench-device", () => created = true));
        if (!created) throw new InvalidOperationException("the new player was not created");
    }

    /// <summary>
    /// Steps the host until the condition holds, with steps of 0 seconds so that game time stands
    /// still while the real network answers. It gives up after 30 seconds of wall-clock time, and
    /// the yield leaves processor time to the server's threads.
    /// </summary>
    private void Pump(Func<bool> condition)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        while (!condition())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("the client did not get there in time");
            Thread.Yield();
            _battle.Host.Step(0);
        }
    }

    private void Run(System.Collections.IEnumerator routine)
    {
        // A null coroutine counts as finished.
        var r = G_QorBackendMGR.a_instance.StartCoroutine(routine);
        Pump(() => r is null || r.IsDone);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _battle.Dispose();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        try { Directory.Delete(_folder, true); }
        catch (IOException) { }
    }

    /// <summary>Every row flagged, the 1 s gate passed: the whole run, row after row, to its end.</summary>
    [Benchmark]
    public bool SaveAll()
    {
        var backend = G_BackendMGR.a_instance;
        // The flags are found by name prefix, so a new property starting with FLAG_UPDATE_ is
        // included without a change here, provided it is a settable bool. This lookup is part of
        // the measured time.
        foreach (var flag in typeof(G_BackendMGR).GetProperties().Where(p => p.Name.StartsWith("FLAG_UPDATE_", StringComparison.Ordinal)))
            flag.SetValue(backend, true);
        var qor = G_QorBackendMGR.a_instance;
        // Without this, a call that follows closely on the last save would meet the time gate.
        qor.m_vLastAllSaveTime = DateTime.MinValue;
        Run(qor.UpdateAllDataProcess());
        // Read after the run, so it gives the character row's flag as the save left it.
        return backend.FLAG_UPDATE_USER_CHAR_DB;
    }
}
