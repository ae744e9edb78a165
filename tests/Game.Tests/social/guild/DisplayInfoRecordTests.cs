/*
 * Feeds JSON rows to G_DisplayInfo.TryCreate and exit texts to ReadExitHistory, and checks the
 * defaults, the accepted time formats and what is refused.
 */
namespace Game.Tests.Social.Guild;

/// <summary>The public profile row as read: its times, and the exit list and counters inside it.</summary>
public sealed class DisplayInfoRecordTests
{
    /// <summary>
    /// Passed in as the server time, which becomes the last update when a row has none. A missing
    /// guild exit becomes DateTime.MinValue instead.
    /// </summary>
    private static readonly DateTime Server = new(2026, 12, 1, 12, 0, 0);

    /// <summary>
    /// A number is read as Unix milliseconds in UTC: 1764590400000 is 2025-12-01 12:00.
    /// </summary>
    [Theory]
    // row, last update, guild exit
    [InlineData("{}", "2026-12-01T12:00:00", "0001-01-01T00:00:00")]
    [InlineData("{\"lastUpdateTime\":\"2026-11-02 10:00:00\"}", "2026-11-02T10:00:00", "0001-01-01T00:00:00")]
    [InlineData("{\"lastUpdateTime\":1764590400000,\"guildExitTime\":1764504000000}", "2025-12-01T12:00:00", "2025-11-30T12:00:00")]
    [InlineData("{\"guildExitTime\":\"2026-10-01T08:30:00\"}", "2026-12-01T12:00:00", "2026-10-01T08:30:00")]
    public void Absent_times_take_their_defaults_and_a_text_or_a_number_is_read_as_such(string row, string lastUpdate, string exit)
    {
        Assert.True(G_DisplayInfo.TryCreate(JsonNode.Parse(row), Server, out var info));
        Assert.Equal(DateTime.Parse(lastUpdate, System.Globalization.CultureInfo.InvariantCulture), info!.vLastUpdateTime);
        Assert.Equal(DateTime.Parse(exit, System.Globalization.CultureInfo.InvariantCulture), info.vGuildExitTime);
    }

    /// <summary>
    /// Entries are split at carets and must have exactly two underscore pieces: "Bad" has one and
    /// "C_x_..." three, so both are dropped and the rest is kept.
    /// </summary>
    [Theory]
    [InlineData("A_12/01/2026 10:00:00^^B_12/02/2026 11:00:00", "A,B")]
    [InlineData("A_12/01/2026 10:00:00^Bad^C_x_12/02/2026 11:00:00", "A")]
    [InlineData("0", "")]
    [InlineData("", "")]
    public void The_exit_list_keeps_only_pieces_of_a_name_and_a_time(string text, string names)
    {
        var history = G_DisplayInfo.ReadExitHistory(text);
        Assert.Equal(names, string.Join(",", history.Keys));
    }

    /// <summary>
    /// A wrong JSON kind, in a field or as the row itself, must give false and not an exception.
    /// </summary>
    [Theory]
    [InlineData("{\"detailInfo\":5}")]
    [InlineData("{\"lastUpdateTime\":true}")]
    [InlineData("[]")]
    public void A_row_of_the_wrong_shape_counts_as_none(string row) => Assert.False(G_DisplayInfo.TryCreate(JsonNode.Parse(row), Server, out _));
}
