/*
 * Maps a screen kind to the ordered list of currencies shown for it. Get looks the kind up in one
 * static dictionary and returns an empty array when there is no row, so callers can loop over the
 * result without a null check. The table is filled once, when the class is initialised, and
 * nothing here changes it afterwards. Get hands out the stored array itself behind a read-only
 * interface, not a copy, so repeated calls for one kind return the same instance. The alias C only
 * shortens the name of the currency enum in the rows.
 */
using C = Game.Player.GT_CurrencyType;

namespace Game.UI;

/// <summary>The currencies the top bar shows for each screen kind, left to right; kinds not listed show none.</summary>
public static class G_CurrencyBarSets
{
    /// <summary>
    /// A row must stay within this number. Skill_Passive, Dungeon_Menu_Mino and Dungeon_Mino use
    /// the full five, while the shortest rows, such as Skill and Tower, hold two. Code that fills
    /// the slots must therefore cope with fewer currencies than slots and clear what an earlier,
    /// longer set left behind.
    /// </summary>
    public const int m_iSlotCount = 5;

    /// <summary>
    /// Lookup matches the exact kind: one without a row gets the empty set, not the four currencies
    /// of Default. A dungeon's menu and its stage are separate kinds with separate rows, even where
    /// the contents agree: Dungeon_Menu_Mine and Dungeon_Mine both list Ruby, WOG, OverGrowthStone
    /// and MineDungeonTicket, so a change meant for both has to be made twice. Because the rows use
    /// the indexer form, a kind written twice does not throw; the later row silently replaces the
    /// earlier one.
    /// </summary>
    private static readonly Dictionary<GT_UIContents, GT_CurrencyType[]> m_dicSets = new()
    {
        [GT_UIContents.Default] = new[] { C.Ruby, C.Gold, C.WOG, C.GoldDungeonTicket },
        [GT_UIContents.Growth_OverGrowth] = new[] { C.Ruby, C.Gold, C.WOG, C.OverGrowthStone },
        [GT_UIContents.Growth_Ability] = new[] { C.Ruby, C.Gold, C.AbilityStone, C.WOG },
        [GT_UIContents.Growth_Costume] = new[] { C.Ruby, C.Gold, C.SlimePiece },
        [GT_UIContents.Equip_Default] = new[] { C.Ruby, C.Glintium, C.WOG, C.OverGrowthStone },
        [GT_UIContents.Equip_Aura] = new[] { C.Ruby, C.Gold, C.WOG, C.AuraStone },
        [GT_UIContents.Dungeon_Menu] = new[] { C.Ruby, C.Gold, C.WOG },
        [GT_UIContents.Dungeon_Menu_Mine] = new[] { C.Ruby, C.WOG, C.OverGrowthStone, C.MineDungeonTicket },
        [GT_UIContents.Dungeon_Menu_Temple] = new[] { C.Ruby, C.Gold, C.AuraStone, C.TempleDungeonTicket },
        [GT_UIContents.Dungeon_Menu_Slime] = new[] { C.Ruby, C.SlimePiece, C.Crystal, C.SlimeDungeonTicket },
        [GT_UIContents.Dungeon_Mine] = new[] { C.Ruby, C.WOG, C.OverGrowthStone, C.MineDungeonTicket },
        [GT_UIContents.Dungeon_Temple] = new[] { C.Ruby, C.Gold, C.AuraStone, C.TempleDungeonTicket },
        [GT_UIContents.Dungeon_Slime] = new[] { C.Ruby, C.SlimePiece, C.Crystal, C.SlimeDungeonTicket },
        [GT_UIContents.Pet] = new[] { C.Ruby, C.Gold, C.Crystal, C.WorldBossSoul },
        [GT_UIContents.Challenge_DragonNest] = new[] { C.Ruby, C.WOG, C.DragonNestTicket },
        [GT_UIContents.Shop] = new[] { C.Ruby, C.Gold, C.Mileage, C.ExchangeToken },
        [GT_UIContents.Skill] = new[] { C.SpiritEnergy, C.SkillEngraveTicket },
        [GT_UIContents.Challenge_GoldDungeon] = new[] { C.Ruby, C.Gold, C.GoldDungeonTicket },
        [GT_UIContents.Skill_Passive] = new[] { C.PsivSkillStone_1, C.PsivSkillStone_2, C.PsivSkillStone_3, C.PsivSkillStone_4, C.PsivSkillStone_5 },
        [GT_UIContents.Arena] = new[] { C.Ruby, C.Gold, C.ArenaTicket },
        [GT_UIContents.Guild] = new[] { C.Ruby, C.Gold, C.GuildCoin },
        [GT_UIContents.Challenge_BountyDungeon] = new[] { C.Ruby, C.ExchangeToken, C.BountyHuntTicket, C.GoldBar },
        [GT_UIContents.DemensionDungeon] = new[] { C.Ruby, C.Gold, C.DemensionTicket, C.DemensionReward },
        [GT_UIContents.MagicBook] = new[] { C.Ruby, C.Gold, C.AncientPiece, C.AncientReward },
        [GT_UIContents.Challenge_AncientDungeon] = new[] { C.AncientDungeonTicket, C.SpiritMazeTicket },
        [GT_UIContents.Growth_Talent] = new[] { C.Ruby, C.TalentCharacterSoul, C.TalentEquipSoul, C.TalentSkillSoul },
        [GT_UIContents.Smithy] = new[] { C.Ruby, C.CraftMat, C.Crystal },
        [GT_UIContents.TowerOfTest] = new[] { C.Ruby, C.Gold, C.KeyOfLuck, C.MimicReward },
        [GT_UIContents.Dungeon_Menu_Mino] = new[] { C.MinoReward4, C.MinoReward3, C.MinoReward2, C.MinoReward1, C.MinoTicket },
        [GT_UIContents.Dungeon_Mino] = new[] { C.MinoReward4, C.MinoReward3, C.MinoReward2, C.MinoReward1, C.MinoTicket },
        [GT_UIContents.TrainingRoom] = new[] { C.Ruby, C.MimicReward, C.WOG, C.AuraStone },
        [GT_UIContents.Jinny] = new[] { C.Ruby, C.SlimePiece, C.SkillEngraveTicket },
        [GT_UIContents.Skill_Emblem] = new[] { C.VoidStone, C.NatureStone, C.WaterStone, C.FireStone },
        [GT_UIContents.Equip_Costume] = new[] { C.EquipmentCostumeReward, C.EquipmentCostumePiece, C.EquipmentCostumeStone },
        [GT_UIContents.Tower] = new[] { C.KeyOfLuck, C.KeyOfEquipmentCostume },
        [GT_UIContents.TowerOfEquipmentCostume] = new[] { C.Ruby, C.Gold, C.KeyOfEquipmentCostume, C.EquipmentCostumeReward },
        [GT_UIContents.Wing_Default] = new[] { C.Ruby, C.Glintium, C.OverGrowthStone },
        [GT_UIContents.Wing_Promotion] = new[] { C.Ruby, C.Gold, C.FloatingFeather },
        [GT_UIContents.Challenge_FloatingIsland] = new[] { C.Ruby, C.FloatingFeather, C.KeyOfFloatingIsland },
        [GT_UIContents.Evil_Resistance] = new[] { C.CraftMat, C.MinoReward2, C.MinoReward3 },
        [GT_UIContents.Badge_Info] = new[] { C.Ruby, C.OverGrowthStone, C.SlimePiece, C.WorldBossSoul },
        [GT_UIContents.Badge_Summon] = new[] { C.WorldBossReward1, C.WorldBossReward2 },
        [GT_UIContents.World_Boss] = new[] { C.WorldBossTicket, C.ExchangeToken },
        [GT_UIContents.Dungeon_Menu_Mimic] = new[] { C.Ruby, C.Gold, C.MimicDungeonTicket },
        [GT_UIContents.Dungeon_Menu_Soul] = new[] { C.Ruby, C.Gold, C.SoulDungeonTicket },
        [GT_UIContents.Growth_Awakening] = new[] { C.Ruby, C.Gold, C.WOG, C.AwakeningStone },
        [GT_UIContents.Growth_Stat] = new[] { C.Gold, C.WOG, C.CraftMat, C.DemonWorldStone },
    };

    /// <summary>The set of a kind; None shows nothing.</summary>
    public static IReadOnlyList<GT_CurrencyType> Get(GT_UIContents eKind) =>
        m_dicSets.TryGetValue(eKind, out var set) ? set : Array.Empty<GT_CurrencyType>();
}
