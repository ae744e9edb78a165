namespace Game.App;

/// <summary>The kinds of pooled scene objects the application manager keeps.</summary>
public enum GT_PoolType
{
    Monster = 0,
    SummonUnit = 1,
    UIDamage = 2,
    HpBar = 3,
    UIChatMessgae = 4,
    UIDropInfo = 5,
    Count = 6,
}
