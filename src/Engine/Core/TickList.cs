namespace Engine;

/// <summary>
/// An ordered list of ticked behaviours. Additions and removals made while the list is being walked are
/// applied at the next safe point, so a tick never sees the list change under it.
/// </summary>
internal sealed class TickList
{
    private readonly List<Behaviour?> _items = new(256);
    private readonly List<Behaviour> _pendingAdd = new(64);
    private bool _needsCompact;

    public int Count => _items.Count;

    public Behaviour? this[int index] => _items[index];

    public void Add(Behaviour behaviour) => _pendingAdd.Add(behaviour);

    public void Remove(Behaviour behaviour)
    {
        int pending = _pendingAdd.IndexOf(behaviour);
        if (pending >= 0)
        {
            _pendingAdd.RemoveAt(pending);
            return;
        }
        int index = _items.IndexOf(behaviour);
        if (index < 0) return;
        _items[index] = null;
        _needsCompact = true;
    }

    /// <summary>Applies deferred changes; call only when no walk is in progress.</summary>
    public void Apply()
    {
        if (_needsCompact)
        {
            int write = 0;
            for (int read = 0; read < _items.Count; read++)
            {
                var item = _items[read];
                if (item is not null) _items[write++] = item;
            }
            _items.RemoveRange(write, _items.Count - write);
            _needsCompact = false;
        }
        if (_pendingAdd.Count > 0)
        {
            _items.AddRange(_pendingAdd);
            _pendingAdd.Clear();
        }
    }
}
