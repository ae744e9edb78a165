namespace Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The engine log. Lines go to the console (stderr for errors) and to any listener, which tests use.</summary>
public static class Log
{
    private static readonly object Gate = new();

    /// <summary>Every logged line, with its level. Subscribers must not throw.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    /// <summary>When false, nothing is printed; listeners still hear every line.</summary>
    public static bool PrintToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e) => Write(LogLevel.Error, e.ToString());

    public static void Write(LogLevel level, string message)
    {
        MessageLogged?.Invoke(level, message);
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
