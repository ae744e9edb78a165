namespace Game.UI;

/// <summary>
/// The account bar's widgets along the top of the screen: the face (the status button) with the level badge,
/// nickname, battle power and the three ad-buff marks on the first row, the experience and HP bars with the
/// save and battery buttons beside them, and the buff icons on the last row, whose right half holds the
/// sub-menu bar's status line. Positions are root pixels (y up, the top edge at 640).
/// </summary>
public static class G_AccountBarTemplate
{
    public const int m_iBarDepth = 59;
    public const float m_fBarY = 574f;

    /// <summary>Height of the last row, where the buff icons and the sub-menu bar's status line sit.</summary>
    public const float m_fLastRowY = m_fBarY - 48f;

    private static readonly Color m_vPanelColor = G_FieldNormalStageTemplate.m_vPanelColor;
    private static readonly Color m_vTextColor = G_FieldNormalStageTemplate.m_vTextColor;
    private static readonly Color m_vGoldColor = G_FieldNormalStageTemplate.m_vGoldColor;
    // The fills are deep enough that white letters read on them (7.7:1 and 9:1) as on the dark track beside them: a
    // caption across a bar lies on both once the bar is part full, and small letters drawn half-tone need the margin.
    private static readonly Color m_vExpColor = Color.FromRgb(0x1F4FA8);
    private static readonly Color m_vHpColor = Color.FromRgb(0x8E1B2A);

    /// <summary>Short captions and colours of the ad buffs: speed, power, gold.</summary>
    private static readonly (string CaptionKey, string Sprite)[] m_arrayAdLooks =
    {
        ("text_key_hud_speed", "button_green"), ("text_key_hud_attack", "button_red"), ("text_key_hud_gold", "button_yellow"),
    };

    public static G_UIAccountSystemCtrl Build(Transform vParent)
    {
        var panel = Panel(vParent, "AccountSystemUI", m_iBarDepth);
        var bar = panel.gameObject.AddComponent<G_UIAccountSystemCtrl>();
        var t = Child(panel.transform, "Bar", 0, m_fBarY).transform;
        Sprite(t, "BarBack", "panel_bg", 0, 0, 704, 124, 0, m_vPanelColor);

        BuildFace(bar, t);
        // Twelve letters of a nickname at the readable minimum; the battle power, two unit groups of a big number,
        // ends short of the first ad-buff mark.
        bar.m_vNicknameLabel = Label(t, "NicknameLabel", "", -232, 38, 24, m_vTextColor, 216, 32, depth: 6, pivot: UIWidget.Pivot.Left);
        Sprite(t, "BattlePowerIcon", "star", -4, 38, 24, 24, 5, m_vGoldColor);
        bar.m_vBattlePowerLabel = Label(t, "BattlePowerLabel", "", 12, 38, 24, m_vGoldColor, 96, 32, depth: 6, pivot: UIWidget.Pivot.Left);

        bar.m_vExpProgress = Bar(t, "ExpProgress", -58, 8, 348, 24, m_vExpColor);
        bar.m_vExpLabel = OnFill(Label(t, "ExpLabel", "", -58, 8, 16, m_vTextColor, 340, 22, depth: 6));
        bar.m_vHpProgress = Bar(t, "HpProgress", -58, -22, 348, 24, m_vHpColor);
        OnFill(G_ScreenKit.Caption(Label(t, "HpTitle", "", -206, -22, 16, m_vTextColor, 40, 22, depth: 6), "text_key_hp"));
        bar.m_vHpLabel = OnFill(Label(t, "HpLabel", "", -58, -22, 18, m_vTextColor, 200, 22, depth: 6));

        bar.m_vSkillBuffCtrl = BuildBuffs(t);
        BuildAdBuffs(bar, t);
        BuildButtons(bar, t);
        return bar;
    }

    private static void BuildFace(G_UIAccountSystemCtrl bar, Transform t)
    {
        var face = Button(t, "BtnAccountInfo", "button_round", "", -298, 4, 108, 108, depth: 2);
        EventDelegate.Add(face.onClick, new EventDelegate(bar, nameof(G_UIAccountSystemCtrl.OnBtnAccountInfo)));
        face.GetComponent<UISprite>()!.color = m_vGoldColor;
        bar.m_vCharIconSprite = Sprite(face.transform, "CharIconSprite", "face_icon_icon_costume_1", 0, 0, 96, 96, 3);
        // Wide enough that a level of three digits keeps clear of the plate's round ends.
        Sprite(face.transform, "LevelBack", "panel_inner", 0, -48, 100, 28, 4, new Color(0.1f, 0.1f, 0.18f, 0.95f));
        bar.m_vLevelLabel = Label(face.transform, "LevelLabel", "", 0, -48, 18, m_vGoldColor, 88, 26, depth: 5);
    }

    private static G_UISkillBuffCtrl BuildBuffs(Transform t)
    {
        var row = Child(t, "SkillBuff", -232, m_fLastRowY - m_fBarY);
        var ctrl = row.AddComponent<G_UISkillBuffCtrl>();
        var table = Child(row.transform, "BuffTable").AddComponent<UITable>();
        table.cellAlignment = UIWidget.Pivot.Left;
        table.padding = new System.Numerics.Vector2(2, 0);
        ctrl.m_vUITable = table;
        for (int i = 0; i < G_UISkillBuffCtrl.m_iBuffSlotCount; i++)
        {
            var type = (GT_SkillBuffType)(i + 1);
            var icon = Sprite(table.transform, "Buff_" + type, "round", 0, 0, 30, 30, 5, BuffColor(i));
            Label(icon.transform, "BuffMark", BuffMark(i), 0, 3, 13, Color.white, 30, 16, depth: 6);
            ctrl.m_arrayBuffTimeLabel[i] = Label(icon.transform, "BuffTimeLabel", "", 0, -10, 12, m_vGoldColor, 30, 14, depth: 7);
            icon.gameObject.SetActive(false);
            ctrl.m_arrayBuffItems[i] = icon.gameObject;
        }
        var pop = row.AddComponent<TweenScale>();
        pop.from = new System.Numerics.Vector3(1.15f, 1.15f, 1);
        pop.to = System.Numerics.Vector3.One;
        pop.duration = 0.25f;
        pop.enabled = false;
        ctrl.m_vBuffActiveTween = pop;
        return ctrl;
    }

    // Short marks of the buff types, from IncreasePower on.
    private static readonly string[] m_arrayBuffMarks = { "P", "C", "DP", "AS", "D", "MS", "HP", "H", "A", "F", "F", "F", "F", "F", "R", "R", "R", "R", "R" };

    private static string BuffMark(int i) => i < m_arrayBuffMarks.Length ? m_arrayBuffMarks[i] : "B";

    private static Color BuffColor(int i) => i switch
    {
        >= 9 and < 14 => Color.FromRgb(0x43A55B),
        >= 14 => Color.FromRgb(0x8E55D8),
        _ => Color.FromRgb(0x3E7BD6),
    };

    private static void BuildAdBuffs(G_UIAccountSystemCtrl bar, Transform t)
    {
        var group = Child(t, "AdBuff", 0, 40);
        for (int i = 0; i < bar.m_arrayAdCtrl.Length; i++)
        {
            var (caption, sprite) = m_arrayAdLooks[i];
            // Wide enough for the name and the time side by side, each clear of the plate's rim.
            var mark = Child(group.transform, "AdBuffItem_" + (GT_AdBuffType)i, 152 + i * 84, 0);
            var ctrl = mark.AddComponent<G_UIAdBuffItemCtrl>();
            // The buff's colour (grey when off) rims a deep plate: small letters read light on a dark face far better
            // than dark on a bright one, where their half-tone edges fade into it.
            var on = Sprite(mark.transform, "On", sprite, 0, 0, 82, 28, 5);
            var off = Sprite(mark.transform, "Off", "button_gray", 0, 0, 82, 28, 5);
            off.gameObject.SetActive(false);
            ctrl.m_vOnObj = on.gameObject;
            ctrl.m_vOffObj = off.gameObject;
            Sprite(mark.transform, "Plate", "panel_deep", 0, 0, 76, 22, 6);
            // One line as wide as the mark leaves beside the time: "GOLD" at the readable minimum fits, never broken.
            ctrl.m_vBuffNameLabel = G_UITemplates.Localize(Label(mark.transform, "BuffNameLabel", "", -11, 0, 13, Color.white, 46, 22, depth: 7), caption);
            ctrl.m_vBuffNameLabel.maxLineCount = 1;
            // The endless time in the buff's colour, which reads on the deep plate.
            ctrl.m_vRemainTimeLabel = Label(mark.transform, "RemainTimeLabel", "", 25, 0, 18, FaceColour(on), 22, 22, depth: 7);
            bar.m_arrayAdCtrl[i] = ctrl;
        }
    }

    private static void BuildButtons(G_UIAccountSystemCtrl bar, Transform t)
    {
        var save = Button(t, "BtnForceSave", "button_blue", "", 208, -4, 64, 50, depth: 2);
        EventDelegate.Add(save.onClick, new EventDelegate(bar, nameof(G_UIAccountSystemCtrl.OnBtnForceSave)));
        // As large as the face holds it clear of its rim: small dark letters fade into the blue.
        G_UITemplates.Localize(Label(save.transform, "SaveCaption", "SAVE", 0, 0, 20, Color.white, 48, 24, depth: 4), "text_key_hud_save");
        var cool = Sprite(save.transform, "SaveCoolTime", "white", 0, 0, 64, 50, 5, new Color(0, 0, 0, 0.55f));
        cool.type = UISprite.Type.Filled;
        cool.fillDirection = UISprite.FillDirection.Radial360;
        cool.fillAmount = 0f;
        bar.m_vSaveCoolTime = cool;

        var battery = Button(t, "BtnForceBatterySaveMode", "button_green", "", 284, -4, 64, 50, depth: 2);
        EventDelegate.Add(battery.onClick, new EventDelegate(bar, nameof(G_UIAccountSystemCtrl.OnBtnForceBatterySaveMode)));
        var bt = battery.transform;
        Sprite(bt, "BatteryBody", "white", -3, 0, 34, 20, 4, Color.white);
        Sprite(bt, "BatteryInside", "white", -3, 0, 30, 16, 5, Color.FromRgb(0x2E7D3A));
        Sprite(bt, "BatteryCharge", "white", -9, 0, 16, 12, 6, Color.FromRgb(0xB8FF9E));
        Sprite(bt, "BatteryTip", "white", 16, 0, 4, 10, 4, Color.white);
    }

    // A caption written across a bar lies on its deep fill and on the dark track: white without the outline, which
    // would only muddy small letters on the fill.
    private static UILabel OnFill(UILabel vLabel) => Caption(vLabel, Engine.Art.Palette.OnMid);

    private static G_UIProgressBar Bar(Transform t, string name, float x, float y, int width, int height, Color fill)
    {
        var back = Sprite(t, name, "bar_bg", x, y, width, height, 3);
        var fore = Sprite(back.transform, name + "Fill", "white", 0, 0, width - 4, height - 4, 4, fill);
        var bar = back.gameObject.AddComponent<G_UIProgressBar>();
        bar.foregroundWidget = fore;
        bar.value = 0f;
        return bar;
    }
}
