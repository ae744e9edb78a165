/*
 * Builds the ranking popup and its list cell in code and registers both builders as templates
 * under the names held in G_Constant. BuildPopup creates the object tree, adds a G_UIRankingPopup
 * and stores in its fields the groups, toggles and lists it makes, while each button is bound to a
 * handler of that controller by name. Toggles makes the tab and platform rows, and ViewButton the
 * all-time and weekly buttons. FillCell lays out a ranking row for both BuildCell and the player's
 * own row, so a change there shows in both. Only the layout is made here; the rank, name and score
 * labels start empty.
 */
namespace Game.Social;

/// <summary>"ui_popup_ranking" with both connections' tab rows and both list layouts, and its cell.</summary>
public static class G_RankingTemplates
{
    private const int m_iWidth = 700;
    private const int m_iHeight = 1160;
    private static readonly Color m_vDim = new(0f, 0f, 0f, 0.45f);
    private static readonly Color m_vGold = Color.FromRgb(0xFFD75E);

    /// <summary>
    /// Without a running Runtime nothing is registered, so a later call can still do it. The cell's
    /// template is registered last and is the one tested, so finding it means that the popup's is
    /// there too.
    /// </summary>
    public static void Register()
    {
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_Constant.m_strUIRankingCellItem)) return;
        Resources.RegisterTemplate(G_Constant.m_strUIRankingPopup, BuildPopup);
        Resources.RegisterTemplate(G_Constant.m_strUIRankingCellItem, () => BuildCell().gameObject);
    }

    /// <summary>
    /// Makes one toggle per tab, in the order given, so a toggle's index in the result is its tab's
    /// index in the array.
    /// </summary>
    private static G_UIToggleBtnCtrl?[] Toggles(Transform t, G_UIRankingPopup ctrl, (string Handler, string Key)[] tabs, float y, int w)
    {
        var toggles = new G_UIToggleBtnCtrl?[tabs.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            // Centres the row on x = 0 with gaps of 6. Five tabs of 124 step by 130 and run from
            // -260 to 260; two of 200 land on -103 and 103, where the division by 2f keeps the
            // half step of an even count.
            float x = (i - (tabs.Length - 1) / 2f) * (w + 6);
            var button = G_GuildTemplates.Bound(t, ctrl, tabs[i].Handler, "button_gray", "", x, y, w, 60, 3);
            var b = button.transform;
            var toggle = button.gameObject.AddComponent<G_UIToggleBtnCtrl>();
            // Both looks share one place and depth, above the button's own sprite at 3 and below
            // the label at 7, so the toggle's active object decides what is seen.
            toggle.m_vEnableObj = Sprite(b, "On", "button_yellow", 0, 0, w, 60, 4).gameObject;
            toggle.m_vDisableObj = Sprite(b, "Off", "button_gray", 0, 0, w, 60, 4).gameObject;
            G_GuildTemplates.Text(b, "Label", tabs[i].Key, 0, 0, 20, Color.white, w - 10, depth: 7);
            toggles[i] = toggle;
        }
        // Needs a second pass, because each toggle is given all the others and they must exist
        // first. With five tabs each one gets the other four, without itself.
        foreach (var toggle in toggles) toggle!.OtherTogglesInit(Array.FindAll(toggles, other => !ReferenceEquals(other, toggle)));
        return toggles;
    }

    // One of the two all-time / weekly buttons with its selected and unselected looks.
    private static void ViewButton(Transform t, G_UIRankingPopup ctrl, string handler, string key, float x, out GameObject? vOn, out GameObject? vOff)
    {
        var button = G_GuildTemplates.Bound(t, ctrl, handler, "button_gray", "", x, 0, 200, 50, 3);
        var b = button.transform;
        // The two looks go out through the parameters straight into the popup's fields, since
        // these buttons have no toggle component to hold them.
        vOn = Sprite(b, "Enable", "button_blue", 0, 0, 200, 50, 4).gameObject;
        vOff = Sprite(b, "Disable", "button_gray", 0, 0, 200, 50, 4).gameObject;
        G_GuildTemplates.Text(b, "Label", key, 0, 0, 20, Color.white, 190, depth: 7);
    }

    public static GameObject BuildPopup()
    {
        var root = PopupRoot("ui_popup_ranking", PopupDepth);
        var t = root.transform;
        // The controller is added before any button, because Bound takes it as the target of the
        // handler names.
        var ctrl = root.AddComponent<G_UIRankingPopup>();
        ctrl.m_vRankTitleLabel = Frame(t, m_iWidth, m_iHeight);
        G_GuildTemplates.Bound(t, ctrl, nameof(G_UIRankingPopup.OnBtnClose), "close", "", m_iWidth / 2f - 44, m_iHeight / 2f - 40, 56, 56, 5);
        var help = G_GuildTemplates.Bound(t, ctrl, nameof(G_UIRankingPopup.OnBtnBuffInfo), "button_round", "", -m_iWidth / 2f + 48, m_iHeight / 2f - 40, 48, 48, 5);
        Label(help.transform, "Label", "?", 0, 0, 26, Color.white, 40, depth: 7);

        const float tabY = 470;
        var kor = Child(t, "KORTab");
        ctrl.m_vKORTab = kor;
        // The level tab is at index 3 here and the gold dungeon at 4. Five tabs of 124 with four
        // gaps of 6 take 644 of the popup's 700.
        ctrl.m_arrayToggles = Toggles(kor.transform, ctrl,
        [
            (nameof(G_UIRankingPopup.OnBtnTabStage), "text_key_ranking_tab_stage"),
            (nameof(G_UIRankingPopup.OnBtnTabArena), "text_key_ranking_tab_arena"),
            (nameof(G_UIRankingPopup.OnBtnTabDragonNest), "text_key_ranking_tab_dragon_nest"),
            (nameof(G_UIRankingPopup.OnBtnTabLevel), "text_key_ranking_tab_level"),
            (nameof(G_UIRankingPopup.OnBtnTabGoldDungeon), "text_key_ranking_tab_gold_dungeon"),
        ], tabY, 124);
        var global = Child(t, "GlobalTab");
        ctrl.m_vGlobalTab = global;
        // Has no level tab, so the gold dungeon is at index 3, and an index from the other row
        // can't be used here unchecked. Wider tabs keep the row about as long: 4 * 156 + 3 * 6 =
        // 642.
        ctrl.m_arrayTogglesGlobal = Toggles(global.transform, ctrl,
        [
            (nameof(G_UIRankingPopup.OnBtnTabStage), "text_key_ranking_tab_stage"),
            (nameof(G_UIRankingPopup.OnBtnTabArena), "text_key_ranking_tab_arena"),
            (nameof(G_UIRankingPopup.OnBtnTabDragonNest), "text_key_ranking_tab_dragon_nest"),
            (nameof(G_UIRankingPopup.OnBtnTabGoldDungeon), "text_key_ranking_tab_gold_dungeon"),
        ], tabY, 156);

        var platform = Child(t, "KORPlatformBtnGroup", 0, 395);
        ctrl.m_vKORPlatformBtnGroup = platform;
        ctrl.m_arrayPlatformToggles = Toggles(platform.transform, ctrl,
        [
            (nameof(G_UIRankingPopup.OnBtnTabAOS), "text_key_ranking_android"),
            (nameof(G_UIRankingPopup.OnBtnTabIOS), "text_key_ranking_ios"),
        ], 0, 200);

        // Sits on the same spot as the platform group, so the two overlap when both are active.
        var views = Child(t, "TabGroupObj", 0, 395);
        ctrl.m_vTabGroupObj = views;
        ViewButton(views.transform, ctrl, nameof(G_UIRankingPopup.OnBtnAllTimeInfo), "text_key_ranking_all_time", -105, out ctrl.m_vAllTimeRankBtnEnable, out ctrl.m_vAllTimeRankBtnDisable);
        ViewButton(views.transform, ctrl, nameof(G_UIRankingPopup.OnBtnWeeklyInfo), "text_key_ranking_weekly", 105, out ctrl.m_vWeeklyRankBtnEnable, out ctrl.m_vWeeklyRankBtnDisable);

        // The separate layout leaves room for the platform buttons; the common one starts higher.
        var sep = Child(t, "RankingListKORSepGroup");
        ctrl.m_vRankingListKORSepGroup = sep;
        // Centred at -20 with height 700, it spans 330 to -370; the common one, at -4 with 732,
        // spans 362 to -370. Both end on the same line above the player's own row, so a change of
        // height needs a matching shift of the centre.
        ctrl.m_vScrollBackSeperate = Sprite(sep.transform, "ScrollBackSeperate", "white", 0, -20, 640, 700, 1, m_vDim).gameObject;
        (ctrl.m_vScrollViewSep, ctrl.m_vUIGridSep) = G_GuildTemplates.List(sep.transform, "ScrollViewSep", -20, 620, 690, 84, PopupDepth + 2);
        var com = Child(t, "RankingListKORComGroup");
        ctrl.m_vRankingListKORComGroup = com;
        ctrl.m_vScrollBackCommon = Sprite(com.transform, "ScrollBackCommon", "white", 0, -4, 640, 732, 1, m_vDim).gameObject;
        (ctrl.m_vScrollViewCom, ctrl.m_vUIGridCom) = G_GuildTemplates.List(com.transform, "ScrollViewCom", -4, 620, 722, 84, PopupDepth + 2);

        var mine = Child(t, "MyInfoGroup", 0, -450);
        ctrl.m_vMyInfoGroup = mine;
        G_GuildTemplates.Text(mine.transform, "MyTitle", "text_key_ranking_my_rank", -300, 70, 20, Color.FromRgb(0xB9C3DA), 300, UIWidget.Pivot.Left);
        var own = Child(mine.transform, "MyRankingCtrl");
        // The own row carries the same controller type as a list cell, so it can be filled the
        // same way; only its back colour differs.
        ctrl.m_vMyRankingCtrl = own.AddComponent<G_UIPublicRankingItemCtrl>();
        FillCell(own.transform, ctrl.m_vMyRankingCtrl, Color.FromRgb(0x4A3F6B));
        return root;
    }

    public static G_UIPublicRankingItemCtrl BuildCell()
    {
        // The layer is set by hand because this object is made directly and not by one of the
        // helpers.
        var root = new GameObject("ui_item_public_ranking_info") { layer = UILayer };
        var cell = root.AddComponent<G_UIPublicRankingItemCtrl>();
        FillCell(root.transform, cell, Color.FromRgb(0x3A4763));
        return cell;
    }

    private static void FillCell(Transform t, G_UIPublicRankingItemCtrl cell, Color back)
    {
        var bg = Sprite(t, "Back", "white", 0, 0, 620, 84, 1, back);
        // The collider and the drag component sit on the back sprite, which covers the full 620 by
        // 84 of the row.
        AddCollider(bg);
        bg.gameObject.AddComponent<UIDragScroll>();
        cell.m_vRankLabel = Label(t, "RankLabel", "", -250, 0, 26, m_vGold, 90, depth: 4);
        var face = Child(t, "CharIconObj", -165, 0);
        cell.m_vCharIconObj = face;
        Sprite(face.transform, "Slot", "slot_bg", 0, 0, 68, 68, 2);
        cell.m_vCharIconSprite = Sprite(face.transform, "CharIconSprite", "face_icon_icon_costume_1", 0, 0, 60, 60, 3);
        cell.m_vIconSprite = Sprite(t, "IconSprite", "arena_tier_1", 255, 0, 60, 60, 3);
        cell.m_vNicknameLabel = Label(t, "NicknameLabel", "", -115, 16, 22, Color.white, 320, pivot: UIWidget.Pivot.Left, depth: 4);
        // Starts at -115, right of the face, and its width of 340 ends at 225, the left edge of
        // the 60 wide icon centred on 255. A wider label would run under the icon.
        cell.m_vScoreLabel = Label(t, "ScoreLabel", "", -115, -16, 18, Color.white, 340, 26, pivot: UIWidget.Pivot.Left, depth: 4);
    }
}
