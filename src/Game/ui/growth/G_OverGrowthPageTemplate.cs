/*
 * Builds the over-growth page in code as a hidden child of the given parent and returns its
 * controller. Build places each widget at fixed coordinates and hands the controller those it
 * needs later, while plain captions and row backs are not kept. Cost makes one price line and runs
 * twice, for the two currencies of the hold button. No level, value or price is read here, so the
 * labels stay empty or "0" until the controller fills them.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>The over-growth page of the growth popup: preview, level, six value rows and the hold button with its two prices.</summary>
internal static class G_OverGrowthPageTemplate
{
    /// <summary>
    /// Entry i captions row i, and the controller's two label arrays share that index, so a new
    /// order here must be matched where the values are filled. Fewer entries than m_iStatLineCount
    /// would make Build throw.
    /// </summary>
    private static readonly string[] m_arrayStatNameKeys =
        ["text_key_power", "text_key_hp", "text_key_hp_regen", "text_key_attack_speed", "text_key_skill_power", "text_key_item_gain_rate"];

    public static G_UIOverGrowthPageCtrl Build(Transform parent)
    {
        var go = Child(parent, "PageOverGrowth");
        var page = go.AddComponent<G_UIOverGrowthPageCtrl>();
        var t = go.transform;
        var gold = G_GrowthPopupTemplate.GoldColor;
        var row = G_GrowthPopupTemplate.RowColor;

        page.m_vCharViewCtrl = G_GrowthPopupTemplate.BuildCharView(t, -190, 356);

        Text(t, "OverLevelCaptionLabel", "text_key_over_growth_level", 140, 520, 26, Color.white, 320, depth: 4, height: 40);
        var levelBack = Sprite(t, "OverLevelBack", "panel_inner", 140, 450, 320, 86, 2, row);
        page.m_vParticleBackWidget = levelBack;
        page.m_vLevelUpParticle = G_UIWidgetTemplates.BuildGlow(levelBack.transform, gold, false, "LevelUpParticle");
        page.m_vLevelUpParticle.transform.localScale = new Vector3(420, 420, 1);
        page.m_vOverLevelLabel = Label(t, "OverLevelLabel", "0", 140, 450, 50, gold, 300, 70, depth: 6);

        // Between the tab row and the first stat row, clear of both.
        Text(t, "NowHeaderLabel", "text_key_growth_now", 20, 188, 22, TextColor, 190, depth: 4, height: 32);
        Text(t, "NextHeaderLabel", "text_key_growth_next", 230, 188, 22, TextColor, 190, depth: 4, height: 32);
        for (int i = 0; i < G_UIOverGrowthPageCtrl.m_iStatLineCount; i++)
        {
            // Rows are 56 high on a pitch of 62, leaving a gap of 6: row 0 sits at 144 and row 5
            // at 144 - 310 = -166.
            float y = 144 - i * 62;
            Sprite(t, "StatRow" + i, "panel_inner", 0, y, 680, 56, 1, row);
            Text(t, "StatNameLabel" + i, m_arrayStatNameKeys[i], -235, y, 22, G_GrowthPopupTemplate.NextColor, 190, depth: 3, height: 44);
            page.m_arrayCurStatLabels[i] = Label(t, "CurStatLabel" + i, "", 20, y, 24, Color.white, 190, 44, depth: 3);
            Label(t, "StatArrow" + i, "▶", 125, y, 20, gold, 30, 30, depth: 3);
            page.m_arrayNextStatLabels[i] = Label(t, "NextStatLabel" + i, "", 230, y, 24, gold, 190, 44, depth: 3);
        }

        // Shares its position with the level-up button, so only one of the two may be visible; the
        // label starts hidden.
        page.m_vMaxLevelLabel = Text(t, "MaxLevelLabel", "text_key_max_level_reached", 0, -340, 34, gold, 640, depth: 4, height: 60);
        page.m_vMaxLevelLabel.gameObject.SetActive(false);

        var button = Button(t, "BtnLevelUp", "button_green", "", 0, -340, 420, 150, depth: 4);
        var hold = button.gameObject.AddComponent<G_UIHoldBtnCtrl>();
        hold.RegistEventTriggers(button.gameObject);
        page.m_vLevelUpBtn = hold;
        var b = button.transform;
        Text(b, "LevelUpBtnLabel", "text_key_over_growth_up", 0, 44, 30, Color.white, 380, depth: 6, height: 46);
        // Costs are placed relative to the table, 24 below the button's centre, so the lines land
        // at -2 and -48, under the caption at 44.
        var table = Child(b, "CostTable", 0, -24);
        page.m_vLevelUpCostCtrl1 = Cost(table.transform, "LevelUpCostCtrl1", 0, 22);
        page.m_vLevelUpCostCtrl2 = Cost(table.transform, "LevelUpCostCtrl2", 0, -24);
        Text(t, "HoldHintLabel", "text_key_growth_hold_hint", 0, -470, 22, TextColor, 660, depth: 3, height: 36);
        go.SetActive(false);
        return page;
    }

    private static G_UICurrencyCtrl Cost(Transform t, string name, float x, float y)
    {
        var cost = Child(t, name, x, y);
        var currency = cost.AddComponent<G_UICurrencyCtrl>();
        // Depths 5 to 7 keep the price line above the button's own depth of 4.
        Sprite(cost.transform, "CostBack", "panel_inner", 0, 0, 300, 42, 5, new Color(0, 0, 0, 0.35f));
        currency.m_vIconSprite = Sprite(cost.transform, "Icon", "gold", -120, 0, 36, 36, 6);
        currency.m_vAmountLabel = Label(cost.transform, "AmountLabel", "", 20, 0, 24, G_GrowthPopupTemplate.GoldColor, 230, 38, depth: 7);
        return currency;
    }
}
