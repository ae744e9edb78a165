/*
 * Checks that G_Arena.UpdateStat picks a tier row by the all-time arena score in the ranking data
 * and copies its values, and that Claer sets them back to zero.
 */
namespace Game.Tests.Stats;

public sealed class ArenaSourceTests
{
    private static StatSourceFixture Tiers() => new(("Exp", "ArenaTier", StatSourceFixture.Rows(
        new { ID = 1, SCORE_MIN = 0, SCORE_MAX = 999, POWER_VALUE = 0.1f, SKILL_POWER_VALUE = 0.5f, ALL_RESISTANCE = 0.01f },
        new { ID = 2, SCORE_MIN = 1000, SCORE_MAX = 1999, POWER_VALUE = 0.2f, SKILL_POWER_VALUE = 1f, ALL_RESISTANCE = 0.02f })));

    /// <summary>
    /// 500 falls inside the first range and 1000 is the lower bound of the second; 5000 is past the
    /// highest SCORE_MAX of 1999, so the last row applies.
    /// </summary>
    [Theory]
    [InlineData(500, 0.1f, 0.5d)]
    [InlineData(1000, 0.2f, 1d)]
    [InlineData(5000, 0.2f, 1d)]
    public void The_arena_copies_the_tier_of_the_all_time_score_and_a_score_past_every_range_takes_the_last(int iScore, float fPower, double fSkill)
    {
        using var fx = Tiers();
        fx.Mgr.a_vUserRankingData.m_vArenaAllTimeRanking.m_iScore = iScore;
        var source = new G_Arena();
        source.UpdateStat();
        Assert.Equal(fPower, source.m_fPower);
        Assert.Equal(fSkill, source.m_fSkillPowerValue, 6);
        source.Claer();
        Assert.Equal(0f, source.m_fAllResistance);
    }
}
