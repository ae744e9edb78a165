namespace Game.Player;

/// <summary>
/// The timers of the rewarded ads: seconds left on each of the three ad buffs, and from when each ad summon
/// and the free ad product may be used again. Server column: adInfo.
/// </summary>
public sealed class G_UserADData
{
    public const string m_strColumn_AdInfo = "adInfo";

    public const int m_iAdBuffCount = 3;

    /// <summary>Ad summons kept in <see cref="m_arraySummonAdTime"/>: tabs 1 to 5, at index tab minus 1.</summary>
    public const int m_iSummonAdCount = 5;

    /// <summary>The eleven values of the adInfo column.</summary>
    private const int m_iColumnValueCount = m_iAdBuffCount + m_iSummonAdCount + 3;

    /// <summary>Earlier than any real time, so every ad is available at first.</summary>
    public static readonly DateTime m_vAvailableTime = DateTime.MinValue.AddDays(3);

    /// <summary>Seconds left on ad buff 0, 1 and 2.</summary>
    public float[] m_arrayAdRemainTime = new float[m_iAdBuffCount];
    public DateTime[] m_arraySummonAdTime = new DateTime[m_iSummonAdCount];
    public DateTime m_vFreeProductADTime = m_vAvailableTime;
    public DateTime m_vNecklessSummonAdTime = m_vAvailableTime;
    public DateTime m_vJinnySummonAdTime = m_vAvailableTime;
    public string m_strInDate = "";

    public G_UserADData() => Clear();

    public float[] a_arrayAdRemainTime { get => m_arrayAdRemainTime; set => m_arrayAdRemainTime = value; }
    public DateTime[] a_arraySummonAdTime { get => m_arraySummonAdTime; set => m_arraySummonAdTime = value; }
    public DateTime a_vFreeProductADTime { get => m_vFreeProductADTime; set => m_vFreeProductADTime = value; }
    public DateTime a_vNecklessSummonAdTime { get => m_vNecklessSummonAdTime; set => m_vNecklessSummonAdTime = value; }
    public DateTime a_vJinnySummonAdTime { get => m_vJinnySummonAdTime; set => m_vJinnySummonAdTime = value; }
    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    public void Clear()
    {
        m_arrayAdRemainTime = new float[m_iAdBuffCount];
        m_arraySummonAdTime = new DateTime[m_iSummonAdCount];
        Array.Fill(m_arraySummonAdTime, m_vAvailableTime);
        m_vFreeProductADTime = m_vAvailableTime;
        m_vNecklessSummonAdTime = m_vAvailableTime;
        m_vJinnySummonAdTime = m_vAvailableTime;
        m_strInDate = "";
    }

    /// <summary>
    /// The adInfo column: the three buff seconds, the five summon times, the free product, necklace and jinny
    /// times, joined by '^'. Times are a date-time text on the backend service and Unix milliseconds on the
    /// makers' server.
    /// </summary>
    public string GetAdInfo(GT_BackendConnection eConnection)
    {
        var values = new List<string>(m_iColumnValueCount);
        for (int i = 0; i < m_iAdBuffCount; i++) values.Add(G_ColumnFields.FloatText(ValueAt(m_arrayAdRemainTime, i, 0f)));
        for (int i = 0; i < m_iSummonAdCount; i++) values.Add(TimeText(ValueAt(m_arraySummonAdTime, i, m_vAvailableTime), eConnection));
        values.Add(TimeText(m_vFreeProductADTime, eConnection));
        values.Add(TimeText(m_vNecklessSummonAdTime, eConnection));
        values.Add(TimeText(m_vJinnySummonAdTime, eConnection));
        return StringFormatter.FromList(values, '^');
    }

    /// <summary>
    /// Reads the adInfo column over the defaults. Rows of older versions hold fewer values and leave the later
    /// fields at their defaults. A value that does not read refuses the column and changes nothing.
    /// </summary>
    public bool SetAdInfo(string? strData, GT_BackendConnection eConnection)
    {
        if (strData is null) return G_ColumnFields.Refuse(G_Constant.m_strBTable_UserAD, m_strColumn_AdInfo, "the column is missing");
        var parts = strData.Split('^');
        int count = parts.Length;

        var buffs = new float[m_iAdBuffCount];
        var summons = new DateTime[m_iSummonAdCount];
        Array.Fill(summons, m_vAvailableTime);
        var free = m_vAvailableTime;
        var neckless = m_vAvailableTime;
        var jinny = m_vAvailableTime;
        bool ok = true;
        if (count > 2)
            for (int i = 0; i < m_iAdBuffCount; i++) ok &= G_ColumnFields.TryFloat(parts[i], out buffs[i]);
        if (count > 7)
            for (int i = 0; i < m_iSummonAdCount; i++) ok &= TryTime(parts[m_iAdBuffCount + i], eConnection, out summons[i]);
        if (count > 8) ok &= TryTime(parts[8], eConnection, out free);
        if (count > 9) ok &= TryTime(parts[9], eConnection, out neckless);
        if (count > 10) ok &= TryTime(parts[10], eConnection, out jinny);
        if (!ok) return G_ColumnFields.Refuse(G_Constant.m_strBTable_UserAD, m_strColumn_AdInfo, "a value is not a number or a date-time");

        Clear();
        m_arrayAdRemainTime = buffs;
        m_arraySummonAdTime = summons;
        m_vFreeProductADTime = free;
        m_vNecklessSummonAdTime = neckless;
        m_vJinnySummonAdTime = jinny;
        return true;
    }

    private static T ValueAt<T>(T[]? array, int index, T fallback) =>
        array is not null && index < array.Length ? array[index] : fallback;

    private static string TimeText(DateTime vTime, GT_BackendConnection eConnection)
    {
        if (eConnection != GT_BackendConnection.Global) return vTime.ToString(CultureInfo.InvariantCulture);
        long ms = vTime == DateTime.MinValue ? 0 : (vTime.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerMillisecond;
        return ms.ToString(CultureInfo.InvariantCulture);
    }

    private static bool TryTime(string strPart, GT_BackendConnection eConnection, out DateTime vTime)
    {
        if (eConnection != GT_BackendConnection.Global)
            return DateTime.TryParse(strPart, CultureInfo.InvariantCulture, DateTimeStyles.None, out vTime);

        vTime = DateTime.MinValue;
        if (!long.TryParse(strPart, NumberStyles.Integer, CultureInfo.InvariantCulture, out long ms)) return false;
        if (ms == 0) return true;
        long ticks;
        try
        {
            ticks = checked(DateTime.UnixEpoch.Ticks + ms * TimeSpan.TicksPerMillisecond);
        }
        catch (OverflowException)
        {
            return false;
        }
        if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks) return false;
        vTime = new DateTime(ticks, DateTimeKind.Utc);
        return true;
    }
}
