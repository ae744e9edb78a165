namespace Game.Battle;

/// <summary>
/// Casts a skill id on a character for the arena opponent's routine. This first form records the casts;
/// it hands them to the character's own skill use once character skills land.
/// </summary>
public static class G_ArenaSkillCaster
{
    public static int a_iCastCount { get; private set; }
    public static int a_iLastSkillID { get; private set; }

    public static void Cast(G_CharacterUnit vChar, int iSkillID)
    {
        _ = vChar;
        a_iCastCount++;
        a_iLastSkillID = iSkillID;
    }
}
