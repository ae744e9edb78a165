/*
 * Supplies the shared setup and controls of the guild UI tests. The constructor starts the stage,
 * puts a scripted module into the static G_GuildManager.a_instance, runs the test's setup and then
 * opens the popup; a test that passes bOpen as false calls Open itself or works from the hub. The
 * input helpers step the host after acting, so results can be read straight away. Dispose ends the
 * stage fixture.
 */
namespace Game.Tests.Social.GuildUI;

/// <summary>A normal stage with the guild popup opened through the hub over a scripted guild module.</summary>
internal sealed class GuildScreen : IDisposable
{
    public GuildScreen(Action<ScriptedGuildModule>? vSetUp = null, GT_BackendConnection eConnection = GT_BackendConnection.Service,
        Action<G_UserDataMGR>? vPrepare = null, bool bOpen = true, bool bOwnDesignData = false)
    {
        F = new NormalStageFixture(7, users =>
        {
            // The connection is stored before vPrepare runs, so vPrepare can rely on it or
            // override it.
            users.SaveUserBackendConnectionInfo(eConnection, false);
            vPrepare?.Invoke(users);
        }, bOwnDesignData);
        Module = new ScriptedGuildModule();
        G_GuildManager.a_instance = Module;
        // The script must be complete before Open, since opening already sends requests such as
        // the guild list.
        vSetUp?.Invoke(Module);
        if (bOpen) Open();
    }

    public NormalStageFixture F { get; }

    public ScriptedGuildModule Module { get; }

    public G_UIFieldNormalModeCtrl Hub => F.Battle.Scene.m_vNormalModeUI!;

    public G_UIGuildPopup Popup => Hub.a_vGuildPopup!;

    public string LastToast => F.Battle.Scene.a_strLastToast;

    public void Open()
    {
        // The launcher gates are bypassed for this one call and apply again afterwards.
        Hub.a_bPassLauncherGates = true;
        Hub.OnBtnGuildPopup();
        Hub.a_bPassLauncherGates = false;
        Step();
    }

    public void Step() => F.Battle.Host.Step();

    public void Click(string strName) => ClickIn(Popup, strName);

    /// <summary>Presses the live button of that name under the root (a sub-popup's own close, say).</summary>
    public void ClickIn(Component vRoot, string strName)
    {
        // Last prefers the match latest in the hierarchy when a popup and its sub-popup share a
        // button name. It throws if no active object has the name.
        var target = vRoot.GetComponentsInChildren<Transform>().Last(t => t.gameObject.Name == strName && t.gameObject.activeInHierarchy).gameObject;
        F.Battle.Host.Click(target);
        Step();
    }

    public T Form<T>() where T : Component => Popup.GetComponentsInChildren<T>(true).First();

    public bool Shown(string strName) =>
        Popup.GetComponentsInChildren<Transform>(true).Any(t => t.gameObject.Name == strName && t.gameObject.activeInHierarchy);

    public G_UIMessageBoxCtrl? OpenBox() =>
        F.Battle.Scene.m_vStaticTopGroupUI!.GetComponentsInChildren<G_UIMessageBoxCtrl>().LastOrDefault(b => !b.IsDestroyed && b.gameObject.activeInHierarchy);

    public string? BoxText => OpenBox()?.m_vDescLabel?.text;

    /// <summary>Confirms the open box (past its double-touch guard).</summary>
    public void Confirm()
    {
        var box = OpenBox()!;
        box.m_vTouchTime = DateTime.MinValue;
        box.OnBtnConfirm();
        Step();
    }

    public void CloseBoxes()
    {
        // Dismissing one box can leave or bring up another, so the search is repeated until none
        // is open.
        while (OpenBox() is { } box)
        {
            box.m_vTouchTime = DateTime.MinValue;
            box.OnBtnIgnore();
            Step();
        }
    }

    public BigInteger Ruby
    {
        get => F.Users.a_vUserCurrencyData.GetCurrencyAmount(GT_CurrencyType.Ruby);
        set
        {
            var wallet = F.Users.a_vUserCurrencyData;
            // UpdateCurrency takes a difference, so the setter passes target minus balance: going
            // from 10000 to 600 passes -9400.
            wallet.UpdateCurrency(GT_CurrencyType.Ruby, value - wallet.GetCurrencyAmount(GT_CurrencyType.Ruby), null, false);
        }
    }

    public void Dispose() => F.Dispose();
}
