/*
 * Covers the static helpers of G_Object (random numbers, trimming, resource caching, connection
 * and country lookup) and the instance calls that destroy an object or restart particles. Instance
 * calls go through the empty Probe subclass, attached to an object in a headless host. The
 * resource cache and PlayerContext are static state shared between tests, so tests reset the cache
 * before use and put PlayerContext back to null in a finally block.
 */
namespace Game.Tests.core;

public sealed class ObjectBaseTests
{
    /// <summary>
    /// The upper bound is exclusive: 0 to 2 holds only two values, too few for three. A count of
    /// zero or below and an empty range give null as well.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 2)]
    [InlineData(0, 0, 5)]
    [InlineData(1, 5, 5)]
    [InlineData(-1, 0, 5)]
    public void GenerateRandom_gives_none_when_the_range_cannot_hold_the_count(int count, int min, int max) =>
        Assert.Null(G_Object.GenerateRandom(count, min, max));

    [Fact]
    public void GenerateRandom_gives_distinct_values_of_the_range()
    {
        // Repeated because the output is random; one lucky draw would prove little.
        for (int i = 0; i < 50; i++)
        {
            // Asking for as many values as the range holds forces a permutation of 0, 1, 2, so
            // sorting makes the result predictable.
            var all = G_Object.GenerateRandom(3, 0, 3)!;
            Assert.Equal(new[] { 0, 1, 2 }, all.OrderBy(v => v));
            var some = G_Object.GenerateRandom(4, 10, 30)!;
            Assert.Equal(4, some.Distinct().Count());
            Assert.All(some, v => Assert.InRange(v, 10, 29));
        }
        Assert.Equal(new[] { 0 }, G_Object.GenerateRandom(1, 0, 1));
    }

    [Fact]
    public void RandomWIthBigInteger_scales_by_the_lower_bound_digits()
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < 20; i++)
        {
            var v = G_Object.RandomWIthBigInteger(1000000000, 2000000000);
            // With a ten-digit lower bound the last digit is always zero, so results move in steps
            // of at least 10 and not every value of the range can occur.
            Assert.Equal(BigInteger.Zero, v % 10);
            Assert.InRange(v, new BigInteger(1000000000), new BigInteger(2000000000));
            var small = G_Object.RandomWIthBigInteger(5, 9);
            Assert.InRange(small, new BigInteger(5), new BigInteger(9));
        }
    }

    [Theory]
    [InlineData("a^^", "a^")]
    [InlineData("a^b", "a^b")]
    [InlineData("", "")]
    public void RemoveLastCharacter_removes_one_trailing_character(string text, string expected)
    {
        // The text is changed through the ref parameter, and only one character goes: "a^^"
        // becomes "a^".
        G_Object.RemoveLastCharacter('^', ref text);
        Assert.Equal(expected, text);
    }

    [Fact]
    public void Missing_resource_is_asked_once_and_stays_missing()
    {
        using var host = new HeadlessHost();
        G_Object.ResetResourceCacheForTests();
        Assert.Null(G_Object.LoadResource<GameObject>("Prefebs/Objects/late"));
        // Registered only after the first miss. The second load still gives null, which shows that
        // a miss is cached just like a hit.
        Resources.RegisterTemplate("Prefebs/Objects/late", () => new GameObject("late"));
        Assert.Null(G_Object.LoadResource<GameObject>("Prefebs/Objects/late"));
    }

    private sealed class Probe : G_Object { }

    [Fact]
    public void DestroySelf_waits_scaled_time_and_never_runs_while_time_is_stopped()
    {
        using var host = new HeadlessHost();
        var probe = new GameObject("probe").AddComponent<Probe>();
        probe.DestroySelf(2f);
        // The wait runs on scaled time, so 300 frames at scale 0 use up none of the 2 seconds.
        Time.timeScale = 0f;
        host.RunFrames(300);
        Assert.False(probe.gameObject.IsDestroyed);
        Time.timeScale = 1f;
        // The end must fall between 110 and 130 running frames, which fits 1/60 s frames: about
        // 1.83 s and 2.17 s.
        host.RunFrames(110);
        Assert.False(probe.gameObject.IsDestroyed);
        host.RunFrames(20);
        Assert.True(probe.gameObject.IsDestroyed);
    }

    private sealed class Context : IPlayerContext
    {
        public int Connection { get; init; }
        public int Language { get; init; } = 10;
        public int SystemLanguage { get; init; } = 10;
    }

    [Fact]
    public void Connection_switch_opens_one_kickout_popup_per_call_without_a_choice()
    {
        using var host = new HeadlessHost();
        var scene = new GameObject("SceneManager").AddComponent<G_UISceneBase>();
        try
        {
            // Of the three values, 2 alone counts as global. Both 1 and 0 give false, but only 0
            // opens a popup.
            G_Object.PlayerContext = new Context { Connection = 2 };
            Assert.True(G_Object.IsGlobalConnection());
            G_Object.PlayerContext = new Context { Connection = 1 };
            Assert.False(G_Object.IsGlobalConnection());
            Assert.Empty(scene.a_listKickoutPopups);

            G_Object.PlayerContext = new Context { Connection = 0 };
            Assert.False(G_Object.IsGlobalConnection());
            Assert.False(G_Object.IsGlobalConnection());
            // Two calls leave two popups: an open popup does not suppress the next one.
            Assert.Equal(2, scene.a_listKickoutPopups.Count);
            Assert.Equal("Backend connection error !", scene.a_listKickoutPopups[0].m_vDescLabel!.text);
            // The popup path also stops game time, so whatever waits on scaled time stands still
            // from here.
            Assert.Equal(0f, Time.timeScale);
        }
        finally
        {
            // Runs even when an assertion fails, so this context cannot reach another test.
            G_Object.PlayerContext = null;
        }
    }

    /// <summary>
    /// German has no code of its own here and falls back to EN, while Traditional Chinese gives CN.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.German, "EN")]
    [InlineData(SystemLanguage.ChineseTraditional, "CN")]
    [InlineData(SystemLanguage.Korean, "KR")]
    [InlineData(SystemLanguage.Japanese, "JP")]
    [InlineData(SystemLanguage.Indonesian, "ID")]
    public void Country_code_follows_the_player_language(SystemLanguage language, string expected)
    {
        // The context is a game's own: this test's game, not a value every engine-less test shares.
        using var host = new HeadlessHost();
        G_Object.PlayerContext = new Context { Language = (int)language };
        try { Assert.Equal(expected, G_Object.GetCountryISOCode()); }
        finally { G_Object.PlayerContext = null; }
    }

    [Fact]
    public void Skeleton_data_loads_by_path_once_and_particles_restart()
    {
        using var host = new HeadlessHost();
        G_Object.ResetResourceCacheForTests();
        var data = G_Object.LoadSkeletonResource("Skeletons/Monster/slime/export/slime_SkeletonData");
        Assert.NotNull(data);
        // The same instance must come back, so the second call is served from the cache and does
        // not build the data again.
        Assert.Same(data, G_Object.LoadSkeletonResource("Skeletons/Monster/slime/export/slime_SkeletonData"));

        var probe = new GameObject("fx").AddComponent<Probe>();
        var particles = probe.gameObject.AddComponent<Engine.Effects.ParticleSystem>();
        probe.PlayParticle(particles);
        host.RunFrames(2);
        Assert.True(particles.isPlaying);
        // A null system must be accepted without an exception.
        probe.PlayParticle(null);
    }
}
