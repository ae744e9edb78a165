namespace Game.Data;

public sealed class G_GuildDungeonRankRewardData : G_GlobalDataClass
{
}
