namespace Game.Data;

public sealed class G_CharacterAbilityStatusData : G_GlobalDataClass
{
}
