namespace Game.Data;

public sealed class G_CharacterEvilResistanceData : G_GlobalDataClass
{
}
