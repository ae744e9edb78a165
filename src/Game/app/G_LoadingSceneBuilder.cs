using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Game.UI;
using static Engine.UI.UIFactory;
using static Game.UI.G_UITemplates;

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
    public const string m_strSubTitle = "끝 모를 용의 꿈";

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
            var sub = Label(screen, "SubTitleLabel", m_strSubTitle, 0, m_fSubTitleY, m_iSubTitleSize, m_vSubTitleColor, 500, 44, depth: 5);
            sub.effectStyle = UILabel.Effect.None;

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
            Sprite(server.transform, "ServerBack", "panel_inner", 0, 0, 420, 50, 5);
            ctrl.m_vServerLabel = Label(server.transform, "ServerLabel", "", -100, 0, 24, TitleColor, 180, 36, depth: 6);
            ctrl.m_vLangLabel = Label(server.transform, "LangLabel", "", 100, 0, 24, Color.white, 180, 36, depth: 6);
            ctrl.m_vServerObj = server;

            var exist = Child(screen, "AccountExistGroup");
            var touch = Widget(exist.transform, "BtnTouchToStart", 0, 0, UIRoot.VirtualWidth, UIRoot.VirtualHeight, 2);
            AddCollider(touch);
            EventDelegate.Add(touch.gameObject.AddComponent<UIButton>().onClick, new EventDelegate(ctrl, nameof(G_UILoadingSceneCtrl.OnBtnTouchToStart)));
            ctrl.m_vAccountExistGroup = exist;
            var fresh = Child(screen, "NewAccountGroup", 0, -280);
            Label(fresh.transform, "NewAccountLabel", "Logging in ...", 0, 0, 24, Color.white, 400, 36, depth: 6);
            ctrl.m_vNewAccountGroup = fresh;
            ctrl.m_vAOSLoginGroup = Child(screen, "AOSLoginGroup");
            ctrl.m_vIOSLoginGroup = Child(screen, "IOSLoginGroup");

            BuildBackendSelection(ctrl, root);
            BuildLogo(screen, back);
            ctrl.m_vTitleBGM = ctrl.gameObject.AddComponent<AudioSource>();
        });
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
        string[] names = { "백엔드 서비스", "게임 서버" };
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? -140 : 140;
            var button = BoundButton(t, ctrl, i == 0 ? nameof(G_UILoadingSceneCtrl.OnBtnTab1) : nameof(G_UILoadingSceneCtrl.OnBtnTab2), "tab_off", "", x, 30, 250, 170);
            var item = button.gameObject.AddComponent<G_UITabItem>();
            item.m_vEnableObj = Sprite(button.transform, "TabOn", "tab_on", 0, 0, 250, 170, depth: 5).gameObject;
            item.SetTabIndex(i + 1);
            Label(button.transform, "TabName", names[i], 0, 48, 28, Color.white, 230, 40, depth: 6);
            ctrl.m_vBackendTabCaptions.Add(Label(button.transform, "TabCaption", "", 0, -22, 22, Color.white, 230, 70, depth: 6));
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
