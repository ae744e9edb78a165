namespace Game.Data;

/// <summary>Elements of units, skills and stages.</summary>
public enum GT_Element
{
    None = 0,
    Fire = 1,
    Water = 2,
    Nature = 3,
    Void = 4,
    Count = 5,
}
