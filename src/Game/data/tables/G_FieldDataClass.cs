namespace Game.Data;

public sealed class G_FieldDataClass : G_GlobalDataClass
{
}
