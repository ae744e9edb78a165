/*
 * Maps currency types to sprite names through one dictionary that is built when the class's
 * statics are initialised and only read after that. Fixed pairs are entered first, then loops fill
 * the numbered families by adding an offset to the family's first enum value. GetIconName turns a
 * missing entry into null, which ResetCtrl takes as "leave the icon alone" and G_UIIconAliases
 * takes as "no alias for this currency".
 */
namespace Game.UI;

// The icon of each currency in the UI atlas.
public sealed partial class G_UICurrencyCtrl
{
    /// <summary>
    /// Shared by all controls of this class. An exception while building it would surface as a type
    /// initialisation failure and make the whole control unusable, so the builder sticks to plain
    /// assignments.
    /// </summary>
    private static readonly Dictionary<GT_CurrencyType, string> IconNames = BuildIconNames();

    /// <summary>The atlas name of a currency's icon, or null for the types without a fixed icon.</summary>
    public static string? GetIconName(GT_CurrencyType eType) => IconNames.TryGetValue(eType, out var name) ? name : null;

    /// <summary>
    /// Writes through the indexer, so a type set twice keeps the later name instead of throwing.
    /// Because the loops run after the literal pairs, a loop that reached a type named above would
    /// silently replace its icon.
    /// </summary>
    private static Dictionary<GT_CurrencyType, string> BuildIconNames()
    {
        // These names can't be derived from the enum names: PsivSkillStone_1 uses
        // passive_skill_mat_2 while PsivSkillStone_3 uses passive_skill_mat_1, and Glintium uses
        // epic_ingot. MagicStone7 is a pair of its own because the loop below stops at the sixth
        // stone.
        var map = new Dictionary<GT_CurrencyType, string>
        {
            [GT_CurrencyType.Gold] = "gold", [GT_CurrencyType.Ruby] = "ruby", [GT_CurrencyType.WOG] = "wog",
            [GT_CurrencyType.OverGrowthStone] = "overstone", [GT_CurrencyType.AbilityStone] = "abilitystone",
            [GT_CurrencyType.KeyOfLuck] = "tower_of_test_key", [GT_CurrencyType.ArenaTicket] = "arena_ticket",
            [GT_CurrencyType.DragonNestTicket] = "DragonNestTicket", [GT_CurrencyType.MineDungeonTicket] = "mine_key",
            [GT_CurrencyType.TempleDungeonTicket] = "temple_key", [GT_CurrencyType.Crystal] = "crystal",
            [GT_CurrencyType.SlimeDungeonTicket] = "slime_key", [GT_CurrencyType.Item_Card] = "card", [GT_CurrencyType.Item_Aura] = "aura",
            [GT_CurrencyType.SkillEngraveTicket] = "engrave_stone", [GT_CurrencyType.Exp] = "exp", [GT_CurrencyType.AuraStone] = "aura_stone",
            [GT_CurrencyType.SlimePiece] = "slime_piece", [GT_CurrencyType.Mileage] = "mileage", [GT_CurrencyType.GoldDungeonTicket] = "gold_key",
            [GT_CurrencyType.PsivSkillStone_1] = "passive_skill_mat_2", [GT_CurrencyType.PsivSkillStone_2] = "passive_skill_mat_3",
            [GT_CurrencyType.PsivSkillStone_3] = "passive_skill_mat_1", [GT_CurrencyType.PsivSkillStone_4] = "passive_skill_mat_4",
            [GT_CurrencyType.PsivSkillStone_5] = "passive_skill_mat_5", [GT_CurrencyType.ExchangeToken] = "exchange_token",
            [GT_CurrencyType.GuildCoin] = "guild_currency", [GT_CurrencyType.BountyHuntTicket] = "bounty_paper",
            [GT_CurrencyType.GoldBar] = "bounty_reward", [GT_CurrencyType.DemensionTicket] = "guild_ticket",
            [GT_CurrencyType.DemensionReward] = "guild_reward", [GT_CurrencyType.AncientPiece] = "ancient_piece",
            [GT_CurrencyType.AncientDungeonTicket] = "ancient_dungeon_ticket", [GT_CurrencyType.AncientReward] = "ancient_reward",
            [GT_CurrencyType.MagicStone7] = "magicstone7", [GT_CurrencyType.CraftMat] = "craft_mat",
            [GT_CurrencyType.TalentCharacterSoul] = "talent_char_soul", [GT_CurrencyType.TalentEquipSoul] = "talent_equip_soul",
            [GT_CurrencyType.TalentSkillSoul] = "talent_skill_soul", [GT_CurrencyType.TalentCharacterPoint] = "talent_char_point",
            [GT_CurrencyType.TalentEquipPoint] = "talent_equip_point", [GT_CurrencyType.TalentSkillPoint] = "talent_skill_point",
            [GT_CurrencyType.EquipDust] = "equip_dust", [GT_CurrencyType.SkillDust] = "skill_dust", [GT_CurrencyType.MimicReward] = "mimic_reward",
            [GT_CurrencyType.MinoTicket] = "mino_ticket", [GT_CurrencyType.Glintium] = "epic_ingot",
            [GT_CurrencyType.SpiritMazeTicket] = "spirit_maze_ticket", [GT_CurrencyType.FireStone] = "fire_stone",
            [GT_CurrencyType.WaterStone] = "water_stone", [GT_CurrencyType.NatureStone] = "nature_stone", [GT_CurrencyType.VoidStone] = "void_stone",
            [GT_CurrencyType.SpiritEnergy] = "spirit_energy", [GT_CurrencyType.KeyOfEquipmentCostume] = "key_of_equipment_costume",
            [GT_CurrencyType.EquipmentCostumeReward] = "equipment_costume_reward", [GT_CurrencyType.EquipmentCostumePiece] = "equipment_costume_piece",
            [GT_CurrencyType.EquipmentCostumeStone] = "equipment_costume_stone", [GT_CurrencyType.KeyOfFloatingIsland] = "key_of_floating_island",
            [GT_CurrencyType.FloatingFeather] = "Floating_Feather", [GT_CurrencyType.DemonWorldStone] = "demon_world_stone",
            [GT_CurrencyType.WorldBossTicket] = "world_boss_ticket", [GT_CurrencyType.WorldBossReward1] = "world_boss_reward1",
            [GT_CurrencyType.WorldBossReward2] = "world_boss_reward2", [GT_CurrencyType.WorldBossSoul] = "spirit_of_boss_1",
            [GT_CurrencyType.MimicDungeonTicket] = "relics_dungeon_ticket", [GT_CurrencyType.AwakeningStone] = "awakening_stone",
            [GT_CurrencyType.SoulDungeonTicket] = "awakening_key",
        };
        // Offset 0 gives "magicstone1" and offset 5 gives "magicstone6". This relies on
        // consecutive enum values: a new member inserted inside the run would shift the names of
        // those after it without any compile error.
        for (int i = 0; i < 6; i++) map[GT_CurrencyType.MagicStone1 + i] = "magicstone" + (i + 1);
        // The offset counts from 0 and the name from 1, so offset 15 is Book_0_16 with
        // "book_0_16". The three book runs have separate first values and lengths, matching the
        // ranges that G_UICurrencyInvenPopup.IsListed excludes.
        for (int i = 0; i < 16; i++) map[GT_CurrencyType.Book_0_1 + i] = "book_0_" + (i + 1);
        for (int i = 0; i < 6; i++) map[GT_CurrencyType.Book_1_1 + i] = "book_1_" + (i + 1);
        for (int i = 0; i < 15; i++) map[GT_CurrencyType.Book_2_1 + i] = "book_2_" + (i + 1);
        for (int i = 0; i < 4; i++) map[GT_CurrencyType.MinoReward1 + i] = "mino_reward" + (i + 1);
        // The order must follow the enum values from Item_BadgeNormal upward, since position alone
        // pairs a name with its type: index 2 gives "badge_unique" to Item_BadgeNormal + 2. The
        // array length sets the loop count, so an added name also claims the next enum value.
        string[] badges = { "badge_normal", "badge_rare", "badge_unique", "badge_legend", "badge_ancient", "badge_mystic", "badge_undead" };
        for (int i = 0; i < badges.Length; i++) map[GT_CurrencyType.Item_BadgeNormal + i] = badges[i];
        // Relic types are lettered but their sprites are numbered: Item_Relic_A gets suffix 1 and
        // the value four above it gets suffix 5.
        for (int i = 0; i < 5; i++) map[GT_CurrencyType.Item_Relic_A + i] = "relics_cacha_ticket_icon_" + (i + 1);
        return map;
    }
}
