namespace Game.UI;

/// <summary>A title and a value on one row; callers pass ready texts.</summary>
public sealed class G_UIPublicInfoCellItemCtrl : G_UIBase
{
    public UILabel? m_vTitleLabel;
    public UILabel? m_vInfoLabel;

    public void ResetCtrl(string strTitle, string strInfo)
    {
        if (m_vTitleLabel is not null) m_vTitleLabel.text = strTitle;
        if (m_vInfoLabel is not null) m_vInfoLabel.text = strInfo;
    }
}
