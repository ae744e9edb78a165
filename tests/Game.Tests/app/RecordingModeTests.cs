/*
 * Checks how the game scene hides its HUD for screen recording and brings it back, on a real
 * battle scene from NormalStageFixture. Shown turns the visibility of six HUD parts into an array
 * whose order the expected rows must follow. The last test covers the camera shakes of the same
 * scene controller.
 */
namespace Game.Tests.App;

public sealed class RecordingModeTests
{
    // The real scene's HUD parts: the normal-stage HUD and the field public HUD (in the field HUD group), then
    // the currency, skill, sub-menu and account bars.
    private static bool[] Shown(G_UIGameSceneCtrl scene) => new[]
    {
        scene.m_vNormalModeUI!.gameObject.activeInHierarchy,
        scene.m_vFieldPublicUI!.gameObject.activeInHierarchy,
        scene.IsHudPartShown(scene.m_vCurrencySystemUI),
        scene.IsHudPartShown(scene.m_vSkillSystemUI),
        scene.IsHudPartShown(scene.m_vSubMenuSystemUI),
        scene.IsHudPartShown(scene.m_vAccountSystemUI),
    };

    /// <summary>
    /// State 1 leaves only the skill bar and state 2 nothing. States 3 and 9 keep all six parts;
    /// what 3 does hide is checked in the next test.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { false, false, false, true, false, false })]
    [InlineData(2, new[] { false, false, false, false, false, false })]
    [InlineData(3, new[] { true, true, true, true, true, true })]
    [InlineData(9, new[] { true, true, true, true, true, true })]
    public void Recording_states_hide_their_hud_parts_and_state_0_shows_them_again(int state, bool[] expected)
    {
        using var f = new NormalStageFixture();
        var scene = f.Battle.Scene;
        Assert.NotNull(scene.m_vFieldUIGroup);
        Assert.All(Shown(scene), Assert.True);
        scene.ChangeAllUIStateForRecord(state);
        Assert.Equal(expected, Shown(scene));
        scene.ChangeAllUIStateForRecord(0);
        Assert.All(Shown(scene), Assert.True);
    }

    [Fact]
    public void State_3_hides_the_menu_of_the_normal_hud()
    {
        using var f = new NormalStageFixture();
        var menu = f.Battle.Scene.m_vNormalModeUI!.transform.Find("Menu")!.gameObject;
        f.Battle.Scene.ChangeAllUIStateForRecord(3);
        // Reads activeSelf, so the menu itself must be switched off; a hidden parent would not
        // satisfy this.
        Assert.False(menu.activeSelf);
    }

    [Fact]
    public void Hide_until_touch_comes_back_on_the_next_press_and_can_be_used_again()
    {
        using var f = new NormalStageFixture();
        var scene = f.Battle.Scene;
        var host = f.Battle.Host;
        // The second round proves that the touch detector, gone after the first, is created anew.
        for (int round = 0; round < 2; round++)
        {
            scene.UpdateUIStateForRecord(false);
            host.Step();
            Assert.All(Shown(scene), Assert.False);
            Assert.NotNull(GameObject.Find(G_UIGameSceneCtrl.m_strClickDetector));
            // A touch in the middle of the field, where no HUD is left to catch it.
            host.Input.PointerPosition = new System.Numerics.Vector2(UIRoot.VirtualWidth / 2f, UIRoot.VirtualHeight / 2f);
            host.Input.SetButton(0, true);
            // The press gets a frame of its own before the release, otherwise the scene would
            // never see the button down.
            host.Step();
            host.Release();
            host.Step();
            Assert.All(Shown(scene), Assert.True);
            Assert.Null(GameObject.Find(G_UIGameSceneCtrl.m_strClickDetector));
        }
    }

    [Fact]
    public void A_second_ui_shake_stops_the_first_and_the_option_never_applies_to_it()
    {
        using var f = new NormalStageFixture();
        var scene = f.Battle.Scene;
        // With the shake option off, UI shakes still start and are counted, while the
        // OnCameraShake at the end must leave the main camera still.
        f.Users.a_vUserOptionData.m_bCameraShakeState = false;
        scene.OnUICameraShake(5, 1, 0);
        var first = scene.m_enumeratorUICameraShake;
        scene.OnUICameraShake(5, 1, 0);
        Assert.NotNull(first);
        // A different enumerator shows that the second call replaced the running shake instead of
        // being dropped or sharing it.
        Assert.NotSame(first, scene.m_enumeratorUICameraShake);
        Assert.Equal(2, scene.a_iUICameraShakeCount);
        scene.OnCameraShake(1, 1, 0);
        Assert.False(scene.m_vMainCamera!.isShaking);
    }
}
