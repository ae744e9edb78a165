namespace Game.UI;

/// <summary>
/// The battery-save screen: after 120 s without a touch (when the option allows it, never in the arena) or by
/// the account bar's button it covers the field with a summary (smith, clock, battery, currencies, kills and
/// gold per minute) and lowers the load: 15 frames per second, 480 render lines, the field camera off. The
/// battle goes on underneath. Touching the smith closes it.
/// </summary>
public sealed partial class G_UIBatterySaveSystemCtrl : G_UIBase, IUpdate
{
    public const float m_fBatterySaveTime = Game.Data.G_Constant.m_fBatterySaveTime;
    public const int m_iSaveFrameRate = 15;
    public const int m_iNormalFrameRate = 60;
    public const int m_iSaveLines = 480;
    public const string m_strSmithWorkState = "smith_mid_slip_2";
    public const string m_strSmithWakeState = "smith_mid_slip_3";
    private const int m_iGCRefreshes = 30;

    public bool m_bPrevCameraActiveState;
    public bool m_bDefenseStage;
    public Vector3 m_vTouchPoint = Vector3.Zero;
    public bool m_bBatterySaveModeState;
    public float m_fBatterySaveTimer;
    public float m_fTickTimer;
    public int m_iGCCounter;

    public GameObject? m_vSaveUI;
    public UILabel? m_vTimeLabel;
    public UILabel? m_vBatteryLabel;
    public Animator? m_vSmithAnimator;
    public GameObject? m_vBurnInDefObj;
    public UITable? m_vCurrencyUITable;
    public UIPanel? m_vUIPanel;
    public GameObject? m_vNormalModeInfoObj;
    public UILabel? m_vKillPerMinLabel;
    public UILabel? m_vGoldPerMinLabel;
    public G_UIItemCtrl?[] m_arrayItems = new G_UIItemCtrl?[11];

    private Routine? m_vCloseRoutine;

    public bool a_bBatterySaveModeState => m_bBatterySaveModeState;

    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static G_CharacterUnit? Hero => G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit : null;

    /// <summary>The game scene's start-up: the screen starts off (which also runs the closing steps once).</summary>
    public void initCtrl() => ChangeBatterySaveModeState(false);

    public void OnBtnTouchSmith() => ChangeBatterySaveModeState(false);

    /// <summary>The burn-in protection overlay on or off.</summary>
    public void OnBtnBurnInDefense()
    {
        m_bDefenseStage = !m_bDefenseStage;
        m_vBurnInDefObj?.SetActive(m_bDefenseStage);
    }

    public void ChangeBatterySaveModeState(bool bState)
    {
        m_fBatterySaveTimer = 0f;
        m_bBatterySaveModeState = bState;
        m_iGCCounter = 0;
        m_bDefenseStage = false;
        if (bState) SwitchOn();
        else SwitchOff();
    }

    private void SwitchOn()
    {
        // A closing routine still in its wait would hide the screen and restore the resolution while it is on.
        if (m_vCloseRoutine is not null)
        {
            StopCoroutine(m_vCloseRoutine);
            m_vCloseRoutine = null;
        }
        m_fTickTimer = 1f;
        QualitySettings.vSyncCount = 4;
        Application.targetFrameRate = m_iSaveFrameRate;
        Screen.SetResolution((int)(CameraAspect() * m_iSaveLines), m_iSaveLines, true);
        var hero = Hero;
        m_bPrevCameraActiveState = hero?.a_vMainCameraAnchor is { IsDestroyed: false } anchor && anchor.activeSelf;
        m_vSaveUI?.SetActive(true);
        hero?.UpdateCameraState(false);
        var scene = Scene;
        if (scene is not null)
        {
            SetShown(scene, scene.m_vFieldUIGroup, false);
            SetShown(scene, scene.m_vCurrencySystemUI?.gameObject, false);
        }
        PlaySmith(m_strSmithWorkState);
        m_vBurnInDefObj?.SetActive(false);
    }

    private void SwitchOff()
    {
        m_fTickTimer = 0f;
        Application.targetFrameRate = m_iNormalFrameRate;
        m_vBurnInDefObj?.SetActive(false);
        if (m_vCloseRoutine is not null) StopCoroutine(m_vCloseRoutine);
        m_vCloseRoutine = StartCoroutine(CloseRoutine());
    }

    private IEnumerator CloseRoutine()
    {
        PlaySmith(m_strSmithWakeState);
        yield return new WaitForSeconds(1f);
        m_vSaveUI?.SetActive(false);
        if (m_bPrevCameraActiveState) Hero?.UpdateCameraState(true);
        var scene = Scene;
        if (scene is not null)
        {
            SetShown(scene, scene.m_vFieldUIGroup, true);
            if (G_GameMGR.a_instance.m_eGameMode == GT_GameMode.NormalStage) SetShown(scene, scene.m_vCurrencySystemUI?.gameObject, true);
        }
        float aspect = CameraAspect();
        int wide = (int)(aspect * 720);
        if (wide > 1000) Screen.SetResolution(wide, 720, true);
        else Screen.SetResolution((int)(aspect * 1080), 1080, true);
        m_vCloseRoutine = null;
        yield return null;
        var skills = scene is null ? null : scene.m_vSkillSystemUI as G_UISkillSystemCtrl ?? scene.GetComponent<G_UISkillSystemCtrl>();
        skills?.UpdateAutoFX();
    }

    /// <summary>Whether the closing steps are still waiting.</summary>
    public bool a_bClosing => m_vCloseRoutine is not null;

    private void PlaySmith(string strState)
    {
        if (m_vSmithAnimator is { IsDestroyed: false } smith && smith.HasState(strState)) smith.Play(strState);
    }

    private static float CameraAspect()
    {
        var camera = Scene?.m_vMainCamera;
        return camera is { IsDestroyed: false } ? camera.aspect : Screen.width / (float)Screen.height;
    }

    // Parts on the scene controller's own object stay as they are: only separate objects are switched.
    private static void SetShown(G_UIGameSceneCtrl scene, GameObject? vObject, bool bShown)
    {
        if (vObject is null || vObject.IsDestroyed || vObject == scene.gameObject) return;
        vObject.SetActive(bShown);
    }
}
