using System.Security.Cryptography;

namespace ServerKit;

/// <summary>Random secrets and ids a server hands out.</summary>
public static class RandomTokens
{
    /// <summary>A bearer secret of 256 random bits, URL-safe base64 without padding.</summary>
    public static string NewToken() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    /// <summary>Random bytes as lower-case hex digits (two a byte).</summary>
    public static string NewHex(int iBytes) => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(iBytes));

    /// <summary>A new token and the hash a store keeps of it: the clear one goes to the client only.</summary>
    public static (string Clear, string Hash) Issue()
    {
        string token = NewToken();
        return (token, SecretHashing.Sha256Hex(token));
    }
}
