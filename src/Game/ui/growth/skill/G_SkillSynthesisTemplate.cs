/*
 * Builds the whole synthesis popup and returns its root, with widgets stored in the fields of
 * G_UISkillCardSynthesisPopup. Two tables pair each tab's handler name with its text key, and
 * Build turns them into linked rows of toggles. List makes the scrolled grid, back and empty mark
 * for both the owned cards and the chosen materials. The grids are left without cells, and the
 * target frames and element tabs start hidden, for the popup to fill and show.
 */
using static Game.UI.G_SkillCardTemplates;
using static Game.UI.G_PopupHead;

namespace Game.UI;

/// <summary>
/// The skill-card synthesis screen: the target frame of the grade with the chance and the result count, the
/// grade and element tabs, the owned cards, the materials with their count, auto select and synthesis.
/// </summary>
public static class G_SkillSynthesisTemplate
{
    /// <summary>
    /// Five columns of the card cell width, matching the column count that List passes to the grid.
    /// </summary>
    private const int m_iListWidth = 5 * m_iCellWidth;

    /// <summary>
    /// The order here is the order on screen and the index in the popup's grade toggles, so moving
    /// an entry moves its tab in both.
    /// </summary>
    private static readonly (string Handler, string Key)[] m_arrayGrades =
    [
        (nameof(G_UISkillCardSynthesisPopup.OnBtnTabLow), "text_key_fairy_low"),
        (nameof(G_UISkillCardSynthesisPopup.OnBtnTabMid), "text_key_fairy_mid"),
        (nameof(G_UISkillCardSynthesisPopup.OnBtnTabHigh), "text_key_fairy_high"),
    ];

    /// <summary>
    /// Works as the grade table does, for the element row. The popup's toggle array needs room for
    /// all the entries listed here.
    /// </summary>
    private static readonly (string Handler, string Key)[] m_arrayElements =
    [
        (nameof(G_UISkillCardSynthesisPopup.OnBtnTabFire), "text_key_element_fire"),
        (nameof(G_UISkillCardSynthesisPopup.OnBtnTabWater), "text_key_element_water"),
        (nameof(G_UISkillCardSynthesisPopup.OnBtnTabNature), "text_key_element_nature"),
        (nameof(G_UISkillCardSynthesisPopup.OnBtnTabVoid), "text_key_element_void"),
    ];

    public static GameObject Build()
    {
        // Above the skill popup and its card grid's panel.
        var popup = PopupScreen<G_UISkillCardSynthesisPopup>("ui_popup_skill_card_synthesis", PopupDepth + 10);
        var root = popup.gameObject;
        var t = popup.transform;
        FullBack(t, "Back");
        TitleBar(t, 460);
        Text(t, "TitleLabel", "text_key_skill_synthesis_title", 0, 600, 30, Color.white, 420);
        var close = Bound(t, popup, nameof(G_UISkillCardSynthesisPopup.OnBtnClose), "button_red", 312, 598, 72, 64);
        CloseMark(close);

        // The target: a frame per grade, the chance and how many results the materials make.
        Sprite(t, "TargetBack", "panel_inner", 0, 455, 680, 190, 1, PanelColor);
        popup.m_vVFXBack = Sprite(t, "TargetSlot", "slot_bg", -200, 455, 150, 150, 2);
        // All frames lie on the same spot over the target slot and start hidden, so one can be
        // shown at a time. Sprite names count from 1 while the array counts from 0: index 0 holds
        // "frame_1".
        for (int i = 0; i < popup.m_arrayTargetFrames.Length; i++)
        {
            var frame = Sprite(t, "TargetFrame" + (i + 1), "frame_" + (i + 1), -200, 455, 150, 150, 4).gameObject;
            // A child of its frame, so the question mark appears and disappears with it.
            Label(frame.transform, "Mark", "?", 0, 0, 60, TextColor, 100, 80, depth: 5);
            popup.m_arrayTargetFrames[i] = frame;
            frame.SetActive(false);
        }
        popup.m_vRatioLabel = Label(t, "RatioLabel", "", 90, 495, 26, Color.white, 360, 40, depth: 4);
        popup.m_vResultCountLabel = Label(t, "ResultCountLabel", "x0", 90, 435, 40, TitleColor, 200, 50, depth: 4);
        popup.m_vHighVFX = G_UIWidgetTemplates.BuildGlow(t, new Color(1f, 0.84f, 0.2f, 1f), true, "HighVFX");
        popup.m_vMidVFX = G_UIWidgetTemplates.BuildGlow(t, new Color(0f, 0.75f, 1f, 1f), true, "MidVFX");
        popup.m_vLowVFX = G_UIWidgetTemplates.BuildGlow(t, new Color(0.8f, 0.52f, 0.25f, 1f), true, "LowVFX");
        // The three glows share the centre of the target slot. Move them together with the slot
        // and the frames.
        foreach (var vfx in new[] { popup.m_vHighVFX, popup.m_vMidVFX, popup.m_vLowVFX }) vfx.transform.localPosition = new Vector3(-200, 455, 0);

        for (int i = 0; i < m_arrayGrades.Length; i++)
            popup.m_arrayGradeToggles[i] = Toggle(t, popup, m_arrayGrades[i].Handler, m_arrayGrades[i].Key, -220 + i * 220, 318, 210, 60);
        // Linking comes after the loop because it needs the finished toggles. Grades and elements
        // are linked separately, so a choice in one row leaves the other alone.
        LinkTabs(popup.m_arrayGradeToggles);
        // The element tabs get a parent of their own so that the whole row can be shown or hidden
        // at once. With four tabs the centres are -252, -84, 84 and 252.
        var elements = Child(t, "ElementTabGroup");
        for (int i = 0; i < m_arrayElements.Length; i++)
            popup.m_arrayElementToggles[i] = Toggle(elements.transform, popup, m_arrayElements[i].Handler, m_arrayElements[i].Key, -252 + i * 168, 250, 160, 50);
        LinkTabs(popup.m_arrayElementToggles);
        popup.m_vElementTabGroup = elements;
        elements.SetActive(false);

        Text(t, "InvenTitle", "text_key_skill_synthesis_inven", -200, 205, 22, TextColor, 260);
        (popup.m_vInvenScrollView, popup.m_vInvenGrid, popup.m_vInvenEmptyObj) = List(t, "Inven", 185, -130, 1);
        Text(t, "TargetTitle", "text_key_skill_synthesis_materials", -200, -160, 22, TextColor, 260);
        // The count turns red while too few are chosen: a deep plate under it keeps that red readable.
        Sprite(t, "TargetCountPlate", "panel_deep", 250, -160, 130, 38, 3);
        // Depth 4 keeps the count above its plate at 3.
        popup.m_vTargetCountLabel = Label(t, "TargetCountLabel", "", 250, -160, 24, Color.white, 116, 34, depth: 4);
        (popup.m_vTargetScrollView, popup.m_vTargetGrid, popup.m_vTargetEmptyObj) = List(t, "Target", -180, -470, 2);

        var auto = Bound(t, popup, nameof(G_UISkillCardSynthesisPopup.OnBtnAutoSelect), "button_blue", -160, -545, 260, 76);
        Text(auto.transform, "Label", "text_key_auto_select", 0, 0, 28, Color.white, 240);
        var go = Bound(t, popup, nameof(G_UISkillCardSynthesisPopup.OnBtnSynthesis), "button_green", 160, -545, 260, 76);
        Text(go.transform, "Label", "text_key_synthesis", 0, 0, 28, Color.white, 240);
        return root;
    }

    // A scrolled grid of cells between two heights, with the empty mark shown while it has none.
    private static (UIScrollView, UIGrid, GameObject) List(Transform t, string name, float top, float bottom, int depthOffset)
    {
        // Heights come from the two edges: 185 and -130 give 315 centred at 27.5, and -180 and
        // -470 give 290 centred at -325. top must be the larger value.
        int height = (int)(top - bottom);
        float centreY = (top + bottom) / 2f;
        Sprite(t, name + "Back", "panel_inner", 0, centreY, 680, height + 10, 1, PanelColor);
        // The offset puts each list's panel above the popup's own at PopupDepth + 10, and the two
        // lists pass 1 and 2 so that their depths differ. With five columns, starting two cells
        // left of the centre puts the third column in the middle.
        var (_, scroll, _, grid) = ScrolledList(t, name + "ScrollView", name + "Drag", name + "Grid", PopupDepth + 10 + depthOffset, centreY,
            m_iListWidth + 10, m_iListWidth, height, -2 * m_iCellWidth, height / 2f - m_iCellHeight / 2f - 4, m_iCellWidth, m_iCellHeight, 5,
            fSoftness: null);
        // Attached beside the scroll view and not inside the grid, so it neither scrolls nor takes
        // a cell. It is returned for the popup to switch.
        var empty = Text(t, name + "EmptyObj", "text_key_skill_synthesis_empty", 0, centreY, 24, TextColor, 400, 3).gameObject;
        return (scroll, grid, empty);
    }
}
