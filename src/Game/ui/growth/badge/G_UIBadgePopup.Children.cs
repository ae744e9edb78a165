namespace Game.UI;

// The four popups over the badge screen: each made from its template when opened and destroyed by its close,
// which redraws the screen, since each may have changed or removed badges.
public sealed partial class G_UIBadgePopup
{
    public G_UIBadgeUpgradePopup? m_vUpgradePopup;
    public G_UIBadgeUpgradeSuccessionPopup? m_vSuccessionPopup;
    public G_UIBadgeSynthesisPopup? m_vSynthesisPopup;
    public G_UIBadgeDismantlePopup? m_vDismantlePopup;

    private T? OpenChild<T>(ref T? vSlot, string strPath) where T : G_UIBase
    {
        // A second tap while one is open does not stack another.
        if (vSlot is { IsDestroyed: false }) return null;
        G_BadgeChildTemplates.Register();
        vSlot = CreateUI<T>(strPath, gameObject);
        return vSlot;
    }

    private void CloseChild<T>(ref T? vSlot) where T : G_UIBase
    {
        if (vSlot is { IsDestroyed: false }) Destroy(vSlot.gameObject);
        vSlot = null;
        if (IsDestroyed) return;
        OnUpdateBadgeList(false);
    }
}
