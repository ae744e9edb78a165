namespace Engine;

/// <summary>
/// A wait followed by an action, run again and again by one owner: a notice's hold, a death animation, a
/// skill's timing, an effect's finish. Each start yields the wait once and then calls the action, like a
/// routine of two lines, but the bodies and their routines are kept and run again, so a pooled object's
/// repeated waits allocate nothing. A start while earlier waits still run takes another kept body (or a new
/// one), and the earlier waits go on.
/// </summary>
public sealed class RepeatedWait
{
    // Most owners never overlap their waits: one body, and a list only for the overlapping ones.
    private Body? _first;
    private List<Body>? _more;

    /// <summary>The routine of the last start; null when none ran or the runner could not start it.</summary>
    public Routine? Last { get; private set; }

    /// <summary>
    /// Starts on the runner: yields <paramref name="wait"/> (a yield instruction; null waits nothing, the action
    /// then runs as the routine starts), then calls <paramref name="action"/> with <paramref name="state"/>.
    /// Returns the routine, or null when the runner is inactive (the action then never runs, as with any routine).
    /// </summary>
    public Routine? Start(Behaviour runner, object? wait, Action<object?> action, object? state = null)
    {
        var body = IdleBody();
        body.Arm(wait, action, state);
        body.Routine = runner.RestartCoroutine(body.Routine, body);
        Last = body.Routine;
        return Last;
    }

    private Body IdleBody()
    {
        if (_first is null) return _first = new Body();
        if (_first.IsIdle) return _first;
        _more ??= new List<Body>(1);
        for (int i = 0; i < _more.Count; i++)
            if (_more[i].IsIdle) return _more[i];
        var body = new Body();
        _more.Add(body);
        return body;
    }

    /// <summary>Starts with an action that takes no state.</summary>
    public Routine? Start(Behaviour runner, object? wait, Action action) => Start(runner, wait, s_invoke, action);

    private static readonly Action<object?> s_invoke = state => ((Action)state!)();

    private sealed class Body : IEnumerator
    {
        private object? _wait;
        private Action<object?>? _action;
        private object? _state;
        private int _step;

        public Routine? Routine;

        // Not running: never started, ended or stopped. While its action runs the routine is not done yet, so
        // an action that starts its own wait again gets another body.
        public bool IsIdle => Routine is null || Routine.IsDone;

        public object? Current => _step == 1 ? _wait : null;

        public void Arm(object? wait, Action<object?> action, object? state) => (_wait, _action, _state, _step) = (wait, action, state, 0);

        public bool MoveNext()
        {
            if (_step == 0 && _wait is not null)
            {
                _step = 1;
                return true;
            }
            if (_step == 2) return false;
            _step = 2;
            var (action, state) = (_action, _state);
            (_action, _state, _wait) = (null, null, null);
            action?.Invoke(state);
            return false;
        }

        public void Reset() => _step = 0;
    }
}
