using Game.UI;

namespace Game.App;

/// <summary>The game scene's controller.</summary>
public class G_UIGameSceneCtrl : G_UISceneBase
{
}
