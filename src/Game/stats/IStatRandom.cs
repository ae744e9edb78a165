namespace Game.Stats;

/// <summary>The draws of the combat formulas: the critical and guard rolls and the damage spread.</summary>
public interface IStatRandom
{
    /// <summary>A uniform number between 0 and 1, both ends possible.</summary>
    float Roll();

    /// <summary>A random big integer between the bounds.</summary>
    BigInteger Spread(BigInteger biMin, BigInteger biMax);

    /// <summary>
    /// The same draw on 128-bit bounds: true with the value in <paramref name="wide"/>, or false with it in
    /// <paramref name="big"/> when it does not fit 127 bits. Sources that only draw big integers need not
    /// implement it; the engine's source draws without allocating.
    /// </summary>
    bool SpreadWide(Int128 iMin, Int128 iMax, out Int128 wide, out BigInteger big)
    {
        big = Spread(iMin, iMax);
        if (big.GetBitLength() < 127)
        {
            wide = (Int128)big;
            return true;
        }
        wide = 0;
        return false;
    }
}

/// <summary>The engine's shared generator, or the process generator when no engine runs.</summary>
public sealed class G_EngineStatRandom : IStatRandom
{
    public static readonly G_EngineStatRandom s_vInstance = new();

    public float Roll() => Runtime.HasCurrent ? EngineRandom.Range(0f, 1f) : (float)Random.Shared.NextDouble();

    public BigInteger Spread(BigInteger biMin, BigInteger biMax) => G_Object.RandomWIthBigInteger(biMin, biMax);

    public bool SpreadWide(Int128 iMin, Int128 iMax, out Int128 wide, out BigInteger big) =>
        G_Object.RandomWithInt128(iMin, iMax, out wide, out big);
}
