/*
 * Runs a timed duel from set-up to result. StartMode clears the last fight and starts
 * ChangeFieldStage, which gets the opponent's text, builds and places the unit, and raises
 * m_bFieldSetting as its last gate. From then on UpdateMode counts the seconds, lets the opponent
 * cast and refreshes the HUD, while damage comes in through AddPlayerCharDamage and
 * AddEnemyCharDamage. When time runs out or the player gives up, ProcessArenaResult sets
 * m_bStageEnd, compares the totals, books the score and shows the popup that leads back to the
 * normal stage. The card slots filled by SetOptimizeCharInfo feed the skill choice and the level
 * lookups, so dressing must come before both.
 */
namespace Game.Battle;

/// <summary>
/// The arena: the hero against a copy of another player built from that player's detail-info text, for 20
/// whole seconds of game time; the side that dealt more damage wins (equal totals lose). Every fight adds
/// arena score by the tier, posts the rankings and counts the mission.
/// </summary>
public sealed class G_FieldArenaModeCtrl : G_FieldTimedModeCtrl<G_UIFieldArenaModeCtrl>
{
    public const int m_iArenaContentsID = 400001;
    public const float m_fArenaTime = 20f;
    /// <summary>
    /// Seconds between HUD damage refreshes, so the bar and totals change about five times a second
    /// and not on each step.
    /// </summary>
    public const float m_fDamageUpdateInterval = 0.2f;
    public const float m_fResultWait = 1.5f;
    /// <summary>How long the fight set-up waits for the service's answer with the opponent's text.</summary>
    public const float m_fDetailInfoTimeOut = 5f;

    /// <summary>
    /// Its m_strOwnerInDate is the key for the service query, so it must be filled before StartMode
    /// when the connection is not the global one; an empty key gives an empty text. The same key
    /// goes into the weekly list of fought opponents at the end.
    /// </summary>
    public readonly G_ArenaPlayerData m_vEnemyData = new();
    /// <summary>
    /// A null slot means no card. Slot positions match m_arrayEnemySkillIDList and
    /// m_arrayEnemySkillLevelList.
    /// </summary>
    public readonly G_SimpleSkillCardData?[] m_arrayEnemySkills = new G_SimpleSkillCardData?[G_ArenaDetailInfo.m_iCardSlots];
    /// <summary>
    /// Holds the opponent's skills that are cooling down. Being in the list is what makes a skill
    /// unavailable, so an entry has to leave it before the skill can be chosen again.
    /// </summary>
    public readonly List<G_SkillUseCtrl> m_vEnemySkillUseList = new();
    public G_FieldContentsDataClass? m_vArenaFieldData;
    public G_CharacterUnit? m_vPlayerChar;
    public G_CharacterUnit? m_vEnemyChar;
    /// <summary>
    /// False while the field loads and the opponent's text is awaited, which keeps UpdateMode from
    /// running the clock or casting before both sides stand ready.
    /// </summary>
    public bool m_bFieldSetting;
    /// <summary>
    /// Drops in steps of one whole second; the fraction in between is gathered in m_fTimer.
    /// </summary>
    public float m_fArenaTimeLeft;
    public float m_fDamageUpdateTimer;
    public float m_fEnemySkillTimer;
    /// <summary>
    /// Seconds until the next cast attempt; it starts at 1 and is drawn anew at each attempt.
    /// </summary>
    public float m_fEnemySkillDelay = 1f;
    /// <summary>
    /// Damage credited to the hero; it must be strictly greater than m_iEnemyTotalDamage for a
    /// victory.
    /// </summary>
    public BigInteger m_iPlayerTotalDamage;
    public BigInteger m_iEnemyTotalDamage;
    /// <summary>
    /// Display text handed in from outside, as the development starter does; this class works out
    /// just the opponent's pair, in UpdateEnemyPowers.
    /// </summary>
    public string m_strMySkillPower = "";
    public string m_strMyNormalPower = "";
    public string m_strEnemySkillPower = "";
    public string m_strEnemyNormalPower = "";
    /// <summary>
    /// Card ids by slot; 0 marks an empty slot or a card without a table row.
    /// </summary>
    public readonly int[] m_arrayEnemySkillIDList = new int[G_ArenaDetailInfo.m_iCardSlots];
    public readonly int[] m_arrayEnemySkillLevelList = new int[G_ArenaDetailInfo.m_iCardSlots];
    /// <summary>
    /// The opponent's text on the global connection, so it must be set before the fight set-up
    /// reads it; on the other connection the text is queried by owner key.
    /// </summary>
    public string m_strCurEnemyDetailInfo = "";

    /// <summary>
    /// A stand-in for the backend service's query of another player's text (owner key, answer); when none is set
    /// the service's all-time arena row of the owner answers (on the backend-service connection).
    /// </summary>
    private static readonly Engine.RuntimeLocal<Action<string, Action<string>>?> m_vDetailInfoQueryLocal = new();
    public static Action<string, Action<string>>? m_vDetailInfoQuery
    {
        get => m_vDetailInfoQueryLocal.Value;
        set => m_vDetailInfoQueryLocal.Value = value;
    }

    // The service's own query, on its connection once its client exists.
    private static Action<string, Action<string>>? ServiceDetailInfoQuery() =>
        !IsGlobalConnection() && G_BackendMGR.a_instance.a_vClient is not null ? G_BackendMGR.a_instance.QueryArenaDetailInfo : null;

    // A new fight (or a reset) makes older answers stale, so a late answer never dresses the next opponent.
    private int m_iQueryGeneration;
    /// <summary>
    /// Second result of ChooseEnemySkill: the card row that the returned skill came from, or null
    /// when it returned 0. UpdateEnemySkill passes it on to the caster.
    /// </summary>
    private G_SkillCardDataClass? m_vChosenCard;

    public G_ArenaPlayerData a_vEnemyData => m_vEnemyData;
    public G_SimpleSkillCardData?[] a_arrayEnemySkills => m_arrayEnemySkills;
    public int[] a_arrayEnemySkillIDList => m_arrayEnemySkillIDList;
    public int[] a_arrayEnemySkillLevelList => m_arrayEnemySkillLevelList;
    public string a_strMySkillPower { get => m_strMySkillPower; set => m_strMySkillPower = value; }
    public string a_strMyNormalPower { get => m_strMyNormalPower; set => m_strMyNormalPower = value; }
    public string a_strEnemySkillPower { get => m_strEnemySkillPower; set => m_strEnemySkillPower = value; }
    public string a_strEnemyNormalPower { get => m_strEnemyNormalPower; set => m_strEnemyNormalPower = value; }
    public string a_strCurEnemyDetailInfo { get => m_strCurEnemyDetailInfo; set => m_strCurEnemyDetailInfo = value; }

    /// <summary>The opponent's cards have been read from its text, so their levels count in its skill damage.</summary>
    public bool a_bEnemySkillListKnown => Array.Exists(m_arrayEnemySkills, c => c is not null);

    /// <summary>
    /// The snapshot hook is set with ??=, so a hook already in place is kept. The method given is
    /// static, so the hook does not hold on to this controller.
    /// </summary>
    public override void InitMode()
    {
        m_vArenaFieldData = G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, m_iArenaContentsID);
        G_QorBackendMGR.m_vArenaSnapshot ??= GetOptimizeCharInfo;
    }

    public override void ResetMode()
    {
        base.ResetMode();
        m_fTimer = 0;
        m_fArenaTimeLeft = 0;
        m_iPlayerTotalDamage = 0;
        m_iEnemyTotalDamage = 0;
        m_bFieldSetting = false;
        m_iQueryGeneration++;
        RemoveEnemy();
    }

    /// <summary>
    /// Takes the unit off the field's enemy list before destroying it, so the list keeps no
    /// destroyed unit. The hero's PVP flag is lowered here too, undoing what ChangeFieldStage
    /// raised, even if the opponent is already gone.
    /// </summary>
    private void RemoveEnemy()
    {
        if (m_vEnemyChar is { IsDestroyed: false } enemy)
        {
            (m_vFieldMGR ?? G_GameFieldMGR.a_instance).a_vEnemyList.Remove(enemy);
            Destroy(enemy.gameObject);
        }
        m_vEnemyChar = null;
        if (m_vPlayerChar is { IsDestroyed: false } hero) hero.m_bPVPFlag = false;
    }

    public override void StartMode(G_GameFieldMGR vMGR)
    {
        base.StartMode(vMGR);
        ResetMode();
        // Second try at the row, for when InitMode has not run or found nothing. Without a row the
        // start is refused before the HUD or the set-up routine is touched.
        m_vArenaFieldData ??= G_GlobalDataMGR.a_instance.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, m_iArenaContentsID);
        if (m_vArenaFieldData is null)
        {
            RefuseStart("No arena contents row");
            return;
        }
        m_vUICtrl = m_vUISceneCtrl?.m_vArenaModeUI;
        Hud?.InitCtrl();
        StartCoroutine(ChangeFieldStage(m_vArenaFieldData.a_iID));
    }

    public override IEnumerator ChangeFieldStage(int iTargetID)
    {
        m_bFieldSetting = false;
        yield return StartCoroutine(base.ChangeFieldStage(iTargetID));
        m_fArenaTimeLeft = m_fArenaTime;
        Hud?.UpdateRemainTime((int)m_fArenaTimeLeft);
        var field = m_vFieldMGR ?? G_GameFieldMGR.a_instance;
        m_vPlayerChar = field.a_vCharUnit;
        string detail = "";
        if (IsGlobalConnection()) detail = m_strCurEnemyDetailInfo;
        else
        {
            // The nested routine hands its text to a callback, which stores it in this one-element
            // array; the yield makes sure the routine has finished before the element is read.
            var answer = new string?[1];
            yield return StartCoroutine(GetUserDetailInfoRoutine(m_vEnemyData.m_strOwnerInDate, s => answer[0] = s));
            detail = answer[0] ?? "";
        }
        var enemy = G_BattleTemplates.BuildHero();
        enemy.gameObject.Name = "ArenaEnemy";
        if (m_vPlayerChar?.transform.parent is { } parent) enemy.transform.SetParent(parent, false);
        enemy.ResetUnit();
        // Fills both the unit's stats and m_arrayEnemySkills, so it has to run before Init,
        // UpdateEnemyPowers and the card loop below.
        SetOptimizeCharInfo(detail, enemy);
        enemy.Init(GT_TeamType.Enemy, null);
        enemy.m_bArenaMyChar = false;
        m_vEnemyChar = enemy;
        UpdateEnemyPowers(enemy.m_vStatus);
        Array.Clear(m_arrayEnemySkillIDList);
        Array.Clear(m_arrayEnemySkillLevelList);
        for (int i = 0; i < m_arrayEnemySkills.Length; i++)
        {
            var card = m_arrayEnemySkills[i];
            if (card is null) continue;
            var row = G_GlobalDataMGR.a_instance.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, card.m_iID);
            if (row is null) continue;
            m_arrayEnemySkillIDList[i] = card.m_iID;
            var l = card.m_arraySkillLevels;
            // The grade decides how many of the card's skill levels are summed. With levels 5, 3
            // and 2, grade 1 gives 5, grade 2 gives 8, and grades 3 and 4 give 10; other grades
            // give 0. The hidden skill's level is not part of the sum.
            m_arrayEnemySkillLevelList[i] = (int)row.a_eGrade switch
            {
                1 => l[0],
                2 => l[0] + l[1],
                3 or 4 => l[0] + l[1] + l[2],
                _ => 0,
            };
        }
        field.a_vEnemyList.Add(enemy);
        if (m_vPlayerChar is not null) m_vPlayerChar.m_bPVPFlag = true;
        // Both fighters stand around this point, or around zero if there is none: with X at 0 the
        // hero is at -2.12 facing right and the opponent at 2 facing left.
        var point = m_vFieldCtrl?.m_vCharacterPoint?.position ?? Vector3.Zero;
        if (m_vPlayerChar is not null)
        {
            m_vPlayerChar.transform.position = new Vector3(point.X - 2.12f, point.Y, point.Z);
            m_vPlayerChar.SetUnitDirection(G_UnitBase.GT_Direction.Right);
        }
        enemy.transform.position = new Vector3(point.X + 2f, point.Y, point.Z);
        enemy.SetUnitDirection(G_UnitBase.GT_Direction.Left);
        m_vEnemySkillUseList.Clear();
        // Raised after units, cards, flags and positions are set, because the next UpdateMode may
        // already cast.
        m_bFieldSetting = true;
        Hud?.UpdateBattleInfo();
    }

    /// <summary>
    /// The opponent's text from the service, waited for inside the set-up routine with a time-out; failure,
    /// time-out or an answer that comes after this fight gives the empty text.
    /// </summary>
    public IEnumerator GetUserDetailInfoRoutine(string strOwnerInDate, Action<string> vDone)
    {
        // A query set through m_vDetailInfoQuery wins over the service's own. Every way out of
        // this routine calls vDone once, with the empty text when there is no query or no key.
        var query = m_vDetailInfoQuery ?? ServiceDetailInfoQuery();
        if (query is null || string.IsNullOrEmpty(strOwnerInDate))
        {
            vDone("");
            yield break;
        }
        int generation = m_iQueryGeneration;
        string? answer = null;
        try { query(strOwnerInDate, s => { if (generation == m_iQueryGeneration) answer = s ?? ""; }); }
        catch (Exception e)
        {
            Log.Warning("The arena opponent query failed: " + e.Message);
            vDone("");
            yield break;
        }
        // Counts unscaled time, so the game speed does not stretch or shorten the time-out. If the
        // query answers before it returns, the loop is skipped and no frame is spent here.
        float waited = 0;
        while (answer is null && waited < m_fDetailInfoTimeOut)
        {
            waited += Time.unscaledDeltaTime;
            yield return null;
        }
        vDone(answer ?? "");
    }

    /// <summary>
    /// The text form for the arena screen: the answer when it comes before the call returns, else the empty
    /// text. It never waits on the frame, so a slow service cannot freeze the game.
    /// </summary>
    public static string GetUserDetailInfo(string strOwnerInDate)
    {
        var query = m_vDetailInfoQuery ?? ServiceDetailInfoQuery();
        if (query is null || string.IsNullOrEmpty(strOwnerInDate)) return "";
        // The callback writes to this captured local. An answer that comes after the return still
        // changes the local, but the caller already has the empty text.
        string result = "";
        try { query(strOwnerInDate, s => result = s ?? ""); }
        catch (Exception e) { Log.Warning("The arena opponent query failed: " + e.Message); }
        return result;
    }

    private void UpdateEnemyPowers(G_CharacterStatus? s)
    {
        if (s is null) return;
        // Divides as whole numbers before the conversion, so 250 / 100 gives 2 and not 2.5. A zero
        // divisor gives 0, which turns that critical step's factor into 1.
        static double Div(BigInteger a, BigInteger b) => b.IsZero ? 0 : (double)(a / b);
        double a = Div(s.m_iCritPower, s.m_iPower), b = Div(s.m_iSuperCritPower, s.m_iCritPower),
            c = Div(s.m_iUltraCritPower, s.m_iSuperCritPower), d = Div(s.m_iSoulCritPower, s.m_iUltraCritPower),
            e = s.m_iSoulCritPower > 0 ? Div(s.m_iAscendCritPower, s.m_iSoulCritPower) : 0;
        // Each critical step multiplies in 1 + ratio * rate, where the ratio compares its power
        // with the step below. Power 100, critical power 250 and a rate of 0.5 give 1 + 2 * 0.5 =
        // 2 for the first factor.
        double crit = (1 + a * s.m_fCritRate) * (1 + b * s.m_fSuperCritRate) * (1 + c * s.m_fUltraCritRate) *
                      (1 + d * s.m_fSoulCritRate) * (1 + e * s.m_fAscendCritRate);
        var skill = G_CharacterStatus.GetRatio(s.m_iPower,
            s.m_fSkillPower * crit * (1 + s.m_fFireSkillPower + s.m_fWaterSkillPower + s.m_fNatureSkillPower + s.m_fVoidSkillPower));
        // The four affinity values are summed as a power of ten: a sum of 0 gives factor 1, and a
        // sum of 2 gives 100.
        skill = G_CharacterStatus.GetRatio(skill, Math.Pow(10, s.m_fFireFriendly + s.m_fWaterFriendly + s.m_fNatureFriendly + s.m_fVoidFriendly));
        skill = G_CharacterStatus.GetRatio(skill, 1 + s.m_fDefensePenetration);
        // Normal attack power is scaled by 0.00001, so a value of 100000 adds 1 and doubles the
        // base. Attack speed counts here, while the elemental values do not.
        var normal = G_CharacterStatus.GetRatio(s.m_iPower, (1 + s.m_fNormalAttackPower * 0.00001) * crit * s.m_fAttackSpeed * (1 + s.m_fDefensePenetration));
        m_strEnemySkillPower = G_Calculator.GetLargeValue(skill);
        m_strEnemyNormalPower = G_Calculator.GetLargeValue(normal);
    }

    public override void UpdateMode()
    {
        base.UpdateMode();
        // Nothing below runs before the set-up is complete or after ProcessArenaResult has set
        // m_bStageEnd.
        if (m_bStageEnd || !m_bFieldSetting) return;
        float dt = Time.fixedDeltaTime;
        m_fTimer += dt;
        if (m_fTimer >= 1f)
        {
            m_fTimer = 0;
            m_fArenaTimeLeft -= 1f;
            Hud?.UpdateRemainTime((int)m_fArenaTimeLeft);
            // The clock starts at 20 and loses 1 per tick, so the twentieth tick reaches 0 and
            // starts the result.
            if (m_fArenaTimeLeft <= 0) StartCoroutine(ProcessArenaResult());
        }
        UpdateEnemySkill();
        m_fDamageUpdateTimer += dt;
        if (m_fDamageUpdateTimer >= m_fDamageUpdateInterval)
        {
            m_fDamageUpdateTimer = 0;
            UpdateBattleProgress();
        }
    }

    /// <summary>The opponent's skill choice: the first card skill not cooling down, else the hidden skill of a card at 100 levels.</summary>
    public int ChooseEnemySkill()
    {
        m_vChosenCard = null;
        for (int i = 0; i < m_arrayEnemySkills.Length; i++)
        {
            var card = m_arrayEnemySkills[i];
            if (card is null) continue;
            var row = G_GlobalDataMGR.a_instance.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, card.m_iID);
            if (row is null) continue;
            // Set before the card's skills are tested so that both returns leave the right row
            // behind, and cleared again below when the card has nothing ready. Lower slots come
            // first, and a card's normal skills come before its hidden one.
            m_vChosenCard = row;
            foreach (var id in row.a_arraySkillIDs)
                if (id != 0 && !IsCooling(id)) return id;
            if (row.a_iHiddenSkillID != 0 && G_ArenaDetailInfo.CanUseHiddenSkill(card) && !IsCooling(row.a_iHiddenSkillID))
                return row.a_iHiddenSkillID;
            m_vChosenCard = null;
        }
        return 0;
    }

    private bool IsCooling(int iSkillID)
    {
        foreach (var entry in m_vEnemySkillUseList)
            if (entry.m_iID == iSkillID) return true;
        return false;
    }

    private void UpdateEnemySkill()
    {
        float dt = Time.fixedDeltaTime;
        for (int i = 0; i < m_vEnemySkillUseList.Count; i++)
        {
            m_vEnemySkillUseList[i].m_fCoolTime -= dt;
            if (m_vEnemySkillUseList[i].m_fCoolTime > 0) continue;
            // Removal shifts the later indexes, so the loop stops right after it; at most one
            // skill becomes ready per call.
            m_vEnemySkillUseList.RemoveAt(i);
            break;
        }
        m_fEnemySkillTimer += dt;
        if (m_fEnemySkillTimer < m_fEnemySkillDelay) return;
        m_fEnemySkillTimer = 0;
        // Drawn before the choice, so an attempt that finds no ready skill also waits 1.2 to 2.5
        // seconds for the next one.
        m_fEnemySkillDelay = EngineRandom.Range(1.2f, 2.5f);
        int skill = ChooseEnemySkill();
        if (skill == 0 || m_vEnemyChar is null) return;
        var level = G_SkillLevelDataClass.GetSkillLevelData(skill);
        bool hidden = IsHiddenSkill(skill);
        // The opponent's cooldown factor applies to normal skills but not to hidden ones: a row
        // time of 10 with factor 0.8 gives 8 seconds, or 10 for a hidden skill. A missing level
        // row counts as 1 second.
        float cool = (level?.a_fCoolTime ?? 1f) * (hidden ? 1f : (float)(m_vEnemyChar.m_vStatus?.m_fCooltimeReduce ?? 1));
        G_ArenaSkillCaster.Cast(m_vEnemyChar, skill, m_vChosenCard);
        m_vEnemySkillUseList.Add(new G_SkillUseCtrl(skill, cool));
    }

    private bool IsHiddenSkill(int iSkillID)
    {
        foreach (var card in m_arrayEnemySkills)
        {
            if (card is null) continue;
            var row = G_GlobalDataMGR.a_instance.GetData<G_SkillCardDataClass>(GT_DataTable.SkillCard, card.m_iID);
            if (row is not null && row.a_iHiddenSkillID == iSkillID) return true;
        }
        return false;
    }

    public void AddPlayerCharDamage(BigInteger iDamage) => m_iPlayerTotalDamage += iDamage;

    public void AddEnemyCharDamage(BigInteger iDamage) => m_iEnemyTotalDamage += iDamage;

    /// <summary>
    /// iNumber is the skill's place on the card, 0 to 2, and iID is the card's id, not the skill's.
    /// A number out of range or an unknown card gives 0.
    /// </summary>
    public int GetEnemySkillLevel(int iNumber, int iID)
    {
        if (iNumber is < 0 or > 2) return 0;
        foreach (var card in m_arrayEnemySkills)
            if (card is not null && card.m_iID == iID) return card.m_arraySkillLevels[iNumber];
        return 0;
    }

    public int GetEnemyHiddenSkillLevel(int iID)
    {
        foreach (var card in m_arrayEnemySkills)
            if (card is not null && card.m_iID == iID) return card.m_iHiddenSkillLevel;
        return 0;
    }

    public void UpdateBattleProgress()
    {
        var total = m_iPlayerTotalDamage + m_iEnemyTotalDamage;
        // With no damage on either side there is no share to work out, and the division below
        // would fail, so the HUD keeps what it shows.
        if (total.IsZero) return;
        // The hero's share in whole percent, cut off by the integer division: 1 out of 3 gives 33.
        Hud?.UpdateBattleProgress((float)(m_iPlayerTotalDamage * 100 / total));
        Hud?.UpdateBattleDamage(m_iPlayerTotalDamage, m_iEnemyTotalDamage);
    }

    public void OnGiveUpProcess()
    {
        var users = G_UserDataMGR.a_instance;
        users.a_vUserLocalData.m_bAutaArenaMatchingState = false;
        users.SaveUserLocalData();
        m_fArenaTimeLeft = 0;
        // Clearing the hero's total is what makes giving up a defeat, since victory needs more
        // damage than the opponent's total. The scoring then takes the same path as a fight that
        // ran out of time.
        m_iPlayerTotalDamage = 0;
        StartCoroutine(ProcessArenaResult());
    }

    public IEnumerator ProcessArenaResult()
    {
        if (m_bStageEnd) yield break;
        Time.timeScale = 1f;
        // Set before the first yield, so a second call, such as giving up as the clock ends, stops
        // at the check above and the score is booked once.
        m_bStageEnd = true;
        if (m_vPlayerChar is not null) m_vPlayerChar.a_bAIUpdate = false;
        if (m_vEnemyChar is not null) m_vEnemyChar.a_bAIUpdate = false;
        UpdateBattleProgress();
        bool victory = m_iPlayerTotalDamage > m_iEnemyTotalDamage;
        var users = G_UserDataMGR.a_instance;
        var ranking = users.a_vUserRankingData;
        // Read before CalcBattleScore changes the record, so the popup can show the score from
        // before and after the fight.
        int prev = ranking.m_vArenaAllTimeRanking.m_iScore;
        CalcBattleScore(victory);
        int next = ranking.m_vArenaAllTimeRanking.m_iScore;
        ranking.m_vArenaWeeklyBattleEndEnemyList.Add(m_vEnemyData.m_strOwnerInDate);
        // The weekly score is a copy of the all-time score, not a sum of its own, so it has to be
        // set after CalcBattleScore and before the rankings are posted.
        ranking.m_vArenaWeeklyRanking.m_iScore = ranking.m_vArenaAllTimeRanking.m_iScore;
        PostRanking(GT_RankingType.ArenaWeekly);
        PostRanking(GT_RankingType.ArenaAllTime);
        users.SaveUserRankingData();
        users.a_vUserMissionData.UpdateMission(GT_MissionType.ClearArena, 1, 0, true);
        // Scores, postings and the mission are done before this pause; just the popup waits for
        // it.
        yield return new WaitForSeconds(m_fResultWait);
        Hud?.OnShowResultPopup(victory, Home, prev, next);
    }

    private static void PostRanking(GT_RankingType eType)
    {
        if (IsGlobalConnection()) G_QorBackendMGR.a_instance.UpdateUserRanking(eType, null);
        else G_BackendMGR.a_instance.UpdateRankArenaScore(eType, true);
    }

    private static void Home()
    {
        G_SkillBase.ClearSkillFXPool();
        G_GameMGR.a_instance.BackToNormalStage();
    }

    /// <summary>Adds the tier's points to the all-time score (never lowering it), then refreshes the arena tier stats.</summary>
    public void CalcBattleScore(bool bResult)
    {
        var record = G_UserDataMGR.a_instance.a_vUserRankingData.m_vArenaAllTimeRanking;
        // The tier comes from the score before the points are added, so a fight that lifts the
        // player into a new tier still pays by the old one. Without a tier row the score stays as
        // it is.
        var tier = G_ExpArenaTierDataClass.GetTier(record.m_iScore);
        if (tier is not null) record.m_iScore += G_ArenaDetailInfo.GetBattlePoints(tier.a_iID, bResult);
        var hero = (m_vFieldMGR ?? G_GameFieldMGR.a_instance).a_vCharUnit;
        hero?.m_vStatus?.UpdateArenaStatus();
        m_vUISceneCtrl?.m_vNormalModeUI?.UpdateNewPassNotice(GT_PassMissionType.ArenaHighScore, 0, 0);
    }

    /// <summary>The player's detail-info text, with every temporary buff and debuff switched off first.</summary>
    public static string GetOptimizeCharInfo()
    {
        // Without a field or a hero status the result is the empty text. Otherwise the loops below
        // change the live hero's status, not a copy.
        var field = G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance : null;
        var status = field?.a_vCharUnit?.m_vStatus;
        if (status is null) return "";
        // The loops cover debuff types 1 to 6 and buff types 1 to 19; a type added beyond these
        // needs a wider range here, or it would stay in the snapshot.
        for (int i = 1; i <= 6; i++) status.UpdateSkillDebuffStatus((GT_SkillDebuffType)i, 0);
        for (int i = 1; i <= 19; i++) status.UpdateSkillBuffStatus((GT_SkillBuffType)i, 0);
        var users = G_UserDataMGR.a_instance;
        var cards = new G_SimpleSkillCardData?[G_ArenaDetailInfo.m_iCardSlots];
        var equipped = users.a_vUserCharSkillData.m_arrayEquipCard;
        // Stops at the shorter of the two arrays. An equipped id missing from the inventory leaves
        // null in its slot, so the other cards keep their positions.
        for (int i = 0; i < cards.Length && i < equipped.Length; i++)
            cards[i] = users.a_vUserSkillInvenData.m_dicCardData.TryGetValue(equipped[i], out var card) ? card : null;
        return G_ArenaDetailInfo.Write(status.GetOptiStatus(), users.a_vUserCharData, cards);
    }

    /// <summary>Dresses a character from another player's text; a bad text leaves the local stats and no looks.</summary>
    public void SetOptimizeCharInfo(string? strData, G_CharacterUnit vChar)
    {
        vChar.m_vStatus ??= vChar.gameObject.AddComponent<G_CharacterStatus>();
        vChar.m_vUserCharData ??= new G_UserCharData();
        vChar.m_vStatus.m_bArenaBot = true;
        vChar.m_vStatus.ResetStatus(vChar);
        // Builds the local stats first, so the unit has usable values if the text cannot be split
        // and the method returns early.
        vChar.m_vStatus.UpdateAllStatus();
        vChar.m_vUserCharData.Clear();
        // Cleared before that early return, so a bad text does not leave the previous opponent's
        // cards in the slots.
        Array.Clear(m_arrayEnemySkills);
        var sections = G_ArenaDetailInfo.SplitSections(strData);
        if (sections is null) return;
        if (!vChar.m_vStatus.SetOptiStatus(sections[0], out var error))
        {
            Log.Warning("An arena opponent's stat snapshot was refused: " + error);
            // Recalculates the local stats after a refused snapshot. The looks and cards are still
            // read from the other two sections.
            vChar.m_vStatus.UpdateAllStatus();
        }
        G_ArenaDetailInfo.ReadLooks(sections[1], vChar.m_vUserCharData);
        G_ArenaDetailInfo.ReadCards(sections[2], m_arrayEnemySkills);
    }
}
