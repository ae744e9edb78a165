namespace Game.Battle;

// The wait for the end of the death animation before the monster goes back to its pool: kept with the monster and
// run again by every death of the pooled object, so a kill allocates no iterator or routine.
public sealed partial class G_MonsterUnit
{
    private RepeatedWait? m_vDieWait;
    // The last wait handed out: monsters of one shape die with the same animation length.
    private WaitForSeconds? m_vDieHold;
    private Action? m_vReturnAfterDie;

    /// <summary>
    /// Waits the length of the animation on track 0 (read now), in seconds of game time, then hands the monster
    /// back; without a length it hands it back at once.
    /// </summary>
    private void WaitForDie()
    {
        float seconds = m_vSpine?.AnimationState?.GetCurrent(0)?.AnimationEnd ?? 0f;
        (m_vDieWait ??= new()).Start(this, seconds > 0 ? DieHold(seconds) : null, m_vReturnAfterDie ??= ReturnAfterDie);
    }

    private void ReturnAfterDie() => m_vNotifyReturn?.Invoke();

    private WaitForSeconds DieHold(float fSeconds)
    {
        if (m_vDieHold is null || m_vDieHold.Seconds != fSeconds) m_vDieHold = new WaitForSeconds(fSeconds);
        return m_vDieHold;
    }
}
