/*
 * Pins the level rules as pure functions of level, grade and over-level, with no screen or running
 * game. The rows sit on the edges where integer division by 50 or 100 changes the result.
 */
namespace Game.Tests.UI.Jinny;

public sealed class JinnyLevelRulesTests
{
    /// <summary>
    /// The rows fit level × grade + (level / 100) × grade factor, with whole-number division. For
    /// grade 3 at level 250 that is 750 + 2 × 37 = 824.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1, 100, 101)]
    [InlineData(6, 650, 5700)]
    [InlineData(6, 699, 5994)]
    [InlineData(3, 250, 3 * 250 + 2 * 37)]
    public void The_price_of_an_attempt_grows_with_level_and_grade(int iGrade, int iLevel, int iPrice) =>
        Assert.Equal(iPrice, (int)G_JinnyLevelRules.GetLevelUpPrice(iLevel, iGrade));

    [Fact]
    public void The_grade_factor_per_hundred_levels() =>
        Assert.Equal([1, 11, 37, 88, 173, 300], Enumerable.Range(1, 6).Select(G_JinnyLevelRules.GetGradeFactor));

    /// <summary>
    /// Takes the last level of each band, from 49 for 100 percent to 699 for 35. A percent cut down
    /// from just under a whole number would show one less and fail.
    /// </summary>
    [Fact]
    public void The_shown_chance_falls_by_five_every_fifty_levels_without_losing_a_point()
    {
        var shown = Enumerable.Range(0, 14).Select(band => G_JinnyLevelRules.GetShownPercent(band * 50 + 49));
        Assert.Equal([100, 95, 90, 85, 80, 75, 70, 65, 60, 55, 50, 45, 40, 35], shown);
        Assert.Equal(0.35f, G_JinnyLevelRules.GetSuccessRatio(699));
    }

    /// <summary>
    /// The gate holds while level / 50 is above the over-level: 650 needs 13, so 12 waits and 13
    /// passes. Level 0 and the maximum 700 never wait.
    /// </summary>
    [Theory]
    [InlineData(50, 0, true)]
    [InlineData(50, 1, false)]
    [InlineData(49, 0, false)]
    [InlineData(0, 0, false)]
    [InlineData(650, 12, true)]
    [InlineData(650, 13, false)]
    [InlineData(700, 0, false)]
    public void A_multiple_of_fifty_waits_for_over_growth(int iLevel, int iOverLevel, bool bNeeds) =>
        Assert.Equal(bNeeds, G_JinnyLevelRules.NeedsOverGrowth(iLevel, iOverLevel));

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    [InlineData(6, 5)]
    public void Open_enchant_lines_by_grade(int iGrade, int iLines) =>
        Assert.Equal(iLines, G_JinnyLevelRules.GetOpenEnchantLines(iGrade));
}
