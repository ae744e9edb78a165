using Microsoft.Extensions.Time.Testing;

namespace Servers.Tests.Kit;

public sealed class LimiterTests
{
    [Fact]
    public void A_sliding_window_refuses_over_the_limit_until_the_oldest_event_leaves_it()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 1, 12, 0, 30, TimeSpan.Zero));
        var limiter = new SlidingWindowLimiter(clock, TimeSpan.FromMinutes(1));
        Assert.True(limiter.TryAdd("a", 2));
        clock.Advance(TimeSpan.FromSeconds(20));
        Assert.True(limiter.TryAdd("a", 2));
        Assert.False(limiter.TryAdd("a", 2));
        Assert.True(limiter.TryAdd("b", 2));

        clock.Advance(TimeSpan.FromSeconds(39));
        Assert.False(limiter.TryAdd("a", 2));
        // A refused attempt counts nothing: at one minute after the first only the second is left.
        clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(1, limiter.Count("a"));
        Assert.True(limiter.TryAdd("a", 2));
    }

    [Theory]
    // From the first event: 50 s later is the same window, 60 s later a new one.
    [InlineData(false, 50, 2)]
    [InlineData(false, 60, 1)]
    // On the minute: from 12:00:30, 29 s later is the same minute, 30 s later the next.
    [InlineData(true, 29, 2)]
    [InlineData(true, 30, 1)]
    public void A_fixed_window_counts_again_from_one_once_its_window_has_passed(bool aligned, int secondsLater, int expected)
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 1, 12, 0, 30, TimeSpan.Zero));
        var counter = new FixedWindowCounter(clock, TimeSpan.FromMinutes(1), aligned);
        Assert.Equal(1, counter.Add("a"));
        clock.Advance(TimeSpan.FromSeconds(secondsLater));
        Assert.Equal(expected, counter.Add("a"));
        Assert.Equal(expected, counter.Count("a"));
        Assert.Equal(0, counter.Count("b"));
    }

    [Fact]
    public void Past_windows_are_swept_when_many_keys_are_kept_and_current_ones_stay()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero));
        var counter = new FixedWindowCounter(clock, TimeSpan.FromMinutes(1), sweepAbove: 3);
        counter.Add("old1");
        counter.Add("old2");
        clock.Advance(TimeSpan.FromMinutes(2));
        counter.Add("new");
        counter.Add("new");
        counter.Add("other");
        Assert.Equal(2, counter.Count("new"));
        Assert.Equal(0, counter.Count("old1"));
    }
}
