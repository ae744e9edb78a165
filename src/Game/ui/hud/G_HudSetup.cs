using Engine;
using Game.App;
using Game.Core;

namespace Game.UI;

/// <summary>Puts the normal-stage HUD with its launcher menu and the camera shakes into a game scene.</summary>
public static class G_HudSetup
{
    public static G_UICurrencySystemCtrl AddCurrencyBar(G_UIGameSceneCtrl vScene) =>
        G_CurrencyBarTemplate.Build(vScene.m_vUIRoot is { } root ? root.transform : vScene.transform);

    /// <summary>The sub-menu bar with the status line and the game's clock (started by the scene's InitCtrl).</summary>
    public static G_UISubMenuSystemCtrl AddSubMenuBar(G_UIGameSceneCtrl vScene) =>
        G_SubMenuBarTemplate.Build(vScene.m_vUIRoot is { } root ? root.transform : vScene.transform);

    public static G_UIFieldNormalModeCtrl AddNormalModeHud(G_UIGameSceneCtrl vScene)
    {
        var parent = vScene.m_vUIRoot is { } root ? root.transform : vScene.transform;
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
        hud.InitCtrl();
        if (vScene.m_vUICamera is { } uiCamera)
            vScene.m_vUICameraShake = uiCamera.GetComponent<G_CameraShake>() ?? uiCamera.gameObject.AddComponent<G_CameraShake>();
        return hud;
    }
}
