namespace Game.Net.Service;

// The common rules of the player tables: the existence check and the insert, load and update patterns.
public sealed partial class G_BackendMGR
{
    /// <summary>Whether the signed-in player has a row in the table; any failure but "404" counts as a row, so none is inserted twice.</summary>
    public bool CheckExistRow(string strBTableName)
    {
        if (m_vClient is null) return true;
        var result = m_vClient.GetMyRows(strBTableName);
        if (!result.IsSuccess) return result.StatusCode != "404";
        return result.Rows is not { } rows || rows.Count > 0;
    }

    /// <summary>Creates the player's row from the local row; true when the row has its key afterwards.</summary>
    internal bool InsertRow(G_ServiceTable vTable)
    {
        if (!m_bSyncEnable || m_vClient is null) return false;
        if (!string.IsNullOrEmpty(vTable.m_vGetKey())) return true;
        var result = m_vClient.Insert(vTable.m_strTableName, vTable.m_vColumns());
        if (result.IsSuccess && !string.IsNullOrEmpty(result.InDate))
        {
            vTable.m_vSetKey(result.InDate);
            vTable.m_vSaveLocal();
            return true;
        }
        // The info row alone reports nothing on failure.
        if (vTable != G_ServiceTable.UserInfo) CheckErrorStatus(result.IsSuccess ? null : result);
        return false;
    }

    /// <summary>Copies the player's server row into the local row; true when the caller may go on.</summary>
    internal bool LoadRow(G_ServiceTable vTable, bool bSaveLocalData)
    {
        if (m_vClient is null) return false;
        var result = m_vClient.GetMyRows(vTable.m_strTableName);
        if (!result.IsSuccess)
        {
            if (result.StatusCode == "404") return true;
            CheckErrorStatus(result);
            return false;
        }
        if (result.Rows is not { } rows) return false;
        if (rows.Count == 0)
        {
            return vTable.m_eEmptyRows switch
            {
                GT_EmptyRowsRule.SucceedUnchanged => true,
                GT_EmptyRowsRule.SucceedWhenStillMissing => !CheckExistRow(vTable.m_strTableName),
                _ => false,
            };
        }
        var row = rows[0];
        // A row the reader refuses fails the load and leaves the local row as it was.
        if (row is null || !vTable.m_vRead(row)) return false;
        if (!G_ServerColumns.TryReadKey(row, GT_BackendConnection.Service, out var key)) return false;
        if (key is not null) vTable.m_vSetKey(key);
        if (bSaveLocalData) vTable.m_vSaveLocal();
        return true;
    }

    /// <summary>
    /// Loads now every player row that the service has but whose key this device does not hold yet (the rows of a
    /// device that signed in to an account and has not saved them since), as each row's first update would: the
    /// server's values replace the local ones. A change that must survive that update (a paid grant) is made after
    /// this. False when such a row could not be loaded; nothing to do off the service or while uploads are off.
    /// </summary>
    internal bool LoadRowsNotKeyedYet()
    {
        if (G_Object.IsGlobalConnection() || !m_bSyncEnable || m_vClient is null) return true;
        foreach (var table in G_ServiceTable.a_vUploadOrder)
        {
            // The info row's first update has rules of its own, and the profile row is rebuilt from the rows on each write.
            if (table == G_ServiceTable.UserInfo || table == G_ServiceTable.UserDisplayInfo) continue;
            if (!string.IsNullOrEmpty(table.m_vGetKey()) || !CheckExistRow(table.m_strTableName)) continue;
            if (!LoadRow(table, true) || string.IsNullOrEmpty(table.m_vGetKey())) return false;
        }
        return true;
    }

    /// <summary>Writes the local row to the server; the completion reports into the save run's result map.</summary>
    internal void UpdateRow(G_ServiceTable vTable)
    {
        if (!m_bSyncEnable || m_vClient is null) return;
        // A damaged profile sends nothing over the server copy: the write counts as failed, so its flag stays raised
        // for the run after the download.
        if (!G_UserDataMGR.a_instance.TryBeginUpload(vTable.m_strTableName))
        {
            Complete(vTable, 2);
            return;
        }
        try
        {
            if (string.IsNullOrEmpty(vTable.m_vGetKey()))
            {
                bool exists = CheckExistRow(vTable.m_strTableName);
                if (vTable == G_ServiceTable.UserInfo && exists)
                {
                    ShowQuitBox("text_key_server_error_title", "text_key_server_error_data_load_fail");
                    return;
                }
                if (!exists)
                {
                    // A failed insert leaves the key empty and is reported as a failed write, so the run sends it again.
                    bool inserted = InsertRow(vTable);
                    if (inserted && vTable == G_ServiceTable.UserInstance) SendUpdate(vTable);
                    else Complete(vTable, inserted ? 1 : 2);
                    return;
                }
                LoadRow(vTable, true);
                if (string.IsNullOrEmpty(vTable.m_vGetKey()))
                {
                    Complete(vTable, 2);
                    return;
                }
            }
            SendUpdate(vTable);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error((vTable == G_ServiceTable.UserMission ? "Update Mission Exception : " : "Update " + vTable.m_strTableName + " Exception : ") + e.Message);
            Complete(vTable, 2);
        }
    }

    private void SendUpdate(G_ServiceTable vTable)
    {
        string owner = m_vClient!.OwnerInDate ?? "";
        int run = m_iRunId;
        m_vClient.UpdateAsync(vTable.m_strTableName, vTable.m_vGetKey(), owner, vTable.m_vColumns(), result =>
        {
            if (result.IsSuccess)
            {
                if (vTable == G_ServiceTable.UserInfo) G_UserDataMGR.a_instance.SaveUserInfo();
                Complete(vTable, 1, run);
                return;
            }
            Complete(vTable, 2, run);
            // A row key the service does not know (a row made on another device, a reset service) is forgotten, so
            // the retry finds the row again through the existence check instead of failing the same way.
            if (result.StatusCode == "404")
            {
                vTable.m_vSetKey("");
                return;
            }
            CheckErrorStatus(result);
        });
    }

    // Writes only a key the running save put there, and only for the run that sent the write: a completion of a
    // replaced run changes nothing, even when the new run waits on the same table.
    private void Complete(G_ServiceTable vTable, int iState, int iRun = -1)
    {
        if (iRun >= 0 && iRun != m_iRunId) return;
        if (vTable.m_strFlagKey is { } key && m_vProtocolState.ContainsKey(key)) m_vProtocolState[key] = iState;
    }

    /// <summary>Creates a new player locally and inserts the first rows in their fixed order.</summary>
    public void CreateNewUserDB(string strNickname, string strPlatform, string strDeviceToken)
    {
        G_UserDataMGR.a_instance.CreateNewUserData(strNickname, strPlatform, strDeviceToken);
        G_ServiceTable[] order =
        [
            G_ServiceTable.UserInfo, G_ServiceTable.UserAccount, G_ServiceTable.UserCurrency, G_ServiceTable.UserChar,
            G_ServiceTable.UserCharStat, G_ServiceTable.UserCharEquipment, G_ServiceTable.UserCharPet, G_ServiceTable.UserGame,
            G_ServiceTable.UserInstance, G_ServiceTable.UserAd, G_ServiceTable.UserCharAbility, G_ServiceTable.UserCharSkill,
            G_ServiceTable.UserSkillInven, G_ServiceTable.UserSkillPassive, G_ServiceTable.UserMission,
        ];
        foreach (var table in order)
        {
            bool inserted = InsertRow(table);
            if (inserted && table == G_ServiceTable.UserInstance) UpdateRow(table);
        }
        InsertUserInviteInfo();
        // The stage ranking starts at stage 0, so the new player is ranked from the first day.
        InitRankStage();
        UpdateRankStageScore(0);
        // The fresh rows belong to this account: the login download that follows must not wipe them as a
        // first start on this device.
        var local = G_UserDataMGR.a_instance.a_vUserLocalData;
        local.m_bFirstStart = false;
        G_UserDataMGR.a_instance.SaveUserLocalData();
    }

    public void InsertUserInfo() => InsertRow(G_ServiceTable.UserInfo);
    public void UpdateUserInfo() => UpdateRow(G_ServiceTable.UserInfo);

    public void InsertUserAccountInfo() => InsertRow(G_ServiceTable.UserAccount);
    public bool LoadUserAccountInfo(bool bSaveLocalData) => LoadRow(G_ServiceTable.UserAccount, bSaveLocalData);
    public void UpdateUserAccountInfo() => UpdateRow(G_ServiceTable.UserAccount);

    public void InsertUserCurrency() => InsertRow(G_ServiceTable.UserCurrency);
    public bool LoadUserCurrency(bool bSaveLocalData) => LoadRow(G_ServiceTable.UserCurrency, bSaveLocalData);
    public void UpdateUserCurrencyInfo() => UpdateRow(G_ServiceTable.UserCurrency);

    public void InsertUserInstanceInfo()
    {
        if (InsertRow(G_ServiceTable.UserInstance)) UpdateRow(G_ServiceTable.UserInstance);
    }
    public bool LoadUserInstanceInfo(bool bSaveLocalData) => LoadRow(G_ServiceTable.UserInstance, bSaveLocalData);
    public void UpdateUserInstanceInfo() => UpdateRow(G_ServiceTable.UserInstance);

    public void InsertUserCharInfo() => InsertRow(G_ServiceTable.UserChar);
    public bool LoadUserCharInfo(bool bSaveLocalData) => LoadRow(G_ServiceTable.UserChar, bSaveLocalData);
    public void UpdateUserCharInfo() => UpdateRow(G_ServiceTable.UserChar);

    public void InsertUserCharStatInfo() => InsertRow(G_ServiceTable.UserCharStat);
    public bool LoadUserCharStatInfo(bool bSaveLocalData) => LoadRow(G_ServiceTable.UserCharStat, bSaveLocalData);
    public void UpdateUserCharStatInfo() => UpdateRow(G_ServiceTable.UserCharStat);

    public void InsertUserCharEquipmentInfo() => InsertRow(G_ServiceTable.UserCharEquipment);
    public bool LoadUserCharEquipmentInfo(bool bSaveLocalData) => LoadRow(G_ServiceTable.UserCharEquipment, bSaveLocalData);
    public void UpdateUserCharEquipmentInfo() => UpdateRow(G_ServiceTable.UserCharEquipment);

    public void InsertUserCharPetInfo() => InsertRow(G_ServiceTable.UserCharPet);
    public bool LoadUserCharPetInfo(bool bSaveLocalData) => LoadRow(G_ServiceTable.UserCharPet, bSaveLocalData);
    public void UpdateUserCharPetInfo() => UpdateRow(G_ServiceTable.UserCharPet);

    public void InsertUserGameInfo() => InsertRow(G_ServiceTable.UserGame);
    public bool LoadUserGameInfo(bool bSaveLocalData) => LoadRow(G_ServiceTable.UserGame, bSaveLocalData);
    public void UpdateUserGameInfo() => UpdateRow(G_ServiceTable.UserGame);

    public void InsertUserAdInfo() => InsertRow(G_ServiceTable.UserAd);
    public bool LoadUserAdInfo(bool bSaveLocalData) => LoadRow(G_ServiceTable.UserAd, bSaveLocalData);
    public void UpdateUserAdInfo()
    {
        // The ad row has no completion key; without a row it is only inserted.
        if (m_bSyncEnable && string.IsNullOrEmpty(G_ServiceTable.UserAd.m_vGetKey()) && !CheckExistRow(G_ServiceTable.UserAd.m_strTableName))
        {
            InsertRow(G_ServiceTable.UserAd);
            return;
        }
        UpdateRow(G_ServiceTable.UserAd);
    }

    public void InsertUserCharAbilityInfo() => InsertRow(G_ServiceTable.UserCharAbility);
    public bool LoadUserCharAbilityInfo(bool bSaveLocalData) => LoadRow(G_ServiceTable.UserCharAbility, bSaveLocalData);
    public void UpdateUserCharAbilityInfo() => UpdateRow(G_ServiceTable.UserCharAbility);

    public void InsertUserCharSkillInfo() => InsertRow(G_ServiceTable.UserCharSkill);
    public bool LoadUserCharSkillInfo(bool bSaveLocalData) => LoadRow(G_ServiceTable.UserCharSkill, bSaveLocalData);
    public void UpdateUserCharSkillInfo() => UpdateRow(G_ServiceTable.UserCharSkill);

    public void InsertUserSkillInvenInfo() => InsertRow(G_ServiceTable.UserSkillInven);
    public bool LoadUserSkillInvenInfo(bool bSaveLocalData) => LoadRow(G_ServiceTable.UserSkillInven, bSaveLocalData);
    public void UpdateUserSkillInvenInfo() => UpdateRow(G_ServiceTable.UserSkillInven);

    public void InsertUserSkillPassiveInfo() => InsertRow(G_ServiceTable.UserSkillPassive);
    public bool LoadUserSkillPassiveInfo(bool bSaveLocalData) => LoadRow(G_ServiceTable.UserSkillPassive, bSaveLocalData);
    public void UpdateUserSkillPassiveInfo() => UpdateRow(G_ServiceTable.UserSkillPassive);

    public void InsertUserMissionInfo() => InsertRow(G_ServiceTable.UserMission);
    public bool LoadUserMissionInfo(bool bSaveLocalData) => LoadRow(G_ServiceTable.UserMission, bSaveLocalData);

    public void InsertUserShopInfo() => InsertRow(G_ServiceTable.UserShop);
    public bool LoadUserShopInfo(bool bSaveLocalData) => LoadRow(G_ServiceTable.UserShop, bSaveLocalData);

    public void InsertUserRelicInfo() => InsertRow(G_ServiceTable.UserRelic);
    public bool LoadUserRelicInfo(bool bSaveLocalData) => LoadRow(G_ServiceTable.UserRelic, bSaveLocalData);
    public void UpdateUserRelicInfo() => UpdateRow(G_ServiceTable.UserRelic);

    public void InsertUserBadgeCustomInfo() => InsertRow(G_ServiceTable.UserBadgeCustom);
    public bool LoadUserBadgeCustomInfo(bool bSaveLocalData) => LoadRow(G_ServiceTable.UserBadgeCustom, bSaveLocalData);
    public void UpdateUserBadgeCustomInfo() => UpdateRow(G_ServiceTable.UserBadgeCustom);
}
