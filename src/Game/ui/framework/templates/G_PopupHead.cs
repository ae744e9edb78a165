using Engine;
using Engine.UI;
using static Engine.UI.UIFactory;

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
}
