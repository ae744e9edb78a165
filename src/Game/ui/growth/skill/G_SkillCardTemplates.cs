/*
 * Registers the builders of the skill screen and its related windows and cells, and builds the
 * screen itself. EnsureRegistered hands the builders to Resources, which can then create an object
 * by its path. BuildPopup makes the popup, has the pages built under one parent and links the tab
 * buttons; BuildInfoPage does the same one level down, with its work areas coming from sibling
 * template classes. Controllers get their widgets by field assignment, and clicks reach them
 * through delegates that hold a method name. The small helpers Toggle, Text and Bound at the end
 * are shared with the sibling templates.
 */
using static Game.UI.G_PopupHead;

namespace Game.UI;

/// <summary>
/// The skill popup's templates: the screen with its four tabs and pages, the skill information page (large
/// card view, sub-tabs, work areas, growth bonus, sort menu and the card grid) and the skill-card cell.
/// </summary>
public static class G_SkillCardTemplates
{
    /// <summary>
    /// The cell pitch of the card grid. BuildCardCell draws its button and frames at 112, which
    /// leaves a gap of 12 between neighbours.
    /// </summary>
    public const int m_iCellWidth = 124;
    public const int m_iCellHeight = 124;
    /// <summary>
    /// These four heights divide the lower part of the page. The equip row is 120 high around -125
    /// and so ends at -185, the 48 high sort button spans -191 to -239, and the grid runs from -245
    /// to -630. Moving one means checking its neighbours.
    /// </summary>
    private const int m_iGridTop = -245;
    private const float m_fListHeaderY = -215f;
    private const float m_fEquipRowY = -125f;
    private const int m_iGridBottom = -630;

    internal static readonly Color PanelColor = new(0.12f, 0.12f, 0.2f, 0.95f);
    /// <summary>
    /// Read by index in BuildCardCell's loop of four, so it needs at least four names, and their
    /// order decides which mark lands in which slot of m_arrayElementIcons.
    /// </summary>
    private static readonly string[] m_arrayElementNames = ["element_fire", "element_water", "element_nature", "element_void"];

    /// <summary>
    /// The order here is both the order on screen and the index in the popup's m_arrayToggles. The
    /// nameof entries keep the handler strings in step with the methods when one is renamed.
    /// </summary>
    private static readonly (string Handler, string Key)[] m_arrayTabs =
    [
        (nameof(G_UISkillCardPopup.OnBtnTabSkillInfo), "text_key_skill_tab_info"),
        (nameof(G_UISkillCardPopup.OnBtnTabPassiveInfo), "text_key_skill_tab_passive"),
        (nameof(G_UISkillCardPopup.OnBtnTabCollect), "text_key_skill_tab_collect"),
        (nameof(G_UISkillCardPopup.OnBtnTabEmblemInfo), "text_key_skill_tab_emblem"),
    ];

    /// <summary>
    /// Same scheme as the main tabs, but the handlers belong to the information page, so Toggle
    /// must be given the page as its target.
    /// </summary>
    private static readonly (string Handler, string Key)[] m_arraySubTabs =
    [
        (nameof(G_UISkillInfoPageCtrl.OnBtnEquipEffectTab), "text_key_skill_sub_equip_effect"),
        (nameof(G_UISkillInfoPageCtrl.OnBtnHoldingSkillTab), "text_key_skill_sub_holding"),
        (nameof(G_UISkillInfoPageCtrl.OnBtnHiddenSkillTab), "text_key_skill_sub_hidden"),
    ];

    /// <summary>Registers the screen and the card cell once per engine.</summary>
    public static void EnsureRegistered()
    {
        // The screen's own path is the marker for the whole set: once it is present the call
        // returns, so a new template belongs below this guard. Without a current runtime nothing
        // is registered, and a later call can still do the work.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_HubScreens.SkillCard)) return;
        G_UIWidgetTemplates.Register();
        Resources.RegisterTemplate(G_HubScreens.SkillCard, BuildPopup);
        Resources.RegisterTemplate(G_UISkillCardSynthesisPopup.m_strTemplatePath, G_SkillSynthesisTemplate.Build);
        Resources.RegisterTemplate(G_UISkillCardAutoEngravePopup.m_strTemplatePath, G_SkillAutoEngraveTemplate.Build);
        Resources.RegisterTemplate(G_UISkillPassivePageCtrl.m_strItemPath, G_SkillPassiveTemplate.BuildItem);
        Resources.RegisterTemplate(G_UISkillEmblemCompositeRewardPopup.m_strLogItemPath, G_SkillEmblemCompositeTemplate.BuildLogItem);
        // With a null parent the cell becomes a free root, and depth 0 makes its widgets use
        // depths 1 to 6.
        Resources.RegisterTemplate(G_UISkillCardInvenInfoCtrl.m_strTemplatePath, () => BuildCardCell(null, "ui_item_skill_card_inven_info", 0).gameObject);
    }

    public static GameObject BuildPopup()
    {
        var popup = PopupScreen<G_UISkillCardPopup>("ui_popup_skill_card", PopupDepth);
        var root = popup.gameObject;
        var t = popup.transform;
        StripHead(t, popup, "text_key_skill_tab_info", nameof(G_UISkillCardPopup.OnBtnClose));

        var pages = Child(t, "Pages");
        // The pages come back inactive from BuildInfoPage and the emblem builder, so a tab change
        // has to switch the wanted one on.
        popup.m_vSkillInfo = BuildInfoPage(pages.transform);
        popup.m_vPassiveInfo = G_SkillPassiveTemplate.BuildPage(pages.transform);
        popup.m_vEmblemInfo = G_SkillEmblemTemplate.BuildPage(pages.transform);

        var tabs = Child(t, "Tabs");
        var toggles = new G_UIToggleBtnCtrl?[m_arrayTabs.Length];
        // Centres four tabs around the middle: i - 1.5 gives x = -258, -86, 86 and 258. The step
        // of 172 against a width of 166 leaves gaps of 6.
        for (int i = 0; i < m_arrayTabs.Length; i++)
            toggles[i] = Toggle(tabs.transform, popup, m_arrayTabs[i].Handler, m_arrayTabs[i].Key, (i - 1.5f) * 172, 234, 166, 60);
        LinkTabs(toggles);
        popup.m_arrayToggles = toggles;
        return root;
    }

    /// <summary>
    /// Builds the information page from top to bottom and fills the controller's fields on the way.
    /// The equip row and the grid go last into the same page object, which is then switched off, so
    /// nothing of it shows until it is activated.
    /// </summary>
    private static G_UISkillInfoPageCtrl BuildInfoPage(Transform parent)
    {
        var go = Child(parent, "PageSkillInfo");
        var page = go.AddComponent<G_UISkillInfoPageCtrl>();
        var t = go.transform;

        // The large view of the selected card.
        Sprite(t, "ViewBack", "panel_inner", 0, 450, 680, 230, 1, PanelColor);
        page.m_vCardSprite = Sprite(t, "CardSprite", "skill_b_1", -240, 450, 150, 188, 3);
        page.m_vGradeFrameSprite = Sprite(t, "GradeFrameSprite", "frame_1", -240, 450, 160, 198, 4);
        page.m_vGradeLabel = Text(t, "GradeLabel", "", -40, 535, 26, Color.white, 220);
        page.m_vNameLabel = Label(t, "NameLabel", "", -40, 490, 30, TitleColor, 240, 44, depth: 4);
        page.m_vElementIconCtrl = G_UIWidgetTemplates.BuildElementIcon(t, 110, 535, 44);
        page.m_vTotalLevelLabel = Label(t, "TotalLevelLabel", "", -40, 445, 24, Color.white, 240, 36, depth: 4);
        // The growth-point button and its help side by side, inside the view's right edge.
        var growth = Bound(t, page, nameof(G_UISkillInfoPageCtrl.OnBtnGrowthPoint), "button_purple", 188, 400, 200, 56);
        page.m_vGrowthLabel1 = Label(growth.transform, "GrowthLabel1", "", 0, 0, 22, Color.white, 190, 40, depth: 6);
        var info = Bound(t, page, nameof(G_UISkillInfoPageCtrl.OnBtnGrowthPointInfo), "button_round", 314, 400, 44, 44);
        Label(info.transform, "Label", "?", 0, 0, 24, Color.white, 40, 40, depth: 6);
        // The box covers y 435 to 545 and lies over the element icon and part of the labels. Its
        // depths 7 and 8 are above the 3 to 6 used in the view, so it hides what is behind it
        // while open.
        var box = Child(t, "GrowthPointBox", 150, 490);
        Sprite(box.transform, "BoxBack", "panel_light", 0, 0, 330, 110, 7, new Color(0.05f, 0.05f, 0.1f, 0.96f));
        page.m_vGrowthLabel2 = Label(box.transform, "GrowthLabel2", "", 0, 22, 22, Color.white, 310, 36, depth: 8);
        page.m_vSkillPowerLabel = Label(box.transform, "SkillPowerLabel", "", 0, -20, 22, Color.white, 310, 36, depth: 8);
        page.m_vGrowthPointBox = box;
        box.SetActive(false);

        // The sub-tabs of the work areas and the synthesis entry.
        var subs = new G_UIToggleBtnCtrl?[m_arraySubTabs.Length];
        // The sub-tabs sit at x = -250, -100 and 50. The last one ends at 122, which leaves room
        // for the synthesis button starting at 165; a fourth at this step would run into it.
        for (int i = 0; i < m_arraySubTabs.Length; i++)
            subs[i] = Toggle(t, page, m_arraySubTabs[i].Handler, m_arraySubTabs[i].Key, -250 + i * 150, 170, 144, 56);
        LinkTabs(subs);
        page.m_arrayToggles = subs;
        var synthesis = Bound(t, page, nameof(G_UISkillInfoPageCtrl.OnBtnTabSynthesis), "button_green", 250, 170, 170, 56);
        Text(synthesis.transform, "Label", "text_key_skill_synthesis", 0, 0, 24, Color.white, 160);

        page.m_vEngraveCtrl = G_SkillEngraveTemplate.Build(t, page);
        page.m_vWorldTreeCtrl = G_SkillWorldTreeTemplate.Build(t);
        page.m_vUpgradeCtrl = G_SkillUpgradeTemplate.Build(t);
        page.m_vHiddenCtrl = G_SkillHiddenTemplate.Build(t);

        // The grid header: owned count and the sort menu with its two modes.
        page.m_vOwnedCountLabel = Label(t, "OwnedCountLabel", "", -250, m_fListHeaderY, 24, Color.white, 160, 36, depth: 4);
        var sort = Bound(t, page, nameof(G_UISkillInfoPageCtrl.OnBtnSort), "button_gray", 245, m_fListHeaderY, 180, 48);
        page.m_vSortLabel = Label(sort.transform, "SortLabel", "", -12, 0, 20, Color.white, 140, 36, depth: 6);
        Label(sort.transform, "Arrow", "▼", 70, 0, 16, Color.white, 20, 24, depth: 6);
        // Its own panel: the menu opens over the card grid's scroll panel.
        var menu = Panel(t, "SortMenu", PopupDepth + 2).gameObject;
        // At y = -290 with a height of 110 the menu reaches from -235 down to -345, so its top
        // edge meets the lower edge of the sort button and the rest hangs over the grid.
        menu.transform.localPosition = new Vector3(250, m_fListHeaderY - 75, 0);
        Sprite(menu.transform, "MenuBack", "panel_light", 0, 0, 210, 110, 20, new Color(0.05f, 0.05f, 0.1f, 0.98f));
        SortEntry(menu.transform, page, "0", "text_key_skill_sort_grade_up", 24);
        SortEntry(menu.transform, page, "1", "text_key_skill_sort_grade_down", -26);
        page.m_vSortMenu = menu;
        menu.SetActive(false);

        BuildEquipRow(t, page);
        BuildGrid(t, page);
        go.SetActive(false);
        return page;
    }

    /// <summary>
    /// Both entries call the same handler, which receives the clicked button's object; its name,
    /// "0" or "1", is what marks the chosen mode. Bound does not fit here, since it names the
    /// button after the handler and passes no parameter.
    /// </summary>
    private static void SortEntry(Transform t, G_UISkillInfoPageCtrl page, string name, string key, float y)
    {
        var button = Button(t, name, "button_gray", "", 0, y, 196, 44, depth: 21);
        var call = new EventDelegate(page, nameof(G_UISkillInfoPageCtrl.OnBtnSortMode));
        call.SetParameters(button.gameObject);
        EventDelegate.Add(button.onClick, call);
        Text(button.transform, "Label", key, 0, 0, 20, Color.white, 190, 23);
    }

    // The skill bar's three slots and the eight preset buttons, between the work areas and the grid.
    private static void BuildEquipRow(Transform t, G_UISkillInfoPageCtrl page)
    {
        Sprite(t, "EquipBack", "panel_inner", 0, m_fEquipRowY, 680, 120, 1, PanelColor);
        // Glows and anchors are sized by the equip card count but filled in a loop over the page's
        // slots, so the page must not have more slots than that count or the index runs out of
        // range.
        var vfxs = new Core.G_PlayParticle?[G_UserCharSkillData.m_iEquipCardCount];
        var anchors = new UIWidget?[vfxs.Length];
        for (int i = 0; i < page.m_arrayEquippedSlots.Length; i++)
        {
            float x = -270 + i * 108;
            page.m_arrayEquippedSlots[i] = BuildEquippedSlot(t, "EquipSlot" + i, x, m_fEquipRowY);
            // The slot's icon is kept as the anchor under the same index as its glow, so glow i
            // and anchor i belong to the same slot.
            anchors[i] = page.m_arrayEquippedSlots[i]!.m_vIconSprite;
            vfxs[i] = G_UIWidgetTemplates.BuildGlow(page.m_arrayEquippedSlots[i]!.transform, new Color(1f, 0.84f, 0.3f, 1f), true, "UnifyElementVFX");
            vfxs[i]!.gameObject.SetActive(false);
        }
        page.m_arrayUnifyElementVFXs = vfxs;
        page.m_arrayUnifyElementAnchors = anchors;
        Text(t, "PresetTitle", "text_key_skill_preset", 190, m_fEquipRowY + 42, 20, TextColor, 280);
        for (int i = 0; i < page.m_arrayPresetBtns.Length; i++)
        {
            // Two rows of four: i % 4 picks the column and the whole-number division i / 4 the
            // row. Preset 5 lands at x = 155, y = -165.
            float x = 85 + (i % 4) * 70, y = m_fEquipRowY + 8 - (i / 4) * 48;
            // The object name is the zero-based index, and that object is the parameter of
            // OnBtnChangePreset, while the caption counts from one: object "5" shows 6. The
            // invariant culture keeps the name in plain digits.
            string name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var button = Button(t, name, "button_gray", "", x, y, 62, 42, depth: 4);
            var call = new EventDelegate(page, nameof(G_UISkillInfoPageCtrl.OnBtnChangePreset));
            call.SetParameters(button.gameObject);
            EventDelegate.Add(button.onClick, call);
            Label(button.transform, "Label", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 0, 22, Color.white, 56, 36, depth: 7);
            page.m_arrayPresetBtns[i] = button.gameObject;
        }
        // The marker has a preset button's size and is left at 0, 0, so it has to be moved onto a
        // button. Depth 5 puts it over the button's back at 4 and under the number at 7.
        page.m_vPresetMarker = Sprite(t, "PresetMarker", "button_yellow", 0, 0, 62, 42, 5).gameObject;
    }

    /// <summary>
    /// Builds one slot whose clicks go to its own controller and not to the page. Depth does the
    /// layering: the "+" at 4 is covered by the icon at 5 when that is drawn, the frames lie at 6,
    /// and the remove button at 8 stays on top in the corner.
    /// </summary>
    private static G_UISkillCardEquippedSlotCtrl BuildEquippedSlot(Transform parent, string name, float x, float y)
    {
        var go = Child(parent, name, x, y);
        var slot = go.AddComponent<G_UISkillCardEquippedSlotCtrl>();
        var t = go.transform;
        var change = Button(t, "BtnChange", "slot_bg", "", 0, 0, 96, 96, depth: 3);
        EventDelegate.Add(change.onClick, new EventDelegate(slot, nameof(G_UISkillCardEquippedSlotCtrl.OnBtnChange)));
        Label(change.transform, "EmptyLabel", "+", 0, 0, 40, TextColor, 60, 50, depth: 4);
        slot.m_vChangeBtn = change.gameObject;
        slot.m_vIconSprite = Sprite(t, "IconSprite", "skill_i_1", 0, 0, 84, 84, 5);
        // Slot i holds sprite frame_(i + 1). The frames are stacked in one place and left active,
        // so the slot has to choose which one shows.
        for (int i = 0; i < slot.m_arrayGradeFrames.Length; i++)
            slot.m_arrayGradeFrames[i] = Sprite(t, "GradeFrame" + (i + 1), "frame_" + (i + 1), 0, 0, 96, 96, 6).gameObject;
        var remove = Button(t, "BtnRemove", "close", "", 40, 40, 30, 30, depth: 8);
        EventDelegate.Add(remove.onClick, new EventDelegate(slot, nameof(G_UISkillCardEquippedSlotCtrl.OnBtnRemove)));
        slot.m_vRemoveBtn = remove.gameObject;
        return slot;
    }

    private static void BuildGrid(Transform t, G_UISkillInfoPageCtrl page)
    {
        int height = m_iGridTop - m_iGridBottom;
        // The float divisor matters: -875 / 2f is -437.5, while whole-number division would shift
        // the list by half a unit. The height is 385, a little over three rows of 124.
        float centreY = (m_iGridTop + m_iGridBottom) / 2f;
        int width = 5 * m_iCellWidth;
        // Five columns of 124 are centred by starting at -248, two cells left of the middle. The
        // first row's centre is 192.5 - 62 - 4 = 126.5 above the list's centre, which leaves 4
        // units of margin at the top.
        var (_, scroll, _, grid) = ScrolledList(t, "CardScrollView", "CardListDrag", "CardGrid", PopupDepth + 1, centreY, width + 10, width, height,
            -2 * m_iCellWidth, height / 2f - m_iCellHeight / 2f - 4, m_iCellWidth, m_iCellHeight, 5);
        page.m_vScrollView = scroll;
        page.m_vGrid = grid;
        // The pool parent is inactive, so cells moved under it are hidden without being switched
        // off one by one.
        var pool = Child(t, "CardPool");
        pool.SetActive(false);
        page.m_vPoolParent = pool.transform;
    }

    /// <summary>
    /// The skill-card cell: the card icon (the select button), four grade frames, four element marks, the
    /// copy count, the level-up notice, the equipped mark and the remove mark. Depths start at the given one.
    /// </summary>
    public static G_UISkillCardInvenInfoCtrl BuildCardCell(Transform? parent, string name, int iDepth, float x = 0, float y = 0)
    {
        var root = new GameObject(name) { layer = UILayer };
        if (parent is not null) root.transform.SetParent(parent, false);
        root.transform.localPosition = new Vector3(x, y, 0);
        var cell = root.AddComponent<G_UISkillCardInvenInfoCtrl>();
        var t = root.transform;
        var button = Button(t, "BtnSelect", "slot_bg", "", 0, 0, 112, 112, depth: iDepth + 1);
        EventDelegate.Add(button.onClick, new EventDelegate(cell, nameof(G_UISkillCardInvenInfoCtrl.OnBtnSelect)));
        // The button covers most of the cell and takes the pointer, so it needs the drag component
        // for a drag that starts on a card to scroll the list.
        button.gameObject.AddComponent<UIDragScroll>();
        cell.m_vCardSprite = Sprite(t, "CardSprite", "skill_i_1", 0, 0, 96, 96, iDepth + 2);
        // Frames and element marks are filled by the same index, and the four of a kind share one
        // position and depth. They stay active here, so a cell that has not been filled in shows
        // them on top of each other.
        for (int i = 0; i < 4; i++)
        {
            cell.m_arrayGradeFrames[i] = Sprite(t, "GradeFrame" + (i + 1), "frame_" + (i + 1), 0, 0, 112, 112, iDepth + 3);
            cell.m_arrayElementIcons[i] = Sprite(t, "Element" + (i + 1), m_arrayElementNames[i], -38, 38, 28, 28, iDepth + 4).gameObject;
        }
        cell.m_vCountLabel = Label(t, "CountLabel", "", 24, -40, 20, Color.white, 70, 26, depth: iDepth + 5);
        cell.m_vNoticeObj = Sprite(t, "NoticeObj", "red_dot", 44, 44, 22, 22, iDepth + 5).gameObject;
        cell.m_vEquippedObj = Sprite(t, "EquippedObj", "check", -38, -38, 28, 28, iDepth + 5).gameObject;
        cell.m_vRemoveObj = Sprite(t, "RemoveObj", "close", 44, 44, 26, 26, iDepth + 6).gameObject;
        // Optional marks start hidden, so a fresh or reused template shows none by accident. The
        // notice and the remove mark share the corner at 44, 44, with the remove mark one depth
        // higher.
        cell.m_vCountLabel.gameObject.SetActive(false);
        cell.m_vNoticeObj.SetActive(false);
        cell.m_vEquippedObj.SetActive(false);
        cell.m_vRemoveObj.SetActive(false);
        return cell;
    }

    /// <summary>
    /// Derives the inner measures from the tab's size, so tabs of different sizes keep the same
    /// margins. A 166 by 60 tab gives 156, 69 and 18; a 144 by 56 one gives 134, 58 and 16.
    /// </summary>
    internal static G_UIToggleBtnCtrl Toggle(Transform parent, Component ctrl, string handler, string key, float x, float y, int w, int h) =>
        LockTab(parent, ctrl, handler, key, x, y, w, h, 22, w - 10, w / 2f - 14, h / 2f - 12, 24);

    /// <summary>
    /// The key is a text key and not the text to show. An empty key skips the localizing and leaves
    /// an empty label for a controller to fill, as with GradeLabel; literal captions such as "X" go
    /// through Label instead.
    /// </summary>
    internal static UILabel Text(Transform t, string name, string key, float x, float y, int size, Color color, int width, int depth = 6)
    {
        var label = Label(t, name, "", x, y, size, color, width, depth: depth);
        if (key.Length > 0) G_DungeonHudTemplate.Localize(label, key);
        return label;
    }

    /// <summary>
    /// The object's name is the handler's without its first two characters, so OnBtnClose gives
    /// BtnClose. The handler must therefore be at least two characters long and name a method of
    /// the given component, because the delegate is bound by name.
    /// </summary>
    internal static UIButton Bound(Transform t, Component ctrl, string handler, string sprite, float x, float y, int w, int h, int depth = 4)
    {
        var button = Button(t, handler[2..], sprite, "", x, y, w, h, depth: depth);
        EventDelegate.Add(button.onClick, new EventDelegate(ctrl, handler));
        return button;
    }
}
