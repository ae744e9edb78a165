namespace Game.Player;

// Store purchases that outlive a wipe: the device row's pending mark is kept under its owner's own store key, so a
// log-out, a change of account, backend or server, or a sign-up never loses a purchase the store may have taken.
public sealed partial class G_UserDataMGR
{
    /// <summary>Start of the store keys of the kept marks, one per owner; every wipe keeps them.</summary>
    public const string m_strSAVE_KEY_KeptPurchasePrefix = "KeptStorePurchase:";

    /// <summary>The store key of the owner's kept mark.</summary>
    public static string KeptPurchaseKey(GT_BackendConnection eConnection, GT_ServerList eServer, string strOwner) =>
        string.Concat(m_strSAVE_KEY_KeptPurchasePrefix, ((int)eConnection).ToString(CultureInfo.InvariantCulture), ":",
            ((int)eServer).ToString(CultureInfo.InvariantCulture), ":", strOwner);

    /// <summary>
    /// The key a mark is kept under: its owner's, or for a mark of an older version, which names no owner, the one
    /// key of such marks, which the next account signed in takes.
    /// </summary>
    public static string KeptPurchaseKey(G_PendingPurchaseMark vMark) => vMark.a_bOwnerKnown
        ? KeptPurchaseKey(vMark.m_eConnection, vMark.m_eServer, vMark.m_strOwner)
        : KeptPurchaseKey(GT_BackendConnection.None, GT_ServerList.None, "");

    internal static bool IsKeptPurchaseKey(string strKey) => strKey.StartsWith(m_strSAVE_KEY_KeptPurchasePrefix, StringComparison.Ordinal);

    /// <summary>
    /// Moves the device row's pending mark, when there is one, under its owner's key and clears it from the row
    /// (saved and flushed). A different mark already kept for that owner is not overwritten: it stays, and the
    /// newer one is kept beside it as a copy the way unreadable rows are, with a log line.
    /// </summary>
    public void KeepPendingPurchaseApart()
    {
        var local = m_vUserLocalData;
        if (local?.a_vPendingPurchase is not { } mark) return;
        string key = KeptPurchaseKey(mark);
        string text = MarkText(mark);
        if (ReadKeptPurchase(key) is { } kept && kept.m_strPurchaseID != mark.m_strPurchaseID)
        {
            Log.Warning($"store purchase {mark.m_strPurchaseID} of product {mark.m_iShopID} meets the kept purchase {kept.m_strPurchaseID} of its owner; it is kept under {key}{m_strDamagedRowKeySuffix}");
            Prefs.SetString(key + m_strDamagedRowKeySuffix, text);
        }
        else
        {
            Prefs.SetString(key, text);
        }
        local.SetPendingPurchase(null);
        SaveUserLocalData();
        Prefs.Save();
        Log.Info($"store purchase {mark.m_strPurchaseID} of product {mark.m_iShopID} is kept for its owner's next sign-in");
    }

    /// <summary>
    /// Takes the owner's kept mark into the device row when the row holds none (saved and flushed); true when it did.
    /// </summary>
    public bool TakeKeptPurchase(GT_BackendConnection eConnection, GT_ServerList eServer, string strOwner)
    {
        var local = m_vUserLocalData;
        if (local is null || local.a_strLastPurchaseID.Length > 0) return false;
        string key = KeptPurchaseKey(eConnection, eServer, strOwner);
        if (!Prefs.HasKey(key)) return false;
        var mark = ReadKeptPurchase(key);
        if (mark is null)
        {
            // Text no version wrote: kept as evidence, never read back.
            Log.Warning($"the kept store purchase under {key} cannot be read; it is kept under {key}{m_strDamagedRowKeySuffix}");
            Prefs.SetString(key + m_strDamagedRowKeySuffix, Prefs.GetString(key));
            Prefs.DeleteKey(key);
            Prefs.Save();
            return false;
        }
        local.SetPendingPurchase(mark);
        SaveUserLocalData();
        Prefs.DeleteKey(key);
        Prefs.Save();
        return true;
    }

    /// <summary>Forgets the owner's kept mark (its account is gone).</summary>
    public void DropKeptPurchase(GT_BackendConnection eConnection, GT_ServerList eServer, string strOwner)
    {
        string key = KeptPurchaseKey(eConnection, eServer, strOwner);
        if (!Prefs.HasKey(key)) return;
        Log.Warning($"the kept store purchase under {key} is dropped with its account");
        Prefs.DeleteKey(key);
        Prefs.Save();
    }

    /// <summary>The mark kept under the key; null when there is none or its text cannot be read.</summary>
    public static G_PendingPurchaseMark? ReadKeptPurchase(string strKey)
    {
        if (!Prefs.HasKey(strKey)) return null;
        JsonObject? o;
        try
        {
            o = JsonNode.Parse(Prefs.GetString(strKey)) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
        if (o is null || !MarkInt(o, "shopId", out int shop) || !MarkText(o, "purchaseId", out string id) || id.Length == 0
            || !MarkInt(o, "count", out int count) || !MarkInt(o, "connection", out int connection)
            || !MarkInt(o, "server", out int server) || !MarkText(o, "owner", out string owner))
            return null;
        return new G_PendingPurchaseMark
        {
            m_iShopID = shop, m_strPurchaseID = id, m_iCount = count,
            m_eConnection = (GT_BackendConnection)connection, m_eServer = (GT_ServerList)server, m_strOwner = owner,
        };
    }

    private static bool MarkInt(JsonObject o, string strName, out int iValue)
    {
        iValue = 0;
        return o[strName] is JsonValue v && v.TryGetValue(out iValue);
    }

    private static bool MarkText(JsonObject o, string strName, out string strValue)
    {
        strValue = "";
        if (o[strName] is not JsonValue v || !v.TryGetValue(out string? s)) return false;
        strValue = s;
        return true;
    }

    private static string MarkText(G_PendingPurchaseMark vMark) => new JsonObject
    {
        ["shopId"] = vMark.m_iShopID,
        ["purchaseId"] = vMark.m_strPurchaseID,
        ["count"] = vMark.m_iCount,
        ["connection"] = (int)vMark.m_eConnection,
        ["server"] = (int)vMark.m_eServer,
        ["owner"] = vMark.m_strOwner,
    }.ToJsonString();
}
