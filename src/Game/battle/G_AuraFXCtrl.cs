namespace Game.Battle;

/// <summary>One aura's effect in an aura holder.</summary>
public sealed class G_AuraData : G_Object
{
    public int m_iID;
    public G_PlayParticle? m_vPlayParticle;
}

/// <summary>The effects of the auras a character or a cell can show; one plays, the others stay stopped.</summary>
public sealed class G_AuraFXCtrl : G_Object
{
    public int m_iPrevID;
    public G_AuraData[] m_arrayAuraFXList = Array.Empty<G_AuraData>();
    public UIWidget? m_vViewBack;

    /// <summary>The one effect of a holder that shows every aura alike (an item cell), set by its template.</summary>
    public G_PlayParticle? m_vParticle;

    /// <summary>The widget the single effect draws at, when shown inside a screen.</summary>
    public UIWidget? m_vRenderWidget;

    /// <summary>The aura shown; 0 before the first reset.</summary>
    public int a_iEquipmentID => m_iPrevID;

    protected override void OnEnable()
    {
        if (m_iPrevID != 0) ResetAura(m_iPrevID);
    }

    public void ResetAura(int iAuraID)
    {
        m_iPrevID = iAuraID;
        // A single-effect holder shows any aura at once; a holder with one effect per aura waits for the frame's end.
        if (m_vParticle is not null)
        {
            m_vParticle.ResetRenderQueue(m_vRenderWidget ?? m_vViewBack);
            m_vParticle.PlayParticle(false);
        }
        if (m_arrayAuraFXList.Length > 0 && G_GameMGR.HasInstance) ResetFX(G_GameMGR.a_instance);
    }

    // The frame-end reset runs on kept routines, started again by each reset (a costume put back after a
    // transformation resets the aura); a reset while another still waits runs beside it.
    private RepeatedWait? m_vResetWait;
    private Action? m_vShowShownAura;

    /// <summary>At the end of the frame, on the application manager, the aura shown plays and the others stop.</summary>
    private void ResetFX(G_GameMGR vApp) => (m_vResetWait ??= new()).Start(vApp, WaitForEndOfFrame.Instance, m_vShowShownAura ??= ShowShownAura);

    // The effect of the aura shown plays; every other one stops.
    private void ShowShownAura()
    {
        foreach (var entry in m_arrayAuraFXList)
        {
            if (entry is null || entry.IsDestroyed) continue;
            if (entry.m_iID == m_iPrevID)
            {
                if (m_vViewBack is not null) entry.m_vPlayParticle?.ResetRenderQueue(m_vViewBack);
                entry.m_vPlayParticle?.PlayParticle(false);
            }
            else entry.m_vPlayParticle?.StopParticle();
        }
    }
}
