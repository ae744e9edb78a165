namespace Game.Tests;

/// <summary>
/// Tests that count the bytes their thread allocates run alone: with games stepping on other threads the
/// count has been seen to pick up bytes that are none of theirs.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationMeasure
{
    public const string Name = "allocation measure";
}
