namespace Game.Data;

public sealed class G_CharacterCostumeEnchantData : G_GlobalDataClass
{
}
