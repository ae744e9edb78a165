using Game.Core;

namespace Game.Battle;

/// <summary>The pet beside the hero; this first form is re-initialised by the field reset and follows the hero's move speed.</summary>
public sealed class G_PetUnit : G_Object
{
    public float m_fMoveSpeed;
    public int m_iPetID;

    public void ResetUnit() => m_iPetID = 0;

    public void Init(int iPetID) => m_iPetID = iPetID;

    public void UpdateMoveSpeed()
    {
        var hero = G_GameFieldMGR.a_instance.m_vCharUnit?.m_vStatus;
        if (hero is not null) m_fMoveSpeed = hero.a_fMoveSpeed;
    }
}

/// <summary>A jinny beside the hero; this first form only keeps the equipped id it was given.</summary>
public sealed class G_JinnyUnit : G_Object
{
    public int m_iJinnyID;

    public void ResetUnit() => m_iJinnyID = 0;

    public void Init(int iJinnyID) => m_iJinnyID = iJinnyID;
}

/// <summary>A summoned unit; this first form is what the summon pool holds until summons land.</summary>
public sealed class G_SummonUnit : G_UnitBase
{
    public const int m_iSummonTypeEffect = 1;
    public const int m_iSummonTypeUnit = 2;

    public int m_iSummonType = m_iSummonTypeUnit;
    public G_SkillBase? m_vSkillBase;
    public Action<G_SummonUnit>? m_vOnReturn;

    public void ResetSummonUnit()
    {
        m_vSkillBase = null;
        m_vOnReturn = null;
    }

    /// <summary>Starts the summon's life on its caster's side; its own rules come with the summons.</summary>
    public void InitSummonUnit(GT_TeamType eTeam, G_SkillBase vSkillBase, Action<G_SummonUnit> vOnReturn)
    {
        m_vSkillBase = vSkillBase;
        m_vOnReturn = vOnReturn;
        m_iSummonType = vSkillBase.m_vLevelData?.a_iSummonType ?? m_iSummonTypeUnit;
        Init(eTeam, GT_UnitType.Summons);
    }
}

/// <summary>A living skill object; this first form keeps its rows and ends (its end callback takes it off the field's list).</summary>
public class G_SkillBase : G_Object
{
    public Action<G_SkillBase>? m_vOnEnd;
    public G_CharacterUnit? m_vCharUnit;
    public Game.Data.G_SkillDataClass? m_vSkillData;
    public Game.Data.G_SkillShapeDataCalss? m_vShapeData;
    public Game.Data.G_SkillLevelDataClass? m_vLevelData;
    public Game.Data.G_SkillCardDataClass? m_vCardData;

    public virtual void ClearSkill()
    {
        m_vOnEnd = null;
        m_vCharUnit = null;
        m_vSkillData = null;
        m_vShapeData = null;
        m_vLevelData = null;
        m_vCardData = null;
    }

    public virtual void ResetSkill(G_CharacterUnit vChar, Game.Data.G_SkillDataClass vSkillData, Game.Data.G_SkillShapeDataCalss vShapeData,
        Game.Data.G_SkillLevelDataClass? vLevelData, Action<G_SkillBase> vOnEnd, Game.Data.G_SkillCardDataClass? vCardData)
    {
        m_vCharUnit = vChar;
        m_vSkillData = vSkillData;
        m_vShapeData = vShapeData;
        m_vLevelData = vLevelData;
        m_vOnEnd = vOnEnd;
        m_vCardData = vCardData;
    }

    public virtual void OnSkillEnd()
    {
        var onEnd = m_vOnEnd;
        m_vOnEnd = null;
        onEnd?.Invoke(this);
        if (!IsDestroyed) Destroy(gameObject);
    }
}
