namespace Game.Player;

/// <summary>The account's progression: level, experience toward the next level, time of the last daily rollover.</summary>
public sealed class G_UserAccountData
{
    public int m_iAccountLevel;
    /// <summary>Arbitrary-precision experience as decimal text.</summary>
    public string m_strAccountExp = "0";
    public DateTime m_vLastAccessTime;
    public string m_strInDate = "";

    public G_UserAccountData() => Clear();

    public int a_iAccountLevel { get => m_iAccountLevel; set => m_iAccountLevel = value; }
    public string a_strAccountExp { get => m_strAccountExp; set => m_strAccountExp = value; }
    public DateTime a_vLastAccessTime { get => m_vLastAccessTime; set => m_vLastAccessTime = value; }
    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    public void Clear()
    {
        m_iAccountLevel = 1;
        m_strAccountExp = "0";
        // One day past the earliest date, so the first real day always counts as a new day.
        m_vLastAccessTime = DateTime.MinValue.AddDays(1);
        m_strInDate = "";
    }

    /// <summary>The experience; a damaged text reads as 0.</summary>
    public BigInteger GetExp()
    {
        if (G_ServerColumns.IsDecimalText(m_strAccountExp)
            && BigInteger.TryParse(m_strAccountExp, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var exp))
            return exp;
        Log.Error($"Account experience '{m_strAccountExp}' is not a decimal integer; it reads as 0");
        return BigInteger.Zero;
    }

    /// <summary>
    /// Adds experience and levels up as far as it reaches: the experience row of a level holds what leaving that
    /// level costs, and a level without a row (or with 0) is the highest, where experience keeps adding up. Stores
    /// the row and marks it for upload in every case; true when at least one level was gained.
    /// </summary>
    public bool AddEXP(BigInteger iAmount)
    {
        var exp = GetExp() + iAmount;
        bool levelled = false;
        var data = G_GlobalDataMGR.a_instance;
        while (true)
        {
            var row = data.GetData<G_ExpAccountDataClass>(GT_DataTable.ExpAccount, m_iAccountLevel);
            if (row is null || row.a_iExp.IsZero || exp < row.a_iExp) break;
            m_iAccountLevel++;
            exp -= row.a_iExp;
            levelled = true;
        }
        m_strAccountExp = exp.ToString(CultureInfo.InvariantCulture);

        G_UserDataMGR.a_instance.SaveUserAccountData();
        G_BackendMGR.a_instance.FLAG_UPDATE_ACCOUNT_DB = true;
        return levelled;
    }

    /// <summary>The columns of the account row to upload; the time's form depends on the connection.</summary>
    public JsonObject GetServerColumns(GT_BackendConnection eConnection) => new()
    {
        [G_Constant.m_strBColumn_AccountLevel] = m_iAccountLevel,
        [G_Constant.m_strBColumn_AccountExp] = m_strAccountExp,
        [G_Constant.m_strBColumn_LastAccessTime] = G_ServerColumns.WriteDateTime(m_vLastAccessTime, eConnection),
    };

    /// <summary>
    /// Reads a downloaded account row. No "accountLevel" gives level 1, no "accountExp" the experience "0"; an absent
    /// time keeps the row's. False, with nothing changed, when a column does not hold what it should.
    /// </summary>
    public bool SetServerColumns(JsonNode? vRow, GT_BackendConnection eConnection)
    {
        if (!G_ServerColumns.TryReadKey(vRow, eConnection, out var key, G_Constant.m_strBTable_UserAccount)
            || !G_ServerColumns.TryReadInt(vRow, G_Constant.m_strBColumn_AccountLevel, 1, out int level, G_Constant.m_strBTable_UserAccount)
            || !G_ServerColumns.TryReadBigIntegerText(vRow, G_Constant.m_strBColumn_AccountExp, out var exp, G_Constant.m_strBTable_UserAccount)
            || !G_ServerColumns.TryReadDateTime(vRow, G_Constant.m_strBColumn_LastAccessTime, eConnection, out var lastAccess, G_Constant.m_strBTable_UserAccount))
            return false;

        m_iAccountLevel = level;
        m_strAccountExp = exp ?? "0";
        if (lastAccess is not null) m_vLastAccessTime = lastAccess.Value;
        if (key is not null) m_strInDate = key;
        return true;
    }
}
