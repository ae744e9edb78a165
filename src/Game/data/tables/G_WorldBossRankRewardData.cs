/*
 * Holds the rewards of one world boss tier, filled through the LoadRewards override while the
 * G_ScoreRankRewardData base deals with the rest of the row.
 */
namespace Game.Data;

/// <summary>A world boss tier: two currencies, each with its own count.</summary>
public sealed class G_WorldBossRankRewardData : G_ScoreRankRewardData<G_WorldBossRankRewardData>
{
    public const string m_strKEY_CURRENCY_TYPE_1 = "CURRENCY_TYPE_1";
    public const string m_strKEY_TYPE_1_COUNT = "TYPE_1_COUNT";
    public const string m_strKEY_CURRENCY_TYPE_2 = "CURRENCY_TYPE_2";
    public const string m_strKEY_TYPE_2_COUNT = "TYPE_2_COUNT";

    private GT_CurrencyType m_eCurrencyType1;
    private BigInteger m_iCount1 = BigInteger.Zero;
    private GT_CurrencyType m_eCurrencyType2;
    private BigInteger m_iCount2 = BigInteger.Zero;

    public GT_CurrencyType a_eCurrencyType1 => m_eCurrencyType1;

    public BigInteger a_iCount1 => m_iCount1;

    public GT_CurrencyType a_eCurrencyType2 => m_eCurrencyType2;

    public BigInteger a_iCount2 => m_iCount2;

    protected override void LoadRewards(G_JsonRow node)
    {
        // Each currency is read together with its own count column. The column names number the
        // pairs, so type 1 must stay with TYPE_1_COUNT and type 2 with TYPE_2_COUNT.
        m_eCurrencyType1 = ReadCurrencyType(node, m_strKEY_CURRENCY_TYPE_1);
        m_iCount1 = ReadBigInteger(node, m_strKEY_TYPE_1_COUNT);
        m_eCurrencyType2 = ReadCurrencyType(node, m_strKEY_CURRENCY_TYPE_2);
        m_iCount2 = ReadBigInteger(node, m_strKEY_TYPE_2_COUNT);
    }
}
