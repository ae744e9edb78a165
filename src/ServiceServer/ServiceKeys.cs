namespace ServiceServer;

/// <summary>Keys and hashes of the service (its tokens are issued by the kit's token store).</summary>
internal static class ServiceKeys
{
    /// <summary>A row or account key: the creation time (sortable) and 64 random bits.</summary>
    public static string NewInDate(DateTimeOffset now) =>
        now.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture) + "-" + RandomTokens.NewHex(8);

    /// <summary>What the database keeps of a high-entropy secret (tokens, guest secrets): its SHA-256.</summary>
    public static string HashSecret(string secret) => SecretHashing.Sha256Hex(secret);

    private const string PasswordScheme = "pbkdf2";
    private const int Iterations = 100_000;

    /// <summary>A salted PBKDF2 (SHA-256) hash of a password: "pbkdf2$iterations$salt$hash".</summary>
    public static string HashPassword(string password) => SecretHashing.HashPassword(PasswordScheme, password, Iterations);

    public static bool VerifyPassword(string password, string? stored) => SecretHashing.VerifyPassword(PasswordScheme, password, stored);
}
