namespace Game.Data;

public sealed class G_CharacterBadgeEnchantData : G_GlobalDataClass
{
}
