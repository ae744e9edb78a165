namespace Game.UI;

/// <summary>A monster's skeleton inside a screen: idle on every activation, each loop lasting one second.</summary>
public sealed class G_UIMonsterViewCtrl : G_UISkeletonViewBase
{
    protected override void RestartAnimation() => ResetMonster();

    public void ResetMonster()
    {
        m_vSpine?.ClearState();
        SetState(G_UnitBase.GT_STATE.IDLE);
    }

    public void SetState(G_UnitBase.GT_STATE eState)
    {
        switch (eState)
        {
            case G_UnitBase.GT_STATE.IDLE: SetAnimation(0, "idle", true, 1f, 1f); break;
            case G_UnitBase.GT_STATE.MOVE: SetAnimation(0, "run", true, 1f, 1f); break;
            case G_UnitBase.GT_STATE.ATTACK: SetAnimation(0, "atk", false, 1f, 1f); break;
            case G_UnitBase.GT_STATE.DIE: SetAnimation(0, "die", false, 1f, 1f); break;
        }
    }

    /// <summary>One pass lasts 1 / (speed × acceleration) seconds whatever the animation's length (measured on track 0).</summary>
    public void SetAnimation(int track, string name, bool loop, float speed, float fAccel)
    {
        var state = m_vSpine?.AnimationState;
        if (m_vSpine is null || state is null) return;
        state.SetAnimation(track, name, loop);
        m_vSpine.timeScale = (state.GetCurrent(0)?.AnimationEnd ?? 0f) * speed * fAccel;
    }
}
