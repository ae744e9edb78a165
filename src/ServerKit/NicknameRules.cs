using System.Text.RegularExpressions;

namespace ServerKit;

/// <summary>
/// The nickname rules the game applies before it sends a name, repeated here for requests that did not come
/// through its screen: two to <see cref="MaxLength"/> units, only the allowed characters (never '_' or '^'), no
/// label markup tag, no word of the shipped word list. Names stored before a rule was added stay as they are.
/// </summary>
public static partial class NicknameRules
{
    /// <summary>The longest nickname either server takes, in UTF-16 units (the game's field stops earlier).</summary>
    public const int MaxLength = 20;

    [GeneratedRegex("^[a-zA-Z0-9가-힇ㄱ-ㅎㅏ-ㅣぁ-ゔァ-ヴー々〆〤一-龥\\[\\]]+$")]
    private static partial Regex Allowed();

    // A bracketed run the game's labels would read as markup (colours, styles, "[-]").
    [GeneratedRegex("\\[(?:-|/?[a-zA-Z]{1,3}|[0-9a-fA-F]{6}(?:[0-9a-fA-F]{2})?)\\]")]
    private static partial Regex Markup();

    public static bool IsAcceptable(string nickname, BadWordList badWords) =>
        nickname.Length >= 2 && nickname.Length <= MaxLength && Allowed().IsMatch(nickname) && !Markup().IsMatch(nickname)
        && !badWords.Matches(nickname);
}
