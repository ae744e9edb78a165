namespace Game.App;

// The HUDs of the other game modes, each with its result panel.
public partial class G_UIGameSceneCtrl
{
    public G_UIFieldDungeonModeCtrl? m_vDungeonModeUI;
    public G_UIFieldChallengeModeCtrl? m_vChallengeModeUI;
    public G_UIFieldTowerModeCtrl? m_vTowerModeUI;
    public G_UIFieldWorldBossModeCtrl? m_vWorldBossModeUI;
    public G_UIFieldArenaModeCtrl? m_vArenaModeUI;
    public G_UIFieldDemensionModeCtrl? m_vDemensionModeUI;
}
