namespace Game.Data;

public sealed class G_CharacterAbilityCraftData : G_GlobalDataClass
{
}
