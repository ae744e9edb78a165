/*
 * Exercises single widgets the way a player meets them: buttons in copied popups, text input,
 * bars, sliders, tabs, anchors, colliders and a marker placed over a world point. Each test builds
 * a fresh UIScene, arranges widgets with its helpers, feeds clicks, keys or pointer positions
 * through the host and reads the widget's state back. Frames are run where layout or start-up has
 * to happen before input or checks. Distances are in root pixels with the origin at the centre,
 * which is why most expected values can be worked out by hand.
 */
namespace Engine.Tests.UI;

public sealed class WidgetTests
{
    /// <summary>
    /// Each instance counts its own closes, which shows which copy a click reached. The button
    /// finds the handler by its name.
    /// </summary>
    private sealed class Popup : Behaviour
    {
        public int Closed;
        public void OnBtnClose() => Closed++;
    }

    [Fact]
    public void A_template_copy_calls_its_own_screen_and_keeps_its_tweens_waiting()
    {
        using var s = new UIScene();
        Resources.RegisterTemplate("Prefebs/UI/Popup/ui_popup_test", () =>
        {
            var root = new GameObject("ui_popup_test");
            root.AddComponent<UIPanel>().depth = 10;
            var popup = root.AddComponent<Popup>();
            var close = UIScene.Box("BtnClose", root.transform, 100, 100, 80, 80);
            // The delegate is bound to the template's own Popup. Instantiate has to redirect it to
            // the Popup of the copy, or a click on any copy would be counted on the template,
            // which the last assertion rules out.
            close.gameObject.AddComponent<UIButton>().onClick.Add(new EventDelegate(popup, nameof(Popup.OnBtnClose)));
            var fade = root.AddComponent<TweenAlpha>();
            fade.enabled = false;
            return root;
        });
        var template = Resources.Load<GameObject>("Prefebs/UI/Popup/ui_popup_test")!;
        var first = EngineObject.Instantiate(template, s.Root.transform);
        var second = EngineObject.Instantiate(template, s.Root.transform);
        // Moves the second copy's button to x -240 to -160, clear of the first one's 60 to 140, so
        // the click can land on one copy only.
        second.transform.localPosition = new Vector3(-300, 0, 0);
        Assert.False(first.GetComponent<TweenAlpha>()!.enabled);
        s.Frame();
        // Looked up from the first copy and not by name, because both copies contain a "BtnClose".
        s.Host.Click(first.transform.Find("BtnClose")!.gameObject);
        Assert.Equal(1, first.GetComponent<Popup>()!.Closed);
        Assert.Equal(0, second.GetComponent<Popup>()!.Closed);
        Assert.Equal(0, template.GetComponent<Popup>()!.Closed);
    }

    [Fact]
    public void Input_field_takes_typing_only_while_selected_within_its_limit()
    {
        using var s = new UIScene();
        var field = UIScene.Box("Nickname", s.Panel.transform, 0, 0, 300, 60);
        var label = UIScene.Make<UILabel>("Text", field.transform);
        label.overflowMethod = UILabel.Overflow.ResizeFreely;
        var input = field.gameObject.AddComponent<UIInput>();
        input.label = label;
        input.characterLimit = 6;
        input.defaultText = "Enter name";
        var changes = new List<string>();
        string? submitted = null;
        EventDelegate.Add(input.onChange, () => changes.Add(input.value));
        EventDelegate.Add(input.onSubmit, () => submitted = input.value);
        s.Frame();
        // The default text is only displayed: the label shows it while the value stays empty.
        Assert.Equal("Enter name", label.text);
        s.Host.Type("ignored");
        Assert.Equal("", input.value);
        s.Host.Click("Nickname");
        Assert.True(input.isSelected);
        // Ten characters are typed and the limit keeps the first six, "Hero12".
        s.Host.Type("Hero123456");
        Assert.Equal("Hero12", input.value);
        s.Host.PressKey(KeyCode.Backspace);
        Assert.Equal("Hero1", input.value);
        // Only the beginning is compared, as a selected field may show more in its label than its
        // value.
        Assert.StartsWith("Hero1", label.text);
        s.Host.PressKey(KeyCode.Return);
        Assert.Equal("Hero1", submitted);
        Assert.False(input.isSelected);
        // The whole typed string makes one entry, already cut to the limit, and the backspace
        // another. Typing while unselected and submitting add none.
        Assert.Equal(new[] { "Hero12", "Hero1" }, changes);
        input.Set("quiet", notify: false);
        Assert.Equal(2, changes.Count);
        input.inputType = UIInput.InputType.Password;
        // The mask affects the label only, one star for each character.
        input.value = "abc";
        Assert.Equal("***", label.text);
    }

    [Fact]
    public void Progress_bar_fills_a_filled_sprite_and_shrinks_a_sliced_one_and_notifies_on_change()
    {
        using var s = new UIScene();
        var fill = UIScene.Make<UISprite>("Fill", s.Panel.transform);
        fill.type = UISprite.Type.Filled;
        var bar = fill.gameObject.AddComponent<UIProgressBar>();
        bar.foregroundWidget = fill;
        int changes = 0;
        EventDelegate.Add(bar.onChange, () => changes++);
        bar.value = 0.25f;
        Assert.Equal(0.25f, fill.fillAmount);
        Assert.Equal(UISprite.FillDirection.Horizontal, fill.fillDirection);
        // Setting the same value again does not notify. The 2 that follows is clamped to 1 and
        // does, which makes two changes in all.
        bar.Set(0.25f);
        bar.Set(2f);
        Assert.Equal(1f, bar.value);
        Assert.Equal(2, changes);

        var sliced = UIScene.Make<UISprite>("Sliced", s.Panel.transform);
        sliced.type = UISprite.Type.Sliced;
        sliced.spriteName = "bar_fill";
        sliced.SetDimensions(200, 24);
        var hp = sliced.gameObject.AddComponent<UIProgressBar>();
        hp.foregroundWidget = sliced;
        // Five steps leave four intervals, so the value can be 0, 0.25, 0.5, 0.75 or 1. For 0.6,
        // 0.6 * 4 = 2.4 rounds to 2, and 2 / 4 gives 0.5.
        hp.numberOfSteps = 5;
        hp.value = 0.6f;
        Assert.Equal(0.5f, hp.value);
        // A sliced bar is shortened through the right edge of its draw region, so its width stays
        // at 200 and remains the full length to measure against.
        Assert.Equal(new Vector4(0, 0, 0.5f, 1), sliced.drawRegion);
        Assert.Equal(200, sliced.width);
    }

    [Fact]
    public void Slider_follows_the_pointer_along_its_background()
    {
        using var s = new UIScene();
        var back = UIScene.Box("Volume", s.Panel.transform, 0, 0, 400, 40);
        var slider = back.gameObject.AddComponent<UISlider>();
        slider.backgroundWidget = back;
        s.Frame();
        // The background runs from -200 to 200, so x = 100 is 300 / 400 = 0.75 along it, and x =
        // -190 below is 10 / 400 = 0.025. The button stays down across all three positions, so the
        // later two act as a drag.
        s.Host.Input.PointerPosition = UIScene.Screen(100, 0);
        s.Host.Input.SetButton(0, true);
        s.Host.Step();
        Assert.Equal(0.75f, slider.value, 2);
        s.Host.Input.PointerPosition = UIScene.Screen(-180, 0);
        s.Host.Step();
        s.Host.Input.PointerPosition = UIScene.Screen(-190, 0);
        s.Host.Step();
        Assert.Equal(0.025f, slider.value, 2);
        s.Host.Release();
    }

    [Fact]
    public void Toggles_of_a_group_behave_as_tabs()
    {
        using var s = new UIScene();
        var tabs = new UIToggle[3];
        var pages = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            // Centres 200 apart with 180-wide boxes leave a gap of 20, so a click on one tab
            // cannot hit its neighbour.
            var t = UIScene.Box("Tab" + i, s.Panel.transform, -200 + i * 200, 500, 180, 60);
            tabs[i] = t.gameObject.AddComponent<UIToggle>();
            tabs[i].group = 4;
            tabs[i].startsActive = i == 0;
            pages[i] = new GameObject("Page" + i);
            tabs[i].activeObject = pages[i];
        }
        // Runs before the first query so that startsActive has taken effect.
        s.Frame();
        Assert.Same(tabs[0], UIToggle.GetActiveToggle(4));
        s.Host.Click("Tab2");
        Assert.Same(tabs[2], UIToggle.GetActiveToggle(4));
        Assert.False(tabs[0].value);
        Assert.True(pages[2].activeSelf);
        Assert.False(pages[0].activeSelf);
        s.Host.Click("Tab2");   // the open tab stays open
        Assert.True(tabs[2].value);
    }

    [Fact]
    public void Anchored_widgets_follow_their_target_every_frame()
    {
        using var s = new UIScene();
        var frame = UIScene.Make<UIWidget>("Frame", s.Panel.transform);
        frame.SetDimensions(400, 300);
        var title = UIScene.Make<UIWidget>("Title", s.Panel.transform);
        // Each anchor takes a fraction of the target's side and an offset in pixels. With the
        // frame at 400 x 300 the sides are -200 + 10 and 200 - 10, so 380 wide; top 150 and bottom
        // 150 - 50 give a height of 50 centred on 125. Widening the frame to 600 gives 580.
        title.leftAnchor.Set(frame.transform, 0, 10);
        title.rightAnchor.Set(frame.transform, 1, -10);
        title.topAnchor.Set(frame.transform, 1, 0);
        title.bottomAnchor.Set(frame.transform, 1, -50);
        s.Frame();
        Assert.Equal(380, title.width);
        Assert.Equal(50, title.height);
        Assert.Equal(125, title.transform.localPosition.Y);
        frame.SetDimensions(600, 300);
        s.Frame();
        Assert.Equal(580, title.width);
        Assert.True(title.anchorsApplied);
    }

    [Fact]
    public void Widget_collider_follows_its_size_when_asked()
    {
        using var s = new UIScene();
        var w = UIScene.Make<UISprite>("W", s.Panel.transform);
        var box = w.gameObject.AddComponent<BoxCollider>();
        w.autoResizeBoxCollider = true;
        w.pivot = UIWidget.Pivot.Left;
        w.SetDimensions(200, 40);
        // With a left pivot the widget reaches from 0 to 200, so the collider's centre has to move
        // to 100. No frame runs in between: resizing alone updates the box.
        Assert.Equal(new Vector3(100, 0, 0), box.center);
        Assert.Equal(200, box.size.X);
    }

    [Fact]
    public void A_world_point_placed_through_the_ui_camera_lands_on_the_same_spot_of_the_screen()
    {
        using var s = new UIScene();
        var main = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<global::Engine.Effects.Camera>();
        main.orthographicSize = 2.5f;
        main.transform.position = new Vector3(3, 1, -10);
        var uiCam = UIScene.Make<global::Engine.Effects.Camera>("UI Camera", s.Root.transform);
        Assert.Equal(1f, uiCam.orthographicSize);
        Assert.True(uiCam.depth > main.depth);
        // Relative to the main camera the point is 0.6 below the centre of a view 5 high, so its
        // viewport height is 0.5 - 0.12 = 0.38. The UI camera's view is 2 high, which puts the
        // marker 0.24 below that camera's centre.
        var monster = new Vector3(4.2f, 0.4f, 0);
        // The placement rule of the field HUD: world -> viewport (main camera) -> world (UI camera), z = 0.
        var world = uiCam.ViewportToWorldPoint(main.WorldToViewportPoint(monster));
        var number = UIScene.Box("Damage", s.Panel.transform, 0, 0, 40, 40);
        number.transform.position = new Vector3(world.X, world.Y, 0);
        // Lets the moved widget be laid out before the raycast and the screen position are read.
        s.Frame();
        var onScreen = main.WorldToScreenPoint(monster);
        Assert.Equal("Damage", UICamera.Raycast(new Vector2(onScreen.X, onScreen.Y))?.Name);
        Assert.Equal(new Vector2(onScreen.X, onScreen.Y), UIDriver.ScreenPointOf(number.gameObject), new Vector2Comparer());
    }

    /// <summary>
    /// Accepts points up to 0.01 apart, since the two camera paths round differently. Points that
    /// count as equal must share a hash code, and a constant is the simple way to ensure that with
    /// a tolerance.
    /// </summary>
    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
        public int GetHashCode(Vector2 v) => 0;
    }
}
