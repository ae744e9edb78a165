using System.Reflection;

namespace Engine.UI;

/// <summary>
/// A call bound to a named method of a target component, with parameter values set in order. Buttons and
/// widgets hold lists of these; game code builds them to call a screen's handler with its arguments.
/// </summary>
public sealed class EventDelegate
{
    private MethodInfo? _method;

    public EventDelegate() { }

    public EventDelegate(Action callback) => Callback = callback;

    public EventDelegate(Component target, string methodName)
    {
        Target = target;
        MethodName = methodName;
    }

    public Component? Target { get; set; }

    public string MethodName { get; set; } = "";

    public Action? Callback { get; set; }

    /// <summary>The parameter values, one per parameter of the method, set in order.</summary>
    public object?[] Parameters { get; private set; } = Array.Empty<object?>();

    public bool IsValid => Callback is not null || (Target is not null && !Target.IsDestroyed && ResolveMethod() is not null);

    public void SetParameters(params object?[] values) => Parameters = values;

    /// <summary>Runs the call; a destroyed target or a missing method does nothing.</summary>
    public bool Execute()
    {
        if (Callback is not null)
        {
            Callback();
            return true;
        }
        if (Target is null || Target.IsDestroyed) return false;
        var method = ResolveMethod();
        if (method is null) return false;
        var expected = method.GetParameters();
        var args = new object?[expected.Length];
        for (int i = 0; i < expected.Length; i++)
            args[i] = i < Parameters.Length ? Parameters[i] : (expected[i].HasDefaultValue ? expected[i].DefaultValue : null);
        method.Invoke(Target, args);
        return true;
    }

    private MethodInfo? ResolveMethod()
    {
        if (_method is not null && _method.DeclaringType!.IsInstanceOfType(Target)) return _method;
        if (Target is null || string.IsNullOrEmpty(MethodName)) return null;
        for (var t = Target.GetType(); t is not null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (m.Name == MethodName) return _method = m;
        }
        return null;
    }

    /// <summary>Removed from its list after it has run once.</summary>
    public bool oneShot { get; set; }

    /// <summary>
    /// Runs every delegate of the list in order. Delegates may add to or remove from the list while it runs;
    /// one-shot delegates are taken out after running. A delegate that throws is logged and the rest still run.
    /// </summary>
    public static void Execute(List<EventDelegate>? list)
    {
        if (list is null) return;
        for (int i = 0; i < list.Count; i++)
        {
            var d = list[i];
            try { d.Execute(); }
            catch (Exception e) { Log.Exception(e is TargetInvocationException { InnerException: { } inner } ? inner : e); }
            if (i >= list.Count || list[i] != d) continue;
            if (d.oneShot) list.RemoveAt(i--);
        }
    }

    /// <summary>Adds a call to the list unless the same callback or target method is there already.</summary>
    public static EventDelegate Add(List<EventDelegate> list, Action callback, bool oneShot = false)
    {
        foreach (var d in list)
            if (d.Callback == callback) return d;
        var added = new EventDelegate(callback) { oneShot = oneShot };
        list.Add(added);
        return added;
    }

    public static void Add(List<EventDelegate> list, EventDelegate del)
    {
        foreach (var d in list)
            if (d.SameCall(del)) return;
        list.Add(del);
    }

    /// <summary>Replaces the list's contents with one call.</summary>
    public static EventDelegate Set(List<EventDelegate> list, Action callback)
    {
        list.Clear();
        var d = new EventDelegate(callback);
        list.Add(d);
        return d;
    }

    public static void Set(List<EventDelegate> list, EventDelegate del)
    {
        list.Clear();
        list.Add(del);
    }

    public static bool Remove(List<EventDelegate> list, Action callback) => list.RemoveAll(d => d.Callback == callback) > 0;

    public static bool Remove(List<EventDelegate> list, EventDelegate del) => list.RemoveAll(d => d == del || d.SameCall(del)) > 0;

    private bool SameCall(EventDelegate other) =>
        Callback is not null ? Callback == other.Callback : other.Callback is null && Target == other.Target && MethodName == other.MethodName;

    /// <summary>
    /// A copy of the delegate for a copy of its object tree: a target (and parameters) inside the copied tree
    /// point to their copies, so a copied template calls its own screen.
    /// </summary>
    public EventDelegate CopyFor(CloneMap map)
    {
        var copy = new EventDelegate
        {
            Target = map.Remap(Target),
            MethodName = MethodName,
            Callback = Callback,
            oneShot = oneShot,
        };
        if (Parameters.Length > 0)
        {
            var ps = new object?[Parameters.Length];
            for (int i = 0; i < ps.Length; i++) ps[i] = map.RemapObject(Parameters[i]);
            copy.Parameters = ps;
        }
        return copy;
    }

    public static List<EventDelegate> CopyList(List<EventDelegate> source, CloneMap map)
    {
        var list = new List<EventDelegate>(source.Count);
        foreach (var d in source) list.Add(d.CopyFor(map));
        return list;
    }

    public override string ToString() => Callback is not null ? "EventDelegate(callback)" : $"EventDelegate({Target?.GetType().Name}.{MethodName})";
}
