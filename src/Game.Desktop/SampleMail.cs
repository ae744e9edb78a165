/*
 * Fills the mail and notice screens with samples through the server's own operator routes.
 * PostWhenSignedIn starts a background task that polls the server's database with FirstAccount
 * until an account appears, then posts the notices and after them the mails, one request at a
 * time.
 */
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Game.Desktop;

/// <summary>
/// For "--open MailBox" (or "Notice") on the in-process server: as soon as the run's account exists, the operator
/// routes post it a few sample mails (gold, an item, a whole product) and publish three notices, so both screens
/// show cells of each kind.
/// </summary>
public static class SampleMail
{
    /// <summary>A fresh operator key for this run only.</summary>
    public static string NewOperatorKey() => Convert.ToHexString(RandomNumberGenerator.GetBytes(16));

    /// <summary>
    /// Returns at once; the work runs in the background. The key must be the one the server was
    /// started with, as OwnServerLaunch passes it.
    /// </summary>
    public static void PostWhenSignedIn(OwnServerHost vServer, string strOperatorKey)
    {
        _ = Task.Run(async () =>
        {
            string? account = null;
            // Polls every 100 ms for up to 600 rounds, about a minute; without a sign-in by then,
            // nothing is posted.
            for (int i = 0; i < 600 && account is null; i++)
            {
                await Task.Delay(100);
                account = FirstAccount(vServer.DatabasePath);
            }
            if (account is null) return;
            using var http = new HttpClient { BaseAddress = vServer.BaseAddress };
            // The mails expire seven days from now, in Unix milliseconds.
            long expires = DateTimeOffset.UtcNow.AddDays(7).ToUnixTimeMilliseconds();
            var mails = new (string Title, string Content, JsonObject Item)[]
            {
                ("Welcome gift", "Thank you for playing. Here is some gold.", Item(1, 1, 0, "100000")),
                ("Maintenance reward", "Sorry for the wait during maintenance.", Item(1, 2, 0, "300")),
                ("Skill card", "A card for your collection.", Item(2, 1, 100001, "1")),
                ("Nickname change", "A free nickname change.", Item(3, 0, 10, "1")),
            };
            // One day in milliseconds: 24 * 60 * 60 * 1000.
            long day = 86_400_000L;
            // Three notices for each of two countries, six requests in all. Each is dated i days
            // back, so the first carries today's time and the third that of two days ago.
            foreach (var country in new[] { "EN", "KR" })
            {
                for (int i = 0; i < 3; i++)
                {
                    var notice = new JsonObject
                    {
                        ["country"] = country, ["title"] = i == 0 ? "Update 3.1: new stages" : i == 1 ? "Weekend event" : "Server maintenance",
                        ["content"] = "Notice " + (i + 1) + ".\nThank you for playing!", ["publishedAt"] = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() - i * day,
                    };
                    using var publish = new HttpRequestMessage(HttpMethod.Post, "/operator/notices") { Content = JsonContent.Create(notice) };
                    publish.Headers.Add("operator-key", strOperatorKey);
                    using var __ = await http.SendAsync(publish);
                }
            }
            foreach (var (title, content, item) in mails)
            {
                // A JSON node can have only one parent, so each mail needs an item object of its
                // own.
                var body = new JsonObject { ["accountId"] = account, ["title"] = title, ["content"] = content, ["items"] = new JsonArray(item), ["expiredAt"] = expires };
                using var request = new HttpRequestMessage(HttpMethod.Post, "/operator/posts") { Content = JsonContent.Create(body) };
                request.Headers.Add("operator-key", strOperatorKey);
                using var _ = await http.SendAsync(request);
            }
        });
    }

    /// <summary>
    /// The amount is sent as a string, the other three as numbers.
    /// </summary>
    private static JsonObject Item(int iKind, int iType, int iValue, string strAmount) =>
        new() { ["CHART_TYPE"] = iKind, ["TYPE"] = iType, ["VALUE"] = iValue, ["amount"] = strAmount };

    private static string? FirstAccount(string strDatabasePath)
    {
        try
        {
            // Read-only mode keeps the polling from creating the database file before the server
            // does, and without pooling the file is released after each look.
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = strDatabasePath, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT id FROM accounts WHERE deleted = 0 ORDER BY created_ms LIMIT 1";
            // Null when no row matches yet, which the caller takes as "ask again".
            return command.ExecuteScalar() as string;
        }
        catch (SqliteException)
        {
            // The file or its table may not exist yet while the server starts, so a database error
            // also counts as no account so far.
            return null;
        }
    }
}
