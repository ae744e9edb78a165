namespace Game.Data;

public sealed class G_FieldBountyHuntDataClass : G_GlobalDataClass
{
}
