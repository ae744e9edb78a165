/*
 * Builds the entry screen's widget tree in code and registers it under the hub's path. Register
 * hands Build to Resources; Build makes the popup and its head, then the dungeon section, then the
 * maze section. Widgets that change later are stored in the popup's fields, and buttons are bound
 * to the popup's handlers by method name. The popup finds an element's toggle by position, so the
 * order of the element table is a contract between the two classes.
 */
using static Game.UI.G_PopupHead;

namespace Game.UI;

/// <summary>The entry of the ancient dungeon (top) and the spirit maze with its four elements (bottom).</summary>
public static class G_AncientDungeonTemplate
{
    // Above the maze's back and banner, below its title and buttons.
    private const int m_iMazeLockDepth = 3;

    /// <summary>
    /// Keep the order of GT_Element from Fire to Void: ShowElement reads the toggle at
    /// (int)eElement - 1, so a swapped row would light the wrong button.
    /// </summary>
    private static readonly (string Handler, string Sprite)[] m_arrayElements =
    [
        (nameof(G_UIAncientDungeonPopup.OnBtnToggleFire), "element_fire"),
        (nameof(G_UIAncientDungeonPopup.OnBtnToggleWater), "element_water"),
        (nameof(G_UIAncientDungeonPopup.OnBtnToggleNature), "element_nature"),
        (nameof(G_UIAncientDungeonPopup.OnBtnToggleVoid), "element_void"),
    ];

    public static void Register()
    {
        // Does nothing without a current runtime, and a repeated call stops here because the path
        // already has its template.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_HubScreens.AncientDungeon)) return;
        Resources.RegisterTemplate(G_HubScreens.AncientDungeon, Build);
    }

    public static GameObject Build()
    {
        var popup = PopupScreen<G_UIAncientDungeonPopup>("ui_popup_ancient_dungeon", PopupDepth);
        var root = popup.gameObject;
        var t = popup.transform;
        EntryHead(t, popup, "text_key_maze", nameof(G_UIAncientDungeonPopup.OnBtnClose));
        popup.m_vScrollView = Panel(t, "ScrollView", PopupDepth + 1).gameObject.AddComponent<UIScrollView>();

        // The ancient dungeon.
        Sprite(t, "AncientBack", "panel_inner", 0, 440, 680, 260, 1, new Color(0.25f, 0.2f, 0.12f, 0.95f));
        Sprite(t, "AncientIcon", "ancient_dungeon_ticket", -230, 460, 150, 150, 3);
        Localize(Label(t, "AncientDesc", "", 90, 500, 22, TextColor, 400, 90, depth: 4), "text_key_ancient_dungeon_info");
        var auto = AutoButton(t, popup, nameof(G_UIAncientDungeonPopup.OnBtnMazeAutoStart), -10, 380);
        (popup.m_vMazeAutoOnObj, popup.m_vMazeAutoOffObj) = auto;
        BoundButton(t, popup, nameof(G_UIAncientDungeonPopup.OnBtnEnterDungeon), "button_green", "text_key_start", 220, 380, 200, 64);

        // The spirit maze.
        Sprite(t, "MazeBack", "panel_inner", 0, -120, 680, 700, 1, new Color(0.12f, 0.22f, 0.25f, 0.95f));
        Localize(Label(t, "MazeTitle", "", 0, 200, 28, TitleColor, 600, 40, depth: 4), "text_key_spirit_maze");
        popup.m_vBannerSprite = Sprite(t, "BannerSprite", "element_fire", 0, 40, 220, 220, m_iMazeLockDepth - 1);
        var toggles = new G_UIToggleBtnCtrl?[4];
        for (int i = 0; i < m_arrayElements.Length; i++)
        {
            var (handler, sprite) = m_arrayElements[i];
            // Four buttons of width 130 at a step of 160: the centres fall at -240, -80, 80 and
            // 240, leaving gaps of 30.
            var button = BoundButton(t, popup, handler, "button_gray", "", -240 + i * 160, -160, 130, 110);
            var toggle = TabFaces(button, 130, 110);
            // No element looks chosen as built; ShowElement later enables the face of the selected
            // one.
            toggle.m_vEnableObj!.SetActive(false);
            Sprite(button.transform, "Icon", sprite, 0, 0, 72, 72, 7);
            toggles[i] = toggle;
        }
        // Runs after the loop because it takes the whole array, which must hold all four toggles
        // by then.
        LinkTabs(toggles);
        popup.m_arrayElementToggles = toggles;
        // Starts over the first toggle and is 10 larger than it each way, so the outline shows
        // around the button. UpdateSelected moves it afterwards.
        var marker = Sprite(t, "SelectedMarker", "outline", -240, -160, 140, 120, 8, Color.FromRgb(0xFFCA00));
        popup.m_vSelectedMarker = marker.gameObject;
        (popup.m_vSpiritMazeAutoOnObj, popup.m_vSpiritMazeAutoOffObj) = AutoButton(t, popup, nameof(G_UIAncientDungeonPopup.OnBtnSpiritMazeAutoStart), -10, -330);
        BoundButton(t, popup, nameof(G_UIAncientDungeonPopup.OnBtnEnterSpiritMaze), "button_green", "text_key_start", 220, -330, 200, 64);
        // Dim and icon share this parent, so the popup shows or hides the whole lock with a single
        // SetActive.
        var lockObj = Child(t, "SpiritMazeLock");
        // The lock dims the maze's back and banner under its title and controls: they all still answer while it is
        // locked (the start with the quest that opens it), so their words keep their full contrast.
        Sprite(lockObj.transform, "LockDim", "white", 0, -120, 680, 700, m_iMazeLockDepth, new Color(0, 0, 0, 0.6f));
        Sprite(lockObj.transform, "LockIcon", "lock", 140, 200, 48, 48, 13);
        popup.m_vSpiritMazeLockObj = lockObj;
        return root;
    }

    /// <summary>
    /// The two marks lie on the same spot, and the returned pair lets the popup keep just one
    /// active. As built both are active, so the stored state has to be applied before the switch
    /// reads correctly.
    /// </summary>
    private static (GameObject On, GameObject Off) AutoButton(Transform t, Component popup, string handler, float x, float y)
    {
        var auto = BoundButton(t, popup, handler, "button_gray", "", x, y, 240, 64);
        var off = Sprite(auto.transform, "Off", "toggle_off", -90, 0, 40, 40, 6).gameObject;
        var on = Sprite(auto.transform, "On", "toggle_on", -90, 0, 40, 40, 7).gameObject;
        Localize(Label(auto.transform, "Label", "", 20, 0, 22, Color.white, 170, 36, depth: 7), "text_key_auto_start");
        return (on, off);
    }

}
