/*
 * Maps a currency kind to the int field that holds it, and fixes the order in which the kinds
 * stand in the server column. Counter returns the field by reference, so one switch serves reads,
 * range tests, additions and column loading. The array drives GetCurrencyInfo and SetCurrencyInfo,
 * which walk it by index and call Counter for each kind that is not Gold, WOG or PsivSkillStone_4.
 * The two lists must agree: the 112 cases and those three text kinds make up the 115 entries of
 * the array. A new counter therefore needs its field, a case in the switch and an entry at the
 * array's end.
 */
using System.Runtime.CompilerServices;

namespace Game.Player;

// The 32-bit counter of each kind, found without reflection or allocation: the wallet is touched on every kill.
public sealed partial class G_UserCurrencyData
{
    /// <summary>The field of a 32-bit wallet kind; a null reference for big-number, non-wallet and unknown kinds.</summary>
    private ref int Counter(GT_CurrencyType eType)
    {
        // The result is an alias of the field, not a copy. With m_iArenaTicket at 5,
        // UpdateCurrency with -2 takes the reference, TryAddToCounter writes 3 through it, and the
        // field itself is then 3. A caller keeps this link only by holding the result in a ref
        // local; a plain int local would be a copy, and changes to it would be lost. The order of
        // the cases has no effect on the column.
        switch (eType)
        {
            // The one counter with a side account: when UpdateCurrency lowers it, CountUsedRuby
            // adds the spent part to the device row. A write through this reference alone, as in
            // SetCurrencyInfo, leaves that statistic as it was.
            case GT_CurrencyType.Ruby: return ref m_iRubyAmount;
            // WOG stands between Ruby and this kind in the column but has no case here, because
            // its amount is text. Returning m_iWOGAmount for it would hand out the old counter,
            // which is no longer read once the text exists.
            case GT_CurrencyType.OverGrowthStone: return ref m_iOvergrowthStoneAmount;
            case GT_CurrencyType.AbilityStone: return ref m_iAbilityStoneAmount;
            case GT_CurrencyType.KeyOfLuck: return ref m_iKeyOfLuckAmount;
            case GT_CurrencyType.ArenaTicket: return ref m_iArenaTicket;
            case GT_CurrencyType.DragonNestTicket: return ref m_iDragonNestTicket;
            case GT_CurrencyType.MineDungeonTicket: return ref m_iMineDungeonTicket;
            case GT_CurrencyType.TempleDungeonTicket: return ref m_iTempleDungeonTicket;
            case GT_CurrencyType.Crystal: return ref m_iCrystalAmount;
            case GT_CurrencyType.SlimeDungeonTicket: return ref m_iSlimeDungeonTicket;
            // GetMagicStone reaches these fields through the kind that GetMagicStoneID gives for a
            // grade order. A stone whose case went missing would quietly show 0 there, since that
            // method turns a null reference into 0.
            case GT_CurrencyType.MagicStone1: return ref m_iMagicStone1;
            case GT_CurrencyType.MagicStone2: return ref m_iMagicStone2;
            case GT_CurrencyType.MagicStone3: return ref m_iMagicStone3;
            case GT_CurrencyType.MagicStone4: return ref m_iMagicStone4;
            case GT_CurrencyType.MagicStone5: return ref m_iMagicStone5;
            case GT_CurrencyType.MagicStone6: return ref m_iMagicStone6;
            // Column position 18, the last of the 19 values a backend-service row must have. A row
            // of exactly 19 values fills the wallet up to here and leaves AuraStone and the later
            // kinds as they were.
            case GT_CurrencyType.SkillEngraveTicket: return ref m_iSkillEngraveTicket;
            case GT_CurrencyType.AuraStone: return ref m_iAuraStone;
            case GT_CurrencyType.SlimePiece: return ref m_iSlimePiece;
            case GT_CurrencyType.Mileage: return ref m_iMileage;
            case GT_CurrencyType.EventShopTicket1: return ref m_iEventShopTicket1;
            case GT_CurrencyType.EventShopTicket2: return ref m_iEventShopTicket2;
            case GT_CurrencyType.EventShopTicket3: return ref m_iEventShopTicket3;
            case GT_CurrencyType.GoldDungeonTicket: return ref m_iGoldDungeonTicket;
            case GT_CurrencyType.PsivSkillStone_1: return ref m_iPsivSkillStone1;
            case GT_CurrencyType.PsivSkillStone_2: return ref m_iPsivSkillStone2;
            case GT_CurrencyType.PsivSkillStone_3: return ref m_iPsivSkillStone3;
            case GT_CurrencyType.ExchangeToken: return ref m_iExchangeToken;
            case GT_CurrencyType.GuildCoin: return ref m_iGuildCoin;
            case GT_CurrencyType.BountyHuntTicket: return ref m_iBountyHuntTicket;
            case GT_CurrencyType.GoldBar: return ref m_iGoldBar;
            case GT_CurrencyType.DemensionTicket: return ref m_iDemensionTicket;
            case GT_CurrencyType.DemensionReward: return ref m_iDemensionReward;
            // PsivSkillStone_4 is left out between the third and fifth stones: its amount is text,
            // so the callers handle it before they ask for a counter.
            case GT_CurrencyType.PsivSkillStone_5: return ref m_iPsivSkillStone5;
            case GT_CurrencyType.AncientPiece: return ref m_iAncientPiece;
            // Book_0_n stands at column position 37 + n, so Book_0_1 is 38 and Book_0_16 is 53;
            // Book_1_n follows at 53 + n, from 54 to 59. Kind and field must carry the same two
            // numbers: a crossed pair would still compile, but would load and spend one book's
            // amount in another book's field.
            case GT_CurrencyType.Book_0_1: return ref m_iBook_0_1;
            case GT_CurrencyType.Book_0_2: return ref m_iBook_0_2;
            case GT_CurrencyType.Book_0_3: return ref m_iBook_0_3;
            case GT_CurrencyType.Book_0_4: return ref m_iBook_0_4;
            case GT_CurrencyType.Book_0_5: return ref m_iBook_0_5;
            case GT_CurrencyType.Book_0_6: return ref m_iBook_0_6;
            case GT_CurrencyType.Book_0_7: return ref m_iBook_0_7;
            case GT_CurrencyType.Book_0_8: return ref m_iBook_0_8;
            case GT_CurrencyType.Book_0_9: return ref m_iBook_0_9;
            case GT_CurrencyType.Book_0_10: return ref m_iBook_0_10;
            case GT_CurrencyType.Book_0_11: return ref m_iBook_0_11;
            case GT_CurrencyType.Book_0_12: return ref m_iBook_0_12;
            case GT_CurrencyType.Book_0_13: return ref m_iBook_0_13;
            case GT_CurrencyType.Book_0_14: return ref m_iBook_0_14;
            case GT_CurrencyType.Book_0_15: return ref m_iBook_0_15;
            case GT_CurrencyType.Book_0_16: return ref m_iBook_0_16;
            case GT_CurrencyType.Book_1_1: return ref m_iBook_1_1;
            case GT_CurrencyType.Book_1_2: return ref m_iBook_1_2;
            case GT_CurrencyType.Book_1_3: return ref m_iBook_1_3;
            case GT_CurrencyType.Book_1_4: return ref m_iBook_1_4;
            case GT_CurrencyType.Book_1_5: return ref m_iBook_1_5;
            case GT_CurrencyType.Book_1_6: return ref m_iBook_1_6;
            case GT_CurrencyType.AncientDungeonTicket: return ref m_iAncientDungeonTicket;
            case GT_CurrencyType.AncientReward: return ref m_iAncientReward;
            // Position 62, far from the other six magic stones at 12 to 17: a kind added later
            // goes behind the existing ones, because moving them would make stored columns read
            // into the wrong fields.
            case GT_CurrencyType.MagicStone7: return ref m_iMagicStone7;
            case GT_CurrencyType.CraftMat: return ref m_iCraftMat;
            case GT_CurrencyType.TalentCharacterSoul: return ref m_iTalentCharacterSoul;
            case GT_CurrencyType.TalentEquipSoul: return ref m_iTalentEquipSoul;
            case GT_CurrencyType.TalentSkillSoul: return ref m_iTalentSkillSoul;
            case GT_CurrencyType.TalentCharacterPoint: return ref m_iTalentCharacterPoint;
            case GT_CurrencyType.TalentEquipPoint: return ref m_iTalentEquipPoint;
            case GT_CurrencyType.TalentSkillPoint: return ref m_iTalentSkillPoint;
            case GT_CurrencyType.EquipDust: return ref m_iEquipDust;
            case GT_CurrencyType.SkillDust: return ref m_iSkillDust;
            case GT_CurrencyType.MimicReward: return ref m_iMimicReward;
            case GT_CurrencyType.MinoTicket: return ref m_iMinoTicket;
            case GT_CurrencyType.MinoReward1: return ref m_iMinoReward1;
            case GT_CurrencyType.MinoReward2: return ref m_iMinoReward2;
            case GT_CurrencyType.MinoReward3: return ref m_iMinoReward3;
            case GT_CurrencyType.MinoReward4: return ref m_iMinoReward4;
            case GT_CurrencyType.Glintium: return ref m_iGlintium;
            case GT_CurrencyType.SpiritMazeTicket: return ref m_iSpiritMazeTicket;
            case GT_CurrencyType.FireStone: return ref m_iFireStone;
            case GT_CurrencyType.WaterStone: return ref m_iWaterStone;
            case GT_CurrencyType.NatureStone: return ref m_iNatureStone;
            case GT_CurrencyType.VoidStone: return ref m_iVoidStone;
            // Position 84, the last of the 85 values an own-server row must have. From
            // SpiritEnergy on, a value is optional for both readers.
            case GT_CurrencyType.ChaosStone: return ref m_iChaosStone;
            case GT_CurrencyType.SpiritEnergy: return ref m_iSpiritEnergy;
            case GT_CurrencyType.KeyOfEquipmentCostume: return ref m_iKeyOfEquipmentCostume;
            case GT_CurrencyType.EquipmentCostumeReward: return ref m_iEquipmentCostumeReward;
            case GT_CurrencyType.EquipmentCostumePiece: return ref m_iEquipmentCostumePiece;
            case GT_CurrencyType.EquipmentCostumeStone: return ref m_iEquipmentCostumeStone;
            case GT_CurrencyType.KeyOfFloatingIsland: return ref m_iKeyOfFloatingIsland;
            case GT_CurrencyType.FloatingFeather: return ref m_iFloatingFeather;
            case GT_CurrencyType.DemonWorldStone: return ref m_iDemonWorldStone;
            case GT_CurrencyType.WorldBossTicket: return ref m_iWorldBossTicket;
            case GT_CurrencyType.WorldBossReward1: return ref m_iWorldBossReward1;
            case GT_CurrencyType.WorldBossReward2: return ref m_iWorldBossReward2;
            // Book_2_n stands at position 95 + n, so this group runs from 96 to 110.
            case GT_CurrencyType.Book_2_1: return ref m_iBook_2_1;
            case GT_CurrencyType.Book_2_2: return ref m_iBook_2_2;
            case GT_CurrencyType.Book_2_3: return ref m_iBook_2_3;
            case GT_CurrencyType.Book_2_4: return ref m_iBook_2_4;
            case GT_CurrencyType.Book_2_5: return ref m_iBook_2_5;
            case GT_CurrencyType.Book_2_6: return ref m_iBook_2_6;
            case GT_CurrencyType.Book_2_7: return ref m_iBook_2_7;
            case GT_CurrencyType.Book_2_8: return ref m_iBook_2_8;
            case GT_CurrencyType.Book_2_9: return ref m_iBook_2_9;
            case GT_CurrencyType.Book_2_10: return ref m_iBook_2_10;
            case GT_CurrencyType.Book_2_11: return ref m_iBook_2_11;
            case GT_CurrencyType.Book_2_12: return ref m_iBook_2_12;
            case GT_CurrencyType.Book_2_13: return ref m_iBook_2_13;
            case GT_CurrencyType.Book_2_14: return ref m_iBook_2_14;
            case GT_CurrencyType.Book_2_15: return ref m_iBook_2_15;
            case GT_CurrencyType.WorldBossSoul: return ref m_iWorldBossSoul;
            case GT_CurrencyType.MimicDungeonTicket: return ref m_iMimicDungeonTicket;
            // This case and the next are in the reverse of their column order: SoulDungeonTicket
            // is position 113 and AwakeningStone 114. The array decides, so the cases may stay as
            // they are, but the array entries may not be swapped to match.
            case GT_CurrencyType.AwakeningStone: return ref m_iAwakeningStone;
            case GT_CurrencyType.SoulDungeonTicket: return ref m_iSoulDungeonTicket;
            // Callers must test this result with Unsafe.IsNullRef before they read or write it;
            // touching it throws a NullReferenceException. GetCurrencyAmount turns it into 0,
            // IsWalletKind and CanAdd into false, and UpdateCurrency skips the addition. The
            // column code makes no such test, because it asks only for kinds listed in the array,
            // so an array entry that is neither a text kind nor a case above would make
            // GetCurrencyInfo throw.
            default: return ref Unsafe.NullRef<int>();
        }
    }

    /// <summary>The kinds of the server column by position. Positions never move; new kinds only ever go at the end.</summary>
    private static readonly GT_CurrencyType[] m_arrayColumnKinds =
    [
        GT_CurrencyType.Gold, GT_CurrencyType.Ruby, GT_CurrencyType.WOG, GT_CurrencyType.OverGrowthStone,
        GT_CurrencyType.AbilityStone, GT_CurrencyType.KeyOfLuck, GT_CurrencyType.ArenaTicket, GT_CurrencyType.DragonNestTicket,
        GT_CurrencyType.MineDungeonTicket, GT_CurrencyType.TempleDungeonTicket, GT_CurrencyType.Crystal, GT_CurrencyType.SlimeDungeonTicket,
        GT_CurrencyType.MagicStone1, GT_CurrencyType.MagicStone2, GT_CurrencyType.MagicStone3, GT_CurrencyType.MagicStone4,
        GT_CurrencyType.MagicStone5, GT_CurrencyType.MagicStone6, GT_CurrencyType.SkillEngraveTicket, GT_CurrencyType.AuraStone,
        GT_CurrencyType.SlimePiece, GT_CurrencyType.Mileage, GT_CurrencyType.EventShopTicket1, GT_CurrencyType.EventShopTicket2,
        GT_CurrencyType.EventShopTicket3, GT_CurrencyType.GoldDungeonTicket, GT_CurrencyType.PsivSkillStone_1, GT_CurrencyType.PsivSkillStone_2,
        GT_CurrencyType.PsivSkillStone_3, GT_CurrencyType.PsivSkillStone_4, GT_CurrencyType.ExchangeToken, GT_CurrencyType.GuildCoin,
        GT_CurrencyType.BountyHuntTicket, GT_CurrencyType.GoldBar, GT_CurrencyType.DemensionTicket, GT_CurrencyType.DemensionReward,
        GT_CurrencyType.PsivSkillStone_5, GT_CurrencyType.AncientPiece, GT_CurrencyType.Book_0_1, GT_CurrencyType.Book_0_2,
        GT_CurrencyType.Book_0_3, GT_CurrencyType.Book_0_4, GT_CurrencyType.Book_0_5, GT_CurrencyType.Book_0_6,
        GT_CurrencyType.Book_0_7, GT_CurrencyType.Book_0_8, GT_CurrencyType.Book_0_9, GT_CurrencyType.Book_0_10,
        GT_CurrencyType.Book_0_11, GT_CurrencyType.Book_0_12, GT_CurrencyType.Book_0_13, GT_CurrencyType.Book_0_14,
        GT_CurrencyType.Book_0_15, GT_CurrencyType.Book_0_16, GT_CurrencyType.Book_1_1, GT_CurrencyType.Book_1_2,
        GT_CurrencyType.Book_1_3, GT_CurrencyType.Book_1_4, GT_CurrencyType.Book_1_5, GT_CurrencyType.Book_1_6,
        GT_CurrencyType.AncientDungeonTicket, GT_CurrencyType.AncientReward, GT_CurrencyType.MagicStone7, GT_CurrencyType.CraftMat,
        GT_CurrencyType.TalentCharacterSoul, GT_CurrencyType.TalentEquipSoul, GT_CurrencyType.TalentSkillSoul, GT_CurrencyType.TalentCharacterPoint,
        GT_CurrencyType.TalentEquipPoint, GT_CurrencyType.TalentSkillPoint, GT_CurrencyType.EquipDust, GT_CurrencyType.SkillDust,
        GT_CurrencyType.MimicReward, GT_CurrencyType.MinoTicket, GT_CurrencyType.MinoReward1, GT_CurrencyType.MinoReward2,
        GT_CurrencyType.MinoReward3, GT_CurrencyType.MinoReward4, GT_CurrencyType.Glintium, GT_CurrencyType.SpiritMazeTicket,
        GT_CurrencyType.FireStone, GT_CurrencyType.WaterStone, GT_CurrencyType.NatureStone, GT_CurrencyType.VoidStone,
        GT_CurrencyType.ChaosStone, GT_CurrencyType.SpiritEnergy, GT_CurrencyType.KeyOfEquipmentCostume, GT_CurrencyType.EquipmentCostumeReward,
        GT_CurrencyType.EquipmentCostumePiece, GT_CurrencyType.EquipmentCostumeStone, GT_CurrencyType.KeyOfFloatingIsland, GT_CurrencyType.FloatingFeather,
        GT_CurrencyType.DemonWorldStone, GT_CurrencyType.WorldBossTicket, GT_CurrencyType.WorldBossReward1, GT_CurrencyType.WorldBossReward2,
        GT_CurrencyType.Book_2_1, GT_CurrencyType.Book_2_2, GT_CurrencyType.Book_2_3, GT_CurrencyType.Book_2_4,
        GT_CurrencyType.Book_2_5, GT_CurrencyType.Book_2_6, GT_CurrencyType.Book_2_7, GT_CurrencyType.Book_2_8,
        GT_CurrencyType.Book_2_9, GT_CurrencyType.Book_2_10, GT_CurrencyType.Book_2_11, GT_CurrencyType.Book_2_12,
        GT_CurrencyType.Book_2_13, GT_CurrencyType.Book_2_14, GT_CurrencyType.Book_2_15, GT_CurrencyType.WorldBossSoul,
        GT_CurrencyType.MimicDungeonTicket, GT_CurrencyType.SoulDungeonTicket, GT_CurrencyType.AwakeningStone,
    ];
}
