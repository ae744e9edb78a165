using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>Whether a window can be opened at all, decided before the window library is touched.</summary>
public static class DisplayCheck
{
    /// <summary>
    /// On Linux the window library draws through X: DISPLAY must name an X server that answers (a Wayland
    /// desktop offers one through XWayland). A DISPLAY without a server, or garbage, would otherwise crash
    /// inside the window library. Elsewhere the desktop always has a display.
    /// </summary>
    public static bool HasDisplay(Func<string, string?>? environment = null, Func<string, bool>? canOpen = null)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        environment ??= Environment.GetEnvironmentVariable;
        var display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display)) return false;
        // A busy display server can refuse one connection for a moment: ask a few times before giving up.
        var open = canOpen ?? CanOpenXDisplay;
        for (int attempt = 1; ; attempt++)
        {
            if (open(display)) return true;
            if (attempt == m_iOpenAttempts) return false;
            Thread.Sleep(m_iRetryMilliseconds);
        }
    }

    private const int m_iOpenAttempts = 4;
    private const int m_iRetryMilliseconds = 250;

    /// <summary>Opens and closes a connection to the named X display; false when the X library or the server is missing.</summary>
    public static bool CanOpenXDisplay(string display)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) && !NativeLibrary.TryLoad("libX11.so", out x11)) return false;
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
                || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
                return false;
            return TryOpen(open, close, display);
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    private static unsafe bool TryOpen(IntPtr open, IntPtr close, string display)
    {
        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            var connection = ((delegate* unmanaged<IntPtr, IntPtr>)open)(name);
            if (connection == IntPtr.Zero) return false;
            ((delegate* unmanaged<IntPtr, int>)close)(connection);
            return true;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }
}
