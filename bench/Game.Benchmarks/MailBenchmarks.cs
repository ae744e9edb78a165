/*
 * Measures what an open mailbox or notice board costs per frame, and what granting a batch of
 * claimed mails costs. Setup starts a battle, prepares 100 claimed entries and opens the screen
 * that the parameter names; both benchmarks then work on that one battle. The entries serve twice,
 * as source of the mailbox's rows and as input of the grant. The grant therefore runs once under
 * each screen, though it never reads the parameter.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>The mailbox open with 100 mails and the notice board with 20 notices: a 0.02 s frame of each; the grant of 100 claimed mails.</summary>
[MemoryDiagnoser]
public class MailBenchmark
{
    /// <summary>Which screen the frames run under: "MailBox" or "Notice".</summary>
    [Params("MailBox", "Notice")]
    public string Screen { get; set; } = "MailBox";

    private G_HeadlessBattle _battle = null!;
    private G_UIFieldNormalModeCtrl _hub = null!;
    private readonly List<(JsonObject Item, System.Numerics.BigInteger Count)> _claimed = new();

    [GlobalSetup]
    public void Setup()
    {
        _battle = StageBench.StartFullWave(9);
        _hub = _battle.Scene.m_vNormalModeUI!;
        // Even entries carry an amount, odd ones a single item: entry 0 is 100 of value 0, entry 1
        // is one of 100001, entry 98 is 198 of value 0.
        for (int i = 0; i < 100; i++)
        {
            var item = i % 2 == 0
                ? new JsonObject { ["CHART_TYPE"] = "1", ["TYPE"] = "1", ["VALUE"] = "0" }
                : new JsonObject { ["CHART_TYPE"] = "2", ["TYPE"] = "1", ["VALUE"] = "100001" };
            _claimed.Add((item, i % 2 == 0 ? 100 + i : 1));
        }
        if (Screen == "MailBox") OpenMailBox();
        else OpenNotice();
    }

    [GlobalCleanup]
    public void Cleanup() => _battle.Dispose();

    private void OpenMailBox()
    {
        _hub.OnBtnMailBox();
        var list = G_UserDataMGR.a_instance.a_vUserMailIList;
        var backend = G_BackendMGR.a_instance;
        for (int i = 0; i < 100; i++)
        {
            var (item, count) = _claimed[i];
            list.Add(new G_SimpleMailInfo
            {
                m_strInDate = "mail" + i, m_strTitle = "Mail " + i, m_strContent = "A gift for you", m_vExpireDate = new DateTime(2030, 1, 1),
                m_iItemCount = count, m_vRewardItem = backend.GetMailItemReward(item, count),
            });
        }
        // The popup was opened before the mails were added to the user data, so its list has to be
        // reset to take them in.
        _hub.a_vMailPopup!.ResetMailList();
        _battle.Run(20);
    }

    [Benchmark]
    public void Frame() => _battle.Host.Step(0.02);

    /// <summary>
    /// Stands in for the server's notice request: it calls back on the first advance and ends
    /// without waiting a frame. Each notice is 86,400,000 ms, one day, older than the one before.
    /// </summary>
    private static IEnumerator Notices(Action<bool, JsonArray?> vOnResult)
    {
        var list = new JsonArray();
        for (int i = 0; i < 20; i++) list.Add(new JsonObject { ["title"] = "Notice " + i, ["content"] = "Content of notice " + i, ["publishedAt"] = 1798761600000L - i * 86400000L });
        vOnResult(true, list);
        yield break;
    }

    private void OpenNotice()
    {
        var users = G_UserDataMGR.a_instance;
        // The connection is Global only while the notices are requested and shown; it is back on
        // Service before frames are measured.
        users.SaveUserBackendConnectionInfo(GT_BackendConnection.Global, false);
        G_OwnServerForwarding.m_vGetNotices = Notices;
        _hub.OnBtnShowNotice();
        _battle.Run(20);
        users.SaveUserBackendConnectionInfo(GT_BackendConnection.Service, false);
        _battle.Run(20);
    }

    /// <summary>What a claim of 100 mails does once the server has answered: the entries, summed, and their grant.</summary>
    [Benchmark]
    public int Grant100Mails()
    {
        var backend = G_BackendMGR.a_instance;
        var rewards = new List<G_SimpleRewardInfo>();
        foreach (var (item, count) in _claimed) backend.CreateMailRewardList(backend.GetMailItemReward(item, count), rewards);
        G_UserDataMGR.a_instance.OnGiveReward(rewards);
        return rewards.Count;
    }
}
