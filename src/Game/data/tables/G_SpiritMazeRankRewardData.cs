namespace Game.Data;

public sealed class G_SpiritMazeRankRewardData : G_GlobalDataClass
{
}
