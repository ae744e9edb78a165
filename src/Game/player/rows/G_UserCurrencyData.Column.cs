namespace Game.Player;

// The wallet's server column "currencyInfo": every wallet amount by position, joined by '^'.
public sealed partial class G_UserCurrencyData
{
    /// <summary>Values in the column this version writes: one per wallet kind.</summary>
    public const int m_iColumnValueCount = 115;

    /// <summary>Values the backend-service reader takes unconditionally.</summary>
    public const int m_iServiceColumnMinimum = 19;

    /// <summary>Values the own-server reader takes unconditionally.</summary>
    public const int m_iOwnServerColumnMinimum = 85;

    private const char m_chSeparator = '^';

    /// <summary>The column text of this wallet. No side effect.</summary>
    public string GetCurrencyInfo()
    {
        var sb = new StringBuilder(m_arrayColumnKinds.Length * 2 + 32);
        for (int i = 0; i < m_arrayColumnKinds.Length; i++)
        {
            if (i > 0) sb.Append(m_chSeparator);
            AppendColumnValue(sb, m_arrayColumnKinds[i]);
        }
        return sb.ToString();
    }

    private void AppendColumnValue(StringBuilder sb, GT_CurrencyType eType)
    {
        switch (eType)
        {
            case GT_CurrencyType.Gold:
                sb.Append(m_strGoldAmount);
                return;
            // A row from before these kinds were big numbers writes its old counter, without filling the text.
            case GT_CurrencyType.WOG:
                if (m_strWOGAmount is null) sb.Append(m_iWOGAmount.ToString(CultureInfo.InvariantCulture));
                else sb.Append(m_strWOGAmount);
                return;
            case GT_CurrencyType.PsivSkillStone_4:
                if (m_strPsivSkillStone4 is null) sb.Append(m_iPsivSkillStone4.ToString(CultureInfo.InvariantCulture));
                else sb.Append(m_strPsivSkillStone4);
                return;
            default:
                sb.Append(Counter(eType).ToString(CultureInfo.InvariantCulture));
                return;
        }
    }

    /// <summary>
    /// Reads a downloaded column into the wallet. A missing or empty column changes nothing. The first
    /// <paramref name="iMinimumCount"/> values must be there; later positions are taken while the column lasts,
    /// and kinds past its end keep their amounts. A column that is too short, or holds a value that is not a
    /// decimal integer (or not a 32-bit one where the kind is a counter), is refused whole: false, nothing changed.
    /// </summary>
    public bool SetCurrencyInfo(string? strColumn, int iMinimumCount)
    {
        if (string.IsNullOrEmpty(strColumn)) return true;
        var parts = strColumn.Split(m_chSeparator);
        if (parts.Length < iMinimumCount)
        {
            Log.Error($"{G_Constant.m_strBTable_UserCurrency}: wallet column has {parts.Length} values, at least {iMinimumCount} expected; the column is refused");
            return false;
        }

        int count = Math.Min(parts.Length, m_arrayColumnKinds.Length);
        var counters = new int[count];
        for (int i = 0; i < count; i++)
        {
            var eType = m_arrayColumnKinds[i];
            bool valid = IsBigNumberKind(eType)
                ? G_ServerColumns.IsDecimalText(parts[i])
                : int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out counters[i]);
            if (valid) continue;
            Log.Error($"{G_Constant.m_strBTable_UserCurrency}: wallet column position {i} ({eType}) is not a decimal integer of its range; the column is refused");
            return false;
        }

        for (int i = 0; i < count; i++)
        {
            var eType = m_arrayColumnKinds[i];
            switch (eType)
            {
                case GT_CurrencyType.Gold: m_strGoldAmount = parts[i]; break;
                case GT_CurrencyType.WOG: m_strWOGAmount = parts[i]; break;
                case GT_CurrencyType.PsivSkillStone_4: m_strPsivSkillStone4 = parts[i]; break;
                default: Counter(eType) = counters[i]; break;
            }
        }
        return true;
    }

    /// <summary>The columns of the currency row to upload.</summary>
    public JsonObject GetServerColumns() => new() { [G_Constant.m_strBColumn_CurrencyInfo] = GetCurrencyInfo() };

    /// <summary>
    /// Reads a downloaded currency row: the amounts (with the minimum length of the connection's reader) and the
    /// row key. A row without "currencyInfo" only gives its key. False, with nothing changed, when the column is refused.
    /// </summary>
    public bool SetServerColumns(JsonNode? vRow, GT_BackendConnection eConnection)
    {
        if (!G_ServerColumns.TryReadKey(vRow, eConnection, out var key, G_Constant.m_strBTable_UserCurrency)
            || !G_ServerColumns.TryReadText(vRow, G_Constant.m_strBColumn_CurrencyInfo, out var column, G_Constant.m_strBTable_UserCurrency))
            return false;
        int minimum = eConnection == GT_BackendConnection.Global ? m_iOwnServerColumnMinimum : m_iServiceColumnMinimum;
        if (!SetCurrencyInfo(column, minimum)) return false;
        if (key is not null) m_strInDate = key;
        return true;
    }

    private static bool IsBigNumberKind(GT_CurrencyType eType) =>
        eType is GT_CurrencyType.Gold or GT_CurrencyType.WOG or GT_CurrencyType.PsivSkillStone_4;
}
