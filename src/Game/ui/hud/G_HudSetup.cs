using Engine;
using Game.App;
using Game.Core;
using Game.Data;

namespace Game.UI;

/// <summary>Puts the normal-stage HUD with its launcher menu and the camera shakes into a game scene.</summary>
public static class G_HudSetup
{
    public static G_UICurrencySystemCtrl AddCurrencyBar(G_UIGameSceneCtrl vScene) =>
        G_CurrencyBarTemplate.Build(vScene.m_vUIRoot is { } root ? root.transform : vScene.transform);

    public static G_UIFieldNormalModeCtrl AddNormalModeHud(G_UIGameSceneCtrl vScene)
    {
        var parent = vScene.m_vUIRoot is { } root ? root.transform : vScene.transform;
        var go = new GameObject("NormalModeUI") { layer = G_UITemplates.UILayer };
        go.transform.SetParent(parent, false);
        var hud = go.AddComponent<G_UIFieldNormalModeCtrl>();
        G_FieldNormalMenuTemplate.Build(hud);
        G_FieldNormalStageTemplate.Build(hud);
        hud.m_vResultInfoCtrl = G_ResultInfoTemplate.Build(hud.transform);
        hud.InitCtrl();
        if (vScene.m_vUICamera is { } uiCamera)
            vScene.m_vUICameraShake = uiCamera.GetComponent<G_CameraShake>() ?? uiCamera.gameObject.AddComponent<G_CameraShake>();
        return hud;
    }

    /// <summary>
    /// The result panels of the arena, dimension dungeon and towers, and the two world-boss panels with their
    /// shared result, each handed to its mode HUD.
    /// </summary>
    public static void AddResultPanels(G_UIGameSceneCtrl vScene)
    {
        G_UITemplates.Register();
        if (!Resources.HasTemplate(G_Constant.m_strUIPublicItemCurrencyFormCtrl))
            Resources.RegisterTemplate(G_Constant.m_strUIPublicItemCurrencyFormCtrl, () => G_UIWidgetTemplates.BuildItemCell("ui_item_public_item_currency_form").gameObject);
        var parent = vScene.m_vUIRoot is { } root ? root.transform : vScene.transform;
        var go = new GameObject("ModeResultUI") { layer = G_UITemplates.UILayer };
        go.transform.SetParent(parent, false);
        var t = go.transform;
        if (vScene.m_vArenaModeUI is { } arena) arena.m_vResultPopup = G_ResultPanelTemplates.BuildArena(t);
        if (vScene.m_vDemensionModeUI is { } dimension) dimension.m_vResultCtrl = G_ResultPanelTemplates.BuildDemension(t);
        if (vScene.m_vTowerModeUI is { } tower)
        {
            tower.m_vResultCtrl = G_ResultPanelTemplates.BuildTower(t);
            tower.m_vResultCtrl.m_vTowerHud = tower;
        }
        if (vScene.m_vWorldBossModeUI is { } worldBoss)
        {
            var result = G_ResultPanelTemplates.BuildWorldBossResult(t);
            worldBoss.m_vWorldBossGroup = G_WorldBossPanelTemplates.BuildRaid(t, result);
            worldBoss.m_vNormalBossGroup = G_WorldBossPanelTemplates.BuildSuppression(t, result);
            // The result sits above the panels that open it.
            result.transform.SetAsLastSibling();
        }
    }

    /// <summary>Every mode switch hides the result panels and the world-boss panels; the mode started shows its own again.</summary>
    public static void ResetResultPanels(G_UIGameSceneCtrl vScene)
    {
        vScene.m_vArenaModeUI?.ResetCtrl();
        vScene.m_vDemensionModeUI?.ResetCtrl();
        vScene.m_vTowerModeUI?.m_vResultCtrl?.HideCtrl();
        if (vScene.m_vWorldBossModeUI is { } worldBoss)
        {
            worldBoss.ResetCtrl();
            worldBoss.HideCtrl();
        }
    }
}
