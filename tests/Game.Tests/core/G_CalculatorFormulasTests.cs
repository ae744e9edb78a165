/*
 * Pins the number formulas of G_Calculator: powers, demon-world drops, the element cycle, evil
 * resistance, and grade texts and colours. The tests need no tables; they pass literal inputs to
 * static methods and compare the results, and one also checks the numbering of GT_EquipmentGrade.
 * The failure test of Pow is the one that touches shared state, as it listens to the static Log
 * for the length of the call. Many rows sit on both sides of a band edge, so moving an edge by one
 * level or grade shows up here.
 */
namespace Game.Tests.core;

public sealed class G_CalculatorFormulasTests
{
    /// <summary>
    /// Fractions are cut, not rounded: 10^2.5 is about 316.2 and gives 316, 1.5^3 is 3.375 and
    /// gives 3, and 10^-0.5 is about 0.3 and gives 0.
    /// </summary>
    [Theory]
    [InlineData(10, 2, "100")]
    [InlineData(2, 0.5, "1")]
    [InlineData(10, -0.5, "0")]
    [InlineData(10, 2.5, "316")]
    [InlineData(1.5, 3, "3")]
    public void Pow_rounds_down_in_fixed_point(double value, double power, string expected) =>
        Assert.Equal(BigInteger.Parse(expected), G_Calculator.Pow(value, power));

    /// <summary>
    /// The size of the result is not the only ground for refusal: 1.000001 to the power 100000000
    /// is only about 2.7e43, yet it must fail as well.
    /// </summary>
    [Theory]
    [InlineData(10, 1000000000)]
    [InlineData(10, -1.5)]
    [InlineData(double.NaN, 2)]
    [InlineData(10, double.NaN)]
    [InlineData(10, 1000000)]
    [InlineData(10, 999999999)]
    [InlineData(1e300, 40)]
    [InlineData(1.000001, 100000000)]
    [InlineData(double.PositiveInfinity, 2)]
    public void Pow_logs_and_gives_zero_on_a_failure(double value, double power)
    {
        var lines = new List<string>();
        void Listen(LogLevel level, string text) { if (level == LogLevel.Info) lines.Add(text); }
        Log.MessageLogged += Listen;
        try
        {
            Assert.Equal(BigInteger.Zero, G_Calculator.Pow(value, power));
        }
        finally
        {
            Log.MessageLogged -= Listen;
        }
        // A zero result alone does not prove a failure, since Pow(10, -0.5) is zero too, so the
        // logged line is checked as well.
        Assert.Contains(lines, l => l.StartsWith("ArithmeticException : ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The exponent is that of the leading digit: 2^30000 is about 10^9030.9, so it has 9031
    /// digits. An exponent of -1 marks a result that is cut to zero.
    /// </summary>
    [Theory]
    [InlineData(10, 9999, 9999)]
    [InlineData(10, 9999.5, 9999)]
    [InlineData(2, 30000, 9030)]
    [InlineData(1, 999999998, 0)]
    [InlineData(0.5, 999999998, -1)]
    public void Pow_builds_large_results_exactly_and_quickly(double value, double power, int exponent)
    {
        var result = G_Calculator.Pow(value, power);
        if (exponent < 0) Assert.Equal(BigInteger.Zero, result);
        else Assert.Equal(exponent + 1, result.ToString(System.Globalization.CultureInfo.InvariantCulture).Length);
        // Length alone would miss wrong digits, so the two whole powers are also compared exactly.
        if (value == 10 && power == 9999) Assert.Equal(BigInteger.Pow(10, 9999), result);
        if (value == 2 && power == 30000) Assert.Equal(BigInteger.Pow(2, 30000), result);
    }

    /// <summary>
    /// Expected counts are texts because attributes cannot hold a BigInteger and the Gold values
    /// exceed a long. Demon-world stones go 2, 4, 6 at levels 1, 201 and 401, whatever the 99
    /// passed in, while crafting material first grows at level 200.
    /// </summary>
    [Theory]
    [InlineData(GT_FieldRewardType.Exp, 1000, 200, "1010")]
    [InlineData(GT_FieldRewardType.Exp, 1000, 201, "1010")]
    [InlineData(GT_FieldRewardType.Gold, 100, 200, "3518712225879321431764")]
    [InlineData(GT_FieldRewardType.Gold, 100, 201, "3535470504011991661506")]
    [InlineData(GT_FieldRewardType.WOG, 10, 200, "1838")]
    [InlineData(GT_FieldRewardType.WOG, 10, 201, "1847")]
    [InlineData(GT_FieldRewardType.CraftMat, 7, 199, "7")]
    [InlineData(GT_FieldRewardType.CraftMat, 7, 200, "10")]
    [InlineData(GT_FieldRewardType.DemonWorldStone, 99, 1, "2")]
    [InlineData(GT_FieldRewardType.DemonWorldStone, 99, 200, "2")]
    [InlineData(GT_FieldRewardType.DemonWorldStone, 99, 201, "4")]
    [InlineData(GT_FieldRewardType.DemonWorldStone, 99, 401, "6")]
    [InlineData(GT_FieldRewardType.Equipment, 3, 201, "3")]
    [InlineData(GT_FieldRewardType.EquipDust, 5, 201, "5")]
    public void Demon_world_drop_counts(GT_FieldRewardType type, int count, int level, string expected) =>
        Assert.Equal(BigInteger.Parse(expected), G_Calculator.GetDemonWorldDrop(type, count, level));

    /// <summary>
    /// Dust gains 0.000014 at level 200 and twice that at 400. The steps lie in the sixth decimal,
    /// so the comparison needs that precision.
    /// </summary>
    [Theory]
    [InlineData(GT_FieldRewardType.EquipDust, 199, 0.1f)]
    [InlineData(GT_FieldRewardType.EquipDust, 200, 0.100014f)]
    [InlineData(GT_FieldRewardType.SkillDust, 400, 0.100028f)]
    [InlineData(GT_FieldRewardType.Equipment, 400, 0.1f)]
    public void Demon_world_drop_ratio_raises_only_dust(GT_FieldRewardType type, int level, float expected) =>
        Assert.Equal(expected, G_Calculator.GetDemonWorldDropRatio(type, 0.1f, level), 6);

    /// <summary>
    /// Levels count from 1, so level 200 still belongs to the first block of 200. Level 1001 is 201
    /// after one full cycle of 800, hence Water.
    /// </summary>
    [Theory]
    [InlineData(1, GT_Element.Fire)]
    [InlineData(200, GT_Element.Fire)]
    [InlineData(201, GT_Element.Water)]
    [InlineData(401, GT_Element.Nature)]
    [InlineData(800, GT_Element.Void)]
    [InlineData(801, GT_Element.Fire)]
    [InlineData(1001, GT_Element.Water)]
    public void Stage_element_cycles_every_800_levels(int level, GT_Element expected) =>
        Assert.Equal((int)expected, G_Calculator.GetStageElement(level));

    /// <summary>
    /// The rows do not lie on one line: level 100 gives 40, yet 250 gives 90 and 20010 gives 10006,
    /// so a single factor cannot replace the formula.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 1)]
    [InlineData(100, 40)]
    [InlineData(250, 90)]
    [InlineData(10005, 4002)]
    [InlineData(20010, 10006)]
    public void Stage_evil_resistance(int level, int expected) =>
        Assert.Equal(expected, G_Calculator.GetStageEvilResistance(level));

    /// <summary>
    /// The input is the gap own minus stage, and its sign carries over. For final damage and final
    /// hit, each hundred has its own step: 0.01, 1, 100, then 10000. A gap of 310 gives 1 + 100 +
    /// 10000 + 10 * 10000 = 110101. For defence and penetration the steps are 0.01, 0.1, 0.5 and 1,
    /// so 250 gives 1 + 10 + 50 * 0.5 = 36. A gap of 1000 gives no more than 400 does.
    /// </summary>
    [Theory]
    [InlineData(GT_EvilResistanceCalcType.FinalDamage, 0, 50, -0.5f)]
    [InlineData(GT_EvilResistanceCalcType.FinalDamage, 150, 0, 51f)]
    [InlineData(GT_EvilResistanceCalcType.FinalHit, 0, 250, -5101f)]
    [InlineData(GT_EvilResistanceCalcType.FinalDamage, 310, 0, 110101f)]
    [InlineData(GT_EvilResistanceCalcType.FinalDamage, 1000, 0, 1010101f)]
    [InlineData(GT_EvilResistanceCalcType.Defense, 250, 0, 36f)]
    [InlineData(GT_EvilResistanceCalcType.Defense, 150, 0, 6f)]
    [InlineData(GT_EvilResistanceCalcType.DefensePenetration, 0, 399, -160f)]
    [InlineData(GT_EvilResistanceCalcType.Defense, 400, 0, 161f)]
    [InlineData(GT_EvilResistanceCalcType.None, 400, 0, 0f)]
    public void Evil_resistance_curves(GT_EvilResistanceCalcType type, int own, int stage, float expected) =>
        Assert.Equal(expected, G_Calculator.GetEvilResistancCalcValue(type, own, stage), 3);

    // Just below each hundred the curve stands one tail step under the step sum it reaches at the hundred.
    [Theory]
    [InlineData(GT_EvilResistanceCalcType.Defense, 99, 0.99f, 1f)]
    [InlineData(GT_EvilResistanceCalcType.Defense, 199, 10.9f, 11f)]
    [InlineData(GT_EvilResistanceCalcType.DefensePenetration, 299, 60.5f, 61f)]
    [InlineData(GT_EvilResistanceCalcType.DefensePenetration, 399, 160f, 161f)]
    [InlineData(GT_EvilResistanceCalcType.FinalDamage, 199, 100f, 101f)]
    [InlineData(GT_EvilResistanceCalcType.FinalHit, 299, 10001f, 10101f)]
    [InlineData(GT_EvilResistanceCalcType.FinalDamage, 399, 1000101f, 1010101f)]
    public void Evil_resistance_curves_meet_their_step_sums_at_each_hundred(GT_EvilResistanceCalcType type, int gap, float below, float at)
    {
        Assert.Equal(below, G_Calculator.GetEvilResistancCalcValue(type, gap, 0), 3);
        Assert.Equal(at, G_Calculator.GetEvilResistancCalcValue(type, gap + 1, 0), 3);
        // Swapping the two sides must mirror the curve exactly, with only the sign changed.
        Assert.Equal(-at, G_Calculator.GetEvilResistancCalcValue(type, 0, gap + 1), 3);
    }

    /// <summary>
    /// An origin of 0 at level 0 still asks for 17.28, so the formula has a base amount.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, 17.28f)]
    [InlineData(0.5f, 100, 20.28f)]
    public void Demon_world_required_penetration(float origin, int level, float expected) =>
        Assert.Equal(expected, G_Calculator.GetDemonWorldReqDefPen(origin, level), 4);

    /// <summary>
    /// Odd grades are the plain letter and even ones add the plus, so 25 is SSR and 26 is SSR+.
    /// </summary>
    [Theory]
    [InlineData(1, "F")]
    [InlineData(2, "F+")]
    [InlineData(25, "SSR")]
    [InlineData(26, "SSR+")]
    [InlineData(31, "TR")]
    [InlineData(32, "TR+")]
    public void Equipment_grade_text(int grade, string expected) => Assert.Equal(expected, G_Calculator.GetGradeToText(grade));

    [Fact]
    public void Equipment_grades_number_two_per_letter()
    {
        // Numbering starts at 1, so Count is 33, one past the last grade, although there are 32
        // grades.
        Assert.Equal((1, 2, 24, 25, 32, 33),
            ((int)GT_EquipmentGrade.F, (int)GT_EquipmentGrade.F1, (int)GT_EquipmentGrade.SR1, (int)GT_EquipmentGrade.SSR,
             (int)GT_EquipmentGrade.TR1, (int)GT_EquipmentGrade.Count));
        Assert.Equal("SR+", G_Calculator.GetGradeToText((int)GT_EquipmentGrade.SR1));
    }

    /// <summary>
    /// Promotion grades run five to a letter, from two minuses to two pluses: 1 is F--, 3 is F, 5
    /// is F++, and 10 closes E.
    /// </summary>
    [Theory]
    [InlineData(1, "F--")]
    [InlineData(3, "F")]
    [InlineData(5, "F++")]
    [InlineData(10, "E++")]
    [InlineData(199, "URXL+")]
    [InlineData(200, "URXL++")]
    public void Promotion_grade_text(int grade, string expected) =>
        Assert.Equal(expected, G_Calculator.GetGradeToTextPromotion(grade));

    /// <summary>
    /// Pets have one grade per letter, so pet grade 13 is SSR where equipment uses 25.
    /// </summary>
    [Theory]
    [InlineData(1, "F")]
    [InlineData(13, "SSR")]
    [InlineData(17, "XR")]
    public void Pet_grade_text(int grade, string expected) => Assert.Equal(expected, G_Calculator.GetGradeToTextPet(grade));

    /// <summary>
    /// The flag selects the pet numbering, where pet grade g matches equipment grade 2g - 1: pet 4
    /// takes the colour of 7. Past the last band the colour falls back to white.
    /// </summary>
    [Theory]
    [InlineData(6, false, 0xFFFFFF)] // D is still white
    [InlineData(7, false, 0xDBFFA1)] // C
    [InlineData(10, false, 0xDBFFA1)] // B+
    [InlineData(11, false, 0x7CFF8E)] // A
    [InlineData(31, false, 0xFFEB40)] // TR
    [InlineData(3, true, 0xFFFFFF)]
    [InlineData(4, true, 0xDBFFA1)] // pet C
    [InlineData(17, true, 0xFFEB40)] // pet XR
    [InlineData(27, true, 0xA75E2F)]
    [InlineData(28, true, 0xFFFFFF)]
    public void Grade_colours(int grade, bool half, int expected) => Assert.Equal(expected, G_Calculator.GetGradeColorHex(grade, half));

    /// <summary>
    /// Wings have their own bands, with the first coloured one spanning 17 to 26. Grade 132 is past
    /// the last band and is white again.
    /// </summary>
    [Theory]
    [InlineData(16, 0xFFFFFF)]
    [InlineData(17, 0xDBFFA1)]
    [InlineData(26, 0xDBFFA1)]
    [InlineData(27, 0x7CFF8E)]
    [InlineData(71, 0xE05194)]
    [InlineData(131, 0xA75E2F)]
    [InlineData(132, 0xFFFFFF)]
    public void Wing_grade_colours(int grade, int expected) => Assert.Equal(expected, G_Calculator.GetGradeColorWingHex(grade));
}
