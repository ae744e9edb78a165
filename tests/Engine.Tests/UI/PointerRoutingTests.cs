/*
 * Checks how pointer input travels from the simulated host to the UI: clicks, press and release,
 * holding, disabled buttons, the fall-through object and dragging. The tests place boxes, add a
 * button, trigger or recorder to them, step a frame so that they can be hit, and then drive the
 * pointer through the host. Results are read from counters or from the call lists of the two
 * helper behaviours, where the order of the entries matters too.
 */
namespace Engine.Tests.UI;

public sealed class PointerRoutingTests
{
    /// <summary>A screen handler with the shape game screens have: methods bound by name with arguments.</summary>
    private sealed class Screen : Behaviour
    {
        public readonly List<string> Calls = new();

        public void OnBtnBuy(int id, string kind) => Calls.Add($"buy {id} {kind}");

        public void OnPress() => Calls.Add("press");

        public void OnRelease() => Calls.Add("release");
    }

    /// <summary>
    /// Notes each pointer message as a short word in the order it arrives, so a test can compare a
    /// whole sequence, or check that one message never came.
    /// </summary>
    private sealed class Recorder : Behaviour, IUIPressHandler, IUIClickHandler, IUIHoverHandler, IUIDragHandler
    {
        public readonly List<string> Events = new();
        public void OnPress(bool isPressed) => Events.Add(isPressed ? "down" : "up");
        public void OnClick() => Events.Add("click");
        public void OnHover(bool isOver) => Events.Add(isOver ? "over" : "out");
        public void OnDragStart() => Events.Add("dragstart");
        public void OnDrag(Vector2 delta) => Events.Add("drag");
        public void OnDragEnd() => Events.Add("dragend");
    }

    [Fact]
    public void Click_runs_the_buttons_delegates_bound_to_a_named_method_with_parameters()
    {
        using var s = new UIScene();
        var screen = s.Panel.gameObject.AddComponent<Screen>();
        var btn = UIScene.Box("BuyButton", s.Panel.transform, 100, -200, 160, 60).gameObject.AddComponent<UIButton>();
        // The delegate finds its method by name, and the values given below become its arguments
        // in order, so 7 and "gold" end up as "buy 7 gold".
        var d = new EventDelegate(screen, nameof(Screen.OnBtnBuy));
        d.SetParameters(7, "gold");
        btn.onClick.Add(d);
        s.Frame();
        s.Host.Click("BuyButton");
        Assert.Equal(new[] { "buy 7 gold" }, screen.Calls);
    }

    [Fact]
    public void Press_and_release_reach_the_trigger_and_a_click_needs_release_on_the_same_object()
    {
        using var s = new UIScene();
        var screen = s.Panel.gameObject.AddComponent<Screen>();
        var a = UIScene.Box("A", s.Panel.transform, -200, 0, 100, 100);
        UIScene.Box("B", s.Panel.transform, 200, 0, 100, 100);
        var trigger = a.gameObject.AddComponent<UIEventTrigger>();
        trigger.onPress.Add(new EventDelegate(screen, nameof(Screen.OnPress)));
        trigger.onRelease.Add(new EventDelegate(screen, nameof(Screen.OnRelease)));
        var rec = a.gameObject.AddComponent<Recorder>();
        s.Frame();
        // The press is kept apart from the release so that the pointer can move to B in between.
        // The release still goes to A, the object that was pressed.
        s.Host.Press("A");
        // Released over B: the press ends on A, but it is no click.
        s.Host.Input.PointerPosition = UIScene.Screen(200, 0);
        s.Host.Release();
        // Compared before the full click below, which presses and releases A once more and would
        // add to the list.
        Assert.Equal(new[] { "press", "release" }, screen.Calls);
        Assert.DoesNotContain("click", rec.Events);
        s.Host.Click("A");
        Assert.Contains("click", rec.Events);
    }

    [Fact]
    public void Hold_repeats_after_the_delay_in_real_time_even_when_the_game_is_paused()
    {
        using var s = new UIScene();
        var btn = UIScene.Box("LevelUp", s.Panel.transform, 0, 0, 120, 60).gameObject.AddComponent<UIButton>();
        btn.holdDelay = 0.5f;
        btn.holdInterval = 0.1f;
        int clicks = 0, holds = 0;
        EventDelegate.Add(btn.onClick, () => clicks++);
        EventDelegate.Add(btn.onHold, () => holds++);
        // The game clock stands still from here on, so the repeats counted below can only come
        // from real time.
        Time.timeScale = 0;
        s.Frame();
        // Held for 0.4 s: no repeat yet, but the release is a click.
        s.Host.Hold(btn.gameObject, 0.4f);
        Assert.Equal(0, holds);
        Assert.Equal(1, clicks);
        // Held for 1.0 s: a repeat at 0.5 s and then every 0.1 s (0.6 .. 1.0).
        s.Host.Hold(btn.gameObject, 1.0f);
        // Repeats fall at 0.5, 0.6, 0.7, 0.8, 0.9 and 1.0 s, which makes six. The last one lies
        // right on the moment of release and may be missed, so five will do.
        Assert.InRange(holds, 5, 6);
        // Letting go after repeats still counts as a click, which makes one for each of the two
        // holds.
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_disabled_button_ignores_the_pointer_and_shows_its_disabled_colour()
    {
        using var s = new UIScene();
        var sprite = UIScene.Box("Btn", s.Panel.transform, 0, 0, 120, 60);
        var btn = sprite.gameObject.AddComponent<UIButton>();
        int clicks = 0;
        EventDelegate.Add(btn.onClick, () => clicks++);
        btn.isEnabled = false;
        // Twenty frames give the button time to reach its disabled colour, as the comparison below
        // asks for the exact value.
        s.Frame(20);
        s.Host.Click(sprite.gameObject);
        Assert.Equal(0, clicks);
        Assert.Equal(btn.disabledColor, sprite.color);
        // Enabling the same button again shows that the missing click came from the disabled state
        // and not from a box that could not be hit.
        btn.isEnabled = true;
        s.Frame(20);
        s.Host.Click(sprite.gameObject);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Pointer_over_nothing_goes_to_the_fall_through_object_which_is_not_over_the_ui()
    {
        using var s = new UIScene();
        var field = new GameObject("Field");
        var rec = field.AddComponent<Recorder>();
        // The field has no widget. It gets the pointer messages because nothing in the UI lies at
        // the point: the box covers y from 450 to 550 and the pointer is at -300.
        UICamera.fallThrough = field;
        UIScene.Box("Hud", s.Panel.transform, 0, 500, 720, 100);
        s.Frame();
        s.Host.MovePointer(UIScene.Screen(0, -300));
        Assert.Same(field, UICamera.hoveredObject);
        Assert.False(UICamera.isOverUI);
        // Sets the raw button state, which takes effect only with the step that follows. The
        // release then completes a click on the field, just as it would on a UI object.
        s.Host.Input.SetButton(0, true);
        s.Host.Step();
        s.Host.Release();
        Assert.Equal(new[] { "over", "down", "up", "click" }, rec.Events);
        s.Host.MovePointer(UIScene.Screen(0, 500));
        Assert.Equal("Hud", UICamera.hoveredObject?.Name);
        Assert.True(UICamera.isOverUI);
    }

    [Fact]
    public void Dragging_a_cell_drags_the_scroll_view_above_it_and_gives_no_click()
    {
        using var s = new UIScene();
        var list = UIScene.ChildPanel("List", s.Root.transform, 1, new Vector4(0, 0, 300, 300));
        var scroll = list.gameObject.AddComponent<UIScrollView>();
        var cell = UIScene.Box("Cell", list.transform, 0, 0, 280, 100);
        // Eight cells at a spacing of 110 make the content 870 high against a view of 300, so
        // there is room to scroll.
        for (int i = 1; i < 8; i++) UIScene.Box("Cell" + i, list.transform, 0, -110 * i, 280, 100);
        var btn = cell.gameObject.AddComponent<UIButton>();
        int clicks = 0;
        EventDelegate.Add(btn.onClick, () => clicks++);
        s.Frame();
        float y0 = list.transform.localPosition.Y;
        s.Host.Drag(UIScene.Screen(0, 0), UIScene.Screen(0, 120), frames: 6);
        // The cell moves up with the pointer and is still under it at the release. The click is
        // therefore held back because of the drag, and not because the pointer left the cell.
        Assert.Equal(0, clicks);
        Assert.True(list.transform.localPosition.Y > y0 + 100, $"panel moved to {list.transform.localPosition.Y}");
        // The panel moves with its content while the clip offset moves the opposite way by the
        // same amount, which keeps the visible window in place on the screen.
        Assert.Equal(-list.transform.localPosition.Y, list.clipOffset.Y, 3);
    }
}
