namespace Engine;

/// <summary>
/// A component with a lifecycle. Overrides receive: Awake (created, or first activated), OnEnable, Start
/// (before its first tick), OnDisable, OnDestroy. Per-frame, per-step and after-frame calls come only to
/// behaviours that implement <see cref="IUpdate"/>, <see cref="IFixedUpdate"/> or <see cref="ILateUpdate"/>.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool StartQueued;
    internal int TickMask;
    // Positions in the engine's tick lists (-1 when not listed), kept by the lists themselves.
    internal int UpdateTickIndex = -1, FixedTickIndex = -1, LateTickIndex = -1, DrawTickIndex = -1;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAttached) Runtime.Current.Objects.RefreshEnabled(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && IsAttached && !IsDestroyed && gameObject.activeInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    // Templates keep disabled behaviours (tweens waiting to be played, hidden effects) disabled in their copies.
    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        base.CopyFrom(source, map);
        if (source is Behaviour b) _enabled = b._enabled;
    }

    internal void InvokeAwake() => Awake();
    internal void InvokeOnEnable() => OnEnable();
    internal void InvokeStart() => Start();
    internal void InvokeOnDisable() => OnDisable();
    internal void InvokeOnDestroy() => OnDestroy();

    /// <summary>
    /// Moves this behaviour's per-frame and per-step calls after those of every behaviour listed now, from the
    /// next safe point: an object taken from a pool then ticks in the order a fresh copy of its template would.
    /// </summary>
    public void MoveTicksToEnd()
    {
        if (IsAttached && Awoken) Runtime.Current.Objects.Requeue(this);
    }

    /// <summary>Starts a routine owned by this behaviour; its first step runs at once.</summary>
    public Routine? StartCoroutine(IEnumerator? routine)
    {
        if (routine is null) return null;
        if (IsDestroyed || !IsAttached || !gameObject.activeInHierarchy)
        {
            Log.Warning($"Routine not started: {GetType().Name} on '{Name}' is inactive");
            return null;
        }
        return Runtime.Current.Routines.Start(this, routine);
    }

    /// <summary>
    /// Runs the body on <paramref name="reuse"/> when that is a finished routine of this behaviour, else on a new
    /// routine, as <see cref="StartCoroutine"/>: a routine restarted this way allocates nothing.
    /// </summary>
    public Routine? RestartCoroutine(Routine? reuse, IEnumerator? routine)
    {
        if (reuse is null || !reuse.IsDone || reuse.Owner != this || !Runtime.Current.Routines.Owns(reuse)) return StartCoroutine(routine);
        if (routine is null) return null;
        if (IsDestroyed || !IsAttached || !gameObject.activeInHierarchy)
        {
            Log.Warning($"Routine not started: {GetType().Name} on '{Name}' is inactive");
            return null;
        }
        return Runtime.Current.Routines.Restart(reuse, routine);
    }

    public void StopCoroutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this) routine.Stop();
    }

    public void StopAllCoroutines() => Runtime.Current.Routines.StopAll(this);

    /// <summary>Calls the named method of this behaviour after the delay, as a routine on it.</summary>
    public void Invoke(Action action, float delaySeconds) => StartCoroutine(InvokeLater(action, delaySeconds));

    private static IEnumerator InvokeLater(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }
}

/// <summary>Ticked once per rendered frame.</summary>
public interface IUpdate
{
    void Update();
}

/// <summary>Ticked once per fixed simulation step.</summary>
public interface IFixedUpdate
{
    void FixedUpdate();
}

/// <summary>Ticked once per frame after every <see cref="IUpdate"/> and routine.</summary>
public interface ILateUpdate
{
    void LateUpdate();
}
