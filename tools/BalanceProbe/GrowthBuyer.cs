using Game.Stats;
using Game.UI;

namespace BalanceProbe;

/// <summary>
/// Spends the wallet the way a careful player would: among the stat levels the stat page offers (open tab,
/// lock met, below the maximum, affordable in gold or WOG), buys the one that raises battle power most per unit
/// of its price, through the player rows' own operations, until nothing affordable raises it any more.
/// </summary>
public sealed class GrowthBuyer
{
    /// <summary>The currencies the probe spends: gold and the stones (WOG) monsters drop.</summary>
    private static readonly GT_CurrencyType[] Spent = [GT_CurrencyType.Gold, GT_CurrencyType.WOG];

    private const int MaxPurchasesPerCall = 500;

    private readonly List<G_CharacterStatData> _rows;
    private readonly Dictionary<int, G_CharacterStatData> _byId;

    public GrowthBuyer()
    {
        _rows = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.CharacterStat)!.GetTable().Values.OfType<G_CharacterStatData>()
            .Where(r => Spent.Contains(r.a_eCostType)).OrderBy(r => r.a_iID).ToList();
        _byId = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.CharacterStat)!.GetTable().Values.OfType<G_CharacterStatData>().ToDictionary(r => r.a_iID);
    }

    public int Purchases { get; private set; }

    /// <summary>Gold paid for growth so far.</summary>
    public BigInteger GoldSpent { get; private set; }

    /// <summary>The price of the gold-paid level the buyer would take next, affordable or not (0 when none raises battle power).</summary>
    public BigInteger NextGoldCost(G_CharacterStatus status) => Best(status, r => r.a_eCostType == GT_CurrencyType.Gold, affordableOnly: false).Price;

    /// <summary>Levels bought per stat type, for the report.</summary>
    public IEnumerable<(GT_StatType Type, int Level)> Levels()
    {
        var stats = G_UserDataMGR.a_instance.a_vUserCharStatData;
        return _rows.Select(r => (r.a_eType, stats.GetStatLevel(r.a_eType))).Where(x => x.Item2 > 0);
    }

    // The offered level with the most battle power per unit of price.
    private (G_CharacterStatData? Row, BigInteger Price) Best(G_CharacterStatus status, Func<G_CharacterStatData, bool> filter, bool affordableOnly)
    {
        var users = G_UserDataMGR.a_instance;
        var wallet = users.a_vUserCurrencyData;
        var stats = users.a_vUserCharStatData;
        var power = status.GetBattlePower();
        G_CharacterStatData? pick = null;
        BigInteger pickPrice = 0;
        double pickValue = double.NegativeInfinity;
        foreach (var row in _rows)
        {
            if (!filter(row) || !IsOffered(row, stats)) continue;
            int level = stats.GetStatLevel(row.a_eType);
            var price = G_StatLevelPrice.GetCost(row.a_eType, level);
            if (price <= 0 || (affordableOnly && wallet.GetCurrencyAmount(row.a_eCostType) < price)) continue;
            // Try the next level on the aggregate, read the power, put the stored level back.
            status.UpdateStatStatus(row, level + 1);
            var gain = status.GetBattlePower() - power;
            status.UpdateStatStatus(row, 0);
            if (gain <= 0) continue;
            double value = BigInteger.Log(gain) - BigInteger.Log(price);
            if (value > pickValue) (pick, pickPrice, pickValue) = (row, price, value);
        }
        return (pick, pickPrice);
    }

    /// <summary>Buys the best levels the wallet affords; returns how many were bought.</summary>
    public int Spend(G_CharacterStatus status)
    {
        var users = G_UserDataMGR.a_instance;
        var wallet = users.a_vUserCurrencyData;
        var stats = users.a_vUserCharStatData;
        int bought = 0;
        while (bought < MaxPurchasesPerCall)
        {
            var (pick, price) = Best(status, static _ => true, affordableOnly: true);
            if (pick is null) break;
            wallet.UpdateCurrency(pick.a_eCostType, -price, null, false);
            stats.SetStatLevel(pick.a_eType, stats.GetStatLevel(pick.a_eType) + 1);
            status.UpdateStatStatus(pick, 0);
            if (pick.a_eCostType == GT_CurrencyType.Gold) GoldSpent += price;
            bought++;
        }
        Purchases += bought;
        return bought;
    }

    // The stat page's tab and cell locks: tab 2 after SoulCritPower's maximum, tab 3 in the demon world after
    // AscendCritPower's maximum; a cell after its lock row's stat reaches the lock value.
    private bool IsOffered(G_CharacterStatData row, G_UserCharStatData stats)
    {
        if (stats.GetStatLevel(row.a_eType) >= row.a_iMaxLevel) return false;
        bool tabOpen = row.a_iTabType switch
        {
            2 => _byId.TryGetValue(16, out var soul) && stats.GetStatLevel(soul.a_eType) >= soul.a_iMaxLevel,
            3 => G_UserDataMGR.a_instance.a_vUserGameStatusData.a_iStageContentsID > 999999
                 && _byId.TryGetValue(25, out var ascend) && stats.GetStatLevel(ascend.a_eType) >= ascend.a_iMaxLevel,
            _ => true,
        };
        if (!tabOpen) return false;
        if (row.a_iLockType == 0) return true;
        return _byId.TryGetValue(row.a_iLockType, out var lockRow) && stats.GetStatLevel(lockRow.a_eType) >= row.a_iLockValue;
    }
}
