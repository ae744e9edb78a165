namespace Game.Net.Service;

/// <summary>
/// A box the service client showed: title and text keys, the extra text after the text, its buttons and what
/// they do. On a scene with a scene controller the quitting boxes open as its kick-out popup and the others as
/// its message box (one button, or confirm and ignore); the record keeps what the player was shown.
/// </summary>
public sealed class G_BackendBox
{
    internal G_BackendBox(string strTitleKey, string strTextKey, string strExtra, bool bTwoButtons, Action? vConfirm, Action? vIgnore)
    {
        m_strTitleKey = strTitleKey;
        m_strTextKey = strTextKey;
        m_strExtra = strExtra;
        m_bTwoButtons = bTwoButtons;
        m_vConfirm = vConfirm;
        m_vIgnore = vIgnore;
    }

    public string m_strTitleKey { get; }

    /// <summary>The text key, or a fixed text where the box shows one.</summary>
    public string m_strTextKey { get; }

    public string m_strExtra { get; }

    public bool m_bTwoButtons { get; }

    /// <summary>The labels after the box was relabelled: single button, confirm, ignore.</summary>
    public (string strSingle, string strConfirm, string strIgnore)? m_vLabels { get; private set; }

    private readonly Action? m_vConfirm;
    private readonly Action? m_vIgnore;

    internal Game.UI.G_UIKickoutPopup? m_vPopup;

    /// <summary>The message box showing a box that does not quit; null without a scene.</summary>
    public G_UIMessageBoxCtrl? a_vMessageBox { get; internal set; }

    /// <summary>The text as shown: the key's localised text (the key itself while no text table is loaded), then the extra.</summary>
    public string a_strText => Localised(m_strTextKey) + m_strExtra;

    internal static string Localised(string strKey)
    {
        if (!strKey.StartsWith("text_", StringComparison.Ordinal)) return strKey;
        string text = G_Text.Get(strKey);
        return string.IsNullOrEmpty(text) ? strKey : text;
    }

    public void Relabel(string strSingle, string strConfirm, string strIgnore)
    {
        m_vLabels = (strSingle, strConfirm, strIgnore);
        if (a_vMessageBox is { IsDestroyed: false } box)
            box.ResetButtonLabel(Localised(strSingle), Localised(strConfirm), Localised(strIgnore));
    }

    public void OnConfirm() => m_vConfirm?.Invoke();

    public void OnIgnore() => m_vIgnore?.Invoke();
}

public sealed partial class G_BackendMGR
{
    private readonly List<G_BackendBox> m_vShownBoxes = new();

    /// <summary>The boxes shown so far, oldest first.</summary>
    public IReadOnlyList<G_BackendBox> a_vShownBoxes => m_vShownBoxes;

    /// <summary>A one-button box whose confirmation (after the action, if any) quits the application.</summary>
    internal G_BackendBox ShowQuitBox(string strTitleKey, string strTextKey, string strExtra = "", Action? vBeforeQuit = null) =>
        ShowBox(strTitleKey, strTextKey, strExtra, false, () =>
        {
            vBeforeQuit?.Invoke();
            SystemExtensions.Quit();
        }, null, vBeforeQuit, bKickout: true);

    internal G_BackendBox ShowBox(string strTitleKey, string strTextKey, string strExtra, bool bTwoButtons, Action? vConfirm, Action? vIgnore) =>
        ShowBox(strTitleKey, strTextKey, strExtra, bTwoButtons, vConfirm, vIgnore, null, bKickout: false);

    private G_BackendBox ShowBox(string strTitleKey, string strTextKey, string strExtra, bool bTwoButtons, Action? vConfirm, Action? vIgnore,
        Action? vBeforeQuit, bool bKickout)
    {
        var box = new G_BackendBox(strTitleKey, strTextKey, strExtra, bTwoButtons, vConfirm, vIgnore);
        m_vShownBoxes.Add(box);
        if (FindObjectOfType<G_UISceneBase>() is { } scene)
        {
            if (bKickout) box.m_vPopup = scene.CreateKickoutPopup(G_BackendBox.Localised(strTitleKey), box.a_strText, vBeforeQuit);
            else box.a_vMessageBox = scene.CreateMessageBox(!bTwoButtons, G_BackendBox.Localised(strTitleKey), box.a_strText, vConfirm, vIgnore);
        }
        Engine.Log.Info("Service box: " + strTitleKey + " / " + strTextKey);
        return box;
    }

    /// <summary>Whether the game scene is the current one (some boxes show only there).</summary>
    private static bool IsGameSceneCurrent() =>
        App.G_GameMGR.HasInstance && App.G_GameMGR.a_instance.m_vGameSceneCtrl is { IsDestroyed: false };
}
