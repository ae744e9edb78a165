namespace Game.Data;

public sealed class G_CharacterEquipEffectData : G_GlobalDataClass
{
}
