using System.Diagnostics.CodeAnalysis;

namespace Game.Player;

/// <summary>
/// A player's public profile detail column read back: the summary (name, guild, battle power, level, ranks),
/// the three equipped skill cards and the equipped gear. The column comes from another player's device, so
/// it is read whole or not at all: wrong section or field counts, or a number field that is no decimal
/// integer, refuse the column and nothing of it is used.
/// </summary>
public sealed class G_DisplayDetailInfo
{
    public const int m_iSummaryFieldCount = 7;
    public const int m_iCardFieldCount = 6;
    /// <summary>The current equipment layout; older profiles carry its first 10, 14 or 16 fields.</summary>
    public const int m_iEquipmentFieldCount = 20;

    private static readonly int[] s_arrEquipmentLayouts = [10, 14, 16, m_iEquipmentFieldCount];

    private readonly int[] m_arrayEquipment;

    private G_DisplayDetailInfo(string[] summary, int[] summaryNumbers, int[] cards, int[] equipment, int iEquipmentCount)
    {
        m_strNickname = summary[0];
        m_strGuildName = summary[1];
        m_strBattlePower = summary[2];
        m_iAccountLevel = summaryNumbers[0];
        m_iStageRank = summaryNumbers[1];
        m_iStageContentsID = summaryNumbers[2];
        m_iArenaScore = summaryNumbers[3];
        m_arrayCardID = [cards[0], cards[2], cards[4]];
        m_arrayCardLevel = [cards[1], cards[3], cards[5]];
        m_arrayEquipment = equipment;
        m_iEquipmentCount = iEquipmentCount;
    }

    public string m_strNickname { get; }
    /// <summary>The guild name, or "-" for a player without a guild.</summary>
    public string m_strGuildName { get; }
    /// <summary>The battle power in its display form.</summary>
    public string m_strBattlePower { get; }
    public int m_iAccountLevel { get; }
    public int m_iStageRank { get; }
    public int m_iStageContentsID { get; }
    public int m_iArenaScore { get; }
    public IReadOnlyList<int> m_arrayCardID { get; }
    public IReadOnlyList<int> m_arrayCardLevel { get; }
    /// <summary>How many equipment fields the profile carried: 10, 14, 16 or 20; the fields past it read 0.</summary>
    public int m_iEquipmentCount { get; }

    public bool HasGuild => m_strGuildName != "-";

    public int m_iWeaponID => m_arrayEquipment[0];
    public int m_iWeaponLevel => m_arrayEquipment[1];
    public int m_iShieldID => m_arrayEquipment[2];
    public int m_iShieldLevel => m_arrayEquipment[3];
    public int m_iRingID => m_arrayEquipment[4];
    public int m_iRingLevel => m_arrayEquipment[5];
    public int m_iNecklaceID => m_arrayEquipment[6];
    public int m_iNecklaceLevel => m_arrayEquipment[7];
    public int m_iCostumeID => m_arrayEquipment[8];
    public int m_iAuraID => m_arrayEquipment[9];
    public int m_iWeaponSmelt => m_arrayEquipment[10];
    public int m_iShieldSmelt => m_arrayEquipment[11];
    public int m_iRingSmelt => m_arrayEquipment[12];
    public int m_iNecklaceSmelt => m_arrayEquipment[13];
    public int m_iWeaponSkinID => m_arrayEquipment[14];
    public int m_iShieldSkinID => m_arrayEquipment[15];
    public int m_iWingID => m_arrayEquipment[16];
    public int m_iWingSkinID => m_arrayEquipment[17];
    public int m_iWingLevel => m_arrayEquipment[18];
    public int m_iWingSmelt => m_arrayEquipment[19];

    /// <summary>The characters that split the column: sections by '^', fields by '_'.</summary>
    public static bool IsSeparator(char c) => c is G_ColumnReader.m_cEntry or G_ColumnReader.m_cField;

    /// <summary>Reads a whole detail column; false (and nothing read) when it is empty or malformed.</summary>
    public static bool TryParse(string? strData, [NotNullWhen(true)] out G_DisplayDetailInfo? vInfo)
    {
        string? strReason = Parse(strData, out vInfo);
        if (vInfo is not null) return true;
        G_ColumnText.Refuse(G_Constant.m_strBTable_UserDisplayInfo, G_Constant.m_strBColumn_DetailInfo, strData, strReason ?? "unreadable");
        return false;
    }

    private static string? Parse(string? strData, out G_DisplayDetailInfo? vInfo)
    {
        vInfo = null;
        if (G_ColumnText.IsEmpty(strData)) return "empty";

        var sections = G_ColumnText.Split(strData, G_ColumnReader.m_cEntry);
        if (sections.Length != 3) return $"{sections.Length} sections instead of 3";

        var summary = G_ColumnText.Split(sections[0], G_ColumnReader.m_cField);
        if (summary.Length != m_iSummaryFieldCount) return $"{summary.Length} profile fields instead of {m_iSummaryFieldCount}";
        if (!G_ColumnText.TryInts(summary, 3, 4, out var summaryNumbers)) return "a profile number is not an integer";

        var cardParts = G_ColumnText.Split(sections[1], G_ColumnReader.m_cField);
        if (cardParts.Length != m_iCardFieldCount) return $"{cardParts.Length} skill-card fields instead of {m_iCardFieldCount}";
        if (!G_ColumnText.TryInts(cardParts, 0, m_iCardFieldCount, out var cards)) return "a skill-card field is not an integer";

        var equipParts = G_ColumnText.Split(sections[2], G_ColumnReader.m_cField);
        if (Array.IndexOf(s_arrEquipmentLayouts, equipParts.Length) < 0)
            return $"{equipParts.Length} equipment fields instead of 10, 14, 16 or {m_iEquipmentFieldCount}";
        if (!G_ColumnText.TryInts(equipParts, 0, equipParts.Length, out var read)) return "an equipment field is not an integer";
        var equipment = new int[m_iEquipmentFieldCount];
        read.CopyTo(equipment, 0);

        vInfo = new G_DisplayDetailInfo(summary, summaryNumbers, cards, equipment, equipParts.Length);
        return null;
    }

    // ---- section by section, for the profile screen: a malformed section is skipped, the others still show ----

    /// <summary>The three sections of a detail column, or null when it is empty or has another count.</summary>
    public static string[]? ReadSections(string? strData)
    {
        if (G_ColumnText.IsEmpty(strData)) return null;
        var sections = G_ColumnText.Split(strData, G_ColumnReader.m_cEntry);
        return sections.Length == 3 ? sections : null;
    }

    /// <summary>The profile section: nickname, guild name and battle power, then level, stage rank, stage id and arena score.</summary>
    public static bool TryReadSummary(string strSection, out string[] arrayTexts, out int[] arrayNumbers)
    {
        arrayTexts = G_ColumnText.Split(strSection, G_ColumnReader.m_cField);
        arrayNumbers = Array.Empty<int>();
        return arrayTexts.Length == m_iSummaryFieldCount && G_ColumnText.TryInts(arrayTexts, 3, 4, out arrayNumbers);
    }

    /// <summary>The skill-card section: three pairs of card id and level.</summary>
    public static bool TryReadCards(string strSection, out int[] arrayCards)
    {
        var parts = G_ColumnText.Split(strSection, G_ColumnReader.m_cField);
        arrayCards = Array.Empty<int>();
        return parts.Length == m_iCardFieldCount && G_ColumnText.TryInts(parts, 0, m_iCardFieldCount, out arrayCards);
    }

    /// <summary>The equipment section in one of its layouts, widened to 20 fields (the missing ones 0).</summary>
    public static bool TryReadEquipment(string strSection, out int[] arrayEquipment, out int iCount)
    {
        var parts = G_ColumnText.Split(strSection, G_ColumnReader.m_cField);
        iCount = parts.Length;
        arrayEquipment = new int[m_iEquipmentFieldCount];
        if (Array.IndexOf(s_arrEquipmentLayouts, iCount) < 0 || !G_ColumnText.TryInts(parts, 0, iCount, out var read)) return false;
        read.CopyTo(arrayEquipment, 0);
        return true;
    }
}
