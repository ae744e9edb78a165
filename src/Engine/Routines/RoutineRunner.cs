namespace Engine;

/// <summary>Holds the live routines and resumes them at their points of the frame.</summary>
internal sealed class RoutineRunner
{
    private readonly Runtime _runtime;
    // A slot is null where a restarted routine stood before it moved to the end; the next compaction drops it.
    private readonly List<Routine?> _routines = new(128);

    public RoutineRunner(Runtime runtime) => _runtime = runtime;

    public int Count => _routines.Count;

    public bool Owns(Routine routine) => ReferenceEquals(routine.Runner, this);

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body) { Runner = this, Listed = true };
        _routines.Add(routine);
        routine.Step(_runtime);
        return routine;
    }

    /// <summary>Runs a new body on a finished routine of the same owner; its first step runs at once.</summary>
    public Routine Restart(Routine routine, IEnumerator body)
    {
        routine.Restart(body);
        // Still listed from this frame, it leaves its place: a restarted routine is resumed in the order a new one would be.
        if (routine.Listed)
        {
            int at = _routines.LastIndexOf(routine);
            if (at >= 0 && at < _routines.Count - 1)
            {
                _routines[at] = null;
                _routines.Add(routine);
            }
            else if (at < 0) _routines.Add(routine);
        }
        else
        {
            routine.Listed = true;
            _routines.Add(routine);
        }
        routine.Step(_runtime);
        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        for (int i = 0; i < _routines.Count; i++)
            if (_routines[i] is { } r && r.Owner == owner) r.Stop();
    }

    /// <summary>Resumes every routine waiting for the given point of the frame.</summary>
    public void Resume(Routine.WaitKind point)
    {
        int frame = _runtime.Time.FrameCount;
        // Routines started during this walk are appended and already ran their first step.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r is null || r.IsDone) continue;
            if (r.Owner.IsDestroyed) { r.Stop(); continue; }
            bool due = point switch
            {
                Routine.WaitKind.EndOfFrame => r.Kind == Routine.WaitKind.EndOfFrame,
                Routine.WaitKind.FixedStep => r.Kind == Routine.WaitKind.FixedStep,
                _ => r.Kind is not (Routine.WaitKind.EndOfFrame or Routine.WaitKind.FixedStep)
                     && r.LastStepFrame != frame && r.IsReady(_runtime),
            };
            if (due) r.Step(_runtime);
        }
    }

    public void Compact()
    {
        int write = 0;
        for (int read = 0; read < _routines.Count; read++)
        {
            var r = _routines[read];
            if (r is null) continue;
            if (!r.IsDone) _routines[write++] = r;
            else r.Listed = false;
        }
        if (write < _routines.Count) _routines.RemoveRange(write, _routines.Count - write);
    }
}
