namespace Game.Data;

public sealed class G_SkillShapeDataCalss : G_GlobalDataClass
{
}
