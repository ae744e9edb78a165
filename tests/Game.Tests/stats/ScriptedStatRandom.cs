namespace Game.Tests.Stats;

/// <summary>Hands out scripted rolls; the spread is the lower bound, the upper bound or none, as set.</summary>
internal sealed class ScriptedStatRandom(params float[] rolls) : IStatRandom
{
    private readonly Queue<float> _rolls = new(rolls);

    public int SpreadSide { get; set; }

    public float Roll() => _rolls.Count > 0 ? _rolls.Dequeue() : 1f;

    public BigInteger Spread(BigInteger biMin, BigInteger biMax) => SpreadSide < 0 ? biMin : SpreadSide > 0 ? biMax : BigInteger.Zero;
}
