namespace Game.Battle;

/// <summary>The opponent of the current arena fight.</summary>
public sealed class G_ArenaPlayerData
{
    public string m_strOwnerInDate = "";
    public string m_strNickname = "";
    public int m_iRank;
    public int m_iScore;

    public string a_strOwnerInDate { get => m_strOwnerInDate; set => m_strOwnerInDate = value; }
    public string a_strNickname { get => m_strNickname; set => m_strNickname = value; }
    public int a_iRank { get => m_iRank; set => m_iRank = value; }
    public int a_iScore { get => m_iScore; set => m_iScore = value; }

    public void Clear()
    {
        m_strOwnerInDate = "";
        m_strNickname = "";
        m_iRank = 0;
        m_iScore = 0;
    }
}

/// <summary>
/// The arena detail-info text of a player: stat snapshot, looks and skill cards joined by '^'. It comes from
/// other players, so it is read strictly: bounded length, the known counts and plain decimal integers only.
/// </summary>
public static class G_ArenaDetailInfo
{
    /// <summary>Longest text accepted; a real one is well under 4 KB.</summary>
    public const int m_iMaxLength = 16 * 1024;
    public const int m_iCardSlots = 3;

    /// <summary>The nine look values of a character record, in the text's order.</summary>
    public static int[] GetLooks(G_UserCharData vData) => new[]
    {
        vData.m_iEquippedWeaponID, vData.m_iEquippedShieldID, vData.m_iEquippedAuraID, vData.m_iEquippedCostumeID,
        vData.m_iEquippedPetID, vData.m_iEquippedWeaponSkinID, vData.m_iEquippedShieldSkinID, vData.m_iEquippedWingID,
        vData.m_iEquippedWingSkinID,
    };

    /// <summary>Writes the text from a snapshot, a character record and the equipped cards (null for an empty slot).</summary>
    public static string Write(string strSnapshot, G_UserCharData vLooks, IReadOnlyList<G_SimpleSkillCardData?> vCards)
    {
        var looks = string.Join("$", GetLooks(vLooks).Select(v => v.ToString(CultureInfo.InvariantCulture)));
        var cards = new System.Text.StringBuilder();
        for (int i = 0; i < vCards.Count; i++)
        {
            var card = vCards[i];
            if (card is not null)
            {
                cards.Append(string.Join("_", new[] { card.m_iID, card.m_arraySkillLevels[0], card.m_arraySkillLevels[1], card.m_arraySkillLevels[2], card.m_iHiddenSkillLevel }
                    .Select(v => v.ToString(CultureInfo.InvariantCulture))));
                if (i < vCards.Count - 1) cards.Append('$');
            }
            else if (i == vCards.Count - 1) cards.Append('$');
        }
        return strSnapshot + "^" + looks + "^" + cards;
    }

    /// <summary>A plain decimal integer (optional minus sign); anything else is refused.</summary>
    public static bool TryInt(string strValue, out int iValue) =>
        int.TryParse(strValue, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out iValue);

    /// <summary>The sections of a text: exactly three, within the length bound; null otherwise.</summary>
    public static string[]? SplitSections(string? strData)
    {
        if (string.IsNullOrEmpty(strData) || strData == "0" || strData.Length > m_iMaxLength) return null;
        var parts = strData.Split('^');
        return parts.Length == 3 ? parts : null;
    }

    /// <summary>
    /// Writes the look section into the record: nine values, the first seven, or five (whose weapon and shield
    /// are also the skins). Another count or a value that is not an integer sets no look.
    /// </summary>
    public static bool ReadLooks(string strSection, G_UserCharData vData)
    {
        var parts = strSection.Split('$');
        if (parts.Length is not (9 or 7 or 5)) return false;
        var values = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            if (!TryInt(parts[i], out values[i])) return false;
        vData.m_iEquippedWeaponID = values[0];
        vData.m_iEquippedShieldID = values[1];
        vData.m_iEquippedAuraID = values[2];
        vData.m_iEquippedCostumeID = values[3];
        vData.m_iEquippedPetID = values[4];
        if (values.Length == 5)
        {
            vData.m_iEquippedWeaponSkinID = values[0];
            vData.m_iEquippedShieldSkinID = values[1];
            return true;
        }
        vData.m_iEquippedWeaponSkinID = values[5];
        vData.m_iEquippedShieldSkinID = values[6];
        if (values.Length == 9)
        {
            vData.m_iEquippedWingID = values[7];
            vData.m_iEquippedWingSkinID = values[8];
        }
        return true;
    }

    /// <summary>
    /// Fills the card slots (emptied first): five fields give id, three levels and hidden level; four fields
    /// give hidden level 1; another count or a non-integer field leaves the slot empty.
    /// </summary>
    public static void ReadCards(string strSection, G_SimpleSkillCardData?[] arraySlots)
    {
        Array.Clear(arraySlots);
        var entries = strSection.Split('$');
        for (int k = 0; k < arraySlots.Length && k < entries.Length; k++)
        {
            var fields = entries[k].Split('_');
            if (fields.Length is not (4 or 5)) continue;
            var values = new int[fields.Length];
            bool ok = true;
            for (int i = 0; i < fields.Length && ok; i++) ok = TryInt(fields[i], out values[i]);
            if (!ok) continue;
            var card = new G_SimpleSkillCardData { m_iID = values[0], m_iCount = 1 };
            card.m_arraySkillLevels[0] = values[1];
            card.m_arraySkillLevels[1] = values[2];
            card.m_arraySkillLevels[2] = values[3];
            card.m_iHiddenSkillLevel = fields.Length == 5 ? values[4] : 1;
            arraySlots[k] = card;
        }
    }

    /// <summary>Whether a slot may cast its hidden skill: its three levels add up to at least 100.</summary>
    public static bool CanUseHiddenSkill(G_SimpleSkillCardData vCard) =>
        (long)vCard.m_arraySkillLevels[0] + vCard.m_arraySkillLevels[1] + vCard.m_arraySkillLevels[2] >= 100;

    /// <summary>Arena points of a fight by the tier id: more for a win, fewer for higher tiers.</summary>
    public static int GetBattlePoints(int iTierID, bool bVictory) => iTierID switch
    {
        <= 4 => bVictory ? 18 : 9,
        <= 8 => bVictory ? 16 : 8,
        <= 12 => bVictory ? 14 : 7,
        <= 16 => bVictory ? 12 : 6,
        _ => bVictory ? 10 : 5,
    };
}
