/*
 * Runs one tower floor from start to payout. StartMode looks up the floor's row and starts
 * ChangeFieldStage, which prepares the stage, goal and clock and sets m_bInitComplete last. From
 * then on UpdateMode counts the time down and, on wave floors, spawns monsters, while the death
 * callbacks count kills and call CheckFinish. Reaching the goal or running out of time starts
 * ProcessTowerResult, which m_bStageEnd lets through once per floor. A win passes through GrantWin
 * for progress, missions and rewards before the result is shown.
 */
namespace Game.Battle;

/// <summary>
/// One floor of a trial tower: a wave floor won by a number of kills or a boss floor won by its boss, both in
/// the floor's time limit. A win raises the best floor, pays the first clear once and the floor reward always.
/// </summary>
public sealed class G_FieldTowerModeCtrl : G_FieldTimedModeCtrl<G_UIFieldTowerModeCtrl>
{
    /// <summary>
    /// Seconds between refreshes of the HUD clock; the countdown itself runs on each update.
    /// </summary>
    public const float m_fTickPeriod = 0.5f;
    public const float m_fResultWait = 1.5f;
    public const float m_fMinGuildBonus = 0.01f;

    public bool m_bBossStage;
    /// <summary>
    /// False until ChangeFieldStage has finished, which keeps UpdateMode from using a clock or goal
    /// that is not set yet.
    /// </summary>
    public bool m_bInitComplete;
    /// <summary>
    /// 1 on a boss floor, otherwise the stage's goal points.
    /// </summary>
    public int m_iTargetKillCount;
    public int m_iKillCount;
    public float m_fTickTimer;
    public G_FieldContentsDataClass? m_vCurrentTowerData;
    /// <summary>
    /// Maps group number, then floor number, to the floor's row; this mode reads only group 0.
    /// </summary>
    public Dictionary<int, Dictionary<int, G_FieldContentsDataClass>>? m_dicTowerFieldList;

    public bool a_bBossStage => m_bBossStage;

    /// <summary>The tower and floor of the current floor row (the skill damage reads them for the hard floors).</summary>
    public int m_iTowerType => m_vCurrentTowerData?.a_iSubType ?? 0;
    public int m_iLevel => m_vCurrentTowerData?.a_iLevel ?? 0;
    public G_FieldContentsDataClass? a_vCurrentTowerData => m_vCurrentTowerData;

    public override void ResetMode()
    {
        base.ResetMode();
        m_bStageEnd = false;
        m_bInitComplete = false;
        m_iTargetKillCount = 0;
        m_iKillCount = 0;
        Hud?.ResetCtrl();
    }

    /// <summary>Starts a floor; a floor without a contents row goes back to the normal stage.</summary>
    public void StartMode(G_GameFieldMGR vMGR, int eType, int iLevel)
    {
        StartMode(vMGR);
        // Hud still refers to the HUD of an earlier start here, if that lives; the one for this
        // start is fetched and reset further down.
        ResetMode();
        m_dicTowerFieldList = G_FieldContentsDataClass.GetGroupFieldList(GT_StageType.TowerOfTest, eType);
        // Gives null unless both group 0 and the floor exist; the start is then refused before a
        // HUD or stage is touched.
        m_vCurrentTowerData = m_dicTowerFieldList is not null && m_dicTowerFieldList.TryGetValue(0, out var floors) &&
                              floors.TryGetValue(iLevel, out var row) ? row : null;
        if (m_vCurrentTowerData is null)
        {
            RefuseStart("No tower floor " + eType.ToString(CultureInfo.InvariantCulture) + "/" + iLevel.ToString(CultureInfo.InvariantCulture));
            return;
        }
        m_vUICtrl = m_vUISceneCtrl?.m_vTowerModeUI;
        Hud?.ResetCtrl();
        Hud?.InitCtrl();
        StartCoroutine(ChangeFieldStage(m_vCurrentTowerData.a_iID));
    }

    /// <summary>Whether group 0 of the tower has the next floor.</summary>
    public bool CheckExistNextLevel() =>
        m_vCurrentTowerData is { } row && m_dicTowerFieldList is not null && m_dicTowerFieldList.TryGetValue(0, out var floors) &&
        floors.ContainsKey(row.a_iLevel + 1);

    /// <summary>
    /// GrantWin compares this count with a floor number, which marks the top floor only while
    /// floors are numbered from 1 without gaps.
    /// </summary>
    private int FloorCount() => m_dicTowerFieldList is not null && m_dicTowerFieldList.TryGetValue(0, out var floors) ? floors.Count : 0;

    public override IEnumerator ChangeFieldStage(int iTargetID)
    {
        // The stage and contents rows are read only after the base coroutine has ended. If either
        // is missing, m_bInitComplete stays false and the floor's clock does not start.
        yield return StartCoroutine(base.ChangeFieldStage(iTargetID));
        var stage = m_vCurrentStageData;
        var contents = m_vCurrentContentsData;
        if (stage is null || contents is null) yield break;
        m_fTimer = stage.a_fTimeLimit;
        m_bBossStage = stage.a_iBossID != 0;
        if (m_bBossStage)
        {
            m_iTargetKillCount = 1;
            var boss = G_GlobalDataMGR.a_instance.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, stage.a_iBossID);
            if (boss is not null)
            {
                SpawnMonster(boss, m_vFieldCtrl?.m_vBossPoint?.position ?? Vector3.Zero, OnBossDie, 0);
                Hud?.UpdateBossElement(boss.a_ElementalType);
            }
            else Log.Warning("No tower boss row " + stage.a_iBossID.ToString(CultureInfo.InvariantCulture));
            // The big floor bosses would hide their damage numbers: they are raised on these floors.
            G_UIDamageCtrl.a_fContentsYOffset = 120;
        }
        else
        {
            // The offset is static and outlives the floor, so a wave floor must clear the 120 that
            // a boss floor may have left.
            G_UIDamageCtrl.a_fContentsYOffset = 0;
            m_iTargetKillCount = stage.a_iGoalPoint;
            Hud?.UpdateKillInfo(0, m_iTargetKillCount);
        }
        (m_vFieldMGR ?? G_GameFieldMGR.a_instance).a_vCharUnit?.UpdateBonusAttackRange();
        Hud?.UpdateTowerInfo(contents);
        // Only sub types 0 and 1 have a title; the others start without the banner.
        string? nameKey = contents.a_iSubType switch
        {
            1 => "text_key_tower_of_equipment_costume",
            0 => "text_key_tower_of_guild",
            _ => null,
        };
        if (nameKey is not null)
        {
            string floor = string.Format(CultureInfo.InvariantCulture, G_Text.Get("text_key_floor_format"), contents.a_iLevel);
            m_vUISceneCtrl?.m_vFieldPublicUI?.OnShowStageBegin(string.Format(CultureInfo.InvariantCulture, "{0} {1}", G_Text.Get(nameKey), floor));
        }
        m_bInitComplete = true;
    }

    /// <summary>
    /// Subtracts one fixed step per call, so it has to be called once per physics step for the
    /// timer to count in seconds.
    /// </summary>
    public override void UpdateMode()
    {
        base.UpdateMode();
        var stage = m_vCurrentStageData;
        if (m_bStageEnd || m_vCurrentTowerData is null || !m_bInitComplete || stage is null) return;
        float dt = Time.fixedDeltaTime;
        m_fTickTimer += dt;
        if (m_fTickTimer >= m_fTickPeriod)
        {
            m_fTickTimer = 0;
            Hud?.UpdatTimer(m_fTimer);
        }
        m_fTimer -= dt;
        if (m_fTimer <= 0)
        {
            m_fTimer = 0;
            StartCoroutine(ProcessTowerResult(false));
            // Leaves before the spawning below, so the time-out does not bring one more wave.
            return;
        }
        if (m_bBossStage || m_vSpawnMonsterList.Count == 0) return;
        m_fSpawnTimer += dt;
        if (m_fSpawnTimer < stage.a_fSpawnDelay) return;
        // Reset before the cap is checked, so a full field waits another whole delay before it
        // tries again.
        m_fSpawnTimer = 0;
        if (m_iCurSpawnCount >= stage.a_iMaxSpawnCount) return;
        int n = EngineRandom.Range(stage.a_iSpawnMin, stage.a_iSpawnMax);
        // m_bStageEnd is read again for each monster, so a batch stops if the floor ends while it
        // is being spawned.
        for (int i = 0; i < n && !m_bStageEnd; i++)
            SpawnMonster(m_vSpawnMonsterList[EngineRandom.Range(0, m_vSpawnMonsterList.Count)], GetNormalSpawnPosition(), OnWaveDie, 0);
    }

    private void OnWaveDie(bool bForce)
    {
        // A forced death does not count toward the goal or change the HUD.
        if (!bForce)
        {
            m_iKillCount++;
            Hud?.UpdateKillInfo(m_iKillCount, m_iTargetKillCount);
        }
        CheckFinish();
    }

    /// <summary>
    /// The goal is 1 on these floors, so a single unforced boss death wins.
    /// </summary>
    private void OnBossDie(bool bForce)
    {
        if (!bForce)
        {
            m_iKillCount++;
            Hud?.UpdateKillInfo(m_iKillCount, m_iTargetKillCount);
            Hud?.UpdateBossHp(0);
        }
        CheckFinish();
    }

    public void CheckFinish()
    {
        // Can hold more than once, as further deaths may arrive after the goal is met;
        // ProcessTowerResult ignores the repeats.
        if (m_iKillCount >= m_iTargetKillCount) StartCoroutine(ProcessTowerResult(true));
    }

    public IEnumerator ProcessTowerResult(bool bResult)
    {
        // The first result stands: if the last kill and the time-out fall together, the later call
        // ends here.
        if (m_bStageEnd) yield break;
        Time.timeScale = 1f;
        // Set before the monsters are cleared, so a death reported during the clearing cannot
        // start a second result.
        m_bStageEnd = true;
        ClearAllMonster();
        yield return StartCoroutine(WaitClearSlowMotion());
        var rewards = new List<G_SimpleRewardInfo>();
        var row = m_vCurrentTowerData;
        // Rewards are paid before the wait, so the result window only displays them; a loss shows
        // an empty list.
        if (bResult && row is not null) rewards = GrantWin(row);
        yield return new WaitForSeconds(m_fResultWait);
        Hud?.OnShowResultCtrl(bResult, rewards);
    }

    private List<G_SimpleRewardInfo> GrantWin(G_FieldContentsDataClass vRow)
    {
        var users = G_UserDataMGR.a_instance;
        var status = users.a_vUserGameStatusData;
        var tower = (GT_TowerOfTestType)vRow.a_iSubType;
        int floor = vRow.a_iLevel;
        // Read before the update below, because the first-clear reward further down must compare
        // with the old best.
        int best = status.GetTowerOfTestLevel(tower);
        // Raises the best for a floor with a successor or for the top one. With 50 floors and a
        // best of 49, winning 50 passes through 50 >= 50, while replaying 30 fails best < floor.
        if ((CheckExistNextLevel() || floor >= FloorCount()) && best < floor)
        {
            status.UpdateTowerOfTestLevel(tower, floor);
            users.SaveUserGameStatusData();
            G_BackendMGR.a_instance.FLAG_UPDATE_USER_GAME_DB = true;
        }
        var missions = users.a_vUserMissionData;
        // Missions advance on each win, including replays of cleared floors.
        missions.UpdateMission(GT_MissionType.TowerOfTestStage, floor, vRow.a_iSubType, false);
        missions.UpdateMission(GT_MissionType.ClearDungeon, 1, 0, true);
        var rewards = new List<G_SimpleRewardInfo>();
        if (best < floor) AddRolled(rewards, vRow.a_iClearReward);
        // Kept apart from the first-clear reward so that the guild bonus is worked out from the
        // floor reward alone.
        var normal = new List<G_SimpleRewardInfo>();
        AddRolled(normal, vRow.a_iNormalReward);
        rewards.AddRange(normal);
        // Applies only to sub type 0 and only when the floor reward came out as exactly one entry,
        // whose count is the base of the bonus.
        if (vRow.a_iSubType == 0 && normal.Count == 1 && GetGuildBonus(normal[0].m_iCount, G_GuildManager.GetTowerGuildTierBonus()) is { } bonus)
            rewards.Add(bonus);
        // Pays the joined list in one call; the same list goes on to the result window.
        users.OnGiveReward(rewards);
        return rewards;
    }

    /// <summary>The guild bonus entry of a floor reward count: none at a ratio of 0.01 or less.</summary>
    public static G_SimpleRewardInfo? GetGuildBonus(BigInteger iCount, float fRatio) =>
        fRatio > m_fMinGuildBonus
            ? new G_SimpleRewardInfo(G_SimpleRewardInfo.m_iTypeCurrency, (int)GT_CurrencyType.MimicReward, G_CharacterStatus.GetRatio(iCount, fRatio))
            : null;

    /// <summary>
    /// Appends to the caller's list; a reward id that yields null adds nothing.
    /// </summary>
    private static void AddRolled(List<G_SimpleRewardInfo> vList, int iRewardID)
    {
        var rolled = G_SimpleRewardInfo.CreateSimpleRewardData(iRewardID);
        if (rolled is not null) vList.AddRange(rolled);
    }
}
