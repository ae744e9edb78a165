using Engine.Tests.UI;

namespace Engine.Tests.Input;

/// <summary>
/// A backend that hears presses and releases as they happen reports them between frames; the frames must see
/// every one, however quickly the button went down and up again.
/// </summary>
public sealed class ReportedButtonTests
{
    /// <summary>What each frame sees of the left button: "D" pressed this frame, "U" released, "h" held, "-" up.</summary>
    private sealed class ButtonWatch : Behaviour, IUpdate
    {
        public readonly System.Text.StringBuilder Seen = new();

        public void Update() => Seen.Append(Engine.Input.GetMouseButtonDown(0) ? 'D' : Engine.Input.GetMouseButtonUp(0) ? 'U' : Engine.Input.GetMouseButton(0) ? 'h' : '-');
    }

    /// <param name="strReports">Per frame, the changes reported before it: 'd' down, 'u' up.</param>
    [Theory]
    [InlineData(new[] { "d", "", "u", "" }, "DhU-")]
    [InlineData(new[] { "du", "", "" }, "DU-")]
    [InlineData(new[] { "dudu", "", "", "", "" }, "DUDU-")]
    [InlineData(new[] { "d", "ud", "", "u" }, "DUDU")]
    [InlineData(new[] { "dd", "u", "uu" }, "DU-")]
    [InlineData(new[] { "du", "du", "" }, "DUD")]
    public void Each_reported_change_becomes_one_frame_in_order(string[] strReports, string strSeen)
    {
        using var host = new HeadlessHost();
        var watch = new GameObject("Watch").AddComponent<ButtonWatch>();
        host.Step();
        watch.Seen.Clear();
        foreach (var reports in strReports)
        {
            foreach (char c in reports) host.Input.ReportButton(0, c == 'd');
            host.Step();
        }
        Assert.Equal(strSeen, watch.Seen.ToString());
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_clicks_the_button_under_the_pointer()
    {
        using var s = new UIScene();
        var button = UIScene.Box("Tap", s.Panel.transform, 0, 0, 160, 80).gameObject.AddComponent<UIButton>();
        int clicks = 0;
        EventDelegate.Add(button.onClick, () => clicks++);
        s.Frame();
        s.Host.Input.PointerPosition = UIDriver.ScreenPointOf(button.gameObject);

        s.Host.Input.ReportButton(0, true);
        s.Host.Input.ReportButton(0, false);
        s.Frame();
        Assert.Equal(0, clicks);
        Assert.True(s.Host.Input.GetKey(KeyCode.Mouse0), "the press shows on the mouse key too");
        s.Frame();

        Assert.Equal(1, clicks);
        s.Frame(3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_long_burst_keeps_its_presses_and_releases_paired()
    {
        using var host = new HeadlessHost();
        var watch = new GameObject("Watch").AddComponent<ButtonWatch>();
        host.Step();
        watch.Seen.Clear();
        for (int i = 0; i < 40; i++) host.Input.ReportButton(0, i % 2 == 0);
        host.RunFrames(40);
        var seen = watch.Seen.ToString();
        Assert.Equal(seen.Count(c => c == 'D'), seen.Count(c => c == 'U'));
        Assert.StartsWith("DUDU", seen);
        Assert.EndsWith("-", seen);
    }
}
