namespace Game.App;

// What the HUD hub keeps on the application manager.
public sealed partial class G_GameMGR
{
    /// <summary>When the last content was entered from a reopened screen (UTC); content entry waits on it.</summary>
    public DateTime m_vContentsEnterDelay;
}
