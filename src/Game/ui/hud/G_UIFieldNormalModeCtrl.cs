using Game.Core;
using Game.Data;
using Game.Player;

namespace Game.UI;

/// <summary>
/// The normal-stage HUD. This first form keeps the menu notices the mission engine drives: the mission and
/// event red dots, the pass red dot, the menu lock refresh and the queue of content-opened popups.
/// </summary>
public sealed partial class G_UIFieldNormalModeCtrl : G_UIBase
{
    private readonly List<(int iQuestID, int iStageContentsID, int iDifficulty)> m_vContentsOpenQueue = new();

    public bool a_bMissionNotice { get; private set; }

    public bool a_bEventNotice { get; private set; }

    public int a_iPassNoticeCount { get; private set; }

    public int a_iMenuLockRefreshCount { get; private set; }

    /// <summary>Quest ids that open a content; finishing one of them queues its content-opened popup.</summary>
    public static readonly HashSet<int> m_hsContentsOpenQuestIDs = new()
    {
        G_Constant.m_iContentUnlockMissionID_SkillCard,
        G_Constant.m_iContentUnlockMissionID_SkillEngrave,
        G_Constant.m_iContentUnlockMissionID_SkillLevelUp,
        G_Constant.m_iContentUnlockMissionID_Dungeon_Mine,
        G_Constant.m_iContentUnlockMissionID_Dungeon_Temple,
        G_Constant.m_iContentUnlockMissionID_Dungeon_Slime,
        G_Constant.m_iContentUnlockMissionID_Challenge_DragonNest,
        G_Constant.m_iContentUnlockMissionID_Arena,
        G_Constant.m_iContentUnlockMissionID_Guild,
        G_Constant.m_iContentUnlockMissionID_GoldDungeon,
        G_Constant.m_iContentUnlockMissionID_MagicBook,
        G_Constant.m_iContentUnlockMissionID_BountyHunt,
        G_Constant.m_iContentUnlockMissionID_CostumeEnchant,
        G_Constant.m_iContentUnlockMissionID_EquipCostume,
        G_Constant.m_iContentUnlockMissionID_AncientDungeon,
        G_Constant.m_iContentUnlockMissionID_SpiritMaze,
    };

    /// <summary>Content-opened popups waiting to be shown, oldest first.</summary>
    public IReadOnlyList<(int iQuestID, int iStageContentsID, int iDifficulty)> a_vContentsOpenQueue => m_vContentsOpenQueue;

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

    /// <summary>Queues the content-opened popup when the quest opens a content; other quests do nothing.</summary>
    public void OnShowContentsOpenPopup(int iQuestID, int iStageContentsID, int iDifficulty)
    {
        if (!m_hsContentsOpenQuestIDs.Contains(iQuestID)) return;
        m_vContentsOpenQueue.Add((iQuestID, iStageContentsID, iDifficulty));
    }
}
