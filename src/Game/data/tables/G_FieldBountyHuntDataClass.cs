/*
 * Carries the settings of a bounty target from its JSON row to read-only properties. The reads in
 * Load store the stage and monster as plain ID numbers without looking them up, so they need no
 * other table to be loaded first. The class keeps no index of its own, unlike the arena tiers.
 */
namespace Game.Data;

/// <summary>One bounty target: its difficulty and grade, the stage that unlocks it, the monster and the pay.</summary>
public sealed class G_FieldBountyHuntDataClass : G_GlobalDataClass
{
    public const string m_strDIFFICULTY = "DIFFICULTY";
    public const string m_strGRADE = "GRADE";
    public const string m_strREQ_CONTENTS_ID = "REQ_CONTENTS_ID";
    public const string m_strGRADE_TEXT = "GRADE_TEXT";
    public const string m_strMONSTER_ID = "MONSTER_ID";
    public const string m_strLEVEL = "LEVEL";
    public const string m_strREWARD_AMOUNT = "REWARD_AMOUNT";
    public const string m_strGUILD_AMOUNT = "GUILD_AMOUNT";

    private int m_iDifficulty;
    private int m_iGrade;
    private int m_iReqContentsID;
    /// <summary>
    /// Display text kept apart from the numeric grade; nothing here derives one from the other, so
    /// the sheet has to keep them in step.
    /// </summary>
    private string? m_strGradeText = string.Empty;
    private int m_iMonsterID;
    private int m_iLevel;
    /// <summary>
    /// Both amounts are int, so neither can exceed 2,147,483,647, while the counts of the rank
    /// reward rows are BigInteger.
    /// </summary>
    private int m_iRewardAmount;
    private int m_iGuildAmount;

    public int a_iDifficulty => m_iDifficulty;

    public int a_iGrade => m_iGrade;

    /// <summary>The best stage that unlocks this target.</summary>
    public int a_iReqContentsID => m_iReqContentsID;

    public string? a_strGradeText => m_strGradeText;

    public int a_iMonsterID => m_iMonsterID;

    public int a_iLevel => m_iLevel;

    /// <summary>Gold bars paid on success.</summary>
    public int a_iRewardAmount => m_iRewardAmount;

    /// <summary>Guild points earned on success.</summary>
    public int a_iGuildAmount => m_iGuildAmount;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_iDifficulty = G_JSONCtrl.GetINT(node, m_strDIFFICULTY, 0);
        m_iGrade = G_JSONCtrl.GetINT(node, m_strGRADE, 0);
        m_iReqContentsID = G_JSONCtrl.GetINT(node, m_strREQ_CONTENTS_ID, 0);
        m_strGradeText = G_JSONCtrl.GetString(node, m_strGRADE_TEXT);
        m_iMonsterID = G_JSONCtrl.GetINT(node, m_strMONSTER_ID, 0);
        m_iLevel = G_JSONCtrl.GetINT(node, m_strLEVEL, 0);
        m_iRewardAmount = G_JSONCtrl.GetINT(node, m_strREWARD_AMOUNT, 0);
        m_iGuildAmount = G_JSONCtrl.GetINT(node, m_strGUILD_AMOUNT, 0);
    }
}
