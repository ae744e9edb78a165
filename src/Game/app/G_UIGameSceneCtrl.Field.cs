namespace Game.App;

// The game scene's services to the battle field: the main camera with its fade and shake, the scene light,
// the speech bubble, damage numbers and HP bars.
public partial class G_UIGameSceneCtrl
{
    /// <summary>The main camera of the battle view and the object that holds the game area.</summary>
    public Camera? m_vMainCamera;
    public GameObject? m_vGameArea;

    /// <summary>The field notices (drop notices, stage banner, difficulty effects), when the scene has them.</summary>
    public G_UIFieldPublicCtrl? m_vFieldPublicUI;

    /// <summary>The battery-save screen; while its object is active no effects or numbers are shown.</summary>
    public GameObject? m_vBatterySaveModeSystem;

    /// <summary>The intensity of the optional scene light.</summary>
    public float a_fSceneLightIntensity { get; private set; } = 1f;

    /// <summary>The speech bubble's text over the hero, empty when hidden.</summary>
    public string a_strCharMessage { get; private set; } = "";

    public bool a_bBatterySaveMode =>
        m_vBatterySaveModeSystem is { IsDestroyed: false, activeSelf: true } || m_vBatterySaveModeCtrl is { IsDestroyed: false, a_bBatterySaveModeState: true };

    // Null until the player data has been loaded (scenes built in tests may have none).
    private static G_UserOptionData? Options => G_UserDataMGR.a_instance.a_vUserOptionData is { } o ? o : null;

    /// <summary>True fades the full-screen overlay to opaque, false back to clear.</summary>
    public void OnStartFadeIO(bool bState)
    {
        if (m_vMainCamera is null || m_vMainCamera.IsDestroyed) return;
        m_vMainCamera.FadeTo(bState ? 1f : 0f, 0.35f);
    }

    /// <summary>Shakes the main camera when the player's camera-shake option is on.</summary>
    public void OnCameraShake(float fAmount, float fDuration, float fDelay)
    {
        if (m_vMainCamera is null || m_vMainCamera.IsDestroyed) return;
        if (Options is { m_bCameraShakeState: false }) return;
        // A shake component on the camera runs its own routine (shakes run side by side); else the camera shakes itself.
        if (m_vCameraShake is { IsDestroyed: false } shake) StartCoroutine(shake.Shake(fAmount, fDuration, fDelay));
        else m_vMainCamera.Shake(fAmount, fDuration, fDelay);
    }

    public void ResetSceneLightSetting(float fIntensity) => a_fSceneLightIntensity = fIntensity;

    /// <summary>The speech bubble over the hero; only on the backend-service connection.</summary>
    public void OnShowCharMessage(string strText)
    {
        if (IsGlobalConnection()) return;
        m_vCharMessgaeSystem?.ResetCharMessage(strText);
        a_strCharMessage = strText;
        a_fCharMessageTime = Time.time;
    }

    public void OnClearCharMessage()
    {
        m_vCharMessgaeSystem?.ClearMessage();
        a_strCharMessage = "";
    }

    /// <summary>When the speech bubble's text was shown (game time).</summary>
    public float a_fCharMessageTime { get; private set; } = -100f;

    /// <summary>Runs the facing update on the hero and every unit of the field's lists.</summary>
    public void OnUpdateMainCameraAngles()
    {
        if (!G_GameFieldMGR.HasInstance) return;
        var field = G_GameFieldMGR.a_instance;
        field.a_vCharUnit?.UpdateFaceAngles();
        var allies = field.a_vAllianceList;
        for (int i = 0; i < allies.Count; i++) allies[i].UpdateFaceAngles();
        var enemies = field.a_vEnemyList;
        for (int i = 0; i < enemies.Count; i++) enemies[i].UpdateFaceAngles();
        var summons = field.a_vSummonUnitList;
        for (int i = 0; i < summons.Count; i++) summons[i].UpdateFaceAngles();
    }

    internal bool IsBattleViewHidden()
    {
        if (a_bBatterySaveMode) return true;
        var anchor = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit?.a_vMainCameraAnchor : null;
        return anchor is not null && !anchor.activeInHierarchy;
    }
}
