using static Game.UI.G_SkillCardTemplates;

namespace Game.UI;

/// <summary>The hidden-skill work area: the skill's line and detail, three hidden stats, the fail gauge, the chance and the attempt button.</summary>
public static class G_SkillHiddenTemplate
{
    private const float m_fButtonX = 262f;

    public static GameObject Build(Transform parent)
    {
        var area = Child(parent, "HiddenCtrl");
        var ctrl = area.AddComponent<G_UISkillHiddenCtrl>();
        var t = area.transform;
        Sprite(t, "AreaBack", "panel_inner", 0, 35, 680, 170, 1, PanelColor);

        var detailGo = Child(t, "HiddenSkillTooltip", 35, 35);
        var detail = detailGo.AddComponent<G_UISkillInfoTooltipPopup>();
        detail.m_vDescLabel = Label(detailGo.transform, "DescLabel", "", 0, -35, 15, Color.white, 290, 56, depth: 4);
        detail.m_vCoolTimeLabel = Label(detailGo.transform, "CoolTimeLabel", "", 80, 5, 15, TextColor, 120, 20, depth: 4);
        detail.m_vToolTipObj = detailGo;

        var lineGo = Child(t, "HiddenSkillLine", -228, 93);
        var line = lineGo.AddComponent<G_UISkillCardSkillInfoCtrl>();
        Sprite(lineGo.transform, "LineBack", "panel_light", 0, 0, 212, 50, 3, new Color(0.2f, 0.22f, 0.32f, 1f));
        line.m_vIconSprite = Sprite(lineGo.transform, "IconSprite", "icon_skill_141004", -80, 0, 42, 42, 4);
        line.m_vLevelLabel = Label(lineGo.transform, "LevelLabel", "", -28, 0, 16, TitleColor, 56, 24, depth: 5);
        line.m_vNameLabel = Label(lineGo.transform, "NameLabel", "", 50, 0, 16, Color.white, 104, 24, depth: 5);
        line.m_vLevelUpEffect = G_UIWidgetTemplates.BuildGlow(lineGo.transform, new Color(0.5f, 1f, 0.6f, 1f), false, "LevelUpEffect");
        line.m_vToolTipPopup = detail;
        ctrl.m_vSkillInfo = line;
        for (int i = 0; i < ctrl.m_arrayHiddenStatLabels.Length; i++)
            ctrl.m_arrayHiddenStatLabels[i] = Label(t, "HiddenStatLabel" + i, "", -228, 50 - i * 26, 15, Color.white, 212, 22, depth: 4);

        ctrl.m_vRatioLabel = Label(t, "RatioLabel", "", -40, 100, 18, TitleColor, 150, 26, depth: 4);
        Sprite(t, "FailGaugeBack", "bar_bg", 35, 70, 270, 20, 3);
        var fill = Sprite(t, "FailGaugeFill", "bar_fill_red", 35, 70, 270, 20, 4);
        ctrl.m_vFailGauge = fill.gameObject.AddComponent<UIProgressBar>();
        ctrl.m_vFailGauge.foregroundWidget = fill;
        ctrl.m_vFailGaugeLabel = Label(t, "FailGaugeLabel", "", 35, 70, 15, Color.white, 120, 20, depth: 5);
        ctrl.m_vVFXAnchor = fill;
        ctrl.m_vFailMaxVFX = G_UIWidgetTemplates.BuildGlow(t, new Color(1f, 0.4f, 0.3f, 1f), true, "FailMaxVFX");
        ctrl.m_vFailMaxVFX.transform.localPosition = new System.Numerics.Vector3(35, 70, 0);
        Sprite(t, "Divider", "white", m_fButtonX - 78, 35, 2, 150, 2, new Color(1f, 1f, 1f, 0.15f));

        var unlock = Child(t, "UnlockObj");
        var hold = Button(unlock.transform, "BtnHiddenLevelUp", "button_purple", "", m_fButtonX, 48, 140, 96, depth: 4);
        ctrl.m_vHoldBtnCtrl = hold.gameObject.AddComponent<G_UIHoldBtnCtrl>();
        ctrl.m_vHoldBtnCtrl.RegistEventTriggers(hold.gameObject);
        Text(hold.transform, "Label", "text_key_hidden_skill_try", 0, 24, 22, Color.white, 130);
        ctrl.m_vCostCtrl = PriceTag(hold.transform, 0, -14, G_UICurrencyCtrl.GetIconName(GT_CurrencyType.SpiritEnergy) ?? "gem_1");
        ctrl.m_vLevelUpVFX = G_UIWidgetTemplates.BuildGlow(hold.transform, new Color(0.5f, 1f, 0.6f, 1f), false, "LevelUpVFX");
        ctrl.m_vSuccessObj = Label(unlock.transform, "SuccessObj", "SUCCESS", m_fButtonX, -26, 20, new Color(0.4f, 1f, 0.5f, 1f), 140, 28, depth: 5).gameObject;
        ctrl.m_vFailObj = Label(unlock.transform, "FailObj", "FAIL", m_fButtonX, -26, 20, new Color(1f, 0.4f, 0.35f, 1f), 140, 28, depth: 5).gameObject;
        ctrl.m_vSuccessObj.SetActive(false);
        ctrl.m_vFailObj.SetActive(false);
        ctrl.m_vUnlockObj = unlock;

        var locked = Child(t, "LockObj");
        Sprite(locked.transform, "LockIcon", "lock", m_fButtonX, 70, 40, 40, 4);
        Text(locked.transform, "Label", "text_key_skill_upgrade_lock", m_fButtonX, 10, 18, TextColor, 140, 4).SetDimensions(140, 70);
        ctrl.m_vLockObj = locked;
        locked.SetActive(false);
        area.SetActive(false);
        return area;
    }
}
