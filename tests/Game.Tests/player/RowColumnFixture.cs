namespace Game.Tests.player;

/// <summary>Design rows put straight into the design-data manager, and server rows as column lookups.</summary>
internal static class RowColumnFixture
{
    /// <summary>A fresh design-data manager with empty tables; call after the host is created.</summary>
    public static void ResetDesignData()
    {
        G_GlobalDataMGR.ResetInstanceForTests();
        G_GlobalDataMGR.a_instance.Initalize();
    }

    /// <summary>Loads the rows (a JSON array of row objects) into the table slot, as the loader would.</summary>
    public static void AddRows(GT_DataTable eSlot, string rowsJson)
    {
        var table = G_GlobalDataMGR.a_instance.GetTableData(eSlot)!;
        foreach (var node in JsonNode.Parse(rowsJson)!.AsArray())
        {
            var row = G_GlobalDataClass.CreateTableData(eSlot)!;
            row.Load(node);
            row.AddData(table);
        }
    }

    /// <summary>The costumes 1 and 7 and the jinnies 11 (stat 2, special 3) and 12 (stat 4, special 1).</summary>
    public static void AddCharacterRows()
    {
        AddRows(GT_DataTable.CharacterCostume, """[{"ID":1,"BUY_COST":"0","GLOBAL_BUY_COST":"0","POTENTIAL_BUY_COST":"0"},{"ID":7,"BUY_COST":"0","GLOBAL_BUY_COST":"0","POTENTIAL_BUY_COST":"0"}]""");
        AddRows(GT_DataTable.CharacterJinny, """
            [{"ID":11,"GRADE":2,"STAT_TYPE":2,"EQUIP_VALUE":10,"HOLDING_VALUE":2,"SPECIAL_STAT_TYPE":3},
             {"ID":12,"GRADE":4,"STAT_TYPE":4,"EQUIP_VALUE":5,"HOLDING_VALUE":1.5,"SPECIAL_STAT_TYPE":1}]
            """);
    }

    /// <summary>A downloaded row: the written columns, with some set to a text (or removed, for null).</summary>
    public static JsonObject Row(JsonObject columns, params (string Column, string? Text)[] changes)
    {
        var row = (JsonObject)columns.DeepClone();
        foreach (var (name, text) in changes)
        {
            if (text is null) row.Remove(name);
            else row[name] = text;
        }
        return row;
    }

    public static string Text(JsonObject columns, string column) => columns[column]!.GetValue<string>();
}

/// <summary>The engine log's errors while it lives.</summary>
internal sealed class ErrorCapture : IDisposable
{
    private readonly bool _printed = Log.PrintToConsole;

    public ErrorCapture()
    {
        Log.PrintToConsole = false;
        Log.MessageLogged += OnLog;
    }

    public List<string> Errors { get; } = new();

    private void OnLog(LogLevel level, string text)
    {
        if (level == LogLevel.Error) Errors.Add(text);
    }

    public void Dispose()
    {
        Log.MessageLogged -= OnLog;
        Log.PrintToConsole = _printed;
    }
}
