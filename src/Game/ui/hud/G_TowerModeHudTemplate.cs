/*
 * Builds the tower HUD's widget tree for a game scene and returns its controller with the widget
 * references filled in. The controller is added first because the buttons bind to its methods by
 * name; the result panel comes last, as a child of the HUD with a link back to it. The HUD ends
 * inactive, and showing it is a separate step.
 */
using static Game.UI.G_ModeHudTemplates;

namespace Game.UI;

/// <summary>The tower HUD's layout: floor and time strip, the boss HP or kill panel, auto-next, speed and give-up.</summary>
public static class G_TowerModeHudTemplate
{
    public static G_UIFieldTowerModeCtrl Build(G_UIGameSceneCtrl vScene)
    {
        var hud = AddHud<G_UIFieldTowerModeCtrl>(vScene, "TowerModeUI");
        var t = hud.transform;

        var strip = Child(t, "TowerInfoGroup", 0, 395).transform;
        Frame(strip, "TowerInfoBack", 0, 0, 700, 150);
        hud.m_vFloorLabel = Text(strip, "FloorLabel", "", -200, 40, 34, m_vGoldColor, 280);
        hud.m_vRemainTimeLabel = Text(strip, "RemainTimeLabel", "", 200, 40, 28, m_vTextColor, 280);

        var boss = Child(strip, "BossInfo", 0, -24);
        hud.m_vBossInfo = boss;
        hud.m_vBossElement = G_UIWidgetTemplates.BuildElementIcon(boss.transform, -300, 0, 40);
        hud.m_vBossHpBar = Bar(boss.transform, "BossHpBar", "bar_fill_red", 20, 0, 580, 36);
        hud.m_vHpLabel = Text(boss.transform, "HpLabel", "100%", 20, 0, 24, null, 200, 16);
        // The boss and kill panels share the place (0, -24) in the strip, so both start off and
        // only one should be active for a floor.
        boss.SetActive(false);

        var normal = Child(strip, "NormalInfo", 0, -24);
        hud.m_vNormalInfo = normal;
        Text(normal.transform, "KillTitle", "text_key_hud_kills", -80, 0, 26, m_vDimTextColor, 140);
        hud.m_vKillCountLabel = Text(normal.transform, "KillCountLabel", "(0/0)", 60, 0, 30, m_vTextColor, 200);
        normal.SetActive(false);

        var auto = Bound(t, hud, nameof(G_UIFieldTowerModeCtrl.OnBtnAutoNextStage), "button_gray", "", 150, -560, 150, 64);
        var at = auto.transform;
        hud.m_vAutoNextBtnEnable = Sprite(at, "AutoNextBtnEnable", "toggle_on", -44, 0, 44, 28, 22).gameObject;
        hud.m_vAutoNextBtnDisable = Sprite(at, "AutoNextBtnDisable", "toggle_off", -44, 0, 44, 28, 22).gameObject;
        G_ScreenKit.Caption(Label(at, "AutoNextLabel", "", 22, 0, 22, m_vTextColor, 80, 40, depth: 23), "text_key_hud_auto");
        // Both toggle sprites lie at the same spot and depth; hiding this one makes the button
        // start in its off state.
        hud.m_vAutoNextBtnEnable.SetActive(false);

        hud.m_vSpeedUpLabel = SpeedButton(t, hud, nameof(G_UIFieldTowerModeCtrl.OnBtnSpeed), 290, -560);
        // SpeedButton returns the label, so the button object is reached through the label's
        // parent; this relies on the label being a direct child of the button.
        hud.m_vSpeedUpBtnObj = hud.m_vSpeedUpLabel.transform.parent!.gameObject;
        Bound(t, hud, nameof(G_UIFieldTowerModeCtrl.OnBtnGiveUp), "button_red", "text_key_give_up", -270, -560, 170, 64);
        hud.m_vResultCtrl = G_ResultPanelTemplates.BuildTower(hud.transform);
        hud.m_vResultCtrl.m_vTowerHud = hud;
        hud.gameObject.SetActive(false);
        return hud;
    }
}
