namespace Game.Data;

/// <summary>One crafting level of the ability page; the row ID is the craft level.</summary>
public sealed class G_CharacterAbilityCraftData : G_GlobalDataClass
{
    public const string m_strLEVEL = "LEVEL";
    public const string m_strEXP = "EXP";
    public const string m_strLEVELUP_REWARD_ID = "LEVELUP_REWARD_ID";
    public const string m_strREWARD_ID = "REWARD_ID";

    private int m_iLevel;
    private int m_iExp;
    private int m_iLevelUpRewardID;
    private int m_iRewardID;

    public int a_iLevel => m_iLevel;

    /// <summary>Crafts needed before the level reward can be claimed; 0 at the highest level.</summary>
    public int a_iExp => m_iExp;

    /// <summary>Reward granted when the level reward is claimed.</summary>
    public int a_iLevelUpRewardID => m_iLevelUpRewardID;

    /// <summary>Reward rolled once per craft.</summary>
    public int a_iRewardID => m_iRewardID;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_iLevel = G_JSONCtrl.GetINT(node, m_strLEVEL, 0);
        m_iExp = G_JSONCtrl.GetINT(node, m_strEXP, 0);
        m_iLevelUpRewardID = G_JSONCtrl.GetINT(node, m_strLEVELUP_REWARD_ID, 0);
        m_iRewardID = G_JSONCtrl.GetINT(node, m_strREWARD_ID, 0);
    }
}
