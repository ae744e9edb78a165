/*
 * Runs the HUD of a gold dungeon run, from the opening wave to the payout. ResetCtrl clears the
 * labels, then InitCtrl shows wave 1 and no gold, and stores the best score that the result is
 * later judged against. While the run lasts, the caller pushes in wave, gold, time and rank buff,
 * and the panel keeps no running totals of its own. OnShowGoldDungeonResult does more than
 * display: it also adds the earned stones to the player's currency.
 */
namespace Game.UI;

/// <summary>
/// The gold dungeon: wave and gold gained against a 30-second clock that kills extend, the stage-ranking gold
/// buff, give-up, speed, and the result that pays two psionic stones per wave.
/// </summary>
public sealed class G_UIChallengeGoldDungeonCtrl : G_UIBase
{
    /// <summary>
    /// The time that fills the bar: 15 seconds left sets it to 0.5.
    /// </summary>
    public const float m_fRunTime = 30f;
    public const int m_iStonesPerWave = 2;
    public const string m_strSpeedKey = "GoldDungeonSpeedUp";

    public int m_iBestScore;
    public bool m_bSpeedUpState;
    public UILabel? m_vRemainTimeLabel;
    public G_UIProgressBar? m_vRemainTimeProgress;
    public UITweener? m_vAddTimeVFX;
    public UILabel? m_vWaveLabel;
    public UILabel? m_vTotalGoldLabel;
    public GameObject? m_vWaveUpVFX;
    public UILabel? m_vRankBuffInfoLabel;
    public G_UIChallengeResultCtrl? m_vResultCtrl;
    public UILabel? m_vSpeedUpLabel;

    private int m_iShownSeconds = int.MinValue;

    public void ResetCtrl()
    {
        G_UIPanelShared.SetShown(m_vResultCtrl, false);
        G_UIPanelShared.SetText(m_vRemainTimeLabel, "");
        G_UIPanelShared.SetText(m_vTotalGoldLabel, "");
        G_UIPanelShared.SetText(m_vRankBuffInfoLabel, "");
        // The time label was just blanked, so the remembered second must go too; otherwise an
        // update with that same second would return early and leave the label empty.
        m_iShownSeconds = int.MinValue;
    }

    public void InitCtrl()
    {
        UpdateWaveInfo(1, false);
        UpdateTotalGoldInfo(0);
        // Read before the run's result so that the new score is compared with the earlier best.
        // Missing ranking data counts as 0, which makes a first positive score a record.
        m_iBestScore = G_UserDataMGR.a_instance.a_vUserRankingData?.m_vGoldDungeonAllTimeRanking.m_iScore ?? 0;
        // Outside challenge mode the stored speed is not applied and the flag keeps its value.
        if (G_GameMGR.a_instance.m_eGameMode == GT_GameMode.Challenge) m_bSpeedUpState = G_UIPanelShared.ApplyStoredSpeed(m_strSpeedKey, m_vSpeedUpLabel);
    }

    public void UpdateWaveInfo(int iWave, bool bUp)
    {
        ResetUILabelText(m_vWaveLabel, "text_key_current_wave", iWave);
        // InitCtrl passes false, so showing the opening wave does not play the wave-up effect.
        if (bUp) G_ModeHudTemplates.PlayEffect(m_vWaveUpVFX);
    }

    public void UpdateTotalGoldInfo(BigInteger iGold) =>
        ResetUILabelText(m_vTotalGoldLabel, "text_key_total_gold_gain_amount", G_Calculator.GetLargeValue(iGold));

    public void UpdateRemainTime(float fTime)
    {
        // The bar moves on each call, so it stays ahead of the early return, which only spares the
        // label from being formatted again within the same second.
        if (m_vRemainTimeProgress is not null) m_vRemainTimeProgress.value = fTime / m_fRunTime;
        int seconds = (int)fTime;
        if (seconds == m_iShownSeconds) return;
        m_iShownSeconds = seconds;
        G_UIPanelShared.SetSecondsLabel(m_vRemainTimeLabel, "text_key_remain_time_format", seconds);
    }

    public void OnAddTimeVFX()
    {
        if (m_vAddTimeVFX is null) return;
        m_vAddTimeVFX.gameObject.SetActive(true);
        // Rewinding first lets the effect play from its start again when another kill adds time
        // during or after an earlier play.
        m_vAddTimeVFX.ResetToBeginning();
        m_vAddTimeVFX.PlayForward();
    }

    /// <summary>The colour of a stage-ranking place; none above 10000 (the label is hidden).</summary>
    public static string? GetRankColor(int iRank) => iRank switch
    {
        > 10000 => null,
        < 1 => "FFFFFF",
        1 => "D82C20",
        <= 5 => "F1C716",
        <= 10 => "FFD86C",
        <= 50 => "0AAC00",
        <= 100 => "99E472",
        <= 300 => "C83D95",
        <= 1000 => "3049AD",
        <= 5000 => "46B3F3",
        _ => "D8D7BF",
    };

    /// <summary>The buff in whole per cent (a tiny nudge keeps 0.15 at 15).</summary>
    public static int GetBuffPercent(float fValue) => (int)(fValue * 100 + 0.000001);

    public void UpdateRankBuff(int iRank, float fValue)
    {
        if (m_vRankBuffInfoLabel is null) return;
        if (GetRankColor(iRank) is not { } color)
        {
            m_vRankBuffInfoLabel.gameObject.SetActive(false);
            return;
        }
        // An earlier call with a rank outside the coloured range may have hidden the label, so it
        // is switched on again here.
        m_vRankBuffInfoLabel.gameObject.SetActive(true);
        string text;
        try
        {
            // The format comes from the text table, and a malformed placeholder in it throws. A
            // buff of 0.15 is passed as 15.
            text = string.Format(CultureInfo.InvariantCulture, G_Text.Get("text_key_gold_dungeon_ranking_buff_active"), GetBuffPercent(fValue));
        }
        catch (FormatException)
        {
            // The label keeps its previous text, although it has already been made visible.
            return;
        }
        // Rank 1 gives "[D82C20]...[-]", colouring the whole text. The text goes in as an
        // argument, so braces inside it are not parsed as placeholders.
        m_vRankBuffInfoLabel.text = string.Format(CultureInfo.InvariantCulture, "[{0}]{1}[-]", color, text);
    }

    public void OnBtnGiveUp()
    {
        var mode = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vFieldChallengeCtrl : null;
        if (mode is null) return;
        // Nothing ends here: the box receives a callback that ends the challenge as failed, on the
        // controller captured above.
        G_UIPanelShared.ShowGiveUpBox(mode, "text_key_really_give_challenge", () => mode.ProcessChallengeResult(false), this);
    }

    public void OnBtnSpeed() => G_UIPanelShared.ToggleSpeed(m_strSpeedKey, ref m_bSpeedUpState, m_vSpeedUpLabel);

    /// <summary>
    /// Wave 7 gives 14 stones.
    /// </summary>
    public static int GetPsivStones(int iWave) => iWave * m_iStonesPerWave;

    /// <summary>Opens and fills the result panel, pays the stones and plays the success sound; nothing without a result panel.</summary>
    public void OnShowGoldDungeonResult(int iWave, int iScore, BigInteger iTotalGold, Action? vRetry, Action? vHome)
    {
        var result = m_vResultCtrl;
        if (result is null) return;
        int stones = GetPsivStones(iWave);
        // The comparison is strict, so equalling the best score is not a record: 300 against 300
        // passes false.
        result.ResetCtrl(GT_ChallengeType.GoldDungeon, m_iBestScore < iScore, vHome, vRetry);
        result.ResetGoldDungeonResult(iScore.ToString(CultureInfo.InvariantCulture), iWave.ToString(CultureInfo.InvariantCulture),
            G_Calculator.GetLargeValue(iTotalGold), stones);
        // The panel above shows the same stone count that is paid here. Each call with a positive
        // count pays again, so call the method once per run. With no scene controller the currency
        // bar argument is null.
        if (stones > 0)
            G_UserDataMGR.a_instance.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.PsivSkillStone_1, stones, G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vCurrencySystemUI, true);
        G_UIPanelShared.PlayResultSound(true);
    }
}
