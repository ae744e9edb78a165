namespace Game.Data;

/// <summary>
/// The rows of one table slot: by ID for every slot, and by text key for the localised-text slot, whose
/// ten sheets add up in the text map.
/// </summary>
public sealed class G_GlobalDataTable
{
    private readonly Dictionary<int, G_GlobalDataClass> m_vTable = new();
    private readonly Dictionary<string, G_GlobalDataClass> m_vTextTable = new(StringComparer.Ordinal);

    /// <summary>
    /// A row that failed while loading (slot, index in its sheet, what it threw). The game shows nothing for
    /// such a row; the design-data check listens here to say which row of which sheet was dropped.
    /// </summary>
    private static readonly Engine.RuntimeLocal<Action<GT_DataTable, int, Exception>?> RowDroppedLocal = new();
    internal static event Action<GT_DataTable, int, Exception>? RowDropped
    {
        add => RowDroppedLocal.Value += value;
        remove => RowDroppedLocal.Value -= value;
    }

    /// <summary>Kept for every game of the process that loads the same files: nothing may change it any more.</summary>
    public bool a_bShared { get; private set; }

    internal void MarkShared() => a_bShared = true;

    private void CheckWritable()
    {
        if (a_bShared) throw new InvalidOperationException("A design table shared by every game of the process cannot change");
    }

    /// <summary>Empties the ID map and reads every row of the sheet; a missing sheet leaves the table empty.</summary>
    public void Load(JsonNode? vSheet, GT_DataTable eType)
    {
        CheckWritable();
        m_vTable.Clear();
        if (vSheet is not JsonArray rows) return;
        for (int i = 0; i < rows.Count; i++) LoadRow(G_JsonRow.FromNode(rows[i]), eType, i);
    }

    /// <summary>
    /// Reads one row of a sheet (the <paramref name="iIndex"/>th) into the table. The loader empties the ID map
    /// first (<see cref="ClearTable"/>) and hands the rows over in sheet order, over as many frames as it needs.
    /// </summary>
    public void LoadRow(G_JsonRow vRow, GT_DataTable eType, int iIndex)
    {
        CheckWritable();
        var row = G_GlobalDataClass.CreateTableData(eType);
        if (row is null) return;
        // A row that throws is dropped and the sheet goes on, texts included: one bad text row must not
        // stop the whole start-up.
        try
        {
            if (eType == GT_DataTable.Text)
            {
                row.Load(vRow, out var strKey);
                row.AddTextData(this, strKey);
            }
            else
            {
                row.Load(vRow);
                row.AddData(this);
            }
        }
        catch (Exception e)
        {
            RowDroppedLocal.Value?.Invoke(eType, iIndex, e);
        }
    }

    /// <summary>Empties the ID map; the text map stays.</summary>
    public void ClearTable()
    {
        CheckWritable();
        m_vTable.Clear();
    }

    public void AddData(G_GlobalDataClass vData)
    {
        CheckWritable();
        m_vTable[vData.a_iID] = vData;
    }

    public void AddTextData(G_GlobalDataClass vData, string strKey)
    {
        CheckWritable();
        m_vTextTable[strKey] = vData;
    }

    public T? GetData<T>(int iID) where T : G_GlobalDataClass =>
        m_vTable.TryGetValue(iID, out var row) ? row as T : null;

    public T? GetData<T>(string? strKey) where T : G_GlobalDataClass =>
        strKey is not null && m_vTextTable.TryGetValue(strKey, out var row) ? row as T : null;

    public Dictionary<int, G_GlobalDataClass> GetTable() => m_vTable;

    public Dictionary<string, G_GlobalDataClass> GetTextTable() => m_vTextTable;
}
