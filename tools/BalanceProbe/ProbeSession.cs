using Engine;
using Game.App;
using Game.Battle;

namespace BalanceProbe;

/// <summary>
/// A new player on the real battle, headless and seeded: the stand-in game scene starts the normal stage, the
/// hero fights on its own, the probe summons the boss as soon as the stage runs (after a lost fight, once the
/// cool-down is over and the hero has grown a tenth or farmed a minute), and spends gold and WOG on growth every second
/// of game time. Every sample interval it records the stage, battle power and wallet.
/// </summary>
public sealed class ProbeSession : IDisposable
{
    public const double FixedStep = G_HeadlessBattle.m_fFrameSeconds;

    /// <summary>After a lost boss fight, the probe farms at least this long (unless it grew) before it tries again.</summary>
    public const double RetryAfterSeconds = 60;

    private readonly G_HeadlessBattle _battle;
    private GrowthBuyer? _buyer;
    private BigInteger _goldSeen;
    private BigInteger _powerAtLoss;
    private double _lossAt = double.NegativeInfinity;
    private int _stageSeen;
    private readonly bool _printed;

    public ProbeSession(string assetsRoot, int seed)
    {
        _printed = Log.PrintToConsole;
        Log.PrintToConsole = false;
        _battle = new G_HeadlessBattle(seed, assetsRoot);
    }

    public double Seconds { get; private set; }

    public int BossWins { get; private set; }

    public int BossLosses { get; private set; }

    public List<ProbeSample> Samples { get; } = new();

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    /// <summary>Loads the game scene and waits until the normal stage runs.</summary>
    public void Start()
    {
        if (!_battle.WaitUntilReady()) throw new InvalidOperationException("The game scene did not start the normal stage");
        _buyer = new GrowthBuyer();
        Users.a_vUserLocalData.m_bAutoSummonBoss = true;
        _goldSeen = Users.a_vUserCurrencyData.GetGold();
        _stageSeen = Users.a_vUserLocalData.m_iLastStageContentsID;
        Record();
    }

    /// <summary>Plays the given game time, recording a sample every <paramref name="sampleSeconds"/>.</summary>
    public void Play(double seconds, double sampleSeconds)
    {
        double end = Seconds + seconds, nextSample = (Samples.Count == 0 ? 0 : Samples[^1].Seconds) + sampleSeconds;
        int stepsPerSecond = (int)Math.Round(1 / FixedStep);
        while (Seconds < end - 1e-9)
        {
            _battle.Host.RunFrames(stepsPerSecond, FixedStep);
            Seconds += stepsPerSecond * FixedStep;
            Think();
            if (Seconds >= nextSample - 1e-9)
            {
                Record();
                nextSample += sampleSeconds;
            }
        }
    }

    // Once a second: count the boss fights, take in the gold, spend the wallet, and call the boss again when due.
    private void Think()
    {
        var field = G_GameFieldMGR.a_instance;
        var mode = field.a_vFieldNormalCtrl;
        var hero = field.a_vCharUnit?.m_vStatus;
        var local = Users.a_vUserLocalData;
        // A won boss fight moves the stage on; a lost one switches the automatic summon off (counted below).
        if (local.m_iLastStageContentsID != _stageSeen)
        {
            BossWins++;
            _stageSeen = local.m_iLastStageContentsID;
        }

        var gold = Users.a_vUserCurrencyData.GetGold();
        if (gold > _goldSeen) GoldEarned += gold - _goldSeen;
        if (hero is null || mode is null)
        {
            _goldSeen = gold;
            return;
        }
        _buyer!.Spend(hero);
        _goldSeen = Users.a_vUserCurrencyData.GetGold();

        // The mode switches the automatic summon off when a boss fight is lost; the probe farms and grows, then tries again.
        if (!local.m_bAutoSummonBoss)
        {
            if (!double.IsFinite(_lossAt))
            {
                BossLosses++;
                _lossAt = Seconds;
                _powerAtLoss = hero.GetBattlePower();
            }
            if (Seconds - _lossAt < RetryAfterSeconds && hero.GetBattlePower() <= _powerAtLoss * 11 / 10) return;
            local.m_bAutoSummonBoss = true;
            _lossAt = double.NegativeInfinity;
        }
        // Call the boss as soon as the stage runs and nothing holds it back (the summon itself refuses during a cool-down).
        if (mode.a_bStageReady && !mode.a_bStageEnd && !mode.a_bBossFight && !mode.a_bSummonBossInit && !mode.a_bBossCoolActive)
            G_GameMGR.a_instance.StartCoroutine(mode.StartBossFight());
    }

    /// <summary>Gold the hero has picked up so far (what the wallet gained before any spending).</summary>
    public BigInteger GoldEarned { get; private set; }

    private void Record()
    {
        var hero = G_GameFieldMGR.a_instance.a_vCharUnit?.m_vStatus;
        int best = Users.a_vUserGameStatusData.a_iStageContentsID;
        int bestLevel = G_GlobalDataMGR.a_instance.GetData<G_FieldDataClass>(GT_DataTable.Field, Math.Min(best, G_Constant.m_iStageDemonWorldStartID))?.a_iLevel ?? 0;
        if (best > G_Constant.m_iStageDemonWorldStartID) bestLevel += best - G_Constant.m_iStageDemonWorldStartID;
        Samples.Add(new ProbeSample(Seconds, Users.a_vUserLocalData.m_iLastStageContentsID, best, bestLevel, hero?.GetBattlePower() ?? 0,
            Users.a_vUserCurrencyData.GetGold(), GoldEarned, hero is null || _buyer is null ? 0 : _buyer.NextGoldCost(hero), _buyer?.Purchases ?? 0, BossWins, BossLosses));
    }

    /// <summary>The stat levels the probe has bought.</summary>
    public IEnumerable<(Game.Stats.GT_StatType Type, int Level)> StatLevels() => _buyer?.Levels() ?? [];

    public void Dispose()
    {
        _battle.Dispose();
        Log.PrintToConsole = _printed;
    }
}
