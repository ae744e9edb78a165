/*
 * Shows one evil resistance row and sells its next level. ResetItem binds the data, the callback
 * and the hold button, and until it has run the button cannot reach this item's handlers.
 * OnLevelUp tests the cap and the price, then changes wallet, level, battle power and labels in
 * memory. Its bAuto argument separates a single tap, which saves at once, from a repeat of a held
 * button, which leaves the saving to OnHoldComplete.
 */
namespace Game.UI;

/// <summary>One resistance type: its name, level and the price of the next level, bought by tap or hold.</summary>
public sealed class G_UIEvilResistanceItemCtrl : G_UIBase
{
    public const float m_fToastTime = 1.5f;

    public Action? m_vOnUpdate;
    public G_UICurrencySystemCtrl? m_vCurrencySystemUI;
    public G_CharacterEvilResistanceData? m_vData;
    public G_CharacterStatus? m_vCharStatus;
    public UISprite? m_vIconSprite;
    public UILabel? m_vNameLabel;
    public UILabel? m_vLevelLabel;
    public G_UICurrencyCtrl? m_vCostCtrl;
    public G_UIHoldBtnCtrl? m_vLevelUpBtn;
    public G_PlayParticle? m_vLevelUpParticle;

    private readonly Action<bool> m_vOnLevelUp;
    private readonly Action m_vOnHoldComplete;

    public G_UIEvilResistanceItemCtrl()
    {
        // Both delegates are made once, so repeated calls of ResetItem hand the button the same
        // two instances.
        m_vOnLevelUp = OnLevelUp;
        m_vOnHoldComplete = OnHoldComplete;
    }

    private static G_UserCharStatData Stats => G_UserDataMGR.a_instance.a_vUserCharStatData;

    public void ResetItem(G_CharacterEvilResistanceData? vData, Action? vOnUpdate)
    {
        // A null vData keeps the row already bound, whereas the callback on the next line is
        // replaced even by null.
        if (vData is not null) m_vData = vData;
        m_vOnUpdate = vOnUpdate;
        m_vCurrencySystemUI ??= G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vCurrencySystemUI : null;
        // Read afresh at each reset, unlike the currency UI, which is kept once found. Without a
        // field or character it becomes null, and UpdateInfo then leaves the labels untouched.
        m_vCharStatus = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit?.m_vStatus : null;
        m_vLevelUpBtn?.ResetBtn(m_vOnLevelUp, m_vOnHoldComplete);
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        if (m_vCharStatus is null || m_vData is not { } row) return;
        int level = Stats.GetEvilResistanceTypeLevel(row.a_eType);
        if (m_vNameLabel is not null) m_vNameLabel.text = G_Text.Get(row.a_strNameKey ?? "");
        if (m_vLevelLabel is not null) m_vLevelLabel.text = StringFormatter.Format("[FFCA00]+{0:N0}[-]", level);
        if (m_vIconSprite is not null && row.a_strIconKey is { Length: > 0 } icon) m_vIconSprite.spriteName = icon;
        // With a maximum of 100, level 99 still asks for a price; level 100 skips the lookup and
        // passes zero with the Max format.
        if (level < row.a_iMaxLevel)
            m_vCostCtrl?.ResetCtrl(row.a_eCostType, G_CharacterEvilResistanceData.GetEvilResistanceUpCost(row.a_eType, level), GT_CurrencyFormatType.Cross, "");
        else m_vCostCtrl?.ResetCtrl(row.a_eCostType, BigInteger.Zero, GT_CurrencyFormatType.Max, "");
    }

    private static void Toast(string strKey) => G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowToastMessgae(G_Text.Get(strKey), m_fToastTime);

    /// <summary>One level; a repeat of a held button changes memory only, the release saves.</summary>
    public void OnLevelUp(bool bAuto)
    {
        if (m_vData is not { } row) return;
        var stats = Stats;
        int level = stats.GetEvilResistanceTypeLevel(row.a_eType);
        if (level >= row.a_iMaxLevel)
        {
            Toast("text_key_max_level_reached");
            return;
        }
        // Priced from the level before the increase, with the same arguments as in UpdateInfo, so
        // the charge equals the amount on the label.
        var price = G_CharacterEvilResistanceData.GetEvilResistanceUpCost(row.a_eType, level);
        var wallet = G_UserDataMGR.a_instance.a_vUserCurrencyData;
        if (!wallet.IsEnoughCurrecny(row.a_eCostType, price))
        {
            Toast("text_key_not_enough_currency");
            return;
        }
        wallet.UpdateCurrency(row.a_eCostType, -price, m_vCurrencySystemUI, !bAuto);
        stats.SetEvilResistanceTypeLevel(row.a_eType, level + 1);
        if (!bAuto)
        {
            var backend = G_BackendMGR.a_instance;
            backend.FLAG_UPDATE_USER_CHAR_STAT_DB = true;
            backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
            G_UserDataMGR.a_instance.SaveUserCharStatData();
        }
        if (m_vCharStatus is { } status)
        {
            // Battle power must be read before the status is recalculated, because
            // UpdateBattlePower takes both the new and the old value.
            var before = status.GetBattlePower();
            status.UpdateEvilResistanceStatus();
            G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vAccountSystemUI?.UpdateBattlePower(status.GetBattlePower(), before);
        }
        if (m_vLevelUpParticle is not null)
        {
            m_vLevelUpParticle.gameObject.SetActive(true);
            m_vLevelUpParticle.PlayParticle(false);
        }
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play("growth_stat_levelup", null, false, true, false);
        m_vOnUpdate?.Invoke();
        UpdateInfo();
    }

    private void OnHoldComplete()
    {
        if (m_vData is not { } row) return;
        G_UserDataMGR.a_instance.SaveUserCharStatData();
        var backend = G_BackendMGR.a_instance;
        backend.FLAG_UPDATE_USER_CHAR_STAT_DB = true;
        // The amount is zero because the repeats have already paid; this call carries the true
        // flag that they passed as false.
        G_UserDataMGR.a_instance.a_vUserCurrencyData.UpdateCurrency(row.a_eCostType, BigInteger.Zero, m_vCurrencySystemUI, true);
        backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
    }
}
