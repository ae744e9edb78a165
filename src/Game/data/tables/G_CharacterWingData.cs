namespace Game.Data;

public sealed class G_CharacterWingData : G_GlobalDataClass
{
}
