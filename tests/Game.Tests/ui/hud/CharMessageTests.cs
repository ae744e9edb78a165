/*
 * Covers the speech bubble over the hero: lines pushed through the scene or straight into the
 * bubble, and the random lines it picks for itself. A line passes through opening, typing, a hold
 * of 3 s and closing, and m_bProcessing stays set all that time, during which a new text is
 * refused. IdleBubble must come first in a test, because the stage start may have left a line
 * showing. The random lines depend on the connection, the game mode and the current world group,
 * and on chance, so Attempts repeats them many times.
 */
namespace Game.Tests.UI.Hud;

public sealed class CharMessageTests
{
    /// <summary>
    /// The connection is saved through the callback given to the fixture's constructor, not changed
    /// on a finished fixture.
    /// </summary>
    private static NormalStageFixture Fixture(GT_BackendConnection eConnection = GT_BackendConnection.Service) =>
        new(7, users => users.SaveUserBackendConnectionInfo(eConnection, false));

    private static G_CharMessageSystemCtrl Bubble(NormalStageFixture f) => f.Battle.Scene.m_vCharMessgaeSystem!;

    // Ends any line the stage start pushed (the boss or welcome lines), so a test starts idle.
    private static G_CharMessageSystemCtrl IdleBubble(NormalStageFixture f)
    {
        var bubble = Bubble(f);
        bubble.ClearMessage();
        // With the timer at 0 no random line is due while a test waits for its own.
        bubble.m_fTimer = 0;
        return bubble;
    }

    [Theory]
    [InlineData(GT_BackendConnection.Service, true)]
    [InlineData(GT_BackendConnection.Global, false)]
    public void A_pushed_text_types_over_the_hero_only_on_the_backend_service_connection(GT_BackendConnection eConnection, bool bShown)
    {
        using var f = Fixture(eConnection);
        var bubble = IdleBubble(f);
        f.Battle.Scene.OnShowCharMessage("Onward!");
        Assert.Equal(bShown, bubble.m_bProcessing);
        f.Battle.Run(0.2);
        // At 0.2 s the bubble is still opening, which takes 0.3 s, and the text is set only after
        // that.
        Assert.Equal("", bubble.m_vText!.text);
        f.Battle.Run(0.2);
        Assert.Equal(bShown ? "Onward!" : "", bubble.m_vText.text);
        if (!bShown) return;
        Assert.True(bubble.m_vMessageObj!.transform.localScale.X > 0.99f);
        // Typed letter by letter, then 3 s on screen and a 0.3 s close.
        Assert.InRange(bubble.m_vText.visibleCharacters, 0, "Onward!".Length - 1);
        f.Battle.Run(1);
        Assert.True(bubble.m_bProcessing);
        // Makes 4.6 s in all, enough for the opening, seven letters, the 3 s hold and the closing.
        f.Battle.Run(3.2);
        Assert.False(bubble.m_bProcessing);
        Assert.True(bubble.m_vMessageObj.transform.localScale.X < 0.01f);
    }

    [Fact]
    public void On_the_backend_service_connection_a_text_pushed_while_another_shows_is_dropped()
    {
        using var f = Fixture();
        var bubble = IdleBubble(f);
        var scene = f.Battle.Scene;
        scene.OnShowCharMessage("First line");
        f.Battle.Run(1.5);
        scene.OnShowCharMessage("Second line");
        // The refused text must not replace the stored message either, even though the first is
        // still being shown.
        Assert.Equal("First line", bubble.a_strMessage);
        f.Battle.Run(0.5);
        Assert.Equal("First line", bubble.m_vText!.text);
        Assert.True(bubble.RunUntilIdle(f));
        // Dropped, not queued: nothing follows once the first is gone.
        f.Battle.Run(1);
        Assert.False(bubble.m_bProcessing);
        scene.OnShowCharMessage("Third line");
        f.Battle.Run(0.4);
        Assert.Equal("Third line", bubble.m_vText.text);
    }

    [Fact]
    public void An_empty_text_still_ends_so_the_bubble_never_stays_busy()
    {
        using var f = Fixture();
        var bubble = IdleBubble(f);
        bubble.ResetCharMessage("");
        Assert.True(bubble.m_bProcessing);
        // Opening, hold and closing plus 0.2 s of margin; an empty text has no letters, so typing
        // adds nothing.
        f.Battle.Run(0.3 + 3 + 0.3 + 0.2);
        Assert.False(bubble.m_bProcessing);
        bubble.ResetCharMessage("Next");
        Assert.Equal("Next", bubble.a_strMessage);
    }

    [Fact]
    public void Clearing_collapses_the_bubble_from_any_state()
    {
        using var f = Fixture();
        var bubble = IdleBubble(f);
        bubble.ResetCharMessage("Some words to type");
        // Stops in the middle of the typing, the state with the most left to undo.
        f.Battle.Run(0.5);
        bubble.ClearMessage();
        Assert.False(bubble.m_bProcessing);
        Assert.Equal("", bubble.m_vText!.text);
        Assert.Equal(0f, bubble.m_vMessageObj!.transform.localScale.X);
        // Longer than a full hold and closing, so a step left running would show itself.
        f.Battle.Run(4);
        Assert.Equal("", bubble.m_vText.text);
        Assert.False(bubble.m_bProcessing);
    }

    [Fact]
    public void The_random_line_is_tried_only_after_the_interval_has_passed()
    {
        using var f = Fixture();
        var bubble = IdleBubble(f);
        // Two steps of 0.02 reach the interval exactly; only the step after it tries a line.
        bubble.m_fRandomMessageInterval = 0.04f;
        bubble.FixedUpdate();
        bubble.FixedUpdate();
        Assert.Equal(0.04f, bubble.m_fTimer);
        bubble.FixedUpdate();
        // The timer restarts whether or not the attempt produced a line; otherwise this check
        // would depend on chance.
        Assert.Equal(0f, bubble.m_fTimer);
    }

    // Tries a random line many times from idle; answers the texts that came up.
    private static List<string> Attempts(NormalStageFixture f, G_CharMessageSystemCtrl bubble, int iTimes)
    {
        var shown = new List<string>();
        for (int i = 0; i < iTimes; i++)
        {
            // Puts the timer past the interval, so the next update makes exactly one attempt
            // without waiting.
            bubble.m_fTimer = bubble.m_fRandomMessageInterval + 1;
            bubble.FixedUpdate();
            if (bubble.m_bProcessing) shown.Add(bubble.a_strMessage);
            // A line left showing would keep the bubble busy and block the next attempt.
            bubble.ClearMessage();
        }
        return shown;
    }

    /// <summary>
    /// The lists hold text keys while the bubble holds finished texts, so the keys are looked up
    /// before comparing.
    /// </summary>
    private static HashSet<string> Texts(IEnumerable<string> vKeys) => vKeys.Select(G_Text.Get).ToHashSet();

    [Fact]
    public void Random_lines_are_tips_or_lines_of_the_current_world_about_three_times_in_ten()
    {
        using var f = Fixture();
        var bubble = IdleBubble(f);
        int group = f.Normal.a_vCurrentContentsData!.a_iGroup;
        var allowed = Texts(bubble.m_vTipList.Concat(bubble.m_vWorldList[group]));
        var shown = Attempts(f, bubble, 400);
        Assert.All(shown, t => Assert.Contains(t, allowed));
        // About 120 of 400 attempts should succeed; the bounds are 80 and 168, wide enough for
        // ordinary scatter.
        Assert.InRange(shown.Count, 400 * 20 / 100, 400 * 42 / 100);
        Assert.Contains(shown, t => Texts(bubble.m_vWorldList[group]).Contains(t));
        Assert.Contains(shown, t => Texts(bubble.m_vTipList).Contains(t));
        Assert.Equal(21, bubble.m_vWorldList.Count);
        // Keys count lines from 1 and the list from 0, so index 2 holds the line ending in 3.
        Assert.Equal("text_key_char_random_world_7_3", bubble.m_vWorldList[7][2]);
    }

    [Theory]
    [InlineData(GT_GameMode.Arena)]
    [InlineData(GT_GameMode.DemensionDungeon)]
    public void In_the_arena_and_the_dimension_dungeon_no_random_line_comes(GT_GameMode eMode)
    {
        using var f = Fixture();
        var bubble = IdleBubble(f);
        var app = G_GameMGR.a_instance;
        app.m_eGameMode = eMode;
        // At three in ten, 200 attempts without a single line practically cannot happen by chance.
        Assert.Empty(Attempts(f, bubble, 200));
        // The game mode sits on a shared instance, so it is put back.
        app.m_eGameMode = GT_GameMode.NormalStage;
    }

    [Fact]
    public void On_the_own_server_connection_no_random_line_comes()
    {
        using var f = Fixture(GT_BackendConnection.Global);
        var bubble = IdleBubble(f);
        Assert.Empty(Attempts(f, bubble, 200));
    }

    [Fact]
    public void A_world_group_without_lines_shows_no_world_line_and_tips_still_come()
    {
        using var f = Fixture();
        var bubble = IdleBubble(f);
        int group = f.Normal.a_vCurrentContentsData!.a_iGroup;
        // Removes the whole entry, so the lookup for the current world finds nothing and must cope
        // with that.
        bubble.m_vWorldList.Remove(group);
        var shown = Attempts(f, bubble, 300);
        // Needed because the check on each text below would also pass with no texts at all.
        Assert.NotEmpty(shown);
        Assert.All(shown, t => Assert.Contains(t, Texts(bubble.m_vTipList)));
    }
}

internal static class CharMessageTestExtensions
{
    /// <summary>Runs the field until the bubble is idle again (at most 10 s).</summary>
    public static bool RunUntilIdle(this G_CharMessageSystemCtrl bubble, NormalStageFixture f) => f.Battle.RunUntil(() => !bubble.m_bProcessing, 10);
}
