namespace Game.Data;

/// <summary>The summon tabs; each levels up with the draws made in it.</summary>
public enum GT_SummonTabType
{
    None = 0,
    EquipmentWeapon = 1,
    EquipmentShield = 2,
    EquipmentRing = 3,
    Pet = 4,
    SkillCard = 5,
    Neckless = 6,
    Jinny = 7,
    Wing_Ruby = 8,
    Wing_Static = 9,
    Relic = 10,
    Count = 11,
}

/// <summary>Kinds of pass.</summary>
public enum GT_PassType
{
    None = 0,
    Attendance = 1,
    Season = 2,
    Growth = 3,
    Stage = 4,
    Arena = 5,
    Summon = 6,
    SkillGrowth = 7,
    NewSeason = 8,
    Event1 = 9,
    Event2 = 10,
    Event3 = 11,
    Count = 12,
}

/// <summary>What a pass measures its progress by.</summary>
public enum GT_PassMissionType
{
    None = 0,
    UseMissionID = 1,
    ArenaHighScore = 2,
    AccountLevel = 3,
    CharacterOverGrowthLevel = 4,
    SpiritGrowthBonus = 5,
    WingPromotionLevel = 6,
    MagicBookSpecialTotalLevel = 7,
    FieldStageLevel = 8,
    Count = 9,
}
