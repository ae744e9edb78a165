using System.Text;
using System.Text.Json;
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
            var bytes = File.Exists(path) ? File.ReadAllBytes(path) : [];
            if (!bytes.AsSpan().SequenceEqual(new UTF8Encoding(false).GetBytes(sheet.Text))) stale.Add(sheet.RelativePath);
        }
        Assert.True(stale.Count == 0, "Run `dotnet run --project tools/DataGen`; out of date: " + string.Join(", ", stale));
    }

    [Fact]
    public void The_ladder_follows_the_last_stage_of_each_difficulty()
    {
        Assert.Equal([(1, 20, 50), (21, 20, 50), (41, 20, 50), (61, 20, 100)],
            StageLadder.Difficulties.Select(d => (d.FirstGlobalWorld, d.Worlds, d.LevelsPerWorld)));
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
        var rows = doc.RootElement.EnumerateArray().ToDictionary(r => r.GetProperty("ID").GetInt32(),
            r => (Hp: r.GetProperty("HP").GetDouble(), Atk: r.GetProperty("ATK").GetInt32()));

        for (int world = MonsterRoster.StarterWorlds + 2; world <= StageLadder.GlobalWorldCount; world++)
        {
            var (monster, previousMonster) = (rows[MonsterRoster.Monster(world, 1)], rows[MonsterRoster.Monster(world - 1, 1)]);
            var (boss, previousBoss) = (rows[MonsterRoster.Boss(world, 1)], rows[MonsterRoster.Boss(world - 1, 1)]);
            Assert.True(monster.Hp > previousMonster.Hp && monster.Atk > previousMonster.Atk, $"monsters of world {world}");
            Assert.True(boss.Hp > previousBoss.Hp && boss.Atk > previousBoss.Atk, $"bosses of world {world}");
            Assert.True(boss.Hp > monster.Hp * 10, $"boss of world {world}");
        }
    }
}
