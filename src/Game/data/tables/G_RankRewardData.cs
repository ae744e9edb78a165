namespace Game.Data;

public sealed class G_RankRewardData : G_GlobalDataClass
{
}
