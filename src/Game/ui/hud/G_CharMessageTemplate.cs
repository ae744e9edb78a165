namespace Game.UI;

/// <summary>The hero's speech bubble: a white rounded box with a tail, dark text that types itself out.</summary>
public static class G_CharMessageTemplate
{
    public const int m_iPanelDepth = 59;
    public const int m_iWidth = 330;
    public const int m_iHeight = 96;
    public static readonly Color m_vBubbleColor = new(1f, 1f, 1f, 0.96f);
    public static readonly Color m_vTextColor = Color.FromRgb(0x2A2F3A);

    public static G_CharMessageSystemCtrl Build(Transform vParent)
    {
        var panel = Panel(vParent, "CharMessageUI", m_iPanelDepth);
        var go = panel.gameObject;
        // Wired up while inactive, so the controller wakes with its parts in place.
        go.SetActive(false);
        var ctrl = go.AddComponent<G_CharMessageSystemCtrl>();
        var bubble = Child(go.transform, "MessageObj", 0, 200);
        bubble.transform.localScale = Vector3.Zero;
        var b = bubble.transform;
        Sprite(b, "Shadow", "round", 4, -5, m_iWidth, m_iHeight, 0, new Color(0, 0, 0, 0.25f));
        Sprite(b, "Box", "round", 0, 0, m_iWidth, m_iHeight, 1, m_vBubbleColor);
        // The box sits to the right of the head (clear of the quest box); the tail points down at the head.
        Sprite(b, "Tail", "arrow_down", -G_CharMessageSystemCtrl.m_fBoxOffsetX, -m_iHeight / 2f - 8, 34, 26, 1, m_vBubbleColor);
        var text = Label(b, "Text", "", 0, 0, 24, m_vTextColor, m_iWidth - 36, m_iHeight - 20, UILabel.Overflow.ShrinkContent, 3);
        text.effectStyle = UILabel.Effect.None;
        text.multiLine = true;
        var tween = bubble.AddComponent<TweenScale>();
        tween.from = Vector3.Zero;
        tween.to = Vector3.One;
        tween.duration = G_CharMessageSystemCtrl.m_fOpenSeconds;
        tween.method = UITweener.Method.EaseOut;
        tween.ignoreTimeScale = false;
        tween.enabled = false;
        var typewriter = text.gameObject.AddComponent<TypewriterEffect>();
        typewriter.charsPerSecond = 24;
        typewriter.ignoreTimeScale = false;
        typewriter.enabled = false;
        EventDelegate.Add(typewriter.onFinished, new EventDelegate(ctrl, nameof(G_CharMessageSystemCtrl.OnShowEnd)));
        ctrl.m_vMessageObj = bubble;
        ctrl.m_vMessageBoxTween = tween;
        ctrl.m_vText = text;
        ctrl.m_vTextAnimator = text.gameObject.AddComponent<TextAnimator>();
        ctrl.m_vTextAnimatorPlayer = typewriter;
        go.SetActive(true);
        return ctrl;
    }
}
