/*
 * Builds the raid and suppression panels in code and wires each widget into a field of its
 * controller. Each public builder makes a panel, puts its content under a scaled frame, adds the
 * controller component, fills its references, and returns it with the panel inactive. The element
 * marks, flashes and state bars start hidden or transparent, and the controllers drive them later
 * through those references. The result panel is passed in rather than built here, so the caller
 * decides whether both controllers share one.
 */
using static Game.UI.G_ResultPanelKit;

namespace Game.UI;

/// <summary>
/// The two world-boss panels across the top of the field: the raid's HP, break gauge, element, casting and
/// down bars with their flashes, and the suppression's timer, HP and element. Both share one result panel.
/// </summary>
public static class G_WorldBossPanelTemplates
{
    /// <summary>
    /// Content is laid out in unscaled units and shrunk as a whole by the frame. The 700-wide back
    /// therefore draws 574 wide, and a label at y 552 lands at 28 + 552 * 0.82, about 481, in the
    /// panel.
    /// </summary>
    private const float m_fFrameScale = 0.82f;

    /// <summary>
    /// The returned controller sits on the inactive panel, so whoever opens the raid must activate
    /// its game object first.
    /// </summary>
    public static G_UIWorldBossRaidCtrl BuildRaid(Transform vParent, G_UIWorldBossResultCtrl? vResult)
    {
        var panel = Panel(vParent, "WorldBossRaidGroup", m_iContentDepth);
        var t = Frame(panel);
        var ctrl = panel.gameObject.AddComponent<G_UIWorldBossRaidCtrl>();
        ctrl.m_vResultCtrl = vResult;
        Sprite(t, "Back", "panel_bg", 0, 476, 700, 204, 1, m_vBody);
        ctrl.m_vWorldBossStageLevelLabel = Label(t, "WorldBossStageLevelLabel", "", -170, 552, 34, m_vGold, 200, 46, depth: 8);
        ctrl.m_vRemainTimeLabel = Label(t, "RemainTimeLabel", "", 190, 552, 28, m_vText, 260, 40, depth: 8);

        // The HP bar sits in its shake holder, so the whole bar jolts at a break.
        var hpHolder = Child(t, "WorldBossHPUITween", 30, 517);
        ctrl.m_vHPProgress = Bar(hpHolder.transform, "HPProgress", "bar_fill_red", 0, 0, 560, 34);
        var shake = hpHolder.AddComponent<TweenPosition>();
        // The tween writes the holder's own position, so both ends repeat its y of 517, and "to"
        // must equal the place it was built at. Moving the bar means changing all three positions
        // together.
        shake.from = new Vector3(18, 517, 0);
        shake.to = new Vector3(30, 517, 0);
        shake.duration = 0.35f;
        // A curve value of 1 is the resting place and 0 the jolted one. The bar starts at x 30, is
        // at 18 after a quarter of the time (about 0.09 s), is back at 30 by half, and rests
        // there.
        shake.animationCurve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.25f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 1f));
        shake.enabled = false;
        ctrl.m_vWorldBossHPUITween = hpHolder;

        ctrl.m_vBreakProgress = Bar(t, "BreakProgress", "bar_fill_yellow", 30, 482, 560, 20);
        var breakHolder = Child(t, "WorldBossBreakTween", 30, 482);
        // It starts transparent because a disabled tween does not apply its starting alpha. At 572
        // by 32 it reaches 6 units past the break bar on each side, and the tween ends at 0, which
        // hides it again.
        var flash = Sprite(breakHolder.transform, "BreakFlash", "white", 0, 0, 572, 32, 9, Color.white.WithAlpha(0f));
        var flashTween = flash.gameObject.AddComponent<TweenAlpha>();
        flashTween.from = 0.9f;
        flashTween.to = 0f;
        flashTween.duration = 0.5f;
        flashTween.enabled = false;
        ctrl.m_vWorldBossBreakTween = breakHolder;
        var vfxBack = Widget(t, "BreakVFXViewBack", 30, 482, 560, 20, 10);
        ctrl.m_vBreakVFXViewBack = vfxBack;
        ctrl.m_vBreakVFX = Burst(vfxBack.transform, "BreakVFX", 0, 0, m_vGold, 380);

        var elementGroup = Child(t, "WorldBossElementGroup", -305, 500);
        Sprite(elementGroup.transform, "ElementBack", "circle", 0, 8, 76, 76, 5, m_vInner);
        ctrl.m_vWorldBossElement = G_UIWidgetTemplates.BuildElementIcon(elementGroup.transform, 0, 8, 60);
        // The time to the next element change, as a bar in the element's colour under its mark.
        Sprite(elementGroup.transform, "ElementCooltimeBack", "white", 0, -40, 80, 12, 6, new Color(0f, 0f, 0f, 0.6f));
        // The 76 by 8 fill inside the 80 by 12 back leaves a 2-unit dark edge. The first element's
        // colour is only the starting value.
        var ring = Sprite(elementGroup.transform, "ElementCooltime", "white", 0, -40, 76, 8, 7, G_UIWorldBossRaidCtrl.m_arrayElementFillColors[0]);
        ring.type = UISprite.Type.Filled;
        ring.fillDirection = UISprite.FillDirection.Horizontal;
        ctrl.m_vElementCooltime = ring;
        ctrl.m_vWorldBossElementGroup = elementGroup;

        var skillGroup = Child(t, "WorldBossSkillCooltimeGroup", -305, 415);
        Sprite(skillGroup.transform, "SkillIcon", "skill_icon_100001", 0, 0, 60, 60, 6);
        var cool = Sprite(skillGroup.transform, "SkillCooltime", "white", 0, 0, 60, 60, 7, new Color(0f, 0f, 0f, 0.6f));
        cool.type = UISprite.Type.Filled;
        // An empty fill leaves the icon uncovered until a cooldown is set.
        cool.fillAmount = 0f;
        ctrl.m_vSkillCooltime = cool;
        ctrl.m_vWorldBossSkillCooltimeGroup = skillGroup;

        // The casting and down bars are built on the same spot, so showing one calls for hiding
        // the other or they overlap.
        ctrl.m_vCastingGroup = StateBar(t, "CastingGroup", "text_key_hud_casting", m_vLose, "bar_fill_red", out ctrl.m_vCastingProgressBar, out ctrl.m_vRemainCastingTimeLabel);
        ctrl.m_vDownGroup = StateBar(t, "DownGroup", "text_key_hud_down", m_vBlue, "bar_fill_blue", out ctrl.m_vDownProgressBar, out ctrl.m_vRemainDownTimeLabel);

        // The boss's skill hits flash the screen's edge red.
        var hit = Child(panel.transform, "HitEffect");
        // It hangs on the panel, not on the frame, so the frame's scale and offset do not shrink
        // or shift it. The extra 200 units give 100 beyond each edge of the virtual screen.
        var edge = Sprite(hit.transform, "HitFlash", "glow", 0, 0, UIRoot.VirtualWidth + 200, UIRoot.VirtualHeight + 200, 0, m_vLose.WithAlpha(0f));
        var hitTween = edge.gameObject.AddComponent<TweenAlpha>();
        hitTween.from = 0.5f;
        hitTween.to = 0f;
        hitTween.duration = 0.25f;
        hitTween.enabled = false;
        ctrl.m_vHitEffect = hit;

        ctrl.m_vSpeedUpLabel = SpeedButton(t, ctrl, nameof(G_UIWorldBossRaidCtrl.OnBtnSpeed), 300, 415);
        panel.gameObject.SetActive(false);
        return ctrl;
    }

    // The panel's content, a little smaller and right of the account bar's face, between the account bar above
    // and the mode's title strip below.
    private static Transform Frame(UIPanel vPanel)
    {
        // Low enough that the panel's top stays under the account bar and its status line.
        var frame = Child(vPanel.transform, "Frame", 63, 28);
        // Only x and y shrink; the position given above is in panel units and is not scaled
        // itself.
        frame.transform.localScale = new Vector3(m_fFrameScale, m_fFrameScale, 1f);
        return frame.transform;
    }

    /// <summary>
    /// The bar and the time label come back through out parameters so that the caller can write
    /// them straight into controller fields. A property could not be passed this way.
    /// </summary>
    private static GameObject StateBar(Transform t, string strName, string strTitleKey, Color vColor, string strFill,
        out G_UIProgressBar? vBar, out UILabel? vTime)
    {
        var go = Child(t, strName, 0, 415);
        G_ScreenKit.Caption(Label(go.transform, "Title", "", -180, 0, 26, vColor, 140, 36, depth: 8), strTitleKey);
        vBar = Bar(go.transform, strName + "ProgressBar", strFill, 10, 0, 260, 24);
        vTime = Label(go.transform, strName + "TimeLabel", "", 200, 0, 26, m_vText, 90, 36, depth: 9);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The handler is passed by name, so callers use nameof to keep it in step with a rename. The
    /// label is returned instead of the button because the controller rewrites its text when the
    /// speed changes.
    /// </summary>
    private static UILabel SpeedButton(Transform t, Component vCtrl, string strHandler, float x, float y)
    {
        var button = G_UITemplates.BoundButton(t, vCtrl, strHandler, "button_round", "", x, y, 84, 64);
        return Label(button.transform, "SpeedUpLabel", "x1", 0, 0, 30, Color.white, 76, 44, depth: 9);
    }

    /// <summary>
    /// Follows the same steps as the raid panel, but the controller's InitCtrl is what activates it
    /// and sets the speed label back.
    /// </summary>
    public static G_UIWorldBossSuppressionCtrl BuildSuppression(Transform vParent, G_UIWorldBossResultCtrl? vResult)
    {
        var panel = Panel(vParent, "WorldBossSuppressionGroup", m_iContentDepth);
        var t = Frame(panel);
        var ctrl = panel.gameObject.AddComponent<G_UIWorldBossSuppressionCtrl>();
        ctrl.m_vResultCtrl = vResult;
        Sprite(t, "Back", "panel_bg", 0, 480, 700, 190, 1, m_vBody);
        ctrl.m_vRemainTimeLabel = Label(t, "RemainTimeLabel", "", 0, 550, 36, m_vText, 200, 48, depth: 8);
        ctrl.m_vRemainTimeProgress = Bar(t, "RemainTimeProgress", "bar_fill_blue", 30, 514, 560, 18);
        ctrl.m_vBossHpProgress = Bar(t, "BossHpProgress", "bar_fill_red", 30, 472, 560, 36);
        ctrl.m_vBossHpLabel = Label(t, "BossHpLabel", "", 30, 472, 28, m_vText, 400, 40, depth: 9);
        // The index in this array is the element's enum value, which SetBossElemental relies on
        // when it picks a mark. All marks share one place and start hidden, because that method
        // shows one after hiding the rest.
        var elements = new GameObject?[(int)GT_Element.Count];
        for (int i = 0; i < elements.Length; i++)
        {
            var mark = Sprite(t, "Element_" + (GT_Element)i, "element_" + i, -305, 472, 60, 60, 8);
            mark.gameObject.SetActive(false);
            elements[i] = mark.gameObject;
        }
        ctrl.m_arrayElementalObjs = elements;
        ctrl.m_vSpeedUpLabel = SpeedButton(t, ctrl, nameof(G_UIWorldBossSuppressionCtrl.OnBtnSpeed), 300, 414);
        panel.gameObject.SetActive(false);
        return ctrl;
    }
}
