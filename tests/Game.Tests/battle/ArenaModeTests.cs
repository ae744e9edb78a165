/*
 * Checks the arena mode: the text form in which a character travels to an opponent, the rules on
 * points and hidden skills, and one complete fight. The parsing tests call G_ArenaDetailInfo
 * directly and need no game. The last two run in a battle fixture, one playing a fight to its end
 * and the other turning the player's own text into an enemy.
 */
namespace Game.Tests.battle;

public sealed class ArenaModeTests
{
    /// <summary>
    /// A defeat earns points too, half of a victory's in the tiers tested both ways: 9 and 18 in
    /// tier 4, 5 and 10 in tier 17.
    /// </summary>
    [Theory]
    [InlineData(4, false, 9)]
    [InlineData(4, true, 18)]
    [InlineData(16, true, 12)]
    [InlineData(17, true, 10)]
    [InlineData(17, false, 5)]
    public void TheTierDecidesThePointsOfAFight(int iTier, bool bVictory, int iPoints) =>
        Assert.Equal(iPoints, G_ArenaDetailInfo.GetBattlePoints(iTier, bVictory));

    /// <summary>
    /// Five values carry no skins, so weapon 11 and shield 12 serve as skins too. With seven, the
    /// sixth and seventh are the skins; with nine, the eighth is the wing.
    /// </summary>
    [Theory]
    [InlineData("11$12$13$14$15", 11, 12, 11, 12, 0)]
    [InlineData("11$12$13$14$15$16$17", 11, 12, 16, 17, 0)]
    [InlineData("11$12$13$14$15$16$17$18$19", 11, 12, 16, 17, 18)]
    public void FiveLookValuesCopyWeaponAndShieldIntoTheSkins(string strLooks, int iWeapon, int iShield, int iWeaponSkin, int iShieldSkin, int iWing)
    {
        var data = new G_UserCharData();
        Assert.True(G_ArenaDetailInfo.ReadLooks(strLooks, data));
        Assert.Equal((iWeapon, iShield, iWeaponSkin, iShieldSkin, iWing),
            (data.m_iEquippedWeaponID, data.m_iEquippedShieldID, data.m_iEquippedWeaponSkinID, data.m_iEquippedShieldSkinID, data.m_iEquippedWingID));
    }

    [Theory]
    [InlineData("1$2$3$4$5$6")]
    [InlineData("1$2$x$4$5")]
    [InlineData("1$2$3$4$5e3")]
    [InlineData("")]
    public void ALookSectionOfAnotherCountOrNotIntegersSetsNoLook(string strLooks)
    {
        // The preset 77 shows that a refused text leaves the data untouched. Six values is not an
        // accepted count, and "5e3" is not an integer.
        var data = new G_UserCharData { m_iEquippedWeaponID = 77 };
        Assert.False(G_ArenaDetailInfo.ReadLooks(strLooks, data));
        Assert.Equal(77, data.m_iEquippedWeaponID);
    }

    [Fact]
    public void AFourFieldCardGetsHiddenLevelOneAndBadEntriesLeaveTheirSlotEmpty()
    {
        var slots = new G_SimpleSkillCardData?[3];
        // An old card in the last slot, to show that reading replaces what was there.
        slots[2] = new G_SimpleSkillCardData { m_iID = 99 };
        // Fields are the id, three skill levels and an optional hidden level. The first entry has
        // four fields and gets hidden level 1, the second has six and is dropped, the third sets
        // hidden level 4.
        G_ArenaDetailInfo.ReadCards("5_1_2_3$6_4_5_6_7_8$7_1_2_3_4", slots);
        Assert.Equal((5, 1, 3), (slots[0]!.m_iID, slots[0]!.m_iHiddenSkillLevel, slots[0]!.m_arraySkillLevels[2]));
        Assert.Null(slots[1]);
        Assert.Equal((7, 4), (slots[2]!.m_iID, slots[2]!.m_iHiddenSkillLevel));
        // The text has one card and an empty entry, yet slot 2, which held card 7, is cleared as
        // well: no card of an earlier read survives.
        G_ArenaDetailInfo.ReadCards("8_1_2_3_9$", slots);
        Assert.Equal(9, slots[0]!.m_iHiddenSkillLevel);
        Assert.Null(slots[1]);
        Assert.Null(slots[2]);
    }

    /// <summary>
    /// The three levels are added up and the hidden skill needs at least 100: 33 + 33 + 33 is 99
    /// and fails, 34 + 33 + 33 passes.
    /// </summary>
    [Theory]
    [InlineData(33, 33, 33, false)]
    [InlineData(34, 33, 33, true)]
    public void LevelsSummingTo99NeverCastTheHiddenSkillAnd100Do(int a, int b, int c, bool bHidden)
    {
        var card = new G_SimpleSkillCardData { m_iID = 1 };
        card.m_arraySkillLevels[0] = a;
        card.m_arraySkillLevels[1] = b;
        card.m_arraySkillLevels[2] = c;
        Assert.Equal(bHidden, G_ArenaDetailInfo.CanUseHiddenSkill(card));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("0")]
    [InlineData("a^b")]
    [InlineData("a^b^c^d")]
    public void ATextThatIsNotThreeSectionsIsRefused(string? strData) => Assert.Null(G_ArenaDetailInfo.SplitSections(strData));

    [Fact]
    public void AFightLastsTwentyWholeSecondsAndEqualTotalsOfZeroLoseWithDefeatPoints()
    {
        using var f = new NormalStageFixture();
        ModeFixture.Start(f, GT_GameMode.Arena, 0, 0);
        var arena = f.Battle.Field.a_vFieldArenaCtrl!;
        // The enemy and the countdown are only checked once the field is set up.
        Assert.True(f.Battle.RunUntil(() => arena.m_bFieldSetting, 5));
        Assert.NotNull(arena.m_vEnemyChar);
        Assert.Contains(arena.m_vEnemyChar, f.Battle.Field.a_vEnemyList);
        Assert.Equal(20, f.Battle.Scene.m_vArenaModeUI!.a_iRemainTime);
        // Taken before the end, because the result changes the ranking score that the last asserts
        // compare with.
        int score = f.Users.a_vUserRankingData.m_vArenaAllTimeRanking.m_iScore;
        double t0 = f.Battle.a_fGameTime;
        // The result is ignored on purpose: the fight must still be running after 19.5 of its 20
        // seconds.
        f.Battle.RunUntil(() => arena.a_bStageEnd, 19.5);
        Assert.False(arena.a_bStageEnd, $"ended after {f.Battle.a_fGameTime - t0} s, left {arena.m_fArenaTimeLeft}, scale {Engine.Time.timeScale}, hero {f.Hero.a_bAlive}");
        // Both sides stop dealing damage: the totals end 0 and 0.
        f.Hero.a_bAIUpdate = false;
        arena.m_vEnemyChar!.a_bAIUpdate = false;
        // Damage dealt so far is wiped after both fighters stop, so the fight ends on an exact tie
        // of 0 to 0, which counts as a defeat.
        arena.m_iPlayerTotalDamage = 0;
        arena.m_iEnemyTotalDamage = 0;
        Assert.True(f.Battle.RunUntil(() => arena.a_bStageEnd, 1));
        Assert.Equal((0, 0), ((int)arena.m_iPlayerTotalDamage, (int)arena.m_iEnemyTotalDamage));
        Assert.True(f.Battle.RunUntil(() => f.Battle.Scene.m_vArenaModeUI!.a_vResult is not null, 3));
        var result = f.Battle.Scene.m_vArenaModeUI!.a_vResult!.Value;
        Assert.False(result.bVictory);
        var tier = G_ExpArenaTierDataClass.GetTier(score);
        // A score that belongs to no tier stays unchanged; otherwise the defeat points of the tier
        // held before the fight are added, to the all-time and the weekly ranking alike.
        int expected = tier is null ? score : score + G_ArenaDetailInfo.GetBattlePoints(tier.a_iID, false);
        Assert.Equal(expected, f.Users.a_vUserRankingData.m_vArenaAllTimeRanking.m_iScore);
        Assert.Equal(expected, f.Users.a_vUserRankingData.m_vArenaWeeklyRanking.m_iScore);
    }

    [Fact]
    public void TheOwnDetailInfoReadsBackIntoAnOpponent()
    {
        using var f = new NormalStageFixture();
        string text = G_FieldArenaModeCtrl.GetOptimizeCharInfo();
        Assert.Equal(3, G_ArenaDetailInfo.SplitSections(text)!.Length);
        var arena = f.Battle.Field.a_vFieldArenaCtrl!;
        var enemy = G_BattleTemplates.BuildHero();
        arena.SetOptimizeCharInfo(text, enemy);
        // The enemy starts as a fresh template, so an equal maximum HP and costume must have come
        // out of the text.
        Assert.Equal(f.Hero.m_vStatus!.m_iMaxHP, enemy.m_vStatus!.m_iMaxHP);
        Assert.Equal(f.Users.a_vUserCharData.m_iEquippedCostumeID, enemy.m_vUserCharData!.m_iEquippedCostumeID);
    }
}
