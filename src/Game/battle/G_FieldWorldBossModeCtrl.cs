/*
 * Runs a timed boss fight in one of two forms, picked by the contents row that StartMode finds.
 * StartMode resets the state, sets the clock and starts ChangeFieldStage, which waits for the
 * stage change and then spawns the boss. UpdateMode counts the clock down and, in the raid, also
 * moves the boss through cooldown, cast, skill and down phases, while OnAddTotalDamage and
 * OnAddBreakGage take in the hits. The tick and the coroutines share the phase flags and timers in
 * the fields, so a change to one has to be checked against the others. Each fight ends in
 * ProcessWorldBossResult, which sets m_bStageEnd to shut out further ticks, hits and second
 * results.
 */
namespace Game.Battle;

/// <summary>
/// The weekly raid (a 120 s fight against a boss in HP bars that never dies, with a break gauge against its
/// wiping skill, scored by damage and breaks) and the 30 s suppressions of the six bosses.
/// </summary>
public sealed class G_FieldWorldBossModeCtrl : G_FieldTimedModeCtrl<G_UIFieldWorldBossModeCtrl>
{
    public const float m_fWorldBossHPUpdateInterval = 0.1f;
    public const float m_fWorldBossStageLevelUpdateInterval = 0.03f;
    public const float m_fWorldBossSkillInterval = 10f;
    public const float m_fWorldBossSkillCastTime = 10f;
    public const float m_fWorldBossBreakTime = 5f;
    public const float m_fWorldbossUIUpdateInterval = 0.01f;
    public const float m_fWorldBossChangeElementInterval = 5f;
    public const float m_fRaidTime = 120f;
    public const float m_fSuppressionTime = 30f;
    /// <summary>
    /// The gauge grows by this much with each break: 2000 for the first, 4000 for the second, 6000
    /// for the third.
    /// </summary>
    public const int m_iBreakStep = 2000;
    public const int m_iRaidExtraLevel = 2500;

    public Dictionary<int, Dictionary<int, Dictionary<int, G_FieldContentsDataClass>>>? m_dicWorldBossFieldData;
    public G_FieldContentsDataClass? m_vCurrentWorldBossData;
    public BigInteger m_iTotalDamage;
    /// <summary>
    /// Starts above its interval, as does the next timer, so the first raid tick refreshes the
    /// display at once instead of waiting.
    /// </summary>
    public float m_fWorldBossTimer = 1f;
    public float m_fWorldBossUpdateTimer = 1f;
    public float m_fWorldBossUIUpdateTimer;
    public int m_iWorldBossScore;
    public int m_iWorldBossBreakScore;
    /// <summary>
    /// HP left in the current bar only; m_iWorldBossInitHP is that bar's full size. Both are
    /// replaced together when a bar empties.
    /// </summary>
    public BigInteger m_iWorldBossHP;
    public BigInteger m_iWorldBossInitHP;
    public int m_iWorldBossStageLevel = 1;
    /// <summary>
    /// The level shown on screen. It trails m_iWorldBossStageLevel and climbs one step at a time,
    /// so a hit that empties ten bars counts up over at least 0.3 s.
    /// </summary>
    public int m_iWorldBossUpdateStageLevel = 1;
    public int m_iWorldBossInitBreak;
    public int m_iWorldBossBreak;
    public int m_iWorldBossBreakCount;
    /// <summary>
    /// Counts up to m_fWorldBossSkillInterval, unlike the cast, break and element timers, which
    /// count down from their full length.
    /// </summary>
    public float m_fSkillOnTimer;
    /// <summary>
    /// True from the start of the cast. m_bUseSkill is added when the cast completes, and a break
    /// clears both.
    /// </summary>
    public bool m_bOnSkill;
    public float m_fSkillCastTimer = m_fWorldBossSkillCastTime;
    public bool m_bUseSkill;
    public float m_fBreakTimer = m_fWorldBossBreakTime;
    public bool m_bDown;
    /// <summary>
    /// True only during the slow-motion opening of a break; it holds back m_fBreakTimer so the down
    /// time starts in full afterwards.
    /// </summary>
    public bool m_bDownStart;
    public float m_fElementTimer = m_fWorldBossChangeElementInterval;
    public GT_Element m_eElement = GT_Element.Fire;
    public G_MonsterUnit? m_vWorldBossUnit;

    // The running wiping skill, stopped at the result and on every reset so it never reaches the next mode.
    private Routine? m_vSkillRoutine;
    /// <summary>
    /// One-based for suppressions: it picks the entry cost and the mission target at the result.
    /// ResetMode leaves it alone, and StartMode writes it only once a row is found.
    /// </summary>
    private int m_iBossIndex;

    public Dictionary<int, Dictionary<int, Dictionary<int, G_FieldContentsDataClass>>>? a_dicWorldBossFieldData => m_dicWorldBossFieldData;
    public G_FieldContentsDataClass? a_vCurrentWorldBossData => m_vCurrentWorldBossData;

    /// <summary>
    /// Read from the current row, so it is None until StartMode has found one; the tick, the spawn
    /// and the result all branch on it.
    /// </summary>
    public GT_WorldBossType a_eWorldBossType => m_vCurrentWorldBossData is { } d ? (GT_WorldBossType)d.a_iSubType : GT_WorldBossType.None;

    private G_UIWorldBossRaidCtrl? Raid => Hud?.m_vWorldBossGroup;
    private G_UIWorldBossSuppressionCtrl? Suppression => Hud?.m_vNormalBossGroup;

    public override void InitMode() => m_dicWorldBossFieldData = G_FieldContentsDataClass.GetTypeFieldList(GT_StageType.WorldBoss);

    public override void ResetMode()
    {
        // The skill routine has to stop along with the reset: it loops on m_bStageEnd and the
        // hero's life, and would go on hitting the hero if neither ended it.
        base.ResetMode();
        StopSkill();
        m_iTotalDamage = 0;
        m_fWorldBossTimer = 1f;
        m_fWorldBossUpdateTimer = 1f;
        m_fWorldBossUIUpdateTimer = 0;
        m_iWorldBossScore = 0;
        m_iWorldBossBreakScore = 0;
        m_iWorldBossHP = 0;
        m_iWorldBossInitHP = 0;
        m_iWorldBossStageLevel = 1;
        m_iWorldBossUpdateStageLevel = 1;
        m_iWorldBossInitBreak = 0;
        m_iWorldBossBreak = 0;
        m_iWorldBossBreakCount = 0;
        m_fSkillOnTimer = 0;
        m_bOnSkill = false;
        m_fSkillCastTimer = m_fWorldBossSkillCastTime;
        m_bUseSkill = false;
        m_fBreakTimer = m_fWorldBossBreakTime;
        m_bDown = false;
        m_bDownStart = false;
        m_fElementTimer = m_fWorldBossChangeElementInterval;
        m_eElement = GT_Element.Fire;
        m_vWorldBossUnit = null;
    }

    private void StopSkill()
    {
        if (m_vSkillRoutine is not null) StopCoroutine(m_vSkillRoutine);
        m_vSkillRoutine = null;
    }

    /// <summary>Starts a fight; a kind or boss index without a contents row goes back to the normal stage.</summary>
    public void StartMode(G_GameFieldMGR vMGR, int eType, int iBossIndex)
    {
        StartMode(vMGR);
        ResetMode();
        m_dicWorldBossFieldData ??= G_FieldContentsDataClass.GetTypeFieldList(GT_StageType.WorldBoss);
        // Suppression rows are keyed by boss index as their level, while the raid has its row at
        // level 0 whatever index is passed in.
        int level = (GT_WorldBossType)eType == GT_WorldBossType.NormalBoss ? iBossIndex : 0;
        m_vCurrentWorldBossData = (GT_WorldBossType)eType is GT_WorldBossType.WorldBoss or GT_WorldBossType.NormalBoss
            ? FindRow(m_dicWorldBossFieldData, eType, 0, level)
            : null;
        if (m_vCurrentWorldBossData is null)
        {
            RefuseStart("No world-boss row for " + eType.ToString(CultureInfo.InvariantCulture) + "/" + iBossIndex.ToString(CultureInfo.InvariantCulture));
            return;
        }
        m_iBossIndex = iBossIndex;
        m_vUICtrl = m_vUISceneCtrl?.m_vWorldBossModeUI;
        Hud?.ResetCtrl();
        m_fTimer = (GT_WorldBossType)eType == GT_WorldBossType.NormalBoss ? m_fSuppressionTime : m_fRaidTime;
        StartCoroutine(ChangeFieldStage(m_vCurrentWorldBossData.a_iID));
    }

    /// <summary>
    /// Lets the base change finish before spawning, because the stage data and the boss point are
    /// read afterwards. A missing stage, contents row or monster row ends it with no boss spawned.
    /// </summary>
    public override IEnumerator ChangeFieldStage(int iTargetID)
    {
        yield return StartCoroutine(base.ChangeFieldStage(iTargetID));
        var stage = m_vCurrentStageData;
        if (stage is null || m_vCurrentWorldBossData is null) yield break;
        var bossRow = G_GlobalDataMGR.a_instance.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, stage.a_iBossID);
        if (bossRow is null)
        {
            Log.Warning("No world-boss monster row " + stage.a_iBossID.ToString(CultureInfo.InvariantCulture));
            yield break;
        }
        var point = m_vFieldCtrl?.m_vBossPoint?.position ?? Vector3.Zero;
        if (a_eWorldBossType == GT_WorldBossType.NormalBoss)
        {
            SpawnMonster(bossRow, point, OnSuppressionBossDie, 0);
            Suppression?.SetBossElemental(bossRow.a_ElementalType);
            Suppression?.UpdateBossHp(100, true, 100);
            yield break;
        }
        // ResetMode has zeroed the break count, so this gives 2000 for a new raid.
        m_iWorldBossInitBreak = m_iBreakStep * m_iWorldBossBreakCount + m_iBreakStep;
        // No death callback is passed: the raid ends by its clock, and OnAddTotalDamage refills
        // the HP bar through InitStat.
        var go = SpawnMonster(bossRow, point - new Vector3(3, 0, 0), null, m_iRaidExtraLevel);
        m_vWorldBossUnit = go?.GetComponent<G_MonsterUnit>();
        // The first bar takes its size from the spawned unit. Without a unit both values stay 0,
        // and OnAddTotalDamage then counts hits in the total only.
        if (m_vWorldBossUnit is not null) m_iWorldBossHP = m_iWorldBossInitHP = m_vWorldBossUnit.m_iInitHp;
        Raid?.UpdateElement(m_eElement);
    }

    private void OnSuppressionBossDie(bool bForce)
    {
        // A forced death is not a win, so it must not open the result or charge the entry cost.
        if (bForce) return;
        Suppression?.UpdateBossHp(0, true, 100);
        StartCoroutine(ProcessWorldBossResult(true));
    }

    /// <summary>
    /// Advances by the fixed time step, so it is meant to be called once per fixed update. The
    /// order matters: timers move first, then each threshold check refills its own timer so that it
    /// fires once.
    /// </summary>
    public override void UpdateMode()
    {
        if (m_bStageEnd || m_vCurrentWorldBossData is null) return;
        float dt = Time.fixedDeltaTime;
        m_fTimer -= dt;
        if (a_eWorldBossType == GT_WorldBossType.NormalBoss)
        {
            Suppression?.UpdateRemainTime(m_fTimer);
            if (m_fTimer <= 0)
            {
                m_fTimer = 0;
                // Running out of time loses a suppression; only the boss's death passes true.
                StartCoroutine(ProcessWorldBossResult(false));
            }
            return;
        }
        var raid = Raid;
        raid?.UpdateRemainTime(m_fTimer);
        m_fWorldBossTimer += dt;
        if (m_fWorldBossTimer >= m_fWorldBossHPUpdateInterval)
        {
            m_fWorldBossTimer = 0;
            raid?.UpdateBossHP(m_iWorldBossHP, m_iWorldBossInitHP, m_iWorldBossUpdateStageLevel);
        }
        m_fWorldBossUIUpdateTimer += dt;
        if (m_fWorldBossUIUpdateTimer >= m_fWorldbossUIUpdateInterval)
        {
            m_fWorldBossUIUpdateTimer = 0;
            raid?.UpdateBreakGage(m_iWorldBossBreak, m_iWorldBossInitBreak);
            raid?.UpdateRemainCastingTime(m_fSkillCastTimer, m_fWorldBossSkillCastTime);
            raid?.UpdateRemainDownTime(m_fBreakTimer, m_fWorldBossBreakTime);
            raid?.UpdateElementCooltime(m_fElementTimer, m_fWorldBossChangeElementInterval);
            raid?.UpdateSkillCooltime(m_fSkillOnTimer, m_fWorldBossSkillInterval);
        }
        m_fWorldBossUpdateTimer += dt;
        if (m_fWorldBossUpdateTimer >= m_fWorldBossStageLevelUpdateInterval)
        {
            m_fWorldBossUpdateTimer = 0;
            if (m_iWorldBossUpdateStageLevel < m_iWorldBossStageLevel) m_iWorldBossUpdateStageLevel++;
        }
        // At most one of these three timers runs in a tick: cast, cooldown or down time. All three
        // stand still while the skill is in use or a break is opening, so an undisturbed cycle is
        // 10 s of cooldown, then 10 s of cast.
        if (m_bOnSkill && !m_bUseSkill && !m_bDown) m_fSkillCastTimer -= dt;
        if (!m_bOnSkill && !m_bUseSkill && !m_bDown) m_fSkillOnTimer += dt;
        if (m_bDown && !m_bDownStart) m_fBreakTimer -= dt;
        if (m_fSkillOnTimer >= m_fWorldBossSkillInterval)
        {
            m_fSkillOnTimer = 0;
            // Stops the cooldown and lets the cast timer run from the next tick on.
            m_bOnSkill = true;
            m_vUISceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_world_boss_skill_casting_desc"), 1f);
            raid?.SetCatingGroup(true);
            raid?.UpdateRemainCastingTime(m_fSkillCastTimer, m_fWorldBossSkillCastTime);
            raid?.SetSkillCooltimeGroup(false);
            m_vWorldBossUnit?.SetState(G_UnitBase.GT_STATE.CASTING);
        }
        // The element holds still while the boss is down; OnBreakDown has already moved it on and
        // refilled its timer.
        if (!m_bDown)
        {
            m_fElementTimer -= dt;
            if (m_fElementTimer <= 0)
            {
                m_fElementTimer = m_fWorldBossChangeElementInterval;
                m_eElement = NextElement(m_eElement);
                raid?.UpdateElement(m_eElement);
            }
        }
        if (m_fSkillCastTimer <= 0)
        {
            m_fSkillCastTimer = m_fWorldBossSkillCastTime;
            // Freezes both the cast and the cooldown timer, so the skill cannot be started again
            // while it runs.
            m_bUseSkill = true;
            StopSkill();
            m_vSkillRoutine = StartCoroutine(ISkillUse());
        }
        if (m_fBreakTimer <= 0)
        {
            // The down time is over: the boss goes back to idle and the cooldown starts again from
            // the 0 that OnBreakDown set.
            m_bDown = false;
            m_fBreakTimer = m_fWorldBossBreakTime;
            raid?.SetCatingGroup(false);
            raid?.SetDownGroup(false);
            raid?.SetElementGroup(true);
            raid?.SetSkillCooltimeGroup(true);
            m_vWorldBossUnit?.SetState(G_UnitBase.GT_STATE.IDLE);
        }
        if (m_fTimer <= 0)
        {
            m_fTimer = 0;
            // The raid branch of the result does not read this argument; running out of time is
            // its normal end.
            StartCoroutine(ProcessWorldBossResult(true));
        }
    }

    /// <summary>Fire, Water, Nature, Void and back to Fire; None stays None.</summary>
    public static GT_Element NextElement(GT_Element eElement) => eElement switch
    {
        GT_Element.Fire => GT_Element.Water,
        GT_Element.Water => GT_Element.Nature,
        GT_Element.Nature => GT_Element.Void,
        GT_Element.Void => GT_Element.Fire,
        _ => eElement,
    };

    /// <summary>The raid's damage score: the integer part of the decimal logarithm times 100; 0 for a total of 0 or less.</summary>
    public static int GetDamageScore(BigInteger iTotalDamage) =>
        iTotalDamage.Sign <= 0 ? 0 : (int)Math.Floor(G_DecimalDigits.Log10(iTotalDamage)) * 100;

    /// <summary>One hit on the raid boss: empties as many HP bars as it reaches, each re-levelling the boss.</summary>
    public void OnAddTotalDamage(BigInteger iDamage)
    {
        if (m_bStageEnd) return;
        m_iTotalDamage += iDamage;
        var d = iDamage;
        while (d > 0)
        {
            if (m_iWorldBossHP.Sign <= 0 && m_iWorldBossInitHP.Sign <= 0)
            {
                // A bar of no HP would loop here for ever: stop with the hit counted in the total only.
                Log.Warning("The world boss has an HP bar of 0; the hit is counted without emptying bars");
                break;
            }
            // A hit equal to the remaining HP also empties the bar. With 100 HP left, a hit of 250
            // takes this bar and carries 150 over to the next.
            if (m_iWorldBossHP - d <= 0)
            {
                d -= m_iWorldBossHP;
                // Uses the level before it is raised: the first emptied bar gives 2600, the second
                // 2700.
                int level = 100 * m_iWorldBossStageLevel + m_iRaidExtraLevel;
                m_iWorldBossStageLevel++;
                m_vWorldBossUnit?.InitStat(level);
                m_iWorldBossHP = m_iWorldBossInitHP = m_vWorldBossUnit?.m_iInitHp ?? 0;
            }
            else
            {
                m_iWorldBossHP -= d;
                d = 0;
            }
        }
        // Worked out again from the whole total, since the score is logarithmic and cannot be
        // summed per hit: 12,345,678 damage gives 7 * 100 = 700.
        if (a_eWorldBossType == GT_WorldBossType.WorldBoss) m_iWorldBossScore = GetDamageScore(m_iTotalDamage);
    }

    /// <summary>Break points of one hit; a full gauge downs the boss and cancels a running cast.</summary>
    public void OnAddBreakGage(int iPoint)
    {
        if (m_bStageEnd) return;
        m_iWorldBossBreak += iPoint;
        if (m_iWorldBossBreak < m_iWorldBossInitBreak) return;
        // Breaks are worth more at higher levels: 10 points at stage level 1, 30 at level 3.
        m_iWorldBossBreakScore += 10 * m_iWorldBossStageLevel;
        // Points beyond the gauge are dropped: 2500 points on an empty gauge of 2000 leave 0, not
        // 500.
        m_iWorldBossBreak = 0;
        m_iWorldBossBreakCount++;
        m_iWorldBossInitBreak = m_iBreakStep * m_iWorldBossBreakCount + m_iBreakStep;
        m_vWorldBossUnit?.SetState(G_UnitBase.GT_STATE.DOWN);
        Raid?.OnPlayBreakVFX();
        m_vUISceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_world_boss_groggy_desc"), 0.5f);
        StartCoroutine(OnBreakDown());
    }

    public IEnumerator OnBreakDown()
    {
        // Set before the wait so that UpdateMode stops the cast, cooldown and element timers at
        // once.
        m_bDown = true;
        m_bDownStart = true;
        m_bOnSkill = false;
        m_bUseSkill = false;
        Time.timeScale = 0.3f;
        G_SoundManager.a_instance.PlayOnGame("world_boss_break", false);
        // The wait runs in scaled time, so at a scale of 0.3 it lasts about 1.7 real seconds.
        yield return new WaitForSeconds(0.5f);
        Time.timeScale = 1f;
        m_fSkillCastTimer = m_fWorldBossSkillCastTime;
        m_bDownStart = false;
        m_fSkillOnTimer = 0;
        m_fElementTimer = m_fWorldBossChangeElementInterval;
        m_eElement = NextElement(m_eElement);
        var raid = Raid;
        raid?.UpdateElement(m_eElement);
        raid?.SetCatingGroup(false);
        raid?.SetDownGroup(true);
        raid?.SetElementGroup(false);
        raid?.SetSkillCooltimeGroup(false);
    }

    public IEnumerator ISkillUse()
    {
        var raid = Raid;
        raid?.SetCatingGroup(false);
        raid?.SetDownGroup(false);
        raid?.SetElementGroup(false);
        raid?.SetSkillCooltimeGroup(false);
        // NextElement maps None to itself, so the regular element change does not bring an element
        // back after this.
        m_eElement = GT_Element.None;
        m_vWorldBossUnit?.SetState(G_UnitBase.GT_STATE.SKILL);
        yield return new WaitForSeconds(1f);
        var hero = (m_vFieldMGR ?? G_GameFieldMGR.a_instance).a_vCharUnit;
        var status = hero?.m_vStatus;
        if (hero is null || status is null) yield break;
        // Damage and penetration are read once, before the loop, so changes to the hero's stats
        // during the skill do not alter the hits.
        var damage = G_CharacterStatus.GetRatio(status.m_iMaxHP, 0.1);
        float penetration = (float)status.m_fAscendGuardDefense + 0.01f;
        // Hits every 0.1 s until the hero dies or the stage ends; there is no hit limit.
        while (true)
        {
            if (!hero.a_bAlive || m_bStageEnd)
            {
                m_vWorldBossUnit?.SetState(G_UnitBase.GT_STATE.IDLE);
                m_bOnSkill = false;
                m_bUseSkill = false;
                m_vSkillRoutine = null;
                yield break;
            }
            Raid?.SetHitEffect();
            hero.Hit(damage, penetration, GT_Element.None, null);
            yield return new WaitForSeconds(0.1f);
        }
    }

    public IEnumerator ProcessWorldBossResult(bool bResult)
    {
        // The clock, a boss death and a forced end could each start this routine; the flag set
        // below lets only the first one pay out.
        if (m_bStageEnd) yield break;
        // The fight may end during the slow motion of a break, so normal speed is restored here.
        Time.timeScale = 1f;
        m_bStageEnd = true;
        StopSkill();
        var hero = (m_vFieldMGR ?? G_GameFieldMGR.a_instance).a_vCharUnit;
        if (hero is not null) hero.a_bAIUpdate = false;
        var users = G_UserDataMGR.a_instance;
        var missions = users.a_vUserMissionData;
        var row = m_vCurrentWorldBossData;
        if (a_eWorldBossType == GT_WorldBossType.NormalBoss)
        {
            if (bResult)
            {
                // The entry cost is charged on a win only. An index outside 1 to 6 costs 0 rather
                // than reading past the array.
                int cost = m_iBossIndex is >= 1 and <= 6 ? Game.UI.G_UIWorldBossEntryPopup.m_arrayNormalEntryCost[m_iBossIndex - 1] : 0;
                users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.ExchangeToken, -cost, null, true);
                users.SaveUserCurrencyData();
                G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
                missions.UpdateMission(GT_MissionType.ClearWorldBoss, m_iBossIndex, 0, false);
            }
            Hud?.m_vNormalBossGroup?.OnShowWorldBossSuppressionResult(row?.a_iClearReward ?? 0, bResult, null, Home);
            // Counted for a loss as well as a win, unlike the ClearWorldBoss mission above.
            missions.UpdateMission(GT_MissionType.ClearDungeon, 1, 0, true);
            yield break;
        }
        // Passes the real level, so the final display does not stop at the trailing one.
        Raid?.UpdateBossHP(m_iWorldBossHP, m_iWorldBossInitHP, m_iWorldBossStageLevel);
        int total = m_iWorldBossScore + m_iWorldBossBreakScore;
        var weekly = users.a_vUserRankingData.m_vWolrdBossWeeklyRanking;
        // Only a strictly higher score replaces the weekly best, so an equal or lower one sends
        // and saves nothing.
        if (weekly.m_iScore < total)
        {
            weekly.m_iScore = total;
            if (IsGlobalConnection()) G_QorBackendMGR.a_instance.UpdateUserRanking(GT_RankingType.WorldBossWeekly, null);
            else G_BackendMGR.a_instance.UpdateRankWorldBossScore(GT_RankingType.WorldBossWeekly);
            users.SaveUserRankingData();
        }
        // The raid ticket is taken at the result, not at the start, and whether or not the score
        // improved.
        G_ModeTickets.Spend(GT_CurrencyType.WorldBossTicket);
        yield return new WaitForSeconds(0.5f);
        // Copied into locals so that the retry callback keeps the values of this fight even if the
        // current row changes later.
        var kind = row?.a_iSubType ?? 1;
        var level = row?.a_iLevel ?? 0;
        Raid?.OnShowWorldBossRaidResult(m_iWorldBossScore, m_iWorldBossBreakScore, () => Retry(kind, level), Home);
        missions.UpdateMission(GT_MissionType.ClearDungeon, 1, 0, true);
    }

    private static void Retry(int iKind, int iLevel)
    {
        // The finished raid has just used a ticket, so another one must be left; otherwise a toast
        // is shown and no fight starts.
        if (!G_ModeTickets.Has(GT_CurrencyType.WorldBossTicket))
        {
            G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_not_enough_ticket"), 1.5f);
            return;
        }
        G_GameMGR.a_instance.StartGameMode(GT_GameMode.BossRaid, iKind, 0, iLevel);
    }

    private static void Home() => G_GameMGR.a_instance.BackToNormalStage();
}
