namespace Game.UI;

// The account bar's slot for the quest box, until the bar itself is built with its own template.
public sealed partial class G_UIAccountSystemCtrl
{
    /// <summary>The quest box shown with the bar, when the scene has one.</summary>
    public G_UIMissionInfoCtrl? m_vMissionInfoCtrl;

    public G_UIMissionInfoCtrl? a_vMissionInfoCtrl => m_vMissionInfoCtrl;
}
