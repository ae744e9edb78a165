/*
 * Builds a normal-mode stage and opens the relic popup on it, giving relic tests one object to act
 * through. The constructor works in a fixed order: fixture, design changes, owned relics, then the
 * opening, so the popup is first drawn from the prepared records. Records changed afterwards need
 * Refresh before the cells follow. Dispose passes the teardown to the fixture.
 */
namespace Game.Tests.UI.Relic;

/// <summary>A normal stage with the relic screen opened through the hub (its Nightmare gate passed).</summary>
internal sealed class RelicScreen : IDisposable
{
    public RelicScreen(Action<G_UserRelicData>? vOwn = null, bool bOwnDesignData = false, Action? vChangeDesign = null)
    {
        F = new NormalStageFixture(bOwnDesignData: bOwnDesignData);
        vChangeDesign?.Invoke();
        vOwn?.Invoke(Relics);
        // The gate bypass is on only for this one call, so whatever the test does next meets the
        // hub's normal gates.
        Hub.a_bPassLauncherGates = true;
        Hub.OnBtnShowRelicPopup(null);
        Hub.a_bPassLauncherGates = false;
        F.Battle.Host.Step();
    }

    public NormalStageFixture F { get; }

    public G_UIFieldNormalModeCtrl Hub => F.Battle.Scene.m_vNormalModeUI!;

    public G_UIRelicPopup Popup => Hub.a_vRelicPopup!;

    public G_UserRelicData Relics => F.Users.a_vUserRelicData;

    public string LastToast => F.Battle.Scene.a_strLastToast;

    public static G_BackendMGR Backend => G_BackendMGR.a_instance;

    public string StoredRelicRow => Runtime.Current.Prefs.GetString(G_Constant.m_strSAVE_KEY_UserRelic);

    /// <summary>Every upgrade roll succeeds (true) or fails (false).</summary>
    public static void Rolls(bool bSucceed) => ListExtensions.RandomIndex = bSucceed ? _ => 0 : _ => int.MaxValue;

    /// <summary>
    /// Throws unless exactly one cell shows the relic, so a missing or doubled cell fails the test
    /// here.
    /// </summary>
    public G_UIRelicItemCell Cell(int iID) => Popup.GridCells().Single(c => c.a_vRelicData!.a_iID == iID);

    /// <summary>Redraws the screen after records changed behind its back.</summary>
    public void Refresh() => Popup.OnUpdateRelicInfo();

    public void Select(int iID) => Popup.SelectRelic(iID);

    public void ShowPage(int iTab) => Popup.m_vPageTabGroup!.OnSelectTab(Popup.m_vPageTabGroup.FindTabByIndex(iTab));

    /// <summary>
    /// Gives null when no box is open and throws when two are; destroyed or inactive boxes do not
    /// count.
    /// </summary>
    public G_UIMessageBoxCtrl? OpenBox() =>
        F.Battle.Scene.m_vStaticTopGroupUI!.GetComponentsInChildren<G_UIMessageBoxCtrl>().SingleOrDefault(b => !b.IsDestroyed && b.gameObject.activeInHierarchy);

    public static GameObject In(Component vRoot, string strName) =>
        vRoot.GetComponentsInChildren<Transform>().First(t => t.gameObject.Name == strName && t.gameObject.activeInHierarchy).gameObject;

    public void Dispose() => F.Dispose();
}
