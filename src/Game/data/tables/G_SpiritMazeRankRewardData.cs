/*
 * Holds the rewards of one spirit maze tier. It overrides LoadRewards instead of Load, so it reads
 * only the reward columns and leaves the rest of the row to the G_ScoreRankRewardData base, which
 * also supplies the reading helpers.
 */
namespace Game.Data;

/// <summary>
/// A spirit maze tier: COUNT of each of its four currencies, and the additive count of the one that matches the
/// maze's element.
/// </summary>
public sealed class G_SpiritMazeRankRewardData : G_ScoreRankRewardData<G_SpiritMazeRankRewardData>
{
    public const string m_strKEY_CURRENCY_TYPE_1 = "CURRENCY_TYPE_1";
    public const string m_strKEY_CURRENCY_TYPE_2 = "CURRENCY_TYPE_2";
    public const string m_strKEY_CURRENCY_TYPE_3 = "CURRENCY_TYPE_3";
    public const string m_strKEY_CURRENCY_TYPE_4 = "CURRENCY_TYPE_4";
    public const string m_strKEY_COUNT = "COUNT";
    public const string m_strKEY_ADDITIVE_CURRENCY_COUNT = "ADDITIVE_CURRENCY_COUNT";

    private GT_CurrencyType m_eCurrencyType1;
    private GT_CurrencyType m_eCurrencyType2;
    private GT_CurrencyType m_eCurrencyType3;
    private GT_CurrencyType m_eCurrencyType4;
    /// <summary>
    /// BigInteger has no fixed upper limit, so a count may go beyond the range of long.
    /// </summary>
    private BigInteger m_iCount = BigInteger.Zero;
    /// <summary>
    /// Only the amount is stored; nothing here decides which of the four currencies matches the
    /// maze's element.
    /// </summary>
    private BigInteger m_iAdditiveCount = BigInteger.Zero;

    public GT_CurrencyType a_eCurrencyType1 => m_eCurrencyType1;

    public GT_CurrencyType a_eCurrencyType2 => m_eCurrencyType2;

    public GT_CurrencyType a_eCurrencyType3 => m_eCurrencyType3;

    public GT_CurrencyType a_eCurrencyType4 => m_eCurrencyType4;

    public BigInteger a_iCount => m_iCount;

    public BigInteger a_iAdditiveCount => m_iAdditiveCount;

    protected override void LoadRewards(G_JsonRow node)
    {
        m_eCurrencyType1 = ReadCurrencyType(node, m_strKEY_CURRENCY_TYPE_1);
        m_eCurrencyType2 = ReadCurrencyType(node, m_strKEY_CURRENCY_TYPE_2);
        m_eCurrencyType3 = ReadCurrencyType(node, m_strKEY_CURRENCY_TYPE_3);
        m_eCurrencyType4 = ReadCurrencyType(node, m_strKEY_CURRENCY_TYPE_4);
        // One column serves all four currencies, so changing COUNT in the table changes the reward
        // of each of them.
        m_iCount = ReadBigInteger(node, m_strKEY_COUNT);
        m_iAdditiveCount = ReadBigInteger(node, m_strKEY_ADDITIVE_CURRENCY_COUNT);
    }
}
