using Game.Core;

namespace Game.App;

/// <summary>The application manager. This first form is the object other layers reach it through.</summary>
public sealed partial class G_GameMGR : G_SimpleMGR<G_GameMGR>
{
    /// <summary>The game scene's controller, once the game scene runs.</summary>
    public G_UIGameSceneCtrl? m_vGameSceneCtrl;

    /// <summary>The running mode and its sub type (dungeon, challenge or boss kind).</summary>
    public GT_GameMode m_eGameMode;
    public int m_iSubType;
}
