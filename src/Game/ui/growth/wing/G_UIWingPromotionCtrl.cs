/*
 * Runs the promotion panel and its sub stat rows. The grade and the levels live in the user's
 * equipment data; a row keeps only its type and a flag telling whether it is capped, set in
 * UpdateItem. UpdateInfo counts those flags to draw the stars, and OnBtnPromotion needs them all,
 * so rows must be updated before the panel. A level bought in OnLevelUp spends feathers, stores
 * the level and refreshes its row, and at the cap it also redraws the panel. A promotion raises
 * the grade, which lifts the cap of the rows and starts the climb again.
 */
namespace Game.UI;

/// <summary>
/// The promotion tab of the wing screen: one grade for all wings with six main stats, four sub stats bought
/// level by level with feathers up to grade × 100, a star per capped sub stat, and the free promotion once all
/// four are capped.
/// </summary>
public sealed class G_UIWingPromotionCtrl : G_UIBase
{
    public const int m_iMaxGrade = 200;
    public const int m_iSubStatCount = 4;
    public const int m_iMainStatCount = 6;
    public const string m_strStar = "btn_icon_star";
    public const string m_strStarEmpty = "btn_icon_star_empty";

    public UILabel? m_vRankLabel;
    public UILabel?[] m_arrayRankValues = new UILabel?[m_iMainStatCount];
    public UISprite?[] m_arrayPromotionStar = new UISprite?[m_iSubStatCount];
    public GameObject?[] m_arrayPromotionStarVFX = new GameObject?[m_iSubStatCount];
    public GameObject? m_vRankUpVFX;
    public UILabel? m_vPromotionBtnLabel;
    public G_UIWingPromotionSubStatItemCtrl?[] m_arraySubStatItems = new G_UIWingPromotionSubStatItemCtrl?[m_iSubStatCount];

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    /// <summary>The grade as stored; a stored grade outside 1 to 200 shows as it stands and is promoted no further.</summary>
    public static int Grade => (int)Users.a_vUserCharEquipData.m_ePromotionGrade;

    /// <summary>
    /// Wraps the grade text in a label colour tag; the closing [-] ends the colour so that it does
    /// not run on into later text.
    /// </summary>
    public static string GradeText(int iGrade) =>
        "[" + HexToBBCode(G_Calculator.GetGradeColorWingHex(iGrade)) + "]" + G_Calculator.GetGradeToTextPromotion(iGrade) + "[-]";

    public void ResetCtrl()
    {
        // Row i gets stat type i + 1, as type values start at 1 here. This also sets the capped
        // flags that UpdateInfo reads below.
        for (int i = 0; i < m_iSubStatCount; i++) m_arraySubStatItems[i]?.ResetCtrl((GT_WingPromotionStatType)(i + 1), this);
        m_vRankUpVFX?.SetActive(false);
        foreach (var fx in m_arrayPromotionStarVFX) fx?.SetActive(false);
        UpdateInfo();
    }

    public void UpdateInfo()
    {
        int g = Grade;
        if (m_vRankLabel is not null) m_vRankLabel.text = GradeText(g);
        for (int i = 0; i < m_iMainStatCount; i++)
        {
            if (m_arrayRankValues[i] is not { } label) continue;
            float value = G_CharacterPromotionData.GetMainValue(g, (GT_WingPromotionStatType)(i + 1)) * 100f;
            // Values are fractions turned into percent. The first two stats drop their decimals
            // and use the large number format; the other four show two decimals, so 0.125 becomes
            // 12.50%.
            label.text = i < 2
                ? G_Calculator.GetLargeValue(new BigInteger(Math.Truncate((double)value))) + "%"
                : value.ToString("F2", CultureInfo.InvariantCulture) + "%";
        }
        // Stars show how many rows are capped, not which ones: with only rows 0 and 2 capped,
        // stars 0 and 1 are lit.
        int capped = 0;
        foreach (var row in m_arraySubStatItems) if (row is { a_bPromotionAble: true }) capped++;
        for (int j = 0; j < m_iSubStatCount; j++)
            if (m_arrayPromotionStar[j] is { } star) star.spriteName = j < capped ? m_strStar : m_strStarEmpty;
        if (m_vPromotionBtnLabel is not null)
            m_vPromotionBtnLabel.text = G_Text.Get(g >= m_iMaxGrade ? "text_key_already_max_grade" : "text_key_promotion");
    }

    /// <summary>Lights the first empty star (before the redraw fills it) for two seconds.</summary>
    public void PlayStarEffect()
    {
        for (int j = 0; j < m_iSubStatCount; j++)
        {
            if (m_arrayPromotionStar[j] is not { } star || star.spriteName != m_strStarEmpty) continue;
            if (m_arrayPromotionStarVFX[j] is { } fx)
            {
                // Switching off and on restarts an effect that is still active from an earlier
                // level.
                fx.SetActive(false);
                fx.SetActive(true);
            }
            return;
        }
    }

    public void OnBtnPromotion()
    {
        // A missing row counts as not capped and so blocks the promotion.
        foreach (var row in m_arraySubStatItems)
            if (row is not { a_bPromotionAble: true })
            {
                SceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_need_all_upgrade"), 1f);
                return;
            }
        int g = Grade;
        // The flags alone are not enough: at grade 0 the cap is 0, so rows of level 0 count as
        // capped. This check keeps such a grade, and one at the maximum, from rising.
        if (g >= m_iMaxGrade || g < 1)
        {
            SceneCtrl?.OnShowToastMessgae(G_Text.Get(g >= m_iMaxGrade ? "text_key_already_max_grade" : "text_key_need_all_upgrade"), 1f);
            return;
        }
        var equip = Users.a_vUserCharEquipData;
        // Levels are kept on promotion. With 100 levels to a grade, going from grade 1 to 2 moves
        // the cap from 100 to 200, so a row at level 100 is open again with an empty gauge.
        equip.m_ePromotionGrade = (GT_PromotionGrade)(g + 1);
        if (m_vRankUpVFX is not null)
        {
            m_vRankUpVFX.SetActive(false);
            m_vRankUpVFX.SetActive(true);
        }
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        Users.SaveUserCharEquipData();
        G_UIWingPromotionSubStatItemCtrl.HeroStatus?.UpdateWingPromotionHoldingsStatus();
        // The rows clear their capped flags against the new grade first; UpdateInfo would
        // otherwise still count four full stars.
        foreach (var row in m_arraySubStatItems) row?.UpdateItem();
        UpdateInfo();
        SceneCtrl?.m_vNormalModeUI?.UpdateNewPassNotice(GT_PassMissionType.WingPromotionLevel, 0, false);
    }
}

/// <summary>One sub stat of the promotion: its level toward the grade's cap, bought one level at a time with feathers.</summary>
public sealed class G_UIWingPromotionSubStatItemCtrl : G_UIBase
{
    /// <summary>
    /// Indexed by stat type value minus one, so the order must follow the enum.
    /// </summary>
    private static readonly string[] m_arrayTitleKey = { "text_key_power", "text_key_hp_and_regen", "text_key_defense_penetration", "text_key_defense" };

    public GT_WingPromotionStatType m_eType;
    public G_UserCharEquipData? m_vEquipData;
    public G_UIWingPromotionCtrl? m_vCtrl;
    /// <summary>
    /// Holds the result of the last UpdateItem and goes out of date if the grade or level changes
    /// without one.
    /// </summary>
    public bool m_bPromotionAble;
    public UILabel? m_vTitleLabel, m_vValueLabel, m_vLevelLabel;
    public G_UIProgressBar? m_vGauge;
    public GameObject? m_vLevelUpBtnObj, m_vLevelUpVFX;
    public G_UIHoldBtnCtrl? m_vHoldBtn;
    public G_UICurrencyCtrl? m_vCost;

    private Action<bool>? m_vInvoke;
    private Action? m_vComplete;

    public bool a_bPromotionAble => m_bPromotionAble;

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    private static G_UIGameSceneCtrl? SceneCtrl => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    internal static G_CharacterStatus? HeroStatus => G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit?.a_vStatus : null;

    /// <summary>
    /// Read from the user data on each call, so m_eType must be set first.
    /// </summary>
    public int a_iLevel => Users.a_vUserCharEquipData.GetPromotionSubStatLevel(m_eType);

    public void ResetCtrl(GT_WingPromotionStatType eType, G_UIWingPromotionCtrl vCtrl)
    {
        m_eType = eType;
        m_vCtrl = vCtrl;
        m_vEquipData = Users.a_vUserCharEquipData;
        m_vLevelUpVFX?.SetActive(false);
        ResetBtnCtrl();
        UpdateItem();
    }

    public void ResetBtnCtrl()
    {
        if (m_vHoldBtn is null) return;
        // The button calls OnLevelUp for presses and OnComplete at the end of a hold. Both
        // delegates are kept, so a reset does not make new ones.
        m_vHoldBtn.ResetBtn(m_vInvoke ??= OnLevelUp, m_vComplete ??= OnComplete);
        m_vHoldBtn.SetPressTick(0f);
    }

    /// <summary>
    /// Gives the percent figure without its sign. Power and HpAndRegen lose their decimals and use
    /// the large number format, while 0.125 of another stat gives 12.50.
    /// </summary>
    private string Value(int iGrade, int iLevel)
    {
        float v = G_CharacterPromotionData.GetSubValue(iGrade, m_eType, iLevel) * 100f;
        return m_eType is GT_WingPromotionStatType.Power or GT_WingPromotionStatType.HpAndRegen
            ? G_Calculator.GetLargeValue(new BigInteger(Math.Truncate((double)v)))
            : v.ToString("F2", CultureInfo.InvariantCulture);
    }

    public void UpdateItem()
    {
        // A negative grade gives a cap of 0 rather than a negative one.
        int g = G_UIWingPromotionCtrl.Grade, level = a_iLevel, cap = Math.Max(0, g) * G_CharacterPromotionData.m_iLevelsPerGrade;
        int t = (int)m_eType - 1;
        // The cast to uint turns -1, from a type value of 0, into a huge number, so one comparison
        // rejects indexes on both sides of the array.
        if (m_vTitleLabel is not null && (uint)t < m_arrayTitleKey.Length) m_vTitleLabel.text = G_Text.Get(m_arrayTitleKey[t]);
        m_bPromotionAble = level >= cap;
        if (m_bPromotionAble)
        {
            if (m_vValueLabel is not null) m_vValueLabel.text = Value(g, level) + "%";
            m_vCost?.ResetCtrl(GT_CurrencyType.FloatingFeather, BigInteger.Zero, GT_CurrencyFormatType.Max, "");
            if (m_vLevelLabel is not null) m_vLevelLabel.text = "Lv." + level.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            if (m_vValueLabel is not null) m_vValueLabel.text = Value(g, level) + "% [37FF00]▶ " + Value(g, level + 1) + "%[-]";
            // The price is never shown below 1, matching the minimum that OnLevelUp charges.
            m_vCost?.ResetCtrl(GT_CurrencyType.FloatingFeather, BigInteger.Max(BigInteger.One, G_CharacterPromotionData.GetCost(g, level)), GT_CurrencyFormatType.Cross, "");
            if (m_vLevelLabel is not null)
                m_vLevelLabel.text = "Lv (" + level.ToString(CultureInfo.InvariantCulture) + "/" + cap.ToString(CultureInfo.InvariantCulture) + ")";
        }
        // Shows progress through the last 100 levels before the cap. With cap 300, level 250 gives
        // (250 - 300 + 100) / 100 = 0.5, and level 200 or less gives 0.
        if (m_vGauge is not null) m_vGauge.value = Math.Clamp((level - cap + 100) / 100f, 0f, 1f);
    }

    /// <summary>One sub-stat level; a hold saves at its release and ends by itself at the cap.</summary>
    public void OnLevelUp(bool bAuto)
    {
        int g = G_UIWingPromotionCtrl.Grade, level = a_iLevel, cap = Math.Max(0, g) * G_CharacterPromotionData.m_iLevelsPerGrade;
        // A corrupt stored level or grade never gives a negative or zero price.
        var cost = BigInteger.Max(BigInteger.One, G_CharacterPromotionData.GetCost(g, Math.Max(0, level)));
        var wallet = Users.a_vUserCurrencyData;
        if (!wallet.IsEnoughCurrecny(GT_CurrencyType.FloatingFeather, cost))
        {
            SceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_not_enough_currency"), 1.5f);
            return;
        }
        // A stored grade outside 1 to 200 shows as it stands and grows no further.
        if (level >= cap || g < 1 || g > G_UIWingPromotionCtrl.m_iMaxGrade)
        {
            string text = g >= G_UIWingPromotionCtrl.m_iMaxGrade || g < 1
                ? G_Text.Get("text_key_already_max_grade")
                : StringFormatter.Format(G_Text.Get("text_key_need_promotion_rank"), G_Calculator.GetGradeToTextPromotion(g + 1));
            SceneCtrl?.OnShowToastMessgae(text, 1f);
            if (bAuto) m_vHoldBtn?.OnBtnRelease();
            return;
        }
        // Payment comes before the level, and a refused payment leaves the level unchanged. The
        // last argument is true for a single press and false during a hold; OnComplete later
        // passes true with a change of zero.
        if (!wallet.UpdateCurrency(GT_CurrencyType.FloatingFeather, -cost, SceneCtrl?.m_vCurrencySystemUI, !bAuto)) return;
        Users.a_vUserCharEquipData.UpdatePromotionSubStatLevel(m_eType, level + 1);
        // A single press saves at once. Ticks of a hold skip this, which avoids a save for each
        // level, and leave it to OnComplete.
        if (!bAuto) Save();
        var status = HeroStatus;
        if (status is not null)
        {
            // Battle power is read before the status update so that the display gets both the old
            // and the new figure.
            var before = status.GetBattlePower();
            status.UpdateWingPromotionHoldingsStatus();
            SceneCtrl?.m_vAccountSystemUI?.UpdateBattlePower(status.GetBattlePower(), before);
        }
        if (m_vLevelUpVFX is not null)
        {
            m_vLevelUpVFX.SetActive(false);
            m_vLevelUpVFX.SetActive(true);
        }
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play("level_up");
        UpdateItem();
        // The local level is the one from before the purchase, hence the + 1: buying from 99 with
        // cap 100 reaches the cap. UpdateItem has already set the capped flag, the star effect
        // then finds the first empty star, and UpdateInfo fills it last.
        if (level + 1 >= cap)
        {
            m_vCtrl?.PlayStarEffect();
            m_vCtrl?.UpdateInfo();
            if (bAuto) m_vHoldBtn?.OnBtnRelease();
        }
    }

    /// <summary>
    /// Marks both tables for the backend and saves both, because a purchase changes the level and
    /// the feathers together.
    /// </summary>
    private static void Save()
    {
        var backend = G_BackendMGR.a_instance;
        backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        Users.SaveUserCharEquipData();
        backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        Users.SaveUserCurrencyData();
    }

    private void OnComplete()
    {
        var backend = G_BackendMGR.a_instance;
        backend.FLAG_UPDATE_USER_CHAR_EQUIPMENT_DB = true;
        Users.SaveUserCharEquipData();
        backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        // The zero amount leaves the feathers as they are; the call is made for its final
        // argument, which the ticks of the hold passed as false.
        Users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.FloatingFeather, BigInteger.Zero, SceneCtrl?.m_vCurrencySystemUI, true);
    }
}
