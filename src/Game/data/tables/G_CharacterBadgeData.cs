namespace Game.Data;

public sealed class G_CharacterBadgeData : G_GlobalDataClass
{
}
