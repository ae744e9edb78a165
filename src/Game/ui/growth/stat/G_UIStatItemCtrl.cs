/*
 * Drives one stat cell, from showing the level, value and price to buying levels and judging the
 * lock. ResetItem binds a design row and must run first, since most methods return early without
 * one. A press of the hold button enters LevelUp, which takes the price, stores the new level,
 * refreshes the character's stats and then calls the page back, so that other cells and tabs can
 * unlock. OnRelease closes the press by flagging the rows for the backend and reporting the
 * mission. UpdateInfo only displays: LevelUp works out price and count again from the wallet
 * rather than using the shown ones.
 */
namespace Game.UI;

/// <summary>
/// One stat of the stat page: its level and value, the price of the next level (or, in max mode, of as many
/// levels as the wallet affords) and the hold button that buys them. A cell may be locked behind another stat.
/// </summary>
public sealed class G_UIStatItemCtrl : G_UIBase
{
    public const string m_strTemplatePath = "Prefebs/UI/Items/ui_item_growth_stat";
    public const string m_strLevelUpSound = "growth_stat_levelup";
    public const float m_fToastTime = 1.5f;

    private const string m_strNameFormat = "{0} (Lv. {1:n0})";
    private const string m_strLargeFormat = "[FFFFFF]{0}[-] ▶▶ [FFCA00]{1}";
    /// <summary>
    /// Filled with fractions times 100. Under the invariant culture the n format gives two
    /// decimals, so 0.125 appears as 12.50%.
    /// </summary>
    private const string m_strPercentFormat = "[FFFFFF]{0:n}%[-] ▶▶ [FFCA00]{1:n}%";
    private const string m_strLargeMaxFormat = "[FFFFFF]{0}[-] ▶▶ [FFCA00]MAX";
    private const string m_strPercentMaxFormat = "[FFFFFF]{0:n}%[-] ▶▶ [FFCA00]MAX";

    public G_CharacterStatData? m_vData;
    public Action? m_vOnUpdate;
    public bool m_bMaxState;
    /// <summary>
    /// The last verdict of UpdateLockInfo; the page sorts its cells by it.
    /// </summary>
    public bool m_bLockState;
    public G_UICurrencySystemCtrl? m_vCurrencySystemUI;
    /// <summary>
    /// Null while there is no field manager or character unit. UpdateInfo then leaves the labels as
    /// they are, and LevelUp skips the stat refresh and the battle power.
    /// </summary>
    public G_CharacterStatus? m_vCharStatus;

    public UILabel? m_vNameLabel;
    public UILabel? m_vValueLabel;
    public GameObject? m_vGrowthGroup;
    public G_UICurrencyCtrl? m_vCostCtrl;
    public G_UIHoldBtnCtrl? m_vLevelUpBtn;
    public GameObject? m_vLockObj;
    public UILabel? m_vUnlockLabel;
    public GameObject?[] m_arrayIcons = [];
    public G_PlayParticle? m_vLevelUpParticle;
    public GameObject? m_vMaxOffObj;
    public GameObject? m_vMaxOnObj;
    public UILabel? m_vMaxLabel;

    private readonly Action<bool> m_vOnLevelUp;
    private readonly Action m_vOnRelease;

    public G_UIStatItemCtrl()
    {
        m_vOnLevelUp = LevelUp;
        m_vOnRelease = OnRelease;
    }

    public bool a_bLockState => m_bLockState;

    /// <summary>The price shown now and the levels it buys.</summary>
    public (BigInteger iPrice, int iCount) a_vShownPrice { get; private set; }

    /// <summary>The price of raising the cell's stat from the level to the next.</summary>
    public BigInteger GetCost(int iLevel) => m_vData is null ? BigInteger.Zero : G_StatLevelPrice.GetCost(m_vData.a_eType, iLevel);

    /// <summary>
    /// Binds the cell to a row and redraws it; a null row keeps the previous one. Pooled cells are
    /// reused, so icons, lock cover and max mode are all set again here.
    /// </summary>
    public void ResetItem(G_CharacterStatData? vData, Action? vOnUpdate)
    {
        if (vData is not null) m_vData = vData;
        m_vOnUpdate = vOnUpdate;
        if (m_vCurrencySystemUI is null && G_GameMGR.HasInstance) m_vCurrencySystemUI = G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vCurrencySystemUI;
        m_vCharStatus = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vCharUnit?.m_vStatus : null;
        // The cover starts shown so that the lock is judged afresh.
        SetActive(m_vLockObj, true);
        foreach (var icon in m_arrayIcons) SetActive(icon, false);
        // Calc type 1 uses slot 0; a cell without a row gets -1.
        int iconIndex = m_vData is null ? -1 : (int)m_vData.a_eCalcType - 1;
        // As an unsigned number -1 becomes 4294967295, so this one comparison rejects indexes
        // below zero as well as those past the end.
        if ((uint)iconIndex < (uint)m_arrayIcons.Length) SetActive(m_arrayIcons[iconIndex], true);
        if (m_vLevelUpBtn is not null)
        {
            m_vLevelUpBtn.ResetBtn(m_vOnLevelUp, m_vOnRelease);
            // Held, it buys once every fixed step.
            m_vLevelUpBtn.SetPressTick(0f);
        }
        // Cleared before UpdateInfo, which picks the shown price by this flag.
        m_bMaxState = false;
        UpdateMaxBtn();
        UpdateInfo();
        UpdateLockInfo();
    }

    /// <summary>
    /// The player's stored level, or 0 when there is no stat data.
    /// </summary>
    private static int Level(G_CharacterStatData vData) => G_UserDataMGR.a_instance.a_vUserCharStatData?.GetStatLevel(vData.a_eType) ?? 0;

    /// <summary>
    /// The levels from the level on whose prices together stay within the held amount, below the maximum, and
    /// their sum.
    /// </summary>
    public (BigInteger iSum, int iCount) AffordableLevels(int iLevel)
    {
        if (m_vData is null) return (0, 0);
        var held = G_UserDataMGR.a_instance.a_vUserCurrencyData.GetCurrencyAmount(m_vData.a_eCostType);
        BigInteger sum = 0;
        int count = 0;
        // With prices 10, 12 and 15 from the given level on and 30 held, the sums run 10, 22, 37;
        // the third exceeds 30, so the result is (22, 2). Starting at the maximum level gives (0,
        // 0).
        for (int level = iLevel; level < m_vData.a_iMaxLevel; level++)
        {
            var next = sum + GetCost(level);
            // Leaves before sum and count change, so both describe the same levels. A sum equal to
            // the held amount is still affordable.
            if (next > held) break;
            sum = next;
            count++;
        }
        return (sum, count);
    }

    /// <summary>
    /// Redraws name, value and price from the stored level. Needs both a row and a character
    /// status, and changes nothing without them.
    /// </summary>
    public void UpdateInfo()
    {
        var data = m_vData;
        var status = m_vCharStatus;
        if (data is null || status is null) return;
        int level = Level(data);
        if (m_vNameLabel is not null)
            m_vNameLabel.text = string.Format(CultureInfo.InvariantCulture, m_strNameFormat, G_Text.Get(data.a_strNameKey ?? ""), level);
        bool below = level < data.a_iMaxLevel;
        SetActive(m_vGrowthGroup, below);
        // Must be read before the preview below, which changes the same status object.
        double now = status.m_vStat.GetStatValue(data);
        // These two types are shown as large whole numbers, all others as fractions turned into
        // percent.
        bool large = data.a_eCalcType is GT_StatCalcType.Power or GT_StatCalcType.MaxHpAndRegen;
        if (!below)
        {
            a_vShownPrice = (0, 0);
            m_vCostCtrl?.ResetCtrl(data.a_eCostType, 0, GT_CurrencyFormatType.Normal, string.Empty);
            SetText(m_vValueLabel, large
                ? string.Format(CultureInfo.InvariantCulture, m_strLargeMaxFormat, G_Calculator.GetLargeValue(ToBig(now)))
                : string.Format(CultureInfo.InvariantCulture, m_strPercentMaxFormat, now * 100));
            return;
        }
        BigInteger price;
        int count;
        if (m_bMaxState)
        {
            (price, count) = AffordableLevels(level);
            // When not even one level is affordable, the cell still shows the next level's price
            // and +1; LevelUp finds a count of 0 on its own and refuses the purchase.
            if (count == 0) (price, count) = (GetCost(level), 1);
            SetText(m_vMaxLabel, "+" + count.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            (price, count) = (GetCost(level), 1);
            SetText(m_vMaxLabel, G_Text.Get(G_ScreenKit.m_strCountMaxKey));
        }
        a_vShownPrice = (price, count);
        m_vCostCtrl?.ResetCtrl(data.a_eCostType, price, GT_CurrencyFormatType.Normal, string.Empty);
        // The preview puts the raised level into the live character status, reads the value, and
        // then calls again with 0, as LevelUp does after storing a level, to return to the stored
        // one. At level 7 with a count of 3 the value is read for level 10. Without the second
        // call the character would keep stats that were not bought.
        status.UpdateStatStatus(data, level + count);
        double after = status.m_vStat.GetStatValue(data);
        status.UpdateStatStatus(data, 0);
        SetText(m_vValueLabel, large
            ? string.Format(CultureInfo.InvariantCulture, m_strLargeFormat, G_Calculator.GetLargeValue(ToBig(now)), G_Calculator.GetLargeValue(ToBig(after)))
            : string.Format(CultureInfo.InvariantCulture, m_strPercentFormat, now * 100, after * 100));
    }

    /// <summary>Judges the lock again; true when it changed. An unlocked cell stays so until the next reset.</summary>
    public bool UpdateLockInfo()
    {
        // A hidden cover ends the judgement, which is why ResetItem shows it before calling here.
        if (m_vLockObj is null || !m_vLockObj.activeSelf) return false;
        bool before = m_bLockState;
        var data = m_vData;
        if (data is null) return false;
        // Type 0 means no requirement; any other value is the row ID of the stat that must be
        // raised first.
        if (data.a_iLockType == 0)
        {
            SetActive(m_vLockObj, false);
            m_bLockState = false;
            return before != m_bLockState;
        }
        var lockRow = G_GlobalDataMGR.a_instance.GetData<G_CharacterStatData>(GT_DataTable.CharacterStat, data.a_iLockType);
        if (lockRow is null) return false;
        // Reaching the value is enough: with a lock value of 50, level 49 stays locked and level
        // 50 opens the cell.
        if (Level(lockRow) < data.a_iLockValue)
        {
            SetActive(m_vLockObj, true);
            m_bLockState = true;
            SetText(m_vUnlockLabel, RequirementText(lockRow, data.a_iLockValue));
        }
        else
        {
            SetActive(m_vLockObj, false);
            m_bLockState = false;
        }
        return before != m_bLockState;
    }

    /// <summary>"text_key_require_upper_value_for_unlock" filled with the stat's name and level.</summary>
    public static string RequirementText(G_CharacterStatData vRow, int iLevel) =>
        StringFormatter.Format(G_Text.Get("text_key_require_upper_value_for_unlock"),
            string.Format(CultureInfo.InvariantCulture, "{0} Lv. {1}", G_Text.Get(vRow.a_strNameKey ?? ""), iLevel));

    public void UpdateMaxBtn()
    {
        SetActive(m_vMaxOffObj, !m_bMaxState);
        SetActive(m_vMaxOnObj, m_bMaxState);
    }

    /// <summary>
    /// Flips the mode first, because both redraws read it.
    /// </summary>
    public void OnBtnMaxCheck()
    {
        m_bMaxState = !m_bMaxState;
        UpdateMaxBtn();
        UpdateInfo();
    }

    /// <summary>
    /// One purchase: a tap (false) or a repeat of a hold (true). Every purchase stores the stat row and the
    /// wallet, so a hold cut short keeps levels only with their price; a tap also flags both rows and counts
    /// the mission, a hold leaves that to its release.
    /// </summary>
    public void LevelUp(bool bAuto)
    {
        var data = m_vData;
        if (data is null) return;
        var users = G_UserDataMGR.a_instance;
        var stats = users.a_vUserCharStatData;
        var wallet = users.a_vUserCurrencyData;
        if (stats is null || wallet is null) return;
        // Read from the store at each call, since every repeat of a hold raises it.
        int level = stats.GetStatLevel(data.a_eType);
        if (level >= data.a_iMaxLevel)
        {
            Toast("text_key_max_level_reached");
            return;
        }
        BigInteger price;
        int count;
        // Max mode buys all affordable levels at once, while the normal mode buys exactly one or,
        // with too little currency, none. A count of 0 is the common sign for refusal.
        if (m_bMaxState) (price, count) = AffordableLevels(level);
        else (price, count) = wallet.IsEnoughCurrecny(data.a_eCostType, GetCost(level)) ? (GetCost(level), 1) : (BigInteger.Zero, 0);
        if (count == 0)
        {
            Toast("text_key_not_enough_currency");
            return;
        }
        // The price was worked out from the old level, so the wallet is charged and the level
        // raised only after that, and both are then saved.
        wallet.UpdateCurrency(data.a_eCostType, -price, m_vCurrencySystemUI, false);
        stats.SetStatLevel(data.a_eType, level + count);
        users.SaveUserCurrencyData();
        users.SaveUserCharStatData();
        if (!bAuto)
        {
            var backend = G_BackendMGR.a_instance;
            backend.FLAG_UPDATE_USER_CHAR_STAT_DB = true;
            backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
            CountMission(data, level + count);
        }

        var status = m_vCharStatus;
        if (status is not null)
        {
            // Order matters: the old power is read before the refresh, and the refresh comes after
            // SetStatLevel so that it picks up the new level.
            var before = status.GetBattlePower();
            status.UpdateStatStatus(data, 0);
            var after = status.GetBattlePower();
            if (G_GameMGR.HasInstance) G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vAccountSystemUI?.UpdateBattlePower(after, before);
        }
        m_vLevelUpParticle?.PlayParticle(false);
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play(m_strLevelUpSound, null, false, true, false);
        // The page answers by judging every shown cell and tab again, so this purchase may open
        // others.
        m_vOnUpdate?.Invoke();
        // Max mode lasts for one purchase; a hold that goes on buys single levels from the next
        // step. It is cleared before UpdateInfo so that the single price is shown.
        if (m_bMaxState)
        {
            m_bMaxState = false;
            UpdateMaxBtn();
        }
        UpdateInfo();
    }

    /// <summary>The end of a press: stores and flags both rows and counts the mission of the whole hold.</summary>
    public void OnRelease()
    {
        var data = m_vData;
        if (data is null) return;
        var users = G_UserDataMGR.a_instance;
        users.SaveUserCharStatData();
        var backend = G_BackendMGR.a_instance;
        backend.FLAG_UPDATE_USER_CHAR_STAT_DB = true;
        // A change of zero leaves the balance alone, as LevelUp has already charged each purchase.
        users.a_vUserCurrencyData?.UpdateCurrency(data.a_eCostType, BigInteger.Zero, m_vCurrencySystemUI, true);
        backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        // Reports the level reached, not the number bought: a hold from 3 to 8 passes 8.
        CountMission(data, users.a_vUserCharStatData?.GetStatLevel(data.a_eType) ?? 0);
    }

    /// <summary>The mission a stat type's level sets; None for the types without one.</summary>
    public static GT_MissionType MissionOf(GT_StatType eType) => (int)eType switch
    {
        1 => GT_MissionType.CirtRateLvUp,
        2 => GT_MissionType.CirtPowerLvUp,
        7 => GT_MissionType.GuardRateLvUp,
        10 => GT_MissionType.GuardDefenseLvUp,
        _ => GT_MissionType.None,
    };

    /// <summary>
    /// Takes the stat's absolute level; types that map to None report nothing.
    /// </summary>
    private static void CountMission(G_CharacterStatData vData, int iLevel)
    {
        var mission = MissionOf(vData.a_eType);
        if (mission != GT_MissionType.None) G_UserDataMGR.a_instance.a_vUserMissionData?.UpdateMission(mission, iLevel, 0, false);
    }

    /// <summary>
    /// BigInteger throws on NaN and infinity, so those become zero. Fractions are cut towards zero:
    /// 12.9 gives 12.
    /// </summary>
    private static BigInteger ToBig(double dValue) => double.IsFinite(dValue) ? new BigInteger(Math.Truncate(dValue)) : BigInteger.Zero;

    private static void Toast(string strKey)
    {
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowToastMessgae(G_Text.Get(strKey), m_fToastTime);
    }

    private static void SetText(UILabel? vLabel, string strText)
    {
        if (vLabel is not null) vLabel.text = strText;
    }

    /// <summary>
    /// Tolerates a missing object and skips the call when the object's own flag already matches.
    /// </summary>
    private static void SetActive(GameObject? go, bool bState)
    {
        if (go is not null && go.activeSelf != bState) go.SetActive(bState);
    }
}
