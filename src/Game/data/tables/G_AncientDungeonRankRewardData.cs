/*
 * A table row type that adds no columns to its base.
 */
namespace Game.Data;

public sealed class G_AncientDungeonRankRewardData : G_GlobalDataClass
{
}
