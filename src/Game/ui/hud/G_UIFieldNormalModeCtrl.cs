using Game.Core;
using Game.Player;

namespace Game.UI;

/// <summary>
/// The normal-stage HUD. This first form keeps the menu notices the mission engine drives: the mission and
/// event red dots, the pass red dot, the menu lock refresh and the queue of content-opened popups.
/// </summary>
public sealed class G_UIFieldNormalModeCtrl : G_Object
{
    private readonly List<(int iQuestID, int iStageContentsID, int iDifficulty)> m_vContentsOpenQueue = new();

    public bool a_bMissionNotice { get; private set; }

    public bool a_bEventNotice { get; private set; }

    public int a_iPassNoticeCount { get; private set; }

    public int a_iMenuLockRefreshCount { get; private set; }

    /// <summary>Quest ids that open a content; finishing one of them queues its content-opened popup.</summary>
    public static readonly HashSet<int> m_hsContentsOpenQuestIDs = new()
    {
        Data.G_Constant.m_iContentUnlockMissionID_SkillCard,
        Data.G_Constant.m_iContentUnlockMissionID_SkillEngrave,
        Data.G_Constant.m_iContentUnlockMissionID_SkillLevelUp,
        Data.G_Constant.m_iContentUnlockMissionID_Dungeon_Mine,
        Data.G_Constant.m_iContentUnlockMissionID_Dungeon_Temple,
        Data.G_Constant.m_iContentUnlockMissionID_Dungeon_Slime,
        Data.G_Constant.m_iContentUnlockMissionID_Challenge_DragonNest,
        Data.G_Constant.m_iContentUnlockMissionID_Arena,
        Data.G_Constant.m_iContentUnlockMissionID_Guild,
        Data.G_Constant.m_iContentUnlockMissionID_GoldDungeon,
        Data.G_Constant.m_iContentUnlockMissionID_MagicBook,
        Data.G_Constant.m_iContentUnlockMissionID_BountyHunt,
        Data.G_Constant.m_iContentUnlockMissionID_CostumeEnchant,
        Data.G_Constant.m_iContentUnlockMissionID_EquipCostume,
        Data.G_Constant.m_iContentUnlockMissionID_AncientDungeon,
        Data.G_Constant.m_iContentUnlockMissionID_SpiritMaze,
    };

    /// <summary>Content-opened popups waiting to be shown, oldest first.</summary>
    public IReadOnlyList<(int iQuestID, int iStageContentsID, int iDifficulty)> a_vContentsOpenQueue => m_vContentsOpenQueue;

    /// <summary>Red dots of the mission and event menus from the mission row's claimable records.</summary>
    public void UpdateMissionNotice()
    {
        var mission = G_UserDataMGR.a_instance.a_vUserMissionData;
        a_bMissionNotice = mission.IsClearMissionExist();
        a_bEventNotice = mission.IsClearEventMissionExist();
    }

    /// <summary>Recomputes the pass menu's red dot.</summary>
    public void UpdateNewPassNotice(int ePassMissionType, int iPassMissionValue, int iForce) => a_iPassNoticeCount++;

    /// <summary>Re-evaluates which menu contents are locked by quest progress.</summary>
    public void UpdateMenuContentsLockState() => a_iMenuLockRefreshCount++;

    /// <summary>Queues the content-opened popup when the quest opens a content; other quests do nothing.</summary>
    public void OnShowContentsOpenPopup(int iQuestID, int iStageContentsID, int iDifficulty)
    {
        if (!m_hsContentsOpenQuestIDs.Contains(iQuestID)) return;
        m_vContentsOpenQueue.Add((iQuestID, iStageContentsID, iDifficulty));
    }
}
