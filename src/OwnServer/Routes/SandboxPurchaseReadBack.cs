namespace OwnServer.Routes;

/// <summary>
/// Reads a sandbox purchase back by its id, for its owner on its game server only: a client whose answer was lost
/// (the game quit, the connection dropped) learns at its next start whether the purchase was recorded.
/// </summary>
internal static class SandboxPurchaseReadBack
{
    public const int MaxIdLength = 64;

    /// <summary>An id a client may choose: 1 to 64 letters, digits, '-' or '_'.</summary>
    public static bool IsPurchaseId(string strId) =>
        strId.Length is > 0 and <= MaxIdLength && strId.All(ch => char.IsAsciiLetterOrDigit(ch) || ch is '-' or '_');

    public static void Map(WebApplication app, ServerState state) =>
        app.MapGet("/store/sandbox-purchase/{purchaseId}", (HttpContext c, string purchaseId) =>
        {
            var info = RequestInfo.Of(c);
            // Another account's purchase answers as an unknown one.
            if (!IsPurchaseId(purchaseId) || state.Database.FindSandboxPurchase(info.Server, info.Account!.Id, purchaseId) is not { } found)
                return ServerState.Message(404, "The purchase was not found.");
            return Results.Json(new JsonObject
            {
                ["purchaseId"] = purchaseId,
                ["productKey"] = found.Key,
                ["count"] = found.Count,
                ["state"] = "completed",
            });
        });
}
