/*
 * Holds one enchant option with its grade, weight, stat and value, and maps enchant stat types to
 * text keys. Load fills the fields from a JSON row; the weighted draw itself is done by the
 * caller, which reads the weight from here.
 */
namespace Game.Data;

/// <summary>One rollable jinny enchant option; the enchant screen draws over all rows by weight.</summary>
public sealed class G_CharacterJinnyEnchantData : G_GlobalDataClass
{
    public const string m_strGRADE = "GRADE";
    public const string m_strRATIO = "RATIO";
    public const string m_strTYPE = "TYPE";
    public const string m_strVALUE = "VALUE";

    /// <summary>
    /// Position is the GT_JinnyEnchantStatType number minus one, so inserting a key in the middle
    /// would rename every later stat; the last of the 15 keys, for type 15, is the experience gain.
    /// </summary>
    private static readonly string[] StatNameKeys =
    {
        "text_key_super_crit_power", "text_key_ultra_crit_power", "text_key_soul_crit_power",
        "text_key_normal_attack_power", "text_key_defense_penetration", "text_key_veteran_defense",
        "text_key_perfect_defense", "text_key_soul_defense", "text_key_hp_and_regen", "text_key_fire_resistance",
        "text_key_water_resistance", "text_key_nature_resistance", "text_key_skill_power", "text_key_gain_gold",
        "text_key_gain_exp",
    };

    private GT_JinnyEnchantGrade m_eGrade;
    private int m_iRatio;
    private GT_JinnyEnchantStatType m_eType;
    private float m_fValue;

    /// <summary>
    /// The setters write straight to the row object, so a change is seen by all code holding the
    /// same row and lasts until Load runs again.
    /// </summary>
    public GT_JinnyEnchantGrade a_eGrade { get => m_eGrade; set => m_eGrade = value; }
    /// <summary>Roll weight.</summary>
    public int a_iRatio { get => m_iRatio; set => m_iRatio = value; }
    public GT_JinnyEnchantStatType a_eType { get => m_eType; set => m_eType = value; }
    public float a_fValue { get => m_fValue; set => m_fValue = value; }

    /// <summary>The text key (not localised) of an enchant stat; the empty text for an unknown type.</summary>
    public static string GetJinnyEnchantStatName(GT_JinnyEnchantStatType eType)
    {
        // Type 1 becomes index 0. Type 0 becomes -1, which is huge as a uint and fails the range
        // check just as type 16 does.
        int i = (int)eType - 1;
        return (uint)i < StatNameKeys.Length ? StatNameKeys[i] : string.Empty;
    }

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_eGrade = (GT_JinnyEnchantGrade)G_JSONCtrl.GetINT(node, m_strGRADE, 0);
        m_iRatio = G_JSONCtrl.GetINT(node, m_strRATIO, 0);
        // Numbers without a named enum member pass this cast unchanged and show up later as an
        // empty stat name.
        m_eType = (GT_JinnyEnchantStatType)G_JSONCtrl.GetINT(node, m_strTYPE, 0);
        m_fValue = G_JSONCtrl.GetFLOAT(node, m_strVALUE, 0f);
    }
}
