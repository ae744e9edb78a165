namespace Game.Tests.Data;

/// <summary>
/// The supply graph of a new player: starting from the wallet's initial amounts and the refills the day
/// rollover honours, every source opens once what it costs is obtainable (a mode once its ticket is, a product
/// once its price is, a summon tab once its ruby is, a reward once anything that grants it is open), until
/// nothing more opens. Whatever the game spends or requires that stays out of reach fails the check, named by
/// currency or by row. Real money is no source: everything must be earnable by playing.
/// </summary>
internal static partial class DesignReferenceCheck
{
    /// <summary>Currencies the game's screens spend by code, beside the cost columns of the tables.</summary>
    private static readonly (int Currency, string SpentBy)[] CodeSpends =
    [
        (2, "summons of every tab"),
        (15, "ability rolls (grade I)"), (16, "ability rolls (grade II)"), (17, "ability rolls (grade III)"),
        (18, "ability rolls (grade IV)"), (19, "ability rolls (grade V)"), (20, "ability rolls (grade VI)"), (69, "ability rolls (grade VII)"),
        (21, "card engraving and the world tree"), (68, "the ancient special summons"), (79, "equipment training"),
        (92, "hidden card skills and the unified world tree"), (94, "equipment-costume draws"), (95, "the equipment-costume trade"),
        (96, "equipment-costume upgrades"), (98, "wing promotion sub stats"), (125, "badge hidden options"),
        (6, "the guild tower's key"), (93, "the equipment-costume tower's key"), (36, "boss suppression"),
        (71, "talent points of the character tree"), (72, "talent points of the equipment tree"), (73, "talent points of the skill tree"),
    ];

    /// <summary>Each mode's entry ticket; a mode opens as a source once its ticket is obtainable.</summary>
    private static readonly Dictionary<(GT_StageType Type, int SubType), int> ModeTickets = new()
    {
        [(GT_StageType.Dungeon, 1)] = 9, [(GT_StageType.Dungeon, 2)] = 10, [(GT_StageType.Dungeon, 3)] = 12,
        [(GT_StageType.Dungeon, 4)] = 80, [(GT_StageType.Dungeon, 5)] = 126, [(GT_StageType.Dungeon, 6)] = 133,
        [(GT_StageType.Challenge, 1)] = 8, [(GT_StageType.Challenge, 2)] = 31, [(GT_StageType.Challenge, 3)] = 39,
        [(GT_StageType.Challenge, 4)] = 67, [(GT_StageType.Challenge, 5)] = 86, [(GT_StageType.Challenge, 6)] = 97,
        [(GT_StageType.Arena, 0)] = 7, [(GT_StageType.DemensionDungeon, 0)] = 41,
        // Only the first two towers have a key; the others cannot be entered.
        [(GT_StageType.TowerOfTest, 0)] = 6, [(GT_StageType.TowerOfTest, 1)] = 93,
        [(GT_StageType.WorldBoss, 1)] = 107, [(GT_StageType.WorldBoss, 2)] = 36,
    };

    /// <summary>The tickets the day rollover tops up (daily refill type 2); the weekly refill tops up only 107.</summary>
    internal static readonly int[] DailyRefills = [6, 7, 8, 9, 10, 12, 41, 67, 80, 86, 93, 97, 126, 133];

    // Real money, and the mileage only real money pays, are no source; adverts are free to watch.
    private const int Cash = 25, Mileage = 26, Advert = 27, DemensionReward = 42;

    /// <summary>What the code grants by itself, each once its condition is obtainable.</summary>
    private static IEnumerable<int> CodeGrants(SupplyState s)
    {
        // Watching an advert needs nothing.
        yield return Advert;
        // The talent screen turns each tree's souls into its points.
        foreach (var (soul, point) in new[] { (71, 74), (72, 75), (73, 76) })
            if (s.Currencies.Contains(soul)) yield return point;
        // Dismantling the highest-grade badges pays world-boss souls.
        if (s.Rows.Any(r => r.Table == GT_DataTable.CharacterBadge && s.BadgeGrade6.Contains(r.Id))) yield return 125;
        // Selling spare equipment costumes pays the equipment-costume reward.
        if (s.Rows.Any(r => r.Table == GT_DataTable.CharacterEquipmentCostume)) yield return 94;
    }

    internal sealed class SupplyState
    {
        public HashSet<int> Currencies { get; } = new();
        public HashSet<int> Rewards { get; } = new();
        public HashSet<(GT_DataTable Table, int Id)> Rows { get; } = new();
        /// <summary>The rows some open reward grants as an item, not only reached by synthesis.</summary>
        public HashSet<(GT_DataTable Table, int Id)> Granted { get; } = new();
        public HashSet<int> BadgeGrade6 { get; } = new();
        public Dictionary<int, string> CurrencySource { get; } = new();
    }

    public static SupplyState BuildSupply(G_GlobalDataMGR mgr)
    {
        var s = new SupplyState();
        foreach (var b in Rows<G_CharacterBadgeData>(mgr, GT_DataTable.CharacterBadge)) if ((int)b.a_eGrade >= 6) s.BadgeGrade6.Add(b.a_iID);
        var currencies = Rows<G_CurrencyDataClass>(mgr, GT_DataTable.Currency).ToList();
        bool changed = true;
        void Currency(int id, string source)
        {
            if (id > 0 && s.Currencies.Add(id)) { s.CurrencySource[id] = source; changed = true; }
        }
        void Reward(int id)
        {
            if (id == 0 || !s.Rewards.Add(id)) return;
            changed = true;
            foreach (var row in G_RewardDataClass.GetAllRewardList(id) ?? [])
            {
                if (row.a_iType == G_RewardDataClass.m_iTypeCurrency) Currency(row.a_iValue, $"reward {id}");
                else if (G_ItemDataClass.GetItem(row.a_iValue) is { } item) Item(item);
            }
        }
        void Item(G_ItemDataClass item)
        {
            var kind = (GT_ItemType)item.a_iType;
            var table = kind switch
            {
                GT_ItemType.Badge => GT_DataTable.CharacterBadge,
                GT_ItemType.Costume => GT_DataTable.CharacterCostume,
                _ => G_ItemDataClass.GetTableOfType(kind),
            };
            if (table is not { } t) return;
            s.Granted.Add((t, item.a_iValue));
            if (s.Rows.Add((t, item.a_iValue))) changed = true;
        }
        bool Has(int currency) => currency != 0 && s.Currencies.Contains(currency);
        void Drops(int group, string source)
        {
            foreach (var drop in G_FieldRewardDataClass.GetRewardList(group) ?? [])
            {
                if (DropCurrency.TryGetValue(drop.a_eType, out int c)) Currency(c, source);
                else if (DropRewardKinds.Contains(drop.a_eType)) Reward(drop.a_iRewardID);
            }
        }

        foreach (var c in currencies.Where(c => c.a_iInitAmount > 0)) Currency(c.a_iID, "starting amount");
        foreach (var c in currencies.Where(c => c.a_iRefillType == 2 && DailyRefills.Contains(c.a_iID) && c.a_iRefillAmount > 0)) Currency(c.a_iID, "daily refill");
        foreach (var c in currencies.Where(c => c.a_iRefillType == 3 && c.a_iID == 107 && c.a_iRefillAmount > 0)) Currency(c.a_iID, "weekly refill");
        // Missions and attendance days are open to every player.
        foreach (var m in Rows<G_MissionData>(mgr, GT_DataTable.Mission)) { Reward(m.a_iRewardID); Reward(m.a_iGlobalRewardID); }
        foreach (var a in Rows<G_AttendanceDataClass>(mgr, GT_DataTable.Attendance)) Reward(a.a_iRewardID);
        var smithyProducts = Rows<G_CharacterSmithyData>(mgr, GT_DataTable.CharacterSmithy).Where(r => r.a_iShopID != 0)
            .GroupBy(r => r.a_iShopID).ToDictionary(g => g.Key, g => g.First());
        var equipment = Rows<G_CharacterEquipmentData>(mgr, GT_DataTable.CharacterEquipment).ToList();
        var equipmentByGrade = new Dictionary<(GT_EquipmentType, int), int>();
        foreach (var e in equipment) equipmentByGrade.TryAdd((e.a_eType, e.a_iGrade), e.a_iID);
        // A craft from spare equipment or pet copies (material -1 or -3) needs that item granted by some reward:
        // synthesis alone is no source of spares, as it takes five copies of the grade below for each one.
        bool HasSpareMaterial(G_CharacterSmithyData smithy) => !NeedsSpares(smithy) || SpareRow(smithy) is { } row && s.Granted.Contains(row);
        var freePassSteps = Rows<G_ShopPassProductData>(mgr, GT_DataTable.ShopPassProduct).Where(p => p.a_iType == 0).ToList();

        while (changed)
        {
            changed = false;
            foreach (var content in Rows<G_FieldContentsDataClass>(mgr, GT_DataTable.FieldContents))
            {
                bool open = content.a_eType == GT_StageType.Normal
                    || (ModeTickets.TryGetValue((content.a_eType, content.a_iSubType), out int ticket) && Has(ticket));
                if (!open) continue;
                string source = $"{content.a_eType} {content.a_iID}";
                // The towers and the boss suppressions roll their rewards from the reward table; the others drop.
                if (RollsRewardTable(content))
                {
                    Reward(content.a_iNormalReward);
                    Reward(content.a_iClearReward);
                }
                else
                {
                    Drops(content.a_iNormalReward, source);
                    Drops(content.a_iClearReward, source);
                }
            }
            foreach (var p in freePassSteps) Reward(p.a_iRewardID);
            foreach (var p in Rows<G_ShopProductData>(mgr, GT_DataTable.Shop))
                if ((int)p.a_eCostType != Cash && (p.a_iCostAmount == 0 || Has((int)p.a_eCostType)) && !smithyProducts.ContainsKey(p.a_iID))
                    Reward(p.a_iRewardID);
            // A smithy product is made of the smithy row's price and materials.
            foreach (var (productId, smithy) in smithyProducts)
                if ((smithy.a_iCostAmount == 0 || Has(smithy.a_iCostType)) && smithy.a_arrayMatType.All(m => m <= 0 || Has(m)) && HasSpareMaterial(smithy)
                    && mgr.GetData<G_ShopProductData>(GT_DataTable.Shop, productId) is { } made)
                    Reward(made.a_iRewardID);
            // Synthesis: five spares of a grade make one of the next grade of the same kind, up to 24 (the necklace 30).
            foreach (var e in equipment)
                if (s.Rows.Contains((GT_DataTable.CharacterEquipment, e.a_iID)) && e.a_iGrade < G_EquipmentGrowthPath.LastSynthesisGrade(e.a_eType)
                    && equipmentByGrade.TryGetValue((e.a_eType, e.a_iGrade + 1), out int next) && s.Rows.Add((GT_DataTable.CharacterEquipment, next)))
                    changed = true;
            if (Has(2))
                foreach (var summon in Rows<G_ShopSummonData>(mgr, GT_DataTable.ShopSummon)) { Reward(summon.a_iRewardID); Reward(summon.a_iLvUpRewardID); }
            foreach (var c in currencies.Where(c => Has(c.a_iID))) Reward(c.a_iGachaRewardID);
            // The score ranks pay their currencies once their mode is open.
            if (Has(8)) foreach (var r in Rows<G_DragonNestRankRewardData>(mgr, GT_DataTable.RewardDragonNestRank)) Currency((int)r.a_eCurrencyType, "dragon nest rank");
            if (Has(41)) foreach (var r in Rows<G_GuildDungeonRankRewardData>(mgr, GT_DataTable.RewardGuildDungeonRank)) Currency((int)r.a_eCurrencyType, "dimension tier");
            if (Has(67)) foreach (var r in Rows<G_AncientDungeonRankRewardData>(mgr, GT_DataTable.RewardAncientDungeonRank)) Currency((int)r.a_eCurrencyType, "ancient dungeon rank");
            if (Has(97)) foreach (var r in Rows<G_FloatingIslandRankRewardData>(mgr, GT_DataTable.RewardFloatingIslandRank)) Currency((int)r.a_eCurrencyType, "floating island rank");
            if (Has(86))
                foreach (var r in Rows<G_SpiritMazeRankRewardData>(mgr, GT_DataTable.RewardSpiritMazeRank))
                    foreach (var c in new[] { r.a_eCurrencyType1, r.a_eCurrencyType2, r.a_eCurrencyType3, r.a_eCurrencyType4 }) Currency((int)c, "spirit maze rank");
            if (Has(107))
                foreach (var r in Rows<G_WorldBossRankRewardData>(mgr, GT_DataTable.RewardWorldBossRank))
                    foreach (var c in new[] { r.a_eCurrencyType1, r.a_eCurrencyType2 }) Currency((int)c, "world boss rank");
            // Relic merges pay once relics come in; the ability craft levels once the first magic stone does.
            if (s.Rows.Any(r => r.Table == GT_DataTable.CharacterRelic))
                foreach (var r in Rows<G_CharacterRelicGradeData>(mgr, GT_DataTable.CharacterRelicGrade)) Reward(r.a_iMergeRewardID);
            if (Has(15))
                foreach (var r in Rows<G_CharacterAbilityCraftData>(mgr, GT_DataTable.CharacterAbilityCraft)) { Reward(r.a_iRewardID); Reward(r.a_iLevelUpRewardID); }
            // Costumes and equipment costumes can be bought outright where they name a price.
            foreach (var c in Rows<G_CharacterCostumeData>(mgr, GT_DataTable.CharacterCostume))
                if (c.a_iBuyCost > 0 && Has((int)c.a_eBuyCurrencyType) && s.Rows.Add((GT_DataTable.CharacterCostume, c.a_iID))) changed = true;
            foreach (var c in Rows<G_CharacterEquipmentCostumeData>(mgr, GT_DataTable.CharacterEquipmentCostume))
                if (c.a_iBuyCost > 0 && Has(c.a_iBuyCurrencyType) && s.Rows.Add((GT_DataTable.CharacterEquipmentCostume, c.a_iID))) changed = true;
            foreach (int c in CodeGrants(s).ToList()) Currency(c, "granted by the game");
            // A new player wears the first costume; the quest line's clear grants another.
            foreach (int costume in new[] { G_Constant.m_iFirstCostumeID, G_Constant.m_iCostumeID_QusetClearReward })
                if (s.Rows.Add((GT_DataTable.CharacterCostume, costume))) changed = true;
        }
        return s;
    }

    private static bool NeedsSpares(G_CharacterSmithyData smithy) => smithy.a_arrayMatType.Any(m => m is -1 or -3);

    /// <summary>The row of the smithy row's spare item, or none when the item or its kind's table is missing.</summary>
    private static (GT_DataTable Table, int Id)? SpareRow(G_CharacterSmithyData smithy) =>
        G_ItemDataClass.GetItem(smithy.a_iSubType1) is { } item && G_ItemDataClass.GetTableOfType((GT_ItemType)item.a_iType) is { } table
            ? (table, item.a_iValue)
            : null;

    /// <summary>Every currency the tables or the code spend, with where.</summary>
    private static IEnumerable<(int Currency, string SpentBy)> Spends(G_GlobalDataMGR mgr)
    {
        foreach (var spend in CodeSpends) yield return spend;
        foreach (var (type, sub) in ModeTickets.Keys) yield return (ModeTickets[(type, sub)], $"the entry of {type} {sub}");
        foreach (var r in Rows<G_ShopProductData>(mgr, GT_DataTable.Shop))
            if ((int)r.a_eCostType is not (0 or Cash or Mileage or Advert) && r.a_iCostAmount > 0) yield return ((int)r.a_eCostType, $"product {r.a_iID}");
        foreach (var r in Rows<G_CharacterStatData>(mgr, GT_DataTable.CharacterStat)) yield return ((int)r.a_eCostType, $"stat {r.a_iID}");
        foreach (var r in Rows<G_CharacterTalentData>(mgr, GT_DataTable.CharacterTalent)) yield return ((int)r.a_eCostType, $"talent {r.a_iID}");
        foreach (var r in Rows<G_CharacterEvilResistanceData>(mgr, GT_DataTable.CharacterEvileResistance)) yield return ((int)r.a_eCostType, $"evil resistance {r.a_iID}");
        foreach (var r in Rows<G_CharacterAwakeningData>(mgr, GT_DataTable.CharacterAwakening)) yield return ((int)r.a_eCostType, $"awakening {r.a_iID}");
        foreach (var r in Rows<G_CharacterEquipmentCostumeData>(mgr, GT_DataTable.CharacterEquipmentCostume)) yield return (r.a_iBuyCurrencyType, $"equipment costume {r.a_iID}");
        foreach (var r in Rows<G_CharacterSmithyData>(mgr, GT_DataTable.CharacterSmithy))
        {
            yield return (r.a_iCostType, $"smithy {r.a_iID}");
            // Negative materials are spare equipment (-1) or pet (-3) copies, not currencies.
            foreach (int m in r.a_arrayMatType) if (m > 0) yield return (m, $"smithy {r.a_iID}");
        }
        foreach (var r in Rows<G_EventData>(mgr, GT_DataTable.Event)) yield return ((int)r.a_eCostCurrencyType, $"event {r.a_iID}");
    }

    /// <summary>The rows that a screen shows as obtainable: each needs a way in.</summary>
    private static readonly GT_DataTable[] RequiredRows =
    [
        GT_DataTable.CharacterEquipment, GT_DataTable.CharacterJinny, GT_DataTable.CharacterWing, GT_DataTable.CharacterBadge,
        GT_DataTable.SkillCard, GT_DataTable.CharacterRelic, GT_DataTable.CharacterPet, GT_DataTable.CharacterCostume,
        GT_DataTable.CharacterEquipmentCostume,
    ];

    /// <summary>The first source found for each obtainable currency, for the summary.</summary>
    private static readonly List<string> Sources = new();

    private static void CheckSupply(G_GlobalDataMGR mgr, List<string> failures)
    {
        Sources.Clear();
        // The dimension result pays the dimension reward by the tier row's count, whatever currency the row names.
        foreach (var r in Rows<G_GuildDungeonRankRewardData>(mgr, GT_DataTable.RewardGuildDungeonRank))
            if ((int)r.a_eCurrencyType != DemensionReward)
                failures.Add($"Dimension tier {r.a_iID}: names currency {(int)r.a_eCurrencyType}, but the dimension result pays {DemensionReward}");
        // A refill the rollover never performs misleads whoever reads the sheet (and any screen that shows it).
        foreach (var c in Rows<G_CurrencyDataClass>(mgr, GT_DataTable.Currency).OrderBy(c => c.a_iID))
            if ((c.a_iRefillType == 2 && !DailyRefills.Contains(c.a_iID)) || (c.a_iRefillType == 3 && c.a_iID != 107))
                failures.Add($"Currency {c.a_iID}: refill type {c.a_iRefillType}, which the day rollover never tops up");
        var s = BuildSupply(mgr);
        foreach (var group in Spends(mgr).Where(x => x.Currency is not (0 or Cash or Mileage or Advert) && !s.Currencies.Contains(x.Currency))
                     .GroupBy(x => x.Currency).OrderBy(g => g.Key))
            failures.Add($"Currency {group.Key}: spent by {group.First().SpentBy} but never obtainable");
        foreach (var smithy in Rows<G_CharacterSmithyData>(mgr, GT_DataTable.CharacterSmithy).Where(NeedsSpares).OrderBy(r => r.a_iID))
            if (SpareRow(smithy) is not { } row || !s.Granted.Contains(row))
                failures.Add($"Smithy {smithy.a_iID}: its spare item {smithy.a_iSubType1} is granted by nothing");
        foreach (var (currency, source) in s.CurrencySource.OrderBy(p => p.Key))
            Sources.Add($"{currency}: {source}");
        foreach (var table in RequiredRows)
            foreach (int id in mgr.GetTableData(table)?.GetTable().Keys.Order() ?? Enumerable.Empty<int>())
                if (!s.Rows.Contains((table, id)) && !IsRelicGrowthRow(mgr, table, id)) failures.Add($"{table} {id}: never obtainable");
    }

    // The relic growth row is no relic anyone owns: the total relic level drives it, and no screen lists it.
    private static bool IsRelicGrowthRow(G_GlobalDataMGR mgr, GT_DataTable table, int id) =>
        table == GT_DataTable.CharacterRelic && mgr.GetData<G_CharacterRelicData>(GT_DataTable.CharacterRelic, id) is { a_iGroup: 0 };
}
