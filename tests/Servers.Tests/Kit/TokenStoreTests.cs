/*
 * Exercises issuing, finding, rotating, revoking, renewing and pruning tokens on a real SQLite
 * file, then the in-memory token cache on its own. Marked and Deleted build a TokenStore over one
 * of two tables, one with an absolute end in ticks and the other with a last use in milliseconds.
 * Token calls run inside the Read or Write of the shared SqliteStore, so several can form one
 * transaction. Times are passed in as values, so no test waits for real time to pass.
 */
using Microsoft.Extensions.Time.Testing;

namespace Servers.Tests.Kit;

public sealed class TokenStoreTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "kit-tokens-" + Guid.NewGuid().ToString("N"));
    private readonly SqliteStore _store;

    public TokenStoreTests()
    {
        _store = new SqliteStore(Path.Combine(_folder, "kit.db"));
        // The two layouts the servers keep: a revoked mark with an end time and kinds, and deletion with a last use.
        _store.ExecuteScript("""
            CREATE TABLE marked (hash TEXT PRIMARY KEY, owner TEXT NOT NULL, kind TEXT NOT NULL, session TEXT NOT NULL,
                ends INTEGER NOT NULL, revoked INTEGER NOT NULL DEFAULT 0);
            CREATE TABLE deleted (hash TEXT PRIMARY KEY, owner TEXT NOT NULL, session TEXT NOT NULL, last_used INTEGER NOT NULL);
            """);
    }

    public void Dispose()
    {
        // The store closes first so that its files no longer block the folder delete.
        _store.Dispose();
        try { Directory.Delete(_folder, true); }
        catch (IOException) { }
    }

    /// <summary>
    /// Stores made with different kinds work on the same table. The session is the only data
    /// column, so it is the last argument of Issue and index 0 when a found token is read.
    /// </summary>
    private static TokenStore Marked(string kind, TimeSpan lifetime) => new(
        new TokenTable("marked", "hash", "owner", "ends") { DataColumns = ["session"], RevokedColumn = "revoked", KindColumn = "kind", Kind = kind },
        TokenExpiry.Absolute, TokenTimeUnit.UtcTicks, lifetime);

    /// <summary>
    /// Names neither a revoked nor a kind column. The lifetime counts from last_used, so a renewal
    /// extends it, while renewEvery sets how old the last use must be before a renewal is due.
    /// </summary>
    private static TokenStore Deleted(TimeSpan lifetime, TimeSpan renewEvery = default) => new(
        new TokenTable("deleted", "hash", "owner", "last_used") { DataColumns = ["session"] },
        TokenExpiry.Idle, TokenTimeUnit.UnixMilliseconds, lifetime, renewEvery);

    /// <summary>
    /// False covers both a token that is not found and one that is found but no longer live, so the
    /// same check fits the table that deletes rows and the one that marks them.
    /// </summary>
    private bool IsLive(TokenStore tokens, string token, DateTimeOffset at) =>
        _store.Read(c => tokens.Find(c, token, tokens.Units(at))) is { IsLive: true };

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_rotation_and_revocation_only_the_newest_tokens_of_a_session_work(bool marked)
    {
        var tokens = marked ? Marked("access", TimeSpan.FromHours(1)) : Deleted(TimeSpan.FromHours(1));
        // Units converts to the store's own time unit, ticks for one table and milliseconds for
        // the other, so a value from one layout must not be passed to the other.
        long now = tokens.Units(Start);
        string first = _store.Write(c => tokens.Issue(c, "alice", now, "s1"));
        string other = _store.Write(c => tokens.Issue(c, "bob", now, "s2"));
        Assert.True(IsLive(tokens, first, Start));

        // Rotation: the session's tokens end and a new one is issued in the same transaction.
        string second = _store.Write(c =>
        {
            // Revoking comes before issuing: the new token also belongs to s1 and would otherwise
            // end together with the old one.
            tokens.RevokeGroup(c, "session", "s1");
            return tokens.Issue(c, "alice", now, "s1");
        });
        Assert.False(IsLive(tokens, first, Start));
        Assert.True(IsLive(tokens, second, Start));

        // The session is looked up from the token itself, and the call returns the owner whose
        // tokens ended.
        Assert.Equal("alice", _store.Write(c => tokens.RevokeGroupOf(c, "session", second)));
        Assert.False(IsLive(tokens, second, Start));
        Assert.True(IsLive(tokens, other, Start));
        _store.Write(c => tokens.RevokeOwner(c, "bob"));
        Assert.False(IsLive(tokens, other, Start));
        Assert.Null(_store.Read(c => tokens.Find(c, "never-issued", now)));
    }

    [Fact]
    public void Kinds_in_one_table_are_found_apart_and_revoked_together()
    {
        var access = Marked("access", TimeSpan.FromHours(1));
        var refresh = Marked("refresh", TimeSpan.FromDays(30));
        long now = access.Units(Start);
        var (a, r) = _store.Write(c => (access.Issue(c, "alice", now, "s1"), refresh.Issue(c, "alice", now, "s1")));
        // The access token's row is in the same table, but a lookup through the refresh store does
        // not match its kind.
        Assert.Null(_store.Read(c => refresh.Find(c, a, now)));
        Assert.Equal("s1", _store.Read(c => refresh.Find(c, r, now))!.Text(0));

        // Revoking an owner reaches across kinds: the call goes through the access store, yet the
        // refresh token ends too.
        _store.Write(c => access.RevokeOwner(c, "alice"));
        Assert.False(IsLive(refresh, r, Start));
    }

    [Theory]
    // An end time: live just before it, refused from it on.
    [InlineData(true, 3599, false, true)]
    [InlineData(true, 3600, false, false)]
    // Idle: refused when unused longer than its life; a renewal on use starts the life again.
    [InlineData(false, 3600, false, true)]
    [InlineData(false, 3601, false, false)]
    [InlineData(false, 5000, true, true)]
    public void Tokens_end_on_the_injected_clock(bool absolute, int secondsLater, bool usedAtHalf, bool live)
    {
        var clock = new FakeTimeProvider(Start);
        var tokens = absolute ? Marked("access", TimeSpan.FromHours(1)) : Deleted(TimeSpan.FromHours(1), TimeSpan.FromMinutes(1));
        string token = _store.Write(c => tokens.Issue(c, "alice", tokens.Units(clock.GetUtcNow()), "s1"));
        if (usedAtHalf)
        {
            clock.Advance(TimeSpan.FromMinutes(30));
            long at = tokens.Units(clock.GetUtcNow());
            // The last use is 1800 s old here, more than the one-minute renewal step, so it moves
            // to 1800 s. At 5000 s the token has then been idle for 3200 s, under its 3600 s life.
            _store.Write(c => tokens.RenewIfDue(c, tokens.Find(c, token, at)!, at));
            // Advances only the remainder, so secondsLater counts from the issue in both branches.
            clock.Advance(TimeSpan.FromSeconds(secondsLater) - TimeSpan.FromMinutes(30));
        }
        else
        {
            clock.Advance(TimeSpan.FromSeconds(secondsLater));
        }
        Assert.Equal(live, IsLive(tokens, token, clock.GetUtcNow()));
    }

    [Fact]
    public void Pruning_drops_ended_and_spent_tokens_of_the_owner_only()
    {
        var access = Marked("access", TimeSpan.FromHours(1));
        var refresh = Marked("refresh", TimeSpan.FromDays(30));
        long now = access.Units(Start);
        _store.Write(c =>
        {
            access.Issue(c, "alice", now, "s1");
            refresh.Issue(c, "alice", now, "s1");
            access.Issue(c, "bob", now, "s2");
            access.RevokeOwner(c, "alice");
            access.RevokeOwner(c, "bob");
            // The time passed is the issue time, so no token has reached its end; Alice's access
            // row goes because it is revoked.
            access.Prune(c, "alice", now);
        });
        // Alice's revoked access token is gone; her revoked refresh token (not past its end) and Bob's stay.
        var left = _store.Read(c =>
        {
            // Reads the table directly, since a lookup could not tell a pruned row from a kept one
            // of another kind. The ordering makes the list comparable as a whole.
            using var command = SqliteStore.Command(c, "SELECT owner || ':' || kind FROM marked ORDER BY owner, kind");
            using var reader = command.ExecuteReader();
            var rows = new List<string>();
            while (reader.Read()) rows.Add(reader.GetString(0));
            return rows;
        });
        Assert.Equal(["alice:refresh", "bob:access"], left);
    }

    [Fact]
    public void A_cached_token_is_forgotten_at_once_and_a_lookup_across_the_revocation_cannot_put_it_back()
    {
        var cache = new TokenCache();
        var end = Start.AddHours(1);
        cache.Add("t1", "alice", end, Start, cache.Generation);
        cache.Add("t2", "bob", end, Start, cache.Generation);
        Assert.Equal("alice", cache.Find("t1", Start));

        // A lookup took its generation, then the owner's tokens were revoked and forgotten before it answered.
        long before = cache.Generation;
        cache.Forget("alice");
        Assert.Null(cache.Find("t1", Start));
        // The generation was read before Forget, so this late Add must be ignored; otherwise the
        // revoked token would be answered from the cache again.
        cache.Add("t1", "alice", end, Start, before);
        Assert.Null(cache.Find("t1", Start));
        // Forgetting one owner leaves the entries of others in place.
        Assert.Equal("bob", cache.Find("t2", Start));

        cache.ForgetToken("t2");
        Assert.Null(cache.Find("t2", Start));
    }

    [Theory]
    // Never past the token's own end, nor past the cache's age limit, whichever is first.
    [InlineData(10, 9, true)]
    [InlineData(10, 10, false)]
    [InlineData(600, 59, true)]
    [InlineData(600, 60, false)]
    public void A_cached_token_answers_only_until_its_end_or_its_age(int endSeconds, int secondsLater, bool found)
    {
        var cache = new TokenCache();
        // With an end 600 s away the entry still answers at 59 s but not at 60 s, so the age limit
        // decides; with an end at 10 s it stops at exactly 10 s. Both bounds are exclusive.
        cache.Add("t", "alice", Start.AddSeconds(endSeconds), Start, cache.Generation);
        Assert.Equal(found, cache.Find("t", Start.AddSeconds(secondsLater)) is not null);
    }

    [Fact]
    public void The_cache_holds_no_more_than_its_capacity()
    {
        var cache = new TokenCache(capacity: 4);
        for (int i = 0; i < 5; i++) cache.Add("t" + i, "o" + i, Start.AddHours(1), Start, cache.Generation);
        Assert.Equal("o4", cache.Find("t4", Start));
        // Only the newest entry is required to be present. Which older one makes room is left
        // open, so the check counts the survivors.
        Assert.True(Enumerable.Range(0, 5).Count(i => cache.Find("t" + i, Start) is not null) <= 4);
    }
}
