using Engine.Art;

namespace Game.App;

/// <summary>
/// The title screen of "LoadingScene": backdrop, animated logo, the status line with its bar, the platform
/// and player lines, the server and language line, the touch area and the backend choice box.
/// </summary>
public static class G_LoadingSceneBuilder
{
    public static readonly Color m_vBackTop = Color.FromRgb(0x1B2347);
    public static readonly Color m_vTitleColor = Color.FromRgb(0xFFE7A3);
    public static readonly Color m_vSubTitleColor = Color.FromRgb(0xC9D2F0);

    /// <summary>Title and subtitle lines: centre height (root pixels, y up) and font size.</summary>
    public const float m_fTitleY = 10f;
    public const int m_iTitleSize = 64;
    public const float m_fSubTitleY = -66f;
    public const int m_iSubTitleSize = 38;
    public const string m_strTitle = "IDLE HERO";
    /// <summary>The subtitle's Korean row, shown on a Korean device before the text table is read.</summary>
    public const string m_strSubTitle = "끝 모를 용의 꿈";

    /// <summary>
    /// The backend choice of a Korean device in the player's words: the service is the Korean server ("KR1"),
    /// the game server the worldwide one (its Korean server "KR2").
    /// </summary>
    public static readonly string[] m_arrayBackendNames = { "국내 서버", "글로벌 서버" };
    /// <summary>The chosen box's face: white on it is about 7.7:1, the caption's gold about 4.9:1.</summary>
    public static readonly Color m_vBackendChosenFace = Color.FromRgb(0x28509C);
    public static readonly string[] m_arrayBackendDescs = { "한국 전용 서버 (KR1)", "해외 플레이어와 함께 (KR2)" };

    public static void Build(Scene scene)
    {
        _ = scene;
        G_SceneUIBuilder.Build<G_UILoadingSceneCtrl>(ctrl =>
        {
            var root = ctrl.m_vUIRoot!.transform;
            var screen = Panel(root, "TitleScreen", 0).transform;
            var back = Sprite(screen, "TitleBack", "white", 0, 0, UIRoot.VirtualWidth, UIRoot.VirtualHeight, 0, m_vBackTop);
            Sprite(screen, "TitleGlow", "glow", 0, 340, 640, 400, 1, Color.FromRgb(0x6A5AD6).WithAlpha(0.55f));
            Sprite(screen, "TitleGround", "white", 0, -520, UIRoot.VirtualWidth, 240, 1, Color.FromRgb(0x141A33));
            var title = Label(screen, "TitleLabel", m_strTitle, 0, m_fTitleY, m_iTitleSize, m_vTitleColor, 640, 90, depth: 5);
            title.effectStyle = UILabel.Effect.None;
            var sub = Label(screen, "SubTitleLabel", "", 0, m_fSubTitleY, m_iSubTitleSize, m_vSubTitleColor, 500, 44, depth: 5);
            sub.effectStyle = UILabel.Effect.None;
            sub.gameObject.SetActive(false);
            sub.gameObject.AddComponent<G_UITitleSubtitle>().m_strLocalizeKey = G_UITitleSubtitle.m_strKey;
            sub.gameObject.SetActive(true);

            ctrl.m_vLoadingStatusLabel = Label(screen, "LoadingStatusLabel", "0%", 0, -370, 30, Color.white, 620, 44, depth: 6);
            Sprite(screen, "LoadingBarBack", "bar_bg", 0, -420, 520, 26, 5);
            var fill = Sprite(screen, "LoadingBarFill", "bar_fill_blue", 0, -420, 520, 26, 6);
            var bar = fill.gameObject.AddComponent<UIProgressBar>();
            bar.foregroundWidget = fill;
            bar.value = 0f;
            ctrl.m_vLoadingBar = bar;

            ctrl.m_vPlatformInfoLabel = Label(screen, "PlatformInfoLabel", "", -340, -610, 22, Color.FromRgb(0x9AA6C8), 300, 32, depth: 6, pivot: UIWidget.Pivot.Left);
            ctrl.m_vUserInfoLabel = Label(screen, "UserInfoLabel", G_UILoadingSceneCtrl.m_strNotLogin, 340, -610, 22, Color.FromRgb(0x9AA6C8), 320, 32, depth: 6, pivot: UIWidget.Pivot.Right);

            var server = Child(screen, "ServerObj", 0, -520);
            Sprite(server.transform, "ServerBack", "panel_inner", 0, 0, 440, 56, 5);
            ctrl.m_vServerLabel = CaptionOf(BoundButton(server.transform, ctrl, nameof(G_UILoadingSceneCtrl.OnBtnServer), "panel_inner", "", -110, 0, 200, 50));
            ctrl.m_vServerLabel.color = TitleColor;
            ctrl.m_vLangLabel = CaptionOf(BoundButton(server.transform, ctrl, nameof(G_UILoadingSceneCtrl.OnBtnLanguage), "panel_inner", "", 110, 0, 200, 50));
            ctrl.m_vServerObj = server;

            var exist = Child(screen, "AccountExistGroup");
            var touch = Widget(exist.transform, "BtnTouchToStart", 0, 0, UIRoot.VirtualWidth, UIRoot.VirtualHeight, 2);
            AddCollider(touch);
            EventDelegate.Add(touch.gameObject.AddComponent<UIButton>().onClick, new EventDelegate(ctrl, nameof(G_UILoadingSceneCtrl.OnBtnTouchToStart)));
            BoundButton(exist.transform, ctrl, nameof(G_UILoadingSceneCtrl.OnBtnLogOut), "button_blue", "text_key_logout", 250, 600, 190, 60);
            BoundButton(exist.transform, ctrl, nameof(G_UILoadingSceneCtrl.OnBtnDeleteGuest), "button_red", "text_key_delete_guest", 250, 530, 190, 60);
            ctrl.m_vAccountExistGroup = exist;
            // Hidden until the texts are loaded, so its captions wake with their words.
            exist.SetActive(false);

            var aos = Child(screen, "AOSLoginGroup");
            var fresh = Child(aos.transform, "NewAccountGroup", 0, -200);
            BoundButton(fresh.transform, ctrl, nameof(G_UILoadingSceneCtrl.OnBtnGuestLogin), "button_yellow", "text_key_guest_login", -150, 0, 280, 76);
            BoundButton(fresh.transform, ctrl, nameof(G_UILoadingSceneCtrl.OnBtnGoogleLogin), "button_blue", "text_key_google_login", 150, 0, 280, 76);
            BoundButton(fresh.transform, ctrl, nameof(G_UILoadingSceneCtrl.OnBtnFacebookLogin), "button_blue", "text_key_facebook_login", -150, -90, 280, 76);
            BoundButton(fresh.transform, ctrl, nameof(G_UILoadingSceneCtrl.OnBtnCustomLogin), "button_blue", "text_key_custom_login", 150, -90, 280, 76);
            ctrl.m_vNewAccountGroup = fresh;
            // Hidden until the connection shows the login choices: pressed in the first frames, before the loading
            // routine hides them, one would open a sign-in that the automatic one then runs under.
            fresh.SetActive(false);
            ctrl.m_vAOSLoginGroup = aos;
            var ios = Child(screen, "IOSLoginGroup", 0, -200);
            BoundButton(ios.transform, ctrl, nameof(G_UILoadingSceneCtrl.OnBtnAppleLogin), "button_blue", "text_key_apple_login", 0, -180, 280, 76);
            ios.SetActive(false);
            ctrl.m_vIOSLoginGroup = ios;
            ctrl.m_vNoticeButton = BoundButton(screen, ctrl, nameof(G_UILoadingSceneCtrl.OnBtnShowNotice), "button_blue", "text_key_notice", -270, 600, 150, 60).gameObject;
            ctrl.m_vNoticeButton.SetActive(false);

            BuildBackendSelection(ctrl, root);
            BuildTermsPopup(ctrl, root);
            BuildLogo(screen, back);
            ctrl.m_vTitleBGM = ctrl.gameObject.AddComponent<AudioSource>();
        });
    }

    private static UILabel CaptionOf(UIButton vButton)
    {
        var label = Label(vButton.transform, "Label", "", 0, 2, 24, Color.white, 190, 40, depth: 6);
        return label;
    }

    // The terms popup sits in the scene, hidden, above the nickname popup it goes with: it lies in the boxes'
    // band, so the nickname screen that opens after it stays under it until the terms are answered.
    private static void BuildTermsPopup(G_UILoadingSceneCtrl ctrl, Transform root)
    {
        var group = PopupRoot("AgreeOfTermsPopup", PopupDepth + 20);
        group.GetComponent<UIPanel>()!.orderBand = BoxBand;
        group.transform.SetParent(root, false);
        var t = group.transform;
        var popup = group.AddComponent<G_UIAgreeofTermsPopup>();
        Localized(Frame(t, 620, 560), "text_key_terms_title");
        Localized(Label(t, "TermsDesc", "", 0, 60, 24, TextColor, 540, 240, depth: 3), "text_key_terms_desc");
        BoundButton(t, popup, nameof(G_UIAgreeofTermsPopup.OnBtnGoTermsOfServices), "panel_inner", "text_key_terms_view", 0, -110, 360, 60);
        BoundButton(t, popup, nameof(G_UIAgreeofTermsPopup.OnBtnIgnore), "button_red", "text_key_disagree", -130, -210, 220, 72);
        BoundButton(t, popup, nameof(G_UIAgreeofTermsPopup.OnBtnConfirm), "button_yellow", "text_key_agree", 130, -210, 220, 72);
        group.SetActive(false);
        ctrl.m_vAgreeOfTermsPopup = popup;
    }

    /// <summary>Gives the label a text key (set before the label wakes, as a live scene wakes components at once).</summary>
    internal static void Localized(UILabel vLabel, string strKey)
    {
        var go = vLabel.gameObject;
        bool active = go.activeSelf;
        go.SetActive(false);
        go.AddComponent<G_UILocalize>().m_strLocalizeKey = strKey;
        go.SetActive(active);
    }

    private static void BuildBackendSelection(G_UILoadingSceneCtrl ctrl, Transform root)
    {
        var group = PopupRoot("BackendSelectionGroup", TopGroupDepth - 10);
        group.transform.SetParent(root, false);
        var t = group.transform;
        var title = Frame(t, 600, 420);
        title.text = "서버 선택";
        var tabs = group.AddComponent<G_UITabGroup>();
        tabs.m_vTabList = new List<G_UITabItem?>();
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? -140 : 140;
            var button = BoundButton(t, ctrl, i == 0 ? nameof(G_UILoadingSceneCtrl.OnBtnTab1) : nameof(G_UILoadingSceneCtrl.OnBtnTab2), "tab_off", "", x, 30, 250, 136);
            var item = button.gameObject.AddComponent<G_UITabItem>();
            // The chosen box turns blue in a gold frame: white words and the caption's gold stay readable on it.
            var on = Child(button.transform, "TabOn");
            Sprite(on.transform, "TabOnFace", "white", 0, 0, 246, 132, 5, m_vBackendChosenFace);
            Sprite(on.transform, "TabOnFrame", "outline", 0, 0, 258, 144, 5, Palette.Gold);
            item.m_vEnableObj = on;
            item.SetTabIndex(i + 1);
            Label(button.transform, "TabName", m_arrayBackendNames[i], 0, 38, 28, Color.white, 230, 40, depth: 6);
            Label(button.transform, "TabDesc", m_arrayBackendDescs[i], 0, 4, 20, Color.white, 236, 30, depth: 6);
            ctrl.m_vBackendTabCaptions.Add(Label(button.transform, "TabCaption", "", 0, -38, 20, Color.white, 230, 70, depth: 6));
            tabs.m_vTabList.Add(item);
        }
        BoundButton(t, ctrl, nameof(G_UILoadingSceneCtrl.OnBtnSelectBackend), "button_yellow", "text_key_confirm", 0, -140, 240, 72);
        ctrl.m_vBackendSelectionTab = tabs;
        ctrl.m_vBackendSelectionGroup = group;
    }

    // The logo is a skeleton inside the title panel (about 200 pixels per logo unit), drawn right above the backdrop.
    private static void BuildLogo(Transform vParent, UISprite vBack)
    {
        var go = Child(vParent, "TitleLogo", 0, 330);
        go.transform.localScale = new Vector3(210f, 210f, 1f);
        var spine = go.AddComponent<SkeletonAnimation>();
        spine.skeletonDataAsset = G_TitleLogoArt.Data;
        spine.loop = true;
        spine.Initialize(true);
        var title = go.AddComponent<G_TitleObj>();
        title.m_vSpine = spine;
        title.m_vMeshRenderer = go.GetComponent<MeshRenderer>();
        title.m_vViewBack = vBack;
        title.m_vMeshOrder = title.m_vMeshRenderer is { } r ? new[] { r } : Array.Empty<MeshRenderer>();
        if (title.m_vMeshRenderer is not null) title.m_vMeshRenderer.sortingOrder = 100;
    }
}
