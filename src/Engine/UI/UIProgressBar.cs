namespace Engine.UI;

/// <summary>
/// A bar that shows a value from 0 to 1: a filled foreground sprite shows it by its fill amount, any other
/// foreground by the part of it that is drawn (sliced frames keep their borders); an optional thumb moves
/// along. <see cref="numberOfSteps"/> above 1 snaps the value to steps.
/// </summary>
public class UIProgressBar : Behaviour
{
    public enum FillDirection
    {
        LeftToRight,
        RightToLeft,
        BottomToTop,
        TopToBottom,
    }

    /// <summary>The bar whose change delegates are running.</summary>
    private static readonly RuntimeLocal<UIProgressBar?> currentLocal = new();
    public static UIProgressBar? current
    {
        get => currentLocal.Value;
        set => currentLocal.Value = value;
    }

#pragma warning disable IDE1006
    public UIWidget? foregroundWidget;
    public UIWidget? backgroundWidget;
    public Transform? thumb;
    public FillDirection fillDirection = FillDirection.LeftToRight;
    public int numberOfSteps;
    public List<EventDelegate> onChange = new();
#pragma warning restore IDE1006

    protected float mValue = 1f;

    // The captions written on the bar, found once it starts (a template's copies find their own).
    [NonSerialized] private BarCaption[]? _captions;

    // A label on the bar. One in a colour of its own keeps it (Own, with its outline) wherever it reads on the part
    // under its middle; Written is the colour the bar last gave it, so a colour the screen sets later becomes its own.
    private struct BarCaption
    {
        public UILabel Label;
        public bool Kit;
        public Color Own;
        public UILabel.Effect OwnEffect;
        public Color OwnEffectColor;
        public Color Written;
    }

#pragma warning disable IDE1006
    public float value
    {
        get => numberOfSteps > 1 ? MathF.Round(mValue * (numberOfSteps - 1)) / (numberOfSteps - 1) : mValue;
        set => Set(value, true);
    }

    public float alpha
    {
        get => foregroundWidget?.alpha ?? backgroundWidget?.alpha ?? 1f;
        set
        {
            if (foregroundWidget is not null) foregroundWidget.alpha = value;
            if (backgroundWidget is not null) backgroundWidget.alpha = value;
        }
    }

    protected bool isHorizontal => fillDirection is FillDirection.LeftToRight or FillDirection.RightToLeft;

    protected bool isInverted => fillDirection is FillDirection.RightToLeft or FillDirection.TopToBottom;
#pragma warning restore IDE1006

    /// <summary>Sets the value (clamped to 0..1); with <paramref name="notify"/> the change delegates run when it changed.</summary>
    public virtual void Set(float val, bool notify = true)
    {
        val = Math.Clamp(val, 0f, 1f);
        if (MathF.Abs(mValue - val) < 1e-6f && !float.IsNaN(val))
        {
            ForceUpdate();
            return;
        }
        float before = value;
        mValue = val;
        ForceUpdate();
        if (!notify || MathF.Abs(before - value) < 1e-6f) return;
        var previous = current;
        current = this;
        try { EventDelegate.Execute(onChange); }
        finally { current = previous; }
    }

    protected override void Start()
    {
        _captions = FindCaptions();
        ForceUpdate();
    }

    /// <summary>Redraws the foreground and the thumb for the current value.</summary>
    public virtual void ForceUpdate()
    {
        float v = value;
        if (foregroundWidget is UISprite { type: UISprite.Type.Filled } sprite)
        {
            if (isHorizontal) sprite.fillDirection = UISprite.FillDirection.Horizontal;
            else if (sprite.fillDirection == UISprite.FillDirection.Horizontal) sprite.fillDirection = UISprite.FillDirection.Vertical;
            sprite.invert = isInverted;
            sprite.fillAmount = v;
        }
        else if (foregroundWidget is not null)
        {
            foregroundWidget.drawRegion = fillDirection switch
            {
                FillDirection.LeftToRight => new Vector4(0, 0, v, 1),
                FillDirection.RightToLeft => new Vector4(1 - v, 0, 1, 1),
                FillDirection.BottomToTop => new Vector4(0, 0, 1, v),
                _ => new Vector4(0, 1 - v, 1, 1),
            };
            foregroundWidget.enabled = v > 0.001f;
        }
        if (thumb is not null && (foregroundWidget ?? backgroundWidget) is { } w)
        {
            var d = w.drawingDimensionsForBounds;
            float t = isInverted ? 1 - v : v;
            var local = isHorizontal ? new Vector3(d.X + (d.Z - d.X) * t, (d.Y + d.W) * 0.5f, 0) : new Vector3((d.X + d.Z) * 0.5f, d.Y + (d.W - d.Y) * t, 0);
            var world = w.transform.TransformPoint(local);
            thumb.position = thumb.parent is null ? world : new Vector3(world.X, world.Y, thumb.position.Z);
        }
        FollowCaptions(v);
    }

    // A caption on the bar reads on the part under its middle: the fill's caption where the fill reaches it, the
    // track's beyond. A label in a screen's own colour keeps it where it reads there and takes that part's caption
    // where it does not (white on a yellow fill).
    private void FollowCaptions(float v)
    {
        if (_captions is null || _captions.Length == 0) return;
        var track = (backgroundWidget ?? GetComponent<UIWidget>()) as UISprite;
        var fill = foregroundWidget as UISprite;
        for (int i = 0; i < _captions.Length; i++)
        {
            ref var caption = ref _captions[i];
            var label = caption.Label;
            if (label.IsDestroyed) continue;
            var face = fill is not null && v > 0.001f && Reaches(fill, label.transform, v) ? fill : track;
            if (face is null || !UIFactory.IsFace(face)) continue;
            if (caption.Kit)
            {
                if (UIFactory.IsCaptionColour(label)) UIFactory.Caption(label, face);
                continue;
            }
            if (!label.color.SameRgb(caption.Written)) caption = Own(label);
            if (Palette.Contrast(caption.Own, UIFactory.FaceColour(face)) >= 4.5)
            {
                label.color = caption.Own;
                label.effectStyle = caption.OwnEffect;
                label.effectColor = caption.OwnEffectColor;
            }
            else UIFactory.Caption(label, face);
            caption.Written = label.color;
        }
    }

    private static BarCaption Own(UILabel label) => new()
    {
        Label = label, Own = label.color, OwnEffect = label.effectStyle, OwnEffectColor = label.effectColor, Written = label.color,
    };

    // Whether the filled part of the bar's foreground lies under the place of t.
    private bool Reaches(UIWidget fill, Transform t, float v)
    {
        var p = fill.transform.InverseTransformPoint(t.position);
        var d = fill.drawingDimensionsForBounds;
        float along = isHorizontal ? (p.X - d.X) / MathF.Max(1, d.Z - d.X) : (p.Y - d.Y) / MathF.Max(1, d.W - d.Y);
        if (isInverted) along = 1 - along;
        return along <= v;
    }

    // Labels on the bar: on its object, under it, or beside it on its parent, placed on the bar; those in the
    // captions' colours are the kit's, the others keep a colour of their own.
    private BarCaption[] FindCaptions()
    {
        var area = backgroundWidget ?? GetComponent<UIWidget>() ?? foregroundWidget;
        if (area is null) return Array.Empty<BarCaption>();
        var found = new List<BarCaption>();
        foreach (var label in GetComponentsInChildren<UILabel>(true)) Consider(label);
        if (transform.parent is { } parent)
            for (int i = 0; i < parent.childCount; i++)
                if (parent.GetChild(i).GetComponent<UILabel>() is { } beside) Consider(beside);
        return found.ToArray();

        void Consider(UILabel label)
        {
            if (!UIFactory.Covers(area, label.transform) || found.Exists(c => ReferenceEquals(c.Label, label))) return;
            found.Add(UIFactory.IsCaptionColour(label) ? new BarCaption { Label = label, Kit = true } : Own(label));
        }
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        onChange = EventDelegate.CopyList(((UIProgressBar)source).onChange, map);
    }
}

/// <summary>A progress bar the player can set: pressing or dragging on it moves the value to the pointer.</summary>
public class UISlider : UIProgressBar, IUIPressHandler, IUIDragHandler
{
    public void OnPress(bool isPressed)
    {
        if (isPressed) SetFromPointer();
    }

    public void OnDragStart() { }

    public void OnDrag(Vector2 delta) => SetFromPointer();

    public void OnDragEnd() { }

    private void SetFromPointer()
    {
        var w = backgroundWidget ?? foregroundWidget;
        var root = GetComponentInParent<UIRoot>();
        if (w is null || root is null) return;
        var rootLocal = root.ScreenToLocal(UICamera.lastEventPosition);
        var world = root.transform.TransformPoint(new Vector3(rootLocal, 0));
        var local = w.transform.InverseTransformPoint(world);
        var d = w.drawingDimensionsForBounds;
        float t = isHorizontal ? (local.X - d.X) / MathF.Max(1, d.Z - d.X) : (local.Y - d.Y) / MathF.Max(1, d.W - d.Y);
        if (isInverted) t = 1 - t;
        value = Math.Clamp(t, 0, 1);
    }
}
