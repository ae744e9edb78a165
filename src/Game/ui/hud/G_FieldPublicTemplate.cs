namespace Game.UI;

/// <summary>
/// The field public HUD: the drop feed's container at the lower left (notices stack upwards, 65 apart), the
/// pooled drop notice, the stage-begin banner with its animator, the level-up burst, one banner per newly
/// opened difficulty and the ranking button. Positions are root pixels (y up).
/// </summary>
public static class G_FieldPublicTemplate
{
    public const string m_strDropInfoTemplate = "Prefebs/UI/Items/ui_item_field_drop_info";
    public const int m_iPanelDepth = 54;

    // The stage banner and the level-up line pass over the HUD's panels, the boss panel and the stage and mode
    // result panels included; the opened menu and the battery-save cover stay above them.
    public const int m_iBannerDepth = 80;
    // The level-up line rises into place under the STAGE CLEAR panel (whose back ends 155 below the screen's middle),
    // so a boss clear that levels the hero up shows the line and every reward of the panel.
    public const float m_fLevelUpY = -205f;
    private const float m_fLevelUpRise = 55f;
    public const int m_iDropWidth = 236;
    public const int m_iDropHeight = 58;

    public static readonly Color m_vDropBackColor = new(0.06f, 0.07f, 0.12f, 0.8f);
    public static readonly Color m_vBannerColor = Color.FromRgb(0xFFE08A);

    /// <summary>Banner tint and text key of each difficulty-opened effect: hard, very hard, nightmare, demon world.</summary>
    private static readonly (string Name, Color Tint, string Key)[] m_arrayOpenEffects =
    {
        ("HardOpenVFX", Color.FromRgb(0xFA7F20), "text_key_hard_open"),
        ("VeryHardOpenVFX", Color.FromRgb(0xFF3F38), "text_key_very_hard_open"),
        ("NightmareOpenVFX", Color.FromRgb(0x955FFF), "text_key_nightmare_open"),
        ("DemonWorldOpenVFX", Color.FromRgb(0xDF1FDD), "text_key_demon_world_open"),
    };

    private static readonly Engine.RuntimeLocal<Runtime?> m_vRegisteredOnLocal = new();
    private static Runtime? m_vRegisteredOn
    {
        get => m_vRegisteredOnLocal.Value;
        set => m_vRegisteredOnLocal.Value = value;
    }

    /// <summary>Registers the drop notice's template on the running engine (once per engine).</summary>
    public static void EnsureRegistered()
    {
        var runtime = Runtime.Current;
        if (ReferenceEquals(runtime, m_vRegisteredOn)) return;
        m_vRegisteredOn = runtime;
        if (!Resources.HasTemplate(m_strDropInfoTemplate)) Resources.RegisterTemplate(m_strDropInfoTemplate, BuildDropInfo);
    }

    public static G_UIFieldPublicCtrl Build(Transform vParent)
    {
        EnsureRegistered();
        var panel = Panel(vParent, "FieldPublicUI", m_iPanelDepth);
        var ctrl = panel.gameObject.AddComponent<G_UIFieldPublicCtrl>();
        var t = panel.transform;
        // Five notices stack up between the skill bar and the hot-time rows, right of the left button column.
        ctrl.m_vDropInfoParent = Child(t, "DropInfoParent", -124, -252);
        var banners = Panel(t, "BannerPanel", m_iBannerDepth).transform;
        BuildStageBegin(ctrl, banners);
        BuildLevelUp(ctrl, banners);
        var effects = new GameObject[m_arrayOpenEffects.Length];
        for (int i = 0; i < effects.Length; i++) effects[i] = BuildOpenEffect(t, m_arrayOpenEffects[i]);
        ctrl.m_vHardOpenVFX = effects[0];
        ctrl.m_vVeryHardOpenVFX = effects[1];
        ctrl.m_vNightmareOpenVFX = effects[2];
        ctrl.m_vDemonWorldOpenVFX = effects[3];
        // The right column holds the camera, exit, menu and attendance buttons above this one.
        var ranking = Button(t, "BtnRanking", "button_purple", "", 300, -50, 100, 56, depth: 4);
        // The star left of the caption, clear of its first letter.
        Sprite(ranking.transform, "RankingIcon", "star", -32, 0, 22, 22, 5, m_vBannerColor);
        LocalizedLabel(ranking.transform, "RankingLabel", "text_key_ranking", 12, 0, 18, Color.white, 64, 40, 6);
        EventDelegate.Add(ranking.onClick, new EventDelegate(ctrl, nameof(G_UIFieldPublicCtrl.OnBtnRanking)));
        return ctrl;
    }

    /// <summary>One drop notice: a dark strip with the reward's cell (icon and count) on it.</summary>
    public static GameObject BuildDropInfo()
    {
        var root = new GameObject("ui_item_field_drop_info") { layer = G_UITemplates.UILayer };
        var widget = root.AddComponent<UIWidget>();
        widget.SetDimensions(m_iDropWidth, m_iDropHeight);
        var cell = root.AddComponent<G_UIFieldDropInfoCtrl>();
        var t = root.transform;
        var back = Sprite(t, "MainSprite", "panel_inner", 0, 0, m_iDropWidth, m_iDropHeight, 1);
        // The strip's colour is reset to opaque white per notice; its tint comes from the sprite below it.
        Sprite(t, "Tint", "white", 0, 0, m_iDropWidth - 8, m_iDropHeight - 8, 2, m_vDropBackColor);
        Sprite(t, "Edge", "white", -m_iDropWidth / 2f + 3, 0, 6, m_iDropHeight - 8, 3, m_vBannerColor);
        var item = G_UIWidgetTemplates.BuildItemCell("ItemCtrl", t);
        item.transform.localPosition = new Vector3(-6, 0, 0);
        item.transform.localScale = new Vector3(0.42f, 0.42f, 1);
        item.a_bExistToolTipEvent = false;
        item.a_bShowItemName = false;
        cell.m_vItemCtrl = item;
        // The count sits to the right of the icon, in the strip, at a readable size.
        if (item.m_vCountLabel is { } count)
        {
            count.transform.localPosition = new Vector3(180, 0, 0);
            count.fontSize = 52;
            count.SetDimensions(300, 80);
            count.pivot = UIWidget.Pivot.Center;
            G_UIWidgetTemplates.CountOffPicture(count);
        }
        cell.m_vMainSprite = back;
        var slide = root.AddComponent<TweenPosition>();
        slide.duration = 0.18f;
        slide.ignoreTimeScale = false;
        slide.method = UITweener.Method.EaseOut;
        slide.enabled = false;
        cell.m_vTweenPosition = slide;
        var fade = root.AddComponent<TweenAlpha>();
        fade.from = 1f;
        fade.to = 0f;
        fade.duration = 0.45f;
        fade.ignoreTimeScale = false;
        fade.enabled = false;
        cell.m_vTweenAlpha = fade;
        return root;
    }

    private static void BuildStageBegin(G_UIFieldPublicCtrl vCtrl, Transform t)
    {
        var banner = Widget(t, "StageBegin", 0, 408, 540, 96);
        banner.alpha = 0f;
        var b = banner.transform;
        Sprite(b, "StageBeginBack", "title_bar", 0, 0, 540, 92, 1, new Color(1f, 1f, 1f, 0.95f));
        Sprite(b, "StarLeft", "star", -222, 0, 42, 42, 2, m_vBannerColor);
        Sprite(b, "StarRight", "star", 222, 0, 42, 42, 2, m_vBannerColor);
        var label = Label(b, "StageBeginLabel", "", 0, 2, 40, Color.white, 380, 64, depth: 3);
        label.effectStyle = UILabel.Effect.Outline8;
        vCtrl.m_vStageBeginLabel = label;
        var animator = banner.gameObject.AddComponent<Animator>();
        animator.useScaledTime = true;
        var controller = new AnimatorController("Idle");
        controller.Add(new AnimatorState("Idle", new AnimatorClip("Idle", 1f, true,
            new AnimatorCurve("", AnimatedProperty.Alpha, new AnimationCurve(new Keyframe(0, 0))))));
        controller.Add(new AnimatorState("StageBegin", new AnimatorClip("StageBegin", 2.2f, false,
            new AnimatorCurve("", AnimatedProperty.Alpha, new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.15f, 1), new Keyframe(1.8f, 1), new Keyframe(2.2f, 0))),
            new AnimatorCurve("", AnimatedProperty.Scale, new AnimationCurve(new Keyframe(0, 1.35f), new Keyframe(0.22f, 1f), new Keyframe(2.2f, 1f)))), next: "Idle"));
        animator.runtimeAnimatorController = controller;
        vCtrl.m_vStageBeginAnimator = animator;
    }

    private static void BuildLevelUp(G_UIFieldPublicCtrl vCtrl, Transform t)
    {
        var group = Widget(t, "LevelUp", 0, m_fLevelUpY, 420, 90);
        group.alpha = 0f;
        var label = LocalizedLabel(group.transform, "LevelUpLabel", "text_key_level_up", 0, 0, 56, m_vBannerColor, 420, 80, 3);
        label.effectStyle = UILabel.Effect.Outline8;
        var fade = group.gameObject.AddComponent<TweenAlpha>();
        fade.from = 1f;
        fade.to = 0f;
        fade.duration = 1.6f;
        fade.animationCurve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.6f, 0), new Keyframe(1, 1));
        fade.ignoreTimeScale = false;
        fade.enabled = false;
        var rise = group.gameObject.AddComponent<TweenPosition>();
        rise.from = new Vector3(0, m_fLevelUpY - m_fLevelUpRise, 0);
        rise.to = new Vector3(0, m_fLevelUpY, 0);
        rise.duration = 1.6f;
        rise.ignoreTimeScale = false;
        rise.method = UITweener.Method.EaseOut;
        rise.enabled = false;
        var pop = group.gameObject.AddComponent<TweenScale>();
        pop.from = new Vector3(0.4f, 0.4f, 1);
        pop.to = Vector3.One;
        pop.duration = 0.25f;
        pop.ignoreTimeScale = false;
        pop.method = UITweener.Method.BounceIn;
        pop.enabled = false;
        vCtrl.m_vLevelUpTween = new UITweener[] { fade, rise, pop };

        var burst = Child(t, "LevelUpVFX", 0, m_fLevelUpY);
        vCtrl.m_vLevelUpVFX = G_SparkBuilder.AddPlayed(burst, new G_SparkLook(0.04f, 1f, 36, new Vector2(0.25f, 0.6f), new Vector2(0.4f, 0.9f),
            new Vector2(0.016f, 0.03f), m_vBannerColor, Color.FromRgb(0xFFB300)) { Drag = 2.5f, SortingOrder = 450 });
    }

    private static GameObject BuildOpenEffect(Transform t, (string Name, Color Tint, string Key) vLook)
    {
        var go = Child(t, vLook.Name, 0, 40);
        Sprite(go.transform, "Glow", "glow", 0, 0, 660, 220, 1, vLook.Tint.WithAlpha(0.8f));
        Sprite(go.transform, "Back", "title_bar", 0, 0, 600, 120, 2, vLook.Tint);
        Sprite(go.transform, "Lock", "lock", -250, 4, 54, 54, 3, Color.white);
        var label = LocalizedLabel(go.transform, "OpenLabel", vLook.Key, 20, 2, 36, Color.white, 470, 70, 4);
        label.effectStyle = UILabel.Effect.Outline8;
        go.AddComponent<G_UIAutoHide>();
        go.SetActive(false);
        return go;
    }

    /// <summary>A label whose text follows a text key (the key is set before the label wakes).</summary>
    public static UILabel LocalizedLabel(Transform vParent, string strName, string strKey, float x, float y, int iFontSize, Color vColor,
        int iWidth, int iHeight, int iDepth)
    {
        var label = Label(vParent, strName, "", x, y, iFontSize, vColor, iWidth, iHeight, depth: iDepth);
        var go = label.gameObject;
        bool active = go.activeSelf;
        go.SetActive(false);
        go.AddComponent<G_UILocalize>().m_strLocalizeKey = strKey;
        go.SetActive(active);
        return label;
    }
}
