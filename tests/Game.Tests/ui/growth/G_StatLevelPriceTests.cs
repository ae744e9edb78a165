/*
 * Pins the stat upgrade prices of G_StatLevelPrice at three levels per stat type, and checks the
 * zero price of an unknown type and the sum over several levels.
 */
namespace Game.Tests.UI.Growth;

public sealed class G_StatLevelPriceTests
{
    // The worked prices of the stat page for levels 0, 9 and 99.
    [Theory]
    [InlineData(1, "1", "1142", "1306170")]
    [InlineData(2, "1", "111", "316428")]
    [InlineData(3, "250", "265982", "537403150")]
    [InlineData(5, "500", "6219378", "1146620770893")]
    [InlineData(20, "16", "254", "11543")]
    [InlineData(31, "1", "10", "104")]
    [InlineData(32, "1", "2", "6")]
    [InlineData(33, "1", "2", "18")]
    public void Prices_follow_the_stat_type_curves(int type, string level0, string level9, string level99)
    {
        // Prices are compared as BigInteger, parsed from text because an attribute cannot hold
        // one; 1146620770893 already exceeds an int.
        Assert.Equal(BigInteger.Parse(level0), G_StatLevelPrice.GetCost((GT_StatType)type, 0));
        Assert.Equal(BigInteger.Parse(level9), G_StatLevelPrice.GetCost((GT_StatType)type, 9));
        Assert.Equal(BigInteger.Parse(level99), G_StatLevelPrice.GetCost((GT_StatType)type, 99));
    }

    [Fact]
    public void Types_outside_the_table_cost_nothing_and_a_run_of_levels_sums_its_prices()
    {
        Assert.Equal(BigInteger.Zero, G_StatLevelPrice.GetCost((GT_StatType)73, 5));
        // The third argument is a number of levels: two levels from 3 cost the prices of levels 3
        // and 4.
        Assert.Equal(G_StatLevelPrice.GetCost(GT_StatType.CritRate, 3) + G_StatLevelPrice.GetCost(GT_StatType.CritRate, 4),
            G_StatLevelPrice.GetCost(GT_StatType.CritRate, 3, 2));
    }
}
