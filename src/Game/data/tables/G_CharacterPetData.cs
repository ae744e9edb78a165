namespace Game.Data;

public sealed class G_CharacterPetData : G_GlobalDataClass
{
}
