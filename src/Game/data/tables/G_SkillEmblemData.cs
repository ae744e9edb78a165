namespace Game.Data;

public sealed class G_SkillEmblemData : G_GlobalDataClass
{
}
