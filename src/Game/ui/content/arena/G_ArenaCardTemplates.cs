/*
 * Builds the opponent card in code and registers it under the popup's own path. EnsureRegistered
 * first registers the widget and skill card templates, then hands over Build, which lays out the
 * frame, the character view, the standing, the powers and a row of skill cells. Each widget to be
 * filled later is stored in a field or array slot of G_UIArenaEnemyInfoPopup.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>The arena opponent card's template: the character, the standing, the two powers and the skill cards.</summary>
public static class G_ArenaCardTemplates
{
    private const int m_iDepth = PopupDepth + 20;

    public static void EnsureRegistered()
    {
        // Repeated calls end here once the card's path is taken, so callers may call this before
        // each use.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_UIArenaEnemyInfoPopup.m_strTemplatePath)) return;
        G_UIWidgetTemplates.Register();
        G_SkillCardTemplates.EnsureRegistered();
        Resources.RegisterTemplate(G_UIArenaEnemyInfoPopup.m_strTemplatePath, Build);
    }

    public static GameObject Build()
    {
        var root = PopupRoot("ui_popup_arena_enemy_info", m_iDepth);
        var t = root.transform;
        var card = root.AddComponent<G_UIArenaEnemyInfoPopup>();
        Frame(t, 640, 940);
        card.m_vNicknameLabel = Label(t, "NicknameLabel", "", 0, 432, 30, Color.white, 520, 46, depth: 4);
        var close = Bound(t, card, nameof(G_UIArenaEnemyInfoPopup.OnBtnClose), "button_red", 270, 432, 64, 56);
        Label(close.transform, "Label", "X", 0, 2, 28, Color.white, 50, 44, depth: 6);
        card.m_vCharViewCtrl = G_GrowthPopupTemplate.BuildCharView(t, -130, 160);
        card.m_vTierSprite = Sprite(t, "TierSprite", "arena_tier_1", 160, 300, 120, 120, 4);
        card.m_vRankLabel = Label(t, "RankLabel", "", 160, 200, 26, G_GrowthPopupTemplate.GoldColor, 260, 40, depth: 4);
        card.m_vScoreLabel = Label(t, "ScoreLabel", "", 160, 160, 24, TextColor, 260, 36, depth: 4);
        Text(t, "SkillPowerTitle", "text_key_skill_power", -150, 20, 22, TextColor, 240, depth: 4);
        card.m_vSkillPowerLabel = Label(t, "SkillPowerLabel", "", -150, -15, 26, Color.FromRgb(0x00FF26), 260, 40, depth: 4);
        Text(t, "NormalPowerTitle", "text_key_power", 150, 20, 22, TextColor, 240, depth: 4);
        card.m_vNormalPowerLabel = Label(t, "NormalPowerLabel", "", 150, -15, 26, Color.FromRgb(0x00FF26), 260, 40, depth: 4);
        for (int i = 0; i < G_ArenaDetailInfo.m_iCardSlots; i++)
        {
            // The second slot sits in the middle: i = 0, 1 and 2 give -190, 0 and 190.
            float x = (i - 1) * 190;
            var cell = G_SkillCardTemplates.BuildCardCell(t, "SkillCard_" + i, m_iDepth + 2, x, -200);
            // The cell and its level label both start inactive, so a slot without a skill shows
            // neither.
            cell.gameObject.SetActive(false);
            // Fills the card's existing array, which needs at least m_iCardSlots entries, as does
            // the label array.
            card.m_arraySkillCards[i] = cell;
            var level = Label(t, "SkillLevelLabel_" + i, "", x, -360, 22, Color.white, 170, 32, depth: 8);
            level.gameObject.SetActive(false);
            card.m_arraySkillLevelLabels[i] = level;
        }
        return root;
    }
}
