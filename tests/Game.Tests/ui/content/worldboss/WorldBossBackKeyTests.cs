/*
 * Opens the world boss screen with its entry on top and checks that each press of Escape closes
 * just the topmost popup.
 */
namespace Game.Tests.UI.Content.WorldBoss;

public sealed class WorldBossBackKeyTests
{
    [Fact]
    public void Back_closes_the_entry_first_and_the_world_boss_screen_with_the_next_press()
    {
        using var f = new NormalStageFixture();
        var host = f.Battle.Host;
        var hub = f.Battle.Scene.m_vNormalModeUI!;
        Assert.True(G_HubScreenOpener.Open(hub, "WorldBoss", 1, 0));
        host.RunFrames(2);
        var boss = hub.m_vWorldBossPopup!;
        var entry = boss.m_vEntryPopup!;
        // The popup list holds the newest popup first, and that order decides which one Escape
        // closes.
        Assert.Equal(new G_UIBase[] { entry, boss }, G_UIBase.m_vPopupList.ToArray());

        host.PressKey(KeyCode.Escape);
        // The frames let the key press be handled before the state is read.
        host.RunFrames(2);
        Assert.True(entry.IsDestroyed);
        Assert.True(boss.gameObject.activeInHierarchy);
        Assert.Equal(new G_UIBase[] { boss }, G_UIBase.m_vPopupList.ToArray());

        host.PressKey(KeyCode.Escape);
        host.RunFrames(2);
        Assert.False(boss.gameObject.activeInHierarchy);
        Assert.Empty(G_UIBase.m_vPopupList);
    }
}
