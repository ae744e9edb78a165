namespace Game.Core;

/// <summary>
/// A particle effect that screens and units restart, stop and time, and that can be drawn at the depth of a
/// UI widget so it sits between the right UI layers.
/// </summary>
public sealed class G_PlayParticle : G_Object
{
    /// <summary>The finish action last given to <see cref="ResetOnFinish"/>.</summary>
    public Action? m_vOnFinish;

    /// <summary>The pending finish routine on the battle-field manager, or none.</summary>
    public Routine? m_enumeratorOnFinishProcess;

    /// <summary>The effect itself, set by the object's template.</summary>
    public ParticleSystem? m_vParticle;

    /// <summary>Restarts the effect from its start; with <paramref name="bCheckPlaying"/> a playing effect is left alone.</summary>
    public void PlayParticle(bool bCheckPlaying)
    {
        if (m_vParticle is null || m_vParticle.IsDestroyed) return;
        if (bCheckPlaying && m_vParticle.isPlaying) return;
        PlayParticle(m_vParticle);
    }

    public void TestPlayParticle() => PlayParticle(false);

    public void StopParticle()
    {
        if (m_vParticle is null || m_vParticle.IsDestroyed) return;
        m_vParticle.Clear();
        m_vParticle.Stop();
    }

    /// <summary>Kept for the callers that pass a play speed; effects keep their authored speed.</summary>
    public void UpdateSpeed(float fValue) { }

    /// <summary>
    /// Calls the action after the delay of game time. The wait runs on the battle-field manager so it still
    /// ends when this effect's object is hidden or pooled in the meantime. An earlier pending wait goes on.
    /// </summary>
    public void ResetOnFinish(float fDelay, Action? vOnFinish)
    {
        m_vOnFinish = vOnFinish;
        // Pooled hit effects wait here on every use: finished waits and their routines are run again.
        if (m_vFinishWait is not { } wait || wait.Seconds != fDelay) m_vFinishWait = wait = new WaitForSeconds(fDelay);
        m_enumeratorOnFinishProcess = (m_vFinishWaits ??= new()).Start(G_GameFieldMGR.a_instance, wait, m_vFinish ??= Finish, vOnFinish);
    }

    private RepeatedWait? m_vFinishWaits;
    private WaitForSeconds? m_vFinishWait;
    private Action<object?>? m_vFinish;

    // A pending finish: the action it was armed with, then no pending routine.
    private void Finish(object? vAction)
    {
        ((Action?)vAction)?.Invoke();
        m_enumeratorOnFinishProcess = null;
    }

    /// <summary>
    /// Ends the pending wait now and calls the last finish action. The action stays stored, so forcing a
    /// finish after the wait already ran calls it again.
    /// </summary>
    public void ForceInvokeOnFinish()
    {
        if (m_enumeratorOnFinishProcess is not null)
        {
            if (G_GameFieldMGR.HasInstance) G_GameFieldMGR.a_instance.StopCoroutine(m_enumeratorOnFinishProcess);
            else m_enumeratorOnFinishProcess.Stop();
            m_enumeratorOnFinishProcess = null;
        }
        m_vOnFinish?.Invoke();
    }

    public void ResetRenderQueue(UIWidget? vWidget) => ResetRenderQueue(vWidget, 0);

    /// <summary>
    /// From now on every draw of the widget puts the effect's materials in the widget's render queue plus the
    /// offset. Binding is idempotent: a second call for the same widget only updates the offset, and a call for
    /// another widget moves the one hook there, so recycled cells and re-shown effects never pile up callbacks.
    /// </summary>
    public void ResetRenderQueue(UIWidget? vWidget, int iOffset)
    {
        if (vWidget is null) return;
        m_iRenderQueueOffset = iOffset;
        if (ReferenceEquals(m_vRenderQueueWidget, vWidget) && m_vRenderQueueHook is not null) return;
        if (m_vRenderQueueWidget is not null && m_vRenderQueueHook is not null) m_vRenderQueueWidget.onRender -= m_vRenderQueueHook;
        m_vRenderQueueMaterials = GetParticleMaterials();
        m_vRenderQueueHook ??= FollowWidget;
        m_vRenderQueueWidget = vWidget;
        vWidget.onRender += m_vRenderQueueHook;
    }

    private UIWidget? m_vRenderQueueWidget;
    private Action<Material>? m_vRenderQueueHook;
    private Material[] m_vRenderQueueMaterials = Array.Empty<Material>();
    private int m_iRenderQueueOffset;

    /// <summary>The widget whose draws place this effect, once bound.</summary>
    public UIWidget? a_vRenderQueueWidget => m_vRenderQueueWidget;

    private void FollowWidget(Material m)
    {
        int queue = m.renderQueue + m_iRenderQueueOffset;
        var materials = m_vRenderQueueMaterials;
        for (int i = 0; i < materials.Length; i++) materials[i].renderQueue = queue;
    }

    /// <summary>The materials of the effect and of every particle system below it, in hierarchy order.</summary>
    public Material[] GetParticleMaterials()
    {
        if (m_vParticle is null || m_vParticle.IsDestroyed) return Array.Empty<Material>();
        var list = new List<Material>();
        foreach (var ps in m_vParticle.GetComponentsInChildren<ParticleSystem>(true)) list.AddRange(ps.sharedMaterials);
        return list.ToArray();
    }
}
