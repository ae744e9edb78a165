/*
 * Turns a locale name, or the process environment, into a SystemLanguage. FromEnvironment takes
 * the first variable that holds text and passes its first entry to FromLocale, which cuts off
 * encoding and modifier, settles Chinese and the C and POSIX locales by rule, and looks up the
 * rest in a case-insensitive table. A name it can't place gives Unknown, while an environment with
 * no language set gives English. NetworkReachability is a separate enum that this path doesn't
 * use.
 */
namespace Engine;

/// <summary>Device languages, with the numbers the game stores for them.</summary>
public enum SystemLanguage
{
    /// <summary>
    /// The numbers are spelled out because the game stores them; renumbering a member would change
    /// the meaning of values already stored.
    /// </summary>
    Afrikaans = 0,
    Arabic = 1,
    Basque = 2,
    Belarusian = 3,
    Bulgarian = 4,
    Catalan = 5,
    Chinese = 6,
    Czech = 7,
    Danish = 8,
    Dutch = 9,
    English = 10,
    Estonian = 11,
    Faroese = 12,
    Finnish = 13,
    French = 14,
    German = 15,
    Greek = 16,
    Hebrew = 17,
    Hungarian = 18,
    Icelandic = 19,
    Indonesian = 20,
    Italian = 21,
    Japanese = 22,
    Korean = 23,
    Latvian = 24,
    Lithuanian = 25,
    Norwegian = 26,
    Polish = 27,
    Portuguese = 28,
    Romanian = 29,
    Russian = 30,
    SerboCroatian = 31,
    Slovak = 32,
    Slovenian = 33,
    Spanish = 34,
    Swedish = 35,
    Thai = 36,
    Turkish = 37,
    Ukrainian = 38,
    Vietnamese = 39,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
    Hindi = 42,
    Unknown = 43,
}

public enum NetworkReachability
{
    /// <summary>
    /// Numbered by position from 0, so this is also the value of an unset field of this type.
    /// </summary>
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}

/// <summary>Maps a locale name ("ko-KR", "en_US.UTF-8", "zh-Hant") to a device language.</summary>
public static class LanguageMapper
{
    /// <summary>
    /// Keyed by the language part alone, without region. Older and variant codes share a value:
    /// "iw" with "he", "in" with "id", "nb" and "nn" with "no". "zh" is absent because FromLocale
    /// decides it earlier, from script or region.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian, ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian, ["sh"] = SystemLanguage.SerboCroatian, ["hr"] = SystemLanguage.SerboCroatian,
        ["sr"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak, ["sl"] = SystemLanguage.Slovenian,
        ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish, ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian, ["vi"] = SystemLanguage.Vietnamese,
        ["hi"] = SystemLanguage.Hindi,
    };

    public static SystemLanguage FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return SystemLanguage.Unknown;
        // "en_US.UTF-8" becomes "en-US" and "sr_RS@latin" becomes "sr-RS", so both separator
        // styles split the same way below.
        var clean = locale.Split('.', '@')[0].Replace('_', '-');
        var parts = clean.Split('-');
        var code = parts[0];
        if (code.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            // Upper-cased so that "zh-Hant" and "zh-tw" match too. Plain "zh" and "zh-CN" match no
            // Traditional mark and fall through to Simplified.
            var rest = clean.ToUpperInvariant();
            if (rest.Contains("HANT") || rest.EndsWith("-TW") || rest.EndsWith("-HK") || rest.EndsWith("-MO"))
                return SystemLanguage.ChineseTraditional;
            return SystemLanguage.ChineseSimplified;
        }
        // These name the default POSIX locale rather than a language; "C.UTF-8" arrives here as
        // "C".
        if (code is "C" or "POSIX") return SystemLanguage.English;
        return ByCode.TryGetValue(code, out var lang) ? lang : SystemLanguage.Unknown;
    }

    /// <summary>The language of the process environment (LC_ALL, LC_MESSAGES, LANG), as a desktop reports it.</summary>
    public static SystemLanguage FromEnvironment()
    {
        // The order is the precedence: a later name is read only when the earlier ones are unset
        // or blank.
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG", "LANGUAGE" })
        {
            var value = Environment.GetEnvironmentVariable(name);
            // LANGUAGE may hold a list such as "de:fr", of which only "de" counts. The first
            // variable with text decides, even when its result is Unknown.
            if (!string.IsNullOrWhiteSpace(value)) return FromLocale(value.Split(':')[0]);
        }
        return SystemLanguage.English;
    }
}
