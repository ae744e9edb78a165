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
}

/// <summary>A living skill object; this first form only ends (its end callback takes it off the field's list).</summary>
public class G_SkillBase : G_Object
{
    public Action<G_SkillBase>? m_vOnEnd;

    public virtual void OnSkillEnd()
    {
        var onEnd = m_vOnEnd;
        m_vOnEnd = null;
        onEnd?.Invoke(this);
        if (!IsDestroyed) Destroy(gameObject);
    }
}
