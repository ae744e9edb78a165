namespace Engine.UI;

/// <summary>
/// Base of the tweens: moves a value from its start to its end over <see cref="duration"/> seconds after
/// <see cref="delay"/>, shaped by <see cref="method"/> and an optional curve, once, in a loop or back and
/// forth. An enabled tween plays; it switches itself off when a one-shot play ends and then runs
/// <see cref="onFinished"/>. By default tweens run in real time, so they move while the game is paused.
/// </summary>
public abstract class UITweener : Behaviour, IUpdate
{
    public enum Method
    {
        Linear,
        EaseIn,
        EaseOut,
        EaseInOut,
        BounceIn,
        BounceOut,
    }

    public enum Style
    {
        Once,
        Loop,
        PingPong,
    }

    public enum Direction
    {
        Reverse = -1,
        Toggle = 0,
        Forward = 1,
    }

    /// <summary>The tween whose finish delegates are running.</summary>
    private static readonly RuntimeLocal<UITweener?> currentLocal = new();
    public static UITweener? current
    {
        get => currentLocal.Value;
        set => currentLocal.Value = value;
    }

#pragma warning disable IDE1006
    public Method method = Method.Linear;
    public Style style = Style.Once;

    /// <summary>Maps the eased progress (0..1) to the applied amount; none keeps the progress.</summary>
    public AnimationCurve? animationCurve;

    public bool ignoreTimeScale = true;
    public float delay;
    public float duration = 1f;

    /// <summary>Tweens of a group are played together by code that plays a group.</summary>
    public int tweenGroup;

    public List<EventDelegate> onFinished = new();
#pragma warning restore IDE1006

    private float _factor;
    private float _direction = 1f;
    [NonSerialized] private bool _started;
    [NonSerialized] private float _delayLeft;

#pragma warning disable IDE1006
    /// <summary>Progress per second, signed by the direction.</summary>
    public float amountPerDelta => (duration > 0f ? 1f / duration : 1000f) * _direction;

    public Direction direction => _direction < 0 ? Direction.Reverse : Direction.Forward;

    /// <summary>Raw progress 0..1 (before easing); setting it samples the tween there.</summary>
    public float tweenFactor
    {
        get => _factor;
        set
        {
            _factor = Math.Clamp(value, 0f, 1f);
            Sample(_factor, false);
        }
    }
#pragma warning restore IDE1006

    protected override void OnEnable()
    {
        if (!_started) _delayLeft = delay;
        _started = true;
    }

    public void Update()
    {
        float dt = ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f) return;
            // The part of this frame after the delay still moves the tween.
            dt = -_delayLeft;
            _delayLeft = 0f;
        }
        _factor += amountPerDelta * dt;
        bool finished = false;
        switch (style)
        {
            case Style.Loop:
                if (_factor > 1f) _factor -= MathF.Floor(_factor);
                else if (_factor < 0f) _factor += MathF.Ceiling(-_factor);
                break;
            case Style.PingPong:
                if (_factor > 1f)
                {
                    _factor = 1f - (_factor - MathF.Floor(_factor));
                    _direction = -_direction;
                }
                else if (_factor < 0f)
                {
                    _factor = -_factor;
                    _factor -= MathF.Floor(_factor);
                    _direction = -_direction;
                }
                break;
            default:
                if (_factor >= 1f && _direction > 0) { _factor = 1f; finished = true; }
                else if (_factor <= 0f && _direction < 0) { _factor = 0f; finished = true; }
                else _factor = Math.Clamp(_factor, 0f, 1f);
                break;
        }
        Sample(_factor, finished);
        if (!finished) return;
        enabled = false;
        _started = false;
        var previous = current;
        current = this;
        try { EventDelegate.Execute(onFinished); }
        finally { current = previous; }
    }

    /// <summary>Applies the tween at a raw progress (0..1).</summary>
    public void Sample(float factor, bool isFinished)
    {
        float v = Math.Clamp(factor, 0f, 1f);
        v = method switch
        {
            Method.EaseIn => 1f - MathF.Sin(0.5f * MathF.PI * (1f - v)),
            Method.EaseOut => MathF.Sin(0.5f * MathF.PI * v),
            Method.EaseInOut => v - MathF.Sin(2f * MathF.PI * v) / (2f * MathF.PI),
            Method.BounceIn => 1f - Bounce(1f - v),
            Method.BounceOut => Bounce(v),
            _ => v,
        };
        if (animationCurve is not null) v = animationCurve.Evaluate(v);
        OnUpdate(v, isFinished);
    }

    private static float Bounce(float t)
    {
        if (t < 1f / 2.75f) return 7.5625f * t * t;
        if (t < 2f / 2.75f) { t -= 1.5f / 2.75f; return 7.5625f * t * t + 0.75f; }
        if (t < 2.5f / 2.75f) { t -= 2.25f / 2.75f; return 7.5625f * t * t + 0.9375f; }
        t -= 2.625f / 2.75f;
        return 7.5625f * t * t + 0.984375f;
    }

    /// <summary>Applies the eased amount (0 at the start value, 1 at the end).</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Plays from where the tween is, towards its end (forward) or its start.</summary>
    public void Play(bool forward)
    {
        _direction = forward ? 1f : -1f;
        if (!enabled)
        {
            _started = false;
            enabled = true;
        }
        if (!isActiveAndEnabled) _started = false;
        Sample(_factor, false);
    }

    /// <summary>Plays in the other direction.</summary>
    public void Toggle() => Play(_direction < 0);

    /// <summary>Back to the start of the current direction, with the delay to wait again, and applies it.</summary>
    public void ResetToBeginning()
    {
        _started = false;
        _delayLeft = delay;
        _factor = _direction < 0 ? 1f : 0f;
        Sample(_factor, false);
        if (isActiveAndEnabled) _started = true;
    }

    /// <summary>Replaces the finish delegates with one call.</summary>
    public void SetOnFinished(Action callback) => EventDelegate.Set(onFinished, callback);

    public void AddOnFinished(Action callback) => EventDelegate.Add(onFinished, callback);

    public void RemoveOnFinished(Action callback) => EventDelegate.Remove(onFinished, callback);

    /// <summary>Makes the current value the start value.</summary>
    public abstract void SetStartToCurrentValue();

    /// <summary>Makes the current value the end value.</summary>
    public abstract void SetEndToCurrentValue();

    /// <summary>Gets or adds the tween on the object and plays it once from the start over the duration.</summary>
    public static T Begin<T>(GameObject go, float duration, float delay = 0f) where T : UITweener, new()
    {
        var tw = go.GetComponent<T>() ?? go.AddComponent<T>();
        tw.duration = duration;
        tw.delay = delay;
        tw.style = Style.Once;
        tw.method = Method.Linear;
        tw.animationCurve = null;
        tw._direction = 1f;
        tw._factor = 0f;
        tw._started = false;
        tw._delayLeft = delay;
        tw.enabled = true;
        return tw;
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (UITweener)source;
        onFinished = EventDelegate.CopyList(s.onFinished, map);
        animationCurve = s.animationCurve;
    }
}
