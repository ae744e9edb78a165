using Engine.Animation;
using Engine.Effects;
using Engine.UI;
using Game.Battle;

namespace Game.UI;

/// <summary>A monster's skeleton inside a screen: idle on every activation, each loop lasting one second.</summary>
public sealed class G_UIMonsterViewCtrl : G_UIBase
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

    public void Init()
    {
        ResetRenderQueue();
        ResetMonster();
    }

    public void ResetRenderQueue() => m_vRenderQueue.Bind(m_vViewBack, m_vMeshOrder);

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

    /// <summary>Plays the animation so that one pass lasts 1 / (speed × acceleration) seconds whatever its length.</summary>
    public void SetAnimation(int track, string name, bool loop, float speed, float fAccel)
    {
        var state = m_vSpine?.AnimationState;
        if (m_vSpine is null || state is null) return;
        state.SetAnimation(track, name, loop);
        float length = state.GetCurrent(0)?.AnimationEnd ?? 0f;
        m_vSpine.timeScale = length * speed * fAccel;
    }
}
