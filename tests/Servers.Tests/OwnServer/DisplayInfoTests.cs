/*
 * Checks how the client writes, reads and resets the public profile row of a player, and the text
 * formats inside it. The tests call f.Qor, which talks to a started server, and Profile reads a
 * row back through the same client code. Where the server's reply itself is the subject, a fault
 * with a fixed body takes its place. Guild data and the ticket counters live in shared manager
 * instances, so the tests set them before a call and check them after it.
 */
using OwnServer;

namespace Servers.Tests.OwnServer;

/// <summary>The public profile row: insert when missing, the exit history, the counters, a withdraw, another's profile.</summary>
public sealed class DisplayInfoTests
{
    /// <summary>
    /// Waits for the callback by pumping the fixture. The outer null means no answer has come yet,
    /// which keeps it apart from an answer of "not found" with a null profile.
    /// </summary>
    private static (bool bFound, G_DisplayInfo? vInfo) Profile(OwnServerFixture f, string strUid)
    {
        (bool, G_DisplayInfo?)? result = null;
        f.Qor.LoadUserDisplayInfo(strUid, (found, _, info) => result = (found, info), null);
        f.Pump(() => result is not null);
        return result!.Value;
    }

    [Fact]
    public void The_exit_history_is_written_with_doubled_separators_and_reads_back()
    {
        var history = new Dictionary<string, DateTime>
        {
            ["Alpha"] = new DateTime(2026, 3, 1, 9, 7, 3),
            ["Beta"] = new DateTime(2026, 12, 24, 23, 0, 0),
        };
        string text = G_DisplayInfo.WriteExitHistory(history);
        // Each entry ends with its own separator and another one joins the entries, so two stand
        // between Alpha and Beta and one stands at the end. The month comes before the day.
        Assert.Equal("Alpha_03/01/2026 09:07:03^^Beta_12/24/2026 23:00:00^", text);
        Assert.Equal(history, G_DisplayInfo.ReadExitHistory(text));
        // A plain "0" counts as an empty history and not as a damaged one.
        Assert.Empty(G_DisplayInfo.ReadExitHistory("0"));
    }

    [Fact]
    public async Task A_missing_profile_is_inserted_and_then_updated_with_history_and_counters()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        Code? code = null;
        f.Qor.UpdateUserDisplayInfo(false, c => code = c);
        // A recorded insert request does not yet mean a stored row, so the next line keeps asking
        // until the profile is found.
        f.Pump(() => f.Faults.Requests.Any(r => r.PathAndQuery.EndsWith("user-display-info/" + f.Qor.m_strUserID + "/insert-one")));
        f.Pump(() => Profile(f, f.Qor.m_strUserID).bFound);
        var (_, inserted) = Profile(f, f.Qor.m_strUserID);
        Assert.Equal(("", DateTime.MinValue), (inserted!.strGuildExitInfo, inserted.vGuildExitTime));
        // The callback has not been called on the path that inserts a missing row, so a caller
        // cannot rely on it there.
        Assert.Null(code);

        var guild = G_GuildManager.a_instance;
        guild.m_vMyGuildData.m_strGuildName = "Knights";
        guild.m_vGuildExitTime = new DateTime(2026, 11, 30, 10, 0, 0);
        // Non-zero counters and a guild name are set so that the clearing done by the withdraw can
        // be seen.
        var local = G_UserDataMGR.a_instance.a_vUserLocalData;
        (local.m_iUsedDemensionTicket, local.m_iUsedBountyHuntTicket, local.m_iAccumulateGuildMissionClear) = (3, 4, new BigInteger(5));
        // Passing true makes this a withdraw. The guild's name and exit time go into the history,
        // the counters are written as "0_0_0", and the local guild name and counters are cleared.
        Assert.Equal(Code.Success, f.Do(cb => f.Qor.UpdateUserDisplayInfo(true, cb)));
        var (_, withdrawn) = Profile(f, f.Qor.m_strUserID);
        Assert.Equal("0_0_0", withdrawn!.strGuildAdditiveInfo);
        Assert.Equal(new DateTime(2026, 11, 30, 10, 0, 0), G_DisplayInfo.ReadExitHistory(withdrawn.strGuildExitInfo)["Knights"]);
        Assert.Equal("", guild.m_vMyGuildData.m_strGuildName);
        Assert.Equal((BigInteger.Zero, BigInteger.Zero), (local.m_iUsedDemensionTicket, local.m_iAccumulateGuildMissionClear));
    }

    /// <summary>
    /// The local counters start at 3, 4 and 5. For "9_1_7" the larger of each pair wins: 9 over 3,
    /// 4 over 1, 7 over 5. Two parts change nothing, while a part that is not a number, or a lone
    /// "0", sets all three to zero.
    /// </summary>
    [Theory]
    [InlineData("9_1_7", 9, 4, 7)]
    [InlineData("9_1", 3, 4, 5)]
    [InlineData("9_x_7", 0, 0, 0)]
    [InlineData("0", 0, 0, 0)]
    public async Task The_counters_at_login_never_go_down_and_an_unreadable_text_resets_them(string strCounters, int a, int b, int c)
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest();
        var local = G_UserDataMGR.a_instance.a_vUserLocalData;
        (local.m_iUsedDemensionTicket, local.m_iUsedBountyHuntTicket, local.m_iAccumulateGuildMissionClear) = (3, 4, new BigInteger(5));
        // The fixed reply puts the counters text directly in front of the client, so no row has to
        // be stored first.
        f.Faults.Add(new OwnServerFault
        {
            PathPrefix = "/custom-tables/user-display-info", Status = 200,
            Body = "{\"_id\":\"0123456789abcdef01234567\",\"guildAdditiveInfo\":\"" + strCounters + "\"}",
        });
        Assert.Equal(Code.Success, f.Do(f.Qor.LoadMyDisplayInfo));
        Assert.Equal((new BigInteger(a), new BigInteger(b), new BigInteger(c)),
            (local.m_iUsedDemensionTicket, local.m_iUsedBountyHuntTicket, local.m_iAccumulateGuildMissionClear));
    }

    [Fact]
    public async Task Another_players_profile_is_read_whole_or_not_at_all()
    {
        await using var f = await OwnServerFixture.StartAsync();
        f.SignInGuest("Other");
        string other = f.Qor.m_strUserID;
        Assert.Equal(Code.Success, f.Do(f.Qor.InsertUserDisplayInfo));
        // Switching to a new device and another guest makes the stored row belong to someone else.
        f.NewDevice();
        f.SignInGuest("Me");
        var (found, info) = Profile(f, other);
        Assert.True(found);
        Assert.False(string.IsNullOrEmpty(info!.strColumnID));

        // Here detailInfo is a number where text is expected. The _id is readable, yet the whole
        // profile is dropped and not returned half filled.
        f.Faults.Add(new OwnServerFault { PathPrefix = "/custom-tables/user-display-info", Status = 200, Body = "{\"_id\":\"x\",\"detailInfo\":42}" });
        Assert.Equal((false, null), Profile(f, other));
        Assert.Equal((false, null), Profile(f, "0123456789abcdef01234567"));
        // None of these lookups, failed ones included, put a message box in front of the player.
        Assert.Empty(f.Qor.a_listShownBoxes);
    }
}
