namespace Game.UI;

/// <summary>A figure's skeleton inside a screen, playing the animation of its state on every activation.</summary>
public sealed class G_UISpineObject : G_UISkeletonViewBase
{
    public G_UnitBase.GT_STATE m_eState = G_UnitBase.GT_STATE.IDLE;
    public float m_fAnimTime = 2f;
    public float m_fAnimSpeed = 1f;
    public float m_fAnimAccel = 1f;
    public bool m_bAnimLoop = true;

    protected override void RestartAnimation() => ResetSpine();

    public void ResetSpine()
    {
        m_vSpine?.ClearState();
        SetState(m_eState);
    }

    public static string? GetAnimationName(G_UnitBase.GT_STATE eState) => eState switch
    {
        G_UnitBase.GT_STATE.IDLE => "idle",
        G_UnitBase.GT_STATE.MOVE => "run",
        G_UnitBase.GT_STATE.ATTACK => "atk",
        G_UnitBase.GT_STATE.DIE => "die",
        G_UnitBase.GT_STATE.CASTING => "casting",
        G_UnitBase.GT_STATE.DOWN => "down_idle",
        G_UnitBase.GT_STATE.SKILL => "skill",
        _ => null,
    };

    public void SetState(G_UnitBase.GT_STATE eState)
    {
        if (GetAnimationName(eState) is { } name) SetAnimation(0, name, m_bAnimLoop, m_fAnimSpeed, m_fAnimAccel);
    }

    /// <summary>Plays the animation on the track; with the defaults one pass lasts half a second.</summary>
    public void SetAnimation(int track, string name, bool loop, float speed, float fAccel) =>
        PlayScaled(track, name, loop, m_fAnimTime, speed, fAccel);
}
