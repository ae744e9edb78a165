/*
 * Holds the wallet's state: one public field per amount, two old counters behind the WOG and
 * fourth passive stone texts, and the server row's key. Counter hands out references to the int
 * fields, the wallet operations change amounts through them or through the text fields, and the
 * column code writes and reads them by position. Clear puts the whole state back to its start and
 * also serves as the constructor's body. Writes to fields or properties take effect at once but
 * are neither checked, stored nor flagged for upload; UpdateCurrency does those steps. A new
 * counter needs a field, a property, a line in Clear, a case in Counter and a last place in
 * m_arrayColumnKinds.
 */
namespace Game.Player;

/// <summary>
/// The player's wallet: the owned amount of each of the 115 wallet kinds. Gold, WOG and the fourth passive
/// skill stone are decimal text of any length; every other kind is a signed 32-bit counter. Game code reads and
/// changes amounts through the operations; the properties are plain field access for the new-player set-up
/// and the server column.
/// </summary>
public sealed partial class G_UserCurrencyData
{
    /// <summary>
    /// Gold has no old counter behind it, so unlike the other two texts it may not be null. GetGold
    /// parses it on each read, and UpdateCurrency replaces it with the new total: "12" plus 30
    /// becomes "42". Text that does not parse reads as 0, so the next addition starts from 0 and
    /// overwrites it. GetCurrencyInfo copies the text into the column without parsing it.
    /// </summary>
    public string m_strGoldAmount = "0";
    /// <summary>
    /// Change it through UpdateCurrency when ruby is spent: from 50, an amount of -30 leaves 20
    /// here and adds 30 to m_iUsedRuby on the device row. A direct write changes only the balance.
    /// </summary>
    public int m_iRubyAmount;
    /// <summary>The amount from when this kind was a 32-bit counter; read only while its text is absent.</summary>
    public int m_iWOGAmount;
    /// <summary>
    /// The enum spells this kind OverGrowthStone, so a search by the field's spelling needs to
    /// ignore case to find both.
    /// </summary>
    public int m_iOvergrowthStoneAmount;
    /// <summary>
    /// UpdateCurrency keeps a counter inside the int range by refusing, not by clamping: at
    /// 2147483600, adding 100 returns false and leaves 2147483600. CanAdd gives the same answer
    /// beforehand without changing or logging anything.
    /// </summary>
    public int m_iAbilityStoneAmount;
    public int m_iKeyOfLuckAmount;
    /// <summary>
    /// Zero is not a floor for a counter. With 3 held, UpdateCurrency with -5 stores -2, so a
    /// spender has to ask IsEnoughCurrecny first; that test of 3 against 5 gives false.
    /// </summary>
    public int m_iArenaTicket;
    public int m_iDragonNestTicket;
    public int m_iMineDungeonTicket;
    public int m_iTempleDungeonTicket;
    /// <summary>
    /// Declared before the crystal field although its column position is 11 and crystal's is 10.
    /// The column follows m_arrayColumnKinds, so the order of declarations here is no guide to it.
    /// </summary>
    public int m_iSlimeDungeonTicket;
    public int m_iCrystalAmount;
    public int m_iSkillEngraveTicket;
    /// <summary>
    /// The first six magic stones have the column positions 12 to 17; the seventh is declared
    /// further down and has position 62.
    /// </summary>
    public int m_iMagicStone1;
    public int m_iMagicStone2;
    public int m_iMagicStone3;
    public int m_iMagicStone4;
    public int m_iMagicStone5;
    public int m_iMagicStone6;
    /// <summary>
    /// Column position 19, the first that a backend-service row may lack. When it does, the amount
    /// already held here stays.
    /// </summary>
    public int m_iAuraStone;
    public int m_iSlimePiece;
    public int m_iMileage;
    public int m_iEventShopTicket1;
    public int m_iEventShopTicket2;
    public int m_iEventShopTicket3;
    public int m_iGoldDungeonTicket;
    /// <summary>
    /// Stones 1, 2, 3 and 5 are plain counters. The fourth has both an int and a text field, and
    /// the text is the one that counts once it is set.
    /// </summary>
    public int m_iPsivSkillStone1;
    public int m_iPsivSkillStone2;
    public int m_iPsivSkillStone3;
    /// <summary>The amount from when this kind was a 32-bit counter; read only while its text is absent.</summary>
    public int m_iPsivSkillStone4;
    public int m_iExchangeToken;
    public int m_iGuildCoin;
    public int m_iBountyHuntTicket;
    public int m_iGoldBar;
    public int m_iDemensionTicket;
    public int m_iDemensionReward;
    public int m_iPsivSkillStone5;
    public int m_iAncientPiece;
    /// <summary>
    /// Each book kind has a field of its own, named by the same two numbers as the kind. The
    /// numbers are not indexes at run time; the link between kind and field exists only in the
    /// switch of Counter.
    /// </summary>
    public int m_iBook_0_1;
    public int m_iBook_0_2;
    public int m_iBook_0_3;
    public int m_iBook_0_4;
    public int m_iBook_0_5;
    public int m_iBook_0_6;
    public int m_iBook_0_7;
    public int m_iBook_0_8;
    public int m_iBook_0_9;
    public int m_iBook_0_10;
    public int m_iBook_0_11;
    public int m_iBook_0_12;
    public int m_iBook_0_13;
    public int m_iBook_0_14;
    public int m_iBook_0_15;
    public int m_iBook_0_16;
    public int m_iBook_1_1;
    public int m_iBook_1_2;
    public int m_iBook_1_3;
    public int m_iBook_1_4;
    public int m_iBook_1_5;
    public int m_iBook_1_6;
    public int m_iAncientDungeonTicket;
    public int m_iAncientReward;
    public int m_iMagicStone7;
    public int m_iCraftMat;
    public int m_iTalentCharacterSoul;
    public int m_iTalentEquipSoul;
    public int m_iTalentSkillSoul;
    public int m_iTalentCharacterPoint;
    public int m_iTalentEquipPoint;
    public int m_iTalentSkillPoint;
    public int m_iEquipDust;
    public int m_iSkillDust;
    public int m_iMimicReward;
    public int m_iMinoTicket;
    public int m_iMinoReward1;
    public int m_iMinoReward2;
    public int m_iMinoReward3;
    public int m_iMinoReward4;
    public int m_iGlintium;
    public int m_iSpiritMazeTicket;
    public int m_iFireStone;
    public int m_iWaterStone;
    public int m_iNatureStone;
    public int m_iVoidStone;
    public int m_iChaosStone;
    /// <summary>
    /// Column position 85, the first that an own-server row may lack, since its reader insists on
    /// positions 0 to 84 only.
    /// </summary>
    public int m_iSpiritEnergy;
    public int m_iKeyOfEquipmentCostume;
    public int m_iEquipmentCostumeReward;
    public int m_iEquipmentCostumePiece;
    public int m_iEquipmentCostumeStone;
    public int m_iKeyOfFloatingIsland;
    public int m_iFloatingFeather;
    public int m_iDemonWorldStone;
    public int m_iWorldBossTicket;
    public int m_iWorldBossReward1;
    public int m_iWorldBossReward2;
    /// <summary>
    /// A column of 96 values ends just before this field, at position 95. Such a column is
    /// accepted, and this book and the later positions keep what they held.
    /// </summary>
    public int m_iBook_2_1;
    public int m_iBook_2_2;
    public int m_iBook_2_3;
    public int m_iBook_2_4;
    public int m_iBook_2_5;
    public int m_iBook_2_6;
    public int m_iBook_2_7;
    public int m_iBook_2_8;
    public int m_iBook_2_9;
    public int m_iBook_2_10;
    public int m_iBook_2_11;
    public int m_iBook_2_12;
    public int m_iBook_2_13;
    public int m_iBook_2_14;
    public int m_iBook_2_15;
    public int m_iWorldBossSoul;
    public int m_iMimicDungeonTicket;
    public int m_iSoulDungeonTicket;
    /// <summary>
    /// The last position of the column, 114. A further kind takes 115, and m_iColumnValueCount
    /// grows with it.
    /// </summary>
    public int m_iAwakeningStone;
    /// <summary>
    /// Null and "0" differ: "0" is an amount of zero, while null means that m_iWOGAmount still
    /// holds the amount. With null here and 250 in the counter, GetWOG sets this to "250" and
    /// returns 250, and the counter is not consulted again. GetCurrencyInfo would write 250 too,
    /// but leaves the null in place.
    /// </summary>
    public string? m_strWOGAmount = "0";
    /// <summary>
    /// Follows the same rule with m_iPsivSkillStone4 as its fallback: null hands the reading to the
    /// counter, and GetPsivSkillStone4 fills the text on the first read.
    /// </summary>
    public string? m_strPsivSkillStone4 = "0";
    /// <summary>The row's key on the server; empty until the row exists there.</summary>
    public string m_strInDate = "";

    /// <summary>
    /// Clear sets the same values as the field initializers, so a new wallet and a cleared one are
    /// alike. Both texts start as "0", so the old counters are ignored until something sets a text
    /// to null.
    /// </summary>
    public G_UserCurrencyData() => Clear();

    /// <summary>
    /// The setter takes any text without a check. A value that is not a decimal integer shows as 0
    /// in GetGold with a logged error, yet goes unchanged into the uploaded column; SetGold avoids
    /// this by formatting a number.
    /// </summary>
    public string a_strGoldAmount { get => m_strGoldAmount; set => m_strGoldAmount = value; }
    /// <summary>
    /// Assigning here sets the balance outright. It skips the range check, the currency bar, the
    /// count of spent ruby, the save and the upload flag, so it suits setting up a wallet but not a
    /// purchase.
    /// </summary>
    public int a_iRubyAmount { get => m_iRubyAmount; set => m_iRubyAmount = value; }
    public int a_iOvergrowthStoneAmount { get => m_iOvergrowthStoneAmount; set => m_iOvergrowthStoneAmount = value; }
    public int a_iAbilityStoneAmount { get => m_iAbilityStoneAmount; set => m_iAbilityStoneAmount = value; }
    public int a_iKeyOfLuckAmount { get => m_iKeyOfLuckAmount; set => m_iKeyOfLuckAmount = value; }
    public int a_iArenaTicket { get => m_iArenaTicket; set => m_iArenaTicket = value; }
    public int a_iDragonNestTicket { get => m_iDragonNestTicket; set => m_iDragonNestTicket = value; }
    public int a_iMineDungeonTicket { get => m_iMineDungeonTicket; set => m_iMineDungeonTicket = value; }
    public int a_iTempleDungeonTicket { get => m_iTempleDungeonTicket; set => m_iTempleDungeonTicket = value; }
    public int a_iSlimeDungeonTicket { get => m_iSlimeDungeonTicket; set => m_iSlimeDungeonTicket = value; }
    public int a_iCrystalAmount { get => m_iCrystalAmount; set => m_iCrystalAmount = value; }
    public int a_iSkillEngraveTicket { get => m_iSkillEngraveTicket; set => m_iSkillEngraveTicket = value; }
    public int a_iMagicStone1 { get => m_iMagicStone1; set => m_iMagicStone1 = value; }
    public int a_iMagicStone2 { get => m_iMagicStone2; set => m_iMagicStone2 = value; }
    public int a_iMagicStone3 { get => m_iMagicStone3; set => m_iMagicStone3 = value; }
    public int a_iMagicStone4 { get => m_iMagicStone4; set => m_iMagicStone4 = value; }
    public int a_iMagicStone5 { get => m_iMagicStone5; set => m_iMagicStone5 = value; }
    public int a_iMagicStone6 { get => m_iMagicStone6; set => m_iMagicStone6 = value; }
    public int a_iAuraStone { get => m_iAuraStone; set => m_iAuraStone = value; }
    public int a_iSlimePiece { get => m_iSlimePiece; set => m_iSlimePiece = value; }
    public int a_iMileage { get => m_iMileage; set => m_iMileage = value; }
    public int a_iEventShopTicket1 { get => m_iEventShopTicket1; set => m_iEventShopTicket1 = value; }
    public int a_iEventShopTicket2 { get => m_iEventShopTicket2; set => m_iEventShopTicket2 = value; }
    public int a_iEventShopTicket3 { get => m_iEventShopTicket3; set => m_iEventShopTicket3 = value; }
    public int a_iGoldDungeonTicket { get => m_iGoldDungeonTicket; set => m_iGoldDungeonTicket = value; }
    public int a_iPsivSkillStone1 { get => m_iPsivSkillStone1; set => m_iPsivSkillStone1 = value; }
    public int a_iPsivSkillStone2 { get => m_iPsivSkillStone2; set => m_iPsivSkillStone2 = value; }
    /// <summary>
    /// The fourth stone's property is near the end, because it exposes the text. Its old counter
    /// has no property, and neither has WOG's.
    /// </summary>
    public int a_iPsivSkillStone3 { get => m_iPsivSkillStone3; set => m_iPsivSkillStone3 = value; }
    public int a_iExchangeToken { get => m_iExchangeToken; set => m_iExchangeToken = value; }
    public int a_iGuildCoin { get => m_iGuildCoin; set => m_iGuildCoin = value; }
    public int a_iBountyHuntTicket { get => m_iBountyHuntTicket; set => m_iBountyHuntTicket = value; }
    public int a_iGoldBar { get => m_iGoldBar; set => m_iGoldBar = value; }
    public int a_iDemensionTicket { get => m_iDemensionTicket; set => m_iDemensionTicket = value; }
    public int a_iDemensionReward { get => m_iDemensionReward; set => m_iDemensionReward = value; }
    public int a_iPsivSkillStone5 { get => m_iPsivSkillStone5; set => m_iPsivSkillStone5 = value; }
    public int a_iAncientPiece { get => m_iAncientPiece; set => m_iAncientPiece = value; }
    public int a_iBook_0_1 { get => m_iBook_0_1; set => m_iBook_0_1 = value; }
    public int a_iBook_0_2 { get => m_iBook_0_2; set => m_iBook_0_2 = value; }
    public int a_iBook_0_3 { get => m_iBook_0_3; set => m_iBook_0_3 = value; }
    public int a_iBook_0_4 { get => m_iBook_0_4; set => m_iBook_0_4 = value; }
    public int a_iBook_0_5 { get => m_iBook_0_5; set => m_iBook_0_5 = value; }
    public int a_iBook_0_6 { get => m_iBook_0_6; set => m_iBook_0_6 = value; }
    public int a_iBook_0_7 { get => m_iBook_0_7; set => m_iBook_0_7 = value; }
    public int a_iBook_0_8 { get => m_iBook_0_8; set => m_iBook_0_8 = value; }
    public int a_iBook_0_9 { get => m_iBook_0_9; set => m_iBook_0_9 = value; }
    public int a_iBook_0_10 { get => m_iBook_0_10; set => m_iBook_0_10 = value; }
    public int a_iBook_0_11 { get => m_iBook_0_11; set => m_iBook_0_11 = value; }
    public int a_iBook_0_12 { get => m_iBook_0_12; set => m_iBook_0_12 = value; }
    public int a_iBook_0_13 { get => m_iBook_0_13; set => m_iBook_0_13 = value; }
    public int a_iBook_0_14 { get => m_iBook_0_14; set => m_iBook_0_14 = value; }
    public int a_iBook_0_15 { get => m_iBook_0_15; set => m_iBook_0_15 = value; }
    public int a_iBook_0_16 { get => m_iBook_0_16; set => m_iBook_0_16 = value; }
    public int a_iBook_1_1 { get => m_iBook_1_1; set => m_iBook_1_1 = value; }
    public int a_iBook_1_2 { get => m_iBook_1_2; set => m_iBook_1_2 = value; }
    public int a_iBook_1_3 { get => m_iBook_1_3; set => m_iBook_1_3 = value; }
    public int a_iBook_1_4 { get => m_iBook_1_4; set => m_iBook_1_4 = value; }
    public int a_iBook_1_5 { get => m_iBook_1_5; set => m_iBook_1_5 = value; }
    public int a_iBook_1_6 { get => m_iBook_1_6; set => m_iBook_1_6 = value; }
    public int a_iAncientDungeonTicket { get => m_iAncientDungeonTicket; set => m_iAncientDungeonTicket = value; }
    public int a_iAncientReward { get => m_iAncientReward; set => m_iAncientReward = value; }
    /// <summary>
    /// The setter touches this one field; GetMagicStone sees the new value at once, because Counter
    /// refers to the same storage.
    /// </summary>
    public int a_iMagicStone7 { get => m_iMagicStone7; set => m_iMagicStone7 = value; }
    public int a_iCraftMat { get => m_iCraftMat; set => m_iCraftMat = value; }
    public int a_iTalentCharacterSoul { get => m_iTalentCharacterSoul; set => m_iTalentCharacterSoul = value; }
    public int a_iTalentEquipSoul { get => m_iTalentEquipSoul; set => m_iTalentEquipSoul = value; }
    public int a_iTalentSkillSoul { get => m_iTalentSkillSoul; set => m_iTalentSkillSoul = value; }
    public int a_iTalentCharacterPoint { get => m_iTalentCharacterPoint; set => m_iTalentCharacterPoint = value; }
    public int a_iTalentEquipPoint { get => m_iTalentEquipPoint; set => m_iTalentEquipPoint = value; }
    public int a_iTalentSkillPoint { get => m_iTalentSkillPoint; set => m_iTalentSkillPoint = value; }
    public int a_iEquipDust { get => m_iEquipDust; set => m_iEquipDust = value; }
    public int a_iSkillDust { get => m_iSkillDust; set => m_iSkillDust = value; }
    public int a_iMimicReward { get => m_iMimicReward; set => m_iMimicReward = value; }
    public int a_iMinoTicket { get => m_iMinoTicket; set => m_iMinoTicket = value; }
    public int a_iMinoReward1 { get => m_iMinoReward1; set => m_iMinoReward1 = value; }
    public int a_iMinoReward2 { get => m_iMinoReward2; set => m_iMinoReward2 = value; }
    public int a_iMinoReward3 { get => m_iMinoReward3; set => m_iMinoReward3 = value; }
    public int a_iMinoReward4 { get => m_iMinoReward4; set => m_iMinoReward4 = value; }
    public int a_iGlintium { get => m_iGlintium; set => m_iGlintium = value; }
    public int a_iSpiritMazeTicket { get => m_iSpiritMazeTicket; set => m_iSpiritMazeTicket = value; }
    public int a_iFireStone { get => m_iFireStone; set => m_iFireStone = value; }
    public int a_iWaterStone { get => m_iWaterStone; set => m_iWaterStone = value; }
    public int a_iNatureStone { get => m_iNatureStone; set => m_iNatureStone = value; }
    public int a_iVoidStone { get => m_iVoidStone; set => m_iVoidStone = value; }
    public int a_iChaosStone { get => m_iChaosStone; set => m_iChaosStone = value; }
    public int a_iSpiritEnergy { get => m_iSpiritEnergy; set => m_iSpiritEnergy = value; }
    public int a_iKeyOfEquipmentCostume { get => m_iKeyOfEquipmentCostume; set => m_iKeyOfEquipmentCostume = value; }
    public int a_iEquipmentCostumeReward { get => m_iEquipmentCostumeReward; set => m_iEquipmentCostumeReward = value; }
    public int a_iEquipmentCostumePiece { get => m_iEquipmentCostumePiece; set => m_iEquipmentCostumePiece = value; }
    public int a_iEquipmentCostumeStone { get => m_iEquipmentCostumeStone; set => m_iEquipmentCostumeStone = value; }
    public int a_iKeyOfFloatingIsland { get => m_iKeyOfFloatingIsland; set => m_iKeyOfFloatingIsland = value; }
    public int a_iFloatingFeather { get => m_iFloatingFeather; set => m_iFloatingFeather = value; }
    public int a_iDemonWorldStone { get => m_iDemonWorldStone; set => m_iDemonWorldStone = value; }
    public int a_iWorldBossTicket { get => m_iWorldBossTicket; set => m_iWorldBossTicket = value; }
    public int a_iWorldBossReward1 { get => m_iWorldBossReward1; set => m_iWorldBossReward1 = value; }
    public int a_iWorldBossReward2 { get => m_iWorldBossReward2; set => m_iWorldBossReward2 = value; }
    public int a_iBook_2_1 { get => m_iBook_2_1; set => m_iBook_2_1 = value; }
    public int a_iBook_2_2 { get => m_iBook_2_2; set => m_iBook_2_2 = value; }
    public int a_iBook_2_3 { get => m_iBook_2_3; set => m_iBook_2_3 = value; }
    public int a_iBook_2_4 { get => m_iBook_2_4; set => m_iBook_2_4 = value; }
    public int a_iBook_2_5 { get => m_iBook_2_5; set => m_iBook_2_5 = value; }
    public int a_iBook_2_6 { get => m_iBook_2_6; set => m_iBook_2_6 = value; }
    public int a_iBook_2_7 { get => m_iBook_2_7; set => m_iBook_2_7 = value; }
    public int a_iBook_2_8 { get => m_iBook_2_8; set => m_iBook_2_8 = value; }
    public int a_iBook_2_9 { get => m_iBook_2_9; set => m_iBook_2_9 = value; }
    public int a_iBook_2_10 { get => m_iBook_2_10; set => m_iBook_2_10 = value; }
    public int a_iBook_2_11 { get => m_iBook_2_11; set => m_iBook_2_11 = value; }
    public int a_iBook_2_12 { get => m_iBook_2_12; set => m_iBook_2_12 = value; }
    public int a_iBook_2_13 { get => m_iBook_2_13; set => m_iBook_2_13 = value; }
    public int a_iBook_2_14 { get => m_iBook_2_14; set => m_iBook_2_14 = value; }
    public int a_iBook_2_15 { get => m_iBook_2_15; set => m_iBook_2_15 = value; }
    public int a_iWorldBossSoul { get => m_iWorldBossSoul; set => m_iWorldBossSoul = value; }
    public int a_iMimicDungeonTicket { get => m_iMimicDungeonTicket; set => m_iMimicDungeonTicket = value; }
    public int a_iSoulDungeonTicket { get => m_iSoulDungeonTicket; set => m_iSoulDungeonTicket = value; }
    public int a_iAwakeningStone { get => m_iAwakeningStone; set => m_iAwakeningStone = value; }
    /// <summary>
    /// The getter returns the raw text, which may be null while the amount is still in the old
    /// counter; GetWOG gives the number in both states. Setting null makes m_iWOGAmount the amount
    /// again.
    /// </summary>
    public string? a_strWOGAmount { get => m_strWOGAmount; set => m_strWOGAmount = value; }
    /// <summary>
    /// May return null as well; read the amount through GetPsivSkillStone4, which resolves the old
    /// counter.
    /// </summary>
    public string? a_strPsivSkillStone4 { get => m_strPsivSkillStone4; set => m_strPsivSkillStone4 = value; }
    /// <summary>
    /// SetServerColumns writes the key last, after the amounts were accepted, so a refused row
    /// leaves the former key in place. A row that brings no key also leaves it.
    /// </summary>
    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    /// <summary>Every amount to zero and no server key; saves nothing and raises no flag.</summary>
    public void Clear()
    {
        // The reset is done in place, so whoever holds this wallet object sees the zeros too. The
        // text must be a number, since GetGold logs an error for text that does not parse.
        m_strGoldAmount = "0";
        // Only the balance is reset; m_iUsedRuby belongs to the device row and keeps its total.
        m_iRubyAmount = 0;
        // The old counter is cleared along with its text. Otherwise a later null in the text would
        // bring the former amount back.
        m_iWOGAmount = 0;
        // Each counter needs its own line in this method. A forgotten one would go unnoticed in a
        // new wallet, where an int starts at 0 anyway, and show only when a used wallet is cleared
        // and keeps the old amount.
        m_iOvergrowthStoneAmount = 0;
        m_iAbilityStoneAmount = 0;
        m_iKeyOfLuckAmount = 0;
        m_iArenaTicket = 0;
        m_iDragonNestTicket = 0;
        m_iMineDungeonTicket = 0;
        m_iTempleDungeonTicket = 0;
        m_iSlimeDungeonTicket = 0;
        m_iCrystalAmount = 0;
        m_iSkillEngraveTicket = 0;
        m_iMagicStone1 = 0;
        m_iMagicStone2 = 0;
        m_iMagicStone3 = 0;
        m_iMagicStone4 = 0;
        m_iMagicStone5 = 0;
        m_iMagicStone6 = 0;
        m_iAuraStone = 0;
        m_iSlimePiece = 0;
        m_iMileage = 0;
        m_iEventShopTicket1 = 0;
        m_iEventShopTicket2 = 0;
        m_iEventShopTicket3 = 0;
        m_iGoldDungeonTicket = 0;
        m_iPsivSkillStone1 = 0;
        m_iPsivSkillStone2 = 0;
        m_iPsivSkillStone3 = 0;
        // Cleared for the same reason as m_iWOGAmount: it becomes the amount again whenever the
        // fourth stone's text is null.
        m_iPsivSkillStone4 = 0;
        m_iExchangeToken = 0;
        m_iGuildCoin = 0;
        m_iBountyHuntTicket = 0;
        m_iGoldBar = 0;
        m_iDemensionTicket = 0;
        m_iDemensionReward = 0;
        m_iPsivSkillStone5 = 0;
        m_iAncientPiece = 0;
        m_iBook_0_1 = 0;
        m_iBook_0_2 = 0;
        m_iBook_0_3 = 0;
        m_iBook_0_4 = 0;
        m_iBook_0_5 = 0;
        m_iBook_0_6 = 0;
        m_iBook_0_7 = 0;
        m_iBook_0_8 = 0;
        m_iBook_0_9 = 0;
        m_iBook_0_10 = 0;
        m_iBook_0_11 = 0;
        m_iBook_0_12 = 0;
        m_iBook_0_13 = 0;
        m_iBook_0_14 = 0;
        m_iBook_0_15 = 0;
        m_iBook_0_16 = 0;
        m_iBook_1_1 = 0;
        m_iBook_1_2 = 0;
        m_iBook_1_3 = 0;
        m_iBook_1_4 = 0;
        m_iBook_1_5 = 0;
        m_iBook_1_6 = 0;
        m_iAncientDungeonTicket = 0;
        m_iAncientReward = 0;
        m_iMagicStone7 = 0;
        m_iCraftMat = 0;
        m_iTalentCharacterSoul = 0;
        m_iTalentEquipSoul = 0;
        m_iTalentSkillSoul = 0;
        m_iTalentCharacterPoint = 0;
        m_iTalentEquipPoint = 0;
        m_iTalentSkillPoint = 0;
        m_iEquipDust = 0;
        m_iSkillDust = 0;
        m_iMimicReward = 0;
        m_iMinoTicket = 0;
        m_iMinoReward1 = 0;
        m_iMinoReward2 = 0;
        m_iMinoReward3 = 0;
        m_iMinoReward4 = 0;
        m_iGlintium = 0;
        m_iSpiritMazeTicket = 0;
        m_iFireStone = 0;
        m_iWaterStone = 0;
        m_iNatureStone = 0;
        m_iVoidStone = 0;
        m_iChaosStone = 0;
        m_iSpiritEnergy = 0;
        m_iKeyOfEquipmentCostume = 0;
        m_iEquipmentCostumeReward = 0;
        m_iEquipmentCostumePiece = 0;
        m_iEquipmentCostumeStone = 0;
        m_iKeyOfFloatingIsland = 0;
        m_iFloatingFeather = 0;
        m_iDemonWorldStone = 0;
        m_iWorldBossTicket = 0;
        m_iWorldBossReward1 = 0;
        m_iWorldBossReward2 = 0;
        m_iBook_2_1 = 0;
        m_iBook_2_2 = 0;
        m_iBook_2_3 = 0;
        m_iBook_2_4 = 0;
        m_iBook_2_5 = 0;
        m_iBook_2_6 = 0;
        m_iBook_2_7 = 0;
        m_iBook_2_8 = 0;
        m_iBook_2_9 = 0;
        m_iBook_2_10 = 0;
        m_iBook_2_11 = 0;
        m_iBook_2_12 = 0;
        m_iBook_2_13 = 0;
        m_iBook_2_14 = 0;
        m_iBook_2_15 = 0;
        // The trailing kinds matter when a shorter column is loaded next: SetCurrencyInfo leaves
        // positions past its end alone, so without these resets the earlier amounts would remain
        // in the wallet.
        m_iWorldBossSoul = 0;
        m_iMimicDungeonTicket = 0;
        m_iSoulDungeonTicket = 0;
        m_iAwakeningStone = 0;
        // "0" rather than null states the amount directly, so the first GetWOG need not convert
        // the old counter.
        m_strWOGAmount = "0";
        m_strPsivSkillStone4 = "0";
        // SetServerColumns does not erase a key when a row has none, so without this line the
        // former row's key would outlive its amounts.
        m_strInDate = "";
    }
}
