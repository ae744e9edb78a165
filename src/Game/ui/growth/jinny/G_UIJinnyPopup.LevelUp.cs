/*
 * Runs the level-up of the selected jinny and draws its details. ResetBtnLevelUp hands OnLevelUp
 * and OnLevelUpComplete to the hold button. An attempt checks the over-growth gate, the top level
 * and the wallet in that order, then spends the price and rolls. A success writes the new level to
 * the character data, refreshes the stats and redraws through UpdateLevelUpInfo, which reads the
 * row and record of the selected cell. Attempts made during a hold leave storing to
 * OnLevelUpComplete, so that method has to run when the hold ends.
 */
namespace Game.UI;

// The level-up tab: one attempt per tap or per fixed step while held, its price and chance, and the jinny's
// detail view (effects, enchant lines, special stat).
public sealed partial class G_UIJinnyPopup
{
    /// <summary>
    /// Sizes both enchant arrays and caps the lines drawn, so a grade that opens more lines than
    /// this cannot index past them.
    /// </summary>
    public const int m_iEnchantLineCount = 5;
    public const string m_strLevelUpSound = "levelup";
    public const string m_strLevelUpFailSound = "levelup_fail";
    public const float m_fCurrencyToastTime = 1f;

    // The jinny view.
    public UISprite? m_vJinnySprite;
    public UISprite? m_vJinnyBackSprite;
    public UILabel? m_vGradeLabel;
    public UILabel? m_vLevelLabel;
    public UILabel? m_vOverLevelLabel;
    public UILabel? m_vCountLabel;
    public G_UIProgressBar? m_vCountProgress;
    public GameObject? m_vEquippedMark;
    public UILabel? m_vNameLabel;

    public UILabel? m_vSuccessRatioLabel;
    public G_UIHoldBtnCtrl? m_vLevelUpBtn;
    public UILabel? m_vLevelUpPriceLabel;
    public UILabel? m_vEquipEffectLabel;
    public UILabel? m_vHoldingTitleLabel;
    public UILabel? m_vHoldingLabel;
    public UILabel?[] m_arrayEnchantLabels = new UILabel?[m_iEnchantLineCount];
    public GameObject?[] m_arrayEnchantLines = new GameObject?[m_iEnchantLineCount];
    public UILabel? m_vSpecialStatLabel;
    public GameObject? m_vSpecialLockMark;
    public GameObject? m_vEquipBtn;
    public GameObject? m_vUnEquipBtn;
    public GameObject? m_vProtectOnObj;
    public GameObject? m_vResultGroup;
    public GameObject? m_vSuccessObj;
    public GameObject? m_vFailObj;

    /// <summary>Attempts that got past every refusal and spent their price.</summary>
    public int a_iAttemptCount { get; private set; }

    /// <summary>
    /// Kept in readonly fields so that each ResetBtnLevelUp passes the same delegate instances. The
    /// bool is true for a repeat of a hold and false for a tap.
    /// </summary>
    private readonly Action<bool> m_vOnLevelUp;
    private readonly Action m_vOnLevelUpComplete;

    /// <summary>
    /// Sets the press tick to 0 before binding the two handlers, unlike the over-growth button,
    /// which keeps its default tick. Without a button it does nothing.
    /// </summary>
    public void ResetBtnLevelUp()
    {
        if (m_vLevelUpBtn is null) return;
        m_vLevelUpBtn.SetPressTick(0f);
        m_vLevelUpBtn.ResetBtn(m_vOnLevelUp, m_vOnLevelUpComplete);
    }

    /// <summary>Redraws the level-up panel for the selection; nothing without one.</summary>
    public void UpdateLevelUpInfo()
    {
        var cell = m_vCurJinnyCellItemCtrl;
        if (cell?.a_vData is not { } row || cell.a_vSimpleData is not { } record) return;
        cell.UpdateAffectedInfo();
        int level = record.m_iLevel, over = record.m_iOverLevel, grade = record.m_iGrade;
        string ratioFormat = G_Text.Get("text_key_success_ratio");
        // True from m_iMaxLevel upwards, since the constant is one below it. No price or chance is
        // asked of the level rules there, because no further attempt is possible.
        if (level > m_iMaxShownLevel)
        {
            SetText(m_vLevelUpPriceLabel, "[FF0000]MAX[-]");
            SetText(m_vSuccessRatioLabel, StringFormatter.Format(ratioFormat, "MAX"));
        }
        else
        {
            SetText(m_vLevelUpPriceLabel, "x" + G_JinnyLevelRules.GetLevelUpPrice(level, grade).ToString("n0", CultureInfo.InvariantCulture));
            // The shown percent comes from GetShownPercent, while the roll in OnLevelUp uses
            // GetSuccessRatio. A change to the odds has to keep the two in agreement.
            SetText(m_vSuccessRatioLabel, StringFormatter.Format(ratioFormat, G_JinnyLevelRules.GetShownPercent(level)));
        }

        if (m_vJinnySprite is not null) m_vJinnySprite.spriteName = row.a_strSpriteKey ?? "";
        if (m_vJinnyBackSprite is not null) m_vJinnyBackSprite.color = G_CharacterJinnyData.GetGradeColor(grade);
        // A grade outside 1 to 6 has no name to ask for, so the label keeps its former text.
        if (m_vGradeLabel is not null && grade is >= 1 and <= 6) m_vGradeLabel.text = G_CharacterJinnyData.GetGradeName(grade);
        SetText(m_vLevelLabel, "Lv." + level.ToString("n0", CultureInfo.InvariantCulture));
        SetText(m_vOverLevelLabel, "+" + over.ToString("n0", CultureInfo.InvariantCulture));
        bool equipped = m_vUserCharData?.IsEquippedJinny(record.m_iID) ?? false;
        m_vEquippedMark?.SetActive(equipped);
        G_UIJinnyCellItemCtrl.DrawCount(row, record, m_vCountLabel, m_vCountProgress);
        SetText(m_vNameLabel, StringFormatter.Format("{0} [FFFF00]+{1}[-]", G_Text.Get(row.a_strNameKey ?? ""), over));

        string statName = G_Text.Get(G_CharacterJinnyData.GetJinnyStatName(row.a_eStatType));
        // Effect values are fractions: 0.25 is shown as 25 percent.
        float effect = record.GetEffectValue(0) * 100f;
        // Below the top level the text pairs the values for 0 and 1; at the top the second value
        // is not asked for and MAX% takes its place.
        SetText(m_vEquipEffectLabel, level < G_JinnyLevelRules.m_iMaxLevel
            ? StringFormatter.Format(G_Text.Get("text_key_equip_jinny_status"), statName, effect, record.GetEffectValue(1) * 100f)
            : StringFormatter.Format("{0} {1:n2}% [00FF00]▶ MAX%[-]", statName, effect));
        // Counts from one: over-level 0 shows holding level 1, as the over-growth tab does.
        SetText(m_vHoldingTitleLabel, StringFormatter.Format(G_Text.Get("text_key_holding_status_title"), over + 1));
        SetText(m_vHoldingLabel, StringFormatter.Format("{0} {1:n1}%", statName, record.GetHoldingsValue() * 100f));

        DrawEnchantLines(record);
        SetText(m_vSpecialStatLabel, StringFormatter.Format("{0} {1:n2}%", G_Text.Get(record.GetSpecialName()), row.a_fSpecialStatValue * 100f));
        m_vSpecialLockMark?.SetActive(record.m_iSpecialLockState == 1);
        // Exactly one of the two buttons is visible, chosen by whether this jinny is in the
        // equipped set.
        m_vEquipBtn?.SetActive(!equipped);
        m_vUnEquipBtn?.SetActive(equipped);
        m_vProtectOnObj?.SetActive(record.m_iProtectJinnyState == 1);
    }

    // Any level above this shows the maximum state.
    private const int m_iMaxShownLevel = G_JinnyLevelRules.m_iMaxLevel - 1;

    /// <summary>
    /// Draws in two passes: the first clears each line, so nothing of the previously selected jinny
    /// remains, and the second opens the lines that the grade allows.
    /// </summary>
    private void DrawEnchantLines(G_SimpleJinnyData vRecord)
    {
        for (int i = 0; i < m_iEnchantLineCount; i++)
        {
            SetText(m_arrayEnchantLabels[i], "-");
            m_arrayEnchantLines[i]?.SetActive(false);
        }
        int open = Math.Min(G_JinnyLevelRules.GetOpenEnchantLines(vRecord.m_iGrade), m_iEnchantLineCount);
        var data = G_GlobalDataMGR.a_instance;
        // Enchant slots count from 1 but the arrays from 0, hence k - 1. With three open lines,
        // slots 1 to 3 fill indices 0 to 2 and indices 3 and 4 stay hidden.
        for (int k = 1; k <= open; k++)
        {
            m_arrayEnchantLines[k - 1]?.SetActive(true);
            var (id, _) = vRecord.GetEnchantInfo(k);
            // An empty slot (id 0) or an id missing from the table leaves the line visible with
            // its dash.
            if (id == 0 || data.GetData<G_CharacterJinnyEnchantData>(GT_DataTable.CharacterJinnyEnchant, id) is not { } option) continue;
            string prefix = StringFormatter.Format("[{0}]{1}", GetJinnyEnchantGradeColor(option.a_eGrade), option.a_eGrade.ToString());
            // The tiny addition keeps a float product that lands just under a rounding boundary
            // from being shown one percent too low.
            SetText(m_arrayEnchantLabels[k - 1], StringFormatter.Format("{0} {1} +{2:n0}%", prefix,
                G_Text.Get(G_CharacterJinnyEnchantData.GetJinnyEnchantStatName(option.a_eType)), option.a_fValue * 100f + 0.0001f));
        }
    }

    /// <summary>
    /// One attempt (a tap, or a repeat of a hold with <paramref name="bAuto"/>): the over-growth gate, the
    /// price, the roll, and on success the level, the stat source and the redraw. Only a tap stores rows; a
    /// hold leaves them to its release.
    /// </summary>
    public void OnLevelUp(bool bAuto)
    {
        if (m_vCurJinnyCellItemCtrl?.a_vSimpleData is not { } record || m_vUserCharData is not { } character) return;
        int level = record.m_iLevel, over = record.m_iOverLevel, grade = record.m_iGrade;
        // Checked before the top level and the price, so a gated jinny costs nothing. The button
        // is released first to end a running hold before the tab changes.
        if (G_JinnyLevelRules.NeedsOverGrowth(level, over))
        {
            m_vLevelUpBtn?.OnBtnRelease();
            Toast("text_key_need_to_over_growth", m_fToastTime);
            OnBtnTabOverLevelUp();
            return;
        }
        if (level + 1 > G_JinnyLevelRules.m_iMaxLevel) return;
        var wallet = Users.a_vUserCurrencyData;
        var price = G_JinnyLevelRules.GetLevelUpPrice(level, grade);
        // The hold is not released here; the attempt ends with nothing spent and no roll.
        if (!wallet.IsEnoughCurrecny(G_JinnyLevelRules.m_eLevelUpCurrency, price))
        {
            Toast("text_key_not_enough_currency", m_fCurrencyToastTime);
            return;
        }
        // Paid before the roll, so a failure costs as much as a success. The last argument is
        // false during a hold, which leaves the wallet's storing to OnLevelUpComplete.
        wallet.UpdateCurrency(G_JinnyLevelRules.m_eLevelUpCurrency, -price, m_vCurrenctSystemCtrl, !bAuto);
        a_iAttemptCount++;
        float ratio = G_JinnyLevelRules.GetSuccessRatio(level);
        // The chance belongs to the level before the attempt, the same level the price was taken
        // from.
        bool success = G_DesignRandom.RandomValue() <= ratio;
        if (success)
        {
            // Only the level changes; grade, copies and over-level are passed back as they were.
            character.UpdateJinnyInfo(record.m_iID, record.m_iGrade, record.m_iCount, level + 1, over, !bAuto);
            // The stat source is refreshed after the new level is written, since it has to be
            // computed from that level.
            m_vCharStatus?.UpdateJinnyStatus();
            UpdateLevelUpInfo();
            TotalLevelInfoUpdate();
        }
        PlaySound(success ? m_strLevelUpSound : m_strLevelUpFailSound);
        m_vSuccessObj?.SetActive(success);
        m_vFailObj?.SetActive(!success);
        // Rewound before playing, so that quick repeats of a hold each restart the result
        // animation.
        if (m_arrayResultTwenns is not null)
            foreach (var tween in m_arrayResultTwenns)
            {
                tween.ResetToBeginning();
                tween.PlayForward();
            }
        if (!bAuto)
        {
            var backend = G_BackendMGR.a_instance;
            backend.FLAG_UPDATE_USER_CHAR_DB = true;
            Users.SaveUserCharData();
            backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        }
    }

    /// <summary>The end of a press: stores and flags the character and wallet rows once.</summary>
    public void OnLevelUpComplete()
    {
        var backend = G_BackendMGR.a_instance;
        backend.FLAG_UPDATE_USER_CHAR_DB = true;
        Users.SaveUserCharData();
        backend.FLAG_UPDATE_USER_CURRENCY_DB = true;
        // A change of zero leaves the balance alone; the call is made for its final true, which
        // stores what the held attempts spent.
        Users.a_vUserCurrencyData.UpdateCurrency(G_JinnyLevelRules.m_eLevelUpCurrency, BigInteger.Zero, m_vCurrenctSystemCtrl, true);
    }

    /// <summary>
    /// Also used by the over-growth tab. Without a sound manager it stays silent.
    /// </summary>
    private static void PlaySound(string strID)
    {
        if (G_SoundManager.HasInstance) G_SoundManager.a_instance.Play(strID);
    }
}
