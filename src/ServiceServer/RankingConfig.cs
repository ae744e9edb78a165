namespace ServiceServer;

/// <summary>One ranking the service keeps: its id, the table it ranks, the column it sorts by (descending),
/// whether it resets weekly, and how many entries a top list gives at most.</summary>
public sealed record RankingDefinition(string Id, string Table, string SortColumn, bool Weekly, int ListLength = 100);

/// <summary>
/// The rankings of the game's deployment. Weekly rankings reset on Monday 04:00 of the game's clock (UTC+9),
/// inside the daily 03:59-05:01 window in which the client enters no ranking content; a reset zeroes the sort
/// column and keeps every player's row and its key.
/// </summary>
public static class RankingConfig
{
    /// <summary>The guild ranking fed with guild points (goods 1).</summary>
    public const string GuildPointRankingId = "9ab082a6-3c93-4fb0-a086-e6f6c3573186";

    /// <summary>The guild ranking fed with dimension-dungeon damage (goods 2).</summary>
    public const string GuildDamageRankingId = "0355a3e7-6006-4278-a90a-86973ff4fec8";

    public static readonly TimeSpan GameClockOffset = TimeSpan.FromHours(9);

    public static readonly IReadOnlyList<RankingDefinition> Defaults =
    [
        new("93596bdc-2c73-4e43-b736-7ce63400c7fd", "GAME_RANK_ARENA_WEEKLY", "score", true),
        new("74fe667f-e6ce-446a-b709-474b76dd7b7b", "GAME_RANK_ARENA_ALLTIME", "score", false),
        new("26c2e4c8-bf78-4907-9e4e-d0de82c25753", "GAME_RANK_DRAGON_NEST_WEEKLY", "score", true),
        new("ccf7d5a6-a726-4c9e-aeb2-2bf7caf62bfa", "GAME_RANK_DRAGON_NEST_ALLTIME", "score", false),
        new("7497b3a3-eb42-42c6-8f01-fd79daf62091", "GAME_RANK_GOLD_DUNGEON_WEEKLY", "score", true),
        new("0446d846-2acd-48ac-a753-3b2dad2ca6f4", "GAME_RANK_GOLD_DUNGEON", "score", false),
        new("e43a51fd-4355-4b49-8095-2059dcbb6e58", "GAME_RANK_WORLD_BOSS_WEEKLY", "score", true),
        // The stage and level rankings had one id per store build; both ids rank the same table.
        new("632561c2-ad0f-4387-b6ad-46de34d21bf8", "GAME_RANK_STAGE", "stage", false),
        new("5ebc3ca8-f03b-4d49-9c86-4f8d1d017045", "GAME_RANK_STAGE", "stage", false),
        new("8c88b45e-d299-4d2d-a029-0dac90df7f3b", "GAME_RANK_ACCOUNT_LEVEL", "score", false),
        new("f9259cd8-7803-40a5-af4f-e04613307b0f", "GAME_RANK_ACCOUNT_LEVEL", "score", false),
    ];

    /// <summary>The last weekly reset at or before the moment (UTC): Monday 04:00 on the game's clock.</summary>
    public static DateTimeOffset LastWeeklyReset(DateTimeOffset nowUtc)
    {
        var game = nowUtc.UtcDateTime + GameClockOffset;
        int sinceMonday = ((int)game.DayOfWeek + 6) % 7;
        var reset = game.Date.AddDays(-sinceMonday).AddHours(4);
        if (reset > game) reset = reset.AddDays(-7);
        return new DateTimeOffset(DateTime.SpecifyKind(reset - GameClockOffset, DateTimeKind.Utc));
    }
}
