namespace Game.UI;

/// <summary>Puts a particle effect into the draw order of a UI widget and starts it.</summary>
public sealed class G_UIParticle : G_Object
{
    public UIWidget? m_vWidget;
    public G_PlayParticle? m_vParticle;
    public int m_iOffset;
    public bool m_bPlay = true;

    protected override void Start()
    {
        base.Start();
        if (m_vParticle is null) return;
        if (m_iOffset != 0) m_vParticle.ResetRenderQueue(m_vWidget, m_iOffset);
        else m_vParticle.ResetRenderQueue(m_vWidget);
        if (m_bPlay) m_vParticle.PlayParticle(false);
    }
}
