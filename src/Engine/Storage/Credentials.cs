namespace Engine;

/// <summary>Game-facing access to the sign-in secrets of this install (see <see cref="CredentialStore"/>).</summary>
public static class Credentials
{
    private static CredentialStore Store => Runtime.Current.Credentials;

    public static bool Has(string key) => Store.Has(key);

    public static string? Get(string key) => Store.Get(key);

    public static void Set(string key, string? value) => Store.Set(key, value);

    public static void Remove(string key) => Store.Remove(key);

    public static void Clear() => Store.Clear();
}
