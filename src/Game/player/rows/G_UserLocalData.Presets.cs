namespace Game.Player;

// Preset names and their server column "presetName": type_index_name entries joined by '^' within a type and
// the seven types joined by '*'.
public sealed partial class G_UserLocalData
{
    /// <summary>Creates every preset list that is missing (rows of older versions), leaving existing lists alone.</summary>
    public void LocalPresetNameDataOldUserBugClear()
    {
        m_vAbilityPresetNameList ??= new();
        m_vAuraPresetNameList ??= new();
        m_vSkillPresetNameList ??= new();
        m_vJinnyPresetNameList ??= new();
        m_vTalentPresetNameList ??= new();
        m_vAdventurerBadgePresetNameList ??= new();
        m_vHonorBadgePresetNameList ??= new();
    }

    /// <summary>Resets the ability, aura and skill preset names to 8 empty names each.</summary>
    public void NameListInitialize()
    {
        ResetNames(m_vAbilityPresetNameList);
        ResetNames(m_vAuraPresetNameList);
        ResetNames(m_vSkillPresetNameList);
    }

    /// <summary>Resets the jinny and talent preset names.</summary>
    public void NameListInitialize2()
    {
        ResetNames(m_vJinnyPresetNameList);
        ResetNames(m_vTalentPresetNameList);
    }

    /// <summary>Resets the adventurer-badge and honor-badge preset names.</summary>
    public void NameListInitialize3()
    {
        ResetNames(m_vAdventurerBadgePresetNameList);
        ResetNames(m_vHonorBadgePresetNameList);
    }

    /// <summary>Sets one preset name; a type outside 1 to 7 or an index outside 0 to 7 changes nothing.</summary>
    public void UpdatePresetName(GT_PresetType eType, int iIndex, string strName)
    {
        var list = PresetNameList(eType);
        if (list is null || (uint)iIndex >= (uint)list.Count) return;
        list[iIndex] = CleanPresetName(strName);
    }

    /// <summary>
    /// A preset name is the player's own text inside the "presetName" column: its separators ('*' groups,
    /// '^' entries, '_' fields) are taken out so a name can never shift the fields around it.
    /// </summary>
    public static string CleanPresetName(string? strName)
    {
        if (string.IsNullOrEmpty(strName)) return "";
        if (strName.IndexOfAny(s_arrPresetNameSeparators) < 0) return strName;
        var sb = new StringBuilder(strName.Length);
        foreach (var ch in strName)
            if (Array.IndexOf(s_arrPresetNameSeparators, ch) < 0) sb.Append(ch);
        return sb.ToString();
    }

    private static readonly char[] s_arrPresetNameSeparators = { '*', '^', '_' };

    /// <summary>The "presetName" column, after every group holding a short list has been reset.</summary>
    public string GetPresetNameData()
    {
        ResetShortPresetGroups();
        var sb = new StringBuilder(512);
        for (var eType = GT_PresetType.Ability; eType < GT_PresetType.Count; eType++)
        {
            if (eType != GT_PresetType.Ability) sb.Append('*');
            var list = PresetNameList(eType)!;
            for (int i = 0; i < list.Count; i++)
            {
                if (i > 0) sb.Append('^');
                sb.Append(((int)eType).ToString(CultureInfo.InvariantCulture)).Append('_')
                  .Append(i.ToString(CultureInfo.InvariantCulture)).Append('_')
                  .Append(list[i]);
            }
        }
        return sb.ToString();
    }

    /// <summary>
    /// Reads the "presetName" column: an entry of three fields sets its name, one of two fields the empty name,
    /// any other entry (a name holding '_', an unknown type or index) is skipped. An empty column or "0" resets the
    /// ability, aura and skill names instead.
    /// </summary>
    public void SetPresetNameData(string? strColumn)
    {
        if (strColumn.InvalidDataString())
        {
            NameListInitialize();
            return;
        }
        ResetShortPresetGroups();
        foreach (var group in strColumn.Split('*'))
        {
            foreach (var entry in group.Split('^'))
            {
                var fields = entry.Split('_');
                if (fields.Length is not (2 or 3)) continue;
                if (!int.TryParse(fields[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int type)
                    || !int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
                    continue;
                UpdatePresetName((GT_PresetType)type, index, fields.Length == 3 ? fields[2] : "");
            }
        }
    }

    internal List<string>? PresetNameList(GT_PresetType eType) => eType switch
    {
        GT_PresetType.Ability => m_vAbilityPresetNameList,
        GT_PresetType.Aura => m_vAuraPresetNameList,
        GT_PresetType.Skill => m_vSkillPresetNameList,
        GT_PresetType.Jinny => m_vJinnyPresetNameList,
        GT_PresetType.Talent => m_vTalentPresetNameList,
        GT_PresetType.Adventurer => m_vAdventurerBadgePresetNameList,
        GT_PresetType.Honor => m_vHonorBadgePresetNameList,
        _ => null,
    };

    // The three groups are always reset together, so a short list takes its group's other names with it.
    internal void ResetShortPresetGroups()
    {
        LocalPresetNameDataOldUserBugClear();
        if (m_vAbilityPresetNameList.Count < m_iPresetMaxCount || m_vAuraPresetNameList.Count < m_iPresetMaxCount
            || m_vSkillPresetNameList.Count < m_iPresetMaxCount)
            NameListInitialize();
        if (m_vJinnyPresetNameList.Count < m_iPresetMaxCount || m_vTalentPresetNameList.Count < m_iPresetMaxCount)
            NameListInitialize2();
        if (m_vAdventurerBadgePresetNameList.Count < m_iPresetMaxCount || m_vHonorBadgePresetNameList.Count < m_iPresetMaxCount)
            NameListInitialize3();
    }

    private static void ResetNames(List<string> list)
    {
        list.Clear();
        for (int i = 0; i < m_iPresetMaxCount; i++) list.Add("");
    }
}
