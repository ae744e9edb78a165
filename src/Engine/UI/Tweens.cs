/*
 * Interpolates one property of an object between two end values: position, scale, rotation,
 * opacity or colour. Each tween supplies a value property that reads and writes the live state,
 * and an OnUpdate that turns the factor it is handed into a blend of from and to; timing is left
 * to UITweener. The static Begin methods take the live value as the start and the argument as the
 * end. With a duration of zero or less they sample the end at once and disable the tween, so no
 * frame has to pass.
 */
namespace Engine.UI;

/// <summary>Moves the object between two local (or world) positions.</summary>
public sealed class TweenPosition : UITweener
{
#pragma warning disable IDE1006
    public Vector3 from;
    public Vector3 to;
    /// <summary>
    /// Selects the space for reading and writing value, so from and to must be given in that same
    /// space. Changing it after Begin leaves both ends measured in the old space.
    /// </summary>
    public bool worldSpace;

    public Vector3 value
    {
        get => worldSpace ? transform.position : transform.localPosition;
        set
        {
            if (worldSpace) transform.position = value;
            else transform.localPosition = value;
        }
    }
#pragma warning restore IDE1006

    /// <summary>
    /// Linear and unclamped: from 10 to 20, a factor of 0.5 gives 15 and one of 1.2 gives 22.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) => value = from + (to - from) * factor;

    public static TweenPosition Begin(GameObject go, float duration, Vector3 pos)
    {
        var tw = Begin<TweenPosition>(go, duration);
        // Must come before the Sample call below, which may overwrite the live position. It is
        // read in the space worldSpace selects at this moment, and pos is taken to be in that
        // space too.
        tw.from = tw.value;
        tw.to = pos;
        if (duration <= 0f) { tw.Sample(1f, true); tw.enabled = false; }
        return tw;
    }

    public override void SetStartToCurrentValue() => from = value;

    public override void SetEndToCurrentValue() => to = value;
}

/// <summary>Scales the object between two local scales.</summary>
public sealed class TweenScale : UITweener
{
#pragma warning disable IDE1006
    public Vector3 from = Vector3.One;
    public Vector3 to = Vector3.One;

    public Vector3 value
    {
        get => transform.localScale;
        set => transform.localScale = value;
    }
#pragma warning restore IDE1006

    /// <summary>
    /// Blends each axis separately, so a non-uniform scale works: (1, 1, 1) to (3, 1, 1) at 0.5
    /// gives (2, 1, 1).
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) => value = from + (to - from) * factor;

    public static TweenScale Begin(GameObject go, float duration, Vector3 scale)
    {
        var tw = Begin<TweenScale>(go, duration);
        tw.from = tw.value;
        tw.to = scale;
        if (duration <= 0f) { tw.Sample(1f, true); tw.enabled = false; }
        return tw;
    }

    public override void SetStartToCurrentValue() => from = value;

    public override void SetEndToCurrentValue() => to = value;
}

/// <summary>Turns the object between two angles (degrees, counter-clockwise).</summary>
public sealed class TweenRotation : UITweener
{
#pragma warning disable IDE1006
    public float from;
    public float to;

    public float value
    {
        get => transform.localRotation;
        set => transform.localRotation = value;
    }
#pragma warning restore IDE1006

    /// <summary>
    /// Blends the plain numbers and does not look for the shorter way round: 350 to 10 at 0.5 gives
    /// 180, turning back through 340 degrees. Pass 370 as the end to turn 20 degrees forward.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) => value = from + (to - from) * factor;

    public static TweenRotation Begin(GameObject go, float duration, float angle)
    {
        var tw = Begin<TweenRotation>(go, duration);
        tw.from = tw.value;
        tw.to = angle;
        if (duration <= 0f) { tw.Sample(1f, true); tw.enabled = false; }
        return tw;
    }

    public override void SetStartToCurrentValue() => from = value;

    public override void SetEndToCurrentValue() => to = value;
}

/// <summary>Fades the widget or panel on the object (or a renderer's material) between two opacities.</summary>
public sealed class TweenAlpha : UITweener
{
#pragma warning disable IDE1006
    public float from = 1f;
    public float to = 1f;
#pragma warning restore IDE1006

    [NonSerialized] private UIRect? _rect;
    [NonSerialized] private Renderer? _renderer;
    /// <summary>
    /// Records that the lookup ran, even if it found nothing, so a miss is not searched for again.
    /// </summary>
    [NonSerialized] private bool _cached;

    private void Cache()
    {
        if (_cached) return;
        _cached = true;
        _rect = GetComponent<UIRect>();
        // A UIRect takes precedence; the renderer is looked up only without one. A component added
        // after the first access to value goes unnoticed.
        if (_rect is null) _renderer = GetComponent<Renderer>();
    }

#pragma warning disable IDE1006
    public float value
    {
        get
        {
            Cache();
            // Reads as fully opaque when the object has neither a rect nor a renderer; the setter
            // then does nothing.
            return _rect?.alpha ?? _renderer?.material.color.a ?? 1f;
        }
        set
        {
            Cache();
            // Replaces the whole colour with a copy that differs only in alpha, so the material's
            // tint is kept.
            if (_rect is not null) _rect.alpha = value;
            else if (_renderer is not null) _renderer.material.color = _renderer.material.color with { a = value };
        }
    }
#pragma warning restore IDE1006

    protected override void OnUpdate(float factor, bool isFinished) => value = from + (to - from) * factor;

    public static TweenAlpha Begin(GameObject go, float duration, float alpha, float delay = 0f)
    {
        var tw = Begin<TweenAlpha>(go, duration, delay);
        // Read now, not once the delay has passed, so an opacity change made during the delay does
        // not move the start.
        tw.from = tw.value;
        tw.to = alpha;
        // A duration of zero or less also skips the delay, since the sample is taken here.
        if (duration <= 0f) { tw.Sample(1f, true); tw.enabled = false; }
        return tw;
    }

    public override void SetStartToCurrentValue() => from = value;

    public override void SetEndToCurrentValue() => to = value;
}

/// <summary>Changes the colour of the widget on the object (or a renderer's material tint).</summary>
public sealed class TweenColor : UITweener
{
#pragma warning disable IDE1006
    public Color from = Color.white;
    public Color to = Color.white;
#pragma warning restore IDE1006

    [NonSerialized] private UIWidget? _widget;
    [NonSerialized] private Renderer? _renderer;
    [NonSerialized] private bool _cached;

    private void Cache()
    {
        if (_cached) return;
        _cached = true;
        // Looks for a UIWidget, not any UIRect as the opacity tween does, and falls back to the
        // renderer only when there is none.
        _widget = GetComponent<UIWidget>();
        if (_widget is null) _renderer = GetComponent<Renderer>();
    }

#pragma warning disable IDE1006
    public Color value
    {
        get
        {
            Cache();
            // White stands in when there is nothing to colour.
            return _widget?.color ?? _renderer?.material.color ?? Color.white;
        }
        set
        {
            Cache();
            if (_widget is not null) _widget.color = value;
            else if (_renderer is not null) _renderer.material.color = value;
        }
    }
#pragma warning restore IDE1006

    /// <summary>
    /// Alpha is blended along with the three colour channels, so an end colour with a different
    /// alpha also fades the object: alpha 1 to 0 at 0.25 gives 0.75.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) =>
        value = new Color(from.r + (to.r - from.r) * factor, from.g + (to.g - from.g) * factor, from.b + (to.b - from.b) * factor, from.a + (to.a - from.a) * factor);

    public static TweenColor Begin(GameObject go, float duration, Color color)
    {
        var tw = Begin<TweenColor>(go, duration);
        tw.from = tw.value;
        tw.to = color;
        if (duration <= 0f) { tw.Sample(1f, true); tw.enabled = false; }
        return tw;
    }

    public override void SetStartToCurrentValue() => from = value;

    public override void SetEndToCurrentValue() => to = value;
}
