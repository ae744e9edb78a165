namespace Engine.UI;

/// <summary>
/// A check box or one option of a group: a click turns it on or off; toggles sharing a non-zero
/// <see cref="group"/> form a tab strip where turning one on turns the others off (and, unless
/// <see cref="optionCanBeNone"/>, the active one cannot be turned off by clicking it).
/// </summary>
public class UIToggle : Behaviour, IUIClickHandler
{
    private static readonly RuntimeLocal<List<UIToggle>> s_all = new(_ => new List<UIToggle>());

    /// <summary>The toggle whose change delegates are running.</summary>
    private static readonly RuntimeLocal<UIToggle?> currentLocal = new();
    public static UIToggle? current
    {
        get => currentLocal.Value;
        set => currentLocal.Value = value;
    }

#pragma warning disable IDE1006
    public int group;

    /// <summary>Shown (alpha 1) while on, hidden (alpha 0) while off.</summary>
    public UIWidget? activeSprite;

    /// <summary>Activated while on, deactivated while off.</summary>
    public GameObject? activeObject;

    public bool startsActive;
    public bool optionCanBeNone;
    public List<EventDelegate> onChange = new();
#pragma warning restore IDE1006

    [NonSerialized] private bool _value;
    [NonSerialized] private bool _started;

#pragma warning disable IDE1006
    public bool value
    {
        get => _started ? _value : startsActive;
        set
        {
            if (!_started) startsActive = value;
            Set(value, true);
        }
    }
#pragma warning restore IDE1006

    public static UIToggle? GetActiveToggle(int group)
    {
        var all = s_all.Value;
        for (int i = 0; i < all.Count; i++)
            if (all[i].group == group && all[i]._value) return all[i];
        return null;
    }

    protected override void OnEnable()
    {
        var all = s_all.Value;
        if (!all.Contains(this)) all.Add(this);
    }

    protected override void OnDisable() => s_all.Value.Remove(this);

    protected override void Start()
    {
        _started = true;
        _value = !startsActive;
        Set(startsActive, false);
    }

    public void OnClick()
    {
        if (!isActiveAndEnabled) return;
        if (group != 0 && _value && !optionCanBeNone) return;
        value = !_value;
    }

    /// <summary>Turns the toggle on or off; with <paramref name="notify"/> the change delegates run.</summary>
    public void Set(bool state, bool notify = true)
    {
        if (!_started)
        {
            startsActive = state;
            return;
        }
        if (_value == state) return;
        _value = state;
        if (state && group != 0)
        {
            var all = s_all.Value;
            for (int i = 0; i < all.Count; i++)
            {
                var t = all[i];
                if (t != this && t.group == group && t._value) t.ForceOff(notify);
            }
        }
        Apply();
        if (!notify) return;
        var previous = current;
        current = this;
        try { EventDelegate.Execute(onChange); }
        finally { current = previous; }
    }

    private void ForceOff(bool notify)
    {
        _value = false;
        Apply();
        if (!notify) return;
        var previous = current;
        current = this;
        try { EventDelegate.Execute(onChange); }
        finally { current = previous; }
    }

    private void Apply()
    {
        if (activeSprite is not null) activeSprite.alpha = _value ? 1f : 0f;
        if (activeObject is not null && activeObject.activeSelf != _value) activeObject.SetActive(_value);
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        onChange = EventDelegate.CopyList(((UIToggle)source).onChange, map);
    }
}

/// <summary>Shows one set of objects while its toggle is on and another while it is off (the pages of a tab strip).</summary>
public sealed class UITogglePages : Behaviour
{
#pragma warning disable IDE1006
    public List<GameObject> activate = new();
    public List<GameObject> deactivate = new();
#pragma warning restore IDE1006

    [NonSerialized] private UIToggle? _toggle;

    protected override void Awake()
    {
        _toggle = GetComponent<UIToggle>();
        if (_toggle is not null) EventDelegate.Add(_toggle.onChange, Toggle);
    }

    protected override void Start() => Toggle();

    public void Toggle()
    {
        if (_toggle is null) return;
        bool on = _toggle.value;
        foreach (var go in activate) if (EngineObject.IsAlive(go)) go.SetActive(on);
        foreach (var go in deactivate) if (EngineObject.IsAlive(go)) go.SetActive(!on);
    }
}
