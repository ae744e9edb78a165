namespace Game.Battle;

/// <summary>
/// Common base of every fighting unit: life and AI flags, side and kind, target, facing, HP, the per-step
/// state machine, the attack timer, straight-line chase, hit and death, and the animation calls.
/// </summary>
public partial class G_UnitBase : G_Object, IFixedUpdate, IUpdate
{
    public enum GT_STATE
    {
        CREATE = 0,
        IDLE = 1,
        MOVE = 2,
        ATTACK = 3,
        DIE = 4,
        CASTING = 5,
        DOWN = 6,
        SKILL = 7,
        COUNT = 8,
    }

    public enum GT_Direction
    {
        Left = 0,
        Right = 1,
    }

    public bool m_bAlive;
    public bool m_bAIUpdate;
    public G_UnitBase? m_vTarget;
    public GT_Direction m_eDirection = GT_Direction.Right;
    public GT_TeamType m_eTeamType = GT_TeamType.Count;
    public GT_UnitType m_eUnitType = GT_UnitType.Count;
    public bool m_bAttackable = true;
    public double m_fLastAttackTime;
    public int m_iAttackCount = 1;
    public G_AttackRoutine? m_vAttackCoroutine;
    public bool m_bAutoSkillUsable;
    public BigInteger m_iInitHp;
    public float m_fBonusAttackRange;
    public float m_fRangeRandomDistance;
    public GameObject? m_vUnitAnchor;
    public SkeletonAnimation? m_vSpine;
    public MeshRenderer? m_vMeshRenderer;
    public GT_STATE m_eState = GT_STATE.CREATE;
    public BigInteger m_iHP;
    public float m_fAttackTiming = 0.6f;
    public float m_fAttackCoolTime = 0.3f;
    public float m_fAttackRange = 1f;
    public float m_fAttackSpeed = 1f;
    public float m_fMoveSpeed = 1f;
    public float m_fUnitSize;
    public float m_fCharRunAniAccel = 0.7f;
    public float m_fMonsterRunAniAccel = 0.5f;
    public float m_fPetRunAniAccel = 1.7f;
    public float m_fJinnyRunAniAccel = 1f;
    public Vector3 m_vRightRot = new(20, 0, 0);
    public Vector3 m_vLeftRot = new(-20, 180, 0);

    // The one attack routine of this unit, made once and reused, so attacks allocate nothing.
    [NonSerialized] private G_AttackRoutine? m_vAttackRoutineState;

    public GT_TeamType a_eTeamType => m_eTeamType;
    public GT_UnitType a_eUnitType => m_eUnitType;
    public float a_fUnitSize => m_fUnitSize;
    public GT_Direction a_eDirection => m_eDirection;
    public bool a_bAutoSkillUsable => m_bAutoSkillUsable;
    public bool a_bAlive => m_bAlive;
    public G_UnitBase? a_vTarget => m_vTarget;
    public GT_STATE a_eState => m_eState;
    public BigInteger a_iInitHp => m_iInitHp;

    public bool a_bAIUpdate
    {
        get => m_bAIUpdate;
        set
        {
            m_bAIUpdate = value;
            UpdateAI();
        }
    }

    protected virtual void OnCreated() { }

    protected virtual void OnFirstActive() { }

    protected override void Awake() => OnCreated();

    protected override void Start() => OnFirstActive();

    protected override void OnDisable()
    {
        // The routine belongs to the unit's object: deactivating the object ends it.
        m_vAttackCoroutine?.Stop();
        m_vAttackCoroutine = null;
    }

    public void FixedUpdate() => OnFixedStep();

    public void Update() => m_vAttackCoroutine?.Resume();

    /// <summary>The per-step state machine; subclasses add their work after it.</summary>
    public virtual void OnFixedStep()
    {
        if (!m_bAlive || !m_bAIUpdate) return;
        switch (m_eState)
        {
            case GT_STATE.CREATE:
                SetState(GT_STATE.IDLE);
                break;
            case GT_STATE.IDLE:
                CheckUpdateState();
                CheckTimer();
                break;
            case GT_STATE.MOVE:
                UpdateMovePos();
                CheckTimer();
                break;
            case GT_STATE.DIE:
                break;
            default:
                CheckTimer();
                break;
        }
    }

    /// <summary>Back to the pooled, not-alive state.</summary>
    public virtual void ResetUnit()
    {
        if (m_vSpine is not null) m_vSpine.ClearState();
        m_eDirection = GT_Direction.Left;
        m_eTeamType = GT_TeamType.Count;
        SetState(GT_STATE.CREATE);
        UpdateFaceAngles();
        InitAttackProperties();
        m_vTarget = null;
        m_bAlive = false;
        m_bAIUpdate = false;
    }

    /// <summary>Starts the unit's life on a side.</summary>
    public virtual void Init(GT_TeamType eType, GT_UnitType eUnitType)
    {
        m_eTeamType = eType;
        m_eUnitType = eUnitType;
        m_bAlive = true;
        m_bAIUpdate = true;
        SetState(GT_STATE.CREATE);
        SetUnitDirection(GT_Direction.Left);
        m_fRangeRandomDistance = EngineRandom.Range(0f, 0.15f);
    }

    /// <summary>Range check: attack when the target is in reach, else chase or wait.</summary>
    public virtual void CheckUpdateState()
    {
        if (!m_bAlive) return;
        float range = m_fAttackRange + m_fBonusAttackRange;
        if (m_vTarget is not null && range > 0)
        {
            // Only x and z count: the target is taken at this unit's height.
            var own = transform.position;
            var target = m_vTarget.transform.position;
            float dx = target.X - own.X, dz = target.Z - own.Z;
            if (MathF.Sqrt(dx * dx + dz * dz) < range)
            {
                m_bAutoSkillUsable = true;
                if (m_bAttackable) Attack();
                return;
            }
        }
        m_bAutoSkillUsable = false;
        SetState(IsTargetExist() && m_fMoveSpeed > 0 ? GT_STATE.MOVE : GT_STATE.IDLE);
    }

    /// <summary>Walks straight toward the target and checks the range once inside it.</summary>
    public virtual void UpdateMovePos()
    {
        if (!m_bAlive) return;
        if (!IsTargetExist())
        {
            SetState(GT_STATE.IDLE);
            return;
        }
        var targetPos = m_vTarget!.transform.position;
        SetTargetDirection(targetPos);
        var pos = transform.position;
        var delta = targetPos - pos;
        float remaining = delta.Length();
        float step = m_fMoveSpeed * Time.fixedDeltaTime;
        transform.position = remaining <= step ? targetPos : pos + delta * (step / remaining);
        float range = m_fAttackRange + m_fBonusAttackRange;
        if (Vector3.Distance(transform.position, targetPos) < range - m_fRangeRandomDistance) CheckUpdateState();
    }

    /// <summary>A companion's next wander point: the anchor moved by one random r in [-range, range] on both ground axes, at the unit's height; the unit starts moving.</summary>
    protected Vector3 NewWanderPoint(GameObject? vAnchor, float fRange)
    {
        float r = EngineRandom.Range(-fRange, fRange);
        var anchor = vAnchor is not null ? vAnchor.transform.position : transform.position;
        if (m_eState != GT_STATE.MOVE) SetState(GT_STATE.MOVE);
        return new Vector3(anchor.X + r, transform.position.Y, anchor.Z + r);
    }

    /// <summary>
    /// A companion's wander step: face the point and move toward it at the move speed without passing it;
    /// within the arrival distance the unit turns IDLE instead.
    /// </summary>
    protected void WanderToward(Vector3 vTargetPos, float fArriveDistance)
    {
        SetTargetDirection(vTargetPos);
        var pos = transform.position;
        var delta = vTargetPos - pos;
        float remaining = delta.Length();
        if (remaining <= fArriveDistance)
        {
            SetState(GT_STATE.IDLE);
            return;
        }
        float step = m_fMoveSpeed * Time.fixedDeltaTime;
        transform.position = remaining <= step ? vTargetPos : pos + delta * (step / remaining);
    }

    /// <summary>The attack timer: turns elapsed time into a ready attack of one or more hits.</summary>
    public virtual void CheckTimer()
    {
        double now = Time.timeAsDouble;
        double period = m_fAttackCoolTime / m_fAttackSpeed;
        double n = Math.Floor((now - m_fLastAttackTime) * m_fAttackSpeed / m_fAttackCoolTime);
        if (m_bAttackable)
        {
            if (m_eState == GT_STATE.ATTACK) return;
            if (n != 0) m_fLastAttackTime = now - period;
            return;
        }
        if (m_eState is GT_STATE.CASTING or GT_STATE.DOWN or GT_STATE.SKILL)
        {
            if (n != 0) m_fLastAttackTime = now - period;
            return;
        }
        if (m_eState == GT_STATE.ATTACK) return;
        if (n >= 1)
        {
            int cap = (int)Math.Ceiling(5.0 * Time.fixedDeltaTime * m_fAttackSpeed / m_fAttackCoolTime);
            m_iAttackCount = (int)Math.Min(n, cap);
            m_fLastAttackTime += m_iAttackCount * period;
            m_bAttackable = true;
        }
    }

    /// <summary>Starts the attack routine when an attack is ready.</summary>
    public virtual void Attack()
    {
        if (!m_bAttackable) return;
        StartAttackRoutine(m_fAttackTiming, m_iAttackCount, null);
    }

    /// <summary>Starts this unit's attack routine with a callback run just before the hits.</summary>
    protected void StartAttackRoutine(float fTiming, int iAttackCount, Action? vCallback)
    {
        m_vAttackCoroutine?.Stop();
        var routine = m_vAttackRoutineState ??= new G_AttackRoutine(this);
        m_vAttackCoroutine = routine;
        routine.Begin(fTiming, iAttackCount, vCallback);
    }

    /// <summary>One hit of an attack; the base does nothing.</summary>
    public virtual void ProcessAttack() { }

    /// <summary>Plain HP loss; at 0 the unit dies.</summary>
    public virtual void Hit(BigInteger iDamage)
    {
        if (!m_bAlive) return;
        m_iHP -= iDamage;
        if (m_iHP <= 0)
        {
            m_iHP = 0;
            SetState(GT_STATE.DIE);
        }
    }

    public virtual void Die(bool bForce) => m_bAlive = false;

    public GT_TeamType GetTargetUnitType() => m_eTeamType switch
    {
        GT_TeamType.Alliance => GT_TeamType.Enemy,
        GT_TeamType.Enemy => GT_TeamType.Alliance,
        _ => GT_TeamType.Count,
    };

    public bool IsTargetExist() => m_vTarget is not null && !m_vTarget.IsDestroyed && m_vTarget.m_bAlive;

    /// <summary>Reacts to a change of the AI switch: off stops the attack and shows the unit idle (or dead).</summary>
    public void UpdateAI()
    {
        if (m_bAIUpdate) return;
        if (!m_bAlive)
        {
            SetState(GT_STATE.DIE);
            return;
        }
        InitAttackProperties();
        SetState(GT_STATE.IDLE);
    }

    /// <summary>Resets the attack timer so that the next check makes an attack ready.</summary>
    public void InitAttackProperties()
    {
        m_fLastAttackTime = m_fAttackSpeed == 0 ? Time.timeAsDouble : Time.timeAsDouble - m_fAttackCoolTime / m_fAttackSpeed;
        m_bAttackable = false;
        m_bAutoSkillUsable = false;
        m_iAttackCount = 0;
        m_vAttackCoroutine?.Stop();
        m_vAttackCoroutine = null;
    }

    /// <summary>Stores a new attack speed (never below 0.01), cancels the running attack and makes the next one ready.</summary>
    public virtual void UpdateAttackSpeed(float fAttackSpeed)
    {
        if (fAttackSpeed <= 0) fAttackSpeed = 0.01f;
        m_fAttackSpeed = fAttackSpeed;
        m_vAttackCoroutine?.Stop();
        m_vAttackCoroutine = null;
        if (m_eState == GT_STATE.ATTACK)
        {
            if (m_bAlive) SetState(GT_STATE.IDLE);
            m_iAttackCount = 1;
        }
        m_bAttackable = false;
        m_fLastAttackTime = Time.timeAsDouble - m_fAttackCoolTime / fAttackSpeed;
    }
}
