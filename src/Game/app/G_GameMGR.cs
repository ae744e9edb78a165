namespace Game.App;

/// <summary>
/// The application manager: initialises the game scene, keeps the running and previous mode, owns the
/// pools, flushes the local store once a second, answers the back key with the exit dialog, and saves on
/// pause, putting the player out after a long one. Long flows that must outlive a screen run on it.
/// </summary>
public sealed partial class G_GameMGR : G_SimpleMGR<G_GameMGR>, IUpdate, IFixedUpdate
{
    public const string m_strGameAreaName = "@GAME_AREA";
    public const float m_fLocalSaveInterval = 1f;
    public const double m_dPauseKickSeconds = 600;
    public const double m_dLastQuitSaveSeconds = 60;

    /// <summary>Stacking counter of the product-reward popups.</summary>
    public int m_iGPPAdditiveCount = 1;

    /// <summary>The game scene's controller, once the game scene runs.</summary>
    public G_UIGameSceneCtrl? m_vGameSceneCtrl;

    public GameObject? m_vGameArea;
    public bool m_bInitComplete;

    /// <summary>The running mode and its sub type (dungeon, challenge or boss kind).</summary>
    public GT_GameMode m_eGameMode;
    public int m_iSubType;

    /// <summary>The last automatic re-opening of a content screen; screens refuse an entry within 0.5 s of it.</summary>
    public DateTime m_vContentsEnterDelay = DateTime.MinValue.AddDays(3);

    public float m_fLocalSaveTimer;
    public G_UIMessageBoxCtrl? m_vGameCloseMessageBox;
    public DateTime m_vFocusOutTime = DateTime.MinValue;

    /// <summary>Skill effects: one cached use effect per id, idle and in-use hit effects per id.</summary>
    public readonly Dictionary<string, GameObject> m_vSkillUseFXPool = new(StringComparer.Ordinal);
    public readonly Dictionary<string, Queue<GameObject>> m_vSkillHitFXPool = new(StringComparer.Ordinal);
    public readonly Dictionary<string, List<GameObject>> m_vSkillHitFXList = new(StringComparer.Ordinal);

    public G_UIGameSceneCtrl? a_vGameSceneCtrl => m_vGameSceneCtrl;

    public GT_GameMode a_eGameMode => m_eGameMode;

    public int a_iSubType => m_iSubType;

    public GT_GameMode a_ePrevGameMode { get => m_ePrevGameMode; set => m_ePrevGameMode = value; }

    public int a_iPrevSubType { get => m_iPrevSubType; set => m_iPrevSubType = value; }

    public DateTime a_vContentsEnterDelay { get => m_vContentsEnterDelay; set => m_vContentsEnterDelay = value; }

    public Dictionary<GT_PoolType, Queue<GameObject>> a_vObjectPools => m_vObjectPools;

    protected override void Awake()
    {
        base.Awake();
        m_iGPPAdditiveCount = 1;
        Application.paused += OnApplicationPause;
        Application.focusChanged += OnApplicationFocus;
    }

    protected override void OnDestroy()
    {
        if (Runtime.HasCurrent)
        {
            Application.paused -= OnApplicationPause;
            Application.focusChanged -= OnApplicationFocus;
        }
        base.OnDestroy();
    }

    /// <summary>Initialises the game scene; false when the design tables are missing (the loading scene is on its way).</summary>
    public bool Init()
    {
        Initalize();
        if (m_bInitComplete)
        {
            if (m_vGameArea is null || m_vGameArea.IsDestroyed) m_vGameArea = GameObject.Find(m_strGameAreaName);
            ResetGame();
        }
        return m_bInitComplete;
    }

    public override void Initalize()
    {
        base.Initalize();
        if (!G_GlobalDataMGR.a_instance.a_bLoadComplete)
        {
            // Started without the tables (the game scene opened on its own): the whole start-up runs again.
            SceneManager.LoadScene(G_UILoadingSceneCtrl.m_strSceneName);
            return;
        }
        m_bInitComplete = true;
        ResetActiveScene(G_GameSceneBuilder.m_strSceneName);
        m_vGameSceneCtrl = GetCurrentSceneCtrl<G_UIGameSceneCtrl>();
        G_ShopPassData.CheckPassData();
        G_EventData.UpdateEventStatus();
        Game.Net.Service.G_BackendMGR.a_instance.GetNoticeList(false, null);
        G_FieldScenes.RegisterAll();
        G_GameFieldMGR.a_instance.Init();
    }

    public void ResetActiveScene(string strSceneName)
    {
        var scene = SceneManager.GetSceneByName(strSceneName);
        if (scene is not null) SceneManager.SetActiveScene(scene);
    }

    public void ResetGame()
    {
        m_eGameMode = GT_GameMode.Count;
        m_vContentsEnterDelay = DateTime.MinValue.AddDays(3);
        G_GameFieldMGR.a_instance.ResetField();
    }

    /// <summary>Writes the local store once a second of game steps.</summary>
    public void FixedUpdate()
    {
        m_fLocalSaveTimer += Time.fixedDeltaTime;
        if (m_fLocalSaveTimer < m_fLocalSaveInterval) return;
        m_fLocalSaveTimer = 0f;
        Prefs.Save();
    }

    /// <summary>Escape is the device's back key: it acts in the frame it is released.</summary>
    public void Update()
    {
        if (Input.GetKeyUp(KeyCode.Escape)) OnBackKey();
    }

    /// <summary>
    /// Closes the top live screen; with no screen open, marks every row for upload and opens the exit
    /// dialog once. Its confirm saves and quits.
    /// </summary>
    public void OnBackKey()
    {
        // While the exit dialog is open the back key does nothing; only its own buttons close it.
        if (m_vGameCloseMessageBox is { IsDestroyed: false }) return;
        if (!G_UIBase.ProcessBackKey()) return;
        var backend = Game.Net.Service.G_BackendMGR.a_instance;
        backend.DoActiveAllFLAG();
        backend.a_bSaveFlag = true;
        var scene = GetCurrentSceneCtrl<G_UISceneBase>();
        m_vGameCloseMessageBox = scene?.CreateMessageBox(false, G_Text.Get("text_key_exit_game"), G_Text.Get("text_key_exit_game_desc"),
            () => StartCoroutine(Game.Net.Service.G_BackendMGR.a_instance.StartQuitGame(Application.Quit)),
            () => m_vGameCloseMessageBox = null);
    }

    /// <summary>Removes and destroys the idle objects of a pool; objects handed out stay.</summary>
    public void ResetPool(GT_PoolType eType)
    {
        if (!m_vObjectPools.TryGetValue(eType, out var pool)) return;
        while (pool.Count > 0)
        {
            var go = pool.Dequeue();
            if (!go.IsDestroyed) Destroy(go);
        }
    }
}
