namespace Game.Data;

public sealed class G_CharacterPromotionData : G_GlobalDataClass
{
}
