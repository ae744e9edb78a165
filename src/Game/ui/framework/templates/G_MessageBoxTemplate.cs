/*
 * Builds one message box tree that serves several layouts: plain text, or an option text with a
 * cost line and count row, over a single button or a pair. The optional parts are created and
 * handed to the controller first, then switched off, so a fresh box shows only the plain text
 * above its buttons.
 */
namespace Game.UI;

/// <summary>The message box: title, text or cost line with a count selector, one button or confirm and ignore.</summary>
internal static class G_MessageBoxTemplate
{
    /// <summary>
    /// Registered twice in G_UITemplates, once per width. The flag changes only the root's name and
    /// the width of frame and texts; the button positions are fixed and must fit the narrow box,
    /// whose half width is 280.
    /// </summary>
    public static GameObject Build(bool bWide)
    {
        int width = bWide ? 660 : 560;
        const int height = 460;
        var root = PopupRoot(bWide ? "ui_popup_wide_message_box" : "ui_popup_message_box", PopupDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIMessageBoxCtrl>();
        ctrl.m_vTitleLabel = Frame(t, width, height);
        ctrl.m_vDescLabel = Label(t, "DescLabel", "", 0, 40, 26, TextColor, width - 70, 220);
        ctrl.m_vOptionDescLabel = Label(t, "OptionDescLabel", "", 0, 82, 26, TextColor, width - 70, 130);
        ctrl.m_vOptionDescLabel.gameObject.SetActive(false);

        var cost = Child(t, "CurrencyCtrl", 0, -2);
        var currency = cost.AddComponent<G_UICurrencyCtrl>();
        Sprite(cost.transform, "CostBack", "panel_inner", 0, 0, 260, 56, 2);
        currency.m_vIconSprite = Sprite(cost.transform, "Icon", "gold", -80, 0, 44, 44, 3);
        currency.m_vAmountLabel = Label(cost.transform, "AmountLabel", "", 24, 0, 26, TitleColor, 170, 40, depth: 4);
        ctrl.m_vCurrencyCtrl = currency;
        cost.SetActive(false);

        // The empty caption key makes BoundButton skip localising, so AddCaption adds the label
        // itself. The row runs from x -225 to 205.
        ctrl.m_vCurrencyCountMinusBtn = BoundButton(t, ctrl, nameof(G_UIMessageBoxCtrl.OnBtnMinusCount), "button_blue", "", -190, -78, 70, 58).gameObject;
        AddCaption(ctrl.m_vCurrencyCountMinusBtn, "-");
        ctrl.m_vCurrencyCountLabel = Label(t, "CurrencyCountLabel", "1", -80, -78, 30, Color.white, 110, 44, depth: 4);
        ctrl.m_vCurrencyCountPlusBtn = BoundButton(t, ctrl, nameof(G_UIMessageBoxCtrl.OnBtnPlusCount), "button_blue", "", 30, -78, 70, 58).gameObject;
        AddCaption(ctrl.m_vCurrencyCountPlusBtn, "+");
        ctrl.m_vCurrencyCountMaxBtn = BoundButton(t, ctrl, nameof(G_UIMessageBoxCtrl.OnBtnMaxCount), "button_green", "", 150, -78, 110, 58).gameObject;
        AddCaption(ctrl.m_vCurrencyCountMaxBtn, G_ScreenKit.m_strCountMaxKey);
        ctrl.m_vCurrencyCountLabel.gameObject.SetActive(false);
        ctrl.m_vCurrencyCountMinusBtn.SetActive(false);
        ctrl.m_vCurrencyCountPlusBtn.SetActive(false);
        ctrl.m_vCurrencyCountMaxBtn.SetActive(false);

        // Both groups sit at y -170 and leave here active. OnBtnConfirm is bound in each, so OK
        // and confirm run the same handler.
        var single = Child(t, "SingleGroup", 0, -170);
        ctrl.m_vOkLabel = CaptionOf(BoundButton(single.transform, ctrl, nameof(G_UIMessageBoxCtrl.OnBtnConfirm), "button_yellow", "text_key_ok", 0, 0, 220, 72));
        var choice = Child(t, "ChoiceGroup", 0, -170);
        ctrl.m_vIgnoreLabel = CaptionOf(BoundButton(choice.transform, ctrl, nameof(G_UIMessageBoxCtrl.OnBtnIgnore), "button_blue", "text_key_cancel", -125, 0, 210, 72));
        ctrl.m_vConfirmLabel = CaptionOf(BoundButton(choice.transform, ctrl, nameof(G_UIMessageBoxCtrl.OnBtnConfirm), "button_yellow", "text_key_confirm", 125, 0, 210, 72));
        ctrl.m_vSingleGroup = single;
        ctrl.m_vChoiceGroup = choice;
        return root;
    }

    private static UILabel? CaptionOf(UIButton button) => button.GetComponentInChildren<UILabel>();

    /// <summary>
    /// Text starting with "text_key_" is localised, as for the maximum button; "-" and "+" are
    /// shown literally.
    /// </summary>
    private static void AddCaption(GameObject button, string text) =>
        G_ScreenKit.Caption(Label(button.transform, "Label", "", 0, 2, 30, Color.white, 90, 48, depth: 5), text);
}
