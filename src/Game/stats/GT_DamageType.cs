namespace Game.Stats;

/// <summary>The critical tier of a hit dealt.</summary>
public enum GT_DamageType
{
    None = 0,
    Normal = 1,
    Critical = 2,
    SuperCritical = 3,
    UltraCritical = 4,
    SoulCritical = 5,
    AscendCritical = 6,
    Count = 7,
}

/// <summary>The guard tier of a hit received.</summary>
public enum GT_GuardType
{
    None = 0,
    Normal = 1,
    Veteran = 2,
    Perfect = 3,
    Soul = 4,
    Ascend = 5,
    Count = 6,
}
