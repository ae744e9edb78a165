namespace OwnServer.Security;

/// <summary>Random ids and tokens, and the one-way forms the database keeps of them.</summary>
internal static class Secrets
{
    private const string PasswordScheme = "pbkdf2-sha256";

    /// <summary>A new row or user id: 24 lower-case hex digits.</summary>
    public static string NewId() => RandomTokens.NewHex(12);

    /// <summary>The stored form of a high-entropy secret or of an identity key.</summary>
    public static string Hash(string strValue) => SecretHashing.Sha256Hex(strValue);

    /// <summary>A salted slow hash of a password: "pbkdf2-sha256$iterations$salt$hash".</summary>
    public static string HashPassword(string strPassword, int iIterations) => SecretHashing.HashPassword(PasswordScheme, strPassword, iIterations);

    public static bool VerifyPassword(string strPassword, string strStored) => SecretHashing.VerifyPassword(PasswordScheme, strPassword, strStored);

    public static bool FixedTimeEquals(string a, string b) => SecretHashing.FixedTimeEquals(a, b);
}
