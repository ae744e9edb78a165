/*
 * Checks over plain HTTP how the service links an account to a provider identity. A subject is
 * first exchanged for an identity token, and that token then either signs in or, sent with a
 * player's access, links the player's account. Signing in with an identity that has no account
 * creates one, so the helpers that look up an owner can also change the database. The tests
 * therefore compare database dumps or search files before they sign in again. Ownership is judged
 * by the owner_inDate that a later sign-in returns.
 */
using Microsoft.Data.Sqlite;
using Servers.Tests.Kit;

namespace Servers.Tests.service;

/// <summary>Linking a signed-in account to a provider identity: who owns the identity afterwards, and what is kept of it.</summary>
public sealed class ServiceFederationLinkTests
{
    /// <summary>
    /// Twelve random hex digits make each subject new, so a hit in the file search can't come from
    /// some other text.
    /// </summary>
    private static string Subject() => "subject-" + Guid.NewGuid().ToString("N")[..12];

    /// <summary>
    /// Asks the service's own identity endpoint for a token, so each sign-in or link gets a fresh
    /// one.
    /// </summary>
    private static async Task<string> IdentityToken(RawServer s, string subject, string provider = "google")
    {
        var reply = await s.SendAsync(HttpMethod.Post, $"/v1/identity/{provider}/sign-in", new JsonObject { ["subject"] = subject }.ToJsonString());
        Assert.Equal(200, reply.Status);
        return reply.Json!["token"]!.GetValue<string>();
    }

    /// <summary>Signs in with the identity; the account it lands in.</summary>
    private static async Task<string> FederatedOwner(RawServer s, string subject, string provider = "google") =>
        (await FederatedSignIn(s, subject, provider)).Json!["owner_inDate"]!.GetValue<string>();

    /// <summary>
    /// Insists on 200, so it fits only where the sign-in has to work. An identity without an
    /// account gets a new one here, with isNew set in the reply.
    /// </summary>
    private static async Task<RawReply> FederatedSignIn(RawServer s, string subject, string provider = "google")
    {
        var reply = await s.SendAsync(HttpMethod.Post, $"/v1/accounts/federation/{provider}", new JsonObject { ["token"] = await IdentityToken(s, subject, provider) }.ToJsonString());
        Assert.Equal(200, reply.Status);
        return reply;
    }

    /// <summary>
    /// Returns the reply unchecked, because some callers expect 200 and others 409.
    /// </summary>
    private static async Task<RawReply> Link(RawServer s, RawPlayer player, string subject, string provider = "google") =>
        await s.SendAsync(HttpMethod.Post, $"/v1/accounts/federation/{provider}/link", new JsonObject { ["token"] = await IdentityToken(s, subject, provider) }.ToJsonString(), player);

    /// <summary>
    /// Depends on NewPlayerAsync having registered the id with a password built the same way:
    /// "linker-b" goes with "password-linker-b".
    /// </summary>
    private static Task<RawReply> CustomLogin(RawServer s, string id) =>
        s.SendAsync(HttpMethod.Post, "/v1/accounts/custom/login", new JsonObject { ["id"] = id, ["password"] = "password-" + id }.ToJsonString());

    [Fact]
    public async Task A_link_moves_the_account_onto_the_identity_and_no_file_keeps_the_subject_in_clear()
    {
        await using var s = await RawServer.StartAsync(RawServer.Service);
        string subject = Subject();
        var b = await s.NewPlayerAsync("linker-b");

        Assert.Equal(200, (await Link(s, b, subject)).Status);
        // Looked at before the identity signs in again: a sign-in would hash a clear form it found.
        Checkpoint(s);
        AssertNoFileHolds(s, subject);

        Assert.Equal(b.Id, await FederatedOwner(s, subject));
        // The search is repeated after the stop, since closing the database can write to the files
        // once more.
        await s.StopAsync();
        AssertNoFileHolds(s, subject);
    }

    /// <summary>Moves what the write-ahead log holds into the database file, as a close does.</summary>
    private static void Checkpoint(RawServer s)
    {
        // This is a second connection beside the running server's. Without pooling, disposing it
        // really closes the file instead of keeping a handle for reuse.
        using var db = new SqliteConnection("Data Source=" + s.DatabasePath + ";Pooling=False");
        db.Open();
        using var checkpoint = db.CreateCommand();
        checkpoint.CommandText = "PRAGMA wal_checkpoint(FULL)";
        checkpoint.ExecuteNonQuery();
    }

    private static void AssertNoFileHolds(RawServer s, string subject) =>
        Assert.False(StoredBytes.AnyFileHolds(s.Folder, subject), "a file of the data folder holds the subject in clear");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task An_identity_with_its_own_account_is_not_taken_over_and_the_linker_stays_as_it_was(bool storedInClear)
    {
        await using var s = await RawServer.StartAsync(RawServer.Service);
        string subject = Subject();
        // The first sign-in creates the account that owns the identity, and its id is the one that
        // has to come back at the end.
        string a = await FederatedOwner(s, subject);
        if (storedInClear)
        {
            // An account made while subjects were kept in clear, not signed in since.
            using var db = new SqliteConnection("Data Source=" + s.DatabasePath + ";Pooling=False");
            db.Open();
            using var update = db.CreateCommand();
            update.CommandText = "UPDATE accounts SET login_id = $clear WHERE owner = $o";
            // This is the older stored form, provider prefix and subject in plain text. A link
            // that looked only for the hashed form would miss the account and hand the identity to
            // the linker.
            update.Parameters.AddWithValue("$clear", "federation:google:" + subject);
            update.Parameters.AddWithValue("$o", a);
            // Exactly one changed row proves that the setup hit the account; with none, the case
            // would silently repeat the other one.
            Assert.Equal(1, update.ExecuteNonQuery());
        }
        var b = await s.NewPlayerAsync("linker-b");

        var reply = await Link(s, b, subject);

        Assert.Equal(409, reply.Status);
        Assert.Equal("DuplicatedParameterException", reply.Json!["errorCode"]!.GetValue<string>());
        // The refused link must leave the linker's own way in untouched: same id, same password,
        // same account.
        var login = await CustomLogin(s, "linker-b");
        Assert.Equal(200, login.Status);
        Assert.Equal(b.Id, login.Json!["owner_inDate"]!.GetValue<string>());
        Assert.Equal(a, await FederatedOwner(s, subject));
    }

    [Fact]
    public async Task A_custom_id_spelling_the_identity_is_no_owner_of_it()
    {
        await using var s = await RawServer.StartAsync(RawServer.Service);
        string subject = Subject();
        string spelled = "federation:google:" + subject;
        // The custom id is spelled exactly like an identity's clear login id, which puts the two
        // kinds of id in reach of each other.
        var impostor = await s.NewPlayerAsync(spelled);
        var owner = await s.NewPlayerAsync("real-owner");

        // A 200 shows that the custom account is not taken for the identity's owner; otherwise the
        // link would be refused with 409.
        Assert.Equal(200, (await Link(s, owner, subject)).Status);

        Assert.Equal(owner.Id, await FederatedOwner(s, subject));
        var login = await CustomLogin(s, spelled);
        Assert.Equal(200, login.Status);
        Assert.Equal(impostor.Id, login.Json!["owner_inDate"]!.GetValue<string>());
    }

    /// <summary>A signed-in player of the account that signs in with the identity.</summary>
    private static async Task<RawPlayer> FederatedPlayer(RawServer s, string subject)
    {
        var reply = await FederatedSignIn(s, subject);
        return new RawPlayer(reply.Json!["owner_inDate"]!.GetValue<string>(), reply.Json["accessToken"]!.GetValue<string>());
    }

    /// <summary>
    /// Crosses the two ways an account can come by its first identity, a link or a first sign-in,
    /// with a second identity from the same provider or from another one.
    /// </summary>
    [Theory]
    [InlineData(false, "google")]
    [InlineData(false, "facebook")]
    [InlineData(true, "google")]
    [InlineData(true, "facebook")]
    public async Task An_account_that_signs_in_with_one_identity_is_not_moved_onto_another_and_keeps_the_first(bool madeByLink, string secondProvider)
    {
        await using var s = await RawServer.StartAsync(RawServer.Service);
        string first = Subject(), second = Subject();
        RawPlayer account;
        if (madeByLink)
        {
            account = await s.NewPlayerAsync("linked-once");
            Assert.Equal(200, (await Link(s, account, first)).Status);
        }
        else
        {
            account = await FederatedPlayer(s, first);
        }
        // Taken after the setup and right before the link, so a difference can come only from the
        // link.
        string before = s.DatabaseDump();

        var reply = await Link(s, account, second, secondProvider);

        Assert.Equal(409, reply.Status);
        Assert.Equal("DuplicatedParameterException", reply.Json!["errorCode"]!.GetValue<string>());
        // The whole database is compared, so a refused link may not leave even a partial write.
        // The second argument names the first difference if the check fails.
        Assert.True(before == s.DatabaseDump(), RawServer.FirstDifference(before, s.DatabaseDump()));
        // The first identity still reaches the account, and the second one has none of its own yet.
        var again = await FederatedSignIn(s, first);
        Assert.Equal((account.Id, false), (again.Json!["owner_inDate"]!.GetValue<string>(), again.Json["isNew"]!.GetValue<bool>()));
        // This sign-in comes last because it creates an account for the second identity. A
        // different owner shows that the refused link left no tie to the first account.
        Assert.NotEqual(account.Id, await FederatedOwner(s, second, secondProvider));
    }

    [Fact]
    public async Task Linking_the_identity_the_account_already_signs_in_with_answers_success_and_changes_nothing()
    {
        await using var s = await RawServer.StartAsync(RawServer.Service);
        string subject = Subject();
        var account = await FederatedPlayer(s, subject);
        string before = s.DatabaseDump();

        Assert.Equal(200, (await Link(s, account, subject)).Status);

        // Compared before the sign-in below, which may itself write to the database.
        Assert.True(before == s.DatabaseDump(), RawServer.FirstDifference(before, s.DatabaseDump()));
        Assert.Equal(account.Id, await FederatedOwner(s, subject));
    }
}
