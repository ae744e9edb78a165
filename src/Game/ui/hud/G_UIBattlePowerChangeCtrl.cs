namespace Game.UI;

/// <summary>
/// The battle-power change notice: the new battle power and the difference, green "▲" for a gain and red "▼"
/// for a loss (a difference of 0 too), fading in and out over the given time. A change that arrives while the
/// notice is fully shown holds it there; one during the fade-out fades it in again; one during the fade-in
/// lets the fade-in go on with the new numbers.
/// </summary>
public sealed class G_UIBattlePowerChangeCtrl : G_UIBase
{
    public static readonly Color m_vIncreaseColor = new(0f, 1f, 0f, 1f);
    public static readonly Color m_vDecreaseColor = new(1f, 0f, 0f, 1f);

    /// <summary>Where the fade curve first reaches full opacity, and the last point still at it (0 until read).</summary>
    public float m_fTweenVisibleFactor;
    public float m_fTweenInvisibleFactor;

    public UILabel? m_vMainLabel;
    public UILabel? m_vChangeLabel;
    public TweenAlpha? m_vTweenAlpha;

    public string a_strResult { get; private set; } = string.Empty;
    public string a_strChange { get; private set; } = string.Empty;
    public bool a_bIncrease { get; private set; }
    public float a_fTime { get; private set; }

    /// <summary>The label of the new total under its older name.</summary>
    public UILabel? m_vResultLabel
    {
        get => m_vMainLabel;
        set => m_vMainLabel = value;
    }

    public override void OnCreated()
    {
        base.OnCreated();
        ReadTweenFactors();
    }

    /// <summary>Reads the hold of the fade curve from its keys (a template sets the curve before creation ends).</summary>
    public void ReadTweenFactors()
    {
        var curve = m_vTweenAlpha?.animationCurve;
        if (curve is null) return;
        var keys = curve.keys;
        int first = -1;
        for (int i = 0; i < keys.Length; i++)
        {
            if (keys[i].value < 1f) continue;
            first = i;
            break;
        }
        if (first < 0) return;
        m_fTweenVisibleFactor = keys[first].time;
        for (int i = first; i < keys.Length; i++)
        {
            if (keys[i].value >= 1f) continue;
            m_fTweenInvisibleFactor = keys[i - 1].time;
            return;
        }
    }

    public void ResetBattlePower(BigInteger iResult, BigInteger iChange, float fTime)
    {
        a_strResult = G_Calculator.GetLargeValue(iResult);
        a_bIncrease = iChange.Sign > 0;
        a_strChange = (a_bIncrease ? "▲ " : "▼ ") + G_Calculator.GetLargeValue(BigInteger.Abs(iChange));
        a_fTime = fTime;
        if (m_vMainLabel is not null) m_vMainLabel.text = a_strResult;
        if (m_vChangeLabel is not null)
        {
            m_vChangeLabel.text = a_strChange;
            m_vChangeLabel.color = a_bIncrease ? m_vIncreaseColor : m_vDecreaseColor;
        }
        var tween = m_vTweenAlpha;
        if (tween is null) return;
        tween.duration = fTime;
        float f = tween.tweenFactor;
        if (f >= m_fTweenVisibleFactor && f <= m_fTweenInvisibleFactor) tween.tweenFactor = m_fTweenVisibleFactor;
        else if (f > m_fTweenInvisibleFactor) tween.ResetToBeginning();
        tween.PlayForward();
    }
}
