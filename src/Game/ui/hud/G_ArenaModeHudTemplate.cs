using static Game.UI.G_ModeHudTemplates;

namespace Game.UI;

/// <summary>
/// The arena HUD's layout: the versus strip (names, time, share bar with both percentages, totals), the match
/// card of both sides, the give-up and speed buttons, and the result panel under it.
/// </summary>
public static class G_ArenaModeHudTemplate
{
    public const int m_iCardCells = 3;

    public static G_UIFieldArenaModeCtrl Build(G_UIGameSceneCtrl vScene)
    {
        var hud = AddHud<G_UIFieldArenaModeCtrl>(vScene, "ArenaModeUI");
        var t = hud.transform;

        var strip = Child(t, "BattleInfoGroup", 0, 405).transform;
        Frame(strip, "BattleInfoBack", 0, 0, 700, 190);
        hud.m_vPlayerNicknameLabel = Text(strip, "PlayerNicknameLabel", "", -200, 62, 28, m_vPlayerColor, 260);
        hud.m_vEnemyNicknameLabel = Text(strip, "EnemyNicknameLabel", "", 200, 62, 28, m_vEnemyColor, 260);
        Sprite(strip, "TimeBack", "circle", 0, 62, 76, 76, 13, m_vInnerColor);
        hud.m_vRemainTimeLabel = Text(strip, "RemainTimeLabel", "", 0, 62, 34, m_vGoldColor, 80, 16);
        // The bar's back is the opponent's share; the fill the player's.
        var back = Sprite(strip, "BattleProgress", "bar_fill_red", 0, 6, 660, 40, 12);
        var fill = Sprite(back.transform, "BattleProgressFill", "bar_fill_blue", 0, 0, 660, 40, 13);
        var bar = back.gameObject.AddComponent<G_UIProgressBar>();
        bar.foregroundWidget = fill;
        bar.value = 0.5f;
        hud.m_vBattleProgress = bar;
        hud.m_vPlayerRatioLabel = Text(strip, "PlayerRatioLabel", "", -190, 6, 24, null, 280, 16, UIWidget.Pivot.Center);
        hud.m_vEnemyRatioLabel = Text(strip, "EnemyRatioLabel", "", 190, 6, 24, null, 280, 16, UIWidget.Pivot.Center);
        hud.m_vPlayerTotalDamage = Text(strip, "PlayerTotalDamage", "0", -200, -52, 30, m_vTextColor, 280);
        hud.m_vEnemyTotalDamage = Text(strip, "EnemyTotalDamage", "0", 200, -52, 30, m_vTextColor, 280);
        Text(strip, "VersusLabel", "text_key_hud_versus", 0, -52, 30, m_vGoldColor, 80);

        var card = Child(t, "MatchCardGroup", 0, 215).transform;
        // As dark as the strip above it: the card's dim texts and gold ranks read on it over the brightest field.
        Frame(card, "MatchCardBack", 0, 0, 700, 190, 1, m_vPanelColor);
        hud.m_vMyRankLabel = Text(card, "MyRankLabel", "", -175, 70, 26, m_vGoldColor, 320);
        hud.m_vMySkillPowerLabel = Text(card, "MySkillPowerLabel", "", -175, 38, 20, m_vDimTextColor, 330);
        hud.m_vMyNormalPowerLabel = Text(card, "MyNormalPowerLabel", "", -175, 12, 20, m_vDimTextColor, 330);
        hud.m_vEnemyRankLabel = Text(card, "EnemyRankLabel", "", 175, 70, 26, m_vGoldColor, 320);
        hud.m_vEnemySkillPowerLabel = Text(card, "EnemySkillPowerLabel", "", 175, 38, 20, m_vDimTextColor, 330);
        hud.m_vEnemyNormalPowerLabel = Text(card, "EnemyNormalPowerLabel", "", 175, 12, 20, m_vDimTextColor, 330);
        hud.m_vMySkillTable = CardTable(card, "MySkillTable", -275, -48, out var mine);
        hud.m_arrayMySkillItemList = mine;
        hud.m_vEnemySkillTable = CardTable(card, "EnemySkillTable", 75, -48, out var theirs);
        hud.m_arrayEnemySkillItemList = theirs;

        Bound(t, hud, nameof(G_UIFieldArenaModeCtrl.OnBtnGiveUp), "button_red", "text_key_give_up", -270, -560, 170, 64);
        hud.m_vSpeedUpLabel = SpeedButton(t, hud, nameof(G_UIFieldArenaModeCtrl.OnBtnSpeedUp), 290, -560);
        hud.m_vResultPopup = G_ResultPanelTemplates.BuildArena(t);
        hud.gameObject.SetActive(false);
        return hud;
    }

    private static UITable CardTable(Transform t, string strName, float x, float y, out G_UISkillCardInvenInfoCtrl?[] arrayCells)
    {
        var table = Child(t, strName, x, y).AddComponent<UITable>();
        table.columns = m_iCardCells;
        table.padding = new System.Numerics.Vector2(8, 0);
        arrayCells = new G_UISkillCardInvenInfoCtrl?[m_iCardCells];
        for (int i = 0; i < m_iCardCells; i++) arrayCells[i] = BuildCardCell(table.transform, i);
        return table;
    }

    /// <summary>A display-only skill-card cell: the card cell of the skill screens, its level in the count label.</summary>
    public static G_UISkillCardInvenInfoCtrl BuildCardCell(Transform t, int iIndex)
    {
        var cell = G_SkillCardTemplates.BuildCardCell(t, "SkillCard" + iIndex, 13, iIndex * 84, 0);
        cell.transform.localScale = new System.Numerics.Vector3(0.7f, 0.7f, 1);
        var go = cell.gameObject;
        go.SetActive(false);
        return cell;
    }
}
