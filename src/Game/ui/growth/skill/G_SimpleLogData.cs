namespace Game.UI;

/// <summary>One logged composition try: its outcome (with colour markup) and the stones it spent, fire, water, nature, void.</summary>
public sealed class G_SimpleLogData
{
    public string m_strResult = string.Empty;
    public List<BigInteger> m_vCurrencyData = new();

    public G_SimpleLogData() { }

    public G_SimpleLogData(string strResult, List<BigInteger> vCurrencyData)
    {
        m_strResult = strResult;
        m_vCurrencyData = vCurrencyData;
    }

    public void Clear()
    {
        m_strResult = string.Empty;
        m_vCurrencyData.Clear();
    }
}
