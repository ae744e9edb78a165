using Microsoft.Data.Sqlite;

namespace ServiceServer;

/// <summary>A signed-in session handed to the client: the account's key and its two tokens.</summary>
internal sealed record ServiceSession(string Owner, string AccessToken, string RefreshToken, bool IsNew);

/// <summary>
/// Accounts and their tokens. Passwords are kept as salted slow hashes, guest secrets and tokens as SHA-256
/// hashes, so the database file holds no secret in clear. A login starts a new session and revokes every token of
/// the older ones, so an older device is refused on its next call; logout revokes its session. Custom ids and
/// federated identities share the login id column but never each other's rows: every lookup names its kind, and
/// a federated id carries the provider subject's hash, longer than any custom id may be.
/// </summary>
internal sealed class AccountStore(ServiceDatabase database, TimeProvider clock, ServiceServerOptions options)
{
    private const string SessionColumn = "session";

    private static TokenTable Tokens(string kind) => new("tokens", "token_hash", "owner", "expires")
    {
        DataColumns = [SessionColumn],
        RevokedColumn = "revoked",
        KindColumn = "kind",
        Kind = kind,
    };

    private readonly TokenStore _access = new(Tokens("access"), TokenExpiry.Absolute, TokenTimeUnit.UtcTicks, options.AccessTokenLifetime);
    private readonly TokenStore _refresh = new(Tokens("refresh"), TokenExpiry.Absolute, TokenTimeUnit.UtcTicks, options.RefreshTokenLifetime);

    // Every signed-in call checks its access token; most of them find it here instead of in the file.
    private readonly TokenCache _live = new();

    public ServiceSession SignUpCustom(string loginId, string password)
    {
        string hash = ServiceKeys.HashPassword(password);
        return RunSession(connection =>
        {
            using (var find = ServiceDatabase.Command(connection, "SELECT 1 FROM accounts WHERE login_id = $id", ("$id", loginId)))
            {
                if (find.ExecuteScalar() is not null) throw new ServiceErrorException(ServiceError.DuplicatedId);
            }
            string owner = CreateAccount(connection, "custom", loginId, hash, null);
            return StartSession(connection, owner, true);
        });
    }

    /// <summary>Null when the id is unknown or the password wrong (the caller cannot tell which).</summary>
    public ServiceSession? LoginCustom(string loginId, string password)
    {
        var (owner, hash) = database.Read(connection =>
        {
            using var find = ServiceDatabase.Command(connection,
                "SELECT owner, password_hash FROM accounts WHERE login_id = $id AND kind = 'custom'", ("$id", loginId));
            using var reader = find.ExecuteReader();
            return reader.Read() ? (reader.GetString(0), reader.IsDBNull(1) ? null : reader.GetString(1)) : ((string?)null, (string?)null);
        });
        // The slow hash runs outside any transaction and also for an unknown id, so neither stalls others nor tells apart.
        bool ok = ServiceKeys.VerifyPassword(password, hash ?? DummyHash);
        if (owner is null || !ok) return null;
        return RunSession(connection => StartSession(connection, owner, false));
    }

    /// <summary>Signs in with a verified federated identity, creating the account on first use.</summary>
    public ServiceSession LoginFederated(string provider, string subject)
    {
        string prefix = "federation:" + provider + ":";
        string loginId = prefix + ServiceKeys.HashSecret(subject);
        return RunSession(connection =>
        {
            using (var find = ServiceDatabase.Command(connection,
                       "SELECT owner FROM accounts WHERE login_id = $id AND kind = 'federation'", ("$id", loginId)))
            {
                if (find.ExecuteScalar() is string owner) return StartSession(connection, owner, false);
            }
            // Accounts made while the subject was kept in clear get its hash on their first sign-in since.
            using (var legacy = ServiceDatabase.Command(connection,
                       "UPDATE accounts SET login_id = $id WHERE login_id = $clear AND kind = 'federation' RETURNING owner",
                       ("$id", loginId), ("$clear", prefix + subject)))
            {
                if (legacy.ExecuteScalar() is string owner) return StartSession(connection, owner, false);
            }
            return StartSession(connection, CreateAccount(connection, "federation", loginId, null, null), true);
        });
    }

    /// <summary>
    /// Moves the signed-in account onto a verified federated identity (it keeps its rows and its key). The identity
    /// is stored hashed, as a sign-in stores it, and only federated rows are looked at: a custom id that happens to
    /// spell a federated one is no owner of it. An account holds one login, so an account that already signs in
    /// with another identity is refused: taking the new one would leave the first signing in to a new, empty account.
    /// Null when linked (or already linked to this identity, which changes nothing); otherwise the refusal, nothing changed.
    /// </summary>
    public ServiceError? LinkFederated(string owner, string provider, string subject)
    {
        string prefix = "federation:" + provider + ":";
        string loginId = prefix + ServiceKeys.HashSecret(subject);
        return database.Run(connection =>
        {
            using (var find = ServiceDatabase.Command(connection,
                       "SELECT owner FROM accounts WHERE kind = 'federation' AND login_id IN ($id, $clear)", ("$id", loginId), ("$clear", prefix + subject)))
            using (var reader = find.ExecuteReader())
                while (reader.Read())
                    if (reader.GetString(0) != owner) return LinkedElsewhere;
            string? current;
            using (var mine = ServiceDatabase.Command(connection, "SELECT login_id FROM accounts WHERE owner = $o AND kind = 'federation'", ("$o", owner)))
                current = mine.ExecuteScalar() as string;
            if (current == loginId) return null;
            if (current is not null && current != prefix + subject) return HasAnotherIdentity;
            // A first link, or the account's own identity kept in clear from before hashing: stored hashed, as its next sign-in would.
            using var update = ServiceDatabase.Command(connection,
                "UPDATE accounts SET kind = 'federation', login_id = $id, password_hash = NULL, guest_hash = NULL WHERE owner = $o", ("$id", loginId), ("$o", owner));
            update.ExecuteNonQuery();
            return null;
        });
    }

    private static readonly ServiceError LinkedElsewhere = new(409, "DuplicatedParameterException", "the federation account is linked elsewhere");
    private static readonly ServiceError HasAnotherIdentity = new(409, "DuplicatedParameterException", "the account already signs in with another federation account");

    /// <summary>Signs in with an install's guest secret, creating the account on first use.</summary>
    public ServiceSession LoginGuest(string secret)
    {
        string hash = ServiceKeys.HashSecret(secret);
        return RunSession(connection =>
        {
            using var find = ServiceDatabase.Command(connection, "SELECT owner FROM accounts WHERE guest_hash = $h", ("$h", hash));
            if (find.ExecuteScalar() is string owner) return StartSession(connection, owner, false);
            return StartSession(connection, CreateAccount(connection, "guest", null, null, hash), true);
        });
    }

    /// <summary>Rotates the session: the refresh token is used up, the session's earlier tokens end with it.</summary>
    public ServiceSession Refresh(string refreshToken)
    {
        long now = _refresh.Units(clock.GetUtcNow());
        return RunSession(connection =>
        {
            var row = _refresh.Find(connection, refreshToken, now);
            if (row is not { IsLive: true }) throw new ServiceErrorException(ServiceError.BadRefreshToken);
            string session = row.Text(0);
            _refresh.RevokeGroup(connection, SessionColumn, session);
            return IssueTokens(connection, row.Owner, session, false);
        });
    }

    /// <summary>The account of a live access token, or null.</summary>
    public string? Authenticate(string? accessToken)
    {
        if (string.IsNullOrEmpty(accessToken)) return null;
        var now = clock.GetUtcNow();
        if (_live.Find(accessToken, now) is { } cached) return cached;
        long generation = _live.Generation;
        var row = _access.Find(database.Store, accessToken, _access.Units(now));
        if (row is not { IsLive: true }) return null;
        _live.Add(accessToken, row.Owner, new DateTimeOffset(row.Time, TimeSpan.Zero), now, generation);
        return row.Owner;
    }

    /// <summary>Revokes every token of the access token's session.</summary>
    public void Logout(string accessToken)
    {
        string? owner = database.Run(connection => _access.RevokeGroupOf(connection, SessionColumn, accessToken));
        _live.ForgetToken(accessToken);
        if (owner is not null) _live.Forget(owner);
    }

    /// <summary>Call after a change outside this store ends the owner's tokens (the account is withdrawn).</summary>
    public void ForgetTokens(string owner) => _live.Forget(owner);

    /// <summary>The account's nickname, or null when it has none yet.</summary>
    public string? Nickname(string owner) => database.Read(connection =>
    {
        using var find = ServiceDatabase.Command(connection, "SELECT nickname FROM accounts WHERE owner = $o", ("$o", owner));
        return find.ExecuteScalar() as string;
    });

    /// <summary>Sets the account's country code (ISO 3166 alpha-2).</summary>
    public void SetCountry(string owner, string country) => database.Run(connection =>
    {
        using var upsert = ServiceDatabase.Command(connection,
            "INSERT INTO account_countries (owner, country) VALUES ($o, $c) ON CONFLICT(owner) DO UPDATE SET country = $c", ("$o", owner), ("$c", country));
        upsert.ExecuteNonQuery();
    });

    /// <summary>The account's country code, or null when none was set.</summary>
    public string? Country(string owner) => database.Read(connection =>
    {
        using var find = ServiceDatabase.Command(connection, "SELECT country FROM account_countries WHERE owner = $o", ("$o", owner));
        return find.ExecuteScalar() as string;
    });

    /// <summary>Sets the nickname; false when another account has it.</summary>
    public bool SetNickname(string owner, string nickname) => database.Run(connection =>
    {
        using var taken = ServiceDatabase.Command(connection, "SELECT 1 FROM accounts WHERE nickname = $n AND owner <> $o", ("$n", nickname), ("$o", owner));
        if (taken.ExecuteScalar() is not null) return false;
        using var update = ServiceDatabase.Command(connection, "UPDATE accounts SET nickname = $n WHERE owner = $o", ("$n", nickname), ("$o", owner));
        update.ExecuteNonQuery();
        return true;
    });

    private static readonly string DummyHash = ServiceKeys.HashPassword(Guid.NewGuid().ToString());

    private string CreateAccount(SqliteConnection connection, string kind, string? loginId, string? passwordHash, string? guestHash)
    {
        var now = clock.GetUtcNow();
        string owner = ServiceKeys.NewInDate(now);
        using var insert = ServiceDatabase.Command(connection,
            "INSERT INTO accounts (owner, kind, login_id, password_hash, guest_hash, created) VALUES ($o, $k, $id, $p, $g, $c)",
            ("$o", owner), ("$k", kind), ("$id", loginId), ("$p", passwordHash), ("$g", guestHash), ("$c", now.ToString("O")));
        insert.ExecuteNonQuery();
        return owner;
    }

    /// <summary>Runs a sign-in or rotation; once it is stored, no cached token of the account's older sessions answers.</summary>
    private ServiceSession RunSession(Func<SqliteConnection, ServiceSession> work)
    {
        var session = database.Run(work);
        _live.Forget(session.Owner);
        return session;
    }

    private ServiceSession StartSession(SqliteConnection connection, string owner, bool isNew)
    {
        _access.RevokeOwner(connection, owner);
        // Spent and expired tokens are of no further use; dropping them keeps the table small.
        _access.Prune(connection, owner, _access.Units(clock.GetUtcNow()));
        // The session id never leaves the server, so it needs no hashing.
        return IssueTokens(connection, owner, ServiceKeys.NewInDate(clock.GetUtcNow()), isNew);
    }

    private ServiceSession IssueTokens(SqliteConnection connection, string owner, string session, bool isNew)
    {
        long now = _access.Units(clock.GetUtcNow());
        string access = _access.Issue(connection, owner, now, session), refresh = _refresh.Issue(connection, owner, now, session);
        return new ServiceSession(owner, access, refresh, isNew);
    }
}
