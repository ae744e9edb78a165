/*
 * Pins the text snapshot of a character's final stats: GetOptiStatus writes 42 fields joined by
 * '$', and SetOptiStatus reads them back by position. Fixture supplies a fully set aggregate, and
 * the tests either round-trip its text or replace single parts of it. The reader works all or
 * nothing: a text with one bad part is refused with an error, and the target keeps its state.
 * Shorter texts of at least 27 parts are accepted, with defaults for the rest. Part 26, the battle
 * power, is recomputed at each write, so comparisons of rewritten text leave it out.
 */
namespace Game.Tests.Stats;

public sealed class SnapshotTests
{
    /// <summary>An aggregate with every snapshot field set to a distinct value.</summary>
    private static G_CharacterStatus Fixture()
    {
        // Some values sit where the formats change: 0.00001 needs an exponent, 12345678 and 1/3
        // have more than seven digits, and the power exceeds 64 bits. All of them must stay inside
        // the reader's ranges, since other tests read this text back.
        var s = new G_CharacterStatus
        {
            m_fDefensePenetration = 0.125f,
            m_iPower = BigInteger.Parse("123456789012345678901234567890", CultureInfo.InvariantCulture),
            m_iCritPower = 2000,
            m_iSuperCritPower = 3000,
            m_iUltraCritPower = -4000,
            m_fSkillPower = 1.23456789012345,
            m_fFireSkillPower = 0.00001f,
            m_fWaterSkillPower = 12345678f,
            m_fNatureSkillPower = 0.0001f,
            m_iMaxHP = 56,
            m_fDefense = 0.3f,
            m_fGuardDefense = 0.4f,
            m_fVeteranGuardDefense = 0.5f,
            m_fPerfectGuardDefense = 0.6f,
            m_iHpRegen = 7,
            m_fFireResistance = 1f / 3f,
            m_fWaterResistance = -0.5f,
            m_fNatureResistance = 2f,
            m_fCritRate = 0.1f,
            m_fSuperCritRate = 0.2f,
            m_fUltraCritRate = 0.3f,
            m_fGuardRate = 0.4f,
            m_fVeteranGuardRate = 0.5f,
            m_fPerfectGuardRate = 0.6f,
            m_fAttackSpeed = 1.5f,
            m_fMoveSpeed = 3f,
            m_fNormalAttackPower = 2.5,
            m_fBossAttackPower = 1.75,
            m_fSoulCritRate = 0.05f,
            m_iSoulCritPower = 9000,
            m_fVoidSkillPower = 0.7f,
            m_fFireFriendly = 1f,
            m_fWaterFriendly = 2f,
            m_fNatureFriendly = 3f,
            m_fVoidFriendly = 4f,
            m_fVoidResistance = 0.8f,
            m_fAscendCritRate = 0.01f,
            m_iAscendCritPower = 10000,
            m_fAscendGuardRate = 0.02f,
            m_fAscendGuardDefense = 0.9f,
            m_fCooltimeReduce = 0.75f,
        };
        return s;
    }

    [Fact]
    public void The_writer_writes_42_fields_in_the_invariant_general_forms()
    {
        var status = Fixture();
        string text = status.GetOptiStatus();
        string[] parts = text.Split('$');
        Assert.Equal(42, parts.Length);
        // A trailing separator would add an empty part to the split, so 41 fields plus one would
        // also count as 42.
        Assert.False(text.EndsWith('$'));
        Assert.Equal("0.125", parts[0]);
        Assert.Equal("123456789012345678901234567890", parts[1]);
        Assert.Equal("-4000", parts[4]);
        Assert.Equal("1.23456789012345", parts[5]);
        // The general form turns to an exponent below 0.0001, which is why part 8 stays plain, and
        // above seven integer digits, which rounds 12345678 to 1.234568E+07.
        Assert.Equal("1E-05", parts[6]);
        Assert.Equal("1.234568E+07", parts[7]);
        Assert.Equal("0.0001", parts[8]);
        Assert.Equal("0.3333333", parts[15]);
        Assert.Equal(status.GetBattlePower().ToString(CultureInfo.InvariantCulture), parts[26]);
        Assert.Equal("0.75", parts[41]);
    }

    [Fact]
    public void A_full_snapshot_reads_back_every_field()
    {
        var source = Fixture();
        var target = new G_CharacterStatus();
        Assert.True(target.SetOptiStatus(source.GetOptiStatus(), out var error), error);

        Assert.Equal(source.a_iPower, target.a_iPower);
        Assert.Equal(source.a_iUltraCritPower, target.a_iUltraCritPower);
        Assert.Equal(source.a_iSoulCritPower, target.a_iSoulCritPower);
        Assert.Equal(source.a_iAscendCritPower, target.a_iAscendCritPower);
        // Compares the value stored by the reader with a fresh computation on the source, so part
        // 26 must be taken over as written.
        Assert.Equal(source.GetBattlePower(), target.a_iBattlePower);
        Assert.Equal(source.a_fSkillPower, target.a_fSkillPower, 14);
        Assert.Equal(source.a_fBossAttackPower, target.a_fBossAttackPower);
        Assert.Equal(source.a_fFireResistance, target.a_fFireResistance, 6);
        // Seven significant digits.
        Assert.Equal(12345680f, target.a_fWaterSkillPower);
        Assert.Equal(source.a_fFireSkillPower, target.a_fFireSkillPower);
        Assert.Equal(source.a_fCooltimeReduce, target.a_fCooltimeReduce);
        Assert.Equal(source.a_fAscendGuardDefense, target.a_fAscendGuardDefense);
        // Written again, every field but the recomputed battle power is the same text.
        var again = target.GetOptiStatus().Split('$');
        var first = source.GetOptiStatus().Split('$');
        // The target computes its battle power from singles already rounded to seven digits, so it
        // can differ from the source's; blanking both leaves the other 41 parts to compare.
        again[26] = first[26] = "";
        Assert.Equal(first, again);
    }

    /// <summary>
    /// With 27 parts the text ends at the battle power; with 30 it also holds normal and boss
    /// attack power and the soul crit rate.
    /// </summary>
    [Theory]
    [InlineData(27)]
    [InlineData(30)]
    public void Older_snapshots_read_with_defaults_for_what_they_lack(int iParts)
    {
        var source = Fixture();
        string text = string.Join('$', source.GetOptiStatus().Split('$').Take(iParts));
        // The target starts with every field set, so the defaults asserted below must have
        // replaced old values and are not just those of a new object.
        var target = Fixture();
        Assert.True(target.SetOptiStatus(text));
        Assert.Equal(iParts > 29 ? 0.05f : 0f, target.a_fSoulCritRate);
        Assert.Equal(BigInteger.Zero, target.a_iSoulCritPower);
        Assert.Equal(0f, target.a_fVoidFriendly);
        Assert.Equal(BigInteger.Zero, target.a_iAscendCritPower);
        // A missing cooltime factor reads as 1, unlike the other missing fields checked here,
        // which read as 0.
        Assert.Equal(1f, target.a_fCooltimeReduce);
        Assert.Equal(iParts > 27 ? 2.5 : 0d, target.a_fNormalAttackPower);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("0")]
    public void Nothing_to_read_changes_nothing(string? strData)
    {
        var target = Fixture();
        string before = target.GetOptiStatus();
        // True means only that nothing was refused; a caller can't take it as a sign that stats
        // were loaded.
        Assert.True(target.SetOptiStatus(strData));
        Assert.Equal(before, target.GetOptiStatus());
    }

    public static TheoryData<string> Malformed()
    {
        string good = Fixture().GetOptiStatus();
        string[] parts = good.Split('$');
        // Works on a clone, because the cases share the parts array and a direct write would leak
        // into the next one.
        string With(int i, string value) { var p = (string[])parts.Clone(); p[i] = value; return string.Join('$', p); }
        // Covers too few parts (26 is one short of the minimum), text that is no number, a
        // fraction in an integer field, NaN, overflow, an extreme length, bad values in the
        // optional tail and commas as decimal signs.
        return new TheoryData<string>
        {
            string.Join('$', parts.Take(26)),
            "1$2$3",
            With(0, "abc"),
            With(1, "1.5"),
            With(5, "NaN"),
            With(10, "1e999"),
            With(9, new string('9', 100_000)),
            With(30, "x"),
            With(41, ""),
            good.Replace('.', ','),
        };
    }

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_snapshot_is_refused_whole(string strData)
    {
        var target = Fixture();
        string before = target.GetOptiStatus();
        Assert.False(target.SetOptiStatus(strData, out var error));
        Assert.False(string.IsNullOrEmpty(error));
        // The bad part may be the last one, index 41, after 41 good ones, so the reader has to
        // check everything before it stores anything.
        Assert.Equal(before, target.GetOptiStatus());
    }

    /// <summary>
    /// Pairs a part index with a text that parses as a finite number but lies outside the field's
    /// range. For example, 3e38 still fits a single, so only a range check can refuse it.
    /// </summary>
    public static TheoryData<int, string> Absurd() => new()
    {
        { 32, "1e30" },                          // fire friendliness: a power of ten no hit survives
        { 35, "-1000" },
        { 16, "1000000" },                       // water resistance
        { 1, new string('7', 4000) },            // power of 4000 digits
        { 26, "-" + new string('7', 401) },      // battle power one digit past the limit
        { 24, "-5" },                            // attack speed
        { 25, "1e9" },                           // move speed
        { 18, "3e38" },                          // crit rate
        { 39, "-3e38" },
        { 5, "1e300" },                          // skill power
        { 28, "1.79E+308" },                     // boss attack power
        { 10, "1e20" },                          // defense
    };

    [Theory]
    [MemberData(nameof(Absurd))]
    public void A_value_no_character_has_is_refused_whole(int iPart, string strValue)
    {
        var target = Fixture();
        string before = target.GetOptiStatus();
        var parts = before.Split('$');
        parts[iPart] = strValue;
        Assert.False(target.SetOptiStatus(string.Join('$', parts), out var error));
        // The error must name the part by its zero-based index, the same index used to split the
        // text.
        Assert.Contains("part " + iPart.ToString(CultureInfo.InvariantCulture), error);
        Assert.Equal(before, target.GetOptiStatus());
    }

    [Fact]
    public void The_largest_values_the_reader_takes_read_back()
    {
        var parts = Fixture().GetOptiStatus().Split('$');
        // The digit limit is inclusive: that many nines, which is 10^n - 1, must still be read.
        parts[1] = new string('9', G_CharacterStatus.m_iSnapshotMaxDigits);
        parts[32] = "100";
        parts[24] = "0";
        // Negative rates are accepted down to at least -100, so the range is not simply zero and
        // up.
        parts[18] = "-100";
        var target = new G_CharacterStatus();
        Assert.True(target.SetOptiStatus(string.Join('$', parts), out var error), error);
        Assert.Equal(BigInteger.Pow(10, G_CharacterStatus.m_iSnapshotMaxDigits) - 1, target.a_iPower);
        Assert.Equal(100f, target.a_fFireFriendly);
    }

    /// <summary>
    /// Writer and reader have to agree on the ranges: the writer brings wild stats inside them,
    /// since the reader would refuse its text otherwise.
    /// </summary>
    [Fact]
    public void What_the_writer_writes_of_extreme_stats_the_reader_takes_back()
    {
        var source = Fixture();
        source.m_iPower = BigInteger.Pow(10, 10_000);
        source.m_iMaxHP = -BigInteger.Pow(10, 5_000);
        // Rounded to 15 digits, the largest double becomes a text above the double range, so it
        // can't be written as it stands.
        source.m_fSkillPower = double.MaxValue;
        source.m_fBossAttackPower = double.MaxValue;
        source.m_fNormalAttackPower = -double.MaxValue;
        source.m_fCritRate = float.MaxValue;
        source.m_fAttackSpeed = -5f;
        source.m_fFireFriendly = float.NaN;
        source.m_fWaterResistance = float.PositiveInfinity;

        string written = source.GetOptiStatus();

        var target = new G_CharacterStatus();
        Assert.True(target.SetOptiStatus(written, out var error), error);
        // Field 26 is recomputed at each write; every other field comes back as written.
        var again = target.GetOptiStatus().Split('$');
        var first = written.Split('$');
        for (int i = 0; i < first.Length; i++)
            if (i != 26) Assert.Equal(first[i], again[i]);
        // Too many digits become the largest number of the allowed length, with the sign kept, as
        // the HP below shows.
        Assert.Equal(BigInteger.Pow(10, G_CharacterStatus.m_iSnapshotMaxDigits) - 1, target.a_iPower);
        Assert.Equal(-(BigInteger.Pow(10, G_CharacterStatus.m_iSnapshotMaxDigits) - 1), target.a_iMaxHP);
        // A speed of -5 is written as 0, and so is the NaN friendliness.
        Assert.Equal(0f, target.a_fAttackSpeed);
        Assert.Equal(0f, target.a_fFireFriendly);
        Assert.True(double.IsFinite(target.a_fBossAttackPower));
    }
}
