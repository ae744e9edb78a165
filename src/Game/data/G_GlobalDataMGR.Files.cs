/*
 * Tells the loader which design files to read, which sheets to take from each and which table slot
 * receives each sheet's rows. Init starts a load over the text list and LoadClientData one over
 * the client list; both go through LoadTables, which walks files and sheets in the order written
 * here. File names are appended to "TableDatas/", and the same paths feed the cache key. The
 * worker thread may walk these arrays while frames run, so they must stay unchanged after
 * start-up.
 */
namespace Game.Data;

public sealed partial class G_GlobalDataMGR
{
    /// <summary>
    /// All ten sheets name the one slot Text, the slot GetLocalizeText searches whichever sheet a
    /// key is written in. Capture therefore meets the slot ten times but records its table once.
    /// </summary>
    private static readonly G_FileData[] m_vTextFileList =
    {
        new("LocalizeText",
            new[] { "Text", "Word", "Contents", "Status", "Message", "Skill", "Item", "Shop", "Error", "Mission" },
            new[]
            {
                GT_DataTable.Text, GT_DataTable.Text, GT_DataTable.Text, GT_DataTable.Text, GT_DataTable.Text,
                GT_DataTable.Text, GT_DataTable.Text, GT_DataTable.Text, GT_DataTable.Text, GT_DataTable.Text,
            }),
    };

    /// <summary>
    /// Names and slots pair by position: in "Unit", "Monster" fills UnitMonster and "Status" fills
    /// UnitStatus. The G_FileData constructor rejects arrays of unequal length, but two swapped
    /// entries pass and send rows to the wrong table. Sheet names are lookup keys into the file and
    /// may differ from the slot's name, as "Relics" and CharacterRelic do. A sheet that is not
    /// found leaves its slot without rows and the load goes on, whereas a missing file ends the
    /// load and the files after it are not read.
    /// </summary>
    private static readonly G_FileData[] m_vClientFileList =
    {
        new("Skill",
            new[] { "Card", "CardEngrave", "Skill", "SkillShape", "SkillLevel", "SkillBuff", "SkillDebuff", "SkillEmblem" },
            new[]
            {
                GT_DataTable.SkillCard, GT_DataTable.SkillCardEngrave, GT_DataTable.Skill, GT_DataTable.SkillShape,
                GT_DataTable.SkillLevel, GT_DataTable.SkillBuff, GT_DataTable.SkillDebuff, GT_DataTable.SkillEmblem,
            }),
        new("Unit",
            new[] { "Monster", "Status" },
            new[] { GT_DataTable.UnitMonster, GT_DataTable.UnitStatus }),
        new("Field",
            new[] { "Data", "Contents", "Reward", "BountyHunt" },
            new[] { GT_DataTable.Field, GT_DataTable.FieldContents, GT_DataTable.FieldReward, GT_DataTable.FieldBountyHunt }),
        new("Exp",
            new[] { "Account", "ArenaTier" },
            new[] { GT_DataTable.ExpAccount, GT_DataTable.ExpArenaTier }),
        new("Attendance",
            new[] { "Attendance", "Type" },
            new[] { GT_DataTable.Attendance, GT_DataTable.AttendanceType }),
        new("Value",
            new[] { "Currency", "Item" },
            new[] { GT_DataTable.Currency, GT_DataTable.Item }),
        new("Reward",
            new[] { "Reward", "Rank", "DragonNestRank", "GuildDungeonRank", "AncientDungeonRank", "SpiritMazeRank", "FloatingIslandRank", "WorldBossRank" },
            new[]
            {
                GT_DataTable.Reward, GT_DataTable.RewardRank, GT_DataTable.RewardDragonNestRank,
                GT_DataTable.RewardGuildDungeonRank, GT_DataTable.RewardAncientDungeonRank,
                GT_DataTable.RewardSpiritMazeRank, GT_DataTable.RewardFloatingIslandRank, GT_DataTable.RewardWorldBossRank,
            }),
        new("Character",
            new[]
            {
                "Stat", "Equipment", "EquipEffect", "Costume", "Pet", "AbilityCraft", "AbilityStatus", "CostumeEnchant",
                "MagicBook", "Smithy", "Talent", "Jinny", "JinnyEnchant", "EquipmentCostume", "Wing", "Promotion",
                "EvilResistance", "Badge", "BadgeHidden", "BadgeEnchant", "Relics", "RelicGrade", "Awakening",
            },
            new[]
            {
                GT_DataTable.CharacterStat, GT_DataTable.CharacterEquipment, GT_DataTable.CharacterEquipEffect,
                GT_DataTable.CharacterCostume, GT_DataTable.CharacterPet, GT_DataTable.CharacterAbilityCraft,
                GT_DataTable.CharacterAbilityStatus, GT_DataTable.CharacterCostumeEnchant, GT_DataTable.CharacterMagicBook,
                GT_DataTable.CharacterSmithy, GT_DataTable.CharacterTalent, GT_DataTable.CharacterJinny,
                GT_DataTable.CharacterJinnyEnchant, GT_DataTable.CharacterEquipmentCostume, GT_DataTable.CharacterWing,
                GT_DataTable.CharacterPromotion, GT_DataTable.CharacterEvileResistance, GT_DataTable.CharacterBadge,
                GT_DataTable.CharacterBadgeHidden, GT_DataTable.CharacterBadgeEnchant, GT_DataTable.CharacterRelic,
                GT_DataTable.CharacterRelicGrade, GT_DataTable.CharacterAwakening,
            }),
        new("Shop",
            new[] { "Product", "Summon", "Pass", "PassTapGroup", "PassProduct" },
            new[] { GT_DataTable.Shop, GT_DataTable.ShopSummon, GT_DataTable.ShopPass, GT_DataTable.ShopPassTabGroup, GT_DataTable.ShopPassProduct }),
        new("Mission",
            new[] { "Mission", "Event" },
            new[] { GT_DataTable.Mission, GT_DataTable.Event }),
    };

    /// <summary>The localisation file, read first of all.</summary>
    public static IReadOnlyList<G_FileData> TextFileList => m_vTextFileList;

    /// <summary>The ten other design files in loading order.</summary>
    public static IReadOnlyList<G_FileData> ClientFileList => m_vClientFileList;
}
