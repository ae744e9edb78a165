namespace Game.Battle;

/// <summary>
/// A guild mate's public-profile text read for the dimension dungeon: summary, cards and equipment joined by
/// '^'. It comes from other players, so it is read strictly: bounded length, the known field counts and plain
/// decimal integers; a section that fails keeps its defaults.
/// </summary>
public sealed class G_GuildMateProfile
{
    public const int m_iMaxLength = 16 * 1024;

    public string m_strNickname = "";
    public string m_strBattlePower = "";
    public readonly int[] m_arrayCardIDs = new int[3];
    public readonly int[] m_arrayCardLevels = new int[3];
    public int m_iCostumeID;

    /// <summary>Reads a profile text; null unless it has exactly three sections within the bound.</summary>
    public static G_GuildMateProfile? Read(string? strText, G_UserCharData vLooks)
    {
        if (string.IsNullOrEmpty(strText) || strText.Length > m_iMaxLength) return null;
        var sections = strText.Split('^');
        if (sections.Length != 3) return null;
        var profile = new G_GuildMateProfile();
        var summary = sections[0].Split('_');
        if (summary.Length == 7)
        {
            profile.m_strNickname = summary[0];
            profile.m_strBattlePower = summary[2];
        }
        var cards = sections[1].Split('_');
        if (cards.Length == 6 && TryInts(cards, out var c))
        {
            for (int i = 0; i < 3; i++)
            {
                profile.m_arrayCardIDs[i] = c[2 * i];
                profile.m_arrayCardLevels[i] = c[2 * i + 1];
            }
        }
        var equipment = sections[2].Split('_');
        if (equipment.Length is 10 or 14 or 16 or 20 && TryInts(equipment, out var e))
        {
            vLooks.m_iEquippedWeaponID = e[0];
            vLooks.m_iEquippedShieldID = e[2];
            vLooks.m_iEquippedCostumeID = e[8];
            vLooks.m_iEquippedAuraID = e[9];
            vLooks.m_iEquippedWeaponSkinID = equipment.Length >= 16 ? e[14] : e[0];
            vLooks.m_iEquippedShieldSkinID = equipment.Length >= 16 ? e[15] : e[2];
            if (equipment.Length == 20)
            {
                vLooks.m_iEquippedWingID = e[16];
                vLooks.m_iEquippedWingSkinID = e[17];
            }
            profile.m_iCostumeID = e[8];
        }
        return profile;
    }

    private static bool TryInts(string[] arrayParts, out int[] arrayValues)
    {
        arrayValues = new int[arrayParts.Length];
        for (int i = 0; i < arrayParts.Length; i++)
            if (!G_ArenaDetailInfo.TryInt(arrayParts[i], out arrayValues[i])) return false;
        return true;
    }

    /// <summary>A nickname inside the yellow markup, its own markup brackets escaped so it cannot recolour the label.</summary>
    public static string YellowNickname(string strNickname) =>
        "[FFFF00]" + Engine.UI.UIText.EscapeSymbols(strNickname) + "[-]";
}
