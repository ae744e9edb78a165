/*
 * Fills the name, maximum level, cool time and description labels of a skill from its data rows.
 * Draw picks the description's arguments by skill type, since the texts of different types take
 * different values, and uses CoolTime for the seconds. CoolTime can also be called alone, and it
 * reads the hero's current status, so its result may change between calls.
 */
namespace Game.UI;

/// <summary>The texts a skill line and the detail panel share: name, maximum level, cool time, description.</summary>
public static class G_SkillTexts
{
    // The range skills whose description also names their buff value.
    private static readonly int[] m_arrayRangeBuffSkills = [141003, 341001, 431012, 441002];

    /// <summary>
    /// A null name, maximum level or description label is skipped, so a caller can pass just the
    /// labels it has. A negative iMaxLevel blanks the maximum level text.
    /// </summary>
    public static void Draw(G_UIBase vOwner, G_SkillDataClass vSkill, G_SkillLevelDataClass vLevel, int iLevel, UILabel? vName, UILabel? vMax,
        UILabel? vCool, UILabel? vDesc, int iMaxLevel, bool bTransformText)
    {
        if (vName is not null) vName.text = vSkill.a_strNameKey is { Length: > 0 } key ? G_Text.Get(key) : string.Empty;
        if (vMax is not null)
        {
            if (iMaxLevel < 0) vMax.text = string.Empty;
            else vOwner.ResetUILabelText(vMax, "text_key_skill_max_level_format", iMaxLevel);
        }
        vOwner.ResetUILabelText(vCool, "text_key_cool_time_format", CoolTime(vLevel));
        // Without a description key the method ends here and the description label keeps its
        // present text.
        if (vDesc is null || vLevel.a_strDescKey is not { Length: > 0 } desc) return;
        switch (vSkill.a_eType)
        {
            case GT_SkillType.Range:
                // The factor becomes a whole percentage with the fraction dropped: 1.255 gives
                // 125. The cast is needed to show a whole number.
                int damage = (int)(G_SkillLevelDataClass.GetSkillDamage(vSkill.a_iID, iLevel) * 100f);
                int hits = vLevel.a_iHitCount * vLevel.a_iDetectCount;
                // The values are passed by position: targets, damage, hits and, for the listed
                // skills, the buff percentage as a fourth. A text that uses the fourth value needs
                // its skill's ID in the list.
                if (Array.IndexOf(m_arrayRangeBuffSkills, vSkill.a_iID) >= 0)
                    vOwner.ResetUILabelText(vDesc, desc, vLevel.a_iMaxTargetCount, damage, hits, G_SkillBuffDataClass.GetBuffValue(iLevel, vSkill.a_iID) * 100f);
                else vOwner.ResetUILabelText(vDesc, desc, vLevel.a_iMaxTargetCount, damage, hits);
                break;
            case GT_SkillType.Summon:
                vOwner.ResetUILabelText(vDesc, desc, (int)(G_SkillLevelDataClass.GetSkillDamage(vSkill.a_iID, iLevel) * 100f));
                break;
            case GT_SkillType.Transform:
                // Callers that pass false leave the description label untouched for this type.
                if (bTransformText) vOwner.ResetUILabelText(vDesc, desc, (int)(G_SkillLevelDataClass.GetSkillDamage(vSkill.a_iID, iLevel) * 100f));
                break;
            case GT_SkillType.Buff:
                vOwner.ResetUILabelText(vDesc, desc, G_SkillBuffDataClass.GetBuffValue(iLevel, vSkill.a_iID) * 100f);
                break;
        }
    }

    /// <summary>The cool time in seconds: with the hero's cool-time factor, except for a hidden skill's level row.</summary>
    public static float CoolTime(G_SkillLevelDataClass vLevel)
    {
        // Hidden skills return their table value before the hero is looked up, so the factor never
        // reaches them.
        if (G_SkillDataClass.IsHiddenSkill(vLevel.a_iSkillID)) return vLevel.a_fCoolTime;
        // HasInstance is checked before a_instance is read. With no field manager, hero or status,
        // the result is null and the table value is used.
        var status = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.m_vCharUnit?.m_vStatus : null;
        // The factor multiplies the time: 10 seconds with 0.8 gives 8.
        return status is null ? vLevel.a_fCoolTime : vLevel.a_fCoolTime * status.m_fCooltimeReduce;
    }
}
