using Engine;

namespace Game.Desktop;

/// <summary>
/// Puts the game into a freshly created engine: registers its scenes and loads the first one. This is the
/// one place the executable hands over to the game.
/// </summary>
public static class GameStartup
{
    public const string FirstScene = "LoadingScene";

    public static void Start(Runtime runtime, LaunchOptions options)
    {
        _ = runtime;
        if (options.Gallery)
        {
            SceneManager.Register(Engine.Hosting.GalleryScene.SceneName, Engine.Hosting.GalleryScene.Build);
            SceneManager.LoadScene(Engine.Hosting.GalleryScene.SceneName);
            return;
        }
        // The server address is kept for the network services; nothing uses it yet.
        SceneManager.Register(FirstScene, scene =>
        {
            LoadingPlaceholder.Build(scene);
            GameSceneHandOff.Attach();
        });
        Game.App.G_GameSceneStandIn.Register();
        SceneManager.LoadScene(FirstScene);
    }
}
