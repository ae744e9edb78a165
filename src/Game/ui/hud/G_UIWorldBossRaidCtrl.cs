namespace Game.UI;

/// <summary>
/// The weekly raid's panel: time, the boss's HP and level, the break gauge with its effect, the casting and
/// down bars, the element with its change timer and fill colour, the hit flashes, and at the end the raid
/// layout of the world-boss result. Labels change only when their shown value does, so the per-step updates
/// allocate nothing.
/// </summary>
public sealed class G_UIWorldBossRaidCtrl : G_UIBase
{
    public const string m_strSpeedKey = "WorldBossRaidSpeedUp";

    /// <summary>Fill colours of the element timer: fire, water, nature, void.</summary>
    public static readonly Color[] m_arrayElementFillColors =
    {
        new(1f, 0.21568628f, 0f, 1f), new(0f, 0.7647059f, 1f, 1f), new(0.19215687f, 1f, 0f, 1f), new(0.62352943f, 0.62352943f, 0.62352943f, 1f),
    };

    public bool m_bSpeedUpState;
    public BigInteger m_iBestScore = BigInteger.Zero;
    public UITweener[] m_arrayHPTween = Array.Empty<UITweener>();
    public UITweener[] m_arrayBreakTween = Array.Empty<UITweener>();
    public UITweener[] m_arrayHitTween = Array.Empty<UITweener>();
    public UILabel? m_vRemainTimeLabel;
    public G_UIProgressBar? m_vHPProgress;
    public UILabel? m_vWorldBossStageLevelLabel;
    public G_UIProgressBar? m_vBreakProgress;
    public G_PlayParticle? m_vBreakVFX;
    public UIWidget? m_vBreakVFXViewBack;
    public GameObject? m_vWorldBossElementGroup;
    public G_UIElementIconCtrl? m_vWorldBossElement;
    public UISprite? m_vElementCooltime;
    public GameObject? m_vWorldBossSkillCooltimeGroup;
    public UISprite? m_vSkillCooltime;
    public GameObject? m_vWorldBossHPUITween, m_vWorldBossBreakTween, m_vHitEffect;
    public GameObject? m_vCastingGroup;
    public G_UIProgressBar? m_vCastingProgressBar;
    public UILabel? m_vRemainCastingTimeLabel;
    public GameObject? m_vDownGroup;
    public G_UIProgressBar? m_vDownProgressBar;
    public UILabel? m_vRemainDownTimeLabel;
    public G_UIWorldBossResultCtrl? m_vResultCtrl;
    public UILabel? m_vSpeedUpLabel;

    // What each label shows now; a label is written only when this changes.
    private int m_iShownSeconds = int.MinValue, m_iShownLevel = int.MinValue, m_iShownCastTenths = int.MinValue, m_iShownDownTenths = int.MinValue;

    /// <summary>The last result shown: the two scores and the actions handed on.</summary>
    public (int iScore, int iBreakScore, Action vRetry, Action vHome)? a_vResult { get; private set; }

    public GT_Element a_eElement { get; private set; }

    public int a_iBreakVFXCount { get; private set; }

    public int a_iHitEffectCount { get; private set; }

    public void ResetCtrl()
    {
        m_vResultCtrl?.HideCtrl();
        a_vResult = null;
        m_iBestScore = BigInteger.Zero;
        m_iShownSeconds = m_iShownLevel = m_iShownCastTenths = m_iShownDownTenths = int.MinValue;
        if (m_vRemainTimeLabel is not null) m_vRemainTimeLabel.text = "";
        if (m_vWorldBossStageLevelLabel is not null) m_vWorldBossStageLevelLabel.text = "";
        m_vCastingGroup?.SetActive(false);
        m_vDownGroup?.SetActive(false);
        m_vWorldBossElementGroup?.SetActive(true);
        m_vWorldBossSkillCooltimeGroup?.SetActive(true);
        if (m_vSkillCooltime is not null) m_vSkillCooltime.fillAmount = 0f;
        if (m_vElementCooltime is not null) m_vElementCooltime.fillAmount = 1f;
        m_vBreakProgress?.Set(0f);
        m_vCastingProgressBar?.Set(1f);
        m_vDownProgressBar?.Set(1f);
        m_vHPProgress?.Set(1f);
        if (m_vBreakVFX is not null)
        {
            // The effect draws against its back widget, so it stays over the bars it flashes on.
            if (m_vBreakVFXViewBack is not null) m_vBreakVFX.transform.SetParent(m_vBreakVFXViewBack.transform, false);
            m_vBreakVFX.gameObject.SetActive(false);
        }
        m_arrayHPTween = Collect(m_vWorldBossHPUITween);
        m_arrayBreakTween = Collect(m_vWorldBossBreakTween);
        m_arrayHitTween = Collect(m_vHitEffect);
    }

    private static UITweener[] Collect(GameObject? vHolder) =>
        vHolder is null ? Array.Empty<UITweener>() : vHolder.GetComponentsInChildren<UITweener>(true);

    /// <summary>The raid's start: the weekly best from before this fight, "Lv.1", and x1 with a matching toggle.</summary>
    public void InitCtrl()
    {
        gameObject.SetActive(true);
        m_iBestScore = G_UserDataMGR.a_instance.a_vUserRankingData.m_vWolrdBossWeeklyRanking.m_iScore;
        m_iShownLevel = 1;
        if (m_vWorldBossStageLevelLabel is not null) m_vWorldBossStageLevelLabel.text = "Lv.1";
        // The controller sets the time scale back to 1 after every break, so a stored x3 could not hold.
        m_bSpeedUpState = false;
        G_UIPanelShared.ApplySpeed(false, m_vSpeedUpLabel);
    }

    public void HideCtrl() => gameObject.SetActive(false);

    // The raid's 120 s as texts of the localised format, made once per format (a language change makes them again).
    private static readonly string?[] m_arrayTimeTexts = new string?[(int)G_FieldWorldBossModeCtrl.m_fRaidTime + 1];
    private static readonly Engine.RuntimeLocal<string?> m_strTimeFormatLocal = new();
    private static string? m_strTimeFormat
    {
        get => m_strTimeFormatLocal.Value;
        set => m_strTimeFormatLocal.Value = value;
    }

    public void UpdateRemainTime(float fTime)
    {
        int seconds = (int)fTime;
        if (seconds == m_iShownSeconds || m_vRemainTimeLabel is null) return;
        m_iShownSeconds = seconds;
        var format = G_Text.Get("text_key_remain_time_format");
        if (!ReferenceEquals(format, m_strTimeFormat))
        {
            m_strTimeFormat = format;
            Array.Clear(m_arrayTimeTexts);
        }
        if ((uint)seconds >= (uint)m_arrayTimeTexts.Length)
        {
            ResetUILabelText(m_vRemainTimeLabel, "text_key_remain_time_format", seconds);
            return;
        }
        if (m_arrayTimeTexts[seconds] is null) ResetUILabelText(m_vRemainTimeLabel, "text_key_remain_time_format", seconds);
        m_vRemainTimeLabel.text = m_arrayTimeTexts[seconds] ??= m_vRemainTimeLabel.text;
    }

    /// <summary>The HP bar in whole ten-thousandths of the starting HP; a starting HP of 0 shows an empty bar.</summary>
    public static float GetHpFill(BigInteger iHP, BigInteger iInitHP)
    {
        if (iInitHP.Sign <= 0) return 0f;
        // Bars of up to about 10^33 HP take the wide-integer path, which allocates nothing.
        long whole = iHP.GetBitLength() < 110 && iInitHP.GetBitLength() < 126
            ? (long)Int128.Clamp((Int128)iHP * 10000 / (Int128)iInitHP, 0, 10000)
            : (long)BigInteger.Clamp(iHP * 10000 / iInitHP, 0, 10000);
        return whole * 0.0001f;
    }

    public void UpdateBossHP(BigInteger iHP, BigInteger iInitHP, int iLevel)
    {
        if (iLevel != m_iShownLevel)
        {
            m_iShownLevel = iLevel;
            if (m_vWorldBossStageLevelLabel is not null) m_vWorldBossStageLevelLabel.text = "Lv." + iLevel.ToString(CultureInfo.InvariantCulture);
        }
        m_vHPProgress?.Set(GetHpFill(iHP, iInitHP));
    }

    public void UpdateBreakGage(int iValue, int iMax) => m_vBreakProgress?.Set(iMax > 0 ? (float)iValue / iMax : 0f);

    public void UpdateRemainCastingTime(float fTime, float fFullTime)
    {
        SetTenths(m_vRemainCastingTimeLabel, fTime, ref m_iShownCastTenths);
        m_vCastingProgressBar?.Set(fFullTime > 0 ? fTime / fFullTime : 0f);
    }

    public void UpdateRemainDownTime(float fTime, float fFullTime)
    {
        SetTenths(m_vRemainDownTimeLabel, fTime, ref m_iShownDownTenths);
        m_vDownProgressBar?.Set(fFullTime > 0 ? fTime / fFullTime : 0f);
    }

    // The cast and down timers run 0 to 10 s: their "{0:F1}s" texts are made once each.
    private static readonly string?[] m_arrayTenthTexts = new string?[101];

    // "{0:F1}s": rewritten only when the shown tenth changes.
    private static void SetTenths(UILabel? vLabel, float fTime, ref int iShown)
    {
        int tenths = (int)MathF.Round(fTime * 10f, MidpointRounding.AwayFromZero);
        if (tenths == iShown || vLabel is null) return;
        iShown = tenths;
        vLabel.text = (uint)tenths < (uint)m_arrayTenthTexts.Length
            ? m_arrayTenthTexts[tenths] ??= (tenths / 10f).ToString("F1", CultureInfo.InvariantCulture) + "s"
            : fTime.ToString("F1", CultureInfo.InvariantCulture) + "s";
    }

    public void UpdateElementCooltime(float fTime, float fFullTime)
    {
        if (m_vElementCooltime is not null) m_vElementCooltime.fillAmount = fFullTime > 0 ? fTime / fFullTime : 0f;
    }

    public void UpdateSkillCooltime(float fTime, float fFullTime)
    {
        if (m_vSkillCooltime is not null) m_vSkillCooltime.fillAmount = fFullTime > 0 ? fTime / fFullTime : 0f;
    }

    public void SetCatingGroup(bool bState) => m_vCastingGroup?.SetActive(bState);

    public void SetDownGroup(bool bState) => m_vDownGroup?.SetActive(bState);

    public void SetElementGroup(bool bState) => m_vWorldBossElementGroup?.SetActive(bState);

    public void SetSkillCooltimeGroup(bool bState) => m_vWorldBossSkillCooltimeGroup?.SetActive(bState);

    /// <summary>The element icon and its fill colour; None keeps the colour it had.</summary>
    public void UpdateElement(GT_Element eElement)
    {
        a_eElement = eElement;
        m_vWorldBossElement?.ResetCtrl(eElement);
        int index = (int)eElement - 1;
        if (m_vElementCooltime is not null && (uint)index < (uint)m_arrayElementFillColors.Length)
            m_vElementCooltime.color = m_arrayElementFillColors[index];
    }

    /// <summary>One hit of the boss's skill: every hit flash that is not running starts again.</summary>
    public void SetHitEffect()
    {
        a_iHitEffectCount++;
        foreach (var tween in m_arrayHitTween)
        {
            if (tween.enabled) continue;
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    /// <summary>A full break gauge: the HP shake and the break flash restart, and the break effect plays for 1 s.</summary>
    public void OnPlayBreakVFX()
    {
        a_iBreakVFXCount++;
        Restart(m_arrayHPTween);
        Restart(m_arrayBreakTween);
        if (m_vBreakVFX is null) return;
        m_vBreakVFX.gameObject.SetActive(true);
        m_vBreakVFX.PlayParticle(false);
        var vfx = m_vBreakVFX;
        vfx.ResetOnFinish(1f, () => vfx.gameObject.SetActive(false));
    }

    private static void Restart(UITweener[] vTweens)
    {
        foreach (var tween in vTweens)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    /// <summary>Total = score + break score, against the ladder; a new record beats the best from before the fight.</summary>
    public void OnShowWorldBossRaidResult(int iScore, int iBreakScore, Action vRetry, Action vHome)
    {
        if (m_vResultCtrl is null) return;
        a_vResult = (iScore, iBreakScore, vRetry, vHome);
        long total = (long)iScore + iBreakScore;
        bool newRecord = m_iBestScore < total;
        var row = G_WorldBossRankRewardData.GetRankData(total);
        string totalText = string.Format(CultureInfo.InvariantCulture, "{0:N0} ({1})", total, row?.a_strRank ?? "");
        m_vResultCtrl.gameObject.SetActive(true);
        m_vResultCtrl.ResetCtrl(GT_WorldBossType.WorldBoss, newRecord, vHome, vRetry);
        var reward1 = row?.a_eCurrencyType1 ?? GT_CurrencyType.None;
        var reward2 = row?.a_eCurrencyType2 ?? GT_CurrencyType.None;
        BigInteger count1 = row?.a_iCount1 ?? 0, count2 = row?.a_iCount2 ?? 0;
        m_vResultCtrl.ResetWorldBossRaidResult(iScore.ToString(CultureInfo.InvariantCulture), iBreakScore.ToString(CultureInfo.InvariantCulture),
            totalText, newRecord, reward1, count1, reward2, count2);
        var wallet = G_UserDataMGR.a_instance.a_vUserCurrencyData;
        var bar = G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vCurrencySystemUI : null;
        if (reward1 != GT_CurrencyType.None && count1 > 0) wallet.UpdateCurrency(reward1, count1, bar, true);
        if (reward2 != GT_CurrencyType.None && count2 > 0) wallet.UpdateCurrency(reward2, count2, bar, true);
        G_SoundManager.a_instance.PlayOnGame("stage_success", false);
    }

    /// <summary>x1 / x3, stored under its key (the next fight starts at x1 all the same).</summary>
    public void OnBtnSpeed() => G_UIPanelShared.ToggleSpeed(m_strSpeedKey, ref m_bSpeedUpState, m_vSpeedUpLabel);
}
