/*
 * Exercises the two boss fights run by one controller: the raid boss with its damage score, break
 * gauge, HP bars and cast skill, and the suppression boss with its 30-second limit and token
 * price. Each battle test starts the mode through ModeFixture, then feeds damage or break points
 * straight to the controller or sets a timer and lets the battle run. Outcomes are read from the
 * controller, the result on the UI and the user's currencies.
 */
namespace Game.Tests.battle;

public sealed class WorldBossModeTests
{
    private static G_FieldWorldBossModeCtrl Boss(NormalStageFixture f) => f.Battle.Field.a_vFieldWorldBossCtrl!;


    /// <summary>
    /// For the positive cases the score is 100 times one less than the number of digits: 999 gives
    /// 200, 1000 gives 300, and both thirteen-digit values give 1200. Zero and negative damage
    /// score 0.
    /// </summary>
    [Theory]
    [InlineData("2500000000000", 1200)]
    [InlineData("999", 200)]
    [InlineData("1000000000000", 1200)]
    [InlineData("1000", 300)]
    [InlineData("0", 0)]
    [InlineData("-3", 0)]
    public void TheRaidDamageScoreMovesInStepsOfOneHundred(string strDamage, int iScore) =>
        Assert.Equal(iScore, G_FieldWorldBossModeCtrl.GetDamageScore(BigInteger.Parse(strDamage, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void BreaksNeedTwoFourAndSixThousandPointsAndABreakDuringACastCancelsIt()
    {
        using var f = new NormalStageFixture();
        ModeFixture.Start(f, GT_GameMode.BossRaid, (int)GT_WorldBossType.WorldBoss, 0);
        var b = Boss(f);
        Assert.NotNull(b.m_vWorldBossUnit);
        Assert.Equal(2000, b.m_iWorldBossInitBreak);
        // Puts a cast under way with 4 s left, so that the break has something to cancel.
        b.m_bOnSkill = true;
        b.m_fSkillCastTimer = 4f;
        // One point short of the first threshold; the single point added next completes it.
        b.OnAddBreakGage(1999);
        Assert.Equal(0, b.m_iWorldBossBreakCount);
        b.OnAddBreakGage(1);
        Assert.Equal(1, b.m_iWorldBossBreakCount);
        Assert.Equal(4000, b.m_iWorldBossInitBreak);
        Assert.True(b.m_bDown);
        Assert.False(b.m_bOnSkill);
        Assert.Equal(10, b.m_iWorldBossBreakScore);
        // The down opens with 0.5 s of slow motion at time scale 0.3.
        ModeFixture.RunHardened(f, 2);
        // The cancelled cast does not resume at its old 4 s: the timer is back at the full cast
        // time.
        Assert.Equal(G_FieldWorldBossModeCtrl.m_fWorldBossSkillCastTime, b.m_fSkillCastTimer);
        Assert.Equal(1f, Engine.Time.timeScale);
        b.OnAddBreakGage(4000);
        Assert.Equal(6000, b.m_iWorldBossInitBreak);
    }

    [Fact]
    public void AHugeHitEmptiesSeveralBarsAndABarOfNoHpDoesNotHang()
    {
        using var f = new NormalStageFixture();
        ModeFixture.Start(f, GT_GameMode.BossRaid, (int)GT_WorldBossType.WorldBoss, 0);
        var b = Boss(f);
        var bar = b.m_iWorldBossInitHP;
        Assert.True(bar > 0);
        // Damage of exactly one full bar already moves the boss to the next level.
        b.OnAddTotalDamage(bar);
        Assert.Equal(2, b.m_iWorldBossStageLevel);
        // Taking bars of 0 HP off the damage one by one would never use it up, so this call must
        // return by another way and still add the 5 to the total.
        b.m_iWorldBossHP = b.m_iWorldBossInitHP = 0;
        b.m_vWorldBossUnit = null;
        b.OnAddTotalDamage(5);
        Assert.Equal(bar + 5, b.m_iTotalDamage);
    }

    [Fact]
    public void TheRaidSkillStopsAtTheResult()
    {
        using var f = new NormalStageFixture();
        ModeFixture.SetCurrency(f, GT_CurrencyType.WorldBossTicket, 1);
        ModeFixture.Start(f, GT_GameMode.BossRaid, (int)GT_WorldBossType.WorldBoss, 0);
        var b = Boss(f);
        ModeFixture.Harden(f);
        b.m_bOnSkill = true;
        // The cast finishes almost at once, so the skill is in use when the result begins.
        b.m_fSkillCastTimer = 0.01f;
        ModeFixture.RunHardened(f, 1.5);
        Assert.True(b.m_bUseSkill);
        b.StartCoroutine(b.ProcessWorldBossResult(false));
        // No frame has run since StartCoroutine, so the ticket is already gone by the coroutine's
        // first pause.
        Assert.Equal(0, (int)f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.WorldBossTicket));
        // The HP at the moment of the result. If it stays the same for a second, the skill has
        // stopped hurting the hero.
        var hp = f.Hero.m_iHP;
        f.Battle.Run(1);
        Assert.Equal(hp, f.Hero.m_iHP);
        Assert.True(f.Battle.RunUntil(() => f.Battle.Scene.m_vWorldBossModeUI!.m_vWorldBossGroup.a_vResult is not null, 2));
    }

    [Fact]
    public void ASuppressionBossKilledAt29SecondsSucceedsAndPaysItsTokens()
    {
        using var f = new NormalStageFixture();
        ModeFixture.SetCurrency(f, GT_CurrencyType.ExchangeToken, 50000);
        ModeFixture.Start(f, GT_GameMode.BossRaid, (int)GT_WorldBossType.NormalBoss, 2);
        var b = Boss(f);
        var boss = (G_MonsterUnit)f.Battle.Field.a_vEnemyList.Single();
        // 58 rounds of 0.5 s make 29 s, one second inside the limit. Refilling the HP each round
        // keeps the hero from winning early.
        for (int i = 0; i < 58; i++)
        {
            boss.m_iHP = boss.m_iInitHp = BigInteger.Pow(10, 40);
            ModeFixture.RunHardened(f, 0.5);
        }
        Assert.False(b.a_bStageEnd);
        ModeFixture.KillAll(f);
        Assert.True(b.a_bStageEnd);
        // Boss 2 costs 15000 tokens; its clear reward may hold a few tokens back.
        Assert.InRange((int)f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.ExchangeToken), 35000, 36000);
        var result = f.Battle.Scene.m_vWorldBossModeUI!.m_vNormalBossGroup.a_vResult!.Value;
        Assert.True(result.bSuccess);
    }

    [Fact]
    public void ASuppressionBossAliveAt30SecondsFailsAndSpendsNoToken()
    {
        using var f = new NormalStageFixture();
        ModeFixture.SetCurrency(f, GT_CurrencyType.ExchangeToken, 50000);
        ModeFixture.Start(f, GT_GameMode.BossRaid, (int)GT_WorldBossType.NormalBoss, 1);
        var b = Boss(f);
        var boss = (G_MonsterUnit)f.Battle.Field.a_vEnemyList.Single();
        // Up to 31 s, one second past the limit; the loop leaves as soon as the stage has ended.
        for (int i = 0; i < 62 && !b.a_bStageEnd; i++)
        {
            boss.m_iHP = boss.m_iInitHp = BigInteger.Pow(10, 40);
            ModeFixture.RunHardened(f, 0.5);
        }
        Assert.True(b.a_bStageEnd);
        Assert.False(f.Battle.Scene.m_vWorldBossModeUI!.m_vNormalBossGroup.a_vResult!.Value.bSuccess);
        // The full amount is still there after the loss, so entering the fight alone takes no
        // tokens.
        Assert.Equal(50000, (int)f.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.ExchangeToken));
    }
}
