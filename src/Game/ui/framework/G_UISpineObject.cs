using Engine.Animation;
using Engine.Effects;
using Engine.UI;
using Game.Battle;

namespace Game.UI;

/// <summary>A figure's skeleton inside a screen, playing the animation of its state on every activation.</summary>
public sealed class G_UISpineObject : G_UIBase
{
    public SkeletonAnimation? m_vSpine;
    public UIWidget? m_vViewBack;
    public Renderer?[] m_vMeshOrder = Array.Empty<Renderer?>();
    public G_UnitBase.GT_STATE m_eState = G_UnitBase.GT_STATE.IDLE;
    public float m_fAnimTime = 2f;
    public float m_fAnimSpeed = 1f;
    public float m_fAnimAccel = 1f;
    public bool m_bAnimLoop = true;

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
        ResetSpine();
    }

    public void ResetRenderQueue() => m_vRenderQueue.Bind(m_vViewBack, m_vMeshOrder);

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
    public void SetAnimation(int track, string name, bool loop, float speed, float fAccel)
    {
        var state = m_vSpine?.AnimationState;
        if (m_vSpine is null || state is null) return;
        state.SetAnimation(track, name, loop);
        float length = (state.GetCurrent(track)?.AnimationEnd ?? 0f) * m_fAnimTime;
        m_vSpine.timeScale = length * speed * fAccel;
    }
}
