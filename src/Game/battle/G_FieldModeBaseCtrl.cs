/*
 * Carries a game mode from stage change to monster death. StartMode stores the field manager and
 * the scene controller, ChangeFieldStage loads the field and then publishes the stage rows and
 * spawn list, and SpawnMonster uses those rows to set up pooled monsters. Each monster's callbacks
 * lead back through its SpawnHandle to OnSpawnedMonsterDie, which undoes the bookkeeping of the
 * spawn and then calls the OnMonsterDie hook. The manager's enemy list and m_iCurSpawnCount are
 * shared by spawning and dying and must change together. Where the manager or scene field is still
 * null, most methods fall back to the global instance.
 */
namespace Game.Battle;

/// <summary>
/// Base of the seven game-mode controllers: the stage change with its field scene, monster rows, difficulty
/// flags and music; spawning from the pool; clearing monsters; kill and clear rewards; the finishing slow motion.
/// </summary>
public partial class G_FieldModeBaseCtrl : G_Object
{
    public const float m_fSlowMotionScale = 0.4f;
    public const float m_fSlowMotionTime = 0.7f;

    public G_GameFieldMGR? m_vFieldMGR;
    public G_UIGameSceneCtrl? m_vUISceneCtrl;
    public G_FieldPointsCtrl? m_vFieldCtrl;
    public G_FieldDataClass? m_vCurrentStageData;
    public G_FieldContentsDataClass? m_vCurrentContentsData;
    /// <summary>
    /// In this class ChangeFieldStage only appends and ResetMode empties the list, so a stage
    /// change without a clear before it mixes the monsters of both stages.
    /// </summary>
    public readonly List<G_UnitMonsterDataClass> m_vSpawnMonsterList = new();
    public float m_fSpawnTimer;
    /// <summary>
    /// Raised by SpawnMonster and lowered by OnSpawnedMonsterDie; ResetMode sets it to 0 without
    /// looking at the enemy list.
    /// </summary>
    public int m_iCurSpawnCount;
    public bool m_bStageEnd;
    public int m_iStageKillPoint;

    public G_FieldDataClass? a_vCurrentStageData => m_vCurrentStageData;
    public G_FieldContentsDataClass? a_vCurrentContentsData => m_vCurrentContentsData;
    public G_FieldPointsCtrl? a_vFieldCtrl => m_vFieldCtrl;
    public bool a_bStageEnd => m_bStageEnd;

    protected override void Awake() => OnCreated();

    protected virtual void OnCreated() { }

    public virtual void InitMode() { }

    /// <summary>
    /// Drops the stage state but keeps the manager, the scene controller and the contents row.
    /// Clear the monsters first: one that dies after the reset still lowers the spawn count, from 0
    /// to -1.
    /// </summary>
    public virtual void ResetMode()
    {
        m_vFieldCtrl = null;
        m_vCurrentStageData = null;
        m_vSpawnMonsterList.Clear();
        m_fSpawnTimer = 0;
        m_iCurSpawnCount = 0;
        m_bStageEnd = false;
        m_iStageKillPoint = 0;
    }

    public virtual void StartMode(G_GameFieldMGR vMGR)
    {
        m_vFieldMGR = vMGR;
        m_vUISceneCtrl = G_GameMGR.a_instance.m_vGameSceneCtrl ?? GetCurrentSceneCtrl<G_UIGameSceneCtrl>();
    }

    public virtual void UpdateMode() { }

    /// <summary>Stores the field and places the hero and the pet on its character point.</summary>
    public virtual void UpdateFieldInfo(G_FieldPointsCtrl? vFieldCtrl)
    {
        // Stored before the checks, so passing null also forgets the old field and
        // GetNormalSpawnPosition then answers with the zero position.
        m_vFieldCtrl = vFieldCtrl;
        var hero = m_vFieldMGR?.a_vCharUnit;
        if (vFieldCtrl is null || hero is null || vFieldCtrl.m_vCharacterPoint is null) return;
        var point = vFieldCtrl.m_vCharacterPoint.position;
        hero.transform.position = point;
        // The manager cannot be null here, because the hero was reached through it.
        var pet = m_vFieldMGR!.a_vPetUnit;
        if (pet is not null) pet.transform.position = point;
        hero.UpdateCameraAnchor(vFieldCtrl.m_vCameraTransform);
    }

    /// <summary>The shared stage change: field scene, rows, spawn list, difficulty flags and music.</summary>
    public virtual IEnumerator ChangeFieldStage(int iContentsID)
    {
        bool demon = G_FieldContentsDataClass.IsDemonWorld(iContentsID);
        int worldLevel = demon ? iContentsID - G_Constant.m_iStageDemonWorldStartID : 0;
        var data = G_GlobalDataMGR.a_instance;
        // All demon world levels share the contents row of the start id; the level itself lives on
        // only in worldLevel, which picks the monsters. Start + 12 reads the row of start and
        // gives level 12.
        var contents = data.GetData<G_FieldContentsDataClass>(GT_DataTable.FieldContents, demon ? G_Constant.m_iStageDemonWorldStartID : iContentsID);
        if (contents is null)
        {
            Log.Warning("No contents row " + iContentsID.ToString(CultureInfo.InvariantCulture));
            yield break;
        }
        // Both rows are looked up before anything changes, so a missing one leaves the current
        // field, spawn list and flags as they were.
        var stage = data.GetData<G_FieldDataClass>(GT_DataTable.Field, contents.a_iStageID);
        if (stage is null)
        {
            Log.Warning("No field row " + contents.a_iStageID.ToString(CultureInfo.InvariantCulture));
            yield break;
        }
        // A demon world takes one of the eight fields world_001 to world_008 at random, as the
        // upper bound 9 is exclusive; other stages use the name in their row.
        string fieldName = demon
            ? "world_" + EngineRandom.Range(1, 9).ToString("D3", CultureInfo.InvariantCulture)
            : stage.a_strFieldName ?? "";
        var field = m_vFieldMGR ?? G_GameFieldMGR.a_instance;
        // The coroutine waits for the field here. Until it is done the stage and contents fields
        // still hold the previous stage's rows.
        yield return StartCoroutine(field.ChangeField(fieldName));
        m_vCurrentStageData = stage;
        m_vCurrentContentsData = contents;
        int offset = demon ? AddedMonsterID(worldLevel, false) : 0;
        AddSpawnMonster(stage.a_iMonsterID_1, offset);
        AddSpawnMonster(stage.a_iMonsterID_2, offset);
        AddSpawnMonster(stage.a_iMonsterID_3, offset);
        // All three are cleared first, so at most one is set afterwards and a stage type other
        // than Normal leaves none. AppendReward reads m_bDemonWorld to scale its drops.
        field.m_bVeryHard = false;
        field.m_bNightmare = false;
        field.m_bDemonWorld = false;
        if (contents.a_eType == GT_StageType.Normal)
        {
            switch ((GT_StageDifficulty)contents.a_iSubType)
            {
                case GT_StageDifficulty.DemonWorld: field.m_bDemonWorld = true; break;
                case GT_StageDifficulty.Nightmare: field.m_bNightmare = true; break;
                case GT_StageDifficulty.VeryHard: field.m_bVeryHard = true; break;
            }
        }
        PlayBGM();
    }

    private void AddSpawnMonster(int iBaseID, int iOffset)
    {
        // Id 0 marks an empty slot. It is tested before the offset is added, since 0 plus an
        // offset would look like a real id.
        if (iBaseID == 0) return;
        var row = G_GlobalDataMGR.a_instance.GetData<G_UnitMonsterDataClass>(GT_DataTable.UnitMonster, iBaseID + iOffset);
        if (row is not null) m_vSpawnMonsterList.Add(row);
        else Log.Warning("No monster row " + (iBaseID + iOffset).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Hook for the modes, called last in OnSpawnedMonsterDie, after the bookkeeping and the
    /// spawn's own death action.
    /// </summary>
    public virtual void OnMonsterDie(G_MonsterUnit vMonster, G_UnitMonsterDataClass? vData, bool bForce) { }

    /// <summary>A start without its contents row is refused: says which row and goes back to the normal stage.</summary>
    protected static void RefuseStart(string strMissing)
    {
        Log.Warning(strMissing + ": back to the normal stage");
        G_FieldModeStart.ReturnToNormalStage();
    }

    /// <summary>The row at (sub type, group, level) of a mode's contents tree, or null.</summary>
    protected static G_FieldContentsDataClass? FindRow(Dictionary<int, Dictionary<int, Dictionary<int, G_FieldContentsDataClass>>>? vTree,
        int iSubType, int iGroup, int iLevel) =>
        vTree is not null && vTree.TryGetValue(iSubType, out var groups) && groups.TryGetValue(iGroup, out var levels) &&
        levels.TryGetValue(iLevel, out var row) ? row : null;

    /// <summary>Offset added to monster ids on high levels (level 1 gives 0; the cycle repeats every 800 levels).</summary>
    public static int AddedMonsterID(int iLevel, bool bBoss)
    {
        // Every 200 levels move to the next of four bands, and the remainder picks within the
        // band. Level 203 gives l = 202 and g = 1, so 7 + 2 = 9, or 3 + 1 = 4 for a boss. Results
        // run from 0 to 25, or 0 to 11 for a boss. The boss remainder is not back in step after
        // 800 levels: level 801 gives 2. Levels must start at 1, as level 0 gives -1.
        int l = iLevel - 1;
        int g = l / 200 % 4;
        return bBoss ? g * 3 + l % 3 : g * 7 + l % 5;
    }

    /// <summary>Spawns a monster from the pool at the position with its death and return callbacks.</summary>
    public GameObject? SpawnMonster(G_UnitMonsterDataClass vMonsterData, Vector3 vPosition, Action<bool>? vOnDie, int iAdditionalLevel)
    {
        var field = m_vFieldMGR ?? G_GameFieldMGR.a_instance;
        var go = G_GameMGR.a_instance.GetPoolingObject(GT_PoolType.Monster, field.a_vSpawnPoolObject?.transform);
        if (go is null) return null;
        var unit = go.GetComponent<G_MonsterUnit>();
        if (unit is null)
        {
            Log.Warning("The monster template has no monster unit");
            // The object is handed back without being activated, listed or counted, so a non-null
            // result alone does not prove that a monster was spawned.
            return go;
        }
        go.SetActive(true);
        go.transform.position = vPosition;
        unit.ResetUnit();
        var handle = SpawnHandleOf(unit);
        // Arming comes before Init, so the row and the death action are already in place when the
        // unit receives the callbacks that read them.
        handle.Arm(vMonsterData, vOnDie);
        unit.Init(GT_TeamType.Enemy, (m_vCurrentStageData?.a_iLevel ?? 0) + iAdditionalLevel, vMonsterData, handle.m_vDie, handle.m_vReturn);
        // The search starts from the unit's position, so it must follow the placement above. Only
        // a character is taken as the first target; any other result is ignored.
        var target = field.GetTargetEnemy(unit.transform.position, unit.GetTargetUnitType(), false);
        if (target is { a_eUnitType: GT_UnitType.Character }) unit.m_vTarget = target;
        m_iCurSpawnCount++;
        field.a_vEnemyList.Add(unit);
        return go;
    }

    // The pooled monster keeps the handle of the mode that spawned it last; a spawn by this mode again only
    // re-arms it, so a wave allocates no callbacks.
    private SpawnHandle SpawnHandleOf(G_MonsterUnit vUnit)
    {
        // A handle made by another mode is replaced, not re-armed: its mode is read-only, and a
        // death would be reported to that other mode.
        if (vUnit.m_vSpawnHandle is SpawnHandle handle && handle.m_vMode == this) return handle;
        handle = new SpawnHandle(this, vUnit);
        vUnit.m_vSpawnHandle = handle;
        return handle;
    }

    /// <summary>The death and pool-return callbacks of one spawned monster, with the spawn's row and death action.</summary>
    private sealed class SpawnHandle
    {
        public readonly G_FieldModeBaseCtrl m_vMode;
        public readonly Action<bool> m_vDie;
        public readonly Action m_vReturn;
        private readonly G_MonsterUnit m_vUnit;
        private G_UnitMonsterDataClass? m_vData;
        private Action<bool>? m_vOnDie;

        /// <summary>
        /// The two delegates are created once here and reused for every later spawn of the unit by
        /// the same mode.
        /// </summary>
        public SpawnHandle(G_FieldModeBaseCtrl vMode, G_MonsterUnit vUnit)
        {
            m_vMode = vMode;
            m_vUnit = vUnit;
            m_vDie = Die;
            m_vReturn = Return;
        }

        /// <summary>
        /// Overwrites the previous spawn's data, so a handle knows only the latest spawn.
        /// </summary>
        public void Arm(G_UnitMonsterDataClass vData, Action<bool>? vOnDie) => (m_vData, m_vOnDie) = (vData, vOnDie);

        private void Die(bool bForce) => m_vMode.OnSpawnedMonsterDie(m_vUnit, m_vData!, m_vOnDie, bForce);

        private void Return() => G_GameMGR.a_instance.ReturnPoolingObject(GT_PoolType.Monster, m_vUnit.gameObject);
    }

    private void OnSpawnedMonsterDie(G_MonsterUnit vUnit, G_UnitMonsterDataClass vData, Action<bool>? vOnDie, bool bForce)
    {
        // A destroyed unit skips the list and the count, but the death action and the hook still
        // run. The count drops before both, so with three monsters out the action already sees
        // two.
        if (!vUnit.IsDestroyed)
        {
            (m_vFieldMGR ?? G_GameFieldMGR.a_instance).a_vEnemyList.Remove(vUnit);
            m_iCurSpawnCount--;
        }
        vOnDie?.Invoke(bForce);
        OnMonsterDie(vUnit, vData, bForce);
    }

    /// <summary>A random point of a random spawn sphere's disc; the zero position without a field.</summary>
    public Vector3 GetNormalSpawnPosition()
    {
        var points = m_vFieldCtrl?.m_arraySpawnPoints;
        if (m_vFieldCtrl is null || points is null || points.Length == 0) return Vector3.Zero;
        var sphere = points[EngineRandom.Range(0, points.Length)];
        if (sphere is null) return Vector3.Zero;
        var r = G_BattleRandom.InsideUnitSphere();
        // Only X and Z are used, which flattens the random point onto the height of the sphere's
        // centre. With radius 4, a point of (0.5, 0.7, -0.25) gives an offset of (2, 0, -1).
        return sphere.m_vCenter + new Vector3(r.X * sphere.m_fRadius, 0, r.Z * sphere.m_fRadius);
    }

    /// <summary>Kills every enemy without rewards.</summary>
    public void ClearAllMonster()
    {
        var list = (m_vFieldMGR ?? G_GameFieldMGR.a_instance).a_vEnemyList;
        // Bounds the loop in case deaths keep adding enemies: five enemies allow at most 18
        // passes, after which entries may remain.
        int guard = list.Count * 2 + 8;
        while (list.Count > 0 && guard-- > 0)
        {
            var first = list[0];
            if (first is G_MonsterUnit monster && !monster.IsDestroyed && monster.a_bAlive)
            {
                monster.ForceKill();
                // The kill may already have taken the monster off the list through its death
                // callback. The comparison makes sure that the next enemy is not removed in its
                // place.
                if (list.Count > 0 && list[0] == first) list.RemoveAt(0);
            }
            else
            {
                list.RemoveAt(0);
            }
        }
    }

    /// <summary>The finishing slow motion: 0.4 for 0.7 s of game time; skipped with battery save or a hidden view.</summary>
    public IEnumerator WaitClearSlowMotion()
    {
        var scene = m_vUISceneCtrl ?? G_GameMGR.a_instance.m_vGameSceneCtrl;
        if (scene is { a_bBatterySaveMode: true }) yield break;
        var anchor = (m_vFieldMGR ?? G_GameFieldMGR.a_instance).a_vCharUnit?.a_vMainCameraAnchor;
        if (anchor is not null && !anchor.activeInHierarchy) yield break;
        // Both skip checks come before this line, so a skipped call never touches the time scale.
        Time.timeScale = m_fSlowMotionScale;
        // The wait runs on scaled time, so 0.7 s at 0.4 lasts about 1.75 real seconds. Only the
        // line after it restores the speed, so the coroutine has to run to its end.
        yield return new WaitForSeconds(m_fSlowMotionTime);
        Time.timeScale = 1f;
    }

    /// <summary>Starts the field music of the current contents row.</summary>
    public void PlayBGM()
    {
        var contents = m_vCurrentContentsData;
        if (contents is null) return;
        string? id = GetBGM(contents.a_eType, contents.a_iSubType, contents.a_iGroup);
        // A null id means no call at all, so whatever is playing is left alone.
        if (id is not null) G_SoundManager.a_instance.Play(id, null, false, false, true);
    }

    /// <summary>
    /// Indexed by the contents group. Entries 1 to 20 hold the track of the same number, and entry
    /// 0 shares the track of entry 15. GetBGM checks for 0 to 20 by hand, so its bound must grow
    /// with this array.
    /// </summary>
    private static readonly string[] m_arrayWorldBGM =
    {
        "BGM_(월드15)", "BGM_(월드1)", "BGM_(월드2)", "BGM_(월드3)", "BGM_(월드4)", "BGM_(월드5)", "BGM_(월드6)", "BGM_(월드7)",
        "BGM_(월드8)", "BGM_(월드9)", "BGM_(월드10)", "BGM_(월드11)", "BGM_(월드12)", "BGM_(월드13)", "BGM_(월드14)", "BGM_(월드15)",
        "BGM_(월드16)", "BGM_(월드17)", "BGM_(월드18)", "BGM_(월드19)", "BGM_(월드20)",
    };

    /// <summary>The music id of a contents type, sub type and group; none for a combination without music.</summary>
    public static string? GetBGM(GT_StageType eType, int iSubType, int iGroup) => eType switch
    {
        GT_StageType.Normal => iGroup is >= 0 and <= 20 ? m_arrayWorldBGM[iGroup] : null,
        GT_StageType.Dungeon => iSubType switch
        {
            1 => "BGM_시련의폐광",
            2 => "BGM_성전의대지",
            3 => "BGM_슬라임던전",
            4 or 6 => "BGM_잊혀진 지하 감옥",
            5 => "BGM_고대미궁",
            _ => null,
        },
        GT_StageType.Challenge => iSubType switch
        {
            1 or 6 => "BGM_용의둥지",
            2 => "BGM_황금저장고",
            3 => "BGM_현상금던전",
            4 or 5 => "BGM_고대미궁",
            _ => null,
        },
        GT_StageType.Arena => "BGM_아레나",
        GT_StageType.DemensionDungeon => "BGM_차원의틈새",
        GT_StageType.TowerOfTest => "BGM_(월드7)",
        GT_StageType.WorldBoss => "BGM_차원의틈새",
        _ => null,
    };
}
