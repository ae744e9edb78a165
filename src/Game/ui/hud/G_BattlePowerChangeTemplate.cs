namespace Game.UI;

/// <summary>
/// The battle-power change notice under the account bar: a dark plate with the new battle power and the
/// difference, faded by a curve that comes in over the first 15 %, holds to 70 % and goes out.
/// </summary>
public static class G_BattlePowerChangeTemplate
{
    public static G_UIBattlePowerChangeCtrl Build(Transform vRoot, int iDepth)
    {
        var panel = Panel(vRoot, "BattlePowerChange", iDepth);
        panel.alpha = 0f;
        var ctrl = panel.gameObject.AddComponent<G_UIBattlePowerChangeCtrl>();
        var t = panel.transform;
        // Below the push notice in the middle band, clear of the screens' titles and tab rows.
        const float y = G_SceneUIBuilder.m_fBattlePowerY;
        Sprite(t, "PowerBack", "panel_inner", 0, y, 360, 88, 0, new Color(0.08f, 0.08f, 0.14f, 0.88f));
        Sprite(t, "PowerIcon", "star", -146, y + 16, 34, 34, 1, G_FieldNormalStageTemplate.m_vGoldColor);
        ctrl.m_vMainLabel = Label(t, "MainLabel", "", 10, y + 16, 32, G_FieldNormalStageTemplate.m_vGoldColor, 280, 40, depth: 2);
        ctrl.m_vChangeLabel = Label(t, "ChangeLabel", "", 10, y - 20, 26, Color.white, 280, 32, depth: 2);
        var tween = panel.gameObject.AddComponent<TweenAlpha>();
        tween.from = 0f;
        tween.to = 1f;
        tween.animationCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.15f, 1f), new Keyframe(0.7f, 1f), new Keyframe(1f, 0f));
        tween.ignoreTimeScale = true;
        tween.enabled = false;
        ctrl.m_vTweenAlpha = tween;
        ctrl.ReadTweenFactors();
        return ctrl;
    }
}
