/*
 * Runs the game from the command line to the exit code. Main parses the options, checks for a
 * display, creates the data folder and locks the profile, and only then opens the host, which
 * calls GameStartup with the running engine. Each check that fails prints its reason to standard
 * error and returns its own exit code.
 */
namespace Game.Desktop;

public static class Program
{
    public const int ExitBadArguments = 64;
    public const int ExitNoDisplay = 2;
    public const int ExitNoDataFolder = 73;
    public const int ExitProfileInUse = 75;
    public const string NoDisplayMessage =
        "No display found: DISPLAY must name a running X display (Wayland desktops provide one through XWayland), " +
        "or run under xvfb-run. The game needs a window.";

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
        // Checked before the window library is loaded: a display that does not answer would crash inside it.
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(NoDisplayMessage);
            return ExitNoDisplay;
        }
        var settings = options.ToRuntimeSettings();
        // The folder has to exist before the profile in it can be locked.
        if (!TryCreateDataFolder(settings.DataDirectory)) return ExitNoDataFolder;
        // Held by the using until Main returns, so the profile stays locked for the host's whole
        // run.
        using var profileLock = ProfileLock.TryAcquire(settings.DataDirectory, out int holder);
        if (profileLock is null)
        {
            // A holder of 0 means the other process is not known, so the message leaves its number
            // out.
            Console.Error.WriteLine(holder != 0
                ? $"The profile in {settings.DataDirectory} is in use by another running game (process {holder}); close it first or use another --data-dir."
                : $"The profile in {settings.DataDirectory} is in use by another running game; close it first or use another --data-dir.");
            return ExitProfileInUse;
        }
        var host = new DesktopHost(options.ToDesktopOptions());
        return host.Run(settings, runtime => GameStartup.Start(runtime, options));
    }

    /// <summary>Creates the data folder; when it can't be, says so and the game does not start.</summary>
    private static bool TryCreateDataFolder(string directory)
    {
        // A relative folder would depend on where the game was started from, so it is refused
        // before anything is created.
        if (!Path.IsPathRooted(directory))
        {
            Console.Error.WriteLine($"No folder for the player's data: '{directory}' is not a full path (is HOME set?). Use --data-dir DIR.");
            return false;
        }
        try
        {
            // Does nothing when the folder already exists, so later runs pass here too.
            Directory.CreateDirectory(directory);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Console.Error.WriteLine($"Cannot create the folder for the player's data {directory}: {e.Message}. Use --data-dir DIR.");
            return false;
        }
    }
}
