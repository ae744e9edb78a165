namespace Game.UI;

/// <summary>
/// A page of the growth popup: a fixed child of the popup, shown with EnableObject, hidden with DisableObject
/// and redrawn from the player rows by ResetCtrl each time its tab is shown.
/// </summary>
public abstract class G_UIGrowthPageBase : G_UIBase
{
    /// <summary>Re-reads the player rows and redraws the whole page.</summary>
    public abstract void ResetCtrl();
}
