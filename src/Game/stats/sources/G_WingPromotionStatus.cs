/*
 * Looks up the wing promotion's stat values in G_CharacterPromotionData and keeps them as plain
 * fields. UpdatePromotionHoldingsStatus reads the grade and the sub stat levels from the user's
 * equip data; the numbers themselves come from the promotion data, so no formula lives here. The
 * fields are a snapshot: after a change of grade or level they stay as they were until the update
 * runs again.
 */
namespace Game.Stats;

/// <summary>
/// The wing promotion: four sub stats grown level by level under the grades passed so far, and the six main
/// stats of the current grade.
/// </summary>
public sealed class G_WingPromotionStatus
{
    public float m_fSubHoldingsPower;
    public float m_fSubHoldingsHpAndRegen;
    public float m_fSubHoldingsDefensePenetration;
    public float m_fSubHoldingsDefense;

    public float m_fMainHoldingsPower;
    public float m_fMainHoldingsHpAndRegen;
    public float m_fMainHoldingsDefensePenetration;
    public float m_fMainHoldingsDefense;
    /// <summary>
    /// These two come from the grade alone and have no sub stat beside them.
    /// </summary>
    public float m_fMainHoldingsAllFriendly;
    public float m_fMainHoldingsAllResistance;

    public void Clear()
    {
        m_fSubHoldingsPower = m_fSubHoldingsHpAndRegen = m_fSubHoldingsDefensePenetration = m_fSubHoldingsDefense = 0f;
        m_fMainHoldingsPower = m_fMainHoldingsHpAndRegen = m_fMainHoldingsDefensePenetration = m_fMainHoldingsDefense = 0f;
        m_fMainHoldingsAllFriendly = m_fMainHoldingsAllResistance = 0f;
    }

    public void UpdatePromotionHoldingsStatus()
    {
        G_UserCharEquipData? vEquip = G_UserDataMGR.a_instance.a_vUserCharEquipData;
        // Without equip data the method leaves before any assignment, so the fields keep their
        // last values; zeroing them is the work of Clear.
        if (vEquip is null) return;
        // Both lookups take the grade as the enum's number, so renumbering its members would
        // change which values are read.
        int g = (int)vEquip.m_ePromotionGrade;
        m_fSubHoldingsPower = Sub(vEquip, g, GT_WingPromotionStatType.Power);
        m_fSubHoldingsHpAndRegen = Sub(vEquip, g, GT_WingPromotionStatType.HpAndRegen);
        m_fSubHoldingsDefensePenetration = Sub(vEquip, g, GT_WingPromotionStatType.DefensePenetration);
        m_fSubHoldingsDefense = Sub(vEquip, g, GT_WingPromotionStatType.Defense);
        m_fMainHoldingsPower = G_CharacterPromotionData.GetMainValue(g, GT_WingPromotionStatType.Power);
        m_fMainHoldingsHpAndRegen = G_CharacterPromotionData.GetMainValue(g, GT_WingPromotionStatType.HpAndRegen);
        m_fMainHoldingsDefensePenetration = G_CharacterPromotionData.GetMainValue(g, GT_WingPromotionStatType.DefensePenetration);
        m_fMainHoldingsDefense = G_CharacterPromotionData.GetMainValue(g, GT_WingPromotionStatType.Defense);
        m_fMainHoldingsAllFriendly = G_CharacterPromotionData.GetMainValue(g, GT_WingPromotionStatType.AllFriendly);
        m_fMainHoldingsAllResistance = G_CharacterPromotionData.GetMainValue(g, GT_WingPromotionStatType.AllResistance);
    }

    /// <summary>
    /// A sub value depends on the grade and on that stat's own level, while a main value needs only
    /// the grade.
    /// </summary>
    private static float Sub(G_UserCharEquipData vEquip, int iGrade, GT_WingPromotionStatType eType) =>
        G_CharacterPromotionData.GetSubValue(iGrade, eType, vEquip.GetPromotionSubStatLevel(eType));
}
