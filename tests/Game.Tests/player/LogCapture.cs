using Engine;

namespace Game.Tests.player;

/// <summary>Collects the warnings and errors the engine log receives while it lives.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<string> m_vLines = new();

    public LogCapture() => Log.MessageLogged += OnMessage;

    public IReadOnlyList<string> Warnings => m_vLines;

    private void OnMessage(LogLevel level, string message)
    {
        if (level != LogLevel.Info) m_vLines.Add(message);
    }

    public void Dispose() => Log.MessageLogged -= OnMessage;
}
