using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>
/// The live rules on the committed design data with a full profile on the service connection without a client
/// (so every upload returns at once): the day rollover's frame, the offline reward of 720 minutes at the largest
/// kills per minute the snapshot holds, and a frame while the rollover waits for the server time (which must
/// allocate nothing).
/// </summary>
[MemoryDiagnoser]
public class LiveRulesBenchmarks
{
    private HeadlessHost _host = null!;
    private G_BackendMGR _backend = null!;
    private G_UserDataMGR _users = null!;
    private DateTime _now;
    private Routine? _waiting;

    [GlobalSetup]
    public void Setup()
    {
        _host = DesignDataLoad.NewHost(DesignDataLoad.AssetsRoot());
        DesignDataLoad.Run(_host);
        _users = G_UserDataMGR.a_instance;
        _users.Init();
        _users.SaveUserBackendConnectionInfo(GT_BackendConnection.Service, false);
        _backend = G_BackendMGR.a_instance;
        _backend.m_vServerTimeFetch = () => true;
        _now = new DateTime(2027, 2, 1, 12, 0, 0);
        _backend.m_vServerTime = _now;

        // Every product bought, every tower climbed, every world boss suppressed.
        var shop = _users.a_vUserShopData;
        foreach (int id in G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.Shop)!.GetTable().Keys)
            shop.m_dicPurchaseInfo[id] = new G_SimplePurchaseInfo(id, 1);
        var status = _users.a_vUserGameStatusData;
        for (var t = GT_TowerOfTestType.Tower1; t <= GT_TowerOfTestType.Tower5; t++) status.UpdateTowerOfTestLevel(t, 30);
        for (int boss = 1; boss <= 6; boss++) status.UpdateWorldBossSuppressionState(boss, 2);
        status.SetOfflineRewardStageInfo(G_UserGameStatusData.m_iFirstStageContentsID, int.MaxValue, 0.5f, 0.5f, 0.5f, 0.5f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Sunday 31 January to Monday 1 February (daily, weekly and monthly resets), up to its end-of-frame wait.</summary>
    [Benchmark]
    public void Rollover()
    {
        _users.a_vUserAccountData.m_vLastAccessTime = _now.AddDays(-1);
        var routine = _backend.CheckDailyRefresh();
        routine.MoveNext();
    }

    /// <summary>Thirteen hours away at the registered stage with the largest kills per minute.</summary>
    [Benchmark]
    public void OfflineReward()
    {
        _users.a_vUserLocalData.m_vLastQuitTime = _now.AddHours(-13);
        _backend.CheckOfflineReward(null);
    }

    [IterationSetup(Target = nameof(WaitingFrame))]
    public void StartWaiting()
    {
        _backend.m_vServerTimeFetch = static () => false;
        _waiting = _backend.StartCoroutine(_backend.CheckDailyRefresh());
    }

    [IterationCleanup(Target = nameof(WaitingFrame))]
    public void StopWaiting()
    {
        _backend.StopCoroutine(_waiting);
        _backend.m_vServerTimeFetch = () => true;
    }

    /// <summary>A frame in which no real time passes, so the rollover keeps waiting for the server time.</summary>
    [Benchmark]
    public void WaitingFrame() => _host.Step(0);
}
