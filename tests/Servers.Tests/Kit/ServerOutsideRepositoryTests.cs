using System.Diagnostics;

namespace Servers.Tests.Kit;

/// <summary>
/// A server as a publish or a build elsewhere runs it: its program in a folder outside the repository, started
/// from a working folder outside it, so no folder on either way up holds the game's assets. It still refuses a
/// word of the list the game ships.
/// </summary>
public sealed class ServerOutsideRepositoryTests
{
    private static readonly TimeSpan StartBound = TimeSpan.FromSeconds(60);

    [Theory]
    [InlineData(RawServer.Service, "ServiceServer.dll", "Service listening on ")]
    [InlineData(RawServer.Own, "OwnServer.dll", "Game server listening on ")]
    public async Task A_server_run_from_a_folder_outside_the_repository_refuses_a_word_of_the_shipped_list(string kind, string program, string listening)
    {
        string root = Directory.CreateTempSubdirectory("servers-outside-").FullName;
        try
        {
            // The test's own output holds each server's program, its dependencies and its run settings, as the
            // build places them for the projects it references: copied whole, it is a server built elsewhere.
            string app = Path.Combine(root, "app");
            CopyFolder(AppContext.BaseDirectory, app);
            string work = Directory.CreateDirectory(Path.Combine(root, "work")).FullName;
            string data = Path.Combine(root, "data");
            foreach (var start in new[] { app, work })
                Assert.True(AssetsAbove(start) is null, $"{start} has the game's assets above it: {AssetsAbove(start)}");

            await using var server = await LaunchAsync(kind, Path.Combine(app, program), work, data, listening);
            var player = await server.NewPlayerAsync("outside");

            SharedRulesTests.AssertRefusedNickname(server, await SharedRulesTests.SetNickname(server, player, "x" + SharedRulesTests.ShippedWord() + "x"));
            Assert.Equal(200, (await SharedRulesTests.SetNickname(server, player, "Outsider")).Status);
        }
        finally
        {
            try { Directory.Delete(root, true); } catch (IOException) { }
        }
    }

    /// <summary>The first folder from <paramref name="start"/> upwards that holds the game's word list, or null.</summary>
    private static string? AssetsAbove(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "assets", "TableDatas", "BadWord.txt"))) return dir.FullName;
        return null;
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    /// <summary>Starts the program in its own process and waits, within a bound, for the address it prints.</summary>
    private static async Task<RawServer> LaunchAsync(string kind, string program, string work, string data, string listening)
    {
        var info = new ProcessStartInfo(DotnetHost(), [program, "--data-dir", data, "--urls", "http://127.0.0.1:0"])
        {
            WorkingDirectory = work,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var output = new StringBuilder();
        var address = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        var process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (output) output.AppendLine(e.Data);
            if (e.Data.StartsWith(listening, StringComparison.Ordinal)) address.TrySetResult(e.Data[listening.Length..].Trim());
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (output) output.AppendLine(e.Data);
        };
        Assert.True(process.Start());
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        async ValueTask Stop()
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
            process.Dispose();
        }
        var exited = process.WaitForExitAsync(TestContext.Current.CancellationToken);
        var first = await Task.WhenAny(address.Task, exited, Task.Delay(StartBound, TestContext.Current.CancellationToken));
        if (first != address.Task)
        {
            await Stop();
            string said;
            lock (output) said = output.ToString();
            Assert.Fail($"{Path.GetFileName(program)} did not start within {StartBound.TotalSeconds} s:\n{said}");
        }
        return RawServer.Attach(kind, data, await address.Task, Stop);
    }

    /// <summary>The host running this test when it is the dotnet program, else the one on the path.</summary>
    private static string DotnetHost() =>
        Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path : "dotnet";
}
