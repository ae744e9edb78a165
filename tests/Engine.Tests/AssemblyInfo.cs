using System.Runtime.CompilerServices;

// Test classes run side by side: each engine runtime a test creates is the current one of that test alone.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]

namespace Engine.Tests;

internal static class TestProcess
{
    /// <summary>Code outside every test's runtime must never fall back to another test's runtime.</summary>
#pragma warning disable CA2255 // the test process is the one place this belongs
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Isolate() => Runtime.ProcessFallback = false;
}
