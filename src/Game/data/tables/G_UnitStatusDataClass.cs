namespace Game.Data;

public sealed class G_UnitStatusDataClass : G_GlobalDataClass
{
}
