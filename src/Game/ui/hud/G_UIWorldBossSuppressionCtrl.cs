namespace Game.UI;

/// <summary>
/// The suppression panel: the 30-second timer, the boss's HP and element, and at the end the suppression
/// layout of the world-boss result, which on success pays the level's reward and records the level as cleared.
/// </summary>
public sealed class G_UIWorldBossSuppressionCtrl : G_UIBase
{
    public const string m_strSpeedKey = "WorldBossSuppressionSpeedUp";
    public const float m_fTimeBarSeconds = 30f;

    public bool m_bSpeedUpState;
    public UILabel? m_vRemainTimeLabel;
    public G_UIProgressBar? m_vRemainTimeProgress;
    public G_UIProgressBar? m_vBossHpProgress;
    public UILabel? m_vBossHpLabel;
    public GameObject?[] m_arrayElementalObjs = Array.Empty<GameObject?>();
    public G_UIWorldBossResultCtrl? m_vResultCtrl;
    public UILabel? m_vSpeedUpLabel;

    // The time and HP as shown, so the labels change only when their text would.
    private int m_iShownSeconds = int.MinValue;
    private int m_iShownHp = int.MinValue;
    private bool m_bShownBoss;

    /// <summary>The last result shown: the reward id, the outcome and the actions handed on.</summary>
    public (int iRewardID, bool bSuccess, Action? vRetry, Action vHome)? a_vResult { get; private set; }

    /// <summary>The minutes and the remaining whole seconds around a colon, without leading zeros ("2:5").</summary>
    public static string GetTimeText(float fSeconds)
    {
        int whole = (int)fSeconds;
        return (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString(CultureInfo.InvariantCulture);
    }

    public void ResetCtrl()
    {
        m_vResultCtrl?.HideCtrl();
        a_vResult = null;
        m_iShownSeconds = m_iShownHp = int.MinValue;
        if (m_vRemainTimeLabel is not null) m_vRemainTimeLabel.text = "";
        m_vBossHpProgress?.gameObject.SetActive(true);
        m_vRemainTimeProgress?.gameObject.SetActive(true);
    }

    /// <summary>The suppression's start, at x1 with a matching toggle (the controller resets the time scale anyway).</summary>
    public void InitCtrl()
    {
        gameObject.SetActive(true);
        m_bSpeedUpState = false;
        G_UIPanelShared.ApplySpeed(false, m_vSpeedUpLabel);
    }

    public void HideCtrl() => gameObject.SetActive(false);

    public void UpdateRemainTime(float fSeconds)
    {
        int whole = (int)fSeconds;
        if (whole != m_iShownSeconds && m_vRemainTimeLabel is not null)
        {
            m_iShownSeconds = whole;
            m_vRemainTimeLabel.text = GetTimeText(fSeconds);
        }
        m_vRemainTimeProgress?.Set(fSeconds / m_fTimeBarSeconds);
    }

    public void SetBossElemental(GT_Element eElement)
    {
        for (int i = 0; i < m_arrayElementalObjs.Length; i++) m_arrayElementalObjs[i]?.SetActive(false);
        int index = (int)eElement;
        if ((uint)index < (uint)m_arrayElementalObjs.Length) m_arrayElementalObjs[index]?.SetActive(true);
    }

    /// <summary>A boss shows its HP in per cent; anything else as "value / maximum".</summary>
    public void UpdateBossHp(int iValue, bool bBoss, float fMax)
    {
        if ((iValue != m_iShownHp || bBoss != m_bShownBoss) && m_vBossHpLabel is not null)
        {
            m_iShownHp = iValue;
            m_bShownBoss = bBoss;
            m_vBossHpLabel.text = bBoss
                ? iValue.ToString(CultureInfo.InvariantCulture) + "%"
                : string.Format(CultureInfo.InvariantCulture, "{0} / {1:F0}", iValue, fMax);
        }
        m_vBossHpProgress?.Set(fMax > 0 ? iValue / fMax : 0f);
    }

    /// <summary>
    /// The result: a failure shows the fail layout and grants nothing; a success pays the reward list, records the
    /// current boss level as suppressed (saved and flagged) and shows the list.
    /// </summary>
    public void OnShowWorldBossSuppressionResult(int iRewardID, bool bSuccess, Action? vRetry, Action vHome)
    {
        if (m_vResultCtrl is null) return;
        a_vResult = (iRewardID, bSuccess, vRetry, vHome);
        m_vResultCtrl.gameObject.SetActive(true);
        m_vResultCtrl.ResetCtrl(GT_WorldBossType.NormalBoss, false, vHome, vRetry);
        var sound = G_SoundManager.a_instance;
        if (!bSuccess)
        {
            m_vResultCtrl.ResetWorldBossSuppressionResult(false, null);
            sound.PlayOnGame("stage_fail", false);
            return;
        }
        var users = G_UserDataMGR.a_instance;
        var rewards = G_SimpleRewardInfo.CreateSimpleRewardData(iRewardID);
        if (rewards is not null) users.OnGiveReward(rewards);
        m_vResultCtrl.ResetWorldBossSuppressionResult(true, rewards);
        sound.PlayOnGame("stage_success", false);
        var level = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vFieldWorldBossCtrl?.a_vCurrentWorldBossData?.a_iLevel : null;
        if (level is { } l) users.a_vUserGameStatusData.UpdateWorldBossSuppressionState(l, 1);
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_GAME_DB = true;
        users.SaveUserGameStatusData();
    }

    public void OnBtnSpeed() => G_UIPanelShared.ToggleSpeed(m_strSpeedKey, ref m_bSpeedUpState, m_vSpeedUpLabel);
}
