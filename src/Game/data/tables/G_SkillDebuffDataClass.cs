namespace Game.Data;

public sealed class G_SkillDebuffDataClass : G_GlobalDataClass
{
}
