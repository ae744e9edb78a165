namespace Game.UI;

/// <summary>One stat of the status list: its localised name and its value as shown.</summary>
public sealed class G_UIStatusInfoItemCtrl : G_UIBase
{
    public UILabel? m_vNameLabel;
    public UILabel? m_vValueLabel;

    public void ResetItem(string strNameKey, string strValue)
    {
        if (m_vNameLabel is not null) m_vNameLabel.text = strNameKey.Length == 0 ? "" : G_Text.Get(strNameKey);
        if (m_vValueLabel is not null) m_vValueLabel.text = strValue;
    }
}
