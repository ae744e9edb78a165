namespace Game.Tests.battle;

/// <summary>
/// A new player (connection chosen) on the normal stage of the real design data, on a headless engine with a
/// seeded random source, stepped in 0.02 s frames. What later battle tests build on.
/// </summary>
internal sealed class NormalStageFixture : IDisposable
{
    /// <param name="bOwnDesignData">True when the test changes design rows: it reads its own tables.</param>
    /// <remarks>The battery-save screen opens after 120 s without a touch, as in the window.</remarks>
    public NormalStageFixture(int iSeed = 7, Action<G_UserDataMGR>? vPrepare = null, bool bOwnDesignData = false,
        Engine.SystemLanguage eLanguage = Engine.SystemLanguage.English, float fDisplayScale = 1f)
    {
        PlayerDataHost.ForgetProcessState();
        G_GlobalDataMGR.ClearStaticIndexesForTests();
        G_GlobalDataMGR.ResetInstanceForTests();
        // The rows are loaded first, so the test can change them before the stage starts.
        Battle = new G_HeadlessBattle(iSeed, vBeforeStart: () =>
        {
            // A new player's first run: no offline reward, so no welcome line or first-purchase offer at the start.
            G_UserDataMGR.a_instance.a_vUserLocalData.m_bNeverEntered = true;
            vPrepare?.Invoke(G_UserDataMGR.a_instance);
        }, eLanguage: eLanguage, bShareDesignFiles: !bOwnDesignData, bBatterySave: true, fDisplayScale: fDisplayScale);
        Prepare = vPrepare;
        Assert.True(Battle.WaitUntilReady(), "the normal stage did not start");
    }

    public G_HeadlessBattle Battle { get; }

    public Action<G_UserDataMGR>? Prepare { get; }

    public G_FieldNormalModeCtrl Normal => Battle.Normal;

    public G_CharacterUnit Hero => Battle.Hero;

    public G_UserDataMGR Users => G_UserDataMGR.a_instance;

    public System.Numerics.BigInteger Gold => Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.Gold);

    /// <summary>A first-row monster put on the field at (0, 0, 3) with 1000 HP, the wave spawner held back.</summary>
    public G_MonsterUnit SpawnTestMonster()
    {
        Normal.m_fSpawnTimer = -1000;
        var row = G_GlobalDataMGR.a_instance.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, 1)!;
        var unit = Normal.SpawnMonster(row, new System.Numerics.Vector3(0, 0, 3), null, 0)!.GetComponent<G_MonsterUnit>()!;
        unit.m_iHP = unit.m_iInitHp = 1000;
        return unit;
    }

    public void Dispose()
    {
        Battle.Dispose();
        PlayerDataHost.ForgetProcessState();
    }
}
