using System.Security.Cryptography;

namespace ServerKit;

/// <summary>
/// The one-way forms a server keeps of secrets. A high-entropy secret (a token, a guest secret, an identity key)
/// needs no salt or slowness: its SHA-256 in lower-case hex. A password gets a salted PBKDF2 (SHA-256) hash,
/// stored as "scheme$iterations$salt$hash" with the server's own scheme name, so stored accounts keep verifying.
/// </summary>
public static class SecretHashing
{
    private const int SaltBytes = 16, HashBytes = 32;

    public static string Sha256Hex(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public static string HashPassword(string scheme, string password, int iterations)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, HashBytes);
        return string.Join('$', scheme, iterations.ToString(CultureInfo.InvariantCulture), Convert.ToBase64String(salt), Convert.ToBase64String(hash));
    }

    /// <summary>False for a stored text of another scheme, a damaged one, or none.</summary>
    public static bool VerifyPassword(string scheme, string password, string? stored)
    {
        var parts = stored?.Split('$');
        if (parts is not { Length: 4 } || parts[0] != scheme
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int iterations) || iterations <= 0)
            return false;
        try
        {
            var salt = Convert.FromBase64String(parts[2]);
            var expected = Convert.FromBase64String(parts[3]);
            var actual = Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, expected.Length);
            return CryptographicOperations.FixedTimeEquals(actual, expected);
        }
        catch (FormatException)
        {
            return false;
        }
    }

    /// <summary>Compares two secrets in time independent of where they differ; a missing one never matches.</summary>
    public static bool FixedTimeEquals(string? a, string? b) =>
        a is not null && b is not null
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(a), Encoding.UTF8.GetBytes(b));
}
