using System.Net.Http.Headers;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using OwnServer;
using ServiceServer;

namespace Servers.Tests.Kit;

/// <summary>A signed-in player of a raw server: its account id and the token its requests carry.</summary>
internal sealed record RawPlayer(string Id, string Token);

/// <summary>An answer as it came: its status, its body text and that text read as JSON (null when it is none).</summary>
internal sealed record RawReply(int Status, string Text)
{
    public JsonNode? Json
    {
        get
        {
            try
            {
                return Text.Length == 0 ? null : JsonNode.Parse(Text);
            }
            catch (System.Text.Json.JsonException)
            {
                return null;
            }
        }
    }
}

/// <summary>
/// Either stand-in server on loopback, spoken to in plain HTTP with bodies exactly as written, so one test table
/// runs on both. Each server has its own data folder, removed when the server is disposed.
/// </summary>
internal abstract class RawServer : IAsyncDisposable
{
    public const string Service = "service";
    public const string Own = "own";
    public const string OperatorKey = "raw-operator-key";

    protected RawServer(string folder) => Folder = folder;

    public HttpClient Http { get; } = new();

    public string Folder { get; }

    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 12, 1, 3, 0, 0, TimeSpan.Zero));

    public abstract string Kind { get; }

    public abstract string BaseUrl { get; }

    public abstract string DatabasePath { get; }

    public static async Task<RawServer> StartAsync(string kind, string? badWordFile = null)
    {
        string folder = Path.Combine(Path.GetTempPath(), "raw-" + kind + "-" + Guid.NewGuid().ToString("N"));
        return kind switch
        {
            Service => await RawService.LaunchAsync(folder, badWordFile),
            Own => await RawOwn.LaunchAsync(folder, badWordFile),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
    }

    /// <summary>The own server's host, for what only a test looks at (null on the service).</summary>
    public virtual OwnServerHost? OwnHost => null;

    /// <summary>A new account, signed in; the name tells the accounts of one test apart.</summary>
    public abstract Task<RawPlayer> NewPlayerAsync(string name);

    /// <summary>The headers a request of the player (or of the operator) carries on this server.</summary>
    protected abstract void Sign(HttpRequestMessage request, RawPlayer? player, bool asOperator);

    /// <summary>The media type every body is sent with, as the game's clients send it.</summary>
    public const string JsonType = "application/json";

    /// <summary>Sends the body as written, with <paramref name="contentType"/> as its type (none when null).</summary>
    public Task<RawReply> SendAsync(HttpMethod method, string path, string? body, RawPlayer? player = null, bool asOperator = false, string? contentType = JsonType) =>
        SendAsync(method, path, body is null ? null : Encoding.UTF8.GetBytes(body), player, asOperator, contentType);

    public async Task<RawReply> SendAsync(HttpMethod method, string path, byte[]? body, RawPlayer? player = null, bool asOperator = false, string? contentType = JsonType)
    {
        using var request = new HttpRequestMessage(method, BaseUrl + path);
        if (body is not null)
        {
            request.Content = new ByteArrayContent(body);
            if (contentType is not null) request.Content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        }
        Sign(request, player, asOperator);
        using var response = await Http.SendAsync(request);
        return new RawReply((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>Every row of every table, in a stable order: equal before and after means nothing was written.</summary>
    public string DatabaseDump()
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DatabasePath, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        var tables = new List<string>();
        using (var list = connection.CreateCommand())
        {
            list.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite_%' ORDER BY name";
            using var reader = list.ExecuteReader();
            while (reader.Read()) tables.Add(reader.GetString(0));
        }
        var dump = new StringBuilder();
        foreach (var table in tables)
        {
            if (IsBookkeeping(table)) continue;
            var rows = new List<string>();
            using var select = connection.CreateCommand();
            select.CommandText = $"SELECT * FROM \"{table}\"";
            using var reader = select.ExecuteReader();
            while (reader.Read())
            {
                var row = new StringBuilder();
                for (int i = 0; i < reader.FieldCount; i++) row.Append(reader.IsDBNull(i) ? "NULL" : Convert.ToString(reader.GetValue(i), System.Globalization.CultureInfo.InvariantCulture)).Append('|');
                rows.Add(row.ToString());
            }
            // A table made on first use holds nothing yet: only rows count.
            if (rows.Count == 0) continue;
            rows.Sort(StringComparer.Ordinal);
            dump.Append("# ").AppendLine(table);
            foreach (var row in rows) dump.AppendLine(row);
        }
        return dump.ToString();
    }

    /// <summary>The first line in which two dumps differ, to name what a refused request wrote.</summary>
    public static string FirstDifference(string before, string after)
    {
        string[] a = before.Split('\n'), b = after.Split('\n');
        for (int i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            string x = i < a.Length ? a[i] : "(none)", y = i < b.Length ? b[i] : "(none)";
            if (x != y) return $"line {i}: \"{x}\" became \"{y}\"";
        }
        return "no difference";
    }

    /// <summary>
    /// Tables written whatever the route answers: a token's last use, and the mark of a weekly reset that fell due
    /// (the first ranking request of the week makes it, refused or not).
    /// </summary>
    protected virtual bool IsBookkeeping(string table) => table is "ranking_resets" or "weekly_resets";

    /// <summary>Stops the server and closes its files, leaving the folder to look into.</summary>
    public abstract Task StopAsync();

    public async ValueTask DisposeAsync()
    {
        await StopAsync();
        Http.Dispose();
        SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(Folder, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// A server started elsewhere (another process) at <paramref name="baseUrl"/> with its data in
    /// <paramref name="folder"/>; <paramref name="stop"/> ends it.
    /// </summary>
    public static RawServer Attach(string kind, string folder, string baseUrl, Func<ValueTask> stop) => kind switch
    {
        Service => new RawService(folder, baseUrl.TrimEnd('/'), stop),
        Own => new RawOwn(folder, baseUrl.TrimEnd('/'), Path.Combine(folder, global::OwnServer.Storage.OwnServerDatabase.FileName), stop, null),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    private sealed class RawService(string folder, string baseUrl, Func<ValueTask> stop) : RawServer(folder)
    {
        private bool _stopped;

        public override string Kind => Service;

        public override string BaseUrl => baseUrl;

        public override string DatabasePath => Path.Combine(Folder, "service.db");

        public static async Task<RawServer> LaunchAsync(string folder, string? badWordFile)
        {
            var options = new ServiceServerOptions
            {
                DataDirectory = folder,
                Clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 1, 3, 0, 0, TimeSpan.Zero)),
                OperatorKey = OperatorKey,
                BadWordFile = badWordFile,
            };
            var host = await ServiceHost.StartAsync(options);
            return new RawService(folder, host.BaseAddress.ToString().TrimEnd('/'), host.DisposeAsync);
        }

        public override async Task<RawPlayer> NewPlayerAsync(string name)
        {
            var reply = await SendAsync(HttpMethod.Post, "/v1/accounts/custom/signup", new JsonObject { ["id"] = name, ["password"] = "password-" + name }.ToJsonString());
            Assert.Equal(200, reply.Status);
            return new RawPlayer(reply.Json!["owner_inDate"]!.GetValue<string>(), reply.Json["accessToken"]!.GetValue<string>());
        }

        protected override void Sign(HttpRequestMessage request, RawPlayer? player, bool asOperator)
        {
            if (player is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", player.Token);
            if (asOperator) request.Headers.Add("X-Operator-Key", OperatorKey);
        }

        public override async Task StopAsync()
        {
            if (_stopped) return;
            _stopped = true;
            await stop();
        }
    }

    private sealed class RawOwn(string folder, string baseUrl, string databasePath, Func<ValueTask> stop, OwnServerHost? host) : RawServer(folder)
    {
        private bool _stopped;

        public override string Kind => Own;

        public override string BaseUrl => baseUrl;

        public override string DatabasePath => databasePath;

        public override OwnServerHost? OwnHost => host;

        public static async Task<RawServer> LaunchAsync(string folder, string? badWordFile)
        {
            var options = new OwnServerOptions
            {
                DataDirectory = folder,
                Url = "http://127.0.0.1:0",
                Clock = new FakeTimeProvider(new DateTimeOffset(2026, 12, 1, 3, 0, 0, TimeSpan.Zero)),
                PlatformVerifier = new Servers.Tests.OwnServer.TestVerifier(),
                PasswordIterations = 1000,
                OperatorKey = OperatorKey,
                BadWordFile = badWordFile,
            };
            var started = await OwnServerHost.StartAsync(options);
            return new RawOwn(folder, started.BaseUrl, started.DatabasePath, started.DisposeAsync, started);
        }

        public override async Task<RawPlayer> NewPlayerAsync(string name)
        {
            string body = new JsonObject { ["signinPlatform"] = 1, ["signinToken"] = name, ["password"] = "password-" + name }.ToJsonString();
            Assert.Equal(200, (await SendAsync(HttpMethod.Post, "/users/signup", body)).Status);
            var reply = await SendAsync(HttpMethod.Post, "/users/signin", body);
            Assert.Equal(200, reply.Status);
            return new RawPlayer(reply.Json!["userId"]!.GetValue<string>(), reply.Json["authToken"]!.GetValue<string>());
        }

        protected override void Sign(HttpRequestMessage request, RawPlayer? player, bool asOperator)
        {
            request.Headers.Add("server", "0");
            if (player is not null) request.Headers.Add("auth-token", player.Token);
            if (asOperator) request.Headers.Add("operator-key", OperatorKey);
        }

        protected override bool IsBookkeeping(string table) => table == "auth_tokens" || base.IsBookkeeping(table);

        public override async Task StopAsync()
        {
            if (_stopped) return;
            _stopped = true;
            await stop();
        }
    }
}
