namespace Game.App;

/// <summary>
/// One entry of the game scene's tick list: an owner and its per-step operation. An entry whose owner is
/// gone does nothing.
/// </summary>
public sealed class G_AlwaysUpdateEntry
{
    private readonly EngineObject? m_vOwner;
    private readonly Action m_vAlwaysUpdate;

    public G_AlwaysUpdateEntry(EngineObject? vOwner, Action vAlwaysUpdate)
    {
        m_vOwner = vOwner;
        m_vAlwaysUpdate = vAlwaysUpdate;
    }

    public void Invoke()
    {
        if (m_vOwner is not null && m_vOwner.IsDestroyed) return;
        m_vAlwaysUpdate();
    }
}
