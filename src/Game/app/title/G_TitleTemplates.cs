/*
 * Builds the title screen's popups in code and registers a builder for each with Resources. A
 * builder makes a popup root, adds the popup's controller, lays out the frame, labels and buttons,
 * and stores on the controller the widgets it needs later. Popup buttons call their handlers by
 * name, while server rows capture their popup and server in a lambda. The server list is built in
 * two stages: the template holds an empty list root, and BuildServerRows fills it from the popup's
 * data.
 */
namespace Game.App;

/// <summary>The title screen's popups: custom account, nickname, server list and language.</summary>
public static class G_TitleTemplates
{
    public static readonly Color m_vSelectedColor = Color.FromRgb(0xFFC700);

    /// <summary>Registers the templates on the current engine (once per engine).</summary>
    public static void EnsureRegistered()
    {
        // The account popup's entry stands for all four: once it is there, nothing below runs
        // again, so repeated calls do no harm.
        if (Resources.HasTemplate(G_Constant.m_strUIAccountCreatePopup)) return;
        Resources.RegisterTemplate(G_Constant.m_strUIAccountCreatePopup, BuildAccountCreate);
        // The lambda only gives this builder, which takes an argument, the parameterless shape of
        // the others.
        Resources.RegisterTemplate(G_Constant.m_strUINicknamePopup, () => G_OptionTemplates.BuildNickname(false));
        Resources.RegisterTemplate(G_Constant.m_strUIServerListPopup, BuildServerList);
        Resources.RegisterTemplate(G_Constant.m_strUILanguagePopup, BuildLanguage);
    }

    private static UIInput Input(Transform parent, string name, string hint, float y, UIInput.InputType type = UIInput.InputType.Standard)
    {
        var back = Sprite(parent, name, "input_bg", 0, y, 460, 70, 2);
        // The field sits on the background's own object, and presses are found through colliders,
        // so without this one it could not be selected.
        AddCollider(back);
        var label = Label(back.transform, "InputLabel", "", 0, 0, 26, TextColor, 430, 60, UILabel.Overflow.ClampContent, depth: 3);
        var field = back.gameObject.AddComponent<UIInput>();
        field.label = label;
        field.defaultText = hint;
        field.inputType = type;
        // Holds for the id and the password alike, as both fields are made here.
        field.characterLimit = 32;
        return field;
    }

    private static GameObject BuildAccountCreate()
    {
        var root = PopupRoot("ui_popup_account_create", PopupDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIAccountCreatePopup>();
        G_LoadingSceneBuilder.Localized(Frame(t, 600, 520), "text_key_custom_account");
        Label(t, "IDCaption", "ID", -200, 110, 24, TitleColor, 120, 34, pivot: UIWidget.Pivot.Left, depth: 3);
        // The popup reads the typed text through m_vIDLabel and m_vPWLabel; left unset, they read
        // as empty and both sign-in buttons do nothing.
        ctrl.m_vIDLabel = Input(t, "Input_ID", "ID", 60);
        Label(t, "PWCaption", "PASSWORD", -200, -10, 24, TitleColor, 200, 34, pivot: UIWidget.Pivot.Left, depth: 3);
        ctrl.m_vPWLabel = Input(t, "Input_PW", "********", -60, UIInput.InputType.Password);
        BoundButton(t, ctrl, nameof(G_UIAccountCreatePopup.OnBtnSingUp), "button_blue", "text_key_sign_up", -130, -180, 220, 72);
        BoundButton(t, ctrl, nameof(G_UIAccountCreatePopup.OnBtnLogin), "button_yellow", "text_key_login", 130, -180, 220, 72);
        BoundButton(t, ctrl, nameof(G_UIAccountCreatePopup.OnBtnClose), "close", "", 260, 220, 64, 64);
        return root;
    }

    private static GameObject BuildServerList()
    {
        var root = PopupRoot("ui_popup_server_list", PopupDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UIServerListPopup>();
        G_LoadingSceneBuilder.Localized(Frame(t, 600, 560), "text_key_server_select");
        // Stays empty in the template; BuildServerRows hangs the rows from this point downwards.
        ctrl.m_vListRoot = Child(t, "ServerList", 0, 150).transform;
        ctrl.m_vCloseButton = BoundButton(t, ctrl, nameof(G_UIServerListPopup.OnBtnClose), "close", "", 260, 240, 64, 64).gameObject;
        return root;
    }

    /// <summary>One row per listed server with its status, the last start's server marked with its date.</summary>
    public static void BuildServerRows(G_UIServerListPopup vPopup, Transform? vRoot, IReadOnlyList<GT_ServerList> vServers, GT_ServerList eLast)
    {
        if (vRoot is null) return;
        var servers = G_QorBackendMGR.a_instance.m_dicServerList;
        // Rows are only added, never removed, so the root must be empty before a list is built
        // again.
        for (int i = 0; i < vServers.Count; i++)
        {
            var server = vServers[i];
            // A server missing from the backend's table, or listed with an empty name, is shown by
            // its enum name.
            string name = servers.TryGetValue(server, out var row) && row.a_strServerName.Length > 0 ? row.a_strServerName : server.ToString();
            // Rows go down in steps of 90 (0, -90, -180), which leaves a gap of 14 between buttons
            // 76 high. The server variable is declared inside the loop, so each lambda keeps its
            // own server.
            var button = Button(vRoot, "BtnServer_" + server, "button_blue", "", 0, -i * 90, 420, 76, () => vPopup.OnSelectServer((int)server), depth: 4);
            Label(button.transform, "ServerNameLabel", G_UIBase.EscapeUserText(name), -20, 2, 28, Color.white, 260, 60, depth: 5);
            // Maintenance changes only the icon here; the row's button still calls OnSelectServer.
            bool maintenance = vPopup.a_setMaintenance.Contains(server);
            Sprite(button.transform, "ServerStatus", maintenance ? "friend_status_dnd" : "friend_status_online", -180, 0, 28, 28, 5);
            if (server == eLast)
                Label(button.transform, "UserInfoLabel", vPopup.a_strLastPickDate, 150, 0, 16, m_vSelectedColor, 120, 60, depth: 6);
        }
    }

    private static GameObject BuildLanguage()
    {
        var root = PopupRoot("ui_popup_language", PopupDepth);
        var t = root.transform;
        var ctrl = root.AddComponent<G_UILanguagePopup>();
        G_LoadingSceneBuilder.Localized(Frame(t, 600, 760), "text_key_language");
        for (int i = 0; i < G_UILanguagePopup.m_arrayLanguages.Length; i++)
        {
            // The range used for the button's name drops the handler's first two characters, so a
            // handler OnBtnX would give a button BtnX.
            var (handler, language) = G_UILanguagePopup.m_arrayLanguages[i];
            // Named after the handler and bound by name, so a copy of the template calls its own popup.
            var button = Button(t, handler[2..], "button_blue", G_UILoadingSceneCtrl.LanguageName((int)language), 0, 260 - i * 80, 420, 68, depth: 4, fontSize: 28);
            EventDelegate.Add(button.onClick, new EventDelegate(ctrl, handler));
        }
        BoundButton(t, ctrl, nameof(G_UILanguagePopup.OnBtnClose), "close", "", 260, 340, 64, 64);
        return root;
    }
}
