namespace Game.Player;

/// <summary>
/// State that belongs to the player on this device: switches of the automatic modes, red-dot notices, refresh
/// times, the chat block list, preset names and a few counters. A part of it (quit time, play time, spent ruby,
/// preset names, quest order) is also the player's instance row on the server.
/// </summary>
public sealed partial class G_UserLocalData
{
    /// <summary>Presets of each kind.</summary>
    public const int m_iPresetMaxCount = 8;

    /// <summary>No account data has been downloaded to this device yet.</summary>
    public bool m_bFirstStart = true;
    /// <summary>
    /// The player was made by a sign-up on this device and has not entered the game yet: no start pays an offline
    /// reward until the first entry clears it. Only a sign-up sets it; every other wipe leaves it unset, so a player
    /// who signs in on a new device is paid for the time away as usual.
    /// </summary>
    public bool m_bNeverEntered;
    public bool m_bAutoSummonBoss;
    /// <summary>Normal stage the player was last on; 0 none.</summary>
    public int m_iLastStageContentsID;
    public DateTime m_vArenaEnemyResetableTime = DeviceNow();
    /// <summary>Row key of the player's instance row on the server; empty while none is known.</summary>
    public string m_strUserIntanceInDate = "";
    public bool m_bBatchSynthesisOverOption;
    /// <summary>Universal time of the arena screen's last refresh of the player's ranking.</summary>
    public DateTime m_vArenaPageUpdateTime = DateTime.MinValue.AddDays(1);
    public bool m_bSkillAutoState = true;
    public bool m_bNewEquipNotice;
    public bool m_bNewPetNotice;
    public bool m_bNewSkillCardNotice;
    public bool m_bNewJinnyNotice;
    public bool m_bNewWingNotice;
    public bool m_bAttendanceNotice;
    /// <summary>Nicknames whose chat messages are hidden.</summary>
    public List<string> m_vChatBlackList = new();
    /// <summary>Server clock when the notice screen was last shown.</summary>
    public DateTime m_vLastNoticeShowTime = DateTime.MinValue.AddDays(1);
    /// <summary>The shop product whose store purchase is in progress or waits for its grant; 0 none.</summary>
    public int m_iLastPurchaseShopID;
    /// <summary>
    /// The id the game gave that store purchase before asking, kept until its grant is stored, so a purchase whose
    /// answer never came (the game quit, the connection dropped) is read back at the next start; empty none.
    /// </summary>
    public string m_strLastPurchaseID = "";
    /// <summary>Units of that store purchase.</summary>
    public int m_iLastPurchaseCount;
    public bool m_bAutaArenaMatchingState;
    public bool m_bAutoDragonnestStartState;
    public bool m_bAutoMazeStartState;
    public bool m_bAutoDemensionDungeonStartState;
    public bool m_bDemensionDungeonSpeedModState;
    public bool m_bAutoSpiritMazeStartState;
    public bool m_bAutoFloatingIslandStartState;
    public bool m_bWingSkinActivationState = true;
    /// <summary>
    /// Last time the player was seen in game, on the server clock like every later value it takes; the
    /// offline reward measures the time away against the server clock.
    /// </summary>
    public DateTime m_vLastQuitTime = ServerNow();
    /// <summary>Minutes played.</summary>
    public int m_iPlayTime;
    /// <summary>Premium currency spent, counted by the wallet.</summary>
    public int m_iUsedRuby;
    /// <summary>Highest quest order reached.</summary>
    public int m_iQuestOrder;
    public List<string> m_vAbilityPresetNameList = new();
    public List<string> m_vAuraPresetNameList = new();
    public List<string> m_vSkillPresetNameList = new();
    public List<string> m_vJinnyPresetNameList = new();
    public List<string> m_vTalentPresetNameList = new();
    public List<string> m_vAdventurerBadgePresetNameList = new();
    public List<string> m_vHonorBadgePresetNameList = new();
    /// <summary>The offline-reward snapshot of the stage is to be measured again.</summary>
    public bool m_bConfirmOfflineStageValueChange;
    public GT_Element m_eMazeElement = GT_Element.None;
    /// <summary>Selected day tab of the event mission screen.</summary>
    public int m_iEventDayOrder;
    /// <summary>A badge changed since the last save run.</summary>
    public bool m_bBadgeFlag;
    // Guild contribution values, sent with the public profile.
    public BigInteger m_iUsedDemensionTicket;
    public BigInteger m_iUsedBountyHuntTicket;
    public BigInteger m_iAccumulateGuildMissionClear;

    public bool a_bFirstStart { get => m_bFirstStart; set => m_bFirstStart = value; }
    public bool a_bAutoSummonBoss { get => m_bAutoSummonBoss; set => m_bAutoSummonBoss = value; }
    public int a_iLastStageContentsID { get => m_iLastStageContentsID; set => m_iLastStageContentsID = value; }
    public DateTime a_vArenaEnemyResetableTime { get => m_vArenaEnemyResetableTime; set => m_vArenaEnemyResetableTime = value; }
    public string a_strUserIntanceInDate { get => m_strUserIntanceInDate; set => m_strUserIntanceInDate = value; }
    public bool a_bBatchSynthesisOverOption { get => m_bBatchSynthesisOverOption; set => m_bBatchSynthesisOverOption = value; }
    public DateTime a_vArenaPageUpdateTime { get => m_vArenaPageUpdateTime; set => m_vArenaPageUpdateTime = value; }
    public bool a_bSkillAutoState { get => m_bSkillAutoState; set => m_bSkillAutoState = value; }
    public bool a_bNewEquipNotice { get => m_bNewEquipNotice; set => m_bNewEquipNotice = value; }
    public bool a_bNewPetNotice { get => m_bNewPetNotice; set => m_bNewPetNotice = value; }
    public bool a_bNewSkillCardNotice { get => m_bNewSkillCardNotice; set => m_bNewSkillCardNotice = value; }
    public bool a_bNewJinnyNotice { get => m_bNewJinnyNotice; set => m_bNewJinnyNotice = value; }
    public bool a_bNewWingNotice { get => m_bNewWingNotice; set => m_bNewWingNotice = value; }
    public bool a_bAttendanceNotice { get => m_bAttendanceNotice; set => m_bAttendanceNotice = value; }
    public IReadOnlyList<string> a_vChatBlackList => m_vChatBlackList;
    public DateTime a_vLastNoticeShowTime { get => m_vLastNoticeShowTime; set => m_vLastNoticeShowTime = value; }
    public int a_iLastPurchaseShopID { get => m_iLastPurchaseShopID; set => m_iLastPurchaseShopID = value; }
    public string a_strLastPurchaseID { get => m_strLastPurchaseID ?? ""; set => m_strLastPurchaseID = value; }
    public int a_iLastPurchaseCount { get => m_iLastPurchaseCount; set => m_iLastPurchaseCount = value; }
    public bool a_bAutaArenaMatchingState { get => m_bAutaArenaMatchingState; set => m_bAutaArenaMatchingState = value; }
    public bool a_bAutoDragonnestStartState { get => m_bAutoDragonnestStartState; set => m_bAutoDragonnestStartState = value; }
    public bool a_bAutoMazeStartState { get => m_bAutoMazeStartState; set => m_bAutoMazeStartState = value; }
    public bool a_bAutoDemensionDungeonStartState { get => m_bAutoDemensionDungeonStartState; set => m_bAutoDemensionDungeonStartState = value; }
    public bool a_bDemensionDungeonSpeedModeState { get => m_bDemensionDungeonSpeedModState; set => m_bDemensionDungeonSpeedModState = value; }
    public bool a_bAutoSpiritMazeStartState { get => m_bAutoSpiritMazeStartState; set => m_bAutoSpiritMazeStartState = value; }
    public bool a_bAutoFloatingIslandStartState { get => m_bAutoFloatingIslandStartState; set => m_bAutoFloatingIslandStartState = value; }
    public bool a_bWingSkinActivationState { get => m_bWingSkinActivationState; set => m_bWingSkinActivationState = value; }
    public DateTime a_vLastQuitTime { get => m_vLastQuitTime; set => m_vLastQuitTime = value; }
    public int a_iPlayTime { get => m_iPlayTime; set => m_iPlayTime = value; }
    public int a_iUsedRuby { get => m_iUsedRuby; set => m_iUsedRuby = value; }
    public IReadOnlyList<string> a_vAbilityPresetNameList => m_vAbilityPresetNameList;
    public IReadOnlyList<string> a_vAuraPresetNameList => m_vAuraPresetNameList;
    public IReadOnlyList<string> a_vSkillPresetNameList => m_vSkillPresetNameList;
    public IReadOnlyList<string> a_vJinnyPresetNameList => m_vJinnyPresetNameList;
    public IReadOnlyList<string> a_vTalentPresetNameList => m_vTalentPresetNameList;
    public IReadOnlyList<string> a_vAdventurerBadgePresetNameList => m_vAdventurerBadgePresetNameList;
    public IReadOnlyList<string> a_vHonorBadgePresetNameList => m_vHonorBadgePresetNameList;
    public bool a_bConfirmOfflineStageValueChange { get => m_bConfirmOfflineStageValueChange; set => m_bConfirmOfflineStageValueChange = value; }
    public GT_Element a_eMazeElement { get => m_eMazeElement; set => m_eMazeElement = value; }
    public int a_iEventDayOrder { get => m_iEventDayOrder; set => m_iEventDayOrder = value; }
    public bool a_bBadgeFlag { get => m_bBadgeFlag; set => m_bBadgeFlag = value; }
    public BigInteger a_iUsedDemensionTicket { get => m_iUsedDemensionTicket; set => m_iUsedDemensionTicket = value; }
    public BigInteger a_iUsedBountyHuntTicket { get => m_iUsedBountyHuntTicket; set => m_iUsedBountyHuntTicket = value; }
    public BigInteger a_iAccumulateGuildMissionClear { get => m_iAccumulateGuildMissionClear; set => m_iAccumulateGuildMissionClear = value; }

    /// <summary>
    /// Back to the state of a player new to this device. The arena enemy reset time is kept; the preset lists are
    /// refilled with 8 empty names each.
    /// </summary>
    public void Claer()
    {
        m_bFirstStart = true;
        m_bNeverEntered = false;
        m_bAutoSummonBoss = false;
        m_iLastStageContentsID = 0;
        m_strUserIntanceInDate = "";
        m_bBatchSynthesisOverOption = false;
        m_vArenaPageUpdateTime = DateTime.MinValue.AddDays(1);
        m_bSkillAutoState = true;
        m_bNewEquipNotice = false;
        m_bNewPetNotice = false;
        m_bNewSkillCardNotice = false;
        m_bNewJinnyNotice = false;
        m_bNewWingNotice = false;
        m_bAttendanceNotice = false;
        (m_vChatBlackList ??= new()).Clear();
        m_vLastNoticeShowTime = DateTime.MinValue.AddDays(1);
        SetPendingPurchase(null);
        m_bAutaArenaMatchingState = false;
        m_bAutoDragonnestStartState = false;
        m_bAutoMazeStartState = false;
        m_bAutoDemensionDungeonStartState = false;
        m_bDemensionDungeonSpeedModState = false;
        m_bAutoSpiritMazeStartState = false;
        m_bAutoFloatingIslandStartState = false;
        m_bWingSkinActivationState = true;
        m_vLastQuitTime = ServerNow();
        m_iPlayTime = 0;
        m_iUsedRuby = 0;
        m_iQuestOrder = 0;
        LocalPresetNameDataOldUserBugClear();
        NameListInitialize();
        NameListInitialize2();
        NameListInitialize3();
        m_bConfirmOfflineStageValueChange = false;
        m_eMazeElement = GT_Element.None;
        m_iEventDayOrder = 0;
        m_bBadgeFlag = false;
        m_iUsedDemensionTicket = BigInteger.Zero;
        m_iUsedBountyHuntTicket = BigInteger.Zero;
        m_iAccumulateGuildMissionClear = BigInteger.Zero;
    }

    // A row is also made outside a running engine (a serialiser check, say); it then starts at the Unix epoch.
    private static DateTime DeviceNow() => Runtime.HasCurrent ? Clock.Now : DateTime.UnixEpoch;

    // The server clock without reaching for the backend manager, which a row must not create.
    private static DateTime ServerNow() => Runtime.HasCurrent
        ? DateTime.SpecifyKind(Clock.UtcNow + Game.Net.Service.G_BackendMGR.m_vServerTimeOffset, DateTimeKind.Unspecified)
        : DateTime.UnixEpoch;
}
