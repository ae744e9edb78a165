using System.Numerics;
using Game.Core;
using Game.Stats;

namespace Game.Battle;

/// <summary>The hero's unit on the battle field; this first form carries its stat aggregate and re-reads its speeds and HP.</summary>
public sealed class G_CharacterUnit : G_Object
{
    public G_CharacterStatus? m_vStatus;

    public float m_fAttackSpeed;
    public float m_fMoveSpeed;
    public BigInteger m_iMaxHP;

    public void UpdateAttackSpeed()
    {
        if (m_vStatus is not null) m_fAttackSpeed = m_vStatus.a_fAttackSpeed;
    }

    public void UpdateMoveSpeed()
    {
        if (m_vStatus is not null) m_fMoveSpeed = m_vStatus.a_fMoveSpeed;
    }

    /// <summary>The last heal asked for and whether the aura effect is on; the full unit heals and draws.</summary>
    public float m_fLastHeal;
    public bool m_bAuraVFX;

    public void NotifyHealActive(float fValue) => m_fLastHeal = fValue;

    public void AuraVFXState(bool bState) => m_bAuraVFX = bState;

    public void UpdateMaxHP()
    {
        if (m_vStatus is not null) m_iMaxHP = m_vStatus.a_iMaxHP;
    }
}
