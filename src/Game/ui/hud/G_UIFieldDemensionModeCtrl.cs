namespace Game.UI;

/// <summary>
/// The dimension-dungeon HUD: time, the two scores, the support-energy gauge, the ladder of reward tiers the
/// score sum climbs, the name tags over the guild mates, the support-skill banner and the one-line notices,
/// and the speed-mode cover. At the end it opens the result panel with the run's score.
/// </summary>
public sealed partial class G_UIFieldDemensionModeCtrl : G_UIBase, IFixedUpdate
{
    public const float m_fCellSize = 50f;
    public const float m_fRunSeconds = 30f;
    public const float m_fNameTagHeight = 110f;
    public const string m_strSupportState = "DemensionSupport";

    public bool m_bInfoState;
    public float m_fInitGridPos;
    public readonly List<G_UIGuildMemNicknameCtrl> m_vMemNicknameList = new();
    public G_UIDragonNestScoreItemCtrl? m_vTargetReward;
    public readonly List<G_UIDragonNestScoreItemCtrl> m_vScoreItemList = new();
    public G_UIProgressBar? m_vTimeProgress;
    public UILabel? m_vTimeLabel;
    public G_UIProgressBar? m_vEnergyProgress;
    public UILabel? m_vEnergyLabel;
    public GameObject? m_vEnergyDescObj;
    public UILabel? m_vEnergyLevelLabel;
    public UILabel? m_vMyScoreLabel;
    public UILabel? m_vGuildScoreLabel;
    public UIScrollView? m_vRewardScrollView;
    public UIGrid? m_vRewardUIGrid;
    public ParticleSystem? m_vRankUpdateVFX;
    public Animator? m_vSkillAnimator;
    public ParticleSystem? m_vMonsterSkillVFX;
    public UILabel? m_vStunNoticeLabel;
    public TweenAlpha? m_vStunNoticeVFX;
    public UISprite? m_vSkillCharSprite;
    public UISprite? m_vSkillCardSprite;
    public UILabel? m_vSkillNicknameLabel;
    public UILabel? m_vSkillNameLabel;
    public G_UIDemensionDungeonResultCtrl? m_vResultCtrl;
    public GameObject? m_vSpeedModeObj;

    /// <summary>Where the name tags live: the HUD's own layer above the field.</summary>
    public Transform? m_vNameTagLayer;

    private int m_iShownSeconds = int.MinValue;
    private int m_iShownEnergyLevel = int.MinValue;
    private int m_iShownEnergyPercent = int.MinValue;
    private readonly string?[] m_arrayTimeTexts = new string?[(int)m_fRunSeconds + 1];
    private string? m_strTimeFormat;
    private BigInteger? m_iShownMyScore;
    private BigInteger? m_iShownGuildScore;

    private static G_UIGameSceneCtrl? Scene => G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl : null;

    /// <summary>The battery-save screen is on: effects and animations are skipped, labels still change.</summary>
    private static bool BatterySave => Scene is { a_bBatterySaveMode: true };

    private static bool SpeedMode => G_UserDataMGR.a_instance.a_vUserLocalData is { m_bDemensionDungeonSpeedModState: true };

    public void ResetCtrl()
    {
        m_bInfoState = false;
        m_vEnergyDescObj?.SetActive(false);
        m_vResultCtrl?.HideCtrl();
        foreach (var tag in m_vMemNicknameList)
            if (tag is { IsDestroyed: false }) Destroy(tag.gameObject);
        m_vMemNicknameList.Clear();
        m_vSpeedModeObj?.SetActive(false);
        m_iShownSeconds = m_iShownEnergyLevel = m_iShownEnergyPercent = int.MinValue;
        m_iShownMyScore = m_iShownGuildScore = null;
    }

    public void InitCtrl()
    {
        InitLadder();
        m_vResultCtrl?.HideCtrl();
        if (SpeedMode)
        {
            if (Scene?.a_vSkillSystemUI is { m_bAutoSkill: false } bar) bar.OnBtnAutoSkill();
            m_vSpeedModeObj?.SetActive(true);
            if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vCharUnit?.UpdateCameraState(false);
        }
        else
        {
            m_vSpeedModeObj?.SetActive(false);
        }
    }

    /// <summary>Keeps each name tag 110 units above its unit on the screen.</summary>
    public void FixedUpdate()
    {
        if (m_vMemNicknameList.Count == 0) return;
        var camera = Scene?.m_vMainCamera;
        if (camera is null || camera.IsDestroyed) return;
        var projector = camera.GetProjector();
        for (int i = 0; i < m_vMemNicknameList.Count; i++)
        {
            var tag = m_vMemNicknameList[i];
            if (tag is null || tag.IsDestroyed || tag.a_vTarget is not { IsDestroyed: false } target) continue;
            var v = projector.WorldToViewport(target.transform.position);
            tag.transform.localPosition = new Vector3((v.X - 0.5f) * UIRoot.VirtualWidth, (v.Y - 0.5f) * UIRoot.VirtualHeight + m_fNameTagHeight, 0);
        }
    }

    public void OnBtnInfo()
    {
        m_bInfoState = !m_bInfoState;
        m_vEnergyDescObj?.SetActive(m_bInfoState);
    }

    /// <summary>Seconds left as text (written when the whole second changes) and the time bar.</summary>
    public void UpdateRemainTime(float fTime)
    {
        m_vTimeProgress?.Set(fTime / m_fRunSeconds);
        int whole = (int)fTime;
        if (whole == m_iShownSeconds || m_vTimeLabel is null) return;
        m_iShownSeconds = whole;
        // A run shows the same 31 texts every time: they are made once per language.
        var format = G_Text.Get("text_key_remain_time_format");
        if (!ReferenceEquals(format, m_strTimeFormat))
        {
            m_strTimeFormat = format;
            Array.Clear(m_arrayTimeTexts);
        }
        if ((uint)whole < m_arrayTimeTexts.Length)
            m_vTimeLabel.text = m_arrayTimeTexts[whole] ??= FormatOrKey(format, whole);
        else
            m_vTimeLabel.text = FormatOrKey(format, whole);
    }

    /// <summary>Both score labels (rewritten only when a score changed) and the ladder.</summary>
    public void UpdateScoreInfo(BigInteger iMyScore, BigInteger iGuildScore)
    {
        if (m_iShownMyScore != iMyScore)
        {
            m_iShownMyScore = iMyScore;
            ResetUILabelText(m_vMyScoreLabel, "text_key_dimension_dungeon_my_score", G_Calculator.GetLargeValue(iMyScore));
        }
        if (m_iShownGuildScore != iGuildScore)
        {
            m_iShownGuildScore = iGuildScore;
            ResetUILabelText(m_vGuildScoreLabel, "text_key_dimension_dungeon_guild_score", G_Calculator.GetLargeValue(iGuildScore));
        }
        UpdateLadder(iMyScore + iGuildScore);
    }

    public void UpdateEnergyInfo(float fFraction, int iLevel)
    {
        m_vEnergyProgress?.Set(fFraction);
        if (iLevel != m_iShownEnergyLevel)
        {
            m_iShownEnergyLevel = iLevel;
            ResetUILabelText(m_vEnergyLevelLabel, "text_key_dimension_dungeon_energy_level", iLevel);
        }
        int percent = (int)(fFraction * 100);
        if (percent == m_iShownEnergyPercent || m_vEnergyLabel is null) return;
        m_iShownEnergyPercent = percent;
        G_DungeonPanelTexts.SetWholePercent(m_vEnergyLabel, percent);
    }

    public void PlayMonsterVFX()
    {
        if (m_vMonsterSkillVFX is null || m_vMonsterSkillVFX.IsDestroyed || BatterySave || SpeedMode) return;
        m_vMonsterSkillVFX.Play();
    }

    /// <summary>The boss stunned these members: one line per name, each name with its markup made harmless.</summary>
    public void PlayStunListVFX(List<string> vNicknames)
    {
        if (m_vStunNoticeLabel is null) return;
        var lines = new string[vNicknames.Count];
        var format = G_Text.Get("text_key_dimension_dungeon_boss_attack_message");
        for (int i = 0; i < vNicknames.Count; i++) lines[i] = FormatOrKey(format, UIText.EscapeSymbols(vNicknames[i] ?? ""));
        m_vStunNoticeLabel.text = string.Join("\n", lines);
        if (!BatterySave) ReplayNotice();
    }

    /// <summary>Opens the result panel with the score; its home action clears the field and goes home.</summary>
    public void OnShowDemensionResult(int iScore)
    {
        if (m_vResultCtrl is null) return;
        m_vResultCtrl.gameObject.SetActive(true);
        m_vResultCtrl.ResetCtrl(OnHome, iScore);
        G_SoundManager.a_instance.PlayOnGame("stage_success", false);
    }

    /// <summary>A guild member's unit has come: a name tag follows it until the next mode switch.</summary>
    public void CreateNicknameInfo(string strNickname, GameObject vTarget)
    {
        G_UIGuildMemNicknameCtrl.RegisterTemplate();
        var tag = CreateUI<G_UIGuildMemNicknameCtrl>(G_Constant.m_strUIGuildMemNicknameItem, m_vNameTagLayer?.gameObject ?? gameObject);
        if (tag is null) return;
        tag.ResetCtrl(strNickname, vTarget);
        m_vMemNicknameList.Add(tag);
    }

    private void OnHome()
    {
        if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.a_vFieldDemensionCtrl?.ClearDemensionThings();
        BackToNormalStage();
    }

    private void ReplayNotice()
    {
        if (m_vStunNoticeVFX is null) return;
        m_vStunNoticeVFX.ResetToBeginning();
        m_vStunNoticeVFX.PlayForward();
    }

    /// <summary>The localised format filled with the value; a broken format shows the value alone.</summary>
    private static string FormatOrKey(string strFormat, params object[] vValues)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, strFormat, vValues);
        }
        catch (FormatException)
        {
            return string.Join(" ", vValues);
        }
    }
}
