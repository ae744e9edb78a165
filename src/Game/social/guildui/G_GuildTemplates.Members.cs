/*
 * Builds the members view, the ranking view and the rows for both, and the dungeon ranking popup.
 * The views are made inactive under the information form, while the rows and the popup are
 * registered as templates. A view holds only the empty scroll list and its message; the rows are
 * made separately and placed in the stored grid. One routine fills the ranking row, so the list
 * entries and the fixed row of the player's own guild in the popup keep the same look and wiring.
 */
namespace Game.Social;

// The members view with its sort list, and the member cell with its info and edit groups.
public static partial class G_GuildTemplates
{
    private static G_UIGuildInfoMembersViewCtrl BuildMembersView(Transform t)
    {
        var view = Form<G_UIGuildInfoMembersViewCtrl>(t, "MembersView", G_UIGuildPopup.GT_GuildMenuForm.Members);
        var v = view.transform;
        Bound(v, view, nameof(G_UIGuildInfoMembersViewCtrl.OnBtnSort), "button_gray", "text_key_sort", -230, 108, 170, 48, fontSize: 20);
        var edit = Bound(v, view, nameof(G_UIGuildInfoMembersViewCtrl.OnBtnEdit), "button_blue", "", 230, 108, 170, 44);
        // The caption is made here, not by Bound, so that the view holds the label and can change
        // its text. Depth 6 is the one Bound would have used for a button at depth 4.
        view.m_vLabel_EditButton = Text(edit.transform, "Label", "text_key_edit", 0, 0, 20, Color.white, 160, depth: 6);
        view.m_vEditButton = edit.gameObject;

        Sprite(v, "ListBack", "white", 0, -160, 640, 474, 1, m_vDim);
        var (scroll, grid) = List(v, "Scroll", -160, 620, 464, 84, PopupDepth + 2);
        view.m_vScroll = scroll;
        view.m_vGrid = grid;
        view.m_vEmptyListObj = Text(v, "EmptyList", "text_key_guild_no_member", 0, -160, 22, m_vSoft, 560).gameObject;
        // The message starts hidden, so that an opened view does not claim to be empty before its
        // rows have been filled in.
        view.m_vEmptyListObj.SetActive(false);

        // Above the list's clipping panel, so that the choice covers the cells.
        var sort = Panel(v, "SortList", PopupDepth + 8);
        var s = sort.transform;
        Sprite(s, "Back", "panel_inner", -230, 18, 190, 180, 1);
        // The choices step down by 55 and are 46 high, so they cover 96 to -60 inside a back that
        // covers 108 to -72. A fourth would need a taller back.
        Bound(s, view, nameof(G_UIGuildInfoMembersViewCtrl.OnBtnSortScore), "button_gray", "text_key_sort_score", -230, 73, 170, 46, 3, 20);
        Bound(s, view, nameof(G_UIGuildInfoMembersViewCtrl.OnBtnSortDate), "button_gray", "text_key_sort_join_date", -230, 18, 170, 46, 3, 20);
        Bound(s, view, nameof(G_UIGuildInfoMembersViewCtrl.OnBtnSortGrade), "button_gray", "text_key_sort_grade", -230, -37, 170, 46, 3, 20);
        view.m_vSortListObj = sort.gameObject;
        // The list has its own switch besides the view's, because it opens and closes while the
        // view stays visible. The handlers of its buttons are on the view, not on the list.
        sort.gameObject.SetActive(false);
        return view;
    }

    public static G_UIGuildMemberItemCtrl BuildMemberCell()
    {
        var root = new GameObject("ui_item_guild_member_info") { layer = UILayer };
        var cell = root.AddComponent<G_UIGuildMemberItemCtrl>();
        var t = root.transform;
        var back = Sprite(t, "Back", "white", 0, 0, 610, 84, 1, Color.FromRgb(0x3A4763));
        AddCollider(back);
        back.gameObject.AddComponent<UIDragScroll>();
        cell.m_vSprite_GuildGradeColorBack = Sprite(t, "Sprite_GuildGradeColorBack", "highlight_green", -250, 0, 100, 74, 2);
        cell.m_vSprite_GuildPosition = Sprite(t, "Sprite_GuildPosition", "btn_icon_assassin", -250, 12, 40, 40, 3);
        cell.m_vLabel_GuildPosition = Label(t, "Label_GuildPosition", "", -250, -22, 16, Color.white, 96, depth: 4);
        cell.m_vLabel_Nickname = Label(t, "Label_Nickname", "", -190, 16, 22, m_vGold, 240, pivot: UIWidget.Pivot.Left, depth: 4);
        cell.m_vLabel_Score = Label(t, "Label_Score", "", -190, -18, 18, Color.white, 200, pivot: UIWidget.Pivot.Left, depth: 4);

        // The right side of the row has two contents in the same place: last access with the
        // profile button, and the three edit buttons. The row starts with the first; the edit
        // group is switched off at the end. Showing both at once would stack their buttons.
        var info = Child(t, "InfoMenu");
        cell.m_vInfoMenu = info;
        cell.m_vLastAccessDateLabel = Label(info.transform, "LastAccessDateLabel", "", 200, 0, 18, m_vSoft, 200, pivot: UIWidget.Pivot.Right, depth: 4);
        var profile = Bound(info.transform, cell, nameof(G_UIGuildMemberItemCtrl.OnBtnDisplayInfo), "button_round", "", 262, 0, 54, 54, 3);
        Sprite(profile.transform, "Icon", "star", 0, 0, 30, 30, 5);

        var edit = Child(t, "EditMenu");
        cell.m_vEditMenu = edit;
        // The buttons are 112 wide and 120 apart, so 8 remains between them. Their order on screen
        // is set by the x values alone.
        cell.m_vNominate = EditButton(edit.transform, cell, "Nominate", "button_yellow", 10);
        cell.m_vManager = EditButton(edit.transform, cell, "Manager", "button_blue", 130);
        cell.m_vExpelMember = EditButton(edit.transform, cell, "ExpelMember", "button_red", 250);
        edit.SetActive(false);
        return cell;
    }

    // An edit button: its controller on the named object, the touch area "BtnCallback" under it.
    private static G_UIGuildMemberEditButtonCtrl EditButton(Transform t, G_UIGuildMemberItemCtrl cell, string name, string sprite, float x)
    {
        var go = Child(t, name, x, 0);
        var ctrl = go.AddComponent<G_UIGuildMemberEditButtonCtrl>();
        var button = Button(go.transform, "BtnCallback", sprite, "", 0, 0, 112, 54, depth: 3);
        // The three edit buttons share one handler on the row. The button's own controller is
        // passed as the parameter, and that is how the handler can tell which was pressed. Each
        // call needs its own delegate, since the parameter is stored in it.
        var call = new EventDelegate(cell, nameof(G_UIGuildMemberItemCtrl.OnBtnCallback));
        call.SetParameters(ctrl);
        EventDelegate.Add(button.onClick, call);
        ctrl.m_vSprite_Button = button.GetComponent<UISprite>();
        ctrl.m_strOriginSpriteName = sprite;
        // The label is two lines high and shrinks its text to fit, because the captions are set
        // later and their length is not known here.
        ctrl.m_vLabel_ButtonName = Label(button.transform, "Label_ButtonName", "", 0, 0, 17, Color.white, 104, 48, UILabel.Overflow.ShrinkContent, depth: 5);
        return ctrl;
    }

    // ---- the ranking view, its cell and the dimension-dungeon ranking popup ----

    private static G_UIGuildRankingViewCtrl BuildRankingView(Transform t)
    {
        var view = Form<G_UIGuildRankingViewCtrl>(t, "RankingView", G_UIGuildPopup.GT_GuildMenuForm.Ranking);
        var v = view.transform;
        Sprite(v, "ListBack", "white", 0, -140, 640, 510, 1, m_vDim);
        // The 72 matches the back made in FillRankingCell, giving a row step of 78; the dungeon
        // ranking popup passes the same number for the same row.
        var (scroll, grid) = List(v, "Scroll", -140, 620, 500, 72, PopupDepth + 2);
        view.m_vScroll = scroll;
        view.m_vGrid = grid;
        view.m_vEmptyListObj = Text(v, "EmptyList", "text_key_guild_no_ranking", 0, -140, 22, m_vSoft, 560).gameObject;
        view.m_vEmptyListObj.SetActive(false);
        return view;
    }

    public static G_UIGuildRankingInfoItem BuildRankingCell()
    {
        var root = new GameObject("ui_item_guild_ranking_info") { layer = UILayer };
        var cell = root.AddComponent<G_UIGuildRankingInfoItem>();
        FillRankingCell(root.transform, cell);
        return cell;
    }

    /// <summary>
    /// Fills an object that already carries its controller; the caller must add that first, because
    /// the info button is bound to it. The positions are relative to the given transform, so the
    /// same row can stand in a grid or at a fixed place.
    /// </summary>
    private static void FillRankingCell(Transform t, G_UIGuildRankingInfoItem cell)
    {
        var back = Sprite(t, "Back", "white", 0, 0, 610, 72, 1, Color.FromRgb(0x3A4763));
        AddCollider(back);
        back.gameObject.AddComponent<UIDragScroll>();
        cell.m_vRankLabel = Label(t, "RankLabel", "", -290, 0, 24, m_vGold, 110, pivot: UIWidget.Pivot.Left, depth: 4);
        cell.m_vNameLabel = Label(t, "NameLabel", "", -170, 0, 22, Color.white, 250, pivot: UIWidget.Pivot.Left, depth: 4);
        // Anchored at its right end: 200 wide from 210 reaches back to 10, so it stays clear of
        // the info button, whose left edge is at 237.
        cell.m_vScoreLabel = Label(t, "ScoreLabel", "", 210, 0, 20, TextColor, 200, pivot: UIWidget.Pivot.Right, depth: 4);
        var info = Bound(t, cell, nameof(G_UIGuildRankingInfoItem.OnBtnInfo), "button_round", "", 262, 0, 50, 50, 3);
        Label(info.transform, "Label", "i", 0, 0, 26, Color.white, 40, depth: 5);
    }

    public static GameObject BuildDungeonRankingPopup()
    {
        var root = PopupRoot("ui_popup_guild_dungeon_ranking", m_iSubDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIGuildDungeonRankingPopup>();
        var title = Frame(t, 680, 1000);
        G_DungeonHudTemplate.Localize(title, "text_key_guild_dungeon_ranking");
        Bound(t, ctrl, nameof(G_UIGuildDungeonRankingPopup.OnBtnClose), "close", "", 296, 460, 56, 56, 5);
        Sprite(t, "ListBack", "white", 0, 40, 640, 760, 1, m_vDim);
        var (scroll, grid) = List(t, "ScrollView", 40, 620, 750, 72, m_iSubDepth + 2);
        ctrl.m_vScrollView = scroll;
        ctrl.m_vUIGrid = grid;
        Text(t, "MyGuildTitle", "text_key_guild_my_ranking", -300, -372, 20, m_vSoft, 300, UIWidget.Pivot.Left);
        // This row hangs on the popup's root and not in the grid, so it stays in place while the
        // list scrolls. It covers -384 to -456, below the list's back, which ends at -340.
        var mine = Child(t, "MyGuildRanking", 0, -420);
        var cell = mine.AddComponent<G_UIGuildRankingInfoItem>();
        FillRankingCell(mine.transform, cell);
        ctrl.m_vMyGuildRanking = cell;
        return root;
    }
}
