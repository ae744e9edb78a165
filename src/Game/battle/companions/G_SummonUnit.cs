/*
 * Runs a summoned unit from its creation by a skill to its return. InitSummonUnit copies the
 * skill's level data and unit status into the unit; OnFixedStep then counts down the life timer,
 * finds a target when there is none and hands over to the base step. ProcessAttack lets the skill
 * create a range detector, whose end callback may finish the summon. Both the timer and that
 * callback lead to OnSummonEnd, which reports the end once per life.
 */
namespace Game.Battle;

/// <summary>
/// A unit of a summon skill: it lives for the skill's life time, picks targets by its AI rule and attacks with
/// the skill's range template; an AttackEnd summon ends after its first attack's detection instead.
/// </summary>
public sealed class G_SummonUnit : G_UnitBase
{
    public enum GT_SummonType
    {
        None = 0,
        Skill = 1,
        Unit = 2,
    }

    public enum GT_SummonAIType
    {
        None = 0,
        TargetEnemyOfMaster = 1,
        TargetRandom = 2,
    }

    public enum GT_SummonDestroyType
    {
        None = 0,
        AttackEnd = 1,
        Time = 2,
    }

    public const float m_fHideTime = 0.3f;
    public const string m_strBigSummonID = "void_spirit_summon";

    public Action<G_SummonUnit>? m_vNotfiyReturn;
    public bool m_bSummonComplete;
    public float m_fLifeTimer;
    public bool m_bAttackFlag = true;
    public bool m_bHideStart;
    public bool m_bInitComplete;
    public GT_SummonType m_eSummonType;
    public G_SkillBase? m_vSkillBase;
    public G_PlayParticle? m_vPlayParticle;

    /// <summary>
    /// Created on the first attack and kept, so later attacks do not allocate a new delegate. It is
    /// bound to this unit and stays valid after a reset.
    /// </summary>
    [NonSerialized] private Action? m_vAttackEndCallback;

    public Action<G_SummonUnit>? a_vNotfiyReturn => m_vNotfiyReturn;
    public GT_SummonType a_eSummonType => m_eSummonType;

    public void ResetSummonUnit()
    {
        m_bSummonComplete = false;
        m_fLifeTimer = 0;
        m_bAttackFlag = true;
        m_bHideStart = false;
        m_bInitComplete = false;
        m_eSummonType = GT_SummonType.None;
        m_vSkillBase = null;
        m_vPlayParticle = null;
    }

    public void InitSummonUnit(GT_TeamType eType, G_SkillBase? vSkillBase, Action<G_SummonUnit>? vNotifyReturn)
    {
        Init(eType, GT_UnitType.Summons);
        m_bAlive = true;
        m_vSkillBase = vSkillBase;
        m_vNotfiyReturn = vNotifyReturn;
        var level = vSkillBase?.a_vLevelData;
        // Without level data the type is None, and SetState then ignores every state change.
        m_eSummonType = (GT_SummonType)(level?.a_iSummonType ?? 0);
        // The team of the skill's caster wins over eType, which counts only when there is no
        // caster.
        m_eTeamType = vSkillBase?.a_vCharacter?.a_eTeamType ?? eType;
        m_bSummonComplete = true;
        // A life time of 0 ends the summon on its first fixed step.
        m_fLifeTimer = level?.a_fLifeTime ?? 0f;
        var status = level is null ? null : G_GlobalDataMGR.a_instance.GetData<G_UnitStatusDataClass>(GT_DataTable.UnitStatus, level.a_iUnitStatusID);
        if (status is not null)
        {
            m_fAttackCoolTime = status.a_fAttackCoolTime;
            m_fAttackRange = status.a_fAttackRange;
            m_fMoveSpeed = status.a_fMoveSpeed;
            base.UpdateAttackSpeed(status.a_fAttackSpeed);
        }
        if (m_eSummonType == GT_SummonType.Unit)
        {
            string id = vSkillBase?.a_vSkillShapeData?.a_strSummonFxID ?? "";
            InitShape(id, "");
            StartCoroutine(IShowHide(true, id == m_strBigSummonID ? 3f : 1f));
        }
        else if (m_eSummonType == GT_SummonType.Skill)
        {
            m_vPlayParticle = GetComponent<G_PlayParticle>();
            m_vPlayParticle?.PlayParticle(false);
        }
        m_bInitComplete = true;
    }

    /// <summary>The show or hide fade of the unit anchor's scale over the hide time.</summary>
    public IEnumerator IShowHide(bool bShow, float fScale)
    {
        var anchor = m_vUnitAnchor;
        if (anchor is null) yield break;
        var start = anchor.transform.localScale;
        float baseScale = G_BattleTemplates.m_fFigureScale * fScale;
        // Hiding starts from the present width, not from fScale, so a summon shown at three times
        // the size also shrinks from there.
        float from = bShow ? 0f : MathF.Abs(start.X);
        float to = bShow ? baseScale : 0f;
        for (float t = 0; t < m_fHideTime; t += Time.deltaTime)
        {
            float s = from + (to - from) * (t / m_fHideTime);
            // The sign of the starting width keeps the unit facing the same way. A width of 0
            // counts as positive, since its sign of 0 would hold the width at 0 for the whole
            // fade.
            anchor.transform.localScale = new Vector3(MathF.Sign(start.X == 0 ? 1 : start.X) * s, s, 1);
            SetAlpha(bShow ? t / m_fHideTime : 1f - t / m_fHideTime);
            yield return null;
        }
        // The loop stops once t reaches 0.3 and may never draw that exact moment, so the final
        // size and alpha are set here.
        anchor.transform.localScale = new Vector3(MathF.Sign(start.X == 0 ? 1 : start.X) * to, to, 1);
        SetAlpha(bShow ? 1f : 0f);
    }

    // The fade of the body's tint, beside the growth or shrink of its size.
    private void SetAlpha(float fAlpha)
    {
        if (m_vMeshRenderer is { IsDestroyed: false } renderer) renderer.material.SetColor("_Color", new Color(1f, 1f, 1f, fAlpha));
    }

    public override void OnFixedStep()
    {
        // After an AttackEnd summon has attacked, this skips the whole step, life timer included;
        // the end then comes from the detector's callback.
        if (!m_bAttackFlag) return;
        if (m_bSummonComplete)
        {
            m_fLifeTimer -= Time.fixedDeltaTime;
            // The fade takes 0.3 seconds, so it begins when that much life is left and finishes
            // about when the timer runs out. The flag stops it from starting again on each later
            // step.
            if (m_fLifeTimer <= m_fHideTime && !m_bHideStart)
            {
                m_bHideStart = true;
                if (gameObject.activeInHierarchy) StartCoroutine(IShowHide(false, 1f));
            }
            if (m_fLifeTimer <= 0)
            {
                m_fLifeTimer = 0;
                OnSummonEnd();
                return;
            }
        }
        if (!m_bInitComplete) return;
        if (!IsTargetExist())
        {
            var master = m_vSkillBase?.a_vCharacter;
            // A missing skill or level gives 0, which leads to the default branch and no target.
            switch ((GT_SummonAIType)(m_vSkillBase?.a_vLevelData?.a_iSummonAIType ?? 0))
            {
                case GT_SummonAIType.TargetRandom:
                    m_vTarget = G_GameFieldMGR.a_instance.GetTargetEnemy(transform.position, master?.GetTargetUnitType() ?? GetTargetUnitType(), true);
                    break;
                case GT_SummonAIType.TargetEnemyOfMaster:
                    m_vTarget = master is not null && master.IsTargetExist() ? master.m_vTarget : null;
                    break;
                default:
                    m_vTarget = null;
                    break;
            }
        }
        // The base step runs last so that it already sees the target chosen above.
        base.OnFixedStep();
    }

    public override void SetState(GT_STATE eState)
    {
        // A Skill summon has no shape set up by InitSummonUnit, so its state is only recorded
        // without the base handling.
        if (m_eSummonType == GT_SummonType.Unit) base.SetState(eState);
        else if (m_eSummonType == GT_SummonType.Skill) SetStateSilently(eState);
    }

    public override void ProcessAttack()
    {
        if (!m_bAttackFlag || m_vSkillBase is null || m_vSkillBase.a_bEnded) return;
        // The detector is placed where the summon stands at this moment.
        m_vSkillBase.CreateRangeDetector(transform.position, m_vAttackEndCallback ??= OnAttackDetectorEnd);
        if ((GT_SummonDestroyType)(m_vSkillBase.a_vLevelData?.a_iSummonDestroyType ?? 0) == GT_SummonDestroyType.AttackEnd)
        {
            m_vPlayParticle?.StopParticle();
            m_bAttackFlag = false;
        }
    }

    private void OnAttackDetectorEnd()
    {
        // Other destroy types do nothing here and live on until their timer ends.
        if ((GT_SummonDestroyType)(m_vSkillBase?.a_vLevelData?.a_iSummonDestroyType ?? 0) == GT_SummonDestroyType.AttackEnd) OnSummonEnd();
    }

    public void OnSummonEnd()
    {
        // The timer and the detector callback can both arrive here, so the second call must have
        // no effect.
        if (!m_bAlive) return;
        var skill = m_vSkillBase;
        // Cleared before anyone is told, so a call back into this method during the notice returns
        // at once.
        m_bAlive = false;
        // With a skill present only the skill is told from here; the unit's own callback serves
        // summons without one.
        if (skill is not null) skill.OnNotifySummonEnd(this);
        else m_vNotfiyReturn?.Invoke(this);
    }
}
