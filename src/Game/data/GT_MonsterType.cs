namespace Game.Data;

/// <summary>The kinds of monsters the battle field spawns.</summary>
public enum GT_MonsterType
{
    None = 0,
    Normal = 1,
    Boss = 2,
    Count = 3,
}
