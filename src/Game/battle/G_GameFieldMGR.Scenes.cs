namespace Game.Battle;

// The field-scene change: fade, reset, additive load with unload of the previous field, anchors and camera.
public sealed partial class G_GameFieldMGR
{
    /// <summary>Fade out, reset, swap the field scene, hand it to the active mode, fade back in.</summary>
    public IEnumerator ChangeField(string strFieldName)
    {
        var scene = App.G_GameMGR.a_instance.m_vGameSceneCtrl;
        scene?.OnStartFadeIO(true);
        yield return new WaitForSecondsRealtime(0.35f);
        ResetField();
        yield return StartCoroutine(ChangeFieldAsnyc(strFieldName, () =>
        {
            ChangeFieldEnd(m_eGameMode);
            Memory.SceneChangeCollect();
            Log.Info("GC Collect by Scene Change");
        }));
        scene?.OnStartFadeIO(false);
    }

    /// <summary>The scene swap alone; a second change waits for a running load. It never hangs.</summary>
    public IEnumerator ChangeFieldAsnyc(string strFieldName, Action? vDone)
    {
        while (m_bLoadFieldState) yield return null;
        if (strFieldName == m_strLastAddtiveFieldScene)
        {
            Log.Info("Same Scene ... Pass load scene !");
            m_bFieldSettingComplete = true;
            m_bLoadFieldState = false;
            vDone?.Invoke();
            yield break;
        }
        m_vFieldCtrl = null;
        if (!string.IsNullOrEmpty(m_strLastAddtiveFieldScene))
        {
            Memory.SceneChangeCollect();
            Log.Info("GC Collect by Scene Upload");
            var unload = SceneManager.UnloadSceneAsync(m_strLastAddtiveFieldScene);
            if (!unload.isDone) yield return null;
        }
        m_bLoadFieldState = true;
        yield return WaitForEndOfFrame.Instance;
        m_strLastAddtiveFieldScene = strFieldName;
        // Names come from design data: they are looked up among the registered scenes only. An unknown one
        // completes the change (logged) so a load can never hang.
        if (!G_FieldScenes.IsRegistered(strFieldName))
        {
            Log.Error("Field scene '" + strFieldName + "' is not registered; the field stays empty");
        }
        else
        {
            var load = SceneManager.LoadSceneAsync(strFieldName, LoadSceneMode.Additive);
            while (!load.isDone) yield return null;
            yield return WaitForEndOfFrame.Instance;
            var loaded = SceneManager.GetSceneByName(m_strLastAddtiveFieldScene);
            if (loaded is not null)
            {
                foreach (var root in loaded.GetRootGameObjects())
                {
                    if (root.Name != G_FieldPointsCtrl.m_strRootName) continue;
                    m_vFieldCtrl = root.GetComponent<G_FieldPointsCtrl>();
                    break;
                }
            }
        }
        var camera = App.G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vMainCamera;
        if (camera is not null && !camera.IsDestroyed)
        {
            if (m_vFieldCtrl is null) camera.orthographic = false;
            else m_vFieldCtrl.SetGameCamera(camera);
        }
        m_bFieldSettingComplete = true;
        m_bLoadFieldState = false;
        vDone?.Invoke();
    }

    /// <summary>Hands the loaded field to the controller of the mode (sets the light, places the hero).</summary>
    public void ChangeFieldEnd(App.GT_GameMode eMode)
    {
        if (m_vFieldCtrl is null || m_vFieldCtrl.IsDestroyed) return;
        App.G_GameMGR.a_instance.m_vGameSceneCtrl?.ResetSceneLightSetting(m_vFieldCtrl.m_fOptionalLightIntensity);
        GetModeCtrl(eMode)?.UpdateFieldInfo(m_vFieldCtrl);
    }
}
