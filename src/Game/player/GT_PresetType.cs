namespace Game.Player;

/// <summary>The kinds of presets whose names the device row keeps.</summary>
public enum GT_PresetType
{
    None = 0,
    Ability = 1,
    Aura = 2,
    Skill = 3,
    Jinny = 4,
    Talent = 5,
    Adventurer = 6,
    Honor = 7,
    Count = 8,
}
