using System.Text.RegularExpressions;

namespace Game.Social;

/// <summary>Why a typed nickname is refused (None: it may be sent to the server).</summary>
public enum GT_NicknameRefusal
{
    None = 0,
    TooShort = 1,
    UnusableCharacter = 2,
    BadWord = 3,
    // Characters outside the allowed class: the input is emptied.
    Stripped = 4,
    Markup = 5,
}

/// <summary>
/// The nickname rules the nickname screen applies before it asks a server, and the servers apply again to what
/// arrives: at least two units, no forbidden word, only the allowed characters, no label markup.
/// </summary>
public static partial class G_NicknameRules
{
    public const int m_iMinLength = 2;
    public const string m_strBadWordPath = "TableDatas/BadWord";

    /// <summary>
    /// What the backend service accepts: digits, Latin letters, the Hangul syllables of the KS X 1001 set and
    /// "[]*!@#^".
    /// </summary>
    public static readonly string m_strUseableCharacters = BuildUseableCharacters();

    private static readonly System.Collections.Frozen.FrozenSet<char> m_vUseable = System.Collections.Frozen.FrozenSet.ToFrozenSet(m_strUseableCharacters);

    // Runs of characters outside the class every connection allows; 히 (U+D788) to 힣 stay outside on purpose.
    [GeneratedRegex("[^a-zA-Z0-9가-힇ㄱ-ㅎㅏ-ㅣぁ-ゔァ-ヴー々〆〤一-龥\\[\\]]{1,10}", RegexOptions.Singleline)]
    private static partial Regex Outside();

    [GeneratedRegex("\r\n|\n\r|\n|\r")]
    private static partial Regex LineBreak();

    /// <summary>The word list, one entry a line; an empty line is no word (it would be in every name).</summary>
    public static ImmutableArray<string> ParseBadWords(string? strText)
    {
        if (string.IsNullOrEmpty(strText)) return ImmutableArray<string>.Empty;
        var words = ImmutableArray.CreateBuilder<string>();
        foreach (var entry in LineBreak().Split(strText))
            if (entry.Length > 0) words.Add(entry);
        return words.ToImmutable();
    }

    /// <summary>The word list shipped with the game; empty when the resource is missing.</summary>
    public static ImmutableArray<string> LoadBadWords() =>
        Runtime.HasCurrent ? ParseBadWords(Resources.Load<TextAsset>(m_strBadWordPath)?.text) : ImmutableArray<string>.Empty;

    /// <summary>
    /// Checks a typed nickname. The markup tag found goes to <paramref name="strTag"/> for a Markup refusal.
    /// </summary>
    public static GT_NicknameRefusal Check(string strName, bool bService, IReadOnlyList<string> vBadWords, out string strTag)
    {
        strTag = "";
        if (strName.Length < m_iMinLength) return GT_NicknameRefusal.TooShort;
        if (bService)
            foreach (char c in strName)
                if (!m_vUseable.Contains(c)) return GT_NicknameRefusal.UnusableCharacter;
        foreach (var word in vBadWords)
            if (word.Length > 0 && strName.Contains(word, StringComparison.Ordinal)) return GT_NicknameRefusal.BadWord;
        if (Outside().Replace(strName, "") != strName) return GT_NicknameRefusal.Stripped;
        if (!G_UIBase.ValidateTextSymbol(strName, out strTag)) return GT_NicknameRefusal.Markup;
        return GT_NicknameRefusal.None;
    }

    private static string BuildUseableCharacters()
    {
        var sb = new StringBuilder("0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz");
        // The KS X 1001 syllables are the ones EUC-KR encodes in its two-byte syllable rows B0 to C8.
        var eucKr = CodePagesEncodingProvider.Instance.GetEncoding(51949, EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback);
        Span<byte> bytes = stackalloc byte[8];
        Span<char> one = stackalloc char[1];
        for (char c = '\uAC00'; c <= '\uD7A3'; c++)
        {
            one[0] = c;
            int n;
            try
            {
                n = eucKr!.GetBytes(one, bytes);
            }
            catch (EncoderFallbackException)
            {
                continue;
            }
            if (n == 2 && bytes[0] is >= 0xB0 and <= 0xC8) sb.Append(c);
        }
        sb.Append("[]*!@#^");
        return sb.ToString();
    }
}
