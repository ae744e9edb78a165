/*
 * Exercises the popup that holds the ancient dungeon and the spirit maze: the stored element
 * choice, the start buttons, the ticket and quest refusals, and the lock drawn over the maze.
 * Tests get the popup from Open, which goes through the hub of a fresh NormalStageFixture, then
 * act by calling handlers or by clicking objects by name on the host. Results are read back from
 * the popup's widgets, the fixture's user data, the scene's last toast and the G_GameMGR
 * singleton. User data that the popup shows on opening has to be set before Open is called.
 */
namespace Game.Tests.UI.Content;

public sealed class AncientDungeonTests
{
    private static G_UIFieldNormalModeCtrl Hub(NormalStageFixture f) => f.Battle.Scene.m_vNormalModeUI!;

    private static G_UIAncientDungeonPopup Open(NormalStageFixture f)
    {
        var hub = Hub(f);
        // The gates are waived for the opening call alone and put back right after, so whatever a
        // test does next runs with them in force.
        hub.a_bPassLauncherGates = true;
        hub.OnBtnShowAncientDungeonPopup(null);
        hub.a_bPassLauncherGates = false;
        return hub.m_vAncientDungeonPopup!;
    }

    [Fact]
    public void A_stored_water_opens_on_water_and_none_opens_on_fire_and_stores_it()
    {
        using var f = new NormalStageFixture();
        f.Users.a_vUserLocalData.m_eMazeElement = GT_Element.Water;
        var popup = Open(f);
        Assert.Equal(GT_Element.Water, popup.m_eCurElement);
        Assert.True(popup.m_arrayElementToggles[1]!.m_vEnableObj!.activeSelf);
        // The marker is compared by position with toggle 1, the Water one, so reordering the
        // toggles array breaks this check.
        Assert.Equal(popup.m_arrayElementToggles[1]!.transform.position, popup.m_vSelectedMarker!.transform.position);
        Assert.Equal("element_water", popup.m_vBannerSprite!.spriteName);
        popup.OnBtnClose();

        // None stands for no stored choice: opening falls back to Fire and writes it to the local
        // data without a click.
        f.Users.a_vUserLocalData.m_eMazeElement = GT_Element.None;
        popup = Open(f);
        Assert.Equal(GT_Element.Fire, popup.m_eCurElement);
        Assert.Equal(GT_Element.Fire, f.Users.a_vUserLocalData.m_eMazeElement);
        f.Battle.Host.Click("BtnToggleVoid");
        Assert.Equal(GT_Element.Void, f.Users.a_vUserLocalData.m_eMazeElement);
    }

    [Fact]
    public void Starts_wait_half_a_second_after_a_return_and_leave_the_ticket_to_the_run()
    {
        using var f = new NormalStageFixture();
        f.Users.a_vUserCurrencyData.m_iAncientDungeonTicket = 1;
        var popup = Open(f);
        // The return is stamped as now. At 0.4 s the direct call is still inside the half-second
        // wait and starts nothing; 0.2 s more makes 0.6 s, and the click goes through.
        G_GameMGR.a_instance.m_vContentsEnterDelay = Engine.Clock.UtcNow;
        f.Battle.Host.Clock.Advance(System.TimeSpan.FromSeconds(0.4));
        popup.OnBtnEnterDungeon();
        Assert.NotEqual(GT_GameMode.Challenge, G_GameMGR.a_instance.m_eGameMode);
        f.Battle.Host.Clock.Advance(System.TimeSpan.FromSeconds(0.2));
        f.Battle.Host.Click("BtnEnterDungeon");
        Assert.Equal((GT_GameMode.Challenge, (int)GT_ChallengeType.AncientDungeon), (G_GameMGR.a_instance.m_eGameMode, G_GameMGR.a_instance.m_iSubType));
        // Entering checks the ticket but does not spend it, so the count is still 1 once the mode
        // has changed.
        Assert.Equal(1, f.Users.a_vUserCurrencyData.m_iAncientDungeonTicket);
    }

    [Fact]
    public void The_spirit_maze_asks_for_its_quest_first_even_with_tickets()
    {
        using var f = new NormalStageFixture();
        // With three tickets a ticket shortage cannot be the cause of the refusal, which leaves
        // the quest lock as the one being tested.
        f.Users.a_vUserCurrencyData.m_iSpiritMazeTicket = 3;
        var popup = Open(f);
        Assert.True(popup.m_vSpiritMazeLockObj!.activeSelf);
        popup.OnBtnEnterSpiritMaze();
        Assert.Contains(G_Text.Get("text_key_quest"), f.Battle.Scene.a_strLastToast);
        Assert.NotEqual(GT_GameMode.Challenge, G_GameMGR.a_instance.m_eGameMode);
        Assert.True(popup.gameObject.activeInHierarchy);
    }

    [Fact]
    public void The_locked_spirit_maze_dims_its_back_and_banner_under_its_title_and_controls_which_still_answer()
    {
        using var f = new NormalStageFixture();
        ((Engine.Rendering.NullRenderer)f.Battle.Host.Runtime.Renderer).DrawsPixels = true;
        var popup = Open(f);
        // Visibility and draw depths are read only after the scene has run with the renderer set
        // to draw pixels; keep both steps ahead of the reads.
        f.Battle.Run(0.1);
        var dim = popup.m_vSpiritMazeLockObj!.transform.Find("LockDim")!.GetComponent<UISprite>()!;
        Assert.True(dim.isVisible);
        Assert.True(popup.m_vBannerSprite!.drawDepth < dim.drawDepth, "the banner shows through the lock");

        // Gathers the visible widgets lying under the dim's area, leaving out the dim itself,
        // since it could not be deeper than itself.
        var inMaze = popup.GetComponentsInChildren<UIWidget>().Where(w => w.isVisible && !ReferenceEquals(w, dim) && UIFactory.Covers(dim, w.transform)).ToList();
        var words = inMaze.OfType<UILabel>().Where(l => l.text.Length > 0).ToList();
        var faces = inMaze.Where(w => w.GetComponent<UIButton>() is not null).ToList();
        Assert.Contains(words, l => l.text == G_Text.Get("text_key_auto_start"));
        Assert.Contains(words, l => l.text == G_Text.Get("text_key_spirit_maze"));
        // The exact count keeps the depth check below from passing on an empty or shortened list.
        // A button added to or removed from the maze area changes this number.
        Assert.Equal(6, faces.Count);
        Assert.All(words.Concat(faces), w => Assert.True(w.drawDepth > dim.drawDepth, w.gameObject.Name + " is drawn under the lock"));

        // Behind the lock the switch still switches and the start still names the quest that opens it.
        bool auto = f.Users.a_vUserLocalData.m_bAutoSpiritMazeStartState;
        f.Battle.Host.Click("BtnSpiritMazeAutoStart");
        Assert.Equal(!auto, f.Users.a_vUserLocalData.m_bAutoSpiritMazeStartState);
        f.Battle.Host.Click("BtnEnterSpiritMaze");
        Assert.Contains(G_Text.Get("text_key_quest"), f.Battle.Scene.a_strLastToast);
    }

    [Fact]
    public void Without_a_ticket_the_toast_shows_and_the_auto_start_looks_follow_the_stored_flags()
    {
        using var f = new NormalStageFixture();
        f.Users.a_vUserCurrencyData.m_iAncientDungeonTicket = 0;
        // The flag is stored as on before opening, so the On object proves the popup read it, and
        // one press must then both store false and show the Off object.
        f.Users.a_vUserLocalData.m_bAutoSpiritMazeStartState = true;
        var popup = Open(f);
        popup.OnBtnEnterDungeon();
        Assert.Equal(G_Text.Get("text_key_not_enough_ticket"), f.Battle.Scene.a_strLastToast);
        Assert.True(popup.m_vSpiritMazeAutoOnObj!.activeSelf);
        popup.OnBtnSpiritMazeAutoStart();
        Assert.False(f.Users.a_vUserLocalData.m_bAutoSpiritMazeStartState);
        Assert.True(popup.m_vSpiritMazeAutoOffObj!.activeSelf);
    }
}
