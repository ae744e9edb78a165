namespace Game.Data;

public sealed class G_CharacterRelicData : G_GlobalDataClass
{
}
