/*
 * Runs DesignReferenceCheck over the committed design tables, then over copies in which one cell
 * has been changed, and tests its UndrawableRows step on small reward groups. Each test loads
 * tables through a scope, hands the loaded manager or rows to the check, and looks at the lists
 * that come back. Loading fills indexes held in static state, so the two tests that load full
 * tables clear them in a finally block. The expected texts quote real row IDs, so renumbering
 * design rows means updating the cases here.
 */
using TableBuilder;

namespace Game.Tests.Data;

/// <summary>The committed design files pass the reference check, and a copy with one broken reference does not.</summary>
public sealed class DesignReferenceCheckTests(ITestOutputHelper output)
{
    /// <summary>
    /// Resolved from the repository root, so the tests read the committed files and not a copy
    /// beside the test binaries.
    /// </summary>
    private static readonly string TableDatas =
        Path.Combine(TableAssembler.FindRepositoryRoot(AppContext.BaseDirectory), "assets", "TableDatas");

    [Fact]
    public void Every_reference_of_every_table_resolves()
    {
        // The scope expects the folder that contains TableDatas, hence the parent directory. The
        // committed files are loaded in place here, without a copy.
        using var scope = new DesignDataScope(assetsRoot: Path.GetDirectoryName(TableDatas));
        try
        {
            Assert.True(scope.LoadAll());
            var report = DesignReferenceCheck.Run(scope.Manager);
            // Both lists are written out before the first assert on the report, so a failing run
            // still shows them.
            foreach (var line in report.Summary) output.WriteLine(line);
            foreach (var line in report.NeverDrawn) output.WriteLine(line);

            Assert.True(report.Failures.Count == 0, $"Reference check found {report.Failures.Count} dangling references:\n" + string.Join("\n", report.Failures));
            // A weighted row that no draw picks is a design fault as well: its reward is promised but never given.
            Assert.True(report.NeverDrawn.Count == 0, string.Join("\n", report.NeverDrawn));
            // Pins the four figures of the summary line. A design change that alters one of them
            // fails here even when every reference resolves, and the text must then be changed
            // with the data.
            Assert.Contains(report.Summary, l => l.Contains("Normal 1000, Hard 1000, VeryHard 1000, Nightmare 2000", StringComparison.Ordinal));
        }
        finally
        {
            // The indexes are static and would outlive the scope, leaving this test's rows visible
            // to the next one. The finally block runs before the scope is disposed, since the
            // using declaration ends with the method.
            G_GlobalDataMGR.ClearStaticIndexesForTests();
        }
    }

    /// <summary>
    /// Each case gives the file, sheet, row ID, column, new value and a fragment of the failure it
    /// must cause. The failure may be reported on a row other than the edited one: changing the
    /// cost currency of product 110007 is reported on currency 39. One edit can also break two
    /// things: setting VALUE of item 600001 to 999 leaves CharacterJinny 43001 without an item and
    /// makes the item name a missing row, so that edit appears twice with different fragments.
    /// </summary>
    [Theory]
    [InlineData("Field", "Data", 101001, "MONSTER_ID_1", "999999", "Field 101001: no monster 999999")]
    [InlineData("Field", "Data", 1000000, "BOSS_ID", "31005", "Demon world: no monster 31016")]
    [InlineData("Field", "Contents", 130025, "CLEAR_REWARD", "777", "Stage 130025: CLEAR_REWARD names drop group 777")]
    [InlineData("Field", "Contents", 120050, "LEVEL", "99", "Ladder: stage 120050 (difficulty 1, world 20, level 99) is never reached")]
    [InlineData("Field", "Reward", 1010013, "REWARD_ID", "4242", "reward 4242 has no rows")]
    [InlineData("Reward", "Reward", 7100104, "VALUE", "999999", "Reward 71001 row 7100104: no item 999999")]
    [InlineData("Shop", "Product", 20000, "REWARD_ID", "4242", "Product 20000: REWARD_ID names reward 4242, which has no rows")]
    [InlineData("Shop", "Product", 20000, "REWARD_ID", "0", "Product 20000: listed on tab 1 with REWARD_ID 0, which grants nothing")]
    [InlineData("Shop", "Product", 150001, "LIMIT_TYPE", "0", "Pass 1: product 150001 has no limit type, so the pass never counts as bought")]
    [InlineData("Mission", "Mission", 1, "GLOBAL_REWARD_ID", "4242", "Mission 1: GLOBAL_REWARD_ID names reward 4242")]
    [InlineData("Character", "RelicGrade", 1, "MERGE_REWARD_ID", "4242", "Relic grade 1: MERGE_REWARD_ID names reward 4242")]
    [InlineData("Character", "Smithy", 1001, "SHOP_ID", "4242", "Smithy 1001: names product 4242, which has no row")]
    [InlineData("Value", "Item", 600001, "VALUE", "999", "CharacterJinny 43001: no item grants it")]
    [InlineData("Value", "Item", 600001, "VALUE", "999", "Item 600001: a Jinny whose VALUE 999 has no CharacterJinny row")]
    [InlineData("Value", "Item", 300045, "VALUE", "1", "CharacterEquipment 45: no item grants it")]
    [InlineData("Value", "Item", 100009, "VALUE", "110001", "SkillCard 130001: no item grants it")]
    [InlineData("Mission", "Mission", 1, "NAME_KEY", "text_key_nowhere", "Mission 1: NAME_KEY 'text_key_nowhere' has no text")]
    [InlineData("Skill", "Skill", 111001, "SHAPE_ID", "999", "Skill 111001: names shape 999, which has no row")]
    [InlineData("Skill", "Card", 110001, "SKILL_ID_2", "999", "Card 110001: names skill 999, which has no row")]
    [InlineData("Skill", "Card", 140004, "WORLD_TREE_TYPE6", "6", "Card 140004: its main world tree raises WaterSkillPower, not its element's FireSkillPower")]
    [InlineData("Skill", "Card", 440005, "WORLD_TREE_TYPE6", "5", "Card 440005: its main world tree raises FireSkillPower, not its element's VoidSkillPower")]
    [InlineData("Reward", "Reward", 5411000, "VALUE", "300114", "Smithy 4111: its spare item 300073 is granted by nothing")]
    [InlineData("Reward", "Reward", 5413000, "VALUE", "300132", "Smithy 4131: its spare item 300133 is granted by nothing")]
    [InlineData("Skill", "SkillLevel", 111001, "SKILL_ID", "999", "Skill 111001: no skill level row")]
    [InlineData("Mission", "Mission", 1740, "ID", "1799", "G_Constant.m_iContentUnlockMissionID_NewEquipment: names mission 1740, which has no row")]
    [InlineData("Reward", "Reward", 200005100, "REWARD_ID", "2000099", "G_Constant: m_iAbilitySynthesisRewardID1 names reward 2000051")]
    [InlineData("Shop", "Product", 3000201, "REWARD_ID", "51002", "Smithy 1001: product 3000201 grants 2 entries, not one")]
    [InlineData("Character", "Equipment", 45, "NAME_TEXT_KEY", "text_key_nowhere", "Equipment 45: NAME_TEXT_KEY 'text_key_nowhere' has no text")]
    [InlineData("Character", "Equipment", 7, "EQUIP_EFFECT_ID", "77", "Equipment 7: EQUIP_EFFECT_ID names effect group 77")]
    [InlineData("Reward", "Reward", 50030102, "VALUE", "300003", "Summon 301: draw row 50030102 grants no EquipmentRing item")]
    [InlineData("Unit", "Monster", 10031, "STATUS_ID", "77", "monster 10031 names unit status 77")]
    [InlineData("Field", "Contents", 206150, "LEVEL", "999", "Dungeon 6: no floor 150 (cap 300)")]
    [InlineData("Field", "Data", 205007, "BOSS_ID", "0", "Dungeon 5 floor 7: no boss")]
    [InlineData("Field", "Contents", 203004, "SPECIAL_REQ", "0", "Dungeon 3 floor 4: no kill target")]
    [InlineData("Field", "Contents", 300025, "GROUP", "7", "Challenge 5 group 2: no row")]
    [InlineData("Field", "Contents", 300002, "NORMAL_REWARD", "0", "Challenge 2 group 0: the gold dungeon needs monsters and a kill reward")]
    [InlineData("Field", "Contents", 603040, "LEVEL", "140", "Tower 3: floors skip 40")]
    [InlineData("Field", "Data", 700104, "BOSS_ID", "0", "World boss suppression 4: no row with a boss")]
    [InlineData("Field", "Contents", 400001, "TYPE", "0", "Content 400001: no Arena row")]
    [InlineData("Field", "Data", 202010, "GOAL_POINT", "30", "Dungeon 2 floor 10: goal 30 is not its 6 monsters and the boss")]
    [InlineData("Field", "Data", 700001, "BOSS_ID", "44999", "Field 700001: no monster 44999")]
    [InlineData("Value", "Currency", 93, "RIFILL_TYPE", "0", "Currency 93: spent by the equipment-costume tower's key but never obtainable")]
    [InlineData("Value", "Currency", 39, "RIFILL_TYPE", "2", "Currency 39: refill type 2, which the day rollover never tops up")]
    [InlineData("Shop", "Product", 110007, "COST_CURRENCY_TYPE", "25", "Currency 39: spent by the entry of Challenge 3 but never obtainable")]
    [InlineData("Reward", "GuildDungeonRank", 3, "CURRENCY_TYPE", "38", "Dimension tier 3: names currency 38, but the dimension result pays 42")]
    [InlineData("Field", "Contents", 600010, "CLEAR_REWARD", "3000010", "Stage 600010: CLEAR_REWARD names reward 3000010, which has no rows")]
    [InlineData("Value", "Item", 400008, "TYPE", "0", "CharacterPet 8: never obtainable")]
    [InlineData("Unit", "Monster", 20031, "HP", "3000", "Stage 103001: boss HP")]
    [InlineData("Mission", "Event", 2803, "START_TIME", "0", "Events: none runs from 2028-08-02 for more than 45 days")]
    [InlineData("Shop", "Pass", 500029, "PASS_MISSION_VALUE", "4242", "Pass 500029: counts mission 4242, which has no row")]
    [InlineData("Attendance", "Type", 6, "END_DATE", "2027-12-31 23:59", "Attendance type 6: open 2026-01-01 to 2028-01-01, not through 2030-01-01")]
    [InlineData("LocalizeText", "Item", 2700033, "KR", "무기 7", "Item 300007: KR name '무기 7' is a placeholder")]
    [InlineData("LocalizeText", "Item", 2700033, "EN", "Flame Sword", "Item 300007: named 'Flame Sword'")]
    [InlineData("LocalizeText", "Skill", 2100003, "EN", "Strikes the enemies in an area 3 times.", "Skill 111001: EN description 'Strikes the enemies in an area 3 times.' does not say 8")]
    public void A_copy_with_one_broken_reference_fails_the_check(string file, string sheet, int id, string column, string value, string expected)
    {
        // Without an assetsRoot argument the test works below the scope's own AssetsRoot, so the
        // committed files are only read.
        using var scope = new DesignDataScope();
        try
        {
            // The whole set of tables is copied because references cross files: with only the
            // edited file present, the check would have nothing to resolve the others against.
            // File.Copy creates no folders, so the scope must already have made TableDatas.
            foreach (var path in Directory.GetFiles(TableDatas, "*.json"))
                File.Copy(path, Path.Combine(scope.AssetsRoot, "TableDatas", Path.GetFileName(path)));
            var target = Path.Combine(scope.AssetsRoot, "TableDatas", file + ".json");
            var root = JsonNode.Parse(File.ReadAllText(target))!.AsObject();
            // Single throws when the ID is absent or occurs twice, so a case whose row has left
            // the design data stops here and does not edit the wrong row. ID has to be stored as a
            // JSON number for the cast to work.
            var row = root[sheet]!.AsArray().Single(r => (int)r!["ID"]! == id)!;
            // Text that parses as an integer is written as a JSON number and the rest as a string:
            // "4242" becomes 4242, while "text_key_nowhere" and "2027-12-31 23:59" stay text. The
            // indexer adds the column if the row lacks it, so a misspelt column name raises no
            // error here. Where the column is ID itself, as with mission 1740, the edit in effect
            // removes the old row.
            row[column] = int.TryParse(value, System.Globalization.CultureInfo.InvariantCulture, out int number) ? number : value;
            File.WriteAllText(target, root.ToJsonString());

            // Loading must still succeed with the broken value in place: the loader accepts a
            // dangling reference, and only the check reports it.
            Assert.True(scope.LoadAll());
            var report = DesignReferenceCheck.Run(scope.Manager);

            // One matching failure is enough, and others may stand beside it, because a single
            // edit can have several consequences.
            Assert.Contains(report.Failures, f => f.Contains(expected, StringComparison.Ordinal));
        }
        finally
        {
            G_GlobalDataMGR.ClearStaticIndexesForTests();
        }
    }

    /// <summary>
    /// The expected rows agree with a roll from 0 to the total minus 1 that goes to the first row
    /// whose running sum is not below it. Weights 3, 1 give rolls 0 to 3, and row 0 takes them all,
    /// so row 1 is never drawn. Weights 0, 4 also roll 0 to 3: row 0 gets the 0 despite its zero
    /// weight, and row 1 gets 1 to 3. With 5, 0, 5 the running sum stays at 5 for row 1, so row 0
    /// has already taken every roll it could match.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1 }, new[] { 1 })]
    [InlineData(new[] { 3, 1, 1 }, new[] { 2 })]
    [InlineData(new[] { 0, 0, 0 }, new[] { 1, 2 })]
    [InlineData(new[] { 5, 0, 5 }, new[] { 1 })]
    [InlineData(new[] { 0, 4 }, new int[0])]
    [InlineData(new[] { 50, 25, 25 }, new int[0])]
    public void Undrawable_rows_follow_the_draw_boundaries(int[] weights, int[] never)
    {
        // Each row's ID is its position in the weights array, so the expected IDs can be read as
        // positions. In the $$ raw string only double braces interpolate; the single ones are
        // JSON.
        using var scope = TablesTestScope.Fixture(("Reward", "Reward", "[" + string.Join(",", weights.Select((w, i) =>
            $$"""{"ID":{{i}},"REWARD_ID":7,"RATIO_GROUP":1,"RATIO":{{w}},"TYPE":1,"VALUE":1,"COUNT":"1"}""")) + "]"));
        // 7 is the REWARD_ID and 1 the RATIO_GROUP that the fixture rows carry.
        var rows = G_RewardDataClass.GetGroupedRewardList(7)![1];

        Assert.Equal(never, DesignReferenceCheck.UndrawableRows(rows).Select(r => r.a_iID));
    }
}
