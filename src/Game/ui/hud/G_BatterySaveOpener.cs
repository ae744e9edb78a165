namespace Game.UI;

/// <summary>
/// A developer aid for looking at the battery-save screen in the window: once the first stage runs it presses the
/// account bar's battery-save button, then removes itself.
/// </summary>
public sealed class G_BatterySaveOpener : G_Object, IUpdate
{
    public static G_BatterySaveOpener Attach()
    {
        var go = new GameObject("BatterySaveOpener");
        DontDestroyOnLoad(go);
        return go.AddComponent<G_BatterySaveOpener>();
    }

    public void Update()
    {
        if (!G_GameMGR.HasInstance) return;
        var scene = G_GameMGR.a_instance.m_vGameSceneCtrl;
        if (scene is null || scene.IsDestroyed || !scene.a_bStarted || scene.m_vAccountSystemUI is not { IsDestroyed: false } bar) return;
        if (!Game.Battle.G_GameFieldMGR.HasInstance || Game.Battle.G_GameFieldMGR.a_instance.a_vFieldNormalCtrl is not { a_bStageReady: true }) return;
        bar.OnBtnForceBatterySaveMode();
        Destroy(gameObject);
    }
}
