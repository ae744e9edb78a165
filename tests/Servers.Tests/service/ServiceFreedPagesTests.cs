using Microsoft.Data.Sqlite;
using Servers.Tests.Kit;

namespace Servers.Tests.service;

/// <summary>What the service's file keeps of a value it replaced: nothing, once the log is folded into the file.</summary>
public sealed class ServiceFreedPagesTests
{
    [Fact]
    public async Task An_identity_kept_in_clear_leaves_no_copy_in_the_file_once_its_sign_in_hashed_it()
    {
        await using var s = await RawServer.StartAsync(RawServer.Service);
        string subject = "subject-" + Guid.NewGuid().ToString("N");
        // An account written while subjects were kept in clear, and accounts made after it.
        using (var db = new SqliteConnection("Data Source=" + s.DatabasePath + ";Pooling=False"))
        {
            db.Open();
            using var insert = db.CreateCommand();
            insert.CommandText = "INSERT INTO accounts (owner, kind, login_id, created) VALUES ('legacy-owner', 'federation', $clear, 'x')";
            insert.Parameters.AddWithValue("$clear", "federation:google:" + subject);
            insert.ExecuteNonQuery();
        }
        for (int i = 0; i < 3; i++) await s.NewPlayerAsync("later-" + i);
        Assert.True(StoredBytes.AnyFileHolds(s.Folder, subject));

        var token = await s.SendAsync(HttpMethod.Post, "/v1/identity/google/sign-in", new JsonObject { ["subject"] = subject }.ToJsonString());
        var login = await s.SendAsync(HttpMethod.Post, "/v1/accounts/federation/google", new JsonObject { ["token"] = token.Json!["token"]!.GetValue<string>() }.ToJsonString());
        Assert.Equal("legacy-owner", login.Json!["owner_inDate"]!.GetValue<string>());
        // The close folds the log into the file.
        await s.StopAsync();
        SqliteConnection.ClearAllPools();

        Assert.False(StoredBytes.AnyFileHolds(s.Folder, subject), "a file of the service still holds the subject in clear");
    }
}
