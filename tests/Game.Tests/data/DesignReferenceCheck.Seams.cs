namespace Game.Tests.Data;

/// <summary>
/// The ladder rises smoothly: walking it as the normal stage mode advances (every difficulty, then the first 800
/// levels of the demon world, whose monsters change every level), each stage's boss HP, boss power and first
/// monster's HP, by the battle's level formula, stay within <see cref="MinStep"/> and <see cref="MaxStep"/> of the
/// stage before. A world whose rows start far below or above the last one's is a cliff, named by its first stage.
/// </summary>
internal static partial class DesignReferenceCheck
{
    public const double MinStep = 0.9;
    // The level formula alone rises 2.1 times from level 2 to 3 (its square term starting); a world seam must not add more.
    public const double MaxStep = 2.5;

    /// <summary>log10 of a monster's HP and power at level L and demon-world index C (the battle's InitStat, in doubles).</summary>
    public static (double Hp, double Power) LogStrength(bool boss, double hpMultiplier, int atk, int level, int demonIndex)
    {
        double a = Math.Pow(10, 0.04 * level + 0.01 * demonIndex) + 12.48 * (level - 1.0) * (level - 1.0);
        double p = 3.444 * Math.Pow(10, 0.018 * level + 0.0045 * demonIndex) + 2.248 * (level - 1.0);
        double hp = boss ? 20 + a : 20 + a * 0.0001;
        double power = boss ? p * atk : (3 + p * 0.001) * atk;
        return (Math.Log10(hp * hpMultiplier), Math.Log10(Math.Max(power, 1)));
    }

    /// <summary>One stage of the walk: where, boss HP and power, first monster HP (log10).</summary>
    public sealed record SeamPoint(string Where, double BossHp, double BossPower, double MonsterHp);

    public static List<SeamPoint> LadderStrength(G_GlobalDataMGR mgr)
    {
        var points = new List<SeamPoint>();
        (double, double)? Of(int id, bool boss, int level, int demon) =>
            mgr.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, id) is { } m
                ? LogStrength(boss, m.a_fHp, m.a_iAtk, level, demon) : null;
        void Add(string where, G_FieldDataClass field, int level, int demon, int monsterOffset, int bossOffset)
        {
            var boss = Of(field.a_iBossID + bossOffset, true, level, demon);
            var monster = Of(field.a_iMonsterID_1 + monsterOffset, false, level, demon);
            if (boss is { } b && monster is { } n) points.Add(new SeamPoint(where, b.Item1, b.Item2, n.Item1));
        }
        var ladder = Rows<G_FieldContentsDataClass>(mgr, GT_DataTable.FieldContents).Where(c => c.a_eType == GT_StageType.Normal)
            .Select(c => (Content: c, Field: mgr.GetData<G_FieldDataClass>(GT_DataTable.Field, c.a_iStageID)))
            .Where(x => x.Field is not null).ToList();
        foreach (var (content, field) in ladder.Where(x => x.Content.a_iSubType != DemonWorldDifficulty)
                     .OrderBy(x => x.Content.a_iSubType).ThenBy(x => x.Content.a_iGroup).ThenBy(x => x.Content.a_iLevel))
            Add($"Stage {content.a_iID}", field!, field!.a_iLevel, 0, 0, 0);
        foreach (var (content, field) in ladder.Where(x => x.Content.a_iID == G_Constant.m_iStageDemonWorldStartID))
            for (int level = 1; level <= 800; level++)
            {
                // The same offsets as the demon-world check: bands of 200 levels, cycles of 5 monsters and 3 bosses.
                int band = (level - 1) / 200 % 4;
                Add($"Demon world level {level}", field!, field!.a_iLevel, level, band * 7 + (level - 1) % 5, band * 3 + (level - 1) % 3);
            }
        return points;
    }

    private static void CheckSeams(G_GlobalDataMGR mgr, List<string> failures)
    {
        var points = LadderStrength(mgr);
        foreach (var (before, after) in points.Zip(points.Skip(1)))
            foreach (var (what, from, to) in new[] { ("boss HP", before.BossHp, after.BossHp), ("boss power", before.BossPower, after.BossPower),
                         ("monster HP", before.MonsterHp, after.MonsterHp) })
            {
                double ratio = Math.Pow(10, to - from);
                if (ratio is < MinStep or > MaxStep)
                    failures.Add($"{after.Where}: {what} {ratio.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)} times that of {before.Where} (a step must stay within {MinStep}-{MaxStep})");
            }
    }
}
