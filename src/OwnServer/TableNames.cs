namespace OwnServer;

/// <summary>The custom tables the game keeps per player; no other name reaches the database.</summary>
internal static class TableNames
{
    /// <summary>The one table that holds several rows per player (one per attendance type).</summary>
    public const string Attendance = "user-attendance";

    public static readonly HashSet<string> All = new(StringComparer.Ordinal)
    {
        "user-info", "user-account", "user-currency", "user-instance", "user-ad", Attendance,
        "user-display-info", "user-invite", "user-char", "user-char-stat", "user-char-equipment", "user-char-pet",
        "user-game", "user-mission", "user-shop", "user-char-skill-data", "user-skill-inven-data", "user-skill-passive",
        "user-char-ability", "user-char-relic", "user-badge-custom",
        "game-rank-dragon-nest-weekly", "game-rank-dragon-nest-alltime", "game-rank-arena-weekly", "game-rank-arena-alltime",
        "game-rank-stage", "game-rank-account-level", "game-rank-gold-dungeon-weekly", "game-rank-gold-dungeon",
        "game-rank-world-boss-raid-weekly",
    };
}
