namespace Game.Data;

public sealed class G_SkillLevelDataClass : G_GlobalDataClass
{
}
