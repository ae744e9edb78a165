namespace Game.UI;

/// <summary>
/// The normal-stage HUD. This first form keeps the menu notices the mission engine drives: the mission and
/// event red dots, the pass red dot and the menu lock refresh.
/// </summary>
public sealed partial class G_UIFieldNormalModeCtrl : G_UIBase
{
    public bool a_bMissionNotice { get; private set; }

    public bool a_bEventNotice { get; private set; }

    public int a_iPassNoticeCount { get; private set; }

    public int a_iMenuLockRefreshCount { get; private set; }

    /// <summary>Red dots of the mission and event menus from the mission row's claimable records.</summary>
    public void UpdateMissionNotice()
    {
        var mission = G_UserDataMGR.a_instance.a_vUserMissionData;
        if (mission is null) return;
        a_bMissionNotice = mission.IsClearMissionExist();
        a_bEventNotice = mission.IsClearEventMissionExist();
        Show(m_vMissionNotice, a_bMissionNotice);
        Show(m_vEventNotice, a_bEventNotice);
    }

    /// <summary>Recomputes the pass menu's red dot.</summary>
    public void UpdateNewPassNotice(GT_PassMissionType eType, int iPassMissionValue, int iForce)
    {
        a_iPassNoticeCount++;
        UpdateNewPassNotice(eType, iPassMissionValue, iForce != 0);
    }

    /// <summary>Re-evaluates which menu contents are locked by quest progress.</summary>
    public void UpdateMenuContentsLockState()
    {
        a_iMenuLockRefreshCount++;
        ApplyMenuContentsLocks();
    }
}
