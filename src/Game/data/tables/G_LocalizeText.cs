/*
 * Holds a row of translated texts and picks one when asked. Load copies the key and the language
 * columns from a JSON row into private fields and hands the key back to its caller. GetLocalize
 * then reads those fields against the language source current at that moment, so a language change
 * takes effect at the next call without reloading, and Load has to run first.
 */
namespace Game.Data;

/// <summary>One localisation key with its text in every supported language; the language is picked per lookup.</summary>
public sealed class G_LocalizeText : G_GlobalDataClass
{
    public const string m_strKEY_TEXT = "TEXT";
    public const string m_strKEY_KR = "KR";
    public const string m_strKEY_EN = "EN";
    public const string m_strKEY_JP = "JP";
    public const string m_strKEY_TW = "TW";
    public const string m_strKEY_CN = "CN";
    /// <summary>
    /// The column name has three letters, while the field and property it fills end in ID.
    /// </summary>
    public const string m_strKEY_IDN = "IDN";
    public const string m_strKEY_DE = "DE";

    private string? m_strTextKey = string.Empty;
    private string? m_strKR = string.Empty;
    private string? m_strEN = string.Empty;
    private string? m_strJP = string.Empty;
    private string? m_strTW = string.Empty;
    private string? m_strCN = string.Empty;
    private string? m_strID = string.Empty;
    private string? m_strDE = string.Empty;

    public string? a_strTextKey => m_strTextKey;

    public string? a_strKR => m_strKR;

    public string? a_strEN => m_strEN;

    public string? a_strJP => m_strJP;

    public string? a_strTW => m_strTW;

    public string? a_strCN => m_strCN;

    public string? a_strID => m_strID;

    public string? a_strDE => m_strDE;

    public override void Load(G_JsonRow node, out string? strKey)
    {
        // The key the base class reports is discarded, because this row is identified by its TEXT
        // column, passed out at the end of the method.
        base.Load(node, out _);
        m_strTextKey = G_JSONCtrl.GetString(node, m_strKEY_TEXT);
        m_strKR = G_JSONCtrl.GetString(node, m_strKEY_KR);
        m_strEN = G_JSONCtrl.GetString(node, m_strKEY_EN);
        m_strJP = G_JSONCtrl.GetString(node, m_strKEY_JP);
        m_strTW = G_JSONCtrl.GetString(node, m_strKEY_TW);
        m_strCN = G_JSONCtrl.GetString(node, m_strKEY_CN);
        m_strID = G_JSONCtrl.GetString(node, m_strKEY_IDN);
        m_strDE = G_JSONCtrl.GetString(node, m_strKEY_DE);
        strKey = m_strTextKey;
    }

    /// <summary>
    /// The text in the player's language, unchanged (empty or null included: a single missing translation does
    /// not fall back). A language the table has no column for falls back on the device language, else English.
    /// </summary>
    public string? GetLocalize()
    {
        var source = G_GlobalDataMGR.LanguageSource;
        // Each case returns at once, so the code below the switch runs only for a language without
        // a case. Plain Chinese shares the Traditional text.
        switch (source.PlayerLanguage)
        {
            case SystemLanguage.Korean: return m_strKR;
            case SystemLanguage.English: return m_strEN;
            case SystemLanguage.Japanese: return m_strJP;
            case SystemLanguage.Chinese:
            case SystemLanguage.ChineseTraditional: return m_strTW;
            case SystemLanguage.ChineseSimplified: return m_strCN;
            case SystemLanguage.Indonesian: return m_strID;
            case SystemLanguage.German: return m_strDE;
        }
        Log.Warning("No User Select Language Exception ... !");
        // For example, with the player set to French and the device to Japanese, the warning is
        // logged and the Japanese text returned; with both French, the English text is.
        return source.SystemLanguage switch
        {
            SystemLanguage.Chinese or SystemLanguage.ChineseTraditional => m_strTW,
            SystemLanguage.ChineseSimplified => m_strCN,
            SystemLanguage.German => m_strDE,
            SystemLanguage.Japanese => m_strJP,
            SystemLanguage.Korean => m_strKR,
            _ => m_strEN,
        };
    }
}
