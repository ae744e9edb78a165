/*
 * Calls the static rules of G_GuildManager, which read the guild state of the installed module,
 * here a FakeGuildModule. The tests that install one put a fresh, guildless module back in a
 * finally block, so a failed assertion cannot leak guild state into later tests.
 */
namespace Game.Tests.Social.Guild;

/// <summary>The facade's own rules: grades, the tower bonus and the rejoin wait.</summary>
public sealed class GuildFacadeTests
{
    /// <summary>
    /// Upper bounds are inclusive: 10000 is still grade 1 and 10001 is grade 2. Anything above
    /// 20000000 is grade 15, and so is a negative number.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(10000, 1)]
    [InlineData(10001, 2)]
    [InlineData(20000000, 14)]
    [InlineData(20000001, 15)]
    [InlineData(int.MaxValue, 15)]
    [InlineData(-1, 15)]
    public void Guild_points_give_their_grade(int points, int grade) => Assert.Equal(grade, G_GuildManager.GetGuildGrade(points));

    [Theory]
    [InlineData(false, 50000, 0f)]
    [InlineData(true, 10000, 0f)]
    [InlineData(true, 10001, 0.2f)]
    [InlineData(true, 30000000, 5.0f)]
    public void The_tower_bonus_follows_the_grade_and_is_nothing_without_a_guild(bool inGuild, int points, float bonus)
    {
        var module = FakeGuildModule.Install();
        try
        {
            // The guildless case still gets its 50000 points, so a bonus of 0 must come from the
            // missing guild and not from a low grade.
            if (inGuild) module.InGuild("Guild", points);
            else module.m_vMyGuildData.m_iGuildPoint = points;
            Assert.Equal(bonus, G_GuildManager.GetTowerGuildTierBonus());
        }
        finally
        {
            G_GuildManager.a_instance = new FakeGuildModule();
        }
    }

    /// <summary>
    /// The wait ends at exactly 336 hours: 335 still blocks and 336 does not. Another guild's exit
    /// never blocks, and a name with an underscore makes three pieces, so that entry is dropped.
    /// </summary>
    [Theory]
    [InlineData("0", 0, true)]
    [InlineData("Knights_{0}", 13 * 24 + 23, false)]
    [InlineData("Knights_{0}", 14 * 24, true)]
    [InlineData("Others_{0}", 1, true)]
    [InlineData("Knights_x_{0}", 1, true)]
    [InlineData("Others_{0}^^Knights_{0}", 2, false)]
    public void A_guild_left_less_than_fourteen_days_ago_cannot_be_joined_again(string exitInfo, int hoursAgo, bool joinable)
    {
        using HeadlessHost host = PlayerDataHost.Create();
        PlayerDataHost.Init();
        var module = FakeGuildModule.Install();
        try
        {
            module.m_vFindGuildData.m_strGuildName = "Knights";
            var left = G_BackendMGR.a_instance.a_vServerTime.AddHours(-hoursAgo);
            string text = string.Format(System.Globalization.CultureInfo.InvariantCulture, exitInfo, left.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var exit = new DateTime(2026, 5, 5, 0, 0, 0, DateTimeKind.Utc);
            Assert.True(G_DisplayInfo.TryCreate(new System.Text.Json.Nodes.JsonObject
            {
                ["guildExitInfo"] = text,
                ["guildExitTime"] = new DateTimeOffset(exit).ToUnixTimeMilliseconds(),
            }, DateTime.MinValue, out var info));
            Assert.Equal(joinable, G_GuildManager.IsJoinable(info));
            // IsJoinable also copies the profile's exit time into the module, a side effect to
            // keep.
            Assert.Equal(exit, module.a_vGuildExitTime);
            Assert.True(G_GuildManager.IsJoinable(null));
        }
        finally
        {
            G_GuildManager.a_instance = new FakeGuildModule();
        }
    }
}
