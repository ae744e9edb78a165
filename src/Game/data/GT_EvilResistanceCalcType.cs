namespace Game.Data;

/// <summary>Which curve turns a gap in evil resistance into a battle factor.</summary>
public enum GT_EvilResistanceCalcType
{
    None = 0,
    FinalDamage = 1,
    FinalHit = 2,
    Defense = 3,
    DefensePenetration = 4,
    Count = 5,
}
