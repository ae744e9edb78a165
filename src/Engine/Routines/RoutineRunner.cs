using System.Collections;

namespace Engine;

/// <summary>Holds the live routines and resumes them at their points of the frame.</summary>
internal sealed class RoutineRunner
{
    private readonly Runtime _runtime;
    private readonly List<Routine> _routines = new(128);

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
        if (!routine.Listed)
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
            if (_routines[i].Owner == owner) _routines[i].Stop();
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
            if (r.IsDone) continue;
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
            if (!r.IsDone) _routines[write++] = r;
            else r.Listed = false;
        }
        if (write < _routines.Count) _routines.RemoveRange(write, _routines.Count - write);
    }
}
