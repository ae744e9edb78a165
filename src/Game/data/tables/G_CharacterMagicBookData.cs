/*
 * Describes one magic-book stat and fixes which stats each tab of the book lists. Load fills a row
 * from JSON, and the properties expose its fields for reading and writing without any checks. The
 * tab lists are static and independent of the loaded rows: GetMagicBookList picks one of three
 * arrays by tab and returns a copy, so a caller may sort or trim its list without disturbing the
 * next caller.
 */
namespace Game.Data;

/// <summary>
/// One magic-book stat (the row ID is its stat type): the currency of a try, the chance lost per level, the
/// stat per level and the cap. The tabs of the book and their order are fixed here.
/// </summary>
public sealed class G_CharacterMagicBookData : G_GlobalDataClass
{
    /// <summary>
    /// Column names as Load looks them up; they have to match the keys in the table data exactly.
    /// </summary>
    public const string m_strTYPE = "TYPE";
    public const string m_strSTAT_TYPE = "STAT_TYPE";
    public const string m_strCOST_TYPE = "COST_TYPE";
    public const string m_strRATIO_DECREASE = "RATIO_DECREASE";
    public const string m_strSTAT_INCREASE = "STAT_INCREASE";
    public const string m_strMAX_LEVEL = "MAX_LEVEL";
    public const string m_strGRADE = "GRADE";

    /// <summary>
    /// The array order is the display order. A stat added to the table does not appear in a tab
    /// until it is also listed in one of these three arrays, and a stat listed here is returned
    /// whether or not a row for it was loaded.
    /// </summary>
    private static readonly GT_MagicBookStatType[] s_arrNormalTab =
    [
        GT_MagicBookStatType.GoldGain, GT_MagicBookStatType.ExpGain, GT_MagicBookStatType.OfflineGoldGain,
        GT_MagicBookStatType.OfflineExpGain, GT_MagicBookStatType.MoveSpeed, GT_MagicBookStatType.AttackSpeed,
        GT_MagicBookStatType.Power, GT_MagicBookStatType.NormalAttackPower, GT_MagicBookStatType.FireSkillPower,
        GT_MagicBookStatType.WaterSkillPower, GT_MagicBookStatType.NatureSkillPower, GT_MagicBookStatType.VoidSkillPower,
        GT_MagicBookStatType.DefensePenetration, GT_MagicBookStatType.NormalMobHpDebuff, GT_MagicBookStatType.CirtPower,
        GT_MagicBookStatType.SkillPower,
    ];

    /// <summary>
    /// Each stat stands in just one of the three arrays; keep it so when moving one between tabs,
    /// or it would be shown twice.
    /// </summary>
    private static readonly GT_MagicBookStatType[] s_arrSpecialTab =
    [
        GT_MagicBookStatType.BossAttackDebuff, GT_MagicBookStatType.BossHpDebuff, GT_MagicBookStatType.BossBattleTimeIncrease,
        GT_MagicBookStatType.SuperCirtPower, GT_MagicBookStatType.UltraCirtPower, GT_MagicBookStatType.SoulCritPower,
    ];

    /// <summary>
    /// DefensePenetration2 and SkillPower2 are enum members separate from the DefensePenetration
    /// and SkillPower of the normal tab, so they are not repeats of those entries.
    /// </summary>
    private static readonly GT_MagicBookStatType[] s_arrMysticTab =
    [
        GT_MagicBookStatType.AscendCritRate, GT_MagicBookStatType.AscendGuardRate, GT_MagicBookStatType.AscendCritPower,
        GT_MagicBookStatType.AscendGuardDefense, GT_MagicBookStatType.DefensePenetration2, GT_MagicBookStatType.FireResistance,
        GT_MagicBookStatType.WaterResistance, GT_MagicBookStatType.NatureResistance, GT_MagicBookStatType.VoidResistance,
        GT_MagicBookStatType.FireFriendly, GT_MagicBookStatType.WaterFriendly, GT_MagicBookStatType.NatureFriendly,
        GT_MagicBookStatType.VoidFriendly, GT_MagicBookStatType.BossAttackPower, GT_MagicBookStatType.SkillPower2,
    ];

    private int m_iType;
    private GT_MagicBookStatType m_eStatType;
    private GT_CurrencyType m_eCostType;
    private float m_fRatioDecrease;
    private float m_fStatIncrease;
    private int m_iMaxLevel;
    private int m_iGrade;

    /// <summary>0 = a try can fail; anything else = every try succeeds.</summary>
    public int a_iType { get => m_iType; set => m_iType = value; }

    /// <summary>
    /// Read from its own STAT_TYPE column by Load; setting it changes neither the other fields nor
    /// the tab a stat is listed in, since the tabs are fixed by enum value.
    /// </summary>
    public GT_MagicBookStatType a_eStatType { get => m_eStatType; set => m_eStatType = value; }

    public GT_CurrencyType a_eCostType { get => m_eCostType; set => m_eCostType = value; }

    /// <summary>
    /// Kept as the table gives it; the row does not work out the chance at a level, so the caller
    /// has to combine this with the level.
    /// </summary>
    public float a_fRatioDecrease { get => m_fRatioDecrease; set => m_fRatioDecrease = value; }

    public float a_fStatIncrease { get => m_fStatIncrease; set => m_fStatIncrease = value; }

    /// <summary>
    /// Only stored here: nothing in this class clamps a level to it, so code that raises a level
    /// must compare against it first.
    /// </summary>
    public int a_iMaxLevel { get => m_iMaxLevel; set => m_iMaxLevel = value; }

    public int a_iGrade { get => m_iGrade; set => m_iGrade = value; }

    /// <summary>
    /// Overwrites every field of the row, including values written through the setters before. The
    /// tab arrays are left untouched.
    /// </summary>
    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_iType = G_JSONCtrl.GetINT(node, m_strTYPE, 0);
        // The number is cast without a check, so a value outside the enum is kept and simply
        // matches no entry of the tab arrays.
        m_eStatType = (GT_MagicBookStatType)G_JSONCtrl.GetINT(node, m_strSTAT_TYPE, 0);
        m_eCostType = (GT_CurrencyType)G_JSONCtrl.GetINT(node, m_strCOST_TYPE, 0);
        m_fRatioDecrease = G_JSONCtrl.GetFLOAT(node, m_strRATIO_DECREASE, 0f);
        m_fStatIncrease = G_JSONCtrl.GetFLOAT(node, m_strSTAT_INCREASE, 0f);
        m_iMaxLevel = G_JSONCtrl.GetINT(node, m_strMAX_LEVEL, 0);
        m_iGrade = G_JSONCtrl.GetINT(node, m_strGRADE, 0);
    }

    /// <summary>The stats a tab shows, in order, as a new list the caller owns; null for a value that is no tab.</summary>
    public static List<GT_MagicBookStatType>? GetMagicBookList(GT_MagicBookTab eTab) => eTab switch
    {
        GT_MagicBookTab.Normal => new List<GT_MagicBookStatType>(s_arrNormalTab),
        GT_MagicBookTab.Special => new List<GT_MagicBookStatType>(s_arrSpecialTab),
        GT_MagicBookTab.Mystic => new List<GT_MagicBookStatType>(s_arrMysticTab),
        _ => null,
    };
}
