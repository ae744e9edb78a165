namespace Engine;

/// <summary>
/// A static value kept apart for each engine runtime, so several games can run side by side in one process
/// (the headless tests do). Code reads and writes it like a static field; the value it sees is that of the
/// current runtime (<see cref="Runtime.Current"/>). Without a runtime it reads a process-wide value.
/// </summary>
public sealed class RuntimeLocal<T>
{
    private readonly int _slot = RuntimeSlots.AllocateSlot();
    private readonly Func<Runtime?, T>? _initial;
    private readonly bool _needsRuntime;

    /// <param name="initial">Makes the first value a runtime sees; without it, the type's default.</param>
    public RuntimeLocal(Func<T>? initial = null)
    {
        if (initial is not null) _initial = _ => initial();
    }

    /// <summary>A value made from its runtime: reading it outside every runtime is an error.</summary>
    public RuntimeLocal(Func<Runtime, T> initial)
    {
        _initial = rt => initial(rt!);
        _needsRuntime = true;
    }

    public T Value
    {
        get => Cell().Value;
        set => Cell().Value = value;
    }

    /// <summary>The value of the given runtime, which need not be the current one.</summary>
    public T Of(Runtime runtime) => runtime.Slots.Get(_slot, this, runtime).Value;

    /// <summary>The current runtime's value as a variable (for code that hands it on by reference).</summary>
    public ref T Ref => ref Cell().Value;

    /// <summary>The current runtime's value if it was made already, else the default.</summary>
    public T? Peek => Runtime.CurrentOrNull is { } rt && rt.Slots.TryGet<T>(_slot, out var cell) ? cell.Value : default;

    private RuntimeSlots.Cell<T> Cell()
    {
        var rt = Runtime.CurrentOrNull;
        if (rt is not null) return rt.Slots.Get(_slot, this, rt);
        if (_needsRuntime) throw new InvalidOperationException("No engine runtime has been created");
        return RuntimeSlots.Detached.Get(_slot, this, null);
    }

    /// <summary>
    /// The value a runtime starts with. In a process with one game, a value set before its runtime existed
    /// (a setting made at start-up) is the one that runtime starts with; games run side by side never share.
    /// </summary>
    internal T MakeInitial(Runtime? rt)
    {
        if (rt is not null && Runtime.ProcessFallback && RuntimeSlots.Detached.TryGet<T>(_slot, out var outside)) return outside.Value;
        return _initial is null ? default! : _initial(rt);
    }
}

/// <summary>The storage behind <see cref="RuntimeLocal{T}"/>: one cell per declared value, made on first use.</summary>
internal sealed class RuntimeSlots
{
    private static int s_slotCount;

    /// <summary>What code that runs outside any runtime reads and writes.</summary>
    internal static readonly RuntimeSlots Detached = new();

    private readonly object _gate = new();
    private object?[] _cells = new object?[256];

    internal sealed class Cell<T>
    {
        public T Value = default!;
    }

    internal static int AllocateSlot() => Interlocked.Increment(ref s_slotCount) - 1;

    internal Cell<T> Get<T>(int slot, RuntimeLocal<T> owner, Runtime? runtime)
    {
        var cells = _cells;
        if (slot < cells.Length && cells[slot] is Cell<T> cell) return cell;
        return Create(slot, owner, runtime);
    }

    internal bool TryGet<T>(int slot, out Cell<T> cell)
    {
        var cells = _cells;
        if (slot < cells.Length && cells[slot] is Cell<T> found)
        {
            cell = found;
            return true;
        }
        cell = null!;
        return false;
    }

    // A runtime is stepped on one thread at a time, but network completions may read it from another: the
    // first cell of a slot is made under the lock, so both see the same one.
    private Cell<T> Create<T>(int slot, RuntimeLocal<T> owner, Runtime? runtime)
    {
        lock (_gate)
        {
            var cells = _cells;
            if (slot >= cells.Length)
            {
                var grown = new object?[Math.Max(slot + 1, cells.Length * 2)];
                Array.Copy(cells, grown, cells.Length);
                cells = grown;
            }
            if (cells[slot] is not Cell<T> cell)
            {
                cell = new Cell<T> { Value = owner.MakeInitial(runtime) };
                cells[slot] = cell;
            }
            _cells = cells;
            return cell;
        }
    }
}
