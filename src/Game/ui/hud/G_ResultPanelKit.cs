namespace Game.UI;

/// <summary>
/// The pieces the mode result panels are made of: the dimmed backdrop that keeps the pointer off the field,
/// the framed body, localised captions, the currency widget, the opening animation and the burst effects.
/// </summary>
public static class G_ResultPanelKit
{
    public const int m_iResultDepth = 80;
    public const int m_iContentDepth = 62;

    public static readonly Color m_vDim = new(0.02f, 0.02f, 0.06f, 0.55f);
    // Opaque: nothing of the HUD under a result panel shows through behind its texts.
    public static readonly Color m_vBody = new(0.07f, 0.08f, 0.13f, 1f);
    public static readonly Color m_vInner = new(0.12f, 0.14f, 0.22f, 0.95f);
    public static readonly Color m_vText = Color.FromRgb(0xF2F4FA);
    public static readonly Color m_vMuted = Color.FromRgb(0xA9B1C6);
    public static readonly Color m_vGold = Color.FromRgb(0xF4C95D);
    public static readonly Color m_vWin = Color.FromRgb(0xFFD54A);
    public static readonly Color m_vLose = Color.FromRgb(0xE0485A);
    public static readonly Color m_vGreen = Color.FromRgb(0x4EE07A);
    public static readonly Color m_vBlue = Color.FromRgb(0x5FB2FF);

    /// <summary>
    /// A result panel's root: its panel, the dim over the whole screen and the framed body, with the shared
    /// opening animation on the body; answers the body to lay the content into.
    /// </summary>
    public static Transform Root(Transform vParent, string strName, int iWidth, int iHeight, out UIPanel vPanel, out Animator vAnimator)
    {
        vPanel = Panel(vParent, strName, m_iResultDepth);
        var t = vPanel.transform;
        var dim = Sprite(t, "Dim", "white", 0, 0, UIRoot.VirtualWidth, UIRoot.VirtualHeight, 0, m_vDim);
        AddCollider(dim);
        var body = Child(t, "Body", 0, 0).transform;
        Sprite(body, "BodyBack", "popup_bg", 0, 40, iWidth, iHeight, 1, m_vBody);
        Sprite(body, "BodyGlow", "glow", 0, 40 + iHeight / 2f - 10, iWidth - 60, 90, 2, m_vGold.WithAlpha(0.18f));
        vAnimator = G_ModeHudTemplates.OpenAnimator(vPanel.gameObject, "Body");
        return body;
    }

    /// <summary>A label whose text follows a key; the key is set before the label wakes.</summary>
    public static UILabel Caption(Transform t, string strName, string strKey, float x, float y, int iSize, Color vColor, int iWidth = 300)
    {
        var label = Label(t, strName, "", x, y, iSize, vColor, iWidth, (int)(iSize * 1.5f), depth: 6);
        var go = label.gameObject;
        bool active = go.activeSelf;
        go.SetActive(false);
        go.AddComponent<G_UILocalize>().m_strLocalizeKey = strKey;
        go.SetActive(active);
        return label;
    }

    /// <summary>
    /// The currency widget: icon and amount on a small plate, or without one on a button, where the amount is a
    /// caption of the button's face.
    /// </summary>
    public static G_UICurrencyCtrl Currency(Transform t, string strName, float x, float y, int iWidth = 220, bool bPlate = true) =>
        G_ModeHudTemplates.Currency(t, strName, x, y, iWidth, bPlate ? 3 : 6, bPlate);

    /// <summary>A burst of sparks with a glow behind it, hidden until played.</summary>
    public static G_PlayParticle Burst(Transform t, string strName, float x, float y, Color vColor, int iGlowSize = 260)
    {
        var go = Child(t, strName, x, y);
        var glow = Sprite(go.transform, "Glow", "glow", 0, 0, iGlowSize, iGlowSize / 2, 2, vColor.WithAlpha(0.55f));
        var pulse = glow.gameObject.AddComponent<TweenAlpha>();
        pulse.from = 0.35f;
        pulse.to = 0.9f;
        pulse.duration = 0.8f;
        pulse.style = UITweener.Style.PingPong;
        var play = G_SparkBuilder.AddPlayed(go, new G_SparkLook(0.08f, 1f, 24, new Vector2(0.08f, 0.2f), new Vector2(0.5f, 1f),
            new Vector2(0.012f, 0.028f), vColor, vColor));
        go.SetActive(false);
        return play;
    }

    /// <summary>A progress bar with its fill sprite, full at start.</summary>
    public static G_UIProgressBar Bar(Transform t, string strName, string strFill, float x, float y, int iWidth, int iHeight, int iDepth = 6) =>
        G_ModeHudTemplates.Bar(t, strName, strFill, x, y, iWidth, iHeight, iDepth);
}
