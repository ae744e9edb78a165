/*
 * Runs the game's own login coroutine, which takes a nickname and needs no login screen, against a
 * running test service. LogIn starts the coroutine and pumps the game until it reports an outcome.
 * The restart test uses two game hosts in turn on one profile folder, so whatever the second one
 * knows comes from that folder or from the server. ServerStage bypasses the client and reads the
 * service database to prove that an upload arrived.
 */
using Microsoft.Data.Sqlite;

namespace Servers.Tests.service;

public sealed class ServiceLocalLoginTests
{
    /// <summary>
    /// The nullable flag separates not finished from failed: the pump stops on either outcome, and
    /// only a login that never ends fails here. The caller judges the returned value.
    /// </summary>
    private static bool LogIn(ServiceGameHost game, string nickname)
    {
        bool? done = null;
        game.Backend.StartCoroutine(game.Backend.ProcessServiceLogin(nickname, ok => done = ok));
        Assert.True(game.Pump(() => done is not null, 6000), "the login did not end");
        return done!.Value;
    }

    /// <summary>
    /// Opens the database read-only beside the running server; with pooling off, disposing the
    /// connection really closes the file. The query has no player filter or order, so it suits a
    /// server with a single USER_GAME row.
    /// </summary>
    internal static int ServerStage(ServiceTestServer server)
    {
        using var connection = new SqliteConnection("Data Source=" + Path.Combine(server.Folder, "service.db") + ";Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT data FROM player_rows WHERE table_name = 'USER_GAME'";
        return System.Text.Json.Nodes.JsonNode.Parse((string)command.ExecuteScalar()!)!["stageLevel"]!.GetValue<int>();
    }

    [Fact]
    public async Task A_first_start_plays_as_a_new_guest_the_save_loop_uploads_and_the_next_start_signs_in_silently()
    {
        await using var server = await ServiceTestServer.StartAsync();
        string profile = Path.Combine(server.Folder, "profile");
        // The block disposes the first host before the second one opens the same profile.
        using (var first = new ServiceGameHost(server.Address, dataDirectory: profile))
        {
            Assert.True(LogIn(first, "Newcomer"));
            Assert.Equal("Newcomer", first.Data.a_vUserInfoData.m_strNickname);
            first.Data.a_vUserGameStatusData.m_iStageContentsID = 101007;
            first.Data.SaveUserGameStatusData();
            first.Backend.FLAG_UPDATE_USER_GAME_DB = true;
            first.Host.Step(1.1);
            first.SaveAndWait();
            Assert.Equal(101007, ServerStage(server));
            // Writes the preferences out before the host goes away, since the next host starts
            // from what the profile folder holds.
            first.Host.Runtime.Prefs.Flush();
        }
        // Taken after the first run, so an equal count later shows that the second login created
        // no further guest account.
        int signUps = server.Faults.Count("POST", "/v1/accounts/guest");
        using (var next = new ServiceGameHost(server.Address, dataDirectory: profile))
        {
            Assert.True(LogIn(next, "Newcomer"));
            Assert.Equal(signUps, server.Faults.Count("POST", "/v1/accounts/guest"));
            Assert.Equal("Newcomer", next.Data.a_vUserInfoData.m_strNickname);
            Assert.Equal(101007, next.Data.a_vUserGameStatusData.m_iStageContentsID);
        }
    }

    [Fact]
    public async Task A_taken_generated_nickname_gets_digits_added()
    {
        await using var server = await ServiceTestServer.StartAsync();
        // Another account takes the name first, which forces the login to settle on a longer one
        // that still starts with Twin.
        Assert.True(server.SignedInClient().CreateNickname("Twin").IsSuccess);
        using var game = new ServiceGameHost(server.Address);
        Assert.True(LogIn(game, "Twin"));
        Assert.StartsWith("Twin", game.Data.a_vUserInfoData.m_strNickname);
        Assert.NotEqual("Twin", game.Data.a_vUserInfoData.m_strNickname);
    }
}
