namespace Game.UI;

/// <summary>
/// Builds the parts every scene's UI has around its controller: the "SceneManager" object, the UI root and
/// camera, the top group for modal popups, the toast, the push-notice banner, the network-wait overlay, the
/// battle-power display and the touch effect. The controller wakes once all of them are in place.
/// </summary>
public static class G_SceneUIBuilder
{
    public const int ToastDepth = 300;
    public const int NetworkWaitDepth = 350;

    /// <summary>Heights of the push notice and, below it, the battle-power notice: the middle band of the screen.</summary>
    public const float m_fPushNoticeY = 10f;
    public const float m_fBattlePowerY = -95f;

    /// <summary>
    /// Builds the scene parts around a new controller of type T. The configure step places the scene's own
    /// objects and sets the controller's fields before it wakes, as a scene template would.
    /// </summary>
    public static T Build<T>(Action<T>? configure = null) where T : G_UISceneBase, new()
    {
        G_UITemplates.Register();
        var manager = new GameObject(G_Constant.m_strSceneMGR);
        manager.SetActive(false);
        var root = new GameObject("UI Root") { layer = UILayer }.AddComponent<UIRoot>();
        var camera = Child(root.transform, "UI Camera").AddComponent<Camera>();
        camera.orthographicSize = 1f;
        camera.depth = 10;
        camera.cullingMask = 1 << UILayer;
        var topPanel = Panel(root.transform, "StaticTopGroup", TopGroupDepth);
        topPanel.orderBand = BoxBand;
        var top = topPanel.gameObject;

        var ctrl = manager.AddComponent<T>();
        ctrl.m_vUIRoot = root;
        ctrl.m_vUICamera = camera;
        ctrl.m_vStaticTopGroupUI = top;
        ctrl.m_vToastMessage = BuildToast(root.transform);
        ctrl.m_vPushNotice = BuildPushNotice(root.transform);
        ctrl.m_vNetworkWating = BuildNetworkWait(root.transform);
        ctrl.m_vBattlePowerChangeCtrl = BuildBattlePower(root.transform);
        ctrl.m_vTouchVFX = BuildTouchEffect();
        configure?.Invoke(ctrl);
        manager.SetActive(true);
        return ctrl;
    }

    // Holds fully visible for the first 70 % of its time, then fades.
    private static AnimationCurve HoldThenFade() => new(new Keyframe(0f, 0f), new Keyframe(0.7f, 0f), new Keyframe(1f, 1f));

    private static TweenAlpha FadeOut(GameObject go)
    {
        var tween = go.AddComponent<TweenAlpha>();
        tween.from = 1f;
        tween.to = 0f;
        tween.animationCurve = HoldThenFade();
        tween.ignoreTimeScale = true;
        tween.enabled = false;
        return tween;
    }

    private static G_UIToastMessgeCtrl BuildToast(Transform root)
    {
        var panel = Panel(root, "ToastMessage", ToastDepth);
        panel.orderBand = NoticeBand;
        panel.alpha = 0f;
        var toast = panel.gameObject.AddComponent<G_UIToastMessgeCtrl>();
        Sprite(panel.transform, "ToastBack", "panel_inner", 0, 330, 640, 70, 0, new Color(0.08f, 0.08f, 0.14f, 0.88f));
        toast.m_vMessageLabel = Label(panel.transform, "MessageLabel", "", 0, 330, 28, Color.white, 600, 56, depth: 1);
        toast.vOriginColor = Color.white;
        toast.m_vTweenAlpha = FadeOut(panel.gameObject);
        return toast;
    }

    private static G_UIOverayPushNoticeCtrl BuildPushNotice(Transform root)
    {
        var panel = Panel(root, "PushNotice", ToastDepth);
        panel.orderBand = NoticeBand;
        panel.alpha = 0f;
        var notice = panel.gameObject.AddComponent<G_UIOverayPushNoticeCtrl>();
        // In the middle band of the screen, where no screen has its title or its tab row.
        Sprite(panel.transform, "NoticeBack", "title_bar", 0, m_fPushNoticeY, 660, 90, 0);
        notice.m_vNoticeLabel = Label(panel.transform, "NoticeLabel", "", 0, m_fPushNoticeY + 2, 28, TitleColor, 600, 76, depth: 1);
        notice.m_vTweenAlpha = FadeOut(panel.gameObject);
        return notice;
    }

    private static GameObject BuildNetworkWait(Transform root)
    {
        var panel = Panel(root, "NetworkWait", NetworkWaitDepth);
        panel.orderBand = NoticeBand;
        var dim = Sprite(panel.transform, "Dim", "white", 0, 0, UIRoot.VirtualWidth, UIRoot.VirtualHeight, 0, new Color(0, 0, 0, 0.35f));
        AddCollider(dim);
        var spinner = Sprite(panel.transform, "Spinner", "cooltime", 0, 0, 90, 90, 1, TitleColor);
        var spin = spinner.gameObject.AddComponent<TweenRotation>();
        spin.from = 0f;
        spin.to = -360f;
        spin.style = UITweener.Style.Loop;
        spin.ignoreTimeScale = true;
        spin.duration = 1.2f;
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    private static G_UIBattlePowerChangeCtrl BuildBattlePower(Transform root)
    {
        var ctrl = G_BattlePowerChangeTemplate.Build(root, ToastDepth - 1);
        ctrl.GetComponent<UIPanel>()!.orderBand = NoticeBand;
        return ctrl;
    }

    private static G_PlayParticle BuildTouchEffect()
    {
        var go = new GameObject("TouchVFX") { layer = UILayer };
        return G_SparkBuilder.AddPlayed(go, new G_SparkLook(0.005f, 0.4f, 10, new Vector2(0.25f, 0.5f), new Vector2(0.15f, 0.3f),
            new Vector2(0.012f, 0.022f), Color.FromRgb(0xFFF3B0), Color.FromRgb(0xFFCA00)) { Drag = 4, SortingOrder = 500, UnscaledTime = true });
    }
}
