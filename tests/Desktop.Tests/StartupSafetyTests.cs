/*
 * Starts the built game as a separate process and judges it from outside, by exit code, output
 * text and the files left in its data folder. Each test works in its own temporary folder, so no
 * run sees another's store or lock. GameProcess.Run serves the runs that end by themselves after a
 * few frames. The lock test needs a game that is still alive while a second one starts, so it uses
 * StartGame for a live process and Cat to read the lock file that process holds.
 */
using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>What the executable does about a display that does not answer, its data folder, its store and a second copy of itself.</summary>
public sealed class StartupSafetyTests
{
    /// <summary>
    /// Each case sets one display variable; null leaves the other one unset.
    /// </summary>
    [Theory]
    [InlineData(":4711", null)]
    [InlineData("garbage", null)]
    [InlineData(null, "wayland-0")]
    public void ADisplayThatDoesNotAnswerExitsWithTheNoDisplayMessage(string? display, string? wayland)
    {
        if (!OperatingSystem.IsLinux()) Assert.Skip("Only Linux decides the display from the environment.");
        using var temp = new TempFolder();
        // Both variables are removed before the case's own value is set. A display inherited from
        // the test's desktop session would otherwise answer, and the game would open its window
        // and exit normally.
        var run = GameProcess.Run(new[] { "--frames", "5", "--data-dir", temp.Path }, env =>
        {
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
            if (display is not null) env["DISPLAY"] = display;
            if (wayland is not null) env["WAYLAND_DISPLAY"] = wayland;
        });
        Assert.True(run.ExitCode == Program.ExitNoDisplay, run.ToString());
        Assert.Contains(Program.NoDisplayMessage, run.StdErr);
    }

    [Fact]
    public void TheDefaultDataFolderIsCreatedUnderXdgDataHomeAndNamedOnStart()
    {
        DisplayRequirement.Require();
        using var temp = new TempFolder();
        // None of these three nested folders exists, so the run passes only if the missing parents
        // are created too.
        var xdg = Path.Combine(temp.Path, "not", "there", "yet");
        // No --data-dir is given here: that is what makes the game fall back to its default
        // folder.
        var run = GameProcess.Run(new[] { "--frames", "3" }, env => env["XDG_DATA_HOME"] = xdg);

        Assert.True(run.ExitCode == 0, run.ToString());
        var folder = Path.Combine(xdg, RuntimeSettings.DataFolderName);
        Assert.True(File.Exists(Path.Combine(folder, "prefs.db")), run.ToString());
        Assert.Contains(GameStartup.DataFolderLinePrefix + folder, run.StdOut);
        // A run that ends by itself removes its lock. Only a killed one leaves it, as the
        // second-instance test shows.
        Assert.False(File.Exists(Path.Combine(folder, ProfileLock.FileName)), "The lock outlived the run");
    }

    [Fact]
    public void ADataFolderThatCannotBeCreatedIsReportedAndTheGameDoesNotStart()
    {
        DisplayRequirement.Require();
        using var temp = new TempFolder();
        // A folder cannot be made below a regular file, whatever rights the user has, so this
        // fails even for an administrator, where a read-only folder might not.
        var blocker = temp.File("a-file");
        File.WriteAllText(blocker, "");
        var run = GameProcess.Run(new[] { "--frames", "3", "--data-dir", Path.Combine(blocker, "profile") });

        Assert.True(run.ExitCode == Program.ExitNoDataFolder, run.ToString());
        Assert.Contains("Cannot create the folder", run.StdErr);
    }

    [Theory]
    [InlineData("random")]
    [InlineData("truncated")]
    public void ACorruptStoreIsKeptAsideAndTheGameStartsOnAFreshOneMarkedDamaged(string damage)
    {
        DisplayRequirement.Require();
        using var temp = new TempFolder();
        var data = Path.Combine(temp.Path, "profile");
        Directory.CreateDirectory(data);
        var db = Path.Combine(data, "prefs.db");
        if (damage == "random")
        {
            // The bytes come from a formula (0, 31, 62 ... 248, 23 ...), so the damage is the same
            // on every run.
            File.WriteAllBytes(db, Enumerable.Range(0, 4096).Select(i => (byte)(i * 31 % 256)).ToArray());
        }
        else
        {
            // The store is disposed at the end of this block, before the file is opened again and
            // cut.
            using (var store = new PreferenceStore(db))
            {
                // 300 rows of 300 characters are at least 90,000 characters of data, so cutting
                // the file to a third surely loses stored content.
                for (int i = 0; i < 300; i++) store.SetString("row" + i, new string('r', 300));
                store.Flush();
            }
            using var stream = new FileStream(db, FileMode.Open);
            // The first third stays as it was written, so this file begins like a good store and
            // breaks off later, unlike the random one.
            stream.SetLength(stream.Length / 3);
        }
        // Read before the run, because the game puts a new store at this path; the copy set aside
        // must match these bytes exactly.
        var bytes = File.ReadAllBytes(db);

        var run = GameProcess.Run(new[] { "--frames", "3", "--data-dir", data });

        Assert.True(run.ExitCode == 0, run.ToString());
        // Single throws unless there is exactly one copy, so a store set aside twice fails here as
        // well.
        var aside = Directory.GetFiles(data, "prefs.db.corrupt-*").Single();
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Single(run.StdErr.Split('\n'), l => l.Contains("kept as " + aside, StringComparison.Ordinal));
        using var fresh = new PreferenceStore(db);
        // A null path means that this opening set nothing aside: the store the game left behind is
        // readable. The flag below was therefore written by the game into the new store.
        Assert.Null(fresh.SetAsidePath);
        Assert.Equal(1, fresh.GetInt(Game.Player.G_UserDataMGR.m_strSAVE_KEY_LocalDataDamaged));
    }

    [Fact]
    public void ASecondInstanceOnTheSameProfileIsRefusedAndALeftOverLockIsTakenOver()
    {
        DisplayRequirement.Require();
        using var temp = new TempFolder();
        var data = Path.Combine(temp.Path, "profile");
        var lockFile = Path.Combine(data, ProfileLock.FileName);

        // At 60 frames a second, 100000 frames last about 28 minutes, so the game does not end by
        // itself during the test.
        using (var first = StartGame("--frames", "100000", "--data-dir", data))
        {
            try
            {
                // The wait ends after 60 s at the latest, or at once when the game exits early;
                // the assertions below then report the failure.
                var until = DateTime.UtcNow.AddSeconds(60);
                // The file is made before its process id is written into it: wait for both.
                while ((!File.Exists(lockFile) || Cat(lockFile).Trim().Length == 0) && DateTime.UtcNow < until && !first.HasExited) Thread.Sleep(50);
                Assert.True(File.Exists(lockFile), "The first game never took the lock");
                // The running game holds the file locked against this process's readers; cat does not lock.
                Assert.Equal(first.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), Cat(lockFile).Trim());

                // Three frames only: if the second game were let in by mistake, it would still end
                // and fail on its exit code.
                var second = GameProcess.Run(new[] { "--frames", "3", "--data-dir", data });
                Assert.True(second.ExitCode == Program.ExitProfileInUse, second.ToString());
                Assert.Contains("in use", second.StdErr);
            }
            finally
            {
                // In a finally block because disposing a Process does not stop it: after a failed
                // assertion the game would run on and keep the folder locked. Killing gives it no
                // chance to delete its lock file, which the takeover below relies on. The wait
                // makes sure the process is gone before the next start.
                first.Kill(entireProcessTree: true);
                first.WaitForExit();
            }
        }

        // The killed game left its lock file behind; its process is gone, so the next start takes it over.
        Assert.True(File.Exists(lockFile));
        var next = GameProcess.Run(new[] { "--frames", "3", "--data-dir", data });
        Assert.True(next.ExitCode == 0, next.ToString());
        // The file's absence shows that the new owner also cleaned up the lock it took over.
        Assert.False(File.Exists(lockFile));
    }

    /// <summary>
    /// Reads a file through a separate cat process and returns its text. The output is read to its
    /// end before the wait, since a child blocked on a full pipe would never exit.
    /// </summary>
    private static string Cat(string path)
    {
        using var cat = Process.Start(new ProcessStartInfo("cat", path) { RedirectStandardOutput = true, UseShellExecute = false })!;
        var text = cat.StandardOutput.ReadToEnd();
        cat.WaitForExit();
        return text;
    }

    /// <summary>
    /// Starts the game and returns while it is still running; the caller has to kill and dispose
    /// it. The dotnet host runs the dll inside its own process, so the returned Id is the one the
    /// game writes into its lock.
    /// </summary>
    private static Process StartGame(params string[] args)
    {
        var dll = GameProcess.LocateExecutable();
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        // Without a usable host path from the environment, the dotnet found on the PATH is taken.
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet)) dotnet = "dotnet";
        var psi = new ProcessStartInfo(dotnet)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetDirectoryName(dll)!,
        };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        var process = Process.Start(psi) ?? throw new InvalidOperationException("Could not start " + dotnet);
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        // Both redirected pipes must be drained though their text is dropped; a long run would
        // otherwise block once a pipe is full.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
