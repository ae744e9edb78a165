/*
 * Shows one stone of the engraving area in the state and with the points its owner passes in, and
 * plays the success or fail effect on request.
 */
namespace Game.UI;

/// <summary>One engrave stone: closed, failed (0) or a success of 1 to 3 points, with its open effects.</summary>
public sealed class G_UISkillEngraveStoneCtrl : G_UIBase
{
    public enum GT_SkillEngraveStoneState
    {
        Lock = 0,
        Fail = 1,
        Success = 2,
    }

    public UILabel? m_vStatLabel;
    /// <summary>One view per state, index = state.</summary>
    public GameObject?[] m_vStoneSprite = new GameObject?[3];
    public G_PlayParticle? m_vSuccessVFX;
    public G_PlayParticle? m_vFailVFX;
    public UIWidget? m_vVFXBack;

    public GT_SkillEngraveStoneState a_eState { get; private set; }

    public void ResetCtrl(GT_SkillEngraveStoneState eState, int iValue)
    {
        a_eState = eState;
        // The enum values are the array indices, so one view is switched on and the others off;
        // reordering the enum would show the wrong stone.
        for (int i = 0; i < m_vStoneSprite.Length; i++) m_vStoneSprite[i]?.SetActive(i == (int)eState);
        if (m_vStatLabel is not null)
            m_vStatLabel.text = eState switch
            {
                GT_SkillEngraveStoneState.Success => StringFormatter.Format("+{0}", iValue),
                GT_SkillEngraveStoneState.Fail => "0",
                _ => "?",
            };
        // Without the back widget the effects are neither put in render order nor stopped.
        if (m_vVFXBack is null) return;
        m_vSuccessVFX?.ResetRenderQueue(m_vVFXBack);
        m_vSuccessVFX?.StopParticle();
        m_vFailVFX?.ResetRenderQueue(m_vVFXBack);
        m_vFailVFX?.StopParticle();
    }

    /// <summary>
    /// Call it after ResetCtrl, which stops both effects and would cut this one off.
    /// </summary>
    public void PlayVFX(bool bState) => (bState ? m_vSuccessVFX : m_vFailVFX)?.PlayParticle(false);
}
