namespace DataGen;

/// <summary>
/// The equipment grades past the hand-written ten of each kind: weapon, shield, ring and necklace grades 11 to 30
/// (the aura keeps its ten). Synthesis climbs to grade 24 (the necklace to 30); weapon, shield and ring grades 25
/// to 30 are crafted in the smithy from five spares of the grade below once the kind's growth level reaches 70.
/// Their grade 24 is crafted there too, from craft materials and equip dust: the first spares of the first craft
/// need a source of their own, as synthesis from the highest grade any reward pays would take millions of copies.
/// Every grade has its item (300000 + equipment ID), a name and an item text. Values carry on the shipped curve:
/// effect 1 = 0.1 g², effect 2 = 0.01 g, holdings = 0.05 g², 10 g WOG and g over-growth stones.
/// </summary>
public static class EquipmentRules
{
    public const int FirstGrade = 11;
    public const int LastGrade = 30;
    public const int LastSynthesisGrade = 24;
    public const int ItemBase = 300000;
    public const int EquipmentItemType = 3;

    public const int Weapon = 1, Shield = 2, Ring = 3, Necklace = 7;

    /// <summary>Smithy crafts of grade 24 and above: ID = 4100 + kind x 10 + (grade - 24); product 3000000 + ID, reward 50000 + ID.</summary>
    public const int CraftRowBase = 4100, CraftProductBase = 3000000, CraftRewardBase = 50000;

    /// <summary>The first ID handed out to the grades that have no block of their own (weapon, shield and ring 21 to 30).</summary>
    public const int SpareIdBase = 112;

    /// <summary>Text IDs in the item text sheet: equipment names, item names, item descriptions (+ equipment ID).</summary>
    public const int NameTextBase = 5600000, ItemNameTextBase = 5601000, ItemDescTextBase = 5602000;

    private const int GoldCurrency = 1, CraftMatCurrency = 70, EquipDustCurrency = 77;

    private sealed record Kind(int Type, int FirstId, string Art, string English, string Korean, int EffectGroup);

    private static readonly Kind[] Kinds =
    [
        new(Weapon, 1, "weapon", "Sword", "검", 1),
        new(Shield, 21, "shield", "Shield", "방패", 2),
        new(Ring, 41, "ring", "Ring", "반지", 0),
        new(Necklace, 81, "necklace", "Amulet", "목걸이", 0),
    ];

    /// <summary>The words of the kind in the item description: "a grade 12 weapon".</summary>
    private static readonly Dictionary<int, (string English, string Korean)> KindWords = new()
    {
        [Weapon] = ("weapon", "무기"), [Shield] = ("shield", "방패"), [Ring] = ("ring", "반지"), [Necklace] = ("necklace", "목걸이"),
    };

    /// <summary>The word in front of the kind's noun, grade 11 to 30.</summary>
    private static readonly (string English, string Korean)[] GradeWords =
    [
        ("Runic", "룬의"), ("Arcane", "비전의"), ("Valiant", "용맹의"), ("Radiant", "찬란한"), ("Royal", "왕실의"),
        ("Heroic", "영웅의"), ("Legendary", "전설의"), ("Mythic", "신화의"), ("Ancient", "고대의"), ("Titan's", "거인의"),
        ("Celestial", "천상의"), ("Astral", "성좌의"), ("Abyssal", "심연의"), ("Eternal", "영원의"), ("Divine", "신성한"),
        ("Seraphic", "치천사의"), ("Empyrean", "최고천의"), ("Chaos", "혼돈의"), ("Genesis", "창세의"), ("Infinity", "무한의"),
    ];

    public static IEnumerable<int> Grades => Enumerable.Range(FirstGrade, LastGrade - FirstGrade + 1);

    /// <summary>The kinds with grades past ten, in the order their rows are written.</summary>
    public static IEnumerable<int> Types => Kinds.Select(k => k.Type);

    /// <summary>
    /// The equipment ID of a kind's grade. Grades 1 to 10 are the shipped ones and 11 to 20 fill the kind's free
    /// block after them (weapon 11-20, shield 31-40, ring 51-60, necklace 91-100); necklace 21 to 30 are 102-111.
    /// The smithy's decomposition names the grade-24 weapon 73 and shield 77 (and the grade-30 necklace 111);
    /// every other grade takes the next ID from 112 on, weapon before shield before ring, grade by grade.
    /// </summary>
    public static int Id(int type, int grade)
    {
        var kind = KindOf(type);
        if (grade is < 1 or > LastGrade) throw new ArgumentOutOfRangeException(nameof(grade), grade, "no such grade");
        if (grade <= 20) return kind.FirstId + grade - 1;
        if (type == Necklace) return 102 + grade - 21;
        if (grade == LastSynthesisGrade && type == Weapon) return 73;
        if (grade == LastSynthesisGrade && type == Shield) return 77;
        int next = SpareIdBase;
        foreach (var k in Kinds.Where(k => k.Type != Necklace))
            for (int g = 21; g <= LastGrade; g++)
            {
                if (g == LastSynthesisGrade && k.Type is Weapon or Shield) continue;
                if (k.Type == type && g == grade) return next;
                next++;
            }
        throw new InvalidOperationException("unreachable");
    }

    public static int ItemId(int type, int grade) => ItemBase + Id(type, grade);

    /// <summary>Whether a grade of the kind is made in the smithy rather than by synthesis.</summary>
    public static bool IsCrafted(int type, int grade) => type != Necklace && grade > LastSynthesisGrade;

    public static IEnumerable<RowText> EquipmentRows()
    {
        foreach (var kind in Kinds)
            foreach (int g in Grades)
            {
                int id = Id(kind.Type, g);
                yield return new RowText().Int("ID", id).Int("TYPE", kind.Type).Int("GRADE", g).Text("NAME_TEXT_KEY", NameKey(id))
                    .Text("SPRITE_KEY", SpriteKey(kind, g)).Text("ATTACHMENT_NAME", kind.Art + "_" + Number(g))
                    .Int("IS_ANI", 1).Int("ANI_FRAME", 4)
                    .Real("EFFECT_VALUE_1", 0.1 * g * g).Real("EFFECT_VALUE_2", 0.01 * g).Real("HOLDINGS_VALUE", 0.05 * g * g)
                    .Int("COST_WOG", 10 * g).Int("COST_OVER_STONE", g).Int("EQUIP_EFFECT_ID", kind.EffectGroup);
            }
    }

    public static IEnumerable<RowText> ItemRows()
    {
        foreach (var kind in Kinds)
            foreach (int g in Grades)
            {
                int id = Id(kind.Type, g), item = ItemBase + id;
                yield return new RowText().Int("ID", item).Int("ITEM_ID", item).Int("TYPE", EquipmentItemType).Int("VALUE", id)
                    .Text("NAME_TEXT_ID", ItemKey(id)).Text("DESC_TEXT_ID", ItemKey(id) + "_desc").Text("ICON_SPRITE", SpriteKey(kind, g));
            }
    }

    public static IEnumerable<RowText> TextRows()
    {
        foreach (var kind in Kinds)
            foreach (int g in Grades)
            {
                int id = Id(kind.Type, g);
                var (wordEn, wordKr) = GradeWords[g - FirstGrade];
                var (kindEn, kindKr) = KindWords[kind.Type];
                string en = wordEn + " " + kind.English, kr = wordKr + " " + kind.Korean;
                yield return RowText.TextRow(NameTextBase + id, NameKey(id), kr, en);
                yield return RowText.TextRow(ItemNameTextBase + id, ItemKey(id), kr, en);
                yield return RowText.TextRow(ItemDescTextBase + id, ItemKey(id) + "_desc",
                    $"{kr}: {Number(g)}등급 {kindKr}: 장착할 수 있고, 보유만 해도 능력치가 오릅니다.",
                    $"{en}: a grade {Number(g)} {kindEn}: equip it, and owning it raises your stats.");
            }
    }

    /// <summary>
    /// The crafts of weapon, shield and ring grades 24 to 30: grade 24 from craft materials and equip dust, each
    /// later grade from five spares of the grade below and equip dust; all for gold.
    /// </summary>
    public static IEnumerable<(int Row, int Type, int Grade)> Crafts()
    {
        foreach (var kind in Kinds.Where(k => k.Type != Necklace))
            for (int g = LastSynthesisGrade; g <= LastGrade; g++)
                yield return (CraftRowBase + kind.Type * 10 + g - LastSynthesisGrade, kind.Type, g);
    }

    public const int CraftSpares = 5;

    /// <summary>Craft materials and equip dust of the grade-24 craft (a grade-24 spare dismantles into 50 dust).</summary>
    public const int FirstCraftMats = 100, FirstCraftDust = 200, FirstCraftGold = 500_000;

    public static int CraftGold(int grade) => grade == LastSynthesisGrade ? FirstCraftGold : 1_000_000 * (grade - LastSynthesisGrade);

    public static int CraftDust(int grade) => 100 * (grade - LastSynthesisGrade);

    public static IEnumerable<RowText> SmithyRows()
    {
        int order = 5;
        foreach (var (row, type, g) in Crafts())
        {
            bool first = g == LastSynthesisGrade;
            yield return new RowText().Int("ID", row).Int("TYPE", 4).Int("IS_GLOBAL", 1).Int("SUB_TYPE", 0).Int("ORDER", order++)
                .Text("NAME_KEY", NameKey(Id(type, g))).Int("SHOP_ID", CraftProductBase + row)
                .Int("COST_TYPE", GoldCurrency).Int("COST_AMOUNT", CraftGold(g))
                .Int("MAT_TYPE_1", first ? CraftMatCurrency : -1).Int("MAT_TYPE_2", EquipDustCurrency)
                .Int("MAT_TYPE_3", 0).Int("MAT_TYPE_4", 0).Int("MAT_TYPE_5", 0).Int("MAT_TYPE_6", 0)
                .Int("MAT_COUNT_1", first ? FirstCraftMats : CraftSpares).Int("MAT_COUNT_2", first ? FirstCraftDust : CraftDust(g))
                .Int("MAT_COUNT_3", 0).Int("MAT_COUNT_4", 0).Int("MAT_COUNT_5", 0).Int("MAT_COUNT_6", 0)
                .Int("SUB_TYPE_1", first ? 0 : ItemId(type, g - 1));
        }
    }

    public static IEnumerable<RowText> ProductRows()
    {
        int order = 5;
        foreach (var (row, type, g) in Crafts())
        {
            int product = CraftProductBase + row;
            yield return new RowText().Int("ID", product).Int("TYPE", 8).Int("SUB_TYPE", 0).Int("ORDER", order++).Int("IS_GLOBAL", 1)
                .Int("REQ_STAGE_ID", 0).Int("REQ_PRODUCT_ID", 0).Int("REQ_MISSION_ID", 0).Int("REQ_MISSION_COUNT", 0)
                .Int("IS_RANDOM", 0).Int("IS_MULTIPLE", 1).Int("REWARD_ID", CraftRewardBase + row).Big("COUNT", 1).Int("MILEAGE_COUNT", 0)
                .Int("COST_CURRENCY_TYPE", GoldCurrency).Big("COST_AMOUNT", CraftGold(g)).Int("LIMIT_TYPE", 0).Int("LIMIT_COUNT", 0)
                .Text("NAME_KEY", NameKey(Id(type, g))).Text("DESC_KEY", "text_key_product_smithy_desc")
                .Text("SPRITE_KEY", "shop_" + Number(product)).Text("START_TIME", "0").Text("END_TIME", "0").Text("PURCHASE_ID", "0");
        }
    }

    public static IEnumerable<RowText> RewardRows()
    {
        foreach (var (row, type, g) in Crafts())
            yield return SummonRules.Reward(CraftRewardBase + row, 0, 0, 0, 2, ItemId(type, g), 1);
    }

    /// <summary>The piece's picture, which its item shows too (so a shield item looks like a shield).</summary>
    private static string SpriteKey(Kind kind, int grade) => "icon_" + kind.Art + "_" + Number(grade);

    private static Kind KindOf(int type) =>
        Kinds.FirstOrDefault(k => k.Type == type) ?? throw new ArgumentOutOfRangeException(nameof(type), type, "no grades past ten");

    private static string NameKey(int id) => "text_key_equipment_name_" + Number(id);

    private static string ItemKey(int id) => "text_key_item_" + Number(ItemBase + id);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
