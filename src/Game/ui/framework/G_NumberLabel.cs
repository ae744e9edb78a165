namespace Game.UI;

/// <summary>
/// A big number shown in its display form (<see cref="G_Calculator.GetLargeValue(BigInteger)"/>) on a label,
/// or kept as text when there is no label. It keeps the last value, language and text, so a HUD that sets
/// the same value every frame formats nothing and allocates nothing; only a new value or a language change
/// makes a new text.
/// </summary>
public sealed class G_NumberLabel
{
    private readonly UILabel? m_vLabel;
    private BigInteger m_iValue;
    private bool m_bKorean;
    private string? m_strText;

    public G_NumberLabel(UILabel? vLabel = null) => m_vLabel = vLabel;

    public UILabel? a_vLabel => m_vLabel;

    /// <summary>The text last shown; empty before the first value.</summary>
    public string a_strText => m_strText ?? string.Empty;

    /// <summary>Shows the value; returns its text.</summary>
    public string SetValue(BigInteger iValue)
    {
        bool bKorean = G_Calculator.IsKoreanLanguage();
        if (m_strText is null || bKorean != m_bKorean || iValue != m_iValue)
        {
            m_strText = G_Calculator.GetLargeValue(iValue, bKorean);
            m_iValue = iValue;
            m_bKorean = bKorean;
            if (m_vLabel is not null) m_vLabel.text = m_strText;
        }
        return m_strText;
    }

    /// <summary>Forgets the last value, so the next <see cref="SetValue"/> formats again (after the label was written elsewhere).</summary>
    public void Invalidate() => m_strText = null;
}
