namespace Engine.Effects;

/// <summary>
/// State that belongs to one running engine (UI lists, collider registry, cameras). Tests create a fresh
/// runtime per case; the state follows <see cref="Runtime.Current"/> and starts empty for each new runtime.
/// </summary>
internal sealed class RuntimeLocal<T> where T : class
{
    private readonly Func<Runtime, T> _factory;
    private Runtime? _runtime;
    private T? _value;

    public RuntimeLocal(Func<Runtime, T> factory) => _factory = factory;

    public T Value
    {
        get
        {
            var rt = Runtime.Current;
            if (!ReferenceEquals(rt, _runtime) || _value is null)
            {
                _runtime = rt;
                _value = _factory(rt);
            }
            return _value;
        }
    }

    /// <summary>The state of the current runtime if it was made already, else null.</summary>
    public T? Peek => Runtime.HasCurrent && ReferenceEquals(Runtime.Current, _runtime) ? _value : null;
}
