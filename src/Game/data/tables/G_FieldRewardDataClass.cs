namespace Game.Data;

public sealed class G_FieldRewardDataClass : G_GlobalDataClass
{
}
