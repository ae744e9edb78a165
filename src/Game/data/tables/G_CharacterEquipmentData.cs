namespace Game.Data;

public sealed class G_CharacterEquipmentData : G_GlobalDataClass
{
}
