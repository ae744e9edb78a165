/*
 * Builds the summon shop, its two information popups and their list cells entirely in code.
 * Register hands one builder per template to Resources, provided a runtime is current. Each popup
 * builder makes a root, attaches the controller component, then creates the widgets, binding
 * buttons to controller methods by name and storing in the controller's fields the widgets it
 * works with. Most labels start empty and several objects start hidden, because content and
 * visibility are left to the controllers. Captioned, Cost, BuildBuyButton and BuildList are the
 * shared building steps, and the tab order in BuildShop must agree with the title sprite array.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>
/// The code-built summon shop "ui_popup_summon", its odds popup "ui_popup_summon_percent_info" and level-reward
/// popup "ui_popup_summon_reward_info", with their cells.
/// </summary>
public static class G_SummonShopTemplates
{
    /// <summary>
    /// Only the frame, the close button and the widths written as m_iWidth - 40 follow this value;
    /// tabs, buttons and labels sit at fixed offsets from the centre and must be moved by hand if
    /// it changes.
    /// </summary>
    public const int m_iWidth = 700;
    public const int m_iHeight = 1180;
    /// <summary>
    /// The lists and cells of both information popups derive from this width: 600 gives a 560 wide
    /// list, 540 wide rows and a 530 wide cell background.
    /// </summary>
    public const int m_iInfoWidth = 600;
    public const int m_iInfoHeight = 820;

    /// <summary>
    /// Tints the plain "white" sprite, which turns it into a translucent dark panel.
    /// </summary>
    private static readonly Color m_vDim = new(0f, 0f, 0f, 0.45f);
    private static readonly Color m_vGold = Color.FromRgb(0xFFD75E);
    private static readonly Color m_vSoft = Color.FromRgb(0xB8C4D6);

    // The picture over the title of each tab: the kind of thing it summons.
    private static readonly string[] m_arrayTitleSprites =
        ["weapon_1", "shield_1", "ring_1", "pet_1", "skill_c_1", "necklace_1", "jinny_1", "wing_1"];

    /// <summary>
    /// The shop template is registered first and its presence stands for all five, so a repeated
    /// call returns early. A template added here is therefore skipped as well once the shop is
    /// registered.
    /// </summary>
    public static void Register()
    {
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_HubScreens.Summon)) return;
        Resources.RegisterTemplate(G_HubScreens.Summon, BuildShop);
        Resources.RegisterTemplate(G_UISummonShopPopup.m_strTemplatePercentInfo, BuildPercentInfo);
        Resources.RegisterTemplate(G_UISummonShopPopup.m_strTemplateRewardInfo, BuildRewardInfo);
        // The cell builders return their component, while the registry takes the game object,
        // hence the wrapping lambdas.
        Resources.RegisterTemplate(G_UISummonPercentInfoPopup.m_strCellTemplate, () => BuildPercentCell().gameObject);
        Resources.RegisterTemplate(G_UISummonRewardInfoPopup.m_strCellTemplate, () => BuildRewardCell().gameObject);
    }

    /// <summary>
    /// Makes a bound button and, unless the key is empty, a caption 10 narrower than the button and
    /// three depths above it, leaving room for sprites in between. Callers pass an empty key when
    /// they add their own symbol or need no text.
    /// </summary>
    private static UIButton Captioned(Transform t, Component ctrl, string handler, string sprite, string key, float x, float y, int w, int h,
        int size = 22, int depth = 4)
    {
        var button = Bound(t, ctrl, handler, sprite, x, y, w, h, depth);
        if (key.Length > 0) Text(button.transform, "Label", key, 0, 0, size, Color.white, w - 10, depth: depth + 3);
        return button;
    }

    /// <summary>
    /// Builds an icon and amount pair under one object and gives both to the currency controller,
    /// which starts with the ruby icon and no amount. Pass a depth above the button's own sprite;
    /// the amount takes the next one.
    /// </summary>
    private static G_UICurrencyCtrl Cost(Transform t, string name, float x, float y, int depth)
    {
        var go = Child(t, name, x, y);
        var cost = go.AddComponent<G_UICurrencyCtrl>();
        cost.m_vIconSprite = Sprite(go.transform, "Icon", "ruby", -36, 0, 28, 28, depth);
        cost.m_vAmountLabel = Label(go.transform, "AmountLabel", "", 16, 0, 22, m_vGold, 100, 28, depth: depth + 1);
        return cost;
    }

    public static GameObject BuildShop()
    {
        var root = PopupRoot("ui_popup_summon", PopupDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UISummonShopPopup>();
        G_DungeonHudTemplate.Localize(Frame(t, m_iWidth, m_iHeight), "text_key_summon_shop_title");
        // Measured from the frame's top right corner: at 700 by 1180 the centre is (306, 550), so
        // the button ends 16 inside the right edge and 12 below the top.
        Bound(t, ctrl, nameof(G_UISummonShopPopup.OnBtnClose), "close", m_iWidth / 2f - 44, m_iHeight / 2f - 40, 56, 56, 5);

        // The order is a contract: the index here picks the toggle slot, the lock assigned after
        // the loops and the title sprite. Moving an entry means changing all of them together.
        var tabs = new (string Handler, string Key)[]
        {
            (nameof(G_UISummonShopPopup.OnBtnTabEquipment), "text_key_weapon"),
            (nameof(G_UISummonShopPopup.OnBtnTabEquipmentShield), "text_key_shield"),
            (nameof(G_UISummonShopPopup.OnBtnTabEquipmentRing), "text_key_ring"),
            (nameof(G_UISummonShopPopup.OnBtnTabPet), "text_key_summon_tab_pet"),
            (nameof(G_UISummonShopPopup.OnBtnTabSkillCard), "text_key_summon_tab_skill_card"),
            (nameof(G_UISummonShopPopup.OnBtnTabNeckless), "text_key_neckless"),
            (nameof(G_UISummonShopPopup.OnBtnTabJinny), "text_key_summon_tab_jinny"),
            (nameof(G_UISummonShopPopup.OnBtnTabWing), "text_key_wing"),
        };
        var locks = new GameObject?[tabs.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            // Four tabs to a row, using integer division for the row: index 5 gives column 1, row
            // 1, so x is -80 and y is 410. The 160 by 66 steps leave gaps of 10 and 8 around each
            // button.
            float x = -240 + i % 4 * 160, y = 476 - i / 4 * 66;
            var button = Bound(t, ctrl, tabs[i].Handler, "button_gray", x, y, 150, 58);
            var toggle = button.gameObject.AddComponent<G_UIToggleBtnCtrl>();
            // Both state sprites cover the whole button at the same depth, so the toggle has to
            // show one and hide the other. The caption at 7 and the lock at 8 stay above either.
            toggle.m_vEnableObj = Sprite(button.transform, "On", "button_yellow", 0, 0, 150, 58, 5).gameObject;
            toggle.m_vDisableObj = Sprite(button.transform, "Off", "button_gray", 0, 0, 150, 58, 5).gameObject;
            Text(button.transform, "Label", tabs[i].Key, 0, 0, 20, Color.white, 140, depth: 7);
            var lockIcon = CornerMark(button.transform, "Lock", "lock", 150, 58, 26, 8).gameObject;
            lockIcon.SetActive(false);
            locks[i] = lockIcon;
            ctrl.m_arrayToggles[i] = toggle;
        }
        // Needs a second pass because each toggle lists its siblings, and those exist only once
        // the loop above has filled the array. ToArray fixes the list at this point, so a toggle
        // added later would not be in it.
        foreach (var toggle in ctrl.m_arrayToggles)
            toggle!.m_arrayOtherToggles = ctrl.m_arrayToggles.Where(o => !ReferenceEquals(o, toggle)).ToArray();
        (ctrl.m_vPetLock, ctrl.m_vSkillLock, ctrl.m_vNecklessLock, ctrl.m_vJinnyLock, ctrl.m_vWingLock) = (locks[3], locks[4], locks[5], locks[6], locks[7]);

        // The stage: the tab's picture and title, its grades and its level.
        Sprite(t, "ViewBack", "white", 0, 170, m_iWidth - 40, 380, 1, m_vDim);
        // All the pictures share one spot and start hidden, so the controller can show the one
        // whose index matches the tab. Object names count from 1, array slots from 0.
        for (int i = 0; i < m_arrayTitleSprites.Length; i++)
        {
            var vfx = Sprite(t, "TitleVFX" + (i + 1), m_arrayTitleSprites[i], 0, 240, 150, 150, 3).gameObject;
            vfx.SetActive(false);
            ctrl.m_arrayTitleVFX[i] = vfx;
        }
        ctrl.m_vSummonStartVFX = G_ResultPanelKit.Burst(t, "SummonStartVFX", 0, 240, m_vGold);
        ctrl.m_vTitleLabel = Text(t, "TitleLabel", "", 0, 130, 30, m_vGold, 600);
        ctrl.m_vGradeInfoLabel = Text(t, "GradeInfoLabel", "", 0, 70, 20, Color.white, 620, height: 56);
        Captioned(t, ctrl, nameof(G_UISummonShopPopup.OnBtnSummonInfo), "button_blue", "text_key_summon_odds", -250, 330, 140, 50, 18);

        ctrl.m_vLevelLabel = Text(t, "LevelLabel", "", -60, 8, 22, Color.white, 360);
        // The bar spans x from -260 to 140 and the reward button begins at 145, so a wider bar
        // would run under the button.
        ctrl.m_vLevelProgressBar = G_ModeHudTemplates.Bar(t, "LevelProgressBar", "bar_fill_yellow", -60, -26, 400, 18, 4);
        var reward = Captioned(t, ctrl, nameof(G_UISummonShopPopup.OnBtnLevelReward), "button_green", "text_key_summon_level_reward", 230, -10, 170, 60, 18);
        var notice = CornerMark(reward.transform, "LevelRewardNotice", "red_dot", 170, 60, 22, 9).gameObject;
        notice.SetActive(false);
        ctrl.m_vLevelRewardNotice = notice;

        var scrollPanel = Panel(t, "ScrollView", PopupDepth + 1, new Vector4(0, 0, m_iWidth - 40, 10));
        scrollPanel.transform.localPosition = new Vector3(0, -60, 0);
        ctrl.m_vScrollView = scrollPanel.gameObject.AddComponent<UIScrollView>();
        ctrl.m_vGrid = Child(scrollPanel.transform, "Grid").AddComponent<UIGrid>();

        // The two ruby summons.
        BuildBuyButton(t, ctrl, nameof(G_UISummonShopPopup.OnBtnSummonCost1), -165, -170, out ctrl.m_vBuyInfoLabel1, out ctrl.m_vBuyCost1);
        // Mirrors the first button about the centre: with a width of 300, the pair at -165 and 165
        // leaves a gap of 30.
        BuildBuyButton(t, ctrl, nameof(G_UISummonShopPopup.OnBtnSummonCost2), 165, -170, out ctrl.m_vBuyInfoLabel2, out ctrl.m_vBuyCost2);

        // The advert summon: its free count and either the advert mark or the time left.
        var ad = Bound(t, ctrl, nameof(G_UISummonShopPopup.OnBtnSummonAD), "button_green", 0, -330, 300, 110);
        ctrl.m_vAdBtnObj = ad.gameObject;
        ctrl.m_vAdButton = ad;
        ctrl.m_vAdFreeCountLabel = Text(ad.transform, "AdFreeCountLabel", "", 0, 26, 22, Color.white, 280, depth: 7);
        // This group and AdBtnLabel below occupy the same line of the button, so only one should
        // be visible at a time; the group starts shown and the label hidden.
        var show = Child(ad.transform, "AdShowObj", 0, -18);
        Sprite(show.transform, "AdIcon", "advertisement", -100, 0, 30, 30, 7);
        Text(show.transform, "AdShowLabel", "text_key_show_advertisement", 14, 0, 20, Color.white, 220, depth: 7);
        ctrl.m_vAdShowObj = show;
        ctrl.m_vAdBtnLabel = Text(ad.transform, "AdBtnLabel", "", 0, -18, 22, m_vGold, 260, depth: 7);
        ctrl.m_vAdBtnLabel.gameObject.SetActive(false);

        // The wing tab's static summon.
        var special = Child(t, "BuySpecialBtnObj", 0, -330);
        // Has the same position and size as the advert button. The parent object starts hidden,
        // and switching it also switches the info button beside it.
        var sb = Bound(special.transform, ctrl, nameof(G_UISummonShopPopup.OnBtnSummonSpecial), "button_purple", 0, 0, 300, 110);
        ctrl.m_vBuyInfoLabelSpecial = Text(sb.transform, "BuyInfoLabelSpecial", "", 0, 24, 22, Color.white, 280, depth: 7);
        ctrl.m_vBuyCostWing = Cost(sb.transform, "BuyCostWing", 0, -20, 7);
        var staticLock = Sprite(sb.transform, "WingStaticSummonLock", "lock", -124, 30, 34, 34, 9).gameObject;
        staticLock.SetActive(false);
        ctrl.m_vWingStaticSummonLock = staticLock;
        Captioned(special.transform, ctrl, nameof(G_UISummonShopPopup.OnBtnStaticSummonInfo), "button_round", "", 190, 30, 50, 50);
        // Looks the button up by its handler name without the leading "On", so renaming the
        // handler breaks this lookup. The mark is written straight to the label because it is a
        // symbol, not a text key.
        Text(special.transform.Find("BtnStaticSummonInfo")!, "Mark", "", 0, 0, 28, Color.white, 40, depth: 8).text = "?";
        special.SetActive(false);
        ctrl.m_vBuySpecialBtnObj = special;

        // Covers the whole virtual screen with a collider at depth 40, above the buttons and
        // marks, which reach 9, so it catches touches while active.
        var touchLock = Widget(t, "TouchLock", 0, 0, UIRoot.VirtualWidth, UIRoot.VirtualHeight, 40);
        AddCollider(touchLock);
        touchLock.gameObject.SetActive(false);
        ctrl.m_vTouchLock = touchLock.gameObject;
        // The parent is inactive, so whatever is placed under it is neither drawn nor touchable.
        var pool = Child(t, "PoolParent");
        pool.SetActive(false);
        ctrl.m_vPoolParent = pool;
        return root;
    }

    /// <summary>
    /// The results go out straight into the controller's members, which therefore must remain
    /// fields: a property cannot be passed as out.
    /// </summary>
    private static void BuildBuyButton(Transform t, G_UISummonShopPopup ctrl, string handler, float x, float y, out UILabel? label, out G_UICurrencyCtrl? cost)
    {
        var button = Bound(t, ctrl, handler, "button_yellow", x, y, 300, 110);
        label = Text(button.transform, "BuyInfoLabel", "", 0, 24, 24, Color.white, 280, depth: 7);
        cost = Cost(button.transform, "BuyCost", 0, -20, 7);
    }

    public static GameObject BuildPercentInfo()
    {
        // Thirty above the shop's depth, so the popup covers the shop and its scroll panel at
        // PopupDepth + 1; the list takes one more to lie over this popup's own frame.
        var root = PopupRoot("ui_popup_summon_percent_info", PopupDepth + 30);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UISummonPercentInfoPopup>();
        G_DungeonHudTemplate.Localize(Frame(t, m_iInfoWidth, m_iInfoHeight), "text_key_summon_odds");
        Bound(t, ctrl, nameof(G_UISummonPercentInfoPopup.OnBtnClose), "close", m_iInfoWidth / 2f - 44, m_iInfoHeight / 2f - 40, 56, 56, 5);
        ctrl.m_vSummonTitleLabel = Text(t, "SummonTitleLabel", "", 0, m_iInfoHeight / 2f - 110, 24, m_vGold, 400);
        // Both arrows hang under one object so the controller can show or hide them together.
        var arrows = Child(t, "BtnGroup");
        Captioned(arrows.transform, ctrl, nameof(G_UISummonPercentInfoPopup.OnBtnLeft), "button_blue", "", -240, m_iInfoHeight / 2f - 110, 60, 50);
        Captioned(arrows.transform, ctrl, nameof(G_UISummonPercentInfoPopup.OnBtnRight), "button_blue", "", 240, m_iInfoHeight / 2f - 110, 60, 50);
        Text(arrows.transform.Find("BtnLeft")!, "Arrow", "", 0, 0, 28, Color.white, 40, depth: 8).text = "<";
        Text(arrows.transform.Find("BtnRight")!, "Arrow", "", 0, 0, 28, Color.white, 40, depth: 8).text = ">";
        ctrl.m_vBtnGroup = arrows;
        // With a height of 820 the list runs from 260 down to -380, which is 640 high and centred
        // at -60. Rows of 48 leave 6 between the 42 high cells.
        BuildList(t, m_iInfoHeight / 2f - 150, -m_iInfoHeight / 2f + 30, 48, PopupDepth + 31, out ctrl.m_vScrollView, out ctrl.m_vUIGrid);
        return root;
    }

    public static GameObject BuildRewardInfo()
    {
        var root = PopupRoot("ui_popup_summon_reward_info", PopupDepth + 30);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UISummonRewardInfoPopup>();
        G_DungeonHudTemplate.Localize(Frame(t, m_iInfoWidth, m_iInfoHeight), "text_key_summon_level_reward");
        Bound(t, ctrl, nameof(G_UISummonRewardInfoPopup.OnBtnClose), "close", m_iInfoWidth / 2f - 44, m_iInfoHeight / 2f - 40, 56, 56, 5);
        ctrl.m_vLevelLabel = Text(t, "LevelLabel", "", 0, m_iInfoHeight / 2f - 100, 22, Color.white, 500);
        ctrl.m_vProgressBar = G_ModeHudTemplates.Bar(t, "ProgressBar", "bar_fill_yellow", 0, m_iInfoHeight / 2f - 134, 460, 18, 4);
        // The bottom stops at -290 to leave room for the receive button, whose top edge is at
        // -309. Rows of 74 leave 8 between the 66 high cells.
        BuildList(t, m_iInfoHeight / 2f - 160, -m_iInfoHeight / 2f + 120, 74, PopupDepth + 31, out ctrl.m_vScrollView, out ctrl.m_vUIGrid);
        var active = Captioned(t, ctrl, nameof(G_UISummonRewardInfoPopup.OnBtnReceive), "button_yellow", "text_key_summon_receive", 0, -m_iInfoHeight / 2f + 66, 240, 70);
        ctrl.m_vRewardActiveBtn = active.gameObject;
        // A plain sprite with no handler, laid exactly over the place of the active button, so a
        // tap on it claims nothing. The controller must switch the two as a pair.
        var disabled = Sprite(t, "RewardDisableBtn", "button_gray", 0, -m_iInfoHeight / 2f + 66, 240, 70, 4);
        Text(disabled.transform, "Label", "text_key_summon_receive", 0, 0, 22, m_vSoft, 230, depth: 7);
        disabled.gameObject.SetActive(false);
        ctrl.m_vRewardDisableBtn = disabled.gameObject;
        return root;
    }

    /// <summary>
    /// Turns the top and bottom edges, measured from the popup's centre, into a height and a
    /// centre. The first row is set half a row plus 4 below the top edge: for 640 and 48 that is
    /// 292 above the list's centre.
    /// </summary>
    private static void BuildList(Transform t, float top, float bottom, int rowHeight, int depth, out UIScrollView? scroll, out UIGrid? grid)
    {
        int height = (int)(top - bottom);
        float centreY = (top + bottom) / 2f;
        Sprite(t, "ListBack", "white", 0, centreY, m_iInfoWidth - 40, height, 1, m_vDim);
        var (_, view, _, g) = ScrolledList(t, "ScrollView", "ListDrag", "Grid", depth, centreY, m_iInfoWidth - 40, m_iInfoWidth - 40, height, 0,
            height / 2f - rowHeight / 2f - 4, m_iInfoWidth - 60, rowHeight, 1, fSoftness: null);
        scroll = view;
        grid = g;
    }

    public static G_UIPublicInfoCellItemCtrl BuildPercentCell()
    {
        var root = new GameObject("ui_item_summon_percent_info") { layer = UILayer };
        var cell = root.AddComponent<G_UIPublicInfoCellItemCtrl>();
        Sprite(root.transform, "Back", "white", 0, 0, m_iInfoWidth - 70, 42, 2, new Color(1f, 1f, 1f, 0.06f));
        // The name grows right from -240 and the value grows left from 240; their widths of 260
        // and 220 meet at 20, so widening one makes them overlap.
        cell.m_vTitleLabel = Label(root.transform, "TitleLabel", "", -240, 0, 22, Color.white, 260, pivot: UIWidget.Pivot.Left, depth: 4);
        cell.m_vInfoLabel = Label(root.transform, "InfoLabel", "", 240, 0, 22, m_vGold, 220, pivot: UIWidget.Pivot.Right, depth: 4);
        return cell;
    }

    public static G_UISummonRewardInfoItemCtrl BuildRewardCell()
    {
        var root = new GameObject("ui_item_summon_reward_info") { layer = UILayer };
        var cell = root.AddComponent<G_UISummonRewardInfoItemCtrl>();
        Sprite(root.transform, "Back", "white", 0, 0, m_iInfoWidth - 70, 66, 2, new Color(1f, 1f, 1f, 0.06f));
        cell.m_vLevelIInfoLabel = Label(root.transform, "LevelIInfoLabel", "", -250, 12, 20, m_vGold, 300, pivot: UIWidget.Pivot.Left, depth: 4);
        // The text may reach x 150, which keeps it clear of the check mark starting at 200.
        cell.m_vRewardInfoLabel = Label(root.transform, "RewardInfoLabel", "", -250, -14, 18, Color.white, 400, pivot: UIWidget.Pivot.Left, depth: 4);
        var done = Child(root.transform, "CompleteObj", 220, 0);
        Sprite(done.transform, "Check", "check", 0, 0, 40, 40, 5);
        // A new cell counts as not completed until its controller shows the mark.
        done.SetActive(false);
        cell.m_vCompleteObj = done;
        return cell;
    }
}
