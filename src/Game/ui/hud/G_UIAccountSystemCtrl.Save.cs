namespace Game.UI;

// The forced save: every row flagged and the save run started at once, then 10 s of game time before the
// button is ready again. The cool-down runs on the application manager's object, so it outlives the bar.
public sealed partial class G_UIAccountSystemCtrl
{
    public const float m_fSaveCoolTime = 10f;
    private const float m_fCoolStep = 0.1f;

    /// <summary>The cool-down overlay of the save button (a filled sprite).</summary>
    public UISprite? m_vSaveCoolTime;

    public float m_fSaveTimer;
    public bool m_bSaveable = true;

    // Each press starts a new cool-down and ends an older one still running (a mode start readies the button early).
    private int m_iCoolRun;

    public void OnBtnForceSave()
    {
        var scene = G_GameMGR.a_instance.m_vGameSceneCtrl;
        if (!m_bSaveable)
        {
            scene?.OnShowToastMessgae(G_Text.Get("text_key_not_ready"), 1.5f);
            return;
        }
        scene?.OnShowSaveWaiting(true);
        var backend = G_BackendMGR.a_instance;
        backend.a_bForceSaveEnable = true;
        backend.DoActiveAllFLAG();
        backend.a_bSaveFlag = true;
        G_UserDataMGR.a_instance.a_vUserMissionData?.UpdateMission(GT_MissionType.ForceSave, 1, 0, true);

        m_bSaveable = false;
        m_fSaveTimer = m_fSaveCoolTime;
        if (m_vSaveCoolTime is not null) m_vSaveCoolTime.fillAmount = 1f;
        G_GameMGR.a_instance.StartCoroutine(SaveCoolTime(++m_iCoolRun));
    }

    private IEnumerator SaveCoolTime(int iRun)
    {
        var wait = new WaitForSeconds(m_fCoolStep);
        float last = Time.time;
        while (iRun == m_iCoolRun)
        {
            yield return wait;
            if (iRun != m_iCoolRun || IsDestroyed) yield break;
            // The game time that really passed: a wait ends on a frame, so at long frames or a high time scale
            // it overshoots its 0.1 s, and counting 0.1 per wait would stretch the cool-down.
            float now = Time.time;
            m_fSaveTimer -= now - last;
            last = now;
            if (m_vSaveCoolTime is not null) m_vSaveCoolTime.fillAmount = Math.Max(0f, m_fSaveTimer / m_fSaveCoolTime);
            // Many small steps leave a rounding rest; it does not cost another step.
            if (m_fSaveTimer > 0.0001f) continue;
            ResetSaveButton();
            yield break;
        }
    }

    /// <summary>The save button ready, its timer 0 and the overlay empty (a mode start does this too).</summary>
    private void ResetSaveButton()
    {
        m_bSaveable = true;
        m_fSaveTimer = 0f;
        if (m_vSaveCoolTime is not null) m_vSaveCoolTime.fillAmount = 0f;
    }
}
