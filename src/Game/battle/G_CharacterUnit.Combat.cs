/*
 * Carries out a character's normal attack and takes the hits aimed at it. Attack hands the timing
 * to the base class's attack routine with PlayAttackFX as its callback; ProcessAttack collects the
 * targets in reach, and ResolveNormalHit rolls, shows and delivers the damage for one of them at a
 * time. The damage lists are scratch space shared with the skill hits, so their contents mean
 * something only within one target's resolution. On the receiving side Hit decides by game mode
 * how much HP is lost, and Die passes the death on to the mode that is running.
 */
namespace Game.Battle;

// The character's normal attack, its hits on monsters and characters, the hits it takes and its death.
public sealed partial class G_CharacterUnit
{
    /// <summary>
    /// Holds the delegate made from PlayAttackFX, filled by the first Attack and used again by
    /// later ones, because passing the method itself would allocate a new delegate per attack.
    /// </summary>
    private Action? m_vAttackFXCallback;

    public override void Attack()
    {
        if (!m_bAttackable) return;
        StartAttackRoutine(m_fAttackTiming, m_iAttackCount, m_vAttackFXCallback ??= PlayAttackFX);
    }

    /// <summary>Once per attack, just before its hits: the next attack effect of the cycle.</summary>
    private void PlayAttackFX()
    {
        var effects = m_bSkillTransformState ? m_arrayTransformAttackFX : m_arrayNormalAttackFX;
        if (effects.Length == 0) return;
        // One counter serves both effect arrays, so after a switch to a shorter array it can lie
        // past the end: a counter of 4 with three effects restarts at 0.
        if (m_iAttackFXCounter >= effects.Length) m_iAttackFXCounter = 0;
        var fx = effects[m_iAttackFXCounter];
        if (fx is not null && !fx.IsDestroyed)
        {
            var rot = m_eDirection == GT_Direction.Right ? m_vRightRot : m_vLeftRot;
            var scale = fx.transform.localScale;
            // The sign is put on the absolute X scale, so an effect that was mirrored by an
            // earlier attack comes out right whichever way it was left. Y and Z keep their scale.
            fx.transform.localScale = new Vector3(rot.Y > 90 ? -MathF.Abs(scale.X) : MathF.Abs(scale.X), scale.Y, scale.Z);
            fx.PlayParticle(false);
        }
        // The index is recorded before the counter moves on. A missing or destroyed effect plays
        // nothing but still uses up its turn in the cycle.
        a_iLastAttackFXIndex = m_iAttackFXCounter;
        m_iAttackFXCounter++;
        m_fAttackFXTimer = 0;
        if (m_iAttackFXCounter >= effects.Length) m_iAttackFXCounter = 0;
    }

    /// <summary>One hit of the normal attack: every enemy within reach takes its own rolls.</summary>
    public override void ProcessAttack()
    {
        var scene = G_GameMGR.a_instance.m_vGameSceneCtrl;
        scene?.OnCameraShake(0.07f, 0.2f, 0f);
        var field = G_GameFieldMGR.a_instance;
        field.GetNearbyEnemys(GetTargetUnitType(), transform.position, m_fBonusAttackRange + m_fAttackRange, 0, m_vHitTargets);
        for (int i = 0; i < m_vHitTargets.Count; i++) ResolveNormalHit(m_vHitTargets[i]);
        // The list lives as long as the character, so it is emptied here to avoid holding on to
        // units until the next attack.
        m_vHitTargets.Clear();
    }

    /// <summary>
    /// Rolls, shows and then delivers the damage to one target. While transformed there are two
    /// parts, first fire and then normal, and entry i of the type list describes entry i of the
    /// damage list, so both must be added to in step.
    /// </summary>
    private void ResolveNormalHit(G_UnitBase vTarget)
    {
        var status = m_vStatus;
        if (status is null) return;
        // While transformed a summon is not hit at all.
        if (m_bSkillTransformState && vTarget.a_eUnitType == GT_UnitType.Summons) return;
        // The base roll uses the attacker's status, but the normal-attack and boss factors come
        // from the field's a_vCharUnit; the attacker's own status stands in when that unit or its
        // status is missing.
        var own = G_GameFieldMGR.a_instance.a_vCharUnit?.m_vStatus ?? status;
        m_vDamage.Clear();
        m_vDamageTypeList.Clear();
        var monster = vTarget as G_MonsterUnit;
        var character = vTarget as G_CharacterUnit;
        BigInteger fire = BigInteger.Zero;
        double speedRatio = 1;
        bool resisted = false;
        if (m_bSkillTransformState)
        {
            fire = RollTransformFireHit(status, own, monster, character, out var fireKind, out resisted);
            m_vDamageTypeList.Add(fireKind);
            m_vDamage.Add(fire);
            // The transformation attacks at a fixed speed; each hit carries the true speed's share instead.
            if (m_fAttackSpeed > 0) speedRatio = status.m_fAttackSpeed / (double)m_fAttackSpeed;
        }
        BigInteger normal;
        GT_DamageType kind;
        float penetration = 0;
        // A monster's defense goes into the roll itself. A character is rolled against 0 defense
        // because its own reduction comes later, in Hit, through GetFinalHitDamage.
        if (monster is not null)
        {
            normal = status.GetFinalDamage(out kind, monster.m_fDefense);
        }
        else if (character is not null)
        {
            normal = status.GetFinalDamage(out kind, 0);
            penetration = character.m_vStatus?.m_fDefensePenetration ?? 0;
        }
        else
        {
            normal = BigInteger.Zero;
            kind = GT_DamageType.Normal;
        }
        // The factors are applied one after another to the normal part only. RollTransformFireHit
        // has already put the boss factor on the fire part, so scaling the sum here would count it
        // twice.
        normal = G_CharacterStatus.GetRatio(normal, own.m_fNormalAttackPower);
        if (monster is { m_eMonsterType: GT_MonsterType.Boss }) normal = G_CharacterStatus.GetRatio(normal, own.m_fBossAttackPower);
        // With a true speed of 6 and a fixed speed of 3 the ratio is 2, so each normal hit counts
        // double. The fire part is not scaled.
        if (speedRatio != 1) normal = G_CharacterStatus.GetRatio(normal, speedRatio);
        m_vDamageTypeList.Add(kind);
        m_vDamage.Add(normal);
        var total = fire + normal;
        var app = G_GameMGR.a_instance;
        // Checked and shown before the damage is delivered, so the test sees the target as it was
        // before this hit.
        if (vTarget.a_bAlive)
        {
            G_SoundManager.a_instance.PlayOnGame(m_bSkillTransformState ? "hit_fx_fire_high" : "DAMAGE_SOUND", true);
            if (app.m_eGameMode == GT_GameMode.DemensionDungeon)
            {
                if (m_bMyChar) app.m_vGameSceneCtrl?.OnShowDamage(m_vDamageTypeList, vTarget, m_vDamage, false);
            }
            else app.m_vGameSceneCtrl?.OnShowDamage(m_vDamageTypeList, vTarget, m_vDamage, resisted);
        }
        if (character is not null)
        {
            // The arena tallies below take the amount as dealt, before the reduction that the
            // target's Hit works out.
            character.Hit(total, penetration, GT_Element.Void, this);
            var arena = G_GameFieldMGR.a_instance.a_vFieldArenaCtrl;
            if (m_eTeamType == GT_TeamType.Alliance) arena?.AddPlayerCharDamage(total);
            else if (m_eTeamType == GT_TeamType.Enemy) arena?.AddEnemyCharDamage(total);
        }
        else if (monster is not null)
        {
            if (app.m_eGameMode == GT_GameMode.DemensionDungeon && !m_bMyChar)
            {
                // For a guild mate the rolled total is replaced by half its battle power with a
                // tenth of spread: power 1000 gives 500, moved by up to 50 either way. Without
                // guild data the half is 0.
                var h = (m_vGuildCharInfo?.m_iBattlePower ?? 0) / 2;
                total = h + Core.G_Object.RandomWIthBigInteger(-(h / 10), h / 10);
            }
            if (IsWorldBossDown()) total *= 10;
            monster.Hit(total, true, m_bMyChar, 0);
        }
    }

    /// <summary>
    /// The transformation's fire hit that comes before the normal hit: the hidden skill of the fire card at the
    /// player's level (in the arena the enemy's own level for the enemy side). Water resists it in hard settings.
    /// </summary>
    private BigInteger RollTransformFireHit(G_CharacterStatus vStatus, G_CharacterStatus vOwn, G_MonsterUnit? vMonster,
        G_CharacterUnit? vCharacter, out GT_DamageType eKind, out bool bResisted)
    {
        bResisted = false;
        eKind = GT_DamageType.Normal;
        if (vMonster is not null)
        {
            float power = G_SkillLevelDataClass.GetSkillDamage(G_Constant.m_iVeryHighFireHiddenSkillID, PlayerFireHiddenLevel());
            var element = vMonster.m_vMonsterData?.a_ElementalType ?? GT_Element.None;
            // The monster's resistance counts net of its debuff: 0.5 with a debuff of 0.2 enters
            // the roll as 0.3.
            var fire = vStatus.GetFinalSkillDamage(out eKind, GT_Element.Fire, element, power, vMonster.m_fDefense,
                vMonster.m_fResistance - vMonster.m_fDebuffElementResistance);
            if (vMonster.m_eMonsterType == GT_MonsterType.Boss) fire = G_CharacterStatus.GetRatio(fire, vOwn.m_fBossAttackPower);
            // This flag only travels to the damage display; the fire amount is not changed by it
            // here.
            bResisted = element == GT_Element.Water && IsHardSetting();
            return fire;
        }
        if (vCharacter is not null)
        {
            int level = m_bArenaMyChar
                ? PlayerFireHiddenLevel()
                : G_GameFieldMGR.a_instance.a_vFieldArenaCtrl?.GetEnemyHiddenSkillLevel(G_Constant.m_iVeryHighFireSkillCardID) ?? 0;
            float power = G_SkillLevelDataClass.GetSkillDamage(G_Constant.m_iVeryHighFireHiddenSkillID, level);
            return vStatus.GetFinalSkillDamage(out eKind, GT_Element.Fire, GT_Element.Void, power, 0, 0);
        }
        // A target that is neither monster nor character gets zero fire damage, which the caller
        // still adds to its lists as an entry.
        return BigInteger.Zero;
    }

    private static int PlayerFireHiddenLevel() =>
        G_UserDataMGR.a_instance.a_vUserSkillInvenData?.GetCardHiddenSkillLevel(G_Constant.m_iVeryHighFireSkillCardID) ?? 0;

    /// <summary>While the world boss lies broken, every hit on it counts ten times.</summary>
    private static bool IsWorldBossDown()
    {
        var app = G_GameMGR.a_instance;
        return app.m_eGameMode == GT_GameMode.BossRaid && app.m_iSubType == (int)GT_WorldBossType.WorldBoss &&
               G_GameFieldMGR.a_instance.a_vFieldWorldBossCtrl is { m_bDown: true };
    }

    /// <summary>A hit on this character: the guard roll, then HP loss by the mode's rules.</summary>
    public void Hit(BigInteger iDamage, float fDefensePenetration, GT_Element eAttackerType, G_UnitBase? vAttacker)
    {
        if (m_bNoDamage) return;
        var status = m_vStatus;
        float reinforce = vAttacker is G_MonsterUnit { m_vMonsterData: { } row } ? row.a_fReinforce : 0f;
        BigInteger final = iDamage;
        var guard = GT_GuardType.None;
        if (status is not null) final = status.GetFinalHitDamage(out guard, iDamage, eAttackerType, fDefensePenetration, reinforce);
        // The guard value serves as a one-based index, capped at the last effect: value 3 with two
        // effects plays index 1.
        if (guard >= GT_GuardType.Normal && m_arrayGuardVFX.Length > 0)
            m_arrayGuardVFX[Math.Min((int)guard, m_arrayGuardVFX.Length) - 1]?.PlayParticle(false);
        var app = G_GameMGR.a_instance;
        // A null loss means the mode takes no HP from characters, as in the dimension dungeon or
        // the arena, though the guard effect has already played. The order of the arms matters:
        // the last BossRaid arm is reached only for the world boss with a known attacker.
        BigInteger? loss = app.m_eGameMode switch
        {
            GT_GameMode.NormalStage or GT_GameMode.Dungeon or GT_GameMode.Tower => final,
            GT_GameMode.Challenge when app.m_iSubType is (int)GT_ChallengeType.GoldDungeon or (int)GT_ChallengeType.BountyHunt => final,
            GT_GameMode.BossRaid when app.m_iSubType != (int)GT_WorldBossType.WorldBoss => final,
            GT_GameMode.BossRaid when vAttacker is null => iDamage,
            GT_GameMode.BossRaid => RaidHitOnHero(),
            _ => null,
        };
        if (loss is { } hpLoss)
        {
            base.Hit(hpLoss);
            // The bar is updated after base.Hit so that it reads the HP left after the loss.
            if (m_eTeamType == GT_TeamType.Alliance) app.m_vGameSceneCtrl?.m_vAccountSystemUI?.UpdateHp(m_iHP, m_iInitHp);
        }
    }

    /// <summary>A monster's hit on the hero in the world-boss raid: 3–5 % of the maximum HP, 0.5 % more every 5 levels, at most 10–15 %.</summary>
    private BigInteger RaidHitOnHero()
    {
        // The integer division makes steps of five levels: level 12 gives two steps, so 4 to 6 %.
        // The lower bound reaches its cap at level 70 and the upper one at level 100; without a
        // boss controller level 0 applies.
        int level = G_GameFieldMGR.a_instance.a_vFieldWorldBossCtrl?.m_iWorldBossStageLevel ?? 0;
        float low = MathF.Min(level / 5 * 0.005f + 0.03f, 0.1f);
        float high = MathF.Min(level / 5 * 0.005f + 0.05f, 0.15f);
        return G_CharacterStatus.GetRatio(m_iInitHp, EngineRandom.Range(low, high));
    }

    /// <summary>Death reports a failed result to the current mode.</summary>
    public override void Die(bool bForce)
    {
        base.Die(bForce);
        var app = G_GameMGR.a_instance;
        app.m_vGameSceneCtrl?.OnShowCharMessage(G_Text.Get("text_key_char_die"));
        // The result routine is started on this unit, so this path needs its object to be active;
        // otherwise, and in the other modes, G_FieldModeDeath takes over.
        if (app.m_eGameMode == GT_GameMode.NormalStage && G_GameFieldMGR.a_instance.a_vFieldNormalCtrl is { } normal && gameObject.activeInHierarchy)
            StartCoroutine(normal.ProcessStageResult(false));
        else G_FieldModeDeath.OnCharacterDie(this, app.m_eGameMode);
    }
}
