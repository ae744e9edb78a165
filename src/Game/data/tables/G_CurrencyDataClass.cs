namespace Game.Data;

public sealed class G_CurrencyDataClass : G_GlobalDataClass
{
}
