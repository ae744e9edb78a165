using System.Text.RegularExpressions;

namespace OwnServer.Guilds;

/// <summary>The limits every guild request is held to; the client's checks are only a convenience.</summary>
internal static partial class GuildRules
{
    public const int MaxMembers = 25;
    public const int MaxManagers = 2;
    public const int MaxNoticeLength = 300;
    public const int MaxIntroLength = 50;
    public const int GradeMaster = 1;
    public const int GradeManager = 2;
    public const int GradeMember = 3;
    public static readonly TimeSpan RejoinWait = TimeSpan.FromDays(14);
    public static readonly TimeSpan ExpelWait = TimeSpan.FromHours(24);

    /// <summary>A colour tag "[rrggbb]", its end "[-]" or any angle-bracket tag.</summary>
    [GeneratedRegex(@"\[[0-9A-Fa-f]{6}\]|\[-\]|\[/?[a-zA-Z]+\]|<[^>]*>")]
    private static partial Regex Markup();

    /// <summary>Why a name is refused, or null. '_' and '^' would break the profile's exit list.</summary>
    public static string? NameProblem(string strName, int iMaxLength)
    {
        if (strName.Length == 0 || strName.Trim().Length == 0) return "The guild name is empty.";
        if (strName.Length > iMaxLength) return "The guild name is too long.";
        if (!NameText.IsClean(strName)) return "The guild name holds a character that is not allowed.";
        foreach (char c in strName)
            if (c == '_' || c == '^') return "The guild name holds a character that is not allowed.";
        if (Markup().IsMatch(strName)) return "The guild name holds a markup tag.";
        return null;
    }

    /// <summary>The metadata object inside a "metaData" text, or null when it is none (or holds a malformed text).</summary>
    public static JsonObject? ParseMeta(string strText) => JsonBodyReader.ParseObject(strText);

    /// <summary>A text member that is absent or a string; null when it is there but of another kind.</summary>
    public static string? OptionalText(JsonObject vMeta, string strKey) => vMeta[strKey] switch
    {
        null => "",
        JsonValue v when v.TryGetValue(out string? s) => s,
        _ => null,
    };

    public static string Text(JsonObject vMeta, string strKey) => vMeta[strKey] is JsonValue v && v.TryGetValue(out string? s) ? s : "";

    public static int Int(JsonObject vMeta, string strKey) => vMeta[strKey] is JsonValue v && v.TryGetValue(out int i) ? i : 0;

    /// <summary>The stored form: the four keys in ascending order.</summary>
    public static string MetaText(string strCountry, int iEmblem, string strIntro, string strNotice) => new JsonObject
    {
        ["country"] = strCountry,
        ["emblem"] = iEmblem,
        ["intro"] = strIntro,
        ["notice"] = strNotice,
    }.ToJsonString();
}
