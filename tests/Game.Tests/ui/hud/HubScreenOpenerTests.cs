/*
 * Tests the opener that shows hub screens by name, past the stage and quest gates that refuse a
 * player's own buttons. A screen is opened either by a request that is fulfilled while the battle
 * runs or by a direct call on the hub. The tests then check that the gates are closed again and
 * the profile's progress is unchanged.
 */
namespace Game.Tests.UI.Hud;

public sealed class HubScreenOpenerTests
{
    private static bool Shown(G_UIBase? screen) => screen is { IsDestroyed: false } && screen.gameObject.activeInHierarchy;

    [Fact]
    public void On_a_new_profile_the_opener_waits_for_the_hub_and_opens_a_stage_gated_screen_without_changing_a_row()
    {
        using var f = new NormalStageFixture();
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        var status = f.Users.a_vUserGameStatusData;
        int stage = status.m_iStageContentsID;
        var quest = f.Users.a_vUserMissionData.m_vCurrentQuestData;
        Assert.True(hub.CheckLockByStageIDCondition(117050), "the wing gate is closed on a new profile");

        // The request only queues the screen; running the battle lets the opener find the hub and
        // set its opened flag.
        var opener = G_HubScreenOpener.Request("Wing", 1, 0);
        Assert.True(f.Battle.RunUntil(() => opener.a_bOpened, 5));
        Assert.True(Shown(hub.m_vWingPopup));
        Assert.Equal(new[] { GT_UIType.Wing }, hub.a_vPopupList.ToArray());
        Assert.False(hub.a_bPassLauncherGates);
        Assert.Equal(stage, status.m_iStageContentsID);
        // Compares the reference, so even an equal copy of the quest row would fail.
        Assert.Same(quest, f.Users.a_vUserMissionData.m_vCurrentQuestData);
        Assert.True(hub.CheckLockByStageIDCondition(117050), "the gate is closed again for the player's own buttons");
    }

    [Fact]
    public void A_quest_gated_screen_opens_and_the_button_stays_refused()
    {
        using var f = new NormalStageFixture();
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        // The button goes first: the empty slot proves the gate is closed before the opener passes
        // it.
        hub.OnBtnShowPetPopup(null);
        Assert.Null(hub.m_vPetPopup);
        Assert.True(G_HubScreenOpener.Open(hub, "Pet", 0, 0));
        Assert.True(Shown(hub.m_vPetPopup));
    }

    [Fact]
    public void An_unknown_name_opens_nothing()
    {
        using var f = new NormalStageFixture();
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        Assert.False(G_HubScreenOpener.TryParse("Nowhere", out _, out _, out _));
        Assert.False(G_HubScreenOpener.Open(hub, "Nowhere", 0, 0));
        Assert.Empty(hub.a_vPopupList);
    }

    [Fact]
    public void Every_known_screen_opens_on_a_new_profile_without_a_fault()
    {
        using var f = new NormalStageFixture();
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        // No screen is closed between rounds, so each name must also open over whatever the
        // earlier ones left up.
        foreach (var name in G_HubScreenOpener.m_arrayNames)
        {
            Assert.True(G_HubScreenOpener.Open(hub, name, 0, 0), name);
            f.Battle.Host.Step();
        }
        Assert.False(hub.a_bPassLauncherGates);
    }
}
