using Engine.Raylib;

namespace Game.Desktop;

public static class Program
{
    public const int ExitBadArguments = 64;
    public const int ExitNoDisplay = 2;
    public const string NoDisplayMessage =
        "No display found: set DISPLAY (X11) or WAYLAND_DISPLAY, or run under xvfb-run. The game needs a window.";

    public static int Main(string[] args)
    {
        if (!LaunchOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return ExitBadArguments;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        // Checked before anything native is loaded: without a display the window library would only fail noisily.
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(NoDisplayMessage);
            return ExitNoDisplay;
        }
        var host = new DesktopHost(options.ToDesktopOptions());
        return host.Run(options.ToRuntimeSettings(), runtime => GameStartup.Start(runtime, options));
    }
}
