namespace Game.Data;

public sealed class G_CharacterJinnyEnchantData : G_GlobalDataClass
{
}
