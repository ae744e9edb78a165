using System.Collections;
using Engine;

namespace Game.Battle;

// The wait for the end of the death animation before the monster goes back to its pool: one body and routine
// per monster, run again by every death of the pooled object, so a kill allocates no iterator or routine.
public sealed partial class G_MonsterUnit
{
    private DieWait? m_vDieWait;
    private Routine? m_vDieRoutine;
    // The last wait handed out: monsters of one shape die with the same animation length.
    private WaitForSeconds? m_vDieHold;

    private void StartDieWait()
    {
        // A wait still pending (the unit died again before it ended) keeps running; the new one gets its own.
        if (m_vDieWait is null || m_vDieRoutine is { IsDone: false }) (m_vDieWait, m_vDieRoutine) = (new DieWait(this), null);
        m_vDieWait.Arm();
        m_vDieRoutine = RestartCoroutine(m_vDieRoutine, m_vDieWait);
    }

    private WaitForSeconds DieHold(float fSeconds)
    {
        if (m_vDieHold is null || m_vDieHold.Seconds != fSeconds) m_vDieHold = new WaitForSeconds(fSeconds);
        return m_vDieHold;
    }

    /// <summary>
    /// Waits the length of the animation on track 0 (read when the wait starts), in seconds of game time, then
    /// hands the monster back; without a length it hands it back at once.
    /// </summary>
    private sealed class DieWait : IEnumerator
    {
        private readonly G_MonsterUnit m_vOwner;
        private WaitForSeconds? m_vHold;
        private int m_iStep;

        public DieWait(G_MonsterUnit vOwner) => m_vOwner = vOwner;

        public object? Current => m_iStep == 1 ? m_vHold : null;

        public void Arm() => (m_iStep, m_vHold) = (0, null);

        public bool MoveNext()
        {
            if (m_iStep == 0)
            {
                float seconds = m_vOwner.m_vSpine?.AnimationState?.GetCurrent(0)?.AnimationEnd ?? 0f;
                if (seconds > 0)
                {
                    m_vHold = m_vOwner.DieHold(seconds);
                    m_iStep = 1;
                    return true;
                }
            }
            else if (m_iStep != 1) return false;
            m_iStep = 2;
            m_vHold = null;
            m_vOwner.m_vNotifyReturn?.Invoke();
            return false;
        }

        public void Reset() => m_iStep = 0;
    }
}
