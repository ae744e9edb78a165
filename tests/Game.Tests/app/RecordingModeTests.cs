using Engine;
using Engine.Hosting;
using Game.App;
using Game.Core;
using Game.Tests.battle;

namespace Game.Tests.App;

public sealed class RecordingModeTests
{
    private sealed class Bar : G_Object { }

    private sealed class Parts
    {
        public Parts(G_UIGameSceneCtrl scene)
        {
            Scene = scene;
            scene.m_vSkillSystemUI = new GameObject("SkillBar").AddComponent<Bar>();
            scene.m_vSubMenuSystemUI = new GameObject("SubMenu").AddComponent<Bar>();
            scene.m_vFieldUIGroup = new GameObject("FieldUIGroup");
        }

        public G_UIGameSceneCtrl Scene { get; }

        public bool[] Shown => new[]
        {
            Scene.m_vFieldUIGroup!.activeSelf,
            Scene.IsHudPartShown(Scene.m_vCurrencySystemUI),
            Scene.IsHudPartShown(Scene.m_vSkillSystemUI),
            Scene.IsHudPartShown(Scene.m_vSubMenuSystemUI),
            Scene.IsHudPartShown(Scene.m_vAccountSystemUI),
        };
    }

    [Theory]
    [InlineData(1, new[] { false, false, true, false, false })]
    [InlineData(2, new[] { false, false, false, false, false })]
    [InlineData(3, new[] { true, true, true, true, true })]
    [InlineData(9, new[] { true, true, true, true, true })]
    public void Recording_states_hide_their_hud_parts_and_state_0_shows_them_again(int state, bool[] expected)
    {
        using var f = new NormalStageFixture();
        var parts = new Parts(f.Battle.Scene);
        f.Battle.Scene.ChangeAllUIStateForRecord(state);
        Assert.Equal(expected, parts.Shown);
        f.Battle.Scene.ChangeAllUIStateForRecord(0);
        Assert.All(parts.Shown, Assert.True);
    }

    [Fact]
    public void State_3_hides_the_menu_of_the_normal_hud()
    {
        using var f = new NormalStageFixture();
        var menu = f.Battle.Scene.m_vNormalModeUI!.transform.Find("Menu")!.gameObject;
        f.Battle.Scene.ChangeAllUIStateForRecord(3);
        Assert.False(menu.activeSelf);
    }

    [Fact]
    public void Hide_until_touch_comes_back_on_the_next_press_and_can_be_used_again()
    {
        using var f = new NormalStageFixture();
        var parts = new Parts(f.Battle.Scene);
        var host = f.Battle.Host;
        for (int round = 0; round < 2; round++)
        {
            f.Battle.Scene.UpdateUIStateForRecord(false);
            host.Step();
            Assert.All(parts.Shown, Assert.False);
            Assert.NotNull(GameObject.Find(G_UIGameSceneCtrl.m_strClickDetector));
            host.Press(UIDriver.Find("BtnGrowthContents"));
            host.Release();
            host.Step();
            Assert.All(parts.Shown, Assert.True);
            Assert.Null(GameObject.Find(G_UIGameSceneCtrl.m_strClickDetector));
        }
    }

    [Fact]
    public void A_second_ui_shake_stops_the_first_and_the_option_never_applies_to_it()
    {
        using var f = new NormalStageFixture();
        var scene = f.Battle.Scene;
        f.Users.a_vUserOptionData.m_bCameraShakeState = false;
        scene.OnUICameraShake(5, 1, 0);
        var first = scene.m_enumeratorUICameraShake;
        scene.OnUICameraShake(5, 1, 0);
        Assert.NotNull(first);
        Assert.NotSame(first, scene.m_enumeratorUICameraShake);
        Assert.Equal(2, scene.a_iUICameraShakeCount);
        scene.OnCameraShake(1, 1, 0);
        Assert.False(scene.m_vMainCamera!.isShaking);
    }
}
