/*
 * Builds the status popup and its cell in code and registers both as resource templates.
 * EnsureRegistered has to run before either path is loaded. BuildPopup leaves the grid empty and
 * gives it to the popup controller, while BuildCell supplies the cells with their two labels
 * wired.
 */
namespace Game.UI;

/// <summary>The status list's templates: the popup with its scrolled grid of three cells a row, and the cell.</summary>
public static class G_StatusInfoTemplates
{
    private const int m_iCellWidth = 206;
    private const int m_iCellHeight = 62;
    private const int m_iDepth = PopupDepth + 30;

    public static void EnsureRegistered()
    {
        // Testing the popup's path alone is enough here, because the two templates are registered
        // together.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_HubScreens.StatusInfo)) return;
        Resources.RegisterTemplate(G_HubScreens.StatusInfo, BuildPopup);
        Resources.RegisterTemplate(G_UIStatusInfoPopup.m_strItemPath, BuildCell);
    }

    public static GameObject BuildPopup()
    {
        var root = PopupRoot("ui_popup_status_info", m_iDepth);
        var t = root.transform;
        var popup = root.AddComponent<G_UIStatusInfoPopup>();
        var title = Frame(t, 680, 1100);
        Localize(title, "text_key_status_info");
        var close = Button(t, "BtnClose", "button_red", "", 290, 512, 64, 56, depth: 4);
        EventDelegate.Add(close.onClick, new EventDelegate(popup, nameof(G_UIStatusInfoPopup.OnBtnClose)));
        Label(close.transform, "Label", "X", 0, 2, 28, Color.white, 50, 44, depth: 6);

        const int top = 460, bottom = -420;
        // The list is 880 high around a centre of 20. The first cell sits at x -206, which puts
        // the three columns at -206, 0 and 206, and at y 440 - 31 = 409 from the list's centre.
        var (_, scroll, _, grid) = ScrolledList(t, "StatScrollView", "StatDrag", "StatGrid", m_iDepth + 1, (top + bottom) / 2f, 3 * m_iCellWidth + 10,
            3 * m_iCellWidth, top - bottom, -m_iCellWidth, (top - bottom) / 2f - m_iCellHeight / 2f, m_iCellWidth, m_iCellHeight, 3);
        popup.m_vScrollView = scroll;
        popup.m_vGrid = grid;
        popup.m_vAccountInfoLabel = Label(t, "AccountInfoLabel", "", 0, -475, 20, Color.FromRgb(0x00FF26), 620, 60, depth: 4);
        return root;
    }

    public static GameObject BuildCell()
    {
        var root = new GameObject("ui_item_stat_info") { layer = UILayer };
        var cell = root.AddComponent<G_UIStatusInfoItemCtrl>();
        var t = root.transform;
        // Drawn 6 smaller than the grid step both ways, 200 by 56, which leaves the gaps between
        // cells.
        var back = Sprite(t, "CellBack", "panel_inner", 0, 0, m_iCellWidth - 6, m_iCellHeight - 6, 2, new Color(0.12f, 0.12f, 0.2f, 0.95f));
        back.gameObject.AddComponent<UIDragScroll>();
        cell.m_vNameLabel = Label(t, "NameLabel", "", 0, 12, 16, TextColor, m_iCellWidth - 14, 24, depth: 4);
        cell.m_vValueLabel = Label(t, "ValueLabel", "", 0, -13, 19, Color.FromRgb(0xFFCA00), m_iCellWidth - 14, 26, depth: 4);
        return root;
    }
}
