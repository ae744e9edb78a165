namespace Engine.UI;

/// <summary>
/// A pressable widget: tints its target for hover, press and disabled, can swap sprites for those states,
/// runs <see cref="onClick"/> on a click, and (when <see cref="holdDelay"/> is above 0) runs
/// <see cref="onHold"/> again and again while held. Colour changes use real time, so buttons answer while the
/// game's time is stopped.
/// </summary>
public class UIButton : Behaviour, IUpdate, IUIHoverHandler, IUIPressHandler, IUIClickHandler
{
    public enum State
    {
        Normal,
        Hover,
        Pressed,
        Disabled,
    }

    /// <summary>The button whose delegates are running.</summary>
    private static readonly RuntimeLocal<UIButton?> currentLocal = new();
    public static UIButton? current
    {
        get => currentLocal.Value;
        set => currentLocal.Value = value;
    }

#pragma warning disable IDE1006
    /// <summary>The object whose widget is tinted and swapped; this object when not set.</summary>
    public GameObject? tweenTarget;
    // The state colours tint the face's own colour (white for a face drawn in its picture's colours), so a
    // face painted in a colour of its own keeps it, lit or dimmed, in every state.
    public Color hover = new(225 / 255f, 200 / 255f, 150 / 255f);
    public Color pressed = new(183 / 255f, 163 / 255f, 123 / 255f);
    public Color disabledColor = new(0.5f, 0.5f, 0.5f);
    public float duration = 0.2f;

    /// <summary>Scale of the target while pressed (1: none).</summary>
    public float pressedScale = 1f;

    public string normalSprite = "";
    public string hoverSprite = "";
    public string pressedSprite = "";
    public string disabledSprite = "";

    public List<EventDelegate> onClick = new();

    /// <summary>Seconds of holding before <see cref="onHold"/> starts repeating; 0 switches holding off.</summary>
    public float holdDelay;
    public float holdInterval = 0.1f;
    public List<EventDelegate> onHold = new();
#pragma warning restore IDE1006

    [NonSerialized] private State _state = State.Normal;
    [NonSerialized] private Color _defaultColor = Color.white;
    [NonSerialized] private bool _initialized;
    [NonSerialized] private Color _from, _to;
    [NonSerialized] private float _tweenTime = -1;
    [NonSerialized] private UIWidget? _widget;
    [NonSerialized] private Vector3 _defaultScale = Vector3.One;
    [NonSerialized] private bool _pressed;
    [NonSerialized] private float _holdTimer;
    [NonSerialized] private bool _repeating;
    /// <summary>The state whose shading the captions were last written for: normal, pressed or disabled.</summary>
    [NonSerialized] private State _captionShade = State.Normal;
    private bool _enabledState = true;

#pragma warning disable IDE1006
    public State state => _state;

    /// <summary>The colour the target has when nothing happens to it.</summary>
    public Color defaultColor
    {
        get
        {
            Init();
            return _defaultColor;
        }
        set
        {
            Init();
            _defaultColor = value;
            if (_state == State.Normal) ApplyColor(value, true);
        }
    }

    /// <summary>False shows the disabled look and ignores the pointer (its collider is switched off).</summary>
    public bool isEnabled
    {
        get => enabled && _enabledState;
        set
        {
            if (_enabledState == value && _initialized) return;
            _enabledState = value;
            var box = GetComponent<Physics.BoxCollider>();
            if (box is not null) box.enabled = value;
            SetState(value ? State.Normal : State.Disabled, false);
        }
    }
#pragma warning restore IDE1006

    private void Init()
    {
        if (_initialized) return;
        _initialized = true;
        var target = tweenTarget ?? gameObject;
        _widget = target.GetComponent<UIWidget>();
        if (_widget is not null) _defaultColor = _widget.color;
        _defaultScale = target.transform.localScale;
        if (_widget is UISprite sprite && string.IsNullOrEmpty(normalSprite)) normalSprite = sprite.spriteName;
    }

    protected override void Awake() => Init();

    protected override void OnEnable()
    {
        Init();
        SetState(_enabledState ? State.Normal : State.Disabled, true);
    }

    protected override void OnDisable()
    {
        if (_pressed) ReleaseHold();
        if (_initialized && _widget is not null) _widget.color = _state == State.Disabled ? StateColor(State.Disabled) : _defaultColor;
        if (_initialized) (tweenTarget ?? gameObject).transform.localScale = _defaultScale;
    }

    public void OnHover(bool isOver)
    {
        if (!isEnabled || _pressed) return;
        SetState(isOver ? State.Hover : State.Normal, false);
    }

    public void OnPress(bool isPressed)
    {
        if (!isEnabled) return;
        _pressed = isPressed;
        var target = (tweenTarget ?? gameObject).transform;
        if (isPressed)
        {
            _holdTimer = 0;
            _repeating = false;
            SetState(State.Pressed, false);
            if (pressedScale != 1f) target.localScale = _defaultScale * pressedScale;
        }
        else
        {
            ReleaseHold();
            target.localScale = _defaultScale;
            SetState(UICamera.hoveredObject == gameObject ? State.Hover : State.Normal, false);
        }
    }

    private void ReleaseHold()
    {
        _pressed = false;
        _repeating = false;
        _holdTimer = 0;
    }

    public virtual void OnClick()
    {
        if (!isEnabled || current is not null) return;
        current = this;
        try { EventDelegate.Execute(onClick); }
        finally { current = null; }
    }

    public void SetState(State s, bool immediate)
    {
        Init();
        _state = s;
        var c = StateColor(s);
        ApplyColor(c, immediate);
        if (_widget is UISprite sprite)
        {
            string name = s switch
            {
                State.Hover => hoverSprite,
                State.Pressed => pressedSprite,
                State.Disabled => disabledSprite,
                _ => normalSprite,
            };
            if (string.IsNullOrEmpty(name)) name = normalSprite;
            if (!string.IsNullOrEmpty(name)) sprite.spriteName = name;
            // The pressed and disabled looks shade the face: its captions turn to what reads on the shaded face, and
            // back. Hover counts as the plain face: its tint is over white, which the window clamps to the face itself.
            var shade = s is State.Pressed or State.Disabled ? s : State.Normal;
            if (shade != _captionShade)
            {
                _captionShade = shade;
                var tint = shade == State.Normal ? _defaultColor : c;
                // A caption that sits on a face of its own inside the button (a smaller button on a cell) keeps its ink.
                UIFactory.FollowFace(sprite.transform, sprite, (sprite.GetAtlasSprite()?.baseColor ?? Color.white) * tint,
                    label => UIFactory.FaceUnder(label, out _) is { } under && !ReferenceEquals(under, sprite));
            }
        }
    }

    private Color StateColor(State s) => s switch
    {
        State.Hover => hover * _defaultColor,
        State.Pressed => pressed * _defaultColor,
        State.Disabled => disabledColor * _defaultColor,
        _ => _defaultColor,
    };

    private void ApplyColor(Color c, bool immediate)
    {
        if (_widget is null) return;
        if (immediate || duration <= 0)
        {
            _widget.color = c;
            _tweenTime = -1;
            return;
        }
        _from = _widget.color;
        _to = c;
        _tweenTime = 0;
    }

    public void Update()
    {
        float dt = Time.unscaledDeltaTime;
        if (_tweenTime >= 0 && _widget is not null)
        {
            _tweenTime += dt;
            float t = Math.Clamp(_tweenTime / duration, 0, 1);
            _widget.color = Color.Lerp(_from, _to, t);
            if (t >= 1) _tweenTime = -1;
        }
        if (!_pressed || holdDelay <= 0 || !isEnabled) return;
        _holdTimer += dt;
        if (!_repeating)
        {
            if (_holdTimer < holdDelay) return;
            _repeating = true;
            _holdTimer = 0;
            FireHold();
            return;
        }
        if (_holdTimer >= holdInterval)
        {
            _holdTimer -= holdInterval;
            FireHold();
        }
    }

    private void FireHold()
    {
        current = this;
        try { EventDelegate.Execute(onHold); }
        finally { current = null; }
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        var s = (UIButton)source;
        onClick = EventDelegate.CopyList(s.onClick, map);
        onHold = EventDelegate.CopyList(s.onHold, map);
    }
}
