namespace Game.Data;

public static partial class G_Constant
{
    // Cost of the n-th guild-mission reset of a day (index 0 = first reset).
    public static readonly int[] m_arrayGuildMissionResetCost = [250, 500, 750, 1000, 2000];

    // Guild points of the guild-mission rewards.
    public static readonly int[] m_arrayGuildMissionRewardPoint = [10, 20, 30, 40, 50, 100];

    // Guild-shop products by guild-shop level 1 to m_iGuildShopMaxLevel. Each level keeps the previous
    // level's products and inserts new ones, so the order here is the order the shop shows them in.
    public static readonly int[] m_arrayGuildShopProduct1 = [130000, 130019, 130001, 130012, 130014];
    public static readonly int[] m_arrayGuildShopProduct2 = [130000, 130019, 130001, 130012, 130014, 130002, 130003];
    public static readonly int[] m_arrayGuildShopProduct3 = [130000, 130019, 130001, 130012, 130014, 130002, 130003, 130004];
    public static readonly int[] m_arrayGuildShopProduct4 = [130000, 130019, 130001, 130012, 130014, 130002, 130003, 130004, 130005];
    public static readonly int[] m_arrayGuildShopProduct5 =
        [130000, 130019, 130001, 130012, 130014, 130002, 130003, 130004, 130005, 130006, 130021, 130017];
    public static readonly int[] m_arrayGuildShopProduct6 =
        [130000, 130019, 130001, 130012, 130014, 130002, 130003, 130004, 130005, 130006, 130021, 130022, 130017, 130007];
    public static readonly int[] m_arrayGuildShopProduct7 =
    [
        130000, 130019, 130001, 130012, 130014, 130002, 130003, 130004, 130013, 130005, 130006, 130021, 130022, 130017,
        130007, 130008, 130016,
    ];
    public static readonly int[] m_arrayGuildShopProduct8 =
    [
        130000, 130019, 130001, 130012, 130014, 130002, 130003, 130004, 130013, 130018, 130005, 130006, 130021, 130022,
        130017, 130007, 130008, 130016, 130009,
    ];
    public static readonly int[] m_arrayGuildShopProduct9 =
    [
        130000, 130019, 130001, 130012, 130014, 130002, 130003, 130004, 130013, 130018, 130005, 130006, 130021, 130022,
        130017, 130007, 130008, 130016, 130009, 130020,
    ];
    public static readonly int[] m_arrayGuildShopProduct10 =
    [
        130000, 130019, 130001, 130012, 130014, 130002, 130003, 130004, 130013, 130018, 130005, 130006, 130021, 130022,
        130017, 130007, 130008, 130016, 130009, 130020, 130011,
    ];
}
