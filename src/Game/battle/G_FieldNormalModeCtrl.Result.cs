/*
 * Pays for kills, brings in the boss and closes a stage for the normal mode. OnMonsterDie handles
 * wave kills and feeds the per-minute counters. StartBossFight sets m_bBossFight, waits and spawns
 * the boss, whose death reaches ProcessStageResult through OnBossDie; a time-out or enough kill
 * points end there too. ProcessStageResult grants the clear reward, lets CheckNewRecord move the
 * best stage forward, then starts ChangeFieldStage for the next or the same stage. m_bStageEnd
 * lets just the first ending through, and m_bBossFight and m_bSummonBossInit hold back waves in
 * the meantime.
 */
namespace Game.Battle;

// Kill rewards, the boss summon and the end of a stage with the ladder to the next one.
public sealed partial class G_FieldNormalModeCtrl
{
    /// <summary>
    /// Kills the per-minute box must hold before its rates are stored for offline rewards; the
    /// 1000th kill already qualifies.
    /// </summary>
    public const int m_iOfflineSnapshotKills = 1000;
    /// <summary>
    /// Contents ids that CheckNewRecord compares with the best stage's row: with the best on one of
    /// them, a clear that sets no record still posts that stage to the ranking.
    /// </summary>
    private static readonly int[] m_arrayRankingStageIDs = { 120050, 140050, 160050, 180100 };

    /// <summary>A wave monster's kill reward, the kills-per-minute box and the offline-reward snapshot.</summary>
    public override void OnMonsterDie(G_MonsterUnit vMonster, G_UnitMonsterDataClass? vData, bool bForce)
    {
        // A forced death pays nothing and is not counted as a kill. Without both current rows
        // there is no reward id to read.
        if (vData is null || bForce || m_vCurrentStageData is null || m_vCurrentContentsData is null) return;
        // Other monster types stop here; a boss pays through the clear reward in
        // ProcessStageResult instead.
        if (vData.a_eType != GT_MonsterType.Normal) return;
        // One list serves every kill; a kill rewarded while an earlier one still walks it takes its own.
        bool owner = !m_bKillRewardsInUse;
        var list = owner ? m_vKillRewards : new List<G_SimpleRewardInfo>();
        m_bKillRewardsInUse = true;
        try
        {
            // The hot-time flag goes along with the stage's normal reward id, and the results land
            // in the list picked above.
            AppendReward(list, m_vCurrentContentsData.a_iNormalReward, true, m_bHotTimeState);
            ShowKillRewards(list, vMonster);
        }
        finally
        {
            // Only the call that took the shared list may empty and release it. A nested kill used
            // its own list, and clearing the shared one here would pull it from under the outer
            // loop. The finally block frees it even if showing a reward throws.
            if (owner)
            {
                list.Clear();
                m_bKillRewardsInUse = false;
            }
        }
        CountKill();
    }

    /// <summary>
    /// Reused for each kill to avoid a new list per monster; it is empty between kills.
    /// </summary>
    private readonly List<G_SimpleRewardInfo> m_vKillRewards = new();
    /// <summary>
    /// True while a kill is filling or walking m_vKillRewards.
    /// </summary>
    private bool m_bKillRewardsInUse;

    // Each reward on the drop feed; gold also into the kills-per-minute box.
    private void ShowKillRewards(List<G_SimpleRewardInfo> list, G_MonsterUnit vMonster)
    {
        var box = m_vUICtrl?.m_vMinutePerCtrl;
        for (int i = 0; i < list.Count; i++)
        {
            var entry = list[i];
            m_vUISceneCtrl?.m_vFieldPublicUI?.ShowDropInfo(entry, i, vMonster);
            // Gold is recognised by two values together: the currency type and the gold id. Other
            // rewards appear on the feed without touching the box.
            if (box is not null && entry.m_iType == G_SimpleRewardInfo.m_iTypeCurrency && entry.m_iValue == (int)GT_CurrencyType.Gold)
                box.m_iGoldCount += entry.m_iCount;
        }
    }

    // The kills-per-minute box and the offline-reward snapshot.
    private void CountKill()
    {
        var box = m_vUICtrl?.m_vMinutePerCtrl;
        if (box is not null) box.m_iKillCount += 1;
        var local = Users.a_vUserLocalData;
        // With no snapshot pending, the kill only refreshes the displayed count.
        if (!local.m_bConfirmOfflineStageValueChange)
        {
            m_vUICtrl?.UpdateOfflineRewardKillCount();
            return;
        }
        m_vUICtrl?.UpdateOfflineRewardKillCount();
        if (box is null || box.m_iKillCount < m_iOfflineSnapshotKills) return;
        // OnMonsterDie has already returned if this row is null, hence the null-forgiving mark.
        var contents = m_vCurrentContentsData!;
        // All demon levels share the row of the start id, so that id would lose the level. The
        // last stage id, start id plus level, keeps it.
        int stage = contents.a_iID == G_Constant.m_iStageDemonWorldStartID ? local.m_iLastStageContentsID : contents.a_iID;
        var hero = m_vFieldMGR?.a_vCharUnit?.m_vStatus;
        Users.a_vUserGameStatusData.SetOfflineRewardStageInfo(stage, box.m_iKillPerMin, hero?.m_fGainGold ?? 0, hero?.m_fGainExp ?? 0, hero?.m_fGainItem ?? 0, hero?.m_fGainWog ?? 0);
        // Clearing the flag makes this a single snapshot: later kills take the early return above
        // until the flag is set again.
        local.m_bConfirmOfflineStageValueChange = false;
        Users.SaveUserLocalData();
        Users.SaveUserGameStatusData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_GAME_DB = true;
        G_BackendMGR.a_instance.a_bSaveFlag = true;
        m_vUICtrl?.UpdateOfflineRewardInfo();
    }

    /// <summary>The boss summon: clears the waves, waits 1.5 s and spawns the boss at the field's boss point.</summary>
    public IEnumerator StartBossFight()
    {
        m_vBossUnit = null;
        var stage = m_vCurrentStageData;
        // Refuses a summon during the cool-down, a running fight or a finished stage.
        if (m_vFieldCtrl is null || m_fBossCoolTime > 0 || m_bBossFight || m_bStageEnd || stage is null) yield break;
        m_fSpawnTimer = 0;
        // Kill points from an earlier attempt must not count towards this one.
        m_iStageKillPoint = 0;
        var field = m_vFieldMGR ?? G_GameFieldMGR.a_instance;
        var hero = field.a_vCharUnit;
        if (hero is not null) hero.m_vSkillUseList.Clear();
        if (Users.a_vUserCharSkillData is { } skills) skills.ResetSelectedCard();
        m_vUISceneCtrl?.a_vSkillSystemUI?.UpdateUserSkills();
        field.ClearAllSkills();
        if (hero is not null)
        {
            if (hero.a_bSkillTransformState) hero.ProcessSkillTransform(false, 0);
            // The transform is ended first, then buffs, debuffs and auras are removed, so the hero
            // enters the fight without effects gathered during the waves.
            hero.ClearAllBuffAndDebuffAndAura();
        }
        // The countdown already runs during the 1.5 s spawn delay, because m_bBossFight is set
        // next; the extra 2 s cover that. With a limit of 30 and a bonus of 5 it starts at 37 and
        // stands near 35.5 when the boss appears.
        if (hero?.m_vStatus is not null) m_fBossTimer = stage.a_fTimeLimit + hero.m_vStatus.m_fBossBattleTimeIncrease + 2;
        // Set before the wait, so that waves stop at once and a second summon is refused.
        m_bBossFight = true;
        int bossId = stage.a_iBossID;
        // In the demon world the boss id is shifted by an offset worked out from the level, which
        // is the last stage id minus the start id.
        if (field.m_bDemonWorld) bossId += AddedMonsterID(Users.a_vUserLocalData.m_iLastStageContentsID - G_Constant.m_iStageDemonWorldStartID, true);
        m_bSummonBossInit = true;
        var bossRow = G_GlobalDataMGR.a_instance.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, bossId);
        if (bossRow is null)
        {
            Log.Warning("No boss row " + bossId.ToString(CultureInfo.InvariantCulture) + "; the fight runs on kill points");
            // Monsters already in the field stay, since the clearing below is not reached.
            // m_bBossFight remains true, so OnKillPoint adds up their kills while the timer runs.
            m_bSummonBossInit = false;
            yield break;
        }
        ClearAllMonster();
        m_vUISceneCtrl?.OnShowCharMessage(G_Text.Get("text_key_char_summon_boss"));
        G_SoundManager.a_instance.Play("boss_summon_start", null, false, false, false);
        PlayBossSummonFX();
        yield return new WaitForSeconds(m_fBossSpawnDelay);
        m_bSummonBossInit = false;
        // The stage row can be gone after the wait, so it is checked again before use.
        if (m_vCurrentStageData is null) yield break;
        if (m_vUICtrl is not null)
        {
            m_vUICtrl.ChangeInfoState(true, bossRow.a_ElementalType, Users.a_vUserLocalData.m_iLastStageContentsID);
            m_vUICtrl.UpdateBossHp(100, true, 100);
            m_vUICtrl.UpdateBossRemainTime(m_vCurrentStageData.a_fTimeLimit, m_vCurrentStageData.a_fTimeLimit);
        }
        if (m_vFieldCtrl is null) yield break;
        G_SoundManager.a_instance.Play("boss_summon_end", null, false, false, false);
        // A field without a boss point puts the boss at the world origin.
        var point = m_vFieldCtrl.m_vBossPoint?.position ?? System.Numerics.Vector3.Zero;
        // OnBossDie is handed over as the death callback, which links the boss's death to the
        // stage result.
        var go = SpawnMonster(bossRow, point, OnBossDie, 0);
        m_vUISceneCtrl?.OnCameraShake(0.4f, 0.3f, 0f);
        m_vBossUnit = go?.GetComponent<G_MonsterUnit>();
        if (Users.a_vUserMissionData is { } missions) missions.UpdateMission(GT_MissionType.SummonBoss, 1, 0, true);
    }

    private void PlayBossSummonFX()
    {
        // The effect object is made once and reused for later summons; it is built again only if
        // it was destroyed.
        if (m_vBossSummonFX is null || m_vBossSummonFX.IsDestroyed)
        {
            var template = LoadResource<GameObject>(m_strBossSummonFX);
            m_vBossSummonFX = template is not null ? Instantiate(template, transform) : null;
        }
        if (m_vBossSummonFX is null || m_vFieldCtrl?.m_vBossPoint is null) return;
        m_vBossSummonFX.transform.position = m_vFieldCtrl.m_vBossPoint.position;
        m_vBossSummonFX.SetActive(true);
        m_vBossSummonFX.GetComponent<G_PlayParticle>()?.PlayParticle(false);
    }

    private void OnBossDie(bool bForce)
    {
        // A forced removal of the boss is not a victory and must not clear the stage.
        if (bForce) return;
        m_vUICtrl?.UpdateBossHp(0, true, 100);
        // Started on the game manager, so the coroutine is hosted there and not on this
        // controller.
        G_GameMGR.a_instance.StartCoroutine(ProcessStageResult(true));
    }

    /// <summary>The next stage of the ladder: next level, next world, next difficulty, the demon world, or the same stage.</summary>
    public (G_FieldContentsDataClass? vNext, bool bDemonEntry) GetNextStage(G_FieldContentsDataClass vCurrent)
    {
        // The rungs are tried in order and the first row found wins, so a missing level row is
        // what marks the end of a world. From the last level of 1/2 the lookup for the next level
        // fails and 1/3/1 is returned.
        int d = vCurrent.a_iSubType, w = vCurrent.a_iGroup, l = vCurrent.a_iLevel;
        if (GetStage(d, w, l + 1) is { } a) return (a, false);
        if (GetStage(d, w + 1, 1) is { } b) return (b, false);
        if (GetStage(d + 1, 1, 1) is { } c) return (c, false);
        // The demon world is a single row at world 0, level 0, which is why this lookup differs
        // from the one for an ordinary difficulty.
        if (GetStage(d + 1, 0, 0) is { } demon) return (demon, true);
        return (GetStage(d, w, l), false);
    }

    /// <summary>The end of a stage: a clear grants its reward and may advance the best stage; then the next (or the same) stage starts.</summary>
    public IEnumerator ProcessStageResult(bool bResult)
    {
        // A boss death, a time-out and the last kill point can come close together; the first one
        // sets the flag and the others leave here.
        if (m_bStageEnd) yield break;
        m_bStageEnd = true;
        ClearAllMonster();
        yield return StartCoroutine(WaitClearSlowMotion());
        var contents = m_vCurrentContentsData;
        var field = m_vFieldMGR ?? G_GameFieldMGR.a_instance;
        var local = Users.a_vUserLocalData;
        G_FieldContentsDataClass? next = null;
        int nextId = 0;
        if (contents is not null)
        {
            bool demonEntry;
            (next, demonEntry) = GetNextStage(contents);
            // Demon levels have no rows of their own, so the next one is the last id plus one:
            // start id + 3 leads to start id + 4.
            nextId = field.m_bDemonWorld ? local.m_iLastStageContentsID + 1 : next?.a_iID ?? 0;
            if (bResult)
            {
                var list = ProcessReward(contents.a_iClearReward, false, false);
                m_vUICtrl?.ShowResultInfo(true, GT_ResultInfoType.StageClear, contents, list);
                // The demon row carries the start id itself, while level 1 is start id + 1.
                if (demonEntry) nextId += 1;
                if (next is not null) CheckNewRecord(next, nextId, field.m_bDemonWorld);
                if (Users.a_vUserMissionData is { } missions)
                {
                    missions.UpdateMission(GT_MissionType.ClearWorldStage, 1, 0, true);
                    missions.UpdateMission(GT_MissionType.FirstClearWorldStage, 1, contents.a_iID, true);
                }
            }
            else if (m_bBossFight)
            {
                // Only a failed boss fight starts the cool-down, which UpdateMode counts down and
                // ResetMode leaves alone while it is active.
                m_bBossCoolActive = true;
                m_fBossCoolTime = m_fBossCoolDown;
                m_vUICtrl?.UpdateBossSummonFX(false);
                m_vUICtrl?.ShowResultInfo(true, GT_ResultInfoType.StageFail, contents, null);
                // Without this, the reload after the failure would start StartBossFight again by
                // itself.
                SwitchAutoSummonOff();
                m_vUICtrl?.OnShowStageFailTipPopup();
            }
        }
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_CURRENCY_DB = true;
        yield return new WaitForSeconds(m_fResultWait);
        m_vUICtrl?.ShowResultInfo(false, GT_ResultInfoType.None, null, null);
        // The player may have left the mode or begun another load during the waits; starting a
        // stage change then would interfere with it.
        if (!field.m_bLoadFieldState && G_GameMGR.a_instance.m_eGameMode == GT_GameMode.NormalStage)
        {
            // A failure, or a clear with no next row, replays the last stage entered.
            int target = bResult && next is not null ? nextId : local.m_iLastStageContentsID;
            StartCoroutine(ChangeFieldStage(target));
        }
        // ChangeFieldStage was started without being awaited, so the fight flags are cleared 0.2 s
        // into it.
        yield return new WaitForSeconds(0.2f);
        m_bBossFight = false;
        m_bSummonBossInit = false;
    }

    private void SwitchAutoSummonOff()
    {
        Users.a_vUserLocalData.m_bAutoSummonBoss = false;
        Users.SaveUserLocalData();
        m_vUICtrl?.UpdateAutoSummonState();
    }

    /// <summary>A clear whose next stage is beyond the best stage reached records it, with its notices, ranking and unlocks.</summary>
    private void CheckNewRecord(G_FieldContentsDataClass vNext, int iNextID, bool bDemonWorld)
    {
        var status = Users.a_vUserGameStatusData;
        // Kept in a local because the stored value is overwritten below, while the last switch
        // still needs the old best.
        int storedBest = status.a_iStageContentsID;
        // Ids above the demon start have no row, so they are capped to the start id, whose row
        // serves every demon level.
        var best = G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, Math.Min(storedBest, G_Constant.m_iStageDemonWorldStartID));
        if (best is null) return;
        // Demon levels share one row, so only their ids can show progress. Elsewhere the row's
        // fields decide: with a best of 1/3/10, a next stage of 1/3/11 is a record and 1/3/5 is
        // not.
        bool record = vNext.a_iSubType > best.a_iSubType || vNext.a_iGroup > best.a_iGroup ||
                      (bDemonWorld ? storedBest < iNextID : vNext.a_iLevel > best.a_iLevel && vNext.a_iGroup >= best.a_iGroup);
        if (!record)
        {
            if (Array.IndexOf(m_arrayRankingStageIDs, best.a_iID) >= 0) PostStageRanking(best.a_iID, true);
            return;
        }
        status.a_iStageContentsID = iNextID;
        // A new best stage goes to the store file at once: a process killed right after a clear keeps it.
        Users.SaveUserGameStatusData();
        Engine.Runtime.Current.Prefs.Flush();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_GAME_DB = true;
        m_vUICtrl?.UpdateNewPassNotice(GT_PassMissionType.FieldStageLevel, iNextID, 0);
        var publicUI = m_vUISceneCtrl?.m_vFieldPublicUI;
        if (vNext.a_iGroup > best.a_iGroup)
        {
            G_PluginMGR.a_instance.SendWorldEvents(vNext.a_iGroup);
            // Logs each new world on Normal; the first Hard stage is logged in the switch below.
            if (vNext.a_iSubType == (int)GT_StageDifficulty.Normal) InsertStageLog(vNext);
        }
        switch ((vNext.a_iSubType, vNext.a_iGroup, vNext.a_iLevel))
        {
            case (1, 3, 1):
                m_vUICtrl?.OnShowReviewRequest();
                break;
            case (2, 1, 1):
                publicUI?.OnPlayHardOpenVFX();
                m_vUICtrl?.UpdateMenuContentsLockState();
                InsertStageLog(vNext);
                break;
            case (3, 1, 1):
                publicUI?.OnPlayVeryHardOpenVFX();
                m_vUICtrl?.UpdateMenuContentsLockState();
                break;
            case (4, 1, 1):
                publicUI?.OnPlayNightmareOpenVFX();
                m_vUICtrl?.UpdateMenuContentsLockState();
                break;
            // Every demon level matches 5/0/0, so the id check limits this to the first entry.
            case (5, 0, 0) when iNextID == G_Constant.m_iStageDemonWorldStartID + 1:
                publicUI?.OnPlayDemonWorldOpenVFX();
                m_vUICtrl?.UpdateMenuContentsLockState();
                SwitchAutoSummonOff();
                break;
        }
        var now = Engine.Clock.UtcNow;
        // Limits ranking posts to one per 30 s. A record inside that window is not queued; a later
        // one sends its own, newer id. The minimum start date lets the first record through.
        if ((now - m_vLastStageRankUpdateTime).TotalSeconds >= 30)
        {
            m_vLastStageRankUpdateTime = now;
            if (iNextID >= Users.a_vUserRankingData.m_vStageRanking.m_iStageID) PostStageRanking(iNextID, false);
        }
        // Tests the best stage held before this record, so an unlock happens when the player moves
        // past the listed stage, not on arriving at it.
        switch (storedBest)
        {
            case 117050 or 126050 or 130050:
                m_vUICtrl?.UpdateMenuContentsLockState();
                m_vUICtrl?.OnShowContentsOpenPopup(0, storedBest, 0);
                break;
            case 120050 or 140050:
                m_vUICtrl?.UpdateMenuContentsLockState();
                break;
        }
    }

    private static void PostStageRanking(int iStageID, bool bAlways)
    {
        var ranking = Users.a_vUserRankingData;
        // The stage id is stored and saved before the send; the global branch passes only the
        // ranking's id, the other passes the stage id itself.
        ranking.m_vStageRanking.m_iStageID = iStageID;
        Users.SaveUserRankingData();
        if (G_Object.IsGlobalConnection()) G_QorBackendMGR.a_instance.UpdateUserRanking(G_QorBackendMGR.m_iRankingStageAllTime, null);
        else G_BackendMGR.a_instance.UpdateRankStageScore(iStageID);
    }

    /// <summary>The game log of a stage reached for the first time.</summary>
    private static void InsertStageLog(G_FieldContentsDataClass vNext)
    {
        // Invariant formatting keeps the logged numbers the same whatever the device's language.
        var inv = CultureInfo.InvariantCulture;
        G_BackendMGR.a_instance.InsertLog("Normal Stage Clear Time",
            "Nickname", Users.a_vUserInfoData.m_strNickname ?? "",
            "PlayTime", Users.a_vUserLocalData.m_iPlayTime.ToString(inv),
            "World", vNext.a_iGroup.ToString(inv),
            "Stage", vNext.a_iLevel.ToString(inv),
            "Difficulty", vNext.a_iSubType.ToString(inv));
    }
}
