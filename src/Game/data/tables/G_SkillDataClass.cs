namespace Game.Data;

public sealed class G_SkillDataClass : G_GlobalDataClass
{
}
