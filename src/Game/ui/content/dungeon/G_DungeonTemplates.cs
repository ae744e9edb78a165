/*
 * Builds the dungeon menu's two templates in code: the popup with its tabs and scrolling list, and
 * the card shown in that list. Register stores both builders, and the widgets are made when a
 * builder runs. BuildPopup hands the tabs, the scroll view, the grid and the card pool to the
 * popup component through its fields. BuildCard does the same for a card, whose ResetItem later
 * sets its texts, picture and lock marker.
 */
using static Game.UI.G_PopupHead;

namespace Game.UI;

/// <summary>The dungeon menu's templates: the screen with its two tabs and card list, and the dungeon card.</summary>
public static class G_DungeonTemplates
{
    /// <summary>
    /// The list runs from y 200 down to -600, so it is 800 high with its centre at -200.
    /// </summary>
    private const int m_iCardWidth = 660;
    private const int m_iCardHeight = 170;
    private const int m_iListTop = 200;
    private const int m_iListBottom = -600;

    private static readonly Color CardColor = new(0.14f, 0.14f, 0.24f, 0.95f);
    private static readonly Color GoldColor = Color.FromRgb(0xFFCA00);

    /// <summary>Registers both templates once per engine.</summary>
    public static void Register()
    {
        // One name stands for both templates because they are registered together; another
        // template added here falls under the same check.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_HubScreens.Dungeon)) return;
        Resources.RegisterTemplate(G_HubScreens.Dungeon, BuildPopup);
        Resources.RegisterTemplate(G_UIDungeonInfoCtrl.m_strTemplatePath, () => BuildCard().gameObject);
    }

    public static GameObject BuildPopup()
    {
        var popup = PopupScreen<G_UIDungeonPopup>("ui_popup_dungeon", PopupDepth);
        var root = popup.gameObject;
        var t = popup.transform;

        StripBacks(t);
        TitleBar(t);
        Localize(Label(t, "TitleLabel", "", 0, 600, 30, Color.white, 360, 44, depth: 6), "text_key_dungeon");
        var close = Button(t, "BtnClose", "button_red", "", 312, 598, 72, 64, depth: 4);
        EventDelegate.Add(close.onClick, new EventDelegate(popup, nameof(G_UIDungeonPopup.OnBtnClose)));
        CloseMark(close);

        var tabs = Child(t, "Tabs");
        // Index 0 is the normal tab and index 1 the special one. Both must exist before the two
        // calls below, since each toggle is given the other as its counterpart.
        popup.m_arrayTabToggles =
        [
            Toggle(tabs.transform, popup, nameof(G_UIDungeonPopup.OnBtnNormal), "text_key_dungeon_tab_normal", -160, 250),
            Toggle(tabs.transform, popup, nameof(G_UIDungeonPopup.OnBtnSpecial), "text_key_dungeon_tab_special", 160, 250),
        ];
        popup.m_arrayTabToggles[0]!.OtherTogglesInit([popup.m_arrayTabToggles[1]]);
        popup.m_arrayTabToggles[1]!.OtherTogglesInit([popup.m_arrayTabToggles[0]]);

        int height = m_iListTop - m_iListBottom;
        float centreY = (m_iListTop + m_iListBottom) / 2f;
        // The first card's centre is 800 / 2 - 170 / 2 - 4 = 311 above the list's middle, which
        // leaves a gap of 4 at the top. Cards follow at steps of 180, one per line.
        var (_, scroll, _, grid) = ScrolledList(t, "ScrollView", "ListDrag", "Grid", PopupDepth + 1, centreY, m_iCardWidth + 10, m_iCardWidth, height,
            0, height / 2f - m_iCardHeight / 2f - 4, m_iCardWidth, m_iCardHeight + 10, 1, UIWidget.Pivot.Top);
        popup.m_vScrollView = scroll;
        popup.m_vGrid = grid;

        var pool = Child(t, "CardPool");
        // Children of an inactive object are inactive too, so cards parked under the pool stay
        // hidden without being switched off one by one.
        pool.SetActive(false);
        popup.m_vPoolParent = pool.transform;
        return root;
    }

    /// <summary>The card: the whole card is its enter button; picture left, name and description right.</summary>
    public static G_UIDungeonInfoCtrl BuildCard()
    {
        var root = new GameObject("ui_item_dungeon_info") { layer = UILayer };
        var card = root.AddComponent<G_UIDungeonInfoCtrl>();
        var t = root.transform;
        var button = Button(t, "BtnEnter", "panel_inner", "", 0, 0, m_iCardWidth, m_iCardHeight, depth: 1);
        button.GetComponent<UISprite>()!.color = CardColor;
        EventDelegate.Add(button.onClick, new EventDelegate(card, nameof(G_UIDungeonInfoCtrl.OnBtnEnter)));
        // The button covers the whole card, so a drag on the list starts on it; the drag component
        // has to sit on the same object.
        button.gameObject.AddComponent<UIDragScroll>();
        Sprite(t, "PreviewBack", "slot_bg", -240, 0, 140, 140, 2);
        // "white" is a placeholder that ResetItem replaces. A coming-soon card has no picture name
        // and leaves the sprite as it was.
        card.m_vPreviewSprite = Sprite(t, "PreviewSprite", "white", -240, 0, 112, 112, 3);
        card.m_vNameLabel = Label(t, "NameLabel", "", 80, 45, 32, GoldColor, 440, 44, depth: 4);
        card.m_vDescLabel = Label(t, "DescLabel", "", 60, -22, 20, TextColor, 400, 84, depth: 4);
        // The arrow and the lock are separate groups because ResetItem sets them independently. A
        // locked dungeon shows both: the dimming sheet at depth 5 lies over the arrow at 4, and
        // the lock icon at 6 lies over the sheet.
        var unlock = Child(t, "UnlockGroup");
        Sprite(unlock.transform, "EnterArrow", "arrow_right", 290, 0, 40, 48, 4);
        card.m_vUnlockGroup = unlock;
        var lockGroup = Child(t, "LockGroup");
        Sprite(lockGroup.transform, "LockDim", "white", 0, 0, m_iCardWidth, m_iCardHeight, 5, new Color(0, 0, 0, 0.55f));
        Sprite(lockGroup.transform, "LockIcon", "lock", 280, 50, 48, 48, 6);
        card.m_vLockGroup = lockGroup;
        // Starts hidden because ResetItem returns before touching this group when the menu has no
        // texts for the kind.
        lockGroup.SetActive(false);
        return card;
    }

    /// <summary>
    /// Fixes the last four arguments so that the two tabs look alike and differ in handler, text
    /// and position.
    /// </summary>
    private static G_UIToggleBtnCtrl Toggle(Transform parent, Component ctrl, string handler, string key, float x, float y) =>
        EntryTab(parent, ctrl, handler, key, x, y, 300, 64, 26, 44);

}
