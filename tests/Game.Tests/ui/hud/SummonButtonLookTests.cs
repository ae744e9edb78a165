/*
 * Steps the headless host with pointer positions and button presses, then reads the summon
 * button's state, face colour and caption through Summon. One test wins two boss fights in a row
 * and expects the resting look after each; the other goes from hover to pressed and back. In each
 * look the caption must keep a contrast of at least 4.5 against the face.
 */
namespace Game.Tests.UI.Hud;

/// <summary>
/// The boss summon button's face and caption through a press and a boss fight, driven with the pointer as in
/// the window: the face is painted in the summon colour, so its lit and pressed looks must stay that colour.
/// </summary>
public sealed class SummonButtonLookTests
{
    private sealed class Summon(NormalStageFixture f)
    {
        /// <summary>
        /// Looked up once, so the fixture must have built its scene before a Summon is made. The
        /// properties below read their components at each access and therefore show the current
        /// look.
        /// </summary>
        public readonly GameObject Go = UIDriver.Find("BtnSummonBoss");
        public UIButton Button => Go.GetComponent<UIButton>()!;
        public UISprite Face => Go.GetComponent<UISprite>()!;
        public UILabel Caption => f.Battle.Scene.m_vNormalModeUI!.m_vBossSummonBtnLabel!;
        public double CaptionContrast => Engine.Art.Palette.Contrast(Caption.color, UIFactory.FaceColour(Face));
    }

    private static void ClickAndMoveAway(NormalStageFixture f, Summon s, bool bLeaveWindow)
    {
        var host = f.Battle.Host;
        host.Input.PointerInWindow = true;
        host.MovePointer(UIDriver.ScreenPointOf(s.Go));
        // Press and release each get a frame of their own, so the host sees the button go down and
        // then up over the same widget.
        host.Input.SetButton(0, true);
        host.Step(G_HeadlessBattle.m_fFrameSeconds);
        host.Input.SetButton(0, false);
        host.Step(G_HeadlessBattle.m_fFrameSeconds);
        // The window keeps the last place inside for a pointer that left it.
        if (bLeaveWindow) host.Input.PointerInWindow = false;
        host.Step(G_HeadlessBattle.m_fFrameSeconds);
    }

    private static void KillTheBossAtOnce(NormalStageFixture f)
    {
        Assert.True(f.Battle.RunUntil(() => f.Normal.a_vBossUnit is not null, 3), "no boss");
        var boss = (G_MonsterUnit)f.Normal.a_vBossUnit!;
        // Damage equal to all the HP the boss has left ends the fight with one hit.
        boss.Hit(boss.m_iHP, true, true, 0);
        Assert.True(f.Battle.RunUntil(() => !f.Normal.a_bBossFight && f.Battle.Field.a_bFieldSettingComplete, 10), "the fight did not end");
        f.Battle.Run(0.5);
    }

    [Fact]
    public void After_a_quick_boss_fight_and_a_pointer_gone_from_the_window_the_button_shows_its_face_and_both_lines()
    {
        using var f = new NormalStageFixture();
        var s = new Summon(f);
        // The second press starts from whatever the first fight left behind, so a button stuck in
        // its lit or pressed state would show up. The stage is read again in each round because
        // each win moves it on by one.
        for (int press = 0; press < 2; press++)
        {
            int stage = f.Users.a_vUserLocalData.m_iLastStageContentsID;
            ClickAndMoveAway(f, s, bLeaveWindow: true);
            Assert.True(f.Normal.a_bBossFight, "the press did not call the boss");
            KillTheBossAtOnce(f);
            Assert.Equal(stage + 1, f.Users.a_vUserLocalData.m_iLastStageContentsID);
            Assert.Equal(UIButton.State.Normal, s.Button.state);
            Assert.True(s.Face.color.SameRgb(G_FieldNormalStageTemplate.m_vSummonColor), $"the face is {s.Face.color}");
            Assert.Equal(G_Text.Get("text_key_bossbattle"), s.Caption.text);
            Assert.True(s.CaptionContrast >= 4.5, $"the caption reads {s.CaptionContrast:F1}:1 on its face");
        }
    }

    [Fact]
    public void A_lit_or_held_button_keeps_the_summon_colour_and_its_caption_reads_on_it()
    {
        using var f = new NormalStageFixture();
        var s = new Summon(f);
        var host = f.Battle.Host;
        host.MovePointer(UIDriver.ScreenPointOf(s.Go), 30);
        Assert.Equal(UIButton.State.Hover, s.Button.state);
        AssertSummonLook(s, s.Button.hover);
        host.Input.SetButton(0, true);
        host.RunFrames(30);
        Assert.Equal(UIButton.State.Pressed, s.Button.state);
        AssertSummonLook(s, s.Button.pressed);
        host.Input.SetButton(0, false);
        // The pointer has not moved off the button, so releasing it returns to Hover and not to
        // Normal.
        host.RunFrames(30);
        Assert.Equal(UIButton.State.Hover, s.Button.state);
        AssertSummonLook(s, s.Button.hover);
    }

    private static void AssertSummonLook(Summon s, Color vStateTint)
    {
        // The tint multiplies the summon colour channel by channel, so a white tint would leave
        // the summon colour itself.
        Assert.True(s.Face.color.SameRgb(G_FieldNormalStageTemplate.m_vSummonColor * vStateTint), $"the face is {s.Face.color}");
        Assert.True(s.CaptionContrast >= 4.5, $"the caption reads {s.CaptionContrast:F1}:1 on its face");
    }
}
