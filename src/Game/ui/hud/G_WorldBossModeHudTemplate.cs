using static Game.UI.G_ModeHudTemplates;

namespace Game.UI;

/// <summary>The world-boss HUD's frame: the title strip of each kind and the exit button.</summary>
public static class G_WorldBossModeHudTemplate
{
    public static G_UIFieldWorldBossModeCtrl Build(G_UIGameSceneCtrl vScene)
    {
        var hud = AddHud<G_UIFieldWorldBossModeCtrl>(vScene, "WorldBossModeUI");
        var t = hud.transform;
        hud.m_vRaidFrame = TitleStrip(t, "WorldBossGroup", "text_key_hud_world_boss_raid", Color.FromRgb(0xFF7A2E));
        hud.m_vSuppressionFrame = TitleStrip(t, "NormalBossGroup", "text_key_hud_boss_suppression", Color.FromRgb(0xB36BFF));
        var result = G_ResultPanelTemplates.BuildWorldBossResult(t);
        hud.m_vWorldBossGroup = G_WorldBossPanelTemplates.BuildRaid(t, result);
        hud.m_vNormalBossGroup = G_WorldBossPanelTemplates.BuildSuppression(t, result);
        // The result sits above the panels that open it.
        result.transform.SetAsLastSibling();
        Bound(t, hud, nameof(G_UIFieldWorldBossModeCtrl.OnBtnExitWorldBoss), "button_red", "text_key_hud_exit", 270, -560, 150, 64);
        hud.gameObject.SetActive(false);
        return hud;
    }

    private static GameObject TitleStrip(Transform t, string strName, string strTitleKey, Color vColor)
    {
        // Between the boss panel above and the quest box below.
        var go = Child(t, strName, 0, 306);
        Sprite(go.transform, strName + "Back", "title_bar", 0, 0, 520, 44, 2, vColor.WithAlpha(0.9f));
        // White letters: the strip is drawn see-through over the field, darker than its tint says, and black falls short on its shaded middle.
        UIFactory.Caption(Text(go.transform, strName + "Title", strTitleKey, 0, 0, 26, Color.white, 500), Engine.Art.Palette.OnMid);
        go.SetActive(false);
        return go;
    }
}
