namespace Game.UI;

/// <summary>A decomposable currency in the smithy's decomposition lists: the amount it offers or holds, and the product that prices one unit.</summary>
public sealed class G_UICurrencyInvenInfoCtrl : G_UIBase
{
    public GT_CurrencyType m_eCurrencyType;
    public G_UserCurrencyData? m_vCurrencyData;
    public BigInteger m_iCount;
    public int m_iShopID;
    public Action<G_UICurrencyInvenInfoCtrl>? m_vOnSelect;
    public G_UICurrencyCtrl? m_vCurrencyCtrl;
    public GameObject? m_vRemoveObj;

    public GT_CurrencyType a_eCurrencyType => m_eCurrencyType;
    public G_UserCurrencyData? a_vCurrencyData => m_vCurrencyData;
    public BigInteger a_iCount { get => m_iCount; set => m_iCount = value; }
    public int a_iShopID => m_iShopID;

    /// <summary>The shop product whose reward one unit of a decomposable currency yields; 0 for other currencies.</summary>
    public static int LinkedShopID(GT_CurrencyType eType) => (int)eType switch
    {
        71 => 3000042,
        72 => 3000043,
        73 => 3000044,
        92 => 3000045,
        _ => 0,
    };

    private BigInteger Held => m_vCurrencyData?.GetCurrencyAmount(m_eCurrencyType) ?? 0;

    public void ResetCtrl(GT_CurrencyType eType, Action<G_UICurrencyInvenInfoCtrl>? vOnSelect)
    {
        m_eCurrencyType = eType;
        m_vOnSelect = vOnSelect;
        m_vCurrencyData = G_UserDataMGR.a_instance.a_vUserCurrencyData;
        m_iCount = Held;
        if (LinkedShopID(eType) is var shop and not 0) m_iShopID = shop;
        UpdateCount(m_iCount);
    }

    /// <summary>Shows at most what the player holds, whatever the caller counts.</summary>
    public void UpdateCount(BigInteger iCount) =>
        m_vCurrencyCtrl?.ResetCtrl(m_eCurrencyType, BigInteger.Min(iCount, Held), GT_CurrencyFormatType.Cross, "");

    public void ResetCount(BigInteger iCount, bool bInven)
    {
        m_iCount = iCount;
        UpdateCount(iCount);
        if (m_vRemoveObj is not null && m_vRemoveObj.activeSelf == bInven) m_vRemoveObj.SetActive(!bInven);
    }

    public void OnBtnSelect() => m_vOnSelect?.Invoke(this);
}
