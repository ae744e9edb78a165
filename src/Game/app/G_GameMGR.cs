using Game.Core;

namespace Game.App;

/// <summary>The application manager. This first form is the object other layers reach it through.</summary>
public sealed class G_GameMGR : G_SimpleMGR<G_GameMGR>
{
    /// <summary>The game scene's controller, once the game scene runs.</summary>
    public G_UIGameSceneCtrl? m_vGameSceneCtrl;
}
