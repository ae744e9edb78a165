namespace Game.Data;

public sealed class G_WorldBossRankRewardData : G_GlobalDataClass
{
}
