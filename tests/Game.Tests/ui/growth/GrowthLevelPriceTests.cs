/*
 * Pins the hero's level prices in G_GrowthLevelPrice, from level 0 up to and past the maximum of
 * 300000.
 */
namespace Game.Tests.UI.Growth;

public sealed class GrowthLevelPriceTests
{
    [Theory]
    [InlineData(0, "0", "0")]
    [InlineData(1, "1", "100")]
    [InlineData(100, "176", "17600")]
    [InlineData(1000, "63839", "6383900")]
    [InlineData(10000, "1050012500", "105001250000")]
    public void One_level_and_the_hundred_step_cost_the_current_levels_price(int iLevel, string strOne, string strHundred)
    {
        Assert.Equal(BigInteger.Parse(strOne), G_GrowthLevelPrice.GetLevelUpCost(iLevel));
        // The step multiplies the current level's price and does not add up rising ones: at level
        // 100 it costs 176 * 100 = 17600.
        Assert.Equal(BigInteger.Parse(strHundred), G_GrowthLevelPrice.GetStepCost(iLevel, 100));
    }

    [Theory]
    [InlineData(299900, 100)]
    [InlineData(299950, 50)]
    [InlineData(299999, 1)]
    public void Near_the_maximum_the_hundred_step_charges_only_the_levels_it_gives(int iLevel, int iLevels)
    {
        // From 299950 only 50 levels remain, so the step gives and charges 50.
        Assert.Equal(iLevels, G_GrowthLevelPrice.GetStepLevels(iLevel, 100));
        Assert.Equal(G_GrowthLevelPrice.GetLevelUpCost(iLevel) * iLevels, G_GrowthLevelPrice.GetStepCost(iLevel, 100));
    }

    [Fact]
    public void At_the_maximum_the_step_keeps_its_full_price()
    {
        // With no levels left the price is not cut to zero; it stays at a hundred times the
        // level's price.
        Assert.Equal(G_GrowthLevelPrice.GetLevelUpCost(300000) * 100, G_GrowthLevelPrice.GetStepCost(300000, 100));
        Assert.Equal(G_GrowthLevelPrice.GetLevelUpCost(300123) * 100, G_GrowthLevelPrice.GetStepCost(300123, 100));
    }

    [Fact]
    public void A_negative_level_of_a_damaged_row_costs_nothing_rather_than_paying_gold()
    {
        // A negative cost would add gold when subtracted.
        Assert.Equal(BigInteger.Zero, G_GrowthLevelPrice.GetLevelUpCost(-1));
        Assert.Equal(BigInteger.Zero, G_GrowthLevelPrice.GetLevelUpCost(-50000));
    }
}
