namespace Game.UI;

/// <summary>
/// The head the full-screen popups share: the root on the UI layer with its panel and controller, the opaque
/// backs that keep the pointer off the field (above and below the top bar's currency strip, which stays in
/// view, or over the whole screen), the title bar and the "X" of the red close button.
/// </summary>
internal static class G_PopupHead
{
    // The top currency bar's strip (its slots sit at y 300, 44 high) stays uncovered so a screen's currencies show.
    private const float m_fStripTop = 322f;
    private const float m_fStripBottom = 283f;
    private const float m_fHalfHeight = UIRoot.VirtualHeight / 2f;

    /// <summary>A popup's root: the object on the UI layer, its panel at <paramref name="iDepth"/> and its controller.</summary>
    public static T PopupScreen<T>(string strName, int iDepth) where T : Component, new()
    {
        var root = new GameObject(strName) { layer = G_UITemplates.UILayer };
        root.AddComponent<UIPanel>().depth = iDepth;
        return root.AddComponent<T>();
    }

    /// <summary>An opaque back across the screen from <paramref name="fBottom"/> to <paramref name="fTop"/> that takes the pointer.</summary>
    public static void ScreenBack(Transform t, string strName, float fBottom, float fTop)
    {
        var back = Sprite(t, strName, "white", 0, (fTop + fBottom) / 2f, UIRoot.VirtualWidth, (int)(fTop - fBottom), 0, G_GrowthPopupTemplate.BackColor);
        AddCollider(back);
    }

    /// <summary>The two backs above and below the currency strip ("TopBack", "BodyBack").</summary>
    public static void StripBacks(Transform t)
    {
        ScreenBack(t, "TopBack", m_fStripTop, m_fHalfHeight);
        ScreenBack(t, "BodyBack", -m_fHalfHeight, m_fStripBottom);
    }

    /// <summary>One back over the whole screen.</summary>
    public static void FullBack(Transform t, string strName) => ScreenBack(t, strName, -m_fHalfHeight, m_fHalfHeight);

    /// <summary>The title bar at the top of the screen.</summary>
    public static UISprite TitleBar(Transform t, int iWidth = 400) => Sprite(t, "TitleBar", "title_bar", 0, 598, iWidth, 58, 2);

    /// <summary>The "X" on a close button.</summary>
    public static UILabel CloseMark(UIButton vClose, int iDepth = 6) =>
        Label(vClose.transform, "Label", "X", 0, 2, 30, Color.white, 60, 50, depth: iDepth);

    /// <summary>
    /// A popup's head over the strip backs: the title bar, the title text from <paramref name="strTitleKey"/> and the
    /// red close button bound to the screen's <paramref name="strCloseHandler"/>.
    /// </summary>
    public static UIButton StripHead(Transform t, Component ctrl, string strTitleKey, string strCloseHandler, int iTitleDepth = 10, int iMarkDepth = 6)
    {
        StripBacks(t);
        return TitleHead(t, ctrl, strTitleKey, strCloseHandler, iTitleDepth, iMarkDepth);
    }

    /// <summary>The title bar, the title text from <paramref name="strTitleKey"/> and the red close button bound to <paramref name="strCloseHandler"/>.</summary>
    public static UIButton TitleHead(Transform t, Component ctrl, string strTitleKey, string strCloseHandler, int iTitleDepth = 10, int iMarkDepth = 6)
    {
        Caption(G_ScreenKit.Text(t, "TitleLabel", strTitleKey, 0, 600, 30, Color.white, 360, depth: iTitleDepth), TitleBar(t));
        var close = G_ScreenKit.Bound(t, ctrl, strCloseHandler, "button_red", 312, 598, 72, 64);
        CloseMark(close, iMarkDepth);
        return close;
    }

    /// <summary>The round "?" button at the head's left that opens the content's help.</summary>
    public static UIButton InfoButton(Transform t, Component ctrl, string strHandler)
    {
        var info = G_ScreenKit.Bound(t, ctrl, strHandler, "button_round", -312, 598, 60, 60);
        Caption(Label(info.transform, "Label", "?", 0, 2, 32, Color.white, 50, 50, depth: 6), info.GetComponent<UISprite>()!);
        return info;
    }

    /// <summary>The head of a content's entry screen: as <see cref="StripHead"/>, its title one line high and its close button a captioned one.</summary>
    public static UIButton EntryHead(Transform t, Component ctrl, string strTitleKey, string strCloseHandler)
    {
        StripBacks(t);
        G_UITemplates.Localize(Caption(Label(t, "TitleLabel", "", 0, 600, 30, Color.white, 360, 44, depth: 6), TitleBar(t)), strTitleKey);
        var close = G_UITemplates.BoundButton(t, ctrl, strCloseHandler, "button_red", "", 312, 598, 72, 64);
        CloseMark(close);
        return close;
    }

    /// <summary>The lit and unlit faces of a tab button of <paramref name="iWidth"/> by <paramref name="iHeight"/>, kept by its toggle.</summary>
    public static G_UIToggleBtnCtrl TabFaces(UIButton vButton, int iWidth, int iHeight, int iDepth = 5)
    {
        var b = vButton.transform;
        var toggle = vButton.gameObject.AddComponent<G_UIToggleBtnCtrl>();
        toggle.m_vEnableObj = Sprite(b, "Enable", "button_yellow", 0, 0, iWidth, iHeight, iDepth).gameObject;
        toggle.m_vDisableObj = Sprite(b, "Disable", "button_gray", 0, 0, iWidth, iHeight, iDepth).gameObject;
        return toggle;
    }

    /// <summary>A tab: the gray button bound to the screen's <paramref name="strHandler"/>, its faces and its name from <paramref name="strKey"/>, unlit at first.</summary>
    public static G_UIToggleBtnCtrl Tab(Transform t, Component ctrl, string strHandler, string strKey, float x, float y, int w, int h,
        int iNameSize, int iNameWidth)
    {
        var button = G_ScreenKit.Bound(t, ctrl, strHandler, "button_gray", x, y, w, h);
        var toggle = TabFaces(button, w, h);
        G_ScreenKit.Text(button.transform, "NameLabel", strKey, 0, 1, iNameSize, Color.white, iNameWidth, depth: 7);
        toggle.m_vEnableObj!.SetActive(false);
        return toggle;
    }

    /// <summary>The tab of a content's entry screen: as <see cref="Tab"/>, its name showing at once, <paramref name="iNameHeight"/> high.</summary>
    public static G_UIToggleBtnCtrl EntryTab(Transform t, Component ctrl, string strHandler, string strKey, float x, float y, int w, int h,
        int iNameSize, int iNameHeight)
    {
        var button = G_ScreenKit.Bound(t, ctrl, strHandler, "button_gray", x, y, w, h);
        var toggle = TabFaces(button, w, h);
        G_UITemplates.Localize(Label(button.transform, "NameLabel", "", 0, 1, iNameSize, Color.white, w - 10, iNameHeight, depth: 7), strKey);
        toggle.m_vEnableObj!.SetActive(false);
        return toggle;
    }

    /// <summary>A <see cref="Tab"/> with its lock mark, hidden at first.</summary>
    public static G_UIToggleBtnCtrl LockTab(Transform t, Component ctrl, string strHandler, string strKey, float x, float y, int w, int h,
        int iNameSize, int iNameWidth, float fLockX, float fLockY, int iLockSize)
    {
        var toggle = Tab(t, ctrl, strHandler, strKey, x, y, w, h, iNameSize, iNameWidth);
        toggle.m_vLockObj = Sprite(toggle.transform, "Lock", "lock", fLockX, fLockY, iLockSize, iLockSize, 8).gameObject;
        toggle.m_vLockObj.SetActive(false);
        return toggle;
    }

    /// <summary>Links the tabs of a row so that lighting one puts the others out.</summary>
    public static void LinkTabs(G_UIToggleBtnCtrl?[] arrayTabs)
    {
        for (int i = 0; i < arrayTabs.Length; i++)
        {
            var others = new G_UIToggleBtnCtrl?[arrayTabs.Length - 1];
            for (int j = 0, k = 0; j < arrayTabs.Length; j++)
                if (j != i) others[k++] = arrayTabs[j];
            arrayTabs[i]!.OtherTogglesInit(others);
        }
    }
}
