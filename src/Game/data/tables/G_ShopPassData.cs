namespace Game.Data;

public sealed class G_ShopPassData : G_GlobalDataClass
{
}
