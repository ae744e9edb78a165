namespace Game.Battle;

// The timed waits of summon and buff skills, kept with the skill object and run again by every use of the pooled
// object, so a use allocates no iterator, wait or routine.
public partial class G_SkillBase
{
    private static readonly WaitForSeconds s_vSummonWait = new(m_fSummonTiming);
    private static readonly WaitForSeconds s_vBuffWait = new(m_fBuffSkillTime);

    // Made on the first wait: a transformation's skill object, kept until the field clears, never waits.
    private RepeatedWait? m_vWait;
    private Action? m_vSummonAfterWait, m_vSkillEnd;

    /// <summary>Waits the summon timing in game time, then brings the summons.</summary>
    private void StartSummonWait() => (m_vWait ??= new()).Start(this, s_vSummonWait, m_vSummonAfterWait ??= SummonAfterWait);

    /// <summary>Waits the buff skill's time in game time, then ends the skill.</summary>
    private void StartBuffEndWait() => (m_vWait ??= new()).Start(this, s_vBuffWait, m_vSkillEnd ??= OnSkillEnd);
}
