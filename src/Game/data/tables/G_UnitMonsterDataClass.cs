namespace Game.Data;

/// <summary>
/// One monster: kind, element, base HP and attack, armour, size, animation speed, the unit-status row that
/// times its attacks and moves, and the skeletal shape to draw. HP is the file's one strict column: a row
/// without a number there is dropped, so a stage naming it finds no monster.
/// </summary>
public sealed class G_UnitMonsterDataClass : G_GlobalDataClass
{
    public const string m_strKEY_TYPE = "TYPE";
    public const string m_strKEY_ELEMENTAL_TYPE = "ELEMENTAL_TYPE";
    public const string m_strKEY_RESISTANCE = "RESISTANCE";
    public const string m_strKEY_REINFORCE = "REINFORCE";
    public const string m_strKEY_HP = "HP";
    public const string m_strKEY_ATK = "ATK";
    public const string m_strKEY_ARMOR_RATE = "ARMOR_RATE";
    public const string m_strKEY_ARMOR_PIERCE = "ARMOR_PIERCE";
    public const string m_strKEY_UNIT_SIZE = "UNIT_SIZE";
    public const string m_strKEY_FX_SIZE = "FX_SIZE";
    public const string m_strKEY_ANI_ACCEL = "ANI_ACCEL";
    public const string m_strKEY_STATUS_ID = "STATUS_ID";
    public const string m_strKEY_SHAPE_ID = "SHAPE_ID";
    public const string m_strKEY_AGGRESSIVE = "AGGRESSIVE";

    private GT_MonsterType m_eType;
    private GT_Element m_ElementalType;
    private float m_fResistance;
    private float m_fReinforce;
    private double m_fHp;
    private int m_iAtk;
    private float m_fArmorRate;
    private float m_fArmorPierce;
    private float m_fUnitSize;
    private float m_fFxSize;
    private float m_fAniAccel;
    private int m_iStatusID;
    private string? m_strShapeID = string.Empty;
    private bool m_bAggressive;

    public GT_MonsterType a_eType => m_eType;

    public GT_Element a_ElementalType => m_ElementalType;

    public float a_fResistance => m_fResistance;

    public float a_fReinforce => m_fReinforce;

    public double a_fHp => m_fHp;

    public int a_iAtk => m_iAtk;

    public float a_fArmorRate => m_fArmorRate;

    public float a_fArmorPierce => m_fArmorPierce;

    public float a_fUnitSize => m_fUnitSize;

    public float a_fFxSize => m_fFxSize;

    public float a_fAniAccel => m_fAniAccel;

    /// <summary>The unit-status row (slot 10) of the monster.</summary>
    public int a_iStatusID => m_iStatusID;

    public string? a_strShapeID => m_strShapeID;

    /// <summary>True only when the cell is exactly 1.</summary>
    public bool a_bAggressive => m_bAggressive;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_eType = (GT_MonsterType)G_JSONCtrl.GetINT(node, m_strKEY_TYPE, 0);
        m_ElementalType = (GT_Element)G_JSONCtrl.GetINT(node, m_strKEY_ELEMENTAL_TYPE, 0);
        m_fResistance = G_JSONCtrl.GetFLOAT(node, m_strKEY_RESISTANCE, 0f);
        m_fReinforce = G_JSONCtrl.GetFLOAT(node, m_strKEY_REINFORCE, 0f);
        m_fHp = ReadDouble(node, m_strKEY_HP);
        m_iAtk = G_JSONCtrl.GetINT(node, m_strKEY_ATK, 0);
        m_fArmorRate = G_JSONCtrl.GetFLOAT(node, m_strKEY_ARMOR_RATE, 0f);
        m_fArmorPierce = G_JSONCtrl.GetFLOAT(node, m_strKEY_ARMOR_PIERCE, 0f);
        m_fUnitSize = G_JSONCtrl.GetFLOAT(node, m_strKEY_UNIT_SIZE, 0f);
        m_fFxSize = G_JSONCtrl.GetFLOAT(node, m_strKEY_FX_SIZE, 0f);
        m_fAniAccel = G_JSONCtrl.GetFLOAT(node, m_strKEY_ANI_ACCEL, 0f);
        m_iStatusID = G_JSONCtrl.GetINT(node, m_strKEY_STATUS_ID, 0);
        m_strShapeID = G_JSONCtrl.GetString(node, m_strKEY_SHAPE_ID);
        m_bAggressive = ReadFlag(node, m_strKEY_AGGRESSIVE);
    }
}
