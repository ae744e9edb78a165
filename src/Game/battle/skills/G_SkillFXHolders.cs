/*
 * Switches the particle effects that show the buffs and debuffs of a unit. G_BuffFXCtrl finds an
 * effect by its place in an array, G_DebuffFXCtrl by a field for each type. Neither remembers what
 * is on, so the caller has to switch off what it switched on.
 */
namespace Game.Battle;

/// <summary>The buff effects of a character, one per buff type from IncreasePower.</summary>
public sealed class G_BuffFXCtrl : G_Object
{
    /// <summary>
    /// Slot 0 belongs to the buff type with value 1; a slot may be null.
    /// </summary>
    public G_PlayParticle?[] m_arrayVFXList = Array.Empty<G_PlayParticle?>();

    public void ResetCtrl()
    {
        foreach (var fx in m_arrayVFXList) fx?.StopParticle();
    }

    public void UpdateVFX(GT_SkillBuffType iType, bool bState)
    {
        int index = (int)iType - 1;
        // A type with value 1 uses slot 0. Value 0 gives -1, which turns into a huge number as
        // unsigned, so one test rejects it along with types past the end of the array.
        if ((uint)index >= (uint)m_arrayVFXList.Length) return;
        var fx = m_arrayVFXList[index];
        if (fx is null || fx.IsDestroyed) return;
        if (bState) fx.PlayParticle(false);
        else fx.StopParticle();
    }
}

/// <summary>The debuff effects a character or monster shows, one per debuff type.</summary>
public sealed class G_DebuffFXCtrl : G_Object
{
    public G_PlayParticle? m_vPowerVFX;
    public G_PlayParticle? m_vDefenseVFX;
    public G_PlayParticle? m_vAttackSpeedVFX;
    public G_PlayParticle? m_vMoveSpeedVFX;
    public G_PlayParticle? m_vElementResistanceVFX;
    public G_PlayParticle? m_vFrozenVFX;

    /// <summary>
    /// Takes the wanted state of each effect, so debuffs still in force can be shown at once
    /// instead of everything going dark.
    /// </summary>
    public void ResetCtrl(bool bPower, bool bDefense, bool bAttackSpeed, bool bMoveSpeed, bool bElementResistance, bool bFrozen)
    {
        UpdatePowerVFX(bPower);
        UpdateDefenseVFX(bDefense);
        UpdateAttackSpeedVFX(bAttackSpeed);
        UpdateMoveSpeedVFX(bMoveSpeed);
        UpdateElementResistanceVFX(bElementResistance);
        UpdateFrozenVFX(bFrozen);
    }

    public void UpdatePowerVFX(bool bState) => Set(m_vPowerVFX, bState);
    public void UpdateDefenseVFX(bool bState) => Set(m_vDefenseVFX, bState);
    public void UpdateAttackSpeedVFX(bool bState) => Set(m_vAttackSpeedVFX, bState);
    public void UpdateMoveSpeedVFX(bool bState) => Set(m_vMoveSpeedVFX, bState);
    public void UpdateElementResistanceVFX(bool bState) => Set(m_vElementResistanceVFX, bState);
    public void UpdateFrozenVFX(bool bState) => Set(m_vFrozenVFX, bState);

    /// <summary>The effect of a debuff type switched on or off; types without an effect do nothing.</summary>
    public void UpdateVFX(GT_SkillDebuffType eType, bool bState)
    {
        switch (eType)
        {
            case GT_SkillDebuffType.DecreasePower: UpdatePowerVFX(bState); break;
            case GT_SkillDebuffType.DecreaseDefense: UpdateDefenseVFX(bState); break;
            case GT_SkillDebuffType.DecreaseAttackSpeed: UpdateAttackSpeedVFX(bState); break;
            case GT_SkillDebuffType.DecreaseMoveSpeed: UpdateMoveSpeedVFX(bState); break;
            case GT_SkillDebuffType.DecreaseElementResistance: UpdateElementResistanceVFX(bState); break;
            case GT_SkillDebuffType.Frozen: UpdateFrozenVFX(bState); break;
        }
    }

    private static void Set(G_PlayParticle? vFX, bool bState)
    {
        // An unset or destroyed effect is passed over, so a unit need not have them all.
        if (vFX is null || vFX.IsDestroyed) return;
        if (bState) vFX.PlayParticle(false);
        else vFX.StopParticle();
    }
}
