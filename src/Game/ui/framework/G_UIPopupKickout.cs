using Engine;

namespace Game.UI;

/// <summary>The popup that ends the session: it holds game time at 0 and quits when confirmed.</summary>
public sealed class G_UIPopupKickout : G_UIBase, IUpdate
{
    private G_UISceneBase? m_vOwner;
    private Action? m_vQuitAction;

    public string m_strTitle = "";
    public string m_strDesc = "";

    internal void Open(G_UISceneBase owner, string strTitle, string strDesc, Action? quitAction)
    {
        m_vOwner = owner;
        m_strTitle = strTitle;
        m_strDesc = strDesc;
        m_vQuitAction = quitAction;
        Time.timeScale = 0f;
    }

    public void Update() => Time.timeScale = 0f;

    public void OnBtnClose()
    {
        m_vQuitAction?.Invoke();
        m_vOwner?.OnKickoutClosed(this);
        Application.Quit();
    }
}
