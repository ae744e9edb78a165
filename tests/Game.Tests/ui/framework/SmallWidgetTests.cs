/*
 * Checks the small controls: stat labels, the hold button, toggles and the text entry popup. Hold
 * button tests come in two kinds: HoldRig calls press and release directly and counts time in
 * fixed steps, while the tap and hold tests send real input to a button in a full
 * UIFrameworkScope. In both, the flag passed to the callback tells a repeat (true) from a tap
 * (false), and a second callback counts completions. The remaining tests build a control, call its
 * handlers and read the labels or objects it changes.
 */
namespace Game.Tests.UI;

public sealed class SmallWidgetTests
{
    private static G_UIStatLabel NewStatLabel()
    {
        var label = new GameObject("StatLabel").AddComponent<G_UIStatLabel>();
        // Each text is a child of the label and starts empty, so whatever a test reads was written
        // by the control.
        UILabel L(string name) => UIFactory.Label(label.transform, name, "", 0, 0, 20);
        label.m_vStatName = L("StatName");
        label.m_vStatValue = L("StatValue");
        label.m_vAwakeningStatValue = L("AwakeningStatValue");
        label.m_vAwakeningSeparator = L("AwakeningSeparator");
        return label;
    }

    /// <summary>
    /// Defense shows two decimals only when they are needed: 12.50% but 12%. Power cuts the
    /// fraction, so 25.6 becomes 25% and not 26%. None is not treated as a percentage and prints
    /// the raw number.
    /// </summary>
    [Theory]
    [InlineData(GT_RelicStatType.Defense, 0.125, "12.50%")]
    [InlineData(GT_RelicStatType.Defense, 0.12, "12%")]
    [InlineData(GT_RelicStatType.AllElementFriendly, 0.5, "50%")]
    [InlineData(GT_RelicStatType.Power, 0.256, "25%")]
    [InlineData(GT_RelicStatType.None, 0.25, "0.25")]
    public void Relic_stat_values_read_as_percentages(GT_RelicStatType eType, double value, string text)
    {
        using var s = new UIFrameworkScope();
        Assert.Equal(text, G_UIStatLabel.ParseRelicStatValue(eType, value));
    }

    [Fact]
    public void Equal_awakening_values_show_the_plain_separator_and_different_ones_the_coloured()
    {
        using var s = new UIFrameworkScope();
        var label = NewStatLabel();

        // Awakening bonuses are fractions (0.127 is +12.7 % in the fight): shown as whole percents.
        label.SetAwakeningStat(GT_AwakeningStatType.Power, 0.127, 0.127);
        Assert.Equal("▶", label.m_vAwakeningSeparator!.text);
        Assert.Equal("12%", label.m_vAwakeningStatValue!.text);
        Assert.Equal("12%", label.m_vStatValue!.text);

        // The values differ, so the separator and the second value both carry the colour tag. The
        // same Power type with equal values has none.
        label.SetAwakeningStat(GT_AwakeningStatType.Power, 0.12, 0.15);
        Assert.Equal("[FFCA00]▶", label.m_vAwakeningSeparator.text);
        Assert.Equal("[FFCA00]15%", label.m_vAwakeningStatValue.text);

        // 0.29 × 100 is 28.999… in doubles: still 29.
        label.SetAwakeningStat(GT_AwakeningStatType.Power, 0.29);
        Assert.Equal("29%", label.m_vAwakeningStatValue.text);
    }

    private sealed class HoldRig
    {
        public readonly G_UIHoldBtnCtrl Button;
        public readonly List<bool> Calls = new();
        /// <summary>
        /// The frame number of each entry in Calls, at the same position, which lets a test find
        /// two calls made in one frame.
        /// </summary>
        public readonly List<int> CallFrames = new();
        public int Completions;

        public HoldRig(HeadlessHost host)
        {
            Button = new GameObject("HoldButton").AddComponent<G_UIHoldBtnCtrl>();
            Button.ResetBtn(b =>
            {
                Calls.Add(b);
                CallFrames.Add(Time.frameCount);
            }, () => Completions++);
            host.Step();
        }
    }

    [Fact]
    public void Holding_repeats_only_from_07s_at_most_once_a_step_about_33_a_second()
    {
        using var host = new HeadlessHost();
        var rig = new HoldRig(host);
        rig.Button.OnBtnPress();
        // 0.68 s of steps of 0.02 s: nothing yet.
        for (int i = 0; i < 34; i++) host.Step(0.02);
        Assert.Empty(rig.Calls);
        // Reaching 0.7 s starts the repeating without a call, then one second of repeats.
        host.Step(0.02);
        Assert.Empty(rig.Calls);
        for (int i = 0; i < 50; i++) host.Step(0.02);

        // About 33 calls a second over 50 × 0.02 s = 1 s, with one call either way for where the
        // repeats fall between steps.
        Assert.InRange(rig.Calls.Count, 32, 34);
        Assert.All(rig.Calls, Assert.True);
        // If a step had made two calls, its frame number would appear twice and the distinct count
        // would be smaller.
        Assert.Equal(rig.CallFrames.Count, rig.CallFrames.Distinct().Count());
        rig.Button.OnBtnRelease();
        // Repeats alone complete nothing; the single completion is there once the button is
        // released.
        Assert.Equal(1, rig.Completions);
    }

    [Fact]
    public void Deactivating_a_held_button_ends_it_with_one_completion()
    {
        using var host = new HeadlessHost();
        var rig = new HoldRig(host);
        rig.Button.OnBtnPress();
        host.Step(0.02);

        // The button is switched off in the middle of a hold, with no release sent. That has to
        // end the press, and neither the later frames nor the reactivation may add a second
        // completion.
        rig.Button.gameObject.SetActive(false);
        host.Step(0.02);
        rig.Button.gameObject.SetActive(true);
        host.Step(0.02);

        Assert.Equal(1, rig.Completions);
        Assert.False(rig.Button.m_bPress);
    }

    [Fact]
    public void A_tap_gives_one_call_without_the_flag_and_one_completion()
    {
        using var s = new UIFrameworkScope();
        var button = UIFactory.Button(s.Scene.m_vUIRoot!.transform, "BtnLevelUp", "button_yellow", "Up", 0, 0, 200, 80);
        var hold = button.gameObject.AddComponent<G_UIHoldBtnCtrl>();
        hold.RegistEventTriggers(button.gameObject);
        // Registering the same object twice is deliberate: if the triggers were added again, one
        // click would give two calls and two completions.
        hold.RegistEventTriggers(button.gameObject);
        var calls = new List<bool>();
        int done = 0;
        hold.ResetBtn(calls.Add, () => done++);
        s.Host.Step();

        s.Host.Click("BtnLevelUp");

        Assert.Equal(new[] { false }, calls);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_hold_that_repeated_ends_with_its_completion_and_no_extra_tap_and_a_later_tap_still_counts()
    {
        using var s = new UIFrameworkScope();
        var button = UIFactory.Button(s.Scene.m_vUIRoot!.transform, "BtnLevelUp", "button_yellow", "Up", 0, 0, 200, 80);
        var hold = button.gameObject.AddComponent<G_UIHoldBtnCtrl>();
        hold.RegistEventTriggers(button.gameObject);
        var calls = new List<bool>();
        int done = 0;
        hold.ResetBtn(calls.Add, () => done++);
        s.Host.Step();

        // A hold of 1.2 s passes the 0.7 s threshold and leaves about 0.5 s for repeats. Every
        // call has to be true, because a false one would mean that the release also counted as a
        // tap.
        s.Host.Hold(button.gameObject, 1.2f, 0.02);
        Assert.NotEmpty(calls);
        Assert.All(calls, Assert.True);
        Assert.Equal(1, done);

        // Only calls is cleared, so the list shows just the new tap while done goes on from 1 to
        // 2. The tap suppressed after the hold must not swallow this one.
        calls.Clear();
        s.Host.Click("BtnLevelUp");
        Assert.Equal(new[] { false }, calls);
        Assert.Equal(2, done);
    }

    [Fact]
    public void Turning_a_toggle_on_turns_its_group_off()
    {
        using var host = new HeadlessHost();
        G_UIToggleBtnCtrl Toggle(string name)
        {
            var go = new GameObject(name);
            // Inactive until both state objects are assigned, so activation can already show the
            // right one.
            go.SetActive(false);
            var t = go.AddComponent<G_UIToggleBtnCtrl>();
            t.m_vEnableObj = new GameObject(name + "On");
            t.m_vDisableObj = new GameObject(name + "Off");
            go.SetActive(true);
            return t;
        }
        var a = Toggle("A");
        var b = Toggle("B");
        // Each toggle is given the others and not itself.
        a.OtherTogglesInit(new[] { b });
        b.OtherTogglesInit(new[] { a });

        // B goes on first, so that turning A on has something to switch off.
        b.OnToggleEnable();
        a.OnToggleEnable();

        Assert.True(a.m_vEnableObj!.activeSelf);
        Assert.False(b.m_vEnableObj!.activeSelf);
        Assert.True(b.m_vDisableObj!.activeSelf);
    }

    [Fact]
    public void The_edit_text_popup_hands_the_typed_text_to_its_owner()
    {
        using var s = new UIFrameworkScope();
        var popup = G_UIBase.CreateUI<G_UIEditTextPopup>(G_Constant.m_strUIEditTextPopup, s.Scene.m_vUIRoot!.gameObject)!;
        string? confirmed = null;
        popup.ResetUI("Notice", "hello", t => confirmed = t, null);
        // The input is changed after ResetUI passed in "hello", so the confirmed text has to come
        // from the field at the moment of confirming, not from the initial value.
        popup.m_vInput_Content!.value = "guild notice";

        popup.OnBtnConfirm();

        Assert.Equal("guild notice", confirmed);
        Assert.Equal("Notice", popup.m_vLabel_Title!.text);
        // Confirming also closes the popup, without a separate call.
        Assert.False(popup.m_bPopup);
    }
}
