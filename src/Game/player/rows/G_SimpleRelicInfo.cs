namespace Game.Player;

/// <summary>Outcome of a relic upgrade or merge.</summary>
public enum GT_RelicUpgradeResult
{
    Success = 0,
    Fail = 1,
    Error = 2,
    Fail_MaxLevel = 3,
    Fail_NotEnoughCost = 4,
}

/// <summary>
/// One owned relic: copies held (the one in use included) and level, with the growth rules paid in copies:
/// a random upgrade, the upgrade to the maximum and the merge of surplus copies at the maximum level.
/// None of them stores the row; the relic screens do.
/// </summary>
public sealed class G_SimpleRelicInfo
{
    /// <summary>
    /// Upper bound of the tries of one <see cref="MaxUpgrade"/>. Every paid try spends copies, so only a grade
    /// whose upgrade costs nothing can come near it; without it a free try that never succeeds would loop for
    /// ever.
    /// </summary>
    public const int m_iMaxUpgradeTries = 100_000;

    public int m_iID;
    public int m_iCount;
    public int m_iLevel;

    public G_SimpleRelicInfo()
    {
    }

    public G_SimpleRelicInfo(int iID, int iCount, int iLevel)
    {
        m_iID = iID;
        m_iCount = iCount;
        m_iLevel = iLevel;
    }

    public int a_iID => m_iID;
    public int a_iCount => m_iCount;
    public int a_iLevel => m_iLevel;

    public void UpdateCount(int iCount) => m_iCount = iCount;

    public void UpdateLevel(int iLevel) => m_iLevel = iLevel;

    /// <summary>The relic's design row and the rules of its grade; found only when both exist.</summary>
    public (bool bFound, G_CharacterRelicData? vRelic, G_CharacterRelicGradeData? vGrade) GetTableData()
    {
        var relic = G_GlobalDataMGR.a_instance.GetData<G_CharacterRelicData>(GT_DataTable.CharacterRelic, m_iID);
        var grade = relic is null ? null : G_GlobalDataMGR.a_instance.GetData<G_CharacterRelicGradeData>(GT_DataTable.CharacterRelicGrade, relic.a_iGrade);
        return (relic is not null && grade is not null, relic, grade);
    }

    /// <summary>Copies beyond the one in use.</summary>
    private int SpareCount => m_iCount - 1;

    /// <summary>
    /// One upgrade try: the cost in spare copies is paid first and stays paid when the roll fails. A success
    /// raises the level, recomputes the hero's stats of this relic and may make it its group's equipped grade.
    /// </summary>
    public int Upgrade()
    {
        var (found, relic, grade) = GetTableData();
        if (!found) return (int)GT_RelicUpgradeResult.Error;
        if (m_iLevel >= relic!.a_iMaxLevel) return (int)GT_RelicUpgradeResult.Fail_MaxLevel;
        if (SpareCount < grade!.a_iUpgradeCostValue) return (int)GT_RelicUpgradeResult.Fail_NotEnoughCost;
        m_iCount -= grade.a_iUpgradeCostValue;
        if (!grade.GetRandomUpgradeResult(m_iLevel)) return (int)GT_RelicUpgradeResult.Fail;
        m_iLevel++;
        G_GameFieldMGR.a_instance.m_vCharUnit?.m_vStatus?.UpdateRelicStatus(relic);
        G_UserDataMGR.a_instance.a_vUserRelicData.UpdateEquipInfo(relic);
        return (int)GT_RelicUpgradeResult.Success;
    }

    /// <summary>
    /// Upgrade tries while the copies last and the level is below the maximum. The caller recomputes the hero's
    /// stats once afterwards.
    /// </summary>
    public (int iTryCount, int iLevelBefore, int iLevelAfter) MaxUpgrade()
    {
        int before = m_iLevel;
        var (found, relic, grade) = GetTableData();
        if (!found) return (0, before, before);
        int tries = 0;
        if (m_iLevel < relic!.a_iMaxLevel)
        {
            do
            {
                if (SpareCount < grade!.a_iUpgradeCostValue) break;
                m_iCount -= grade.a_iUpgradeCostValue;
                if (grade.GetRandomUpgradeResult(m_iLevel)) m_iLevel++;
                tries++;
            }
            while (m_iLevel < relic.a_iMaxLevel && tries < m_iMaxUpgradeTries);
        }
        G_UserDataMGR.a_instance.a_vUserRelicData.UpdateEquipInfo(relic);
        return (tries, before, m_iLevel);
    }

    /// <summary>Merges <paramref name="iMergeCount"/> times with the relic's own rules; Error when they are missing.</summary>
    public int Combine(int iMergeCount, ref List<G_SimpleRewardInfo>? vRewardList)
    {
        int result = RollCombine(iMergeCount, ref vRewardList, out int cost);
        if (result == (int)GT_RelicUpgradeResult.Success) SpendCopies(cost);
        return result;
    }

    /// <summary>Merges as often as the spare copies allow; Fail when they allow none.</summary>
    public int MaxCombine(ref List<G_SimpleRewardInfo>? vRewardList)
    {
        int result = RollMaxCombine(ref vRewardList, out int cost);
        if (result == (int)GT_RelicUpgradeResult.Success) SpendCopies(cost);
        return result;
    }

    /// <summary>
    /// The checks and the roll of <see cref="Combine(int, ref List{G_SimpleRewardInfo}?)"/> without spending: on
    /// Success the merge rewards are appended to the list (created when missing) and the copies the merge costs
    /// answered, for <see cref="SpendCopies"/> once the grant is sure.
    /// </summary>
    public int RollCombine(int iMergeCount, ref List<G_SimpleRewardInfo>? vRewardList, out int iCost)
    {
        iCost = 0;
        var (found, relic, grade) = GetTableData();
        if (!found) return (int)GT_RelicUpgradeResult.Error;
        return RollCombine(iMergeCount, relic!, grade!, ref vRewardList, out iCost);
    }

    /// <summary>As <see cref="RollCombine(int, ref List{G_SimpleRewardInfo}?, out int)"/> for as many merges as the spare copies allow; Fail when they allow none.</summary>
    public int RollMaxCombine(ref List<G_SimpleRewardInfo>? vRewardList, out int iCost)
    {
        iCost = 0;
        var (found, relic, grade) = GetTableData();
        if (!found) return (int)GT_RelicUpgradeResult.Error;
        int cost = grade!.a_iMergeCostValue;
        int count = cost == 0 ? 0 : SpareCount / cost;
        if (count <= 0) return (int)GT_RelicUpgradeResult.Fail;
        return RollCombine(count, relic!, grade, ref vRewardList, out iCost);
    }

    /// <summary>
    /// At the maximum level, surplus copies merge into the grade's merge reward, appended to the list (created
    /// when missing); the last copy is never spent. Nothing is spent here: the cost in copies is answered.
    /// </summary>
    private int RollCombine(int iMergeCount, G_CharacterRelicData vRelic, G_CharacterRelicGradeData vGrade, ref List<G_SimpleRewardInfo>? vRewardList, out int iCost)
    {
        iCost = 0;
        // A merge count below 1 would pay a negative cost, that is hand out copies.
        if (iMergeCount < 1) return (int)GT_RelicUpgradeResult.Fail;
        if (m_iLevel < vRelic.a_iMaxLevel) return (int)GT_RelicUpgradeResult.Fail_MaxLevel;
        long cost = (long)iMergeCount * vGrade.a_iMergeCostValue;
        if (SpareCount < cost) return (int)GT_RelicUpgradeResult.Fail_NotEnoughCost;
        iCost = (int)cost;
        vRewardList ??= new List<G_SimpleRewardInfo>();
        G_SimpleRewardInfo.CreateSimpleRewardData(vRewardList, vGrade.a_iMergeRewardID, iMergeCount);
        return (int)GT_RelicUpgradeResult.Success;
    }

    /// <summary>Spends copies a merge was rolled for.</summary>
    public void SpendCopies(int iCost) => m_iCount -= iCost;
}
