namespace Game.Player;

// Storing the rows a sign-in has just downloaded into the slots, spread over frames so the download does not
// stall one frame; the caller then runs Init, which reads them back with the load repairs.
public sealed partial class G_UserDataMGR
{
    /// <summary>
    /// Stores the downloaded rows one per frame (19 frames, 18 yields). The downloaded info row (nickname,
    /// platform) goes with the account row in the last frame, so the Init that follows reads it and not the
    /// stale local one. The option, upload-flag and ranking rows are not stored here. Once every row is stored a
    /// damaged profile is whole again and its uploads may go. With the fatal-save flag set the row savers store nothing and the
    /// routine still runs to its end; an error of the attendance saver ends it.
    /// </summary>
    public IEnumerator ISaveLoadedDataFromDB()
    {
        SaveUserCurrencyData();
        yield return null;
        SaveUserCharData();
        yield return null;
        SaveUserCharStatData();
        yield return null;
        SaveUserCharEquipData();
        yield return null;
        SaveUserCharPetData();
        yield return null;
        SaveUserCharAbilityData();
        yield return null;
        SaveUserGameStatusData();
        yield return null;
        foreach (int iType in m_vUserAttendanceData.Keys)
            SaveUserAttendanceData(iType);
        yield return null;
        SaveUserLocalData();
        yield return null;
        SaveUserAdData();
        yield return null;
        SaveUserCharSkillData();
        yield return null;
        SaveUserSkillInvenData();
        yield return null;
        SaveUserSkillPassiveData();
        yield return null;
        SaveUserRelicData();
        yield return null;
        SaveUserBadgeCustomData();
        yield return null;
        SaveUserInviteData();
        yield return null;
        SaveUserMissionData();
        yield return null;
        SaveUserShopData();
        yield return null;
        SaveUserInfo();
        SaveUserAccountData();
        OnDownloadStored();
    }
}
