namespace ServiceServer;

/// <summary>
/// Reads a test-store purchase back by its id, for its owner only: a client whose answer was lost (the game
/// quit, the connection dropped) learns at its next start whether the purchase was recorded.
/// </summary>
internal static class SandboxPurchaseReadBack
{
    public const int MaxIdLength = 64;

    /// <summary>An id a client may choose: 1 to 64 letters, digits, '-' or '_'.</summary>
    public static bool IsPurchaseId(string id) =>
        id.Length is > 0 and <= MaxIdLength && id.All(ch => char.IsAsciiLetterOrDigit(ch) || ch is '-' or '_');

    /// <summary>The product key and count recorded under the id for the owner, or none.</summary>
    public static (string Key, int Count)? Find(ServiceDatabase db, string owner, string id) => db.Read(connection =>
    {
        using var select = ServiceDatabase.Command(connection,
            "SELECT product_key, count FROM sandbox_purchases WHERE purchase_id = $i AND owner = $o", ("$i", id), ("$o", owner));
        using var reader = select.ExecuteReader();
        return reader.Read() ? (reader.GetString(0), reader.GetInt32(1)) : ((string, int)?)null;
    });

    public static void Map(WebApplication app) =>
        app.MapGet("/v1/store/sandbox-purchases/{purchaseId}", (string purchaseId, HttpContext context, ServiceDatabase db) =>
        {
            string owner = ServiceApp.Owner(context);
            // Another account's purchase answers as an unknown one.
            if (!IsPurchaseId(purchaseId) || Find(db, owner, purchaseId) is not { } found)
                throw new ServiceErrorException(new ServiceError(404, "NotFoundException", "no such purchase"));
            return Results.Json(new JsonObject
            {
                ["purchaseId"] = purchaseId,
                ["productKey"] = found.Key,
                ["count"] = found.Count,
                ["state"] = "completed",
            });
        });
}
