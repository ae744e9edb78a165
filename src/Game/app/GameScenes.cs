namespace Game.App;

/// <summary>The one place the code-built scenes are registered, for the executable and the tests alike.</summary>
public static class GameScenes
{
    public const string m_strFirstScene = G_UILoadingSceneCtrl.m_strSceneName;

    /// <summary>Registers "LoadingScene", "GameScene" and the templates; the field scenes follow the design data with the running engine.</summary>
    public static void Register()
    {
        G_UITemplates.Register();
        G_BattleTemplates.Register();
        SceneManager.Register(G_UILoadingSceneCtrl.m_strSceneName, G_LoadingSceneBuilder.Build);
        SceneManager.Register(G_GameSceneBuilder.m_strSceneName, G_GameSceneBuilder.Build);
    }
}
