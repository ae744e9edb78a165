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

    /// <summary>The drawn parts, when the scene has them: the new total, the change and the fade.</summary>
    public Engine.UI.UILabel? m_vResultLabel;
    public Engine.UI.UILabel? m_vChangeLabel;
    public Engine.UI.TweenAlpha? m_vTweenAlpha;

    public void ResetBattlePower(BigInteger iResult, BigInteger iChange, float fTime)
    {
        a_strResult = G_Calculator.GetLargeValue(iResult);
        a_bIncrease = iChange.Sign > 0;
        a_strChange = (a_bIncrease ? "▲ " : "▼ ") + G_Calculator.GetLargeValue(BigInteger.Abs(iChange));
        a_fTime = fTime;
        if (m_vResultLabel is not null) m_vResultLabel.text = a_strResult;
        if (m_vChangeLabel is not null)
        {
            m_vChangeLabel.text = a_strChange;
            m_vChangeLabel.color = a_bIncrease ? Engine.Color.FromRgb(0x5CFF7A) : Engine.Color.FromRgb(0xFF5C5C);
        }
        if (m_vTweenAlpha is null) return;
        m_vTweenAlpha.ResetToBeginning();
        m_vTweenAlpha.duration = fTime;
        m_vTweenAlpha.PlayForward();
    }
}
