namespace Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// The engine log. Lines go to the console (stderr for errors) and to any listener, which tests use.
/// Listeners and the console switch belong to the logical flow that set them and the flows it starts: a
/// test hears its own game's lines, not those of a game running beside it.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly AsyncLocal<Action<LogLevel, string>?> s_listeners = new();
    private static readonly AsyncLocal<bool?> s_print = new();

    /// <summary>Every logged line, with its level. Subscribers must not throw.</summary>
    public static event Action<LogLevel, string>? MessageLogged
    {
        add => s_listeners.Value += value;
        remove => s_listeners.Value -= value;
    }

    /// <summary>When false, nothing is printed; listeners still hear every line.</summary>
    public static bool PrintToConsole
    {
        get => s_print.Value ?? true;
        set => s_print.Value = value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e) => Write(LogLevel.Error, e.ToString());

    public static void Write(LogLevel level, string message)
    {
        s_listeners.Value?.Invoke(level, message);
        if (!PrintToConsole) return;
        lock (Gate)
        {
            var writer = level == LogLevel.Error ? Console.Error : Console.Out;
            writer.WriteLine(level switch
            {
                LogLevel.Warning => "[warn] " + message,
                LogLevel.Error => "[error] " + message,
                _ => message,
            });
        }
    }
}
