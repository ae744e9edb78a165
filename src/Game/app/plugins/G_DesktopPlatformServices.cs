namespace Game.App;

/// <summary>One deep-link report of the attribution stand-in: status 0 means a link was found.</summary>
public sealed record G_DeepLinkEvent(int m_iStatus, bool m_bDeferred, IReadOnlyDictionary<string, string> m_dicValues);

/// <summary>
/// The attribution and deep-link service of the desktop: events go to the event log; a deep link is reported
/// when something (a test, a developer tool) injects one; invite links are made from the template id.
/// </summary>
public static class G_AttributionSdk
{
    public const string m_strService = "attribution";

    private static readonly Engine.RuntimeLocal<bool> a_bStartedLocal = new();
    public static bool a_bStarted
    {
        get => a_bStartedLocal.Value;
        private set => a_bStartedLocal.Value = value;
    }

    private static readonly Engine.RuntimeLocal<string> a_strInviteTemplateIDLocal = new(() => "");
    public static string a_strInviteTemplateID
    {
        get => a_strInviteTemplateIDLocal.Value;
        private set => a_strInviteTemplateIDLocal.Value = value;
    }

    /// <summary>Raised for every injected deep link.</summary>
    private static readonly Engine.RuntimeLocal<Action<G_DeepLinkEvent>?> OnDeepLinkLocal = new();
    public static event Action<G_DeepLinkEvent>? OnDeepLink
    {
        add => OnDeepLinkLocal.Value += value;
        remove => OnDeepLinkLocal.Value -= value;
    }

    public static void Start(string strDevKey, string strAppID, GameObject? vReceiver)
    {
        _ = (strDevKey, vReceiver);
        a_bStarted = true;
        G_PlatformEventLog.Append(m_strService, "start", new Dictionary<string, string> { ["app"] = strAppID });
    }

    public static void SetInviteTemplate(string strTemplateID) => a_strInviteTemplateID = strTemplateID;

    public static void StartTracking() { }

    public static void SendEvent(string strName, IReadOnlyDictionary<string, string> vValues) => G_PlatformEventLog.Append(m_strService, strName, vValues);

    /// <summary>An invite link with the given parameters; the answer comes at once.</summary>
    public static void GenerateInviteLink(IReadOnlyDictionary<string, string> vParameters, Action<string>? vOnLink)
    {
        string query = string.Join("&", vParameters.Select(p => Uri.EscapeDataString(p.Key) + "=" + Uri.EscapeDataString(p.Value)));
        vOnLink?.Invoke(G_PluginSettings.m_strInviteLinkBase + Uri.EscapeDataString(a_strInviteTemplateID) + "?" + query);
    }

    /// <summary>Reports a deep link as the service would after an install or an open through a link.</summary>
    public static void InjectDeepLink(G_DeepLinkEvent vEvent) => OnDeepLinkLocal.Value?.Invoke(vEvent);

    public static void ResetForTests()
    {
        a_bStarted = false;
        a_strInviteTemplateID = "";
        OnDeepLinkLocal.Value = null;
    }
}

/// <summary>The analytics service of the desktop: events go to the event log.</summary>
public static class G_AnalyticsSdk
{
    public const string m_strService = "analytics";

    public static void LogEvent(string strName) => G_PlatformEventLog.Append(m_strService, strName);
}

/// <summary>The share sheet of the desktop: it keeps what was shared and answers that it was.</summary>
public static class G_ShareSheet
{
    private static readonly Engine.RuntimeLocal<string> a_strLastTextLocal = new(() => "");
    public static string a_strLastText
    {
        get => a_strLastTextLocal.Value;
        private set => a_strLastTextLocal.Value = value;
    }

    private static readonly Engine.RuntimeLocal<string> a_strLastUrlLocal = new(() => "");
    public static string a_strLastUrl
    {
        get => a_strLastUrlLocal.Value;
        private set => a_strLastUrlLocal.Value = value;
    }

    public static void Share(string strText, string strUrl, Action<bool>? vOnResult)
    {
        a_strLastText = strText;
        a_strLastUrl = strUrl;
        G_PlatformEventLog.Append("share", "share");
        vOnResult?.Invoke(true);
    }
}

/// <summary>The store's price catalogue of the desktop: prices by product key from a settings table.</summary>
public static class G_StoreCatalogue
{
    /// <summary>Localised price texts by product key (a setting).</summary>
    private static readonly Engine.RuntimeLocal<Dictionary<string, string>> m_dicPricesLocal = new(() => new(StringComparer.Ordinal));
    public static Dictionary<string, string> m_dicPrices => m_dicPricesLocal.Value;

    private static readonly Engine.RuntimeLocal<bool> a_bInitializedLocal = new();
    public static bool a_bInitialized
    {
        get => a_bInitializedLocal.Value;
        private set => a_bInitializedLocal.Value = value;
    }

    /// <summary>
    /// Reads the catalogue. No store sells anything here, so every cash product without a set price gets a test
    /// price made from its design cost (in won) in the device's currency, as a store would show it.
    /// </summary>
    public static void Initialize()
    {
        a_bInitialized = true;
        if (!Game.Data.G_GlobalDataMGR.a_instance.GetTable<Game.Data.G_GlobalDataTable>(Game.Data.GT_DataTable.Shop, out var rows) || rows is null) return;
        foreach (var row in rows.Values)
        {
            if (row is not Game.Data.G_ShopProductData product || product.a_eCostType != Game.Player.GT_CurrencyType.Cash) continue;
            if (product.a_strPurchaseID is not { Length: > 0 } key) continue;
            m_dicPrices.TryAdd(key, TestPrice(product.a_iCostAmount, !Game.Core.G_Object.IsGlobalLanguage()));
        }
    }

    /// <summary>
    /// A design cost in won as the device's store would price it: won on a Korean device, else the dollar tier
    /// stores pair with it (1,100 won is $0.99, 11,000 won $9.99).
    /// </summary>
    public static string TestPrice(System.Numerics.BigInteger iWon, bool bKoreanDevice)
    {
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        if (bKoreanDevice) return "₩" + iWon.ToString("N0", invariant);
        var tier = System.Numerics.BigInteger.Max(1, (iWon + 550) / 1100);
        return "$" + (tier - 1).ToString("N0", invariant) + ".99";
    }

    public static bool TryGetPrice(string strProductKey, out string strPrice)
    {
        strPrice = "";
        return a_bInitialized && m_dicPrices.TryGetValue(strProductKey, out strPrice!);
    }

    public static void ResetForTests()
    {
        a_bInitialized = false;
        m_dicPrices.Clear();
    }
}

/// <summary>Settings of the platform services. The developer key is a local setting, never in the repository.</summary>
public static class G_PluginSettings
{
    /// <summary>The environment variable the attribution developer key is read from.</summary>
    public const string m_strDevKeyVariable = "IDLEHERO_ATTRIBUTION_DEV_KEY";

    public static string m_strAttributionAppID = "idlehero.desktop";

    public static string m_strInviteTemplateID = "invite";

    /// <summary>The label of the invite links' "channel" and "campaign".</summary>
    public static string m_strInviteLinkLabel = "user_invite";

    public static string m_strInviteLinkBase = "https://idlehero.example/i/";

    public static string AttributionDevKey() => Environment.GetEnvironmentVariable(m_strDevKeyVariable) ?? "";
}
