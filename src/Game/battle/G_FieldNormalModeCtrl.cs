/*
 * Drives the normal stage ladder from entry to fight. StartMode resets the state, turns
 * difficulty, world and level into a contents id and starts ChangeFieldStage, which loads the
 * stage, fills the HUD and arms the first wave. After that UpdateMode, stepped by the fixed time
 * step, spawns waves and counts down either the boss timer or the summon cool-down. A timer below
 * zero or enough kill points hand over to ProcessStageResult, which leads back to
 * ChangeFieldStage. Demon levels are ids above the demon start id that share one contents row.
 */
namespace Game.Battle;

/// <summary>
/// The endless stage ladder: timed waves, the boss summon and fight against the stage's time limit, clears
/// that advance the best stage, failures with a summon cool-down, and the demon world beyond Nightmare.
/// </summary>
public sealed partial class G_FieldNormalModeCtrl : G_FieldModeBaseCtrl
{
    public const float m_fFirstWaveDelay = 0.5f;
    public const float m_fBossSpawnDelay = 1.5f;
    /// <summary>
    /// Seconds; also the divisor that turns the remaining cool-down into a HUD fraction.
    /// </summary>
    public const float m_fBossCoolDown = 10f;
    public const float m_fResultWait = 1.8f;
    public const string m_strBossSummonFX = "Prefebs/Objects/Effects/BossSummonFX";

    /// <summary>
    /// True only for the warning pause before the boss appears, whereas m_bBossFight covers the
    /// whole time from summon to result.
    /// </summary>
    public bool m_bSummonBossInit;
    public DateTime m_vLastStageRankUpdateTime = DateTime.MinValue;
    /// <summary>
    /// Rows keyed by difficulty, then world, then level.
    /// </summary>
    public Dictionary<int, Dictionary<int, Dictionary<int, G_FieldContentsDataClass>>>? m_dicFieldLevelData;
    /// <summary>
    /// Seconds left in the fight; a value below zero makes UpdateMode fail the stage.
    /// </summary>
    public float m_fBossTimer;
    public GameObject? m_vBossSummonFX;
    public G_UnitBase? m_vBossUnit;
    public G_UIFieldNormalModeCtrl? m_vUICtrl;
    public bool m_bBossFight;
    public bool m_bBossCoolActive;
    public float m_fBossCoolTime;
    /// <summary>
    /// Handed to AppendReward with each kill's reward.
    /// </summary>
    public bool m_bHotTimeState;
    public bool m_bArenaHotTimeState;

    /// <summary>The current stage has finished its stage change (rows, HUD, first-wave timer) and runs.</summary>
    public bool a_bStageReady { get; private set; }

    public bool a_bSummonBossInit => m_bSummonBossInit;
    public bool a_bBossFight => m_bBossFight;
    public Dictionary<int, Dictionary<int, Dictionary<int, G_FieldContentsDataClass>>>? a_dicFieldLevelData => m_dicFieldLevelData;
    public G_UnitBase? a_vBossUnit => m_vBossUnit;
    public G_UIFieldNormalModeCtrl? a_vUICtrl => m_vUICtrl;
    public float a_fBossTimer { get => m_fBossTimer; set => m_fBossTimer = value; }
    public bool a_bBossCoolActive { get => m_bBossCoolActive; set => m_bBossCoolActive = value; }
    public float a_fBossCoolTime => m_fBossCoolTime;
    /// <summary>
    /// The setter goes through SetHotTimeState so that the HUD follows the change.
    /// </summary>
    public bool a_bHotTimeState { get => m_bHotTimeState; set => SetHotTimeState(value); }
    public bool a_bArenaHotTimeState { get => m_bArenaHotTimeState; set => SetArenaHotTimeState(value); }

    private static G_UserDataMGR Users => G_UserDataMGR.a_instance;

    public override void InitMode()
    {
        base.InitMode();
        m_dicFieldLevelData = G_FieldContentsDataClass.GetTypeFieldList(GT_StageType.Normal);
        ResetMode();
    }

    public override void ResetMode()
    {
        base.ResetMode();
        a_bStageReady = false;
        m_vBossUnit = null;
        m_bBossFight = false;
        m_bSummonBossInit = false;
        // A running cool-down survives the reset, so restarting the mode cannot shorten the wait
        // after a failed fight.
        if (!m_bBossCoolActive) m_fBossCoolTime = 0;
        m_vUICtrl?.ResetCtrl();
    }

    public G_FieldContentsDataClass? GetStage(int iDiffculty, int iWorld, int iLevel)
    {
        // Loads the table on first use, so a lookup also works before InitMode has run.
        m_dicFieldLevelData ??= G_FieldContentsDataClass.GetTypeFieldList(GT_StageType.Normal);
        return FindRow(m_dicFieldLevelData, iDiffculty, iWorld, iLevel);
    }

    /// <summary>
    /// An id of 0 means no boss and must stay 0; adding the offset would turn it into the id of
    /// some other row.
    /// </summary>
    public int GetAddedBossID(int iBossID, int iLevel) => iBossID == 0 ? 0 : iBossID + AddedMonsterID(iLevel, true);

    /// <summary>Starts the normal stage at (difficulty, world, level); difficulty 5 or more is the demon world at that level.</summary>
    public void StartMode(G_GameFieldMGR vMGR, int iDifficulty, int iWorld, int iStageLevel)
    {
        StartMode(vMGR);
        ResetMode();
        m_vUICtrl = m_vUISceneCtrl?.m_vNormalModeUI;
        bool regular = iDifficulty < (int)GT_StageDifficulty.DemonWorld;
        // Each demon level is looked up at world 0, level 0, because one row serves them all.
        var stage = GetStage(iDifficulty, regular ? iWorld : 0, regular ? iStageLevel : 0);
        if (m_vUICtrl is not null)
        {
            m_vUICtrl.UpdateStageLevel("", 0, 0, 0);
            m_vUICtrl.UpdateBossRemainTime(0, 0);
            m_vUICtrl.UpdateBossHp(0, true, 100);
            var (element, id) = BossInfo(stage, regular ? 0 : iStageLevel);
            m_vUICtrl.ChangeInfoState(false, element, id);
        }
        int target;
        if (regular)
        {
            if (stage is null)
            {
                Log.Warning("No normal stage at " + iDifficulty + "/" + iWorld + "/" + iStageLevel);
                // Leaves before any stage change is started; the HUD has already been blanked
                // above.
                return;
            }
            target = stage.a_iID;
        }
        else
        {
            // A demon level becomes an id by adding it to the start id, and ChangeFieldStage
            // subtracts it again to recover the level.
            target = G_Constant.m_iStageDemonWorldStartID + iStageLevel;
        }
        StartCoroutine(ChangeFieldStage(target));
    }

    /// <summary>The boss element and the id the HUD shows for a stage (demon levels add their boss offset).</summary>
    private (GT_Element, int) BossInfo(G_FieldContentsDataClass? vStage, int iDemonLevel)
    {
        if (vStage is null) return (GT_Element.None, 0);
        var data = G_GlobalDataMGR.a_instance;
        var field = data.GetData<G_FieldDataClass>(GT_DataTable.Field, vStage.a_iStageID);
        int id = vStage.a_iStageID, bossId = field?.a_iBossID ?? 0;
        if (iDemonLevel > 0)
        {
            id += iDemonLevel;
            bossId += AddedMonsterID(iDemonLevel, true);
        }
        var boss = data.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, bossId);
        // An id of 0 tells the caller that no boss row was found. ChangeFieldStage uses it just as
        // that signal and shows its own target id otherwise.
        return boss is null ? (GT_Element.None, 0) : (boss.a_ElementalType, id);
    }

    public override IEnumerator ChangeFieldStage(int iTargetID)
    {
        // A damaged stage id starts the best stage reached (or the first) instead of leaving an empty field.
        iTargetID = G_GameMGR.ResolveNormalStage(iTargetID);
        yield return StartCoroutine(base.ChangeFieldStage(iTargetID));
        var contents = m_vCurrentContentsData;
        // If the load gave no rows, the method stops before the stage is saved as the last one or
        // marked ready.
        if (m_vCurrentStageData is null || contents is null) yield break;
        bool regular = iTargetID <= G_Constant.m_iStageDemonWorldStartID;
        // Start id + 3 gives level 3; the lower bound of 1 only matters for regular stages, where
        // the value is not shown.
        int demonLevel = Math.Max(iTargetID - G_Constant.m_iStageDemonWorldStartID, 1);
        if (m_vUICtrl is not null)
        {
            m_vUICtrl.UpdateStageLevel(contents.a_strNameKey ?? "", contents.a_iGroup, regular ? contents.a_iLevel : demonLevel, contents.a_iSubType);
            m_vUICtrl.UpdateBossRemainTime(0, 0);
            m_vUICtrl.UpdateBossHp(0, true, 100);
            var (element, id) = BossInfo(contents, regular ? 0 : demonLevel);
            m_vUICtrl.ChangeInfoState(false, element, id == 0 ? 0 : iTargetID);
        }
        // Starts the timer half a second short of the delay, so the first wave comes quickly: with
        // a delay of 5 it begins at 4.5.
        m_fSpawnTimer = m_vCurrentStageData.a_fSpawnDelay - m_fFirstWaveDelay;
        var local = Users.a_vUserLocalData;
        // Must be stored before the boss summon below, which derives the demon level from it; a
        // failed stage is also replayed from this id.
        local.m_iLastStageContentsID = iTargetID;
        Users.SaveUserLocalData();
        (m_vFieldMGR ?? G_GameFieldMGR.a_instance).DemonWorldParticlePlay();
        string stageText = G_Text.Get("text_key_stage");
        string banner = regular
            ? string.Format(CultureInfo.InvariantCulture, "{0} {1} - {2}", stageText, contents.a_iGroup, contents.a_iLevel)
            : string.Format(CultureInfo.InvariantCulture, "{0} {1}", stageText, demonLevel);
        m_vUISceneCtrl?.m_vFieldPublicUI?.OnShowStageBegin(banner);
        if (local.m_bAutoSummonBoss) G_GameMGR.a_instance.StartCoroutine(StartBossFight());
        var status = Users.a_vUserGameStatusData;
        if (status.m_iOfflineFixedStageID == iTargetID)
        {
            // With a snapshot pending, the per-minute counters restart so that the rates are
            // measured from this entry on.
            if (local.m_bConfirmOfflineStageValueChange) m_vUICtrl?.m_vMinutePerCtrl.ResetCtrl();
            else m_vUICtrl?.UpdateOfflineRewardKillCount();
        }
        // Set last, so whoever reads it finds rows, HUD and timer in place.
        a_bStageReady = true;
    }

    public override void UpdateFieldInfo(G_FieldPointsCtrl? vFieldCtrl)
    {
        base.UpdateFieldInfo(vFieldCtrl);
        vFieldCtrl?.OnPlayDemonWorldParticle((m_vFieldMGR ?? G_GameFieldMGR.a_instance).m_bDemonWorld);
    }

    public override void UpdateMode()
    {
        // Once the result has begun, no wave, timer or cool-down may move.
        if (m_bStageEnd) return;
        UpdateSpawnMonster();
        float dt = Time.fixedDeltaTime;
        if (m_bBossFight)
        {
            // Tested before the subtraction, so the failure comes one step after the timer drops
            // below zero.
            if (m_fBossTimer < 0)
            {
                StartCoroutine(ProcessStageResult(false));
                return;
            }
            m_fBossTimer -= dt;
            if (m_vUICtrl is not null && m_vCurrentStageData is not null)
            {
                // Leaves out the 2 s added at the summon, so the remaining time can start above
                // this full value. The cast drops fractions: 12.9 shows as 12.
                float full = m_vCurrentStageData.a_fTimeLimit + (m_vFieldMGR?.a_vCharUnit?.m_vStatus?.m_fBossBattleTimeIncrease ?? 0);
                m_vUICtrl.UpdateBossRemainTime((int)m_fBossTimer, full);
            }
        }
        else if (m_bBossCoolActive)
        {
            m_fBossCoolTime -= dt;
            if (m_fBossCoolTime <= 0)
            {
                m_bBossCoolActive = false;
                m_vUICtrl?.UpdateBossSummonFX(true);
            }
            // Five seconds left of ten gives 0.5.
            m_vUICtrl?.UpdateBossCoolTime(m_fBossCoolTime / m_fBossCoolDown);
        }
    }

    /// <summary>Waves: every spawn delay a random number of monsters, unless the field is full; none during a summon or a fight.</summary>
    private void UpdateSpawnMonster()
    {
        var stage = m_vCurrentStageData;
        if (m_vFieldMGR is null || m_vFieldCtrl is null || stage is null || m_vSpawnMonsterList.Count == 0) return;
        // The timer does not advance here, so a pause for the boss does not build up a wave that
        // would burst out afterwards.
        if (m_bBossFight || m_bSummonBossInit) return;
        m_fSpawnTimer += Time.fixedDeltaTime;
        if (m_fSpawnTimer < stage.a_fSpawnDelay) return;
        m_fSpawnTimer = 0;
        // Checked once per wave, after the timer was reset: a full field waits a whole delay
        // before the next try.
        if (m_iCurSpawnCount >= stage.a_iMaxSpawnCount) return;
        int n = EngineRandom.Range(stage.a_iSpawnMin, stage.a_iSpawnMax);
        for (int i = 0; i < n; i++)
        {
            // Spawns no more of this wave if the stage ends while the loop is running.
            if (m_bStageEnd) continue;
            var pos = GetNormalSpawnPosition();
            var row = m_vSpawnMonsterList[EngineRandom.Range(0, m_vSpawnMonsterList.Count)];
            // The delegate is created once and shared, instead of one being allocated per monster.
            SpawnMonster(row, pos, m_vKillPointCallback ??= OnKillPoint, 0);
        }
    }

    private Action<bool>? m_vKillPointCallback;

    private void OnKillPoint(bool bForce)
    {
        // Wave kills count only while a fight is on; forced removals, as when the field is
        // cleared, earn no points.
        if (bForce || !m_bBossFight || m_vCurrentStageData is null) return;
        m_iStageKillPoint += m_vCurrentStageData.a_iKillPoint;
        m_vUICtrl?.UpdateBossHp(m_iStageKillPoint, false, m_vCurrentStageData.a_iGoalPoint);
        // With 10 points a kill and a goal of 100, the tenth kill clears the stage. Further kills
        // may start the result again, but m_bStageEnd turns them away.
        if (m_iStageKillPoint >= m_vCurrentStageData.a_iGoalPoint)
        {
            m_iStageKillPoint = m_vCurrentStageData.a_iGoalPoint;
            StartCoroutine(ProcessStageResult(true));
        }
    }

    public void SetHotTimeState(bool bState)
    {
        // The flag is stored before the HUD is told to refresh; without a HUD only the flag
        // changes.
        m_bHotTimeState = bState;
        m_vUICtrl?.UpdateHotTimeState();
    }

    public void SetArenaHotTimeState(bool bState)
    {
        // Same order as for the normal hot time, but with its own flag and HUD refresh.
        m_bArenaHotTimeState = bState;
        m_vUICtrl?.UpdateArenaHotTimeState();
    }
}
