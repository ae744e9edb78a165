namespace Game.Data;

public sealed class G_ItemDataClass : G_GlobalDataClass
{
}
