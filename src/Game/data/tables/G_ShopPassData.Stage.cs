namespace Game.Data;

// The stage comparisons of stage passes: a demon-world stage counts by its depth, a normal stage by its
// difficulty, world and level.
public sealed partial class G_ShopPassData
{
    /// <summary>
    /// The progress of a stage pass: a demon-world pass counts only a demon-world stage. A normal-stage pass
    /// counts the player's stage within the pass's difficulty, and the pass's own stage once the player has
    /// moved on to a harder difficulty.
    /// </summary>
    internal static int GetFieldStageProgress(int iPassStageID, int iPlayerStageID)
    {
        if (G_FieldContentsDataClass.IsDemonWorld(iPassStageID))
            return G_FieldContentsDataClass.IsDemonWorld(iPlayerStageID) ? iPlayerStageID : 0;
        if (iPassStageID == 0) return 0;
        var (pass, _) = G_FieldContentsDataClass.GetFieldStageData(iPassStageID);
        var (player, _) = G_FieldContentsDataClass.GetFieldStageData(iPlayerStageID);
        if (pass is null || player is null) return 0;
        if (player.a_iSubType == pass.a_iSubType) return iPlayerStageID;
        if (player.a_iSubType > pass.a_iSubType) return iPassStageID;
        return 0;
    }

    /// <summary>The stage comparison of stage-pass steps: has the player's stage reached the target stage?</summary>
    internal static bool IsStageReached(int iTargetStageID, int iProgressStageID)
    {
        if (iProgressStageID == 0) return false;
        if (G_FieldContentsDataClass.IsDemonWorld(iTargetStageID))
            return iProgressStageID - G_Constant.m_iStageDemonWorldStartID >= iTargetStageID - G_Constant.m_iStageDemonWorldStartID;
        var (target, _) = G_FieldContentsDataClass.GetFieldStageData(iTargetStageID);
        var (progress, _) = G_FieldContentsDataClass.GetFieldStageData(iProgressStageID);
        if (target is null || progress is null) return false;
        if (target.a_iGroup == progress.a_iGroup) return progress.a_iLevel >= target.a_iLevel;
        return progress.a_iGroup > target.a_iGroup;
    }

    /// <summary>Both stage rows exist and the first stage's difficulty is at least the second's.</summary>
    private static bool IsSubTypeAtLeast(int iStageID, int iOtherStageID)
    {
        var (stage, _) = G_FieldContentsDataClass.GetFieldStageData(iStageID);
        var (other, _) = G_FieldContentsDataClass.GetFieldStageData(iOtherStageID);
        return stage is not null && other is not null && stage.a_iSubType >= other.a_iSubType;
    }
}
