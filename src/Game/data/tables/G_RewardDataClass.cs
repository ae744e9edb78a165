namespace Game.Data;

/// <summary>
/// One row of a reward ID: a currency or an item and its amount. The rows of ratio group 0 are always given;
/// every other group gives one of its rows, drawn by weight.
/// </summary>
public sealed class G_RewardDataClass : G_GlobalDataClass
{
    public const string m_strKEY_REWARD_ID = "REWARD_ID";
    public const string m_strKEY_RATIO_GROUP = "RATIO_GROUP";
    public const string m_strKEY_RATIO = "RATIO";
    public const string m_strKEY_TYPE = "TYPE";
    public const string m_strKEY_VALUE = "VALUE";
    public const string m_strKEY_COUNT = "COUNT";

    /// <summary>Row type of a currency reward; 2 is an item.</summary>
    public const int m_iTypeCurrency = 1;
    public const int m_iTypeItem = 2;

    /// <summary>Reward ID to its groups (in the order they first occur) and each group's rows in sheet order.</summary>
    private static readonly G_DesignIndex<Dictionary<int, Dictionary<int, List<G_RewardDataClass>>>> s_vIdxdicRewardData = new();
    private static Dictionary<int, Dictionary<int, List<G_RewardDataClass>>> m_dicRewardData => s_vIdxdicRewardData.Value;

    private int m_iRewardID;
    private int m_iRatioGroup;
    private int m_iRatio;
    private int m_iType;
    private int m_iValue;
    private BigInteger m_iCount = BigInteger.Zero;

    static G_RewardDataClass() => G_GlobalDataMGR.RegisterStaticIndex(static () => m_dicRewardData.Clear());

    /// <summary>A uniform integer from 0 to the given total minus 1: the engine's shared generator, scripted in tests.</summary>
    private static readonly Engine.RuntimeLocal<Func<long, long>> DrawSourceLocal = new(() => DrawUniform);
    internal static Func<long, long> DrawSource
    {
        get => DrawSourceLocal.Value;
        set => DrawSourceLocal.Value = value;
    }

    public int a_iRewardID => m_iRewardID;

    public int a_iRatioGroup => m_iRatioGroup;

    public int a_iRatio => m_iRatio;

    /// <summary>1 currency, 2 item.</summary>
    public int a_iType => m_iType;

    /// <summary>The currency type (type 1) or the item ID (type 2).</summary>
    public int a_iValue => m_iValue;

    public BigInteger a_iCount => m_iCount;

    public bool IsCurrencyReward() => m_iType == m_iTypeCurrency;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_iRewardID = G_JSONCtrl.GetINT(node, m_strKEY_REWARD_ID, 0);
        m_iRatioGroup = G_JSONCtrl.GetINT(node, m_strKEY_RATIO_GROUP, 0);
        m_iRatio = G_JSONCtrl.GetINT(node, m_strKEY_RATIO, 0);
        m_iType = G_JSONCtrl.GetINT(node, m_strKEY_TYPE, 0);
        m_iValue = G_JSONCtrl.GetINT(node, m_strKEY_VALUE, 0);
        m_iCount = ReadBigInteger(node, m_strKEY_COUNT);

        // Only a row that read completely is rolled.
        if (!m_dicRewardData.TryGetValue(m_iRewardID, out var groups))
            m_dicRewardData[m_iRewardID] = groups = new Dictionary<int, List<G_RewardDataClass>>();
        if (!groups.TryGetValue(m_iRatioGroup, out var rows)) groups[m_iRatioGroup] = rows = new List<G_RewardDataClass>();
        rows.Add(this);
    }

    /// <summary>The groups of a reward ID without a roll, or null.</summary>
    public static Dictionary<int, List<G_RewardDataClass>>? GetGroupedRewardList(int iRewardID) =>
        m_dicRewardData.GetValueOrDefault(iRewardID);

    /// <summary>Every row of a reward ID, group by group, without a roll; null when it has no rows.</summary>
    public static List<G_RewardDataClass>? GetAllRewardList(int iRewardID)
    {
        if (!m_dicRewardData.TryGetValue(iRewardID, out var groups) || groups.Count == 0) return null;
        var all = new List<G_RewardDataClass>();
        foreach (var rows in groups.Values) all.AddRange(rows);
        return all;
    }

    /// <summary>
    /// One roll of a reward ID: every row of group 0 and one drawn row of each other group; null when the reward ID
    /// has no rows. The equipment-costume summon draws in every group and leaves out costumes that can't grow.
    /// </summary>
    public static List<G_RewardDataClass>? GetReward(int iRewardID)
    {
        if (!m_dicRewardData.TryGetValue(iRewardID, out var groups) || groups.Count == 0) return null;
        var result = new List<G_RewardDataClass>();
        if (iRewardID == G_Constant.m_iEquipmentCostumeRewardID)
        {
            var eligible = new List<G_RewardDataClass>();
            foreach (var rows in groups.Values)
            {
                eligible.Clear();
                foreach (var row in rows)
                {
                    if (IsEligibleEquipmentCostumeRow(row)) eligible.Add(row);
                }
                var drawn = Draw(eligible);
                if (drawn is not null) result.Add(drawn);
            }
            return result;
        }

        foreach (var (group, rows) in groups)
        {
            if (group == 0)
            {
                result.AddRange(rows);
                continue;
            }
            var drawn = Draw(rows);
            if (drawn is not null) result.Add(drawn);
        }
        return result;
    }

    /// <summary>
    /// The weighted draw of the reward table: r is uniform over 0 to the total weight minus 1, and a row takes
    /// the draws from its running start up to its running start plus its weight, both included. The first row
    /// therefore also takes the draw at the end of its weight, and a group whose weights are all 0 gives its
    /// first row.
    /// </summary>
    private static G_RewardDataClass? Draw(List<G_RewardDataClass> rows)
    {
        if (rows.Count == 0) return null;
        long total = 0;
        foreach (var row in rows) total += row.m_iRatio;
        long r = total <= 0 ? 0 : DrawSource(total);
        long s = 0;
        foreach (var row in rows)
        {
            if (r >= s && r <= s + row.m_iRatio) return row;
            s += row.m_iRatio;
        }
        return null;
    }

    private static long DrawUniform(long total)
    {
        if (total <= int.MaxValue) return EngineRandom.Range(0, (int)total);
        // Weights that add up past 32 bits: 62 random bits, folded onto the total.
        ulong bits = ((ulong)(uint)EngineRandom.Range(0, int.MaxValue) << 31) | (uint)EngineRandom.Range(0, int.MaxValue);
        return (long)(bits % (ulong)total);
    }

    // The VALUE is taken as an item ID whatever the row's type: only equipment-costume items are ever left out.
    private static bool IsEligibleEquipmentCostumeRow(G_RewardDataClass row)
    {
        var item = G_ItemDataClass.GetItem(row.m_iValue);
        if (item is null || item.a_iType != (int)GT_ItemType.EquipmentCostume) return true;
        var costume = G_GlobalDataMGR.a_instance.GetData<G_CharacterEquipmentCostumeData>(
            GT_DataTable.CharacterEquipmentCostume, item.a_iValue);
        return costume is not null && Game.Player.G_UserCharEquipData.CanCostumeGrow(costume);
    }
}
