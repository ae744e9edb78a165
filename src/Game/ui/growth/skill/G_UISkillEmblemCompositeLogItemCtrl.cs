namespace Game.UI;

/// <summary>One row of the composition log: the try's number, its outcome and the four stones it spent.</summary>
public sealed class G_UISkillEmblemCompositeLogItemCtrl : G_UIBase
{
    public UILabel? m_vOrderLabel;
    public UILabel? m_vResultLabel;
    public UILabel?[] m_arrayCurrencyLabel = new UILabel?[4];

    // What each label was last written from: a pooled row given the same try again keeps its texts, so
    // a long log listed anew makes no strings for the rows it already showed.
    private int m_iShownOrder;
    private string? m_strShownOrderFormat;
    private string? m_strShownResult;
    private string? m_strShownResultFormat;
    private readonly BigInteger?[] m_arrayShownAmount = new BigInteger?[4];

    public void ResetCtrl(int iOrder, string strResult, List<BigInteger> vList)
    {
        string orderFormat = G_Text.Get("text_key_progress_count");
        if (m_vOrderLabel is not null && (iOrder != m_iShownOrder || !ReferenceEquals(orderFormat, m_strShownOrderFormat)))
        {
            m_vOrderLabel.text = StringFormatter.Format(orderFormat, iOrder);
            m_iShownOrder = iOrder;
            m_strShownOrderFormat = orderFormat;
        }
        string resultFormat = G_Text.Get("text_key_composite_log_result");
        if (m_vResultLabel is not null && (strResult != m_strShownResult || !ReferenceEquals(resultFormat, m_strShownResultFormat)))
        {
            m_vResultLabel.text = StringFormatter.Format(resultFormat, strResult);
            m_strShownResult = strResult;
            m_strShownResultFormat = resultFormat;
        }
        for (int k = 0; k < m_arrayCurrencyLabel.Length; k++)
        {
            if (m_arrayCurrencyLabel[k] is not { } label) continue;
            BigInteger? amount = k < vList.Count ? vList[k] : null;
            if (amount == m_arrayShownAmount[k] && m_arrayShownAmount[k] is not null) continue;
            label.text = amount is { } value ? StringFormatter.Format("x{0}", value) : string.Empty;
            m_arrayShownAmount[k] = amount;
        }
    }
}
