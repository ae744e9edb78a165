namespace ServiceServer;

/// <summary>
/// The tables the service keeps. A table name in a request is only ever looked up in this fixed list, never
/// put into SQL, so a hostile name can reach nothing.
/// </summary>
internal static class ServiceTables
{
    /// <summary>Player tables and how many rows one owner may hold in each (attendance keeps one per kind).</summary>
    private static readonly Dictionary<string, int> s_player = new(StringComparer.Ordinal)
    {
        ["USER_INFO"] = 1, ["USER_ACCOUNT"] = 1, ["USER_CURRENCY"] = 1, ["USER_INSTANCE"] = 1,
        ["USER_CHAR"] = 1, ["USER_CHAR_STAT"] = 1, ["USER_CHAR_EQUIPMENT"] = 1, ["USER_CHAR_PET"] = 1,
        ["USER_GAME"] = 1, ["USER_ATTENDANCE"] = 16, ["USER_AD"] = 1,
        ["USER_CHAR_ABILITY"] = 1, ["USER_CHAR_SKILL_DATA"] = 1, ["USER_SKILL_INVEN_DATA"] = 1, ["USER_SKILL_PASSIVE"] = 1,
        ["USER_MISSION"] = 1, ["USER_SHOP"] = 1, ["USER_RELIC"] = 1, ["USER_BADGE_CUSTOM"] = 1,
        ["USER_DISPLAY_INFO"] = 1, ["USER_INVITE"] = 1,
    };

    /// <summary>Ranking tables: one score row per owner.</summary>
    private static readonly HashSet<string> s_rankings = new(StringComparer.Ordinal)
    {
        "GAME_RANK_ARENA_WEEKLY", "GAME_RANK_ARENA_ALLTIME", "GAME_RANK_DRAGON_NEST_WEEKLY", "GAME_RANK_DRAGON_NEST_ALLTIME",
        "GAME_RANK_WORLD_BOSS_WEEKLY", "GAME_RANK_STAGE", "GAME_RANK_ACCOUNT_LEVEL", "GAME_RANK_GOLD_DUNGEON_WEEKLY",
        "GAME_RANK_GOLD_DUNGEON",
    };

    /// <summary>Largest stored row (its JSON text), largest column name and most columns per row.</summary>
    public const int MaxRowBytes = 400_000;
    public const int MaxColumnNameLength = 64;
    public const int MaxColumns = 64;

    public static bool IsPlayerTable(string? name) => name is not null && s_player.ContainsKey(name);

    public static int MaxRowsPerOwner(string name) => s_player.TryGetValue(name, out int n) ? n : s_rankings.Contains(name) ? 1 : 0;

    /// <summary>Tables whose rows a player inserts and reads: the player tables and the ranking tables.</summary>
    public static bool IsRowTable(string? name) => IsPlayerTable(name) || IsRankingTable(name);

    /// <summary>
    /// Of another player only these rows are readable, and only by the owner filter. The all-time arena row holds
    /// what the arena ranking shows of its owner anyway (score and arena snapshot): the arena card reads it by owner.
    /// </summary>
    public static bool IsPublicTable(string? name) => name is "USER_DISPLAY_INFO" or "USER_INVITE" or "GAME_RANK_ARENA_ALLTIME";

    public static bool IsRankingTable(string? name) => name is not null && s_rankings.Contains(name);

    public static IEnumerable<string> PlayerTables => s_player.Keys;

    /// <summary>Column names are plain identifiers; the row's own keys are the server's to set.</summary>
    public static bool IsColumnName(string name)
    {
        if (name.Length == 0 || name.Length > MaxColumnNameLength) return false;
        if (name is "inDate" or "owner_inDate" or "updatedAt") return false;
        foreach (char c in name)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c == '_')) return false;
        }
        return true;
    }
}
