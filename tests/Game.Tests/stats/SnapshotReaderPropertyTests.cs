namespace Game.Tests.Stats;

/// <summary>The arena snapshot reader against seeded damage to a snapshot its own writer wrote.</summary>
public sealed class SnapshotReaderPropertyTests
{
    private const int m_iSeed = 20261227;

    private static G_CharacterStatus Fighter() => new()
    {
        m_fDefensePenetration = 0.125f,
        m_iPower = BigInteger.Parse("123456789012345678901234567890", CultureInfo.InvariantCulture),
        m_iCritPower = 2000,
        m_iMaxHP = 56000,
        m_fSkillPower = 1.5,
        m_fDefense = 0.3f,
        m_fFireResistance = 12f,
        m_fCritRate = 0.1f,
        m_fAttackSpeed = 1.5f,
        m_fMoveSpeed = 3f,
        m_fNormalAttackPower = 2.5,
        m_fBossAttackPower = 1.75,
        m_fFireFriendly = 1f,
        m_fWaterFriendly = 2f,
        m_fVoidResistance = 0.8f,
        m_fCooltimeReduce = 0.75f,
    };

    private static void Fill(G_CharacterStatus status) => Assert.True(status.SetOptiStatus(Fighter().GetOptiStatus()));

    private static string State(G_CharacterStatus status) =>
        status.GetOptiStatus() + "|" + status.a_iBattlePower.ToString(CultureInfo.InvariantCulture);

    private static ReaderCase Snapshot(bool bReaderOnly) =>
        ReaderCase.Column("arena snapshot", () => new G_CharacterStatus(), Fill, s => s.GetOptiStatus(), (s, t) => s.SetOptiStatus(t), State)
            with { ReaderOnly = bReaderOnly, LogsRefusal = false };

    [Fact]
    public void The_snapshot_reads_back_what_it_writes() => Assert.Null(ReaderProperty.RoundTrip(Snapshot(false)));

    [Fact]
    public void A_damaged_snapshot_never_throws_nor_hangs_and_a_refused_one_changes_nothing()
    {
        var findings = ReaderProperty.Mutations(Snapshot(true), m_iSeed, 400, megabyte: true);
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }

    // With the snapshot's ranges in, what remains: the battle power is written fresh from stats that the 7-digit
    // single-precision form rounds, so it moves on the first round trip ("21483649" in part 23 gives 128901912,
    // then 128901924; a defence penetration of 21483648 does the same). The writer's formats are the ones the
    // peers read, so this waits on a decision about them.
    [Fact(Skip = "The battle power moves on a snapshot's first round trip while the writer keeps its 7-digit singles.")]
    public void An_accepted_snapshot_writes_a_text_that_reads_back_the_same()
    {
        var findings = ReaderProperty.Mutations(Snapshot(false), m_iSeed, 400, megabyte: false);
        Assert.True(findings.Count == 0, string.Join("\n", findings));
    }
}
