namespace Game.UI;

/// <summary>
/// The count picker for skipping runs of a content: a count between 1 and the tickets held of one currency,
/// set by buttons or typed. It knows nothing of the content; the owner's confirm action reads the count.
/// </summary>
public sealed class G_UIGoldDungeonSkipCountPopupCtrl : G_UIBase
{
    public const string m_strTemplatePath = "Prefebs/UI/Popup/ui_popup_gold_dungeon_skip_count";
    public const float m_fToastTime = 1f;

    public Action? m_vOnConfirm;
    public Action? m_vOnClose;
    public GT_CurrencyType m_eType;
    public int m_iGoldKeyCount = 1;

    public G_UICurrencyCtrl? m_vCurrencyCtrl;
    public UILabel? m_vCountLabel;
    public GameObject? m_vCountInputPopup;
    public UIInput? m_vCountInput;

    public int a_iGoldKeyCount => m_iGoldKeyCount;

    private readonly Action m_vBackKeyClose;

    public G_UIGoldDungeonSkipCountPopupCtrl() => m_vBackKeyClose = RunClose;

    public override void OnCreated()
    {
        base.OnCreated();
        InitPopup(m_vBackKeyClose);
    }

    public void ResetCtrl(Action? vOnConfirm, Action? vOnClose, GT_CurrencyType eCurrencyType)
    {
        m_vCurrencyCtrl?.ResetCtrl(eCurrencyType, 0, GT_CurrencyFormatType.Max, "");
        m_eType = eCurrencyType;
        m_vOnConfirm = vOnConfirm;
        m_vOnClose = vOnClose;
        m_vCountInputPopup?.SetActive(false);
        ResetInfos();
    }

    public void ResetInfos() => SetCount(1);

    public void OnBtnMin() => SetCount(1);

    public void OnBtnMinus()
    {
        if (m_iGoldKeyCount > 1) SetCount(m_iGoldKeyCount - 1);
    }

    public void OnBtnPlus()
    {
        if (Held() >= (long)m_iGoldKeyCount + 1) SetCount(m_iGoldKeyCount + 1);
    }

    /// <summary>All the tickets held; with none the count becomes 0, and the owner's skip then does nothing.</summary>
    public void OnBtnMax() => SetCount(Held());

    public void OnBtnCountPopupOn()
    {
        if (G_UserDataMGR.a_instance.a_vUserCurrencyData?.IsEnoughCurrecny(m_eType, 1) == true) m_vCountInputPopup?.SetActive(true);
        else Toast("text_key_not_enough_ticket");
    }

    public void OnBtnCountSet()
    {
        string text = m_vCountInput?.value ?? "";
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int count) || count < 1) return;
        if (Held() < count)
        {
            m_vCountInput?.Set("", false);
            Toast("text_key_not_enough_ticket");
            return;
        }
        SetCount(count);
        m_vCountInput?.Set("1", false);
        m_vCountInputPopup?.SetActive(false);
    }

    public void OnBtnConfirm()
    {
        if (m_vOnConfirm is null) return;
        m_vOnConfirm();
        SetCount(1);
        m_vCountInput?.Set("1", false);
        RunClose();
    }

    public void OnBtnClose() => RunClose();

    // The close leaves the back-key stack first, so the owner destroying the picker leaves no entry behind.
    private void RunClose()
    {
        if (m_vPopupList.Count > 0 && ReferenceEquals(m_vPopupList.Peek(), this)) PopPopupPair();
        m_vOnClose?.Invoke();
    }

    private void SetCount(int iCount)
    {
        m_iGoldKeyCount = iCount;
        if (m_vCountLabel is not null) m_vCountLabel.text = iCount.ToString(CultureInfo.InvariantCulture);
    }

    // The tickets held as a 32-bit count (a larger holding counts as the largest).
    private int Held()
    {
        var amount = G_UserDataMGR.a_instance.a_vUserCurrencyData?.GetCurrencyAmount(m_eType) ?? 0;
        return (int)System.Numerics.BigInteger.Clamp(amount, 0, int.MaxValue);
    }

    private static void Toast(string strKey)
    {
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowToastMessgae(G_Text.Get(strKey), m_fToastTime);
    }
}
