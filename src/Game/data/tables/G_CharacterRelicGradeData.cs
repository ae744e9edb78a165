namespace Game.Data;

public sealed class G_CharacterRelicGradeData : G_GlobalDataClass
{
}
