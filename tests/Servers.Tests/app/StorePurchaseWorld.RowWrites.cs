namespace Servers.Tests.app;

// Watching the game's row writes as the server receives them, and what the device's store file holds at that moment.
internal abstract partial class StorePurchaseWorld
{
    /// <summary>A write of a player row to the service: a row's insert or update.</summary>
    protected static bool IsServiceRowWrite(string strMethod, string strPath) =>
        strMethod is "PUT" or "POST" && strPath.StartsWith("/v1/tables/", StringComparison.Ordinal);

    /// <summary>A write of a player row to the game server: a table row's insert or update, or the user row's update.</summary>
    protected static bool IsOwnRowWrite(string strMethod, string strPath)
    {
        if (strMethod != "POST") return false;
        if (strPath.StartsWith("/custom-tables/", StringComparison.Ordinal))
            return strPath.EndsWith("/update-one", StringComparison.Ordinal) || strPath.EndsWith("/insert-one", StringComparison.Ordinal);
        return strPath.StartsWith("/users/", StringComparison.Ordinal) && strPath.EndsWith("/update-one", StringComparison.Ordinal);
    }

    /// <summary>Runs its check for the first row write that arrives, and for no other request.</summary>
    protected sealed class RowWriteWatch(Action<string> vCheck)
    {
        private int m_iDone;

        public void Arrived(string strMethod, string strPath, Func<string, string, bool> vIsRowWrite)
        {
            if (!vIsRowWrite(strMethod, strPath) || Interlocked.Exchange(ref m_iDone, 1) == 1) return;
            vCheck(strPath);
        }
    }

    /// <summary>
    /// The service client's transport, which sends the next row write and waits for its answer in the caller's step
    /// once a watch asks for it; every other request goes as usual.
    /// </summary>
    protected sealed class InOrderHandler() : DelegatingHandler(new HttpClientHandler())
    {
        private int m_iHold;

        public void HoldNextRowWrite() => Interlocked.Exchange(ref m_iHold, 1);

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            if (!IsServiceRowWrite(request.Method.Method, request.RequestUri!.AbsolutePath) || Interlocked.Exchange(ref m_iHold, 0) == 0)
                return base.SendAsync(request, token);
            try
            {
                return Task.FromResult(base.SendAsync(request, token).GetAwaiter().GetResult());
            }
            catch (Exception e)
            {
                return Task.FromException<HttpResponseMessage>(e);
            }
        }
    }

    /// <summary>The game server's transport, holding the next row write in the caller's step as <see cref="InOrderHandler"/> does.</summary>
    protected sealed class InOrderTransport(IQorTransport vInner) : IQorTransport
    {
        private int m_iHold;

        public void HoldNextRowWrite() => Interlocked.Exchange(ref m_iHold, 1);

        public Task<G_QorHttpReply> SendAsync(G_QorHttpRequest request, TimeSpan timeout)
        {
            if (!IsOwnRowWrite(request.Method, new Uri(request.Url).AbsolutePath) || Interlocked.Exchange(ref m_iHold, 0) == 0)
                return vInner.SendAsync(request, timeout);
            return Task.FromResult(vInner.SendAsync(request, timeout).GetAwaiter().GetResult());
        }
    }
}

/// <summary>What a device's store file holds (not what its game has in memory): the wallet, the pending mark, the buy counts.</summary>
internal sealed class DeviceDisk
{
    private readonly Dictionary<string, string> m_dicTexts;

    private DeviceDisk(Dictionary<string, string> dicTexts) => m_dicTexts = dicTexts;

    /// <summary>Reads the rows from the file in the data folder, through a connection of its own; safe on any thread.</summary>
    public static DeviceDisk Read(string strFolder)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection(new Microsoft.Data.Sqlite.SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(strFolder, "prefs.db"),
            Mode = Microsoft.Data.Sqlite.SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, text_value FROM prefs WHERE key IN ($wallet, $local, $shop)";
        command.Parameters.AddWithValue("$wallet", G_Constant.m_strSAVE_KEY_UserCurrencyData);
        command.Parameters.AddWithValue("$local", G_Constant.m_strSAVE_KEY_UserLocalData);
        command.Parameters.AddWithValue("$shop", G_Constant.m_strSAVE_KEY_UserShop);
        using var reader = command.ExecuteReader();
        while (reader.Read())
            if (!reader.IsDBNull(1)) texts[reader.GetString(0)] = reader.GetString(1);
        return new DeviceDisk(texts);
    }

    public int Rubies => (int)(Row<G_UserCurrencyData>(G_Constant.m_strSAVE_KEY_UserCurrencyData)?.GetCurrencyAmount(GT_CurrencyType.Ruby) ?? 0);

    /// <summary>The pending mark's purchase id; "" when none is pending.</summary>
    public string MarkId => Row<G_UserLocalData>(G_Constant.m_strSAVE_KEY_UserLocalData)?.a_strLastPurchaseID ?? "";

    public int BuyCount(int iProduct) => Row<G_UserShopData>(G_Constant.m_strSAVE_KEY_UserShop)?.GetPurchaseInfo(iProduct)?.m_iBuyCount ?? 0;

    private T? Row<T>(string strKey) where T : class =>
        m_dicTexts.TryGetValue(strKey, out var text) ? G_PlayerRowSerializer.Deserialize<T>(Convert.FromBase64String(text)) : null;
}
