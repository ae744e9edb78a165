using TableBuilder;

namespace Game.Tests.Data;

/// <summary>
/// Some row classes index their rows in load order and later look them up as if that order ascended: the pass
/// steps of a group and track are walked step by step, the awakening's last row is its top level, an arena tier
/// is the first whose range holds the score (else the last), and a score-rank tier is the last threshold reached.
/// A sheet written out of order would load without a warning and hand out the wrong step or tier, so the shipped
/// sheets are checked here.
/// </summary>
public sealed class SheetOrderCheckTests
{
    private static readonly string TablesRoot =
        TableAssembler.OutputRoot(TableAssembler.FindRepositoryRoot(AppContext.BaseDirectory));

    /// <summary>File, sheet, the columns that split the rows into independent lists, and the column that must rise.</summary>
    public static readonly TheoryData<string, string, string, string> OrderedSheets = new()
    {
        { "Shop", "PassProduct", "GROUP_ID,TYPE", "LEVEL" },
        { "Character", "Awakening", "", "LEVEL" },
        { "Exp", "ArenaTier", "", "SCORE_MIN" },
        { "Reward", "DragonNestRank", "", "SCORE" },
        { "Reward", "GuildDungeonRank", "", "SCORE" },
        { "Reward", "AncientDungeonRank", "", "SCORE" },
        { "Reward", "SpiritMazeRank", "", "SCORE" },
        { "Reward", "FloatingIslandRank", "", "SCORE" },
        { "Reward", "WorldBossRank", "", "SCORE" },
    };

    [Theory]
    [MemberData(nameof(OrderedSheets))]
    public void Shipped_sheets_that_are_looked_up_in_order_are_sorted(string file, string sheet, string groupBy, string column)
    {
        var rows = LoadSheet(file, sheet);
        Assert.NotEmpty(rows);
        var faults = OrderFaults(rows, groupBy, column);
        Assert.True(faults.Count == 0, $"{file}/{sheet} out of order: " + string.Join("; ", faults));
    }

    [Fact]
    public void A_sheet_with_two_rows_swapped_fails_the_check()
    {
        var steps = LoadSheet("Shop", "PassProduct");
        int second = steps.FindIndex(r => Number(r["LEVEL"]) == 2);
        (steps[second - 1], steps[second]) = (steps[second], steps[second - 1]);
        Assert.Single(OrderFaults(steps, "GROUP_ID,TYPE", "LEVEL"));

        var tiers = LoadSheet("Exp", "ArenaTier");
        tiers.Add(tiers[0].DeepClone().AsObject());
        Assert.NotEmpty(OrderFaults(tiers, "", "SCORE_MIN"));
    }

    private static List<JsonObject> LoadSheet(string file, string sheet)
    {
        var root = JsonNode.Parse(File.ReadAllText(Path.Combine(TablesRoot, file + ".json")))!.AsObject();
        return root[sheet]!.AsArray().Select(r => r!.AsObject()).ToList();
    }

    /// <summary>Every row whose column does not rise strictly above the previous row of its list.</summary>
    private static List<string> OrderFaults(List<JsonObject> rows, string groupBy, string column)
    {
        var keys = groupBy.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var last = new Dictionary<string, BigInteger>();
        var faults = new List<string>();
        foreach (var row in rows)
        {
            var list = string.Join("/", keys.Select(k => Number(row[k]).ToString(CultureInfo.InvariantCulture)));
            var value = Number(row[column]);
            if (last.TryGetValue(list, out var previous) && value <= previous)
                faults.Add($"ID {row["ID"]}: {column} {value} after {previous}");
            last[list] = value;
        }
        return faults;
    }

    // Big-integer columns are written as decimal strings, the others as numbers.
    private static BigInteger Number(JsonNode? cell) => cell!.GetValueKind() == System.Text.Json.JsonValueKind.String
        ? BigInteger.Parse(cell.GetValue<string>(), CultureInfo.InvariantCulture)
        : new BigInteger(cell.GetValue<long>());
}
