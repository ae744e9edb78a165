using System.Security.Cryptography;
using System.Text;

namespace Game.Desktop;

/// <summary>
/// The stand-in for the outside sign-in providers (Google, Facebook) on the desktop: it issues short-lived id
/// tokens signed with a key made for this run, and the in-process game server verifies them. The token names
/// the provider's account of this install; it is passed to the server only and never stored or logged.
/// </summary>
public sealed class LocalIdentityProvider : IPlatformTokenVerifier
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(5);
    private readonly byte[] _key = RandomNumberGenerator.GetBytes(32);
    private readonly TimeProvider _clock;

    public LocalIdentityProvider(TimeProvider? clock = null) => _clock = clock ?? TimeProvider.System;

    /// <summary>An id token for the provider account (subject) on the platform.</summary>
    public string Issue(int iPlatform, string strSubject)
    {
        long expires = _clock.GetUtcNow().Add(Lifetime).ToUnixTimeSeconds();
        string body = Encode(strSubject) + "." + iPlatform.ToString(CultureInfo.InvariantCulture) + "." + expires.ToString(CultureInfo.InvariantCulture);
        return body + "." + Sign(body);
    }

    public string? Verify(int iPlatform, string strToken)
    {
        var parts = strToken.Split('.');
        if (parts.Length != 4) return null;
        string body = parts[0] + "." + parts[1] + "." + parts[2];
        if (!CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(Sign(body)), Encoding.ASCII.GetBytes(parts[3]))) return null;
        if (parts[1] != iPlatform.ToString(CultureInfo.InvariantCulture)) return null;
        if (!long.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out long expires)
            || expires < _clock.GetUtcNow().ToUnixTimeSeconds()) return null;
        try
        {
            return Encoding.UTF8.GetString(Convert.FromBase64String(parts[0].Replace('-', '+').Replace('_', '/').PadRight((parts[0].Length + 3) / 4 * 4, '=')));
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static string Encode(string strText) =>
        Convert.ToBase64String(Encoding.UTF8.GetBytes(strText)).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private string Sign(string strBody) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes(strBody)));
}
