namespace BalanceProbe;

/// <summary>A one-line progress bar on the console, redrawn in place when the share changes by a whole percent.</summary>
public sealed class ProgressBar(TextWriter writer, int width = 40)
{
    private int _lastPercent = -1;

    public void Report(double fraction, string status)
    {
        int percent = (int)Math.Clamp(Math.Floor(fraction * 100), 0, 100);
        if (percent == _lastPercent) return;
        _lastPercent = percent;
        int filled = percent * width / 100;
        writer.Write($"\r[{new string('#', filled)}{new string('.', width - filled)}] {percent,3}% {status}   ");
        if (percent == 100) writer.WriteLine();
        writer.Flush();
    }
}
