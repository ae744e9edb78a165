namespace Game.UI;

/// <summary>
/// The end of every arena fight: victory or defeat, the old and new score with the gain split into its base
/// and tier bonus, the tier badge, the fixed stone reward, then after 3 s home or the next automatic match.
/// </summary>
public sealed partial class G_UIArenaResultInfoCtrl : G_UIBase
{
    /// <summary>The fixed reward of every arena fight, win or loss.</summary>
    public const GT_CurrencyType m_eRewardType = GT_CurrencyType.PsivSkillStone_3;
    public const int m_iRewardCount = 5000;

    public Action? m_vOnOk;
    public int m_iOriginWidth;
    public G_AlwaysUpdateEntry? m_vAlwaysUpdate;
    public float m_fExitTimer;
    public bool m_bUpdate;
    public UIPanel? m_vUIPanel;
    public Animator? m_vAnimator;
    public UISprite? m_vTierSprite;
    public UILabel? m_vResultLabel;
    public UILabel? m_vPrevScoreLabel, m_vNextScoreLabel, m_vGainScoreLabel;
    public G_UICurrencyCtrl? m_vCurrencyPsivStoneCtrl;
    public UILabel? m_vAutoReturnLabel;
    public G_PlayParticle? m_vVictoryVFX, m_vLoseVFX, m_vTierUpVFX;

    /// <summary>The tier the badge shows and whether this opening was a tier-up (for tests and the art).</summary>
    public G_ExpArenaTierDataClass? a_vShownTier { get; private set; }

    public bool a_bTierUp { get; private set; }

    /// <summary>Win: base 10; loss: base 5. The bonus shrinks by tier group and is gone above tier 16.</summary>
    public static (int iBase, int iBonus) GetGainParts(bool bWin, int iTierID)
    {
        int total = Game.Battle.G_ArenaDetailInfo.GetBattlePoints(iTierID, bWin);
        int basePoints = bWin ? 10 : 5;
        return (basePoints, total - basePoints);
    }

    /// <summary>The gain label: red in brackets below 1, else the green base and, when there is one, the yellow bonus.</summary>
    public static string GetGainText(int iGain, int iBase, int iBonus)
    {
        if (iGain < 1) return string.Format(CultureInfo.InvariantCulture, "[FF3240]({0})[-]", iGain);
        return iBonus == 0
            ? string.Format(CultureInfo.InvariantCulture, "([09FF2B]+{0}[-])", iBase)
            : string.Format(CultureInfo.InvariantCulture, "([09FF2B]+{0}[-] [FFE71A]Bonus +{1}[-])", iBase, iBonus);
    }

    public void ResetCtrl(bool bWin, int iPrevScore, int iNextScore, int iGainScore, Action? vOnOk)
    {
        gameObject.SetActive(true);
        m_vOnOk = vOnOk;
        m_vAnimator?.Play("result_info_item_open");
        var sound = G_SoundManager.a_instance;
        m_vVictoryVFX?.gameObject.SetActive(bWin);
        m_vLoseVFX?.gameObject.SetActive(!bWin);
        m_vTierUpVFX?.gameObject.SetActive(false);
        if (bWin)
        {
            ResetUILabelText(m_vResultLabel, "text_key_victory");
            m_vVictoryVFX?.PlayParticle(false);
            sound.Play("arena_win");
        }
        else
        {
            ResetUILabelText(m_vResultLabel, "text_key_lose");
            m_vLoseVFX?.PlayParticle(false);
            sound.Play("arena_lose");
        }

        var prevTier = G_ExpArenaTierDataClass.GetTier(iPrevScore);
        var (basePoints, bonus) = GetGainParts(bWin, prevTier?.a_iID ?? 1);
        if (m_vPrevScoreLabel is not null) m_vPrevScoreLabel.text = iPrevScore.ToString("N0", CultureInfo.InvariantCulture);
        if (m_vNextScoreLabel is not null) m_vNextScoreLabel.text = iNextScore.ToString("N0", CultureInfo.InvariantCulture);
        if (m_vGainScoreLabel is not null) m_vGainScoreLabel.text = GetGainText(iGainScore, basePoints, bonus);

        ResetTier(prevTier, iNextScore);

        // Win or loss, every fight pays the same stones.
        var users = G_UserDataMGR.a_instance;
        users.a_vUserCurrencyData.UpdateCurrency(m_eRewardType, m_iRewardCount, CurrencyBar, true);
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
        m_vCurrencyPsivStoneCtrl?.ResetCtrl(m_eRewardType, m_iRewardCount, GT_CurrencyFormatType.Cross, "");

        m_fExitTimer = 0f;
        m_bUpdate = true;
        m_bNextFightStarted = false;
        m_vAutoReturnLabel?.gameObject.SetActive(true);
        G_UIPanelShared.SetCountdownLabel(m_vAutoReturnLabel, m_fExitTimer);
        G_UIPanelShared.RegisterTick(this, ref m_vAlwaysUpdate, AlwaysUpdate);
    }

    private void ResetTier(G_ExpArenaTierDataClass? vPrevTier, int iNextScore)
    {
        a_bTierUp = false;
        var shown = vPrevTier;
        if (vPrevTier is not null && iNextScore > vPrevTier.a_iScoreMax)
        {
            shown = G_ExpArenaTierDataClass.GetTier(iNextScore);
            a_bTierUp = shown is not null && !ReferenceEquals(shown, vPrevTier);
        }
        else if (vPrevTier is not null && iNextScore < vPrevTier.a_iScoreMin)
        {
            shown = G_ExpArenaTierDataClass.GetTier(iNextScore);
        }
        a_vShownTier = shown;
        if (m_vTierSprite is not null)
        {
            if (m_iOriginWidth <= 0) m_iOriginWidth = m_vTierSprite.width;
            if (shown?.a_strTierSpriteName is { Length: > 0 } sprite) ResetSpriteWithRatio(m_vTierSprite, sprite, m_iOriginWidth);
        }
        if (!a_bTierUp) return;
        m_vTierUpVFX?.gameObject.SetActive(true);
        m_vTierUpVFX?.PlayParticle(false);
        G_SoundManager.a_instance.Play("arena_tier_up");
    }

    private static G_UICurrencySystemCtrl? CurrencyBar =>
        G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vCurrencySystemUI : null;

    /// <summary>The countdown: at 3 s home, or the next match while automatic matching is on.</summary>
    public void AlwaysUpdate()
    {
        if (!G_UIPanelShared.IsCounting(GT_GameMode.Arena, m_bUpdate)) return;
        if (G_UIPanelShared.AdvanceExitTimer(ref m_fExitTimer) && !TakeAutomaticAction()) return;
        G_UIPanelShared.SetCountdownLabel(m_vAutoReturnLabel, m_fExitTimer);
    }

    /// <summary>
    /// The OK button: automatic matching off and saved, the save flag raised, then the arena's home action.
    /// </summary>
    public void OnBtnOk()
    {
        var users = G_UserDataMGR.a_instance;
        users.a_vUserLocalData.m_bAutaArenaMatchingState = false;
        users.SaveUserLocalData();
        m_bUpdate = false;
        G_BackendMGR.a_instance.a_bSaveFlag = true;
        m_vOnOk?.Invoke();
    }

    public void HideCtrl()
    {
        m_bUpdate = false;
        gameObject.SetActive(false);
    }
}
