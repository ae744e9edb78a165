namespace Game.Stats;

/// <summary>The three ad buffs: fixed bonuses while each runs. Whether one runs is decided by the HUD's ad-buff widgets.</summary>
public sealed class G_Advertisement
{
    private const float m_fSpeedBuffValue = 2f;
    private const float m_fPowerBuffValue = 5f;
    private const float m_fDropBuffValue = 5f;

    public float m_fMoveSpeed;
    public float m_fPower;
    public float m_fGainGold;

    public void Clear()
    {
        m_fMoveSpeed = m_fPower = m_fGainGold = 0f;
    }

    public void ChangeAdvertiseStatus(GT_AdBuffType eType, bool bState)
    {
        switch (eType)
        {
            case GT_AdBuffType.Speed: m_fMoveSpeed = bState ? m_fSpeedBuffValue : 0f; break;
            case GT_AdBuffType.Power: m_fPower = bState ? m_fPowerBuffValue : 0f; break;
            case GT_AdBuffType.Drop: m_fGainGold = bState ? m_fDropBuffValue : 0f; break;
        }
    }
}
