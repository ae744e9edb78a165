namespace Engine;

/// <summary>Game-facing access to the device's local store.</summary>
public static class Prefs
{
    private static PreferenceStore Store => Runtime.Current.Prefs;

    public static bool HasKey(string key) => Store.HasKey(key);

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>Sets a text from characters the caller reuses; see <see cref="PreferenceStore.SetText"/>.</summary>
    public static void SetText(string key, ReadOnlySpan<char> value) => Store.SetText(key, value);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes pending changes to disk.</summary>
    public static void Save() => Store.Flush();
}
