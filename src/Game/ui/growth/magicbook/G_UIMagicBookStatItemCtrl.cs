/*
 * Shows one magic book and carries out its level-ups and sale. ResetCtrl binds a table row, then
 * fills the fixed parts, the hold button and the parts that change with copies and level.
 * OnLevelUp spends a copy, rolls for success and repaints; a single press saves at once, while the
 * repeats of a hold leave that to OnRelease. At the maximum level the sell button takes over:
 * OnBtnSell asks for confirmation, Sell moves the currencies and then calls back to the owner.
 * Level and copies belong to the user data, and m_iLevel is only a copy that is read again before
 * use.
 */
namespace Game.UI;

/// <summary>One magic book: its stat now and next, copies held, the chance of a normal book, level-up by tap or hold, and the sale at max.</summary>
public sealed class G_UIMagicBookStatItemCtrl : G_UIBase
{
    /// <summary>
    /// Null until ResetCtrl runs; the methods that need the row return without effect until then.
    /// </summary>
    public G_CharacterMagicBookData? m_vData;
    public G_CurrencyDataClass? m_vCurrencyData;
    public int m_iLevel;
    public Action? m_vOnUpdate;
    public G_UIHoldBtnCtrl? m_vHoldBtnCtrl;
    public UISprite? m_vBookIcon, m_vBookShadow, m_vCostIcon, m_vGradeSprite;
    public UILabel? m_vNameLabel, m_vStatNameLabel, m_vStatValueLabel, m_vCountLabel, m_vSellLabel, m_vLevelLabel, m_vChanceLabel;
    public GameObject? m_vLevelUpBtn, m_vSellBtn, m_vChanceGroup;
    public G_PlayParticle? m_vSuccessEffect, m_vFailEffect;

    /// <summary>Gives a uniform r in [0, 100) for a normal book's attempt; tests replace it.</summary>
    public Func<float> m_vRandom = static () => G_DesignRandom.RandomRange(0f, 100f);

    private readonly Action<bool> m_vOnLevelUp;
    private readonly Action m_vOnRelease;

    public G_UIMagicBookStatItemCtrl()
    {
        m_vOnLevelUp = OnLevelUp;
        m_vOnRelease = OnRelease;
    }

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;
    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    private static void Toast(string strKey) => Scene?.OnShowToastMessgae(G_Text.Get(strKey), G_MagicBookRules.m_fToastTime);

    public void ResetCtrl(G_CharacterMagicBookData vData, Action? vOnUpdate)
    {
        // Row and callback are stored first because the calls below read them. UpdateLevelData
        // comes after ResetBasicData, so that it can hide the chance group again at the maximum
        // level.
        m_vData = vData;
        m_vOnUpdate = vOnUpdate;
        ResetBasicData();
        ResetHoldBtn();
        UpdateAffectedData();
        UpdateLevelData();
    }

    public void ResetBasicData()
    {
        if (m_vData is not { } row) return;
        // A book's copies are held as a currency, so the icon and name of that currency's row also
        // serve as those of the book. If the row is missing, these widgets keep what they showed
        // before.
        m_vCurrencyData = G_GlobalDataMGR.a_instance.GetData<G_CurrencyDataClass>(GT_DataTable.Currency, (int)row.a_eCostType);
        if (m_vCurrencyData is { } currency)
        {
            string icon = currency.a_strIconKey ?? "";
            if (m_vBookIcon is not null) m_vBookIcon.spriteName = icon;
            if (m_vBookShadow is not null) m_vBookShadow.spriteName = icon;
            if (m_vCostIcon is not null) m_vCostIcon.spriteName = icon;
            if (m_vNameLabel is not null) m_vNameLabel.text = G_Text.Get(currency.a_strNameKey ?? "");
        }
        if (m_vStatNameLabel is not null)
            m_vStatNameLabel.text = G_MagicBookRules.StatNameKey(row.a_eStatType) is { Length: > 0 } key ? G_Text.Get(key) : "";
        m_iLevel = Users.a_vUserCharData.GetMagicBookLevel(row.a_eStatType);
        // Type 2 gets one fixed colour and no chance, as its attempts cannot fail. Type 0 shows
        // its chance below the maximum level and takes its colour from the grade, counted here
        // from 0. Other types hide the chance and keep the colour they have.
        if (row.a_iType == 2)
        {
            if (m_vGradeSprite is not null && Color.TryParseHex("#00FF0E", out var mystic)) m_vGradeSprite.color = mystic;
            m_vChanceGroup?.SetActive(false);
        }
        else if (row.a_iType == 0)
        {
            m_vChanceGroup?.SetActive(m_iLevel < row.a_iMaxLevel);
            if (m_vGradeSprite is not null && Color.TryParseHex(GetGradeColor(row.a_iGrade - 1), out var grade)) m_vGradeSprite.color = grade;
        }
        else m_vChanceGroup?.SetActive(false);
    }

    public void ResetHoldBtn()
    {
        if (m_vHoldBtnCtrl is null) return;
        m_vHoldBtnCtrl.SetPressTick(0f);
        m_vHoldBtnCtrl.ResetBtn(m_vOnLevelUp, m_vOnRelease);
    }

    public void UpdateAffectedData()
    {
        if (m_vData is not { } row) return;
        var copies = Users.a_vUserCurrencyData.GetCurrencyAmount(row.a_eCostType);
        // The 1 is the price of an attempt: OnLevelUp takes one copy whatever the level.
        if (m_vCountLabel is not null) m_vCountLabel.text = StringFormatter.Format("{0}/{1}", copies, 1);
        if (m_vSellLabel is not null) m_vSellLabel.text = StringFormatter.Format("x{0} {1}", copies, G_Text.Get("text_key_sell"));
    }

    public void UpdateLevelData()
    {
        if (m_vData is not { } row) return;
        m_iLevel = Users.a_vUserCharData.GetMagicBookLevel(row.a_eStatType);
        if (m_vLevelLabel is not null) m_vLevelLabel.text = StringFormatter.Format("Lv. {0}", m_iLevel);
        if (m_vChanceLabel is not null) m_vChanceLabel.text = StringFormatter.Format("{0:F1}%", G_MagicBookRules.Chance(row, m_iLevel));
        // Boss battle time is shown as a plain number and the other stats as percentages. An
        // increase of 0.02 at level 3 reads 0.02 × 3 × 100 = "6.00% ▶ 8.00%", and a time increase
        // of 0.5 at level 3 reads "1.50 ▶ 2.00".
        bool plain = row.a_eStatType == GT_MagicBookStatType.BossBattleTimeIncrease;
        float factor = plain ? 1f : 100f;
        float now = row.a_fStatIncrease * m_iLevel * factor;
        bool max = m_iLevel >= row.a_iMaxLevel;
        if (m_vStatValueLabel is not null)
        {
            m_vStatValueLabel.text = max
                ? StringFormatter.Format(plain ? "{0:F2} ▶ MAX" : "{0:F2}% ▶ MAX", now)
                : StringFormatter.Format(plain ? "{0:F2} ▶ {1:F2}" : "{0:F2}% ▶ {1:F2}%", now, row.a_fStatIncrease * (m_iLevel + 1) * factor);
        }
        m_vLevelUpBtn?.SetActive(!max);
        m_vSellBtn?.SetActive(max);
        // Only ever hides the group, as showing it depends on the book's type and is left to
        // ResetBasicData. This covers a book that reaches its maximum while the cell is open.
        if (max) m_vChanceGroup?.SetActive(false);
    }

    /// <summary>One attempt for one copy; a repeat of a held button changes memory only, the release saves both rows.</summary>
    public void OnLevelUp(bool bAuto)
    {
        if (m_vData is not { } row) return;
        // Read anew on each call, because the previous repeat of the same hold may have raised it.
        m_iLevel = Users.a_vUserCharData.GetMagicBookLevel(row.a_eStatType);
        if (m_iLevel >= row.a_iMaxLevel)
        {
            Toast("text_key_max_level_reached");
            return;
        }
        var wallet = Users.a_vUserCurrencyData;
        if (!wallet.IsEnoughCurrecny(row.a_eCostType, BigInteger.One))
        {
            Toast("text_key_not_enough_item");
            return;
        }
        // The copy is spent before the roll, so a failed attempt costs it too. The last argument
        // is false during a hold, whose rows are saved on release.
        wallet.UpdateCurrency(row.a_eCostType, BigInteger.MinusOne, null, !bAuto);
        // Types other than 0 succeed without drawing a number. For type 0 the comparison is
        // strict: a chance of 35 succeeds at 34.9 and fails at 35, so a chance of 0 never succeeds
        // and one of 100 cannot fail, as r stays below 100.
        bool success = row.a_iType != 0 || m_vRandom() < G_MagicBookRules.Chance(row, m_iLevel);
        if (success) Users.a_vUserCharData.UpdateMagicBookLevel(row.a_eStatType, m_iLevel + 1);
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play(success ? "levelup" : "levelup_fail");
        var fx = success ? m_vSuccessEffect : m_vFailEffect;
        if (fx is not null)
        {
            fx.gameObject.SetActive(true);
            fx.PlayParticle(false);
        }
        // Repaints after a failure as well, since the copy is gone even if the level stayed.
        UpdateAffectedData();
        UpdateLevelData();
        if (G_GameFieldMGR.HasInstance && G_GameFieldMGR.a_instance.a_vCharUnit?.m_vStatus is { } status) status.UpdateMagicBookStatus(row.a_eStatType);
        if (!bAuto) SaveRows();
    }

    private void OnRelease() => SaveRows();

    /// <summary>
    /// Shared by the single press and the release of a hold. Both flags are raised before the save
    /// calls, because an attempt changes the wallet and may change the level; the pass notice is
    /// then brought up to date.
    /// </summary>
    private static void SaveRows()
    {
        var backend = G_BackendMGR.a_instance;
        backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        backend.FLAG_UPDATE_USER_CHAR_DB = true;
        Users.SaveUserCurrencyData();
        Users.SaveUserCharData();
        Scene?.m_vNormalModeUI?.UpdateNewPassNotice(GT_PassMissionType.MagicBookSpecialTotalLevel, 0, false);
    }

    public void OnBtnSell()
    {
        if (m_vData is not { } row) return;
        var copies = Users.a_vUserCurrencyData.GetCurrencyAmount(row.a_eCostType);
        if (copies <= 0) return;
        // The price depends on the book's type, and the whole stock is sold: 4 copies at a price
        // of 50 make 200. The callback captures these values, so the confirmed sale pays what the
        // question showed. With no copies held, no box opens.
        var (currency, price) = G_MagicBookRules.SellPrice(row.a_iType);
        var total = copies * price;
        Scene?.CreateMessageBox(false, G_Text.Get("text_key_sell"),
            StringFormatter.Format(G_Text.Get("text_key_magic_book_sell_question"), copies), currency, total, () => Sell(copies, currency, total), null);
    }

    /// <summary>The confirmed sale of the copies read at the press.</summary>
    public void Sell(BigInteger iCopies, GT_CurrencyType eCurrency, BigInteger iTotal)
    {
        if (m_vData is not { } row) return;
        var wallet = Users.a_vUserCurrencyData;
        var bar = Scene?.m_vCurrencySystemUI;
        // Takes the copies out before paying for them, both from the amounts passed in and not
        // from the wallet's present state.
        wallet.UpdateCurrency(row.a_eCostType, -iCopies, bar, true);
        wallet.UpdateCurrency(eCurrency, iTotal, bar, true);
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
        Scene?.OnShowPublicRewardPopup(new List<G_SimpleRewardInfo> { new(G_SimpleRewardInfo.m_iTypeCurrency, (int)eCurrency, iTotal) });
        UpdateAffectedData();
        // Lets the owner recount what it derives from the wallet. The book's level is unchanged by
        // a sale, so UpdateLevelData is not needed here.
        m_vOnUpdate?.Invoke();
    }
}
