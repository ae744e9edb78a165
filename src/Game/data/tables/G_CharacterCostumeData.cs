namespace Game.Data;

public sealed class G_CharacterCostumeData : G_GlobalDataClass
{
}
