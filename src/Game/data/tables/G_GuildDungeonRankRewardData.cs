/*
 * Extends a score-ranked tier with two separate rewards, read in the LoadRewards override. Passing
 * itself as the type argument gives this class its own copy of any static state in the generic
 * base, apart from the floating island tiers.
 */
namespace Game.Data;

/// <summary>A guild (dimension) dungeon tier: the currency it grants and the guild points it contributes.</summary>
public sealed class G_GuildDungeonRankRewardData : G_ScoreRankRewardData<G_GuildDungeonRankRewardData>
{
    public const string m_strKEY_CURRENCY_TYPE = "CURRENCY_TYPE";
    public const string m_strKEY_COUNT = "COUNT";
    public const string m_strKEY_GUILD_AMOUNT = "GUILD_AMOUNT";

    private GT_CurrencyType m_eCurrencyType;
    private BigInteger m_iCount = BigInteger.Zero;
    /// <summary>
    /// Limited to the int range, unlike the BigInteger currency count.
    /// </summary>
    private int m_iGuildAmount;

    public GT_CurrencyType a_eCurrencyType => m_eCurrencyType;

    public BigInteger a_iCount => m_iCount;

    public int a_iGuildAmount => m_iGuildAmount;

    protected override void LoadRewards(G_JsonRow node)
    {
        m_eCurrencyType = ReadCurrencyType(node, m_strKEY_CURRENCY_TYPE);
        m_iCount = ReadBigInteger(node, m_strKEY_COUNT);
        m_iGuildAmount = G_JSONCtrl.GetINT(node, m_strKEY_GUILD_AMOUNT, 0);
    }
}
