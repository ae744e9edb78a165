using Engine;
using Game.UI;

namespace Game.Tests.UI;

public sealed class PopupStackTests
{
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
        s.Host.Step();

        s.Back();
        Assert.Equal(1, OpenMessageBoxes(s));
        Assert.IsType<G_UIMessageBoxCtrl>(Assert.Single(G_UIBase.m_vPopupList));
        Assert.True(Game.Net.Service.G_BackendMGR.a_instance.a_bSaveFlag);

        s.Back(); // the box is now the top and takes the key as its ignore button
        s.Back();
        Assert.Equal(1, OpenMessageBoxes(s));
    }

    [Fact]
    public void An_inactive_top_goes_without_its_action_and_an_inactive_screen_below_a_live_top_stays()
    {
        using var s = new UIFrameworkScope();
        var bottom = TestScreen.Open("Bottom");
        bottom.gameObject.SetActive(false);
        var live = TestScreen.Open("Live");
        var dead = TestScreen.Open("Dead");
        dead.gameObject.SetActive(false);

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
        var destroyed = TestScreen.Open("Destroyed");
        var top = TestScreen.Open("Top");
        EngineObject.Destroy(destroyed.gameObject);
        top.gameObject.SetActive(false);
        s.Host.Step();

        s.Back();
        Assert.Equal(2, G_UIBase.m_vPopupList.Count);
        Assert.Equal(0, below.Closed);

        // The second press removes the destroyed entry; the live screen under it is then the top and closes.
        s.Back();
        Assert.Empty(G_UIBase.m_vPopupList);
        Assert.Empty(G_UIBase.m_vPopupInvokeList);
        Assert.Equal(1, below.Closed);
    }

    [Fact]
    public void Clearing_empties_both_stacks_and_the_screens_no_longer_react()
    {
        using var s = new UIFrameworkScope();
        var a = TestScreen.Open("A");
        var b = TestScreen.Open("B");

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
        Assert.NotNull(G_UIBase.CreateUI<G_UIMessageBoxCtrl>("Prefebs/UI/Popup/ui_popup_message_box", s.Scene.m_vStaticTopGroupUI));
    }
}
