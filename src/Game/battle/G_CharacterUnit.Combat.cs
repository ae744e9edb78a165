using System.Numerics;
using Engine;
using Game.App;
using Game.Data;
using Game.Player;
using Game.Stats;

namespace Game.Battle;

// The character's normal attack, its hits on monsters and characters, the hits it takes and its death.
public sealed partial class G_CharacterUnit
{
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
        if (m_iAttackFXCounter >= effects.Length) m_iAttackFXCounter = 0;
        var fx = effects[m_iAttackFXCounter];
        if (fx is not null && !fx.IsDestroyed)
        {
            var rot = m_eDirection == GT_Direction.Right ? m_vRightRot : m_vLeftRot;
            var scale = fx.transform.localScale;
            fx.transform.localScale = new Vector3(rot.Y > 90 ? -MathF.Abs(scale.X) : MathF.Abs(scale.X), scale.Y, scale.Z);
            fx.PlayParticle(false);
        }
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
        m_vHitTargets.Clear();
    }

    private void ResolveNormalHit(G_UnitBase vTarget)
    {
        var status = m_vStatus;
        if (status is null) return;
        var own = G_GameFieldMGR.a_instance.a_vCharUnit?.m_vStatus ?? status;
        m_vDamage.Clear();
        m_vDamageTypeList.Clear();
        BigInteger normal;
        GT_DamageType kind;
        float penetration = 0;
        var monster = vTarget as G_MonsterUnit;
        if (monster is not null)
        {
            normal = status.GetFinalDamage(out kind, monster.m_fDefense);
        }
        else if (vTarget is G_CharacterUnit character)
        {
            normal = status.GetFinalDamage(out kind, 0);
            penetration = character.m_vStatus?.m_fDefensePenetration ?? 0;
        }
        else
        {
            normal = BigInteger.Zero;
            kind = GT_DamageType.Normal;
        }
        normal = G_CharacterStatus.GetRatio(normal, own.m_fNormalAttackPower);
        if (monster is { m_eMonsterType: GT_MonsterType.Boss }) normal = G_CharacterStatus.GetRatio(normal, own.m_fBossAttackPower);
        m_vDamageTypeList.Add(kind);
        m_vDamage.Add(normal);
        var app = G_GameMGR.a_instance;
        if (vTarget.a_bAlive)
        {
            G_SoundManager.a_instance.PlayOnGame("DAMAGE_SOUND", true);
            bool show = app.m_eGameMode != GT_GameMode.DemensionDungeon || m_bMyChar;
            if (show) app.m_vGameSceneCtrl?.OnShowDamage(m_vDamageTypeList, vTarget, m_vDamage, false);
        }
        if (vTarget is G_CharacterUnit hitCharacter)
        {
            hitCharacter.Hit(normal, penetration, GT_Element.Void, this);
            var arena = G_GameFieldMGR.a_instance.a_vFieldArenaCtrl;
            if (m_eTeamType == GT_TeamType.Alliance) arena?.AddPlayerCharDamage(normal);
            else if (m_eTeamType == GT_TeamType.Enemy) arena?.AddEnemyCharDamage(normal);
        }
        else if (monster is not null)
        {
            bool myChar = m_bMyChar;
            if (app.m_eGameMode == GT_GameMode.DemensionDungeon && !m_bMyChar)
            {
                var h = (m_vGuildCharInfo?.m_iBattlePower ?? 0) / 2;
                normal = h + Core.G_Object.RandomWIthBigInteger(-(h / 10), h / 10);
            }
            if (app.m_eGameMode == GT_GameMode.BossRaid && app.m_iSubType == (int)GT_WorldBossType.WorldBoss &&
                G_GameFieldMGR.a_instance.a_vFieldWorldBossCtrl is { m_bDown: true })
                normal *= 10;
            monster.Hit(normal, true, myChar, 0);
        }
    }

    /// <summary>A hit on this character: the guard roll, then HP loss by the mode's rules.</summary>
    public void Hit(BigInteger iDamage, float fDefensePenetration, GT_Element eAttackerType, G_UnitBase? vAttacker)
    {
        var status = m_vStatus;
        float reinforce = vAttacker is G_MonsterUnit { m_vMonsterData: { } row } ? row.a_fReinforce : 0f;
        BigInteger final = iDamage;
        var guard = GT_GuardType.None;
        if (status is not null) final = status.GetFinalHitDamage(out guard, iDamage, eAttackerType, fDefensePenetration, reinforce);
        if (guard >= GT_GuardType.Normal && m_arrayGuardVFX.Length > 0)
            m_arrayGuardVFX[Math.Min((int)guard, m_arrayGuardVFX.Length) - 1]?.PlayParticle(false);
        var app = G_GameMGR.a_instance;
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
            if (m_eTeamType == GT_TeamType.Alliance) app.m_vGameSceneCtrl?.m_vAccountSystemUI?.UpdateHp(m_iHP, m_iInitHp);
        }
    }

    /// <summary>A monster's hit on the hero in the world-boss raid: 3–5 % of the maximum HP, 0.5 % more every 5 levels, at most 10–15 %.</summary>
    private BigInteger RaidHitOnHero()
    {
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
        if (app.m_eGameMode == GT_GameMode.NormalStage && G_GameFieldMGR.a_instance.a_vFieldNormalCtrl is { } normal && gameObject.activeInHierarchy)
            StartCoroutine(normal.ProcessStageResult(false));
        else G_FieldModeDeath.OnCharacterDie(this, app.m_eGameMode);
    }
}
