using Game.Data;

namespace Game.UI;

/// <summary>
/// The content entry rules of the dungeon and challenge screens. This first form lets every content in; the
/// dungeon and challenge unlock rules come with those screens.
/// </summary>
public static partial class G_DungeonConfig
{
    public static bool CheckContentsUnlock(GT_StageType eType, int iSubType)
    {
        _ = (eType, iSubType);
        return true;
    }
}
