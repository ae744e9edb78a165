/*
 * Turns the command line into a set of run options, and part of those into the two settings
 * objects the desktop host runs with. TryParse walks the arguments, switches the plain flags on
 * itself and hands each option that takes a value to Apply, which checks the value before storing
 * it. The first bad argument ends the walk with a message, and whatever was set before it stays
 * set, so the options count only when TryParse returned true. Options that neither
 * ToDesktopOptions nor ToRuntimeSettings carries over are read straight from this object by the
 * start-up code.
 */
namespace Game.Desktop;

/// <summary>The command line of the desktop game.</summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// Printed to standard output for --help and to standard error after a bad argument. The text
    /// is kept by hand, so an option added to TryParse or Apply needs its line here too.
    /// </summary>
    public const string Usage =
        "Usage: Game.Desktop [options]\n" +
        "  --frames N         quit after N frames\n" +
        "  --screenshot FILE  write the last frame to FILE (.png)\n" +
        "  --data-dir DIR     keep the player's data in DIR (a separate profile)\n" +
        "  --size WxH         window size in pixels (default 540x960)\n" +
        "  --lang CODE        device language, e.g. ko or en (default: from the system)\n" +
        "  --server URL       use an already running game server at URL\n" +
        "  --service URL      use an already running backend service at URL\n" +
        "  --gallery          show the gallery of widgets, icons and figures instead of the game\n" +
        "  --widgets          start the game and open the reward popup and an item tooltip over the first stage (checking the shared widgets)\n" +
        "  --widgets=PAGE     the same with another page: shop (a product cell of each layout), detail (the product detail popup), summon (a sample summon reveal),\n" +
        "                     captions (every face's caption at normal, pressed and disabled state at 9 and 11 px on screen, each box logged)\n" +
        "  --field-hud        start the game and keep playing the field HUD's banner, level-up, drops and speech bubble, with a boss stage's clear panel and then a content notice (checking the field HUD)\n" +
        "  --battery-save     start the game and switch the battery-save screen on over the first stage, as its account-bar button does\n" +
        "  --auto-start       press TOUCH TO START as soon as it shows (testing)\n" +
        "  --start M,S,L      after loading, start mode M (name or number) with sub type S and level L\n" +
        "                     (the spirit maze, Challenge,5,L, takes L as its element: 1 Fire, 2 Water, 3 Nature, 4 Void)\n" +
        "  --results KIND     after loading, open and hold a mode result panel (arena-win, arena-lose, dimension, tower, tower-fail, raid, raid-live, suppression, suppression-fail, suppression-live)\n" +
        "  --open NAME[,A,B]  after loading, open the hub screen NAME (its launcher's stage or quest gate passed) with the launcher's arguments A and B, e.g. Equipment,4\n" +
        "  --backend NAME     answer the server choice box with service or global (testing)\n" +
        "  --help             show this help";

    /// <summary>
    /// 0 when not given; Apply refuses 0 as a value, so the two cases can't be confused.
    /// </summary>
    public int Frames { get; private set; }

    /// <summary>
    /// A full path ending in .png, or null when not given.
    /// </summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>
    /// A full path, resolved while parsing; null leaves the default folder of RuntimeSettings in
    /// place.
    /// </summary>
    public string? DataDirectory { get; private set; }

    /// <summary>
    /// Changed only together with Height, by TryParseSize, so one given side never mixes with a
    /// default one.
    /// </summary>
    public int Width { get; private set; } = DesktopOptions.DefaultWidth;

    public int Height { get; private set; } = DesktopOptions.DefaultHeight;

    /// <summary>
    /// Null when not given, which leaves the language in RuntimeSettings untouched; Apply never
    /// stores Unknown here.
    /// </summary>
    public SystemLanguage? Language { get; private set; }

    /// <summary>The game server to talk to instead of starting one in-process; null when not given.</summary>
    public Uri? ServerUrl { get; private set; }

    /// <summary>The backend service to talk to instead of starting one in-process; null when not given.</summary>
    public Uri? ServiceUrl { get; private set; }

    public bool ShowHelp { get; private set; }

    /// <summary>Show the engine's gallery scene (every widget, icon kind and figure) instead of the game.</summary>
    public bool Gallery { get; private set; }

    /// <summary>The mode started after loading ("--start MODE,SUB,LEVEL"); null when not given.</summary>
    public (Game.App.GT_GameMode Mode, int SubType, int Level)? StartMode { get; private set; }
    /// <summary>Start the game and open the reward popup and an item tooltip over the first stage.</summary>
    public bool Widgets { get; private set; }

    /// <summary>The showcase page of --widgets=PAGE: "shop" (the product cells), "detail", "summon", "captions"; empty for the reward popup.</summary>
    public string WidgetsPage { get; private set; } = "";

    /// <summary>Start the game and keep replaying the field HUD's notices over the first stage.</summary>
    public bool FieldHud { get; private set; }

    /// <summary>Start the game and switch the battery-save screen on once the first stage runs.</summary>
    public bool BatterySave { get; private set; }

    /// <summary>The result panel to open and hold for a look ("--results KIND").</summary>
    public string? ResultShowcase { get; private set; }

    /// <summary>The hub screen opened once the hub exists ("--open NAME[,A[,B]]"); null when not given.</summary>
    public (string Name, int A, int B)? OpenScreen { get; private set; }

    /// <summary>Press "TOUCH TO START" once it shows, so a run goes straight into the game (testing).</summary>
    public bool AutoStart { get; private set; }

    /// <summary>The tab the backend choice box is answered with at once (1 service, 2 global); 0 waits for the player (testing).</summary>
    public int BackendTab { get; private set; }

    /// <summary>Reads the arguments; on a bad one, returns false with a message saying what is wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        // Both out values are set before the loop, so no arguments at all is a valid command line:
        // all defaults and an empty error.
        options = new LaunchOptions();
        error = "";
        // The index also moves inside the loop, when an option takes the following argument as its
        // value.
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name = arg, value = "";
            bool inline = false;
            int eq = arg.IndexOf('=');
            // Only the first '=' splits, so --data-dir=a=b gives the value a=b. Requiring eq > 2
            // leaves at least one character for the name: in --=x the sign sits at index 2, the
            // argument stays whole and is refused below as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg.Substring(0, eq);
                value = arg.Substring(eq + 1);
                inline = true;
            }
            // Parsing goes on after --help, so a bad argument later in the line still ends in an
            // error instead of the help text.
            if (name is "--help" or "-h")
            {
                options.ShowHelp = true;
                continue;
            }
            if (name == "--auto-start")
            {
                options.AutoStart = true;
                continue;
            }
            if (name == "--gallery")
            {
                options.Gallery = true;
                continue;
            }
            if (name == "--field-hud")
            {
                options.FieldHud = true;
                continue;
            }
            if (name == "--battery-save")
            {
                options.BatterySave = true;
                continue;
            }
            if (name == "--widgets")
            {
                options.Widgets = true;
                // The page is optional, so it can come only after '='. In "--widgets shop" the
                // word shop is read as the next argument and refused as unknown. The page name
                // itself is not checked here.
                options.WidgetsPage = inline ? value : "";
                continue;
            }
            // These are the options that need a value, and the list has to match the cases in
            // Apply: a name missing here is refused before Apply sees it. The message shows the
            // whole argument as typed, with any =value part.
            if (name is not ("--frames" or "--screenshot" or "--data-dir" or "--size" or "--lang" or "--server" or "--service" or "--backend" or "--start" or "--results" or "--open"))
            {
                error = $"Unknown option '{arg}'.";
                return false;
            }
            if (!inline)
            {
                // A following argument that starts with "--" counts as the next option, so
                // "--frames --gallery" reports a missing value. A value that really begins with
                // two dashes has to be written with '='.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    error = $"Option {name} needs a value.";
                    return false;
                }
                // Steps onto the value and reads it in one go, so the loop skips it: for "--frames
                // 10" at index 0, i becomes 1 here and the next round starts at 2.
                value = args[++i];
            }
            // An option given twice goes through Apply twice, and the later value replaces the
            // earlier one.
            if (!options.Apply(name, value, out error)) return false;
        }
        return true;
    }

    /// <summary>
    /// Checks one value and stores it in its property. On false, error names the rejected value and
    /// the form expected. An empty value, as from "--frames=", arrives here like any other and is
    /// left to the check of each case.
    /// </summary>
    private bool Apply(string name, string value, out string error)
    {
        error = "";
        switch (name)
        {
            case "--results":
                // The same list serves the check and the message, so a kind added to the showcase
                // is accepted here without a change.
                if (!Game.UI.G_UIResultShowcase.IsKind(value))
                {
                    error = $"--results needs one of {string.Join(", ", Game.UI.G_UIResultShowcase.m_arrayKinds)}, not '{value}'.";
                    return false;
                }
                ResultShowcase = value;
                return true;
            case "--open":
                // The opener that later receives the request also parses it, so the names and the
                // format are defined in one place. The same holds for --start below.
                if (!Game.UI.G_HubScreenOpener.TryParse(value, out var screen, out int a, out int b))
                {
                    error = $"--open needs NAME[,A[,B]] with A and B whole numbers and NAME one of {string.Join(", ", Game.UI.G_HubScreenOpener.m_arrayNames)}, not '{value}'.";
                    return false;
                }
                OpenScreen = (screen, a, b);
                return true;
            case "--start":
                if (!Game.Battle.G_DevModeStarter.TryParse(value, out var mode, out int sub, out int level))
                {
                    error = $"--start needs MODE,SUB,LEVEL such as Dungeon,1,1, not '{value}'.";
                    return false;
                }
                StartMode = (mode, sub, level);
                return true;
            case "--frames":
                // NumberStyles.None lets only digits through: "+5", "-1", " 5" and "1,000" all
                // fail, as does a number too large for an int. "0" parses and is then turned down
                // by the range test.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames <= 0)
                {
                    error = $"--frames needs a positive whole number, not '{value}'.";
                    return false;
                }
                Frames = frames;
                return true;
            case "--screenshot":
                // Tested on the text as typed, before the path is resolved; upper and lower case
                // both pass, so shot.PNG is accepted.
                if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                {
                    error = $"--screenshot needs a .png file name, not '{value}'.";
                    return false;
                }
                // A property can't be passed as an out argument, so the helper gets a small setter
                // and calls it only with a resolved path.
                return TryFullPath(name, value, p => ScreenshotPath = p, out error);
            case "--data-dir":
                return TryFullPath(name, value, p => DataDirectory = p, out error);
            case "--size":
                return TryParseSize(value, out error);
            case "--lang":
                var lang = LanguageMapper.FromLocale(value);
                // The mapper's Unknown is treated as a typing mistake and reported, rather than
                // starting the game in a language nobody asked for.
                if (lang == SystemLanguage.Unknown)
                {
                    error = $"--lang needs a language code such as ko or en, not '{value}'.";
                    return false;
                }
                Language = lang;
                return true;
            case "--server":
                // Being absolute is not enough, since ftp: and file: addresses are absolute as
                // well; the scheme test keeps only the two that an HTTP client can use.
                if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
                {
                    error = $"--server needs an http:// or https:// address, not '{value}'.";
                    return false;
                }
                // Kept whole here, but OwnServerLaunch takes just the scheme and authority from
                // it, so a path after the host has no effect.
                ServerUrl = uri;
                return true;
            case "--service":
                // Held to the same rule as --server.
                if (!Uri.TryCreate(value, UriKind.Absolute, out var service) || (service.Scheme != Uri.UriSchemeHttp && service.Scheme != Uri.UriSchemeHttps))
                {
                    error = $"--service needs an http:// or https:// address, not '{value}'.";
                    return false;
                }
                ServiceUrl = service;
                return true;
            case "--backend":
                BackendTab = value switch
                {
                    "service" => Game.App.G_UILoadingSceneCtrl.m_iTabService,
                    "global" => Game.App.G_UILoadingSceneCtrl.m_iTabGlobal,
                    _ => 0,
                };
                // 0 is both the result for an unmatched name and the property's meaning of "wait
                // for the player", so a mistyped name has to fail here or the run would silently
                // wait at the box. The match is case-sensitive: "Service" is refused.
                if (BackendTab == 0)
                {
                    error = $"--backend needs service or global, not '{value}'.";
                    return false;
                }
                return true;
        }
        // Reached only if TryParse lets a name through that has no case above.
        error = $"Unknown option '{name}'.";
        return false;
    }

    /// <summary>
    /// Resolves a path against the current directory at the time of parsing, so a later change of
    /// directory doesn't move it. Nothing is created and the path need not exist; name is used only
    /// for the messages.
    /// </summary>
    private static bool TryFullPath(string name, string value, Action<string> set, out string error)
    {
        error = "";
        // GetFullPath throws on an empty path; testing first gives a clearer message than the
        // exception's own.
        if (string.IsNullOrWhiteSpace(value))
        {
            error = $"{name} needs a path.";
            return false;
        }
        // Only the exceptions that mean a malformed path become a parse error; any other passes
        // through to the caller.
        try
        {
            set(Path.GetFullPath(value));
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = $"{name}: '{value}' is not a usable path ({e.Message}).";
            return false;
        }
    }

    private bool TryParseSize(string value, out string error)
    {
        error = "";
        // Either case of the letter separates the sides, so 540X960 works. "540" gives one part
        // and "540x960x2" three, and both fall through to the error.
        var parts = value.Split('x', 'X');
        // Both sides must be digits only and inside their range before either is stored: 90x160 is
        // the smallest size taken, 80x900 is refused for its width, and nothing above 16384
        // passes.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 90 and <= 16384 && h is >= 160 and <= 16384)
        {
            Width = w;
            Height = h;
            return true;
        }
        error = $"--size needs WIDTHxHEIGHT in pixels, e.g. 540x960 (at least 90x160), not '{value}'.";
        return false;
    }

    /// <summary>
    /// Width and Height start from the defaults of DesktopOptions, so a size that was not given
    /// passes through unchanged.
    /// </summary>
    public DesktopOptions ToDesktopOptions() => new()
    {
        Width = Width,
        Height = Height,
        Frames = Frames,
        ScreenshotPath = ScreenshotPath,
    };

    /// <summary>
    /// The version this build reports to both servers. The service compares it with the version that last
    /// wrote the player's rows and repairs rows of much older clients, so it must never read as one of those.
    /// </summary>
    public const string GameVersion = "3.1.0";

    /// <summary>
    /// Builds a new object on each call. The caller should keep the one it gets, since the data
    /// folder it checks and locks must be the one the host runs with.
    /// </summary>
    public RuntimeSettings ToRuntimeSettings()
    {
        var settings = new RuntimeSettings { AppVersion = GameVersion };
        // Assigned only when given, so that a null does not overwrite the default RuntimeSettings
        // starts with.
        if (DataDirectory is not null) settings.DataDirectory = DataDirectory;
        if (Language is not null) settings.SystemLanguage = Language;
        return settings;
    }
}
