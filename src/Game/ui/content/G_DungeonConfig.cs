namespace Game.UI;

/// <summary>
/// The entry rules of the six dungeons and the six challenges: a dungeon's ticket, whether a content is open,
/// one ticket spent per entry, and whether a dungeon level may be skipped. A refusal tells the player why;
/// the caller only stops.
/// </summary>
public static class G_DungeonConfig
{
    public const float m_fTicketToastTime = 1f;
    public const float m_fLockToastTime = 1.5f;

    // Mino opens past the last very-hard stage, the floating island past the first half of the hard ladder.
    public const int m_iMinoOpenStageID = 140050;
    public const int m_iFloatingIslandOpenStageID = 117050;

    private static readonly GT_CurrencyType[] m_arrayTickets =
    [
        GT_CurrencyType.MineDungeonTicket, GT_CurrencyType.TempleDungeonTicket, GT_CurrencyType.SlimeDungeonTicket,
        GT_CurrencyType.MinoTicket, GT_CurrencyType.MimicDungeonTicket, GT_CurrencyType.SoulDungeonTicket,
    ];

    /// <summary>The quest that opens a dungeon kind 1 to 6; 0 when another rule decides.</summary>
    private static readonly int[] m_arrayDungeonQuests = [96, 135, 188, 0, 0, 0];

    /// <summary>The quest that opens a challenge kind 1 to 6; 0 when another rule decides.</summary>
    private static readonly int[] m_arrayChallengeQuests = [205, 287, 401, 563, 0, 0];

    public static int DungeonQuest(GT_DungeonType eType) => IsDungeon(eType) ? m_arrayDungeonQuests[(int)eType - 1] : 0;

    public static int ChallengeQuest(GT_ChallengeType eType) =>
        eType is >= GT_ChallengeType.DragonNest and <= GT_ChallengeType.FloatingIsland ? m_arrayChallengeQuests[(int)eType - 1] : 0;

    private static bool IsDungeon(GT_DungeonType eType) => eType is >= GT_DungeonType.Mine and <= GT_DungeonType.Soul;

    /// <summary>The ticket a dungeon kind pays per level; None for a kind outside 1 to 6.</summary>
    public static GT_CurrencyType GetDungeonTicketType(GT_DungeonType eType) =>
        IsDungeon(eType) ? m_arrayTickets[(int)eType - 1] : GT_CurrencyType.None;

    /// <summary>True when the wallet holds a ticket of the kind (a kind without a ticket passes); spends nothing.</summary>
    public static bool CheckDungeonTicket(GT_DungeonType eType)
    {
        var ticket = GetDungeonTicketType(eType);
        if (ticket == GT_CurrencyType.None) return true;
        if (G_UserDataMGR.a_instance.a_vUserCurrencyData.IsEnoughCurrecny(ticket, 1)) return true;
        Toast("text_key_not_enough_ticket", m_fTicketToastTime);
        return false;
    }

    /// <summary>
    /// Pays one ticket of the kind and agrees, or shows "not enough tickets" for 1 s and refuses. A kind
    /// outside 1 to 6 has no ticket and agrees at once.
    /// </summary>
    public static bool TryEnterDungeon(GT_DungeonType eType)
    {
        var ticket = GetDungeonTicketType(eType);
        if (ticket == GT_CurrencyType.None) return true;
        var users = G_UserDataMGR.a_instance;
        var wallet = users.a_vUserCurrencyData;
        if (!wallet.IsEnoughCurrecny(ticket, 1))
        {
            Toast("text_key_not_enough_ticket", m_fTicketToastTime);
            return false;
        }
        wallet.UpdateCurrency(ticket, -1, Scene()?.m_vCurrencySystemUI, true);
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
        return true;
    }

    /// <summary>Dungeons and challenges follow their rules; every other stage type is open.</summary>
    public static bool CheckContentsUnlock(GT_StageType eType, int iSubType) => eType switch
    {
        GT_StageType.Dungeon => CheckDungeonUnlock((GT_DungeonType)iSubType),
        GT_StageType.Challenge => CheckChallengeUnlock((GT_ChallengeType)iSubType),
        _ => true,
    };

    public static bool CheckDungeonUnlock(GT_DungeonType eType)
    {
        switch (eType)
        {
            case GT_DungeonType.Mine or GT_DungeonType.Temple or GT_DungeonType.Slime:
                return QuestOpen(DungeonQuest(eType));
            case GT_DungeonType.Mino:
                if (BestStageID() > m_iMinoOpenStageID) return true;
                Toast("text_key_open_condition_very_hard_open", m_fLockToastTime);
                return false;
            case GT_DungeonType.Mimic:
                if (!(G_UserDataMGR.a_instance.a_vUserGameStatusData?.GetDifficultyLockState((int)GT_StageDifficulty.Nightmare) ?? false)) return true;
                G_UIBase.ShowDifficultyLockMessage(GT_StageDifficulty.Nightmare);
                return false;
            default:
                return true;
        }
    }

    public static bool CheckChallengeUnlock(GT_ChallengeType eType)
    {
        switch (eType)
        {
            case GT_ChallengeType.DragonNest or GT_ChallengeType.GoldDungeon or GT_ChallengeType.BountyHunt or GT_ChallengeType.AncientDungeon:
                return QuestOpen(ChallengeQuest(eType));
            case GT_ChallengeType.FloatingIsland:
                // The hub names the stage that opens it; without a hub the stage alone decides, silently.
                if (Scene()?.m_vNormalModeUI is { } hub) return !hub.CheckLockByStageIDCondition(m_iFloatingIslandOpenStageID);
                return BestStageID() > m_iFloatingIslandOpenStageID;
            default:
                return true;
        }
    }

    /// <summary>True when the player's best cleared level of the kind is at least the level.</summary>
    public static bool CheckDungeonSkipable(GT_DungeonType eType, int iLevel) =>
        (G_UserDataMGR.a_instance.a_vUserGameStatusData?.GetDungeonHighLevel(eType) ?? 0) >= iLevel;

    /// <summary>The best stage reached (the game-status row's stage id), 0 without the row.</summary>
    public static int BestStageID() => G_UserDataMGR.a_instance.a_vUserGameStatusData?.m_iStageContentsID ?? 0;

    private static bool QuestOpen(int iQuestID) => G_UserDataMGR.a_instance.a_vUserMissionData?.CheckContentsUnlock(iQuestID) ?? true;

    private static G_UIGameSceneCtrl? Scene() => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static void Toast(string strKey, float fTime) => Scene()?.OnShowToastMessgae(G_Text.Get(strKey), fTime);
}
