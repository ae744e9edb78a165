namespace Game.Data;

public sealed class G_ShopProductData : G_GlobalDataClass
{
}
