/*
 * Holds the battlefield state that the modes, units and skills share, and drives the field through
 * one cycle. Init must run first, because it creates the controllers that StartGameField later
 * starts. StartGameField resets the field, records the mode and calls that controller's StartMode.
 * From then on UpdateField passes each fixed step to the controller chosen by m_eGameMode, but
 * only while m_bFieldSettingComplete is true. ResetField lowers that flag, empties the unit and
 * skill lists and resets all the controllers, so nothing from the previous fight carries over.
 */
namespace Game.Battle;

/// <summary>
/// The battle field: owns the seven mode controllers, the hero, pet and jinnies, the lists of living units
/// and skill objects, and the additively loaded field scene; forwards each fixed step to the active mode and
/// answers the units' targeting queries.
/// </summary>
public sealed partial class G_GameFieldMGR : G_SimpleMGR<G_GameFieldMGR>, IFixedUpdate
{
    public const string m_strSpawnPoolName = "SpawnPool";
    public const int m_iMonsterPoolSize = 10;
    public const int m_iSummonPoolSize = 3;
    /// <summary>
    /// Scene object names searched by ResetJinnyUnits. Their order is also the order in which the
    /// units are paired with the equipped jinny ids.
    /// </summary>
    private static readonly string[] m_arrayJinnyObjectNames = { "Jinny_1", "Jinny_2", "Jinny_3" };

    /// <summary>
    /// Count matches no arm of GetModeCtrl, so before the first StartGameField a step finds no
    /// controller to update.
    /// </summary>
    public GT_GameMode m_eGameMode = GT_GameMode.Count;
    /// <summary>
    /// Gate for UpdateField. ResetField sets it to false, and no mode receives a step until it is
    /// true again.
    /// </summary>
    public bool m_bFieldSettingComplete;
    public bool m_bLoadFieldState;
    public string m_strLastAddtiveFieldScene = "";
    public G_FieldPointsCtrl? m_vFieldCtrl;
    public bool m_bVeryHard;
    public bool m_bNightmare;
    /// <summary>
    /// Setting this flag changes nothing on screen by itself. DemonWorldParticlePlay has to be
    /// called afterwards to pass it to the field scene.
    /// </summary>
    public bool m_bDemonWorld;
    public G_FieldNormalModeCtrl? m_vFieldNormalCtrl;
    public G_FieldDungeonModeCtrl? m_vFieldDungeonCtrl;
    public G_FieldChallengeModeCtrl? m_vFieldChallengeCtrl;
    public G_FieldArenaModeCtrl? m_vFieldArenaCtrl;
    public G_FieldDemensionModeCtrl? m_vFieldDemensionCtrl;
    public G_FieldTowerModeCtrl? m_vFieldTowerCtrl;
    public G_FieldWorldBossModeCtrl? m_vFieldWorldBossCtrl;
    public GameObject? m_vSpawnPoolObject;
    public G_CharacterUnit? m_vCharUnit;
    public G_PetUnit? m_vPetUnit;
    public readonly List<G_JinnyUnit> m_vJinnyUnitList = new();
    public readonly List<G_UnitBase> m_vAllianceList = new();
    public readonly List<G_UnitBase> m_vEnemyList = new();
    public readonly List<G_UnitBase> m_vSummonUnitList = new();
    public readonly List<G_SkillBase> m_vSkillList = new();

    public bool a_bFieldSettingComplete => m_bFieldSettingComplete;
    public bool a_bLoadFieldState => m_bLoadFieldState;
    public G_FieldNormalModeCtrl? a_vFieldNormalCtrl => m_vFieldNormalCtrl;
    public G_FieldDungeonModeCtrl? a_vFieldDungeonCtrl => m_vFieldDungeonCtrl;
    public G_FieldChallengeModeCtrl? a_vFieldChallengeCtrl => m_vFieldChallengeCtrl;
    public G_FieldArenaModeCtrl? a_vFieldArenaCtrl => m_vFieldArenaCtrl;
    public G_FieldDemensionModeCtrl? a_vFieldDemensionCtrl => m_vFieldDemensionCtrl;
    public G_FieldTowerModeCtrl? a_vFieldTowerCtrl => m_vFieldTowerCtrl;
    public G_FieldWorldBossModeCtrl? a_vFieldWorldBossCtrl => m_vFieldWorldBossCtrl;
    public GameObject? a_vSpawnPoolObject => m_vSpawnPoolObject;
    public G_CharacterUnit? a_vCharUnit => m_vCharUnit;
    public G_PetUnit? a_vPetUnit => m_vPetUnit;
    public List<G_JinnyUnit> a_vJinnyUnitList => m_vJinnyUnitList;
    /// <summary>
    /// Hands out the live list, as the neighbouring list properties do, not a copy. Entries added
    /// or removed by a caller are seen at once by ResetField and ClearAllSkills.
    /// </summary>
    public List<G_UnitBase> a_vAllianceList => m_vAllianceList;
    public List<G_UnitBase> a_vEnemyList => m_vEnemyList;
    public List<G_UnitBase> a_vSummonUnitList => m_vSummonUnitList;
    public List<G_SkillBase> a_vSkillList => m_vSkillList;
    public GT_GameMode a_eGameMode => m_eGameMode;
    public G_FieldPointsCtrl? a_vFieldCtrl => m_vFieldCtrl;
    public string a_strLastAddtiveFieldScene => m_strLastAddtiveFieldScene;
    public bool a_bVeryHard { get => m_bVeryHard; set => m_bVeryHard = value; }
    public bool a_bNightmare { get => m_bNightmare; set => m_bNightmare = value; }
    public bool a_bDemonWorld { get => m_bDemonWorld; set => m_bDemonWorld = value; }

    public void FixedUpdate() => UpdateField();

    /// <summary>One-time set-up: the unit pools and the seven mode controllers.</summary>
    public void Init()
    {
        Initalize();
        m_bLoadFieldState = false;
        // A reference to a destroyed engine object is not null, so both cases are tested before
        // searching the scene again. If no object of that name exists, the pools below are created
        // with a null parent.
        if (m_vSpawnPoolObject is null || m_vSpawnPoolObject.IsDestroyed) m_vSpawnPoolObject = GameObject.Find(m_strSpawnPoolName);
        var app = G_GameMGR.a_instance;
        var poolParent = m_vSpawnPoolObject?.transform;
        app.CreatePool(GT_PoolType.Monster, m_iMonsterPoolSize, poolParent);
        app.CreatePool(GT_PoolType.SummonUnit, m_iSummonPoolSize, poolParent);
        m_vFieldNormalCtrl = CreateMode<G_FieldNormalModeCtrl>();
        m_vFieldDungeonCtrl = CreateMode<G_FieldDungeonModeCtrl>();
        m_vFieldChallengeCtrl = CreateMode<G_FieldChallengeModeCtrl>();
        m_vFieldArenaCtrl = CreateMode<G_FieldArenaModeCtrl>();
        m_vFieldDemensionCtrl = CreateMode<G_FieldDemensionModeCtrl>();
        m_vFieldTowerCtrl = CreateMode<G_FieldTowerModeCtrl>();
        m_vFieldWorldBossCtrl = CreateMode<G_FieldWorldBossModeCtrl>();
    }

    /// <summary>
    /// Finds or builds the controller of one mode as a child of this object. The child's name is
    /// the type name, which is the key that the lookup relies on.
    /// </summary>
    private T? CreateMode<T>() where T : G_FieldModeBaseCtrl, new()
    {
        // A second Init keeps the controllers it made the first time.
        var existing = transform.Find(typeof(T).Name)?.gameObject.GetComponent<T>();
        // A child with the right name but without the component does not count, and a new
        // controller object is built instead.
        if (existing is not null) return existing;
        var template = Resources.Load<GameObject>(G_Constant.m_strBaseInstance);
        // The instantiated template is already parented here, while the plain object used when the
        // resource is missing starts without a parent. The next line attaches whichever is not yet
        // a child.
        var go = template is not null ? Instantiate(template, transform) : new GameObject();
        if (go.transform.parent != transform) go.transform.SetParent(transform, false);
        var mode = go.AddComponent<T>();
        // This name must stay equal to typeof(T).Name. Otherwise a second Init would not find the
        // child and would create and initialise a duplicate controller.
        go.Name = typeof(T).Name;
        // Runs only for a newly made controller, after it has its parent and name. A controller
        // found by the lookup above is returned without being initialised again.
        mode.InitMode();
        return mode;
    }

    /// <summary>The mode controllers in their fixed order.</summary>
    private IEnumerable<G_FieldModeBaseCtrl?> Modes()
    {
        // The fields are read while the caller iterates, so before Init every item is null. That
        // is why ResetField uses a null-conditional call on each one.
        yield return m_vFieldNormalCtrl;
        yield return m_vFieldDungeonCtrl;
        yield return m_vFieldChallengeCtrl;
        yield return m_vFieldArenaCtrl;
        yield return m_vFieldDemensionCtrl;
        yield return m_vFieldTowerCtrl;
        yield return m_vFieldWorldBossCtrl;
    }

    /// <summary>The controller of a mode, or none for a value outside 0 to 6.</summary>
    public G_FieldModeBaseCtrl? GetModeCtrl(GT_GameMode eMode) => eMode switch
    {
        GT_GameMode.NormalStage => m_vFieldNormalCtrl,
        GT_GameMode.Dungeon => m_vFieldDungeonCtrl,
        GT_GameMode.Challenge => m_vFieldChallengeCtrl,
        GT_GameMode.Arena => m_vFieldArenaCtrl,
        GT_GameMode.DemensionDungeon => m_vFieldDemensionCtrl,
        GT_GameMode.Tower => m_vFieldTowerCtrl,
        GT_GameMode.BossRaid => m_vFieldWorldBossCtrl,
        _ => null,
    };

    /// <summary>Puts the field into its neutral state: only the hero on the alliance side, no enemies, summons or skills.</summary>
    public void ResetField()
    {
        m_vAllianceList.Clear();
        var app = G_GameMGR.a_instance;
        // The hero is searched for again only when the reference is missing or destroyed, so an
        // existing hero is reused from fight to fight. If the search finds nothing, the alliance
        // list stays empty.
        if (m_vCharUnit is null || m_vCharUnit.IsDestroyed) m_vCharUnit = FindObjectOfType<G_CharacterUnit>();
        if (m_vCharUnit is not null)
        {
            // ResetUnit comes before Init so that the state of the last fight is gone when the
            // unit is set up for the new one. The pet and the jinnies follow the same order.
            m_vCharUnit.ResetUnit();
            m_vCharUnit.Init(GT_TeamType.Alliance, app.m_vGameSceneCtrl?.m_vMainCamera?.gameObject);
            m_vAllianceList.Add(m_vCharUnit);
        }
        var charData = G_UserDataMGR.a_instance.a_vUserCharData is { } c ? c : null;
        if (m_vPetUnit is null || m_vPetUnit.IsDestroyed) m_vPetUnit = FindObjectOfType<G_PetUnit>();
        if (m_vPetUnit is not null)
        {
            m_vPetUnit.ResetUnit();
            // Without user character data the pet is initialised with id 0.
            m_vPetUnit.Init(charData?.m_iEquippedPetID ?? 0);
        }
        ResetJinnyUnits();

        // Enemies leave in two ways: monsters go back to their pool for reuse, and enemies of the
        // Character type are destroyed. An enemy of another type is only dropped from the list
        // when it is cleared below.
        for (int i = 0; i < m_vEnemyList.Count; i++)
        {
            var unit = m_vEnemyList[i];
            if (unit is null || unit.IsDestroyed) continue;
            if (unit.a_eUnitType == GT_UnitType.Monster)
            {
                // The monster is told of the reset before it enters the pool, while it still
                // belongs to this fight.
                if (unit is G_MonsterUnit monster) monster.NotfiyFieldReset();
                app.ReturnPoolingObject(GT_PoolType.Monster, unit.gameObject);
            }
            else if (unit.a_eUnitType == GT_UnitType.Character)
            {
                Destroy(unit.gameObject);
            }
        }
        m_vEnemyList.Clear();
        // Runs after the enemy list is emptied, so the end callbacks of skills already see a field
        // without enemies.
        ClearAllSkills();
        // Lowered before the controllers are reset, so UpdateField passes no step to a mode until
        // its field has been set up again.
        m_bFieldSettingComplete = false;
        foreach (var mode in Modes()) mode?.ResetMode();
        m_vFieldDemensionCtrl?.ClearDemensionThings();

        // Looks for character copies left in the scene. With fewer than two characters there is no
        // copy beside the hero. Otherwise only objects named exactly "Character(Clone)" are
        // destroyed, and the hero is spared by reference even if it bears that name.
        var characters = FindObjectsOfType<G_CharacterUnit>();
        if (characters.Count >= 2)
        {
            foreach (var other in characters)
                if (other != m_vCharUnit && other.gameObject.Name == "Character(Clone)") Destroy(other.gameObject);
        }
    }

    /// <summary>Re-initialises the three jinny units from the equipped jinny ids.</summary>
    public void ResetJinnyUnits()
    {
        // The scene is searched only while fewer than three units are known. If one is missing,
        // the list stays short and the next call searches again.
        if (m_vJinnyUnitList.Count != 3)
        {
            m_vJinnyUnitList.Clear();
            foreach (var name in m_arrayJinnyObjectNames)
            {
                var jinny = GameObject.Find(name)?.GetComponent<G_JinnyUnit>();
                if (jinny is not null) m_vJinnyUnitList.Add(jinny);
            }
        }
        var equipped = G_UserDataMGR.a_instance.a_vUserCharData is { } c ? c.m_arrayEquippedJinnyID : null;
        for (int i = 0; i < m_vJinnyUnitList.Count && i < 3; i++)
        {
            m_vJinnyUnitList[i].ResetUnit();
            // A missing or short id array gives id 0 to the remaining units. With the ids 5 and 7
            // equipped, the three units receive 5, 7 and 0.
            m_vJinnyUnitList[i].Init(equipped is not null && i < equipped.Length ? equipped[i] : 0);
        }
    }

    /// <summary>Removes every summon (pooled ones back to their pool) and ends every skill object.</summary>
    public void ClearAllSkills()
    {
        var app = G_GameMGR.a_instance;
        for (int i = 0; i < m_vSummonUnitList.Count; i++)
        {
            var unit = m_vSummonUnitList[i];
            if (unit is null || unit.IsDestroyed) continue;
            // Only summons of type Unit come from the SummonUnit pool. Returning any other kind
            // there would mix foreign objects into it, so those are destroyed.
            if (unit is G_SummonUnit { a_eSummonType: G_SummonUnit.GT_SummonType.Unit }) app.ReturnPoolingObject(GT_PoolType.SummonUnit, unit.gameObject);
            else Destroy(unit.gameObject);
        }
        m_vSummonUnitList.Clear();
        // Each skill's end callback takes it out of the list; walk a copy of what is there now.
        if (m_vSkillList.Count > 0)
        {
            var skills = m_vSkillList.ToArray();
            foreach (var skill in skills)
                if (skill is not null && !skill.IsDestroyed) skill.OnSkillEnd();
            // Drops what the callbacks did not remove, such as entries that were already destroyed
            // and therefore skipped.
            m_vSkillList.Clear();
        }
    }

    /// <summary>Resets the field, records the mode and starts it on its controller; another value only resets.</summary>
    public void StartGameField(GT_GameMode eMode, int iSubType, int iGroup, int iLevel)
    {
        // The reset comes before the mode is recorded, so code that runs during it still reads the
        // previous mode from m_eGameMode.
        ResetField();
        m_eGameMode = eMode;
        switch (eMode)
        {
            // Each mode takes only the arguments it needs: iGroup reaches the normal stage alone,
            // the challenge takes just the sub-type, and the arena and dimension dungeon take
            // none.
            case GT_GameMode.NormalStage: m_vFieldNormalCtrl?.StartMode(this, iSubType, iGroup, iLevel); break;
            case GT_GameMode.Dungeon: m_vFieldDungeonCtrl?.StartMode(this, iSubType, iLevel); break;
            case GT_GameMode.Challenge: m_vFieldChallengeCtrl?.StartMode(this, iSubType); break;
            case GT_GameMode.Arena: m_vFieldArenaCtrl?.StartMode(this); break;
            case GT_GameMode.DemensionDungeon: m_vFieldDemensionCtrl?.StartMode(this); break;
            case GT_GameMode.Tower: m_vFieldTowerCtrl?.StartMode(this, iSubType, iLevel); break;
            case GT_GameMode.BossRaid: m_vFieldWorldBossCtrl?.StartMode(this, iSubType, iLevel); break;
            // The unknown value has already been recorded, so GetModeCtrl returns null for it and
            // later steps do nothing.
            default: Log.Warning("Unknown game mode " + (int)eMode + ": the field is only reset"); break;
        }
    }

    /// <summary>The per-step dispatch to the active mode, once its field is set up.</summary>
    public void UpdateField()
    {
        if (!m_bFieldSettingComplete) return;
        GetModeCtrl(m_eGameMode)?.UpdateMode();
    }

    /// <summary>Switches the field's demon-world effect on or off by the demon-world flag.</summary>
    public void DemonWorldParticlePlay()
    {
        // The field scene can be unloaded while this reference remains, so a destroyed controller
        // is skipped as well as a missing one.
        if (m_vFieldCtrl is not null && !m_vFieldCtrl.IsDestroyed) m_vFieldCtrl.OnPlayDemonWorldParticle(m_bDemonWorld);
    }
}
