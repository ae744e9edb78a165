/*
 * Checks when tweens end, what value they hold on the way and how often they report finishing.
 * Every test steps the host by a fixed 20 ms, so durations turn into exact frame counts: one
 * second is 50 frames. FramesToFinish attaches a listener and steps until it fires, counting from
 * the moment it is called and not from the tween's start. Tests that run frames beforehand
 * therefore expect only the remainder.
 */
namespace Engine.Tests.UI;

public sealed class TweenTests
{
    private const double Frame = 0.02;

    /// <summary>Frames (of 20 ms real time) until the tween finishes.</summary>
    private static int FramesToFinish(UIScene s, UITweener tw, int limit = 1000)
    {
        // The count goes up before the step, so a tween ending in the first step gives 1. The
        // callback reads the shared variable when it fires. If the limit is reached first the
        // result stays -1, which fails the caller's check instead of looping forever.
        int finished = -1, frames = 0;
        EventDelegate.Add(tw.onFinished, () => finished = frames);
        while (finished < 0 && frames < limit)
        {
            frames++;
            s.Host.Step(Frame);
        }
        return finished;
    }

    /// <summary>
    /// Expected frames are 1 / (0.02 * timeScale) on game time: 25 at double speed, 100 at half. On
    /// real time the scale drops out and it is 50 even at scale 0, where game time stands still.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 50)]
    [InlineData(false, 2f, 25)]
    [InlineData(false, 0.5f, 100)]
    [InlineData(true, 2f, 50)]
    [InlineData(true, 0f, 50)]
    public void A_one_second_tween_ends_by_game_or_real_time(bool ignoreTimeScale, float timeScale, int expectedFrames)
    {
        using var s = new UIScene();
        var w = UIScene.Make<UIWidget>("W", s.Panel.transform);
        var tw = TweenAlpha.Begin(w.gameObject, 1f, 0f);
        tw.ignoreTimeScale = ignoreTimeScale;
        Time.timeScale = timeScale;
        int frames = FramesToFinish(s, tw);
        // One extra frame is allowed because summed floating-point steps can fall just short of
        // the full duration.
        Assert.InRange(frames, expectedFrames, expectedFrames + 1);
        Assert.Equal(0f, w.alpha, 4);
        Assert.False(tw.enabled);
    }

    [Fact]
    public void Delay_waits_before_moving_and_the_rest_of_the_frame_counts()
    {
        using var s = new UIScene();
        var go = UIScene.Make<UIWidget>("W", s.Panel.transform).gameObject;
        var tw = TweenPosition.Begin(go, 0.5f, new Vector3(100, 0, 0));
        tw.delay = 0.3f;
        tw.ResetToBeginning();
        s.Host.RunFrames(14, Frame);   // 0.28 s
        Assert.Equal(0f, go.transform.localPosition.X, 3);
        s.Host.RunFrames(5, Frame);    // 0.38 s: 0.08 s into the move
        // 0.08 s of a 0.5 s move is 16 %, so 16 of 100 units; this also pins an even pace as the
        // default.
        Assert.Equal(16f, go.transform.localPosition.X, 1);
        // Delay and move take 0.8 s together, 40 frames, of which 19 have run.
        Assert.Equal(21, FramesToFinish(s, tw));
    }

    [Fact]
    public void Reverse_plays_back_to_the_start_and_finishes_there()
    {
        using var s = new UIScene();
        var go = UIScene.Make<UIWidget>("W", s.Panel.transform).gameObject;
        var tw = TweenScale.Begin(go, 0.4f, new Vector3(2, 2, 1));
        s.Host.RunFrames(30, Frame);
        Assert.Equal(2f, go.transform.localScale.X, 3);
        tw.PlayReverse();
        // The listener is added after the 30 forward frames, which already ended the 20-frame
        // tween, so it sees only the reverse run.
        Assert.InRange(FramesToFinish(s, tw), 20, 21);
        Assert.Equal(1f, go.transform.localScale.X, 3);
        Assert.Equal(UITweener.Direction.Reverse, tw.direction);
    }

    [Fact]
    public void Loops_and_ping_pongs_never_finish_and_stay_in_range()
    {
        using var s = new UIScene();
        var go = UIScene.Make<UIWidget>("W", s.Panel.transform).gameObject;
        var tw = TweenRotation.Begin(go, 0.3f, 90);
        tw.style = UITweener.Style.PingPong;
        bool finished = false;
        EventDelegate.Add(tw.onFinished, () => finished = true);
        float max = 0;
        // One sweep takes 15 frames, so 100 frames cross several turning points, where an
        // overshoot would leave the range. At 6 degrees a frame some sample near the top lies
        // within 3 of 90, hence the bound of 85.
        for (int i = 0; i < 100; i++)
        {
            s.Host.Step(Frame);
            max = MathF.Max(max, go.transform.localRotation);
            Assert.InRange(go.transform.localRotation, -0.01f, 90.01f);
        }
        Assert.False(finished);
        Assert.True(max > 85);
    }

    [Fact]
    public void A_curve_shapes_the_progress_and_finish_delegates_run_once()
    {
        using var s = new UIScene();
        var w = UIScene.Make<UIWidget>("W", s.Panel.transform);
        var tw = TweenColor.Begin(w.gameObject, 1f, Color.black);
        tw.animationCurve = AnimationCurve.Linear(0, 0, 1, 1);
        tw.animationCurve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 1), new Keyframe(1, 1));
        int calls = 0;
        EventDelegate.Add(tw.onFinished, () => calls++, oneShot: true);
        s.Host.RunFrames(25, Frame);
        Assert.Equal(0f, w.color.r, 2);   // the curve reaches its end at half time
        s.Host.RunFrames(60, Frame);
        // The tween has finished once by now. The replay finishes it a second time, and the count
        // stays at 1 only because a one-shot delegate is dropped after its first call.
        tw.ResetToBeginning();
        tw.PlayForward();
        s.Host.RunFrames(60, Frame);
        Assert.Equal(1, calls);
    }
}
