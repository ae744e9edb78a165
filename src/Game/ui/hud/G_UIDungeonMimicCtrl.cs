namespace Game.UI;

/// <summary>The mimic dungeon's panel: time left to the tenth of a second and the boss bar.</summary>
public sealed class G_UIDungeonMimicCtrl : G_UIBase
{
    public UILabel? m_vRemainTimeLabel;
    public G_UIProgressBar? m_vProgressBar;
    public UILabel? m_vProgressLabel;

    public void ResetCtrl() => G_DungeonPanelTexts.ResetTimedBar(m_vRemainTimeLabel, m_vProgressBar, m_vProgressLabel);

    public void UpdateTimer(float fTime) => G_DungeonPanelTexts.SetTenthSeconds(m_vRemainTimeLabel, fTime);

    public void UpdateProgress(float fProgress)
    {
        m_vProgressBar?.Set(fProgress);
        G_DungeonPanelTexts.SetPercent(m_vProgressLabel, fProgress);
    }
}
