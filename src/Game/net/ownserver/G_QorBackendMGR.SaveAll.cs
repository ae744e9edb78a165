namespace Game.Net.OwnServer;

/// <summary>
/// The save run on the makers' server: every flagged row in a fixed order, one retried update at a time.
/// A flag is lowered when its update is sent and raised again when the update never succeeded (or the run
/// was replaced before it ended), so nothing the player did is lost to a failed or interrupted run.
/// </summary>
public sealed partial class G_QorBackendMGR
{
    private static readonly TimeSpan m_vSaveGate = TimeSpan.FromSeconds(1);

    // The flag of the row whose update the running save waits for (null between rows).
    private string? m_strSaveInFlightFlag;

    private (string strFlag, Action<Action<Code>> vUpdate)[] SaveOrder() =>
    [
        (nameof(G_BackendMGR.FLAG_UPDATE_USER_INFO_DB), UpdateUserInfo), (nameof(G_BackendMGR.FLAG_UPDATE_ACCOUNT_DB), UpdateUserAccount),
        (nameof(G_BackendMGR.FLAG_UPDATE_USER_CURRENCY_DB), UpdateUserCurrency), (nameof(G_BackendMGR.FLAG_UPDATE_USER_CHAR_DB), UpdateUserCharInfo),
        (nameof(G_BackendMGR.FLAG_UPDATE_USER_CHAR_STAT_DB), UpdateUserCharStat), (nameof(G_BackendMGR.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB), UpdateUserCharEquipment),
        (nameof(G_BackendMGR.FLAG_UPDATE_USER_CHAR_PET_DB), UpdateUserCharPet), (nameof(G_BackendMGR.FLAG_UPDATE_USER_GAME_DB), UpdateUserGameStatus),
        (nameof(G_BackendMGR.FLAG_UPDATE_USER_MISSION_DB), c => UpdateUserMission(c)), (nameof(G_BackendMGR.FLAG_UPDATE_USER_SHOP_DB), UpdateUserShop),
        (nameof(G_BackendMGR.FLAG_UPDATE_USER_CHAR_SKILL_DB), UpdateUserCharSkill), (nameof(G_BackendMGR.FLAG_UPDATE_SKILL_INVEN_DB), UpdateUserSkillInven),
        (nameof(G_BackendMGR.FLAG_UPDATE_SKILL_PASSIVE_DB), UpdateUserSkillPassive), (nameof(G_BackendMGR.FLAG_UPDATE_USER_CHAR_ABILITY_DB), UpdateUserCharAbility),
        (nameof(G_BackendMGR.FLAG_UPDATE_USER_INSTANCE_DB), UpdateUserInstance), (nameof(G_BackendMGR.FLAG_UPDATE_USER_DISPLAY_INFO_DB), null!),
        (nameof(G_BackendMGR.FLAG_UPDATE_USER_RELIC_DB), UpdateUserRelic), (nameof(G_BackendMGR.FLAG_UPDATE_USER_BADGE_CUSTOM_DB), UpdateUserBadgeCustom),
    ];

    /// <summary>The save run the facade starts; its end is the facade's save-run state going false.</summary>
    public IEnumerator UpdateAllDataProcess()
    {
        var backend = G_BackendMGR.a_instance;
        // A run replaced while its update was in flight has not seen that update succeed: send it again.
        if (m_strSaveInFlightFlag is { } interrupted)
        {
            backend.SetFlag(interrupted, true);
            m_strSaveInFlightFlag = null;
        }
        // Without a connection, or with nobody signed in (the device-only login), every flag waits for a later run.
        if (!m_bConnectionState || !CheckCommonRequestCondition())
        {
            // Nothing is written: the overlay goes without the saved toast.
            backend.a_bForceSaveEnable = false;
            G_BackendMGR.HideSaveWaiting();
            backend.a_bSaveProtocolState = false;
            yield break;
        }
        if (Clock.UtcNow - m_vLastAllSaveTime < m_vSaveGate && !backend.a_bPassSaveEngraveFlag)
        {
            EditorLog("Save Skiped By Small Interval", 0);
            backend.a_bForceSaveEnable = false;
            G_BackendMGR.HideSaveWaiting();
            backend.a_bSaveProtocolState = false;
            yield break;
        }
        if (backend.a_bPassSaveEngraveFlag)
        {
            backend.a_bPassSaveEngraveFlag = false;
            backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
            backend.FLAG_UPDATE_USER_MISSION_DB = true;
            backend.FLAG_UPDATE_SKILL_INVEN_DB = true;
        }

        bool failed = false;
        foreach (var (flag, update) in SaveOrder())
        {
            if (!backend.GetFlag(flag)) continue;
            backend.SetFlag(flag, false);
            if (update is null)
            {
                // The public profile goes out without waiting; it is rebuilt from the rows on every write.
                UpdateUserDisplayInfo(false, null);
                continue;
            }
            m_strSaveInFlightFlag = flag;
            yield return WaitForRequest(() => update(code => m_eProtocolState = code == Code.Success ? GT_ProtocolState.Success : GT_ProtocolState.Fail));
            m_strSaveInFlightFlag = null;
            if (m_eProtocolState != GT_ProtocolState.Success)
            {
                backend.SetFlag(flag, true);
                failed = true;
            }
            if (flag == nameof(G_BackendMGR.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB)) backend.SendHigherBadgeLog();
        }

        var data = Users;
        data.SaveUserBackendFlagData();
        // A run with a failed row is no save: the mark is cleared before the overlay hides, so no saved toast shows.
        if (failed) backend.a_bForceSaveEnable = false;
        G_BackendMGR.HideSaveWaiting();
        if (!failed)
        {
            backend.InsertLog("LAST AUTO SAVE DATA",
                "USER_INSTANCE [usedRuby Info]", data.a_vUserLocalData.m_iUsedRuby.ToString(CultureInfo.InvariantCulture),
                "USER_CHAR_STAT [stat info]", data.a_vUserCharStatData.GetStatInfoText(),
                "USER_CURRENCY [currency info]", data.a_vUserCurrencyData.GetCurrencyInfo());
            m_vLastAllSaveTime = Clock.UtcNow;
            if (Game.App.G_GameMGR.HasInstance && Game.App.G_GameMGR.a_instance.m_vGameSceneCtrl is { IsDestroyed: false })
            {
                G_BackendMGR.m_vSaveCompleted?.Invoke();
                Game.Social.G_UIOptionPopup.NotifySaveAllFinished();
            }
        }
        backend.a_bSaveProtocolState = false;
    }
}
