namespace Game.Battle;

// States with their animations, facing, skeleton loading and the break-down routine.
public partial class G_UnitBase
{
    /// <summary>Changes the state and plays its animation; the current state again changes nothing.</summary>
    public virtual void SetState(GT_STATE eState)
    {
        if (eState == m_eState) return;
        m_eState = eState;
        switch (eState)
        {
            case GT_STATE.IDLE:
                SetAnimation(m_eUnitType == GT_UnitType.Jinny ? "Idle_2" : "idle", true, 1f, 1f, 0);
                break;
            case GT_STATE.MOVE:
                PlayRunAnimation();
                break;
            case GT_STATE.ATTACK:
                PlayAttackState();
                break;
            case GT_STATE.DIE:
                SetAnimation("die", false, 1f, 1f, 0);
                Die(false);
                break;
            case GT_STATE.CASTING:
                SetAnimation("casting", true, 1f, 1f, 0);
                break;
            case GT_STATE.DOWN:
                StartCoroutine(OnBreakDown());
                break;
            case GT_STATE.SKILL:
                SetAnimation("skill", false, 0.3f, 1f, 0);
                break;
        }
    }

    /// <summary>The attack animation and, for a character, its reach for this attack.</summary>
    protected virtual void PlayAttackState()
    {
        SetAnimation("atk", false, m_fAttackSpeed, 1f, 0);
        if (m_eUnitType == GT_UnitType.Character) m_fAttackRange = 1f;
    }

    /// <summary>Sets the state without its animation or side effects (used to restart an animation).</summary>
    protected void SetStateSilently(GT_STATE eState) => m_eState = eState;

    private void PlayRunAnimation()
    {
        switch (m_eUnitType)
        {
            case GT_UnitType.Character:
                SetAnimation("run", true, MathF.Min(m_fMoveSpeed * m_fCharRunAniAccel, 4f), 1f, 0);
                break;
            case GT_UnitType.Pet:
                SetAnimation("run", true, MathF.Min(m_fMoveSpeed * m_fPetRunAniAccel, 5f), 1f, 0);
                break;
            case GT_UnitType.Jinny:
                SetAnimation("Run_NoHand", true, MathF.Min(m_fMoveSpeed * m_fJinnyRunAniAccel, 1f), 1f, 0);
                break;
            case GT_UnitType.Monster:
            case GT_UnitType.Summons:
            case GT_UnitType.BossPet:
                SetAnimation("run", true, m_fMoveSpeed * m_fMonsterRunAniAccel, 1f, 0);
                break;
        }
    }

    private IEnumerator OnBreakDown()
    {
        SetAnimation("into_down", false, 1f, 1f, 0);
        yield return new WaitForSeconds(1f);
        SetAnimation("down_idle", true, 1f, 1f, 0);
    }

    /// <summary>
    /// Plays the animation on the track and scales the skeleton's time so one pass lasts 1 / (speed × accel)
    /// seconds whatever its authored length.
    /// </summary>
    public virtual void SetAnimation(string strName, bool bLoop, float fSpeed, float fAccel, int iTrack)
    {
        var state = m_vSpine?.AnimationState;
        if (state is null || state.Data.FindAnimation(strName) is null) return;
        var entry = state.SetAnimation(iTrack, strName, bLoop);
        state.TimeScale = entry.AnimationEnd * fSpeed * fAccel;
    }

    /// <summary>
    /// Facing: our transforms turn only about the view axis, so the yaw of 180 that a Left facing carries
    /// shows as a horizontal mirror of the unit anchor, and the roll is the anchor's rotation.
    /// </summary>
    public virtual void SetUnitDirection(GT_Direction eDirection)
    {
        m_eDirection = eDirection;
        if (eDirection == GT_Direction.Right) ApplyFacing(m_vRightRot);
        else if (eDirection == GT_Direction.Left) ApplyFacing(m_vLeftRot);
    }

    private void ApplyFacing(Vector3 vEuler)
    {
        var anchor = m_vUnitAnchor;
        if (anchor is null) return;
        var t = anchor.transform;
        var scale = t.localScale;
        bool mirrored = MathF.Abs(MathF.IEEERemainder(vEuler.Y, 360f)) > 90f;
        float x = MathF.Abs(scale.X);
        t.localScale = new Vector3(mirrored ? -x : x, scale.Y, scale.Z);
        t.localRotation = vEuler.Z;
    }

    public void SetTargetDirection(Vector3 vTargetPos) =>
        SetUnitDirection(vTargetPos.X - transform.position.X > 0 ? GT_Direction.Right : GT_Direction.Left);

    /// <summary>Takes the facing rotations from the main camera's angles and applies the current facing again.</summary>
    public void UpdateFaceAngles()
    {
        var cam = G_GameMGR.HasInstance ? G_GameMGR.a_instance.m_vGameSceneCtrl?.m_vMainCamera : null;
        if (cam is not null && !cam.IsDestroyed)
        {
            var e = cam.eulerAngles;
            m_vRightRot = new Vector3(e.X, 0, e.Z);
            m_vLeftRot = new Vector3(-e.X, 180, -e.Z);
        }
        SetUnitDirection(m_eDirection);
    }

    /// <summary>Loads the skeleton of the shape from the folder of this unit's kind and rebuilds the skeleton.</summary>
    public virtual void InitShape(string strShape, string strInitialSkin)
    {
        var spine = m_vSpine;
        if (spine is null) return;
        string? path = m_eUnitType switch
        {
            GT_UnitType.Character => Engine.Animation.FigureLibrary.CharacterPath(strShape),
            GT_UnitType.Pet => Engine.Animation.FigureLibrary.PetPath(strShape),
            GT_UnitType.Jinny => Engine.Animation.FigureLibrary.JinnyPath(strShape),
            GT_UnitType.Monster or GT_UnitType.Summons or GT_UnitType.BossPet => Engine.Animation.FigureLibrary.MonsterPath(strShape),
            _ => null,
        };
        spine.skeletonDataAsset = path is null ? null : LoadSkeletonResource(path);
        if (m_eUnitType == GT_UnitType.Jinny) spine.initialSkinName = strInitialSkin ?? "";
        spine.Initialize(true);
    }
}

/// <summary>
/// The attack routine of one unit, kept on the unit and reused for every attack: it faces the target, waits
/// for the hit time, delivers the hits, waits for the end of the attack and returns the unit to IDLE.
/// It resumes once per rendered frame; its first step runs when it starts.
/// </summary>
public sealed class G_AttackRoutine
{
    private readonly G_UnitBase m_vUnit;
    private Action? m_vCallback;
    private int m_iCount;
    private double m_fDuration;
    private double m_fHitTime;
    private int m_iPhase;

    public G_AttackRoutine(G_UnitBase vUnit) => m_vUnit = vUnit;

    /// <summary>True from the start until the routine ends or is stopped.</summary>
    public bool a_bRunning => m_iPhase != 0;

    internal void Begin(float fTiming, int iCount, Action? vCallback)
    {
        var u = m_vUnit;
        if (!u.m_bAlive || !u.IsTargetExist())
        {
            End();
            return;
        }
        m_vCallback = vCallback;
        m_iCount = iCount;
        u.m_bAttackable = false;
        u.SetTargetDirection(u.m_vTarget!.transform.position);
        u.SetState(G_UnitBase.GT_STATE.ATTACK);
        m_fDuration = u.m_vSpine is null ? 0 : (double)iCount / u.m_fAttackSpeed;
        m_fHitTime = u.m_fLastAttackTime + fTiming * m_fDuration;
        m_iPhase = 1;
        Resume();
    }

    internal void Stop()
    {
        m_iPhase = 0;
        m_vCallback = null;
    }

    /// <summary>Advances the routine as far as the current game time allows.</summary>
    internal void Resume()
    {
        var u = m_vUnit;
        double now = Time.timeAsDouble;
        if (m_iPhase == 1)
        {
            if (m_fHitTime > now) return;
            if (!u.m_bAlive)
            {
                End();
                return;
            }
            var callback = m_vCallback;
            m_iPhase = 2;
            callback?.Invoke();
            for (int i = 0; i < m_iCount && m_iPhase == 2; i++) u.ProcessAttack();
            if (m_iPhase != 2) return;
        }
        if (m_iPhase == 2)
        {
            double end = u.m_fLastAttackTime + m_fDuration;
            if (end > now) return;
            End();
            u.m_fLastAttackTime = end;
            if (u.m_bAlive && u.m_eState is not (G_UnitBase.GT_STATE.CASTING or G_UnitBase.GT_STATE.DOWN or G_UnitBase.GT_STATE.SKILL))
                u.SetState(G_UnitBase.GT_STATE.IDLE);
        }
    }

    private void End()
    {
        m_iPhase = 0;
        m_vCallback = null;
        if (m_vUnit.m_vAttackCoroutine == this) m_vUnit.m_vAttackCoroutine = null;
    }
}
