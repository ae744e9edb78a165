namespace Game.Data;

public sealed class G_CharacterAwakeningData : G_GlobalDataClass
{
}
