/*
 * Runs one use of a battle skill from its start to its return to the pool. ResetSkill stores the
 * rows and starts the branch of the skill type. Range and shoot skills reach CreateRangeDetector,
 * whose detector calls OnNotifyDetectedUnit for its steps and OnNotifyDetectorEnd after the last;
 * summon and buff skills go through a timed wait. These ends meet in OnSkillEnd, which acts once
 * per use. Effects and range templates lie in pools on G_GameMGR keyed by id, so they pass between
 * skills and outlive the one that borrowed them. A pooled skill object needs ResetForReuse before
 * its next ResetSkill.
 */
namespace Game.Battle;

/// <summary>
/// A skill in use: an object the battle field takes from its pool (or makes) for the skill, shape and level rows. It shows
/// the use effect, runs its kind (range, shoot, summon, buff, transform), detects with range templates, shows
/// pooled hit effects and hands what it found to its character.
/// </summary>
public partial class G_SkillBase : G_Object, IFixedUpdate
{
    public const string m_strUseFXPath = "Prefebs/Skills/UseFX/";
    public const string m_strShootFXPath = "Prefebs/Skills/ShootFX/";
    public const string m_strHitFXPath = "Prefebs/Skills/HitFX/";
    public const string m_strRangePath = "Prefebs/Skills/Range/";
    public const float m_fSummonTiming = 1f;
    public const float m_fBuffSkillTime = 3.5f;
    public const float m_fHitFXTime = 2f;
    public const float m_fShootReachDistance = 0.3f;
    /// <summary>
    /// The limit is tested before the new effect is added, and only a count above it frees one, so
    /// the active list of an id levels off at eleven.
    /// </summary>
    public const int m_iMaxActiveHitFX = 10;

    public G_CharacterUnit? m_vCharacter;
    public G_UnitBase? m_vTargetUnit;
    public G_PlayParticle? m_vShootParticle;
    /// <summary>
    /// Summons still out for this skill; OnNotifySummonEnd takes them off, and the skill ends when
    /// the list is empty.
    /// </summary>
    public List<G_SummonUnit>? m_vSummonUnits;
    public G_SkillCardDataClass? m_vCardData;
    public G_SkillDataClass? m_vSkillData;
    public G_SkillShapeDataCalss? m_vSkillShapeData;
    public G_SkillLevelDataClass? m_vLevelData;
    public GameObject? m_vUseFX;
    public GameObject? m_vRangeDetectorObj;
    public Action<G_SkillBase>? m_vNotfiyEnd;
    /// <summary>
    /// Raised by CreateRangeDetector; it keeps the flight in OnFixedStep from starting another
    /// detector on each fixed step.
    /// </summary>
    public bool m_bDetectorInvoke;
    public GT_SkillType m_eSkillType = GT_SkillType.Count;
    public bool m_bInit;
    public G_RangeDetector? m_vRangeDetector;

    // Every detector this skill started (a summon skill starts one per attack), released at its end.
    [NonSerialized] private readonly List<GameObject> m_vUsedDetectors = new();
    [NonSerialized] private GameObject? m_vShootFXObject;
    [NonSerialized] private string? m_strShootFXID;
    /// <summary>
    /// Makes OnSkillEnd act once and turns away detections that come after the end; ResetForReuse
    /// lowers it.
    /// </summary>
    [NonSerialized] private bool m_bEnded;

    // The use effect's skeleton players, gathered into one list kept for every use.
    private static readonly Engine.RuntimeLocal<List<SkeletonAnimation>> s_vUseFXSpinesLocal = new(() => new());
    private static List<SkeletonAnimation> s_vUseFXSpines => s_vUseFXSpinesLocal.Value;

    public G_SkillCardDataClass? a_vCardData => m_vCardData;
    public G_SkillDataClass? a_vSkillData => m_vSkillData;
    public G_SkillShapeDataCalss? a_vSkillShapeData => m_vSkillShapeData;
    public G_SkillLevelDataClass? a_vLevelData => m_vLevelData;
    public G_CharacterUnit? a_vCharacter => m_vCharacter;

    /// <summary>True once the skill has ended (its object is being destroyed).</summary>
    public bool a_bEnded => m_bEnded;

    private static G_GameMGR App => G_GameMGR.a_instance;

    /// <summary>
    /// Null, empty and the exact text "none" all mean that the row names no effect or sound; the
    /// id! uses further down rely on this check.
    /// </summary>
    private static bool IsNone(string? strID) => string.IsNullOrEmpty(strID) || strID == "none";

    /// <summary>
    /// Only option data that is present with the flag off disables the effects; without option data
    /// they are on.
    /// </summary>
    private static bool SkillVFXOn => G_UserDataMGR.a_instance.a_vUserOptionData is not { m_bSkillVFXState: false };

    /// <summary>
    /// Null when there is no field manager or it has no pool object, so callers have to cope with a
    /// missing parent.
    /// </summary>
    private static Transform? SpawnPool => G_GameFieldMGR.HasInstance ? G_GameFieldMGR.a_instance.a_vSpawnPoolObject?.transform : null;

    public void FixedUpdate() => OnFixedStep();

    public void ClearSkill()
    {
        m_vCharacter = null;
        m_vTargetUnit = null;
        m_vCardData = null;
        m_vSkillData = null;
        m_vSkillShapeData = null;
        m_vLevelData = null;
        m_vRangeDetectorObj = null;
        m_vRangeDetector = null;
        m_bInit = false;
        m_bDetectorInvoke = false;
        m_eSkillType = GT_SkillType.Count;
    }

    /// <summary>Back to the state of a fresh copy of the skill template, before a pooled object is used again.</summary>
    internal void ResetForReuse()
    {
        // ClearSkill leaves the end callback, the effects, the used detectors and m_bEnded as they
        // were. They are reset here, since OnSkillEnd would return at once in the next use if the
        // flag stayed raised.
        ClearSkill();
        m_vShootParticle = null;
        m_vSummonUnits = null;
        m_vUseFX = null;
        m_vNotfiyEnd = null;
        m_vUsedDetectors.Clear();
        m_vShootFXObject = null;
        m_strShootFXID = null;
        m_bEnded = false;
    }

    /// <summary>
    /// The rows are stored before the branch starts because it reads them at once: CreateUseFX
    /// needs the shape's ids, and the detector gets m_vCharacter as its sender. Without a skill row
    /// the type becomes Count, which has no case here, so nothing starts.
    /// </summary>
    public virtual void ResetSkill(G_CharacterUnit? vChar, G_SkillDataClass? vSkillData, G_SkillShapeDataCalss? vShapeData,
        G_SkillLevelDataClass? vLevelData, Action<G_SkillBase>? vNotfiyEnd, G_SkillCardDataClass? vCardData)
    {
        m_vCharacter = vChar;
        m_vSkillData = vSkillData;
        m_vSkillShapeData = vShapeData;
        m_vLevelData = vLevelData;
        m_vNotfiyEnd = vNotfiyEnd;
        m_vCardData = vCardData;
        m_eSkillType = vSkillData?.a_eType ?? GT_SkillType.Count;
        switch (m_eSkillType)
        {
            case GT_SkillType.Range: UseRangeSkill(); break;
            case GT_SkillType.Shoot: UseShootSkill(); break;
            case GT_SkillType.Summon: UseSummonSkill(); break;
            case GT_SkillType.Buff: UseBuffSkill(); break;
            case GT_SkillType.Transform: UseTransformSkill(); break;
        }
        // Raised after the branch has run, so OnFixedStep moves nothing before the target has been
        // chosen.
        m_bInit = true;
    }

    /// <summary>
    /// The skill ends through OnNotifyDetectorEnd, so no callback is passed. With range_circle the
    /// steps come at 0.35, 0.7 and 1.05 s, and the end 2 s later, at about 3.05 s.
    /// </summary>
    public void UseRangeSkill()
    {
        CreateUseFX();
        CreateRangeDetector(transform.position, null);
    }

    /// <summary>
    /// The target is read once, here, and the bolt keeps to it even if the character turns to
    /// another. Without a target, the first fixed step detects at the skill's own position.
    /// </summary>
    public void UseShootSkill()
    {
        CreateUseFX();
        CreateShootFX();
        if (m_vCharacter is not null && m_vCharacter.IsTargetExist()) m_vTargetUnit = m_vCharacter.m_vTarget;
    }

    /// <summary>
    /// The summons come after m_fSummonTiming through SummonAfterWait; from then on the skill lasts
    /// until its last summon has reported its end.
    /// </summary>
    public void UseSummonSkill()
    {
        CreateUseFX();
        StartSummonWait();
    }

    /// <summary>
    /// A buff starts no detector, so its end comes from the wait of m_fBuffSkillTime alone.
    /// </summary>
    public void UseBuffSkill()
    {
        CreateUseFX();
        StartBuffEndWait();
    }

    /// <summary>
    /// The character carries the transformation for the level row's life time, or 0 without a row.
    /// This branch starts neither a wait nor a detector, so the end has to come from a call of
    /// OnSkillEnd elsewhere.
    /// </summary>
    public void UseTransformSkill()
    {
        CreateUseFX();
        m_vCharacter?.ProcessSkillTransform(true, m_vLevelData?.a_fLifeTime ?? 0f);
    }

    /// <summary>The summons, a second after the use.</summary>
    public void SummonAfterWait()
    {
        m_vSummonUnits = G_GameFieldMGR.a_instance.CreateSummonUnits(this);
        // Summons that yield no unit would leave the skill waiting for ends that never come.
        if (m_vSummonUnits is null || m_vSummonUnits.Count == 0) OnSkillEnd();
    }

    /// <summary>The shoot flight: toward the living target, a detector on arrival or at once without one.</summary>
    public virtual void OnFixedStep()
    {
        if (!m_bInit || m_eSkillType != GT_SkillType.Shoot || m_bDetectorInvoke || m_vLevelData is null) return;
        var target = m_vTargetUnit;
        if (target is null || target.IsDestroyed || !target.a_bAlive)
        {
            // A target lost in flight does not cancel the shot: it detects where the bolt is now.
            CreateRangeDetector(transform.position, null);
            return;
        }
        var pos = transform.position;
        var goal = target.transform.position;
        var delta = goal - pos;
        float remaining = delta.Length();
        float step = m_vLevelData.a_fSpeed * Time.fixedDeltaTime;
        // The move is capped at the distance left, so a fast bolt lands on the goal instead of
        // passing it. With a step of 0.24 and 1.0 to go, it covers 0.24 and leaves 0.76. A
        // distance of zero takes the first choice, which keeps the division away from zero.
        transform.position = remaining <= step ? goal : pos + delta * (step / remaining);
        // Measured after the move, so the detector starts in the same fixed step: 0.5 away with a
        // step of 0.24 leaves 0.26, which is under 0.3 and counts as arrived.
        if (Vector3.Distance(transform.position, goal) < m_fShootReachDistance) CreateRangeDetector(transform.position, null);
    }

    /// <summary>
    /// The pool holds one use effect per id, and a later use takes it over even while it still
    /// shows under another skill. OnSkillEnd therefore checks the parent before it parks the
    /// effect.
    /// </summary>
    public void CreateUseFX()
    {
        string? id = m_vSkillShapeData?.a_strUseFxID;
        if (IsNone(id)) return;
        var pool = App.m_vSkillUseFXPool;
        if (pool.TryGetValue(id!, out var pooled) && !pooled.IsDestroyed)
        {
            m_vUseFX = pooled;
            PlaceUnder(pooled, transform);
            pooled.SetActive(true);
        }
        else
        {
            m_vUseFX = InstantiatePath(m_strUseFXPath + id, transform);
            // This also replaces the entry of an effect that has been destroyed.
            if (m_vUseFX is not null) pool[id!] = m_vUseFX;
        }
        if (m_vUseFX is null) return;
        string? sound = m_vSkillShapeData!.a_strUseSoundKey;
        if (!IsNone(sound)) G_SoundManager.a_instance.PlayOnGame(sound!, false);
        var fx = m_vUseFX.GetComponent<G_PlayParticle>();
        if (fx is not null)
        {
            // The option silences only the particles; the sound above and the skeleton animations
            // below run either way.
            if (SkillVFXOn) fx.PlayParticle(false);
            else fx.StopParticle();
        }
        // A use started from inside an animation start (the shared list still in use) gathers into its own.
        var spines = s_vUseFXSpines.Count == 0 ? s_vUseFXSpines : new List<SkeletonAnimation>();
        m_vUseFX.GetComponentsInChildren(spines);
        foreach (var spine in spines)
        {
            var state = spine.AnimationState;
            // A null state makes the comparison false, so the first animation is read only where
            // there is at least one.
            var first = state?.Data.Animations.Count > 0 ? state.Data.Animations[0].Name : null;
            if (state is not null && first is not null) state.SetAnimation(0, first, false);
        }
        // Emptied so that the next use finds a count of zero and takes the shared list again.
        spines.Clear();
    }

    /// <summary>
    /// Unlike use effects, shoot effects of one id wait in a stack, and each belongs to one skill
    /// at a time, so several bolts of the same id can fly together.
    /// </summary>
    public void CreateShootFX()
    {
        string? id = m_vSkillShapeData?.a_strShootFxID;
        if (IsNone(id)) return;
        GameObject? go = null;
        if (App.m_vSkillShootFXPool.TryGetValue(id!, out var free))
        {
            while (free.Count > 0 && go is null)
            {
                // Destroyed entries are dropped on the way to the first usable one.
                var next = free.Pop();
                if (!next.IsDestroyed) go = next;
            }
        }
        if (go is not null)
        {
            PlaceUnder(go, transform);
            go.SetActive(true);
        }
        else go = InstantiatePath(m_strShootFXPath + id, transform);
        m_vShootFXObject = go;
        // Kept with the object so that ParkShootFX finds the right stack without the shape row; no
        // object means no id.
        m_strShootFXID = go is null ? null : id;
        m_vShootParticle = m_vShootFXObject?.GetComponent<G_PlayParticle>();
        m_vShootParticle?.PlayParticle(false);
    }

    /// <summary>A pooled hit effect on the unit; past ten active ones of an id the oldest is taken over.</summary>
    public void CreateHitFX(G_UnitBase? vTarget)
    {
        if (vTarget is null || vTarget.IsDestroyed || !vTarget.a_bAlive) return;
        string? id = m_vSkillShapeData?.a_strHitFxID;
        if (IsNone(id)) return;
        var app = App;
        if (!app.m_vSkillHitFXPool.TryGetValue(id!, out var free))
        {
            app.m_vSkillHitFXPool[id!] = free = new Queue<GameObject>();
            app.m_vSkillHitFXList[id!] = new List<GameObject>();
        }
        // The indexer relies on the queue and the list of an id being made together, as above.
        var active = app.m_vSkillHitFXList[id!];
        // An effect hangs under the unit it was shown on and can be destroyed with it, so such
        // entries go before the count is tested.
        active.RemoveAll(static o => o.IsDestroyed);
        if (active.Count > m_iMaxActiveHitFX)
        {
            // The front of the list is the effect longest in use. It joins the back of the queue,
            // so one already waiting there is used before it.
            free.Enqueue(active[0]);
            active.RemoveAt(0);
        }
        GameObject? go = null;
        while (free.Count > 0 && go is null)
        {
            var next = free.Dequeue();
            if (!next.IsDestroyed) go = next;
        }
        go ??= InstantiatePath(m_strHitFXPath + id, vTarget.transform);
        if (go is null) return;
        PlaceUnder(go, vTarget.transform);
        go.SetActive(true);
        active.Add(go);
        var fx = go.GetComponent<G_PlayParticle>();
        if (fx is null) return;
        if (SkillVFXOn) fx.PlayParticle(false);
        else fx.StopParticle();
        string? sound = GetHitSound(id!);
        if (sound is not null) G_SoundManager.a_instance.PlayOnGame(sound, true);
        // The return of an earlier use that was taken over comes before the latest use's time and leaves it alone.
        var use = go.GetComponent<G_SkillHitFXUse>() ?? go.AddComponent<G_SkillHitFXUse>();
        use.m_iUse++;
        // Each use moves the return time on. An effect used at 10.0 s and taken over at 11.0 s
        // holds 13.0, so the return due at 12.0 finds it too early and does nothing.
        use.m_fReturnAt = Time.timeAsDouble + m_fHitFXTime;
        use.m_strID = id!;
        fx.ResetOnFinish(m_fHitFXTime, use.a_vReturn);
    }

    internal static void ReturnHitFX(string strID, GameObject vFX, G_SkillHitFXUse vUse)
    {
        // The small margin lets a return count that comes a hair early through rounding.
        if (vFX.IsDestroyed || Time.timeAsDouble < vUse.m_fReturnAt - 1e-4) return;
        vFX.SetActive(false);
        var app = App;
        var pool = SpawnPool;
        // Taken out from under the unit, so the waiting effect is not destroyed along with it.
        if (pool is not null) vFX.transform.SetParent(pool, false);
        if (app.m_vSkillHitFXList.TryGetValue(strID, out var active)) active.Remove(vFX);
        // An effect taken over at the limit may already be in the queue; queued twice, it would be
        // handed to two hits at once.
        if (app.m_vSkillHitFXPool.TryGetValue(strID, out var free) && !free.Contains(vFX)) free.Enqueue(vFX);
    }

    /// <summary>
    /// The match is exact; an id outside the table gives null, which CreateHitFX takes as no sound.
    /// </summary>
    public static string? GetHitSound(string strHitFxID) => strHitFxID switch
    {
        "SKILL_HIT_FX_ICE_BASE" => "hit_fx_ice_base",
        "SKILL_HIT_FX_NATURE_ELECTRICITY" => "hit_fx_nature_electricity",
        "SKILL_HIT_FX_WATER_BASE" => "hit_fx_water_base",
        "SKILL_HIT_FX_VOID" => "hit_fx_void",
        "SKILL_HIT_FX_WATER_HIGH" => "hit_fx_water_high",
        "SKILL_HIT_FX_NATURE_BASE" => "hit_fx_nature_base",
        "SKILL_HIT_FX_GLOW_BASE" => "hit_fx_glow_base",
        "SKILL_HIT_FX_FIRE_BASIC" => "hit_fx_fire_basic",
        "SKILL_HIT_FX_VOID_HIGH" => "hit_fx_void_high",
        _ => null,
    };

    /// <summary>Starts a free detector of the shape's range template at the position.</summary>
    public void CreateRangeDetector(Vector3 vPos, Action? vNotifyEnd)
    {
        m_vRangeDetectorObj = null;
        // Raised before the checks that can return, so the flight stops at the first call whatever
        // comes of it.
        m_bDetectorInvoke = true;
        string? id = m_vSkillShapeData?.a_strRangeDetectorID;
        if (IsNone(id)) return;
        var pool = App.m_vSkillRangePool;
        if (!pool.TryGetValue(id!, out var list)) pool[id!] = list = new List<GameObject>();
        list.RemoveAll(static o => o.IsDestroyed);
        GameObject? go = null;
        foreach (var candidate in list)
        {
            var detector = candidate.GetComponent<G_RangeDetector>();
            // A detector counts as running through its 2 s end delay too, so it is not handed out
            // before its end has been reported.
            if (detector is null || !detector.a_bRunning) { go = candidate; break; }
        }
        if (go is not null)
        {
            // A summon skill lists its finished detectors until its own end, so this one may still
            // be listed by another skill. ResetRange records the new owner, which OnSkillEnd of
            // the earlier skill checks.
            PlaceUnder(go, transform);
            go.SetActive(true);
        }
        else
        {
            go = InstantiatePath(m_strRangePath + id, transform);
            if (go is null) return;
            list.Add(go);
        }
        m_vRangeDetectorObj = go;
        // Later attacks of a summon skill can get the same detector again, hence the test.
        if (!m_vUsedDetectors.Contains(go)) m_vUsedDetectors.Add(go);
        // Set after PlaceUnder, which moves the object to the skill's origin, and before
        // ResetRange, because a first step with delay 0 detects as soon as the run is advanced.
        go.transform.position = vPos;
        m_vRangeDetector = go.GetComponent<G_RangeDetector>();
        m_vRangeDetector?.ResetRange(m_vCharacter, this, vNotifyEnd);
        if (m_eSkillType == GT_SkillType.Shoot) m_vShootParticle?.StopParticle();
    }

    /// <summary>
    /// The list belongs to the detector, which clears and refills it on its next step, so a
    /// receiver that wants to keep the units has to copy them. Steps that found nothing do not
    /// reach the character.
    /// </summary>
    public void OnNotifyDetectedUnit(List<G_UnitBase>? vDetectedUnit)
    {
        if (vDetectedUnit is null || vDetectedUnit.Count == 0 || m_vCharacter is null || m_bEnded) return;
        // The effects come before the hit is passed on, because CreateHitFX skips units that are
        // no longer alive and a unit killed by the hit would show none.
        for (int i = 0; i < vDetectedUnit.Count; i++) CreateHitFX(vDetectedUnit[i]);
        m_vCharacter.NotifySkillHit(this, vDetectedUnit);
    }

    public void OnNotifyDetectorEnd()
    {
        // A summon skill starts a detector per attack, so the end of one detector says nothing
        // about the end of the skill.
        if (m_eSkillType != GT_SkillType.Summon) OnSkillEnd();
    }

    public void OnNotifySummonEnd(G_SummonUnit? vUnit)
    {
        if (m_vSummonUnits is null || vUnit is null) return;
        m_vSummonUnits.Remove(vUnit);
        vUnit.a_vNotfiyReturn?.Invoke(vUnit);
        if (m_vSummonUnits.Count == 0) OnSkillEnd();
    }

    /// <summary>Ends the skill once: its callback, its pooled effects and its object back under the spawn pool (destroyed without one).</summary>
    public virtual void OnSkillEnd()
    {
        if (m_bEnded) return;
        // The flag is raised and the callback taken off before it is called, so a callback that
        // ends the skill again returns at once.
        m_bEnded = true;
        var onEnd = m_vNotfiyEnd;
        m_vNotfiyEnd = null;
        onEnd?.Invoke(this);
        var pool = SpawnPool;
        // Another skill may have taken the use effect over; it then has a different parent and is
        // left there.
        if (m_vUseFX is not null && !m_vUseFX.IsDestroyed && m_vUseFX.transform.parent == transform) Park(m_vUseFX, pool);
        foreach (var go in m_vUsedDetectors)
        {
            if (go.IsDestroyed) continue;
            var detector = go.GetComponent<G_RangeDetector>();
            // A detector another skill has taken since stays with that skill.
            if (detector is not null && detector.m_vSkillBase is { } owner && owner != this) continue;
            // StopRun drops the run without reporting an end and clears the detector's owner,
            // which frees it for the next skill.
            detector?.StopRun();
            Park(go, pool);
        }
        m_vUsedDetectors.Clear();
        ParkShootFX(pool);
        if (IsDestroyed) return;
        // Comes last, when the borrowed objects have been moved out, so destroying this object
        // does not take them along.
        if (!G_GameFieldMGR.HasInstance || !G_GameFieldMGR.a_instance.ReturnSkill(this)) Destroy(gameObject);
    }

    // The shoot effect waits, stopped and cleared, for the next shoot skill of its id instead of going with this object.
    private void ParkShootFX(Transform? vPool)
    {
        var go = m_vShootFXObject;
        string? id = m_strShootFXID;
        // Without a spawn pool the effect stays a child of this object and shares its fate.
        if (go is null || id is null || go.IsDestroyed || go.transform.parent != transform || vPool is null) return;
        go.GetComponent<G_PlayParticle>()?.StopParticle();
        Park(go, vPool);
        var pools = App.m_vSkillShootFXPool;
        if (!pools.TryGetValue(id, out var free)) pools[id] = free = new Stack<GameObject>();
        free.Push(go);
    }

    private static void Park(GameObject go, Transform? vPool)
    {
        go.SetActive(false);
        // The local position, rotation and scale stay as they were; PlaceUnder resets them at the
        // next use.
        go.transform.SetParent(vPool, false);
    }

    /// <summary>Destroys every pooled use effect, shoot effect and range template (the equipped skills changed).</summary>
    public static void ClearSkillFXPool()
    {
        if (!G_GameMGR.HasInstance) return;
        var app = G_GameMGR.a_instance;
        foreach (var go in app.m_vSkillUseFXPool.Values)
            if (!go.IsDestroyed) Destroy(go);
        app.m_vSkillUseFXPool.Clear();
        foreach (var list in app.m_vSkillRangePool.Values)
            foreach (var go in list)
                if (!go.IsDestroyed) Destroy(go);
        // A running skill may still hold one of these objects; its OnSkillEnd passes over those
        // that are destroyed. Hit effects are not part of this clearing.
        app.m_vSkillRangePool.Clear();
        foreach (var free in app.m_vSkillShootFXPool.Values)
            foreach (var go in free)
                if (!go.IsDestroyed) Destroy(go);
        app.m_vSkillShootFXPool.Clear();
    }

    private static void PlaceUnder(GameObject go, Transform vParent)
    {
        go.transform.SetParent(vParent, false);
        go.transform.localScale = Vector3.One;
        go.transform.localRotation = 0;
        go.transform.localPosition = Vector3.Zero;
    }

    /// <summary>
    /// Gives null when no template is found at the path, which the callers treat as having no
    /// effect or detector.
    /// </summary>
    private static GameObject? InstantiatePath(string strPath, Transform vParent)
    {
        var template = LoadResource<GameObject>(strPath);
        if (template is null) return null;
        var go = Instantiate(template, vParent);
        // Puts the copy at the parent's origin whatever offset its template was built with.
        PlaceUnder(go, vParent);
        go.SetActive(true);
        return go;
    }
}

/// <summary>The uses of a pooled hit effect and when its latest use ends, so a return queued by an earlier use does not hide a later one.</summary>
public sealed class G_SkillHitFXUse : G_Object
{
    public int m_iUse;
    /// <summary>
    /// Game time before which ReturnHitFX leaves the effect alone.
    /// </summary>
    public double m_fReturnAt;
    /// <summary>
    /// Read when the return runs, so the one cached action serves later uses as well.
    /// </summary>
    public string m_strID = "";
    [NonSerialized] private Action? m_vReturn;

    /// <summary>The return action of this effect, made once.</summary>
    public Action a_vReturn => m_vReturn ??= () => G_SkillBase.ReturnHitFX(m_strID, gameObject, this);
}
