/*
 * Gives rank reward rows their own type; loading is entirely inherited from G_GlobalDataClass.
 */
namespace Game.Data;

public sealed class G_DragonNestRankRewardData : G_GlobalDataClass
{
}
