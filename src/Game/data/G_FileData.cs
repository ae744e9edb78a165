namespace Game.Data;

/// <summary>One design file: its name under "TableDatas/" and its sheets in reading order, each with its slot.</summary>
public sealed class G_FileData
{
    public G_FileData(string strFileName, string[] strTableNames, GT_DataTable[] eTypes)
    {
        if (strTableNames.Length != eTypes.Length)
            throw new ArgumentException("Every sheet needs exactly one table slot", nameof(eTypes));
        a_strFileName = strFileName;
        a_strTableNames = strTableNames;
        a_eTypes = eTypes;
    }

    public string a_strFileName { get; }

    public IReadOnlyList<string> a_strTableNames { get; }

    public IReadOnlyList<GT_DataTable> a_eTypes { get; }
}
