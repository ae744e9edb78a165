namespace Game.Net.OwnServer;

/// <summary>
/// The new player's first rows and the check-and-load after a sign-in: every row is downloaded only when
/// the server's account is strictly ahead of this device's.
/// </summary>
public sealed partial class G_QorBackendMGR
{
    private static readonly GT_RankingType[] m_arrayNewPlayerRankings =
    [
        GT_RankingType.ArenaAllTime, GT_RankingType.ArenaWeekly, GT_RankingType.DragonNestWeekly, GT_RankingType.DragonNestAllTime,
        GT_RankingType.GoldDungeonWeekly, GT_RankingType.GoldDungeonAllTime, GT_RankingType.StageAllTime,
    ];

    private Action<Action<Code>>[] NewPlayerInserts() =>
    [
        InsertUserInfo, InsertUserAccount, InsertUserCurrency, InsertUserCharInfo, InsertUserCharStat, InsertUserCharEquipment,
        InsertUserCharPet, InsertUserGameStatus, InsertUserMission, InsertUserShop, InsertUserCharSkill, InsertUserSkillInven,
        InsertUserSkillPassive, InsertUserCharAbility, InsertUserInstance, InsertUserAdInfo, InsertUserRelic, InsertUserBadgeCustom,
        InsertUserInvite,
    ];

    // The download after the account row; the public profile may not exist yet (404 counts as loaded).
    private (Action<Action<Code>> vLoad, bool bMissingIsFine)[] DownloadLoads() =>
    [
        (LoadUserCurrency, false), (LoadUserCharInfo, false), (LoadUserCharStat, false), (LoadUserCharEquipment, false),
        (LoadUserCharPet, false), (LoadUserGameStatus, false), (LoadUserCharSkill, false), (LoadUserSkillInven, false),
        (LoadUserSkillPassive, false), (LoadUserCharAbility, false), (LoadUserInstance, false), (LoadUserAdInfo, false),
        (LoadUserAttendance, false), (c => LoadMyDisplayInfo(c), true), (LoadUserRelic, false), (LoadUserBadgeCustom, false),
        (LoadUserInvite, false), (LoadUserShop, false), (LoadUserMission, false),
    ];

    /// <summary>A new account: fresh rows, inserted one after another, then its ranking rows; a failed insert does not stop it.</summary>
    public IEnumerator CreateNewUserDB(string strNickname, string strPlatform, string strDeviceToken, Action? vFinish)
    {
        Users.CreateNewUserData(strNickname, strPlatform, strDeviceToken);
        foreach (var insert in NewPlayerInserts())
        {
            bool answered = false;
            insert(_ => answered = true);
            // Looked at when the frame ends: an answer the frame's update read starts the next insert in the
            // same frame, so a new player's rows cost a frame each instead of two.
            while (!answered) yield return WaitForEndOfFrame.Instance;
        }
        foreach (var type in m_arrayNewPlayerRankings) InsertUserRanking(type, null);
        vFinish?.Invoke();
    }

    // One load as a retried step; a missing row (404) counts as loaded where the row may not exist yet.
    private IEnumerator LoadStep(Action<Action<Code>> vLoad, bool bMissingIsFine) =>
        WaitForRequest(() => vLoad(code => m_eProtocolState =
            code == Code.Success || (bMissingIsFine && code == Code.Error404) ? GT_ProtocolState.Success : GT_ProtocolState.Fail));

    /// <summary>
    /// After sign-in: the user record, the account row, then every other row only when the server is ahead,
    /// the ranking rows and the repairs. Its end is <see cref="a_bFirstUserDataLoadState"/> or the kick-out popup;
    /// when another sign-in replaces this one meanwhile it stops after the request under way, with neither.
    /// </summary>
    public IEnumerator CheckAndLoadData(bool bResetData, bool bResetBadgeInfo, bool bResetTreeCost) =>
        CheckAndLoad(m_iSignInSession, bResetData, bResetBadgeInfo, bResetTreeCost);

    private IEnumerator CheckAndLoad(int iSession, bool bResetData, bool bResetBadgeInfo, bool bResetTreeCost)
    {
        var backend = G_BackendMGR.a_instance;
        var data = Users;
        Code? fetched = null;
        yield return FetchUser(iSession, code => fetched = code);
        if (fetched is null) yield return null;
        if (Replaced(iSession, "download")) yield break;
        bool success = fetched == Code.Success;

        bool serverNewer = false;
        if (success)
        {
            var account = data.a_vUserAccountData;
            int localLevel = account.m_iAccountLevel;
            BigInteger localExp = account.GetExp();
            // The step counts by its last attempt: a failure then a success is a success with that attempt's values.
            yield return WaitForRequest(() => LoadUserAccount(code =>
            {
                if (code != Code.Success)
                {
                    m_eProtocolState = GT_ProtocolState.Fail;
                    return;
                }
                m_eProtocolState = GT_ProtocolState.Success;
                int serverLevel = account.m_iAccountLevel;
                BigInteger serverExp = account.GetExp();
                serverNewer = serverLevel > localLevel || (serverLevel == localLevel && serverExp > localExp);
            }));
            if (Replaced(iSession, "download")) yield break;
            success = m_eProtocolState == GT_ProtocolState.Success;
        }

        // A profile whose store was found damaged takes the server copy of every row.
        bool damaged = Prefs.HasKey(G_UserDataMGR.m_strSAVE_KEY_LocalDataDamaged);
        if (success && (serverNewer || damaged))
        {
            foreach (var (load, missingIsFine) in DownloadLoads())
            {
                yield return LoadStep(load, missingIsFine);
                if (Replaced(iSession, "download")) yield break;
                if (m_eProtocolState == GT_ProtocolState.Fail) success = false;
                else backend.a_iLoadInfoProgress++;
            }
            if (success)
            {
                if (damaged) Prefs.DeleteKey(G_UserDataMGR.m_strSAVE_KEY_LocalDataDamaged);
                yield return data.ISaveLoadedDataFromDB();
                if (Replaced(iSession, "download")) yield break;
            }
        }

        backend.a_iLoginLoadStep = 1;
        backend.a_iLoadInfoProgress = 0;
        if (success)
        {
            foreach (var type in new[] { GT_RankingType.ArenaAllTime, GT_RankingType.StageAllTime })
            {
                yield return LoadStep(c => LoadUserRanking(type, c), bMissingIsFine: true);
                if (Replaced(iSession, "download")) yield break;
                if (m_eProtocolState == GT_ProtocolState.Fail) success = false;
                else backend.a_iLoadInfoProgress++;
            }
        }

        if (!success)
        {
            FailDataLoad();
            yield break;
        }
        data.Init();
        if (bResetData)
        {
            ResetOfflineReward(data);
            backend.FLAG_UPDATE_USER_GAME_DB = true;
            data.SaveUserGameStatusData();
        }
        if (bResetBadgeInfo)
        {
            data.a_vUserCharEquipData.ResetBadgeHidden();
            UpdateUserCharEquipment(null);
            data.SaveUserCharEquipData();
        }
        if (bResetTreeCost) data.a_vUserSkillInvenData.RecoveryWorldTreeCost();
        backend.a_iLoginLoadStep = 1;
        backend.a_iLoadInfoProgress = 0;
        backend.a_bWaitUserInfo = false;
        m_bFirstUserDataLoadState = true;
    }
}
