/*
 * Builds the preset buttons, the batch selectors and the three drop-downs of the jinny popup, and
 * stores what it creates in the popup's fields and arrays. BuildStrip lays out the strip, then
 * calls DropDown three times on a separate panel. Handlers are passed as method names of the
 * popup. The popup's arrays must already have their full length, because the code here only fills
 * slots.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>
/// The strip of the jinny screen between its panel and its list: the eight preset buttons with their marker
/// on the left, the batch mode and grade selectors with the batch button on the right. The drop-downs open
/// over the list, in a panel of their own above it.
/// </summary>
internal static class G_JinnyBatchTemplates
{
    private const int m_iRowHeight = 40;
    private static readonly Color m_vGold = Color.FromRgb(0xFFCA00);

    /// <summary>
    /// The order here is the order of the rows, and LimitKeys supplies captions by the same index.
    /// A new entry also needs a caption key and a slot in the popup's toggle array.
    /// </summary>
    private static readonly string[] m_arrayOverGrowthHandlers =
    [
        nameof(G_UIJinnyPopup.OnBtnOverGrowthNormal), nameof(G_UIJinnyPopup.OnBtnOverGrowthRare), nameof(G_UIJinnyPopup.OnBtnOverGrowthUnique),
        nameof(G_UIJinnyPopup.OnBtnOverGrowthLegend), nameof(G_UIJinnyPopup.OnBtnOverGrowthAncient), nameof(G_UIJinnyPopup.OnBtnOverGrowthMyth),
    ];

    /// <summary>
    /// Five handlers make LimitKeys return the captions from normal to ancient, leaving the myth
    /// one out.
    /// </summary>
    private static readonly string[] m_arraySynthesisHandlers =
    [
        nameof(G_UIJinnyPopup.OnBtnSynthesisNormal), nameof(G_UIJinnyPopup.OnBtnSynthesisRare), nameof(G_UIJinnyPopup.OnBtnSynthesisUnique),
        nameof(G_UIJinnyPopup.OnBtnSynthesisLegend), nameof(G_UIJinnyPopup.OnBtnSynthesisAncient),
    ];

    public static void BuildStrip(Transform t, G_UIJinnyPopup popup, float y)
    {
        var strip = Child(t, "BatchGroup", 0, y);
        var s = strip.transform;
        Sprite(s, "StripBack", "panel_inner", 0, 0, 700, 48, 1, G_GrowthPopupTemplate.RowColor);
        Text(s, "PresetLabel", "text_key_preset", -340, 0, 16, Color.FromRgb(0xCFE8FF), 70, UIWidget.Pivot.Left, 3);
        for (int i = 0; i < popup.m_arrayPresetBtns.Length; i++)
        {
            // Eight buttons get centres from -255 to -3, 36 apart and 32 wide. The last ends at
            // 13, short of the mode button's left edge at 20, so a ninth would overlap it.
            float x = -255 + i * 36;
            var button = Button(s, i.ToString(CultureInfo.InvariantCulture), "button_blue", "", x, 0, 32, 34, depth: 3);
            // The button's own object is passed as the argument, so one handler can tell the
            // presets apart; the same object is stored at index i below.
            var call = new EventDelegate(popup, nameof(G_UIJinnyPopup.OnBtnChangePreset));
            call.SetParameters(button.gameObject);
            EventDelegate.Add(button.onClick, call);
            Label(button.transform, "Label", (i + 1).ToString(CultureInfo.InvariantCulture), 0, 0, 18, Color.white, 30, depth: 5);
            popup.m_arrayPresetBtns[i] = button.gameObject;
        }
        // Starts on the first preset's centre and, at 38 by 40, stands out 3 on each side of a 32
        // by 34 button.
        popup.m_vPresetSelect = Sprite(s, "PresetSelect", "outline", -255, 0, 38, 40, 6, m_vGold).gameObject;

        var mode = Bound(s, popup, nameof(G_UIJinnyPopup.OnBtnTabComboBox), "button_gray", 75, 0, 110, 38, 3);
        popup.m_vAllCommitLabel = Label(mode.transform, "AllCommitLabel", "", 0, 0, 17, Color.white, 100, depth: 5);
        var grade = Bound(s, popup, nameof(G_UIJinnyPopup.OnBtnGradeComboBox), "button_gray", 200, 0, 130, 38, 3);
        popup.m_vLimitLabel = Label(grade.transform, "LimitLabel", "", 0, 0, 16, Color.white, 124, depth: 5);
        var commit = Bound(s, popup, nameof(G_UIJinnyPopup.OnBtnAllCommit), "button_green", 308, 0, 80, 38, 3);
        Text(commit.transform, "Label", "text_key_jinny_all_commit", 0, 0, 18, Color.white, 74, depth: 5);

        // The drop-downs hang under their buttons, above the list's own panel.
        var panel = Panel(t, "DropDownPanel", PopupDepth + 2);
        // Takes the strip's height so that local coordinates match: a drop-down at x 75 or 200
        // hangs under the selector with that x.
        panel.transform.localPosition = new Vector3(0, y, 0);
        var p = panel.transform;
        popup.m_arrayDropDowns[G_UIJinnyPopup.m_iModeDropDown] = DropDown(p, popup, "ModeDropDown", 75, 110,
            [nameof(G_UIJinnyPopup.OnBtnComboBoxOverGrowth), nameof(G_UIJinnyPopup.OnBtnComboBoxSynthesis)],
            ["text_key_over_growth", "text_key_synthesis"], popup.m_arrayModeToggles);
        popup.m_arrayDropDowns[G_UIJinnyPopup.m_iOverGrowthDropDown] = DropDown(p, popup, "OverGrowthDropDown", 200, 130,
            m_arrayOverGrowthHandlers, LimitKeys(m_arrayOverGrowthHandlers.Length), popup.m_arrayOverGrowthToggles);
        // Shares x 200 and width 130 with the over-growth drop-down, since both belong to the one
        // grade button and would cover each other if open together.
        popup.m_arrayDropDowns[G_UIJinnyPopup.m_iSynthesisDropDown] = DropDown(p, popup, "SynthesisDropDown", 200, 130,
            m_arraySynthesisHandlers, LimitKeys(m_arraySynthesisHandlers.Length), popup.m_arraySynthesisToggles);
    }

    /// <summary>
    /// Returns the first iCount captions in grade order; a count above six makes the range throw.
    /// </summary>
    private static string[] LimitKeys(int iCount)
    {
        string[] all = ["text_key_grade_normal_limit", "text_key_grade_rare_limit", "text_key_grade_unique_limit",
            "text_key_grade_legend_limit", "text_key_grade_ancient_limit", "text_key_grade_myth_limit"];
        return all[..iCount];
    }

    private static GameObject DropDown(Transform t, G_UIJinnyPopup popup, string name, float x, int width, string[] handlers, string[] keys,
        G_UIToggleBtnCtrl?[] toggles)
    {
        var go = Child(t, name, x, 0);
        var d = go.transform;
        // Each row takes 42 and the margins 6, so two rows give 90 and six give 258.
        float height = handlers.Length * (m_iRowHeight + 2) + 6;
        // The centre is chosen to keep the top edge at -26 whatever the height: for 90 the centre
        // is -71 and the bottom -116.
        var back = Sprite(d, "Back", "panel_inner", 0, -26 - height / 2f, width + 8, (int)height, 1, new Color(0.08f, 0.09f, 0.12f, 0.96f));
        // The collider lets the back catch taps that land in the gaps between rows.
        AddCollider(back);
        for (int i = 0; i < handlers.Length; i++)
        {
            // Row centres run -49, -91 and so on, which puts the first row 3 below the back's top
            // edge.
            var button = Bound(d, popup, handlers[i], "button_gray", 0, -26 - 3 - m_iRowHeight / 2f - i * (m_iRowHeight + 2), width, m_iRowHeight, 3);
            var b = button.transform;
            var toggle = button.gameObject.AddComponent<G_UIToggleBtnCtrl>();
            toggle.m_vEnableObj = Sprite(b, "On", "button_yellow", 0, 0, width, m_iRowHeight, 4).gameObject;
            toggle.m_vDisableObj = Sprite(b, "Off", "button_gray", 0, 0, width, m_iRowHeight, 4).gameObject;
            Text(b, "Label", keys[i], 0, 0, 16, Color.white, width - 6, depth: 6);
            toggle.m_vEnableObj.SetActive(false);
            toggles[i] = toggle;
        }
        // This needs a second pass because each toggle receives all the others. The toggles array
        // must have exactly one slot per handler: a shorter one fails in the loop above, a longer
        // one leaves a null here.
        foreach (var toggle in toggles)
            toggle!.OtherTogglesInit(Array.FindAll(toggles, other => !ReferenceEquals(other, toggle)));
        go.SetActive(false);
        return go;
    }
}
