using System.Diagnostics;
using System.Reflection;

namespace Desktop.Tests;

public sealed record GameRun(int ExitCode, string StdOut, string StdErr)
{
    public override string ToString() => $"exit {ExitCode}\n--- stdout ---\n{StdOut}\n--- stderr ---\n{StdErr}";
}

/// <summary>Runs the built desktop executable as a separate process, the way a player starts it.</summary>
public static class GameProcess
{
    // Bounded, but with room for a machine whose cores are busy with the other test projects.
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(300);

    /// <summary>Game.Desktop.dll of the same configuration as these tests, in its own build folder.</summary>
    public static string LocateExecutable()
    {
        var meta = typeof(GameProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().ToDictionary(a => a.Key, a => a.Value);
        string configuration = meta.GetValueOrDefault("BuildConfiguration") ?? "Debug";
        string framework = meta.GetValueOrDefault("BuildTargetFramework") ?? "net10.0";
        var candidates = new List<string>();
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) continue;
            candidates.Add(Path.Combine(dir.FullName, "src", "Game.Desktop", "bin", configuration, framework, "Game.Desktop.dll"));
            break;
        }
        candidates.Add(Path.Combine(AppContext.BaseDirectory, "Game.Desktop.dll"));
        foreach (var c in candidates)
            if (File.Exists(c)) return c;
        throw new FileNotFoundException("Game.Desktop.dll not found; build the solution first. Looked at: " + string.Join(", ", candidates));
    }

    // The virtual display has been seen to refuse a connection for a moment while many windows open at once:
    // the game then stops before its first frame, and the run is tried again.
    private const string DisplayRefused = "Failed to open display";
    private const int DisplayAttempts = 3;

    public static GameRun Run(IEnumerable<string> args, Action<IDictionary<string, string?>>? environment = null)
    {
        var list = args.ToList();
        var run = RunOnce(list, environment);
        for (int attempt = 1; attempt < DisplayAttempts && run.ExitCode != 0 && run.StdOut.Contains(DisplayRefused, StringComparison.Ordinal); attempt++)
            run = RunOnce(list, environment);
        return run;
    }

    private static GameRun RunOnce(IReadOnlyList<string> args, Action<IDictionary<string, string?>>? environment)
    {
        var dll = LocateExecutable();
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet)) dotnet = "dotnet";
        var psi = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(dll)!,
        };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // The screens are read after a count of frames, which a busy machine can stretch past the idle time of the
        // low-power screen; a test of that screen sets the variable back.
        psi.Environment[Game.Desktop.GameStartup.IdleWatchVariable] = "off";
        environment?.Invoke(psi.Environment);

        using var process = Process.Start(psi) ?? throw new InvalidOperationException("Could not start " + dotnet);
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"The game did not exit within {Timeout.TotalSeconds} s.\n{stdout.Result}\n{stderr.Result}");
        }
        process.WaitForExit();
        return new GameRun(process.ExitCode, stdout.Result, stderr.Result);
    }
}
