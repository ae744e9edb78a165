namespace Game.UI;

/// <summary>One notice of the board: title, date and the new mark; a press opens its content in the detail pane.</summary>
public sealed class G_UINoticeCellItemCtrl : G_UIBase
{
    public Action<string>? m_vOnSelect;
    public string m_strContent = "";
    public UILabel? m_vTitleLabel;
    public UILabel? m_vDateLabel;
    public GameObject? m_vNewNotice;

    public void ResetCtrl(bool bNew, string strTitle, string strContent, string strDate, Action<string>? vOnSelect)
    {
        m_vOnSelect = vOnSelect;
        m_strContent = strContent;
        if (m_vTitleLabel is not null) m_vTitleLabel.text = LocalizedOrGiven(strTitle);
        if (m_vDateLabel is not null) m_vDateLabel.text = LocalizedOrGiven(strDate);
        m_vNewNotice?.SetActive(bNew);
    }

    // A text key shows its text; anything else (the operators' own words) shows unchanged.
    private static string LocalizedOrGiven(string strText) =>
        G_Text.Get(strText) is { Length: > 0 } text ? text : strText;

    public void OnBtnSelect() => m_vOnSelect?.Invoke(m_strContent);
}
