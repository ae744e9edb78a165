namespace Engine;

/// <summary>
/// An ordered list of ticked behaviours. Additions and removals made while the list is being walked are
/// applied at the next safe point, so a tick never sees the list change under it.
/// Beside each entry sits a flag that is false once the behaviour has been disabled (and until it is enabled
/// again): a walk skips those without touching the behaviour (<see cref="NextLive"/> finds the next set flag
/// many entries at a time), so pooled objects and closed screens cost next to nothing per frame. A true flag
/// still means "check the behaviour itself".
/// </summary>
internal sealed class TickList
{
    private Behaviour?[] _items = new Behaviour?[256];
    private bool[] _live = new bool[256];
    private int _count;
    private readonly List<Behaviour> _pendingAdd = new(64);
    private readonly int _kind;
    private bool _needsCompact;

    /// <param name="kind">Which of the behaviour's list positions this list keeps (0 to 3).</param>
    public TickList(int kind = 0) => _kind = kind;

    public int Count => _count;

    public Behaviour? this[int index] => index < _count ? _items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>
    /// The first entry at or after the index whose flag is set (a gone or disabled entry has it clear), or -1
    /// when there is none.
    /// </summary>
    public int NextLive(int from) => (uint)from >= (uint)_count ? -1 : Array.IndexOf(_live, true, from, _count - from);

    public void Add(Behaviour behaviour) => _pendingAdd.Add(behaviour);

    public void Remove(Behaviour behaviour)
    {
        ref int at = ref IndexOf(behaviour);
        if (at < 0)
        {
            int pending = _pendingAdd.IndexOf(behaviour);
            if (pending >= 0) _pendingAdd.RemoveAt(pending);
            return;
        }
        _items[at] = null;
        _live[at] = false;
        at = -1;
        _needsCompact = true;
    }

    /// <summary>The behaviour was enabled or disabled; takes effect at once, also during a walk.</summary>
    public void SetLive(Behaviour behaviour, bool live)
    {
        int at = IndexOf(behaviour);
        if (at >= 0) _live[at] = live;
    }

    /// <summary>Applies deferred changes; call only when no walk is in progress.</summary>
    public void Apply()
    {
        if (_needsCompact)
        {
            int write = 0;
            for (int read = 0; read < _count; read++)
            {
                var item = _items[read];
                if (item is null) continue;
                _items[write] = item;
                _live[write] = _live[read];
                IndexOf(item) = write;
                write++;
            }
            Array.Clear(_items, write, _count - write);
            Array.Clear(_live, write, _count - write);
            _count = write;
            _needsCompact = false;
        }
        if (_pendingAdd.Count > 0)
        {
            int needed = _count + _pendingAdd.Count;
            if (needed > _items.Length)
            {
                int size = Math.Max(needed, _items.Length * 2);
                Array.Resize(ref _items, size);
                Array.Resize(ref _live, size);
            }
            for (int i = 0; i < _pendingAdd.Count; i++)
            {
                var b = _pendingAdd[i];
                IndexOf(b) = _count;
                _items[_count] = b;
                // Only enabling (which sets the flag again) can make an inactive behaviour tick, so an inactive
                // one starts skipped; anything else is checked in full until it is seen disabled.
                _live[_count] = b.isActiveAndEnabled || b.EnabledCalled;
                _count++;
            }
            _pendingAdd.Clear();
        }
    }

    private ref int IndexOf(Behaviour b)
    {
        switch (_kind)
        {
            case 1: return ref b.FixedTickIndex;
            case 2: return ref b.LateTickIndex;
            case 3: return ref b.DrawTickIndex;
            default: return ref b.UpdateTickIndex;
        }
    }
}
