namespace DataGen;

/// <summary>
/// Steps 1 to 10 of each pass product group, free track (0) then bought track (1): ID = group x 1000 +
/// track x 100 + step, reward 520000 + ID. Free steps give 30 x step ruby; bought steps 100 x step ruby and
/// 200000 x step gold. Targets: growth group 1 counts account levels (5 per step), stage group 2 names the
/// tenth stages of worlds 1 and 2 of the normal difficulty, event group 3 counts kills (1000 per step).
/// </summary>
public static class PassRules
{
    public const int Groups = 3;
    public const int Steps = 10;
    public const int RewardBase = 520000;
    private const int GoldCurrency = 1;

    public static int StepId(int group, int track, int step) => group * 1000 + track * 100 + step;

    public static int Target(int group, int step) => group switch
    {
        1 => 5 * step,
        2 => 100000 + ((step - 1) / 5 + 1) * 1000 + ((step - 1) % 5 + 1) * 10,
        _ => 1000 * step,
    };

    public static IEnumerable<RowText> StepRows()
    {
        for (int group = 1; group <= Groups; group++)
            for (int track = 0; track <= 1; track++)
                for (int step = 1; step <= Steps; step++)
                {
                    int id = StepId(group, track, step);
                    yield return new RowText().Int("ID", id).Int("GROUP_ID", group).Int("LEVEL", step)
                        .Int("TARGET_VALUE", Target(group, step)).Int("TYPE", track).Int("REWARD_ID", RewardBase + id);
                }
    }

    public static IEnumerable<RowText> RewardRows()
    {
        for (int group = 1; group <= Groups; group++)
            for (int track = 0; track <= 1; track++)
                for (int step = 1; step <= Steps; step++)
                {
                    int reward = RewardBase + StepId(group, track, step);
                    if (track == 0)
                    {
                        yield return SummonRules.Reward(reward, 0, 0, 0, 1, SummonRules.RubyCurrency, 30 * step);
                        continue;
                    }
                    yield return SummonRules.Reward(reward, 0, 0, 0, 1, SummonRules.RubyCurrency, 100 * step);
                    yield return SummonRules.Reward(reward, 1, 0, 0, 1, GoldCurrency, 200000L * step);
                }
    }
}
