using Game.UI;

namespace Game.App;

/// <summary>The game scene's controller.</summary>
public class G_UIGameSceneCtrl : G_UISceneBase
{
    /// <summary>The account bar at the top of the game scene.</summary>
    public G_UIAccountSystemCtrl m_vAccountSystemUI = new();

    /// <summary>The normal-stage HUD, while it exists.</summary>
    public G_UIFieldNormalModeCtrl? m_vNormalModeUI;

    /// <summary>The last battle-power change shown: new value, difference and display time.</summary>
    public (System.Numerics.BigInteger Result, System.Numerics.BigInteger Change, float Time)? a_vLastBattlePowerChange { get; private set; }

    /// <summary>The battle-power change display, once the scene has one.</summary>
    public G_UIBattlePowerChangeCtrl? m_vBattlePowerChangeUI;

    /// <summary>Starts the battle-power change display with the new total and the change for fTime seconds.</summary>
    public virtual void OnShowBattlePowerChange(System.Numerics.BigInteger iResult, System.Numerics.BigInteger iChange, float fTime)
    {
        a_vLastBattlePowerChange = (iResult, iChange, fTime);
        m_vBattlePowerChangeUI?.ResetBattlePower(iResult, iChange, fTime);
    }
}
