namespace Game.Battle;

// Skill objects and the summons of summon skills.
public sealed partial class G_GameFieldMGR
{
    public const string m_strSkillBaseTemplate = "Prefebs/Base/SkillBase";
    public const string m_strSummonFXPath = "Prefebs/Skills/SummonFX/";
    public const float m_fSummonSpread = 1.5f;

    // One end callback for every skill object, so a skill use makes no delegate of its own.
    private Action<G_SkillBase>? m_vSkillEndCallback;

    // Ended skill objects, reused by later casts so a cast clones nothing once the field has seen a few.
    private readonly Stack<G_SkillBase> m_vFreeSkills = new();

    /// <summary>Makes and starts the skill object of a skill use at its caster; none for a missing row, template or component.</summary>
    public G_SkillBase? CreateSkill(G_CharacterUnit? vChar, G_SkillDataClass? vSkillData, G_SkillLevelDataClass? vLevelData, G_SkillCardDataClass? vCardData)
    {
        if (vSkillData is null || vChar is null) return null;
        var shape = G_GlobalDataMGR.a_instance.GetData<G_SkillShapeDataCalss>(GT_DataTable.SkillShape, vSkillData.a_iShapeID);
        if (shape is null) return null;
        var template = Core.G_Object.LoadResource<GameObject>(m_strSkillBaseTemplate);
        if (template is null) return null;
        var parent = shape.a_bIsWorld ? m_vSpawnPoolObject?.transform : vChar.transform;
        var skill = TakeFreeSkill(parent);
        GameObject go;
        if (skill is not null) go = skill.gameObject;
        else
        {
            go = Instantiate(template, parent);
            go.SetActive(true);
        }
        go.transform.position = vChar.transform.position;
        if (vChar.a_eDirection == G_UnitBase.GT_Direction.Left) go.transform.localScale = new Vector3(-1, 1, 1);
        skill ??= go.GetComponent<G_SkillBase>();
        if (skill is null)
        {
            Destroy(go);
            return null;
        }
        m_vSkillList.Add(skill);
        skill.ClearSkill();
        skill.ResetSkill(vChar, vSkillData, shape, vLevelData, m_vSkillEndCallback ??= s => m_vSkillList.Remove(s), vCardData);
        return skill;
    }

    /// <summary>
    /// An ended skill object placed under the parent as a fresh copy of the template would be: at its origin,
    /// active, ticking after everything listed now and with a fresh skill's state. None when the pool is empty.
    /// </summary>
    private G_SkillBase? TakeFreeSkill(Transform? vParent)
    {
        while (m_vFreeSkills.Count > 0)
        {
            var skill = m_vFreeSkills.Pop();
            if (skill.IsDestroyed) continue;
            var t = skill.transform;
            t.SetParent(vParent, false);
            t.localPosition = Vector3.Zero;
            t.localRotation = 0;
            t.localScale = Vector3.One;
            skill.ResetForReuse();
            skill.gameObject.SetActive(true);
            skill.MoveTicksToEnd();
            return skill;
        }
        return null;
    }

    /// <summary>Keeps an ended skill object hidden under the spawn pool for a later cast; false when there is no pool to keep it in.</summary>
    internal bool ReturnSkill(G_SkillBase vSkill)
    {
        var pool = m_vSpawnPoolObject;
        if (pool is null || pool.IsDestroyed || vSkill.IsDestroyed) return false;
        // Hiding it stops its routines, as destroying it did.
        vSkill.gameObject.SetActive(false);
        vSkill.transform.SetParent(pool.transform, false);
        m_vFreeSkills.Push(vSkill);
        return true;
    }

    /// <summary>The summons of a summon skill around its position; a missing object or component skips that summon.</summary>
    public List<G_SummonUnit>? CreateSummonUnits(G_SkillBase? vSkillBase)
    {
        if (vSkillBase?.a_vLevelData is not { } level) return null;
        var result = new List<G_SummonUnit>();
        var app = G_GameMGR.a_instance;
        var pool = m_vSpawnPoolObject?.transform;
        for (int i = 0; i < level.a_iSummonCount; i++)
        {
            GameObject? go = null;
            if (level.a_iSummonType == (int)G_SummonUnit.GT_SummonType.Unit)
            {
                go = app.GetPoolingObject(GT_PoolType.SummonUnit, pool);
                go?.SetActive(true);
            }
            else if (level.a_iSummonType == (int)G_SummonUnit.GT_SummonType.Skill)
            {
                var template = Core.G_Object.LoadResource<GameObject>(m_strSummonFXPath + vSkillBase.a_vSkillShapeData?.a_strSummonFxID);
                if (template is not null)
                {
                    go = Instantiate(template, pool);
                    go.SetActive(true);
                }
            }
            if (go is null) continue;
            var r = G_BattleRandom.InsideUnitSphere();
            go.transform.position = vSkillBase.transform.position + new Vector3(m_fSummonSpread * r.X, 0, m_fSummonSpread * r.Z);
            var summon = go.GetComponent<G_SummonUnit>();
            if (summon is null)
            {
                if (level.a_iSummonType == (int)G_SummonUnit.GT_SummonType.Unit) app.ReturnPoolingObject(GT_PoolType.SummonUnit, go);
                else Destroy(go);
                continue;
            }
            summon.ResetSummonUnit();
            summon.InitSummonUnit(vSkillBase.a_vCharacter?.a_eTeamType ?? GT_TeamType.Alliance, vSkillBase, ReturnSummon);
            result.Add(summon);
            m_vSummonUnitList.Add(summon);
        }
        return result;
    }

    private void ReturnSummon(G_SummonUnit vUnit)
    {
        m_vSummonUnitList.Remove(vUnit);
        if (vUnit.IsDestroyed) return;
        if (vUnit.a_eSummonType == G_SummonUnit.GT_SummonType.Unit) G_GameMGR.a_instance.ReturnPoolingObject(GT_PoolType.SummonUnit, vUnit.gameObject);
        else Destroy(vUnit.gameObject);
    }
}
