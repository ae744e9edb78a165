namespace Game.Data;

public sealed class G_CharacterMagicBookData : G_GlobalDataClass
{
}
