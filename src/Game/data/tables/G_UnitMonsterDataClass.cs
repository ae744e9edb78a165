namespace Game.Data;

public sealed class G_UnitMonsterDataClass : G_GlobalDataClass
{
}
