/*
 * Checks that closing a hub screen gives the field back: the camera's layers, the default currency
 * contents, and the account and skill bars. Each test builds its own fixture, opens a screen
 * through the opener or a launcher method, steps the host and clicks the screen's real close
 * button. AssertFieldShown holds the conditions common to the closing tests, and the last test
 * checks the menu's battle group instead.
 */
namespace Game.Tests.UI.Hud;

/// <summary>What the hub looks like after a screen closes: the field drawn, the bars back, the currency bar on the field's.</summary>
public sealed class HubFieldReturnTests
{
    private static G_UIFieldNormalModeCtrl Hub(NormalStageFixture f) => f.Battle.Scene.m_vNormalModeUI!;

    /// <summary>
    /// Searches below the given screen only, because several screens name their close button alike.
    /// First throws when there is no such button, which fails the test at the click.
    /// </summary>
    private static GameObject CloseButtonOf(G_UIBase screen, string strName) =>
        screen.gameObject.GetComponentsInChildren<UIButton>().First(b => b.gameObject.Name == strName).gameObject;

    /// <summary>
    /// The strAfter text goes into the failure messages, so a failing row names the screen that was
    /// closed.
    /// </summary>
    private static void AssertFieldShown(NormalStageFixture f, string strAfter)
    {
        var scene = f.Battle.Scene;
        Assert.True(scene.m_vMainCamera!.cullingMask == G_GameSceneBuilder.m_iFieldCullingMask, $"{strAfter}: camera mask {scene.m_vMainCamera.cullingMask}");
        Assert.Equal(GT_UIContents.Default, scene.a_eCurrencyContents);
        Assert.True(scene.m_vAccountSystemUI!.gameObject.activeInHierarchy, $"{strAfter}: account bar");
        Assert.True(scene.a_vSkillSystemUI!.gameObject.activeInHierarchy, $"{strAfter}: skill bar");
    }

    [Fact]
    public void The_main_camera_starts_on_the_field_layers_without_the_ui()
    {
        using var f = new NormalStageFixture();
        int mask = f.Battle.Scene.m_vMainCamera!.cullingMask;
        Assert.Equal(G_GameSceneBuilder.m_iFieldCullingMask, mask);
        // The mask holds one bit per layer; a zero result means the UI layer's bit is off.
        Assert.Equal(0, mask & (1 << G_UITemplates.UILayer));
    }

    [Theory]
    [InlineData("Growth", "BtnCancel")]
    [InlineData("Equipment", "BtnClose")]
    [InlineData("Shop", "BtnClose")]
    [InlineData("Smithy", "BtnClose")]
    [InlineData("Wing", "BtnClose")]
    public void Closing_a_screen_with_its_x_gives_the_camera_back_the_layer_set_it_started_with(string strScreen, string strClose)
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        // Taken before the screen opens, so the check after the close compares with the real
        // starting mask and not just with the builder's constant.
        int before = f.Battle.Scene.m_vMainCamera!.cullingMask;
        Assert.True(G_HubScreenOpener.Open(hub, strScreen, 0, 0));
        f.Battle.Host.Step();
        // Read after the step, from the field each screen has on the hub. Wing falls to the
        // default arm, so a new row needs its own arm or it would be tested against the wing
        // screen.
        G_UIBase screen = strScreen switch
        {
            "Growth" => hub.a_vGrowthPopup!,
            "Equipment" => hub.a_vEquipmentPopup!,
            "Shop" => hub.a_vShopPopup!,
            "Smithy" => hub.m_vSmithyPopup!,
            _ => hub.m_vWingPopup!,
        };
        f.Battle.Host.Click(CloseButtonOf(screen, strClose));
        // Passes for a screen that was destroyed as well as for one that was only hidden.
        Assert.False(screen is { IsDestroyed: false } && screen.gameObject.activeInHierarchy, $"{strScreen} is still open");
        Assert.Equal(before, f.Battle.Scene.m_vMainCamera.cullingMask);
        AssertFieldShown(f, strScreen);
    }

    [Theory]
    [InlineData("dimension dungeon")]
    [InlineData("tower opened from the guild")]
    public void A_screen_that_hands_back_to_a_locked_guild_screen_leaves_the_field_as_the_guild_close_would(string strScreen)
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        G_UIBase? screen;
        // The row's text only picks the launcher; everything after the branch is shared.
        if (strScreen.StartsWith("dimension"))
        {
            hub.OnBtnDemensionDungeonPopup();
            screen = hub.a_vDemensionDungeonPopup;
        }
        else
        {
            hub.OnBtnShowTowerOfTest(true);
            screen = hub.a_vTowerOfTestPopup;
        }
        Assert.NotNull(screen);
        f.Battle.Host.Step();
        // An empty mask shows that the field was really switched off, without which the check
        // after the close would prove little.
        Assert.Equal(0, f.Battle.Scene.m_vMainCamera!.cullingMask);

        f.Battle.Host.Click(CloseButtonOf(screen, "BtnClose"));

        Assert.True(screen.IsDestroyed, "the screen closed");
        // The guild screen was not created by the hand-back, so the field has to come back without
        // it.
        Assert.Null(hub.a_vGuildPopup);
        AssertFieldShown(f, strScreen);
    }

    [Fact]
    public void The_menus_battle_group_launches_arena_tower_world_boss_and_guild_only()
    {
        using var f = new NormalStageFixture();
        var hub = Hub(f);
        f.Battle.Host.Click("BtnMenuOpen");
        f.Battle.Host.Click("BtnBattleContents");
        Assert.True(hub.m_vBattleContentsGroup!.activeInHierarchy);
        // Passing true also collects inactive buttons, so a hidden extra launcher would fail the
        // comparison, as would a different order.
        var launchers = hub.m_vBattleContentsGroup.GetComponentsInChildren<UIButton>(true).Select(b => b.gameObject.Name).ToArray();
        Assert.Equal(new[] { "BtnArena", "BtnTowerOfTest", "BtnWorldBoss", "BtnGuildPopup" }, launchers);
    }
}
