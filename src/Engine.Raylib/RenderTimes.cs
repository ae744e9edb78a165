using System.Diagnostics;
using System.Globalization;

namespace Engine.Raylib;

/// <summary>
/// An opt-in watch on the renderer: with IDLEHERO_RENDER_TIMES=N set, every N frames the log gets one line
/// with the mean and worst time <see cref="RaylibRenderer.Render"/> took over them, what it allocated, and the
/// texture memory the font holds. Off (the default) it costs one comparison a frame.
/// </summary>
internal sealed class RenderTimes
{
    public const string Variable = "IDLEHERO_RENDER_TIMES";

    private readonly int _every;
    private readonly Func<string> _fontMemory;
    private long _started, _total, _worst, _allocatedAtStart, _allocated;
    private int _count, _first;

    private RenderTimes(int every, Func<string> fontMemory)
    {
        _every = every;
        _fontMemory = fontMemory;
    }

    /// <summary>The watch the environment asks for, or null when it asks for none; <paramref name="fontMemory"/> describes what the font holds.</summary>
    public static RenderTimes? FromEnvironment(Func<string> fontMemory, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        return int.TryParse(environment(Variable), NumberStyles.None, CultureInfo.InvariantCulture, out int every) && every > 0
            ? new RenderTimes(every, fontMemory)
            : null;
    }

    public void Begin()
    {
        _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        _started = Stopwatch.GetTimestamp();
    }

    /// <summary>Ends the frame's timing; on the last frame of a run of N, logs them with what the font holds.</summary>
    public void End(int frame)
    {
        long took = Stopwatch.GetTimestamp() - _started;
        _allocated += GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart;
        if (_count == 0) _first = frame;
        _total += took;
        _worst = Math.Max(_worst, took);
        if (++_count < _every) return;
        double ms = 1000.0 / Stopwatch.Frequency;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Render frames {_first}-{frame}: mean {_total * ms / _count:0.000} ms, worst {_worst * ms:0.000} ms, {_allocated} bytes allocated; {_fontMemory()}"));
        _count = 0;
        _total = _worst = _allocated = 0;
    }
}
