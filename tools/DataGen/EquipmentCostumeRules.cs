namespace DataGen;

/// <summary>
/// Every equipment costume, its item (700000 + ID) and the two draws over all of them. Kinds 1 (weapon) and 2
/// (shield) are the first eight, grades normal to legend, levelled with spare copies to 100 with a bonus jump
/// every ten levels; kinds 3 (special weapon) and 4 (special shield) are grades legend to undead, levelled with
/// one equipment-costume stone a level to 10. Reward 9001 (the costume draws) gives a stone and one costume
/// weighted by grade; 9002 (the piece trade) one costume, all alike.
/// </summary>
public static class EquipmentCostumeRules
{
    public const int ItemBase = 700000;
    public const int EquipmentCostumeItemType = 7;
    public const int DrawReward = 9001, TradeReward = 9002;
    public const int StoneCurrency = 96, PieceCurrency = 95;

    /// <summary>The items and texts of costumes 1 to 4 are hand-written (Value/Item 00_items.json, the costume names in 20_character_items.json).</summary>
    public const int FirstGeneratedItem = 5, FirstGeneratedName = 9;

    /// <summary>Text IDs in the item text sheet: costume names, item names, item descriptions (+ costume ID).</summary>
    public const int NameTextBase = 5603000, ItemNameTextBase = 5604000, ItemDescTextBase = 5605000;

    /// <summary>The draw weight of a costume of each grade (normal 0 to undead 6) in reward 9001.</summary>
    private static readonly int[] DrawWeights = [40, 30, 20, 10, 6, 3, 2];

    public const int TradeWeight = 10;

    public sealed record Costume(int Id, int Kind, int Grade, string English, string Korean)
    {
        public bool IsWeapon => Kind is 1 or 3;

        public bool IsSpecial => Kind >= 3;
    }

    public static readonly Costume[] All =
    [
        new(1, 1, 0, "Rusty Blade", "녹슨 칼날"), new(2, 1, 1, "Moon Blade", "달빛 칼날"),
        new(3, 1, 2, "Sun Blade", "태양 칼날"), new(4, 1, 3, "Chaos Blade", "혼돈의 칼날"),
        new(5, 2, 0, "Rusty Buckler", "녹슨 버클러"), new(6, 2, 1, "Moon Shield", "달빛 방패"),
        new(7, 2, 2, "Sun Shield", "태양 방패"), new(8, 2, 3, "Chaos Shield", "혼돈의 방패"),
        new(9, 3, 3, "Dragonfang Blade", "용아의 칼날"), new(10, 3, 4, "Starfall Blade", "유성의 칼날"),
        new(11, 3, 5, "Voidrend Blade", "공허의 칼날"), new(12, 3, 6, "Worldend Blade", "종말의 칼날"),
        new(13, 4, 3, "Wyrmguard Aegis", "용수호 방패"), new(14, 4, 4, "Starfall Aegis", "유성의 방패"),
        new(15, 4, 5, "Voidward Aegis", "공허의 방패"), new(16, 4, 6, "Worldend Aegis", "종말의 방패"),
    ];

    /// <summary>Holding stat: power for weapons, defense for shields; crit power and HP for the special kinds.</summary>
    public static int HoldingsType(Costume c) => c.Kind switch { 1 => 1, 2 => 13, 3 => 2, _ => 12 };

    /// <summary>Per level: 1 % a grade step for the first kinds, 0.5 % a grade step from legend for the special ones.</summary>
    public static double IncrStat(Costume c) => c.IsSpecial ? 0.005 * (c.Grade - 2) : 0.01 * (c.Grade + 1);

    public static int MaxLevel(Costume c) => c.IsSpecial ? 10 : 100;

    public static int JumpingLevel(Costume c) => c.IsSpecial ? 0 : 10;

    public static IEnumerable<RowText> CostumeRows()
    {
        foreach (var c in All)
        {
            string art = (c.IsWeapon ? "weapon_skin_" : "shield_skin_") + Number(c.Id);
            string cost = Number(100 * (c.Grade + 1));
            yield return new RowText().Int("ID", c.Id).Int("TYPE", c.Kind).Int("GRADE", c.Grade).Text("NAME_KEY", NameKey(c))
                .Text("SPRITE_KEY", "icon_" + art).Text("ATTACHMENT_NAME", art)
                .Int("BUY_TYPE", 0).Int("BUY_CURRENCY_TYPE", PieceCurrency).Int("BUY_SUB_TAB_TYPE", 1).Text("BUY_COST", cost)
                .Int("GLOBAL_BUY_TYPE", 0).Int("GLOBAL_BUY_CURRENCY_TYPE", PieceCurrency).Int("GLOBAL_BUY_SUB_TAB_TYPE", 1).Text("GLOBAL_BUY_COST", cost)
                .Int("HOLDINGS_TYPE", HoldingsType(c)).Int("JUMPING_LEVEL", JumpingLevel(c)).Real("INCR_STAT", IncrStat(c)).Int("MAX_LEVEL", MaxLevel(c));
        }
    }

    public static IEnumerable<RowText> ItemRows()
    {
        foreach (var c in All.Where(c => c.Id >= FirstGeneratedItem))
        {
            int item = ItemBase + c.Id;
            yield return new RowText().Int("ID", item).Int("ITEM_ID", item).Int("TYPE", EquipmentCostumeItemType).Int("VALUE", c.Id)
                .Text("NAME_TEXT_ID", ItemKey(c)).Text("DESC_TEXT_ID", ItemKey(c) + "_desc")
                .Text("ICON_SPRITE", "icon_item_equipmentcostume_" + Number(c.Id));
        }
    }

    public static IEnumerable<RowText> TextRows()
    {
        foreach (var c in All.Where(c => c.Id >= FirstGeneratedName))
            yield return RowText.TextRow(NameTextBase + c.Id, NameKey(c), c.Korean, c.English);
        foreach (var c in All.Where(c => c.Id >= FirstGeneratedItem))
        {
            yield return RowText.TextRow(ItemNameTextBase + c.Id, ItemKey(c), c.Korean, c.English);
            yield return RowText.TextRow(ItemDescTextBase + c.Id, ItemKey(c) + "_desc",
                c.Korean + ": 장비 외형. 보유하면 능력치가 오릅니다.", c.English + ": an equipment look; owning it raises your stats.");
        }
    }

    /// <summary>9001: a stone each draw (row 900100) and a costume by grade weight (900100 + ID); 9002: a costume, all alike (900200 + ID - 1).</summary>
    public static IEnumerable<RowText> RewardRows()
    {
        yield return SummonRules.Reward(DrawReward, 0, 0, 0, 1, StoneCurrency, 1);
        foreach (var c in All) yield return SummonRules.Reward(DrawReward, c.Id, 1, DrawWeights[c.Grade], 2, ItemBase + c.Id, 1);
        foreach (var c in All) yield return SummonRules.Reward(TradeReward, c.Id - 1, 1, TradeWeight, 2, ItemBase + c.Id, 1);
    }

    private static string NameKey(Costume c) => "text_key_equipment_costume_name_" + Number(c.Id);

    private static string ItemKey(Costume c) => "text_key_item_" + Number(ItemBase + c.Id);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
