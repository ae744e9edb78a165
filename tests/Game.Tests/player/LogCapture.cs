/*
 * Collects engine log lines while it lives: the constructor mutes the console and subscribes to
 * Log, and Dispose undoes both, so hold it in a using.
 */
using Engine;

namespace Game.Tests.player;

/// <summary>The engine log lines of one test, kept off the console.</summary>
internal sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this keeps the setting from before
    /// the mute.
    /// </summary>
    private readonly bool _printed = Log.PrintToConsole;

    public LogCapture()
    {
        Log.PrintToConsole = false;
        Log.MessageLogged += OnLog;
    }

    public List<(LogLevel Level, string Text)> Lines { get; } = new();

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    private void OnLog(LogLevel level, string text) => Lines.Add((level, text));

    public void Dispose()
    {
        Log.MessageLogged -= OnLog;
        Log.PrintToConsole = _printed;
    }
}
