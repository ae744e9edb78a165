/*
 * Shows the outcome of a challenge run and decides where the player goes next. ResetCtrl opens the
 * panel for one kind and stores the home and retry actions; the matching Reset...Result method
 * fills that kind's widgets and sets the timer back to zero. While m_bUpdate is on, AlwaysUpdate
 * advances m_fExitTimer and, on expiry, lets TakeAutomaticAction choose between the OK path and a
 * new run. The result method called has to belong to the kind given to ResetCtrl, or its texts
 * land in a hidden group.
 */
namespace Game.UI;

/// <summary>
/// The result panel of every challenge: one layout per kind, OK and Retry (not for the bounty), and after
/// 3 s the same challenge again when its automatic start is on and a ticket is held, else the normal stage.
/// </summary>
public sealed class G_UIChallengeResultCtrl : G_UIBase
{
    /// <summary>
    /// Set by ResetCtrl and read again when the countdown ends, where it selects the
    /// automatic-start flag, the ticket and the challenge to start.
    /// </summary>
    public GT_ChallengeType m_eType;
    public Action? m_vOnHome;
    public Action? m_vOnRetry;
    /// <summary>
    /// Handed by ref to OpenResultPanel along with AlwaysUpdate, so the helper can store the tick
    /// registration here and find it again at the next opening.
    /// </summary>
    public G_AlwaysUpdateEntry? m_vAlwaysUpdate;
    public float m_fExitTimer;
    /// <summary>
    /// True from ResetCtrl of a countdown kind until a button, a timeout or an automatic start ends
    /// the wait; a passing refusal leaves it on.
    /// </summary>
    public bool m_bUpdate;
    public Animator? m_vAnimator;
    public GameObject? m_vDragonNestResultGroup;
    public GameObject? m_vGoldDungeonResultGroup;
    public GameObject? m_vBountyDungeonResultGroup;
    public GameObject? m_vAncientDungeonResultGroup;
    public GameObject? m_vSpiritMazeResultGroup;
    public GameObject? m_vFloatingIslandResultGroup;
    public UILabel? m_vAutoReturnLabel;
    public GameObject? m_vOkBtn;
    public GameObject? m_vRetryBtn;
    public G_UICurrencyCtrl? m_vRetryCostCtrl;
    public UITable? m_vBtnTable;
    /// <summary>
    /// Badge for the countdown kinds other than the gold dungeon, which has its own in
    /// m_vGoldDungeonNewRecordObj.
    /// </summary>
    public GameObject? m_vNewRecordObj;
    public UILabel? m_vScoreLabel;
    public UILabel? m_vDamageLabel;
    public G_UICurrencyCtrl? m_vCurrencyCtrl;
    public G_UICurrencyCtrl? m_vCurrencyPsivStoneCtrl;
    public GameObject? m_vGoldDungeonNewRecordObj;
    public UILabel? m_vGoldDungeonScoreLabel;
    public UILabel? m_vWaveLabel;
    public UILabel? m_vGoldLabel;
    public G_UICurrencyCtrl? m_vCurrencyPsivStoneCtrl2;
    public UILabel? m_vBountySuccessTitleLabel;
    public UILabel? m_vBountyFailTitleLabel;
    public UILabel? m_vBountyDifficultyLabel;
    public UILabel? m_vBountyGradeLabel;
    public G_UICurrencyCtrl? m_vBountyRewardCtrl;
    public UILabel? m_vAncientScoreLabel;
    public UILabel? m_vAncientDamageLabel;
    public G_UICurrencyCtrl? m_vAncientCurrencyCtrl;
    public UILabel? m_vSpiritScoreLabel;
    public UILabel? m_vSpiritDamageLabel;
    public G_UICurrencyCtrl? m_vSpiritCurrencyCtrl1;
    public G_UICurrencyCtrl? m_vSpiritCurrencyCtrl2;
    public G_UICurrencyCtrl? m_vSpiritCurrencyCtrl3;
    public G_UICurrencyCtrl? m_vSpiritCurrencyCtrl4;
    public G_UICurrencyCtrl? m_vSpiritCurrencyCtrl5;
    public UILabel? m_vFloatingIslandScoreLabel;
    public UILabel? m_vFloatingIslandDamageLabel;
    public G_UICurrencyCtrl? m_vFloatingIslandCurrencyCtrl;
    public G_UICurrencyCtrl? m_vFloatingIslandAdditiveCurrencyCtrl;

    /// <summary>
    /// Gates both the countdown setup in ResetCtrl and the tick in AlwaysUpdate. BountyHunt is left
    /// out, so its panel waits for the player. A kind added here also needs a group in
    /// ShowOnlyGroup and a ticket in GetTicket.
    /// </summary>
    private static bool IsCountdownKind(GT_ChallengeType eType) =>
        eType is GT_ChallengeType.DragonNest or GT_ChallengeType.GoldDungeon or GT_ChallengeType.AncientDungeon or GT_ChallengeType.SpiritMaze or GT_ChallengeType.FloatingIsland;

    /// <summary>
    /// Countdown kinds return early after OpenResultPanel, and the bounty falls through to the
    /// plain opening animation. Any other kind only plays that animation, with groups and buttons
    /// left as the previous opening set them.
    /// </summary>
    public void ResetCtrl(GT_ChallengeType eType, bool bNewRecord, Action? vHome, Action? vRetry)
    {
        gameObject.SetActive(true);
        G_UIPanelShared.SetShown(m_vAutoReturnLabel, false);
        m_vOnHome = vHome;
        m_vOnRetry = vRetry;
        m_eType = eType;
        // Stops a countdown left from an earlier opening; only the countdown branch below turns it
        // on again.
        m_bUpdate = false;
        if (IsCountdownKind(eType))
        {
            ShowOnlyGroup(eType);
            // The two badges exclude each other: a gold dungeon record gives false here and true
            // on the next call, a dragon nest record the reverse. Without a record both are
            // hidden.
            G_UIPanelShared.SetShown(m_vNewRecordObj, eType != GT_ChallengeType.GoldDungeon && bNewRecord);
            G_UIPanelShared.SetShown(m_vGoldDungeonNewRecordObj, eType == GT_ChallengeType.GoldDungeon && bNewRecord);
            G_UIPanelShared.SetShown(m_vOkBtn, true);
            G_UIPanelShared.SetShown(m_vRetryBtn, true);
            // The retry costs one ticket of the kind.
            G_UIPanelShared.SetCurrency(m_vRetryCostCtrl, GetTicket(eType), 1, GT_CurrencyFormatType.Minus);
            // Runs after both buttons have been switched, so the table is arranged for the buttons
            // now on show.
            m_vBtnTable?.Reposition();
            m_fExitTimer = 0f;
            m_bUpdate = true;
            G_UIPanelShared.OpenResultPanel(this, ref m_vAlwaysUpdate, AlwaysUpdate, m_vAnimator, m_vAutoReturnLabel, true);
            return;
        }
        if (eType == GT_ChallengeType.BountyHunt)
        {
            ShowOnlyGroup(eType);
            G_UIPanelShared.SetShown(m_vNewRecordObj, false);
            G_UIPanelShared.SetShown(m_vGoldDungeonNewRecordObj, false);
            G_UIPanelShared.SetShown(m_vOkBtn, true);
            // Without Retry there is no ticket price to set, so the cost widget is left untouched
            // in this branch.
            G_UIPanelShared.SetShown(m_vRetryBtn, false);
            m_vBtnTable?.Reposition();
        }
        m_vAnimator?.Play(G_UIPanelShared.m_strOpenAnimation);
    }

    /// <summary>
    /// Sets all six groups by comparing each with the kind, so the group of the previous result is
    /// hidden in the same pass and at most one stays visible.
    /// </summary>
    private void ShowOnlyGroup(GT_ChallengeType eType)
    {
        G_UIPanelShared.SetShown(m_vDragonNestResultGroup, eType == GT_ChallengeType.DragonNest);
        G_UIPanelShared.SetShown(m_vGoldDungeonResultGroup, eType == GT_ChallengeType.GoldDungeon);
        G_UIPanelShared.SetShown(m_vBountyDungeonResultGroup, eType == GT_ChallengeType.BountyHunt);
        G_UIPanelShared.SetShown(m_vAncientDungeonResultGroup, eType == GT_ChallengeType.AncientDungeon);
        G_UIPanelShared.SetShown(m_vSpiritMazeResultGroup, eType == GT_ChallengeType.SpiritMaze);
        G_UIPanelShared.SetShown(m_vFloatingIslandResultGroup, eType == GT_ChallengeType.FloatingIsland);
    }

    public void ResetDragonNestResult(string strScore, string strDamage, GT_CurrencyType eReward, BigInteger iRewardCount, BigInteger iPsivStones)
    {
        // Restarts the wait, so time that passed between ResetCtrl and the arrival of the numbers
        // is not taken from the player's reading time.
        m_fExitTimer = 0f;
        SetLabel(m_vScoreLabel, strScore);
        SetLabel(m_vDamageLabel, strDamage);
        G_UIPanelShared.SetCurrency(m_vCurrencyCtrl, eReward, iRewardCount);
        G_UIPanelShared.SetCurrency(m_vCurrencyPsivStoneCtrl, GT_CurrencyType.PsivSkillStone_2, iPsivStones);
    }

    public void ResetGoldDungeonResult(string strScore, string strWave, string strGold, int iPsivStones)
    {
        m_fExitTimer = 0f;
        SetLabel(m_vGoldDungeonScoreLabel, strScore);
        SetLabel(m_vWaveLabel, strWave);
        // The gold amount is passed with a text key, while score and wave are shown exactly as the
        // caller formatted them.
        ResetUILabelText(m_vGoldLabel, "text_key_total_gold_gain_amount", strGold);
        G_UIPanelShared.SetCurrency(m_vCurrencyPsivStoneCtrl2, GT_CurrencyType.PsivSkillStone_1, iPsivStones);
    }

    /// <summary>Stars of a bounty difficulty 1 to 4; empty for any other value.</summary>
    public static string GetDifficultyStars(int iDifficulty) => iDifficulty switch
    {
        1 => "★",
        2 => "★★",
        3 => "★★★",
        4 => "★★★★",
        _ => "",
    };

    /// <summary>
    /// Null data is allowed and gives no stars, an empty grade and a reward of 0.
    /// </summary>
    public void ResetBountyDungeonResult(bool bSuccess, G_FieldBountyHuntDataClass? vData)
    {
        m_fExitTimer = 0f;
        G_UIPanelShared.SetShown(m_vBountySuccessTitleLabel, bSuccess);
        G_UIPanelShared.SetShown(m_vBountyFailTitleLabel, !bSuccess);
        SetLabel(m_vBountyDifficultyLabel, GetDifficultyStars(vData?.a_iDifficulty ?? 0));
        SetLabel(m_vBountyGradeLabel, vData?.a_strGradeText ?? "");
        // A failed hunt shows 0 even when the data holds an amount: with a reward of 50, success
        // shows 50 and failure 0.
        G_UIPanelShared.SetCurrency(m_vBountyRewardCtrl, GT_CurrencyType.GoldBar, bSuccess ? vData?.a_iRewardAmount ?? 0 : 0);
    }

    public void ResetAncientDungeonResult(string strScore, string strDamage, GT_CurrencyType eReward, BigInteger iCount)
    {
        m_fExitTimer = 0f;
        SetLabel(m_vAncientScoreLabel, strScore);
        SetLabel(m_vAncientDamageLabel, strDamage);
        G_UIPanelShared.SetCurrency(m_vAncientCurrencyCtrl, eReward, iCount);
    }

    /// <summary>
    /// The first four slots show the same count for four fixed stones, and the fifth shows the
    /// extra stones of one element. The two are not added up: with iCount 10, iAdditiveCount 5 and
    /// FireStone, slot 1 shows 10 and slot 5 shows 5.
    /// </summary>
    public void ResetSpiritMazeResult(string strScore, string strDamage, GT_CurrencyType eElementStone, BigInteger iCount, BigInteger iAdditiveCount)
    {
        m_fExitTimer = 0f;
        SetLabel(m_vSpiritScoreLabel, strScore);
        SetLabel(m_vSpiritDamageLabel, strDamage);
        G_UIPanelShared.SetCurrency(m_vSpiritCurrencyCtrl1, GT_CurrencyType.FireStone, iCount);
        G_UIPanelShared.SetCurrency(m_vSpiritCurrencyCtrl2, GT_CurrencyType.WaterStone, iCount);
        G_UIPanelShared.SetCurrency(m_vSpiritCurrencyCtrl3, GT_CurrencyType.NatureStone, iCount);
        G_UIPanelShared.SetCurrency(m_vSpiritCurrencyCtrl4, GT_CurrencyType.VoidStone, iCount);
        G_UIPanelShared.SetCurrency(m_vSpiritCurrencyCtrl5, eElementStone, iAdditiveCount);
    }

    /// <summary>
    /// The main reward's currency comes from the caller, while the additional one is fixed to
    /// FloatingFeather.
    /// </summary>
    public void ResetFloatingIslandResult(string strScore, string strDamage, GT_CurrencyType eReward, BigInteger iCount, BigInteger iAdditiveCount)
    {
        m_fExitTimer = 0f;
        SetLabel(m_vFloatingIslandScoreLabel, strScore);
        SetLabel(m_vFloatingIslandDamageLabel, strDamage);
        G_UIPanelShared.SetCurrency(m_vFloatingIslandCurrencyCtrl, eReward, iCount);
        G_UIPanelShared.SetCurrency(m_vFloatingIslandAdditiveCurrencyCtrl, GT_CurrencyType.FloatingFeather, iAdditiveCount);
    }

    /// <summary>The countdown: at 3 s the automatic start of the kind, else OK.</summary>
    public void AlwaysUpdate()
    {
        if (!IsCountdownKind(m_eType) || !G_UIPanelShared.IsCounting(GT_GameMode.Challenge, m_bUpdate)) return;
        // The automatic choice is evaluated only on a tick where the timer reports expiry. When it
        // returns false, the label is not refreshed and m_bUpdate stays on, so later ticks can try
        // again.
        if (G_UIPanelShared.AdvanceExitTimer(ref m_fExitTimer) && !TakeAutomaticAction()) return;
        G_UIPanelShared.SetCountdownLabel(m_vAutoReturnLabel, m_fExitTimer);
    }

    /// <summary>The automatic choice; false when a passing refusal (the ranking window) makes it try again later.</summary>
    private bool TakeAutomaticAction()
    {
        var local = G_UserDataMGR.a_instance.a_vUserLocalData;
        // The ancient dungeon reads the flag named Maze, and the spirit maze has its own, so the
        // two are easily swapped. The gold dungeon has no flag and falls to false, which makes its
        // timeout act as OK.
        bool auto = m_eType switch
        {
            GT_ChallengeType.DragonNest => local.m_bAutoDragonnestStartState,
            GT_ChallengeType.AncientDungeon => local.m_bAutoMazeStartState,
            GT_ChallengeType.SpiritMaze => local.m_bAutoSpiritMazeStartState,
            GT_ChallengeType.FloatingIsland => local.m_bAutoFloatingIslandStartState,
            _ => false,
        };
        if (!auto)
        {
            // A timeout takes the same path as a press on OK, so it also clears and saves the
            // automatic-start flags.
            OnBtnOk();
            return true;
        }
        if (!G_UserDataMGR.a_instance.a_vUserCurrencyData.IsEnoughCurrecny(GetTicket(m_eType), 1))
        {
            G_UIPanelShared.ShowToast("text_key_not_enough_ticket", 1f);
            // Going through OK switches automatic starting off too, so the next result panel does
            // not run into the same missing ticket.
            OnBtnOk();
            return true;
        }
        // True while the ranking window is being updated (it shows its own toast).
        if (m_eType == GT_ChallengeType.DragonNest && G_BackendMGR.a_instance.CheckRankingUpdatePeriod()) return false;
        // Cleared first: the start below resets this panel, and no later tick may start a second run.
        m_bUpdate = false;
        // Neither stored action runs on this path, and the automatic-start flags stay on, so the
        // next result can continue the chain.
        G_GameMGR.a_instance.StartGameMode(GT_GameMode.Challenge, (int)m_eType, 0, 0);
        return true;
    }

    /// <summary>The ticket an automatic start needs (one).</summary>
    public static GT_CurrencyType GetTicket(GT_ChallengeType eType) => eType switch
    {
        GT_ChallengeType.DragonNest => GT_CurrencyType.DragonNestTicket,
        GT_ChallengeType.GoldDungeon => GT_CurrencyType.GoldDungeonTicket,
        GT_ChallengeType.AncientDungeon => GT_CurrencyType.AncientDungeonTicket,
        GT_ChallengeType.SpiritMaze => GT_CurrencyType.SpiritMazeTicket,
        GT_ChallengeType.FloatingIsland => GT_CurrencyType.KeyOfFloatingIsland,
        _ => GT_CurrencyType.None,
    };

    /// <summary>
    /// Also called by TakeAutomaticAction. The countdown is stopped before the action runs, so an
    /// action that opens this panel again keeps the countdown it has just started. With no action
    /// stored the panel simply stays open.
    /// </summary>
    public void OnBtnOk()
    {
        StopAutoStarts();
        m_bUpdate = false;
        m_vOnHome?.Invoke();
    }

    /// <summary>
    /// Does not check or spend a ticket itself; it only hands over to the stored action, and the
    /// price on the button is display.
    /// </summary>
    public void OnBtnRetry()
    {
        StopAutoStarts();
        m_bUpdate = false;
        m_vOnRetry?.Invoke();
    }

    /// <summary>Pressing either button ends automatic starting for every challenge kind (saved).</summary>
    private static void StopAutoStarts()
    {
        var users = G_UserDataMGR.a_instance;
        var local = users.a_vUserLocalData;
        // These are the same four flags TakeAutomaticAction reads. A new kind with an automatic
        // start has to be added in both places, or the buttons would not end its chain.
        local.m_bAutoDragonnestStartState = false;
        local.m_bAutoMazeStartState = false;
        local.m_bAutoSpiritMazeStartState = false;
        local.m_bAutoFloatingIslandStartState = false;
        users.SaveUserLocalData();
    }

    private static void SetLabel(UILabel? vLabel, string strText)
    {
        // A layout without this label is skipped, so the result methods can run on a partly wired
        // panel.
        if (vLabel is not null) vLabel.text = strText;
    }
}
