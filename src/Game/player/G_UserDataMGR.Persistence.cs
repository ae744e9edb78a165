namespace Game.Player;

// Reading and writing rows in the local store: serialised fields, then Base64 text under the row's key.
public sealed partial class G_UserDataMGR
{
    /// <summary>Device preference that keeps the damaged mark across restarts until a download clears it.</summary>
    public const string m_strSAVE_KEY_LocalDataDamaged = "LocalDataDamaged";

    /// <summary>Suffix of the key under which an unreadable stored row is kept.</summary>
    public const string m_strDamagedRowKeySuffix = ".bad";

    private const string m_strFatalSaveTitle = "Exception Error";
    private const string m_strFatalSaveText = "Exception error has occurred.\nThe game will be terminated.";

    private static readonly Engine.RuntimeLocal<bool> m_bNullReferenceExceptionOccurredLocal = new();
    private static bool m_bNullReferenceExceptionOccurred
    {
        get => m_bNullReferenceExceptionOccurredLocal.Value;
        set => m_bNullReferenceExceptionOccurredLocal.Value = value;
    }
    private static readonly Engine.RuntimeLocal<bool> m_bLocalDataDamagedLocal = new();
    private static bool m_bLocalDataDamaged
    {
        get => m_bLocalDataDamagedLocal.Value;
        set => m_bLocalDataDamagedLocal.Value = value;
    }

    /// <summary>
    /// The fatal-save flag: once a save met a missing row or a null reference, no row is stored again until
    /// the program restarts. Raising it shows the kick-out popup once.
    /// </summary>
    public bool NullReferenceExceptionOccurred
    {
        get => m_bNullReferenceExceptionOccurred;
        set
        {
            bool rises = value && !m_bNullReferenceExceptionOccurred;
            m_bNullReferenceExceptionOccurred = value;
            if (rises) ShowFatalSavePopup();
        }
    }

    /// <summary>
    /// Some stored row could not be read and was replaced by a new row in memory (the stored text is kept under
    /// the row's key plus ".bad"). The next download after login must take the server copy of every row;
    /// the client clears the mark with <see cref="ClearLocalDataDamaged"/> once it has.
    /// </summary>
    public bool a_bLocalDataDamaged => m_bLocalDataDamaged;

    public void ClearLocalDataDamaged()
    {
        m_bLocalDataDamaged = false;
        Prefs.DeleteKey(m_strSAVE_KEY_LocalDataDamaged);
        Prefs.Save();
    }

    private static void ShowFatalSavePopup()
    {
        var sceneCtrl = G_GameMGR.a_instance.m_vGameSceneCtrl;
        if (sceneCtrl is null || sceneCtrl.IsDestroyed) return;
        sceneCtrl.CreateKickoutPopup(m_strFatalSaveTitle, m_strFatalSaveText, null);
    }

    /// <summary>
    /// The stored row with its load repairs, checked before and after them: what has a default is repaired to
    /// it, what has none is damage (the stored text kept aside, the profile marked) and a new row is used.
    /// </summary>
    private T LoadRow<T>(string strKey, Func<T> create, Action<T>? repair) where T : class
    {
        var row = ReadStoredRow<T>(strKey);
        if (row is null) return create();
        return CheckStoredRow(strKey, row, repair) ? row : create();
    }

    private static bool CheckStoredRow<T>(string strKey, T row, Action<T>? repair) where T : class
    {
        var check = new G_StoredRowCheck();
        bool sound = check.BeforeRepairs(row);
        if (sound)
        {
            try
            {
                repair?.Invoke(row);
                sound = check.AfterRepairs(row);
            }
            catch (NullReferenceException)
            {
                sound = false;
            }
        }
        if (!sound)
        {
            KeepDamagedRow(strKey, Prefs.GetString(strKey), check.a_strDamage ?? "its repairs met a missing part");
            return false;
        }
        if (check.a_vRepairs.Count > 0)
            Log.Warning($"Stored player row '{strKey}' repaired: {string.Join("; ", check.a_vRepairs)}");
        return true;
    }

    /// <summary>
    /// The stored row, or null when there is none (no key, or a value that decodes to no bytes) or when the
    /// value cannot be read, in which case it is kept aside and the player data is marked as damaged.
    /// </summary>
    private static T? ReadStoredRow<T>(string strKey) where T : class
    {
        if (!Prefs.HasKey(strKey)) return null;
        string text = Prefs.GetString(strKey);
        if (text.Length == 0)
        {
            if (!HoldsNumber(strKey)) return null;
            KeepDamagedRow(strKey, Prefs.GetInt(strKey).ToString(CultureInfo.InvariantCulture), "it holds a number");
            return null;
        }

        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            KeepDamagedRow(strKey, text, "it is not Base64 text");
            return null;
        }
        if (bytes.Length == 0) return null;

        try
        {
            var row = G_PlayerRowSerializer.Deserialize<T>(bytes);
            if (row is not null) return row;
            KeepDamagedRow(strKey, text, "it holds no row");
        }
        catch (JsonException e)
        {
            KeepDamagedRow(strKey, text, e.Message);
        }
        return null;
    }

    // The store answers "" for a key that holds a number; only a number gives two different defaults back equal.
    private static bool HoldsNumber(string strKey) => Prefs.GetInt(strKey, 0) == Prefs.GetInt(strKey, 1);

    private static void KeepDamagedRow(string strKey, string strValue, string strReason)
    {
        string backupKey = strKey + m_strDamagedRowKeySuffix;
        // An earlier, different damage under the same key keeps its own backup.
        for (int n = 2; Prefs.HasKey(backupKey) && Prefs.GetString(backupKey) != strValue; n++)
            backupKey = strKey + m_strDamagedRowKeySuffix + n.ToString(CultureInfo.InvariantCulture);
        Prefs.SetString(backupKey, strValue);
        Prefs.SetInt(m_strSAVE_KEY_LocalDataDamaged, 1);
        Prefs.Save();
        m_bLocalDataDamaged = true;
        Log.Error($"Stored player row '{strKey}' cannot be read ({strReason}); kept it under '{backupKey}' and started from a new row");
    }

    // The loader takes the manager, so each save passes a cached static lambda rather than a new delegate.
    private void SaveRow<T>(ref T? slot, string strKey, Func<G_UserDataMGR, T> loader) where T : class
    {
        if (m_bNullReferenceExceptionOccurred) return;
        if (slot is null)
        {
            slot = loader(this);
            Log.Error($"Player row '{strKey}' was saved before it was loaded; no row is stored until restart");
            NullReferenceExceptionOccurred = true;
            return;
        }
        try
        {
            StoreRow(strKey, slot);
        }
        catch (NullReferenceException e)
        {
            Log.Error($"Player row '{strKey}' could not be stored; no row is stored until restart: {e}");
            NullReferenceExceptionOccurred = true;
        }
    }

    /// <summary>Every row written to the store, by key; tests count the writes of a flow here.</summary>
    private static readonly Engine.RuntimeLocal<Action<string>?> RowStoredLocal = new();
    internal static event Action<string>? RowStored
    {
        add => RowStoredLocal.Value += value;
        remove => RowStoredLocal.Value -= value;
    }

    /// <summary>Writes the row under its key; flushing to disk is the caller's.</summary>
    private static void StoreRow<T>(string strKey, T row) where T : class
    {
        var buffer = RowBufferLocal.Value;
        buffer.a_vBytes.ResetWrittenCount();
        buffer.a_vWriter.Reset(buffer.a_vBytes);
        G_PlayerRowSerializer.SerializeTo(buffer.a_vWriter, row);
        buffer.a_vWriter.Flush();
        Prefs.SetText(strKey, buffer.Encode(buffer.a_vBytes.WrittenSpan));
        RowStoredLocal.Value?.Invoke(strKey);
    }

    // One buffer for every row a runtime stores: a kill's reward saves the wallet, and the store keeps its own
    // copy of the text, so a save makes no new string (one is made when the text is read or goes to disk).
    private static readonly Engine.RuntimeLocal<G_RowBuffer> RowBufferLocal = new(() => new G_RowBuffer());

    private sealed class G_RowBuffer
    {
        public readonly System.Buffers.ArrayBufferWriter<byte> a_vBytes = new(4096);
        public readonly Utf8JsonWriter a_vWriter;
        private char[] m_arrayChars = new char[8192];

        public G_RowBuffer() => a_vWriter = new Utf8JsonWriter(a_vBytes);

        /// <summary>The row's bytes as the base-64 text stored under its key, valid until the next row is encoded.</summary>
        public ReadOnlySpan<char> Encode(ReadOnlySpan<byte> vBytes)
        {
            int length = (vBytes.Length + 2) / 3 * 4;
            if (m_arrayChars.Length < length) m_arrayChars = new char[Math.Max(length, m_arrayChars.Length * 2)];
            Convert.TryToBase64Chars(vBytes, m_arrayChars, out int written);
            return m_arrayChars.AsSpan(0, written);
        }
    }
}
