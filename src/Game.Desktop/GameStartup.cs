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
        OwnServerLaunch.Start(runtime, options.ServerUrl);
        SceneManager.Register(FirstScene, LoadingPlaceholder.Build);
        SceneManager.LoadScene(FirstScene);
    }
}
