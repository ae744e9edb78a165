/*
 * Numbers the magic book's pages and stats. A stat's number doubles as its design row ID, so
 * renumbering a member would make it pick another stat's row.
 */
namespace Game.Data;

/// <summary>Pages of the magic book.</summary>
public enum GT_MagicBookTab
{
    None = 0,
    Normal = 1,
    Special = 2,
    Mystic = 3,
    Count = 4,
}

/// <summary>Stats of the magic book; each one is also the ID of its design row.</summary>
public enum GT_MagicBookStatType
{
    None = 0,
    Power = 1,
    GoldGain = 2,
    ExpGain = 3,
    FireSkillPower = 4,
    WaterSkillPower = 5,
    NatureSkillPower = 6,
    VoidSkillPower = 7,
    NormalAttackPower = 8,
    MoveSpeed = 9,
    AttackSpeed = 10,
    DefensePenetration = 11,
    CirtPower = 12,
    SkillPower = 13,
    NormalMobHpDebuff = 14,
    OfflineGoldGain = 15,
    OfflineExpGain = 16,
    BossAttackDebuff = 17,
    BossHpDebuff = 18,
    BossBattleTimeIncrease = 19,
    SuperCirtPower = 20,
    UltraCirtPower = 21,
    SoulCritPower = 22,
    AscendCritRate = 23,
    AscendGuardRate = 24,
    AscendCritPower = 25,
    AscendGuardDefense = 26,
    /// <summary>
    /// Has a row separate from DefensePenetration (11), just as SkillPower2 (37) has one separate
    /// from SkillPower (13).
    /// </summary>
    DefensePenetration2 = 27,
    /// <summary>
    /// Resistances come before friendly stats here, both in GT_Element order: Void, element 4, is
    /// 27 + 4 = 31, then 31 + 4 = 35.
    /// </summary>
    FireResistance = 28,
    WaterResistance = 29,
    NatureResistance = 30,
    VoidResistance = 31,
    FireFriendly = 32,
    WaterFriendly = 33,
    NatureFriendly = 34,
    VoidFriendly = 35,
    BossAttackPower = 36,
    SkillPower2 = 37,
    Count = 38,
}
