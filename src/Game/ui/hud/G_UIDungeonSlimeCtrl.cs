namespace Game.UI;

/// <summary>The slime dungeon's panel: time left, kills against the level's target, and the speed toggle.</summary>
public sealed class G_UIDungeonSlimeCtrl : G_UIBase
{
    public const string m_strSpeedKey = "SlimeDungeonSpeedUp";
    public static readonly Color m_vBelowColor = new(1, 0, 0);
    public static readonly Color m_vReachedColor = new(0, 1, 0);

    public bool m_bSpeedUpState;
    public UILabel? m_vRemainTimeLabel;
    public UILabel? m_vKillCountLabel;
    public UILabel? m_vSpeedUpLabel;

    public override void OnCreated()
    {
        base.OnCreated();
        if (m_vRemainTimeLabel is not null) m_vRemainTimeLabel.text = "";
        if (m_vKillCountLabel is not null) m_vKillCountLabel.text = "";
    }

    public void ResetCtrl()
    {
        if (m_vKillCountLabel is not null) m_vKillCountLabel.text = "";
        G_DungeonPanelTexts.SetWholeSeconds(m_vRemainTimeLabel, G_DungeonPanelTexts.m_fRunSeconds);
        SetKills(0, 0);
        if (G_GameMGR.HasInstance && G_GameMGR.a_instance.m_eGameMode == GT_GameMode.Dungeon)
            m_bSpeedUpState = G_UIPanelShared.ApplyStoredSpeed(m_strSpeedKey, m_vSpeedUpLabel);
    }

    /// <summary>Time and kills; the crystal and gold counts are not shown.</summary>
    public void UpdateInfo(float fTime, int iKills, int iTargetKills, int iCrystals, BigInteger iGold)
    {
        _ = (iCrystals, iGold);
        G_DungeonPanelTexts.SetWholeSeconds(m_vRemainTimeLabel, fTime);
        SetKills(iKills, iTargetKills);
    }

    /// <summary>Flips x1 / x3, applies it to the game's time scale and stores it.</summary>
    public void OnBtnSpeed() => G_UIPanelShared.ToggleSpeed(m_strSpeedKey, ref m_bSpeedUpState, m_vSpeedUpLabel);

    private void SetKills(int iKills, int iTarget)
    {
        if (m_vKillCountLabel is null) return;
        ResetUILabelText(m_vKillCountLabel, "text_key_slime_kill_count", iKills, iTarget);
        m_vKillCountLabel.color = iKills < iTarget ? m_vBelowColor : m_vReachedColor;
    }
}
