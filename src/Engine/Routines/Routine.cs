namespace Engine;

/// <summary>
/// A resumable routine owned by a behaviour. It stops when stopped, when its owner is destroyed or
/// deactivated, or when it throws (the exception is logged).
/// </summary>
public sealed class Routine
{
    internal enum WaitKind { NextFrame, GameSeconds, RealSeconds, EndOfFrame, FixedStep, Custom, Routine }

    private readonly Stack<IEnumerator> _stack = new(2);
    internal WaitKind Kind;
    internal double WakeAt;
    internal CustomYieldInstruction? Custom;
    internal Routine? Awaited;
    internal int LastStepFrame = -1;

    // Whether the runner's list holds this routine; a restarted routine is listed once.
    internal bool Listed;
    internal RoutineRunner? Runner;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Behaviour Owner { get; }

    public bool IsDone { get; private set; }

    /// <summary>Makes a finished routine run a new body, so a caller that waits often can keep one routine.</summary>
    internal void Restart(IEnumerator body)
    {
        _stack.Clear();
        _stack.Push(body);
        IsDone = false;
        Kind = WaitKind.NextFrame;
        WakeAt = 0;
        Custom = null;
        Awaited = null;
        LastStepFrame = -1;
    }

    public void Stop()
    {
        IsDone = true;
        _stack.Clear();
        Custom = null;
        Awaited = null;
    }

    internal bool IsReady(Runtime rt)
    {
        switch (Kind)
        {
            case WaitKind.NextFrame: return true;
            case WaitKind.GameSeconds: return rt.Time.GameTime >= WakeAt;
            case WaitKind.RealSeconds: return rt.Time.RealTime >= WakeAt;
            case WaitKind.Custom:
                try { return Custom is null || !Custom.keepWaiting; }
                catch (Exception e) { Log.Exception(e); Stop(); return false; }
            case WaitKind.Routine: return Awaited is null || Awaited.IsDone;
            default: return false;
        }
    }

    /// <summary>Runs the routine until its next yield.</summary>
    internal void Step(Runtime rt)
    {
        // Started between frames, a routine counts as stepped in the frame before, so the next frame resumes it.
        LastStepFrame = rt.IsStepping ? rt.Time.FrameCount : rt.Time.FrameCount - 1;
        while (!IsDone)
        {
            var top = _stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e);
                Stop();
                return;
            }
            if (IsDone) return;
            if (!moved)
            {
                _stack.Pop();
                if (_stack.Count == 0) { IsDone = true; return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    Kind = WaitKind.NextFrame;
                    return;
                case WaitForSeconds w:
                    Kind = WaitKind.GameSeconds;
                    WakeAt = rt.Time.GameTime + w.Seconds;
                    return;
                case WaitForSecondsRealtime r:
                    Kind = WaitKind.RealSeconds;
                    WakeAt = rt.Time.RealTime + r.Seconds;
                    return;
                case WaitForEndOfFrame:
                    Kind = WaitKind.EndOfFrame;
                    return;
                case WaitForFixedUpdate:
                    Kind = WaitKind.FixedStep;
                    return;
                case CustomYieldInstruction c:
                    Kind = WaitKind.Custom;
                    Custom = c;
                    return;
                case Routine other:
                    Kind = WaitKind.Routine;
                    Awaited = other;
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                default:
                    Kind = WaitKind.NextFrame;
                    return;
            }
        }
    }
}
