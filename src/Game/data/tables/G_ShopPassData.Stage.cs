namespace Game.Data;

// Stage comparison of stage passes; the stage table is not read here yet, so no stage counts as reached.
public sealed partial class G_ShopPassData
{
    internal static bool IsStageReached(int iTargetStageID, int iProgressStageID) => false;
}
