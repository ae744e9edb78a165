/*
 * Plays one dungeon level by its kind. StartMode looks up the contents and stage rows and sets the
 * clock, ChangeFieldStage makes the opening spawns, and UpdateMode then drives the repeated
 * spawner, the clock or both. OnMonsterDie holds the progress rules of each kind and pays kill
 * rewards into m_vTotalRewardList. Timeouts and reached goals end in ProcessDungeonResult, where
 * m_bStageEnd ensures that one outcome counts. That step pays the clear reward, stores the best
 * level, updates missions and shows the panel after the slow motion.
 */
using GT_DungeonResultInfoType = Game.UI.G_UIDungeonResultInfoCtrl.GT_DungeonResultInfoType;

namespace Game.Battle;

/// <summary>
/// One level of one of the six dungeon kinds: each kind has its own spawning, timer, clear and failure; kills
/// pay their reward at once, a clear pays the clear reward, records the best level and counts missions.
/// </summary>
public sealed class G_FieldDungeonModeCtrl : G_FieldTimedModeCtrl<G_UIFieldDungeonModeCtrl>
{
    /// <summary>
    /// The time until the temple boss becomes angry, not a limit on the run.
    /// </summary>
    public const float m_fTempleBossTime = 10f;
    public const float m_fTimeLimit = 30f;
    public const float m_fSlimeTickPeriod = 0.5f;
    public const float m_fFastTickPeriod = 0.05f;
    public const float m_fResultWait = 1.5f;

    public readonly List<G_SimpleRewardInfo> m_vTotalRewardList = new();
    public float m_fTickTimer;
    public int m_iKillCount;
    /// <summary>
    /// Soul waves count from 1; 0 means that no wave has started.
    /// </summary>
    public int m_iWaveIndex;
    /// <summary>
    /// True while the temple boss's countdown is running.
    /// </summary>
    public bool m_bDungoenFlag;
    /// <summary>
    /// The boss of the temple or mimic dungeon; it may already be destroyed, so check before use.
    /// </summary>
    public GameObject? m_vFocusMonster;
    public Dictionary<int, Dictionary<int, Dictionary<int, G_FieldContentsDataClass>>>? m_dicDungeonFieldData;
    public G_FieldContentsDataClass? m_vCurrentDungeonData;
    public G_FieldDataClass? m_vCurrentDungeonStageData;

    public Dictionary<int, Dictionary<int, Dictionary<int, G_FieldContentsDataClass>>>? a_dicDungeonFieldData => m_dicDungeonFieldData;

    /// <summary>The kind of the level being played (None before the first start).</summary>
    public GT_DungeonType a_eDungeonType => m_vCurrentDungeonData is { } d ? (GT_DungeonType)d.a_iSubType : GT_DungeonType.None;

    private GT_DungeonType Kind => a_eDungeonType;

    public override void InitMode()
    {
        m_dicDungeonFieldData = G_FieldContentsDataClass.GetTypeFieldList(GT_StageType.Dungeon);
        ResetMode();
    }

    public override void ResetMode()
    {
        base.ResetMode();
        m_bStageEnd = false;
        m_iKillCount = 0;
        m_iWaveIndex = 0;
        // The result panel is given this same list object, so a reset also empties it for whoever
        // still holds it.
        m_vTotalRewardList.Clear();
        m_vFocusMonster = null;
        m_bDungoenFlag = false;
        Hud?.ResetCtrl();
    }

    /// <summary>Starts a run of the kind and level; a level without a contents row goes back to the normal stage.</summary>
    public void StartMode(G_GameFieldMGR vMGR, int eDungeonType, int iLevel)
    {
        StartMode(vMGR);
        ResetMode();
        m_dicDungeonFieldData ??= G_FieldContentsDataClass.GetTypeFieldList(GT_StageType.Dungeon);
        m_vCurrentDungeonData = GetStage(eDungeonType, iLevel);
        // The contents row names its stage through a_iStageID; both rows are needed before a run
        // may start.
        m_vCurrentDungeonStageData = m_vCurrentDungeonData is { } row
            ? G_GlobalDataMGR.a_instance.GetData<G_FieldDataClass>(GT_DataTable.Field, row.a_iStageID)
            : null;
        if (m_vCurrentDungeonData is null || m_vCurrentDungeonStageData is null)
        {
            // A contents row without its stage row is dropped too, so Kind becomes None and
            // UpdateMode and OnMonsterDie do nothing after the refusal.
            m_vCurrentDungeonData = null;
            RefuseStart("No dungeon level " + eDungeonType.ToString(CultureInfo.InvariantCulture) + "/" + iLevel.ToString(CultureInfo.InvariantCulture));
            return;
        }
        m_vUICtrl = m_vUISceneCtrl?.m_vDungeonModeUI;
        Hud?.ResetDungeonContents((GT_DungeonType)eDungeonType);
        // The mine has no time limit: its 0 is not counted down, because UpdateMode calls no clock
        // for it.
        m_fTimer = (GT_DungeonType)eDungeonType switch
        {
            GT_DungeonType.Temple => m_fTempleBossTime,
            GT_DungeonType.Slime or GT_DungeonType.Mino or GT_DungeonType.Mimic or GT_DungeonType.Soul => m_fTimeLimit,
            _ => 0,
        };
        m_fTickTimer = 0;
        StartCoroutine(ChangeFieldStage(m_vCurrentDungeonData.a_iID));
    }

    /// <summary>The contents row of a kind's level in group 0; none when any step of the lookup is missing.</summary>
    public G_FieldContentsDataClass? GetStage(int eType, int iLevel) => FindRow(m_dicDungeonFieldData, eType, 0, iLevel);

    public override IEnumerator ChangeFieldStage(int iTargetID)
    {
        yield return StartCoroutine(base.ChangeFieldStage(iTargetID));
        var row = m_vCurrentDungeonData;
        if (row is null) yield break;
        Hud?.UpdateDungeonInfo(row.a_iSubType, row.a_iLevel);
        switch (Kind)
        {
            case GT_DungeonType.Temple:
                // The temple is filled once, a second after loading, with a_iSpawnMax monsters.
                // There is no refill, as the repeated spawner does not run for this kind.
                yield return new WaitForSeconds(1f);
                var stage = m_vCurrentStageData;
                // The run may have ended during the one-second wait.
                if (stage is not null && !m_bStageEnd)
                {
                    for (int i = 0; i < stage.a_iSpawnMax && m_vSpawnMonsterList.Count > 0; i++)
                        SpawnMonster(RandomSpawnRow(), GetNormalSpawnPosition(), null, 0);
                }
                break;
            // A head start for the spawner: any spawn delay up to 10 s is met on the first update,
            // so monsters appear at once. Later batches wait the full delay.
            case GT_DungeonType.Slime: m_fSpawnTimer = 10f; break;
            // A smaller head start: with a spawn delay of 4 s the first batch comes after 1.5 s.
            case GT_DungeonType.Mino: m_fSpawnTimer = 2.5f; break;
            case GT_DungeonType.Mimic:
                m_vFocusMonster = SpawnBoss();
                // The mimic value runs from 0 at the start to 1 at the kill, whereas the temple
                // and soul bars are given 0 when their boss is beaten.
                Hud?.UpdateMimicDungeonBossHp(0);
                break;
            // The wave call sets its own 30 s, so the soul clock starts afresh here.
            case GT_DungeonType.Soul: SpawnSoulDungeonWave(1); break;
        }
        m_vUISceneCtrl?.m_vFieldPublicUI?.OnShowStageBegin(
            string.Format(CultureInfo.InvariantCulture, "{0} {1}", G_Text.Get("text_key_stage"), row.a_iLevel));
    }

    public override void UpdateMode()
    {
        if (m_bStageEnd || m_vCurrentDungeonData is null) return;
        // Mine, slime and mino need a steady supply of monsters; temple, mimic and soul get theirs
        // from fixed events, so they have the clock alone.
        switch (Kind)
        {
            case GT_DungeonType.Mine: UpdateDungeonMonster(); break;
            case GT_DungeonType.Slime:
            case GT_DungeonType.Mino:
                UpdateDungeonMonster();
                UpdateDungeonTime();
                break;
            case GT_DungeonType.Temple:
            case GT_DungeonType.Mimic:
            case GT_DungeonType.Soul:
                UpdateDungeonTime();
                break;
        }
    }

    /// <summary>
    /// Needs a non-empty spawn list; callers check the count first.
    /// </summary>
    private G_UnitMonsterDataClass RandomSpawnRow() => m_vSpawnMonsterList[EngineRandom.Range(0, m_vSpawnMonsterList.Count)];

    private GameObject? SpawnBoss()
    {
        var stage = m_vCurrentStageData;
        if (stage is null) return null;
        var boss = G_GlobalDataMGR.a_instance.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, stage.a_iBossID);
        if (boss is null)
        {
            Log.Warning("No dungeon boss row " + stage.a_iBossID.ToString(CultureInfo.InvariantCulture));
            return null;
        }
        var point = m_vFieldCtrl?.m_vBossPoint?.position ?? Vector3.Zero;
        return SpawnMonster(boss, point, null, 0);
    }

    private void UpdateDungeonMonster()
    {
        var stage = m_vCurrentStageData;
        if (m_vFieldMGR is null || m_vFieldCtrl is null || stage is null || m_vSpawnMonsterList.Count == 0 || m_bStageEnd) return;
        m_fSpawnTimer += Time.fixedDeltaTime;
        if (m_fSpawnTimer < stage.a_fSpawnDelay) return;
        // Restarted before the cap check, so a batch skipped at the cap is tried again only after
        // another full delay.
        m_fSpawnTimer = 0;
        if (m_iCurSpawnCount >= stage.a_iMaxSpawnCount) return;
        // The upper bound is exclusive: 2 and 5 give 2 to 4 monsters. The cap is checked once per
        // batch, so a batch can take the count past it.
        int n = EngineRandom.Range(stage.a_iSpawnMin, stage.a_iSpawnMax);
        for (int i = 0; i < n && !m_bStageEnd; i++) SpawnMonster(RandomSpawnRow(), GetNormalSpawnPosition(), null, 0);
    }

    private void UpdateDungeonTime()
    {
        if (m_bStageEnd || m_vCurrentDungeonData is null || m_vCurrentStageData is null) return;
        float dt = Time.fixedDeltaTime;
        switch (Kind)
        {
            case GT_DungeonType.Temple:
                // The temple clock stands still until OnMonsterDie brings in the boss and raises
                // the flag.
                if (!m_bDungoenFlag) return;
                m_fTimer -= dt;
                Hud?.UpdateTempleDungeonInfo(m_fTimer);
                if (m_fTimer <= 0)
                {
                    // Lowered so that the boss turns angry once. The run then goes on, as the
                    // temple does not fail by time.
                    m_bDungoenFlag = false;
                    if (m_vFocusMonster is { IsDestroyed: false } focus && focus.GetComponent<G_MonsterUnit>() is { } boss)
                    {
                        boss.NotifyMonsterAngryState(true);
                        G_SoundManager.a_instance.PlayOnGame("temple_angry_start", false);
                    }
                }
                return;
            case GT_DungeonType.Slime:
                // The slime level has no early clear. It always plays out its 30 s, and the kills
                // reached by then are compared with a_iSpecialReq.
                if (Tick(m_fSlimeTickPeriod)) RefreshSlime();
                m_fTimer -= dt;
                if (m_fTimer <= 0)
                {
                    m_fTimer = 0;
                    RefreshSlime();
                    StartResult(m_iKillCount >= m_vCurrentDungeonData.a_iSpecialReq);
                }
                return;
            case GT_DungeonType.Mino:
            case GT_DungeonType.Mimic:
            case GT_DungeonType.Soul:
                if (Tick(m_fFastTickPeriod)) RefreshTimer();
                m_fTimer -= dt;
                if (m_fTimer <= 0)
                {
                    m_fTimer = 0;
                    RefreshTimer();
                    // For these three kinds the win comes from OnMonsterDie, so reaching zero is a
                    // failure.
                    if (!m_bStageEnd) StartResult(false);
                }
                return;
        }
    }

    /// <summary>
    /// Returns true once per period and starts over from 0, so the HUD is not redrawn on each step.
    /// The timer is shared, which works because just one kind runs at a time.
    /// </summary>
    private bool Tick(float fPeriod)
    {
        m_fTickTimer += Time.fixedDeltaTime;
        if (m_fTickTimer < fPeriod) return false;
        m_fTickTimer = 0;
        return true;
    }

    private void RefreshSlime() =>
        Hud?.UpdateSlimeDungeonInfo(m_fTimer, m_iKillCount, m_vCurrentDungeonData?.a_iSpecialReq ?? 0, 0, 0);

    private float GoalFraction()
    {
        // Without a stage or with a goal of 0 the progress is 0, which avoids a division by zero.
        int goal = m_vCurrentStageData?.a_iGoalPoint ?? 0;
        return goal > 0 ? (float)m_iStageKillPoint / goal : 0f;
    }

    private void RefreshTimer()
    {
        switch (Kind)
        {
            case GT_DungeonType.Mino: Hud?.UpdateMinoDungeonInfo(m_fTimer, GoalFraction()); break;
            case GT_DungeonType.Mimic: Hud?.UpdateMimicDungeonTimer(m_fTimer); break;
            case GT_DungeonType.Soul: Hud?.UpdateSoulDungeonTimer(m_fTimer); break;
        }
    }

    private void StartResult(bool bResult) => StartCoroutine(ProcessDungeonResult(bResult));

    public override void OnMonsterDie(G_MonsterUnit vMonster, G_UnitMonsterDataClass? vData, bool bForce)
    {
        var contents = m_vCurrentDungeonData;
        var stage = m_vCurrentStageData;
        // Forced removals and deaths after the end give no progress and no reward, which keeps
        // ClearAllMonster from paying out.
        if (contents is null || stage is null || bForce || m_bStageEnd) return;
        m_iKillCount++;
        switch (Kind)
        {
            case GT_DungeonType.Slime:
                RefreshSlime();
                break;
            case GT_DungeonType.Mino:
                m_iStageKillPoint += stage.a_iKillPoint;
                if (m_iStageKillPoint >= stage.a_iGoalPoint && m_fTimer > 0)
                {
                    // Cut back to the goal so that the progress shown is exactly full, even if the
                    // last kill overshoots.
                    m_iStageKillPoint = stage.a_iGoalPoint;
                    StartResult(true);
                }
                Hud?.UpdateMinoDungeonInfo(m_fTimer, GoalFraction());
                break;
            case GT_DungeonType.Mimic:
                // Only the death of the stage's own boss, recognised by its row id, clears the
                // level.
                if (vData is not null && vData.a_iID == stage.a_iBossID)
                {
                    StartResult(true);
                    Hud?.UpdateMimicDungeonTimer(m_fTimer);
                    Hud?.UpdateMimicDungeonBossHp(1);
                }
                break;
            case GT_DungeonType.Soul:
                if (vData is not null && vData.a_iID == stage.a_iBossID)
                {
                    Hud?.UpdateSoulDungeonBossHP(0);
                    StartResult(true);
                }
                else
                {
                    // The next wave starts when the enemy list is empty, so the dying monster must
                    // have left it by now. With a_iSpawnMax 10 and 4 left, the progress is 0.6.
                    int left = (m_vFieldMGR ?? G_GameFieldMGR.a_instance).a_vEnemyList.Count;
                    if (left > 0) Hud?.UpdateSoulDungeonProgress(stage.a_iSpawnMax > 0 ? 1f - (float)left / stage.a_iSpawnMax : 1f);
                    else SpawnSoulDungeonWave(m_iWaveIndex + 1);
                }
                break;
            case GT_DungeonType.Mine:
            case GT_DungeonType.Temple:
                m_iStageKillPoint += stage.a_iKillPoint;
                if (m_iStageKillPoint >= stage.a_iGoalPoint)
                {
                    m_iStageKillPoint = stage.a_iGoalPoint;
                    StartResult(true);
                }
                if (Kind == GT_DungeonType.Temple)
                {
                    // The boss arrives when one point is missing: with a goal of 11 and one point
                    // per kill, after the tenth kill, and its own death adds the last point. The
                    // comparison is exact, so the kill points have to land on goal minus 1.
                    if (stage.a_iGoalPoint == m_iStageKillPoint + 1)
                    {
                        m_vFocusMonster = SpawnBoss();
                        // Starts the 10 s countdown that UpdateDungeonTime runs.
                        m_bDungoenFlag = true;
                        var boss = G_GlobalDataMGR.a_instance.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, stage.a_iBossID);
                        if (boss is not null) Hud?.UpdateTempleBossInfo(boss.a_ElementalType);
                    }
                }
                else
                {
                    Hud?.UpdateMineDungeonInfo(GoalFraction(), 0, 0, 0);
                }
                break;
        }
        // Also reached by the kill that clears the level. Its reward still makes it onto the
        // panel, because ProcessDungeonResult shows the list after its waits.
        if (vData is { a_eType: GT_MonsterType.Normal })
        {
            var list = ProcessReward(contents.a_iNormalReward, true, false);
            var notices = m_vUISceneCtrl?.m_vFieldPublicUI;
            for (int i = 0; i < list.Count; i++) notices?.ShowDropInfo(list[i], i, vMonster);
            AddReward(list);
        }
    }

    /// <summary>Sets the wave and its 30 s; a wave past the last spawn sphere is the boss wave.</summary>
    public void SpawnSoulDungeonWave(int iWaveIndex)
    {
        m_iWaveIndex = iWaveIndex;
        // Each wave gets a full 30 s; time left from the wave before is not carried over.
        m_fTimer = m_fTimeLimit;
        var points = m_vFieldCtrl?.m_arraySpawnPoints ?? Array.Empty<G_SpawnSphere?>();
        int index = iWaveIndex - 1;
        // With three spheres, wave 4 has index 3 and becomes the boss wave. An unset sphere leads
        // to the boss as well, and so do missing field points.
        if (index < 0 || index >= points.Length || points[index] is null)
        {
            SpawnBoss();
            Hud?.UpdateSoulDungeonBossWave();
            return;
        }
        var sphere = points[index]!;
        int count = m_vCurrentStageData?.a_iSpawnMax ?? 0;
        for (int i = 0; i < count && m_vSpawnMonsterList.Count > 0; i++)
        {
            // Only the X part of the random point is used, so monsters stand on a line through the
            // centre: centre X 5, radius 3 and u -0.5 give 3.5.
            float u = G_BattleRandom.InsideUnitSphere().X;
            var at = new Vector3(sphere.m_vCenter.X + sphere.m_fRadius * u, sphere.m_vCenter.Y, sphere.m_vCenter.Z);
            SpawnMonster(RandomSpawnRow(), at, null, 0);
        }
        Hud?.UpdateSoulDungeonWave(iWaveIndex);
    }

    /// <summary>Merges rewards into the run's list by kind and id.</summary>
    public void AddReward(List<G_SimpleRewardInfo> vList)
    {
        foreach (var entry in vList)
        {
            // Two entries of the same kind and id with counts 5 and 3 become one with 8. New
            // entries are kept as the same objects, so a later merge also changes the count seen
            // by anyone still holding them.
            var same = m_vTotalRewardList.Find(r => r.m_iType == entry.m_iType && r.m_iValue == entry.m_iValue);
            if (same is not null) same.m_iCount += entry.m_iCount;
            else m_vTotalRewardList.Add(entry);
        }
    }

    /// <summary>The best-level cap of a kind: a level at the cap is recorded even without a next level.</summary>
    public static int GetRecordCap(GT_DungeonType eType) => eType switch
    {
        GT_DungeonType.Mino or GT_DungeonType.Mimic => 200,
        GT_DungeonType.Soul => 300,
        _ => 100,
    };

    public IEnumerator ProcessDungeonResult(bool bResult)
    {
        if (m_bStageEnd) yield break;
        // Raised before rewards are paid and monsters removed, so neither a second call nor those
        // removals can change the outcome.
        m_bStageEnd = true;
        var resultType = GT_DungeonResultInfoType.Count;
        // Kept in a local because the coroutine waits further down, and the field may by then
        // belong to another run.
        var contents = m_vCurrentDungeonData;
        var kind = Kind;
        var users = G_UserDataMGR.a_instance;
        if (bResult && contents is not null)
        {
            AddReward(ProcessReward(contents.a_iClearReward, false, false));
            resultType = kind switch
            {
                GT_DungeonType.Slime => GT_DungeonResultInfoType.SlimeClear,
                GT_DungeonType.Mimic => GT_DungeonResultInfoType.MimicClear,
                _ => GT_DungeonResultInfoType.NormalClear,
            };
            if (kind == GT_DungeonType.Temple) Hud?.UpdateTempleDungeonBossHp(0);
            var status = users.a_vUserGameStatusData;
            int level = contents.a_iLevel;
            // Stored only when it beats the old best and either the next level exists or the cap
            // is reached. If mino rows ended at 150, clearing 149 would be recorded but 150 would
            // not; level 200 is recorded without a successor.
            if (status.GetDungeonHighLevel(kind) < level &&
                (GetStage((int)kind, level + 1) is not null || level >= GetRecordCap(kind)))
            {
                status.SetDungeonLevel(kind, level);
                users.SaveUserGameStatusData();
                G_BackendMGR.a_instance.FLAG_UPDATE_USER_GAME_DB = true;
            }
            var missions = users.a_vUserMissionData;
            // Mimic and soul have no mission of their own here and count only toward the general
            // dungeon mission below.
            switch (kind)
            {
                case GT_DungeonType.Mine:
                    missions.UpdateMission(GT_MissionType.ClearMineDungeon, 1, 0, true);
                    // The first-clear missions pass the contents row's id as target, so each level
                    // is told apart.
                    missions.UpdateMission(GT_MissionType.FirstClearMineDungeon, 1, contents.a_iID, true);
                    break;
                case GT_DungeonType.Temple:
                    missions.UpdateMission(GT_MissionType.ClearTempleDungeon, 1, 0, true);
                    missions.UpdateMission(GT_MissionType.FirstClearTempleDungeon, 1, contents.a_iID, true);
                    break;
                case GT_DungeonType.Slime:
                    missions.UpdateMission(GT_MissionType.ClearSlimeDungeon, 1, 0, true);
                    missions.UpdateMission(GT_MissionType.FirstClearSlimeDungeon, 1, contents.a_iID, true);
                    break;
                case GT_DungeonType.Mino:
                    missions.UpdateMission(GT_MissionType.ClearMinoDungeon, 1, 0, true);
                    break;
            }
            missions.UpdateMission(GT_MissionType.ClearDungeon, 1, 0, true);
            users.SaveUserLocalData();
        }
        else
        {
            resultType = GT_DungeonResultInfoType.Fail;
        }
        ClearAllMonster();
        yield return StartCoroutine(WaitClearSlowMotion());
        // Tells the panel whether a following level exists; this depends on the table alone, not
        // on whether the run was won.
        bool next = contents is not null && GetStage((int)kind, contents.a_iLevel + 1) is not null;
        yield return new WaitForSeconds(m_fResultWait);
        Hud?.OnShowResult(bResult, next, resultType, contents, m_iKillCount, m_vTotalRewardList);
    }

    public override void UpdateFieldInfo(G_FieldPointsCtrl? vFieldCtrl)
    {
        base.UpdateFieldInfo(vFieldCtrl);
        // On side-scrolling maps the background follows the hero; without a hero the target passed
        // is null.
        if (vFieldCtrl is G_FieldSideScrollPointsCtrl side) side.UpdateMapScrollingTarget(m_vFieldMGR?.a_vCharUnit?.transform);
    }
}
