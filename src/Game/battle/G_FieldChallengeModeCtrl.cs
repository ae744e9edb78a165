/*
 * Runs a timed challenge attempt from row lookup to result panel. StartMode picks the contents
 * row, sets the clock and starts ChangeFieldStage, which spawns the boss, the first gold wave or
 * the bounty monster once the field is loaded. From then on UpdateMode drains m_fTimer, while hits
 * arrive through OnAddTotalDamage and deaths through OnMonsterDie or OnBountyDie. Timeout and
 * bounty kill both lead to ProcessChallengeResult, which raises m_bStageEnd, the shared flag that
 * stops counting, and then handles records, tickets, rewards and missions. For a bounty hunt,
 * m_vCurBountyHuntData has to be set before the spawn step runs.
 */
namespace Game.Battle;

/// <summary>
/// One attempt of a challenge: the four score attacks (20 s on a boss that loses no HP, scored by the logarithm
/// of the total damage), the gold dungeon (endless waves, each kill adds time and score) and the bounty hunt.
/// </summary>
public sealed class G_FieldChallengeModeCtrl : G_FieldTimedModeCtrl<G_UIFieldChallengeModeCtrl>
{
    /// <summary>
    /// Serves both as the number of monsters in a gold wave and as the kills that finish it. The
    /// two must stay equal, or a wave could not be completed or would overlap the next one.
    /// </summary>
    public const int m_iMaxKillCount = 10;
    public const float m_fDragonNestDamageUpdateInterval = 0.5f;
    public const float m_fScoreAttackTime = 20f;
    public const float m_fGoldDungeonTime = 30f;
    /// <summary>
    /// Seconds given back per kill: a full wave of 10 kills returns 3 s.
    /// </summary>
    public const float m_fGoldKillTime = 0.3f;
    public const int m_iGoldKillScore = 100;
    public const float m_fResultWait = 0.5f;

    public Dictionary<int, Dictionary<int, Dictionary<int, G_FieldContentsDataClass>>>? m_dicChallengeFieldData;
    public G_FieldContentsDataClass? m_vCurrentChallengeData;
    /// <summary>
    /// Starts above the 0.5 s interval, so the first UpdateMode of a score attack refreshes the
    /// damage display at once.
    /// </summary>
    public float m_fChallengeTimer = 1f;
    public BigInteger m_iTotalDamage;
    /// <summary>
    /// Holds the score of whichever score attack is running, not just the dragon nest.
    /// </summary>
    public int m_iDragonNestScore;
    public int m_iGoldDungeonScore;
    public int m_iGoldDungeonWave = 1;
    public int m_iKillCount;
    /// <summary>
    /// A fraction, so 0.15 stands for 15 percent.
    /// </summary>
    public float m_fRankingBuff;
    public BigInteger m_iTotalGold;
    public G_FieldBountyHuntDataClass? m_vCurBountyHuntData;
    public G_MonsterUnit? m_vBountyMonster;

    public Dictionary<int, Dictionary<int, Dictionary<int, G_FieldContentsDataClass>>>? a_dicChallengeFieldData => m_dicChallengeFieldData;
    public G_FieldContentsDataClass? a_vCurrentChallengeData => m_vCurrentChallengeData;
    public int a_iGoldDungeonWave { get => m_iGoldDungeonWave; set => m_iGoldDungeonWave = value; }
    public float a_fRankingBuff { get => m_fRankingBuff; set => m_fRankingBuff = value; }
    public G_FieldBountyHuntDataClass? a_vCurBountyHuntData { get => m_vCurBountyHuntData; set => m_vCurBountyHuntData = value; }

    /// <summary>The challenge of the running attempt (None before the first start).</summary>
    public GT_ChallengeType a_eChallengeType => m_vCurrentChallengeData is { } d ? (GT_ChallengeType)d.a_iSubType : GT_ChallengeType.None;

    /// <summary>
    /// These kinds share the boss spawn, the damage score and the score result. A kind added here
    /// also needs an arm in GetScore and GetTicket and a case in ProcessChallengeResult, since the
    /// fallbacks there give a score of 0 and no ticket.
    /// </summary>
    public static bool IsScoreAttack(GT_ChallengeType eType) =>
        eType is GT_ChallengeType.DragonNest or GT_ChallengeType.AncientDungeon or GT_ChallengeType.SpiritMaze or GT_ChallengeType.FloatingIsland;

    public override void InitMode() => m_dicChallengeFieldData = G_FieldContentsDataClass.GetTypeFieldList(GT_StageType.Challenge);

    /// <summary>
    /// Clears just the score-attack totals; the gold dungeon's counters are set in StartMode, in
    /// the branch of that challenge.
    /// </summary>
    public override void ResetMode()
    {
        base.ResetMode();
        m_iTotalDamage = 0;
        m_iDragonNestScore = 0;
    }

    /// <summary>The spirit-maze group of an element; -1 for an element without one.</summary>
    public static int GetSpiritMazeGroup(GT_Element eElement) => eElement switch
    {
        GT_Element.Fire => 0,
        GT_Element.Water => 1,
        GT_Element.Nature => 2,
        GT_Element.Void => 3,
        _ => -1,
    };

    /// <summary>Starts an attempt; a challenge (or maze element) without a contents row goes back to the normal stage.</summary>
    public void StartMode(G_GameFieldMGR vMGR, int eType)
    {
        StartMode(vMGR);
        // Runs before the row lookup, so a refused start leaves no damage or score of the previous
        // attempt behind.
        ResetMode();
        // Loads the table when InitMode has not done so yet.
        m_dicChallengeFieldData ??= G_FieldContentsDataClass.GetTypeFieldList(GT_StageType.Challenge);
        // The spirit maze is the one challenge split into groups: a Water maze looks up group 1,
        // level 0, while the other kinds use group 0.
        int group = (GT_ChallengeType)eType == GT_ChallengeType.SpiritMaze
            ? GetSpiritMazeGroup(G_UserDataMGR.a_instance.a_vUserLocalData.m_eMazeElement)
            : 0;
        m_vCurrentChallengeData = FindRow(m_dicChallengeFieldData, eType, group, 0);
        if (m_vCurrentChallengeData is null)
        {
            RefuseStart("No challenge row for " + eType.ToString(CultureInfo.InvariantCulture) + " group " + group.ToString(CultureInfo.InvariantCulture));
            return;
        }
        m_vUICtrl = m_vUISceneCtrl?.m_vChallengeModeUI;
        Hud?.ResetCtrl();
        if ((GT_ChallengeType)eType == GT_ChallengeType.GoldDungeon)
        {
            m_iGoldDungeonScore = 0;
            m_iGoldDungeonWave = 1;
            m_iKillCount = 0;
            m_iTotalGold = 0;
            m_fTimer = m_fGoldDungeonTime;
            UpdateRankBuff();
            Hud?.UpdateRankBuff(StageRank(), m_fRankingBuff);
        }
        else
        {
            // The bounty hunt takes this branch too, so it also has 20 s.
            m_fTimer = m_fScoreAttackTime;
        }
        // Comes last because the coroutine reads a_eChallengeType, which is derived from the row
        // stored above.
        StartCoroutine(ChangeFieldStage(m_vCurrentChallengeData.a_iID));
    }

    public override IEnumerator ChangeFieldStage(int iTargetID)
    {
        // The stage row and the spawn list are read after the base step has finished, so nothing
        // may be spawned before this wait.
        yield return StartCoroutine(base.ChangeFieldStage(iTargetID));
        var type = a_eChallengeType;
        if (IsScoreAttack(type))
        {
            var stage = m_vCurrentStageData;
            var boss = stage is null ? null : G_GlobalDataMGR.a_instance.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, stage.a_iBossID);
            // A map without a boss point puts the boss at the origin. Without a boss row the
            // attempt still runs, and ends by the clock with whatever total it has.
            if (boss is not null) SpawnMonster(boss, m_vFieldCtrl?.m_vBossPoint?.position ?? Vector3.Zero, null, 0);
            else Log.Warning("No challenge boss row " + (stage?.a_iBossID ?? 0).ToString(CultureInfo.InvariantCulture));
        }
        else if (type == GT_ChallengeType.GoldDungeon)
        {
            ProcessGoldDungeonSpawnMonster();
            UpdateRankBuff();
            Hud?.UpdateRankBuff(StageRank(), m_fRankingBuff);
        }
        else if (type == GT_ChallengeType.BountyHunt)
        {
            ProcessBountyDungeonSpawnMonster();
        }
    }

    public override void UpdateMode()
    {
        // Keeps the clock still before the first start and after the end, so a finished attempt
        // cannot time out again.
        if (m_bStageEnd || m_vCurrentChallengeData is null) return;
        // Subtracts a fixed step, so the method has to be called once per physics step for the
        // clock to be right.
        m_fTimer -= Time.fixedDeltaTime;
        var type = a_eChallengeType;
        Hud?.UpdateRemainTime(type, m_fTimer);
        if (IsScoreAttack(type))
        {
            // Hits can come many times a second; the display is refreshed every 0.5 s instead of
            // on each hit.
            m_fChallengeTimer += Time.fixedDeltaTime;
            if (m_fChallengeTimer >= m_fDragonNestDamageUpdateInterval)
            {
                m_fChallengeTimer = 0;
                Hud?.UpdateTotalDamage(type, m_iTotalDamage, m_iDragonNestScore);
            }
        }
        if (m_fTimer <= 0)
        {
            m_fTimer = 0;
            // Running out of time is the normal end for the score attacks and the gold dungeon,
            // and so counts as success; for the bounty hunt it means the target survived.
            StartCoroutine(ProcessChallengeResult(type != GT_ChallengeType.BountyHunt));
        }
    }

    /// <summary>Adds one hit and recomputes the score of the score attacks.</summary>
    public void OnAddTotalDamage(BigInteger iDamage)
    {
        // Late hits, such as those landing during the result wait, are dropped so that the
        // recorded score and the one on the panel agree.
        if (m_bStageEnd) return;
        m_iTotalDamage += iDamage;
        if (m_vCurrentChallengeData is null) return;
        var type = a_eChallengeType;
        if (!IsScoreAttack(type)) return;
        // The growth bonus matters to the spirit maze alone and is read anew at each hit, so the
        // latest hit's bonus applies to the whole total.
        float growth = type == GT_ChallengeType.SpiritMaze ? G_UserDataMGR.a_instance.a_vUserSkillInvenData.GetGrowthBonus() : 0;
        // Recomputed from the whole total, because logarithms of single hits cannot be summed.
        m_iDragonNestScore = GetScore(type, m_iTotalDamage, growth);
    }

    /// <summary>
    /// The score of a total: the decimal logarithm times 1000 (dragon nest, floating island), 150 (ancient) or
    /// 10 with the growth-bonus factor (spirit maze), cut toward zero. A total of 0 or less scores 0.
    /// </summary>
    public static int GetScore(GT_ChallengeType eType, BigInteger iTotalDamage, float fGrowthBonus)
    {
        // The logarithm has no value for zero or negative totals.
        if (iTotalDamage.Sign <= 0) return 0;
        double log = G_DecimalDigits.Log10(iTotalDamage);
        // A total of 2,000,000 has a logarithm of about 6.301, which gives 6301 in the dragon
        // nest, 945 in the ancient dungeon and 63 in the spirit maze without a bonus. A growth
        // bonus of 5000 makes the maze factor 1.5 and the score 94; the cap of 200000 limits the
        // factor to 21.
        double score = eType switch
        {
            GT_ChallengeType.DragonNest or GT_ChallengeType.FloatingIsland => log * 1000,
            GT_ChallengeType.AncientDungeon => log * 150,
            GT_ChallengeType.SpiritMaze => log * 10 * (1f + Math.Min(fGrowthBonus, 200000f) / 5000f * 0.5f),
            _ => 0,
        };
        // Clamped before the cast, as a double beyond the int range has no defined int value.
        return score >= int.MaxValue ? int.MaxValue : (int)score;
    }

    /// <summary>
    /// Gives 0 without ranking data, which GetRankBuff turns into no bonus.
    /// </summary>
    private static int StageRank() => G_UserDataMGR.a_instance.a_vUserRankingData is { } r ? r.m_vStageRanking.m_iRank : 0;

    /// <summary>The gold bonus of the player's stage-ranking place.</summary>
    public void UpdateRankBuff() => m_fRankingBuff = GetRankBuff(StageRank());

    /// <summary>
    /// Bands include both ends: rank 5 gets 0.14 and rank 6 gets 0.13. Rank 0, negative ranks and
    /// ranks past 10000 fall through to 0.
    /// </summary>
    public static float GetRankBuff(int iRank) => iRank switch
    {
        1 => 0.15f,
        >= 2 and <= 5 => 0.14f,
        >= 6 and <= 10 => 0.13f,
        >= 11 and <= 50 => 0.12f,
        >= 51 and <= 100 => 0.11f,
        >= 101 and <= 300 => 0.10f,
        >= 301 and <= 1000 => 0.08f,
        >= 1001 and <= 5000 => 0.06f,
        >= 5001 and <= 10000 => 0.03f,
        _ => 0f,
    };

    /// <summary>The extra level of a gold wave: 10 per wave up to wave 1000, 12 per wave after it.</summary>
    public static int GetGoldWaveLevel(int iWave) => iWave <= 1000 ? 10 * iWave - 10 : 12 * iWave - 2022;

    private void ProcessGoldDungeonSpawnMonster()
    {
        // An empty spawn list would make the random index below invalid.
        if (m_bStageEnd || m_vSpawnMonsterList.Count == 0) return;
        // Wave 1 gives 0, wave 2 gives 10 and wave 1000 gives 9990. The second formula joins on at
        // the same value: wave 1001 is 12012 - 2022 = 9990, and wave 1002 is 10002.
        int level = GetGoldWaveLevel(m_iGoldDungeonWave);
        for (int i = 0; i < m_iMaxKillCount && !m_bStageEnd; i++)
            SpawnMonster(m_vSpawnMonsterList[EngineRandom.Range(0, m_vSpawnMonsterList.Count)], GetNormalSpawnPosition(), null, level);
    }

    /// <summary>
    /// Uses the bounty row set from outside. When that row or its monster row is missing nothing is
    /// spawned, and the clock ends the hunt as a loss.
    /// </summary>
    private void ProcessBountyDungeonSpawnMonster()
    {
        var bounty = m_vCurBountyHuntData;
        if (m_bStageEnd || bounty is null) return;
        var row = G_GlobalDataMGR.a_instance.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, bounty.a_iMonsterID);
        if (row is null)
        {
            Log.Warning("No bounty monster row " + bounty.a_iMonsterID.ToString(CultureInfo.InvariantCulture));
            return;
        }
        // The death callback is how a won hunt is noticed, since OnMonsterDie ignores all kinds
        // but the gold dungeon.
        var go = SpawnMonster(row, GetNormalSpawnPosition(), OnBountyDie, bounty.a_iLevel);
        m_vBountyMonster = go?.GetComponent<G_MonsterUnit>();
        // The bar takes a percentage: 100 at the spawn and 0 in OnBountyDie.
        Hud?.UpdateBountyBossHp(100);
    }

    private void OnBountyDie(bool bForce)
    {
        // A forced death is no kill, so it neither wins the hunt nor pays the bounty.
        if (bForce) return;
        Hud?.UpdateBountyBossHp(0);
        StartCoroutine(ProcessChallengeResult(true));
    }

    public override void OnMonsterDie(G_MonsterUnit vMonster, G_UnitMonsterDataClass? vData, bool bForce)
    {
        if (a_eChallengeType != GT_ChallengeType.GoldDungeon || bForce || m_bStageEnd) return;
        // A monster of another type gives no reward, time or score and does not advance the wave.
        if (vData is not { a_eType: GT_MonsterType.Normal } || m_vCurrentStageData is null || m_vCurrentChallengeData is null) return;
        var rewards = ProcessReward(m_vCurrentChallengeData.a_iNormalReward, true, false);
        var notices = m_vUISceneCtrl?.m_vFieldPublicUI;
        for (int i = 0; i < rewards.Count; i++)
        {
            var entry = rewards[i];
            // Adds up gold alone for the result panel; rewards of other kinds still get their drop
            // notice below.
            if (entry.m_iType == G_SimpleRewardInfo.m_iTypeCurrency && entry.m_iValue == (int)GT_CurrencyType.Gold) m_iTotalGold += entry.m_iCount;
            notices?.ShowDropInfo(entry, i, vMonster);
        }
        m_iKillCount++;
        m_fTimer += m_fGoldKillTime;
        m_iGoldDungeonScore += m_iGoldKillScore;
        Hud?.OnAddTimeVFX();
        // The tenth kill opens the next wave. The wave number must rise before the spawn call,
        // which derives the monsters' level from it, and the kill count must restart so that the
        // new wave needs ten kills again.
        if (m_iKillCount >= m_iMaxKillCount)
        {
            m_iGoldDungeonWave++;
            m_iKillCount = 0;
            Hud?.UpdateWaveInfo(m_iGoldDungeonWave, true);
            ProcessGoldDungeonSpawnMonster();
        }
        Hud?.UpdateTotalGoldInfo(m_iTotalGold);
    }

    /// <summary>The ticket a score attack spends at its result (none for the gold dungeon and the bounty).</summary>
    public static GT_CurrencyType GetTicket(GT_ChallengeType eType) => eType switch
    {
        GT_ChallengeType.DragonNest => GT_CurrencyType.DragonNestTicket,
        GT_ChallengeType.AncientDungeon => GT_CurrencyType.AncientDungeonTicket,
        GT_ChallengeType.SpiritMaze => GT_CurrencyType.SpiritMazeTicket,
        GT_ChallengeType.FloatingIsland => GT_CurrencyType.KeyOfFloatingIsland,
        GT_ChallengeType.GoldDungeon => GT_CurrencyType.GoldDungeonTicket,
        _ => GT_CurrencyType.None,
    };

    /// <summary>
    /// Works in two phases around a short wait: first it freezes the attempt and settles records,
    /// tickets and the bounty, then it shows the panel and counts missions. A later call ends at
    /// the first check, so nothing is paid or spent twice.
    /// </summary>
    public IEnumerator ProcessChallengeResult(bool bResult)
    {
        if (m_bStageEnd) yield break;
        Time.timeScale = 1f;
        // Set before the wait, so that hits, kills and the clock no longer change the values being
        // recorded.
        m_bStageEnd = true;
        var hero = (m_vFieldMGR ?? G_GameFieldMGR.a_instance).a_vCharUnit;
        if (hero is not null) hero.a_bAIUpdate = false;
        var type = a_eChallengeType;
        var users = G_UserDataMGR.a_instance;
        var ranking = users.a_vUserRankingData;
        var bounty = m_vCurBountyHuntData;
        switch (type)
        {
            case GT_ChallengeType.DragonNest:
            {
                Hud?.UpdateTotalDamage(type, m_iTotalDamage, m_iDragonNestScore);
                bool changed = RecordDragonNest(ranking.m_vDragonNestWeeklyRanking, GT_RankingType.DragonNestWeekly);
                // The non-short-circuit form matters: weekly and all-time records are separate,
                // and with a plain || a new weekly best would skip the all-time check.
                changed |= RecordDragonNest(ranking.m_vDragonNestAllTimeRanking, GT_RankingType.DragonNestAllTime);
                if (changed) users.SaveUserRankingData();
                G_ModeTickets.Spend(GetTicket(type));
                break;
            }
            case GT_ChallengeType.GoldDungeon:
            {
                // The removals do not count as kills, because m_bStageEnd is already set. No
                // ticket is spent here; Retry takes the gold dungeon's ticket when it starts the
                // run.
                ClearAllMonster();
                bool changed = RecordGold(ranking.m_vGoldDungeonWeeklyRanking, GT_RankingType.GoldDungeonWeekly);
                changed |= RecordGold(ranking.m_vGoldDungeonAllTimeRanking, GT_RankingType.GoldDungeonAllTime);
                if (changed) users.SaveUserRankingData();
                break;
            }
            case GT_ChallengeType.BountyHunt:
                // The monster is already dead after a win; after a loss it is still on the field
                // and has to be removed.
                if (bResult && bounty is not null) PayBounty(bounty);
                else ClearAllMonster();
                break;
            case GT_ChallengeType.AncientDungeon:
            case GT_ChallengeType.SpiritMaze:
            case GT_ChallengeType.FloatingIsland:
                // These three have no ranking record here, but cost their ticket whatever the
                // score, even 0.
                Hud?.UpdateTotalDamage(type, m_iTotalDamage, m_iDragonNestScore);
                G_ModeTickets.Spend(GetTicket(type));
                break;
        }
        yield return new WaitForSeconds(m_fResultWait);
        var missions = users.a_vUserMissionData;
        switch (type)
        {
            case GT_ChallengeType.GoldDungeon:
                // The retry action captures the local type, so the button repeats this challenge
                // even if the current row changes while the panel is open.
                Hud?.OnShowGoldDungeonResult(m_iGoldDungeonWave, m_iGoldDungeonScore, m_iTotalGold, () => Retry(type), Home);
                missions.UpdateMission(GT_MissionType.SpecialDungeonHighScore, m_iGoldDungeonScore, (int)type, false);
                missions.UpdateMission(GT_MissionType.ClearGoldDungeon, 1, 0, true);
                break;
            case GT_ChallengeType.BountyHunt:
                Hud?.OnShowBountyDungeonResult(bResult, bounty, Home);
                // Cleared once the panel has received the row through the local copy, so the next
                // hunt has to set its own bounty.
                m_vCurBountyHuntData = null;
                m_vBountyMonster = null;
                missions.UpdateMission(GT_MissionType.ClearBountyHunt, 1, 0, true);
                break;
            default:
                Hud?.OnShowScoreResult(type, m_iTotalDamage, m_iDragonNestScore, () => Retry(type), Home);
                missions.UpdateMission(GT_MissionType.SpecialDungeonHighScore, m_iDragonNestScore, (int)type, false);
                // Kinds without an arm of their own, the spirit maze among them, count as an
                // ancient dungeon clear.
                var own = type switch
                {
                    GT_ChallengeType.DragonNest => GT_MissionType.ClearDragonNest,
                    GT_ChallengeType.FloatingIsland => GT_MissionType.ClearFloatingIsland,
                    _ => GT_MissionType.ClearAncientDungeon,
                };
                missions.UpdateMission(own, 1, 0, true);
                break;
        }
        missions.UpdateMission(GT_MissionType.ClearDungeon, 1, 0, true);
    }

    private bool RecordDragonNest(G_UserRankingData.G_DragonNestRanking vRecord, GT_RankingType eType)
    {
        // An equal score keeps the older record together with its damage, so a score of 0 cannot
        // replace an empty record.
        if (vRecord.m_iScore >= m_iDragonNestScore) return false;
        vRecord.m_iScore = m_iDragonNestScore;
        // Stored as culture-neutral text, because the total can exceed every built-in number type.
        vRecord.m_strBestDamage = m_iTotalDamage.ToString(CultureInfo.InvariantCulture);
        PostRanking(eType);
        return true;
    }

    private bool RecordGold(G_UserRankingData.G_GoldDungeonRanking vRecord, GT_RankingType eType)
    {
        // An equal score rewrites the best wave too.
        if (m_iGoldDungeonScore < vRecord.m_iScore) return false;
        vRecord.m_iScore = m_iGoldDungeonScore;
        vRecord.m_iBestWave = m_iGoldDungeonWave;
        // PostRanking receives just the ranking type and no score, so the record must be filled in
        // before this call.
        PostRanking(eType);
        return true;
    }

    /// <summary>
    /// Chooses the service by connection type. The global one takes any ranking type through one
    /// call, the other has separate calls, and a type that is not dragon nest goes to the gold
    /// dungeon call.
    /// </summary>
    private static void PostRanking(GT_RankingType eType)
    {
        if (IsGlobalConnection())
        {
            G_QorBackendMGR.a_instance.UpdateUserRanking(eType, null);
            return;
        }
        var backend = G_BackendMGR.a_instance;
        if (eType is GT_RankingType.DragonNestWeekly or GT_RankingType.DragonNestAllTime) backend.UpdateRankDragonNestScore(eType);
        else backend.UpdateRankGoldDungeonScore(eType);
    }

    private static void PayBounty(G_FieldBountyHuntDataClass vBounty)
    {
        var users = G_UserDataMGR.a_instance;
        users.a_vUserCurrencyData.UpdateCurrency(GT_CurrencyType.GoldBar, vBounty.a_iRewardAmount, null, true);
        users.SaveUserCurrencyData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
        // A bounty missing from the player's target list is still paid; there is just no entry to
        // mark with state 1.
        var target = users.a_vUserGameStatusData.m_vBountyTargetList.Find(b => b.m_iBountyID == vBounty.a_iID);
        if (target is not null) target.m_iState = 1;
        users.SaveUserGameStatusData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_GAME_DB = true;
        int amount = vBounty.a_iGuildAmount;
        // The guild answer arrives through a callback, so the toast appears on success alone, and
        // the scene controller is checked again at that time.
        G_GuildManager.a_instance.ContributeGuildPoint(amount, result =>
        {
            if (result != GT_ResultGuildRequest.Success) return;
            G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowToastMessgae(
                string.Format(CultureInfo.InvariantCulture, G_Text.Get("text_key_guild_score_get_message"), amount), 1.5f);
        });
    }

    /// <summary>The retry action: the same challenge again when a ticket is held (the gold dungeon pays one now).</summary>
    public static void Retry(GT_ChallengeType eType)
    {
        var ticket = GetTicket(eType);
        // The bounty hunt has no ticket kind, so a retry of it is refused with the same toast as
        // an empty ticket stock.
        if (ticket == GT_CurrencyType.None || !G_ModeTickets.Has(ticket))
        {
            G_GameMGR.a_instance.m_vGameSceneCtrl?.OnShowToastMessgae(G_Text.Get("text_key_not_enough_ticket"), 1.5f);
            return;
        }
        G_GameMGR.a_instance.StartGameMode(GT_GameMode.Challenge, (int)eType, 0, 0);
        // Only the gold dungeon pays at the start; the score attacks pay in ProcessChallengeResult
        // and would be charged twice if they paid here too.
        if (eType == GT_ChallengeType.GoldDungeon) G_ModeTickets.Spend(ticket);
    }

    private static void Home() => G_GameMGR.a_instance.BackToNormalStage();
}
