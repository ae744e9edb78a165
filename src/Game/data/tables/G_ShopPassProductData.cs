namespace Game.Data;

public sealed class G_ShopPassProductData : G_GlobalDataClass
{
}
