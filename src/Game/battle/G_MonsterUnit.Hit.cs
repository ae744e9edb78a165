/*
 * Resolves a character's hit on a monster in three stages. Hit first picks a route from the game
 * mode and sub-type held by G_GameMGR, then either takes HP through the base unit or adds the
 * damage to a mode controller's tally. PlayHitTween follows, and it needs the alive state left by
 * that step. Only a monster that loses HP and survives goes on to ShowHpDisplay, which chooses the
 * bar to update.
 */
namespace Game.Battle;

// A character's hit on a monster: routed by the game mode to HP loss, a tally, or nothing; then the displays.
public sealed partial class G_MonsterUnit
{
    /// <summary>
    /// A double ends near 1.8 × 10^308, so health values from 10^300 upwards are scaled down by
    /// 10^280 before they are converted. At least 20 digits remain, more than a double can hold.
    /// </summary>
    private static readonly BigInteger m_iHugeHp = BigInteger.Pow(10, 300);
    private static readonly BigInteger m_iHugeScale = BigInteger.Pow(10, 280);

    /// <summary>What a hit on a monster does in the current mode.</summary>
    private enum HitRoute
    {
        HpLoss,
        ChallengeTotal,
        Demension,
        WorldBossTotal,
        Nothing,
    }

    /// <summary>
    /// The sub-type matters only for Challenge and BossRaid. The four listed challenges tally
    /// damage, any other challenge, such as BountyHunt, takes HP, and an unlisted mode or boss type
    /// gives Nothing.
    /// </summary>
    private static HitRoute GetHitRoute(GT_GameMode eMode, int iSubType) => eMode switch
    {
        GT_GameMode.NormalStage or GT_GameMode.Dungeon or GT_GameMode.Tower => HitRoute.HpLoss,
        GT_GameMode.Challenge => iSubType is (int)GT_ChallengeType.DragonNest or (int)GT_ChallengeType.AncientDungeon
            or (int)GT_ChallengeType.SpiritMaze or (int)GT_ChallengeType.FloatingIsland ? HitRoute.ChallengeTotal : HitRoute.HpLoss,
        GT_GameMode.DemensionDungeon => HitRoute.Demension,
        GT_GameMode.BossRaid => iSubType switch
        {
            (int)GT_WorldBossType.NormalBoss => HitRoute.HpLoss,
            (int)GT_WorldBossType.WorldBoss => HitRoute.WorldBossTotal,
            _ => HitRoute.Nothing,
        },
        _ => HitRoute.Nothing,
    };

    /// <summary>A character's hit: from the normal attack or a skill, by the player's own character or a guild member.</summary>
    public void Hit(BigInteger iDamage, bool bNormalAttack, bool bMyChar, int iBreak)
    {
        var field = G_GameFieldMGR.a_instance;
        // The hit effect depends on the player's option and plays before the route is chosen, so
        // it appears even when the hit then does nothing. Skill hits do not play it.
        if (bNormalAttack && G_UserDataMGR.a_instance.a_vUserOptionData is { m_bNomalHitVFXState: true })
        {
            if (field.a_vCharUnit is { a_bSkillTransformState: true }) m_vTransformHitVFX?.PlayParticle(false);
            else m_vHitVFX?.PlayParticle(false);
        }
        var app = G_GameMGR.a_instance;
        var mode = app.m_eGameMode;
        int subType = app.m_iSubType;
        var route = GetHitRoute(mode, subType);
        switch (route)
        {
            case HitRoute.HpLoss:
                base.Hit(iDamage);
                break;
            case HitRoute.ChallengeTotal:
                field.a_vFieldChallengeCtrl?.OnAddTotalDamage(iDamage);
                break;
            case HitRoute.Demension:
                // The hero's damage and the guild member's damage are kept as separate tallies,
                // and the monster's own HP is not touched on this route.
                if (bMyChar) field.a_vFieldDemensionCtrl?.AddMyDamage(iDamage);
                else field.a_vFieldDemensionCtrl?.AddGuildDamage(iDamage);
                break;
            case HitRoute.WorldBossTotal:
                var boss = field.a_vFieldWorldBossCtrl;
                if (boss is not null)
                {
                    boss.OnAddTotalDamage(iDamage);
                    // Damage always counts, but the break gauge grows only while the boss is
                    // neither down nor using a skill.
                    if (!boss.m_bDown && !boss.m_bUseSkill) boss.OnAddBreakGage(iBreak);
                }
                break;
            default:
                return;
        }
        // Must follow the damage step, since the tween is chosen by whether the monster is still
        // alive after it.
        PlayHitTween();
        // Tally routes leave HP unchanged, and a killing hit ends here, so neither updates an HP
        // display.
        if (route != HitRoute.HpLoss || !m_bAlive) return;
        ShowHpDisplay(field, mode, subType);
    }

    // A living monster shakes; the hit that kills it fades it, once.
    private void PlayHitTween()
    {
        // m_bDieTween latches on the first fade, so further hits on the dead monster do not
        // restart it.
        if (m_vHitTween is null || m_bDieTween) return;
        if (m_bAlive) m_vHitTween.Play(G_UnitTweenPlayer.m_iHitGroup);
        else
        {
            m_bDieTween = true;
            m_vHitTween.Play(G_UnitTweenPlayer.m_iDeathGroup);
        }
    }

    private void ShowHpDisplay(G_GameFieldMGR field, GT_GameMode eMode, int iSubType)
    {
        // The maximum is raised to at least 1, which keeps the division below defined when the
        // initial HP is zero.
        BigInteger hp = m_iHP, max = BigInteger.Max(m_iInitHp, BigInteger.One);
        // Both values are divided by the same scale, so the ratio holds: 5 × 10^309 of 10^310
        // becomes 5 × 10^29 of 10^30, which is 0.5. Unscaled, both would convert to infinity and
        // give no usable ratio.
        if (max >= m_iHugeHp)
        {
            hp /= m_iHugeScale;
            max /= m_iHugeScale;
        }
        double f = max.IsZero ? 0 : (double)hp / (double)max;
        // The cast truncates, so 0.999 shows as 99 and a living monster below one percent shows as
        // 0.
        int percent = (int)(f * 100);
        var scene = G_GameMGR.a_instance.m_vGameSceneCtrl;
        if (eMode == GT_GameMode.BossRaid)
        {
            // Suppression shows every monster on its bar and no HP bars; the raid boss counts damage instead.
            if (iSubType == (int)GT_WorldBossType.NormalBoss) scene?.m_vWorldBossModeUI?.m_vNormalBossGroup?.UpdateBossHp(percent, true, 100);
            return;
        }
        if (m_eMonsterType == GT_MonsterType.Normal)
        {
            // The bar is requested on the first hit that the monster survives and then reused.
            // Without monster data it is created with the element None.
            if (m_vHpBarCtrl is null && scene is not null)
                m_vHpBarCtrl = scene.OnShowHpBar(gameObject, m_vMonsterData?.a_ElementalType ?? GT_Element.None);
            m_vHpBarCtrl?.UpdateHpBar((float)f);
            return;
        }
        switch (eMode)
        {
            case GT_GameMode.NormalStage:
                scene?.m_vNormalModeUI?.UpdateBossHp(percent, true, 100);
                break;
            case GT_GameMode.Dungeon:
                var dungeon = scene?.m_vDungeonModeUI;
                // The three bars take different values: Temple a whole percentage, Mimic the share
                // already lost and Soul the share left. At 75 of 100 HP they receive 75, 0.25 and
                // 0.75.
                if (iSubType == (int)GT_DungeonType.Temple) dungeon?.UpdateTempleDungeonBossHp(percent);
                else if (iSubType == (int)GT_DungeonType.Mimic) dungeon?.UpdateMimicDungeonBossHp((float)(1 - f));
                else if (iSubType == (int)GT_DungeonType.Soul) dungeon?.UpdateSoulDungeonBossHP((float)f);
                break;
            case GT_GameMode.Challenge when iSubType == (int)GT_ChallengeType.BountyHunt:
                scene?.m_vChallengeModeUI?.m_vBountyHuntGroup?.UpdateBossHp(percent);
                break;
            // Only tower type 0 has a boss bar here. For other tower types, or without a tower
            // controller, no case matches and nothing is updated.
            case GT_GameMode.Tower when field.a_vFieldTowerCtrl is { m_iTowerType: 0 }:
                scene?.m_vTowerModeUI?.UpdateBossHp(percent);
                break;
        }
    }
}
