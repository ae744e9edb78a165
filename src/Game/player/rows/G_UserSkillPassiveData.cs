namespace Game.Player;

/// <summary>The levels of the eight passive skills.</summary>
public sealed class G_UserSkillPassiveData
{
    public List<G_SimpleSkillPassiveData> m_vPassiveList = new();
    /// <summary>The row's key on the server; empty until the row exists there.</summary>
    public string m_strInDate = "";

    public G_UserSkillPassiveData() => Clear();

    public List<G_SimpleSkillPassiveData> a_vPassiveList => m_vPassiveList;
    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    /// <summary>Every passive skill at level 0, in type order.</summary>
    public void Clear()
    {
        m_vPassiveList = new();
        for (var eType = GT_SkillPassiveType.Gold; eType < GT_SkillPassiveType.Count; eType++)
            m_vPassiveList.Add(new G_SimpleSkillPassiveData(eType, 0));
        m_strInDate = "";
    }

    /// <summary>The record of the type; a type the list lacks is appended at level 0.</summary>
    public G_SimpleSkillPassiveData GetSimplePassiveData(GT_SkillPassiveType eType)
    {
        m_vPassiveList ??= new();
        foreach (var vData in m_vPassiveList)
        {
            if (vData.m_eType == eType) return vData;
        }
        var vNew = new G_SimpleSkillPassiveData(eType, 0);
        m_vPassiveList.Add(vNew);
        return vNew;
    }

    /// <summary>passiveData: type_level entries in list order, joined by '^'.</summary>
    public string GetPassiveInfo() =>
        StringFormatter.FromList(m_vPassiveList ?? new(), static p => G_ColumnText.Int((int)p.m_eType) + "_" + G_ColumnText.Int(p.m_iLevel), '^');

    public JsonObject GetServerColumns() => new() { [G_Constant.m_strBColumn_SkillPassive] = GetPassiveInfo() };

    /// <summary>Applies a downloaded row; a malformed passiveData changes nothing and gives false.</summary>
    public bool SetServerColumns(JsonNode? vRow, GT_BackendConnection eConnection)
    {
        if (!G_ColumnText.TryReadKey(vRow, eConnection, out var strKey, G_Constant.m_strBTable_SkillPassive)
            || !G_ColumnText.Parse<List<G_SimpleSkillPassiveData>?>(G_Constant.m_strBTable_SkillPassive, vRow, G_Constant.m_strBColumn_SkillPassive, TryParsePassiveInfo, out var vList))
            return false;
        ApplyPassiveInfo(vList);
        if (strKey is not null) m_strInDate = strKey;
        return true;
    }

    /// <summary>
    /// passiveData: the list is replaced by the entries of the text (an empty text leaves it empty); a missing
    /// column changes nothing, an entry that is not two integers refuses the column.
    /// </summary>
    public bool SetPassiveInfo(string? strData) =>
        G_ColumnText.Read<List<G_SimpleSkillPassiveData>?>(G_Constant.m_strBTable_SkillPassive, G_Constant.m_strBColumn_SkillPassive, strData, TryParsePassiveInfo, ApplyPassiveInfo);

    private static string? TryParsePassiveInfo(string? strData, out List<G_SimpleSkillPassiveData>? vList)
    {
        vList = null;
        if (strData is null) return null;
        vList = new();
        if (strData.Length == 0) return null;
        foreach (string strEntry in G_ColumnText.Split(strData, '^'))
        {
            var fields = G_ColumnText.Split(strEntry, '_');
            if (fields.Length != 2) continue;
            if (!G_ColumnText.TryInt(fields[0], out int iType) || !G_ColumnText.TryInt(fields[1], out int iLevel))
                return "a field is not an integer";
            vList.Add(new G_SimpleSkillPassiveData((GT_SkillPassiveType)iType, iLevel));
        }
        return null;
    }

    private void ApplyPassiveInfo(List<G_SimpleSkillPassiveData>? vList)
    {
        if (vList is not null) m_vPassiveList = vList;
    }
}
