namespace Game.Data;

public sealed class G_ShopPassTabGroupData : G_GlobalDataClass
{
}
