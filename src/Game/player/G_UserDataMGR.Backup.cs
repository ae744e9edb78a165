namespace Game.Player;

// Copies of the stored rows taken before a wipe the player did not choose as such (a language change, a
// switch of backend), so progress the server never got is not lost with the store.
public sealed partial class G_UserDataMGR
{
    /// <summary>
    /// Copies every stored row (the local-only login uploads nothing, so every row may hold progress) under its
    /// key plus ".bad" (with a counter when taken), the form every wipe keeps. Answers the number copied.
    /// </summary>
    public int KeepRowsBeforeWipe()
    {
        var store = Runtime.Current.Prefs;
        int kept = 0;
        foreach (string key in store.Keys.ToList())
        {
            if (!key.StartsWith("User", StringComparison.Ordinal) || IsDamagedRowKey(key)) continue;
            string text = store.GetString(key);
            if (text.Length == 0) continue;
            string backup = key + m_strDamagedRowKeySuffix;
            for (int n = 2; store.HasKey(backup) && store.GetString(backup) != text; n++)
                backup = key + m_strDamagedRowKeySuffix + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            store.SetString(backup, text);
            kept++;
        }
        Prefs.Save();
        return kept;
    }
}
