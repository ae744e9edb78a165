using System.Security.Cryptography;

namespace ServiceServer;

/// <summary>
/// The stand-in of the two federated sign-in providers: it signs short-lived identity tokens with a key made at
/// start that never leaves this process, and checks them when a client relays one to sign in. A token names
/// its provider and subject; a forged, altered, foreign or expired one is refused.
/// </summary>
internal sealed class IdentityProvider(TimeProvider clock)
{
    public static readonly string[] Providers = ["google", "facebook"];
    public static readonly TimeSpan TokenLifetime = TimeSpan.FromMinutes(10);

    private readonly byte[] _key = RandomNumberGenerator.GetBytes(32);

    public string Issue(string provider, string subject)
    {
        string payload = string.Join('|', provider, subject, (clock.GetUtcNow() + TokenLifetime).UtcTicks.ToString(CultureInfo.InvariantCulture));
        string body = Encode(Encoding.UTF8.GetBytes(payload));
        return body + "." + Encode(HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes(body)));
    }

    /// <summary>The subject of a valid token of the provider, or null.</summary>
    public string? Verify(string provider, string? token)
    {
        var parts = token?.Split('.');
        if (parts is not { Length: 2 }) return null;
        byte[] expected = HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes(parts[0]));
        byte[]? given = Decode(parts[1]);
        if (given is null || !CryptographicOperations.FixedTimeEquals(expected, given)) return null;
        var fields = Encoding.UTF8.GetString(Decode(parts[0]) ?? []).Split('|');
        if (fields.Length != 3 || fields[0] != provider) return null;
        if (!long.TryParse(fields[2], NumberStyles.None, CultureInfo.InvariantCulture, out long expires) || clock.GetUtcNow().UtcTicks >= expires) return null;
        return fields[1];
    }

    private static string Encode(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private static byte[]? Decode(string text)
    {
        string s = text.Replace('-', '+').Replace('_', '/');
        s += new string('=', (4 - s.Length % 4) % 4);
        try { return Convert.FromBase64String(s); }
        catch (FormatException) { return null; }
    }
}
