using Game.Battle;
using Game.Data;
using Game.Player;
using Game.Tests.player;

namespace Game.Tests.battle;

/// <summary>
/// A new player (connection chosen) on the normal stage of the real design data, on a headless engine with a
/// seeded random source, stepped in 0.02 s frames. What later battle tests build on.
/// </summary>
internal sealed class NormalStageFixture : IDisposable
{
    public NormalStageFixture(int iSeed = 7, Action<G_UserDataMGR>? vPrepare = null)
    {
        PlayerDataHost.ForgetProcessState();
        G_GlobalDataMGR.ClearStaticIndexesForTests();
        G_GlobalDataMGR.ResetInstanceForTests();
        // The rows are loaded first, so the test can change them before the stage starts.
        Battle = new G_HeadlessBattle(iSeed, vBeforeStart: vPrepare is null ? null : () => vPrepare(G_UserDataMGR.a_instance));
        Prepare = vPrepare;
        Assert.True(Battle.WaitUntilReady(), "the normal stage did not start");
    }

    public G_HeadlessBattle Battle { get; }

    public Action<G_UserDataMGR>? Prepare { get; }

    public G_FieldNormalModeCtrl Normal => Battle.Normal;

    public G_CharacterUnit Hero => Battle.Hero;

    public G_UserDataMGR Users => G_UserDataMGR.a_instance;

    public System.Numerics.BigInteger Gold => Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.Gold);

    public void Dispose()
    {
        Battle.Dispose();
        PlayerDataHost.ForgetProcessState();
    }
}
