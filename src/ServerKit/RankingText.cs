namespace ServerKit;

/// <summary>
/// The bound both servers keep on each column of a ranking row. Every player's ranking answer carries the rows'
/// notes, so one player's long note would make everyone's answer long; the arena snapshot, the longest note the
/// game sends, fits well inside.
/// </summary>
public static class RankingText
{
    public const int MaxLength = 16_000;

    /// <summary>Whether the value fits: a text by its length, any other value by the length of its JSON.</summary>
    public static bool Fits(JsonNode? value) => value switch
    {
        null => true,
        JsonValue v when v.TryGetValue(out string? text) => text.Length <= MaxLength,
        _ => value.ToJsonString().Length <= MaxLength,
    };
}
