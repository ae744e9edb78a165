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

    public static void Execute(List<EventDelegate>? list)
    {
        if (list is null) return;
        for (int i = 0; i < list.Count; i++) list[i].Execute();
    }
}
