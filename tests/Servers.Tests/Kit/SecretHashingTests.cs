/*
 * Pins the stored form of password hashes, the form of issued tokens and the matching of the
 * operator key by calling the helpers directly, with no server running. Fixed hashes show that
 * existing accounts still verify, while freshly made ones are checked by their properties, since
 * their salt differs on each call.
 */
namespace Servers.Tests.Kit;

public sealed class SecretHashingTests
{
    // Made outside this code (PBKDF2-SHA256, 1000 iterations, salt bytes 0..15, password "correct horse"), in the
    // stored forms of the two servers: accounts stored before the kit must keep signing in.
    private const string Salt = "AAECAwQFBgcICQoLDA0ODw==", Hash = "yRTMTwbMbo9G0VfjobWqerzuuxe7BETNTErBbKKumGQ=";

    /// <summary>
    /// The stored form is scheme, iterations, salt and hash, joined by dollar signs. Each refused
    /// row spoils one thing: a letter's case, the scheme, the iteration count (999 or 0), the
    /// base64 of the salt, a missing hash, or the whole value. Malformed input must return false,
    /// because an exception would fail the row.
    /// </summary>
    [Theory]
    [InlineData("pbkdf2", "pbkdf2$1000$" + Salt + "$" + Hash, "correct horse", true)]
    [InlineData("pbkdf2-sha256", "pbkdf2-sha256$1000$" + Salt + "$" + Hash, "correct horse", true)]
    [InlineData("pbkdf2", "pbkdf2$1000$" + Salt + "$" + Hash, "correct horsE", false)]
    [InlineData("pbkdf2", "pbkdf2-sha256$1000$" + Salt + "$" + Hash, "correct horse", false)]
    [InlineData("pbkdf2", "pbkdf2$999$" + Salt + "$" + Hash, "correct horse", false)]
    [InlineData("pbkdf2", "pbkdf2$0$" + Salt + "$" + Hash, "correct horse", false)]
    [InlineData("pbkdf2", "pbkdf2$1000$not base64!$" + Hash, "correct horse", false)]
    [InlineData("pbkdf2", "pbkdf2$1000$" + Salt, "correct horse", false)]
    [InlineData("pbkdf2", "", "correct horse", false)]
    [InlineData("pbkdf2", null, "correct horse", false)]
    public void A_stored_password_hash_verifies_only_with_its_password_and_scheme(string scheme, string? stored, string password, bool expected) =>
        Assert.Equal(expected, SecretHashing.VerifyPassword(scheme, password, stored));

    [Fact]
    public void A_new_password_hash_is_salted_and_verifies_in_the_stored_form()
    {
        // Hashing one password twice must give two texts, and verifying the second shows that its
        // salt is read back from the stored form.
        string first = SecretHashing.HashPassword("pbkdf2", "pass word", 1000);
        string second = SecretHashing.HashPassword("pbkdf2", "pass word", 1000);
        Assert.StartsWith("pbkdf2$1000$", first, StringComparison.Ordinal);
        Assert.NotEqual(first, second);
        Assert.True(SecretHashing.VerifyPassword("pbkdf2", "pass word", second));
    }

    [Fact]
    public void A_token_is_kept_as_the_sha256_of_its_text_and_handed_out_url_safe()
    {
        // This is the well-known SHA-256 digest of "abc", in lowercase hex.
        Assert.Equal("ba7636373b41d9e2f21ad155e806639ad2ece9a3b7841b1c721466f4d865d212", SecretHashing.Sha256Hex("abc"));
        var (clear, hash) = RandomTokens.Issue();
        Assert.Equal(SecretHashing.Sha256Hex(clear), hash);
        // Unpadded base64 of 32 bytes has this length: 256 bits at 6 per character round up to 43.
        Assert.Matches("^[A-Za-z0-9_-]{43}$", clear);
        Assert.NotEqual(clear, RandomTokens.Issue().Clear);
    }

    /// <summary>
    /// The last two rows pair equal values and still expect false: where no key is configured,
    /// sending none must not pass for the operator.
    /// </summary>
    [Theory]
    [InlineData("key", "key", true)]
    [InlineData("key", "kez", false)]
    [InlineData("key", "", false)]
    [InlineData("key", null, false)]
    [InlineData("", "", false)]
    [InlineData(null, null, false)]
    public void The_operator_key_matches_only_a_configured_key_sent_as_it_is(string? configured, string? sent, bool expected) =>
        Assert.Equal(expected, OperatorKey.Matches(configured, sent));
}
