using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Engine;
using Engine.UI;
using Game.Data;

namespace Game.Tests.UI.Hud;

internal static partial class LabelSurvey
{
    /// <summary>
    /// On a Korean device, a shown label whose letters are all Latin is an English text the player cannot be
    /// expected to read, unless it comes from a text row (whose Korean column chose it) or is one of the fixed
    /// texts the game writes as they stand (<see cref="m_arrayFixedLatin"/>).
    /// </summary>
    public static IEnumerable<string> LatinOnKorean(IEnumerable<Shown> labels)
    {
        if (G_GlobalDataMGR.LanguageSource.PlayerLanguage != SystemLanguage.Korean) yield break;
        var rows = RowTexts();
        foreach (var s in labels)
        {
            string text = UIText.StripSymbols(s.Label.text).Replace('\n', ' ').Trim();
            if (!LatinOnly(text)) continue;
            if (s.Label.GetComponent<Game.UI.G_UILocalize>() is { a_strLocalizeKey.Length: > 0 }) continue;
            if (rows.Matches(text) || IsFixedLatin(text) || IsWrittenByPlayers(s.Label)) continue;
            yield return s.Name + " is English on a Korean device";
        }
    }

    /// <summary>A word of two Latin letters or more, and no letter of another script.</summary>
    public static bool LatinOnly(string strText)
    {
        int run = 0;
        bool word = false;
        foreach (char c in strText)
        {
            if (!char.IsLetter(c))
            {
                run = 0;
                continue;
            }
            if (!IsLatin(c)) return false;
            if (++run >= 2) word = true;
        }
        return word;
    }

    private static bool IsLatin(char c) => c is >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= '\u00C0' and <= '\u024F';

    /// <summary>
    /// Texts the game shows as they stand in every language, each with what it is. A text here is matched whole.
    /// </summary>
    private static readonly (Regex Text, string What)[] m_arrayFixedLatin =
    [
        (Fixed(@"MAX"), "the mark of a value or level that cannot grow"),
        (Fixed(@"Lv ?\. ?[\d,]+( \+ ?[\d,]+)?"), "a level, \"Lv.{0}\", \"Lv. {0}\" and the profile's \"Lv. {0:n0} + {1}\""),
        (Fixed(@"Lv\. [\d,]+ \([\d,]+/[\d,]+\)|Lv [\d,]+\. \([\d,]+\)"), "the summon level with its progress"),
        (Fixed(@"Lv \([\d,]+/[\d,]+\)"), "a wing sub-stat's level against its cap"),
        (Fixed(@"(F|E|D|C|B|A|S|R|L|U|T|SR|SSR|LR|UR|TR)(L|XL)?(\+\+|\+|--|-)?"), "a grade's name and its steps"),
        (Fixed(@"[\d,]+ Wave"), "the gold dungeon's best wave"),
        (Fixed(@"Wave [\d,]+"), "a dungeon's wave"),
        (Fixed(@"\(\+[\d,]+ Bonus \+[\d,]+\)"), "the arena result's gain with its bonus, \"(+{0} Bonus +{1})\""),
        (Fixed(@"V[\d.]+\(Google/[^)]*\)"), "the client version with the store and the server's name"),
        (Fixed(@"V[\d.]+\((KR1|Global|US|JP|TW|Asia|Euro|KR2)\)"), "the status line's version with the server's name, \"V{0}({1})\""),
        (Fixed(@"WIFI|3G/LTE"), "the status line's network kind"),
        (Fixed(@"Select server\.\.\.|Select Server \.\.\.|Connecting to server\.\.\.|Wait for login \.\.\.|Auto Login failed\.\.\.|TOUCH TO START|Load (user|ranking) data \.\.\. [\d,]+/[\d,]+|[\d.]+ ?%"),
            "the title's progress line"),
        (Fixed(@"NOT LOGIN|\*[^*]+\*"), "the title's sign-in line: \"NOT LOGIN\", or the player's nickname as \"*{0}*\""),
        (Fixed(@"(Ko|GL) - [\d.]+"), "the title's platform and version line"),
        (Fixed(@"KR1|Global|US|JP|TW|Asia|Euro|KR2"), "a server's display name: KR1 on the backend service, else the server list's name"),
        (Fixed(@"IDLE HERO"), "the game's name on the title: a name, the same on every device"),
        (Fixed(@"English|Indonesia|Deutsch"), "a language's name in that language: the language list writes English and Indonesia, and German reads the same way"),
    ];

    private static Regex Fixed(string strPattern) => new("^(" + strPattern + ")$", RegexOptions.CultureInvariant);

    private static bool IsFixedLatin(string strText) => m_arrayFixedLatin.Any(f => f.Text.IsMatch(strText));

    /// <summary>
    /// Labels that show what players wrote (nicknames, guild names and notices, the sample guild's members):
    /// their language is the writer's, not the device's.
    /// </summary>
    private static readonly string[] m_arrayPlayerTextLabels =
    [
        // A guild's name, notice and introduction, written by its members; its members' and applicants' nicknames.
        "/Label_GuildName", "/Label_NoticeContent", "/Label_IntroContent", "/Label_Nickname",
        // Other guilds' names on the guild ranking.
        "ui_item_guild_ranking_info/NameLabel",
        // Another player's profile: the nickname and the guild name.
        "ui_popup_user_display_info/Panel/NicknameLabel", "ui_popup_user_display_info/Panel/GuildNameLabel",
    ];

    private static bool IsWrittenByPlayers(UILabel vLabel)
    {
        string path = Path(vLabel.transform);
        return m_arrayPlayerTextLabels.Any(p => path.EndsWith(p, StringComparison.Ordinal));
    }

    private static readonly ConditionalWeakTable<G_GlobalDataTable, TextRows> m_dicRowTexts = new();

    // The Korean texts of the text table: whole texts, and the rows with places ("{0}") as patterns.
    private static TextRows RowTexts()
    {
        var table = G_GlobalDataMGR.a_instance.GetTableData(GT_DataTable.Text);
        if (table is null) return new TextRows([], []);
        return m_dicRowTexts.GetValue(table, static t =>
        {
            var whole = new HashSet<string>(StringComparer.Ordinal);
            var patterns = new List<Regex>();
            foreach (var row in t.GetTextTable().Values.OfType<G_LocalizeText>())
            {
                var text = UIText.StripSymbols(row.a_strKR ?? "").Replace('\n', ' ').Trim();
                if (text.Length == 0) continue;
                whole.Add(text);
                if (text.Contains('{', StringComparison.Ordinal) && LatinOnly(Regex.Replace(text, @"\{\d+[^}]*\}", " ")))
                    patterns.Add(new Regex("^" + Regex.Replace(Regex.Escape(text), @"\\\{\d+[^}]*}", ".*?") + "$", RegexOptions.CultureInvariant));
            }
            return new TextRows(whole, patterns);
        });
    }

    private sealed record TextRows(HashSet<string> Whole, List<Regex> Patterns)
    {
        public bool Matches(string strText) => Whole.Contains(strText) || Patterns.Any(p => p.IsMatch(strText));
    }
}
