using System.Collections;
using Engine;
using Engine.Effects;
using Game.Battle;
using Game.Core;
using Game.Data;
using Game.Player;
using Game.UI;

namespace Game.App;

/// <summary>
/// A stand-in "GameScene" until the shell's game scene lands: the scene controller "SceneManager" with the
/// HUD parts, the main camera, "SpawnPool" and the hero. On its first frame it sets up the battle field and
/// starts the normal stage at the player's last stage.
/// </summary>
public static class G_GameSceneStandIn
{
    public const string m_strSceneName = "GameScene";

    /// <summary>Registers the scene and the battle templates (once per engine run).</summary>
    public static void Register()
    {
        G_BattleTemplates.Register();
        SceneManager.Register(m_strSceneName, Build);
    }

    public static void Build(Scene scene)
    {
        var root = new GameObject(G_Constant.m_strSceneMGR);
        var ctrl = root.AddComponent<G_UIGameSceneCtrl>();
        ctrl.m_vAccountSystemUI = root.AddComponent<G_UIAccountSystemCtrl>();
        ctrl.m_vCurrencySystemUI = root.AddComponent<G_UICurrencySystemCtrl>();
        ctrl.m_vNormalModeUI = root.AddComponent<G_UIFieldNormalModeCtrl>();
        ctrl.m_vFieldPublicUI = root.AddComponent<G_UIFieldPublicCtrl>();
        root.AddComponent<G_UIFieldHudView>();

        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographic = false;
        camera.fieldOfView = 32;
        camera.pitch = 35;
        camera.nearClipPlane = 1;
        ctrl.m_vMainCamera = camera;
        ctrl.m_vGameArea = new GameObject("GameArea");
        new GameObject(G_GameFieldMGR.m_strSpawnPoolName).AddComponent<G_SpawnPoolMarker>();
        var hero = G_BattleTemplates.BuildHero();
        G_CompanionTemplates.BuildPet(hero);
        G_CompanionTemplates.BuildJinnies(hero);
        root.AddComponent<G_UISkillSystemCtrl>();
        root.AddComponent<G_GameSceneStarter>();
    }

    /// <summary>Loads the design data and the player's rows when they are not loaded yet; a new player gets the backend connection.</summary>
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
            users.Init();
            if (users.a_eBackendConnection == GT_BackendConnection.None) users.SaveUserBackendConnectionInfo(GT_BackendConnection.Service, true);
        }
    }

    /// <summary>Whether the design data and the player's rows are loaded.</summary>
    public static bool IsGameDataLoaded() =>
        G_GlobalDataMGR.a_instance.a_bLoadComplete && G_UserDataMGR.a_instance.a_vUserLocalData is not null;
}

/// <summary>Marks the object pooled monsters and summons live under.</summary>
public sealed class G_SpawnPoolMarker : G_Object { }

/// <summary>Starts the battle once the game scene's objects exist: field set-up, then the normal stage.</summary>
public sealed class G_GameSceneStarter : G_Object
{
    public bool a_bStarted { get; private set; }

    protected override void Start() => StartCoroutine(IStart());

    private IEnumerator IStart()
    {
        if (!G_GameSceneStandIn.IsGameDataLoaded()) yield return G_GameSceneStandIn.LoadGameData();
        var ctrl = GetComponent<G_UIGameSceneCtrl>();
        var app = G_GameMGR.a_instance;
        app.m_vGameSceneCtrl = ctrl;
        G_FieldScenes.RegisterAll();
        G_GameFieldMGR.a_instance.Init();
        ctrl?.CreateHpBarPool();
        app.BackToNormalStage();
        a_bStarted = true;
    }
}
