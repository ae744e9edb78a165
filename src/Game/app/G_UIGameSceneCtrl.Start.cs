namespace Game.App;

// The game scene's start sequence, its per-step tick list and the switching of the HUD between modes.
public partial class G_UIGameSceneCtrl : IFixedUpdate
{
    public const int m_iDamagePoolSize = 20;

    private readonly List<G_AlwaysUpdateEntry?> m_vAlwaysUpdateList = new();

    public IReadOnlyList<G_AlwaysUpdateEntry?> a_vAlwaysUpdateList => m_vAlwaysUpdateList;

    /// <summary>Which bars the current mode shows (drawn by the HUD parts that are present).</summary>
    public bool a_bAccountBarShown { get; private set; }

    public bool a_bCurrencyBarShown { get; private set; }

    public bool a_bSubMenuBarShown { get; private set; }

    /// <summary>The mode whose HUD is shown; Count while none is.</summary>
    public GT_GameMode a_eShownModeUI { get; private set; } = GT_GameMode.Count;

    /// <summary>True once the start sequence has run (the plug-in start-up may still be going).</summary>
    public bool a_bStarted { get; private set; }

    protected override void Start()
    {
        base.Start();
        RunStartSequence();
    }

    /// <summary>
    /// Initialises the application manager and the HUD, starts the normal stage at the last played stage,
    /// then the day and offline checks and the plug-ins one per frame.
    /// </summary>
    private void RunStartSequence()
    {
        var app = G_GameMGR.a_instance;
        if (app.Init())
        {
            InitCtrl();
            StartLastNormalStage(app);
            var backend = G_BackendMGR.a_instance;
            app.StartCoroutine(backend.CheckDailyRefresh());
            backend.CheckOfflineReward(OnOfflineRewardDone);
            backend.CheckInviteUnregisteredReferrer();
            // A store purchase the last run paid for but never heard back about is settled now.
            Game.UI.G_ShopPurchase.ResumePendingPurchase();
        }
        StartCoroutine(PluginStartUp());
        a_bStarted = true;
    }

    // Back from the offline reward: the hero's welcome and, while its reward is not taken, the first purchase.
    private void OnOfflineRewardDone()
    {
        OnShowCharMessage(G_Text.Get("text_key_char_welcome"));
        m_vNormalModeUI?.CheckFirstPurchaesRewardPopup();
    }

    private static void StartLastNormalStage(G_GameMGR app)
    {
        var users = G_UserDataMGR.a_instance;
        var local = users.a_vUserLocalData;
        int c = local?.m_iLastStageContentsID ?? 0;
        var row = G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents,
            c < G_Constant.m_iStageDemonWorldStartID + 1 ? c : G_Constant.m_iStageDemonWorldStartID);
        if (row is not null && c < G_Constant.m_iStageDemonWorldStartID + 1)
        {
            app.StartGameMode(GT_GameMode.NormalStage, row.a_iSubType, row.a_iGroup, row.a_iLevel);
            return;
        }
        if (row is not null)
        {
            app.StartGameMode(GT_GameMode.NormalStage, row.a_iSubType, 0, c - G_Constant.m_iStageDemonWorldStartID);
            return;
        }
        // A stage without a row: the best stage reached (or the first stage), remembered in both rows.
        int resolved = G_GameMGR.ResolveNormalStage(c);
        if (local is not null)
        {
            local.m_iLastStageContentsID = resolved;
            users.a_vUserGameStatusData.a_iStageContentsID = resolved;
            users.SaveUserLocalData();
            users.SaveUserGameStatusData();
        }
        if (local is null || G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, resolved) is null)
            app.StartGameMode(GT_GameMode.NormalStage, 1, 1, 1);
        else
            app.BackToNormalStage();
    }

    /// <summary>The bars and the UI pools; a second start of the scene finds the pools made.</summary>
    public void InitCtrl()
    {
        a_vSkillSystemUI?.InitCtrl();
        m_vBatterySaveModeCtrl?.initCtrl();
        CreateHpBarPool();
        a_vSubMenuSystemUI?.InitCtrl();
        m_vFieldPublicUI?.InitCtrl();
    }

    private static IEnumerator PluginStartUp()
    {
        var plugins = G_PluginMGR.a_instance;
        plugins.InitAttribution();
        yield return null;
        plugins.AnalyticsRetentionEvent();
    }

    /// <summary>Adds the part's entry to the tick list once; nothing removes it.</summary>
    public void RegistAlwaysUpdate(G_AlwaysUpdateEntry vEntry)
    {
        if (!m_vAlwaysUpdateList.Contains(vEntry)) m_vAlwaysUpdateList.Add(vEntry);
    }

    public void FixedUpdate() => RunAlwaysUpdateList();

    /// <summary>
    /// Runs every entry once; entries added during the walk run in the same step, and a throwing entry is
    /// logged while the others go on.
    /// </summary>
    public void RunAlwaysUpdateList()
    {
        for (int i = 0; i < m_vAlwaysUpdateList.Count; i++)
        {
            var entry = m_vAlwaysUpdateList[i];
            if (entry is null) continue;
            try { entry.Invoke(); }
            catch (Exception e) { Log.Error("AlwaysUpdate failed: " + e.Message); }
        }
    }

    /// <summary>Switches the HUD to the mode: every mode HUD reset and hidden, then the mode's bars and HUD shown.</summary>
    public void StartGameModeUI(GT_GameMode eMode, int iSubType)
    {
        ResetCtrl();
        ResetGameSystemUIState();
        if (eMode == GT_GameMode.NormalStage) UpdateCurrencyUI(Game.UI.GT_UIContents.Default);
        if (a_bAccountBarShown) m_vAccountSystemUI?.ResetCtrl();
        InitModeHud(eMode, iSubType);
    }

    /// <summary>Resets the HUD parts and hides the bars and every mode HUD.</summary>
    public void ResetCtrl()
    {
        a_vSkillSystemUI?.UpdateUserSkills();
        m_vNormalModeUI?.ResetCtrl();
        ResetModeHuds();
        m_vFieldPublicUI?.ResetCtrl();
        Game.UI.G_UIDamageCtrl.a_fContentsYOffset = 0f;
        a_bAccountBarShown = a_bCurrencyBarShown = a_bSubMenuBarShown = false;
        a_eShownModeUI = GT_GameMode.Count;
        ApplyAccountBarShown();
    }

    /// <summary>Shows the bars and the HUD of the application manager's current mode.</summary>
    public virtual void ResetGameSystemUIState()
    {
        var mode = G_GameMGR.a_instance.m_eGameMode;
        bool bars = mode is GT_GameMode.NormalStage or GT_GameMode.Dungeon or GT_GameMode.Challenge or GT_GameMode.Tower or GT_GameMode.BossRaid;
        SetObjectShown(m_vFieldUIGroup, true);
        a_bAccountBarShown = bars;
        a_bSubMenuBarShown = bars;
        if (a_vSubMenuSystemUI is { } subMenu)
        {
            subMenu.gameObject.SetActive(bars);
            if (bars) subMenu.ResetChatGroup();
        }
        a_bCurrencyBarShown = mode == GT_GameMode.NormalStage;
        a_eShownModeUI = mode is >= GT_GameMode.NormalStage and < GT_GameMode.Count ? mode : GT_GameMode.Count;
        ApplyAccountBarShown();
        HideModeHuds();
        ShowModeHud(mode);
        ApplyBarsShown();
        ResetQuestBox(bars);
    }

    // The quest box shows with the account bar and is rebuilt for the current quest at every mode start.
    private void ResetQuestBox(bool bShown)
    {
        if (m_vAccountSystemUI?.a_vMissionInfoCtrl is not { IsDestroyed: false } box) return;
        box.gameObject.SetActive(bShown);
        if (bShown) box.ResetCtrl();
    }
}
