namespace Game.App;

public partial class G_UIGameSceneCtrl
{
    /// <summary>The sub-menu bar (status line, attendance, the game's clock), when the scene has one.</summary>
    public G_UISubMenuSystemCtrl? a_vSubMenuSystemUI => m_vSubMenuSystemUI as G_UISubMenuSystemCtrl;
}
