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

    /// <summary>The collection the game asks for when a scene is swapped; counted, and run unless the runtime leaves it out.</summary>
    public static void SceneChangeCollect()
    {
        var runtime = Runtime.Current;
        runtime.SceneChangeCollectCount++;
        if (runtime.CollectOnSceneChange) GC.Collect();
    }
}
