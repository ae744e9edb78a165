using static Game.UI.G_SkillCardTemplates;

namespace Game.UI;

/// <summary>
/// The hidden-skill work area, laid out to hold every hidden skill's words at the readable minimum of the smallest
/// window (360 x 640, where 15-unit text is drawn 18 units high): on the left the skill's line with its cooldown
/// beside it, the three hidden stats (the long excess or defence stat on a row of its own, the element's affinity
/// and resistance side by side) and the skill's detail across the whole width; on the right the chance, the fail
/// gauge with its count, the attempt button and its result.
/// </summary>
public static class G_SkillHiddenTemplate
{
    // The right-hand column: the chance, the gauge and the attempt button.
    private const float m_fButtonX = 260f;
    private const int m_iColumnWidth = 148;
    // The left-hand part, from the area's left edge to the divider before the column.
    private const float m_fLeft = -334f, m_fRight = 170f;

    // The fail gauge's fill: deep enough that its white count reads on it as on the dark track beside it, since the
    // count lies on both once the gauge is part full. Drawn 9 px high, the count's strokes light only part of each
    // pixel: on this red they read 5.4:1 as the window draws them, on the account bar's lighter HP red 3.4:1.
    private static readonly Color m_vFailFill = Color.FromRgb(0x4A0E16);

    public static GameObject Build(Transform parent)
    {
        var area = Child(parent, "HiddenCtrl");
        var ctrl = area.AddComponent<G_UISkillHiddenCtrl>();
        var t = area.transform;
        Sprite(t, "AreaBack", "panel_inner", 0, 35, 680, 170, 1, PanelColor);

        // The skill's line along the top: icon, level and a name as long as "Leviathan: Awakening".
        var lineGo = Child(t, "HiddenSkillLine", m_fLeft + 156, 99);
        var line = lineGo.AddComponent<G_UISkillCardSkillInfoCtrl>();
        Sprite(lineGo.transform, "LineBack", "panel_light", 0, 0, 312, 40, 3, new Color(0.2f, 0.22f, 0.32f, 1f));
        line.m_vIconSprite = Sprite(lineGo.transform, "IconSprite", "icon_skill_141004", -137, 0, 30, 30, 4);
        line.m_vLevelLabel = Label(lineGo.transform, "LevelLabel", "", -84, 0, 16, TitleColor, 68, 24, depth: 5);
        line.m_vNameLabel = Label(lineGo.transform, "NameLabel", "", 52, 0, 16, Color.white, 200, 24, depth: 5);
        line.m_vLevelUpEffect = G_UIWidgetTemplates.BuildGlow(lineGo.transform, new Color(0.5f, 1f, 0.6f, 1f), false, "LevelUpEffect");
        ctrl.m_vSkillInfo = line;

        // The detail: the cooldown beside the line, the description across the whole left part at the bottom.
        var detailGo = Child(t, "HiddenSkillTooltip");
        var detail = detailGo.AddComponent<G_UISkillInfoTooltipPopup>();
        detail.m_vCoolTimeLabel = Label(detailGo.transform, "CoolTimeLabel", "", m_fLeft + 324, 99, 15, TextColor, (int)(m_fRight - m_fLeft - 324), 22,
            depth: 4, pivot: UIWidget.Pivot.Left);
        detail.m_vDescLabel = Label(detailGo.transform, "DescLabel", "", (m_fLeft + m_fRight) / 2f, -12, 15, Color.white, (int)(m_fRight - m_fLeft), 68, depth: 4);
        detail.m_vToolTipObj = detailGo;
        line.m_vToolTipPopup = detail;

        // The hidden stats: the first (excess speed, cooldown or defence) is the longest and has a row of its own.
        const int half = (int)((m_fRight - m_fLeft) / 2f) - 5;
        ctrl.m_arrayHiddenStatLabels[0] = Label(t, "HiddenStatLabel0", "", m_fLeft, 65, 15, Color.white, 320, 22, depth: 4, pivot: UIWidget.Pivot.Left);
        ctrl.m_arrayHiddenStatLabels[1] = Label(t, "HiddenStatLabel1", "", m_fLeft, 41, 15, Color.white, half - 7, 22, depth: 4, pivot: UIWidget.Pivot.Left);
        ctrl.m_arrayHiddenStatLabels[2] = Label(t, "HiddenStatLabel2", "", m_fRight - half - 7, 41, 15, Color.white, half + 7, 22, depth: 4,
            pivot: UIWidget.Pivot.Left);

        ctrl.m_vRatioLabel = Label(t, "RatioLabel", "", m_fButtonX, 108, 16, TitleColor, m_iColumnWidth, 24, depth: 4);
        Sprite(t, "FailGaugeBack", "bar_bg", m_fButtonX, 82, m_iColumnWidth, 22, 3);
        var fill = Sprite(t, "FailGaugeFill", "white", m_fButtonX, 82, m_iColumnWidth - 4, 18, 4, m_vFailFill);
        ctrl.m_vFailGauge = fill.gameObject.AddComponent<UIProgressBar>();
        ctrl.m_vFailGauge.foregroundWidget = fill;
        ctrl.m_vFailGaugeLabel = UIFactory.Caption(Label(t, "FailGaugeLabel", "", m_fButtonX, 82, 15, Color.white, m_iColumnWidth - 8, 18, depth: 5),
            Engine.Art.Palette.OnMid);
        ctrl.m_vVFXAnchor = fill;
        ctrl.m_vFailMaxVFX = G_UIWidgetTemplates.BuildGlow(t, new Color(1f, 0.4f, 0.3f, 1f), true, "FailMaxVFX");
        ctrl.m_vFailMaxVFX.transform.localPosition = new System.Numerics.Vector3(m_fButtonX, 82, 0);
        Sprite(t, "Divider", "white", m_fRight + 8, 35, 2, 150, 2, new Color(1f, 1f, 1f, 0.15f));

        var unlock = Child(t, "UnlockObj");
        var hold = Button(unlock.transform, "BtnHiddenLevelUp", "button_purple", "", m_fButtonX, 20, m_iColumnWidth, 76, depth: 4);
        ctrl.m_vHoldBtnCtrl = hold.gameObject.AddComponent<G_UIHoldBtnCtrl>();
        ctrl.m_vHoldBtnCtrl.RegistEventTriggers(hold.gameObject);
        Text(hold.transform, "Label", "text_key_hidden_skill_try", 0, 16, 22, Color.white, 130);
        ctrl.m_vCostCtrl = PriceTag(hold.transform, 0, -16, G_UICurrencyCtrl.GetIconName(GT_CurrencyType.SpiritEnergy) ?? "gem_1");
        ctrl.m_vLevelUpVFX = G_UIWidgetTemplates.BuildGlow(hold.transform, new Color(0.5f, 1f, 0.6f, 1f), false, "LevelUpVFX");
        // The try's result in the device's language, as the equipment and jinny screens write theirs.
        ctrl.m_vSuccessObj = Result(unlock.transform, "SuccessObj", "text_key_equipment_step_success", new Color(0.4f, 1f, 0.5f, 1f));
        ctrl.m_vFailObj = Result(unlock.transform, "FailObj", "text_key_equipment_step_fail", new Color(1f, 0.4f, 0.35f, 1f));
        ctrl.m_vSuccessObj.SetActive(false);
        ctrl.m_vFailObj.SetActive(false);
        ctrl.m_vUnlockObj = unlock;

        var locked = Child(t, "LockObj");
        Sprite(locked.transform, "LockIcon", "lock", m_fButtonX, 48, 36, 36, 4);
        Text(locked.transform, "Label", "text_key_skill_upgrade_lock", m_fButtonX, -8, 18, TextColor, m_iColumnWidth, 4).SetDimensions(m_iColumnWidth, 72);
        ctrl.m_vLockObj = locked;
        locked.SetActive(false);
        area.SetActive(false);
        return area;
    }

    private static GameObject Result(Transform t, string strName, string strKey, Color vColor)
    {
        var label = Text(t, strName, strKey, m_fButtonX, -35, 20, vColor, m_iColumnWidth, 5);
        label.SetDimensions(m_iColumnWidth, 26);
        return label.gameObject;
    }
}
