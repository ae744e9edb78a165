/*
 * Checks the stage captions and the costume potential and grade lookups of G_Calculator. Each test
 * first opens a TablesTestScope, with the real tables or a one-row fixture, because the
 * calculator's answers depend on table rows. The potential tests then replace the G_DesignRandom
 * hooks, so that the band roll or the drawn value is known.
 */
namespace Game.Tests.core;

public sealed class G_CalculatorCaptionsTests
{
    /// <summary>
    /// Demon-world stage numbers are the id less 1000000, so 1000250 reads as Stage 250. The id
    /// 109999 gives an empty caption rather than an exception.
    /// </summary>
    [Theory]
    [InlineData(101001, "[FFEE00][[-][FFFFFF]Normal[-][FFEE00]] World 1 - 1[-]")]
    [InlineData(102050, "[FFEE00][[-][FFFFFF]Normal[-][FFEE00]] World 2 - 50[-]")]
    [InlineData(1000000, "[FFEE00][[-][FFEE00]] World 0 - 0[-]")] // the demon-world row itself takes the ordinary caption
    [InlineData(1000001, "[FFEE00][[-][df1fdd]Demon World[-][FFEE00]] Stage 1[-]")]
    [InlineData(1000250, "[FFEE00][[-][df1fdd]Demon World[-][FFEE00]] Stage 250[-]")]
    [InlineData(109999, "")]
    public void Stage_captions(int stageId, string expected)
    {
        using var scope = TablesTestScope.RealData();
        Assert.Equal(expected, G_Calculator.GetStageText(stageId));
    }

    [Theory]
    [InlineData(2, "[f5b642]text_key_hard[-]")]
    [InlineData(3, "[ff5040]text_key_very_hard[-]")]
    [InlineData(4, "[955fff]text_key_nightmare[-]")]
    public void Stage_captions_by_difficulty(int subType, string difficulty)
    {
        // With two dollar signs only the double braces are filled in, so the single braces stay
        // plain JSON.
        using var scope = TablesTestScope.Fixture(("Field", "Contents",
            $$"""[{"ID":121005,"TYPE":0,"SUB_TYPE":{{subType}},"GROUP":3,"LEVEL":5,"STAGE_ID":1}]"""));
        // Without a text table the keys read as themselves.
        Assert.Equal($"[FFEE00][[-]{difficulty}[FFEE00]] text_key_world_format - 5[-]", G_Calculator.GetStageText(121005));
        // No demon-world row: no demon-world caption.
        Assert.Equal("", G_Calculator.GetStageText(1000003));
    }

    /// <summary>
    /// The rows are the first and last roll of each band. The bands are 36, 25, 20, 15 and 4 rolls
    /// wide, which adds up to the 100 possible rolls.
    /// </summary>
    [Theory]
    [InlineData(0, 0.01f)]
    [InlineData(35, 0.01f)]
    [InlineData(36, 0.05f)]
    [InlineData(60, 0.05f)]
    [InlineData(61, 0.1f)]
    [InlineData(80, 0.1f)]
    [InlineData(81, 0.15f)]
    [InlineData(95, 0.15f)]
    [InlineData(96, 0.2f)]
    [InlineData(99, 0.2f)]
    public void Costume_potential_picks_its_band_by_a_draw_of_100(int roll, float bandMin)
    {
        using var scope = TablesTestScope.RealData();
        var costume = scope.Manager.GetData<G_CharacterCostumeData>(GT_DataTable.CharacterCostume, 1);
        // No band starts at -1, so the check on askedMin fails if RandomRange is not called.
        float askedMin = -1;
        G_DesignRandom.RandomInt = max => { Assert.Equal(100, max); return roll; };
        // Returning the lower bound makes the result name the chosen band; recording it shows that
        // the bound itself was passed in.
        G_DesignRandom.RandomRange = (min, max) => { askedMin = min; return min; };
        Assert.Equal(bandMin, G_Calculator.GetCostumePotential(costume), 5);
        Assert.Equal(bandMin, askedMin, 5);
        Assert.Equal(0f, G_Calculator.GetCostumePotential(null));
    }

    /// <summary>
    /// 1.125 and 1.375 are exact in binary, so they are true ties: the first goes down to the even
    /// 2, the second up to the even 8.
    /// </summary>
    [Theory]
    [InlineData(1.125f, 1.12f)]
    [InlineData(1.375f, 1.38f)]
    [InlineData(1.2349f, 1.23f)]
    public void Costume_potential_is_rounded_to_two_decimals_half_to_even(float drawn, float expected)
    {
        using var scope = TablesTestScope.RealData();
        var costume = scope.Manager.GetData<G_CharacterCostumeData>(GT_DataTable.CharacterCostume, 1);
        // The bounds are ignored here, so it does not matter which band the roll picks.
        G_DesignRandom.RandomRange = (_, _) => drawn;
        Assert.Equal(expected, G_Calculator.GetCostumePotential(costume), 5);
    }

    /// <summary>
    /// Values outside the bands, such as 0.5 and 0, give grade 0 just as Normal does; only the
    /// empty name tells the two apart.
    /// </summary>
    [Theory]
    [InlineData(0.03f, "Normal", 0)]
    [InlineData(0.05f, "Normal", 0)] // on the edge of two bands: the lower one
    [InlineData(0.07f, "Rare", 1)]
    [InlineData(0.25f, "Ancient", 4)]
    [InlineData(0.5f, "", 0)]
    [InlineData(0f, "", 0)]
    public void Costume_grade_of_a_value(float value, string name, int grade)
    {
        using var scope = TablesTestScope.RealData();
        var costume = scope.Manager.GetData<G_CharacterCostumeData>(GT_DataTable.CharacterCostume, 1);
        Assert.Equal((name, grade), G_Calculator.GetCostumeGrade(costume, value));
        Assert.Equal(("", 0), G_Calculator.GetCostumeGrade(null, value));
    }
}
