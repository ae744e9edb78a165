namespace Game.Net.Service;

// The post-login download: decide whether the local copy belongs to this account, take the service's rows when
// its account is ahead, save everything locally and apply the migrations of older client versions.
public sealed partial class G_BackendMGR
{
    /// <summary>The login-state switch: true starts the download (the state follows its outcome), false logs out locally.</summary>
    public void SetLoginState(bool bState)
    {
        if (!bState)
        {
            m_bLoginState = false;
            return;
        }
        m_vLoginTime = Clock.Now;
        // Until the own-server client registers its download, its sign-in counts as logged in at once.
        if (G_Object.IsGlobalConnection() && G_OwnServerForwarding.m_vLoadUserInfo is null)
        {
            m_bLoginState = true;
            return;
        }
        // A later login replaces a download still under way: the replaced one stops where it is, so neither its
        // rows nor its outcome land on the account that replaced it.
        if (m_vLoginDownload is { IsDone: false }) StopCoroutine(m_vLoginDownload);
        a_bDownloadRunning = false;
        m_vLoginDownload = StartCoroutine(ProcessLoginedLoadUserInfo());
    }

    private Routine? m_vLoginDownload;

    /// <summary>For tests and tools that sign in without the download: marks the player logged in now.</summary>
    internal void SetLoggedInForTests()
    {
        m_vLoginTime = Clock.Now;
        m_bLoginState = true;
    }

    /// <summary>True while a post-login download runs.</summary>
    public bool a_bDownloadRunning { get; private set; }

    public IEnumerator ProcessLoginedLoadUserInfo()
    {
        a_bDownloadRunning = true;
        yield return WaitForEndOfFrame.Instance;
        if (G_Object.IsGlobalConnection())
        {
            var own = Game.Net.OwnServer.G_QorBackendMGR.a_instance;
            int session = own.a_iSignInSession;
            G_OwnServerForwarding.m_vLoadUserInfo?.Invoke();
            // The game server's download stops without an end when another sign-in replaces its own.
            while (!own.m_bFirstUserDataLoadState && own.IsCurrentSignIn(session)) yield return null;
            if (own.IsCurrentSignIn(session)) m_bLoginState = true;
        }
        else
        {
            yield return LoadUserInfo(bSuccess => m_bLoginState = bSuccess);
        }
        a_bDownloadRunning = false;
    }

    /// <summary>The download routine; the callback hears whether it succeeded (not called when the client is too old).</summary>
    public IEnumerator LoadUserInfo(Action<bool>? vResult)
    {
        m_iLoadInfoProgress = 0;
        m_iLoginLoadStep = 0;
        bool resetOffline = false, resetBadgeHidden = false, resetTreeCost = false, reloadAttendance = false;
        var data = G_UserDataMGR.a_instance;

        var read = m_vClient?.GetMyRows(G_Constant.m_strBTable_UserInfo);
        if (read is null || !read.IsSuccess || read.Rows is not { Count: > 0 } rows || rows[0] is not JsonObject infoRow)
        {
            if (read is { IsSuccess: false }) CheckErrorStatus(read);
            FailDownload(vResult);
            yield break;
        }
        if (!G_ServerColumns.TryReadText(infoRow, G_Constant.m_strBColumn_Nickname, out var nickname)
            || !G_ServerColumns.TryReadText(infoRow, G_Constant.m_strBColumn_DeviceToken, out var deviceToken)
            || !G_ServerColumns.TryReadText(infoRow, G_Constant.m_strBColumn_Platform, out var platform)
            || !G_ServerColumns.TryReadText(infoRow, G_Constant.m_strBColumn_LastVersion, out var lastVersion)
            || !G_ServerColumns.TryReadKey(infoRow, GT_BackendConnection.Service, out var infoKey))
        {
            FailDownload(vResult);
            yield break;
        }

        bool forceClear = false;
        if (G_ServiceVersion.IsVersion(lastVersion))
        {
            // Versions compare part by part; the migration thresholds are versions too.
            if (G_ServiceVersion.Compare(Application.version, lastVersion) < 0)
            {
                ShowQuitBox("text_key_notice", "text_key_last_version_bigger_than_client_version");
                yield break;
            }
            if (G_ServiceVersion.Compare(lastVersion, "2.0.31") <= 0) resetOffline = true;
            if (G_ServiceVersion.Compare(lastVersion, "2.0.32") <= 0)
            {
                resetBadgeHidden = true;
                forceClear = true;
            }
            if (G_ServiceVersion.Compare(lastVersion, "3.0.0") <= 0) resetTreeCost = reloadAttendance = true;
            if (G_ServiceVersion.Compare(lastVersion, "3.0.1") >= 0 && G_ServiceVersion.Compare(lastVersion, "3.0.3") <= 0) reloadAttendance = true;
        }

        bool success = true;
        if (deviceToken is not null)
        {
            m_bWaitUserInfo = true;
            var local = data.a_vUserLocalData;
            var info = data.a_vUserInfoData;
            if (local.m_bFirstStart || info.m_strDeviceToken != deviceToken || info.m_strNickname != (nickname ?? "") || forceClear)
            {
                WipeKeepingUnsentRows(data);
                data.a_vUserLocalData.m_bFirstStart = false;
                data.SaveUserLocalData();
            }
            yield return null;

            info = data.a_vUserInfoData;
            if (nickname is not null) info.m_strNickname = nickname;
            if (infoKey is not null) info.m_strInDate = infoKey;
            if (platform is not null) info.m_strPlatform = platform;
            data.SaveUserInfo();
            var userInfo = m_vClient!.GetUserInfo();
            if (userInfo.IsSuccess) UpdateUserAccountInfo(userInfo);
            else success = false;
            yield return null;

            if (success)
            {
                var account = data.a_vUserAccountData;
                int localLevel = account.m_iAccountLevel;
                BigInteger localExp = account.GetExp();
                // A profile whose store was found damaged takes everything the service has.
                bool damaged = Prefs.HasKey(G_UserDataMGR.m_strSAVE_KEY_LocalDataDamaged);
                if (LoadUserAccountInfo(false))
                {
                    bool ahead = damaged || account.m_iAccountLevel > localLevel || (account.m_iAccountLevel == localLevel && account.GetExp() > localExp);
                    if (ahead)
                    {
                        success = LoadUserAccountInfo(false);
                        if (success) m_iLoadInfoProgress++;
                        foreach (var load in m_vDownloadOrder)
                        {
                            if (!success) break;
                            yield return null;
                            success = load(this);
                            if (success) m_iLoadInfoProgress++;
                        }
                    }
                }
            }
        }

        if (success && deviceToken is not null)
        {
            yield return data.ISaveLoadedDataFromDB();
            m_iLoadInfoProgress = 0;
            m_iLoginLoadStep = 1;
        }
        if (!success)
        {
            FailDownload(vResult);
            yield break;
        }

        data.a_vUserInfoData.m_strLastVersion = Application.version;
        UpdateUserInfo();
        if (resetOffline) ResetOfflineFields(data, bUpload: true);
        GetRankArenaMyData(GT_RankingType.ArenaAllTime);
        m_iLoadInfoProgress++;
        yield return null;
        GetRankStageMyData(false);
        m_iLoadInfoProgress++;
        yield return null;
        m_bWaitUserInfo = false;

        data.Init();
        if (resetOffline) ResetOfflineFields(data, bUpload: false);
        if (resetBadgeHidden)
        {
            data.a_vUserCharEquipData.ResetBadgeHidden();
            UpdateUserCharEquipmentInfo();
            data.SaveUserCharEquipData();
        }
        if (resetTreeCost) data.a_vUserSkillInvenData.RecoveryWorldTreeCost();
        if (reloadAttendance) LoadUserAttendanceInfo(0, true);
        if (deviceToken is not null) Prefs.DeleteKey(G_UserDataMGR.m_strSAVE_KEY_LocalDataDamaged);
        FlushPendingLogs();
        vResult?.Invoke(true);
    }

    // The tables after the account, in the download's order.
    private static readonly Func<G_BackendMGR, bool>[] m_vDownloadOrder =
    [
        b => b.LoadRow(G_ServiceTable.UserCurrency, false), b => b.LoadRow(G_ServiceTable.UserChar, false),
        b => b.LoadRow(G_ServiceTable.UserCharStat, false), b => b.LoadRow(G_ServiceTable.UserCharEquipment, false),
        b => b.LoadRow(G_ServiceTable.UserCharPet, false), b => b.LoadRow(G_ServiceTable.UserCharAbility, false),
        b => b.LoadRow(G_ServiceTable.UserGame, false), b => b.LoadUserAttendanceInfo(0, false),
        b => b.LoadRow(G_ServiceTable.UserInstance, false), b => b.LoadRow(G_ServiceTable.UserAd, false),
        b => b.LoadRow(G_ServiceTable.UserCharSkill, false), b => b.LoadRow(G_ServiceTable.UserSkillInven, false),
        b => b.LoadRow(G_ServiceTable.UserSkillPassive, false), b => b.LoadMyDisplayInfoStep(), b => b.LoadRow(G_ServiceTable.UserRelic, false),
        b => b.LoadRow(G_ServiceTable.UserBadgeCustom, false), b => b.LoadUserInviteInfo(false), b => b.LoadRow(G_ServiceTable.UserMission, false),
        b => b.LoadRow(G_ServiceTable.UserShop, false),
    ];

    // The public profile step cannot fail the download.
    private bool LoadMyDisplayInfoStep()
    {
        LoadMyDisplayInfo();
        return true;
    }

    /// <summary>Suffix of the store keys under which a login's wipe keeps rows whose changes were never uploaded.</summary>
    public const string m_strUnsentRowKeySuffix = ".unsent";

    private static readonly (string strFlag, string strSaveKey)[] m_arraySaveKeys =
    [
        (nameof(FLAG_UPDATE_USER_INFO_DB), G_Constant.m_strSAVE_KEY_UserInfoData), (nameof(FLAG_UPDATE_ACCOUNT_DB), G_Constant.m_strSAVE_KEY_UserAccountData),
        (nameof(FLAG_UPDATE_USER_CURRENCY_DB), G_Constant.m_strSAVE_KEY_UserCurrencyData), (nameof(FLAG_UPDATE_USER_CHAR_DB), G_Constant.m_strSAVE_KEY_UserCharData),
        (nameof(FLAG_UPDATE_USER_CHAR_STAT_DB), G_Constant.m_strSAVE_KEY_UserCharStatData), (nameof(FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB), G_Constant.m_strSAVE_KEY_UserCharEquipData),
        (nameof(FLAG_UPDATE_USER_GAME_DB), G_Constant.m_strSAVE_KEY_UserGameStatus), (nameof(FLAG_UPDATE_USER_CHAR_PET_DB), G_Constant.m_strSAVE_KEY_UserCharPetData),
        (nameof(FLAG_UPDATE_USER_CHAR_ABILITY_DB), G_Constant.m_strSAVE_KEY_UserCharAbilityData), (nameof(FLAG_UPDATE_USER_CHAR_SKILL_DB), G_Constant.m_strSAVE_KEY_UserCharSkillData),
        (nameof(FLAG_UPDATE_SKILL_INVEN_DB), G_Constant.m_strSAVE_KEY_UserSkillInvenData), (nameof(FLAG_UPDATE_SKILL_PASSIVE_DB), G_Constant.m_strSAVE_KEY_UserSkillPassiveData),
        (nameof(FLAG_UPDATE_USER_MISSION_DB), G_Constant.m_strSAVE_KEY_UserMission), (nameof(FLAG_UPDATE_USER_SHOP_DB), G_Constant.m_strSAVE_KEY_UserShop),
        (nameof(FLAG_UPDATE_USER_INSTANCE_DB), G_Constant.m_strSAVE_KEY_UserLocalData), (nameof(FLAG_UPDATE_USER_RELIC_DB), G_Constant.m_strSAVE_KEY_UserRelic),
        (nameof(FLAG_UPDATE_USER_BADGE_CUSTOM_DB), G_Constant.m_strSAVE_KEY_UserBadgeCustom),
    ];

    // The login's wipe of the local copy keeps what it would lose for good: stored rows whose upload flag is
    // still raised (under their key with ".unsent") and the stored language.
    internal void WipeKeepingUnsentRows(G_UserDataMGR data)
    {
        var kept = new List<(string strKey, string strText)>();
        foreach (var (flag, saveKey) in m_arraySaveKeys)
            if (GetFlag(flag) && Prefs.HasKey(saveKey)) kept.Add((saveKey + m_strUnsentRowKeySuffix, Prefs.GetString(saveKey)));
        if (Prefs.HasKey(G_Constant.m_StrSAVE_KEY_Language)) kept.Add((G_Constant.m_StrSAVE_KEY_Language, Prefs.GetString(G_Constant.m_StrSAVE_KEY_Language)));
        data.ClearAllData(true);
        foreach (var (key, text) in kept) Prefs.SetString(key, text);
        if (kept.Count > 0) Log.Warning($"The login replaced this device's data; {kept.Count} stored values with unsent changes or settings were kept");
    }

    /// <summary>Clears the game row's fixed offline-reward snapshot (a repair of rows written by old versions).</summary>
    internal static void ClearOfflineSnapshot(G_UserGameStatusData game)
    {
        game.m_iOfflineFixedStageID = 0;
        game.m_iOfflineFixedKillPerMin = 0;
        game.m_iOfflineFixedGainExp = 0;
        game.m_iOfflineFixedGainGold = 0;
        game.m_iOfflineFixedGainItem = 0;
        game.m_iOfflineFixedGainWog = 0;
    }

    private void ResetOfflineFields(G_UserDataMGR data, bool bUpload)
    {
        ClearOfflineSnapshot(data.a_vUserGameStatusData);
        if (bUpload) UpdateUserGameInfo();
        else data.SaveUserGameStatusData();
    }

    private void FailDownload(Action<bool>? vResult)
    {
        m_vClient?.Logout();
        m_bLoginState = false;
        m_bSyncEnable = false;
        m_bWaitUserInfo = false;
        ShowQuitBox("text_key_server_error_title", "text_key_server_error_data_load_fail");
        vResult?.Invoke(false);
    }
}
