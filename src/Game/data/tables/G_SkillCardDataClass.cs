namespace Game.Data;

public sealed class G_SkillCardDataClass : G_GlobalDataClass
{
}
