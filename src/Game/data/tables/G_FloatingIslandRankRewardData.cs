namespace Game.Data;

public sealed class G_FloatingIslandRankRewardData : G_GlobalDataClass
{
}
