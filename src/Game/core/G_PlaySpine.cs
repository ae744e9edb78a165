namespace Game.Core;

/// <summary>A skeletal effect that plays one configured animation at a speed that ignores its authored length.</summary>
public sealed class G_PlaySpine : G_Object
{
    public SkeletonAnimation? m_vSpine;
    public string m_strAnimationName = "";
    public bool m_bLoopState;

    /// <summary>Passes per second: one pass takes 1 / m_fAccel seconds whatever the animation's length.</summary>
    public float m_fAccel = 1f;

    protected override void Start() { }

    /// <summary>Plays the animation on track 0, then calls the action at once (not when the animation ends).</summary>
    public void PlaySpine(Action? vAction)
    {
        if (m_vSpine is not null && !m_vSpine.IsDestroyed)
        {
            var state = m_vSpine.AnimationState;
            if (state is not null)
            {
                state.SetAnimation(0, m_strAnimationName, m_bLoopState);
                var current = state.GetCurrent(0);
                // An empty (or missing) animation has no length to scale by; it keeps the bare speed factor
                // rather than freezing the whole state at 0.
                if (current is not null)
                    state.TimeScale = current.Animation.Duration > 0f ? current.Animation.Duration * m_fAccel : m_fAccel;
            }
        }
        vAction?.Invoke();
    }
}
