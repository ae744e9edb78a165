namespace Game.App;

/// <summary>
/// The animated title logo of the loading scene: the intro plays once on track 0 while the idle loop runs on
/// track 1; its renderers draw just above a background widget of the UI.
/// </summary>
public class G_TitleObj : G_Object
{
    public enum GT_STATE
    {
        CREATE = 0,
        IDLE = 1,
        INTRO = 2,
        COUNT = 3,
    }

    public SkeletonAnimation? m_vSpine;
    public MeshRenderer? m_vMeshRenderer;
    public UIWidget? m_vViewBack;
    public MeshRenderer[] m_vMeshOrder = Array.Empty<MeshRenderer>();
    public GT_STATE m_eState = GT_STATE.CREATE;
    public float m_fIntroTime = 2f;
    public float m_fIdleSpeed = 1f;
    public float m_fIdleAccel = 0.3f;
    public float m_fIntroSpeed = 1f;
    public float m_fIntroAccel = 0.3f;

    protected override void Start()
    {
        base.Start();
        Init();
    }

    public virtual void Init()
    {
        ResetRenderQueue();
        ResetTitle();
    }

    /// <summary>Each draw of the background widget puts renderer i's material j at the widget's queue + 1 + 4i + j.</summary>
    public void ResetRenderQueue()
    {
        if (m_vViewBack is null) return;
        var order = m_vMeshOrder;
        m_vViewBack.onRender += m =>
        {
            for (int i = 0; i < order.Length; i++)
            {
                if (order[i] is not { IsDestroyed: false } renderer) continue;
                var materials = renderer.sharedMaterials;
                for (int j = 0; j < materials.Length; j++) materials[j].renderQueue = m.renderQueue + 1 + 4 * i + j;
            }
        };
    }

    public virtual void ResetTitle()
    {
        m_vSpine?.AnimationState?.ClearTracks();
        SetState(GT_STATE.INTRO);
    }

    public virtual void SetState(GT_STATE eState)
    {
        if (eState == m_eState) return;
        m_eState = eState;
        switch (eState)
        {
            case GT_STATE.INTRO:
                SetAnimation(0, "intro", false, m_fIntroSpeed, m_fIntroAccel);
                SetAnimation(1, "idle", true, m_fIntroSpeed, m_fIntroAccel);
                break;
            case GT_STATE.IDLE:
                SetAnimation(0, "idle", true, m_fIdleSpeed, m_fIdleAccel);
                break;
        }
    }

    /// <summary>
    /// Plays the animation on the track and sets one time scale for all tracks from the animation on track 0:
    /// end × speed × acceleration. A zero-length or missing animation on track 0 gives speed × acceleration.
    /// </summary>
    public virtual void SetAnimation(int iTrack, string strName, bool bLoop, float fSpeed, float fAccel)
    {
        var state = m_vSpine?.AnimationState;
        if (state is null) return;
        state.SetAnimation(iTrack, strName, bLoop);
        state.TimeScale = TimeScaleFor(state.GetCurrent(0)?.AnimationEnd ?? 0f, fSpeed, fAccel);
    }

    public static float TimeScaleFor(float fEnd, float fSpeed, float fAccel)
    {
        if (!(fEnd > 0f) || float.IsInfinity(fEnd)) return fSpeed * fAccel;
        return fEnd / (fEnd * (1f / fEnd) / fSpeed) * fAccel;
    }
}
