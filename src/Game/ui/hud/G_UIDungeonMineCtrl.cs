namespace Game.UI;

/// <summary>The mine dungeon's panel: how far the run is towards its goal.</summary>
public sealed class G_UIDungeonMineCtrl : G_UIBase
{
    public G_UIProgressBar? m_vProgressBar;
    public UILabel? m_vProgressLabel;

    public void ResetCtrl()
    {
        if (m_vProgressLabel is not null) m_vProgressLabel.text = "0%";
        m_vProgressBar?.Set(0);
    }

    /// <summary>The goal fraction; the item, crystal and wog counts are not shown.</summary>
    public void UpdateInfo(float fProgress, int iItemCount, int iCrystalCount, int iWogCount)
    {
        _ = (iItemCount, iCrystalCount, iWogCount);
        m_vProgressBar?.Set(fProgress);
        G_DungeonPanelTexts.SetPercent(m_vProgressLabel, fProgress);
    }
}
