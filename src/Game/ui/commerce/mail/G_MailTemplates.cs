/*
 * Builds the mailbox, the notice board and their row cells in code and registers each builder as a
 * template under the name the screens load it by. Each builder creates the objects, adds the
 * controller component and assigns its fields, so a controller finds its labels, grid and scroll
 * view ready when it is first filled. Texts and lists start empty and the marks hidden; the
 * controllers' reset methods supply the content. Positions are offsets from the centre of the
 * parent, with y growing upwards.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>"ui_popup_mail_box" with its cell "ui_item_mail", and "ui_popup_notice" with "ui_item_notice_cell".</summary>
public static class G_MailTemplates
{
    public const int m_iWidth = 640;
    public const int m_iHeight = 1000;
    public const int m_iMailCellWidth = 580;
    public const int m_iMailCellHeight = 150;
    public const int m_iNoticeCellHeight = 84;

    private static readonly Color m_vGold = Color.FromRgb(0xFFD75E);
    private static readonly Color m_vMuted = Color.FromRgb(0xB8C4D6);
    private static readonly Color m_vCellBack = Color.FromRgb(0x3A4A5E);

    public static void Register()
    {
        // The mail cell's template stands for all four: once it is registered the whole call is
        // skipped, so Register can be called repeatedly. Nothing is registered without a current
        // runtime.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_Constant.m_strUIMailItem)) return;
        Resources.RegisterTemplate(G_HubScreens.MailBox, BuildMailBox);
        // The cell builders return their controller for typed use, while a template has to deliver
        // the game object, hence the lambda.
        Resources.RegisterTemplate(G_Constant.m_strUIMailItem, () => BuildMailCell().gameObject);
        Resources.RegisterTemplate(G_HubScreens.Notice, BuildNotice);
        Resources.RegisterTemplate(G_Constant.m_strUINoticeCellItemCtrl, () => BuildNoticeCell().gameObject);
    }

    /// <summary>
    /// Wires the button to the method of ctrl named by handler, so callers pass nameof to keep a
    /// rename from breaking the link. The caption is 14 units narrower than the button and drawn
    /// two depths above it.
    /// </summary>
    private static UIButton Captioned(Transform t, Component ctrl, string handler, string sprite, string key, float x, float y, int w, int h, int depth = 4)
    {
        var button = Bound(t, ctrl, handler, sprite, x, y, w, h, depth);
        Text(button.transform, "Label", key, 0, 0, 22, Color.white, w - 14, depth: depth + 2);
        return button;
    }

    // A clipped vertical list whose whole area takes drags, with its grid at the top.
    private static (UIPanel Panel, UIScrollView View, UIGrid Grid) List(Transform t, string name, int depth, float top, float bottom, int cellHeight)
    {
        // For the mailbox, top 420 and bottom -370 give height 790 and centre 25. The grid then
        // sits at 395 - 75 - 4 = 316 inside the panel, which puts the first row's upper edge 4
        // units below the clip edge, and rows follow every 158 units.
        float height = top - bottom, centre = (top + bottom) / 2f;
        var (panel, view, _, grid) = ScrolledList(t, name, name + "Drag", "UIGrid", depth, centre, m_iWidth - 40, m_iWidth - 40, height, 0,
            height / 2f - cellHeight / 2f - 4, m_iMailCellWidth, cellHeight + 8, 1, fSoftness: null);
        return (panel, view, grid);
    }

    public static GameObject BuildMailBox()
    {
        var root = PopupRoot("ui_popup_mail_box", PopupDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIMailBoxPopup>();
        // PopupRoot supplies the panel. The popup reads its depth later to draw the mail cells
        // above it.
        ctrl.m_vUIPanel = root.GetComponent<UIPanel>();
        Localize(Frame(t, m_iWidth, m_iHeight), "text_key_mail_box_title");
        Bound(t, ctrl, nameof(G_UIMailBoxPopup.OnBtnClose), "close", m_iWidth / 2f - 44, m_iHeight / 2f - 40, 56, 56, 5);

        // One depth above the popup's own panel, so the rows are drawn over the frame.
        var (_, view, grid) = List(t, "ScrollView", PopupDepth + 1, 420, -370, m_iMailCellHeight);
        ctrl.m_vScrollView = view;
        ctrl.m_vUIGrid = grid;
        var empty = Child(t, "EmptyObj", 0, 40);
        Text(empty.transform, "EmptyLabel", "text_key_mail_empty", 0, 0, 26, m_vMuted, 500, depth: 4);
        // Hidden until ResetMailList knows whether there is any mail.
        empty.SetActive(false);
        ctrl.m_vEmptyObj = empty;

        // The two buttons reach up to -440 + 36 = -404, which keeps them clear of the list's lower
        // edge at -370.
        Captioned(t, ctrl, nameof(G_UIMailBoxPopup.OnBtnShowNotice), "button_blue", "text_key_mail_notice_board", -150, -440, 250, 72);
        Captioned(t, ctrl, nameof(G_UIMailBoxPopup.OnBtnReceiveAll), "button_yellow", "text_key_mail_receive_all", 150, -440, 250, 72);
        return root;
    }

    public static G_UIMailBoxItemCtrl BuildMailCell()
    {
        var root = new GameObject("ui_item_mail") { layer = UILayer };
        var cell = root.AddComponent<G_UIMailBoxItemCtrl>();
        var t = root.transform;
        var back = Sprite(t, "Back", "white", 0, 0, m_iMailCellWidth, m_iMailCellHeight, 2, m_vCellBack);
        // The row covers the list's own drag area, so it needs a collider and a drag component of
        // its own for a drag that starts on a mail to scroll the list.
        AddCollider(back);
        back.gameObject.AddComponent<UIDragScroll>();
        // Stays empty here; ResetItem creates the item cell under it, and that cell takes on the
        // anchor's 0.8 scale.
        cell.m_vRewardAnchor = Child(t, "RewardAnchor", -222, 0);
        cell.m_vRewardAnchor.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
        // Left edge of the texts beside an item. The shift set below is -(-150 + 270) = -120, so
        // for a mail without an item PlaceTexts moves the texts from -150 to -270 and widens them
        // from 280 to 400.
        const float left = -150;
        cell.m_vTitleLabel = Label(t, "TitleLabel", "", left, 44, 24, m_vGold, 280, 32, depth: 4, pivot: UIWidget.Pivot.Left);
        cell.m_vDescLabel = Label(t, "DescLabel", "", left, 0, 19, TextColor, 280, 48, depth: 4, pivot: UIWidget.Pivot.Left);
        cell.m_vExpireDateLabel = Label(t, "ExpireDateLabel", "", left, -48, 17, m_vMuted, 280, 24, depth: 4, pivot: UIWidget.Pivot.Left);
        Captioned(t, cell, nameof(G_UIMailBoxItemCtrl.OnBtnReceive), "button_green", "text_key_mail_receive", 210, 0, 130, 64, 5);
        // Without an item the texts start where the cell would (its left edge).
        cell.m_fTextShiftWithoutItem = -(left - (-222 - 48));
        return cell;
    }

    public static GameObject BuildNotice()
    {
        var root = PopupRoot("ui_popup_notice", PopupDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UINoticePopup>();
        ctrl.m_vPanel = root.GetComponent<UIPanel>();
        Localize(Frame(t, m_iWidth, m_iHeight), "text_key_notice_board_title");
        Bound(t, ctrl, nameof(G_UINoticePopup.OnBtnClose), "close", m_iWidth / 2f - 44, m_iHeight / 2f - 40, 56, 56, 5);

        // The list takes only the upper part, 420 down to 60, and leaves the rest to the detail
        // pane, which spans 40 to -460. The empty text at 240 is the middle of the list area.
        var (_, view, grid) = List(t, "ScrollView", PopupDepth + 1, 420, 60, m_iNoticeCellHeight);
        ctrl.m_vScrollView = view;
        ctrl.m_vUIGrid = grid;
        var empty = Child(t, "EmptyObj", 0, 240);
        Text(empty.transform, "EmptyLabel", "text_key_notice_empty", 0, 0, 26, m_vMuted, 500, depth: 4);
        empty.SetActive(false);
        ctrl.m_vEmptyObj = empty;

        // The detail pane: the selected notice's content, scrolled when long.
        Sprite(t, "DetailBack", "white", 0, -210, m_iWidth - 40, 500, 1, new Color(0f, 0f, 0f, 0.35f));
        // A clipped panel of its own, so long content scrolls independently of the notice list.
        var detail = Panel(t, "DeatilScrollView", PopupDepth + 1, new Vector4(0, 0, m_iWidth - 60, 480));
        detail.transform.localPosition = new Vector3(0, -210, 0);
        var detailView = detail.gameObject.AddComponent<UIScrollView>();
        detailView.movement = UIScrollView.Movement.Vertical;
        var drag = Widget(t, "DetailDrag", 0, -210, m_iWidth - 60, 480, 1);
        AddCollider(drag);
        // The drag area is a sibling of the detail view and not its child, so the view is assigned
        // explicitly.
        drag.gameObject.AddComponent<UIDragScroll>().scrollView = detailView;
        ctrl.m_vDeatilScrollView = detailView;
        // The height follows the text, and the top left pivot makes it grow downwards from 220, 20
        // units below the pane's upper clip edge at 240. The width stays 540, so long lines wrap.
        ctrl.m_vDetailLabel = Label(detail.transform, "DetailLabel", "", -(m_iWidth - 100) / 2f, 220, 22, TextColor, m_iWidth - 100, 0,
            UILabel.Overflow.ResizeHeight, depth: 4, pivot: UIWidget.Pivot.TopLeft);
        return root;
    }

    public static G_UINoticeCellItemCtrl BuildNoticeCell()
    {
        var root = new GameObject("ui_item_notice_cell") { layer = UILayer };
        var cell = root.AddComponent<G_UINoticeCellItemCtrl>();
        var t = root.transform;
        var back = Sprite(t, "BtnSelect", "white", 0, 0, m_iMailCellWidth, m_iNoticeCellHeight, 2, m_vCellBack);
        AddCollider(back);
        back.gameObject.AddComponent<UIDragScroll>();
        // The button sits on the background, so a press anywhere on the row selects the notice.
        EventDelegate.Add(back.gameObject.AddComponent<UIButton>().onClick, new EventDelegate(cell, nameof(G_UINoticeCellItemCtrl.OnBtnSelect)));
        cell.m_vTitleLabel = Label(t, "TitleLabel", "", -260, 12, 22, m_vGold, 400, 30, depth: 4, pivot: UIWidget.Pivot.Left);
        cell.m_vDateLabel = Label(t, "DateLabel", "", -260, -20, 17, m_vMuted, 300, 24, depth: 4, pivot: UIWidget.Pivot.Left);
        var mark = Child(t, "NewNotice", 230, 0);
        Sprite(mark.transform, "Back", "button_red", 0, 0, 80, 34, 5);
        Text(mark.transform, "Label", "text_key_notice_new", 0, 0, 18, Color.white, 74, depth: 6);
        // Shown later by ResetCtrl for a notice passed as new.
        mark.SetActive(false);
        cell.m_vNewNotice = mark;
        return cell;
    }
}
