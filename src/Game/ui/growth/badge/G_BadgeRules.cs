namespace Game.UI;

/// <summary>
/// The numbers of the badge screen that do not depend on a widget: list order, prices, slot unlocks by stage,
/// the enchant draw and the reward ids of summons and synthesis-all.
/// </summary>
public static class G_BadgeRules
{
    public const int m_iInventoryCapacity = 1000;
    public const int m_iMaxOverLevel = 5;
    public const int m_iEnchantPrice = 200;
    public const int m_iSynthesisMaterialCount = 4;
    public const double m_dSummonTapGap = 0.5;

    /// <summary>Best stage from which slots 2, 3 and 4 of the equipped badges open (one past the gate stage).</summary>
    public static readonly ImmutableArray<int> m_arraySlotOpenStage = [0, 0, 140051, 160051, 180101];

    /// <summary>The stage each locked slot names in its refusal.</summary>
    public static readonly ImmutableArray<int> m_arraySlotGateStage = [0, 0, 140050, 160050, 180100];

    /// <summary>Count and price of the four summon buttons (kinds 1 to 4).</summary>
    public static readonly ImmutableArray<int> m_arraySummonCount = [1, 10, 30, 100];
    public static readonly ImmutableArray<int> m_arraySummonCost = [100, 1000, 3000, 10000];

    public static G_CharacterBadgeEnchantData? EnchantRow(int iID) =>
        iID == 0 ? null : G_GlobalDataMGR.a_instance.GetData<G_CharacterBadgeEnchantData>(GT_DataTable.CharacterBadgeEnchant, iID);

    public static G_CharacterBadgeHiddenData? HiddenRow(int iID) =>
        iID == 0 ? null : G_GlobalDataMGR.a_instance.GetData<G_CharacterBadgeHiddenData>(GT_DataTable.CharacterBadgeHidden, iID);

    public static bool IsSlotLocked(int iSlot, int iBestStage) =>
        (uint)iSlot < m_arraySlotOpenStage.Length && iBestStage < m_arraySlotOpenStage[iSlot];

    /// <summary>The over-growth button replaces the upgrade button once the level reaches the end of its band.</summary>
    public static bool ShowsOverGrowth(G_SimpleBadgeInfo vBadge) => vBadge.m_iLevel >= vBadge.m_iOverLevel * 5 + 5;

    /// <summary>Enchant price: 200 per lock plus one, nothing when every slot is locked or the count is corrupt.</summary>
    public static int EnchantPrice(int iSlotCount, int iLocks)
    {
        if (iSlotCount is < 1 or > G_SimpleBadgeInfo.m_iEnchantCount) return 0;
        int locks = Math.Max(0, iLocks);
        return locks < iSlotCount ? m_iEnchantPrice * (locks + 1) : 0;
    }

    /// <summary>Hidden-option reroll price: 50 per lock plus 50, nothing with all three locked.</summary>
    public static int HiddenPrice(int iLocks) =>
        iLocks < G_UserBadgeCustomData.m_iHiddenSlotCount ? G_Constant.m_iBadgeHiddenSettingCost * Math.Max(0, iLocks) + G_Constant.m_iBadgeHiddenSettingCost : 0;

    /// <summary>The first row whose running sum of ratios reaches r (r from 0 to the total − 1); none on an empty table.</summary>
    public static T? PickByRatio<T>(IReadOnlyList<T> vRows, Func<T, int> vRatio, int r) where T : class
    {
        int sum = 0;
        foreach (var row in vRows)
        {
            int ratio = vRatio(row);
            // A row of no weight is never chosen, even when the running sum already stands at r.
            if (ratio <= 0) continue;
            sum += ratio;
            if (sum >= r) return row;
        }
        return null;
    }

    /// <summary>The reward id of a summon by its tab and the best stage.</summary>
    public static int SummonRewardID(GT_BadgeSummonTabType eTab, int iBestStage)
    {
        int band = iBestStage < 140051 ? 0 : iBestStage < 160051 ? 1 : iBestStage < 180101 ? 2 : 3;
        return 1000237 + band * 2 + (eTab == GT_BadgeSummonTabType.Special ? 1 : 0);
    }

    public static GT_CurrencyType SummonCurrency(GT_BadgeSummonTabType eTab) =>
        eTab == GT_BadgeSummonTabType.Special ? GT_CurrencyType.WorldBossReward2 : GT_CurrencyType.WorldBossReward1;

    public static GT_BadgeType SummonBadgeType(GT_BadgeSummonTabType eTab) =>
        eTab == GT_BadgeSummonTabType.Special ? GT_BadgeType.Honor : GT_BadgeType.Adventurer;

    /// <summary>
    /// The reward id of one synthesis-all draw of four badges of a grade; r (0 to 99) picks between the two
    /// outcomes of the lower grades. 0 for a grade that has no synthesis.
    /// </summary>
    public static int SynthesisRewardID(GT_BadgeType eType, int iMaterialGrade, int r)
    {
        int a = eType == GT_BadgeType.Honor ? 1000252 - 1000245 : 0;
        int id = iMaterialGrade switch
        {
            0 => r <= 70 ? 1000245 : 1000246,
            1 => r <= 80 ? 1000247 : 1000245,
            2 => r <= 90 ? 1000248 : 1000247,
            3 => 1000249,
            4 => 1000250,
            5 => 1000251,
            _ => 0,
        };
        return id == 0 ? 0 : id + a;
    }

    public static string GradeComboKey(int iGrade) => iGrade switch
    {
        0 => "text_key_grade_normal_limit",
        1 => "text_key_grade_rare_limit",
        2 => "text_key_grade_unique_limit",
        3 => "text_key_grade_legend_limit",
        4 => "text_key_grade_ancient_limit",
        5 => "text_key_grade_myth_limit",
        6 => "text_key_grade_undead_limit",
        _ => "",
    };

    /// <summary>
    /// The inventory order: lock filter, then acquisition (newest first) or presets first with the three
    /// switches, then the badges of the filter grade moved to the front keeping their order.
    /// </summary>
    public static void ApplySortOption(List<G_SimpleBadgeInfo> vList, G_UIBadgeSortCtrl.Option vOption, List<G_SimpleBadgeInfo> vScratch)
    {
        if (vOption.bShowOnlyLocked) vList.RemoveAll(static b => b.m_iLockState == 0);
        if (vOption.bSortAcquisition) vList.Sort(static (a, b) => b.m_iPK.CompareTo(a.m_iPK));
        else vList.Sort(vOption.Compare);
        if (vOption.iFilterGrade == -1) return;
        vScratch.Clear();
        foreach (var badge in vList) if (badge.m_iGrade == vOption.iFilterGrade) vScratch.Add(badge);
        foreach (var badge in vList) if (badge.m_iGrade != vOption.iFilterGrade) vScratch.Add(badge);
        vList.Clear();
        vList.AddRange(vScratch);
    }
}

/// <summary>Tabs of the badge screen.</summary>
public enum GT_BadgeTabType
{
    None = 0,
    Normal = 1,
    Special = 2,
    Summon = 3,
}

public enum GT_BadgeSubTabType
{
    None = 0,
    Info = 1,
    Enchant = 2,
    Hidden = 3,
}

public enum GT_BadgeSummonTabType
{
    None = 0,
    Normal = 1,
    Special = 2,
}

/// <summary>Which list shows a badge cell.</summary>
public enum GT_BadgeInventoryType
{
    None = 0,
    Normal = 1,
    Upgrade = 2,
    Succession = 3,
    Synthesis = 4,
    Dismantle = 5,
}
