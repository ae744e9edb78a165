namespace Game.Data;

public sealed class G_RewardDataClass : G_GlobalDataClass
{
}
