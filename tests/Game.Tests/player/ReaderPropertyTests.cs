namespace Game.Tests.player;

/// <summary>
/// The readers of every player row against their own writers and against seeded damage. Seeds are fixed, so a
/// finding shows up on every run, with the smallest text that shows it.
/// </summary>
public sealed class ReaderPropertyTests
{
    private const int m_iSeed = 20261227;
    private const int m_iMutationsPerColumn = 40;

    [Fact]
    public void Every_row_reads_back_what_it_writes_on_both_connections()
    {
        using var scope = ReaderCases.Scope();
        var findings = ReaderCases.All().SelectMany(c => new[] { ReaderProperty.RoundTrip(c), ReaderProperty.RoundTrip(c, bFilled: false) })
            .OfType<string>().ToList();
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    [Fact]
    public void Damaged_columns_never_throw_nor_hang_and_a_refused_one_leaves_the_row_as_it_was()
    {
        using var scope = ReaderCases.Scope();
        var findings = new List<string>();
        foreach (var c in ReaderCases.All())
            // Both connections split a column alike; one megabyte text per row is enough.
            findings.AddRange(ReaderProperty.Mutations(c, m_iSeed, m_iMutationsPerColumn, megabyte: !c.Name.EndsWith("/ Global", StringComparison.Ordinal)));
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }
}
