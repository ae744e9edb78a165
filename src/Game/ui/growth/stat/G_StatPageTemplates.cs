/*
 * Builds the stat page and its cell as object trees in code and stores the widgets in the fields
 * that the two controllers work on. Register files BuildCell under the cell controller's template
 * path. The page's item pool is created with that same path, so registration has to come before
 * the page first spawns cells. BuildPage makes the tabs, the scrolled list and the pool parent,
 * and hands them to the page controller inactive and without any cells. Button handlers are bound
 * by method name through nameof, so they must stay public methods of the controllers.
 */
namespace Game.UI;

/// <summary>The stat page of the growth popup (its three tabs and cell list) and the stat cell.</summary>
public static class G_StatPageTemplates
{
    private const int m_iCellWidth = 680;
    private const int m_iCellHeight = 128;
    /// <summary>
    /// Top and bottom edge of the list around the parent's centre: the height is 140 + 630 = 770
    /// and the centre lies at -245. Tabs 52 high at 176 end at 150, which leaves 10 above the list.
    /// </summary>
    private const int m_iListTop = 140;
    private const int m_iListBottom = -630;
    // The row of the three tabs and the info button: clear of the popup's tab row above it (its lower edge at 204)
    // and of the list below.
    private const int m_iTabY = 176;

    private static readonly Color CellColor = new(0.14f, 0.14f, 0.24f, 0.95f);
    private static readonly Color GoldColor = Color.FromRgb(0xFFCA00);

    private static readonly string[] m_arrayTabKeys = ["text_key_stat_tab_1", "text_key_stat_tab_2", "text_key_stat_tab_3"];

    public static void Register()
    {
        // Does nothing without a current runtime, and a repeated call stops here because the path
        // already has its template.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_UIStatItemCtrl.m_strTemplatePath)) return;
        Resources.RegisterTemplate(G_UIStatItemCtrl.m_strTemplatePath, () => BuildCell().gameObject);
    }

    public static G_UIStatPageCtrl BuildPage(Transform parent)
    {
        var go = Child(parent, "PageStat");
        var page = go.AddComponent<G_UIStatPageCtrl>();
        var t = go.transform;

        var tabsGo = Child(t, "StatTabGroup");
        var group = tabsGo.AddComponent<G_UITabGroup>();
        var tabs = new List<G_UITabItem?>();
        for (int i = 0; i < m_arrayTabKeys.Length; i++)
        {
            // Centres fall at -230, -30 and 170, so tabs 190 wide stand 10 apart. The third ends
            // at 265, short of the info button, whose left edge is at 286.
            var button = Button(tabsGo.transform, "Tab" + (i + 1), "button_gray", "", -230 + i * 200, m_iTabY, 190, 52, depth: 4);
            var tab = button.gameObject.AddComponent<G_UITabItem>();
            tab.m_vEnableObj = Sprite(button.transform, "On", "button_yellow", 0, 0, 190, 52, 5).gameObject;
            tab.m_vDisableObj = Sprite(button.transform, "Off", "button_gray", 0, 0, 190, 52, 5).gameObject;
            // Depth 7 keeps the name above both state sprites, which share depth 5.
            tab.m_vNameLabel = Localize(Label(button.transform, "Label", "", 0, 0, 22, Color.white, 180, 40, depth: 7), m_arrayTabKeys[i]);
            tab.m_vLockObj = G_ScreenKit.CornerMark(button.transform, "Lock", "lock", 190, 52, 24, 8).gameObject;
            tab.m_vLockObj.SetActive(false);
            // Counts from 1, unlike the loop: the page compares it with the a_iTabType of the
            // design rows and judges the locks of tabs 2 and 3 by it.
            tab.m_iTabIndex = i + 1;
            tab.m_bDefaultState = false;
            tab.RegistTabGroup(group);
            EventDelegate.Add(button.onClick, new EventDelegate(tab, nameof(G_UITabItem.OnSelectTab)));
            tabs.Add(tab);
        }
        group.m_vTabList = tabs;
        page.m_vTabGroup = group;
        var info = BoundButton(t, page, nameof(G_UIStatPageCtrl.OnBtnDetailInfo), "button_round", "", 310, m_iTabY, 48, 48);
        Label(info.transform, "Label", "?", 0, 0, 26, Color.white, 40, depth: 6);

        int height = m_iListTop - m_iListBottom;
        float centreY = (m_iListTop + m_iListBottom) / 2f;
        // One column with a step of 134, so cells 128 high are 6 apart. The first cell's centre is
        // 385 - 64 - 4 = 317 above the list's centre, which leaves 4 between its upper edge and
        // the list's.
        var (_, scroll, _, grid) = ScrolledList(t, "ScrollView", "ListDrag", "Grid", G_GrowthPopupTemplate.m_iDepth + 1, centreY, m_iCellWidth + 10,
            m_iCellWidth, height, 0, height / 2f - m_iCellHeight / 2f - 4, m_iCellWidth, m_iCellHeight + 6, 1, UIWidget.Pivot.Top);
        page.m_vScrollView = scroll;
        page.m_vUIGrid = grid;
        var pool = Child(t, "CellPool");
        // Kept inactive so that whatever is parented here stays hidden, whatever its own active
        // flag says.
        pool.SetActive(false);
        page.m_vPoolParent = pool.transform;
        // The page starts hidden. While it is not active in the hierarchy, its controller resets
        // the scroll at once instead of by coroutine.
        go.SetActive(false);
        return page;
    }

    /// <summary>The cell: icon, name and values on the left; the max toggle and the hold button on the right.</summary>
    public static G_UIStatItemCtrl BuildCell()
    {
        var root = new GameObject("ui_item_growth_stat") { layer = UILayer };
        var cell = root.AddComponent<G_UIStatItemCtrl>();
        var t = root.transform;
        var back = Sprite(t, "Back", "panel_inner", 0, 0, m_iCellWidth, m_iCellHeight, 1, CellColor);
        AddCollider(back);
        back.gameObject.AddComponent<UIDragScroll>();

        // Slot i belongs to the calc type with the value i + 1, so the value 0 has no icon.
        // ResetItem subtracts the same 1, and the two must change together.
        var icons = new GameObject?[(int)GT_StatCalcType.Count - 1];
        for (int i = 0; i < icons.Length; i++)
        {
            icons[i] = Sprite(t, "Icon" + (i + 1), "gem_" + (i + 1), -292, 10, 64, 64, 3).gameObject;
            icons[i]!.SetActive(false);
        }
        cell.m_arrayIcons = icons;
        cell.m_vNameLabel = Label(t, "NameLabel", "", -250, 36, 24, Color.FromRgb(0x00FF26), 330, 36, pivot: UIWidget.Pivot.Left, depth: 4);
        cell.m_vValueLabel = Label(t, "ValueLabel", "", -250, 4, 22, Color.white, 330, 34, pivot: UIWidget.Pivot.Left, depth: 4);

        // Holds the max toggle and the hold button with its price, so UpdateInfo hides them all
        // with one switch at the maximum level.
        var growth = Child(t, "GrowthGroup");
        cell.m_vGrowthGroup = growth;
        var max = BoundButton(growth.transform, cell, nameof(G_UIStatItemCtrl.OnBtnMaxCheck), "button_gray", "", -180, -42, 110, 36);
        cell.m_vMaxOffObj = Sprite(max.transform, "Off", "button_gray", 0, 0, 110, 36, 5).gameObject;
        cell.m_vMaxOnObj = Sprite(max.transform, "On", "button_yellow", 0, 0, 110, 36, 5).gameObject;
        cell.m_vMaxOnObj.SetActive(false);
        cell.m_vMaxLabel = Label(max.transform, "MaxLabel", "", 0, 0, 20, Color.white, 100, 32, depth: 7);

        var button = Button(growth.transform, "BtnLevelUp", "button_green", "", 220, 0, 210, 100, depth: 4);
        cell.m_vLevelUpBtn = button.gameObject.AddComponent<G_UIHoldBtnCtrl>();
        // Only the triggers are connected here; the actions they lead to arrive with each
        // ResetItem through ResetBtn.
        cell.m_vLevelUpBtn.RegistEventTriggers(button.gameObject);
        Localize(Label(button.transform, "Label", "", 0, 22, 24, Color.white, 190, 34, depth: 6), "text_key_level_up");
        var costGo = Child(button.transform, "CostCtrl", 0, -20);
        var cost = costGo.AddComponent<G_UICurrencyCtrl>();
        cost.m_vIconSprite = Sprite(costGo.transform, "Icon", "gold", -70, 0, 32, 32, 6);
        cost.m_vAmountLabel = Label(costGo.transform, "AmountLabel", "", 16, 0, 22, GoldColor, 150, 32, depth: 7);
        cell.m_vCostCtrl = cost;

        var fx = Child(t, "LevelUpEffect", 220, 0);
        cell.m_vLevelUpParticle = G_UIWidgetTemplates.BuildGlow(fx.transform, GoldColor, false, "LevelUpGlow");
        // Centred on the level-up button and scaled to 220 by 110, so the glow reaches 5 past each
        // edge of the 210 by 100 button.
        fx.transform.localScale = new Vector3(220, 110, 1);

        var lockObj = Child(t, "LockObj");
        var dim = Sprite(lockObj.transform, "LockDim", "white", 0, 0, m_iCellWidth, m_iCellHeight, 8, new Color(0, 0, 0, 0.7f));
        // The cover spans the whole cell at a depth above the buttons and has its own collider, so
        // it takes the presses while the cell is locked. It needs its own drag component for the
        // list to scroll from there.
        AddCollider(dim);
        dim.gameObject.AddComponent<UIDragScroll>();
        Sprite(lockObj.transform, "LockIcon", "lock", -292, 0, 48, 48, 9);
        cell.m_vUnlockLabel = Label(lockObj.transform, "UnlockLabel", "", 30, 0, 22, Color.white, 560, 60, depth: 9);
        cell.m_vLockObj = lockObj;
        return cell;
    }
}
