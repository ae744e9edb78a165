/*
 * Times damage and text work on big integers. Setup builds one status for each digit count, and
 * the three damage benchmarks call its formulas with fixed arguments. The text benchmarks format
 * one constant value. Each benchmark returns its result, so BenchmarkDotNet consumes it and the
 * work cannot be optimised away.
 */
using BenchmarkDotNet.Attributes;

namespace Game.Benchmarks;

/// <summary>The three damage formulas at a power of 3, 30 and 300 digits (rolls from the process generator).</summary>
[MemoryDiagnoser]
public class CombatFormulaBenchmark
{
    private G_CharacterStatus _status = null!;
    private BigInteger _monsterPower;

    [Params(3, 30, 300)]
    public int Digits { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        // A 7 followed by Digits - 1 threes gives exactly the wanted length: 3 digits make 733, so
        // the crit powers run from 1466 to 4398.
        var power = BigInteger.Parse("7" + new string('3', Digits - 1), System.Globalization.CultureInfo.InvariantCulture);
        // The crit and guard rates lie strictly between 0 and 1, so the rolls can go either way
        // and a measurement averages over the outcomes.
        _status = new G_CharacterStatus
        {
            m_iPower = power,
            m_iCritPower = power * 2,
            m_iSuperCritPower = power * 3,
            m_iUltraCritPower = power * 4,
            m_iSoulCritPower = power * 5,
            m_iAscendCritPower = power * 6,
            m_fCritRate = 0.5f,
            m_fSuperCritRate = 0.3f,
            m_fUltraCritRate = 0.2f,
            m_fSoulCritRate = 0.1f,
            m_fAscendCritRate = 0.05f,
            m_fDefensePenetration = 0.25f,
            m_fSkillPower = 1.5f,
            m_fFireSkillPower = 0.4f,
            m_fFireFriendly = 1.5f,
            m_fGuardRate = 0.3f,
            m_fGuardDefense = 0.2f,
            m_fDefense = 0.1f,
            m_fFireResistance = 0.2f,
        };
        _monsterPower = power;
    }

    [Benchmark]
    public BigInteger FinalDamage() => _status.GetFinalDamage(out _, 0.1f);

    [Benchmark]
    public BigInteger FinalSkillDamage() =>
        _status.GetFinalSkillDamage(out _, GT_Element.Fire, GT_Element.Nature, 2.5f, 0.1f, 0.3f);

    [Benchmark]
    public BigInteger FinalHitDamage() => _status.GetFinalHitDamage(out _, _monsterPower, GT_Element.Fire, 0.1f, 0f);
}

/// <summary>The display text of a 300-digit value, in both unit systems.</summary>
[MemoryDiagnoser]
public class LargeValueBenchmark
{
    /// <summary>
    /// One 4 and 299 ones make 300 digits, parsed once outside the measured calls.
    /// </summary>
    private readonly BigInteger _value = BigInteger.Parse("4" + new string('1', 299), System.Globalization.CultureInfo.InvariantCulture);

    [Benchmark]
    public string Global() => G_Calculator.GetLargeValue(_value, false);

    [Benchmark]
    public string Korean() => G_Calculator.GetLargeValue(_value, true);
}
