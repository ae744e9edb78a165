namespace Game.App;

/// <summary>The object pools the application manager keeps for the battle field.</summary>
public enum GT_PoolType
{
    Monster = 0,
    SummonUnit = 1,
    Count = 2,
}
