/*
 * Builds the widget trees of two popups in code and registers their builders as resource
 * templates. Register hands over the builders; each builder makes a new root, adds the popup's
 * controller to it first, then creates the controls, because buttons are bound to that controller
 * by handler method name. Controls whose content or visibility varies are stored in the
 * controller's fields as they are made. BuildOption lays its rows out from top to bottom, each
 * row's y taken from the one above, so moving one row shifts those after it. The small helpers
 * share the caption, colour and depth conventions, and no state is kept between calls.
 */
namespace Game.Social;

/// <summary>
/// "ui_popup_option" (account line, option toggles, damage styles, coupon, nickname change, account buttons and
/// the recording layouts) and "ui_popup_change_nickname", the paid change of the nickname screen.
/// </summary>
public static class G_OptionTemplates
{
    public const string m_strChangeNicknamePath = G_HubScreens.m_strPopupPath + "ui_popup_change_nickname";
    /// <summary>
    /// Positions count from the popup's centre, so the edges lie at x -340 and 340 and y -550 and
    /// 550. The linking panel's dim uses the same two sizes to cover the popup exactly.
    /// </summary>
    public const int m_iWidth = 680;
    public const int m_iHeight = 1100;

    private static readonly Color m_vCaption = Color.FromRgb(0xC9D3E6);

    // Object name (what the handler reads), caption key, and where its pair goes on the popup.
    private static readonly ImmutableArray<(string Name, string Key)> m_arrayToggles =
    [
        ("bgm", "text_key_option_bgm"), ("se", "text_key_option_se"), ("damage", "text_key_option_damage"),
        ("cam_shake", "text_key_option_cam_shake"), ("fairy_vfx", "text_key_option_fairy_vfx"), ("battery_save", "text_key_option_battery_save"),
        ("event_push", "text_key_option_event_push"), ("skill_vfx", "text_key_option_skill_vfx"), ("chat_system_message", "text_key_option_chat_system_message"),
    ];

    public static void Register()
    {
        // The nickname path stands for both templates, since they are registered together, so a
        // repeated call does nothing. Without a current runtime the call also returns, and a later
        // call can still register.
        if (!Runtime.HasCurrent || Resources.HasTemplate(m_strChangeNicknamePath)) return;
        Resources.RegisterTemplate(G_HubScreens.Option, BuildOption);
        // The lambda fixes the argument to the paid-change form; the creation form is not
        // registered here.
        Resources.RegisterTemplate(m_strChangeNicknamePath, () => BuildNickname(true));
    }

    /// <summary>
    /// The label starts empty and gets its words through the localization key. An empty key leaves
    /// it blank for someone else to fill.
    /// </summary>
    private static UILabel Text(Transform t, string name, string key, float x, float y, int size, Color? color = null, int width = 300,
        UIWidget.Pivot pivot = UIWidget.Pivot.Center, int depth = 10)
    {
        var label = Label(t, name, "", x, y, size, color ?? TextColor, width, pivot: pivot, depth: depth);
        if (key.Length > 0) G_DungeonHudTemplate.Localize(label, key);
        return label;
    }

    /// <summary>A text input on its own backdrop.</summary>
    public static UIInput Input(Transform t, string name, float x, float y, int width, int limit)
    {
        // The backdrop carries the caller's name, and the input component sits on it, so the named
        // object is the field itself and not its label.
        var back = Sprite(t, name, "input_bg", x, y, width, 64, 4);
        AddCollider(back);
        // The label is 24 narrower than the backdrop, which leaves 12 on each side: a 380 wide
        // field has 356 for text.
        var label = Label(back.transform, "InputLabel", "", 0, 0, 24, TextColor, width - 24, 56, UILabel.Overflow.ClampContent, depth: 5);
        var field = back.gameObject.AddComponent<UIInput>();
        field.label = label;
        field.characterLimit = limit;
        return field;
    }

    // The on/off pair of one option: element 0 shown while on, element 1 while off.
    private static GameObject?[] Pair(Transform t, G_UIOptionPopup ctrl, string name, float x, float y, string onText = "text_key_option_on", string offText = "text_key_option_off",
        int width = 110)
    {
        // An unpainted widget takes the touch; the two faces under it only show.
        var area = Widget(t, name, x, y, width, 50, 4);
        AddCollider(area);
        var button = area.gameObject.AddComponent<UIButton>();
        var go = area.gameObject;
        // Bound by target and name (a lambda would keep pointing at the template after it is copied).
        var toggle = go.AddComponent<G_UIOptionToggle>();
        // The toggle component needs the popup as well as its own object, because the button calls
        // the toggle and not the popup directly.
        toggle.m_vPopup = ctrl;
        EventDelegate.Add(button.onClick, new EventDelegate(toggle, nameof(G_UIOptionToggle.OnBtnToggle)));
        var on = Sprite(go.transform, "On", "button_yellow", 0, 0, width, 50, 5).gameObject;
        G_ScreenKit.Caption(Label(on.transform, "Label", "", 0, 2, 22, Color.white, width - 12, 44, depth: 6), onText);
        var off = Sprite(go.transform, "Off", "button_gray", 0, 0, width, 50, 5).gameObject;
        G_ScreenKit.Caption(Label(off.transform, "Label", "", 0, 2, 22, Color.white, width - 12, 44, depth: 6), offText);
        // Neither face is hidden here, so the template holds no on or off state; whoever receives
        // the pair has to show one and hide the other.
        return [on, off];
    }

    /// <summary>
    /// A BoundButton with its caption reduced to size 22. With an empty key the caller adds its own
    /// label afterwards, which this size does not reach, so those callers pass 22 themselves.
    /// </summary>
    private static UIButton Bound(Transform t, Component ctrl, string handler, string sprite, string key, float x, float y, int w, int h)
    {
        var button = BoundButton(t, ctrl, handler, sprite, key, x, y, w, h);
        // A button without a label is left as it is.
        if (button.GetComponentInChildren<UILabel>() is { } caption) caption.fontSize = 22;
        return button;
    }

    public static GameObject BuildOption()
    {
        var root = PopupRoot("ui_popup_option", PopupDepth);
        var t = root.transform;
        // Added before any control, because every button and toggle below takes it as its target.
        var ctrl = root.AddComponent<G_UIOptionPopup>();
        G_DungeonHudTemplate.Localize(Frame(t, m_iWidth, m_iHeight), "text_key_option_title");
        BoundButton(t, ctrl, nameof(G_UIOptionPopup.OnBtnClose), "close", "", m_iWidth / 2f - 44, m_iHeight / 2f - 40, 56, 56);

        // The account line.
        float top = m_iHeight / 2f - 110;
        Text(t, "UUIDCaption", "text_key_option_uuid", -300, top, 22, m_vCaption, 80, UIWidget.Pivot.Left, depth: 4);
        ctrl.m_vUserUUIDLabel = Label(t, "UserUUIDLabel", "", -220, top, 20, TextColor, 380, 30, pivot: UIWidget.Pivot.Left, depth: 4);
        Bound(t, ctrl, nameof(G_UIOptionPopup.OnBtnCopy), "button_blue", "text_key_copy", 250, top, 120, 50);
        ctrl.m_vVersionLabel = Label(t, "VersionLabel", "", -300, top - 46, 20, m_vCaption, 420, 30, pivot: UIWidget.Pivot.Left, depth: 4);

        // The toggles, two columns.
        var pairs = new GameObject?[m_arrayToggles.Length][];
        // With the present sizes top is 440 and the grid starts at 330.
        float gridTop = top - 110;
        for (int i = 0; i < m_arrayToggles.Length; i++)
        {
            var (name, key) = m_arrayToggles[i];
            float x = i % 2 == 0 ? -160 : 170;
            // Integer division puts two toggles on each row: i = 2 and i = 3 both give row 1, y =
            // 330 - 62 = 268, in the left and right column.
            float y = gridTop - i / 2 * 62;
            // The caption spans 190 from x - 150 and the 110 wide pair is centred on x + 100, so
            // they stay 5 apart: in the left column the caption ends at -120 and the pair begins
            // at -115.
            Text(t, name + "Caption", key, x - 150, y, 22, m_vCaption, 190, UIWidget.Pivot.Left, depth: 4);
            // Kept by index, and the assignments after the loop take 0 to 8 by position.
            // Reordering m_arrayToggles without changing them would give a pair to the wrong
            // field.
            pairs[i] = Pair(t, ctrl, name, x + 100, y);
        }
        (ctrl.m_arrayBGMState, ctrl.m_arraySEState, ctrl.m_arrayDamageState) = (pairs[0], pairs[1], pairs[2]);
        (ctrl.m_arrayCameraShakeState, ctrl.m_arrayFariyChangeVFXState, ctrl.m_arrayAutoBatterySafeState) = (pairs[3], pairs[4], pairs[5]);
        (ctrl.m_arrayEventPushNotiState, ctrl.m_arraySkillVFXState, ctrl.m_arrayChatSystemMsgState) = (pairs[6], pairs[7], pairs[8]);

        // The damage-number styles.
        float styleY = gridTop - 5 * 62 - 10;
        // The style row lies 320 below the grid's start. Nine toggles use five rows, the last at
        // 248 below; a tenth would still fit, but an eleventh would open a row at 310 and run into
        // this one.
        Text(t, "DamageTypeCaption", "text_key_option_damage_type", -310, styleY, 22, m_vCaption, 200, UIWidget.Pivot.Left, depth: 4);
        // Both faces show the same number, so only the button sprite tells whether the style is
        // chosen.
        ctrl.m_arrayDamageType1 = Pair(t, ctrl, "damage_type_1", -20, styleY, "1", "1", 100);
        ctrl.m_arrayDamageType2 = Pair(t, ctrl, "damage_type_2", 100, styleY, "2", "2", 100);
        ctrl.m_arrayDamageType3 = Pair(t, ctrl, "damage_type_3", 220, styleY, "3", "3", 100);

        // Coupon (and the gift entry, which has no action).
        float couponY = styleY - 84;
        // The input and its button hang under one object, so the coupon row can be hidden or moved
        // as a whole.
        var coupon = Child(t, "Coupon", 0, couponY);
        ctrl.m_vCouponObj = coupon;
        ctrl.m_vCouponInputField = Input(coupon.transform, "Input_Coupon", -70, 0, 440, 20);
        // The hint is the text looked up when the builder runs, unlike the captions, which are
        // given a key.
        ctrl.m_vCouponInputField.defaultText = G_Text.Get("text_key_coupon_hint");
        Bound(coupon.transform, ctrl, nameof(G_UIOptionPopup.OnConfirmCoupon), "button_yellow", "text_key_confirm", 230, 0, 130, 56);
        var gift = Child(t, "Gift", 0, couponY);
        ctrl.m_vGiftObj = gift;
        // The gift object shares the coupon's position, so it starts hidden to keep the two from
        // overlapping.
        gift.SetActive(false);

        // The nickname change and its monthly count.
        float nickY = couponY - 80;
        Bound(t, ctrl, nameof(G_UIOptionPopup.OnBtnChangeNickname), "button_blue", "text_key_change_nickname", -130, nickY, 300, 60);
        ctrl.m_vNicknameChangeLimitLabel = Label(t, "NicknameChangeLimitLabel", "", 150, nickY, 22, m_vCaption, 240, 30, depth: 4);

        // The account buttons.
        float accountY = nickY - 80;
        // The key is empty because this caption changes: the label added next is handed to the
        // controller, which can set its text. The cafe button below works the same way.
        var logout = Bound(t, ctrl, nameof(G_UIOptionPopup.OnBtnLogout), "button_gray", "", -215, accountY, 200, 60);
        ctrl.m_vLogoutOrAccounySyncLabel = Label(logout.transform, "Label", "", 0, 2, 22, Color.white, 184, 52, depth: 5);
        Bound(t, ctrl, nameof(G_UIOptionPopup.OnBtnWithrowAccount), "button_gray", "text_key_withrow_account", 0, accountY, 200, 60);
        var sync = BoundButton(t, ctrl, nameof(G_UIOptionPopup.OnBtnAccountSync), "button_blue", "", 215, accountY, 200, 60);
        Text(sync.transform, "Label", "text_key_account_sync", 0, 2, 22, Color.white, 184, depth: 5);
        Bound(t, ctrl, nameof(G_UIOptionPopup.OnBtnLanguage), "button_blue", "text_key_language", -215, accountY - 76, 200, 60);
        Bound(t, ctrl, nameof(G_UIOptionPopup.OnBtnReview), "button_blue", "text_key_option_review", 0, accountY - 76, 200, 60);
        Bound(t, ctrl, nameof(G_UIOptionPopup.OnBtnTerms), "button_blue", "text_key_terms_view", 215, accountY - 76, 200, 60);
        var cafe = Bound(t, ctrl, nameof(G_UIOptionPopup.OnBtnCafe), "button_blue", "", -215, accountY - 152, 200, 60);
        ctrl.m_vCafeOrDiscordLabel = Label(cafe.transform, "Label", "", 0, 2, 22, Color.white, 184, 52, depth: 5);

        // The recording layouts.
        float recordY = accountY - 236;
        Text(t, "RecordCaption", "text_key_option_record", -310, recordY, 22, m_vCaption, 170, UIWidget.Pivot.Left, depth: 4);
        // Handlers are bound by name with no argument, so each layout needs its own method. The
        // array order gives the number shown: index 0 shows 1 and calls OnBtnChangeUIState0.
        string[] handlers =
        [
            nameof(G_UIOptionPopup.OnBtnChangeUIState0), nameof(G_UIOptionPopup.OnBtnChangeUIState1),
            nameof(G_UIOptionPopup.OnBtnChangeUIState2), nameof(G_UIOptionPopup.OnBtnChangeUIState3),
        ];
        for (int i = 0; i < handlers.Length; i++)
        {
            var b = BoundButton(t, ctrl, handlers[i], "button_gray", "", -80 + i * 112, recordY, 100, 52);
            Label(b.transform, "Label", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 2, 22, Color.white, 80, 40, depth: 5);
        }

        BuildAccountSync(t, ctrl);
        return root;
    }

    // The linking panel: shown by its button, hidden by its close.
    private static void BuildAccountSync(Transform t, G_UIOptionPopup ctrl)
    {
        var panel = Child(t, "AccountSyncPopup", 0, 0);
        var p = panel.transform;
        // The dim covers the whole popup at depth 30, above the explicit depths of 4 to 6 used for
        // the controls beneath. Its collider takes the touches that would otherwise fall through
        // to them.
        var dim = Sprite(p, "Dim", "white", 0, 0, m_iWidth, m_iHeight, 30, new Color(0f, 0f, 0f, 0.6f));
        AddCollider(dim);
        Sprite(p, "Frame", "popup_bg", 0, 0, 520, 380, 31);
        Text(p, "Title", "text_key_account_sync", 0, 140, 28, TitleColor, 440, depth: 32);
        // This text and the next occupy the same spot and both are left active, so the controller
        // must show just one of them.
        var notSync = Text(p, "NotSync", "text_key_account_not_synced", 0, 70, 22, TextColor, 440, depth: 32);
        var synced = Text(p, "CompleteSync", "text_key_account_synced", 0, 70, 22, TextColor, 440, depth: 32);
        ctrl.m_vNotSyncObj = notSync.gameObject;
        ctrl.m_vCompleteSyncObj = synced.gameObject;
        var facebook = BoundButton(p, ctrl, nameof(G_UIOptionPopup.OnBtnFacebookLogin), "button_blue", "", 0, -20, 320, 64);
        Label(facebook.transform, "Label", "Facebook", 0, 2, 24, Color.white, 300, 56, depth: 33);
        // The button is created without a depth argument, so it is raised above the frame at 31
        // afterwards. Its label already has 33 to stay in front of it.
        SetDepth(facebook.gameObject, 32);
        var close = BoundButton(p, ctrl, nameof(G_UIOptionPopup.OnBtnAccountSyncClose), "close", "", 220, 150, 56, 56);
        SetDepth(close.gameObject, 32);
        ctrl.m_vAccountSyncPopup = panel;
        // Hidden only once complete; the controller's reference lets it be shown again.
        panel.SetActive(false);
    }

    private static void SetDepth(GameObject go, int depth)
    {
        // Changes the object's own widget and none of its children, so labels need their own
        // depth. An object without a widget is left alone.
        if (go.GetComponent<UIWidget>() is { } w) w.depth = depth;
    }

    /// <summary>The nickname screen: creation (title) or paid change (options), the same controls.</summary>
    public static GameObject BuildNickname(bool bChange)
    {
        // The paid change is 20 deeper than the creation form, which places it above the options
        // popup built at PopupDepth.
        var root = PopupRoot(bChange ? "ui_popup_change_nickname" : "ui_popup_create_nickname", bChange ? PopupDepth + 20 : PopupDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UINicknamePopup>();
        // Tells the shared controller which of the two forms it is serving.
        ctrl.m_bChangeBox = bChange;
        G_DungeonHudTemplate.Localize(Frame(t, 600, 460), bChange ? "text_key_change_nickname" : "text_key_create_nickname");
        Text(t, "NicknameHint", "text_key_nickname_hint", 0, 110, 22, TextColor, 520, depth: 3);
        // The length limit comes from the controller's constant, so the field and the popup's own
        // rule cannot drift apart.
        ctrl.m_vInputField = Input(t, "Input_Nickname", -60, 30, 380, G_UINicknamePopup.m_iMaxNicknameLength);
        Bound(t, ctrl, nameof(G_UINicknamePopup.CheckDuplicated), "button_blue", "text_key_check_duplicated", 200, 30, 140, 60);
        // Only the paid form shows a price; its amount is read from the controller's cost
        // constant, so changing that constant changes the label too.
        if (bChange)
        {
            var cost = Child(t, "Cost", 0, -50);
            Sprite(cost.transform, "Icon", "ruby", -50, 0, 34, 34, 4);
            Label(cost.transform, "AmountLabel", G_UINicknamePopup.m_iChangeRubyCost.ToString(System.Globalization.CultureInfo.InvariantCulture), 20, 0, 24,
                TitleColor, 120, 34, depth: 4);
        }
        BoundButton(t, ctrl, nameof(G_UINicknamePopup.OnBtnConfirmNickname), "button_yellow", "text_key_confirm", 0, -140, 240, 72);
        BoundButton(t, ctrl, nameof(G_UINicknamePopup.OnBtnClose), "close", "", 260, 190, 56, 56);
        return root;
    }
}
