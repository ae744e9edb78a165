namespace Game.Player;

/// <summary>
/// One thing the player receives: a currency or an item and an amount (in mail also a shop product or an
/// operator action). Reward lists are built from reward IDs and summon draws by the class-level builders and
/// granted by <see cref="G_UserDataMGR.OnGiveReward"/>.
/// </summary>
public sealed partial class G_SimpleRewardInfo
{
    public const int m_iTypeCurrency = 1;
    public const int m_iTypeItem = 2;
    public const int m_iTypeShopProduct = 3;
    public const int m_iTypeOperatorAction = 4;

    /// <summary>1 currency, 2 item, 3 shop product, 4 operator action (3 and 4 only in mail).</summary>
    public int m_iType;
    /// <summary>The item kind of a mail item; 0 in every entry built from rewards.</summary>
    public int m_iSubType;
    /// <summary>The currency type, item ID, product ID or action ID.</summary>
    public int m_iValue;
    public BigInteger m_iCount;

    public G_SimpleRewardInfo()
    {
    }

    public G_SimpleRewardInfo(int iType, int iValue, BigInteger iCount)
    {
        m_iType = iType;
        m_iValue = iValue;
        m_iCount = iCount;
    }
}
