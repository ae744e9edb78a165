namespace Game.UI;

/// <summary>
/// Layout pieces of the mode HUDs and their panels, in one palette: the HUD root under the UI root, frames,
/// bars, bound buttons, currency widgets, effects and the result frame with its opening animation.
/// Positions are root pixels (y up, centre origin).
/// </summary>
public static class G_ModeHudTemplates
{
    /// <summary>Mode HUDs sit over the field and under the bars; result panels above the HUD.</summary>
    public const int m_iHudDepth = 56;
    public const int m_iResultDepth = 66;

    public static readonly Color m_vPanelColor = new(0.07f, 0.08f, 0.12f, 0.84f);
    public static readonly Color m_vInnerColor = new(0.13f, 0.15f, 0.22f, 0.92f);
    public static readonly Color m_vTextColor = Color.FromRgb(0xF2F4FA);
    public static readonly Color m_vDimTextColor = Color.FromRgb(0xAEB6C8);
    public static readonly Color m_vGoldColor = Color.FromRgb(0xF4C95D);
    public static readonly Color m_vFailColor = Color.FromRgb(0xE0485A);
    public static readonly Color m_vWinColor = Color.FromRgb(0x7BE07F);
    public static readonly Color m_vPlayerColor = Color.FromRgb(0x4FA8FF);
    public static readonly Color m_vEnemyColor = Color.FromRgb(0xFF5A5A);

    /// <summary>The item-cell templates the reward rows of the result panels are made from.</summary>
    public static void EnsureItemTemplates()
    {
        if (!Resources.HasTemplate(Game.Data.G_Constant.m_strUIPublicItemCurrencyFormCtrl))
            Resources.RegisterTemplate(Game.Data.G_Constant.m_strUIPublicItemCurrencyFormCtrl,
                () => G_UIWidgetTemplates.BuildItemCell("ui_item_public_item_currency_form").gameObject);
    }

    /// <summary>A mode HUD's own object under the scene's UI root, hidden until its mode shows it.</summary>
    public static T AddHud<T>(G_UIGameSceneCtrl vScene, string strName) where T : Component, new()
    {
        var parent = vScene.m_vUIRoot is { } root ? root.transform : vScene.transform;
        var panel = Panel(parent, strName, m_iHudDepth);
        panel.gameObject.layer = G_UITemplates.UILayer;
        var hud = panel.gameObject.AddComponent<T>();
        return hud;
    }

    public static UISprite Frame(Transform t, string strName, float x, float y, int iWidth, int iHeight, int iDepth = 1, Color? vColor = null) =>
        Sprite(t, strName, "panel_bg", x, y, iWidth, iHeight, iDepth, vColor ?? m_vPanelColor);

    /// <summary>A label with <paramref name="strText"/>: a text key shows its row in the player's language, anything else stands.</summary>
    public static UILabel Text(Transform t, string strName, string strText, float x, float y, int iSize, Color? vColor = null, int iWidth = 300,
        int iDepth = 14, UIWidget.Pivot ePivot = UIWidget.Pivot.Center) =>
        G_ScreenKit.Caption(Label(t, strName, "", x, y, iSize, vColor ?? m_vTextColor, iWidth, (int)(iSize * 1.5f), depth: iDepth, pivot: ePivot), strText);

    public static G_UIProgressBar Bar(Transform t, string strName, string strFill, float x, float y, int iWidth, int iHeight, int iDepth = 12)
    {
        var back = Sprite(t, strName, "bar_bg", x, y, iWidth, iHeight, iDepth);
        var fore = Sprite(back.transform, strName + "Fill", strFill, 0, 0, iWidth, iHeight, iDepth + 1);
        var bar = back.gameObject.AddComponent<G_UIProgressBar>();
        bar.foregroundWidget = fore;
        bar.value = 1f;
        return bar;
    }

    /// <summary>
    /// A button named after its handler without "On", calling the handler of the controller; a caption that is a
    /// text key shows its row in the player's language.
    /// </summary>
    public static UIButton Bound(Transform t, Component vCtrl, string strHandler, string strSprite, string strCaption, float x, float y,
        int iWidth, int iHeight, int iDepth = 20, int iFontSize = 24)
    {
        string name = strHandler.StartsWith("On", StringComparison.Ordinal) ? strHandler[2..] : strHandler;
        var button = Button(t, name, strSprite, strCaption, x, y, iWidth, iHeight, depth: iDepth, fontSize: iFontSize);
        if (strCaption.Length > 0 && button.GetComponentInChildren<UILabel>(true) is { } caption) G_ScreenKit.Caption(caption, strCaption);
        EventDelegate.Add(button.onClick, new EventDelegate(vCtrl, strHandler));
        return button;
    }

    /// <summary>The x1 / x3 button; returns its label (the speed label of the panel).</summary>
    public static UILabel SpeedButton(Transform t, Component vCtrl, string strHandler, float x, float y)
    {
        var button = Bound(t, vCtrl, strHandler, "button_yellow", "", x, y, 96, 56);
        Sprite(button.transform, "SpeedIcon", "arrow_right", -24, 0, 22, 22, 22, Color.white);
        return Label(button.transform, "SpeedUpLabel", G_UIPanelShared.m_strSpeedX1, 14, 0, 26, Color.white, 50, 40, depth: 23);
    }

    /// <summary>An icon and amount (the shared currency widget).</summary>
    public static G_UICurrencyCtrl Currency(Transform t, string strName, float x, float y, int iWidth = 180, int iDepth = 16, bool bBack = true)
    {
        var slot = Child(t, strName, x, y);
        var ctrl = slot.AddComponent<G_UICurrencyCtrl>();
        if (bBack) Sprite(slot.transform, "SlotBack", "panel_inner", 0, 0, iWidth, 48, iDepth, m_vInnerColor);
        ctrl.m_vIconSprite = Sprite(slot.transform, "Icon", "gold", -iWidth / 2f + 26, 0, 38, 38, iDepth + 1);
        ctrl.m_vAmountLabel = Label(slot.transform, "AmountLabel", "", 20, 0, 24, m_vTextColor, iWidth - 60, 38, depth: iDepth + 2);
        return ctrl;
    }

    /// <summary>An effect: a glow that fades and grows each time it is played.</summary>
    public static GameObject Effect(Transform t, string strName, float x, float y, int iWidth, int iHeight, Color vColor, int iDepth = 18)
    {
        var glow = Sprite(t, strName, "glow", x, y, iWidth, iHeight, iDepth, vColor);
        var fade = glow.gameObject.AddComponent<TweenAlpha>();
        fade.from = 1f;
        fade.to = 0f;
        fade.duration = 0.6f;
        var grow = glow.gameObject.AddComponent<TweenScale>();
        grow.from = new Vector3(0.6f, 0.6f, 1f);
        grow.to = new Vector3(1.3f, 1.3f, 1f);
        grow.duration = 0.6f;
        glow.alpha = 0f;
        return glow.gameObject;
    }

    /// <summary>Plays an effect made by <see cref="Effect"/> from its beginning.</summary>
    public static void PlayEffect(GameObject? vEffect)
    {
        if (vEffect is null || vEffect.IsDestroyed) return;
        if (!vEffect.activeSelf) vEffect.SetActive(true);
        foreach (var tween in vEffect.GetComponents<UITweener>())
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    /// <summary>The opening animation of a result panel: its body pops from small to full size.</summary>
    public static Animator OpenAnimator(GameObject vPanel, string strBody)
    {
        var controller = new AnimatorController("Idle");
        controller.Add(new AnimatorState("Idle", null));
        var clip = new AnimatorClip(G_UIPanelShared.m_strOpenAnimation, 0.3f, false,
            new AnimatorCurve(strBody, AnimatedProperty.Scale,
                new AnimationCurve(new Keyframe(0, 0.7f), new Keyframe(0.18f, 1.06f), new Keyframe(0.3f, 1f))));
        controller.Add(new AnimatorState(G_UIPanelShared.m_strOpenAnimation, clip, 1f, "Idle"));
        var animator = vPanel.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    /// <summary>
    /// A result panel: its own panel above the HUD, a dimmed backdrop, a framed body with the title, and the
    /// countdown label; returns the body to lay the content into. Hidden until opened.
    /// </summary>
    public static Transform ResultFrame(Transform vParent, string strName, out GameObject vPanel, out UILabel vAutoReturnLabel, int iHeight = 560)
    {
        var panel = Panel(vParent, strName, m_iResultDepth);
        vPanel = panel.gameObject;
        var dim = Sprite(panel.transform, "Dim", "white", 0, 0, 760, 1320, 0, new Color(0.02f, 0.02f, 0.06f, 0.55f));
        AddCollider(dim);
        var body = Child(panel.transform, "Body", 0, 40);
        var b = body.transform;
        Sprite(b, "BodyBack", "popup_bg", 0, 0, 640, iHeight, 1);
        vAutoReturnLabel = Label(b, "AutoReturnLabel", "", 0, -iHeight / 2f - 34, 26, m_vDimTextColor, 300, 40, depth: 14);
        panel.gameObject.SetActive(false);
        return b;
    }
}
