namespace Game.UI;

/// <summary>Puts the normal-stage HUD with its launcher menu and the camera shakes into a game scene.</summary>
public static class G_HudSetup
{
    public static G_UICurrencySystemCtrl AddCurrencyBar(G_UIGameSceneCtrl vScene) =>
        G_CurrencyBarTemplate.Build(vScene.m_vUIRoot is { } root ? root.transform : vScene.transform);

    /// <summary>The HUD layer every mode shares: drop feed, stage banner, level-up and difficulty effects, ranking button.</summary>
    public static G_UIFieldPublicCtrl AddFieldPublicHud(G_UIGameSceneCtrl vScene) =>
        G_FieldPublicTemplate.Build(vScene.m_vFieldUIGroup is { IsDestroyed: false } group ? group.transform
            : vScene.m_vUIRoot is { } root ? root.transform : vScene.transform);

    /// <summary>The account bar along the top and the battle-power notice under it.</summary>
    public static G_UIAccountSystemCtrl AddAccountBar(G_UIGameSceneCtrl vScene)
    {
        var parent = vScene.m_vUIRoot is { } root ? root.transform : vScene.transform;
        var bar = G_AccountBarTemplate.Build(parent);
        vScene.m_vAccountSystemUI = bar;
        return bar;
    }

    /// <summary>The battery-save screen, hidden until the player idles or presses the bar's battery button.</summary>
    public static G_UIBatterySaveSystemCtrl AddBatterySave(G_UIGameSceneCtrl vScene)
    {
        var parent = vScene.m_vUIRoot is { } root ? root.transform : vScene.transform;
        var ctrl = G_BatterySaveTemplate.Build(parent);
        vScene.m_vBatterySaveModeCtrl = ctrl;
        return ctrl;
    }

    /// <summary>The hero's speech bubble.</summary>
    public static G_CharMessageSystemCtrl AddCharMessage(G_UIGameSceneCtrl vScene) =>
        G_CharMessageTemplate.Build(vScene.m_vUIRoot is { } root ? root.transform : vScene.transform);

    /// <summary>The quest box on the account bar's side of the field.</summary>
    public static G_UIMissionInfoCtrl AddQuestBox(G_UIGameSceneCtrl vScene) =>
        G_FieldHudBoxTemplate.BuildQuestBox(vScene.m_vUIRoot is { } root ? root.transform : vScene.transform);

    /// <summary>The sub-menu bar with the status line and the game's clock (started by the scene's InitCtrl).</summary>
    public static G_UISubMenuSystemCtrl AddSubMenuBar(G_UIGameSceneCtrl vScene) =>
        G_SubMenuBarTemplate.Build(vScene.m_vUIRoot is { } root ? root.transform : vScene.transform);
    public static G_UISkillSystemCtrl AddSkillBar(G_UIGameSceneCtrl vScene) =>
        G_UISkillSystemTemplate.Build(vScene.m_vUIRoot is { } root ? root.transform : vScene.transform);

    /// <summary>
    /// The field HUD group under the UI root: the normal-stage HUD and the field public HUD live in it, so the
    /// recording modes and the battery-save screen hide and show them together.
    /// </summary>
    public static GameObject AddFieldUIGroup(G_UIGameSceneCtrl vScene)
    {
        var parent = vScene.m_vUIRoot is { } root ? root.transform : vScene.transform;
        var go = new GameObject("FieldUIGroup") { layer = G_UITemplates.UILayer };
        go.transform.SetParent(parent, false);
        return go;
    }

    public static G_UIFieldNormalModeCtrl AddNormalModeHud(G_UIGameSceneCtrl vScene)
    {
        var parent = vScene.m_vFieldUIGroup is { IsDestroyed: false } group ? group.transform
            : vScene.m_vUIRoot is { } root ? root.transform : vScene.transform;
        var go = new GameObject("NormalModeUI") { layer = G_UITemplates.UILayer };
        go.transform.SetParent(parent, false);
        var hud = go.AddComponent<G_UIFieldNormalModeCtrl>();
        G_FieldNormalMenuTemplate.Build(hud);
        G_FieldNormalStageTemplate.Build(hud);
        G_FieldNormalMarksTemplate.Build(hud);
        if (vScene.a_vSubMenuSystemUI is { } bar)
        {
            // The attendance button sits on the sub-menu bar; its lock marks follow the hub's quest rule.
            hud.m_vAttendanceLock = bar.transform.Find("BtnMultiAttendance/AttendanceLock")?.gameObject;
            hud.m_vFirstAttendanceLock = bar.transform.Find("BtnMultiAttendance/FirstAttendanceLock")?.gameObject;
        }
        hud.m_vResultInfoCtrl = G_ResultInfoTemplate.Build(hud.transform);
        hud.m_vMinutePerCtrl = G_FieldHudBoxTemplate.BuildMinutePerBox(hud);
        hud.InitCtrl();
        if (vScene.m_vUICamera is { } uiCamera)
            vScene.m_vUICameraShake = uiCamera.GetComponent<G_CameraShake>() ?? uiCamera.gameObject.AddComponent<G_CameraShake>();
        return hud;
    }

    /// <summary>The mode HUDs with their panels, each its own object under the UI root, hidden until its mode starts.</summary>
    public static void AddModeHuds(G_UIGameSceneCtrl vScene)
    {
        G_ModeHudTemplates.EnsureItemTemplates();
        vScene.m_vArenaModeUI = G_ArenaModeHudTemplate.Build(vScene);
        vScene.m_vTowerModeUI = G_TowerModeHudTemplate.Build(vScene);
        vScene.m_vWorldBossModeUI = G_WorldBossModeHudTemplate.Build(vScene);
        vScene.m_vChallengeModeUI = G_ChallengeModeHudTemplate.Build(vScene);
    }
}
