/*
 * Reacts to the application's pause and focus events, which Awake subscribes and OnDestroy
 * removes. Pausing stamps the time, saves the player's rows and flushes the store; resuming
 * compares that stamp with the clock and either does nothing or stops syncing and shows the
 * kick-out popup. Exceptions from either event are logged here and go no further.
 */
namespace Game.App;

// Pause and resume: a pause saves (and uploads the last-quit time when it is old enough); coming back after
// more than ten minutes puts the player out of the game.
public sealed partial class G_GameMGR
{
    public void OnApplicationPause(bool bPause)
    {
        try
        {
            if (bPause) OnPause();
            else OnResume();
        }
        catch (Exception e)
        {
            Log.Error("On Application Pause Exception : " + e);
        }
    }

    /// <summary>Losing the focus keeps the pending mission progress: the mission row is saved and the store flushed.</summary>
    public void OnApplicationFocus(bool bFocus)
    {
        if (bFocus) return;
        try
        {
            if (G_UserDataMGR.a_instance.a_vUserMissionData is not null) G_UserDataMGR.a_instance.SaveUserMissionData();
            Prefs.Save();
        }
        catch (Exception e)
        {
            Log.Error("On Application Focus Exception : " + e);
        }
    }

    private void OnPause()
    {
        // Stamped before any saving, so the time away is counted from the start of the pause.
        m_vFocusOutTime = Clock.UtcNow;
        var users = G_UserDataMGR.a_instance;
        var backend = G_BackendMGR.a_instance;
        if (m_bInitComplete && backend.a_bLoginState)
        {
            users.SaveUserMissionData();
            backend.GetServerTime();
            var now = backend.a_vServerTime;
            var local = users.a_vUserLocalData;
            // Limits the upload to one per m_dLastQuitSaveSeconds: 59 seconds after the stored
            // quit time nothing is sent, at 60 the time is renewed and uploaded.
            if (local is not null && (now - local.m_vLastQuitTime).TotalSeconds >= m_dLastQuitSaveSeconds)
            {
                local.m_vLastQuitTime = now;
                users.SaveUserLocalData();
                if (users.a_eBackendConnection == GT_BackendConnection.Global)
                {
                    G_QorBackendMGR.a_instance.UpdateUserInstance();
                    G_QorBackendMGR.a_instance.UpdateUserAdInfo();
                }
                else
                {
                    backend.UpdateUserInstanceInfo();
                    backend.UpdateUserAdInfo();
                }
            }
            backend.a_bSaveFlag = true;
        }
        // Outside the login check, so ad data is also kept for a player who is not logged in.
        if (users.a_vUserLocalData is not null) users.SaveUserAdData();
        Prefs.Save();
    }

    private void OnResume()
    {
        // Without an earlier pause the stamp is still the minimum date, and the subtraction below
        // would count centuries of absence and put the player out.
        if (m_vFocusOutTime == DateTime.MinValue) return;
        // Exactly 600 seconds away still lets the player continue; only more than that goes on.
        if ((Clock.UtcNow - m_vFocusOutTime).TotalSeconds <= m_dPauseKickSeconds) return;
        G_BackendMGR.a_instance.m_bSyncEnable = false;
        if (G_UserDataMGR.a_instance.a_eBackendConnection == GT_BackendConnection.Global) G_QorBackendMGR.a_instance.m_bConnectionState = false;
        GetCurrentSceneCtrl<G_UISceneBase>()?.CreateKickoutPopup(G_Text.Get("text_key_notice"), G_Text.Get("text_key_pause_game_kick_by_timer"), null);
    }
}
