/*
 * Builds the over-growth and synthesis panels of the jinny popup and stores their widgets in the
 * popup's fields. The over-growth panel uses View three times, for the state before, the state
 * after and the maximum; the synthesis panel ends by adding the number input through
 * BuildCountInput. Both panels are returned inactive, and G_JinnyTemplates puts them in the
 * popup's tab array. Labels for changing values start empty or at a first value, so the popup has
 * to fill them.
 */
using static Game.UI.G_ScreenKit;

namespace Game.UI;

/// <summary>The over-growth and synthesis panels of "ui_popup_jinny", in the same frame as the level-up panel.</summary>
public static class G_JinnyTabTemplates
{
    private static readonly Color m_vGold = Color.FromRgb(0xFFCA00);
    private static readonly Color m_vTitle = Color.FromRgb(0xCFE8FF);

    /// <summary>
    /// The fill is a child of the back, 2 smaller on each side and one depth higher: a 190 by 24
    /// bar gets a fill of 186 by 20. Text laid over a bar therefore needs a depth above depth + 1,
    /// which is why count labels use 6 over bars built at 3.
    /// </summary>
    private static G_UIProgressBar Bar(Transform t, string name, float x, float y, int width, int height, int depth)
    {
        var back = Sprite(t, name, "bar_bg", x, y, width, height, depth);
        var fore = Sprite(back.transform, name + "Fill", "white", 0, 0, width - 4, height - 4, depth + 1, Color.FromRgb(0x5CC8FF));
        var bar = back.gameObject.AddComponent<G_UIProgressBar>();
        bar.foregroundWidget = fore;
        bar.value = 0f;
        return bar;
    }

    // A jinny on its grade-tinted back with level, over-growth and copies.
    private static void View(Transform parent, string name, float x, G_UIJinnyPopup p, int v)
    {
        var t = Child(parent, name, x, 0).transform;
        // Index v selects the same slot in eight parallel arrays, so each of them needs room for
        // the before, after and maximum views.
        p.m_arrayOverGradeLabels[v] = Label(t, "GradeLabel", "", 0, 145, 20, Color.white, 180, depth: 4);
        p.m_arrayOverBackSprites[v] = Sprite(t, "JinnyBack", "slot_bg", 0, 75, 120, 120, 2);
        p.m_arrayOverJinnySprites[v] = Sprite(t, "JinnySprite", "-", 0, 75, 100, 100, 3);
        var mark = Sprite(t, "EquippedMark", "check", 48, 122, 28, 28, 5).gameObject;
        mark.SetActive(false);
        p.m_arrayOverEquippedMarks[v] = mark;
        p.m_arrayOverLevelLabels[v] = Label(t, "LevelLabel", "", -25, -2, 20, Color.white, 110, depth: 4);
        p.m_arrayOverOverLevelLabels[v] = Label(t, "OverLevelLabel", "", 55, -2, 20, m_vGold, 60, depth: 4);
        p.m_arrayOverCountProgress[v] = Bar(t, "CountProgress", 0, -32, 190, 24, 3);
        p.m_arrayOverCountLabels[v] = Label(t, "CountLabel", "", 0, -32, 16, Color.white, 180, depth: 6);
    }

    public static GameObject BuildOverGrowthPanel(Transform parent, G_UIJinnyPopup popup)
    {
        var go = Child(parent, "OverGrowthPanel");
        var t = go.transform;
        Sprite(t, "PanelBack", "panel_inner", 0, -10, 690, 370, 1, G_GrowthPopupTemplate.RowColor);

        // This group and the maximum group below share the panel's area. It starts active and the
        // other inactive, so the popup has to switch them as a pair.
        var group = Child(t, "OverGrowthGroup");
        var g = group.transform;
        View(g, "BeforeView", -190, popup, G_UIJinnyPopup.m_iBeforeView);
        View(g, "AfterView", 190, popup, G_UIJinnyPopup.m_iAfterView);
        Label(g, "Arrow", "▶", 0, 75, 40, m_vGold, 60, depth: 4);
        Text(g, "LevelLimitTitle", "text_key_jinny_level_limit", 0, -70, 18, m_vTitle, 240, depth: 4);
        popup.m_vLevelLimitBeforeLabel = Label(g, "LevelLimitBeforeLabel", "", -190, -70, 20, Color.white, 160, depth: 4);
        popup.m_vLevelLimitAfterLabel = Label(g, "LevelLimitAfterLabel", "", 190, -70, 20, Color.white, 160, depth: 4);
        Text(g, "HoldingLevelTitle", "text_key_jinny_holding_level", 0, -98, 18, m_vTitle, 240, depth: 4);
        popup.m_vHoldingLevelBeforeLabel = Label(g, "HoldingLevelBeforeLabel", "", -190, -98, 20, Color.white, 160, depth: 4);
        popup.m_vHoldingLevelAfterLabel = Label(g, "HoldingLevelAfterLabel", "", 190, -98, 20, Color.white, 160, depth: 4);
        var button = Button(g, "BtnOverGrowth", "button_yellow", "", 0, -150, 220, 60, depth: 4);
        popup.m_vOverGrowthBtn = button.gameObject.AddComponent<G_UIHoldBtnCtrl>();
        // Connects the button's events to the hold control; no popup method is bound to this
        // button here, unlike those made with Bound.
        popup.m_vOverGrowthBtn.RegistEventTriggers(button.gameObject);
        Text(button.transform, "Label", "text_key_over_growth", 0, 0, 22, Color.white, 200, depth: 6);
        popup.m_vOverGrowthGroup = group;

        var max = Child(t, "OverGrowthMaxGroup");
        View(max.transform, "MaxView", 0, popup, G_UIJinnyPopup.m_iMaxView);
        Text(max.transform, "MaxLabel", "text_key_jinny_over_growth_max", 0, -100, 24, m_vGold, 500, depth: 4);
        popup.m_vOverGrowthMaxGroup = max;
        max.SetActive(false);
        go.SetActive(false);
        return go;
    }

    public static GameObject BuildSynthesisPanel(Transform parent, G_UIJinnyPopup popup)
    {
        var go = Child(parent, "SynthesisPanel");
        var t = go.transform;
        Sprite(t, "PanelBack", "panel_inner", 0, -10, 690, 370, 1, G_GrowthPopupTemplate.RowColor);

        // The jinny column is centred on -220 and the controls on 110. The widest label on the
        // left ends at -110 and the description on the right begins at -90, so the columns stay
        // apart.
        const float vx = -220;
        popup.m_vSynthesisGradeLabel = Label(t, "GradeLabel", "", vx, 145, 20, Color.white, 200, depth: 4);
        popup.m_vSynthesisBackSprite = Sprite(t, "JinnyBack", "slot_bg", vx, 60, 150, 150, 2);
        popup.m_vSynthesisJinnySprite = Sprite(t, "JinnySprite", "-", vx, 60, 120, 120, 3);
        popup.m_vSynthesisLevelLabel = Label(t, "LevelLabel", "", vx - 30, -32, 22, Color.white, 120, depth: 4);
        popup.m_vSynthesisOverLevelLabel = Label(t, "OverLevelLabel", "", vx + 60, -32, 22, m_vGold, 70, depth: 4);
        popup.m_vSynthesisNameLabel = Label(t, "NameLabel", "", vx, -68, 22, Color.white, 220, depth: 4);

        const float rx = 110;
        Text(t, "SynthesisDesc", "text_key_jinny_synthesis_desc", rx, 125, 20, m_vTitle, 400, depth: 4, height: 60);
        popup.m_vSynthesisProgress = Bar(t, "SynthesisProgress", rx, 65, 300, 28, 3);
        // Lies on the bar's centre at depth 6, above the fill at 4, and is 290 wide to stay within
        // the 300 of the bar.
        popup.m_vSynthesisCountLabel = Label(t, "SynthesisCountLabel", "", rx, 65, 18, Color.white, 290, depth: 6);
        popup.m_vConsumptionLabel = Label(t, "ConsumptionLabel", "", rx, 30, 20, m_vGold, 200, depth: 4);
        (string Handler, string Caption, float X)[] steps =
        [
            (nameof(G_UIJinnyPopup.OnBtnMin), G_ScreenKit.m_strCountMinKey, rx - 170),
            (nameof(G_UIJinnyPopup.OnBtnMinus), "-", rx - 95),
            (nameof(G_UIJinnyPopup.OnBtnPlus), "+", rx + 95),
            (nameof(G_UIJinnyPopup.OnBtnMax), G_ScreenKit.m_strCountMaxKey, rx + 170),
        ];
        // The centres come to -60, 15, 205 and 280. At 64 wide, the inner two stop 8 short of the
        // count button, which spans 55 to 165.
        foreach (var (handler, caption, x) in steps)
        {
            var step = Bound(t, popup, handler, "button_gray", x, -30, 64, 52);
            // The captions mix text keys with the plain signs - and +, so they go through Caption,
            // while fixed keys elsewhere in this panel use Text.
            G_ScreenKit.Caption(Label(step.transform, "Label", "", 0, 0, 20, Color.white, 60, depth: 6), caption);
        }
        var count = Bound(t, popup, nameof(G_UIJinnyPopup.OnBtnCountPopupOn), "input_bg", rx, -30, 110, 52);
        // Starts at 1, the same value the number input is given in BuildCountInput.
        popup.m_vSynthesisCountSetLabel = Label(count.transform, "SynthesisCountSetLabel", "1", 0, 0, 24, Color.white, 100, depth: 6);
        var synth = Bound(t, popup, nameof(G_UIJinnyPopup.OnBtnSynthesis), "button_yellow", rx, -135, 220, 64);
        Text(synth.transform, "Label", "text_key_synthesis", 0, 0, 24, Color.white, 200, depth: 6);

        // The input is a child of this panel, so hiding the synthesis tab also hides an open
        // input.
        BuildCountInput(t, popup);
        go.SetActive(false);
        return go;
    }

    // The number input over the whole screen: a tap outside its frame dismisses it.
    private static void BuildCountInput(Transform t, G_UIJinnyPopup popup)
    {
        // Has a panel of its own at PopupDepth + 5, above the list at + 1 and the drop-downs at +
        // 2.
        var panel = Panel(t, "CountInputPanel", PopupDepth + 5);
        var p = panel.transform;
        // Depth 0 keeps this screen-wide button behind the frame at 2 and the field at 3.
        var over = Bound(p, popup, nameof(G_UIJinnyPopup.OnBtnOverPanel), "white", 0, 0, UIRoot.VirtualWidth, UIRoot.VirtualHeight, 0);
        if (over.GetComponent<UISprite>() is { } dim) dim.color = DimColor;
        var frame = Sprite(p, "Frame", "popup_bg", 0, 0, 460, 260, 2);
        // The frame's collider catches taps inside it, which would otherwise reach the button
        // behind and dismiss the input.
        AddCollider(frame);
        Text(p, "TitleLabel", "text_key_jinny_synthesis_count", 0, 85, 24, Color.white, 420, depth: 3);
        var input = Sprite(p, "CountInput", "input_bg", 0, 15, 300, 64, 3);
        AddCollider(input);
        var inputLabel = Label(input.transform, "InputLabel", "1", 0, 0, 26, Color.white, 280, 56, UILabel.Overflow.ClampContent, depth: 4);
        var field = input.gameObject.AddComponent<UIInput>();
        field.label = inputLabel;
        // Integer validation filters the characters typed; it sets no smallest or largest count.
        field.validation = UIInput.Validation.Integer;
        field.value = "1";
        popup.m_vCountInputField = field;
        var set = Bound(p, popup, nameof(G_UIJinnyPopup.OnBtnCountSet), "button_yellow", 0, -75, 200, 60);
        Text(set.transform, "Label", "text_key_confirm", 0, 0, 22, Color.white, 180, depth: 6);
        panel.gameObject.SetActive(false);
        popup.m_vCountInputPanel = panel.gameObject;
    }
}
