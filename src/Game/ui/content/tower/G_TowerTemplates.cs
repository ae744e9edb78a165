/*
 * Builds the object trees for the tower list and for the floor list that opens from it.
 * EnsureRegistered gives both builders to Resources. Each builder creates its popup component
 * first, then adds widgets and stores them in that component's public fields; button handlers are
 * bound by method name. Labels whose text depends on the player start empty, and the popups'
 * ResetPopup methods fill them later, so a field left unset here stays blank or missing on screen.
 */
using static Game.UI.G_ScreenKit;
using static Game.UI.G_PopupHead;

namespace Game.UI;

/// <summary>The towers' templates: the tower list with its five cards and the floor list of one tower.</summary>
public static class G_TowerTemplates
{
    private const int m_iCardWidth = 660;
    private const int m_iCardHeight = 160;
    private const int m_iFloorCellHeight = 94;
    /// <summary>
    /// The floor list's edges, from which BuildFloorScroll works out its height and centre.
    /// </summary>
    private const int m_iListTop = 540;
    private const int m_iListBottom = -20;
    // Below the message and information boxes (at the popup depth), which open over both lists.
    private const int m_iListDepth = PopupDepth - 10;
    /// <summary>
    /// Four above the tower list, so the floor list covers it, and still under PopupDepth; its
    /// scroll view takes one more, PopupDepth - 5.
    /// </summary>
    private const int m_iStageDepth = PopupDepth - 6;
    private const int m_iRewardCellWidth = 108;

    private static readonly Color CardColor = new(0.14f, 0.14f, 0.24f, 0.95f);
    private static readonly Color GoldColor = Color.FromRgb(0xFFCA00);

    // The cards' pictures: the key of each playable tower.
    private static readonly string[] m_arrayPreviews = ["tower_of_test_key", "key_of_equipment_costume"];

    /// <summary>Registers both templates once per engine.</summary>
    public static void EnsureRegistered()
    {
        // The tower list's key stands for both templates, as they are registered together. A
        // template added outside this block would not be covered by the check.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_HubScreens.TowerOfTest)) return;
        G_UIWidgetTemplates.Register();
        G_StageChangeTemplates.EnsureRegistered();
        Resources.RegisterTemplate(G_HubScreens.TowerOfTest, BuildTowerList);
        Resources.RegisterTemplate(G_Constant.m_strUITowerOfTestStagePopup, BuildFloorList);
    }

    public static GameObject BuildTowerList()
    {
        var popup = PopupScreen<G_UITowerOfTestPopup>("ui_popup_tower_of_test", m_iListDepth);
        var root = popup.gameObject;
        var t = popup.transform;
        FullBack(t, "Back");
        TitleBar(t);
        Text(t, "TitleLabel", "text_key_tower_of_test", 0, 600, 30, Color.white, 360, depth: 6);
        CloseButton(t, popup, nameof(G_UITowerOfTestPopup.OnBtnClose));

        // The index is the tower's enum value, which ResetPopup casts back, so the order here must
        // follow GT_TowerOfTestType. Cards step down by 160 + 14 = 174: y is 440, 266, 92, -82 and
        // -256 for the first five.
        for (int i = 0; i < popup.m_arrayTowerInfos.Length; i++)
            popup.m_arrayTowerInfos[i] = BuildCard(t, i, 440 - i * (m_iCardHeight + 14));

        var room = Bound(t, popup, nameof(G_UITowerOfTestPopup.OnBtnTraningRoom), "button_green", 0, -520, 320, 84);
        // The button carries two looks as child objects, and ResetPopup shows one of them
        // according to the unlock state. The enabled look is the one left on here.
        var enable = Child(room.transform, "EnableObj");
        Text(enable.transform, "Label", "text_key_training_room", 0, 0, 28, Color.white, 300);
        popup.m_vTraningRoomEnableObj = enable;
        var disable = Child(room.transform, "DisableObj");
        Sprite(disable.transform, "Dim", "button_disabled", 0, 0, 320, 84, 5);
        Text(disable.transform, "Label", "text_key_training_room", 0, 0, 28, Color.FromRgb(0xA0A0A0), 300, depth: 7);
        Sprite(disable.transform, "Lock", "lock", 140, 24, 30, 30, 8);
        popup.m_vTraningRoomDisableObj = disable;
        disable.SetActive(false);
        return root;
    }

    private static G_UITowerInfoItemCtrl BuildCard(Transform parent, int iIndex, float y)
    {
        var go = Child(parent, "TowerInfo_" + iIndex, 0, y);
        var card = go.AddComponent<G_UITowerInfoItemCtrl>();
        var t = go.transform;
        var select = Bound(t, card, nameof(G_UITowerInfoItemCtrl.OnBtnSelect), "panel_inner", 0, 0, m_iCardWidth, m_iCardHeight, depth: 3);
        // The select button's own sprite is tinted and doubles as the card's background, so the
        // button must keep a UISprite on its own object.
        select.GetComponent<UISprite>()!.color = CardColor;
        // Indexes 0 and 1 take their picture from m_arrayPreviews; from 2 on the coming-soon
        // sprite is used, which also keeps the lookup inside the array.
        card.m_vPreviewSprite = Sprite(t, "PreviewSprite", iIndex < m_arrayPreviews.Length ? m_arrayPreviews[iIndex] : G_UITowerInfoItemCtrl.m_strComingSoonSprite,
            -250, 0, 110, 110, 5);
        card.m_vNameLabel = Label(t, "NameLabel", "", 40, 24, 32, TitleColor, 420, 48, depth: 6);
        card.m_vFloorLabel = Label(t, "FloorLabel", "", 40, -30, 26, GoldColor, 420, 40, depth: 6);
        var lockObj = Child(t, "LockObj");
        // Depths 8 and 9 put the dimming and the lock over the picture at 5 and the labels at 6.
        // ResetCtrl switches the whole LockObj, so both go on and off together.
        Sprite(lockObj.transform, "LockDim", "white", 0, 0, m_iCardWidth, m_iCardHeight, 8, new Color(0, 0, 0, 0.5f));
        Sprite(lockObj.transform, "LockIcon", "lock", 280, 0, 52, 52, 9);
        card.m_vLockObj = lockObj;
        lockObj.SetActive(false);
        return card;
    }

    public static GameObject BuildFloorList()
    {
        var popup = PopupScreen<G_UITowerStagePopup>("ui_popup_tower_stage", m_iStageDepth);
        var root = popup.gameObject;
        var t = popup.transform;
        FullBack(t, "Back");
        TitleBar(t);
        popup.m_vNameLabel = Label(t, "NameLabel", "", 0, 600, 30, Color.white, 360, 46, depth: 6);
        CloseButton(t, popup, nameof(G_UITowerStagePopup.OnBtnClose));
        InfoButton(t, popup, nameof(G_UITowerStagePopup.OnBtnContentsInfo));

        BuildFloorScroll(t, popup);
        BuildDetail(t, popup);
        return root;
    }

    private static void BuildFloorScroll(Transform t, G_UITowerStagePopup popup)
    {
        const int width = 650;
        // 540 - (-20) gives a height of 560, and the centre lies at (540 - 20) / 2 = 260.
        int height = m_iListTop - m_iListBottom;
        float centreY = (m_iListTop + m_iListBottom) / 2f;
        // The first cell's offset is 560 / 2 - 94 / 2 = 233 above the centre, so its upper edge
        // meets the top of the list instead of being cut in half.
        var (_, scroll, _, grid) = ScrolledList(t, "FloorScrollView", "FloorListDrag", "FloorGrid", m_iStageDepth + 1, centreY, width + 10, width,
            height, 0, height / 2f - m_iFloorCellHeight / 2f, width, m_iFloorCellHeight, 1, UIWidget.Pivot.Top);
        popup.m_vScrollView = scroll;
        popup.m_vGrid = grid;
    }

    private static void BuildDetail(Transform t, G_UITowerStagePopup popup)
    {
        var g = Child(t, "DetailInfo").transform;
        // Centred at -285 and 490 high, the panel runs from -40 to -530 and so starts 20 below the
        // floor list's bottom edge.
        Sprite(g, "DetailBack", "panel_inner", 0, -285, 690, 490, 1, CardColor);
        popup.m_vFloorLabel = Label(g, "FloorLabel", "", -180, -70, 30, GoldColor, 300, 44, depth: 4);
        var complete = Child(g, "ClearCompleteObj", 170, -70);
        Sprite(complete.transform, "Mark", "check", -110, 0, 32, 32, 4);
        Text(complete.transform, "Label", "text_key_first_clear_complete", 20, 0, 22, Color.FromRgb(0x00FF26), 220, depth: 4);
        popup.m_vClearCompleteObj = complete;
        // Hidden until UpdateDeatilInfo finds that the selected floor has been cleared.
        complete.SetActive(false);

        Text(g, "ClearRewardTitle", "text_key_first_clear_reward", -200, -115, 22, TextColor, 260, depth: 4);
        popup.m_vClearRewardGrid = RewardGrid(g, "ClearRewardGrid", -180);
        Text(g, "NormalRewardTitle", "text_key_repeat_reward", -200, -250, 22, TextColor, 260, depth: 4);
        popup.m_vNormalRewardGrid = RewardGrid(g, "NormalRewardGrid", -315);

        // Both season widgets are built for all towers; ShowCosts hides them and shows them again
        // for Tower2 alone.
        popup.m_vSeasonTitleLabel = Text(g, "SeasonTitleLabel", "text_key_season_remain_time", 170, -115, 20, TextColor, 230, depth: 4);
        popup.m_vSeasonTimeLabel = Label(g, "SeasonTimeLabel", "", 170, -142, 22, GoldColor, 230, 32, depth: 4);

        // The three buttons are 210 wide and 225 apart, which leaves 15 between them.
        popup.m_vSkipCostCtrl = CostButton(g, popup, nameof(G_UITowerStagePopup.OnBtnSkip), "button_blue", "text_key_dungeon_skip", -225);
        popup.m_vEnterCostCtrl = CostButton(g, popup, nameof(G_UITowerStagePopup.OnBtnEnter), "button_green", "text_key_enter", 0);
        popup.m_vSkipAllCostCtrl = CostButton(g, popup, nameof(G_UITowerStagePopup.OnBtnSkipAll), "button_blue", "text_key_dungeon_skip_all", 225);
    }

    /// <summary>
    /// Starts at -2.5 * 108 = -270, so six cell centres run from -270 to 270 and a full line is
    /// centred. A shorter line keeps to the left, and a seventh cell goes to the next line.
    /// </summary>
    private static UIGrid RewardGrid(Transform g, string name, float y)
    {
        // Six scaled cells a line: a floor's first clear pays up to six rewards.
        var grid = Child(g, name, -2.5f * m_iRewardCellWidth, y).AddComponent<UIGrid>();
        grid.cellWidth = m_iRewardCellWidth;
        grid.cellHeight = m_iRewardCellWidth;
        grid.maxPerLine = 6;
        return grid;
    }

    // An action button with its key cost under the caption.
    private static G_UICurrencyCtrl CostButton(Transform g, Component ctrl, string handler, string sprite, string key, float x)
    {
        var button = Bound(g, ctrl, handler, sprite, x, -540, 210, 100);
        Text(button.transform, "Label", key, 0, 20, 26, Color.white, 196, depth: 6);
        var cost = Child(button.transform, "CostCtrl", 0, -24);
        // The control sits on the cost's child object, not on the button. ShowCosts later hands it
        // the tower's key and the amount.
        var currency = cost.AddComponent<G_UICurrencyCtrl>();
        currency.m_vIconSprite = Sprite(cost.transform, "Icon", "tower_of_test_key", -40, 0, 32, 32, 6);
        currency.m_vAmountLabel = Label(cost.transform, "AmountLabel", "", 16, 0, 22, Color.white, 100, 30, depth: 6);
        return currency;
    }

    private static void CloseButton(Transform t, Component ctrl, string handler)
    {
        var close = Button(t, "BtnClose", "button_red", "", 312, 598, 72, 64, depth: 4);
        var call = new EventDelegate(ctrl, handler);
        // Both popups' OnBtnClose takes a bool that tells whether a floor was entered. The
        // delegate must supply it, and false means a plain close.
        call.SetParameters(false);
        EventDelegate.Add(close.onClick, call);
        CloseMark(close);
    }

}
