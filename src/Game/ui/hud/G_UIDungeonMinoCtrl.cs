namespace Game.UI;

/// <summary>The minotaur dungeon's panel: time left to the tenth of a second and the goal fraction.</summary>
public sealed class G_UIDungeonMinoCtrl : G_UIBase
{
    public UILabel? m_vRemainTimeLabel;
    public G_UIProgressBar? m_vProgressBar;
    public UILabel? m_vProgressLabel;

    public void ResetCtrl() => G_DungeonPanelTexts.ResetTimedBar(m_vRemainTimeLabel, m_vProgressBar, m_vProgressLabel);

    public void UpdateInfo(float fTime, float fProgress)
    {
        G_DungeonPanelTexts.SetTenthSeconds(m_vRemainTimeLabel, fTime);
        m_vProgressBar?.Set(fProgress);
        G_DungeonPanelTexts.SetPercent(m_vProgressLabel, fProgress);
    }
}
