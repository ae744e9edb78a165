/*
 * Walks the rows of the loaded design tables and adds one line to the caller's failures list for
 * each reference that leads nowhere, so a single run reports all of them instead of stopping at
 * the first. The checks take the loaded manager, but many lookups, such as rewards, items and
 * skill levels, go through static methods of the row classes, so the load must be complete before
 * they run. NeedReward and NeedRow carry the common rule that an ID of 0 means no reference;
 * checks that have to be stricter do their own lookup. No check reads what another one found, and
 * CheckSkills also runs the world tree and template checks.
 */
using System.Reflection;

namespace Game.Tests.Data;

/// <summary>
/// The references outside the stage ladder: every reward that a product, mission, attendance day, rank, summon
/// level, pass step, ability craft, relic merge or currency names, and the currencies of the score ranks; products, missions and events named by other
/// rows; items and the row of their kind; skills with their level and shape rows, cards with their skills; equipment effect groups; summon draws of the tab's own kind; the
/// text keys that rows name; and the reward, mission and product IDs that the game's constants name.
/// </summary>
internal static partial class DesignReferenceCheck
{
    /// <summary>
    /// Rewards are looked up by reward ID through the static reward index, not by row key, which is
    /// why no manager is passed. A null list is what counts as missing; where and column serve the
    /// message only.
    /// </summary>
    private static void NeedReward(string where, string column, int rewardId, List<string> failures)
    {
        if (rewardId != 0 && G_RewardDataClass.GetAllRewardList(rewardId) is null)
            failures.Add($"{where}: {column} names reward {rewardId}, which has no rows");
    }

    /// <summary>
    /// Looks for the ID among the keys of the slot's table. A table that is not there makes the
    /// comparison null, which differs from true, so a non-zero ID is then reported instead of
    /// throwing.
    /// </summary>
    private static void NeedRow(G_GlobalDataMGR mgr, GT_DataTable slot, string where, string what, int id, List<string> failures)
    {
        if (id != 0 && mgr.GetTableData(slot)?.GetTable().ContainsKey(id) != true)
            failures.Add($"{where}: names {what} {id}, which has no row");
    }

    /// <summary>
    /// Covers the columns that hold a reward ID, where 0 passes as no reward. Product rewards are
    /// looked at again in CheckShopAndMissions, which does not let 0 pass for a listed product.
    /// </summary>
    private static void CheckContentRewards(G_GlobalDataMGR mgr, List<string> failures)
    {
        foreach (var row in Rows<G_ShopProductData>(mgr, GT_DataTable.Shop)) NeedReward($"Product {row.a_iID}", "REWARD_ID", row.a_iRewardID, failures);
        foreach (var row in Rows<G_MissionData>(mgr, GT_DataTable.Mission))
        {
            // Which of the two the game reads depends on the connection, so both must resolve.
            NeedReward($"Mission {row.a_iID}", "GLOBAL_REWARD_ID", row.a_iGlobalRewardID, failures);
            NeedReward($"Mission {row.a_iID}", "REWARD_ID", row.a_iRewardID, failures);
        }
        foreach (var row in Rows<G_AttendanceDataClass>(mgr, GT_DataTable.Attendance)) NeedReward($"Attendance {row.a_iID}", "REWARD_ID", row.a_iRewardID, failures);
        foreach (var row in Rows<G_RankRewardData>(mgr, GT_DataTable.RewardRank)) NeedReward($"Rank reward {row.a_iID}", "REWARD_ID", row.a_iRewardID, failures);
        foreach (var row in Rows<G_ShopSummonData>(mgr, GT_DataTable.ShopSummon))
        {
            NeedReward($"Summon {row.a_iID}", "REWARD_ID", row.a_iRewardID, failures);
            NeedReward($"Summon {row.a_iID}", "LV_UP_REWARD_ID", row.a_iLvUpRewardID, failures);
        }
        foreach (var row in Rows<G_ShopPassProductData>(mgr, GT_DataTable.ShopPassProduct)) NeedReward($"Pass step {row.a_iID}", "REWARD_ID", row.a_iRewardID, failures);
        foreach (var row in Rows<G_CharacterAbilityCraftData>(mgr, GT_DataTable.CharacterAbilityCraft))
        {
            NeedReward($"Ability craft {row.a_iID}", "REWARD_ID", row.a_iRewardID, failures);
            NeedReward($"Ability craft {row.a_iID}", "LEVELUP_REWARD_ID", row.a_iLevelUpRewardID, failures);
        }
        foreach (var row in Rows<G_CharacterRelicGradeData>(mgr, GT_DataTable.CharacterRelicGrade)) NeedReward($"Relic grade {row.a_iID}", "MERGE_REWARD_ID", row.a_iMergeRewardID, failures);
        foreach (var row in Rows<G_CurrencyDataClass>(mgr, GT_DataTable.Currency)) NeedReward($"Currency {row.a_iID}", "CACHA_REWARD_ID", row.a_iGachaRewardID, failures);

        // The score ranks grant currencies directly.
        var ranked = Rows<G_DragonNestRankRewardData>(mgr, GT_DataTable.RewardDragonNestRank).Select(r => ("Dragon nest rank", r.a_iID, r.a_eCurrencyType))
            .Concat(Rows<G_GuildDungeonRankRewardData>(mgr, GT_DataTable.RewardGuildDungeonRank).Select(r => ("Guild dungeon rank", r.a_iID, r.a_eCurrencyType)))
            .Concat(Rows<G_AncientDungeonRankRewardData>(mgr, GT_DataTable.RewardAncientDungeonRank).Select(r => ("Ancient dungeon rank", r.a_iID, r.a_eCurrencyType)))
            .Concat(Rows<G_FloatingIslandRankRewardData>(mgr, GT_DataTable.RewardFloatingIslandRank).Select(r => ("Floating island rank", r.a_iID, r.a_eCurrencyType)))
            .Concat(Rows<G_SpiritMazeRankRewardData>(mgr, GT_DataTable.RewardSpiritMazeRank).SelectMany(r => new[] { r.a_eCurrencyType1, r.a_eCurrencyType2, r.a_eCurrencyType3, r.a_eCurrencyType4 }
                .Select(c => ("Spirit maze rank", r.a_iID, c))))
            .Concat(Rows<G_WorldBossRankRewardData>(mgr, GT_DataTable.RewardWorldBossRank).SelectMany(r => new[] { r.a_eCurrencyType1, r.a_eCurrencyType2 }
                .Select(c => ("World boss rank", r.a_iID, c))));
        // Each currency column has become its own entry by now, so a spirit maze row comes by four
        // times and a world boss row twice. Two bad columns of one row give two lines with the
        // same table and ID.
        foreach (var (table, id, currency) in ranked)
            if (currency != 0 && mgr.GetData<G_CurrencyDataClass>(GT_DataTable.Currency, (int)currency) is null)
                failures.Add($"{table} {id}: names currency {(int)currency}, which has no row");
    }

    /// <summary>
    /// Follows the links between products, missions, events, passes and the smithy. Most are row
    /// keys and go through NeedRow; stages, pass steps and reward contents are found in other ways
    /// and have their own tests.
    /// </summary>
    private static void CheckShopAndMissions(G_GlobalDataMGR mgr, List<string> failures)
    {
        foreach (var row in Rows<G_ShopProductData>(mgr, GT_DataTable.Shop))
        {
            NeedRow(mgr, GT_DataTable.Shop, $"Product {row.a_iID}", "required product", row.a_iReqProductID, failures);
            NeedRow(mgr, GT_DataTable.Mission, $"Product {row.a_iID}", "required mission", row.a_iReqMissionID, failures);
            // A stage is resolved through the field contents lookup, which returns a tuple; its
            // vData is null when no content row covers the stage.
            if (row.a_iReqStageID != 0 && G_FieldContentsDataClass.GetFieldStageData(row.a_iReqStageID).vData is null)
                failures.Add($"Product {row.a_iID}: names required stage {row.a_iReqStageID}, which has no content row");
            // A product a shop lists sells its rewards; without any its price buys nothing.
            bool listed = row.a_eType is >= GT_ShopTabType.NormalPackage and <= GT_ShopTabType.Mileage or GT_ShopTabType.EventShop;
            // Unlike NeedReward this also looks up an ID of 0, because a listed product without a
            // reward is an error here and not an empty column. A listed product with a dead
            // non-zero ID fails the check in CheckContentRewards as well.
            if (listed && G_RewardDataClass.GetAllRewardList(row.a_iRewardID) is null)
                failures.Add($"Product {row.a_iID}: listed on tab {(int)row.a_eType} with REWARD_ID {row.a_iRewardID}, which grants nothing");
        }
        foreach (var row in Rows<G_MissionData>(mgr, GT_DataTable.Mission))
        {
            NeedRow(mgr, GT_DataTable.Mission, $"Mission {row.a_iID}", "required mission", row.a_iReqMissionID, failures);
            NeedRow(mgr, GT_DataTable.Event, $"Mission {row.a_iID}", "event", row.a_iEventID, failures);
        }
        foreach (var row in Rows<G_EventData>(mgr, GT_DataTable.Event))
            NeedRow(mgr, GT_DataTable.Shop, $"Event {row.a_iID}", "product", row.a_iShopProductID, failures);
        // A pass points to its steps by their group column, not by their row key, so the group IDs
        // are gathered once and NeedRow cannot be used.
        var passGroups = Rows<G_ShopPassProductData>(mgr, GT_DataTable.ShopPassProduct).Select(p => p.a_iGroupID).ToHashSet();
        foreach (var row in Rows<G_ShopPassData>(mgr, GT_DataTable.ShopPass))
        {
            NeedRow(mgr, GT_DataTable.Shop, $"Pass {row.a_iID}", "product", row.a_iProductID, failures);
            // Only a limited product counts as bought once its purchase is made.
            if (mgr.GetData<G_ShopProductData>(GT_DataTable.Shop, row.a_iProductID) is { a_iLimitType: 0 } product)
                failures.Add($"Pass {row.a_iID}: product {product.a_iID} has no limit type, so the pass never counts as bought");
            NeedRow(mgr, GT_DataTable.ShopPassTabGroup, $"Pass {row.a_iID}", "tab group", row.a_iTabGroup, failures);
            // No exception is made for 0: a pass has to lead to a group that at least one step row
            // carries.
            if (!passGroups.Contains(row.a_iProductGroupID)) failures.Add($"Pass {row.a_iID}: product group {row.a_iProductGroupID} has no steps");
        }
        foreach (var row in Rows<G_CharacterSmithyData>(mgr, GT_DataTable.CharacterSmithy))
        {
            // A smithy row with shop ID 0 names no product and is left alone.
            if (row.a_iShopID == 0) continue;
            // The count pattern below does not match a null list, so a product whose reward has no
            // rows is not reported here; NeedReward does that for a non-zero reward ID. A reward
            // of two entries is reported with its count.
            var product = mgr.GetData<G_ShopProductData>(GT_DataTable.Shop, row.a_iShopID);
            if (product is null) failures.Add($"Smithy {row.a_iID}: names product {row.a_iShopID}, which has no row");
            // The smithy shows and grants the one thing it makes.
            else if (G_RewardDataClass.GetAllRewardList(product.a_iRewardID) is { Count: not 1 } list)
                failures.Add($"Smithy {row.a_iID}: product {row.a_iShopID} grants {list.Count} entries, not one");
        }
    }

    /// <summary>
    /// Checks both directions: each item must lead to a row of its kind, and then each row of the
    /// kinds listed at the end must be reachable from an item.
    /// </summary>
    private static void CheckItems(G_GlobalDataMGR mgr, List<string> failures)
    {
        foreach (var item in Rows<G_ItemDataClass>(mgr, GT_DataTable.Item))
        {
            var kind = (GT_ItemType)item.a_iType;
            // Badges get their table here and the other kinds from GetTableOfType. A null slot
            // means the kind has no table, which is accepted for runes and costumes only; any
            // other type number ends up in the last branch as no item kind.
            var slot = kind == GT_ItemType.Badge ? GT_DataTable.CharacterBadge : G_ItemDataClass.GetTableOfType(kind);
            if (slot is { } table)
            {
                // VALUE is the key of the row in the kind's own table. It is looked up even when
                // it is 0, since an item of such a kind is nothing without its row.
                if (mgr.GetTableData(table)?.GetTable().ContainsKey(item.a_iValue) != true)
                    failures.Add($"Item {item.a_iItemID}: a {kind} whose VALUE {item.a_iValue} has no {table} row");
            }
            else if (kind is not (GT_ItemType.Rune or GT_ItemType.Costume))
            {
                failures.Add($"Item {item.a_iItemID}: type {item.a_iType} is no item kind");
            }
        }
        // Every row of these kinds can be granted, which goes through an item.
        var granted = Rows<G_ItemDataClass>(mgr, GT_DataTable.Item).Select(i => ((GT_ItemType)i.a_iType, i.a_iValue)).ToHashSet();
        // Pairs of kind and ID are compared because the tables number their rows separately: an
        // item for card 5 says nothing about wing 5. Keys are sorted so that the report keeps the
        // same order from run to run, and a table that is not there adds no rows.
        foreach (var (kind, slot) in new[] { (GT_ItemType.Jinny, GT_DataTable.CharacterJinny), (GT_ItemType.Wing, GT_DataTable.CharacterWing),
                     (GT_ItemType.Relic, GT_DataTable.CharacterRelic), (GT_ItemType.Badge, GT_DataTable.CharacterBadge),
                     (GT_ItemType.Equipment, GT_DataTable.CharacterEquipment), (GT_ItemType.Card, GT_DataTable.SkillCard) })
            foreach (int id in mgr.GetTableData(slot)?.GetTable().Keys.Order() ?? Enumerable.Empty<int>())
                if (!granted.Contains((kind, id))) failures.Add($"{slot} {id}: no item grants it");
    }

    /// <summary>
    /// Skills and level rows are checked against each other from both sides, since either can be
    /// left behind when the other is removed.
    /// </summary>
    private static void CheckSkills(G_GlobalDataMGR mgr, List<string> failures)
    {
        foreach (var skill in Rows<G_SkillDataClass>(mgr, GT_DataTable.Skill))
        {
            // The lookup goes by skill ID through the static level data, not by the level row's
            // own key, so NeedRow does not fit.
            if (G_SkillLevelDataClass.GetSkillLevelData(skill.a_iID) is null) failures.Add($"Skill {skill.a_iID}: no skill level row");
            NeedRow(mgr, GT_DataTable.SkillShape, $"Skill {skill.a_iID}", "shape", skill.a_iShapeID, failures);
        }
        foreach (var level in Rows<G_SkillLevelDataClass>(mgr, GT_DataTable.SkillLevel))
        {
            // An ID of 0 in the buff or debuff column passes, so a level row that applies neither
            // needs no row in those tables.
            NeedRow(mgr, GT_DataTable.Skill, $"Skill level {level.a_iID}", "skill", level.a_iSkillID, failures);
            NeedRow(mgr, GT_DataTable.SkillBuff, $"Skill level {level.a_iID}", "buff", level.a_iBuffID, failures);
            NeedRow(mgr, GT_DataTable.SkillDebuff, $"Skill level {level.a_iID}", "debuff", level.a_iDebuffID, failures);
        }
        foreach (var card in Rows<G_SkillCardDataClass>(mgr, GT_DataTable.SkillCard))
        {
            // Entries of 0 in the skill array are passed over, so a card may fill fewer slots than
            // the array has.
            foreach (int id in card.a_arraySkillIDs) NeedRow(mgr, GT_DataTable.Skill, $"Card {card.a_iID}", "skill", id, failures);
            NeedRow(mgr, GT_DataTable.Skill, $"Card {card.a_iID}", "hidden skill", card.a_iHiddenSkillID, failures);
            CheckMainWorldTree(card, failures);
        }
        CheckSkillTemplates(mgr, failures);
    }

    /// <summary>
    /// A very-high card's main world tree (the last) shows the card's element in its icon, so it must raise that
    /// element's skill power; the tree before it holds the next element's.
    /// </summary>
    private static void CheckMainWorldTree(G_SkillCardDataClass card, List<string> failures)
    {
        // Cards of other grades, and cards whose element lies outside Fire to Void, have no rule
        // to keep here.
        if (card.a_eGrade != GT_SkillGrade.VeryHigh || card.a_eElement is < GT_Element.Fire or > GT_Element.Void) return;
        var trees = card.a_arrayWorldTreeStatType;
        // The distance from Fire is added to FireSkillPower: Fire itself gives 0 and
        // FireSkillPower, the next element gives the member after it. This needs the skill power
        // members to stand in the same order as the elements, so a change to either enum has to
        // keep them in step.
        var own = GT_SkillWorldTreeStatType.FireSkillPower + (card.a_eElement - GT_Element.Fire);
        // The length is tested first, because taking the last entry of an empty array would throw;
        // a card without trees is reported as raising nothing.
        if (trees.Length == 0 || trees[^1] != own)
            failures.Add($"Card {card.a_iID}: its main world tree raises {(trees.Length == 0 ? "nothing" : trees[^1])}, not its element's {own}");
    }

    /// <summary>Every effect, range and summon id a shape names has its template; shoot skills fly; detectors detect.</summary>
    private static void CheckSkillTemplates(G_GlobalDataMGR mgr, List<string> failures)
    {
        // Registration comes before the first lookup, because HasTemplate and Load below ask for
        // templates by path.
        Game.Battle.G_SkillTemplates.Register();
        // Null, an empty string and the exact word none all stand for no template.
        static bool Skip(string? id) => string.IsNullOrEmpty(id) || id == "none";
        void NeedTemplate(string where, string folder, string? id)
        {
            // Folder and ID are joined as they are, with no separator put between them. An ID that
            // names nothing passes.
            if (!Skip(id) && !Resources.HasTemplate(folder + id)) failures.Add($"{where}: no template '{folder}{id}'");
        }
        foreach (var shape in Rows<G_SkillShapeDataCalss>(mgr, GT_DataTable.SkillShape))
        {
            string where = $"Skill shape {shape.a_iID}";
            NeedTemplate(where, Game.Battle.G_SkillBase.m_strUseFXPath, shape.a_strUseFxID);
            NeedTemplate(where, Game.Battle.G_SkillBase.m_strHitFXPath, shape.a_strHitFxID);
            NeedTemplate(where, Game.Battle.G_SkillBase.m_strShootFXPath, shape.a_strShootFxID);
            NeedTemplate(where, Game.Battle.G_GameFieldMGR.m_strSummonFXPath, shape.a_strSummonFxID);
            // Stricter than the effects above: a skipped ID only saves the load and leaves range
            // null, so a shape without a detector is reported, just like one whose template is
            // unknown or lacks the detector component.
            var range = Skip(shape.a_strRangeDetectorID) ? null : Resources.Load<GameObject>(Game.Battle.G_SkillBase.m_strRangePath + shape.a_strRangeDetectorID);
            if (range?.GetComponent<Game.Battle.G_RangeDetector>() is null) failures.Add($"{where}: detector '{shape.a_strRangeDetectorID}' has no template with a range detector");
        }
        foreach (var skill in Rows<G_SkillDataClass>(mgr, GT_DataTable.Skill))
        {
            // The pattern needs a level row to match. A shoot skill without one is not reported
            // here, as CheckSkills already says that its level row is missing.
            if (skill.a_eType == GT_SkillType.Shoot && G_SkillLevelDataClass.GetSkillLevelData(skill.a_iID) is { a_fSpeed: <= 0 })
                failures.Add($"Skill {skill.a_iID}: a shoot skill without a speed");
        }
    }

    /// <summary>
    /// Checks that each text key named by a row exists in the text table. It does not look at the
    /// text itself, so a key with a blank translation passes.
    /// </summary>
    private static void CheckTextKeys(G_GlobalDataMGR mgr, List<string> failures)
    {
        // The table is taken as present: without a loaded text table the first filled key would
        // throw instead of adding a failure.
        var texts = mgr.GetTableData(GT_DataTable.Text)!;
        void Need(string where, string column, string? key)
        {
            // An empty key means that the row has no such text and passes.
            if (!string.IsNullOrEmpty(key) && texts.GetData<G_LocalizeText>(key) is null) failures.Add($"{where}: {column} '{key}' has no text");
        }
        // The column name is only a label for the message, while the key comes from the property
        // beside it. The label differs between tables, NAME_KEY here and NAME_TEXT_ID for items,
        // so a renamed column has to be changed here by hand.
        foreach (var r in Rows<G_ShopProductData>(mgr, GT_DataTable.Shop)) { Need($"Product {r.a_iID}", "NAME_KEY", r.a_strNameKey); Need($"Product {r.a_iID}", "DESC_KEY", r.a_strDescKey); }
        foreach (var r in Rows<G_MissionData>(mgr, GT_DataTable.Mission)) Need($"Mission {r.a_iID}", "NAME_KEY", r.a_strNameKey);
        foreach (var r in Rows<G_EventData>(mgr, GT_DataTable.Event)) { Need($"Event {r.a_iID}", "NAME_KEY", r.a_strNameKey); Need($"Event {r.a_iID}", "DESC_KEY", r.a_strDescKey); }
        foreach (var r in Rows<G_ShopPassData>(mgr, GT_DataTable.ShopPass))
        {
            Need($"Pass {r.a_iID}", "NAME_KEY", r.a_strNameKey);
            Need($"Pass {r.a_iID}", "CONTENTS_OPEN_NAME_KEY", r.a_strContentsOpenNameKey);
            Need($"Pass {r.a_iID}", "CONTENTS_OPEN_DESC_KEY", r.a_strContentsOpenDescKey);
        }
        foreach (var r in Rows<G_ShopPassTabGroupData>(mgr, GT_DataTable.ShopPassTabGroup)) Need($"Pass tab {r.a_iID}", "NAME_KEY", r.a_strNameKey);
        foreach (var r in Rows<G_ItemDataClass>(mgr, GT_DataTable.Item)) { Need($"Item {r.a_iID}", "NAME_TEXT_ID", r.a_strNameKey); Need($"Item {r.a_iID}", "DESC_TEXT_ID", r.a_strDescKey); }
        foreach (var r in Rows<G_CurrencyDataClass>(mgr, GT_DataTable.Currency)) { Need($"Currency {r.a_iID}", "NAME_TEXT_ID", r.a_strNameKey); Need($"Currency {r.a_iID}", "DESC_TEXT_ID", r.a_strDescKey); }
        foreach (var r in Rows<G_AttendanceTypeDataClass>(mgr, GT_DataTable.AttendanceType)) Need($"Attendance type {r.a_iID}", "NAME_KEY", r.a_strNameKey);
        foreach (var r in Rows<G_ExpArenaTierDataClass>(mgr, GT_DataTable.ExpArenaTier)) Need($"Arena tier {r.a_iID}", "TIER_NAME_KEY", r.a_strTierNameKey);
        foreach (var r in Rows<G_SkillDataClass>(mgr, GT_DataTable.Skill)) Need($"Skill {r.a_iID}", "NAME_KEY", r.a_strNameKey);
        foreach (var r in Rows<G_SkillLevelDataClass>(mgr, GT_DataTable.SkillLevel)) Need($"Skill level {r.a_iID}", "DESC_KEY", r.a_strDescKey);
        foreach (var r in Rows<G_SkillCardDataClass>(mgr, GT_DataTable.SkillCard)) Need($"Card {r.a_iID}", "NAME_KEY", r.a_strNameKey);
        foreach (var r in Rows<G_CharacterSmithyData>(mgr, GT_DataTable.CharacterSmithy)) Need($"Smithy {r.a_iID}", "NAME_KEY", r.a_strNameKey);
        foreach (var r in Rows<G_CharacterJinnyData>(mgr, GT_DataTable.CharacterJinny)) Need($"Jinny {r.a_iID}", "NAME_KEY", r.a_strNameKey);
        foreach (var r in Rows<G_CharacterWingData>(mgr, GT_DataTable.CharacterWing)) Need($"Wing {r.a_iID}", "NAME_TEXT_KEY", r.a_strNameKey);
        foreach (var r in Rows<G_CharacterBadgeData>(mgr, GT_DataTable.CharacterBadge)) Need($"Badge {r.a_iID}", "NAME_KEY", r.a_strNameKey);
        foreach (var r in Rows<G_CharacterRelicData>(mgr, GT_DataTable.CharacterRelic)) Need($"Relic {r.a_iID}", "NAME_KEY", r.a_strNameKey);
        foreach (var r in Rows<G_CharacterEquipmentData>(mgr, GT_DataTable.CharacterEquipment)) Need($"Equipment {r.a_iID}", "NAME_TEXT_KEY", r.a_strNameKey);
    }

    // A summon tab draws only its own kind: a ring tab that rolls a weapon grants the wrong piece.
    private static void CheckSummonDraws(G_GlobalDataMGR mgr, List<string> failures)
    {
        foreach (var row in Rows<G_ShopSummonData>(mgr, GT_DataTable.ShopSummon))
        {
            // The tab gives the item kind its draws must have and, for equipment, the piece as
            // well. A piece of None means that the kind alone decides, as for pets or wings.
            var tab = (GT_SummonTabType)row.a_iTabType;
            (GT_ItemType kind, GT_EquipmentType piece) = tab switch
            {
                GT_SummonTabType.EquipmentWeapon => (GT_ItemType.Equipment, GT_EquipmentType.Weapon),
                GT_SummonTabType.EquipmentShield => (GT_ItemType.Equipment, GT_EquipmentType.Shield),
                GT_SummonTabType.EquipmentRing => (GT_ItemType.Equipment, GT_EquipmentType.Ring),
                GT_SummonTabType.Neckless => (GT_ItemType.Equipment, GT_EquipmentType.Neckless),
                GT_SummonTabType.Pet => (GT_ItemType.Pet, GT_EquipmentType.None),
                GT_SummonTabType.SkillCard => (GT_ItemType.Card, GT_EquipmentType.None),
                GT_SummonTabType.Jinny => (GT_ItemType.Jinny, GT_EquipmentType.None),
                GT_SummonTabType.Wing_Ruby or GT_SummonTabType.Wing_Static => (GT_ItemType.Wing, GT_EquipmentType.None),
                GT_SummonTabType.Relic => (GT_ItemType.Relic, GT_EquipmentType.None),
                _ => (GT_ItemType.None, GT_EquipmentType.None),
            };
            // An unknown tab is reported once and its draws are skipped, since there is no kind to
            // hold them against.
            if (kind == GT_ItemType.None) { failures.Add($"Summon {row.a_iID}: tab {row.a_iTabType} is no summon tab"); continue; }
            // A reward without rows simply has no draws here; CheckContentRewards reports the dead
            // ID.
            foreach (var draw in G_RewardDataClass.GetAllRewardList(row.a_iRewardID) ?? [])
            {
                // A draw that grants something other than an item, or an item ID without a row,
                // leaves item null and so counts as wrong.
                var item = draw.a_iType == G_RewardDataClass.m_iTypeItem ? G_ItemDataClass.GetItem(draw.a_iValue) : null;
                // On a ring tab, an item of kind Equipment whose row says Weapon passes the first
                // test and fails the second. An equipment item without an equipment row fails too,
                // because a null type equals no piece.
                bool right = item is not null && item.a_iType == (int)kind
                    && (piece == GT_EquipmentType.None || item.GetDataClass<G_CharacterEquipmentData>()?.a_eType == piece);
                if (!right) failures.Add($"Summon {row.a_iID}: draw row {draw.a_iID} grants no {tab} item");
            }
        }
    }

    // The battle code and the equipment cell look an effect up from level 1, so a named group needs that level.
    private static void CheckEquipment(G_GlobalDataMGR mgr, List<string> failures)
    {
        // The lookup asks for the group at level 1, so a group whose rows begin at level 2 is
        // reported although it has rows. An effect ID of 0 means the piece has none.
        foreach (var r in Rows<G_CharacterEquipmentData>(mgr, GT_DataTable.CharacterEquipment))
            if (r.a_iEquipEffectID != 0 && G_CharacterEquipEffectData.GetEquipEffect(r.a_iEquipEffectID, 1) is null)
                failures.Add($"Equipment {r.a_iID}: EQUIP_EFFECT_ID names effect group {r.a_iEquipEffectID}, which has no level 1 row");
    }

    // The constants name rewards, missions and products by ID; a zero means the game has none there.
    private static void CheckNamedConstants(G_GlobalDataMGR mgr, List<string> failures)
    {
        // Reflection picks up new constants without a change here, as long as their names follow
        // the pattern IsIdName knows. Sorting by name keeps the report in a fixed order, which
        // reflection does not promise.
        foreach (var field in typeof(G_Constant).GetFields(BindingFlags.Public | BindingFlags.Static).OrderBy(f => f.Name, StringComparer.Ordinal))
        {
            // Only plain int fields are read, both const and static; arrays and other number types
            // are passed over.
            if (field.FieldType != typeof(int) || field.GetValue(null) is not int id || id == 0) continue;
            string name = field.Name;
            // The name alone decides which table the number is looked up in, and the first
            // matching word wins. Mission names containing Limit are kept out of the mission
            // lookup.
            if (IsIdName(name, "RewardID"))
                NeedReward(nameof(G_Constant), name, id, failures);
            else if (IsIdName(name, "MissionID") && !name.Contains("Limit", StringComparison.Ordinal))
                NeedRow(mgr, GT_DataTable.Mission, $"{nameof(G_Constant)}.{name}", "mission", id, failures);
            else if (IsIdName(name, "ProductID"))
                NeedRow(mgr, GT_DataTable.Shop, $"{nameof(G_Constant)}.{name}", "product", id, failures);
        }
    }

    // An ID constant ends with the word, a running number, or an underscore and the content it unlocks.
    private static bool IsIdName(string name, string word)
    {
        // The last occurrence counts, so the word may also appear earlier in the name. The
        // comparison is ordinal and minds case.
        int at = name.LastIndexOf(word, StringComparison.Ordinal);
        if (at < 0) return false;
        var rest = name.AsSpan(at + word.Length);
        // For the word RewardID, the endings RewardID, RewardID2 and RewardID_Stage are accepted,
        // while RewardIDCount is not. The empty test has to stay first, as reading the first
        // character of an empty rest would throw.
        return rest.IsEmpty || rest[0] == '_' || rest.ToString().All(char.IsDigit);
    }
}
