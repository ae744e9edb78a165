namespace Game.Data;

public sealed class G_CharacterSmithyData : G_GlobalDataClass
{
}
