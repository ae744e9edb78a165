/*
 * Stores a unit's timing row, read by Load from JSON into four floats. Units refer to such a row
 * by its id, as G_UnitMonsterDataClass does with STATUS_ID, so several units can share one timing.
 */
namespace Game.Data;

/// <summary>The attack and movement timing of a unit.</summary>
public sealed class G_UnitStatusDataClass : G_GlobalDataClass
{
    public const string m_strKEY_ATTACK_COOL_TIME = "ATTACK_COOL_TIME";
    public const string m_strKEY_ATTACK_RANGE = "ATTACK_RANGE";
    public const string m_strKEY_ATTACK_SPEED = "ATTACK_SPEED";
    public const string m_strKEY_MOVE_SPEED = "MOVE_SPEED";

    private float m_fAttackCoolTime;
    private float m_fAttackRange;
    private float m_fAttackSpeed;
    private float m_fMoveSpeed;

    /// <summary>Seconds between attacks.</summary>
    public float a_fAttackCoolTime => m_fAttackCoolTime;

    public float a_fAttackRange => m_fAttackRange;

    public float a_fAttackSpeed => m_fAttackSpeed;

    public float a_fMoveSpeed => m_fMoveSpeed;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        // All four values fall back to 0, and a missing column then looks the same as a real 0.
        // Code that divides by one of them must handle 0 itself.
        m_fAttackCoolTime = G_JSONCtrl.GetFLOAT(node, m_strKEY_ATTACK_COOL_TIME, 0f);
        m_fAttackRange = G_JSONCtrl.GetFLOAT(node, m_strKEY_ATTACK_RANGE, 0f);
        m_fAttackSpeed = G_JSONCtrl.GetFLOAT(node, m_strKEY_ATTACK_SPEED, 0f);
        m_fMoveSpeed = G_JSONCtrl.GetFLOAT(node, m_strKEY_MOVE_SPEED, 0f);
    }
}
