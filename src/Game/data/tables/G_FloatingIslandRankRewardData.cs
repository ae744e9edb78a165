/*
 * Adds one currency and its amount to a score-ranked tier, filled in by overriding the LoadRewards
 * hook of the generic base; the amount is a BigInteger, so it can pass the int range.
 */
namespace Game.Data;

/// <summary>A floating island tier.</summary>
public sealed class G_FloatingIslandRankRewardData : G_ScoreRankRewardData<G_FloatingIslandRankRewardData>
{
    public const string m_strKEY_CURRENCY_TYPE = "CURRENCY_TYPE";
    public const string m_strKEY_COUNT = "COUNT";

    private GT_CurrencyType m_eCurrencyType;
    private BigInteger m_iCount = BigInteger.Zero;

    public GT_CurrencyType a_eCurrencyType => m_eCurrencyType;

    public BigInteger a_iCount => m_iCount;

    protected override void LoadRewards(G_JsonRow node)
    {
        m_eCurrencyType = ReadCurrencyType(node, m_strKEY_CURRENCY_TYPE);
        m_iCount = ReadBigInteger(node, m_strKEY_COUNT);
    }
}
