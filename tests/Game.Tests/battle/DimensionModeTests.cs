/*
 * Checks the dimension mode's score and energy formulas, its gauge levels, its guild mates and its
 * speed setting. The formulas are tested as static functions and then once more through
 * AddMyDamage on a running field. Tests that start the mode install a fresh fake guild module
 * first, because the guild data is held in a static instance and read by the mode.
 */
namespace Game.Tests.battle;

public sealed class DimensionModeTests
{
    /// <summary>
    /// The mate test feeds this text through OnProfile and expects costume 3 and weapon 5 from it,
    /// so its values and those asserts have to change together.
    /// </summary>
    private const string m_strMateProfile = "Mate_1_12.5A_0_0_0_0^0_0_0_0_0_0^5_0_6_0_0_0_0_0_3_0";

    /// <summary>
    /// Returns the controller only once loading is complete. Guild data and the speed setting have
    /// to be in place before this call, since the start reads them.
    /// </summary>
    private static G_FieldDemensionModeCtrl Start(NormalStageFixture f)
    {
        ModeFixture.Start(f, GT_GameMode.DemensionDungeon, 0, 0);
        var d = f.Battle.Field.a_vFieldDemensionCtrl!;
        Assert.True(f.Battle.RunUntil(() => d.m_bLoadComplete, 5));
        return d;
    }

    /// <summary>
    /// The fraction is cut off, not rounded: 999 gives 299.96 and scores 299, while 1000 gives
    /// exactly 300. Zero has no logarithm and scores 0.
    /// </summary>
    [Theory]
    [InlineData("1000000000", 900)]
    [InlineData("1000", 300)]
    [InlineData("999", 299)]
    [InlineData("0", 0)]
    public void TheBattleScoreIsAHundredTimesTheLogarithmExactAtPowersOfTen(string strTotal, int iScore) =>
        Assert.Equal(iScore, G_FieldDemensionModeCtrl.GetBattleScore(System.Numerics.BigInteger.Parse(strTotal, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// The rows fit points / 50,000 + 1 + the whole part of 10 * log10(damage) / level. For 120,000
    /// points and 3,000,000 damage at level 1 that is 2 + 1 + 64 = 67; for 250,000 points and 1000
    /// damage at level 3 it is 5 + 1 + 10 = 16. Damage of zero or less gives 0, even with enough
    /// points for a guild term.
    /// </summary>
    [Theory]
    [InlineData(49_999, 1, 1, 1)]
    [InlineData(50_000, 1, 1, 2)]
    [InlineData(120_000, 3_000_000, 1, 67)]
    [InlineData(250_000, 1000, 3, 16)]
    [InlineData(0, 0, 1, 0)]
    [InlineData(50_000, -4, 1, 0)]
    public void TheEnergyOfAHitHasAGuildTermPerFiftyThousandPoints(int iGuildScore, long iDamage, int iLevel, int iEnergy) =>
        Assert.Equal(iEnergy, G_FieldDemensionModeCtrl.GetEnergyGain(iGuildScore, iDamage, iLevel));

    [Fact]
    public void AFirstHitOfThreeMillionAtLevelOneWith120000PointsScores647And67Energy()
    {
        using var f = new NormalStageFixture();
        G_GuildManager.a_instance = new Game.Tests.Social.Guild.FakeGuildModule();
        G_GuildManager.a_instance.m_vMyGuildData.m_iGuildPoint = 120_000;
        var d = Start(f);
        Assert.Equal(120_000, d.m_iGuildScore);
        d.AddMyDamage(3_000_000);
        // 100 * log10(3,000,000) is 647.7, cut to 647.
        Assert.Equal(647, d.m_iMyBattleScore);
        Assert.Equal(67, d.m_iDemensionEnergy);
        // Puts an empty guild module back so that the 120,000 points do not stay in the static
        // instance.
        G_GuildManager.a_instance = new Game.Tests.Social.Guild.FakeGuildModule();
    }

    [Fact]
    public void TheGaugesAre1200Then1400Then1600()
    {
        using var f = new NormalStageFixture();
        G_GuildManager.a_instance = new Game.Tests.Social.Guild.FakeGuildModule();
        var d = Start(f);
        // The loops below keep hitting until the level changes, so the limits are checked without
        // relying on how many hits fill a gauge.
        Assert.Equal(1200, d.m_iDemensionEnergyMaxValue);
        while (d.m_iDemensionEnergyLevel == 1) d.AddMyDamage(BigInteger.Pow(10, 20));
        Assert.Equal(1400, d.m_iDemensionEnergyMaxValue);
        while (d.m_iDemensionEnergyLevel == 2) d.AddMyDamage(BigInteger.Pow(10, 20));
        Assert.Equal(1600, d.m_iDemensionEnergyMaxValue);
        // No guild mates: the fills fire no support skill.
        Assert.Equal(0, d.m_iSkillScore);
    }

    [Fact]
    public void WithASingleGuildMateThatMateIsStunnedAndAGoneMateFiresNoSkill()
    {
        using var f = new NormalStageFixture();
        G_GuildManager.a_instance = new Game.Tests.Social.Guild.FakeGuildModule();
        var d = Start(f);
        // The answer carries the current run number, which is what gets the mate added; the late
        // answer further down differs in that number and its name.
        d.OnProfile(d.a_iRunNumber, "Mate", true, new G_DisplayInfo { strDetailInfo = m_strMateProfile });
        var mate = Assert.Single(d.m_vGuildMemberList);
        Assert.Equal(3, mate.m_vUserCharData!.m_iEquippedCostumeID);
        Assert.Equal((5, 5), (mate.m_vUserCharData.m_iEquippedWeaponID, mate.m_vUserCharData.m_iEquippedWeaponSkinID));
        d.StartCoroutine(d.ActiveBossStun(0.1f));
        f.Battle.Run(0.3);
        // With one mate in the list the choice of whom to stun has a single possible result.
        Assert.Same(mate, Assert.Single(d.m_vStunList));
        Assert.False(mate.a_bAIUpdate);
        // The stun is active 0.3 s after its start and has ended by 3.5 s, when the mate's AI
        // updates again.
        f.Battle.Run(3.2);
        Assert.True(mate.a_bAIUpdate);
        // A profile answer of an earlier run adds nobody.
        d.OnProfile(d.a_iRunNumber - 1, "Late", true, new G_DisplayInfo { strDetailInfo = m_strMateProfile });
        Assert.Single(d.m_vGuildMemberList);
        Engine.EngineObject.Destroy(mate.gameObject);
        f.Battle.Run(0.1);
        // The only mate's object is destroyed by now, so the skill has nobody to fire it and the
        // score stays at 0.
        d.ActiveDemensionSkill();
        Assert.Equal(0, d.m_iSkillScore);
    }

    [Fact]
    public void SpeedModeRunsAtThreeWithoutNameTagsAndTheEndSetsTheScaleBack()
    {
        using var f = new NormalStageFixture();
        G_GuildManager.a_instance = new Game.Tests.Social.Guild.FakeGuildModule();
        G_GuildManager.a_instance.m_vMyGuildData.m_strInDate = "guild";
        G_GuildManager.a_instance.m_vMyGuildData.m_strGuildName = "Guild";
        f.Users.a_vUserCharData.m_strInDate = "me";
        // The player is made a member of the guild, so the empty name tag list below is not simply
        // the result of an empty guild.
        G_GuildManager.a_instance.m_vMyGuildMembers.Add(new G_GuildMember { m_strNickname = "Me", m_strInDate = "me" });
        f.Users.a_vUserLocalData.m_bDemensionDungeonSpeedModState = true;
        var d = Start(f);
        f.Battle.Run(0.1);
        Assert.Equal(3f, Engine.Time.timeScale);
        Assert.Empty(f.Battle.Scene.m_vDemensionModeUI!.m_vMemNicknameList);
        Assert.True(f.Battle.RunUntil(() => d.a_bStageEnd, 40));
        // The time scale is global; left at 3 it would speed up whatever runs after the mode.
        Assert.Equal(1f, Engine.Time.timeScale);
        Assert.True(f.Battle.Scene.m_vDemensionModeUI!.m_vResultCtrl!.m_bUpdate);
        f.Users.a_vUserLocalData.m_bDemensionDungeonSpeedModState = false;
        G_GuildManager.a_instance = new Game.Tests.Social.Guild.FakeGuildModule();
    }

    [Fact]
    public void TheOwnNicknameTagIsYellowWithItsMarkupEscaped()
    {
        Assert.Equal("[FFFF00]Bob[-]", G_GuildMateProfile.YellowNickname("Bob"));
        // An escaped bracket reads "[[]", and removing it breaks the tag: "[[]FF0000]x" becomes
        // "FF0000]x". A tag left unescaped would survive the removal and be found.
        Assert.DoesNotContain("[FF0000]", G_GuildMateProfile.YellowNickname("[FF0000]x").Replace("[[]", "", StringComparison.Ordinal));
    }
}
