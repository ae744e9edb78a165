/*
 * Checks the level cost of the evil resistance lines, which GetEvilResistanceUpCost computes from
 * type and level alone, and the reading of one table row into its properties.
 */
namespace Game.Tests.Data;

public sealed class EvilResistanceTableTests
{
    /// <summary>
    /// The Mino lines start at 100 and add 10 for every full ten levels: level 25 costs 100 + 2 *
    /// 10 = 120, and level 900 reaches the cap of 1000. PurificationEvilEnergy is three times that,
    /// so level 899 costs 300 + 89 * 30 = 2970. int.MaxValue must stop at the cap without
    /// overflowing, and None and Count cost 0.
    /// </summary>
    [Theory]
    [InlineData(GT_EvilResistanceType.MinoPatience, 0, 100)]
    [InlineData(GT_EvilResistanceType.MinoPatience, 9, 100)]
    [InlineData(GT_EvilResistanceType.MinoPatience, 10, 110)]
    [InlineData(GT_EvilResistanceType.MinoPatience, 899, 990)]
    [InlineData(GT_EvilResistanceType.MinoPatience, 900, 1000)]
    [InlineData(GT_EvilResistanceType.MinoPatience, 5000, 1000)]
    [InlineData(GT_EvilResistanceType.MinoPower, 25, 120)]
    [InlineData(GT_EvilResistanceType.MinoPower, int.MaxValue, 1000)]
    [InlineData(GT_EvilResistanceType.PurificationEvilEnergy, 0, 300)]
    [InlineData(GT_EvilResistanceType.PurificationEvilEnergy, 899, 2970)]
    [InlineData(GT_EvilResistanceType.PurificationEvilEnergy, 900, 3000)]
    [InlineData(GT_EvilResistanceType.PurificationEvilEnergy, int.MaxValue, 3000)]
    [InlineData(GT_EvilResistanceType.None, 50, 0)]
    [InlineData(GT_EvilResistanceType.Count, 50, 0)]
    public void Level_cost_rises_every_ten_levels_up_to_its_cap(GT_EvilResistanceType type, int level, int cost)
    {
        Assert.Equal(new BigInteger(cost), G_CharacterEvilResistanceData.GetEvilResistanceUpCost(type, level));
    }

    [Fact]
    public void A_line_reads_its_name_icon_currency_and_cap()
    {
        using var scope = GrowthTableFixture.Load(("Character", "EvilResistance",
            """[{"ID":3,"TYPE":3,"NAME_KEY":"n","ICON_KEY":"i","COST_TYPE":70,"MAX_LEVEL":3000}]"""));
        // TYPE 3 in the row must come out as PurificationEvilEnergy, so the enum's numbers are
        // tied to the data.
        var row = scope.Manager.GetData<G_CharacterEvilResistanceData>(GT_DataTable.CharacterEvileResistance, 3)!;
        Assert.Equal(GT_EvilResistanceType.PurificationEvilEnergy, row.a_eType);
        Assert.Equal(("n", "i", 70, 3000), (row.a_strNameKey, row.a_strIconKey, (int)row.a_eCostType, row.a_iMaxLevel));
    }
}
