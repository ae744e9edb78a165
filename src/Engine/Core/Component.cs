namespace Engine;

/// <summary>A part attached to a scene object.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    // Lower-case accessors read like the game code that was written against them.
#pragma warning disable IDE1006
    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached");

    public Transform transform => gameObject.transform;
#pragma warning restore IDE1006

    internal bool IsAttached => _gameObject is not null;

    // What the UI passes look for on this component (UI.UIKinds bits), worked out at the first look.
    [NonSerialized] private int _uiKinds = -1;

    internal int UiKinds => _uiKinds >= 0 ? _uiKinds : _uiKinds = UI.UIKinds.Of(this);

    internal void Attach(GameObject owner) => _gameObject = owner;

    public override string Name
    {
        get => _gameObject?.Name ?? base.Name;
        set { if (_gameObject is not null) _gameObject.Name = value; else base.Name = value; }
    }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T? component) where T : class => gameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        gameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>
    /// Copies this component's state from <paramref name="source"/> while cloning an object tree.
    /// References to objects inside the cloned tree are remapped to their copies.
    /// </summary>
    protected internal virtual void CopyFrom(Component source, CloneMap map) => FieldCopier.Copy(source, this, map);

    /// <summary>Called on every component of a newly cloned tree once all copies exist.</summary>
    protected internal virtual void OnCloned() { }
}
