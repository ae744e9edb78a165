namespace Engine.Effects;

/// <summary>What an animator clip changes on an object.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    ScaleX,
    ScaleY,
    Scale,
    Rotation,
    Alpha,
    Active,
}

/// <summary>One curve of a clip: the object at a child path ("" for the animator's own) and the property it drives.</summary>
public sealed record AnimatorCurve(string Path, AnimatedProperty Property, AnimationCurve Curve);

/// <summary>A clip: curves over its length; it loops or holds its last frame.</summary>
public sealed class AnimatorClip
{
    public AnimatorClip(string name, float length, bool loop, params AnimatorCurve[] curves)
    {
        Name = name;
        Length = MathF.Max(1e-3f, length);
        Loop = loop;
        Curves = curves;
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimatorCurve> Curves { get; }

    /// <summary>Named events at times of the clip (handed to <see cref="Animator.onEvent"/>).</summary>
    public List<(float Time, string Name)> Events { get; } = new();
}

/// <summary>A state of an animator: a clip at a speed, where it goes when a one-shot clip ends, and on which triggers.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimatorClip? clip, float speed = 1f, string? next = null)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        Next = next;
    }

    public string Name { get; }
    public AnimatorClip? Clip { get; }
    public float Speed { get; }

    /// <summary>The state that follows when a one-shot clip has played to its end.</summary>
    public string? Next { get; }

    /// <summary>Trigger name to the state it leads to.</summary>
    public Dictionary<string, string> Triggers { get; } = new(StringComparer.Ordinal);

    public AnimatorState On(string trigger, string target)
    {
        Triggers[trigger] = target;
        return this;
    }
}

/// <summary>The states of an animator and the one it starts in.</summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);

    public AnimatorController(string defaultState) => DefaultState = defaultState;

    public string DefaultState { get; }

    /// <summary>Triggers that lead to a state from any state.</summary>
    public Dictionary<string, string> AnyStateTriggers { get; } = new(StringComparer.Ordinal);

    public AnimatorState Add(AnimatorState state)
    {
        _states[state.Name] = state;
        return state;
    }

    public AnimatorState? Find(string name) => _states.TryGetValue(name, out var s) ? s : null;
}

/// <summary>Facts about the state an animator plays.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(string name, float normalizedTime, float length, bool loop)
    {
        Name = name;
        normalizedTime = Math.Max(0, normalizedTime);
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.loop = loop;
    }

    public string Name { get; }
#pragma warning disable IDE1006
    /// <summary>Passes of the clip so far (1 = played once).</summary>
    public float normalizedTime { get; }
    public float length { get; }
    public bool loop { get; }
#pragma warning restore IDE1006

    public bool IsName(string name) => Name == name;
}

/// <summary>
/// Plays named states of clips on an object and its children (position, scale, rotation, widget alpha,
/// activity), moves between states on triggers and when one-shot clips end, and reports clip events.
/// Runs in real time unless <see cref="useScaledTime"/>.
/// </summary>
public sealed class Animator : Behaviour, IUpdate
{
#pragma warning disable IDE1006
    public AnimatorController? runtimeAnimatorController;
    public float speed = 1f;
    public bool useScaledTime;

    [NonSerialized] public Action<string>? onEvent;
#pragma warning restore IDE1006

    [NonSerialized] private AnimatorState? _state;
    [NonSerialized] private float _time;
    [NonSerialized] private Transform?[] _targets = Array.Empty<Transform?>();
    [NonSerialized] private Vector3[] _basePositions = Array.Empty<Vector3>();
    [NonSerialized] private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    [NonSerialized] private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    [NonSerialized] private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0)
    {
        var clip = _state?.Clip;
        return new AnimatorStateInfo(_state?.Name ?? "", clip is null ? 0 : _time / clip.Length, clip?.Length ?? 0, clip?.Loop ?? false);
    }

    public bool HasState(string name) => runtimeAnimatorController?.Find(name) is not null;

    protected override void Start()
    {
        if (_state is null && runtimeAnimatorController is { } c) Play(c.DefaultState);
    }

    /// <summary>Starts a state from a point of its clip (0..1); an unknown name is logged and ignored.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        var st = runtimeAnimatorController?.Find(stateName);
        if (st is null)
        {
            Log.Warning($"Animator state not found: {stateName} on '{Name}'");
            return;
        }
        Enter(st, normalizedTime);
    }

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    public void SetInteger(string name, int value) => _floats[name] = value;

    public int GetInteger(string name) => (int)GetFloat(name);

    private void Enter(AnimatorState st, float normalizedTime)
    {
        _state = st;
        var clip = st.Clip;
        _time = clip is null ? 0 : Math.Clamp(normalizedTime, 0, 1) * clip.Length;
        if (clip is null) return;
        if (_targets.Length != clip.Curves.Count)
        {
            _targets = new Transform?[clip.Curves.Count];
            _basePositions = new Vector3[clip.Curves.Count];
        }
        for (int i = 0; i < clip.Curves.Count; i++)
        {
            var path = clip.Curves[i].Path;
            _targets[i] = string.IsNullOrEmpty(path) ? transform : FindTarget(transform, path);
            _basePositions[i] = _targets[i]?.localPosition ?? Vector3.Zero;
        }
        Sample(clip, _time);
    }

    /// <summary>
    /// The object a curve's path names under the root, found as <see cref="Transform.Find"/> does (each '/'-part
    /// the first child of that name) but without splitting the path, so entering a state allocates nothing.
    /// </summary>
    private static Transform? FindTarget(Transform root, string path)
    {
        var current = root;
        int start = 0;
        while (true)
        {
            int slash = path.IndexOf('/', start);
            var part = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            Transform? next = null;
            for (int i = 0; i < current.childCount; i++)
            {
                var child = current.GetChild(i);
                if (child.gameObject.Name is { } name && part.SequenceEqual(name))
                {
                    next = child;
                    break;
                }
            }
            if (next is null) return null;
            current = next;
            if (slash < 0) return current;
            start = slash + 1;
        }
    }

    public void Update()
    {
        if (_state is null || runtimeAnimatorController is null) return;
        if (_triggers.Count > 0 && TakeTrigger(out var target))
        {
            var next = runtimeAnimatorController.Find(target);
            if (next is not null) Enter(next, 0);
        }
        var clip = _state.Clip;
        if (clip is null) return;
        float dt = (useScaledTime ? Time.deltaTime : Time.unscaledDeltaTime) * speed * _state.Speed;
        float before = _time;
        _time += dt;
        FireEvents(clip, before, _time);
        if (!clip.Loop && _time >= clip.Length)
        {
            Sample(clip, clip.Length);
            if (_state.Next is { } nextName && runtimeAnimatorController.Find(nextName) is { } n) Enter(n, 0);
            return;
        }
        Sample(clip, clip.Loop ? _time % clip.Length : _time);
    }

    private bool TakeTrigger(out string target)
    {
        foreach (var t in _triggers)
        {
            if (_state!.Triggers.TryGetValue(t, out var s) || runtimeAnimatorController!.AnyStateTriggers.TryGetValue(t, out s))
            {
                _triggers.Remove(t);
                target = s;
                return true;
            }
        }
        target = "";
        return false;
    }

    private void FireEvents(AnimatorClip clip, float from, float to)
    {
        if (clip.Events.Count == 0 || onEvent is null) return;
        float len = clip.Length;
        for (float cycle = MathF.Floor(from / len) * len; cycle <= to; cycle += len)
        {
            foreach (var (t, name) in clip.Events)
            {
                float at = cycle + t;
                if (at > from && at <= to) onEvent(name);
            }
            if (!clip.Loop) break;
        }
    }

    private void Sample(AnimatorClip clip, float time)
    {
        for (int i = 0; i < clip.Curves.Count; i++)
        {
            var target = _targets[i];
            if (target is null || target.IsDestroyed) continue;
            var c = clip.Curves[i];
            float v = c.Curve.Evaluate(time);
            switch (c.Property)
            {
                case AnimatedProperty.PositionX:
                    target.localPosition = target.localPosition with { X = _basePositions[i].X + v };
                    break;
                case AnimatedProperty.PositionY:
                    target.localPosition = target.localPosition with { Y = _basePositions[i].Y + v };
                    break;
                case AnimatedProperty.ScaleX:
                    target.localScale = target.localScale with { X = v };
                    break;
                case AnimatedProperty.ScaleY:
                    target.localScale = target.localScale with { Y = v };
                    break;
                case AnimatedProperty.Scale:
                    target.localScale = new Vector3(v, v, 1);
                    break;
                case AnimatedProperty.Rotation:
                    target.localRotation = v;
                    break;
                case AnimatedProperty.Alpha:
                    if (target.gameObject.GetComponent<UIRect>() is { } rect) rect.alpha = v;
                    break;
                case AnimatedProperty.Active:
                    bool on = v >= 0.5f;
                    if (target.gameObject.activeSelf != on) target.gameObject.SetActive(on);
                    break;
            }
        }
    }

    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        runtimeAnimatorController = ((Animator)source).runtimeAnimatorController;
    }
}
