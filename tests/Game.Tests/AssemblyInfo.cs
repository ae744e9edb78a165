using System.Runtime.CompilerServices;

// Test classes run side by side: each headless game has its own engine runtime, and the runtime of the
// test that runs now flows with it (see TestProcess).
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]

namespace Game.Tests;

internal static class TestProcess
{
    /// <summary>
    /// Code outside every test's game must never fall back to another test's runtime: a game's statics
    /// belong to the runtime its test created.
    /// </summary>
#pragma warning disable CA2255 // the test process is the one place this belongs
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Isolate() => Engine.Runtime.ProcessFallback = false;
}
