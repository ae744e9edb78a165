using System.Collections;
using Engine;
using Game.App;

namespace Game.Desktop;

/// <summary>
/// Goes from the stand-in loading screen to the stand-in game scene: loads the design data and the player's
/// rows while the bar fills, then loads "GameScene", which starts the normal stage.
/// </summary>
public sealed class GameSceneHandOff : Behaviour
{
    /// <summary>The loading screen stays at least this many frames (3 s at 60 fps), however fast the data loads.</summary>
    public const int MinimumFrames = 180;

    public static void Attach() => new GameObject("GameSceneHandOff").AddComponent<GameSceneHandOff>();

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        int first = Time.frameCount;
        yield return G_GameSceneStandIn.LoadGameData();
        var bar = FindObjectOfType<LoadingPlaceholder>();
        while (bar is not null && !bar.IsDestroyed && bar.Progress < 1f) yield return null;
        while (Time.frameCount - first < MinimumFrames) yield return null;
        SceneManager.LoadScene(G_GameSceneStandIn.m_strSceneName);
    }
}
