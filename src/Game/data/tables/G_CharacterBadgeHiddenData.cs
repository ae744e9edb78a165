namespace Game.Data;

public sealed class G_CharacterBadgeHiddenData : G_GlobalDataClass
{
}
