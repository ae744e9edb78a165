/*
 * Builds the mission popup and its row cell in code and registers both as templates. BuildPopup
 * sets up the frame, the tabs, the list and the claim message and hands the parts to
 * G_UIMissionPopup through its fields; BuildCell does the same for one row and its controller.
 * Nothing here decides what is shown: tabs, dots, tweens and row buttons get a starting state, and
 * the controllers switch them later. Draw order depends on the panel and widget depths given here,
 * so a new element needs a depth that fits its neighbours.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>"ui_popup_mission" with its two tabs and list, and the mission row "ui_item_mission_info".</summary>
public static class G_MissionTemplates
{
    public const int m_iWidth = 640;
    public const int m_iHeight = 1000;
    public const int m_iCellWidth = 580;
    public const int m_iCellHeight = 120;

    /// <summary>
    /// Upper and lower edge of the list, measured from the popup's centre. They give a height of
    /// 710 and a centre of -25, and leave room for the tabs at 390 above and the claim button at
    /// -440 below.
    /// </summary>
    private const float m_fListTop = 330;
    private const float m_fListBottom = -380;

    private static readonly Color m_vGold = Color.FromRgb(0xFFD75E);
    private static readonly Color m_vCellBack = Color.FromRgb(0x3A4763);
    private static readonly Color m_vMessageBack = new(0f, 0f, 0f, 0.9f);

    public static void Register()
    {
        // The popup's template stands for both, so a repeated call does nothing. Without a current
        // runtime nothing is registered.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_HubScreens.Mission)) return;
        Resources.RegisterTemplate(G_HubScreens.Mission, BuildPopup);
        Resources.RegisterTemplate(G_Constant.m_strUIMissionInfoItemCtrl, () => BuildCell().gameObject);
    }

    /// <summary>
    /// The handler is found by name on ctrl, so it is passed with nameof. The caption lies two
    /// depths above the button and leaves 7 units free on each side.
    /// </summary>
    private static UIButton Captioned(Transform t, Component ctrl, string handler, string sprite, string key, float x, float y, int w, int h,
        int depth = 4, int fontSize = 22)
    {
        var button = Bound(t, ctrl, handler, sprite, x, y, w, h, depth);
        Text(button.transform, "Label", key, 0, 0, fontSize, Color.white, w - 14, depth: depth + 2);
        return button;
    }

    public static GameObject BuildPopup()
    {
        var root = PopupRoot("ui_popup_mission", PopupDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIMissionPopup>();
        Localize(Frame(t, m_iWidth, m_iHeight), "text_key_mission_popup_title");
        Bound(t, ctrl, nameof(G_UIMissionPopup.OnBtnClose), "close", m_iWidth / 2f - 44, m_iHeight / 2f - 40, 56, 56, 5);
        BuildTabs(t, ctrl);

        // The list: a clipped panel whose whole area takes drags, its grid at the top.
        float height = m_fListTop - m_fListBottom, centre = (m_fListTop + m_fListBottom) / 2f;
        // Slightly larger than the clipped list, 12 units in height and 4 in width, so it shows as
        // a thin border around the rows.
        Sprite(t, "ListBack", "white", 0, centre, m_iWidth - 36, (int)height + 12, 1, new Color(0f, 0f, 0f, 0.3f));
        // The grid starts at 355 - 60 - 6 = 289 inside the panel, so the first row's upper edge is
        // 6 units below the clip edge; rows follow every 128 units.
        var (panel, view, _, grid) = ScrolledList(t, "ScrollView", "ScrollViewDrag", "UIGrid", PopupDepth + 1, centre, m_iWidth - 40, m_iWidth - 40,
            height, 0, height / 2f - m_iCellHeight / 2f - 6, m_iCellWidth, m_iCellHeight + 8, 1);
        ctrl.m_vPanel = panel;
        ctrl.m_vScrollView = view;
        ctrl.m_vUIGrid = grid;
        // The list fades in on every rebuild.
        var fade = panel.gameObject.AddComponent<TweenAlpha>();
        fade.from = 0.25f;
        fade.to = 1f;
        fade.duration = 0.2f;
        // Off at build time, so the fade doesn't play until the popup starts it.
        fade.enabled = false;
        ctrl.m_vPanelTween = fade;
        var pool = Child(t, "ItemPool");
        ctrl.m_vItemPool = pool;

        Captioned(t, ctrl, nameof(G_UIMissionPopup.OnBtnReceiveAll), "button_yellow", "text_key_receive_all", 0, -440, 280, 72, 4, 26);
        BuildRewardMessage(t, ctrl);
        return root;
    }

    private static void BuildTabs(Transform t, G_UIMissionPopup ctrl)
    {
        (string Handler, string Key)[] tabs =
        [
            (nameof(G_UIMissionPopup.OnBtnTabDaily), "text_key_daily_word"),
            (nameof(G_UIMissionPopup.OnBtnTabRepeat), "text_key_repeat"),
        ];
        const int tabWidth = 280, tabHeight = 64;
        var toggles = new G_UIToggleBtnCtrl?[tabs.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            // The factor i - 0.5 centres the two tabs: (0 - 0.5) * 292 = -146 and (1 - 0.5) * 292
            // = 146, which leaves a gap of 12 between them. A third tab would need another offset.
            var button = Bound(t, ctrl, tabs[i].Handler, "button_gray", (i - 0.5f) * (tabWidth + 12), 390, tabWidth, tabHeight, 3);
            var b = button.transform;
            var toggle = button.gameObject.AddComponent<G_UIToggleBtnCtrl>();
            // Both looks lie on the same spot at the same depth, so only one may be active at a
            // time. The daily tab starts as the selected one.
            toggle.m_vEnableObj = Sprite(b, "On", "button_yellow", 0, 0, tabWidth, tabHeight, 4).gameObject;
            toggle.m_vDisableObj = Sprite(b, "Off", "button_gray", 0, 0, tabWidth, tabHeight, 4).gameObject;
            toggle.m_vEnableObj.SetActive(i == 0);
            toggle.m_vDisableObj.SetActive(i != 0);
            Text(b, "Label", tabs[i].Key, 0, 0, 26, Color.white, tabWidth - 20, depth: 7);
            // Sits in the tab's upper right corner, above the caption's depth, and stays hidden
            // until the popup has something to announce.
            var dot = Sprite(b, i == 0 ? "DailyNotice" : "RepeatNotice", "red_dot", tabWidth / 2f - 16, tabHeight / 2f - 10, 22, 22, 8).gameObject;
            dot.SetActive(false);
            if (i == 0) ctrl.m_vDailyNotice = dot;
            else ctrl.m_vRepeatNotice = dot;
            toggles[i] = toggle;
        }
        // Needs a second pass, because each toggle is given the others and the array is complete
        // only after the first loop. Reference comparison leaves out the toggle itself.
        foreach (var toggle in toggles)
            toggle!.OtherTogglesInit(Array.FindAll(toggles, other => !ReferenceEquals(other, toggle)));
        ctrl.m_vToggleBtnCtrls = toggles;
    }

    // The short message of a one-currency claim: it shows at once and fades out.
    private static void BuildRewardMessage(Transform t, G_UIMissionPopup ctrl)
    {
        // Its own panel draws it over the list and the cells' reward icons.
        var panel = Panel(t, "RewardMessagePanel", PopupDepth + 10);
        // Back and label are children of this widget, so the one tween on it fades the whole
        // message.
        var holder = Widget(panel.transform, "RewardMessage", 0, -300, 480, 64, 20);
        var h = holder.transform;
        Sprite(h, "Back", "white", 0, 0, 480, 64, 21, m_vMessageBack);
        ctrl.m_vRewardLabel = Label(h, "RewardLabel", "", 0, 0, 24, m_vGold, 460, 56, depth: 22);
        // Invisible until the first claim. The tween runs from 1 to 0, so once started the message
        // stays readable for the 1.2 s delay and is gone 0.5 s later.
        holder.alpha = 0f;
        var fade = holder.gameObject.AddComponent<TweenAlpha>();
        fade.from = 1f;
        fade.to = 0f;
        fade.delay = 1.2f;
        fade.duration = 0.5f;
        fade.enabled = false;
        ctrl.m_vRewardTween = fade;
    }

    public static G_UIMissionInfoItemCtrl BuildCell()
    {
        var root = new GameObject("ui_item_mission_info") { layer = UILayer };
        var cell = root.AddComponent<G_UIMissionInfoItemCtrl>();
        var t = root.transform;
        var back = Sprite(t, "Back", "white", 0, 0, m_iCellWidth, m_iCellHeight, 1, m_vCellBack);
        AddCollider(back);
        // Lets a drag that starts on a row scroll the list, since the row's collider covers the
        // drag area behind it.
        back.gameObject.AddComponent<UIDragScroll>();
        var reward = G_UIWidgetTemplates.BuildItemCell("RewardItem", t);
        reward.transform.localPosition = new Vector3(-228, 0, 0);
        // Shrinks the shared item cell to fit the row's height of 120.
        reward.transform.localScale = new Vector3(0.78f, 0.78f, 1f);
        // The icon and count say enough; a name under it would run past the row.
        reward.m_bShowItemName = false;
        cell.m_vRewardItemCtrl = reward;
        cell.m_vConditionLabel = Label(t, "ConditionLabel", "", -160, 26, 21, Color.white, 300, 52,
            UILabel.Overflow.ShrinkContent, depth: 4, pivot: UIWidget.Pivot.Left);
        // With its centre at -10 and a width of 300 the bar spans -160 to 140, the same stretch as
        // the condition text above it.
        var bar = G_ResultPanelKit.Bar(t, "ProgressBar", "bar_fill_green", -10, -28, 300, 26, 3);
        cell.m_vProgressBar = bar;
        cell.m_vProgressLabel = Label(bar.transform, "ProgressLabel", "", 0, 0, 17, Color.white, 290, depth: 6);

        // The four state objects below share this place and size, so the cell's controller has to
        // show one and hide the others. They reach from 164 to 280, inside the row's right edge at
        // 290.
        const float x = 222;
        const int w = 116, h = 62;
        cell.m_vCompleteBtn = Captioned(t, cell, nameof(G_UIMissionInfoItemCtrl.OnBtnComplete), "button_yellow", "text_key_mission_receive", x, 0, w, h, 3).gameObject;
        // A plain sprite without a handler, like the disabled move mark below: these states only
        // inform and can't be pressed.
        var end = Sprite(t, "EndBtn", "button_gray", x, 0, w, h, 3);
        Text(end.transform, "Label", "text_key_complete", 0, 0, 20, Color.white, w - 10, depth: 5);
        cell.m_vEndBtn = end.gameObject;
        cell.m_vMoveEnableBtn = Captioned(t, cell, nameof(G_UIMissionInfoItemCtrl.OnBtnMove), "button_blue", "text_key_move", x, 0, w, h, 3, 20).gameObject;
        var disabled = Sprite(t, "MoveDisableBtn", "button_gray", x, 0, w, h, 3);
        Text(disabled.transform, "Label", "text_key_mission_in_progress", 0, 0, 20, Color.white, w - 10, depth: 5);
        cell.m_vMoveDisableBtn = disabled.gameObject;
        return cell;
    }
}
