namespace Game.Player;

// Wiping the player's data (log-out, withdrawal, a change of account, backend or server) and building the
// starting state of a brand-new player on top of such a wipe.
public sealed partial class G_UserDataMGR
{
    /// <summary>The e-mail text a new player on the own server starts with.</summary>
    private const string m_strNewPlayerEmail = "Google Email";

    /// <summary>
    /// Empties the local store and resets every row in place, so references other parts hold stay valid.
    /// The option row, the invite row, the mail list, the fatal-save flag and the in-memory device
    /// preferences are kept; the option and invite rows are stored again so they survive the wipe.
    /// The copies of unreadable rows (keys ending ".bad", ".bad2", ...) and the damaged mark are kept in the
    /// store as well: they are the only evidence of progress a broken save held, and a wipe must not lose them.
    /// A pending store purchase is kept too, under its owner's key: the store may have taken it, and its owner gets
    /// it at the next sign-in on this device.
    /// </summary>
    public void ClearAllData(bool bForce)
    {
        // The options survive the wipe, also when the rows were never loaded: read them before the store goes.
        m_vUserOptionData ??= LoadUserOptionData();
        KeepPendingPurchaseApart();
        if (bForce) WipeStoreKeepingDamagedRows();

        // A wipe before the first load still has to hand Init and the new-player set-up reset rows.
        var info = m_vUserInfoData ??= new G_UserInfoData();
        info.Clear();
        info.m_strLastVersion = Application.version;

        (m_vUserLocalData ??= new G_UserLocalData()).Claer();
        (m_vUserBackendFlagData ??= new G_UserBackendFlagData()).Claer();
        (m_vUserAccountData ??= new G_UserAccountData()).Clear();
        (m_vUserCharData ??= new G_UserCharData()).Clear();
        (m_vUserCharStatData ??= new G_UserCharStatData()).Clear();
        (m_vUserCharEquipData ??= new G_UserCharEquipData()).Clear();
        (m_vUserCharPetData ??= new G_UserCharPetData()).Clear();
        (m_vUserCharAbilityData ??= new G_UserCharAbilityData()).Clear();
        (m_vUserCharSkillData ??= new G_UserCharSkillData()).Clear();
        (m_vUserSkillInvenData ??= new G_UserSkillInvenData()).Clear();
        (m_vUserSkillPassiveData ??= new G_UserSkillPassiveData()).Clear();
        (m_vUserGameStatusData ??= new G_UserGameStatusData()).Claer();
        (m_vUserRankingData ??= new G_UserRankingData()).Clear();
        (m_vUserCurrencyData ??= new G_UserCurrencyData()).Clear();
        (m_vUserAdData ??= new G_UserADData()).Clear();
        (m_vUserMissionData ??= new G_UserMissionData()).Clear();
        (m_vUserShopData ??= new G_UserShopData()).Clear();
        (m_vUserRelicData ??= new G_UserRelicData()).Clear();
        (m_vUserBadgeCustomData ??= new G_UserBadgeCustomData()).Clear();

        m_vUserAttendanceData.Clear();

        SaveUserOptionData();
        // The invite row outlives a wipe in memory; storing it again keeps a pending referral across a restart too.
        if (m_vUserInviteData is not null) SaveUserInviteData();
    }

    /// <summary>
    /// Deletes every key of the store, device preferences included, except the damaged mark, the kept copies
    /// of unreadable rows and the kept store purchases, and flushes. The deletion and the copies written back land in one flush, so the
    /// store on disk never lacks them.
    /// </summary>
    private static void WipeStoreKeepingDamagedRows()
    {
        var store = Runtime.Current.Prefs;
        var kept = new List<(string Key, string Text)>();
        foreach (string key in store.Keys)
        {
            if (IsDamagedRowKey(key) || IsKeptPurchaseKey(key)) kept.Add((key, store.GetString(key)));
        }
        bool bDamaged = store.HasKey(m_strSAVE_KEY_LocalDataDamaged);
        int iDamaged = store.GetInt(m_strSAVE_KEY_LocalDataDamaged);

        Prefs.DeleteAll();
        foreach (var (key, text) in kept) Prefs.SetString(key, text);
        if (bDamaged) Prefs.SetInt(m_strSAVE_KEY_LocalDataDamaged, iDamaged);
        Prefs.Save();
    }

    /// <summary>A key made by <see cref="KeepDamagedRow"/>: a row key, ".bad", and no or a decimal counter.</summary>
    internal static bool IsDamagedRowKey(string strKey)
    {
        int at = strKey.LastIndexOf(m_strDamagedRowKeySuffix, StringComparison.Ordinal);
        if (at <= 0) return false;
        for (int i = at + m_strDamagedRowKeySuffix.Length; i < strKey.Length; i++)
        {
            if (!char.IsAsciiDigit(strKey[i])) return false;
        }
        return true;
    }

    /// <summary>
    /// The starting state of a brand-new player: a wipe, the mark that the player never entered the game, then
    /// the account texts, the first weapon, shield and costume owned and equipped, growth level 1 on every
    /// equipment type, the first stage, and the initial amounts of the ticket currencies. Each changed row is
    /// stored; the upload is left to the caller.
    /// </summary>
    public void CreateNewUserData(string strNickname, string strPlatform, string strDeviceToken)
    {
        ClearAllData(true);
        // Stored at once: the device-only start reads the rows back from the store right after.
        m_vUserLocalData!.m_bNeverEntered = true;
        SaveUserLocalData();

        var info = m_vUserInfoData!;
        info.m_strNickname = strNickname;
        info.m_strPlatform = strPlatform;
        info.m_strDeviceToken = strDeviceToken;
        if (G_Object.IsGlobalConnection()) info.m_strEmail = m_strNewPlayerEmail;
        SaveUserInfo();

        var equip = m_vUserCharEquipData!;
        equip.UpdateEquipInfo(GT_EquipmentType.Weapon, G_Constant.m_iFirstWeaponID, 1, 0, 0, 0);
        equip.UpdateEquipInfo(GT_EquipmentType.Shield, G_Constant.m_iFirstShieldID, 1, 0, 0, 0);

        var character = m_vUserCharData!;
        character.UpdateCostumeInfo(G_Constant.m_iFirstCostumeID, 1, 0, 0f, 0, 0, 0, 0, 0, 0);

        for (var eType = GT_EquipmentType.Weapon; eType <= GT_EquipmentType.Wing; eType++)
            equip.UpdateEquipLevelInfo(eType, 1, 0, false);

        character.m_iEquippedWeaponID = G_Constant.m_iFirstWeaponID;
        character.m_iEquippedShieldID = G_Constant.m_iFirstShieldID;
        character.m_iEquippedCostumeID = G_Constant.m_iFirstCostumeID;
        if (character.m_iEquippedWeaponSkinID == 0) character.m_iEquippedWeaponSkinID = character.m_iEquippedWeaponID;
        if (character.m_iEquippedShieldSkinID == 0) character.m_iEquippedShieldSkinID = character.m_iEquippedShieldID;

        SaveUserCharEquipData();
        SaveUserCharData();
        SaveUserCharSkillData();
        SaveUserSkillInvenData();

        var status = m_vUserGameStatusData!;
        status.a_iStageContentsID = G_Constant.m_iFieldNormalContentsID;
        status.m_iMineLevel = 0;
        status.m_iTempleLevel = 0;
        status.m_iSlimeLevel = 0;
        status.m_iMinoLevel = 0;
        status.m_iMimicLevel = 0;
        status.m_iSoulLevel = 0;
        SaveUserGameStatusData();

        GiveInitialCurrencies(m_vUserCurrencyData!);
        SaveUserCurrencyData();
    }

    /// <summary>
    /// Sets (not adds) the initial amount of the currency table on the twelve ticket kinds a new player starts
    /// with; rows of any other kind and rows with no initial amount are left alone.
    /// </summary>
    private static void GiveInitialCurrencies(G_UserCurrencyData wallet)
    {
        if (!G_GlobalDataMGR.a_instance.GetTable<G_GlobalDataTable>(GT_DataTable.Currency, out var vRows) || vRows is null)
            return;
        foreach (var vRow in vRows.Values)
        {
            if (vRow is not G_CurrencyDataClass vData || vData.a_iInitAmount == 0) continue;
            int amount = vData.a_iInitAmount;
            switch ((GT_CurrencyType)vData.a_iID)
            {
                case GT_CurrencyType.KeyOfLuck: wallet.m_iKeyOfLuckAmount = amount; break;
                case GT_CurrencyType.ArenaTicket: wallet.m_iArenaTicket = amount; break;
                case GT_CurrencyType.DragonNestTicket: wallet.m_iDragonNestTicket = amount; break;
                case GT_CurrencyType.MineDungeonTicket: wallet.m_iMineDungeonTicket = amount; break;
                case GT_CurrencyType.TempleDungeonTicket: wallet.m_iTempleDungeonTicket = amount; break;
                case GT_CurrencyType.SlimeDungeonTicket: wallet.m_iSlimeDungeonTicket = amount; break;
                case GT_CurrencyType.DemensionTicket: wallet.m_iDemensionTicket = amount; break;
                case GT_CurrencyType.AncientDungeonTicket: wallet.m_iAncientDungeonTicket = amount; break;
                case GT_CurrencyType.MinoTicket: wallet.m_iMinoTicket = amount; break;
                case GT_CurrencyType.SpiritMazeTicket: wallet.m_iSpiritMazeTicket = amount; break;
                case GT_CurrencyType.MimicDungeonTicket: wallet.m_iMimicDungeonTicket = amount; break;
                case GT_CurrencyType.SoulDungeonTicket: wallet.m_iSoulDungeonTicket = amount; break;
            }
        }
    }
}
