namespace Game.Player;

// Stage comparisons against the field design rows.
public sealed partial class G_UserGameStatusData
{
    /// <summary>Locked while the current stage has no field row or lies below the difficulty.</summary>
    public bool GetDifficultyLockState(int iDifficulty)
    {
        var (vRow, _) = G_FieldContentsDataClass.GetFieldStageData(m_iStageContentsID);
        return vRow is null || vRow.a_iSubType < iDifficulty;
    }

    /// <summary>Whether the stage lies before the current one, by difficulty, then group, then level.</summary>
    public bool IsClearFieldStage(int iStageID)
    {
        var (vCurrent, iCurrentLevel) = G_FieldContentsDataClass.GetFieldStageData(m_iStageContentsID);
        var (vGiven, iGivenLevel) = G_FieldContentsDataClass.GetFieldStageData(iStageID);
        if (vCurrent is null || vGiven is null) return false;
        if (vCurrent.a_iSubType != vGiven.a_iSubType) return vCurrent.a_iSubType > vGiven.a_iSubType;
        if (vCurrent.a_iGroup != vGiven.a_iGroup) return vCurrent.a_iGroup > vGiven.a_iGroup;
        return iCurrentLevel > iGivenLevel;
    }
}
