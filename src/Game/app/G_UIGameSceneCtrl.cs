using Game.UI;

namespace Game.App;

/// <summary>The game scene's controller.</summary>
public class G_UIGameSceneCtrl : G_UISceneBase
{
    /// <summary>The account bar, when the scene has one.</summary>
    public G_UIAccountSystemCtrl? m_vAccountSystemUI;

    /// <summary>The normal-stage HUD, when the scene has one.</summary>
    public G_UIFieldNormalModeCtrl? m_vNormalModeUI;
}
