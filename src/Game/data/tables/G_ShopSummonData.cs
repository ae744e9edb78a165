namespace Game.Data;

public sealed class G_ShopSummonData : G_GlobalDataClass
{
}
