/*
 * Applies, renews and ends the debuffs of a monster. Each affected speed or defence is recomputed
 * from its m_fPrev base value minus the stored debuff amounts, never by adding back to the current
 * value, so overlapping debuffs can end in any order. Skill debuffs are list entries started by
 * NotifyDebuffActive, counted down by UpdateDebuffTimers and undone by EndDebuff. Equipment-effect
 * debuffs have their own amounts and a coroutine timer. Both kinds share the same stats, so each
 * formula must keep the other kind's term.
 */
namespace Game.Battle;

// Skill debuffs and equipment-effect debuffs on a monster, with their timers, and the temple boss's rage.
public sealed partial class G_MonsterUnit
{
    private void SetMoveSpeed(float fValue) => m_fMoveSpeed = fValue <= 0 ? 0 : fValue;

    /// <summary>
    /// Keeps the attack speed at 0.01 or more, so stacked debuffs cannot bring it to zero or below.
    /// The move speed, in contrast, may reach exactly 0.
    /// </summary>
    private void SetAttackSpeed(float fValue) => base.UpdateAttackSpeed(MathF.Max(fValue, 0.01f));

    /// <summary>Recomputes the attack speed from its base value and every debuff.</summary>
    public void UpdateAttackSpeed() =>
        SetAttackSpeed(m_fPrevAttackSpeed - m_fPrevAttackSpeed * m_fDebuffAttackSpeed - m_fAuraDebuffAttackSpeed - m_fDebuffFrozen);

    private static bool InDemension => G_GameMGR.a_instance.m_eGameMode == GT_GameMode.DemensionDungeon;

    /// <summary>Applies a skill debuff: one list entry per type, a repeat renews its time and value.</summary>
    public void NotifyDebuffActive(G_SkillDebuffDataClass? vDebuffData)
    {
        if (vDebuffData is null) return;
        var type = vDebuffData.a_eType;
        float v = vDebuffData.a_fValue;
        G_SkillBuffCtrl? entry = null;
        foreach (var e in m_vSkillDebuffList)
            if (e.m_iType == (int)type) { entry = e; break; }
        if (entry is not null)
        {
            // A repeat overwrites and does not add up. A debuff with 5 s left that is applied
            // again for 3 s now ends in 3 s, with the new value.
            entry.m_fTime = vDebuffData.a_fTime;
            entry.m_fValue = v;
        }
        else
        {
            // Entries that have run out are reused through the stock, which saves an allocation
            // for a new debuff.
            m_vSkillDebuffList.Add(m_vEndedDebuffs.Take((int)type, v, vDebuffData.a_fTime));
        }
        // The effect and the timer entry are set for every type, including those that the
        // dimension dungeon leaves without a stat change below.
        m_vDebuffFXCtrl?.UpdateVFX(type, true);
        float pa = m_fPrevAttackSpeed, pm = m_fPrevMoveSpeed, pd = m_fPrevDefense;
        switch (type)
        {
            case GT_SkillDebuffType.DecreasePower:
                m_iDebuffPower = Stats.G_CharacterStatus.GetRatio(m_iPower, v);
                UpdatePower();
                break;
            case GT_SkillDebuffType.DecreaseMoveSpeed:
                m_fDebuffMoveSpeed = v;
                // The skill value is a share of the base, while the frozen amount is a flat
                // subtraction. With base 4, value 0.25 and frozen 1, the speed is 4 - 1 - 1 = 2.
                SetMoveSpeed(pm - v * pm - m_fDebuffFrozen);
                break;
            case GT_SkillDebuffType.DecreaseAttackSpeed:
                // In the dimension dungeon attack speed is not reduced by this debuff, and the
                // stored share stays as it was.
                if (InDemension) break;
                m_fDebuffAttackSpeed = v;
                SetAttackSpeed(pa - v * pa - m_fAuraDebuffAttackSpeed - m_fDebuffFrozen);
                break;
            case GT_SkillDebuffType.DecreaseDefense:
                m_fDebuffDefense = v;
                // The skill part is a share and the aura part is flat: base 100, value 0.2 and
                // aura 10 give 100 - 20 - 10 = 70.
                m_fDefense = pd - v * pd - m_fAuraDebuffDefense;
                break;
            case GT_SkillDebuffType.DecreaseElementResistance:
                m_fDebuffElementResistance = v;
                break;
            case GT_SkillDebuffType.Frozen:
                if (InDemension) break;
                // Uses v directly because m_fDebuffFrozen is assigned only on the next line.
                // Reading the field here would apply the previous freeze.
                SetMoveSpeed(pm - pm * m_fDebuffMoveSpeed - v);
                m_fDebuffFrozen = v;
                SetAttackSpeed(pa - pa * m_fDebuffAttackSpeed - m_fAuraDebuffAttackSpeed - v);
                break;
        }
    }

    /// <summary>
    /// Undoes one skill debuff by zeroing its stored amount and recomputing the stat, so the parts
    /// of debuffs that are still running stay in force.
    /// </summary>
    private void EndDebuff(GT_SkillDebuffType eType)
    {
        m_vDebuffFXCtrl?.UpdateVFX(eType, false);
        float pa = m_fPrevAttackSpeed, pm = m_fPrevMoveSpeed, pd = m_fPrevDefense;
        switch (eType)
        {
            case GT_SkillDebuffType.DecreasePower:
                m_iDebuffPower = 0;
                UpdatePower();
                break;
            case GT_SkillDebuffType.DecreaseMoveSpeed:
                m_fDebuffMoveSpeed = 0;
                // Only the frozen amount remains to be subtracted, since equipment effects have no
                // move speed part.
                SetMoveSpeed(pm - m_fDebuffFrozen);
                break;
            case GT_SkillDebuffType.DecreaseAttackSpeed:
                m_fDebuffAttackSpeed = 0;
                SetAttackSpeed(pa - m_fAuraDebuffAttackSpeed - m_fDebuffFrozen);
                break;
            case GT_SkillDebuffType.DecreaseDefense:
                // The aura amount is absolute wherever it is applied, so its expiry takes it off as one too.
                m_fDebuffDefense = 0;
                m_fDefense = pd - m_fAuraDebuffDefense;
                break;
            case GT_SkillDebuffType.DecreaseElementResistance:
                m_fDebuffElementResistance = 0;
                break;
            case GT_SkillDebuffType.Frozen:
                m_fDebuffFrozen = 0;
                SetAttackSpeed(pa - pa * m_fDebuffAttackSpeed - m_fAuraDebuffAttackSpeed);
                SetMoveSpeed(pm - pm * m_fDebuffMoveSpeed);
                break;
        }
    }

    // Run-out debuff entries for the next debuffs of this monster.
    private readonly G_BuffEntryStock m_vEndedDebuffs = new();

    /// <summary>
    /// Counts every skill debuff down by dt. The index advances only past entries that stay,
    /// because RemoveAt moves the next entry into the current position and it would otherwise miss
    /// this step.
    /// </summary>
    private void UpdateDebuffTimers(float dt)
    {
        for (int i = 0; i < m_vSkillDebuffList.Count;)
        {
            var entry = m_vSkillDebuffList[i];
            if (entry is null) { i++; continue; }
            entry.m_fTime -= dt;
            if (entry.m_fTime <= 0)
            {
                EndDebuff((GT_SkillDebuffType)entry.m_iType);
                m_vSkillDebuffList.RemoveAt(i);
                // The entry is handed to the stock only after its type has been read and it has
                // left the list, so a later Take cannot reuse an entry that is still counting down
                // here.
                m_vEndedDebuffs.Keep(entry);
                continue;
            }
            i++;
        }
    }

    /// <summary>Applies an equipment-effect debuff; one timer per monster, kept on the application manager.</summary>
    public void NotifyMonsterAuraDebuff(GT_EquipEffectType eType, float fValue, float fTime)
    {
        float pa = m_fPrevAttackSpeed, pd = m_fPrevDefense;
        if (eType == GT_EquipEffectType.EnemyDefenseDown)
        {
            m_fAuraDebuffDefense = fValue;
            m_fDefense = pd - pd * m_fDebuffDefense - fValue;
        }
        else if (eType == GT_EquipEffectType.EnemyAttackSpeedDown)
        {
            m_fAuraDebuffAttackSpeed = fValue;
            SetAttackSpeed(pa - pa * m_fDebuffAttackSpeed - fValue - m_fDebuffFrozen);
        }
        var app = G_GameMGR.a_instance;
        // Without this stop, the earlier timer would clear a renewed effect before its new time is
        // over.
        if (m_enumeratorAuraDebuff is not null) app.StopCoroutine(m_enumeratorAuraDebuff);
        m_enumeratorAuraDebuff = app.StartCoroutine(AuraDebuffTimer(fTime, () =>
        {
            if (eType == GT_EquipEffectType.EnemyDefenseDown)
            {
                m_fAuraDebuffDefense = 0;
                // The base is read again at expiry and not taken from pd, so a base value changed
                // during the wait is respected.
                m_fDefense = m_fPrevDefense - m_fPrevDefense * m_fDebuffDefense;
            }
            else if (eType == GT_EquipEffectType.EnemyAttackSpeedDown)
            {
                m_fAuraDebuffAttackSpeed = 0;
                SetAttackSpeed(m_fPrevAttackSpeed - m_fPrevAttackSpeed * m_fDebuffAttackSpeed - m_fDebuffFrozen);
            }
        }));
    }

    private static IEnumerator AuraDebuffTimer(float fTime, Action vEnd)
    {
        yield return new WaitForSeconds(fTime);
        vEnd();
    }

    /// <summary>Enrages the monster: five times the power, three times the attack speed.</summary>
    public void NotifyMonsterAngryState(bool bState)
    {
        m_bAngryState = bState;
        // The base values are raised, not the current ones, so the rage survives later debuff
        // recalculations. With base attack speed 2 and a 0.5 debuff, the base becomes 6 and the
        // result is 6 - 3 = 3.
        m_iPrevPower *= 5;
        m_fPrevAttackSpeed *= 3;
        UpdatePower();
        SetAttackSpeed(m_fPrevAttackSpeed - m_fPrevAttackSpeed * m_fDebuffAttackSpeed - m_fAuraDebuffAttackSpeed - m_fDebuffFrozen);
    }
}
