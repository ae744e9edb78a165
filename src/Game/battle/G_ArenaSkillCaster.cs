using Game.Data;

namespace Game.Battle;

/// <summary>Casts a skill id on the arena opponent through the character's own skill use, with its card's effect.</summary>
public static class G_ArenaSkillCaster
{
    public static int a_iCastCount { get; private set; }
    public static int a_iLastSkillID { get; private set; }

    public static void Cast(G_CharacterUnit vChar, int iSkillID, G_SkillCardDataClass? vCard)
    {
        var data = G_GlobalDataMGR.a_instance;
        var skill = data.GetData<G_SkillDataClass>(GT_DataTable.Skill, iSkillID);
        var level = G_SkillLevelDataClass.GetSkillLevelData(iSkillID);
        if (skill is null || level is null) return;
        a_iCastCount++;
        a_iLastSkillID = iSkillID;
        vChar.UseSkill(skill, level, vCard);
        if (vCard is not null) vChar.StartSkillCardFX(vCard.a_iID);
    }
}
