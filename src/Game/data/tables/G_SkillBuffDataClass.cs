namespace Game.Data;

public sealed class G_SkillBuffDataClass : G_GlobalDataClass
{
}
