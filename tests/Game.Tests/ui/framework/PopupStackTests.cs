/*
 * Checks the two static stacks in G_UIBase that decide what the back key closes: m_vPopupList
 * holds the screens and m_vPopupInvokeList their close actions, entry for entry. TestScreen.Open
 * registers a screen on both, and its Closed counter shows whether the close action ran. A back
 * press drops a dead top without running its action and closes a live one; with nothing left it
 * opens the exit box. Since the stacks are shared, each test starts from a fresh UIFrameworkScope,
 * and the order of Open calls sets the stack order.
 */
namespace Game.Tests.UI;

public sealed class PopupStackTests
{
    /// <summary>
    /// Counts message boxes not yet destroyed; in these tests that is the exit box, as no other
    /// message box is opened before it is called.
    /// </summary>
    private static int OpenMessageBoxes(UIFrameworkScope s) =>
        s.Scene.m_vStaticTopGroupUI!.GetComponentsInChildren<G_UIMessageBoxCtrl>().Count(b => !b.IsDestroyed);

    [Fact]
    public void Back_drops_a_top_closed_by_its_button_and_closes_the_second_in_the_same_press()
    {
        using var s = new UIFrameworkScope();
        var second = TestScreen.Open("Second");
        var top = TestScreen.Open("Top");
        top.gameObject.SetActive(false); // its close button hides it without touching the stack

        s.Back();

        // Zero shows that the hidden top went without its close action, while the same press
        // closed the screen under it.
        Assert.Equal(0, top.Closed);
        Assert.Equal(1, second.Closed);
        Assert.Empty(G_UIBase.m_vPopupList);
        Assert.Empty(G_UIBase.m_vPopupInvokeList);
        Assert.Equal(0, OpenMessageBoxes(s));
    }

    [Fact]
    public void Back_after_the_only_screen_closed_itself_opens_the_exit_box_in_the_same_press_and_only_once()
    {
        using var s = new UIFrameworkScope();
        var only = TestScreen.Open("Only");
        EngineObject.Destroy(only.gameObject);
        // Destroy takes effect at the end of the frame, so a frame has to pass before the screen
        // counts as gone.
        s.Host.Step();

        s.Back();
        Assert.Equal(1, OpenMessageBoxes(s));
        Assert.IsType<G_UIMessageBoxCtrl>(Assert.Single(G_UIBase.m_vPopupList));
        Assert.True(Game.Net.Service.G_BackendMGR.a_instance.a_bSaveFlag);

        s.Back(); // the box is now the top and takes the key as its ignore button
        // The press before this one closed the exit box and left the stack empty, so this one
        // opens a new box: the count goes 1, 0, 1 and never reaches 2.
        s.Back();
        Assert.Equal(1, OpenMessageBoxes(s));
    }

    // Entries die without a close when a screen's parent hides it (the screen itself stays switched on).
    private static TestScreen OpenUnder(string name, out GameObject holder)
    {
        // The screen needs a parent of its own: switching the holder off makes the screen inactive
        // in the hierarchy while its own active flag stays on, so its entry remains on the stacks.
        holder = new GameObject(name + "Holder");
        return TestScreen.Open(name, holder.transform);
    }

    [Fact]
    public void An_inactive_top_goes_without_its_action_and_an_inactive_screen_below_a_live_top_stays()
    {
        using var s = new UIFrameworkScope();
        var bottom = OpenUnder("Bottom", out var bottomHolder);
        bottomHolder.SetActive(false);
        var live = TestScreen.Open("Live");
        var dead = OpenUnder("Dead", out var deadHolder);
        deadHolder.SetActive(false);

        // From the top the stack is Dead, Live, Bottom. The press drops Dead without its action,
        // closes Live and stops, so Bottom keeps its entry although it is inactive too.
        s.Back();

        Assert.Equal(0, dead.Closed);
        Assert.Equal(1, live.Closed);
        Assert.Equal(new G_UIBase[] { bottom }, G_UIBase.m_vPopupList.ToArray());
        Assert.Equal(0, bottom.Closed);
    }

    [Fact]
    public void A_destroyed_entry_below_a_dead_top_needs_two_presses()
    {
        using var s = new UIFrameworkScope();
        var below = TestScreen.Open("Below");
        // A destroyed screen leaves the stacks by itself; an entry of one is put back as a stale pair would lie.
        var destroyed = TestScreen.Open("Destroyed");
        EngineObject.Destroy(destroyed.gameObject);
        s.Host.Step();
        G_UIBase.m_vPopupList.Push(destroyed);
        // Pushed together with the screen above, because both stacks must stay the same height for
        // a screen and its action to match.
        G_UIBase.m_vPopupInvokeList.Push(() => destroyed.Closed++);
        var top = OpenUnder("Top", out var topHolder);
        topHolder.SetActive(false);

        // The stack is Top, Destroyed, Below. This press drops Top, finds no live screen under it
        // and closes nothing, so the height goes from 3 to 2.
        s.Back();
        Assert.Equal(2, G_UIBase.m_vPopupList.Count);
        Assert.Equal(0, below.Closed);

        // The second press removes the dead entry; the live screen under it is then the top and closes.
        s.Back();
        Assert.Empty(G_UIBase.m_vPopupList);
        Assert.Empty(G_UIBase.m_vPopupInvokeList);
        Assert.Equal(1, below.Closed);
        // Neither dead entry may run its action, whichever press removed it.
        Assert.Equal(0, destroyed.Closed + top.Closed);
    }

    /// <summary>
    /// The ways a screen can go away: switched off as its close button does, destroyed by its
    /// opener, or closed by the back key.
    /// </summary>
    public enum CloseBy { Button, Destroy, BackKey }

    [Theory]
    [InlineData(CloseBy.Button)]
    [InlineData(CloseBy.Destroy)]
    [InlineData(CloseBy.BackKey)]
    public void A_screen_closed_by_any_path_leaves_both_stacks_at_once_and_each_press_closes_the_next(CloseBy eBy)
    {
        using var s = new UIFrameworkScope();
        var below = TestScreen.Open("Below");
        var other = TestScreen.Open("Other");
        var closed = TestScreen.Open("Closed");
        // Closed by a button or by its opener, the screen need not be the top.
        if (eBy != CloseBy.BackKey) (other, closed) = (closed, other);
        switch (eBy)
        {
            case CloseBy.Button: closed.gameObject.SetActive(false); break;
            case CloseBy.Destroy: EngineObject.Destroy(closed.gameObject); s.Host.Step(); break;
            case CloseBy.BackKey: s.Back(); break;
        }
        // Whichever path was taken, the same two screens remain in the same order, and the second
        // stack has shrunk with the first.
        Assert.Equal(new G_UIBase[] { other, below }, G_UIBase.m_vPopupList.ToArray());
        Assert.Equal(2, G_UIBase.m_vPopupInvokeList.Count);

        s.Back();
        Assert.Equal(1, other.Closed);
        s.Back();
        Assert.Equal(1, below.Closed);
        Assert.Equal(0, OpenMessageBoxes(s));
        // Both remaining screens took one press each, so the third press finds the stacks empty
        // and opens the exit box.
        s.Back();
        Assert.Equal(1, OpenMessageBoxes(s));
    }

    [Fact]
    public void Back_pops_the_screen_before_its_close_runs_so_a_screen_the_close_opens_stays_on_top()
    {
        using var s = new UIFrameworkScope();
        var first = TestScreen.Open("First");
        TestScreen? next = null;
        var go = new GameObject("Opener");
        var opener = go.AddComponent<TestScreen>();
        // The close action itself opens another screen. If the entry were popped after the action,
        // the pop would take Next off the stack and leave the hidden Opener there.
        opener.InitPopup(() =>
        {
            go.SetActive(false);
            next = TestScreen.Open("Next");
        });

        s.Back();
        Assert.NotNull(next);
        // Opener is gone and Next took its place above First, with one action for each of them.
        Assert.Equal(new G_UIBase[] { next!, first }, G_UIBase.m_vPopupList.ToArray());
        Assert.Equal(2, G_UIBase.m_vPopupInvokeList.Count);

        s.Back();
        Assert.Equal(1, next!.Closed);
        Assert.Equal(0, first.Closed);
        s.Back();
        Assert.Equal(1, first.Closed);
        s.Back();
        Assert.Equal(1, OpenMessageBoxes(s));
    }

    [Fact]
    public void A_screen_registering_at_every_opening_has_one_entry_and_a_kept_screen_shown_again_answers_back_again()
    {
        using var s = new UIFrameworkScope();
        var below = TestScreen.Open("Below");
        var again = TestScreen.Open("Again");
        var go = again.gameObject;
        // Replaces the action given by Open. It counts on the same Closed field and hides the
        // screen, as a kept popup does instead of being destroyed.
        Action close = () => { again.Closed++; go.SetActive(false); };
        again.InitPopup(close);
        again.InitPopup(close);
        // Open and two further InitPopup calls add up to a single entry; a duplicate would make
        // one screen need several back presses.
        Assert.Equal(new G_UIBase[] { again, below }, G_UIBase.m_vPopupList.ToArray());

        // Closed by its button and shown again without registering (a kept popup): it is on top again.
        go.SetActive(false);
        Assert.Equal(new G_UIBase[] { below }, G_UIBase.m_vPopupList.ToArray());
        go.SetActive(true);
        Assert.Equal(new G_UIBase[] { again, below }, G_UIBase.m_vPopupList.ToArray());
        s.Back();
        Assert.Equal(1, again.Closed);
        // Showing the screen again after a back press restores its entry and its action, so Closed
        // reaches 2 while Below is never touched.
        go.SetActive(true);
        s.Back();
        Assert.Equal(2, again.Closed);
        Assert.Equal(0, below.Closed);
        Assert.Equal(new G_UIBase[] { below }, G_UIBase.m_vPopupList.ToArray());
    }

    [Fact]
    public void A_screen_hidden_with_its_parent_keeps_its_entry_and_answers_back_once_the_parent_is_back()
    {
        using var s = new UIFrameworkScope();
        var screen = OpenUnder("Kept", out var holder);
        // Toggling the holder leaves the screen's own active flag alone, so the entry stays.
        // Switching off the screen itself would remove it.
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.Equal(new G_UIBase[] { screen }, G_UIBase.m_vPopupList.ToArray());
        s.Back();
        Assert.Equal(1, screen.Closed);
    }

    [Fact]
    public void Clearing_empties_both_stacks_and_the_screens_no_longer_react()
    {
        using var s = new UIFrameworkScope();
        var a = TestScreen.Open("A");
        var b = TestScreen.Open("B");

        // Clearing drops the entries without running their close actions, hence the two zero
        // counters; CheckEscape then has nothing to act on and answers false.
        G_UIBase.ClearPopupStacks();
        Assert.Empty(G_UIBase.m_vPopupInvokeList);
        Assert.Empty(G_UIBase.m_vPopupList);
        Assert.False(b.CheckEscape());
        Assert.Equal(0, a.Closed + b.Closed);
    }

    [Fact]
    public void Check_escape_on_an_empty_stack_answers_false()
    {
        using var s = new UIFrameworkScope();
        // Added without InitPopup, so it has no entry and the stack is still empty.
        var screen = new GameObject("Alone").AddComponent<TestScreen>();
        Assert.False(screen.CheckEscape());
    }

    [Fact]
    public void Create_ui_gives_nothing_for_a_missing_parent_or_template_without_a_message()
    {
        using var s = new UIFrameworkScope();
        Assert.Null(G_UIBase.CreateUI("Prefebs/UI/Popup/ui_popup_message_box", null));
        Assert.Null(G_UIBase.CreateUI("Prefebs/UI/Popup/ui_popup_does_not_exist", s.Scene.m_vStaticTopGroupUI));
        Assert.DoesNotContain(s.Warnings, w => w.Contains("Create UI", StringComparison.Ordinal));
        // The same path with a valid parent does produce a box, which shows that the first null
        // came from the missing parent and not from the template.
        Assert.NotNull(G_UIBase.CreateUI<G_UIMessageBoxCtrl>("Prefebs/UI/Popup/ui_popup_message_box", s.Scene.m_vStaticTopGroupUI));
    }
}
