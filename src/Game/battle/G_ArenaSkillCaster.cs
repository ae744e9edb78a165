/*
 * Looks up a skill and its level data by id and has the given character use it, adding the card's
 * effect when a card comes with the cast. The cast count and last skill id are kept for other code
 * to read.
 */
namespace Game.Battle;

/// <summary>Casts a skill id on the arena opponent through the character's own skill use, with its card's effect.</summary>
public static class G_ArenaSkillCaster
{
    private static readonly Engine.RuntimeLocal<int> a_iCastCountLocal = new();
    public static int a_iCastCount
    {
        get => a_iCastCountLocal.Value;
        private set => a_iCastCountLocal.Value = value;
    }
    private static readonly Engine.RuntimeLocal<int> a_iLastSkillIDLocal = new();
    public static int a_iLastSkillID
    {
        get => a_iLastSkillIDLocal.Value;
        private set => a_iLastSkillIDLocal.Value = value;
    }

    public static void Cast(G_CharacterUnit vChar, int iSkillID, G_SkillCardDataClass? vCard)
    {
        var data = G_GlobalDataMGR.a_instance;
        var skill = data.GetData<G_SkillDataClass>(GT_DataTable.Skill, iSkillID);
        var level = G_SkillLevelDataClass.GetSkillLevelData(iSkillID);
        // An id missing from either lookup casts nothing and leaves both records unchanged.
        if (skill is null || level is null) return;
        // Recorded before UseSkill, so whatever that call sets off already sees the new values.
        a_iCastCount++;
        a_iLastSkillID = iSkillID;
        vChar.UseSkill(skill, level, vCard);
        if (vCard is not null) vChar.StartSkillCardFX(vCard.a_iID);
    }
}
