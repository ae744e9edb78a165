using System.Collections;
using Engine;

namespace Game.Battle;

// The timed waits of summon and buff skills: one wait object and routine per skill object, run again by every
// use of the pooled object, so a use allocates no iterator, wait or routine.
public partial class G_SkillBase
{
    private static readonly WaitForSeconds s_vSummonWait = new(m_fSummonTiming);
    private static readonly WaitForSeconds s_vBuffWait = new(m_fBuffSkillTime);

    private SkillWait? m_vWait;
    private Routine? m_vWaitRoutine;

    private void StartWait(SkillWait.GT_Kind eKind)
    {
        // A wait still pending (the object was used again before it ended) keeps running; the new one gets its own.
        if (m_vWait is null || m_vWaitRoutine is { IsDone: false }) (m_vWait, m_vWaitRoutine) = (new SkillWait(this), null);
        m_vWait.Arm(eKind);
        m_vWaitRoutine = RestartCoroutine(m_vWaitRoutine, m_vWait);
    }

    /// <summary>Waits the kind's seconds of game time, then the summons or the buff skill's end.</summary>
    private sealed class SkillWait : IEnumerator
    {
        public enum GT_Kind { Summon, BuffEnd }

        private readonly G_SkillBase m_vOwner;
        private GT_Kind m_eKind;
        private int m_iStep;

        public SkillWait(G_SkillBase vOwner) => m_vOwner = vOwner;

        public object? Current => m_iStep == 1 ? (m_eKind == GT_Kind.Summon ? s_vSummonWait : s_vBuffWait) : null;

        public void Arm(GT_Kind eKind) => (m_eKind, m_iStep) = (eKind, 0);

        public bool MoveNext()
        {
            if (m_iStep == 0)
            {
                m_iStep = 1;
                return true;
            }
            if (m_iStep != 1) return false;
            m_iStep = 2;
            if (m_eKind == GT_Kind.Summon) m_vOwner.SummonAfterWait();
            else m_vOwner.OnSkillEnd();
            return false;
        }

        public void Reset() => m_iStep = 0;
    }
}
