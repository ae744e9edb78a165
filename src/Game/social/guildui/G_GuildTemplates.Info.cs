/*
 * Builds the information form of the guild popup, the applicant row, and the separate detail and
 * grade popups with the grade row. The information form is a fixed header over a stack of views
 * that are forms themselves: each is built inactive under it and kept in one array, so the header
 * stays while the views change. Builders write the widgets they create straight into the
 * controller's fields, partly through out parameters. The rows and the two popups are registered
 * as templates and are built without a parent.
 */
namespace Game.Social;

// The information form with its views, the applicant cell, and the detail and grade popups.
public static partial class G_GuildTemplates
{
    private static G_UIGuildInformationFormCtrl BuildInformationForm(Transform t)
    {
        var form = Form<G_UIGuildInformationFormCtrl>(t, "InformationForm", G_UIGuildPopup.GT_GuildMenuForm.Information);
        var f = form.transform;
        Sprite(f, "HeaderBack", "white", 0, 310, 640, 210, 1, m_vDim);
        Sprite(f, "EmblemSlot", "slot_bg", -250, 330, 120, 120, 2);
        // The sprite names "101" and "1" give the emblem and grade something to draw until the
        // controller sets the guild's own; 101 is the first entry of m_arrayEmblemNumbers.
        form.m_vSprite_GuildEmblem = Sprite(f, "Sprite_GuildEmblem", "101", -250, 330, 104, 104, 3);
        form.m_vSprite_GuildGrade = Sprite(f, "Sprite_GuildGrade", "1", -250, 240, 56, 56, 3);
        form.m_vLabel_GuildName = Label(f, "Label_GuildName", "", -170, 380, 28, m_vGold, 330, pivot: UIWidget.Pivot.Left, depth: 4);
        // The out argument is the form's field itself, so the call both draws the line and hands
        // over its value label. The lines step down by 35: 340, 305, 270, 235.
        Row(f, "Master", "text_key_guild_master", 340, out form.m_vLabel_MasterName);
        Row(f, "Ranking", "text_key_guild_rank", 305, out form.m_vLabel_Ranking);
        Row(f, "Score", "text_key_guild_score", 270, out form.m_vLabel_Score);
        Row(f, "MemberCount", "text_key_guild_member_count", 235, out form.m_vLabel_MemberCount);

        // The join setting exists twice at (225, 250): a plain plate with a label, and below it in
        // the code a button of the same size. They are stored apart so that one can be shown
        // without the other; both are active when built.
        var info = Child(f, "ImmdiateFlgInfo");
        form.m_vImmdiateFlgInfo = info;
        Sprite(info.transform, "Back", "button_gray", 225, 250, 170, 52, 3);
        form.m_vLabel_ImmediateFlg = Label(info.transform, "Label_ImmediateFlg", "", 225, 250, 20, Color.white, 160, depth: 5);
        var flag = Bound(f, form, nameof(G_UIGuildInformationFormCtrl.OnBtnImmediateFlag), "button_gray", "", 225, 250, 170, 52);
        form.m_vImmdiateFlg = flag.gameObject;
        // The button has two faces, each with its own back and caption. They use depths 5 and 7 to
        // cover the button's own sprite at depth 4, and hang under the button so that they vanish
        // with it.
        var now = Child(flag.transform, "JoinNow");
        Sprite(now.transform, "Back", "button_green", 0, 0, 170, 52, 5);
        Text(now.transform, "Label", "text_key_join_now", 0, 0, 20, Color.white, 160, depth: 7);
        var permission = Child(flag.transform, "JoinPermission");
        Sprite(permission.transform, "Back", "button_gray", 0, 0, 170, 52, 5);
        Text(permission.transform, "Label", "text_key_join_permission", 0, 0, 20, Color.white, 160, depth: 7);
        // The order carries meaning: index 0 is the "join now" face, index 1 the "permission"
        // face. Code that picks a face by index depends on it.
        form.m_arrayGuildImmediateFlg = [now, permission];

        form.m_vSearchGuildInputField = Input(f, "SearchGuildInputField", "text_key_need_to_input_search_guild_name", -90, 165, 420, 54, 16);
        Bound(f, form, nameof(G_UIGuildInformationFormCtrl.OnBtnSearch), "button_blue", "text_key_search", 220, 165, 180, 54);

        // The views are created after the header and under the form's transform, so hiding the
        // form hides whichever view is open. Keep the order of the entries in step with any code
        // that reads them by index.
        form.m_arrayGuildInformationViews =
        [
            BuildBaseView(f),
            BuildRankingView(f),
            BuildMembersView(f),
            BuildApplyJoinView(f),
        ];
        return form;
    }

    /// <summary>
    /// Makes one header line from a fixed caption and an empty value label. The caption box runs
    /// from -170 to -50 and the value starts at -40, so a longer caption needs both the width and
    /// the value's x changed. The name gives the object names, for example "MasterTitle" and
    /// "Label_Master".
    /// </summary>
    private static void Row(Transform t, string name, string key, float y, out UILabel? vValue)
    {
        Text(t, name + "Title", key, -170, y, 20, m_vSoft, 120, UIWidget.Pivot.Left);
        vValue = Label(t, "Label_" + name, "", -40, y, 20, Color.white, 200, pivot: UIWidget.Pivot.Left, depth: 4);
    }

    private static G_UIGuildInfoBaseViewCtrl BuildBaseView(Transform t)
    {
        // This view carries the type Information, the same as the form that contains it, so a
        // search by form type has to know whether it looks among the popup's forms or among the
        // views.
        var view = Form<G_UIGuildInfoBaseViewCtrl>(t, "BaseView", G_UIGuildPopup.GT_GuildMenuForm.Information);
        var v = view.transform;
        Sprite(v, "NoticeBack", "white", 0, -10, 640, 200, 1, m_vDim);
        Text(v, "NoticeTitle", "text_key_guild_notice_title", -300, 70, 22, m_vGold, 300, UIWidget.Pivot.Left);
        view.m_vButton_GuildNotice = Bound(v, view, nameof(G_UIGuildInfoBaseViewCtrl.OnBtnEditNotice), "button_blue", "text_key_edit", 250, 70, 110, 44, fontSize: 18).gameObject;
        // With the pivot at the top left the text starts at y 40 and grows downwards. The box is
        // 130 high and ends at -90, inside the back sprite, which reaches down to -110. The
        // introduction below repeats the layout 220 lower.
        view.m_vLabel_NoticeContent = Label(v, "Label_NoticeContent", "", -300, 40, 18, TextColor, 600, 130, pivot: UIWidget.Pivot.TopLeft, depth: 4);
        Sprite(v, "IntroBack", "white", 0, -230, 640, 200, 1, m_vDim);
        Text(v, "IntroTitle", "text_key_guild_desc_title", -300, -150, 22, m_vGold, 300, UIWidget.Pivot.Left);
        view.m_vButton_GuildIntro = Bound(v, view, nameof(G_UIGuildInfoBaseViewCtrl.OnBtnEditIntroduce), "button_blue", "text_key_edit", 250, -150, 110, 44, fontSize: 18).gameObject;
        view.m_vLabel_IntroContent = Label(v, "Label_IntroContent", "", -300, -180, 18, TextColor, 600, 130, pivot: UIWidget.Pivot.TopLeft, depth: 4);
        return view;
    }

    private static G_UIGuildInfoApplyJoinViewCtrl BuildApplyJoinView(Transform t)
    {
        var view = Form<G_UIGuildInfoApplyJoinViewCtrl>(t, "ApplyJoinView", G_UIGuildPopup.GT_GuildMenuForm.ApplyJoin);
        var v = view.transform;
        Sprite(v, "ListBack", "white", 0, -110, 640, 400, 1, m_vDim);
        // The 76 matches the back sprite in BuildApplyCell; with the gap added by List the rows
        // are 82 apart.
        var (scroll, grid) = List(v, "Scroll", -110, 620, 390, 76, PopupDepth + 2);
        view.m_vScroll = scroll;
        view.m_vGrid = grid;
        // The message is a sibling of the scroll view, not a child of its grid, so clearing or
        // sorting the rows leaves it alone.
        view.m_vEmptyListObj = Text(v, "EmptyList", "text_key_no_guild_applicant", 0, -110, 22, m_vSoft, 560).gameObject;
        Bound(v, view, nameof(G_UIGuildInfoApplyJoinViewCtrl.OnBtnAllReject), "button_red", "text_key_all_reject", 220, -348, 200, 52);
        return view;
    }

    /// <summary>
    /// Makes one applicant row. The handlers are bound to the row's own controller, so each row
    /// built from the template acts for its own applicant and the view needs no lookup.
    /// </summary>
    public static G_UIGuildApplyJoinItemCtrl BuildApplyCell()
    {
        var root = new GameObject("ui_item_guild_apply_join") { layer = UILayer };
        var cell = root.AddComponent<G_UIGuildApplyJoinItemCtrl>();
        var t = root.transform;
        var back = Sprite(t, "Back", "white", 0, 0, 610, 76, 1, Color.FromRgb(0x3A4763));
        AddCollider(back);
        back.gameObject.AddComponent<UIDragScroll>();
        var profile = Bound(t, cell, nameof(G_UIGuildApplyJoinItemCtrl.OnBtnDisplayInfo), "button_round", "", -266, 0, 52, 52, 3);
        Sprite(profile.transform, "Icon", "star", 0, 0, 30, 30, 5);
        cell.m_vLabel_Nickname = Label(t, "Label_Nickname", "", -226, 0, 22, Color.white, 260, pivot: UIWidget.Pivot.Left, depth: 4);
        // The two buttons just touch: accept covers 80 to 200 and reject 200 to 300, while the row
        // ends at 305. A wider button would overlap its neighbour or leave the row.
        Bound(t, cell, nameof(G_UIGuildApplyJoinItemCtrl.OnBtnAccept), "button_green", "text_key_accept", 140, 0, 120, 52, 3, 20);
        Bound(t, cell, nameof(G_UIGuildApplyJoinItemCtrl.OnBtnReject), "button_red", "text_key_reject", 250, 0, 100, 52, 3, 20);
        return cell;
    }

    // ---- the detail popup ----

    public static GameObject BuildDetailPopup()
    {
        // The base depth m_iSubDepth is 20 above the guild popup, which clears that popup's own
        // panels at +2 and +8, so the detail popup is drawn over its lists.
        var root = PopupRoot("ui_popup_guild_detail_info", m_iSubDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIGuildDetailInfoPopup>();
        var title = Frame(t, 600, 760);
        G_DungeonHudTemplate.Localize(title, "text_key_guild_detail_info");
        Sprite(t, "EmblemSlot", "slot_bg", -180, 220, 130, 130, 2);
        ctrl.m_vSprite_GuildEmblem = Sprite(t, "Sprite_GuildEmblem", "101", -180, 220, 112, 112, 3);
        // The slot itself is the button, and the grade sprite is a child at depth 5, so a touch on
        // the icon counts as a touch on the slot.
        var grade = Bound(t, ctrl, nameof(G_UIGuildDetailInfoPopup.OnBtnGuildGradeInfo), "slot_bg", "", -180, 110, 64, 64, 3);
        ctrl.m_vSprite_GuildGrade = Sprite(grade.transform, "Sprite_GuildGrade", "1", 0, 0, 56, 56, 5);
        ctrl.m_vLabel_GuildName = Label(t, "Label_GuildName", "", -90, 260, 28, m_vGold, 320, pivot: UIWidget.Pivot.Left, depth: 4);
        DetailRow(t, "Master", "text_key_guild_master", 215, out ctrl.m_vLabel_GuildMasterName);
        DetailRow(t, "Rank", "text_key_guild_rank", 180, out ctrl.m_vLabel_GuildRank);
        DetailRow(t, "Score", "text_key_guild_score", 145, out ctrl.m_vLabel_GuildScore);
        DetailRow(t, "Member", "text_key_guild_member_count", 110, out ctrl.m_vLabel_GuildMember);
        ctrl.m_vLabel_ImmediateRegistration = Label(t, "Label_ImmediateRegistration", "", 0, 30, 20, Color.FromRgb(0x8FE38A), 520, 56, depth: 4);
        Sprite(t, "IntroBack", "white", 0, -95, 540, 180, 1, m_vDim);
        Text(t, "IntroTitle", "text_key_guild_desc_title", -255, -20, 20, m_vSoft, 300, UIWidget.Pivot.Left);
        ctrl.m_vLabel_GuildIntro = Label(t, "Label_GuildIntro", "", -255, -45, 18, TextColor, 510, 130, pivot: UIWidget.Pivot.TopLeft, depth: 4);
        ctrl.m_vInputSearchGuild = Input(t, "InputSearchGuild", "text_key_input_search_guild_name", 0, -222, 540, 48, 16);

        // The bottom edge has two layouts: close and join side by side, or a single centred close
        // button. Exactly one is active when built, the pair. Switch them together, since the
        // centred button lies across the inner edges of the pair. Both close buttons call the same
        // handler.
        var join = Child(t, "GroupJoinButton");
        ctrl.m_vGroupJoinButton = join;
        Bound(join.transform, ctrl, nameof(G_UIGuildDetailInfoPopup.OnBtnClose), "button_blue", "text_key_close", -130, -300, 220, 66);
        Bound(join.transform, ctrl, nameof(G_UIGuildDetailInfoPopup.OnBtnJoin), "button_yellow", "text_key_join_guild", 130, -300, 220, 66);
        var close = Child(t, "CloseButton");
        ctrl.m_vCloseButton = close;
        Bound(close.transform, ctrl, nameof(G_UIGuildDetailInfoPopup.OnBtnClose), "button_blue", "text_key_close", 0, -300, 240, 66);
        close.SetActive(false);
        return root;
    }

    /// <summary>
    /// The same line as Row, moved 80 to the right to clear the larger emblem slot, with a value
    /// box 20 wider. The 130 between caption and value is kept.
    /// </summary>
    private static void DetailRow(Transform t, string name, string key, float y, out UILabel? vValue)
    {
        Text(t, name + "Title", key, -90, y, 20, m_vSoft, 120, UIWidget.Pivot.Left);
        vValue = Label(t, "Label_" + name, "", 40, y, 20, Color.white, 220, pivot: UIWidget.Pivot.Left, depth: 4);
    }

    // ---- the grade popup ----

    public static GameObject BuildGradePopup()
    {
        // Another 10 above the detail popup, so that the grade table lies on top when both are
        // open. Its list uses one more again, to be drawn over the popup's frame.
        var root = PopupRoot("ui_popup_guild_grade_info", m_iSubDepth + 10);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIGuildGradePopup>();
        var title = Frame(t, 580, 1000);
        G_DungeonHudTemplate.Localize(title, "text_key_guild_grade_info");
        Bound(t, ctrl, nameof(G_UIGuildGradePopup.OnBtnClose), "close", "", 246, 460, 56, 56, 5);
        // The first row is centred at 880 / 2 - 70 / 2 - 4 = 401 and the rows are 76 apart. They
        // are 66 high, which leaves gaps of 10.
        var (scroll, grid) = List(t, "ScrollView", -40, 520, 880, 70, m_iSubDepth + 11);
        ctrl.m_vScrollView = scroll;
        ctrl.m_vGrid = grid;
        return root;
    }

    public static G_UIGuildGradeItemCtrl BuildGradeCell()
    {
        var root = new GameObject("ui_item_guild_grade_info") { layer = UILayer };
        var cell = root.AddComponent<G_UIGuildGradeItemCtrl>();
        var t = root.transform;
        var back = Sprite(t, "Back", "white", 0, 0, 510, 66, 1, Color.FromRgb(0x3A4763));
        AddCollider(back);
        back.gameObject.AddComponent<UIDragScroll>();
        cell.m_vIconSprite = Sprite(t, "IconSprite", "1", -220, 0, 54, 54, 3);
        cell.m_vGradeLabel = Label(t, "GradeLabel", "", -180, 0, 22, m_vGold, 130, pivot: UIWidget.Pivot.Left, depth: 4);
        // The label is anchored at its right end: 290 wide from 240 reaches back to -50, exactly
        // where the grade label ends (-180 + 130). Widening either makes them collide.
        cell.m_vRangeLabel = Label(t, "RangeLabel", "", 240, 0, 20, Color.white, 290, pivot: UIWidget.Pivot.Right, depth: 4);
        return cell;
    }
}
