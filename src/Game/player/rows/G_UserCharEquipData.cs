namespace Game.Player;

/// <summary>
/// Everything the hero owns in the equipment systems: the pieces of each equipment type, the growth level
/// of each type, the equipment costumes, the wing promotion and the badges. Records are never removed;
/// spending copies lowers their counts.
/// </summary>
public sealed partial class G_UserCharEquipData
{
    /// <summary>Growth experience that makes one level, by type.</summary>
    private const int m_iAuraGrowthExp = 9;
    private const int m_iWingGrowthExp = 100;
    private const int m_iDefaultGrowthExp = 50;

    public Dictionary<int, G_SimpleEquipmentCostumeData> m_dicCostumeInfo = new();
    public Dictionary<GT_EquipmentType, Dictionary<int, G_SimpleEquipData>> m_dicEquipmentList = new();
    public Dictionary<GT_EquipmentType, G_EquipGrowthLevelData> m_dicEquipmentGrowthLevel = new();
    public Dictionary<GT_WingPromotionStatType, int> m_dicWingSubStatLevel = new();
    public GT_PromotionGrade m_ePromotionGrade = GT_PromotionGrade.F1;
    public Dictionary<GT_BadgeType, Dictionary<int, G_SimpleBadgeInfo>> m_dicBadgeInfo = new();
    public Dictionary<GT_BadgeType, int> m_dicBadgeSelectedPresetPage = new();
    /// <summary>Per badge type its eight preset pages of five badge PKs (0 = empty slot).</summary>
    public Dictionary<GT_BadgeType, List<int[]>> m_dicBadgePreset = new();
    /// <summary>Per badge type the PKs in its five equipped slots (0 = empty slot).</summary>
    public Dictionary<GT_BadgeType, int[]> m_dicEquippedBadge = new();
    /// <summary>The row's key on the server; empty until the row exists there.</summary>
    public string m_strInDate = "";

    public G_UserCharEquipData() => Clear();

    public Dictionary<int, G_SimpleEquipmentCostumeData> a_dicCostumeInfo { get => m_dicCostumeInfo; set => m_dicCostumeInfo = value; }
    public Dictionary<GT_EquipmentType, Dictionary<int, G_SimpleEquipData>> a_dicEquipmentList { get => m_dicEquipmentList; set => m_dicEquipmentList = value; }
    public Dictionary<GT_EquipmentType, G_EquipGrowthLevelData> a_dicEquipmentGrowthLevel { get => m_dicEquipmentGrowthLevel; set => m_dicEquipmentGrowthLevel = value; }
    public Dictionary<GT_WingPromotionStatType, int> a_dicWingSubStatLevel { get => m_dicWingSubStatLevel; set => m_dicWingSubStatLevel = value; }
    public GT_PromotionGrade a_ePromotionGrade { get => m_ePromotionGrade; set => m_ePromotionGrade = value; }
    public Dictionary<GT_BadgeType, Dictionary<int, G_SimpleBadgeInfo>> a_dicBadgeInfo { get => m_dicBadgeInfo; set => m_dicBadgeInfo = value; }
    public Dictionary<GT_BadgeType, int> a_dicBadgeSelectedPresetPage { get => m_dicBadgeSelectedPresetPage; set => m_dicBadgeSelectedPresetPage = value; }
    public Dictionary<GT_BadgeType, List<int[]>> a_dicBadgePreset { get => m_dicBadgePreset; set => m_dicBadgePreset = value; }
    public Dictionary<GT_BadgeType, int[]> a_dicEquippedBadge { get => m_dicEquippedBadge; set => m_dicEquippedBadge = value; }
    public string a_strInDate { get => m_strInDate; set => m_strInDate = value; }

    public void Clear()
    {
        m_strInDate = "";
        m_dicEquipmentList ??= new();
        m_dicEquipmentList.Clear();
        m_dicEquipmentGrowthLevel ??= new();
        m_dicEquipmentGrowthLevel.Clear();
        m_dicCostumeInfo ??= new();
        m_dicCostumeInfo.Clear();
        m_dicWingSubStatLevel ??= new();
        m_dicWingSubStatLevel.Clear();
        m_ePromotionGrade = GT_PromotionGrade.F1;
        ClearBadges();
    }

    public G_SimpleEquipData? GetEquipData(GT_EquipmentType eType, int iID) =>
        m_dicEquipmentList.TryGetValue(eType, out var vList) ? vList.GetValueOrDefault(iID) : null;

    /// <summary>Adds the piece (and its type's map) or overwrites count, level and smelting of the present one.</summary>
    public void UpdateEquipInfo(GT_EquipmentType eType, int iID, int iCount, int iLevel, int iSmelt, int iSmeltFailCount)
    {
        if (!m_dicEquipmentList.TryGetValue(eType, out var vList))
        {
            vList = new();
            m_dicEquipmentList[eType] = vList;
        }
        if (vList.TryGetValue(iID, out var vData))
        {
            vData.m_iCount = iCount;
            vData.m_iLevel = iLevel;
            vData.m_iSmelt = iSmelt;
            vData.m_iSmeltFailCount = iSmeltFailCount;
        }
        else
        {
            vList[iID] = new G_SimpleEquipData(eType, iID, iCount, iLevel, iSmelt, iSmeltFailCount);
        }
    }

    /// <summary>The type's growth level; 1 for a type that has not grown yet.</summary>
    public int GetEquipGrowthLevel(GT_EquipmentType eType) =>
        m_dicEquipmentGrowthLevel.TryGetValue(eType, out var vData) ? vData.m_iLevel : 1;

    /// <summary>
    /// Adds growth experience. A type without a record starts at level 1 with the whole amount; otherwise
    /// reaching the threshold (9 for auras, 100 for wings, 50 else) gives one level, at most one per call.
    /// </summary>
    public void AddEquipExp(GT_EquipmentType eType, int iExp)
    {
        if (!m_dicEquipmentGrowthLevel.TryGetValue(eType, out var vData))
        {
            m_dicEquipmentGrowthLevel[eType] = new G_EquipGrowthLevelData(eType, 1, iExp, false);
            return;
        }
        int iThreshold = eType switch
        {
            GT_EquipmentType.Aura => m_iAuraGrowthExp,
            GT_EquipmentType.Wing => m_iWingGrowthExp,
            _ => m_iDefaultGrowthExp,
        };
        vData.m_iExp += iExp;
        if (vData.m_iExp < iThreshold) return;
        vData.m_iLevel++;
        vData.m_iExp -= iThreshold;
    }

    public void UpdateEquipLevelInfo(GT_EquipmentType eType, int iLevel, int iExp, bool bNewEquipOpen)
    {
        if (m_dicEquipmentGrowthLevel.TryGetValue(eType, out var vData))
        {
            vData.m_iLevel = iLevel;
            vData.m_iExp = iExp;
            vData.m_bNewEquipOpen = bNewEquipOpen;
        }
        else
        {
            m_dicEquipmentGrowthLevel[eType] = new G_EquipGrowthLevelData(eType, iLevel, iExp, bNewEquipOpen);
        }
    }

    public void UpdateCostumeInfo(int iID, int iBuyState, int iLevel, int iCount)
    {
        if (m_dicCostumeInfo.TryGetValue(iID, out var vData))
        {
            vData.m_iBuyState = iBuyState;
            vData.m_iLevel = iLevel;
            vData.m_iCount = iCount;
        }
        else
        {
            m_dicCostumeInfo[iID] = new G_SimpleEquipmentCostumeData(iID, iBuyState, iLevel, iCount);
        }
    }

    public bool CheckHaveCostume(int iID) => m_dicCostumeInfo.TryGetValue(iID, out var vData) && vData.m_iBuyState == 1;

    /// <summary>Whether iCount copies can be spent; one copy always remains.</summary>
    public bool IsEnoughCostume(int iID, int iCount) => m_dicCostumeInfo.TryGetValue(iID, out var vData) && vData.m_iCount - 1 >= iCount;

    public int GetCostumeLevel(int iID) => m_dicCostumeInfo.TryGetValue(iID, out var vData) ? vData.m_iLevel : 0;

    /// <summary>
    /// Whether the player's copy of the equipment costume can still grow: its level (0 when not held) is below
    /// the row's maximum. Before the player's rows are loaded every costume counts as level 0.
    /// </summary>
    public static bool CanCostumeGrow(G_CharacterEquipmentCostumeData vCostume)
    {
        var equip = G_UserDataMGR.HasInstance ? G_UserDataMGR.a_instance.a_vUserCharEquipData : null;
        int level = equip?.GetCostumeLevel(vCostume.a_iID) ?? 0;
        return level < vCostume.a_iMaxLevel;
    }

    public G_SimpleEquipmentCostumeData? GetCostumeData(int iID) => m_dicCostumeInfo.GetValueOrDefault(iID);

    public int GetPromotionSubStatLevel(GT_WingPromotionStatType eType) => m_dicWingSubStatLevel.GetValueOrDefault(eType);

    public void UpdatePromotionSubStatLevel(GT_WingPromotionStatType eType, int iLevel) => m_dicWingSubStatLevel[eType] = iLevel;
}
