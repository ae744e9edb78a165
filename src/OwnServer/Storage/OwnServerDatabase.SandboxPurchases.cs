namespace OwnServer.Storage;

internal sealed partial class OwnServerDatabase
{
    /// <summary>The product key and count of the account's sandbox purchase under the id, or none.</summary>
    public (string Key, int Count)? FindSandboxPurchase(int iServer, string strAccountId, string strPurchaseId)
    {
        using var lease = OpenReader();
        using var command = Command(lease.Connection,
            "SELECT product_key, count FROM sandbox_purchases WHERE purchase_id = $i AND server = $s AND account_id = $a",
            ("$i", strPurchaseId), ("$s", iServer), ("$a", strAccountId));
        using var reader = command.ExecuteReader();
        return reader.Read() ? (reader.GetString(0), reader.GetInt32(1)) : null;
    }
}
