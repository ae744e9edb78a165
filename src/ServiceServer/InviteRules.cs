namespace ServiceServer;

/// <summary>
/// The invite rows' columns that only the server changes: the invite count rises only by a registration, and a
/// settled referral (registered 1) keeps its referrer. A player's own write applies the other columns.
/// </summary>
internal static class InviteRules
{
    public const string Table = "USER_INVITE";

    public static void OnInsert(JsonObject columns) => columns["inviteCount"] = 0;

    public static void KeepServerColumns(JsonObject stored, JsonObject columns)
    {
        columns.Remove("inviteCount");
        if (IsRegistered(stored))
        {
            columns.Remove("referrer");
            columns.Remove("referrerRegisted");
        }
    }

    public static bool IsRegistered(JsonObject row) =>
        row["referrerRegisted"] is JsonValue v && ((v.TryGetValue(out long n) && n == 1) || (v.TryGetValue(out string? s) && s == "1"));

    public static long Count(JsonObject row) =>
        row["inviteCount"] is JsonValue v && (v.TryGetValue(out long n) || (v.TryGetValue(out string? s) && long.TryParse(s, out n))) ? n : 0;
}
