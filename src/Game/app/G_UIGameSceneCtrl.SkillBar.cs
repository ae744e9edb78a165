namespace Game.App;

public partial class G_UIGameSceneCtrl
{
    /// <summary>The skill bar, when the scene has one.</summary>
    public G_UISkillSystemCtrl? a_vSkillSystemUI => m_vSkillSystemUI as G_UISkillSystemCtrl;
}
