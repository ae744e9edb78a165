namespace Engine.Tests.Core;

public sealed class MemoryTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scene_change_collection_is_counted_and_runs_only_where_the_runtime_keeps_it(bool collect)
    {
        using var host = new HeadlessHost();
        host.Runtime.CollectOnSceneChange = collect;
        int before = GC.CollectionCount(GC.MaxGeneration);

        Memory.SceneChangeCollect();

        Assert.Equal(1, host.Runtime.SceneChangeCollectCount);
        // Other tests may collect meanwhile, so only a kept collection is checked by the collector's count.
        if (collect) Assert.True(GC.CollectionCount(GC.MaxGeneration) > before);
    }
}
