namespace Game.Player;

// The equipment, growth, costume and wing-promotion columns. Readers check the whole column before they
// change the row; records absent from a text stay in the row.
public sealed partial class G_UserCharEquipData
{
    /// <summary>Wing sub-stats the wingPromotion column carries (Power to Defense); the others stay local.</summary>
    private const int m_iPromotionColumnSubStats = 4;

    /// <summary>equipInfo: the pieces of types 1 to 10 in type order, each "type_id_count_level_smelt_fail", joined by '^'.</summary>
    public string GetEquipInfoText()
    {
        var vEntries = new List<string>();
        for (var eType = GT_EquipmentType.Weapon; eType <= GT_EquipmentType.Wing; eType++)
        {
            if (!m_dicEquipmentList.TryGetValue(eType, out var vList)) continue;
            foreach (var v in vList.Values)
                vEntries.Add(StringFormatter.FromList([(int)eType, v.m_iID, v.m_iCount, v.m_iLevel, v.m_iSmelt, v.m_iSmeltFailCount], '_'));
        }
        return StringFormatter.FromList(vEntries, '^');
    }

    /// <summary>levelInfo: "type_level_exp_True|False" per growth record in map order, joined by '^'.</summary>
    public string GetEquipmentLevelText() =>
        StringFormatter.FromDictionary(m_dicEquipmentGrowthLevel,
            static (t, v) => StringFormatter.Format("{0}_{1}_{2}_{3}", (int)t, v.m_iLevel, v.m_iExp, v.m_bNewEquipOpen ? "True" : "False"), '^');

    /// <summary>costumeInfo: "id_buyState_level_count" per equipment costume in map order, joined by '^'.</summary>
    public string GetCostumeInfo() =>
        StringFormatter.FromDictionary(m_dicCostumeInfo,
            static (_, v) => StringFormatter.FromList([v.m_iID, v.m_iBuyState, v.m_iLevel, v.m_iCount], '_'), '^');

    /// <summary>wingPromotion: the levels of sub-stats 1 to 4, then the promotion grade, joined by '_'.</summary>
    public string GetPromotionInfo()
    {
        var values = new List<int>(m_iPromotionColumnSubStats + 1);
        for (int i = 1; i <= m_iPromotionColumnSubStats; i++) values.Add(GetPromotionSubStatLevel((GT_WingPromotionStatType)i));
        values.Add((int)m_ePromotionGrade);
        return StringFormatter.FromList(values, '_');
    }

    /// <summary>The eight columns in the order the clients send them.</summary>
    public JsonObject GetServerColumns() => new()
    {
        [G_Constant.m_strBColumn_EquipInfo] = GetEquipInfoText(),
        [G_Constant.m_strBColumn_LevelInfo] = GetEquipmentLevelText(),
        [G_Constant.m_strBColumn_CostumeInfo] = GetCostumeInfo(),
        [G_Constant.m_strBColumn_WingPromotion] = GetPromotionInfo(),
        [G_Constant.m_strBColumn_BadgeInfo] = GetBadgeInfo(false),
        [G_Constant.m_strBColumn_BadgePresetPage] = GetBadgePresetPageInfo(),
        [G_Constant.m_strBColumn_BadgePreset] = GetBadgePresetInfo(),
        [G_Constant.m_strBColumn_BadgeEquippedInfo] = GetEquippedBadgeInfo(),
    };

    /// <summary>
    /// Applies a downloaded row in the order both clients read it. Every column is parsed first; when any is
    /// malformed nothing changes, the column is reported to the log and the result is false. On the makers'
    /// server the guild badges' page, presets and slots are not read back.
    /// </summary>
    public bool SetServerColumns(JsonNode? vRow, GT_BackendConnection eConnection)
    {
        bool bGlobal = eConnection == GT_BackendConnection.Global;
        if (!G_ColumnText.TryReadKey(vRow, eConnection, out var strKey, G_Constant.m_strBTable_UserCharEquipment)
            || !G_ColumnText.Parse<List<int[]>?>(G_Constant.m_strBTable_UserCharEquipment, vRow, G_Constant.m_strBColumn_EquipInfo, TryParseEquipInfo, out var vPieces)
            || !G_ColumnText.Parse<List<(int, int, int, bool)>?>(G_Constant.m_strBTable_UserCharEquipment, vRow, G_Constant.m_strBColumn_LevelInfo, TryParseEquipmentLevelInfo, out var vLevels)
            || !G_ColumnText.Parse<List<int[]>?>(G_Constant.m_strBTable_UserCharEquipment, vRow, G_Constant.m_strBColumn_CostumeInfo, TryParseCostumeInfo, out var vCostumes)
            || !G_ColumnText.Parse<int[]?>(G_Constant.m_strBTable_UserCharEquipment, vRow, G_Constant.m_strBColumn_WingPromotion, TryParsePromotionInfo, out var arrayPromotion)
            || !G_ColumnText.Parse<List<G_SimpleBadgeInfo>?>(G_Constant.m_strBTable_UserCharEquipment, vRow, G_Constant.m_strBColumn_BadgeInfo, TryParseBadgeInfo, out var vBadges)
            || !G_ColumnText.Parse<int[]>(G_Constant.m_strBTable_UserCharEquipment, vRow, G_Constant.m_strBColumn_BadgePresetPage, TryParseBadgePresetPageInfo, out var arrayPages)
            || !G_ColumnText.Parse<List<List<int[]>>>(G_Constant.m_strBTable_UserCharEquipment, vRow, G_Constant.m_strBColumn_BadgePreset, TryParseBadgePresetInfo, out var vPresets)
            || !G_ColumnText.Parse<List<int[]>>(G_Constant.m_strBTable_UserCharEquipment, vRow, G_Constant.m_strBColumn_BadgeEquippedInfo, TryParseEquippedBadgeInfo, out var vEquipped))
            return false;
        ApplyEquipInfo(vPieces);
        ApplyEquipmentLevelInfo(vLevels);
        ApplyCostumeInfo(vCostumes);
        ApplyPromotionInfo(arrayPromotion);
        ApplyBadgeInfo(vBadges);
        ApplyBadgePresetPageInfo(arrayPages, bGlobal);
        ApplyBadgePresetInfo(vPresets, bGlobal);
        ApplyEquippedBadgeInfo(vEquipped, bGlobal);
        if (strKey is not null) m_strInDate = strKey;
        return true;
    }

    /// <summary>
    /// equipInfo: six fields are taken whole; five (older rows) read with no smelt failures; four with no
    /// smelting. Any other entry, a field that is not a number or a type outside 1 to 10 refuses the column.
    /// </summary>
    public bool SetEquipInfo(string? strData) =>
        G_ColumnText.Read<List<int[]>?>(G_Constant.m_strBTable_UserCharEquipment, G_Constant.m_strBColumn_EquipInfo, strData, TryParseEquipInfo, ApplyEquipInfo);

    /// <summary>
    /// levelInfo: type, level, experience and the new-equipment flag ("True" or "False" in any letter case);
    /// three fields (older rows) read with the flag off. Anything else refuses the column.
    /// </summary>
    public bool SetEquipmentLevelInfo(string? strData) =>
        G_ColumnText.Read<List<(int, int, int, bool)>?>(G_Constant.m_strBTable_UserCharEquipment, G_Constant.m_strBColumn_LevelInfo, strData, TryParseEquipmentLevelInfo, ApplyEquipmentLevelInfo);

    /// <summary>costumeInfo: entries of id, buy state, level and count; anything else refuses the column.</summary>
    public bool SetCostumeInfo(string? strData) =>
        G_ColumnText.Read<List<int[]>?>(G_Constant.m_strBTable_UserCharEquipment, G_Constant.m_strBColumn_CostumeInfo, strData, TryParseCostumeInfo, ApplyCostumeInfo);

    /// <summary>
    /// wingPromotion: null, empty or "0" changes nothing; otherwise exactly the four sub-stat levels and a
    /// promotion grade of the ladder, or the column is refused.
    /// </summary>
    public bool SetPromotionInfo(string? strData) =>
        G_ColumnText.Read<int[]?>(G_Constant.m_strBTable_UserCharEquipment, G_Constant.m_strBColumn_WingPromotion, strData, TryParsePromotionInfo, ApplyPromotionInfo);

    private static string? TryParseEquipInfo(string? strData, out List<int[]>? vPieces)
    {
        vPieces = null;
        if (G_ColumnText.IsEmpty(strData)) return null;
        vPieces = new();
        foreach (string strEntry in G_ColumnText.Split(strData, '^'))
        {
            var fields = G_ColumnText.Split(strEntry, '_');
            if (fields.Length is < 4 or > 6) continue;
            if (!G_ColumnText.TryInts(fields, 0, fields.Length, out int[] values)) return "a field is not an integer";
            if (!IsEquipmentType(values[0])) return "no equipment type " + G_ColumnText.Int(values[0]);
            Array.Resize(ref values, 6);
            vPieces.Add(values);
        }
        return null;
    }

    private void ApplyEquipInfo(List<int[]>? vPieces)
    {
        if (vPieces is null) return;
        foreach (var v in vPieces) UpdateEquipInfo((GT_EquipmentType)v[0], v[1], v[2], v[3], v[4], v[5]);
    }

    private static string? TryParseEquipmentLevelInfo(string? strData, out List<(int, int, int, bool)>? vLevels)
    {
        vLevels = null;
        if (G_ColumnText.IsEmpty(strData)) return null;
        vLevels = new();
        foreach (string strEntry in G_ColumnText.Split(strData, '^'))
        {
            var fields = G_ColumnText.Split(strEntry, '_');
            if (fields.Length is not (3 or 4)) continue;
            if (!G_ColumnText.TryInts(fields, 0, 3, out int[] values)) return "a type, level or experience is not an integer";
            bool bOpen = false;
            if (fields.Length == 4 && !bool.TryParse(fields[3], out bOpen)) return "a flag is not True or False";
            if (!IsEquipmentType(values[0])) return "no equipment type " + G_ColumnText.Int(values[0]);
            vLevels.Add((values[0], values[1], values[2], bOpen));
        }
        return null;
    }

    private void ApplyEquipmentLevelInfo(List<(int, int, int, bool)>? vLevels)
    {
        if (vLevels is null) return;
        foreach (var (iType, iLevel, iExp, bOpen) in vLevels) UpdateEquipLevelInfo((GT_EquipmentType)iType, iLevel, iExp, bOpen);
    }

    private static string? TryParseCostumeInfo(string? strData, out List<int[]>? vCostumes)
    {
        vCostumes = null;
        if (G_ColumnText.IsEmpty(strData)) return null;
        vCostumes = new();
        foreach (string strEntry in G_ColumnText.Split(strData, '^'))
        {
            var fields = G_ColumnText.Split(strEntry, '_');
            if (fields.Length != 4) continue;
            if (!G_ColumnText.TryInts(fields, 0, 4, out int[] values)) return "a field is not an integer";
            vCostumes.Add(values);
        }
        return null;
    }

    private void ApplyCostumeInfo(List<int[]>? vCostumes)
    {
        if (vCostumes is null) return;
        foreach (var v in vCostumes) UpdateCostumeInfo(v[0], v[1], v[2], v[3]);
    }

    private static string? TryParsePromotionInfo(string? strData, out int[]? arrayValues)
    {
        arrayValues = null;
        if (strData.InvalidDataString()) return null;
        if (!G_ColumnText.TryInts(strData, '_', out int[] values) || values.Length != m_iPromotionColumnSubStats + 1)
            return "not four levels and a grade";
        int iGrade = values[m_iPromotionColumnSubStats];
        if (iGrade < (int)GT_PromotionGrade.None || iGrade >= (int)GT_PromotionGrade.Count) return "no promotion grade " + G_ColumnText.Int(iGrade);
        arrayValues = values;
        return null;
    }

    private void ApplyPromotionInfo(int[]? arrayValues)
    {
        if (arrayValues is null) return;
        for (int i = 0; i < m_iPromotionColumnSubStats; i++) UpdatePromotionSubStatLevel((GT_WingPromotionStatType)(i + 1), arrayValues[i]);
        m_ePromotionGrade = (GT_PromotionGrade)arrayValues[m_iPromotionColumnSubStats];
    }

    private static bool IsEquipmentType(int iType) => iType >= (int)GT_EquipmentType.Weapon && iType <= (int)GT_EquipmentType.Wing;
}
