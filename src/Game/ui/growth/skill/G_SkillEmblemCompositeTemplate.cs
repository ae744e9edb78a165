/*
 * Builds the composition window, the result log window and the row used in that log. BuildPopup
 * creates the first and, through BuildRewardPopup, the second as its sibling under the same
 * parent, then stores the log in the composition popup's field. Both are returned inactive, each
 * with a panel of its own. BuildLogItem is separate: it is registered with Resources by path and
 * makes one row. Prices and rows both take their stones from the popup's m_arrayStones, so that
 * array sets the order in both places.
 */
using static Game.UI.G_SkillCardTemplates;

namespace Game.UI;

/// <summary>
/// The emblem page's two hidden popups: the composition (four stone prices, the try count with its stepper,
/// the chance and the compose button) and the result log beside it with its pooled rows.
/// </summary>
public static class G_SkillEmblemCompositeTemplate
{
    /// <summary>
    /// The panel depths stack the windows: the composition at + 20, the log over it at + 30 and the
    /// log's scrolling list at + 31. The list must stay above its own window, or the window's back
    /// would cover the rows.
    /// </summary>
    private const int m_iCompositeDepth = PopupDepth + 20;
    private const int m_iResultDepth = PopupDepth + 30;
    private const int m_iLogWidth = 600;
    private const int m_iListHeight = 540;

    public static G_UISkillEmblemCompositePopup BuildPopup(Transform parent)
    {
        var go = Child(parent, "CompositePopup");
        // A panel of its own lets the widget depths start again from 0 here while the whole window
        // still draws above the emblem page.
        go.AddComponent<UIPanel>().depth = m_iCompositeDepth;
        var popup = go.AddComponent<G_UISkillEmblemCompositePopup>();
        var t = go.transform;
        Dim(t);
        Sprite(t, "WindowBack", "popup_bg", 0, 0, 620, 640, 1);
        Sprite(t, "TitleBar", "title_bar", 0, 280, 440, 58, 2);
        Text(t, "TitleLabel", "text_key_emblem_composite", 0, 282, 28, Color.white, 400);
        var close = Bound(t, popup, nameof(G_UISkillEmblemCompositePopup.OnBtnClose), "button_red", 272, 280, 64, 58);
        Label(close.transform, "Label", "X", 0, 2, 28, Color.white, 50, 44, depth: 6);

        Text(t, "CostTitle", "text_key_emblem_composite_cost", 0, 210, 22, TextColor, 520);
        Sprite(t, "CostBack", "panel_inner", 0, 140, 560, 110, 2, PanelColor);
        // Even indexes go left and odd ones right, with the first two in the upper row: 0 is at
        // -135, 165 and 3 at 135, 115. m_arrayStones must have at least as many entries as there
        // are price controls.
        for (int i = 0; i < popup.m_arrayCurrencyCtrl.Length; i++)
            popup.m_arrayCurrencyCtrl[i] = CostCell(t, "CurrencyCtrl" + (i + 1), G_UISkillEmblemCompositePopup.m_arrayStones[i], i % 2 == 0 ? -135 : 135, i < 2 ? 165 : 115);

        Text(t, "CountTitle", "text_key_emblem_composite_count", 0, 55, 22, TextColor, 520);
        Step(t, popup, nameof(G_UISkillEmblemCompositePopup.OnBtnMin), G_ScreenKit.m_strCountMinKey, -230, 92);
        Step(t, popup, nameof(G_UISkillEmblemCompositePopup.OnBtnMinus), "-", -120, 72);
        Sprite(t, "CountBack", "panel_inner", 0, 0, 150, 60, 2, PanelColor);
        popup.m_vCountLabel = Label(t, "CountLabel", "1", 0, 0, 32, Color.white, 140, 48, depth: 4);
        Step(t, popup, nameof(G_UISkillEmblemCompositePopup.OnBtnPlus), "+", 120, 72);
        Step(t, popup, nameof(G_UISkillEmblemCompositePopup.OnBtnMax), G_ScreenKit.m_strCountMaxKey, 230, 92);

        Text(t, "RatioTitle", "text_key_emblem_composite_ratio", -70, -85, 24, TextColor, 260);
        popup.m_vRatioLabel = Label(t, "RatioLabel", "", 130, -85, 30, TitleColor, 160, 44, depth: 4);

        var compose = Bound(t, popup, nameof(G_UISkillEmblemCompositePopup.OnBtnComposite), "button_purple", 0, -210, 300, 90);
        Text(compose.transform, "Label", "text_key_emblem_composite_go", 0, 0, 28, Color.white, 280);

        // The log hangs under the same parent and not under this window, so hiding the composition
        // does not hide the log.
        popup.m_vCompositeRewardPopup = BuildRewardPopup(parent);
        go.SetActive(false);
        return popup;
    }

    // The emblem page stays in sight, dimmed; the backdrop takes the pointer off it.
    private static void Dim(Transform t) =>
        AddCollider(Sprite(t, "Dim", "white", 0, 0, UIRoot.VirtualWidth, UIRoot.VirtualHeight, 0, DimColor));

    /// <summary>
    /// Builds an icon with an amount beside it and wires both into a currency control. The amount
    /// stays empty here, and stone_1 is used when the currency has no icon name.
    /// </summary>
    private static G_UICurrencyCtrl CostCell(Transform t, string name, GT_CurrencyType eType, float x, float y)
    {
        var go = Child(t, name, x, y);
        var ctrl = go.AddComponent<G_UICurrencyCtrl>();
        ctrl.m_vIconSprite = Sprite(go.transform, "Icon", G_UICurrencyCtrl.GetIconName(eType) ?? "stone_1", -80, 0, 36, 36, 4);
        ctrl.m_vAmountLabel = Label(go.transform, "AmountLabel", "", 20, 0, 24, Color.white, 170, 34, depth: 4);
        return ctrl;
    }

    private static void Step(Transform t, Component ctrl, string handler, string caption, float x, int width)
    {
        var button = Bound(t, ctrl, handler, "button_gray", x, 0, width, 60);
        // The label is made empty because Caption puts the text in, be it a key or a plain sign.
        // The length tells them apart for the size: "-" and "+" get 34, and the longer min and max
        // keys get 22.
        G_ScreenKit.Caption(Label(button.transform, "Label", "", 0, 2, caption.Length > 1 ? 22 : 34, Color.white, width - 8, 44, depth: 6), caption);
    }

    /// <summary>
    /// The backdrop sits directly under the window object, while the visible parts sit under Page.
    /// The opening scale thus moves the window alone and the backdrop keeps covering the whole
    /// screen.
    /// </summary>
    private static G_UISkillEmblemCompositeRewardPopup BuildRewardPopup(Transform parent)
    {
        var go = Child(parent, "CompositeRewardPopup");
        go.AddComponent<UIPanel>().depth = m_iResultDepth;
        var popup = go.AddComponent<G_UISkillEmblemCompositeRewardPopup>();
        var t = go.transform;
        Dim(t);
        var page = Child(t, "Page");
        var p = page.transform;
        Sprite(p, "WindowBack", "popup_bg", 0, -40, 660, 880, 1);
        Sprite(p, "TitleBar", "title_bar", 0, 358, 440, 58, 2);
        Text(p, "TitleLabel", "text_key_emblem_composite_result", 0, 360, 28, Color.white, 400);
        var tween = page.AddComponent<TweenScale>();
        tween.from = new Vector3(0.85f, 0.85f, 1);
        tween.to = Vector3.One;
        tween.duration = 0.2f;
        // The tween is only prepared here: it stays disabled, so activating the window does not
        // start it, and the popup holds it in m_vPageTween to play it from 0.85 to full size.
        tween.enabled = false;
        popup.m_vPageTween = tween;

        Text(p, "ProgressTitle", "text_key_emblem_composite_progress", 0, 298, 22, TextColor, 560);
        var back = Sprite(p, "ProgressBar", "bar_bg", 0, 260, 560, 30, 3);
        var fill = Sprite(back.transform, "ProgressBarFill", "white", 0, 0, 556, 26, 4, Color.FromRgb(0xB070FF));
        var bar = back.gameObject.AddComponent<G_UIProgressBar>();
        // The fill is assigned before the value, so that setting 0 has a widget to act on. At 556
        // by 26 it leaves a rim of 2 inside the 560 by 30 back.
        bar.foregroundWidget = fill;
        bar.value = 0f;
        popup.m_vProgressBar = bar;
        popup.m_vProgressLabel = Label(p, "ProgressLabel", "", 0, 260, 20, Color.white, 540, 28, depth: 6);

        float centreY = -40f;
        Sprite(p, "ListBack", "panel_inner", 0, centreY, 620, m_iListHeight + 12, 2, PanelColor);
        // One column, with the first row's centre half a cell below the top edge at 270. The row
        // height comes from the popup's m_fCellSize, which BuildLogItem uses as well, so changing
        // it there moves both. Drag depth 3 lies above ListBack at 2.
        var (_, scroll, _, grid) = ScrolledList(p, "ScrollView", "ListDrag", "Grid", m_iResultDepth + 1, centreY, m_iLogWidth + 10, m_iLogWidth,
            m_iListHeight, 0, m_iListHeight / 2f - G_UISkillEmblemCompositeRewardPopup.m_fCellSize / 2f, m_iLogWidth,
            G_UISkillEmblemCompositeRewardPopup.m_fCellSize, 1, fSoftness: null, iDragDepth: 3);
        popup.m_vScrollView = scroll;
        popup.m_vGrid = grid;
        // The pool lies beside Page and not inside it, so rows kept there are outside the scaled
        // part.
        var pool = Child(t, "CellPool");
        popup.m_vCellPool = pool;

        var close = Bound(p, popup, nameof(G_UISkillEmblemCompositeRewardPopup.OnBtnClose), "button_green", 0, -400, 260, 80);
        Text(close.transform, "Label", "text_key_confirm", 0, 0, 28, Color.white, 240);
        go.SetActive(false);
        return popup;
    }

    /// <summary>One log row: the try's number, its outcome and the four stones it took.</summary>
    public static GameObject BuildLogItem()
    {
        var go = new GameObject("ui_item_skill_emblem_composite_log_item") { layer = UILayer };
        var cell = go.AddComponent<G_UISkillEmblemCompositeLogItemCtrl>();
        var t = go.transform;
        // The back is 8 smaller than the cell both ways, which leaves a gap between rows. The cast
        // is needed because the cell size is a float while the sprite takes whole units.
        Sprite(t, "Back", "panel_inner", 0, 0, m_iLogWidth - 8, (int)G_UISkillEmblemCompositeRewardPopup.m_fCellSize - 8, 1, new Color(0.2f, 0.2f, 0.3f, 0.95f));
        cell.m_vOrderLabel = Label(t, "OrderLabel", "", -245, 0, 20, TextColor, 100, 30, depth: 3);
        cell.m_vResultLabel = Label(t, "ResultLabel", "", -135, 0, 22, Color.white, 110, 30, depth: 3);
        for (int k = 0; k < cell.m_arrayCurrencyLabel.Length; k++)
        {
            // Icons stand at x = -45, 37, 119 and 201, with the amounts 40 further right. The step
            // of 82 is just the icon's 26 plus the label's 56, so a wider amount label needs a
            // wider step.
            float x = -45 + k * 82;
            Sprite(t, "Icon" + (k + 1), G_UICurrencyCtrl.GetIconName(G_UISkillEmblemCompositePopup.m_arrayStones[k]) ?? "stone_1", x, 0, 26, 26, 3);
            cell.m_arrayCurrencyLabel[k] = Label(t, "CurrencyLabel" + (k + 1), "", x + 40, 0, 18, Color.white, 56, 26, depth: 3);
        }
        return go;
    }
}
