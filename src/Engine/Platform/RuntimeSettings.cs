namespace Engine;

/// <summary>Everything the engine takes from its host: folders, device facts and timing.</summary>
public sealed class RuntimeSettings
{
    /// <summary>The folder that holds TableDatas/, Fonts/ and other resources loaded by path.</summary>
    public string AssetsRoot { get; set; } = AssetLocator.FindAssetsRoot();

    /// <summary>The player's data folder: the local store and the device id live here.</summary>
    public string DataDirectory { get; set; } = DefaultDataDirectory();

    public float FixedDeltaTime { get; set; } = 0.02f;

    public string AppVersion { get; set; } = "1.0.0";

    public string ProductName { get; set; } = "Idle Hero";

    public SystemLanguage? SystemLanguage { get; set; }

    /// <summary>Battery level 0..1, or -1 when unknown (a desktop without battery).</summary>
    public float BatteryLevel { get; set; } = -1f;

    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>A fixed device id (tests); otherwise a random id is made once per data folder.</summary>
    public string? DeviceId { get; set; }

    /// <summary>When set, the local store lives in memory only (tests that need no file).</summary>
    public bool InMemoryStore { get; set; }

    public int? RandomSeed { get; set; }

    /// <summary>The folder this game's data lives in under <see cref="UserDataRoot"/>.</summary>
    public const string DataFolderName = "IdleHero";

    public static string DefaultDataDirectory() => Path.Combine(UserDataRoot(), DataFolderName);

    /// <summary>
    /// The user's own data folder: on Linux XDG_DATA_HOME when it names an absolute path, else
    /// ~/.local/share, whether or not it exists yet (the caller creates it); elsewhere the local application
    /// data folder. Never the temporary folder, which is cleared on reboot and shared between users.
    /// </summary>
    public static string UserDataRoot(Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var xdg = environment("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return xdg;
            var home = environment("HOME");
            if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            // Without a home there is no user folder; the caller reports the relative path it cannot use.
            return string.IsNullOrEmpty(home) ? "" : Path.Combine(home, ".local", "share");
        }
        return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
    }
}

public static class AssetLocator
{
    /// <summary>The design file whose presence marks a whole assets folder, not a partial copy of one.</summary>
    public const string MarkerFile = "TableDatas/Field.json";

    /// <summary>assets/ beside the executable, else the nearest assets/ folder above the working directory.</summary>
    public static string FindAssetsRoot() => FindAssetsRoot(AppContext.BaseDirectory, Directory.GetCurrentDirectory());

    /// <summary>
    /// The assets folder beside <paramref name="executableFolder"/>, else the nearest one at or above
    /// <paramref name="workingFolder"/>; only a folder that holds the design data counts, since a program may
    /// carry a folder of the same name with a single file its libraries copied. Without one, the folder beside
    /// the executable (whose loads then report what is missing).
    /// </summary>
    public static string FindAssetsRoot(string executableFolder, string workingFolder)
    {
        var beside = Path.Combine(executableFolder, "assets");
        if (IsAssetsRoot(beside)) return beside;
        for (var dir = new DirectoryInfo(workingFolder); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (IsAssetsRoot(candidate)) return candidate;
        }
        return beside;
    }

    private static bool IsAssetsRoot(string folder) => File.Exists(Path.Combine(folder, MarkerFile));
}
