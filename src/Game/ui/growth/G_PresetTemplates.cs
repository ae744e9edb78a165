/*
 * Builds the preset popup's object tree in code and registers the builder as the template under
 * the popup's name. BuildPopup makes the frame, calls BuildGroup once per kind, then adds the
 * pager and the rename popup, storing in G_UIPresetPopup the objects it works with. Parallel
 * arrays indexed by kind supply each group's texts, handlers and row. Buttons reach the controller
 * through handler names, and page and kind travel to it as the names of the objects passed along.
 */
namespace Game.UI;

/// <summary>
/// The preset screen: seven kind groups of eight page buttons with their names and a shortcut, three groups on
/// a view page, and the rename popup over them.
/// </summary>
public static class G_PresetTemplates
{
    private const int m_iDepth = PopupDepth + 30;
    private const int m_iGroupHeight = 300;
    private static readonly Color m_vGold = Color.FromRgb(0xFFCA00);
    private static readonly Color m_vSoft = Color.FromRgb(0xCFE8FF);

    /// <summary>
    /// The position is the kind index, shared with the group names, both handler arrays and the
    /// slots. A new kind needs an entry in each of them as well as a higher m_iKindCount, or
    /// BuildGroup indexes past an end.
    /// </summary>
    private static readonly string[] m_arrayTitleKeys =
    [
        "text_key_preset_ability", "text_key_preset_aura", "text_key_preset_skill", "text_key_preset_jinny",
        "text_key_preset_talent", "text_key_preset_adventurer_badge", "text_key_preset_honor_badge",
    ];

    private static readonly string[] m_arrayGroupNames = ["Ability", "Aura", "Skill", "Jinny", "Talent", "Adventurer", "Honor"];

    /// <summary>
    /// The delegates look handlers up by name; nameof turns a renamed handler into a compile error
    /// instead of a button that does nothing.
    /// </summary>
    private static readonly string[] m_arraySwitchHandlers =
    [
        nameof(G_UIPresetPopup.OnBtnChangeAbilityPreset), nameof(G_UIPresetPopup.OnBtnChangeAuraPreset), nameof(G_UIPresetPopup.OnBtnChangeSkillPreset),
        nameof(G_UIPresetPopup.OnBtnChangeJinnyPreset), nameof(G_UIPresetPopup.OnBtnChangeTalentPreset),
        nameof(G_UIPresetPopup.OnBtnChangeAdventurerPreset), nameof(G_UIPresetPopup.OnBtnChangeHonorPreset),
    ];

    // Both badge kinds share the badge screen's shortcut.
    private static readonly string[] m_arrayMoveHandlers =
    [
        nameof(G_UIPresetPopup.OnBtnMoveAbility), nameof(G_UIPresetPopup.OnBtnMoveAura), nameof(G_UIPresetPopup.OnBtnMoveSkill),
        nameof(G_UIPresetPopup.OnBtnMoveJinny), nameof(G_UIPresetPopup.OnBtnMoveTalent),
        nameof(G_UIPresetPopup.OnBtnMoveBadge), nameof(G_UIPresetPopup.OnBtnMoveBadge),
    ];

    // The row of each kind within its view page.
    private static readonly int[] m_arraySlot = [0, 1, 2, 0, 1, 2, 0];

    public static void EnsureRegistered()
    {
        // Without a current runtime nothing is registered, so a later call has to do it; once the
        // template exists, further calls change nothing.
        if (!Runtime.HasCurrent || Resources.HasTemplate(G_Constant.m_strUIPresetPopup)) return;
        Resources.RegisterTemplate(G_Constant.m_strUIPresetPopup, BuildPopup);
    }

    public static GameObject BuildPopup()
    {
        var root = PopupRoot("ui_popup_preset", m_iDepth);
        var t = root.transform;
        var popup = root.AddComponent<G_UIPresetPopup>();
        Localize(Frame(t, 680, 1100), "text_key_preset");
        var close = Button(t, "BtnClose", "button_red", "", 290, 512, 64, 56, depth: 4);
        EventDelegate.Add(close.onClick, new EventDelegate(popup, nameof(G_UIPresetPopup.OnBtnClose)));
        Label(close.transform, "Label", "X", 0, 2, 28, Color.white, 50, 44, depth: 6);

        // Groups of different view pages lie on top of each other, for example kinds 0, 3 and 6 in
        // the top row. All are left active here, so the controller has to show just those of the
        // current page.
        for (int i = 0; i < G_UIPresetPopup.m_iKindCount; i++) BuildGroup(t, popup, i);

        var prev = Button(t, "BtnPrevPreset", "button_blue", "<", -160, -480, 90, 60, depth: 4, fontSize: 30);
        EventDelegate.Add(prev.onClick, new EventDelegate(popup, nameof(G_UIPresetPopup.OnBtnPrevPreset)));
        // The popup starts on the first view page, which has nothing before it; the "1 / 3" label
        // matches that state.
        prev.gameObject.SetActive(false);
        popup.m_vPrevBtn = prev.gameObject;
        var next = Button(t, "BtnNextPreset", "button_blue", ">", 160, -480, 90, 60, depth: 4, fontSize: 30);
        EventDelegate.Add(next.onClick, new EventDelegate(popup, nameof(G_UIPresetPopup.OnBtnNextPreset)));
        popup.m_vNextBtn = next.gameObject;
        popup.m_vPageLabel = Label(t, "PageLabel", "1 / 3", 0, -480, 26, Color.white, 160, 40, depth: 4);

        popup.m_vPresetNameSetPopup = BuildNameSetPopup(t);
        return root;
    }

    private static void BuildGroup(Transform t, G_UIPresetPopup popup, int iKind)
    {
        // Slots 0, 1 and 2 give y = 330, 30 and -270. The back is 16 shorter than this pitch,
        // which leaves the gap between groups.
        var group = Child(t, m_arrayGroupNames[iKind] + "Group", 0, 330 - m_arraySlot[iKind] * m_iGroupHeight);
        popup.m_arrayKindObjs[iKind] = group;
        var g = group.transform;
        Sprite(g, "GroupBack", "panel_inner", 0, 0, 640, m_iGroupHeight - 16, 2, new Color(0.1f, 0.11f, 0.18f, 0.95f));
        Localize(Label(g, "TitleLabel", "", -300, 108, 24, m_vGold, 400, 34, depth: 4, pivot: UIWidget.Pivot.Left), m_arrayTitleKeys[iKind]);
        // The range drops the leading "On", so OnBtnMoveAbility names its button BtnMoveAbility.
        var move = Button(g, m_arrayMoveHandlers[iKind][2..], "button_green", "", 240, 108, 120, 44, depth: 4);
        EventDelegate.Add(move.onClick, new EventDelegate(popup, m_arrayMoveHandlers[iKind]));
        Localize(Label(move.transform, "Label", "", 0, 0, 20, Color.white, 110, 36, depth: 6), "text_key_preset_move");

        // The kind's number names an object the rename buttons hand over.
        var type = Child(g, (iKind + 1).ToString(CultureInfo.InvariantCulture));
        for (int j = 0; j < G_UIPresetPopup.m_iPagesPerKind; j++)
        {
            // Eight pages fill two rows of four: j = 5 gives row 1, column 1, so x = -78 and y =
            // -68.
            int row = j / 4, col = j % 4;
            float x = -234 + col * 156, y = 40 - row * 108;
            // Counted from 1, this is both the button's caption and its object name. The handlers
            // receive the object, so changing the name changes which page they can read from it.
            string page = (j + 1).ToString(CultureInfo.InvariantCulture);
            var button = Button(g, page, "button_blue", "", x, y, 140, 48, depth: 4);
            var call = new EventDelegate(popup, m_arraySwitchHandlers[iKind]);
            call.SetParameters(button.gameObject);
            EventDelegate.Add(button.onClick, call);
            Label(button.transform, "Label", page, 0, 0, 24, Color.white, 130, 40, depth: 6);
            // One flat array holds the buttons of all kinds, eight per kind: kind 2, page index 2
            // is entry 18. The name labels below use the same index.
            popup.m_arrayKindBtns[iKind * G_UIPresetPopup.m_iPagesPerKind + j] = button.gameObject;

            var rename = Button(g, "BtnChangePresetName", "button_gray", "", x, y - 44, 140, 34, depth: 4);
            var renameCall = new EventDelegate(popup, nameof(G_UIPresetPopup.OnBtnChangePresetName));
            // Page button first, kind object second. Both are GameObjects with plain numbers as
            // names, so swapping them would compile and mix up page and kind.
            renameCall.SetParameters(button.gameObject, type);
            EventDelegate.Add(rename.onClick, renameCall);
            popup.m_arrayKindNameLabels[iKind * G_UIPresetPopup.m_iPagesPerKind + j] = Label(rename.transform, "PresetNameLabel", "", 0, 0, 18, m_vSoft, 132, 30, depth: 6);
        }
        // Starts around page 1, 5 units wider than the button on each side and at depth 7, above
        // the caption at 6.
        popup.m_arraySelectedObjs[iKind] = Sprite(g, "SelectedObj", "outline", -234, 40, 150, 58, 7, m_vGold).gameObject;
        // Kind 2 is the skill group. The label hangs on the popup root, not on the group, so
        // hiding the group does not hide it and the controller must switch it separately.
        if (iKind == 2)
            popup.m_vSkillPresetDescObj = Localize(Label(t, "SkillPresetDescLabel", "", 0, -432, 18, m_vSoft, 620, 40, depth: 4),
                "text_key_preset_skill_desc").gameObject;
    }

    private static G_UINameSetPopup BuildNameSetPopup(Transform t)
    {
        // A panel of its own, 10 above the popup's depth, draws the rename popup over all the
        // groups.
        var panel = Panel(t, "NameSetPopup", m_iDepth + 10);
        var root = panel.gameObject;
        var p = root.transform;
        var dim = Sprite(p, "Dim", "white", 0, 0, UIRoot.VirtualWidth, UIRoot.VirtualHeight, 0, DimColor);
        // The collider covers the whole virtual screen and catches presses that would otherwise
        // reach the preset buttons underneath.
        AddCollider(dim);
        var ctrl = root.AddComponent<G_UINameSetPopup>();
        Localize(Frame(p, 560, 380), "text_key_preset_name_set");
        var input = Sprite(p, "NameInput", "input_bg", 0, 10, 440, 70, 2);
        // The field needs a collider to receive the press that gives it focus.
        AddCollider(input);
        var inputLabel = Label(input.transform, "InputLabel", "", 0, 0, 26, TextColor, 420, 60, UILabel.Overflow.ClampContent, depth: 3);
        var field = input.gameObject.AddComponent<UIInput>();
        field.label = inputLabel;
        ctrl.m_vNameInputField = field;
        BoundButton(p, ctrl, nameof(G_UINameSetPopup.OnBtnClose), "button_blue", "text_key_cancel", -115, -110, 200, 64);
        BoundButton(p, ctrl, nameof(G_UINameSetPopup.OnBtnSetPresetName), "button_yellow", "text_key_confirm", 115, -110, 200, 64);
        root.SetActive(false);
        return ctrl;
    }
}
