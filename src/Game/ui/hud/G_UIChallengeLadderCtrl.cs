namespace Game.UI;

/// <summary>
/// What the four score-ladder challenges share (dragon nest, ancient dungeon, spirit maze, floating island):
/// the 20-second time bar, the damage and score labels, the reward ladder that scrolls to and marks the tier
/// the score reaches, the x1 / x3 button, and the result that grants the tier and opens the result panel.
/// </summary>
public abstract class G_UIChallengeLadderCtrl<TRow> : G_UIBase where TRow : G_ScoreRankRewardData<TRow>
{
    public const float m_fRunTime = 20f;
    public const string m_strGoldFormat = "[FFB112]{0}[-]";

    public bool m_bSpeedUpState;
    public float m_fInitGridPos;
    public G_UIDragonNestScoreItemCtrl? m_vTargetReward;
    public readonly List<G_UIDragonNestScoreItemCtrl> m_vScoreItemList = new();
    public GameObject? m_vBatterySaveSystemCtrl;
    public UILabel? m_vRemainTimeLabel;
    public G_UIProgressBar? m_vRemainTimeProgress;
    public UILabel? m_vTotalDamageLabel;
    public UILabel? m_vTotalScoreLabel;
    public UILabel? m_vCurScoreTitleLabel;
    public GameObject? m_vRankUpdateVFX;
    public UIScrollView? m_vRewardScrollView;
    public UIGrid? m_vRewardUIGrid;
    public G_UIChallengeResultCtrl? m_vResultCtrl;
    public UILabel? m_vSpeedUpLabel;

    // The last values put into the labels: an unchanged value is not formatted again.
    private int m_iShownSeconds = int.MinValue;
    private BigInteger m_iShownDamage = -1;
    private BigInteger m_iShownScore = -1;

    public abstract GT_ChallengeType a_eKind { get; }
    protected abstract string SpeedKey { get; }

    /// <summary>The ladder cell's reward of a row.</summary>
    protected abstract (GT_CurrencyType eType, BigInteger iCount) LadderReward(TRow vRow);

    /// <summary>Grants the kind's rewards for the reached row and fills the result panel.</summary>
    protected abstract void GrantAndFill(G_UIChallengeResultCtrl vResult, string strScoreText, string strDamageText, int iScore, TRow? vRow);

    /// <summary>Whether the score set a new record (against the best from before the run).</summary>
    protected virtual bool IsNewRecord(int iScore) => false;

    /// <summary>The score part of the refresh; the damage label and the ladder are common.</summary>
    protected virtual void ShowScore(BigInteger iScore) => SetScoreLabel(iScore, false);

    public virtual void ResetCtrl()
    {
        G_UIPanelShared.SetShown(m_vResultCtrl, false);
        G_UIPanelShared.SetText(m_vRemainTimeLabel, "");
        G_UIPanelShared.SetText(m_vTotalDamageLabel, "");
        ForgetShown();
    }

    protected void ForgetShown()
    {
        m_iShownSeconds = int.MinValue;
        m_iShownDamage = -1;
        m_iShownScore = -1;
    }

    public virtual void InitCtrl()
    {
        var scene = G_GameMGR.a_instance.m_vGameSceneCtrl;
        m_vBatterySaveSystemCtrl = scene?.m_vBatterySaveModeSystem;
        if (m_vCurScoreTitleLabel is not null) m_vCurScoreTitleLabel.text = G_Text.Get("text_key_current_score");
        G_UIPanelShared.SetText(m_vTotalScoreLabel, "0");
        ForgetShown();
        if (m_vScoreItemList.Count == 0) BuildLadder();
        else foreach (var cell in m_vScoreItemList) cell.UpdateTargetState(false);
        m_vTargetReward = null;
        if (G_GameMGR.HasInstance) G_GameMGR.a_instance.StartCoroutine(ResetScroll(m_vRewardScrollView, m_vRewardUIGrid, null, OnLadderLaidOut, false));
        else OnLadderLaidOut();
        if (G_GameMGR.a_instance.m_eGameMode == GT_GameMode.Challenge) m_bSpeedUpState = G_UIPanelShared.ApplyStoredSpeed(SpeedKey, m_vSpeedUpLabel);
    }

    private void BuildLadder()
    {
        if (m_vRewardUIGrid is null) return;
        G_UIDragonNestScoreItemCtrl.EnsureTemplate();
        foreach (var row in G_ScoreRankRewardData<TRow>.RankList)
        {
            var cell = CreateUI<G_UIDragonNestScoreItemCtrl>(G_UIDragonNestScoreItemCtrl.m_strTemplate, m_vRewardUIGrid.gameObject);
            if (cell is null) continue;
            var (type, count) = LadderReward(row);
            cell.ResetCtrl(row.a_strRank, row.a_iScore, type, count);
            m_vScoreItemList.Add(cell);
        }
    }

    private void OnLadderLaidOut()
    {
        if (m_vScoreItemList.Count == 0) return;
        m_vTargetReward = m_vScoreItemList[0];
        m_vTargetReward.UpdateTargetState(true);
        if (m_vRewardUIGrid is not null) m_fInitGridPos = m_vRewardUIGrid.transform.localPosition.Y;
    }

    /// <summary>Whole seconds in the label (re-formatted only when they change) and the time bar.</summary>
    public void UpdateRemainTime(float fTime)
    {
        if (m_vRemainTimeProgress is not null) m_vRemainTimeProgress.value = fTime / m_fRunTime;
        int seconds = (int)fTime;
        if (seconds == m_iShownSeconds) return;
        m_iShownSeconds = seconds;
        G_UIPanelShared.SetSecondsLabel(m_vRemainTimeLabel, "text_key_remain_time_format", seconds);
    }

    /// <summary>The damage and score labels, and the ladder moved to the tier the score reaches.</summary>
    public void UpdateTotalDamage(BigInteger iTotalDamage, BigInteger iScore)
    {
        if (iTotalDamage != m_iShownDamage)
        {
            m_iShownDamage = iTotalDamage;
            // One argument, no argument array: a changing total makes just its two texts every 0.5 s.
            if (m_vTotalDamageLabel is not null)
            {
                try
                {
                    m_vTotalDamageLabel.text = string.Format(CultureInfo.InvariantCulture, G_Text.Get("text_key_current_damage"), G_Calculator.GetLargeValue(iTotalDamage));
                }
                catch (FormatException)
                {
                    Log.Error("Format Exception ...! KEY : text_key_current_damage");
                }
            }
        }
        if (iScore != m_iShownScore)
        {
            m_iShownScore = iScore;
            ShowScore(iScore);
        }
        UpdateLadder(iScore);
    }

    private void UpdateLadder(BigInteger iScore)
    {
        var row = G_ScoreRankRewardData<TRow>.GetRankData(iScore);
        if (row is null) return;
        int index = row.a_iID - 1;
        if ((uint)index >= (uint)m_vScoreItemList.Count) return;
        var cell = m_vScoreItemList[index];
        if (ReferenceEquals(cell, m_vTargetReward)) return;
        m_vTargetReward?.UpdateTargetState(false);
        cell.UpdateTargetState(true);
        m_vTargetReward = cell;
        G_UIPanelShared.MoveLadderGrid(m_vRewardUIGrid, m_fInitGridPos, row.a_iID);
        if (m_vBatterySaveSystemCtrl is not { IsDestroyed: false, activeSelf: true }) G_ModeHudTemplates.PlayEffect(m_vRankUpdateVFX);
        G_SoundManager.a_instance.Play("dragonnest_score_up");
    }

    protected void SetScoreLabel(BigInteger iScore, bool bGold)
    {
        if (m_vTotalScoreLabel is null) return;
        m_vTotalScoreLabel.text = bGold
            ? string.Format(CultureInfo.InvariantCulture, "[FFB112]{0:N0}[-]", iScore)
            : iScore.ToString("N0", CultureInfo.InvariantCulture);
    }

    protected void SetGoldTitle()
    {
        if (m_vCurScoreTitleLabel is not null)
            m_vCurScoreTitleLabel.text = string.Format(CultureInfo.InvariantCulture, m_strGoldFormat, G_Text.Get("text_key_current_score"));
    }

    /// <summary>
    /// The end of a run: nothing without a result panel; else open it, fill it with the score text, the damage
    /// and the kind's rewards (granted), and play the success sound.
    /// </summary>
    protected void ShowResult(BigInteger iTotalDamage, int iScore, Action? vRetry, Action? vHome)
    {
        var result = m_vResultCtrl;
        if (result is null) return;
        var row = G_ScoreRankRewardData<TRow>.GetRankData(iScore);
        string scoreText = string.Format(CultureInfo.InvariantCulture, "{0:N0} ({1})", iScore, row?.a_strRank ?? "");
        string damageText = G_Calculator.GetLargeValue(iTotalDamage);
        result.ResetCtrl(a_eKind, IsNewRecord(iScore), vHome, vRetry);
        GrantAndFill(result, scoreText, damageText, iScore, ReachedRow(row, iScore));
        G_UIPanelShared.PlayResultSound(true);
    }

    // A score below the first threshold reaches no paying tier (the lookup itself falls back to the first).
    private static TRow? ReachedRow(TRow? vRow, int iScore) => vRow is not null && vRow.a_iScore <= iScore ? vRow : null;

    public void OnBtnSpeed() => G_UIPanelShared.ToggleSpeed(SpeedKey, ref m_bSpeedUpState, m_vSpeedUpLabel);

    /// <summary>Adds a currency to the wallet (with the currency bar and saving).</summary>
    protected static void Grant(GT_CurrencyType eType, BigInteger iCount, bool bSave = true)
    {
        if (eType == GT_CurrencyType.None || iCount <= 0) return;
        G_UserDataMGR.a_instance.a_vUserCurrencyData.UpdateCurrency(eType, iCount, G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vCurrencySystemUI, bSave);
    }
}
