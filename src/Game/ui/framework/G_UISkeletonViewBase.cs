namespace Game.UI;

/// <summary>
/// What the monster and figure views share: a skeleton drawn between the UI layers of its panel through the
/// render hook of the view-back widget, restarted on every activation.
/// </summary>
public abstract class G_UISkeletonViewBase : G_UIBase
{
    public SkeletonAnimation? m_vSpine;
    public UIWidget? m_vViewBack;
    public Renderer?[] m_vMeshOrder = Array.Empty<Renderer?>();

    private readonly G_UIRenderQueue m_vRenderQueue = new();

    public G_UIRenderQueue a_vRenderQueue => m_vRenderQueue;

    protected override void OnEnable()
    {
        base.OnEnable();
        Init();
    }

    /// <summary>The render hook (bound once), then the animation from its start.</summary>
    public void Init()
    {
        ResetRenderQueue();
        RestartAnimation();
    }

    public void ResetRenderQueue() => m_vRenderQueue.Bind(m_vViewBack, m_vMeshOrder);

    protected abstract void RestartAnimation();

    /// <summary>Sets the animation on the track, then the time scale to the track's length × factor × speed × acceleration.</summary>
    protected void PlayScaled(int track, string name, bool loop, float fLengthFactor, float speed, float fAccel)
    {
        var state = m_vSpine?.AnimationState;
        if (m_vSpine is null || state is null) return;
        state.SetAnimation(track, name, loop);
        m_vSpine.timeScale = (state.GetCurrent(track)?.AnimationEnd ?? 0f) * fLengthFactor * speed * fAccel;
    }
}
