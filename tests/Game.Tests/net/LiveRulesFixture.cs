namespace Game.Tests.net;

/// <summary>
/// A started player on a headless engine with only the design rows a test gives, on the chosen connection, with
/// the server clock held where the test puts it and a server-time read that succeeds unless told otherwise.
/// </summary>
internal sealed class LiveRulesFixture : IDisposable
{
    public LiveRulesFixture(GT_BackendConnection eConnection = GT_BackendConnection.Service, Action? vDesignRows = null)
    {
        Host = PlayerDataHost.Create();
        RowColumnFixture.ResetDesignData();
        vDesignRows?.Invoke();
        Users = PlayerDataHost.Init();
        Users.SaveUserBackendConnectionInfo(eConnection, false);
        // The running-event maps outlive a design load; rebuilt here they hold only this test's events.
        G_EventData.UpdateEventStatus();
        Backend.m_vServerTimeFetch = () =>
        {
            TimeFetches++;
            return TimeAnswers;
        };
    }

    public HeadlessHost Host { get; }

    public G_UserDataMGR Users { get; }

    public G_BackendMGR Backend => G_BackendMGR.a_instance;

    /// <summary>What the server-time read answers.</summary>
    public bool TimeAnswers { get; set; } = true;

    public int TimeFetches { get; private set; }

    public bool OwnServer => Users.a_eBackendConnection == GT_BackendConnection.Global;

    /// <summary>The server clock, held still (the engine's steps do not move it).</summary>
    public DateTime Now
    {
        get => Backend.a_vServerTime;
        set => Backend.m_vServerTime = value;
    }

    /// <summary>The game scene with all its scene parts, where boxes and popups open.</summary>
    public Game.App.G_UIGameSceneCtrl BuildScene()
    {
        Game.UI.G_UIBase.ClearPopupStacks();
        var scene = Game.UI.G_SceneUIBuilder.Build<Game.App.G_UIGameSceneCtrl>();
        Game.App.G_GameMGR.a_instance.m_vGameSceneCtrl = scene;
        Host.Step();
        return scene;
    }

    /// <summary>The descriptions of the message boxes open now.</summary>
    public List<string> OpenBoxTexts() =>
        Engine.EngineObject.FindObjectsOfType<Game.UI.G_UIMessageBoxCtrl>().Where(b => !b.IsDestroyed).Select(b => b.m_vDescLabel?.text ?? "").ToList();

    public BigInteger Amount(GT_CurrencyType eType) => Users.a_vUserCurrencyData.GetCurrencyAmount(eType);

    public int Writes(GT_LiveRow eRow) => Backend.GetLiveRowWrites(eRow, OwnServer);

    /// <summary>Runs one rollover to its end (it waits a frame before raising the flags).</summary>
    public void RunRollover()
    {
        var routine = Backend.CheckDailyRefresh();
        bool done = false;
        Backend.StartCoroutine(Wrap(routine, () => done = true));
        Assert.True(Host.RunUntil(() => done, 600), "the rollover did not end");
    }

    private static System.Collections.IEnumerator Wrap(System.Collections.IEnumerator vRoutine, Action vDone)
    {
        yield return vRoutine;
        vDone();
    }

    public void Dispose()
    {
        Game.UI.G_UIBase.ClearPopupStacks();
        Engine.Time.timeScale = 1f;
        Host.Dispose();
        PlayerDataHost.ForgetProcessState();
    }
}
