namespace Game.UI;

/// <summary>
/// The popup that ends the session: it holds game time at 0 every frame, step and after-frame while shown,
/// and its only way out (its button or the back key) quits the application.
/// </summary>
public sealed class G_UIKickoutPopup : G_UIBase, IUpdate, IFixedUpdate, ILateUpdate
{
    private Action? m_vOnQuit;
    public UILabel? m_vTitleLabel;
    public UILabel? m_vDescLabel;

    public override void OnCreated()
    {
        base.OnCreated();
        InitPopup(QuitGame);
    }

    public void ResetPopup(string strTitle, string strDesc, Action? vOnQuit)
    {
        m_vOnQuit = vOnQuit;
        if (m_vTitleLabel is not null) m_vTitleLabel.text = strTitle;
        if (m_vDescLabel is not null) m_vDescLabel.text = strDesc;
        Time.timeScale = 0f;
    }

    public void Update() => Time.timeScale = 0f;

    public void FixedUpdate() => Time.timeScale = 0f;

    public void LateUpdate() => Time.timeScale = 0f;

    /// <summary>Runs the quit action, if any, then quits; a failing action never keeps the player in.</summary>
    public void QuitGame()
    {
        try { m_vOnQuit?.Invoke(); }
        catch (Exception e) { Log.Exception(e); }
        Application.Quit();
    }
}
