namespace Game.Core;

public static class Comparison
{
    /// <summary>(a, b) when a &lt; b, otherwise (b, a).</summary>
    public static (float Min, float Max) GetMinMax(float a, float b) => a < b ? (a, b) : (b, a);

    public static int Bigger(int a, int b) => b < a ? a : b;

    public static int Smaller(int a, int b) => a < b ? a : b;
}
