using static Game.UI.G_SkillCardTemplates;

namespace Game.UI;

/// <summary>
/// The level-up work area of the skill page: three skill lines (a held line shows its description), the
/// detail panel of the line last tapped, and the level-up hold button with its price and copy count.
/// </summary>
public static class G_SkillUpgradeTemplate
{
    private const float m_fLinesX = -228f;
    private const float m_fDetailX = 35f;
    private const float m_fButtonX = 262f;

    public static GameObject Build(Transform parent)
    {
        var area = Child(parent, "UpgradeCtrl");
        var ctrl = area.AddComponent<G_UISkillUpgradeCtrl>();
        var t = area.transform;
        Sprite(t, "AreaBack", "panel_inner", 0, 35, 680, 170, 1, PanelColor);

        var detail = BuildDetail(t);
        // The table lays the lines out downwards from its top left corner.
        var table = Child(t, "SkillTable", m_fLinesX - 106, 120).AddComponent<UITable>();
        table.columns = 1;
        table.padding = new Vector2(0, 3);
        ctrl.m_vSkillTable = table;
        for (int i = 0; i < ctrl.m_arraySkillInfos.Length; i++)
            ctrl.m_arraySkillInfos[i] = Line(table.transform, t, i, -i * 53, detail);
        Sprite(t, "Divider", "white", m_fButtonX - 78, 35, 2, 150, 2, new Color(1f, 1f, 1f, 0.15f));

        var unlock = Child(t, "UnlockObj");
        var hold = Button(unlock.transform, "BtnLevelUp", "button_green", "", m_fButtonX, 42, 140, 96, depth: 4);
        ctrl.m_vHoldBtnCtrl = hold.gameObject.AddComponent<G_UIHoldBtnCtrl>();
        ctrl.m_vHoldBtnCtrl.RegistEventTriggers(hold.gameObject);
        Text(hold.transform, "Label", "text_key_level_up", 0, 24, 22, Color.white, 130);
        ctrl.m_vCostCtrl = PriceTag(hold.transform, 0, -14, G_UICurrencyCtrl.GetIconName(GT_CurrencyType.SkillEngraveTicket) ?? "ticket_1");
        ctrl.m_vCardIconSprite = Sprite(unlock.transform, "CardIconSprite", "skill_i_1", m_fButtonX - 22, -26, 34, 34, 4);
        ctrl.m_vReqCountLabel = Label(unlock.transform, "ReqCountLabel", "x1", m_fButtonX + 18, -26, 20, Color.white, 60, 28, depth: 4);
        ctrl.m_vUnlockObj = unlock;

        var locked = Child(t, "LockObj");
        Sprite(locked.transform, "LockIcon", "lock", m_fButtonX, 70, 40, 40, 4);
        Text(locked.transform, "Label", "text_key_skill_upgrade_lock", m_fButtonX, 10, 18, TextColor, 140, 4).overflowMethod = UILabel.Overflow.ShrinkContent;
        locked.transform.Find("Label")!.GetComponent<UILabel>()!.SetDimensions(140, 70);
        ctrl.m_vLockObj = locked;
        locked.SetActive(false);
        area.SetActive(false);
        return area;
    }

    // The panel beside the lines: name, maximum level, cool time and description of the line tapped last.
    private static G_UISkillInfoTooltipPopup BuildDetail(Transform t)
    {
        var go = Child(t, "SkillInfoTooltip", m_fDetailX, 35);
        var panel = go.AddComponent<G_UISkillInfoTooltipPopup>();
        var p = go.transform;
        panel.m_vNameLabel = Label(p, "NameLabel", "", -20, 66, 20, TitleColor, 250, 28, depth: 4);
        panel.m_vMaxLevelLabel = Label(p, "MaxLevelLabel", "", -70, 42, 16, TextColor, 150, 22, depth: 4);
        panel.m_vCoolTimeLabel = Label(p, "CoolTimeLabel", "", 70, 42, 16, TextColor, 130, 22, depth: 4);
        // Hung below the level line down to the panel's foot: five lines at the readable minimum, and a longer
        // text ends in an ellipsis (holding the line shows the whole of it).
        panel.m_vDescLabel = Label(p, "DescLabel", "", 0, 30, 16, Color.white, 290, 108, UILabel.Overflow.ClampContent, depth: 4, pivot: UIWidget.Pivot.Top);
        panel.m_vDescLabel.overflowEllipsis = true;
        panel.m_vToolTipObj = go;
        return panel;
    }

    private static G_UISkillCardSkillInfoCtrl Line(Transform parent, Transform area, int index, float y, G_UISkillInfoTooltipPopup detail)
    {
        var go = Child(parent, "SkillLine" + index, 0, y);
        var line = go.AddComponent<G_UISkillCardSkillInfoCtrl>();
        var t = go.transform;
        var button = Button(t, "BtnInvoke", "panel_light", "", 0, 0, 212, 50, depth: 3);
        button.GetComponent<UISprite>()!.color = new Color(0.2f, 0.22f, 0.32f, 1f);
        EventDelegate.Add(button.onClick, new EventDelegate(line, nameof(G_UISkillCardSkillInfoCtrl.OnBtnInvoke)));
        var trigger = button.gameObject.AddComponent<UIEventTrigger>();
        EventDelegate.Add(trigger.onPress, new EventDelegate(line, nameof(G_UISkillCardSkillInfoCtrl.OnBtnPress)));
        EventDelegate.Add(trigger.onRelease, new EventDelegate(line, nameof(G_UISkillCardSkillInfoCtrl.OnBtnRelease)));
        line.m_vIconSprite = Sprite(t, "IconSprite", "icon_skill_111001", -80, 0, 42, 42, 4);
        line.m_vLevelLabel = Label(t, "LevelLabel", "", -30, 0, 16, TitleColor, 48, 24, depth: 5);
        // Two lines in the line's height; a longer name ends in an ellipsis.
        line.m_vNameLabel = Label(t, "NameLabel", "", 48, 0, 16, Color.white, 108, 46, UILabel.Overflow.ClampContent, depth: 5);
        line.m_vNameLabel.overflowEllipsis = true;
        line.m_vNameLabel.maxLineCount = 2;
        line.m_vLevelUpEffect = G_UIWidgetTemplates.BuildGlow(t, new Color(0.5f, 1f, 0.6f, 1f), false, "LevelUpEffect");
        // Held, the line shows its description over the detail panel, on a panel of its own.
        var tip = Panel(area, "HoldToolTip" + index, PopupDepth + 4).gameObject;
        tip.transform.localPosition = new Vector3(m_fDetailX, 35, 0);
        Sprite(tip.transform, "TipBack", "panel_light", 0, 0, 320, 150, 1, new Color(0.05f, 0.05f, 0.1f, 0.97f));
        line.m_vDescLabel = Label(tip.transform, "DescLabel", "", 0, 0, 17, Color.white, 300, 130, depth: 2);
        line.m_vHoldToolTipObj = tip;
        tip.SetActive(false);
        line.m_vToolTipPopup = detail;
        return line;
    }
}
