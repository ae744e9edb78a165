namespace Game.Data;

public sealed class G_SkillCardEngraveDataClass : G_GlobalDataClass
{
}
