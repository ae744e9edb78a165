namespace Game.UI;

/// <summary>
/// The battery-save screen's widgets: a dark cover over the whole screen with the clock and the battery at
/// the top, the smith hammering at his anvil in the middle (touching him closes the screen), the kills and
/// gold per minute, and the currency items in a grid. The controller sits on an object that stays active, so
/// it can watch for idling while the cover is hidden.
/// </summary>
public static class G_BatterySaveTemplate
{
    public const int m_iPanelDepth = 95;

    private static readonly Color m_vCoverColor = Color.FromRgb(0x0B0E18);
    private static readonly Color m_vTextColor = G_FieldNormalStageTemplate.m_vTextColor;
    // Light enough to read on the dark cover at the screen's 480 lines.
    private static readonly Color m_vDimText = Color.FromRgb(0xC9D0E8);
    private static readonly Color m_vGoldColor = G_FieldNormalStageTemplate.m_vGoldColor;

    public static G_UIBatterySaveSystemCtrl Build(Transform vParent)
    {
        var holder = Child(vParent, "BatterySaveModeSystem");
        var ctrl = holder.AddComponent<G_UIBatterySaveSystemCtrl>();
        var panel = Panel(holder.transform, "SaveUI", m_iPanelDepth);
        // It switches on by itself over whatever is open: it opens in the boxes' band, above every screen and box
        // open then, so its cover alone takes the touches; a box that opens later (the exit question) shows above it.
        panel.orderBand = BoxBand;
        ctrl.m_vUIPanel = panel;
        ctrl.m_vSaveUI = panel.gameObject;
        var t = panel.transform;

        var cover = Sprite(t, "Cover", "white", 0, 0, UIRoot.VirtualWidth, UIRoot.VirtualHeight, 0, m_vCoverColor);
        AddCollider(cover);
        Sprite(t, "Glow", "glow", 0, 40, 620, 620, 1, new Color(0.35f, 0.45f, 0.9f, 0.18f));

        ctrl.m_vTimeLabel = Label(t, "TimeLabel", "", 0, 480, 120, m_vTextColor, 600, 140, depth: 3);
        Label(t, "Title", G_Text.Get("text_key_battery_save_title"), 0, 385, 36, m_vDimText, 600, 48, depth: 3);
        BuildBattery(ctrl, t);
        BuildSmith(ctrl, t);
        Label(t, "TouchHint", G_Text.Get("text_key_battery_save_touch"), 0, -130, 32, m_vDimText, 640, 42, depth: 3);

        var info = Child(t, "NormalModeInfo", 0, -195);
        ctrl.m_vNormalModeInfoObj = info;
        Sprite(info.transform, "InfoBack", "panel_inner", 0, 0, 600, 70, 2, new Color(0.12f, 0.14f, 0.24f, 0.95f));
        ctrl.m_vKillPerMinLabel = Label(info.transform, "KillPerMinLabel", "", -150, 0, 32, m_vTextColor, 290, 48, depth: 3);
        ctrl.m_vGoldPerMinLabel = Label(info.transform, "GoldPerMinLabel", "", 150, 0, 32, m_vGoldColor, 290, 48, depth: 3);

        BuildCurrencies(ctrl, t);

        var burnBtn = Button(t, "BtnBurnInDefense", "button_gray", "", -296, 590, 80, 56, depth: 3);
        EventDelegate.Add(burnBtn.onClick, new EventDelegate(ctrl, nameof(G_UIBatterySaveSystemCtrl.OnBtnBurnInDefense)));
        Sprite(burnBtn.transform, "MoonIcon", "round", 0, 0, 28, 28, 4, m_vGoldColor);
        Sprite(burnBtn.transform, "MoonCut", "round", 8, 6, 24, 24, 5, Color.FromRgb(0x8A8FA6));
        var burn = Sprite(t, "BurnInDefObj", "white", 0, 0, UIRoot.VirtualWidth, UIRoot.VirtualHeight, 40, new Color(0, 0, 0, 0.92f));
        AddCollider(burn);
        var burnOff = burn.gameObject.AddComponent<UIButton>();
        EventDelegate.Add(burnOff.onClick, new EventDelegate(ctrl, nameof(G_UIBatterySaveSystemCtrl.OnBtnBurnInDefense)));
        burn.gameObject.SetActive(false);
        ctrl.m_vBurnInDefObj = burn.gameObject;

        panel.gameObject.SetActive(false);
        return ctrl;
    }

    private static void BuildBattery(G_UIBatterySaveSystemCtrl ctrl, Transform t)
    {
        var b = Child(t, "Battery", 250, 590).transform;
        Sprite(b, "Body", "white", -40, 0, 52, 26, 3, m_vTextColor);
        Sprite(b, "Inside", "white", -40, 0, 46, 20, 4, m_vCoverColor);
        Sprite(b, "Charge", "white", -48, 0, 28, 16, 5, Color.FromRgb(0x7CE08A));
        Sprite(b, "Tip", "white", -11, 0, 5, 12, 3, m_vTextColor);
        ctrl.m_vBatteryLabel = Label(b, "BatteryLabel", "", 34, 0, 30, m_vTextColor, 96, 40, depth: 3);
    }

    private static void BuildCurrencies(G_UIBatterySaveSystemCtrl ctrl, Transform t)
    {
        // Three rows of four fit between the per-minute box and the screen's foot, a name of two lines included.
        // Steps and places are whole multiples of 8 units (3 pixels at 480 lines), so every amount's thin strokes
        // land on the low-resolution frame's pixels alike instead of every other one smeared across two.
        var grid = Child(t, "CurrencyGrid", 0, -280);
        const int columns = 4;
        const float step = 176f;
        const float rowStep = 128f;
        const float iconScale = 0.55f;
        const float pictureY = 16f;
        for (int i = 0; i < ctrl.m_arrayItems.Length; i++)
        {
            int row = i / columns, col = i % columns;
            // Each currency is a small icon with its amount to its right and its name under both, in one column;
            // the texts sit beside the picture, not in its corners, so no amount covers it. The picture keeps its
            // own smaller scale (the cell's refresh is told to leave it alone).
            var cell = G_UIWidgetTemplates.BuildItemCell("CurrencyItem" + i, grid.transform);
            cell.transform.localPosition = new System.Numerics.Vector3((col - 1.5f) * step, -row * rowStep, 0);
            if (cell.m_vScaleObj is { } picture)
            {
                picture.transform.localPosition = new System.Numerics.Vector3(-step / 2f + 40, pictureY, 0);
                picture.transform.localScale = new System.Numerics.Vector3(iconScale, iconScale, 1);
                cell.m_vScaleObj = null;
            }
            // Large and white: the screen draws at 480 lines and stretches the frame, which thins small letters.
            // The name hangs from just under the picture, so a name of two lines runs down, not over the picture.
            const float nameTop = -16f;
            if (cell.m_vCountLabel is { } count) PlaceText(count, cell.transform, -step / 2f + 80, pictureY, 32, Color.white, (int)step - 88, 40, UIWidget.Pivot.Left);
            if (cell.m_vNameLabel is { } name) PlaceText(name, cell.transform, 0, nameTop, 26, Color.white, (int)step - 8, 46, UIWidget.Pivot.Top);
            ctrl.m_arrayItems[i] = cell;
        }
    }

    // Moves one of the cell's texts out of the cell: light, without the dark outline that muddies small letters
    // on the dark cover at the screen's 480 lines.
    private static void PlaceText(UILabel vLabel, Transform vPlace, float x, float y, int iFontSize, Color vColor, int iWidth, int iHeight, UIWidget.Pivot ePivot)
    {
        vLabel.transform.SetParent(vPlace, false);
        G_UIWidgetTemplates.CountOffPicture(vLabel);
        vLabel.transform.localPosition = new System.Numerics.Vector3(x, y, 0);
        vLabel.pivot = ePivot;
        vLabel.fontSize = iFontSize;
        vLabel.color = vColor;
        vLabel.effectStyle = UILabel.Effect.None;
        vLabel.SetDimensions(iWidth, iHeight);
        vLabel.depth = 3;
    }

    // The smith: body, head with beard, the hammer arm that swings about the shoulder, the anvil and the sparks.
    private static void BuildSmith(G_UIBatterySaveSystemCtrl ctrl, Transform t)
    {
        var smith = Widget(t, "BtnTouchSmith", 0, 90, 380, 380, 2);
        AddCollider(smith);
        var button = smith.gameObject.AddComponent<UIButton>();
        EventDelegate.Add(button.onClick, new EventDelegate(ctrl, nameof(G_UIBatterySaveSystemCtrl.OnBtnTouchSmith)));
        var s = smith.transform;

        Sprite(s, "Shadow", "round", 0, -150, 320, 40, 3, new Color(0, 0, 0, 0.45f));
        // The anvil in front on the right.
        Sprite(s, "AnvilFoot", "white", 90, -120, 70, 50, 10, Color.FromRgb(0x3B3F4E));
        Sprite(s, "AnvilTop", "white", 90, -80, 170, 40, 11, Color.FromRgb(0x6B7288));
        Sprite(s, "AnvilHorn", "round", 180, -78, 44, 30, 11, Color.FromRgb(0x6B7288));
        Sprite(s, "Blade", "white", 80, -54, 90, 10, 12, Color.FromRgb(0xFF8A3D));

        var body = Child(s, "Body", -40, -20).transform;
        Sprite(body, "Legs", "white", 0, -95, 80, 70, 4, Color.FromRgb(0x3A2E2A));
        Sprite(body, "Torso", "round", 0, -20, 140, 160, 5, Color.FromRgb(0x8A5A3C));
        Sprite(body, "Apron", "round", 0, -45, 84, 100, 6, Color.FromRgb(0x5A3A28));
        Sprite(body, "Head", "round", 0, 85, 92, 92, 7, Color.FromRgb(0xFFD2A8));
        Sprite(body, "Beard", "round", 0, 60, 84, 56, 8, Color.FromRgb(0xC9C9D2));
        Sprite(body, "Hair", "round", 0, 120, 84, 34, 8, Color.FromRgb(0x8C8C96));
        Sprite(body, "EyeL", "round", -16, 92, 10, 12, 9, Color.FromRgb(0x2A2238));
        Sprite(body, "EyeR", "round", 16, 92, 10, 12, 9, Color.FromRgb(0x2A2238));

        // The arm swings about the shoulder; its hammer is drawn in front of the anvil.
        var arm = Child(s, "Arm", 0, 20).transform;
        Sprite(arm, "Sleeve", "white", 40, 0, 90, 26, 13, Color.FromRgb(0xFFD2A8));
        Sprite(arm, "Handle", "white", 92, 30, 12, 80, 14, Color.FromRgb(0x8B5A2B));
        Sprite(arm, "HammerHead", "white", 92, 72, 54, 30, 15, Color.FromRgb(0x9AA1B5));

        var sparks = Widget(s, "Sparks", 80, -50, 8, 8, 16).transform;
        for (int i = 0; i < 5; i++)
        {
            float a = (i - 2) * 0.5f;
            Sprite(sparks, "Spark" + i, "star", MathF.Sin(a) * 50, MathF.Cos(a) * 40 + 10, 22, 22, 16, Color.FromRgb(0xFFE27A));
        }

        var animator = smith.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = SmithController();
        animator.useScaledTime = false;
        ctrl.m_vSmithAnimator = animator;
    }

    private static AnimatorController SmithController()
    {
        var work = new AnimatorClip(G_UIBatterySaveSystemCtrl.m_strSmithWorkState, 0.8f, true,
            new AnimatorCurve("Arm", AnimatedProperty.Rotation, new AnimationCurve(new Keyframe(0f, 55f), new Keyframe(0.45f, 70f), new Keyframe(0.6f, -25f), new Keyframe(0.8f, 55f))),
            new AnimatorCurve("Sparks", AnimatedProperty.Alpha, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.58f, 0f), new Keyframe(0.62f, 1f), new Keyframe(0.8f, 0f))),
            new AnimatorCurve("Sparks", AnimatedProperty.Scale, new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(0.6f, 0.6f), new Keyframe(0.8f, 1.3f))),
            new AnimatorCurve("Body", AnimatedProperty.ScaleY, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.6f, 0.96f), new Keyframe(0.8f, 1f))));
        var wake = new AnimatorClip(G_UIBatterySaveSystemCtrl.m_strSmithWakeState, 1f, false,
            new AnimatorCurve("Arm", AnimatedProperty.Rotation, new AnimationCurve(new Keyframe(0f, 55f), new Keyframe(0.3f, 120f), new Keyframe(0.5f, 90f), new Keyframe(0.7f, 120f), new Keyframe(1f, 100f))),
            new AnimatorCurve("Sparks", AnimatedProperty.Alpha, AnimationCurve.Constant(0f, 1f, 0f)),
            new AnimatorCurve("Body", AnimatedProperty.Scale, new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.25f, 1.08f), new Keyframe(0.5f, 1f))));
        var idle = new AnimatorClip("smith_idle", 1f, true,
            new AnimatorCurve("Arm", AnimatedProperty.Rotation, AnimationCurve.Constant(0f, 1f, 100f)),
            new AnimatorCurve("Sparks", AnimatedProperty.Alpha, AnimationCurve.Constant(0f, 1f, 0f)));
        var controller = new AnimatorController(G_UIBatterySaveSystemCtrl.m_strSmithWorkState);
        controller.Add(new AnimatorState(work.Name, work));
        controller.Add(new AnimatorState(wake.Name, wake, 1f, idle.Name));
        controller.Add(new AnimatorState(idle.Name, idle));
        return controller;
    }
}
