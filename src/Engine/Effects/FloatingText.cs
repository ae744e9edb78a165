namespace Engine.Effects;

/// <summary>
/// A damage-number style label: <see cref="Play"/> shows a text that pops up, rises by <see cref="rise"/>
/// pixels over <see cref="duration"/> seconds and fades out in its last part, then calls the finish action
/// (pools hand the object back there).
/// </summary>
public sealed class FloatingText : Behaviour, IUpdate
{
#pragma warning disable IDE1006
    public float rise = 60f;
    public float duration = 0.9f;

    /// <summary>Part of the duration at the end during which the text fades.</summary>
    public float fadePart = 0.4f;

    public float popScale = 1.35f;
    public bool ignoreTimeScale;
#pragma warning restore IDE1006

    private static readonly AnimationCurve PopCurve = new(new Keyframe(0, 0, 0, 6), new Keyframe(0.18f, 1.15f), new Keyframe(0.35f, 1f), new Keyframe(1, 1));

    [NonSerialized] private UILabel? _label;
    [NonSerialized] private float _t = -1;
    [NonSerialized] private Vector3 _start;
    [NonSerialized] private float _delay;
    [NonSerialized] private Action? _onFinished;

#pragma warning disable IDE1006
    public bool isPlaying => _t >= 0;
#pragma warning restore IDE1006

    /// <summary>Shows the text from the current position after a delay; the action runs when it has faded.</summary>
    public void Play(string text, Color color, float delay = 0f, Action? onFinished = null)
    {
        _label ??= GetComponent<UILabel>();
        if (_label is not null)
        {
            _label.text = text;
            _label.color = color;
            _label.alpha = delay > 0 ? 0 : 1;
        }
        _start = transform.localPosition;
        _delay = delay;
        _t = 0;
        _onFinished = onFinished;
        transform.localScale = new Vector3(0.01f, 0.01f, 1);
    }

    public void Update()
    {
        if (_t < 0) return;
        float dt = ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        if (_delay > 0)
        {
            _delay -= dt;
            if (_delay > 0) return;
            dt = -_delay;
        }
        _t += dt;
        float k = Math.Clamp(_t / MathF.Max(0.01f, duration), 0, 1);
        float s = PopCurve.Evaluate(k) * (1 + (popScale - 1) * MathF.Max(0, 1 - k * 4));
        transform.localScale = new Vector3(s, s, 1);
        float ease = 1 - (1 - k) * (1 - k);
        transform.localPosition = _start + new Vector3(0, rise * ease, 0);
        if (_label is not null)
        {
            float fadeStart = 1 - fadePart;
            _label.alpha = k < fadeStart ? 1 : Math.Clamp(1 - (k - fadeStart) / MathF.Max(1e-3f, fadePart), 0, 1);
        }
        if (k < 1) return;
        _t = -1;
        var cb = _onFinished;
        _onFinished = null;
        cb?.Invoke();
    }
}
