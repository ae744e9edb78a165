/*
 * Pins the rules that decide whether a dungeon or challenge may be entered: which ticket pays for
 * a kind, what a refusal leaves untouched, and which stage or quest unlocks it. The tests build a
 * fresh NormalStageFixture, write progress or tickets straight into its user data, then call the
 * static G_DungeonConfig checks. Refusals are read back through the battle scene's last toast, so
 * the fixture must exist before a check that can refuse. The ticket table test needs no fixture
 * because it only maps enum values.
 */
namespace Game.Tests.UI.Content;

public sealed class DungeonEntryTests
{
    private static string? Toast(NormalStageFixture f) => f.Battle.Scene.a_strLastToast;

    [Theory]
    [InlineData(0, GT_CurrencyType.None)]
    [InlineData(1, GT_CurrencyType.MineDungeonTicket)]
    [InlineData(2, GT_CurrencyType.TempleDungeonTicket)]
    [InlineData(3, GT_CurrencyType.SlimeDungeonTicket)]
    [InlineData(4, GT_CurrencyType.MinoTicket)]
    [InlineData(5, GT_CurrencyType.MimicDungeonTicket)]
    [InlineData(6, GT_CurrencyType.SoulDungeonTicket)]
    [InlineData(7, GT_CurrencyType.None)]
    public void Each_kind_has_its_ticket_and_kinds_outside_the_six_have_none(int iKind, GT_CurrencyType eTicket)
    {
        // The numeric values of the currencies are pinned along with the mapping. The array is
        // indexed by kind, so kind 3 must give SlimeDungeonTicket and that member must equal 12.
        // Reordering the enum would fail here even if the mapping still agreed with itself.
        Assert.Equal(eTicket, G_DungeonConfig.GetDungeonTicketType((GT_DungeonType)iKind));
        Assert.Equal((GT_CurrencyType)new[] { 0, 9, 10, 12, 80, 126, 133, 0 }[iKind], eTicket);
    }

    [Fact]
    public void Entry_pays_the_last_ticket_and_then_refuses_with_the_ticket_toast()
    {
        using var f = new NormalStageFixture();
        var wallet = f.Users.a_vUserCurrencyData;
        // A single ticket lets the first entry succeed, while the second finds the wallet at 0 and
        // must not push it below.
        wallet.m_iSlimeDungeonTicket = 1;
        Assert.True(G_DungeonConfig.TryEnterDungeon(GT_DungeonType.Slime));
        Assert.Equal(0, wallet.m_iSlimeDungeonTicket);
        // Spending a ticket has to raise the currency update flag as well as lower the count.
        Assert.True(Game.Net.Service.G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB);

        Assert.False(G_DungeonConfig.TryEnterDungeon(GT_DungeonType.Slime));
        Assert.Equal(G_Text.Get("text_key_not_enough_ticket"), Toast(f));
        Assert.Equal(1f, f.Battle.Scene.a_fLastToastDuration);
        Assert.Equal(0, wallet.m_iSlimeDungeonTicket);
        Assert.False(G_DungeonConfig.CheckDungeonTicket(GT_DungeonType.Slime));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void Kinds_without_a_ticket_enter_free(int iKind)
    {
        using var f = new NormalStageFixture();
        // Comparing the wallet's whole text form before and after catches a charge to whichever
        // currency, not just to one ticket.
        string before = f.Users.a_vUserCurrencyData.GetCurrencyInfo();
        Assert.True(G_DungeonConfig.TryEnterDungeon((GT_DungeonType)iKind));
        Assert.True(G_DungeonConfig.CheckDungeonTicket((GT_DungeonType)iKind));
        Assert.Equal(before, f.Users.a_vUserCurrencyData.GetCurrencyInfo());
    }

    [Theory]
    [InlineData(140050, false)]
    [InlineData(140051, true)]
    public void Mino_opens_only_past_the_last_very_hard_stage(int iBest, bool bOpen)
    {
        using var f = new NormalStageFixture();
        // The comparison is strict: a best stage of 140050 is still refused with a toast, and
        // 140051 is the first value that opens Mino.
        f.Users.a_vUserGameStatusData.m_iStageContentsID = iBest;
        Assert.Equal(bOpen, G_DungeonConfig.CheckContentsUnlock(GT_StageType.Dungeon, (int)GT_DungeonType.Mino));
        if (!bOpen) Assert.Equal(G_Text.Get("text_key_open_condition_very_hard_open"), Toast(f));
    }

    [Theory]
    [InlineData(117050, false)]
    [InlineData(117051, true)]
    public void The_floating_island_opens_only_past_its_stage(int iBest, bool bOpen)
    {
        using var f = new NormalStageFixture();
        f.Users.a_vUserGameStatusData.m_iStageContentsID = iBest;
        Assert.Equal(bOpen, G_DungeonConfig.CheckChallengeUnlock(GT_ChallengeType.FloatingIsland));
        // The hub names the stage that opens it.
        if (!bOpen) Assert.False(string.IsNullOrEmpty(Toast(f)));
    }

    [Fact]
    public void The_mimic_waits_for_nightmare_and_the_soul_dungeon_and_spirit_maze_never_wait()
    {
        using var f = new NormalStageFixture();
        // 141001 is already past the stage that opens Mino, yet the mimic still refuses. The same
        // user at 161001 passes, so the refusal depends on the stage alone.
        f.Users.a_vUserGameStatusData.m_iStageContentsID = 141001;
        Assert.False(G_DungeonConfig.CheckDungeonUnlock(GT_DungeonType.Mimic));
        Assert.Equal(G_Text.Get("text_key_open_condition_nightmare_open"), Toast(f));
        Assert.True(G_DungeonConfig.CheckDungeonUnlock(GT_DungeonType.Soul));
        Assert.True(G_DungeonConfig.CheckChallengeUnlock(GT_ChallengeType.SpiritMaze));
        f.Users.a_vUserGameStatusData.m_iStageContentsID = 161001;
        Assert.True(G_DungeonConfig.CheckDungeonUnlock(GT_DungeonType.Mimic));
        // A stage type of Normal passes the unlock check even with a sub type of 99.
        Assert.True(G_DungeonConfig.CheckContentsUnlock(GT_StageType.Normal, 99));
    }

    [Fact]
    public void A_quest_dungeon_refuses_with_the_quest_toast_until_its_quest_is_done()
    {
        using var f = new NormalStageFixture();
        // Confirms the starting state first: if the fixture began with quest 96 done, the refusal
        // below would prove nothing.
        Assert.False(f.Users.a_vUserMissionData.IsClearQuest(96));
        Assert.False(G_DungeonConfig.CheckDungeonUnlock(GT_DungeonType.Mine));
        // Only part of the toast is compared, because the message may carry more than the word for
        // quest.
        Assert.Contains(G_Text.Get("text_key_quest"), Toast(f));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_level_is_skippable_once_the_best_level_reaches_it(int iBest, bool bSkippable)
    {
        using var f = new NormalStageFixture();
        // Level 1 is asked for in both cases. A best of 0 falls short of it, and a best of 1
        // equals it, which is enough.
        f.Users.a_vUserGameStatusData.m_iTempleLevel = iBest;
        Assert.Equal(bSkippable, G_DungeonConfig.CheckDungeonSkipable(GT_DungeonType.Temple, 1));
    }
}
