using System.Numerics;
using Game.Core;

namespace Game.Stats;

/// <summary>
/// The stat aggregate of one character. This first form carries what the design tables read of it: the
/// item-gain stat and the fixed-point helpers that scale big integers by reals.
/// </summary>
public sealed partial class G_CharacterStatus : G_Object
{
    /// <summary>Fixed point of the real factors applied to big integers: seven decimals.</summary>
    private static readonly BigInteger s_biFixedPoint = new(10_000_000);

    /// <summary>Extra fraction of item drops (0.5 for +50 %).</summary>
    public float m_fGainItem;

    /// <summary>
    /// target x ratio with the ratio cut to seven decimals, truncated toward zero. A ratio too large for the
    /// fixed point falls back to its whole part; a ratio that is not a number throws
    /// <see cref="OverflowException"/> to the caller.
    /// </summary>
    public static BigInteger GetRatio(BigInteger target, double ratio)
    {
        double scaled = ratio * 10_000_000d;
        if (double.IsFinite(scaled)) return BigInteger.Divide(target * new BigInteger(scaled), s_biFixedPoint);
        return target * new BigInteger(ratio);
    }

    public static BigInteger GetRatio(BigInteger target, BigInteger ratio) => target * ratio;
}
