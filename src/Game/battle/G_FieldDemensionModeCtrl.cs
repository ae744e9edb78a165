/*
 * Runs the guild dimension fight, from loading the mates to the summed score. StartMode resets the
 * run and starts ChangeFieldStage, which requests a profile for each guild mate and then spawns
 * the boss; answers reach OnProfile at any later time and are matched by run number. Once
 * m_bLoadComplete is set, UpdateMode counts down, and AddMyDamage and AddGuildDamage turn running
 * totals into scores. The hero's hits also fill the energy gauge that triggers
 * ActiveDemensionSkill. ProcessDemensionResult sets m_bStageEnd, after which damage, late profiles
 * and stun recovery are ignored.
 */
namespace Game.Battle;

/// <summary>
/// The guild dimension dungeon: 30 s in which the hero and copies of the guild mates hit a boss that never
/// dies. Damage is scored on a logarithmic scale; the hero's hits fill an energy gauge whose every fill fires
/// a random guild mate's support skill; the boss's attack stuns a few guild mates.
/// </summary>
public sealed class G_FieldDemensionModeCtrl : G_FieldTimedModeCtrl<G_UIFieldDemensionModeCtrl>
{
    public const int m_iDemensionContentsID = 500001;
    public const float m_fRunTime = 30f;
    /// <summary>
    /// Used in an integer division, so 120000 guild points give 2 energy per hit and 49999 give
    /// none.
    /// </summary>
    public const int m_iGuildPointsPerEnergy = 50000;
    public const int m_iSkillScoreBonus = 100;
    public const float m_fStunTime = 3f;

    public int m_iGuildScore;
    public int m_iDemensionEnergyLevel = 1;
    public int m_iDemensionEnergy;
    /// <summary>
    /// Matches the level 1 result of UpdateDemensionSkillMaxValue, 1000 + 200 × 1.
    /// </summary>
    public int m_iDemensionEnergyMaxValue = 1200;
    public BigInteger m_iTotalMyDamage;
    public BigInteger m_iTotalGuildDamage;
    public int m_iMyBattleScore;
    public int m_iGuildBattleScore;
    public int m_iSkillScore;
    public float m_fUpdateTimer;
    /// <summary>
    /// Holds back the countdown until the profile requests have been sent.
    /// </summary>
    public bool m_bLoadComplete;
    public readonly List<G_CharacterUnit> m_vGuildMemberList = new();
    public readonly List<G_CharacterUnit> m_vStunList = new();
    public G_FieldContentsDataClass? m_vDemensionFieldData;

    // Each run has its own number: a profile answer of an earlier run adds no guild mate to this one.
    private int m_iRunNumber;

    /// <summary>The number of the current run; profile answers carry the number of the run that asked.</summary>
    public int a_iRunNumber => m_iRunNumber;

    // A run counts down from the full run time.
    public G_FieldDemensionModeCtrl() => m_fTimer = m_fRunTime;

    /// <summary>
    /// False when there is no local data. Speed mode triples the time scale and leaves out the
    /// nickname labels.
    /// </summary>
    private static bool SpeedMode => G_UserDataMGR.a_instance.a_vUserLocalData is { m_bDemensionDungeonSpeedModState: true };

    public override void InitMode() =>
        m_vDemensionFieldData = G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, m_iDemensionContentsID);

    public override void ResetMode()
    {
        base.ResetMode();
        m_iTotalMyDamage = 0;
        m_iTotalGuildDamage = 0;
        m_bLoadComplete = false;
        m_iDemensionEnergy = 0;
        m_iMyBattleScore = m_iGuildBattleScore = m_iSkillScore = 0;
        m_fTimer = m_fRunTime;
        m_fUpdateTimer = 0;
        m_vStunList.Clear();
        m_iDemensionEnergyLevel = 1;
        // Needs the level set just above, because the gauge limit is derived from it.
        UpdateDemensionSkillMaxValue();
        // Raised before the mates are destroyed, so an answer still on its way cannot put a mate
        // of the old run into the emptied list.
        m_iRunNumber++;
        ClearDemensionThings();
    }

    public override void StartMode(G_GameFieldMGR vMGR)
    {
        base.StartMode(vMGR);
        ResetMode();
        m_vDemensionFieldData ??= G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, m_iDemensionContentsID);
        if (m_vDemensionFieldData is null)
        {
            RefuseStart("No dimension contents row");
            return;
        }
        m_vUICtrl = m_vUISceneCtrl?.m_vDemensionModeUI;
        Hud?.InitCtrl();
        // Read once per run, so points earned during the fight do not change the energy gain; a
        // negative value counts as 0.
        m_iGuildScore = Math.Max(G_GuildManager.a_instance.m_vMyGuildData.m_iGuildPoint, 0);
        m_fTimer = m_fRunTime;
        Hud?.UpdateScoreInfo(0, 0);
        Hud?.UpdateRemainTime(m_fRunTime);
        Hud?.UpdateEnergyInfo(0, 1);
        m_iDemensionEnergyLevel = 1;
        UpdateDemensionSkillMaxValue();
        StartCoroutine(ChangeFieldStage(m_vDemensionFieldData.a_iID));
    }

    public override IEnumerator ChangeFieldStage(int iTargetID)
    {
        yield return StartCoroutine(base.ChangeFieldStage(iTargetID));
        var scene = m_vUISceneCtrl;
        scene?.OnShowNetworkWait(true);
        var guild = G_GuildManager.a_instance;
        var hero = (m_vFieldMGR ?? G_GameFieldMGR.a_instance).a_vCharUnit;
        // Remembered for the requests below; OnProfile compares it with the run that is current
        // when the answer comes.
        int run = m_iRunNumber;
        if (guild.m_vMyGuildMembers.Count > 0)
        {
            // A repeated stage change within one run would otherwise add the same mates again.
            ClearDemensionThings();
            // Loops over a copy, because the loop yields between members and a change to the live
            // list in the meantime would break the enumeration.
            foreach (var member in guild.m_vMyGuildMembers.ToList())
            {
                if (member is null) continue;
                // The player's own entry gets no copy, since the hero already stands for it;
                // outside speed mode it just labels the hero in yellow.
                if (guild.IsMyMemberInfo(member))
                {
                    if (!SpeedMode && hero is not null) Hud?.CreateNicknameInfo(G_GuildMateProfile.YellowNickname(member.m_strNickname), hero.gameObject);
                    continue;
                }
                if (string.IsNullOrEmpty(member.m_strNickname)) continue;
                var nickname = member.m_strNickname;
                Action<bool, string, G_DisplayInfo?> done = (ok, _, info) => OnProfile(run, nickname, ok, info);
                // The two services identify a player differently: one by m_strInDate, the other by
                // nickname.
                if (IsGlobalConnection()) G_QorBackendMGR.a_instance.LoadUserDisplayInfo(member.m_strInDate, done, null);
                else G_BackendMGR.a_instance.LoadUserDisplayInfo(member.m_strNickname, done);
                // Spreads the requests over frames, one member at a time.
                yield return null;
            }
        }
        scene?.OnShowNetworkWait(false);
        // Means that the requests were sent, not answered: mates may still join while the clock is
        // running.
        m_bLoadComplete = true;
        var stage = m_vCurrentStageData;
        var boss = stage is null ? null : G_GlobalDataMGR.a_instance.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, stage.a_iBossID);
        if (boss is not null) SpawnMonster(boss, m_vFieldCtrl?.m_vBossPoint?.position ?? Vector3.Zero, null, 0);
        else Log.Warning("No dimension boss row");
        // Set after loading, so the 30 s of game time pass in about 10 s; ProcessDemensionResult
        // puts the scale back to 1.
        if (SpeedMode) Time.timeScale = 3f;
    }

    /// <summary>A guild mate's profile answer: adds the mate unless the answer failed, is malformed or belongs to an earlier run.</summary>
    public void OnProfile(int iRunNumber, string strMemberNickname, bool bSuccess, G_DisplayInfo? vInfo)
    {
        if (!bSuccess || vInfo is null || iRunNumber != m_iRunNumber || m_bStageEnd) return;
        // Starts out empty and is passed to the profile reader, then handed to the mate as its own
        // appearance data, apart from the hero's.
        var looks = new G_UserCharData();
        looks.Clear();
        var profile = G_GuildMateProfile.Read(vInfo.strDetailInfo, looks);
        if (profile is null) return;
        var hero = (m_vFieldMGR ?? G_GameFieldMGR.a_instance).a_vCharUnit;
        var mate = G_BattleTemplates.BuildHero();
        mate.gameObject.Name = "GuildMate";
        if (hero?.transform.parent is { } parent) mate.transform.SetParent(parent, false);
        mate.ResetUnit();
        mate.m_vStatus ??= mate.gameObject.AddComponent<Game.Stats.G_CharacterStatus>();
        mate.m_vStatus.ResetStatus(mate);
        mate.m_vStatus.UpdateAllStatus();
        mate.m_vUserCharData = looks;
        mate.InitGuildMember(false, profile.m_strNickname, profile.m_iCostumeID, profile.m_arrayCardIDs, profile.m_arrayCardLevels, profile.m_strBattlePower);
        mate.Init(GT_TeamType.Alliance, null);
        mate.m_vUserCharData = looks;
        if (!SpeedMode) Hud?.CreateNicknameInfo(Engine.UI.UIText.EscapeSymbols(strMemberNickname), mate.gameObject);
        var point = m_vFieldCtrl?.m_vCharacterPoint?.position ?? Vector3.Zero;
        // Scatters mates around the character point, up to 10 units sideways and from 5 behind to
        // 10 ahead on the Z axis, so they do not stand in one spot.
        mate.transform.position = point + new Vector3(EngineRandom.Range(-10f, 10f), 0, EngineRandom.Range(-5f, 10f));
        // Added last, so the skill and stun draws can pick only mates that are fully set up.
        m_vGuildMemberList.Add(mate);
    }

    public override void UpdateMode()
    {
        if (m_bStageEnd || m_vCurrentContentsData is null || !m_bLoadComplete) return;
        m_fTimer -= Time.fixedDeltaTime;
        if (m_fTimer <= 0)
        {
            // Clamped before the display call below, which still runs in this step and so shows 0
            // rather than a negative time.
            m_fTimer = 0;
            StartCoroutine(ProcessDemensionResult(true));
        }
        Hud?.UpdateRemainTime(m_fTimer);
        m_fUpdateTimer += Time.fixedDeltaTime;
        if (m_fUpdateTimer >= 0.5f)
        {
            UpdateGameInfo();
            m_fUpdateTimer = 0;
        }
    }

    /// <summary>
    /// The skill bonus counts on the guild's side. Widening to BigInteger first keeps the sum from
    /// overflowing an int.
    /// </summary>
    public void UpdateGameInfo() => Hud?.UpdateScoreInfo(m_iMyBattleScore, (BigInteger)m_iGuildBattleScore + m_iSkillScore);

    /// <summary>
    /// Level 1 needs 1200 energy, level 2 needs 1400, and each further level 200 more.
    /// </summary>
    public void UpdateDemensionSkillMaxValue() => m_iDemensionEnergyMaxValue = 1000 + 200 * m_iDemensionEnergyLevel;

    /// <summary>trunc(log10(total) × 100); a total of 0 or less scores 0.</summary>
    public static int GetBattleScore(BigInteger iTotal) => iTotal.Sign <= 0 ? 0 : (int)(G_DecimalDigits.Log10(iTotal) * 100);

    /// <summary>The energy of one hit: the guild term (one per 50,000 points), the hit's logarithm over the level, plus 1; a hit of 0 or less adds none.</summary>
    public static int GetEnergyGain(int iGuildScore, BigInteger iDamage, int iLevel)
    {
        if (iDamage.Sign <= 0) return 0;
        // A hit of 2,000,000 gives 63 at level 1 and 21 at level 3. With 120000 guild points the
        // level 1 gain is 2 + 63 + 1 = 66, so 19 such hits fill the first gauge of 1200.
        int hit = (int)(G_DecimalDigits.Log10(iDamage) / Math.Max(iLevel, 1) * 10);
        return Math.Max(0, iGuildScore / m_iGuildPointsPerEnergy + hit + 1);
    }

    public void AddMyDamage(BigInteger iDamage)
    {
        if (m_bStageEnd) return;
        m_iTotalMyDamage += iDamage;
        m_iMyBattleScore = GetBattleScore(m_iTotalMyDamage);
        // Uses the level before a possible rise, so the hit that fills the gauge is still valued
        // at the old level.
        m_iDemensionEnergy += GetEnergyGain(m_iGuildScore, iDamage, m_iDemensionEnergyLevel);
        if (m_iDemensionEnergy >= m_iDemensionEnergyMaxValue)
        {
            m_iDemensionEnergyLevel++;
            // Surplus energy is dropped: 1190 plus 66 leaves 0, not 56. One hit therefore fires
            // one skill at most.
            m_iDemensionEnergy = 0;
            UpdateDemensionSkillMaxValue();
            ActiveDemensionSkill();
        }
        // The cast avoids an integer division, which would show an empty bar until the gauge is
        // full.
        Hud?.UpdateEnergyInfo((float)m_iDemensionEnergy / m_iDemensionEnergyMaxValue, m_iDemensionEnergyLevel);
    }

    /// <summary>
    /// Guild damage raises the guild score but adds no energy; that comes from the hero's hits
    /// alone.
    /// </summary>
    public void AddGuildDamage(BigInteger iDamage)
    {
        if (m_bStageEnd) return;
        m_iTotalGuildDamage += iDamage;
        m_iGuildBattleScore = GetBattleScore(m_iTotalGuildDamage);
    }

    /// <summary>
    /// Fires one guild mate's support skill. The draw is made only among mates that exist and carry guild info,
    /// and among their cards that have a row, so it always ends; none of them gives no skill.
    /// </summary>
    public void ActiveDemensionSkill()
    {
        var data = G_GlobalDataMGR.a_instance;
        var mates = new List<G_CharacterUnit>();
        foreach (var m in m_vGuildMemberList)
            if (m is { IsDestroyed: false, a_vGuildCharInfo: not null }) mates.Add(m);
        if (mates.Count == 0) return;
        var mate = mates[EngineRandom.Range(0, mates.Count)];
        var info = mate.a_vGuildCharInfo!;
        var cards = new List<G_SkillCardDataClass>();
        // A card id of 0 is an empty slot, and a missing list counts as an empty one.
        foreach (var id in info.m_arraySkillList ?? Array.Empty<int>())
            if (id != 0 && data.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, id) is { } row) cards.Add(row);
        if (cards.Count == 0) return;
        var card = cards[EngineRandom.Range(0, cards.Count)];
        var skillIDs = card.a_arraySkillIDs.Where(i => i != 0).ToList();
        if (skillIDs.Count == 0) return;
        var skill = data.GetData<G_SkillDataClass>(GT_DataTable.Skill, skillIDs[EngineRandom.Range(0, skillIDs.Count)]);
        if (skill is null) return;
        Hud?.PlaySkillVFX(info.m_strNickname, info.m_iCostumeID, card, skill);
        // Granted once a skill row is found, even if the level row below is missing and no skill
        // is created; the earlier exits give no bonus.
        m_iSkillScore += m_iSkillScoreBonus;
        var level = G_SkillLevelDataClass.GetSkillLevelData(skill.a_iID);
        if (level is not null) (m_vFieldMGR ?? G_GameFieldMGR.a_instance).CreateSkill(mate, skill, level, card);
    }

    public IEnumerator ActiveBossStun(float fDelay)
    {
        float waited = 0;
        while (waited < fDelay)
        {
            waited += Time.fixedDeltaTime;
            yield return new WaitForFixedUpdate();
        }
        // Checked after the delay, because the run may have ended or another mode may have started
        // in the meantime.
        if (m_bStageEnd || G_GameMGR.a_instance.m_eGameMode != GT_GameMode.DemensionDungeon) yield break;
        int n = Math.Min(m_vGuildMemberList.Count, 5);
        if (n == 0) yield break;
        // The upper bound is exclusive and n is at most 5: one or two mates give 1 stun, three
        // give 1 or 2, and five or more give 1 to 4.
        int k = n <= 2 ? 1 : EngineRandom.Range(1, n);
        // The cap of 5 limits how many are stunned, not who: the indices are drawn from the whole
        // list. A null answer stuns nobody.
        var picks = GenerateRandom(k, 0, m_vGuildMemberList.Count) ?? new List<int>();
        var names = new List<string>();
        foreach (int i in picks)
        {
            if (i < 0 || i >= m_vGuildMemberList.Count) continue;
            var mate = m_vGuildMemberList[i];
            if (mate.IsDestroyed) continue;
            names.Add(mate.a_vGuildCharInfo?.m_strNickname ?? "");
            mate.a_bAIUpdate = false;
            m_vStunList.Add(mate);
            StartCoroutine(ProcessStunProcess(mate));
        }
        Hud?.PlayStunListVFX(names);
    }

    /// <summary>
    /// Turns the mate's AI on again after 3 s of fixed steps, but not after the run has ended,
    /// because the result step has frozen the mates for good by then.
    /// </summary>
    public IEnumerator ProcessStunProcess(G_CharacterUnit vTarget)
    {
        float waited = 0;
        while (waited < m_fStunTime)
        {
            waited += Time.fixedDeltaTime;
            yield return new WaitForFixedUpdate();
        }
        if (!m_bStageEnd && !vTarget.IsDestroyed) vTarget.a_bAIUpdate = true;
    }

    public IEnumerator ProcessDemensionResult(bool bResult)
    {
        if (m_bStageEnd) yield break;
        // Undoes the speed mode's threefold time scale, which would otherwise stay on after the
        // run.
        Time.timeScale = 1f;
        m_bStageEnd = true;
        var hero = (m_vFieldMGR ?? G_GameFieldMGR.a_instance).a_vCharUnit;
        if (hero is not null) hero.a_bAIUpdate = false;
        foreach (var mate in m_vGuildMemberList)
            if (!mate.IsDestroyed) mate.a_bAIUpdate = false;
        Hud?.OnShowDemensionResult(m_iGuildBattleScore + m_iSkillScore + m_iMyBattleScore);
    }

    /// <summary>Destroys the guild mates' characters and empties the list.</summary>
    public void ClearDemensionThings()
    {
        foreach (var mate in m_vGuildMemberList)
            if (mate is { IsDestroyed: false }) Destroy(mate.gameObject);
        // Emptied along with the objects, so later draws do not meet destroyed mates of an earlier
        // run.
        m_vGuildMemberList.Clear();
    }
}
