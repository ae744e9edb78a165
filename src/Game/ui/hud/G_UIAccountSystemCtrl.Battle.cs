namespace Game.UI;

// The hero's HP and battle power on the account bar. The hero reports its HP every step, so an unchanged
// report costs nothing and a changed one uses no heap for the usual sizes of HP.
public sealed partial class G_UIAccountSystemCtrl
{
    public UILabel? m_vHpLabel;
    public G_UIProgressBar? m_vHpProgress;
    public UILabel? m_vBattlePowerLabel;

    // "0%" .. "100%", made once so a percent change allocates nothing.
    private static readonly string[] m_arrayPercentTexts = BuildPercentTexts();

    private BigInteger m_iShownHp = BigInteger.MinusOne;
    private BigInteger m_iShownMaxHp = BigInteger.MinusOne;

    public BigInteger a_iHp { get; private set; }

    public BigInteger a_iMaxHp { get; private set; }

    /// <summary>The HP label's percent (0 to 100) at the last report.</summary>
    public int a_iHpPercent { get; private set; }

    /// <summary>
    /// HP as a percent of the maximum: the ratio is taken in ten-thousandths, truncated; the label rounds it up
    /// to a whole percent, so a scratch still shows "100%" and a last hit point "0%" only below 0.01 %.
    /// HP above the maximum shows as full; a maximum of 0 as an empty bar.
    /// </summary>
    public void UpdateHp(BigInteger iHp, BigInteger iMaxHp)
    {
        if (iHp == m_iShownHp && iMaxHp == m_iShownMaxHp) return;
        m_iShownHp = iHp;
        m_iShownMaxHp = iMaxHp;
        a_iHp = iHp;
        a_iMaxHp = iMaxHp;
        int ratio = HpRatio(iHp, iMaxHp);
        int percent = (ratio + 99) / 100;
        a_iHpPercent = percent;
        if (m_vHpProgress is not null) m_vHpProgress.value = ratio / 10000f;
        if (m_vHpLabel is not null) m_vHpLabel.text = m_arrayPercentTexts[percent];
    }

    /// <summary>Shown HP × 10000 / maximum, truncated, with the shown HP capped at the maximum (0 to 10000).</summary>
    public static int HpRatio(BigInteger iHp, BigInteger iMaxHp)
    {
        if (iMaxHp.Sign <= 0) return 0;
        var shown = iHp > iMaxHp ? iMaxHp : iHp;
        if (shown.Sign <= 0) return 0;
        // Small enough for 64-bit arithmetic: the common case, without the heap.
        if (iMaxHp <= m_iLongSafeMax) return (int)((long)shown * 10000L / (long)iMaxHp);
        return (int)(shown * 10000 / iMaxHp);
    }

    private static readonly BigInteger m_iLongSafeMax = long.MaxValue / 10000;

    /// <summary>
    /// Shows the battle power; with a known previous value (not 0) and a real change it also starts the
    /// scene's change notice for one second.
    /// </summary>
    public void UpdateBattlePower(BigInteger iBattlePower, BigInteger iPrevBattlePower)
    {
        a_strBattlePower = m_vBattlePower.SetValue(iBattlePower);
        if (m_vBattlePowerLabel is not null) m_vBattlePowerLabel.text = a_strBattlePower;
        if (iPrevBattlePower.IsZero) return;
        var change = iBattlePower - iPrevBattlePower;
        if (change.IsZero) return;
        G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowBattlePowerChange(iBattlePower, change, 1f);
    }

    // Battle power is refreshed after every stat update; an unchanged value keeps its text.
    private readonly G_NumberLabel m_vBattlePower = new();

    /// <summary>The battle-power label's text.</summary>
    public string a_strBattlePower { get; private set; } = string.Empty;

    private static string[] BuildPercentTexts()
    {
        var texts = new string[101];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        return texts;
    }
}
