/*
 * Holds the data generator's output to the committed sheets and to the rules the game's balance
 * relies on. One test regenerates the sheets and compares bytes; three parse a generated sheet
 * back into rows and look them up by the IDs that the roster, ladder and mode rules give, so
 * generator and rules are checked against each other. The rest test ID arithmetic without a sheet.
 * Each test builds its own data, so their order does not matter.
 */
using DataGen;
using TableBuilder;

namespace Game.Tests.Data;

public sealed class DataGenTests
{
    private static readonly string SheetsRoot =
        TableAssembler.SheetsRoot(TableAssembler.FindRepositoryRoot(AppContext.BaseDirectory));

    [Fact]
    public void The_generator_reproduces_the_committed_sheet_sources_byte_for_byte()
    {
        var stale = new List<string>();
        foreach (var sheet in ContentGenerator.Generate())
        {
            var path = Path.Combine(SheetsRoot, sheet.RelativePath);
            // A missing file counts as empty content, so a newly generated sheet that was never
            // committed is listed as stale instead of ending the test with an exception.
            var bytes = File.Exists(path) ? File.ReadAllBytes(path) : [];
            // The encoding writes no byte order mark and nothing is normalised, so a mark or a
            // different line ending in the committed file is enough to make it stale.
            if (!bytes.AsSpan().SequenceEqual(new UTF8Encoding(false).GetBytes(sheet.Text))) stale.Add(sheet.RelativePath);
        }
        Assert.True(stale.Count == 0, "Run `dotnet run --project tools/DataGen`; out of date: " + string.Join(", ", stale));
    }

    [Fact]
    public void The_ladder_follows_the_last_stage_of_each_difficulty()
    {
        Assert.Equal([(1, 20, 50), (21, 20, 50), (41, 20, 50), (61, 20, 100)],
            StageLadder.Difficulties.Select(d => (d.FirstGlobalWorld, d.Worlds, d.LevelsPerWorld)));
        // The expected IDs fit 100000 + world * 1000 + level, with worlds counted across
        // difficulties: world 1 level 1 is 101001, world 21 level 1 is 121001 and world 80 level
        // 100 is 180100.
        Assert.Equal(101001, StageLadder.Stages[0].Id);
        Assert.Equal(121001, StageLadder.Stages.First(s => s.Difficulty.Number == 2).Id);
        Assert.Equal(180100, StageLadder.Stages[^1].Id);
        Assert.Equal(StageLadder.Stages.Count, StageLadder.Stages.Select(s => s.Id).Distinct().Count());
    }

    [Fact]
    public void Generated_monsters_grow_from_world_to_world()
    {
        var sheet = ContentGenerator.Generate().Single(s => s.RelativePath == Path.Combine("Unit", "Monster", GeneratedSheet.FileName));
        using var doc = JsonDocument.Parse(sheet.Text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        // ToDictionary throws on a repeated key, so two generated rows with one ID fail here
        // before any comparison.
        var rows = doc.RootElement.EnumerateArray().ToDictionary(r => r.GetProperty("ID").GetInt32(),
            r => (Hp: r.GetProperty("HP").GetDouble(), Atk: r.GetProperty("ATK").GetInt32()));

        for (int world = 2; world <= StageLadder.GlobalWorldCount; world++)
        {
            var (monster, previousMonster) = (rows[MonsterRoster.Monster(world, 1)], rows[MonsterRoster.Monster(world - 1, 1)]);
            var (boss, previousBoss) = (rows[MonsterRoster.Boss(world, 1)], rows[MonsterRoster.Boss(world - 1, 1)]);
            Assert.True(monster.Hp > previousMonster.Hp && monster.Atk > previousMonster.Atk, $"monsters of world {world}");
            Assert.True(boss.Hp > previousBoss.Hp && boss.Atk > previousBoss.Atk, $"bosses of world {world}");
            // The battle gives a boss 20 + A of the level formula and a monster 20 + A / 10000, so a few times the row's HP is enough.
            Assert.True(boss.Hp > monster.Hp * 2.5, $"boss of world {world}");
        }
    }

    [Fact]
    public void The_ladder_rises_smoothly_across_every_seam_from_the_first_world_into_the_demon_world()
    {
        var sheet = ContentGenerator.Generate().Single(s => s.RelativePath == Path.Combine("Unit", "Monster", GeneratedSheet.FileName));
        using var doc = JsonDocument.Parse(sheet.Text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        var rows = doc.RootElement.EnumerateArray().ToDictionary(r => r.GetProperty("ID").GetInt32(),
            r => (Hp: r.GetProperty("HP").GetDouble(), Atk: r.GetProperty("ATK").GetInt32()));
        (double Hp, double Power) Boss(int id, int level, int demon) => DesignReferenceCheck.LogStrength(true, rows[id].Hp, rows[id].Atk, level, demon);
        double MonsterHp(int id, int level, int demon) => DesignReferenceCheck.LogStrength(false, rows[id].Hp, rows[id].Atk, level, demon).Hp;

        // Lines up the ladder stages in order, each with its strength at its own position and a
        // demon level of 0; the first level of a world marks a seam.
        var walk = StageLadder.Stages.Select(s => (Where: $"stage {s.Id}", Seam: s.Level == 1,
            Boss: Boss(MonsterRoster.StageBoss(s), s.Position, 0), Monster: MonsterHp(MonsterRoster.StageMonsters(s)[0], s.Position, 0))).ToList();
        int demonLevel = StageLadder.Stages.Count + 1;
        for (int level = 1; level <= 800; level++)
        {
            // Bands are 200 levels long: levels 1 to 200 give 0, 201 gives 1 and 601 to 800 give
            // 3. Within a band the boss cycles through three IDs and the monster through five, so
            // level 202 takes boss offset 1 * 3 + 201 % 3 = 3 and monster offset 1 * 7 + 201 % 5 =
            // 8.
            int band = (level - 1) / 200 % 4;
            walk.Add(($"demon world level {level}", level % 200 == 1,
                Boss(MonsterRoster.DemonBossFirst + band * 3 + (level - 1) % 3, demonLevel, level),
                MonsterHp(MonsterRoster.DemonMonsters[0] + band * 7 + (level - 1) % 5, demonLevel, level)));
        }

        var cliffs = new List<string>();
        int seams = 0;
        // Pairs each step with the next one. The walk's first stage is never the later half of a
        // pair, so its own seam flag is not counted below.
        foreach (var (before, after) in walk.Zip(walk.Skip(1)))
        {
            if (after.Seam) seams++;
            // The strengths are base-10 logarithms, so a difference raised back by Pow is the
            // growth factor: from 3.0 to 3.1 gives about 1.26. Steps below MinStep and above
            // MaxStep are collected, not asserted one by one, so a single run lists them together.
            foreach (var (what, from, to) in new[] { ("boss HP", before.Boss.Hp, after.Boss.Hp), ("boss power", before.Boss.Power, after.Boss.Power), ("monster HP", before.Monster, after.Monster) })
                if (Math.Pow(10, to - from) is var ratio && ratio is < DesignReferenceCheck.MinStep or > DesignReferenceCheck.MaxStep)
                    cliffs.Add($"{after.Where}: {what} x{ratio:0.###} of {before.Where}");
        }
        Assert.True(cliffs.Count == 0, string.Join("\n", cliffs));
        // Every world start (79 of them, three of them difficulty changes), the demon world's entry and its band changes.
        Assert.Equal(StageLadder.GlobalWorldCount - 1 + 4, seams);
    }

    [Fact]
    public void Dungeon_clears_pay_more_from_block_to_block_and_floors_stay_in_their_kind_range()
    {
        var sheet = ContentGenerator.Generate().Single(s => s.RelativePath == Path.Combine("Field", "Reward", ContentGenerator.ModesFile));
        using var doc = JsonDocument.Parse(sheet.Text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        // AMOUNT is a JSON string, hence the culture-independent parse. A group with two rows of
        // TYPE 2 would make ToDictionary throw, so each clear group has one amount here.
        var clearGold = doc.RootElement.EnumerateArray().Where(r => r.GetProperty("TYPE").GetInt32() == 2)
            .ToDictionary(r => r.GetProperty("GROUP_ID").GetInt32(), r => long.Parse(r.GetProperty("AMOUNT").GetString()!, System.Globalization.CultureInfo.InvariantCulture));

        for (int kind = 1; kind <= 6; kind++)
        {
            var floors = ModeRules.Stages.Where(s => s.Type == Game.Data.GT_StageType.Dungeon && s.SubType == kind).ToList();
            Assert.Equal(Enumerable.Range(1, ModeRules.DungeonFloors[kind]), floors.Select(s => s.Level));
            Assert.All(floors, s => Assert.Equal(ModeRules.DungeonId(kind, s.Level), s.Id));
            // Takes the first floor of each block of ten, that is 1, 11, 21 and so on; floors
            // inside a block are not compared with one another.
            var gold = floors.Where(s => s.Level % 10 == 1).Select(s => clearGold[s.ClearGroup]).ToList();
            Assert.True(gold.Zip(gold.Skip(1)).All(p => p.Second > p.First), $"clear gold of dungeon {kind}");
        }
        // The mode drop groups never meet the ladder's kill and clear groups.
        Assert.True(ModeRules.Stages.Where(s => s.KillGroup != 0).Min(s => s.KillGroup) > StageLadder.Stages[^1].Id + FieldRules.ClearGroupOffset);
    }

    // The shipped grades keep their IDs; the smithy's decomposition names 73, 77, 111 and the ring's grade 24 (133).
    [Theory]
    [InlineData(EquipmentRules.Weapon, 10, 10)]
    [InlineData(EquipmentRules.Weapon, 11, 11)]
    [InlineData(EquipmentRules.Shield, 1, 21)]
    [InlineData(EquipmentRules.Shield, 11, 31)]
    [InlineData(EquipmentRules.Ring, 20, 60)]
    [InlineData(EquipmentRules.Necklace, 1, 81)]
    [InlineData(EquipmentRules.Necklace, 21, 102)]
    [InlineData(EquipmentRules.Necklace, 30, 111)]
    [InlineData(EquipmentRules.Weapon, 24, 73)]
    [InlineData(EquipmentRules.Shield, 24, 77)]
    [InlineData(EquipmentRules.Weapon, 21, 112)]
    [InlineData(EquipmentRules.Weapon, 30, 120)]
    [InlineData(EquipmentRules.Ring, 24, 133)]
    [InlineData(EquipmentRules.Ring, 30, 139)]
    public void Equipment_ids_keep_the_shipped_grades_and_the_ones_the_smithy_names(int type, int grade, int id) =>
        Assert.Equal(id, EquipmentRules.Id(type, grade));

    [Fact]
    public void Every_equipment_grade_has_an_id_of_its_own_outside_the_auras()
    {
        var ids = (from type in EquipmentRules.Types from grade in Enumerable.Range(1, EquipmentRules.LastGrade) select EquipmentRules.Id(type, grade)).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // 61 to 70 lie right after the ring's grade 20 (ID 60), so a ring formula that simply kept
        // counting would run into them.
        Assert.DoesNotContain(ids, id => id is >= 61 and <= 70);
    }
}
