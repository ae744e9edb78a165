namespace Game.App;

// The account bar's visibility by mode and the battery-save screen the scene owns.
public partial class G_UIGameSceneCtrl
{
    /// <summary>The battery-save screen's controller, when the scene has one (its object stays active to watch for idling).</summary>
    public G_UIBatterySaveSystemCtrl? m_vBatterySaveModeCtrl;

    public G_UIBatterySaveSystemCtrl? a_vBatterySaveModeSystem => m_vBatterySaveModeCtrl;

    // Only a bar on an object of its own is switched; one on the controller's object stays as it is.
    private void ApplyAccountBarShown()
    {
        var bar = m_vAccountSystemUI;
        if (bar is null || bar.IsDestroyed || bar.gameObject is null || bar.gameObject == gameObject) return;
        bar.gameObject.SetActive(a_bAccountBarShown);
    }

    /// <summary>A full-screen screen covers the field: the account bar and the sub-menu bar go with it.</summary>
    public void HideGameSystemBars()
    {
        a_bAccountBarShown = false;
        a_bSubMenuBarShown = false;
        ApplyAccountBarShown();
        if (a_vSubMenuSystemUI is { IsDestroyed: false } subMenu && subMenu.gameObject != gameObject) subMenu.gameObject.SetActive(false);
    }
}
