using System.Numerics;
using Engine;
using Game.App;
using Game.Data;

namespace Game.Battle;

// Skill objects and summoned units on the field.
public sealed partial class G_GameFieldMGR
{
    public const string m_strSkillBaseTemplate = "Prefebs/Base/SkillBase";
    public const string m_strSummonFXFolder = "Prefebs/Skills/SummonFX/";

    /// <summary>Creates a skill object at the caster, kept in the skill list until it ends; none for a missing row, template or component.</summary>
    public G_SkillBase? CreateSkill(G_CharacterUnit vChar, G_SkillDataClass? vSkillData, G_SkillLevelDataClass? vLevelData, G_SkillCardDataClass? vCardData)
    {
        if (vSkillData is null) return null;
        var shape = G_GlobalDataMGR.a_instance.GetData<G_SkillShapeDataCalss>(GT_DataTable.SkillShape, vSkillData.a_iShapeID);
        if (shape is null)
        {
            Log.Warning("No skill shape " + vSkillData.a_iShapeID);
            return null;
        }
        var template = LoadResource<GameObject>(m_strSkillBaseTemplate);
        if (template is null)
        {
            Log.Warning("No skill template");
            return null;
        }
        var parent = shape.a_bIsWorld ? m_vSpawnPoolObject?.transform : vChar.transform;
        var go = Instantiate(template, parent);
        go.transform.position = vChar.transform.position;
        if (vChar.a_eDirection == G_UnitBase.GT_Direction.Left)
        {
            var s = go.transform.localScale;
            go.transform.localScale = new Vector3(-MathF.Abs(s.X), s.Y, s.Z);
        }
        var skill = go.GetComponent<G_SkillBase>();
        if (skill is null)
        {
            Log.Warning("The skill template has no skill component");
            Destroy(go);
            return null;
        }
        skill.ClearSkill();
        skill.ResetSkill(vChar, vSkillData, shape, vLevelData, ended => m_vSkillList.Remove(ended), vCardData);
        m_vSkillList.Add(skill);
        return skill;
    }

    /// <summary>The summons of a skill around it: pooled units of summon type 2, effect objects of type 1.</summary>
    public List<G_SummonUnit>? CreateSummonUnits(G_SkillBase? vSkillBase)
    {
        if (vSkillBase is null) return null;
        var result = new List<G_SummonUnit>();
        var level = vSkillBase.m_vLevelData;
        int count = level?.a_iSummonCount ?? 0;
        var app = G_GameMGR.a_instance;
        for (int i = 0; i < count; i++)
        {
            GameObject? go = null;
            switch (level!.a_iSummonType)
            {
                case G_SummonUnit.m_iSummonTypeUnit:
                    go = app.GetPoolingObject(GT_PoolType.SummonUnit, m_vSpawnPoolObject?.transform);
                    go?.SetActive(true);
                    break;
                case G_SummonUnit.m_iSummonTypeEffect:
                    var fx = LoadResource<GameObject>(m_strSummonFXFolder + (vSkillBase.m_vShapeData?.a_strSummonFxID ?? ""));
                    if (fx is not null) go = Instantiate(fx, m_vSpawnPoolObject?.transform);
                    break;
            }
            if (go is null) continue;
            var r = G_BattleRandom.InsideUnitSphere();
            go.transform.position = vSkillBase.transform.position + new Vector3(1.5f * r.X, 0, 1.5f * r.Z);
            var summon = go.GetComponent<G_SummonUnit>();
            if (summon is null) continue;
            summon.ResetSummonUnit();
            summon.InitSummonUnit(vSkillBase.m_vCharUnit?.a_eTeamType ?? GT_TeamType.Alliance, vSkillBase, ReturnSummon);
            result.Add(summon);
            m_vSummonUnitList.Add(summon);
        }
        return result;
    }

    private void ReturnSummon(G_SummonUnit vSummon)
    {
        m_vSummonUnitList.Remove(vSummon);
        if (vSummon.m_iSummonType == G_SummonUnit.m_iSummonTypeUnit) G_GameMGR.a_instance.ReturnPoolingObject(GT_PoolType.SummonUnit, vSummon.gameObject);
        else Destroy(vSummon.gameObject);
    }
}
