namespace Game.Data;

public sealed class G_CharacterEquipmentCostumeData : G_GlobalDataClass
{
}
