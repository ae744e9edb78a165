namespace Game.Data;

public sealed class G_CharacterStatData : G_GlobalDataClass
{
}
