using Engine;
using Engine.UI;
using static Game.UI.G_UITemplates;

namespace Game.UI;

/// <summary>
/// The first form of a screen the hub opens before its own subsystem lands: a framed panel with its title and
/// a close button. Its ResetPopup keeps the close action and the close button (or the back key) runs it.
/// </summary>
public abstract class G_UIPlaceholderPopup : G_UIBase
{
    public UILabel? m_vTitleLabel;

    /// <summary>The close action as the close button runs it (the screen's own close, by the button).</summary>
    protected Action? m_vOnClose;

    /// <summary>Times ResetPopup was called (a kept screen is reset at every launch).</summary>
    public int a_iResetCount { get; private set; }

    protected void Open(Action? vClose)
    {
        m_vOnClose = vClose;
        a_iResetCount++;
        InitPopup(OnBtnClose);
    }

    /// <summary>The close button: leaves the back-key stack and runs the close action.</summary>
    public void OnBtnClose()
    {
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        var close = m_vOnClose;
        close?.Invoke();
    }

    public override bool CheckEscape()
    {
        if (m_vPopupList.Count == 0 || !ReferenceEquals(m_vPopupList.Peek(), this)) return false;
        PopPopupPair();
        m_vOnClose?.Invoke();
        return true;
    }
}

/// <summary>Registers the placeholder template of each screen path: frame, title and close button.</summary>
public static class G_UIPlaceholderTemplates
{
    private static readonly List<(string Path, string Title, Type Screen)> m_vScreens = new();

    /// <summary>Every placeholder screen: template path, title key and controller type.</summary>
    public static IReadOnlyList<(string Path, string Title, Type Screen)> a_vScreens => m_vScreens;

    public static void Add<T>(string strPath, string strTitle) where T : G_UIPlaceholderPopup, new() =>
        m_vScreens.Add((strPath, strTitle, typeof(T)));

    /// <summary>Registers the templates on the current engine (once per engine).</summary>
    public static void EnsureRegistered()
    {
        // The list is the same for every engine of the process; games started side by side declare it once.
        lock (m_vScreens)
            if (m_vScreens.Count == 0) G_HubScreens.Declare();
        // Once every screen has its own template the list is empty and there is nothing to register.
        if (m_vScreens.Count == 0 || Resources.HasTemplate(m_vScreens[0].Path)) return;
        foreach (var (path, title, type) in m_vScreens)
        {
            var p = path;
            var t = title;
            var ty = type;
            Resources.RegisterTemplate(p, () => Build(p, t, ty));
        }
    }

    private static GameObject Build(string strPath, string strTitle, Type vScreen)
    {
        const int width = 640, height = 860;
        var root = PopupRoot(Path.GetFileName(strPath), PopupDepth);
        var t = root.transform;
        var ctrl = (G_UIPlaceholderPopup)root.AddComponent(vScreen);
        ctrl.m_vTitleLabel = Frame(t, width, height);
        ctrl.m_vTitleLabel.text = strTitle;
        UIFactory.Label(t, "ComingLabel", "Coming with its own update", 0, 40, 26, TextColor, width - 80, 60, depth: 3);
        BoundButton(t, ctrl, nameof(G_UIPlaceholderPopup.OnBtnClose), "button_red", "text_key_close", 0, -height / 2f + 70, 220, 72);
        return root;
    }
}
