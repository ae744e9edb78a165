/*
 * Stores and hands out what the operator sends to players, and keeps their push tokens. A post
 * goes in through InsertPost, shows in Mailbox while it is claimable, and leaves by ClaimPost,
 * ClaimAllPosts or DismissPost, which mark the row instead of removing it. A coupon is written by
 * UpsertCoupon and spent by UseCoupon, which records the player and raises the count together.
 * Times are absolute milliseconds and the caller supplies the current one, so it must use the same
 * clock for writing and reading. Items are plain text here: they are returned as stored, and
 * granting them is up to the caller.
 */
using Microsoft.Data.Sqlite;

namespace OwnServer.Storage;

internal sealed record NoticeRecord(string Title, string Content, long PublishedMs);

/// <summary>
/// Items is the stored text, not parsed here. ExpiredMs is the first millisecond at which the post
/// can no longer be claimed.
/// </summary>
internal sealed record PostRecord(string Id, string Title, string Content, string Items, long ExpiredMs);

/// <summary>
/// NotFound covers more than a missing id: another player's post, one already claimed and one
/// expired give it too.
/// </summary>
internal enum ClaimOutcome { Claimed, NotFound, Dismissed }

/// <summary>
/// UseCoupon tests in the order NotFound, Expired, AlreadyUsed, Exceeded and reports the first that
/// applies. A player who used a coupon that has since run out therefore sees AlreadyUsed.
/// </summary>
internal enum CouponOutcome { Used, NotFound, Expired, AlreadyUsed, Exceeded }

/// <summary>
/// Operator notices, the players' mailboxes, coupons and push tokens. Claims and coupon uses are one
/// write transaction each, so a post or a coupon use is handed out once however many requests race.
/// </summary>
internal sealed partial class OwnServerDatabase
{
    /// <summary>
    /// IF NOT EXISTS leaves an existing table as it is, so a column added to this text does not
    /// reach a database that already has the table. In posts, a NULL claimed_ms means unclaimed.
    /// The primary key of coupon_uses allows one use of a code per account.
    /// </summary>
    private const string MailSchema = """
        CREATE TABLE IF NOT EXISTS notices(
            id INTEGER PRIMARY KEY AUTOINCREMENT, country TEXT NOT NULL, title TEXT NOT NULL, content TEXT NOT NULL,
            published_ms INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS notices_country ON notices(country, published_ms);
        CREATE TABLE IF NOT EXISTS posts(
            id TEXT PRIMARY KEY, account_id TEXT NOT NULL, title TEXT NOT NULL, content TEXT NOT NULL, items TEXT NOT NULL,
            created_ms INTEGER NOT NULL, expired_ms INTEGER NOT NULL, claimed_ms INTEGER NULL, dismissed INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX IF NOT EXISTS posts_account ON posts(account_id);
        CREATE TABLE IF NOT EXISTS coupons(
            code TEXT PRIMARY KEY, items TEXT NOT NULL, expired_ms INTEGER NOT NULL, total_limit INTEGER NOT NULL,
            used_count INTEGER NOT NULL DEFAULT 0, created_ms INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS coupon_uses(
            code TEXT NOT NULL, account_id TEXT NOT NULL, used_ms INTEGER NOT NULL, PRIMARY KEY(code, account_id));
        CREATE TABLE IF NOT EXISTS push_tokens(
            server INTEGER NOT NULL, account_id TEXT NOT NULL, token TEXT NOT NULL, platform INTEGER NOT NULL,
            updated_ms INTEGER NOT NULL, PRIMARY KEY(server, account_id, token));
        """;

    /// <summary>
    /// The publishing time may lie in the future; Notices holds the notice back until then.
    /// </summary>
    public void InsertNotice(string strCountry, string strTitle, string strContent, long lPublishedMs)
    {
        using var writer = OpenWriter();
        var connection = writer.Connection;
        Execute(connection, "INSERT INTO notices(country, title, content, published_ms) VALUES($c, $t, $x, $p)",
            ("$c", strCountry), ("$t", strTitle), ("$x", strContent), ("$p", lPublishedMs));
    }

    /// <summary>The country's notices already published, newest first.</summary>
    public List<NoticeRecord> Notices(string strCountry, long lNowMs, int iLimit)
    {
        using var lease = OpenReader();
        var connection = lease.Connection;
        // A notice is visible from its exact publishing millisecond on. The id settles the order
        // of notices published at the same time, so the limit cuts at a stable place.
        using var command = Command(connection,
            "SELECT title, content, published_ms FROM notices WHERE country = $c AND published_ms <= $n " +
            "ORDER BY published_ms DESC, id DESC LIMIT $l", ("$c", strCountry), ("$n", lNowMs), ("$l", iLimit));
        using var reader = command.ExecuteReader();
        var list = new List<NoticeRecord>();
        while (reader.Read()) list.Add(new NoticeRecord(reader.GetString(0), reader.GetString(1), reader.GetInt64(2)));
        return list;
    }

    /// <summary>
    /// Returns the new id, which DismissPost and ClaimPost take. lExpiredMs is a point in time, not
    /// a duration: a post made at 1000 that should last 500 ms needs 1500.
    /// </summary>
    public string InsertPost(string strAccountId, string strTitle, string strContent, string strItems, long lExpiredMs, long lNowMs)
    {
        string id = Secrets.NewId();
        using var writer = OpenWriter();
        var connection = writer.Connection;
        Execute(connection,
            "INSERT INTO posts(id, account_id, title, content, items, created_ms, expired_ms) VALUES($id, $a, $t, $x, $i, $n, $e)",
            ("$id", id), ("$a", strAccountId), ("$t", strTitle), ("$x", strContent), ("$i", strItems), ("$n", lNowMs), ("$e", lExpiredMs));
        return id;
    }

    /// <summary>Withdraws a post that was not claimed yet; false when there is no such post.</summary>
    public bool DismissPost(string strPostId)
    {
        using var writer = OpenWriter();
        var connection = writer.Connection;
        // Skipping claimed rows keeps a post from being withdrawn after its items went out. The id
        // is the primary key, so the count is 0 or 1; withdrawing the same post twice matches
        // again and still gives true.
        using var command = Command(connection, "UPDATE posts SET dismissed = 1 WHERE id = $id AND claimed_ms IS NULL", ("$id", strPostId));
        return command.ExecuteNonQuery() == 1;
    }

    /// <summary>The player's claimable posts: not claimed, not withdrawn, not expired; oldest first.</summary>
    public List<PostRecord> Mailbox(string strAccountId, long lNowMs)
    {
        using var lease = OpenReader();
        var connection = lease.Connection;
        // Expiry is strict: a post with expired_ms 5000 is listed at 4999 and gone at 5000, the
        // same boundary ClaimPost uses. ClaimAllPosts repeats this filter and order, so change
        // them together or the player claims something other than what was listed.
        using var command = Command(connection,
            "SELECT id, title, content, items, expired_ms FROM posts WHERE account_id = $a AND claimed_ms IS NULL " +
            "AND dismissed = 0 AND expired_ms > $n ORDER BY created_ms, rowid", ("$a", strAccountId), ("$n", lNowMs));
        return ReadPosts(command);
    }

    /// <summary>
    /// The items are filled only for Claimed; each other outcome carries an empty string.
    /// </summary>
    public (ClaimOutcome eOutcome, string strItems) ClaimPost(string strAccountId, string strPostId, long lNowMs)
    {
        // The write transaction opens before the read, so the checks and the update belong to one
        // unit. The early returns skip Commit and have changed nothing.
        using var transaction = BeginWrite();
        var connection = transaction.Connection;
        using var find = Command(connection, "SELECT items, claimed_ms, dismissed, expired_ms FROM posts WHERE id = $id AND account_id = $a",
            ("$id", strPostId), ("$a", strAccountId));
        string items;
        // The block closes the reader before the update runs on the same connection.
        using (var reader = find.ExecuteReader())
        {
            // Someone else's post reads as missing, so ids of other mailboxes tell nothing.
            if (!reader.Read() || !reader.IsDBNull(1) || reader.GetInt64(3) <= lNowMs) return (ClaimOutcome.NotFound, "");
            // Tested after claim and expiry, so a withdrawn post that has also expired reads as
            // NotFound.
            if (reader.GetInt32(2) != 0) return (ClaimOutcome.Dismissed, "");
            items = reader.GetString(0);
        }
        // Repeats the unclaimed condition in the write itself: items are returned only if this
        // statement changed the row.
        using var claim = Command(connection, "UPDATE posts SET claimed_ms = $n WHERE id = $id AND claimed_ms IS NULL", ("$n", lNowMs), ("$id", strPostId));
        if (claim.ExecuteNonQuery() != 1) return (ClaimOutcome.NotFound, "");
        // The claim is stored before the items are returned, so a commit that throws gives the
        // caller nothing to grant.
        transaction.Commit();
        return (ClaimOutcome.Claimed, items);
    }

    /// <summary>Claims every claimable post of the player at once; the items of each, oldest first.</summary>
    public List<string> ClaimAllPosts(string strAccountId, long lNowMs)
    {
        using var transaction = BeginWrite();
        var connection = transaction.Connection;
        using var find = Command(connection,
            "SELECT id, title, content, items, expired_ms FROM posts WHERE account_id = $a AND claimed_ms IS NULL " +
            "AND dismissed = 0 AND expired_ms > $n ORDER BY created_ms, rowid", ("$a", strAccountId), ("$n", lNowMs));
        // The whole list is read and its reader closed before the first update touches the same
        // table.
        var posts = ReadPosts(find);
        foreach (var post in posts)
        {
            // Needs no second check for claimed_ms, because the ids were selected as unclaimed
            // inside this same write transaction.
            using var claim = Command(connection, "UPDATE posts SET claimed_ms = $n WHERE id = $id", ("$n", lNowMs), ("$id", post.Id));
            claim.ExecuteNonQuery();
        }
        // One commit covers the whole list: if an update throws, this is not reached and no post
        // counts as claimed. An empty mailbox commits no change and returns an empty list.
        transaction.Commit();
        return posts.ConvertAll(p => p.Items);
    }

    /// <summary>
    /// Reads columns by position, so a query passed here must select id, title, content, items and
    /// expired_ms in that order. The caller keeps ownership of the command.
    /// </summary>
    private static List<PostRecord> ReadPosts(SqliteCommand command)
    {
        using var reader = command.ExecuteReader();
        var list = new List<PostRecord>();
        while (reader.Read())
            list.Add(new PostRecord(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetInt64(4)));
        return list;
    }

    /// <summary>Creates or replaces a coupon; its earlier uses stay counted.</summary>
    public void UpsertCoupon(string strCode, string strItems, long lExpiredMs, int iTotalLimit, long lNowMs)
    {
        using var writer = OpenWriter();
        var connection = writer.Connection;
        // On a known code, used_count and created_ms keep their values. A coupon used 30 times and
        // replaced with a limit of 20 is exhausted at once; with a limit of 100 it has 70 uses
        // left.
        Execute(connection,
            "INSERT INTO coupons(code, items, expired_ms, total_limit, created_ms) VALUES($c, $i, $e, $l, $n) " +
            "ON CONFLICT(code) DO UPDATE SET items = $i, expired_ms = $e, total_limit = $l",
            ("$c", strCode), ("$i", strItems), ("$e", lExpiredMs), ("$l", iTotalLimit), ("$n", lNowMs));
    }

    /// <summary>Checks and uses a coupon for the player in one transaction.</summary>
    public (CouponOutcome eOutcome, string strItems) UseCoupon(string strCode, string strAccountId, long lNowMs)
    {
        using var transaction = BeginWrite();
        var connection = transaction.Connection;
        using var find = Command(connection, "SELECT items, expired_ms, total_limit, used_count FROM coupons WHERE code = $c", ("$c", strCode));
        string items;
        using (var reader = find.ExecuteReader())
        {
            if (!reader.Read()) return (CouponOutcome.NotFound, "");
            if (reader.GetInt64(1) <= lNowMs) return (CouponOutcome.Expired, "");
            items = reader.GetString(0);
            long limit = reader.GetInt64(2), used = reader.GetInt64(3);
            using var mine = Command(connection, "SELECT 1 FROM coupon_uses WHERE code = $c AND account_id = $a", ("$c", strCode), ("$a", strAccountId));
            // Players who used the code before it was replaced are still refused, since their rows
            // in coupon_uses remain.
            if (mine.ExecuteScalar() is not null) return (CouponOutcome.AlreadyUsed, "");
            // With a limit of 100, a count of 99 passes and becomes 100, and the next player gets
            // Exceeded. A limit of 0 lets nobody through.
            if (used >= limit) return (CouponOutcome.Exceeded, "");
        }
        // Should the check above ever be dropped, the primary key makes a second use by the same
        // player throw instead of paying out again.
        using var use = Command(connection, "INSERT INTO coupon_uses(code, account_id, used_ms) VALUES($c, $a, $n)",
            ("$c", strCode), ("$a", strAccountId), ("$n", lNowMs));
        use.ExecuteNonQuery();
        // Shares the commit with the row above, so a use is never recorded without being counted.
        // Adding in SQL avoids writing back a number read earlier.
        using var count = Command(connection, "UPDATE coupons SET used_count = used_count + 1 WHERE code = $c", ("$c", strCode));
        count.ExecuteNonQuery();
        transaction.Commit();
        return (CouponOutcome.Used, items);
    }

    /// <summary>
    /// A player may hold several tokens. Registering a known one again adds no row; it only
    /// refreshes its platform and time.
    /// </summary>
    public void RegisterPushToken(int iServer, string strAccountId, int iPlatform, string strToken, long lNowMs)
    {
        using var writer = OpenWriter();
        var connection = writer.Connection;
        Execute(connection,
            "INSERT INTO push_tokens(server, account_id, token, platform, updated_ms) VALUES($s, $a, $t, $p, $n) " +
            "ON CONFLICT(server, account_id, token) DO UPDATE SET platform = $p, updated_ms = $n",
            ("$s", iServer), ("$a", strAccountId), ("$t", strToken), ("$p", iPlatform), ("$n", lNowMs));
    }

    /// <summary>
    /// Removing a token that is not stored changes nothing and raises no error.
    /// </summary>
    public void UnregisterPushToken(int iServer, string strAccountId, string strToken)
    {
        using var writer = OpenWriter();
        var connection = writer.Connection;
        Execute(connection, "DELETE FROM push_tokens WHERE server = $s AND account_id = $a AND token = $t",
            ("$s", iServer), ("$a", strAccountId), ("$t", strToken));
    }

    /// <summary>The tokens kept for a player (the operator's view; nothing is pushed from here).</summary>
    public List<string> PushTokens(int iServer, string strAccountId)
    {
        using var lease = OpenReader();
        var connection = lease.Connection;
        // The least recently registered token comes first; a repeated registration moves a token
        // towards the end.
        using var command = Command(connection, "SELECT token FROM push_tokens WHERE server = $s AND account_id = $a ORDER BY updated_ms",
            ("$s", iServer), ("$a", strAccountId));
        using var reader = command.ExecuteReader();
        var list = new List<string>();
        while (reader.Read()) list.Add(reader.GetString(0));
        return list;
    }
}
