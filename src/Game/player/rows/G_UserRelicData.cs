namespace Game.Player;

/// <summary>
/// The relics the player owns, each with its copies and level, and the grade shown (equipped) in each relic
/// group. Server column: relicInfo; the equipped grades and the total growth level are not part of it.
/// </summary>
public sealed class G_UserRelicData
{
    public const string m_strColumn_RelicInfo = "relicInfo";

    /// <summary>Relic group to the grade equipped in it.</summary>
    public Dictionary<int, GT_RelicGrade> m_dicEquippedInfo = new();
    /// <summary>Relic ID to the owned relic.</summary>
    public Dictionary<int, G_SimpleRelicInfo> m_dicRelicInfo = new();
    /// <summary>The relics' total growth level, derived by the relic stat source.</summary>
    public int m_iTotalGrowthLevel;
    /// <summary>The row's key on the server; empty until the row exists there.</summary>
    public string m_strInDate = "";

    public G_UserRelicData() => Clear();

    public IReadOnlyDictionary<int, GT_RelicGrade> a_dicEquippedInfo => m_dicEquippedInfo;
    public IReadOnlyDictionary<int, G_SimpleRelicInfo> a_dicRelicInfo => m_dicRelicInfo;
    public int a_iTotalGrowthLevel => m_iTotalGrowthLevel;
    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    public void Clear()
    {
        (m_dicEquippedInfo ??= new()).Clear();
        (m_dicRelicInfo ??= new()).Clear();
        m_iTotalGrowthLevel = 0;
        m_strInDate = "";
    }

    public void UpdateTotalGrowthLevel(int iLevel) => m_iTotalGrowthLevel = iLevel;

    public G_SimpleRelicInfo? GetRelicInfo(int iRelicID) => m_dicRelicInfo.TryGetValue(iRelicID, out var info) ? info : null;

    /// <summary>The owned level, 1 for a relic not owned.</summary>
    public int GetRelicLevel(int iRelicID) => m_dicRelicInfo.TryGetValue(iRelicID, out var info) ? info.m_iLevel : 1;

    /// <summary>
    /// Sets the copies and level of an owned relic. A relic not owned yet is added (and may become its group's
    /// equipped grade) when the relic table knows it; the growth row and unknown IDs are ignored.
    /// </summary>
    public void UpdateRelicInfo(int iRelicID, int iCount, int iLevel)
    {
        if (m_dicRelicInfo.TryGetValue(iRelicID, out var info))
        {
            info.UpdateCount(iCount);
            info.UpdateLevel(iLevel);
            return;
        }
        if (G_CharacterRelicData.a_vRelicGrowthData?.a_iID == iRelicID) return;
        var row = G_GlobalDataMGR.a_instance.GetData<G_CharacterRelicData>(GT_DataTable.CharacterRelic, iRelicID);
        if (row is null) return;
        m_dicRelicInfo.Add(iRelicID, new G_SimpleRelicInfo(iRelicID, iCount, iLevel));
        UpdateEquipInfo(row);
    }

    /// <summary>
    /// Lets an owned relic become its group's equipped grade when its equip stat at its level is stronger than
    /// the equipped one's (on a tie, when its grade is higher).
    /// </summary>
    public void UpdateEquipInfo(G_CharacterRelicData? vRow)
    {
        if (vRow is null || !m_dicRelicInfo.ContainsKey(vRow.a_iID)) return;
        int group = vRow.a_iGroup;
        var grade = (GT_RelicGrade)vRow.a_iGrade;
        if (m_dicEquippedInfo.TryGetValue(group, out var equippedGrade))
        {
            if (equippedGrade == grade) return;
            var equipped = G_CharacterRelicData.GetRelicData((int)equippedGrade, group);
            if (equipped is not null)
            {
                double equippedStat = equipped.CalcEquipStat(GetRelicLevel(equipped.a_iID));
                double stat = vRow.CalcEquipStat(GetRelicLevel(vRow.a_iID));
                if (equippedStat > stat || (equippedStat == stat && grade < equippedGrade)) return;
            }
        }
        m_dicEquippedInfo[group] = grade;
    }

    /// <summary>The relicInfo column: id_count_level per owned relic, joined by '^'.</summary>
    public string DB_GetRelicInfo()
    {
        string text = "";
        foreach (var info in m_dicRelicInfo.Values)
            text += G_ColumnFields.IntText(info.m_iID) + "_" + G_ColumnFields.IntText(info.m_iCount) + "_"
                    + G_ColumnFields.IntText(info.m_iLevel) + "^";
        G_Object.RemoveLastCharacter('^', ref text);
        return text;
    }

    /// <summary>
    /// Replaces the owned relics with those of the column (the equipped grades stay and are settled group by
    /// group as the relics are added). An empty column or "0" leaves no relics; entries of other than three
    /// fields and unknown relics are skipped. A number that does not read refuses the column and changes
    /// nothing.
    /// </summary>
    public bool DB_SetRelicInfo(string? strData)
    {
        var entries = new List<(int id, int count, int level)>();
        if (!strData.InvalidDataString())
        {
            var fields = new int[3];
            foreach (var entry in strData.Split('^'))
            {
                var parts = entry.Split('_');
                if (parts.Length != 3) continue;
                if (!G_ColumnFields.TryInts(parts, fields))
                    return G_ColumnFields.Refuse(G_Constant.m_strBTable_UserRelic, m_strColumn_RelicInfo, "an entry holds a field that is not a whole number");
                entries.Add((fields[0], fields[1], fields[2]));
            }
        }
        m_dicRelicInfo = new Dictionary<int, G_SimpleRelicInfo>();
        foreach (var (id, count, level) in entries)
        {
            if (G_GlobalDataMGR.a_instance.GetData<G_CharacterRelicData>(GT_DataTable.CharacterRelic, id) is null) continue;
            UpdateRelicInfo(id, count, level);
        }
        return true;
    }
}
