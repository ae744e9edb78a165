/*
 * Rebuilds the relic bonuses from scratch on each UpdateRelicStatus call. It clears the fields,
 * checks the difficulty lock, then walks the owned relics, sending holding and equip stats through
 * ApplyRelicStatus while adding up their levels. The level total is written back to the player's
 * relic record and then drives the growth row's two stats. Because ApplyRelicStatus adds, the
 * clearing has to come first.
 */
namespace Game.Stats;

/// <summary>
/// What the relics give once the player has reached difficulty 4: every relic's holding stat, the equip stat of
/// the relic whose grade is equipped in its group, and the growth row's stats at the total relic level.
/// </summary>
public sealed class G_RelicStatus
{
    /// <summary>
    /// Passed to the lock query below; while that difficulty is locked, relics give nothing.
    /// </summary>
    private const int m_iRelicOpenDifficulty = 4;

    public double m_fPower;
    public double m_fCritPower;
    public double m_fSkillPower;
    public double m_fHp;
    public double m_fHpRegen;
    public double m_fNormalAttackPower;
    public float m_fDefense;
    public float m_fAllElementResistance;
    public float m_fAllElementFriendly;

    public void Clear()
    {
        m_fPower = m_fCritPower = m_fSkillPower = m_fHp = m_fHpRegen = m_fNormalAttackPower = 0d;
        m_fDefense = m_fAllElementResistance = m_fAllElementFriendly = 0f;
    }

    public void UpdateRelicStatus()
    {
        // Runs before the checks, so a locked difficulty or a missing record leaves zeros rather
        // than old bonuses.
        Clear();
        G_UserGameStatusData? vStatus = G_UserDataMGR.a_instance.a_vUserGameStatusData;
        if (vStatus is null || vStatus.GetDifficultyLockState(m_iRelicOpenDifficulty)) return;
        G_UserRelicData? vRelic = G_UserDataMGR.a_instance.a_vUserRelicData;
        if (vRelic?.m_dicRelicInfo is null) return;
        // Summed wide: a total past the 32-bit range is held at its largest value instead of wrapping negative.
        long lTotal = 0;
        foreach (var vInfo in vRelic.m_dicRelicInfo.Values)
        {
            if (vInfo is null) continue;
            // Added before the row lookup, so a relic without a design row still raises the total
            // level.
            lTotal += vInfo.m_iLevel;
            var vRow = G_GlobalDataMGR.a_instance.GetData<G_CharacterRelicData>(GT_DataTable.CharacterRelic, vInfo.m_iID);
            if (vRow is null) continue;
            ApplyRelicStatus(vRow.a_eHoldingStatType, vRow.CalcHoldingStat(vInfo.m_iLevel));
            // The equipped map goes from group to grade; a missing map or group counts as None.
            var eEquipped = vRelic.m_dicEquippedInfo is not null && vRelic.m_dicEquippedInfo.TryGetValue(vRow.a_iGroup, out var eGrade)
                ? eGrade : GT_RelicGrade.None;
            // If group 2 has grade 3 equipped, only relics of group 2 whose row has grade 3 add
            // their equip stat, on top of the holding stat.
            if (vRow.a_iGrade == (int)eEquipped) ApplyRelicStatus(vRow.a_eEquipStatType, vRow.CalcEquipStat(vInfo.m_iLevel));
        }
        int iTotal = (int)Math.Clamp(lTotal, int.MinValue, int.MaxValue);
        // Stored on the player's record before the growth row is checked, so the total is current
        // even when there is no growth row.
        vRelic.m_iTotalGrowthLevel = iTotal;
        var vGrowth = G_CharacterRelicData.a_vRelicGrowthData;
        if (vGrowth is null) return;
        ApplyRelicStatus(vGrowth.a_eHoldingStatType, vGrowth.CalcHoldingStat(iTotal));
        ApplyRelicStatus(vGrowth.a_eEquipStatType, vGrowth.CalcEquipStat(iTotal));
    }

    /// <summary>
    /// Adds to the field, so relics sharing a stat type stack. A type without a case changes
    /// nothing.
    /// </summary>
    public void ApplyRelicStatus(GT_RelicStatType eType, double fValue)
    {
        switch (eType)
        {
            case GT_RelicStatType.Power: m_fPower += fValue; break;
            case GT_RelicStatType.CritPower: m_fCritPower += fValue; break;
            case GT_RelicStatType.SkillPower: m_fSkillPower += fValue; break;
            case GT_RelicStatType.Hp: m_fHp += fValue; break;
            case GT_RelicStatType.HpRegen: m_fHpRegen += fValue; break;
            case GT_RelicStatType.Defense: m_fDefense += (float)fValue; break;
            case GT_RelicStatType.NormalAttackPower: m_fNormalAttackPower += fValue; break;
            case GT_RelicStatType.AllElementResistance: m_fAllElementResistance += (float)fValue; break;
            case GT_RelicStatType.AllElementFriendly: m_fAllElementFriendly += (float)fValue; break;
        }
    }
}
