namespace Game.Data;

public sealed class G_CharacterTalentData : G_GlobalDataClass
{
}
