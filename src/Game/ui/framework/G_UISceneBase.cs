using Engine;

namespace Game.UI;

/// <summary>
/// Base of the scene controllers (the component on the "SceneManager" object). This first form carries
/// the services the lower layers call: the kick-out popup, toasts and push notices.
/// </summary>
public class G_UISceneBase : G_UIBase
{
    private readonly List<G_UIPopupKickout> m_listKickoutPopups = new();

    /// <summary>Kick-out popups opened and not yet closed, oldest first.</summary>
    public IReadOnlyList<G_UIPopupKickout> a_listKickoutPopups => m_listKickoutPopups;

    /// <summary>The last toast shown and its duration (what the player last read).</summary>
    public string a_strLastToast { get; private set; } = "";

    public float a_fLastToastDuration { get; private set; }

    public string a_strLastPushNotice { get; private set; } = "";

    /// <summary>
    /// Opens the kick-out popup: game time stops while it is shown; confirming runs the quit action, if any,
    /// and quits the application.
    /// </summary>
    public G_UIPopupKickout? CreateKickoutPopup(string strTitle, string strDesc, Action? quitAction)
    {
        var go = new GameObject("ui_popup_kickout");
        go.transform.SetParent(transform, false);
        var popup = go.AddComponent<G_UIPopupKickout>();
        popup.Open(this, strTitle, strDesc, quitAction);
        m_listKickoutPopups.Add(popup);
        return popup;
    }

    internal void OnKickoutClosed(G_UIPopupKickout popup) => m_listKickoutPopups.Remove(popup);

    public void OnShowToastMessgae(string strText, float fDuration)
    {
        a_strLastToast = strText;
        a_fLastToastDuration = fDuration;
        EditorLog("Toast: " + strText);
    }

    public void OnShowPushNotice(string strText, float fDuration)
    {
        a_strLastPushNotice = strText;
        EditorLog("Push notice: " + strText);
    }
}
