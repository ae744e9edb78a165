namespace Game.App;

/// <summary>
/// Builds "GameScene", the game's one play scene, from code: the scene controller "SceneManager" with its HUD
/// widgets, the main camera, "@GAME_AREA", "SpawnPool", the hero, the pet and the jinnies. The controller's
/// first run starts the game.
/// </summary>
public static class G_GameSceneBuilder
{
    public const string m_strSceneName = "GameScene";

    /// <summary>
    /// The layers the main camera draws while the field is shown: everything but the UI, which its own camera
    /// draws. A closing screen brings the camera back to exactly this set.
    /// </summary>
    public const int m_iFieldCullingMask = ~(1 << G_UITemplates.UILayer);

    /// <summary>Registers the code-built scenes and templates (once per engine run).</summary>
    public static void Register() => GameScenes.Register();

    /// <summary>
    /// For runs that open the game scene without the loading scene (headless battles): loads the design data
    /// and the player's rows when they are not loaded yet; a new player gets the backend connection.
    /// </summary>
    public static IEnumerator LoadGameData()
    {
        var data = G_GlobalDataMGR.a_instance;
        if (!data.a_bLoadComplete)
        {
            data.Init();
            while (!data.a_bLoadTextComplete) yield return null;
            data.LoadClientData();
            while (!data.a_bLoadComplete) yield return null;
        }
        var users = G_UserDataMGR.a_instance;
        if (users.a_vUserLocalData is null)
        {
            // A player whose rows are made in this run has never played: no offline reward and no welcome-back.
            bool stored = Prefs.HasKey(G_Constant.m_strSAVE_KEY_UserLocalData);
            users.Init();
            if (!stored) users.a_vUserLocalData!.m_bNeverEntered = true;
            if (users.a_eBackendConnection == GT_BackendConnection.None) users.SaveUserBackendConnectionInfo(GT_BackendConnection.Service, true);
        }
    }

    /// <summary>Whether the design data and the player's rows are loaded.</summary>
    public static bool IsGameDataLoaded() =>
        G_GlobalDataMGR.a_instance.a_bLoadComplete && G_UserDataMGR.a_instance.a_vUserLocalData is not null;

    public static void Build(Scene scene)
    {
        _ = scene;
        G_SceneUIBuilder.Build<G_UIGameSceneCtrl>(ctrl =>
        {
            var root = ctrl.gameObject;
            var accountBar = G_HudSetup.AddAccountBar(ctrl);
            G_HudSetup.AddBatterySave(ctrl);
            ctrl.m_vCurrencySystemUI = G_HudSetup.AddCurrencyBar(ctrl);
            ctrl.m_vSubMenuSystemUI = G_HudSetup.AddSubMenuBar(ctrl);
            ctrl.m_vFieldUIGroup = G_HudSetup.AddFieldUIGroup(ctrl);
            ctrl.m_vNormalModeUI = G_HudSetup.AddNormalModeHud(ctrl);
            accountBar.m_vMissionInfoCtrl = G_HudSetup.AddQuestBox(ctrl);
            ctrl.m_vFieldPublicUI = G_HudSetup.AddFieldPublicHud(ctrl);
            ctrl.m_vCharMessgaeSystem = G_HudSetup.AddCharMessage(ctrl);
            ctrl.m_vDungeonModeUI = G_DungeonHudTemplate.Build(ctrl.m_vUIRoot is { } uiRoot ? uiRoot.transform : root.transform);
            G_HudSetup.AddModeHuds(ctrl);
            ctrl.m_vDemensionModeUI = G_DemensionHudTemplate.Build(ctrl.m_vUIRoot is { } uiRoot2 ? uiRoot2.transform : root.transform);
            root.AddComponent<G_UIFieldHudView>();
            ctrl.m_vSkillSystemUI = G_HudSetup.AddSkillBar(ctrl);

            var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
            var camera = cameraObject.AddComponent<Camera>();
            camera.orthographic = false;
            camera.fieldOfView = 32;
            camera.pitch = 35;
            camera.nearClipPlane = 1;
            camera.cullingMask = m_iFieldCullingMask;
            ctrl.m_vMainCamera = camera;
            ctrl.m_vGameArea = new GameObject(G_GameMGR.m_strGameAreaName);
        });
        new GameObject(G_GameFieldMGR.m_strSpawnPoolName).AddComponent<G_SpawnPoolMarker>();
        var hero = G_BattleTemplates.BuildHero();
        G_CompanionTemplates.BuildPet(hero);
        G_CompanionTemplates.BuildJinnies(hero);
    }
}

/// <summary>Marks the object pooled monsters and summons live under.</summary>
public sealed class G_SpawnPoolMarker : G_Object { }
