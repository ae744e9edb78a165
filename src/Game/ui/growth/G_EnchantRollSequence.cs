namespace Game.UI;

/// <summary>
/// The order the enchant screens (badge, costume, jinny) roll in by tap or hold: refused with a toast when every
/// line is locked or the currency is short (the short one ends the hold), and asked first when a high-grade line
/// would be rolled away (the question ends the hold, so a confirmed roll is a tap). A hold saves the rows locally
/// every so often; its release saves and flags the currency and asks for a server save at most once a minute.
/// </summary>
public sealed class G_EnchantRollSequence
{
    public const float m_fToastTime = 1.5f;

    private readonly GT_CurrencyType m_eCurrency;
    private readonly double m_dLocalSaveSeconds;
    private readonly double m_dServerSaveSeconds;
    private readonly string m_strWarningKey;
    private readonly bool m_bOneWarningAtATime;
    private G_UIMessageBoxCtrl? m_vWarning;
    private DateTime m_vLastServerSaveTime = DateTime.MinValue;
    private DateTime m_vLocalSaveTime = DateTime.MinValue.AddDays(3);

    /// <param name="bOneWarningAtATime">True: while the question is open, further steps do nothing (no second box).</param>
    public G_EnchantRollSequence(GT_CurrencyType eCurrency, double dLocalSaveSeconds, double dServerSaveSeconds, string strWarningKey,
        bool bOneWarningAtATime)
    {
        m_eCurrency = eCurrency;
        m_dLocalSaveSeconds = dLocalSaveSeconds;
        m_dServerSaveSeconds = dServerSaveSeconds;
        m_strWarningKey = strWarningKey;
        m_bOneWarningAtATime = bOneWarningAtATime;
    }

    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    public static void Toast(string strKey) => SceneCtrl?.OnShowToastMessgae(G_Text.Get(strKey), m_fToastTime);

    /// <summary>
    /// Whether a step may roll at once. When it may not, it has said why, ended the hold where it must, or opened
    /// the high-grade question, whose yes runs <paramref name="vOnConfirmed"/>.
    /// </summary>
    public bool MayRoll(bool bAnyFree, int iCost, bool bHighGrade, G_UIHoldBtnCtrl? vButton, Action vOnConfirmed)
    {
        if (!bAnyFree)
        {
            Toast("text_key_not_support_all_lock");
            return false;
        }
        if (!Users.a_vUserCurrencyData.IsEnoughCurrecny(m_eCurrency, iCost))
        {
            Toast("text_key_not_enough_currency");
            vButton?.OnBtnRelease();
            return false;
        }
        if (!bHighGrade) return true;
        if (!m_bOneWarningAtATime)
        {
            vButton?.OnBtnRelease();
            SceneCtrl?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get(m_strWarningKey), vOnConfirmed, null);
            return false;
        }
        if (m_vWarning is { IsDestroyed: false }) return false;
        vButton?.OnBtnRelease();
        m_vWarning = SceneCtrl?.CreateMessageBox(false, G_Text.Get("text_key_notice"), G_Text.Get(m_strWarningKey),
            () =>
            {
                m_vWarning = null;
                vOnConfirmed();
            }, () => m_vWarning = null);
        return false;
    }

    /// <summary>A new subject on the screen: its first release asks for a server save whatever the last one was.</summary>
    public void ForgetServerSave() => m_vLastServerSaveTime = DateTime.MinValue;

    /// <summary>Pays a hold's repeat in memory; true when the rows' local save is due (it is then counted as made).</summary>
    public bool PayRepeat(BigInteger iCost, G_UICurrencySystemCtrl? vBar)
    {
        Users.a_vUserCurrencyData.UpdateCurrency(m_eCurrency, -iCost, vBar, false);
        var now = Clock.UtcNow;
        if ((now - m_vLocalSaveTime).TotalSeconds < m_dLocalSaveSeconds) return false;
        m_vLocalSaveTime = now;
        return true;
    }

    /// <summary>Pays a tap: the currency saved and flagged at once.</summary>
    public void PayTap(BigInteger iCost, G_UICurrencySystemCtrl? vBar)
    {
        Users.a_vUserCurrencyData.UpdateCurrency(m_eCurrency, -iCost, vBar, true);
        Users.SaveUserCurrencyData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
    }

    /// <summary>The release's currency part (after the screen has saved its rows): saved, flagged, a server save at most once a minute.</summary>
    public void FinishRelease()
    {
        var backend = G_BackendMGR.a_instance;
        Users.a_vUserCurrencyData.UpdateCurrency(m_eCurrency, BigInteger.Zero, SceneCtrl?.m_vCurrencySystemUI, true);
        Users.SaveUserCurrencyData();
        backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        var now = Clock.UtcNow;
        if ((now - m_vLastServerSaveTime).TotalSeconds < m_dServerSaveSeconds) return;
        m_vLastServerSaveTime = now;
        backend.a_bSaveFlag = true;
    }
}
