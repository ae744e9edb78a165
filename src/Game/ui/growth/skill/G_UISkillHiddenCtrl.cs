/*
 * Shows the hidden skill of one card and arms the hold button that upgrades it. ResetCtrl takes
 * the callbacks and the record, derives lock state, price, fail gauge and chance from it, fills
 * the skill info and stat labels, and binds the button last. It has to be called again after a
 * change of the record, since nothing here watches it. ResetHoldingLabels and ResetHoldBtnCtrl are
 * its last two steps and can also be run alone. PlayLevelUpVFX shows how an attempt ended.
 */
namespace Game.UI;

/// <summary>
/// The hidden-skill area of a grade-4 card: level-up attempts paid in spirit energy, a chance that falls with
/// the level, and ten failures in a row making the next attempt certain. The page's actions change the record.
/// </summary>
public sealed class G_UISkillHiddenCtrl : G_UIBase
{
    public const int m_iFailMax = 10;

    // The hidden stat texts by type 1 to 12; the label of any other type is left as it was.
    private static readonly string[] m_arrayStatKeys =
    [
        "", "text_key_stat_over_attack_speed_power", "text_key_stat_over_move_speed_power", "text_key_stat_cooltime_reduce",
        "text_key_stat_defense_and_penetration", "text_key_stat_fire_friendly", "text_key_stat_water_friendly",
        "text_key_stat_nature_friendly", "text_key_stat_void_friendly", "text_key_stat_fire_resistance",
        "text_key_stat_water_resistance", "text_key_stat_nature_resistance", "text_key_stat_void_resistance",
    ];

    /// <summary>
    /// A copy of the record's count from the last ResetCtrl; changing it does not change the
    /// record.
    /// </summary>
    public int m_iFailCount;
    public Action<bool>? m_vOnUpgradeBtn;
    public Action? m_vOnComplete;
    public int m_iReqCost;
    public G_SkillCardDataClass? m_vCardData;
    public G_SimpleSkillCardData? m_vSimpleData;

    // Widgets, filled by the template.
    public G_UIHoldBtnCtrl? m_vHoldBtnCtrl;
    public GameObject? m_vLockObj;
    public GameObject? m_vUnlockObj;
    public G_UISkillCardSkillInfoCtrl? m_vSkillInfo;
    public UILabel?[] m_arrayHiddenStatLabels = new UILabel?[3];
    public G_UICurrencyCtrl? m_vCostCtrl;
    public UIProgressBar? m_vFailGauge;
    public UILabel? m_vFailGaugeLabel;
    public UILabel? m_vRatioLabel;
    public G_PlayParticle? m_vLevelUpVFX;
    public G_PlayParticle? m_vFailMaxVFX;
    public UIWidget? m_vVFXAnchor;
    public GameObject? m_vSuccessObj;
    public GameObject? m_vFailObj;

    public int a_iReqCost => m_iReqCost;

    public void ResetCtrl(Action<bool>? vOnUpgrade, Action? vOnComplete, G_SimpleSkillCardData? vSimpleData)
    {
        m_vOnUpgradeBtn = vOnUpgrade;
        m_vOnComplete = vOnComplete;
        m_vSimpleData = vSimpleData;
        // The card data is found through the record, so a null record gives null here too. The
        // method then leaves with callbacks and references replaced but the widgets and the hold
        // button as they were.
        m_vCardData = vSimpleData?.GetSkillData();
        var card = vSimpleData;
        var row = m_vCardData;
        if (card is null || row is null) return;
        bool owned = card.m_iCount != 0;
        m_vLockObj?.SetActive(!owned);
        m_vUnlockObj?.SetActive(owned);
        bool max = G_SkillLevelDataClass.IsMaxLevel(row.a_iHiddenSkillID, card.m_iHiddenSkillLevel);
        if (owned)
        {
            // The cost follows from the present level. At the top level the field still gets it,
            // but the label is given 0 in the Max format.
            m_iReqCost = G_SkillCardDataClass.GetHiddenSkillLevelUpCost(card.m_iHiddenSkillLevel);
            m_vCostCtrl?.ResetCtrl(GT_CurrencyType.SpiritEnergy, max ? 0 : m_iReqCost, max ? GT_CurrencyFormatType.Max : GT_CurrencyFormatType.Cross, "");
        }
        m_iFailCount = card.m_iFailCount;
        // At the top level there is nothing left to try, so gauge, count and chance show as full
        // whatever the fail count.
        if (max)
        {
            if (m_vFailGauge is not null) m_vFailGauge.value = 1f;
            if (m_vFailGaugeLabel is not null) m_vFailGaugeLabel.text = "MAX";
            ResetUILabelText(m_vRatioLabel, "text_key_ratio", "MAX");
        }
        else
        {
            // The cast comes before the division: 3 fails of 10 fill 0.3 of the gauge, where whole
            // numbers would give 0.
            if (m_vFailGauge is not null) m_vFailGauge.value = (float)m_iFailCount / m_iFailMax;
            if (m_vFailGaugeLabel is not null) m_vFailGaugeLabel.text = StringFormatter.Format("{0} / {1}", m_iFailCount, m_iFailMax);
            // At ten fails the label shows 100 instead of the level's own rate and the effect
            // starts; a reset with fewer fails below the top level stops it.
            if (m_iFailCount >= m_iFailMax)
            {
                ResetUILabelText(m_vRatioLabel, "text_key_ratio", 100);
                if (m_vVFXAnchor is not null) m_vFailMaxVFX?.ResetRenderQueue(m_vVFXAnchor);
                m_vFailMaxVFX?.PlayParticle(true);
            }
            else
            {
                ResetUILabelText(m_vRatioLabel, "text_key_ratio", ShownChance(card.m_iHiddenSkillLevel));
                m_vFailMaxVFX?.StopParticle();
            }
        }
        // A hidden skill id without a row in the skill table leaves the skill info as it was.
        if (m_vSkillInfo is not null && G_GlobalDataMGR.a_instance.GetData<G_SkillDataClass>(GT_DataTable.Skill, row.a_iHiddenSkillID) is { } skill)
        {
            m_vSkillInfo.ResetCtrl(skill, G_SkillLevelDataClass.GetSkillLevelData(skill.a_iID), row, true);
            // Invoked only after ResetCtrl has given the info this card's skill.
            m_vSkillInfo.OnBtnInvoke();
        }
        ResetHoldingLabels();
        ResetHoldBtnCtrl();
    }

    /// <summary>
    /// The chance of a level in percent as the label shows it: the rate's float arithmetic leaves noise in the last
    /// digits (0.55 times 100 is 55.00002, 0.3 is 29.999924), so it is rounded to hundredths; the try itself draws
    /// against the rate unrounded.
    /// </summary>
    public static float ShownChance(int iLevel) => MathF.Round(G_SkillCardDataClass.GetSuccessRate(iLevel) * 100f, 2);

    /// <summary>
    /// Refreshes the stat labels alone and leaves gauge, price and hold button as they are. It does
    /// nothing until ResetCtrl has been given a record with card data.
    /// </summary>
    public void ResetHoldingLabels()
    {
        var card = m_vSimpleData;
        var row = m_vCardData;
        if (card is null || row is null) return;
        // The hidden values take the sum of the card's skill levels besides the hidden level, so a
        // change of either calls for a refresh.
        int total = 0;
        for (int i = 0; i < G_SimpleSkillCardData.m_iSkillCount; i++) total += card.m_arraySkillLevels[i];
        var types = row.a_arrayHiddenStatType;
        // Stops at the shorter of labels and types; a surplus label keeps its text.
        for (int i = 0; i < m_arrayHiddenStatLabels.Length && i < types.Length; i++)
        {
            int t = (int)types[i];
            if (t < 1 || t >= m_arrayStatKeys.Length) continue;
            // The value comes as a fraction, and times 100 makes it percent for the text.
            ResetUILabelText(m_arrayHiddenStatLabels[i], m_arrayStatKeys[t], G_SkillCardDataClass.GetHiddenValue(types[i], card.m_iHiddenSkillLevel, total) * 100f);
        }
    }

    /// <summary>
    /// Hands over the callbacks stored by the last ResetCtrl, so new ones reach the button only
    /// through here.
    /// </summary>
    public void ResetHoldBtnCtrl() => m_vHoldBtnCtrl?.ResetBtn(m_vOnUpgradeBtn, m_vOnComplete);

    /// <summary>
    /// Switches one of the two result objects on and the other off; the particle effect plays on
    /// success only. Record, gauge and labels are not touched, so the caller has to refresh them
    /// separately.
    /// </summary>
    public void PlayLevelUpVFX(bool bLevelUpResult)
    {
        if (bLevelUpResult)
        {
            if (m_vVFXAnchor is not null) m_vLevelUpVFX?.ResetRenderQueue(m_vVFXAnchor);
            m_vLevelUpVFX?.PlayParticle(false);
        }
        m_vSuccessObj?.SetActive(bLevelUpResult);
        m_vFailObj?.SetActive(!bLevelUpResult);
    }
}
