namespace Game.Net.Service;

// Attendance: one reward per server day and type, the advert bonus once a day, repeating types start over after
// their last day and the others end there.
public sealed partial class G_BackendMGR
{
    // Types whose advert claim waits for the advert's outcome; a claim of the same type in the gap is refused.
    private readonly HashSet<int> m_vAttendanceAdPending = new();

    /// <summary>Whether an advert claim of the type waits for its outcome.</summary>
    public bool IsAttendanceAdPending(int iType) => m_vAttendanceAdPending.Contains(iType);

    private static G_AttendanceTypeDataClass? AttendanceTypeRow(int iType) =>
        G_GlobalDataMGR.a_instance.GetData<G_AttendanceTypeDataClass>(GT_DataTable.AttendanceType, iType);

    /// <summary>
    /// True when the type needs no claim today: it is finished (or has no type row), or it was claimed today. A last
    /// claim dated after today counts as today's: the game clock can run ahead of the server and be pulled back, and
    /// such a claim must not open the day again.
    /// </summary>
    public bool IsAttendance(int iType)
    {
        FetchServerTime();
        var record = G_UserDataMGR.a_instance.GetAttendanceData(iType, false);
        if (record is null) return false;
        if (G_AttendanceTypeDataClass.IsMaxProgress(iType, record.m_iProgress)) return true;
        return record.m_vLastAccessTime.Date >= a_vServerTime.Date;
    }

    /// <summary>
    /// Brings the type's record into the new day: the advert bonus opens again, a repeating type at its last day
    /// starts over, and a finished type gets its advert flag set so no advert claim is offered. Saves nothing,
    /// except when a last claim dated past tomorrow is brought back to now.
    /// </summary>
    public void CheckRefreshAttendance(int iType)
    {
        var record = G_UserDataMGR.a_instance.GetAttendanceData(iType, false);
        if (record is null) return;
        record.m_iType = iType;
        if (AttendanceTypeRow(iType) is not { } type) return;
        BoundClaimAhead(record);
        if (IsAttendance(iType))
        {
            if (record.m_vLastAccessTime.Date < a_vServerTime.Date) record.m_bAdRewarded = 1;
            return;
        }
        if (record.m_iProgress < type.a_iMaxDay)
        {
            record.m_bAdRewarded = 0;
        }
        else if (type.a_bRepeat)
        {
            record.m_iProgress = 0;
            record.m_bAdRewarded = 0;
        }
    }

    // A claim made while the game clock ran ahead would block every day up to its date once the clock is back.
    // One dated two or more days after today is moved to now: today counts as claimed and tomorrow opens, progress
    // and the advert flag stay. A claim dated tomorrow costs nothing and stays. Stored and written as a claim is.
    private void BoundClaimAhead(G_UserAttendanceData vRecord)
    {
        FetchServerTime();
        var now = a_vServerTime;
        var last = vRecord.m_vLastAccessTime;
        if (last.Date <= now.Date.AddDays(1)) return;
        Log.Warning(string.Format(CultureInfo.InvariantCulture,
            "Attendance type {0}: the last claim of {1:yyyy-MM-dd} lies past tomorrow on the game clock ({2:yyyy-MM-dd}) and is moved to now",
            vRecord.m_iType, last, now));
        vRecord.m_vLastAccessTime = now;
        G_UserDataMGR.a_instance.SaveUserAttendanceData(vRecord.m_iType);
        WriteLiveRow(GT_LiveRow.Attendance, vRecord.m_iType);
        a_bSaveFlag = true;
    }

    /// <summary>
    /// Tries to claim the type's day; true when the claim was accepted (with an advert: when the advert was
    /// started). The record is brought into the day first, so the day claimed is always today's.
    /// </summary>
    public bool CheckAttendance(int iType, bool bAdvert) => CheckAttendance(iType, bAdvert, out _);

    /// <summary>
    /// As <see cref="CheckAttendance(int, bool)"/>; <paramref name="bRefusedByWallet"/> tells a day left open
    /// because the wallet could not hold its reward (its toast has said so) from a day that can't be claimed.
    /// </summary>
    public bool CheckAttendance(int iType, bool bAdvert, out bool bRefusedByWallet)
    {
        bRefusedByWallet = false;
        // A type without its row is finished: refused before any record is made for it.
        if (AttendanceTypeRow(iType) is null) return false;
        if (m_vAttendanceAdPending.Contains(iType)) return false;
        var record = G_UserDataMGR.a_instance.GetAttendanceData(iType, true)!;
        CheckRefreshAttendance(iType);

        int multiplier = 1;
        int day = record.m_iProgress + 1;
        if (IsAttendance(iType))
        {
            multiplier = 0;
            day = record.m_iProgress;
        }
        if (bAdvert && record.m_bAdRewarded == 0) multiplier++;
        if (multiplier == 0) return false;

        if (!bAdvert)
        {
            bRefusedByWallet = !ProcessCheckAttendance(record, day, 0, multiplier);
            return !bRefusedByWallet;
        }
        m_vAttendanceAdPending.Add(iType);
        G_PluginMGR.a_instance.OnShowAdvertisement(state =>
        {
            m_vAttendanceAdPending.Remove(iType);
            OnAttendanceAdvertisement(state, record, day, multiplier);
        });
        return true;
    }

    private void OnAttendanceAdvertisement(G_PluginMGR.AdState eState, G_UserAttendanceData vRecord, int iDay, int iMultiplier)
    {
        switch (eState)
        {
            case G_PluginMGR.AdState.Success:
                ProcessCheckAttendance(vRecord, iDay, 1, iMultiplier);
                CountAdvertisementView();
                break;
            case G_PluginMGR.AdState.Canceled:
                ShowAdvertisementBox("text_key_show_ad_canceled");
                break;
            case G_PluginMGR.AdState.NoFill:
                ShowAdvertisementBox("text_key_not_load_to_show_ad");
                break;
            default:
                CountAdvertisementView();
                ShowAdvertisementBox("text_key_show_ad_error_case");
                break;
        }
    }

    private static void CountAdvertisementView() =>
        G_UserDataMGR.a_instance.a_vUserMissionData.UpdateMission(GT_MissionType.ShowAdvertisement, 1, 0, true);

    private static void ShowAdvertisementBox(string strTextKey)
    {
        if (G_GameMGR.HasInstance && G_GameMGR.a_instance.m_vGameSceneCtrl is { IsDestroyed: false } scene)
            scene.CreateMessageBox(true, G_Text.Get("text_key_notice"), G_Text.Get(strTextKey), null, null);
    }

    /// <summary>
    /// Carries out an accepted claim: the record moves to the day, the day's reward is rolled the multiplier's
    /// times and granted, the record is saved and written, and the claim counts for the missions. A day without
    /// a reward row grants nothing; the record still advances. A reward the wallet can't hold leaves the day
    /// unclaimed (the toast says why) and the answer is false.
    /// </summary>
    public bool ProcessCheckAttendance(G_UserAttendanceData vRecord, int iDay, int iAdUsed, int iMultiplier)
    {
        int type = vRecord.m_iType;
        CheckRefreshAttendance(type);

        var users = G_UserDataMGR.a_instance;
        var row = G_AttendanceDataClass.GetData(type, iDay);
        var rewards = new List<G_SimpleRewardInfo>();
        if (row is not null) G_SimpleRewardInfo.CreateSimpleRewardData(rewards, row.a_iRewardID, iMultiplier);
        if (!G_GrantFit.Deal($"Attendance of type {type} day {iDay} x{iMultiplier}").Claim(() =>
            {
                vRecord.m_iProgress = iDay;
                vRecord.m_bAdRewarded = iAdUsed;
                vRecord.m_vLastAccessTime = a_vServerTime;
            }).Grant(rewards))
            return false;
        if (row is not null && G_GameMGR.HasInstance && G_GameMGR.a_instance.m_vGameSceneCtrl is { IsDestroyed: false } scene)
            scene.OnShowPublicRewardPopup(null, rewards);

        users.SaveUserAttendanceData(type);
        WriteLiveRow(GT_LiveRow.Attendance, type);
        a_bSaveFlag = true;
        users.a_vUserMissionData.UpdateMission(GT_MissionType.ReceiveAttendanceReward, 1, 0, true);
        return true;
    }
}
