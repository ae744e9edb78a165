/*
 * Turns relic, ability and awakening stats into the texts of one line. The relic setters take a
 * name key and a value formatted by stat type, and their upgrade forms join the old and new values
 * in one label. The ability setters put name and value together in the name label and pass the
 * grade on for its colour and name. The awakening setters spread old value, arrow and new value
 * over three labels. Nothing is kept between calls except what the labels show.
 */
namespace Game.UI;

/// <summary>A stat line of the relic, ability and awakening screens; missing labels or sprites are skipped.</summary>
public sealed class G_UIStatLabel : G_UIBase
{
    public UILabel? m_vStatName;
    public UILabel? m_vStatValue;
    public UISprite? m_vAbilityGradeSprite;
    public UILabel? m_vAbilityGradeName;
    public UILabel? m_vAwakeningStatValue;
    public UILabel? m_vAwakeningSeparator;

    /// <summary>
    /// A type without a case gives an empty key instead of an exception.
    /// </summary>
    public static string GetRelicStatKey(GT_RelicStatType eType) => eType switch
    {
        GT_RelicStatType.Power => "text_key_power",
        GT_RelicStatType.CritPower => "text_key_crit_power",
        GT_RelicStatType.SkillPower => "text_key_skill_power",
        GT_RelicStatType.Hp => "text_key_hp",
        GT_RelicStatType.HpRegen => "text_key_hp_regen",
        GT_RelicStatType.Defense => "text_key_defense",
        GT_RelicStatType.NormalAttackPower => "text_key_normal_attack_power",
        GT_RelicStatType.AllElementResistance => "text_key_all_resistance",
        GT_RelicStatType.AllElementFriendly => "text_key_all_friendly",
        _ => "",
    };

    public void SetRelicStatName(GT_RelicStatType eType) => ResetUILabelText(m_vStatName, GetRelicStatKey(eType));

    /// <summary>Percent stats as the big-number text of the whole percent, fraction stats with up to two decimals.</summary>
    public static string ParseRelicStatValue(GT_RelicStatType eType, double fValue)
    {
        switch (eType)
        {
            // The percent is cut toward zero, not rounded: 1.257 becomes 125.7, then 125, before
            // GetLargeValue formats it. NaN or infinity would make the BigInteger constructor
            // throw.
            case GT_RelicStatType.Power or GT_RelicStatType.CritPower or GT_RelicStatType.SkillPower or GT_RelicStatType.Hp
                or GT_RelicStatType.HpRegen or GT_RelicStatType.NormalAttackPower:
                return G_Calculator.GetLargeValue(new BigInteger(Math.Truncate(fValue * 100))) + "%";
            case GT_RelicStatType.Defense or GT_RelicStatType.AllElementResistance or GT_RelicStatType.AllElementFriendly:
                // Only a full ".00" is dropped: 0.12 gives "12.00" and reads 12%, while 0.125
                // keeps its last zero and reads 12.50%. The invariant culture guarantees the dot
                // that the suffix test looks for.
                var text = (fValue * 100).ToString("F2", CultureInfo.InvariantCulture);
                if (text.EndsWith(".00", StringComparison.Ordinal)) text = text[..^3];
                return text + "%";
            default:
                // Other types show the raw number, neither multiplied by 100 nor given a percent
                // sign.
                return fValue.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetRelicStat(GT_RelicStatType eType, double fValue)
    {
        SetRelicStatName(eType);
        SetText(m_vStatValue, ParseRelicStatValue(eType, fValue));
    }

    /// <summary>
    /// Type and value must come from the same side of the relic data, since the type decides how
    /// the value is formatted; the holding variants pair theirs the same way.
    /// </summary>
    public void SetRelicEquipStat(G_CharacterRelicData vRelicData, int iLevel) =>
        SetRelicStat(vRelicData.a_eEquipStatType, vRelicData.CalcEquipStat(iLevel));

    public void SetRelicHoldingStat(G_CharacterRelicData vRelicData, int iLevel) =>
        SetRelicStat(vRelicData.a_eHoldingStatType, vRelicData.CalcHoldingStat(iLevel));

    public void SetRelicEquipStatUpgrade(G_CharacterRelicData vRelicData, int iPrevLevel, int iNextLevel) =>
        SetUpgrade(vRelicData.a_eEquipStatType, vRelicData.CalcEquipStat(iPrevLevel), vRelicData.CalcEquipStat(iNextLevel));

    public void SetRelicHoldingStatUpgrade(G_CharacterRelicData vRelicData, int iPrevLevel, int iNextLevel) =>
        SetUpgrade(vRelicData.a_eHoldingStatType, vRelicData.CalcHoldingStat(iPrevLevel), vRelicData.CalcHoldingStat(iNextLevel));

    /// <summary>
    /// Both values go through the same formatter, so they differ only by level. Each colour tag is
    /// closed by "[-]", which keeps the white of the old value from running into the gold arrow and
    /// new value.
    /// </summary>
    private void SetUpgrade(GT_RelicStatType eType, double fPrev, double fNext)
    {
        SetRelicStatName(eType);
        SetText(m_vStatValue, "[FFFFFF]" + ParseRelicStatValue(eType, fPrev) + "[-]  [FFCA00]▶  " + ParseRelicStatValue(eType, fNext) + "[-]");
    }

    public void SetAbilityStat(G_CharacterAbilityStatusData vStatusData)
    {
        // Fractions are shown as percents with two decimals, and ".00" stays, unlike on the relic
        // line. The added 0.0001 tips a value lying on a rounding edge upward: 0.12345 becomes
        // 12.3451 and reads 12.35.
        SetText(m_vStatName, string.Format(CultureInfo.InvariantCulture, "[00FF26]{0} [FFCA00]{1:F2}% ~ {2:F2}%",
            G_Text.Get(G_CharacterAbilityStatusData.GetAbilityStatName(vStatusData.a_eType)), vStatusData.a_fMin * 100 + 0.0001, vStatusData.a_fMax * 100 + 0.0001));
        SetAbilityGrade(vStatusData.a_iGrade);
    }

    public void SetAbilityStat(G_SimpleAbilityInfo vStatusInfo)
    {
        // One value here instead of a range, with the same scaling and epsilon, so it reads
        // consistently beside the range text. The type is held as an integer and needs the cast
        // before the name lookup.
        SetText(m_vStatName, string.Format(CultureInfo.InvariantCulture, "[00FF26]{0} [FFCA00]{1:F2}%",
            G_Text.Get(G_CharacterAbilityStatusData.GetAbilityStatName((GT_AbilityStatType)vStatusInfo.m_iType)), vStatusInfo.m_fValue * 100 + 0.0001));
        SetAbilityGrade(vStatusInfo.m_iGrade);
    }

    private void SetAbilityGrade(int iGrade)
    {
        if (m_vAbilityGradeSprite is not null) m_vAbilityGradeSprite.color = BBCodeToColor(GetGradeColor(iGrade));
        SetText(m_vAbilityGradeName, G_Text.Get(GetGradeText(iGrade)));
    }

    /// <summary>
    /// The position is the stat's enum value minus one, so the order must follow
    /// GT_AwakeningStatType: value 1 takes the first key and value 9 the last.
    /// </summary>
    private static readonly string[] AwakeningKeys =
    {
        "text_key_power", "text_key_crit_power", "text_key_super_crit_power", "text_key_ultra_crit_power", "text_key_hp_and_regen",
        "text_key_normal_attack_power", "text_key_skill_power", "text_key_defense_penetration", "text_key_defense",
    };

    public void SetAwakeningStatName(GT_AwakeningStatType eStatType)
    {
        int i = (int)eStatType - 1;
        // The unsigned cast checks both ends at once: enum value 0 gives -1, which turns into
        // 4294967295 and fails the test. An out-of-range type leaves the name label as it was.
        if ((uint)i < AwakeningKeys.Length) ResetUILabelText(m_vStatName, AwakeningKeys[i]);
    }

    // Awakening bonuses are stored as fractions (the fight multiplies by 1 + value), so the line shows them
    // times 100; the small epsilon keeps 0.29 from reading 28.
    private static string Percent(double fValue) => G_Calculator.GetLargeValue(new BigInteger(Math.Truncate(fValue * 100 + 0.0001))) + "%";

    public void SetAwakeningStat(GT_AwakeningStatType eStatType, double fStatValue)
    {
        SetAwakeningStatName(eStatType);
        // A single value goes into the awakening label; the other two are blanked because the
        // two-value overload may have filled them earlier.
        SetText(m_vStatValue, "");
        SetText(m_vAwakeningStatValue, Percent(fStatValue));
        SetText(m_vAwakeningSeparator, "");
    }

    public void SetAwakeningStat(GT_AwakeningStatType eStatType, double fPrevStatValue, double fNextStatValue)
    {
        SetAwakeningStatName(eStatType);
        SetText(m_vStatValue, Percent(fPrevStatValue));
        // The stored numbers are compared, not the shown texts: 0.291 and 0.299 both read 29%, yet
        // still count as a change and get the gold colour.
        if (fPrevStatValue != fNextStatValue)
        {
            SetText(m_vAwakeningSeparator, "[FFCA00]▶");
            SetText(m_vAwakeningStatValue, "[FFCA00]" + Percent(fNextStatValue));
        }
        else
        {
            // Without a change the texts carry no colour tag, so arrow and value appear in their
            // labels' own colour.
            SetText(m_vAwakeningSeparator, "▶");
            SetText(m_vAwakeningStatValue, Percent(fNextStatValue));
        }
    }

    public void SetAwakeningLevelUp(G_CharacterAwakeningData vPrevData, G_CharacterAwakeningData vNextData)
    {
        // The caption depends on the grade alone: equal grades mean a step within the grade,
        // different ones a new grade.
        ResetUILabelText(m_vStatName, vPrevData.a_eGrade == vNextData.a_eGrade ? "text_key_awakening_step_up" : "text_key_awakening_grade_up");
        SetText(m_vStatValue, vPrevData.GetLevelText());
        SetText(m_vAwakeningStatValue, vNextData.GetLevelText());
        SetText(m_vAwakeningSeparator, "[FFCA00]▶");
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label is not null) label.text = text;
    }
}
