namespace Game.Data;

public sealed class G_CharacterJinnyData : G_GlobalDataClass
{
}
