/*
 * Signs two accounts up on a test server, then logs in to the second while the first one's data
 * download is still running. The requests the server has recorded are counted at set moments,
 * which tells a replaced download from one that ran to its end. Both accounts need their rows
 * before the local data is cleared and the first login begins.
 */
namespace Servers.Tests.service;

/// <summary>A login while the download of an earlier one still runs: the earlier one is replaced, not finished.</summary>
public sealed class ServiceReplacedDownloadTests
{
    [Fact]
    public async Task A_login_during_another_logins_download_stops_that_download_and_only_its_own_end_reports_the_login()
    {
        await using var server = await ServiceTestServer.StartAsync();
        using var game = new ServiceGameHost(server.Address);
        game.StartSignedIn("alpha01", "pass word 1");
        game.Backend.CreateNewUserDB("Alpha", "CUSTOM ACCOUNT", Application.deviceUniqueIdentifier);
        var client = game.Backend.a_vClient!;
        Assert.True(client.CustomSignUp("bravo01", "pass word 2").IsSuccess);
        game.Backend.CreateNewUserDB("Bravo", "CUSTOM ACCOUNT", Application.deviceUniqueIdentifier);
        game.Backend.a_bLoginState = false;
        game.Data.ClearAllData(true);
        game.Data.Init();

        Assert.True(client.CustomLogin("alpha01", "pass word 1").IsSuccess);
        game.Backend.a_bLoginState = true;
        game.Host.RunFrames(3);
        // Proves the premise: three frames must start the first download without ending it, or the
        // second login would replace nothing.
        Assert.True(game.Backend.a_bDownloadRunning);
        Assert.True(client.CustomLogin("bravo01", "pass word 2").IsSuccess);
        // Marks the point after which the second login's own download begins.
        int before = server.Faults.Requests().Count;
        game.Backend.a_bLoginState = true;

        Assert.True(game.Pump(() => game.Backend.a_bLoginState), "the login never came");
        // Read before the 60 extra frames, so a request from a leftover download would make the
        // later total larger.
        int atLogin = server.Faults.Requests().Count;
        Assert.False(game.Backend.a_bDownloadRunning);
        game.Host.RunFrames(60);
        // Nothing of a download runs once the login is reported, and one download wrote the info row back.
        var after = server.Faults.Requests().Skip(before).ToList();
        Assert.Equal((atLogin, 1), (server.Faults.Requests().Count, after.Count(r => r.StartsWith("PUT /v1/tables/USER_INFO/", StringComparison.Ordinal))));
        Assert.Equal("Bravo", game.Data.a_vUserInfoData.m_strNickname);
        Assert.True(game.Backend.a_bLoginState);
    }
}
