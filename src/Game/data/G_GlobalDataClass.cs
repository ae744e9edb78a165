namespace Game.Data;

/// <summary>
/// The base of every design row, keyed by its integer "ID". Row classes override <see cref="Load(G_JsonRow)"/>,
/// call the base first and then read their own columns: integers and floats through <see cref="G_JSONCtrl"/>
/// (default and a warning when a cell is bad), big integers, strict doubles and dates through the strict
/// readers below, which throw so that the loader drops the row.
/// </summary>
public abstract partial class G_GlobalDataClass
{
    public const string m_strKEY_ID = "ID";

    /// <summary>The game's server clock runs this many hours ahead of UTC.</summary>
    private const int ServerClockOffsetHours = 9;

    protected int m_iID;

    public int a_iID => m_iID;

    public virtual void AddData(G_GlobalDataTable vTable) => vTable.AddData(this);

    /// <summary>Text rows are kept only with an ID above 0 and a key.</summary>
    public virtual void AddTextData(G_GlobalDataTable vTable, string? strKey)
    {
        if (m_iID > 0 && !string.IsNullOrEmpty(strKey)) vTable.AddTextData(this, strKey);
    }

    public virtual void Load(G_JsonRow node) => m_iID = G_JSONCtrl.GetINT(node, m_strKEY_ID, 0);

    /// <summary>The text-row form: reads "ID" and gives the key the row is stored under.</summary>
    public virtual void Load(G_JsonRow node, out string? strKey)
    {
        m_iID = G_JSONCtrl.GetINT(node, m_strKEY_ID, 0);
        strKey = string.Empty;
    }

    /// <summary>Reads the row from a parsed node (rows built in code); the loader reads the file's bytes instead.</summary>
    public void Load(JsonNode? node) => Load(G_JsonRow.FromNode(node));

    public void Load(JsonNode? node, out string? strKey) => Load(G_JsonRow.FromNode(node), out strKey);

    /// <summary>A big-integer cell (count, amount, cost, experience): decimal digits, or the row fails.</summary>
    protected static BigInteger ReadBigInteger(G_JsonRow node, string strKey)
    {
        var text = G_JSONCtrl.GetString(node, strKey);
        if (BigInteger.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        throw new FormatException($"Column {strKey}: '{text}' is not a whole number");
    }

    /// <summary>A strict floating-point cell: a finite decimal number, or the row fails.</summary>
    protected static double ReadDouble(G_JsonRow node, string strKey)
    {
        var text = G_JSONCtrl.GetString(node, strKey);
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value))
            return value;
        throw new FormatException($"Column {strKey}: '{text}' is not a number");
    }

    /// <summary>A strict date cell, as written (see <see cref="G_JSONCtrl.GetDateTime"/>), or the row fails.</summary>
    protected static DateTime ReadDateTime(G_JsonRow node, string strKey)
    {
        var text = G_JSONCtrl.GetString(node, strKey);
        if (G_JSONCtrl.TryParseDateTime(text, out var value)) return value;
        throw new FormatException($"Column {strKey}: '{text}' is not a date and time");
    }

    /// <summary>A flag column that is set only by the exact value 1 (a bad cell warns and reads as 0).</summary>
    protected static bool ReadFlag(G_JsonRow node, string strKey) => G_JSONCtrl.GetINT(node, strKey, 0) == 1;

    /// <summary>
    /// A design date-time written in the device's local time, moved onto the server clock (UTC plus 9 hours)
    /// so that it compares with the server time. A date that already names its zone is taken as that instant.
    /// </summary>
    protected static DateTime ToServerTime(DateTime vWritten)
    {
        var utc = vWritten.Kind == DateTimeKind.Utc ? vWritten : Clock.ToUtc(vWritten);
        return DateTime.SpecifyKind(utc, DateTimeKind.Unspecified).AddHours(ServerClockOffsetHours);
    }
}
