namespace Game.Tests.battle;

/// <summary>The normal-stage fixture with helpers to start another mode and to kill its monsters by hits.</summary>
internal static class ModeFixture
{
    /// <summary>Starts the mode through the application manager and steps until its field is ready.</summary>
    public static void Start(NormalStageFixture f, GT_GameMode eMode, int iSubType, int iLevel)
    {
        G_GameMGR.a_instance.StartGameMode(eMode, iSubType, 0, iLevel);
        var mode = f.Battle.Field.GetModeCtrl(eMode)!;
        Assert.True(f.Battle.RunUntil(() => f.Battle.Field.a_bFieldSettingComplete && !f.Battle.Field.a_bLoadFieldState &&
                                            f.Battle.Field.a_eGameMode == eMode && mode.a_vCurrentStageData is not null, 5),
            "the mode did not start");
        // The mode's own opening (waves, bosses) follows the field change on the next frames.
        f.Battle.Run(0.1);
    }

    /// <summary>Sets a currency of the wallet to the amount (no save).</summary>
    public static void SetCurrency(NormalStageFixture f, Game.Player.GT_CurrencyType eType, long iAmount)
    {
        var wallet = f.Users.a_vUserCurrencyData;
        wallet.UpdateCurrency(eType, iAmount - wallet.GetCurrencyAmount(eType), null, false);
    }

    /// <summary>Makes the hero unkillable for the test's fight.</summary>
    public static void Harden(NormalStageFixture f)
    {
        f.Hero.m_vStatus!.m_iMaxHP = BigInteger.Pow(10, 40);
        f.Hero.UpdateMaxHP();
        f.Hero.m_iHP = f.Hero.m_iInitHp;
    }

    /// <summary>Runs the seconds with the hero kept unkillable (a level-up recomputes its HP).</summary>
    public static void RunHardened(NormalStageFixture f, double fSeconds)
    {
        for (double t = 0; t < fSeconds - 1e-6; t += 0.5)
        {
            Harden(f);
            f.Battle.Run(Math.Min(0.5, fSeconds - t));
        }
    }

    /// <summary>Kills every enemy on the field with one huge hit each (ordinary, not forced, deaths).</summary>
    public static int KillAll(NormalStageFixture f)
    {
        int n = 0;
        foreach (var unit in f.Battle.Field.a_vEnemyList.ToList())
        {
            if (unit is not G_MonsterUnit { a_bAlive: true } monster) continue;
            monster.Hit(BigInteger.Pow(10, 60), true, true, 0);
            n++;
        }
        return n;
    }
}
