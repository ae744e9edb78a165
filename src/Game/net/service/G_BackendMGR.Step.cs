namespace Game.Net.Service;

// The once-per-step loop: poll the service, count towards the forced save and start save runs.
public sealed partial class G_BackendMGR
{
    // Open holds of the save run's start; the run starts once the last one ends.
    private int m_iSaveRunHolds;

    /// <summary>
    /// Holds the start of save runs until the returned scope is disposed: meanwhile raising the save flag only marks
    /// it, and the end of the last hold starts the run once when it was raised. Whatever must reach the disk before
    /// any server hears of it (a paid grant and its cleared mark) is written inside the hold.
    /// </summary>
    public G_SaveRunHold HoldSaveRuns()
    {
        m_iSaveRunHolds++;
        return new G_SaveRunHold(this);
    }

    internal void ReleaseSaveRuns()
    {
        if (m_iSaveRunHolds == 0) return;
        if (--m_iSaveRunHolds == 0 && m_bSaveFlag) RunStep();
    }

    public void FixedUpdate() => RunStep();

    // While game time stands still (a kick-out popup holds it at 0) no fixed step runs; replies are still taken
    // in once per frame, so a save run, logout or quit waiting for them can end.
    public void Update()
    {
        if (Time.timeScale <= 0f && m_bInitComplete && !G_Object.IsGlobalConnection()) m_vClient?.Poll();
    }

    private void RunStep()
    {
        if (!m_bInitComplete) return;
        bool global = G_Object.IsGlobalConnection();
        if (!global && m_vClient is not null)
        {
            m_vClient.Poll();
            if (m_vPendingLogs.Count > 0) FlushPendingLogs();
        }

        m_fSaveTimer += Time.fixedDeltaTime;
        if (m_fSaveTimer > m_fForceSaveSeconds)
        {
            m_fSaveTimer = 0f;
            m_bSaveFlag = true;
            var data = G_UserDataMGR.a_instance;
            data.a_vUserInfoData.m_strDeviceToken = Application.deviceUniqueIdentifier;
            data.SaveUserInfo();
            FLAG_UPDATE_USER_INFO_DB = true;
        }

        if (!m_bLoginState || !m_bSaveFlag || m_iSaveRunHolds > 0) return;

        if (global)
        {
            m_bSaveFlag = false;
            if (G_OwnServerForwarding.m_vUpdateAllDataProcess is not { } ownSave) return;
            m_bSaveProtocolState = true;
            if (m_vUpdateAllSaveEnumerator is not null) StopCoroutine(m_vUpdateAllSaveEnumerator);
            m_vUpdateAllSaveEnumerator = StartCoroutine(ownSave());
            return;
        }

        try
        {
            CheckAccessTokenAge();
            m_bSaveFlag = false;
            m_bSaveProtocolState = true;
            if (m_vUpdateAllSaveEnumerator is not null)
            {
                StopCoroutine(m_vUpdateAllSaveEnumerator);
                ReplaceRun();
            }
            m_vUpdateAllSaveEnumerator = StartCoroutine(UpdateAllDataProcess());
        }
        catch (Exception e)
        {
            Log.Error("Update FLAG Save Exception : " + e.Message);
        }
    }
}

/// <summary>A hold of the save run's start (<see cref="G_BackendMGR.HoldSaveRuns"/>); disposing it ends the hold once.</summary>
public sealed class G_SaveRunHold(G_BackendMGR vOwner) : IDisposable
{
    private G_BackendMGR? m_vOwner = vOwner;

    public void Dispose()
    {
        var owner = m_vOwner;
        m_vOwner = null;
        owner?.ReleaseSaveRuns();
    }
}
