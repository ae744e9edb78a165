namespace Game.UI;

/// <summary>A button with a caption and a cost; a marker shows when the wallet cannot pay, the click still runs.</summary>
public sealed class G_UICostButtonCtrl : G_UIBase
{
    public Action? m_vOnClick;
    public UILabel? m_vButtonText;
    public G_UICurrencyCtrl? m_vCurrencyCtrl;
    public GameObject? m_vDisabledObj;

    public void ResetCtrl(string strButtonText, GT_CurrencyType eCostType, BigInteger iCostAmount, Action? vOnClick)
    {
        m_vOnClick = vOnClick;
        if (m_vButtonText is not null) m_vButtonText.text = strButtonText;
        m_vCurrencyCtrl?.ResetCtrl(eCostType, iCostAmount, GT_CurrencyFormatType.Normal, "");
        bool bEnough = G_UserDataMGR.a_instance.a_vUserCurrencyData.IsEnoughCurrecny(eCostType, iCostAmount);
        m_vDisabledObj?.SetActive(!bEnough);
    }

    public void OnClick() => m_vOnClick?.Invoke();
}
