namespace Game.UI;

// The tower HUD's auto-next toggle as the tower result panel reads and switches it; the HUD's own button and
// faces come with the HUD itself.
public sealed partial class G_UIFieldTowerModeCtrl
{
    public bool m_bAutoNextStage;

    public bool a_bAutoNextStage { get => m_bAutoNextStage; set => m_bAutoNextStage = value; }

    /// <summary>How many times the toggle's faces were refreshed.</summary>
    public int a_iAutoNextRefreshCount { get; private set; }

    public void UpdateAutoNextStageState() => a_iAutoNextRefreshCount++;

    public void OnBtnAutoNextStage()
    {
        m_bAutoNextStage = !m_bAutoNextStage;
        UpdateAutoNextStageState();
    }
}
