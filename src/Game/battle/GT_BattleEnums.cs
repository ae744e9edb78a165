namespace Game.Battle;

/// <summary>The side a unit fights on.</summary>
public enum GT_TeamType
{
    Alliance = 0,
    Enemy = 1,
    Count = 2,
}

/// <summary>The kind of a unit.</summary>
public enum GT_UnitType
{
    Character = 0,
    Monster = 1,
    Summons = 2,
    Pet = 3,
    Jinny = 4,
    BossPet = 5,
    Count = 6,
}

/// <summary>Kinds of the world-boss mode.</summary>
public enum GT_WorldBossType
{
    None = 0,
    WorldBoss = 1,
    NormalBoss = 2,
}

/// <summary>What the normal stage's result panel shows.</summary>
public enum GT_ResultInfoType
{
    None = 0,
    StageClear = 1,
    StageFail = 2,
}

/// <summary>Object layers of the battle; units' colliders are on MainObject, the layer skill detectors search.</summary>
public enum GT_LayerType
{
    Default = 0,
    MainObject = 8,
}
