using System.Numerics;
using Game.App;
using Game.Core;

namespace Game.UI;

/// <summary>The account bar of the game scene; this first form carries the battle-power label.</summary>
public sealed class G_UIAccountSystemCtrl : G_Object
{
    /// <summary>The battle-power label's text.</summary>
    public string a_strBattlePower { get; private set; } = string.Empty;

    /// <summary>
    /// Shows the battle power; with a known previous value (not 0) and a real change it also starts the
    /// scene's change display for one second.
    /// </summary>
    public void UpdateBattlePower(BigInteger iBattlePower, BigInteger iPrevBattlePower)
    {
        a_strBattlePower = G_Calculator.GetLargeValue(iBattlePower);
        if (iPrevBattlePower.IsZero) return;
        var change = iBattlePower - iPrevBattlePower;
        if (change.IsZero) return;
        G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowBattlePowerChange(iBattlePower, change, 1f);
    }
}
