/*
 * Runs one enemy from spawn to its return to the pool. ResetUnit clears the state of the previous
 * life, then Init fills stats, shape and timers from the table row. OnFixedStep lets the base
 * state machine act first and then looks for the hero, picks patrol points and advances the
 * debuffs. The aggro flag decides whether the base chase and attack logic runs or the patrol walk
 * does. An attack started here comes back later through ProcessAttack, when the base attack
 * routine reaches its hit time. Death by damage enters through SetState(DIE), a forced one through
 * ForceKill, and both end in Die.
 */
namespace Game.Battle;

/// <summary>
/// Every enemy from the monster table: stats by level and demon-world stage, aggro and patrol, its attack on
/// the hero, its death report, the debuffs the hero puts on it and the drop effects.
/// </summary>
public sealed partial class G_MonsterUnit : G_UnitBase
{
    /// <summary>
    /// Compared with the full 3D distance, height included, and strictly: a hero at exactly 7.5
    /// does not wake the monster.
    /// </summary>
    public const float m_fAgroDistance = 7.5f;
    public const float m_fAgroCheckTime = 0.2f;
    public const float m_fPatrolTime = 1.5f;

    /// <summary>
    /// Power used for hits. InitStat sets it equal to m_iPrevPower, and UpdatePower derives it
    /// again after a debuff changes.
    /// </summary>
    public BigInteger m_iPower;
    public float m_fDefense;
    public float m_fDefensePenetration;
    public float m_fResistance;
    public BigInteger m_iDebuffPower;
    public float m_fDebuffDefense;
    public float m_fDebuffAttackSpeed;
    public float m_fDebuffMoveSpeed;
    public float m_fDebuffElementResistance;
    public float m_fDebuffFrozen;
    public float m_fAuraDebuffAttackSpeed;
    public float m_fAuraDebuffDefense;
    public bool m_bAngryState;
    /// <summary>
    /// The m_iPrev and m_fPrev fields hold the values without debuffs, written by InitStat and
    /// Init, so a debuffed value can be worked out from them again.
    /// </summary>
    public BigInteger m_iPrevPower;
    public float m_fPrevDefense;
    public float m_fPrevAttackSpeed;
    public float m_fPrevMoveSpeed;
    public List<G_SkillBuffCtrl> m_vSkillDebuffList = new();

    /// <summary>The body's hit shake and death fade; the monster's template sets it.</summary>
    public G_UnitTweenPlayer? m_vHitTween;

    /// <summary>The effects of the debuffs on this monster, one per type; the monster's template sets it.</summary>
    public G_DebuffFXCtrl? m_vDebuffFXCtrl;
    public Routine? m_enumeratorAuraDebuff;
    public bool m_bAgro;
    public float m_fAgroTimer;
    public float m_fPatrolTimer;
    /// <summary>
    /// Centre of the patrol. Init sets it only for a monster that is not aggressive.
    /// </summary>
    public Vector3 m_vSpawnOriginPos;
    public Vector3 m_vAgroTargetPos;
    /// <summary>
    /// Set when the patrol point is reached and cleared when a new one is drawn. While it is set,
    /// the aggro check does not send the monster walking again.
    /// </summary>
    public bool m_bPatrolArrive;
    public bool m_bDieTween;
    public GT_MonsterType m_eMonsterType;
    public G_UnitMonsterDataClass? m_vMonsterData;
    /// <summary>
    /// Receives the bForce flag of Die, so the listener can tell a forced death from a kill.
    /// </summary>
    public Action<bool>? m_vNotifyDie;
    public Action? m_vNotifyReturn;

    /// <summary>The spawning mode's callbacks for this pooled monster, kept for its next spawn.</summary>
    internal object? m_vSpawnHandle;
    public Vector3 m_vSizeOffset;
    public G_UIHpBarCtrl? m_vHpBarCtrl;
    public G_PlayParticle? m_vHitVFX;
    public G_PlayParticle? m_vTransformHitVFX;
    public G_PlayParticle? m_vAgroVFX;
    public G_PlayParticle? m_vGoldDropVFX;
    public GameObject? m_vDustSizeAnchor;

    /// <summary>Gold-drop and item-drop effects played (the effects themselves are the template's).</summary>
    public int a_iGoldDropCount { get; private set; }

    public BigInteger a_iPower => m_iPower;
    public float a_fDefense => m_fDefense;
    public float a_fDefensePenetration => m_fDefensePenetration;
    public float a_fResistance => m_fResistance;
    public float a_fDebuffElementResistance => m_fDebuffElementResistance;
    public GT_MonsterType a_eMonsterType => m_eMonsterType;
    public G_UnitMonsterDataClass? a_vMonsterData => m_vMonsterData;
    public List<G_SkillBuffCtrl> a_vSkillDebuffList { get => m_vSkillDebuffList; set => m_vSkillDebuffList = value; }

    /// <summary>
    /// Setting true makes the range check run at once, so the monster chases or attacks without
    /// waiting for the next step. Setting false only stores the flag, because CheckUpdateState does
    /// nothing without aggro.
    /// </summary>
    public bool a_bAgro
    {
        get => m_bAgro;
        set
        {
            m_bAgro = value;
            CheckUpdateState();
        }
    }

    public override void ResetUnit()
    {
        base.ResetUnit();
        m_vNotifyDie = null;
        // Only the reference is dropped here; the bar itself is told through NotifyDie in Die or
        // NotfiyFieldReset.
        m_vHpBarCtrl = null;
        if (m_vSpine is not null) m_vSpine.transform.localScale = Vector3.One;
        m_bAgro = false;
        m_fAgroTimer = 0;
        m_fPatrolTimer = 0.6f;
        m_vSpawnOriginPos = Vector3.Zero;
        m_vAgroTargetPos = Vector3.Zero;
        m_iDebuffPower = 0;
        m_fDebuffDefense = m_fDebuffAttackSpeed = m_fDebuffMoveSpeed = m_fDebuffElementResistance = 0;
        m_fDebuffFrozen = m_fAuraDebuffAttackSpeed = m_fAuraDebuffDefense = 0;
        m_vSkillDebuffList.Clear();
        m_vDebuffFXCtrl?.ResetCtrl(false, false, false, false, false, false);
        m_bAngryState = false;
        if (m_vSpine is not null) m_vSpine.transform.localPosition = Vector3.Zero;
        m_bDieTween = false;
        m_vHitTween?.ResetTweens();
    }

    /// <summary>Starts the monster's life from its row at a level.</summary>
    public void Init(GT_TeamType eType, int iLevel, G_UnitMonsterDataClass vMonsterData, Action<bool>? vNotifyDie, Action? vNotifyReturn)
    {
        // The base call sets the unit type, which InitShape needs to choose the skeleton folder,
        // so it must come first.
        Init(eType, GT_UnitType.Monster);
        m_vMonsterData = vMonsterData;
        m_vNotifyDie = vNotifyDie;
        m_vNotifyReturn = vNotifyReturn;
        // Must be set before InitStat, which chooses its formulas by this type.
        m_eMonsterType = vMonsterData.a_eType;
        InitStat(iLevel);
        m_fUnitSize = vMonsterData.a_fUnitSize;
        var fxScale = new Vector3(m_fUnitSize, m_fUnitSize, m_fUnitSize);
        if (m_vHitVFX is not null) m_vHitVFX.transform.localScale = fxScale;
        if (m_vTransformHitVFX is not null) m_vTransformHitVFX.transform.localScale = fxScale;
        InitShape(vMonsterData.a_strShapeID ?? "", "");
        var status = G_GlobalDataMGR.a_instance.GetData<G_UnitStatusDataClass>(GT_DataTable.UnitStatus, vMonsterData.a_iStatusID);
        if (status is not null)
        {
            m_fAttackCoolTime = status.a_fAttackCoolTime;
            m_fAttackRange = status.a_fAttackRange;
            m_fMoveSpeed = status.a_fMoveSpeed;
            // Comes after the cool time is set, because the base method moves the last attack back
            // by cool time / speed: with 0.3 and 1 that is 0.3 seconds ago, which makes the first
            // attack ready early. Without a status row, the attack and move values keep what they
            // held before.
            base.UpdateAttackSpeed(status.a_fAttackSpeed);
            m_fPrevAttackSpeed = status.a_fAttackSpeed;
            m_fPrevMoveSpeed = status.a_fMoveSpeed;
        }
        m_vSizeOffset = new Vector3(0, m_fUnitSize * 100, 0);
        if (m_vSpine is not null) m_vSpine.transform.localScale = fxScale;
        if (vMonsterData.a_bAggressive)
        {
            m_bAgro = true;
        }
        else
        {
            // Starting at 1 of 1.5 seconds, the first patrol point is drawn after about half a
            // second.
            m_fPatrolTimer = 1f;
            // The caller has to place the object before Init, since the patrol centre is read from
            // its position here.
            m_vSpawnOriginPos = transform.position;
        }
        if (m_vDustSizeAnchor is not null) m_vDustSizeAnchor.transform.localScale = new Vector3(vMonsterData.a_fFxSize, vMonsterData.a_fFxSize, vMonsterData.a_fFxSize);
    }

    /// <summary>HP, power and defences for a level, in and out of the demon world.</summary>
    public void InitStat(int iLevel)
    {
        var row = m_vMonsterData;
        if (row is null) return;
        var field = G_GameFieldMGR.a_instance;
        // c is the demon-world stage depth and d its resistance tier; both stay 0 outside the
        // demon world.
        int c = 0, d = 0;
        if (field.m_bDemonWorld)
        {
            int id = G_UserDataMGR.a_instance.a_vUserLocalData is { } local ? local.m_iLastStageContentsID : 0;
            if (id <= G_Constant.m_iStageDemonWorldStartID) c = 1;
            else
            {
                c = id - G_Constant.m_iStageDemonWorldStartID;
                // The tier rises one stage after each full 200: 200 stages past the start gives
                // 199 / 200 = 0, 201 gives 1 and 401 gives 2.
                d = (id - G_Constant.m_iStageDemonWorldStartID - 1) / 200;
            }
        }
        double l = iLevel;
        // The hero's debuffs on monsters are read once here and built into HP and power; a later
        // change of the hero's status does not reach a monster until InitStat runs again.
        var hero = field.a_vCharUnit?.m_vStatus;
        float normalHpDebuff = hero?.m_fNormalMobHpDebuff ?? 0, bossHpDebuff = hero?.m_fBossMobHpDebuff ?? 0, bossPowerDebuff = hero?.m_fBossMobPowerDebuff ?? 0;
        // HP curve: the exponent gains 1, a factor of ten, per 25 levels or per 100 demon-world
        // stages. The quadratic part is cut to a whole number, so level 3 adds 12.48 * 4 = 49.92,
        // stored as 49.
        BigInteger a = G_Calculator.Pow(10, 0.04 * l + 0.01 * c) + new BigInteger(12.48 * (l - 1) * (l - 1));
        // Power curve, slower than HP: 0.018 per level in the exponent, plus a linear part that is
        // also cut down, 4.496 to 4 at level 3.
        BigInteger p = G_CharacterStatus.GetRatio(G_Calculator.Pow(10, 0.018 * l + 0.0045 * c), 3.444) + new BigInteger(2.248 * (l - 1));
        var app = G_GameMGR.a_instance;
        // The sub type counts only together with the boss-raid mode, so both are tested.
        bool worldBoss = app.m_eGameMode == GT_GameMode.BossRaid && app.m_iSubType == (int)GT_WorldBossType.WorldBoss;
        BigInteger hp, power;
        switch (m_eMonsterType)
        {
            case GT_MonsterType.Normal:
                hp = G_CharacterStatus.GetRatio(20 + G_CharacterStatus.GetRatio(a, 0.0001), row.a_fHp * (1f - normalHpDebuff));
                power = (3 + G_CharacterStatus.GetRatio(p, 0.001)) * row.a_iAtk;
                m_fDefense = (float)(0.0017 * l + 0.0125 * c) + row.a_fArmorRate;
                m_fDefensePenetration = (float)(0.0042 * l + 0.025 * c) + row.a_fArmorPierce;
                // A normal monster gains half a point of resistance per tier, a boss a whole one:
                // at tier 2 that is 1 against 2.
                m_fResistance = row.a_fResistance + 0.5f * d;
                break;
            case GT_MonsterType.Boss:
                hp = G_CharacterStatus.GetRatio(20 + a, row.a_fHp * (1f - bossHpDebuff));
                power = G_CharacterStatus.GetRatio(p * row.a_iAtk, 1f - bossPowerDebuff);
                if (worldBoss)
                {
                    // The world boss takes defence and resistance from its level alone, without
                    // the row's armour rate and resistance; only the row's armour pierce still
                    // counts. Level 100 gives a defence of 2.91.
                    m_fDefense = (float)(0.0291 * l);
                    m_fDefensePenetration = (float)(0.0388 * l) + row.a_fArmorPierce;
                    m_fResistance = (float)(0.0033 * l);
                }
                else
                {
                    m_fDefense = (float)(0.003 * l + 0.025 * c) + row.a_fArmorRate;
                    m_fDefensePenetration = (float)(0.0055 * l + 0.05 * c) + row.a_fArmorPierce;
                    m_fResistance = row.a_fResistance + d;
                }
                break;
            default:
                // Other types leave before the assignments below, so their HP, power and defences
                // stay as they were.
                return;
        }
        // Current and initial HP are set together, so calling this on a living monster also
        // refills it.
        m_iInitHp = m_iHP = hp;
        m_iPrevPower = m_iPower = power;
        m_fPrevDefense = m_fDefense;
    }

    public void UpdateTarget(G_CharacterUnit? vTarget) => m_vTarget = vTarget;

    public override void OnFixedStep()
    {
        base.OnFixedStep();
        // Checked again after the base step. The AI switch is not tested here, so
        // UpdateDebuffTimers is still called while the AI is off.
        if (!m_bAlive) return;
        float dt = Time.fixedDeltaTime;
        if (!m_bAgro)
        {
            m_fAgroTimer += dt;
            // The distance is measured about five times a second instead of on every step.
            if (m_fAgroTimer >= m_fAgroCheckTime)
            {
                m_fAgroTimer = 0;
                if (IsTargetExist())
                {
                    if (Vector3.Distance(transform.position, m_vTarget!.transform.position) < m_fAgroDistance)
                    {
                        m_bAgro = true;
                        CheckUpdateState();
                    }
                    else if (m_eState != GT_STATE.MOVE && !m_bPatrolArrive)
                    {
                        // Without aggro the overridden CheckUpdateState does nothing, so IDLE
                        // would not turn into MOVE by itself; this starts the patrol walk.
                        SetState(GT_STATE.MOVE);
                    }
                }
            }
            m_fPatrolTimer += dt;
            if (m_fPatrolTimer >= m_fPatrolTime)
            {
                m_fPatrolTimer = 0;
                // One random number moves both ground axes: with r = 2, a spawn point at x 10, z 5
                // gives x 12, z 7. The height is the monster's own.
                float r = EngineRandom.Range(-3f, 3f);
                var dest = m_vSpawnOriginPos + new Vector3(r, r, r);
                m_vAgroTargetPos = new Vector3(dest.X, transform.position.Y, dest.Z);
                // Allows the next aggro check to start MOVE again toward the new point.
                m_bPatrolArrive = false;
            }
        }
        UpdateDebuffTimers(dt);
    }

    public override void CheckUpdateState()
    {
        // The gate that keeps an unprovoked monster from chasing or attacking, even though its
        // target is already set.
        if (m_bAgro) base.CheckUpdateState();
    }

    public override void UpdateMovePos()
    {
        if (m_bAgro) base.UpdateMovePos();
        else UpdatePatrolPos();
    }

    /// <summary>One patrol step toward the destination on the diagonal through the spawn point.</summary>
    public void UpdatePatrolPos()
    {
        if (!m_bAlive) return;
        // Patrol needs a living target too; without one the monster stands still.
        if (!IsTargetExist())
        {
            SetState(GT_STATE.IDLE);
            return;
        }
        SetTargetDirection(m_vAgroTargetPos);
        var pos = transform.position;
        var delta = m_vAgroTargetPos - pos;
        float remaining = delta.Length();
        float step = m_fMoveSpeed * Time.fixedDeltaTime;
        // Landing exactly on the point when it is within one step prevents overshooting, and also
        // avoids dividing by a remaining distance of 0. At speed 2 and a 0.02 second step, the
        // monster moves 0.04.
        transform.position = remaining <= step ? m_vAgroTargetPos : pos + delta * (step / remaining);
        if (Vector3.Distance(transform.position, m_vAgroTargetPos) <= 0.05f && !m_bPatrolArrive && m_eState != GT_STATE.IDLE)
        {
            SetState(GT_STATE.IDLE);
            m_bPatrolArrive = true;
        }
    }

    public override void Attack()
    {
        // The base tests readiness as well, but the sounds and boss effects below must not play
        // for an attack that is refused.
        if (!m_bAttackable || !m_bAlive) return;
        int id = m_vMonsterData?.a_iID ?? 0;
        if (id is 700001 or 200138) G_SoundManager.a_instance.Play("dragon_attack", null, false, true, false);
        if (id == 210161) OnDemensionBossAttack();
        base.Attack();
    }

    // The guild-dungeon boss: its HUD effect, a camera shake, its sound and the stun of a few guild mates,
    // the stun run on the application manager so it outlives this unit.
    private static void OnDemensionBossAttack()
    {
        var app = G_GameMGR.a_instance;
        var scene = app.m_vGameSceneCtrl;
        scene?.m_vDemensionModeUI?.PlayMonsterVFX();
        scene?.OnCameraShake(0.7f, 0.3f, 1.2f);
        G_SoundManager.a_instance.Play("demension_boss_attack", null, false, true, false);
        if (G_GameFieldMGR.a_instance.a_vFieldDemensionCtrl is { } mode) app.StartCoroutine(mode.ActiveBossStun(1.2f));
    }

    public override void ProcessAttack()
    {
        // The target can be cleared between the start of the attack and its hit time.
        if (m_vTarget is null) return;
        // The hero's overload takes penetration, element and attacker for its own damage handling;
        // any other target gets the plain HP loss. Power is read at the hit, so a debuff landing
        // during the wind-up still counts.
        if (m_vTarget is G_CharacterUnit character && character.a_eUnitType == GT_UnitType.Character)
            character.Hit(m_iPower, m_fDefensePenetration, m_vMonsterData?.a_ElementalType ?? GT_Element.None, this);
        else
            m_vTarget.Hit(m_iPower);
    }

    public override void Die(bool bForce)
    {
        // Together with the base call, which clears the alive flag before the callbacks, this
        // makes a death report once, even if a callback calls Die again.
        if (!m_bAlive) return;
        base.Die(bForce);
        m_vNotifyDie?.Invoke(bForce);
        if (m_vHpBarCtrl is not null)
        {
            m_vHpBarCtrl.NotifyDie();
            m_vHpBarCtrl = null;
        }
        PlayAgroVFX(false);
        // An inactive object skips WaitForDie and reports its return at once.
        if (gameObject.activeInHierarchy) WaitForDie();
        else m_vNotifyReturn?.Invoke();
        // Only a real kill counts for missions. The condition is the sub type of the current
        // normal-field contents, or 0 when there are none.
        if (!bForce)
        {
            var normal = G_GameFieldMGR.a_instance.a_vFieldNormalCtrl;
            int condition = normal?.a_vCurrentContentsData?.a_iSubType ?? 0;
            if (G_UserDataMGR.a_instance.a_vUserMissionData is { } missions) missions.UpdateMission(GT_MissionType.KillMonster, 1, condition, true);
        }
    }

    /// <summary>Kills without reward; the object still goes back to its pool after the death animation.</summary>
    public void ForceKill()
    {
        if (!m_bAlive) return;
        m_iHP = 0;
        // SetState(DIE) would call Die(false) and count as a kill, so the state is set silently,
        // the animation is played by hand and Die(true) follows.
        SetStateSilently(GT_STATE.DIE);
        SetAnimation("die", false, 1f, 1f, 0);
        Die(true);
    }

    /// <summary>Releases the HP bar when the field is reset.</summary>
    public void NotfiyFieldReset()
    {
        if (m_vHpBarCtrl is null) return;
        m_vHpBarCtrl.NotifyDie();
        // Forgetting the bar keeps a later Die from notifying it a second time.
        m_vHpBarCtrl = null;
    }

    /// <summary>
    /// Derived from the undebuffed power each time, so repeated calls do not add up: 100 with a
    /// debuff of 30 stays 70.
    /// </summary>
    public void UpdatePower() => m_iPower = m_iPrevPower - m_iDebuffPower;

    public void PlayAgroVFX(bool bState)
    {
        if (m_vAgroVFX is null) return;
        if (bState) m_vAgroVFX.PlayParticle(true);
        else m_vAgroVFX.StopParticle();
    }

    public void PlayGoldDropVFX()
    {
        // Counted even when the template has no effect to play.
        a_iGoldDropCount++;
        m_vGoldDropVFX?.PlayParticle(false);
    }

    /// <summary>Clears one animation track of the skeleton.</summary>
    public void ClearState(int iTrack) => m_vSpine?.AnimationState?.ClearTrack(iTrack);

    /// <summary>Calls the action whenever an animation of the skeleton ends.</summary>
    public void SetAnimationEndEvent(Action vOnEvent)
    {
        var state = m_vSpine?.AnimationState;
        // Handlers accumulate: a second call adds another action and keeps the first.
        if (state is not null) state.End += _ => vOnEvent();
    }

    public void PlayFieldDropItemVFX(int iGrade) => G_SoundManager.a_instance.PlayOnGame("field_drop_item", false);

    public override void SetAnimation(string strName, bool bLoop, float fSpeed, float fAccel, int iTrack)
    {
        // Fits the leg speed to the body. With move speed 2, the base factor 0.5 and a row value
        // of 1.5, the run cycle plays 1.5 times per second.
        if (strName == "run" && m_vMonsterData is not null) fAccel *= m_vMonsterData.a_fAniAccel;
        base.SetAnimation(strName, bLoop, fSpeed, fAccel, iTrack);
    }

    public override void SetUnitDirection(GT_Direction eDirection)
    {
        // The dust's small depth offset changes sign with the facing. Chase and patrol both turn
        // the unit through this method, so the anchor follows each turn.
        if (m_vDustSizeAnchor is not null)
            m_vDustSizeAnchor.transform.localPosition = new Vector3(0, 0, eDirection == GT_Direction.Right ? -0.05f : 0.05f);
        base.SetUnitDirection(eDirection);
    }
}

/// <summary>One active buff or debuff: its type, value and seconds left.</summary>
public sealed class G_SkillBuffCtrl
{
    public int m_iType;
    public float m_fValue;
    public float m_fTime;

    public G_SkillBuffCtrl(int iType, float fValue, float fTime)
    {
        m_iType = iType;
        m_fValue = fValue;
        m_fTime = fTime;
    }
}
