/*
 * Builds the passive tab in two separate steps: BuildPage makes the page with an empty scrolled
 * grid, and BuildItem makes one detached skill line to be placed in such a grid. Both add a
 * controller and fill its fields with the widgets they create, leaving the texts blank. The two
 * share the cell size constants, so the line and the grid's spacing change together. The page is
 * returned inactive, the line active.
 */
using static Game.UI.G_SkillCardTemplates;

namespace Game.UI;

/// <summary>The passive tab's templates: the page with its scrolled grid and the passive skill line.</summary>
public static class G_SkillPassiveTemplate
{
    /// <summary>
    /// Cell size and list bounds in the page's units. The list is 196 + 632 = 828 high, which shows
    /// about eight rows of 102.
    /// </summary>
    private const int m_iCellWidth = 660;
    private const int m_iCellHeight = 102;
    private const int m_iTop = 196;
    private const int m_iBottom = -632;

    private static readonly Color CellColor = new(0.14f, 0.14f, 0.24f, 0.95f);
    private static readonly Color GoldColor = Color.FromRgb(0xFFCA00);
    private static readonly Color GreenColor = Color.FromRgb(0x00FF26);

    public static G_UISkillPassivePageCtrl BuildPage(Transform parent)
    {
        var go = Child(parent, "PagePassive");
        var page = go.AddComponent<G_UISkillPassivePageCtrl>();
        var t = go.transform;
        const float mid = (m_iTop + m_iBottom) / 2f;
        // The view is centred at (196 - 632) / 2 = -218. Within it the first cell's centre is at
        // 828 / 2 - 102 / 2 = 363, so that its top edge meets the top of the view. The grid has
        // one column.
        var (_, scroll, _, grid) = ScrolledList(t, "PassiveScrollView", "PassiveDrag", "PassiveGrid", PopupDepth + 1, mid, m_iCellWidth + 10,
            m_iCellWidth, m_iTop - m_iBottom, 0, (m_iTop - m_iBottom) / 2f - m_iCellHeight / 2f, m_iCellWidth, m_iCellHeight, 1, UIWidget.Pivot.Top);
        page.m_vScrollView = scroll;
        page.m_vGrid = grid;
        go.SetActive(false);
        return page;
    }

    public static GameObject BuildItem()
    {
        // Created without a parent, so the layer is set here by hand. Whoever takes the line has
        // to attach it to a grid.
        var root = new GameObject("ui_item_skill_passive_info") { layer = UILayer };
        var item = root.AddComponent<G_UISkillPassiveItemCtrl>();
        var t = root.transform;
        // 8 lower than the grid's cell, which leaves a gap of 8 between neighbouring rows.
        var back = Sprite(t, "CellBack", "panel_inner", 0, 0, m_iCellWidth, m_iCellHeight - 8, 2, CellColor);
        // Lets a drag that starts on the line scroll the list. The level-up button gets the same
        // component because it covers part of the line and would otherwise swallow the drag.
        back.gameObject.AddComponent<UIDragScroll>();
        Sprite(t, "IconBack", "slot_bg", -280, 0, 80, 80, 3);
        item.m_vSkillSprite = Sprite(t, "SkillSprite", "psiv_gold", -280, 0, 70, 70, 4);
        item.m_vNameLabel = Label(t, "NameLabel", "", -120, 20, 22, TitleColor, 210, 32, depth: 4);
        item.m_vLevelLabel = Label(t, "LevelLabel", "", -120, -20, 20, GoldColor, 210, 30, depth: 4);
        // As wide as the gap between the name and the button allows: the longest stat name keeps one line.
        item.m_vStatNameLabel = Label(t, "StatNameLabel", "", 50, 20, 18, Color.white, 184, 30, depth: 4);
        // A stat name too long for the width is drawn smaller instead of being cut or wrapped.
        item.m_vStatNameLabel.overflowMethod = UILabel.Overflow.ShrinkContent;
        item.m_vStatValueLabel = Label(t, "StatValueLabel", "", 55, -20, 20, GreenColor, 150, 30, depth: 4);

        var button = Button(t, "BtnLevelUp", "button_green", "", 232, 0, 180, 84, depth: 4);
        button.gameObject.AddComponent<UIDragScroll>();
        // The press goes through the hold control, whose triggers are registered on the button
        // itself. The line's controller keeps the control to attach its own action.
        var hold = button.gameObject.AddComponent<G_UIHoldBtnCtrl>();
        hold.RegistEventTriggers(button.gameObject);
        item.m_vHoldBtn = hold;
        Text(button.transform, "Label", "text_key_level_up", 0, 20, 22, Color.white, 170);
        var cost = Child(button.transform, "CostCtrl", 0, -18);
        item.m_vCostCtrl = cost.AddComponent<G_UICurrencyCtrl>();
        // The price's back, icon and amount take depths 5, 6 and 7, above the button at 4. Keep
        // them in this order or the dark back covers the price.
        Sprite(cost.transform, "CostBack", "panel_inner", 0, 0, 164, 32, 5, new Color(0, 0, 0, 0.35f));
        item.m_vCostCtrl.m_vIconSprite = Sprite(cost.transform, "Icon", G_UICurrencyCtrl.GetIconName(GT_CurrencyType.PsivSkillStone_1) ?? "stone_1", -62, 0, 26, 26, 6);
        item.m_vCostCtrl.m_vAmountLabel = Label(cost.transform, "AmountLabel", "", 14, 0, 19, Color.white, 124, 28, depth: 7);
        // The root stands at the skill icon's position, so the glow is centred on the icon.
        var fx = Child(t, "LevelUpEffectRoot", -280, 0);
        item.m_vLevelUpEffect = G_UIWidgetTemplates.BuildGlow(fx.transform, GoldColor, false, "LevelUpEffect");
        item.m_vLevelUpEffect.transform.localScale = new Vector3(110, 110, 1);
        return root;
    }
}
