/*
 * Builds the guild popup and holds the helpers that the guild screens are put together from.
 * EnsureRegistered hands a set of builders to Resources under their template names, and a builder
 * runs when its template is wanted. BuildPopup makes the frame, two alternative tab rows, the
 * member buttons and the forms, and starts the tab groups, the withdraw button and the forms
 * switched off, so that the popup's controller decides what is seen. The builders only create
 * widgets, bind handlers by name and fill controller fields; they read no guild data. The creation
 * form, the recommend form and the guild search row are built here too.
 */
namespace Game.Social;

/// <summary>
/// "ui_popup_guild" with its forms and views, and the pieces the guild screens share: tabs, bound buttons,
/// search fields and clipped lists.
/// </summary>
public static partial class G_GuildTemplates
{
    public const int m_iWidth = 700;
    public const int m_iHeight = 1160;
    /// <summary>
    /// Base depth for popups opened over the guild popup. The panels inside that popup go up to
    /// PopupDepth + 8, so a new panel there must stay below + 20.
    /// </summary>
    public const int m_iSubDepth = PopupDepth + 20;

    /// <summary>The emblem numbers of the creation grid; their sprites are named after them.</summary>
    public static readonly int[] m_arrayEmblemNumbers = [101, 102, 103, 104, 105, 106, 107, 108, 109, 110, 111, 112];

    /// <summary>
    /// Black at 45 percent, laid over the "white" sprite to darken the area behind a block of text
    /// or a list.
    /// </summary>
    internal static readonly Color m_vDim = new(0f, 0f, 0f, 0.45f);
    internal static readonly Color m_vGold = Color.FromRgb(0xFFD75E);
    internal static readonly Color m_vSoft = Color.FromRgb(0xB9C3DA);

    /// <summary>
    /// May be called repeatedly. It does nothing without a current runtime, and the name of the
    /// guild search row stands for the whole set: if it is known, the rest is taken to be
    /// registered too. A new template therefore belongs in this list, not in a separate call after
    /// the check. The check asks Resources and keeps no flag of its own, so it follows what is
    /// registered at that moment.
    /// </summary>
    public static void EnsureRegistered()
    {
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_GuildScreens.m_strItemGuildFind)) return;
        Resources.RegisterTemplate(Game.UI.G_HubScreens.Guild, BuildPopup);
        // Row builders answer their controller, which is handy for code that builds a row
        // directly, but a template must yield a GameObject; hence the small lambdas. The popup
        // builders already answer the object and are passed as they are.
        Resources.RegisterTemplate(G_GuildScreens.m_strItemGuildFind, () => BuildFindCell().gameObject);
        Resources.RegisterTemplate(G_GuildScreens.m_strItemGuildApplyJoin, () => BuildApplyCell().gameObject);
        Resources.RegisterTemplate(G_GuildScreens.m_strItemGuildGrade, () => BuildGradeCell().gameObject);
        Resources.RegisterTemplate(G_GuildScreens.m_strPopupGuildDetail, BuildDetailPopup);
        Resources.RegisterTemplate(G_GuildScreens.m_strPopupGuildGrade, BuildGradePopup);
        Resources.RegisterTemplate(G_GuildScreens.m_strPopupUserDisplayInfo, G_DisplayInfoTemplate.Build);
        Resources.RegisterTemplate(Game.Data.G_Constant.m_strUIGuildMemberInfoItemCtrl, () => BuildMemberCell().gameObject);
        Resources.RegisterTemplate(Game.Data.G_Constant.m_strUIGuildRankingInfoItem, () => BuildRankingCell().gameObject);
        Resources.RegisterTemplate(Game.Data.G_Constant.m_strUIGuildMissionInfoItem, () => BuildMissionCell().gameObject);
        Resources.RegisterTemplate(Game.Data.G_Constant.m_strUIGuildDungeonRankingPopup, BuildDungeonRankingPopup);
    }

    /// <summary>
    /// A label whose text comes from a key. It is created blank and the key is attached afterwards;
    /// with an empty key it stays blank. A depth of 10 is used when none is given, which lies over
    /// the sprites of the forms; inside buttons the callers pass a depth that fits the layers
    /// there.
    /// </summary>
    internal static UILabel Text(Transform t, string name, string key, float x, float y, int size, Color? color = null, int width = 300,
        UIWidget.Pivot pivot = UIWidget.Pivot.Center, int depth = 10, int height = 0)
    {
        var label = Label(t, name, "", x, y, size, color, width, height, pivot: pivot, depth: depth);
        if (key.Length > 0) G_DungeonHudTemplate.Localize(label, key);
        return label;
    }

    // A button calling the controller's handler; the object is named after the handler without "On".
    internal static UIButton Bound(Transform t, Component ctrl, string handler, string sprite, string key, float x, float y, int w, int h,
        int depth = 4, int fontSize = 22)
    {
        // "OnBtnClose" gives an object called "BtnClose". The handler name must have at least two
        // characters, and two buttons with the same handler under one parent would get the same
        // name, which makes Find ambiguous.
        var button = Button(t, handler[2..], sprite, "", x, y, w, h, depth: depth);
        // The handler is found by its name, so callers pass nameof, which turns a renamed method
        // into a build error instead of a dead button.
        EventDelegate.Add(button.onClick, new EventDelegate(ctrl, handler));
        // The caption is a child named "Label", 12 narrower than the button and two layers above
        // it. TwoLines looks it up by that name. With an empty key there is no such child.
        if (key.Length > 0) Text(button.transform, "Label", key, 0, 0, fontSize, Color.white, w - 12, depth: depth + 2);
        return button;
    }

    internal static UIInput Input(Transform t, string name, string hintKey, float x, float y, int w, int h, int limit, int depth = 4)
    {
        // The back sprite is also the touch area and carries the UIInput, so a tap anywhere on the
        // field starts the entry, not just one on the text.
        var back = Sprite(t, name, "input_bg", x, y, w, h, depth);
        AddCollider(back);
        // The label leaves 10 free at each side and 4 above and below. ClampContent keeps the font
        // size and cuts what does not fit, so long input does not run out of the field.
        var label = Label(back.transform, "InputLabel", "", 0, 0, 22, TextColor, w - 20, h - 8, UILabel.Overflow.ClampContent, depth: depth + 1);
        var field = back.gameObject.AddComponent<UIInput>();
        field.label = label;
        field.characterLimit = limit;
        // The hint is looked up once, when the field is built, and stored as plain text. With an
        // empty key the field keeps its own default.
        if (hintKey.Length > 0) field.defaultText = Game.Data.G_Text.Get(hintKey);
        return field;
    }

    /// <summary>A clipped vertical list with its grid; answers the scroll view and the grid.</summary>
    internal static (UIScrollView Scroll, UIGrid Grid) List(Transform t, string name, float y, int w, int h, int cellH, int depth)
    {
        // The grid starts so that the first cell's top edge is 4 below the top of the list: for a
        // height of 680 and cells of 104 its centre is at 340 - 52 - 4 = 284. Cells are 6 further
        // apart than they are high, so cellH should be the height of the row's back sprite. The
        // list begins as one column as wide as itself.
        var (_, scroll, _, grid) = ScrolledList(t, name, name + "Drag", "Grid", depth, y, w + 10, w, h, 0, h / 2f - cellH / 2f - 4, w, cellH + 6, 1,
            UIWidget.Pivot.Top);
        return (scroll, grid);
    }

    /// <summary>
    /// Makes a centred row of tabs and links them as one group. The answer has the order of the
    /// given pairs, so index i of the result is tab i, and each tab calls its own handler on the
    /// controller.
    /// </summary>
    private static G_UIToggleBtnCtrl?[] Tabs(Transform t, Component ctrl, (string Handler, string Key)[] tabs, float y, int tabW)
    {
        var toggles = new G_UIToggleBtnCtrl?[tabs.Length];
        for (int i = 0; i < tabs.Length; i++)
        {
            var (handler, key) = tabs[i];
            // Counts from the middle so that the row is centred on 0. Two tabs of 300 stand at
            // -152 and 152; six tabs of 104 stand at -270, -162, -54, 54, 162 and 270.
            float x = (i - (tabs.Length - 1) / 2f) * (tabW + 4);
            var button = Bound(t, ctrl, handler, "button_gray", "", x, y, tabW, 64, 3);
            var b = button.transform;
            var toggle = button.gameObject.AddComponent<G_UIToggleBtnCtrl>();
            // The two faces lie at depth 4 over the button's sprite, and the toggle gets both
            // objects to switch between. The caption is separate at depth 7, so it stays readable
            // on either face.
            toggle.m_vEnableObj = Sprite(b, "On", "button_yellow", 0, 0, tabW, 64, 4).gameObject;
            toggle.m_vDisableObj = Sprite(b, "Off", "button_gray", 0, 0, tabW, 64, 4).gameObject;
            // Wide tabs get the large font; the narrow ones, as in the row of six, get 20 and a
            // box of 94 to fit in.
            Text(b, "Label", key, 0, 0, tabW > 200 ? 26 : 20, Color.white, tabW - 10, depth: 7);
            toggles[i] = toggle;
        }
        // A second pass is needed because a toggle must be given the others, and they exist only
        // once the first loop has finished. Each gets an array without itself: in the row of six,
        // five others.
        foreach (var toggle in toggles)
            toggle!.OtherTogglesInit(Array.FindAll(toggles, other => !ReferenceEquals(other, toggle)));
        return toggles;
    }

    /// <summary>
    /// Common start of the popup's forms and of the information form's views: a named child with
    /// its controller, marked with its form type and switched off. The caller goes on adding
    /// widgets under the inactive object, so a form stays unseen until something activates it.
    /// </summary>
    private static T Form<T>(Transform t, string name, G_UIGuildPopup.GT_GuildMenuForm eType) where T : G_UIGuildMenuForm, new()
    {
        var go = Child(t, name);
        var form = go.AddComponent<T>();
        form.a_eFormType = eType;
        go.SetActive(false);
        return form;
    }

    public static GameObject BuildPopup()
    {
        var root = PopupRoot("ui_popup_guild", PopupDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIGuildPopup>();
        var title = Frame(t, m_iWidth, m_iHeight);
        G_DungeonHudTemplate.Localize(title, "text_key_guild");
        // Placed from the frame's size: 350 - 44 = 306 and 580 - 40 = 540. The grade button
        // opposite mirrors it at -302, so both follow if the popup is resized.
        Bound(t, ctrl, nameof(G_UIGuildPopup.OnBtnClose), "close", "", m_iWidth / 2f - 44, m_iHeight / 2f - 40, 56, 56, 5);
        var grade = Bound(t, ctrl, nameof(G_UIGuildPopup.OnBtnGuildGradeInfo), "button_round", "", -m_iWidth / 2f + 48, m_iHeight / 2f - 40, 48, 48, 5);
        Label(grade.transform, "Label", "?", 0, 0, 26, Color.white, 40, depth: 7);

        const float tabY = 470;
        // Two tab rows share the same height, one for a player without a guild and one for a
        // member. Both groups are switched off below, so neither flashes up before the controller
        // has chosen.
        var none = Child(t, "HasNotGuildMenu");
        ctrl.m_vHasNotGuildMenu = none;
        ctrl.m_arrayTogglesNoneGuild = Tabs(none.transform, ctrl,
        [
            (nameof(G_UIGuildPopup.OnBtnTabGuildCreate), "text_key_create_guild"),
            (nameof(G_UIGuildPopup.OnBtnTabGuildRecommand), "text_key_recommand_guild"),
        ], tabY, 300);
        var has = Child(t, "HasGuildMenu");
        ctrl.m_vHasGuildMenu = has;
        ctrl.m_arrayTogglesHasGuild = Tabs(has.transform, ctrl,
        [
            (nameof(G_UIGuildPopup.OnBtnTabGuildInformation), "text_key_guild_information"),
            (nameof(G_UIGuildPopup.OnBtnTabGuildRanking), "text_key_guild_ranking"),
            (nameof(G_UIGuildPopup.OnBtnTabGuildMembers), "text_key_guild_members"),
            (nameof(G_UIGuildPopup.OnBtnApplyJoin), "text_key_guild_apply_join"),
            (nameof(G_UIGuildPopup.OnBtnTabShop), "text_key_guild_shop"),
            (nameof(G_UIGuildPopup.OnBtnTabMission), "text_key_guild_mission"),
        ], tabY, 104);
        // The buttons are put under the member group, not the root, so they appear and vanish with
        // the member tabs.
        BuildMemberButtons(has.transform, ctrl);
        none.SetActive(false);
        has.SetActive(false);

        // This button hangs on the root and has its own switch, so it does not follow the member
        // group. Hiding that group alone leaves it as it was.
        var withdraw = Bound(t, ctrl, nameof(G_UIGuildPopup.OnBtnWithdraw), "button_red", "text_key_guild_withdraw", 200, -522, 240, 62);
        ctrl.m_vButton_GuildWithdraw = withdraw.gameObject;
        withdraw.gameObject.SetActive(false);

        var forms = Child(t, "Forms").transform;
        // Each entry is an inactive form that carries its own type, and the order here differs
        // from the order of the tabs. Match a form by its type, not by the number of a tab.
        // Building the information form also builds its views.
        ctrl.m_arrayGuildMenuForms =
        [
            BuildCreateForm(forms),
            BuildRecommandForm(forms),
            BuildShopForm(forms),
            BuildMissionForm(forms),
            BuildInformationForm(forms),
        ];
        return root;
    }

    /// <summary>
    /// Four buttons of 150 stand 164 apart at -246, -82, 82 and 246, leaving gaps of 14. The button
    /// for the player's own display info sits lower, at the height of the withdraw button.
    /// </summary>
    private static void BuildMemberButtons(Transform t, G_UIGuildPopup ctrl)
    {
        const float y = -440;
        // Built without a caption, because the training room has two: a plain one, and one with a
        // shade and a lock. They are stored as separate objects, and both are active when built.
        var training = Bound(t, ctrl, nameof(G_UIGuildPopup.OnBtnTraningRoom), "button_blue", "", -246, y, 150, 70);
        var tt = training.transform;
        // The captions of the row may take two lines: at the readable minimum "Dimension Dungeon" is wider than a
        // button, and one line would shrink below it.
        ctrl.m_vTrainingEnableObj = Text(tt, "Enable", "text_key_training_room", 0, 0, 20, Color.white, 140, depth: 7, height: 60).gameObject;
        var locked = Child(tt, "Disable");
        // Dark enough over the blue face that the light caption of the locked room reads.
        Sprite(locked.transform, "Shade", "white", 0, 0, 150, 70, 6, new Color(0f, 0f, 0f, 0.8f));
        // The shade is at depth 6, the plain caption at 7, and the lock with its caption at 8. The
        // shade therefore does not cover the plain caption, which has to be switched off while the
        // locked face is shown.
        Sprite(locked.transform, "Lock", "lock", -54, 0, 26, 26, 8);
        Text(locked.transform, "Label", "text_key_training_room", 14, 0, 20, m_vSoft, 96, depth: 8, height: 60);
        ctrl.m_vTrainingDisable = locked;
        TwoLines(Bound(t, ctrl, nameof(G_UIGuildPopup.OnBtnGuildDungeon), "button_purple", "text_key_guild_dungeon", -82, y, 150, 70, fontSize: 20));
        TwoLines(Bound(t, ctrl, nameof(G_UIGuildPopup.OnBtnTowerOfTest), "button_green", "text_key_tower_of_test", 82, y, 150, 70, fontSize: 20));
        TwoLines(Bound(t, ctrl, nameof(G_UIGuildPopup.OnBtnGuildDungeonBounty), "button_yellow", "text_key_bounty_dungeon", 246, y, 150, 70, fontSize: 20));
        Bound(t, ctrl, nameof(G_UIGuildPopup.OnBtnMyDisplayInfo), "button_blue", "text_key_my_display_info", -200, -522, 240, 62);

        static void TwoLines(UIButton button)
        {
            // Relies on the "Label" child that Bound makes for a non-empty key; a button without a
            // caption would fail here. The width of 138 (150 - 12) is kept and just the height is
            // raised, so the text can wrap.
            var caption = button.transform.Find("Label")!.GetComponent<UILabel>()!;
            caption.SetDimensions(caption.width, 60);
        }
    }

    // ---- the creation form ----

    private static G_UIGuildCreateFormCtrl BuildCreateForm(Transform t)
    {
        var form = Form<G_UIGuildCreateFormCtrl>(t, "CreateForm", G_UIGuildPopup.GT_GuildMenuForm.Create);
        var f = form.transform;
        Sprite(f, "PreviewBack", "white", 0, 330, 620, 190, 1, m_vDim);
        Sprite(f, "PreviewSlot", "slot_bg", -220, 330, 130, 130, 2);
        // The preview starts with the first emblem. Sprites are named by their number in plain
        // digits, so the number is written with the invariant culture, which the player's language
        // cannot change.
        form.m_vSprite_GuildEmblem = Sprite(f, "Sprite_GuildEmblem", m_arrayEmblemNumbers[0].ToString(CultureInfo.InvariantCulture), -220, 330, 110, 110, 3);
        form.m_vLabel_GuildName = Label(f, "Label_GuildName", "", 60, 330, 30, m_vGold, 380, depth: 4);
        var input = Input(f, "SearchGuildNameInputField", "text_key_need_to_input_guild_name", -90, 190, 420, 60, 16);
        // Runs on each change of the text, so the form can react while the name is being typed and
        // not just when a button is pressed.
        EventDelegate.Add(input.onChange, new EventDelegate(form, nameof(G_UIGuildCreateFormCtrl.OnChangeGuildNameInputField)));
        form.m_vSearchGuildNameInputField = input;
        Bound(f, form, nameof(G_UIGuildCreateFormCtrl.OnBtnCheckDuplicate), "button_blue", "text_key_check_duplicate", 220, 190, 180, 60);
        Text(f, "EmblemTitle", "text_key_guild_emblem", -300, 120, 22, m_vSoft, 300, UIWidget.Pivot.Left);

        var cells = new G_UIGuildEmblemCreateCtrl?[m_arrayEmblemNumbers.Length];
        for (int i = 0; i < cells.Length; i++)
        {
            string number = m_arrayEmblemNumbers[i].ToString(CultureInfo.InvariantCulture);
            // Six cells in a row: i % 6 gives the column, from -260 to 260, and the whole-number
            // division i / 6 the row. Cells 0 to 5 are at y 50 and cells 6 to 11 at -54. A
            // thirteenth emblem would start a row at -158, which runs into the cost line at -190.
            float x = (i % 6 - 2.5f) * 104, y = 50 - i / 6 * 104;
            var button = Button(f, number, "slot_bg", "", x, y, 96, 96, depth: 3);
            var cell = button.gameObject.AddComponent<G_UIGuildEmblemCreateCtrl>();
            cell.m_vSprite_Emblem = Sprite(button.transform, "Emblem", number, 0, 0, 80, 80, 4);
            // The frame is 104 wide over a cell of 96, so it shows around the slot. It starts off;
            // nothing is marked as chosen when the form is built.
            var frame = Sprite(button.transform, "SelectedFrame", "outline", 0, 0, 104, 104, 5, m_vGold).gameObject;
            frame.SetActive(false);
            cell.m_vObj_SelectedFrame = frame;
            // The cells share the form's handler, and the cell passed as the parameter says which
            // emblem was touched. The delegate is made inside the loop so that each button keeps
            // its own cell.
            var call = new EventDelegate(form, nameof(G_UIGuildCreateFormCtrl.OnTouchedEmblem));
            call.SetParameters(cell);
            EventDelegate.Add(button.onClick, call);
            cells[i] = cell;
        }
        form.m_arrayGuildEmblem = cells;

        Text(f, "CostTitle", "text_key_guild_create_cost", -60, -190, 22, m_vSoft, 240, UIWidget.Pivot.Right);
        var costGo = Child(f, "CreateCost", 40, -190);
        // The currency controller gets its icon and amount label by hand. "ruby" is just the
        // starting sprite, and the amount is blank until a cost is set.
        var cost = costGo.AddComponent<G_UICurrencyCtrl>();
        cost.m_vIconSprite = Sprite(costGo.transform, "Icon", "ruby", -30, 0, 34, 34, 4);
        cost.m_vAmountLabel = Label(costGo.transform, "AmountLabel", "", 30, 0, 24, Color.white, 120, 30, depth: 5, pivot: UIWidget.Pivot.Left);
        form.m_vCreateCostCtrl = cost;
        Bound(f, form, nameof(G_UIGuildCreateFormCtrl.OnBtnCreateGuild), "button_yellow", "text_key_create_guild", 0, -290, 300, 76, fontSize: 26);
        return form;
    }

    // ---- the recommend form and its cell ----

    private static G_UIGuildRecommandFormCtrl BuildRecommandForm(Transform t)
    {
        var form = Form<G_UIGuildRecommandFormCtrl>(t, "RecommandForm", G_UIGuildPopup.GT_GuildMenuForm.Recommand);
        var f = form.transform;
        form.m_vSearchGuildInputField = Input(f, "SearchGuildInputField", "text_key_input_search_guild_name", -90, 392, 420, 56, 16);
        Bound(f, form, nameof(G_UIGuildRecommandFormCtrl.OnBtnSearchGuild), "button_blue", "text_key_search", 220, 392, 180, 56);
        Sprite(f, "ListBack", "white", 0, 170, 640, 360, 1, m_vDim);
        var (scroll, grid) = List(f, "ScrollView", 170, 620, 350, 80, PopupDepth + 2);
        form.m_vScrollView = scroll;
        form.m_vGrid = grid;
        var empty = Child(f, "EmptyList", 0, 170);
        Sprite(empty.transform, "Icon", "1", 0, 30, 70, 70, 2, new Color(1, 1, 1, 0.35f));
        // The icon for an empty list and its message are two objects in two fields, so both have
        // to be switched when the list gains or loses its rows.
        form.m_vEmptyListObj = empty;
        form.m_vLabel_NoneRecommandList = Text(f, "Label_NoneRecommandList", "text_key_none_recommand_guild", 0, 130, 22, m_vSoft, 560).gameObject;

        var sideBack = Sprite(f, "SideBack", "white", 0, -180, 640, 300, 1, m_vDim);
        _ = sideBack;
        // The lower area shows either this hint or the DetailView group. The hint starts on and
        // the group is switched off further down, which fits a form where no guild has been picked
        // yet.
        form.m_vLabel_NoneSelectedData = Text(f, "Label_NoneSelectedData", "text_key_none_selected_guild", 0, -160, 22, m_vSoft, 560).gameObject;
        var side = Child(f, "DetailView");
        var s = side.transform;
        form.m_vDetailView = side;
        Sprite(s, "EmblemSlot", "slot_bg", -240, -110, 110, 110, 2);
        form.m_vSprite_GuildEmblem = Sprite(s, "Sprite_GuildEmblem", "101", -240, -110, 96, 96, 3);
        form.m_vSprite_GuildGrade = Sprite(s, "Sprite_GuildGrade", "1", -240, -210, 56, 56, 3);
        form.m_vLabel_GuildName = Label(s, "Label_GuildName", "", -170, -68, 26, m_vGold, 300, pivot: UIWidget.Pivot.Left, depth: 4);
        Text(s, "MasterTitle", "text_key_guild_master", -170, -108, 20, m_vSoft, 110, UIWidget.Pivot.Left);
        form.m_vLabel_MasterName = Label(s, "Label_MasterName", "", -50, -108, 20, Color.white, 200, pivot: UIWidget.Pivot.Left, depth: 4);
        Text(s, "MemberTitle", "text_key_guild_member_count", 160, -108, 20, m_vSoft, 80, UIWidget.Pivot.Left);
        form.m_vLabel_MemberCount = Label(s, "Label_MemberCount", "", 240, -108, 20, Color.white, 70, pivot: UIWidget.Pivot.Left, depth: 4);
        form.m_vLabel_Introduce = Label(s, "Label_Introduce", "", -170, -170, 18, TextColor, 470, 70, pivot: UIWidget.Pivot.TopLeft, depth: 4);
        // This sets the final place: with the pivot at the top left the 70 high box runs from -140
        // down to -210, under the master line at -108 and clear of the buttons, whose top edge is
        // at -252.
        form.m_vLabel_Introduce.transform.localPosition = new Vector3(-170, -140, 0);
        Bound(s, form, nameof(G_UIGuildRecommandFormCtrl.OnBtnDetailInfo), "button_yellow", "text_key_guild_detail_info", 180, -280, 220, 56);
        side.SetActive(false);
        // Hangs on the form and not on DetailView, so the list can be refreshed while no guild is
        // selected.
        Bound(f, form, nameof(G_UIGuildRecommandFormCtrl.OnBtnRefresh), "button_green", "text_key_refresh", -180, -280, 220, 56);
        return form;
    }

    public static G_UIGuildFindItemCtrl BuildFindCell()
    {
        var root = new GameObject("ui_item_guild_find_info") { layer = UILayer };
        var cell = root.AddComponent<G_UIGuildFindItemCtrl>();
        var t = root.transform;
        var back = Sprite(t, "Back", "white", 0, 0, 610, 80, 1, Color.FromRgb(0x3A4763));
        AddCollider(back);
        back.gameObject.AddComponent<UIDragScroll>();
        // The whole row is the button: the UIButton shares the back sprite with the collider and
        // the drag component, so a tap selects the row and a drag scrolls the list. Bound would
        // have made a sprite of its own, so the handler is attached by hand.
        var button = back.gameObject.AddComponent<UIButton>();
        EventDelegate.Add(button.onClick, new EventDelegate(cell, nameof(G_UIGuildFindItemCtrl.OnTouched)));
        cell.m_vSpriteGuildEmblem = Sprite(t, "SpriteGuildEmblem", "101", -262, 0, 64, 64, 3);
        // A smaller button inside the row, at depth 3 over the back at depth 1, so that a touch on
        // the grade reaches its own handler and not the one that selects the row.
        var grade = Button(t, "BtnGuildGradeInfo", "slot_bg", "", -188, 0, 52, 52, depth: 3);
        EventDelegate.Add(grade.onClick, new EventDelegate(cell, nameof(G_UIGuildFindItemCtrl.OnBtnGuildGradeInfo)));
        cell.m_vSprite_GuildGrade = Sprite(grade.transform, "Sprite_GuildGrade", "1", 0, 0, 44, 44, 4);
        cell.m_vLabelGuildName = Label(t, "LabelGuildName", "", -148, 14, 24, m_vGold, 300, pivot: UIWidget.Pivot.Left, depth: 4);
        cell.m_vLabelGuildMaster = Label(t, "LabelGuildMaster", "", -148, -18, 18, TextColor, 300, pivot: UIWidget.Pivot.Left, depth: 4);
        // The frame stands out by 3 on each side of the 610 by 80 back. Rows are 86 apart, the
        // same as the frame's height, so the frame of a selected row just fills the gap and does
        // not cover its neighbours.
        var frame = Sprite(t, "SelectedFrame", "outline", 0, 0, 616, 86, 5, m_vGold).gameObject;
        frame.SetActive(false);
        cell.m_vSelectedFrame = frame;
        return cell;
    }
}
