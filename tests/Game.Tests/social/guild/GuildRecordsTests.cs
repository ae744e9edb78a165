/*
 * Checks the plain guild records without a screen or a server: what Clear resets and what it
 * leaves, how a position text turns into role flags, and what the empty ranking entry holds. The
 * tests build their own records and compare several values at once as a tuple, so one failure
 * shows the whole state.
 */
namespace Game.Tests.Social.Guild;

public sealed class GuildRecordsTests
{
    [Fact]
    public void A_cleared_guild_keeps_its_points_and_goes_back_to_one_member_and_grade_one()
    {
        var guild = new G_GuildData { m_iMemberCount = 9, m_iGuildPoint = 12345, m_strGuildName = "Knights", m_strInDate = "g", m_bImmediateRegistration = true };
        guild.m_vGuildMetaData.m_iGrade = 4;
        guild.m_vSubGuildMasters.Add(new G_SummaryGuildManager { m_strName = "Vice" });
        // The count, grade and sub-master list were all moved off their cleared values first, so a
        // reset that skips one is caught; the 12345 points must survive.
        guild.Clear();
        Assert.Equal((12345, 1, 1, "", "", false, 0), (guild.m_iGuildPoint, guild.m_iMemberCount, guild.m_vGuildMetaData.m_iGrade, guild.m_strGuildName,
            guild.m_strInDate, guild.m_bImmediateRegistration, guild.m_vSubGuildMasters.Count));
    }

    [Fact]
    public void Clear_makes_missing_parts_and_keeps_the_present_objects()
    {
        var guild = new G_GuildData { m_vGuildMaster = null!, m_vSubGuildMasters = null! };
        // Held from before Clear, so that Assert.Same can prove this object was reset in place and
        // not replaced.
        var meta = guild.m_vGuildMetaData;
        meta.m_strNotice = "hello";
        guild.Clear();
        Assert.NotNull(guild.m_vGuildMaster);
        Assert.NotNull(guild.m_vSubGuildMasters);
        Assert.Same(meta, guild.m_vGuildMetaData);
        Assert.Equal("", meta.m_strNotice);

        var info = new G_GuildRecommandInfo { m_vGuildMetaData = null!, m_iMemberCount = 7 };
        var master = info.m_vGuildMaster;
        master.m_strName = "Boss";
        info.Clear();
        Assert.NotNull(info.m_vGuildMetaData);
        Assert.Same(master, info.m_vGuildMaster);
        Assert.Equal(("", 1), (master.m_strName, info.m_iMemberCount));
    }

    /// <summary>
    /// The match is exact and case-sensitive: "Master" gives no role, and neither does an empty
    /// text. Management covers both master and viceMaster.
    /// </summary>
    [Theory]
    [InlineData("master", true, true, false)]
    [InlineData("viceMaster", true, false, true)]
    [InlineData("member", false, false, false)]
    [InlineData("Master", false, false, false)]
    [InlineData("", false, false, false)]
    public void A_members_role_is_its_exact_position_text(string position, bool management, bool master, bool manager)
    {
        var member = new G_GuildMember { m_strGuildPosition = position };
        Assert.Equal((management, master, manager), (member.IsGuildManagement, member.IsGuildMaster, member.IsGuildManager));
    }

    [Fact]
    public void The_empty_ranking_entry_is_a_dash_and_zeros()
    {
        var empty = G_GuildRankingData.Empty;
        Assert.Equal(("-", 0, 0), (empty.guildName, empty.score, empty.ranking));
    }
}
