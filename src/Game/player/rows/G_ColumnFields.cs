namespace Game.Player;

/// <summary>
/// Field readers of the text columns of the shop, relic, badge-custom and ad rows. A column reader first reads
/// every entry into fresh containers and applies them only when all of them read, so that a malformed download
/// never leaves a row half-applied; a refusal is logged with the column's name (never its text, which may be
/// long) and reported as a false result.
/// </summary>
internal static class G_ColumnFields
{
    public static bool TryInt(string strPart, out int iValue) =>
        int.TryParse(strPart, NumberStyles.Integer, CultureInfo.InvariantCulture, out iValue);

    /// <summary>A finite decimal number; NaN, the infinities and numbers past the float range are refused.</summary>
    public static bool TryFloat(string strPart, out float fValue) => G_ColumnReader.TryFloat(strPart, out fValue);

    /// <summary>The general decimal text of a float, with '.' as the decimal point.</summary>
    public static string FloatText(float fValue) => fValue.ToString(CultureInfo.InvariantCulture);

    public static string IntText(int iValue) => iValue.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads every field of an entry as an integer; false when one is not an integer.</summary>
    public static bool TryInts(string[] arrayFields, int[] arrayValues)
    {
        for (int i = 0; i < arrayValues.Length; i++)
            if (!TryInt(arrayFields[i], out arrayValues[i])) return false;
        return true;
    }

    /// <summary>Logs the refusal of a column and gives false, for the reader to return.</summary>
    public static bool Refuse(string strRow, string strColumn, string strReason)
    {
        Log.Warning($"{strRow}: column '{strColumn}' is not applied: {strReason}");
        return false;
    }
}
