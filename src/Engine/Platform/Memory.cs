namespace Engine;

/// <summary>Memory housekeeping the game asks for at quiet moments.</summary>
public static class Memory
{
    /// <summary>A full, blocking collection of every generation; counted so tests can see it was asked for.</summary>
    public static void FullCollect()
    {
        Runtime.Current.FullCollectCount++;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
        GC.WaitForPendingFinalizers();
    }
}
