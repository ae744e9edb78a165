namespace Game.Data;

/// <summary>
/// The reward of a range of ranking places of one ranking. A place p earns the row when BEGIN_RANK &lt;= p &lt;=
/// END_RANK; a BEGIN_RANK of 0 is shown for every participant. Screens walk the table themselves.
/// </summary>
public sealed class G_RankRewardData : G_GlobalDataClass
{
    public const string m_strKEY_CONTENTS_ID = "CONTENTS_ID";
    public const string m_strKEY_TYPE = "TYPE";
    public const string m_strKEY_BEGIN_RANK = "BEGIN_RANK";
    public const string m_strKEY_END_RANK = "END_RANK";
    public const string m_strKEY_REWARD_ID = "REWARD_ID";

    private int m_iContentsID;
    private int m_iType;
    private int m_iBeginRank;
    private int m_iEndRank;
    private int m_iRewardID;

    /// <summary>The ranking the row belongs to; 1 is the arena.</summary>
    public int a_iContentsID => m_iContentsID;

    public int a_iType => m_iType;

    public int a_iBeginRank => m_iBeginRank;

    public int a_iEndRank => m_iEndRank;

    public int a_iRewardID => m_iRewardID;

    public override void Load(G_JsonRow node)
    {
        base.Load(node);
        m_iContentsID = G_JSONCtrl.GetINT(node, m_strKEY_CONTENTS_ID, 0);
        m_iType = G_JSONCtrl.GetINT(node, m_strKEY_TYPE, 0);
        m_iBeginRank = G_JSONCtrl.GetINT(node, m_strKEY_BEGIN_RANK, 0);
        m_iEndRank = G_JSONCtrl.GetINT(node, m_strKEY_END_RANK, 0);
        m_iRewardID = G_JSONCtrl.GetINT(node, m_strKEY_REWARD_ID, 0);
    }
}
