/*
 * Builds the awakening page's object tree in code and stores the widgets in the fields of the page
 * controller. Build makes the root and lays the page out from top to bottom, calling Condition for
 * each mission row and StatLine for the single line that the controller later clones. Labels that
 * depend on the player start empty and are filled by the controllers. The page is returned
 * switched off, so the caller has to activate it.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>The awakening page: preview and level, the step's five missions, its bonuses before and after, the price and the button.</summary>
internal static class G_AwakeningPageTemplate
{
    private static readonly Color m_vGold = Color.FromRgb(0xFFCA00);
    private static readonly Color m_vRow = new(0.12f, 0.12f, 0.2f, 0.95f);

    public static G_UIAwakeningPageCtrl Build(Transform parent)
    {
        var go = Child(parent, "PageAwakening");
        // Switched off before the controller is added, and nothing in this method turns it on
        // again.
        go.SetActive(false);
        var page = go.AddComponent<G_UIAwakeningPageCtrl>();
        var t = go.transform;
        page.m_vCharViewCtrl = G_GrowthPopupTemplate.BuildCharView(t, -190, 356);
        Text(t, "LevelCaptionLabel", "text_key_growth_tab_awakening", 140, 520, 26, Color.white, 320, depth: 4, height: 40);
        var back = Sprite(t, "LevelBack", "panel_inner", 140, 450, 320, 86, 2, m_vRow);
        page.m_vAwakeningParticle = G_UIWidgetTemplates.BuildGlow(back.transform, m_vGold, false, "AwakeningParticle");
        page.m_vAwakeningParticle.transform.localScale = new Vector3(420, 420, 1);
        page.m_vLevelLabel = Label(t, "LevelLabel", "", 140, 450, 30, m_vGold, 300, 70, depth: 6);

        // The controller's array sets the number of rows, which step down by 46: 180, 134, 88 and
        // so on.
        for (int i = 0; i < page.m_arrConditionItems.Length; i++) page.m_arrConditionItems[i] = Condition(t, i, 180 - i * 46);
        // This label lies over the mission rows, at 80 where the third row is at 88, so it starts
        // hidden. The controller shows it when the rows are empty or switched off.
        page.m_vCompleteLabel = Label(t, "CompleteLabel", "", 0, 80, 24, m_vGold, 640, 40, depth: 6);
        page.m_vCompleteLabel.gameObject.SetActive(false);

        const int height = 300;
        // The clip area is centred on its panel, so moving the panel to -220 opens a window from
        // -70 down to -370.
        var panel = Panel(t, "StatScrollView", G_GrowthPopupTemplate.m_iDepth + 2, new Vector4(0, 0, 660, height));
        panel.transform.localPosition = new Vector3(0, -220, 0);
        var scroll = panel.gameObject.AddComponent<UIScrollView>();
        scroll.movement = UIScrollView.Movement.Vertical;
        page.m_vStatScrollView = scroll;
        // The drag area covers the same window but hangs from the page, so it stays in place while
        // the panel scrolls.
        var drag = Widget(t, "StatListDrag", 0, -220, 660, height, 1);
        AddCollider(drag);
        drag.gameObject.AddComponent<UIDragScroll>().scrollView = scroll;
        // The first line's centre lies half a 44-unit line below the panel's top edge, 150 - 22 =
        // 128, so that line is not clipped.
        var grid = Child(panel.transform, "StatGrid", 0, height / 2f - 22).AddComponent<UIGrid>();
        grid.cellHeight = 44;
        grid.maxPerLine = 1;
        grid.pivot = UIWidget.Pivot.TopLeft;
        page.m_vStatGrid = grid;
        // The sample line hangs from the page and not from the grid, so it takes up no row there.
        page.m_vStatItem = StatLine(t);

        var cost = Child(t, "CostCtrl", -160, -470);
        var currency = cost.AddComponent<G_UICurrencyCtrl>();
        Sprite(cost.transform, "CostBack", "panel_inner", 0, 0, 300, 56, 3, new Color(0, 0, 0, 0.35f));
        currency.m_vIconSprite = Sprite(cost.transform, "Icon", "gold", -120, 0, 40, 40, 4);
        currency.m_vAmountLabel = Label(cost.transform, "AmountLabel", "", 20, 0, 24, m_vGold, 220, 40, depth: 5);
        page.m_vCostCtrl = currency;
        var button = Bound(t, page, nameof(G_UIAwakeningPageCtrl.OnBtnAwakening), "button_gray", 170, -470, 300, 90);
        // The tab item holds two faces for one button: the controller sets its state to true while
        // a next level exists and to false at the top level.
        var tab = button.gameObject.AddComponent<G_UITabItem>();
        tab.m_vEnableObj = Sprite(button.transform, "On", "button_yellow", 0, 0, 300, 90, 5).gameObject;
        tab.m_vDisableObj = Sprite(button.transform, "Off", "button_gray", 0, 0, 300, 90, 5).gameObject;
        tab.m_vNameLabel = Text(button.transform, "Label", "text_key_growth_tab_awakening", 0, 0, 28, Color.white, 280, depth: 7);
        page.m_vAwakeningBtn = tab;
        return page;
    }

    private static G_UIAwakeningConditionItemCtrl Condition(Transform t, int i, float y)
    {
        var go = Child(t, "ConditionItem" + i, 0, y);
        var cell = go.AddComponent<G_UIAwakeningConditionItemCtrl>();
        var c = go.transform;
        cell.m_vEmptyObject = Sprite(c, "Empty", "panel_inner", 0, 0, 660, 40, 2, m_vRow).gameObject;
        // A tab item serves as a plain tick here, its state set from whether the mission is done.
        var check = Child(c, "CheckBox", -305, 0);
        var tab = check.AddComponent<G_UITabItem>();
        tab.m_vEnableObj = Sprite(check.transform, "On", "button_green", 0, 0, 28, 28, 4).gameObject;
        tab.m_vDisableObj = Sprite(check.transform, "Off", "slot_bg", 0, 0, 28, 28, 4).gameObject;
        cell.m_vCheckBox = tab;
        cell.m_vMissionLabel = Label(c, "MissionLabel", "", 20, 0, 20, Color.white, 600, 36, depth: 4);
        return cell;
    }

    /// <summary>
    /// The line has room for two values with a separator between them, since the controller passes
    /// a before and after pair below the top level and a single value at it.
    /// </summary>
    private static G_UIStatLabel StatLine(Transform t)
    {
        var go = Child(t, "StatItem");
        var line = go.AddComponent<G_UIStatLabel>();
        var s = go.transform;
        Sprite(s, "Back", "panel_inner", 0, 0, 650, 40, 3, m_vRow);
        line.m_vStatName = Label(s, "StatName", "", -200, 0, 20, Color.FromRgb(0x00FF26), 240, 34, depth: 4);
        line.m_vStatValue = Label(s, "StatValue", "", 40, 0, 20, Color.white, 180, 34, depth: 4);
        line.m_vAwakeningSeparator = Label(s, "Separator", "", 150, 0, 18, Color.white, 30, 30, depth: 4);
        line.m_vAwakeningStatValue = Label(s, "AwakeningStatValue", "", 240, 0, 20, Color.white, 160, 34, depth: 4);
        // Hidden because it is only a source for clones; NextStatItem switches each clone on.
        go.SetActive(false);
        return line;
    }
}
