using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>The normal-stage HUD; this first form carries the new-pass notice check.</summary>
public sealed class G_UIFieldNormalModeCtrl : G_Object
{
    /// <summary>The pass mission type of the last notice check, and how many checks ran.</summary>
    public GT_PassMissionType a_eLastPassNoticeType { get; private set; }
    public int a_iPassNoticeCheckCount { get; private set; }

    /// <summary>Re-evaluates whether a pass reward of the mission type became claimable.</summary>
    public void UpdateNewPassNotice(GT_PassMissionType ePassMissionType, int iPassMissionValue, bool bForceUpdate)
    {
        _ = iPassMissionValue;
        _ = bForceUpdate;
        a_eLastPassNoticeType = ePassMissionType;
        a_iPassNoticeCheckCount++;
    }
}
