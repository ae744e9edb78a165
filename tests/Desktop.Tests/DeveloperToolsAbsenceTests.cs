/*
 * Walks the assembly references outward from the game's startup assembly and fails on a developer
 * tools assembly or test screen type, then looks in the build folder and dependency manifest,
 * which can name one that no code refers to.
 */
using System.Reflection;

namespace Desktop.Tests;

public sealed class DeveloperToolsAbsenceTests
{
    [Fact]
    public void The_executable_and_everything_it_loads_hold_no_developer_test_screen()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var queue = new Queue<Assembly>();
        queue.Enqueue(typeof(Game.Desktop.GameStartup).Assembly);
        while (queue.Count > 0)
        {
            var assembly = queue.Dequeue();
            // Several assemblies can refer to the same one; the set of names visits it once and
            // lets the walk end even if references form a circle.
            if (!seen.Add(assembly.GetName().Name!)) continue;
            Assert.NotEqual("Game.DevTools", assembly.GetName().Name);
            foreach (var type in assembly.GetTypes())
                Assert.False(type.Name is "G_Test" or "G_UIBackendTest", $"{type.FullName} is in {assembly.GetName().Name}");
            foreach (var reference in assembly.GetReferencedAssemblies())
            {
                if (reference.Name is null || reference.Name.StartsWith("System", StringComparison.Ordinal) || reference.Name.StartsWith("Microsoft", StringComparison.Ordinal)) continue;
                try { queue.Enqueue(Assembly.Load(reference)); }
                catch (FileNotFoundException) { }
            }
        }
        // Proves the walk got as far as the game's own assembly; otherwise the absence checks
        // could pass after looking at too little.
        Assert.Contains("Game", seen);
        string dir = Path.GetDirectoryName(typeof(Game.Desktop.GameStartup).Assembly.Location)!;
        Assert.False(File.Exists(Path.Combine(dir, "Game.DevTools.dll")));
        Assert.DoesNotContain("Game.DevTools", File.ReadAllText(Path.Combine(dir, "Game.Desktop.deps.json")), StringComparison.Ordinal);
    }
}
