using System.Numerics;
using Game.Core;

namespace Game.UI;

/// <summary>The battle-power change display: the new total and the change, green when it rose, red when it fell.</summary>
public sealed class G_UIBattlePowerChangeCtrl : G_Object
{
    public string a_strResult { get; private set; } = string.Empty;
    public string a_strChange { get; private set; } = string.Empty;
    public bool a_bIncrease { get; private set; }
    public float a_fTime { get; private set; }

    public void ResetBattlePower(BigInteger iResult, BigInteger iChange, float fTime)
    {
        a_strResult = G_Calculator.GetLargeValue(iResult);
        a_bIncrease = iChange.Sign > 0;
        a_strChange = (a_bIncrease ? "▲ " : "▼ ") + G_Calculator.GetLargeValue(BigInteger.Abs(iChange));
        a_fTime = fTime;
    }
}
