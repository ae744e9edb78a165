namespace Game.UI;

/// <summary>One row of a rank-reward list: the rank range and its reward, shown when the reward is one entry.</summary>
public sealed class G_UIArenaRewardInfoItemCtrl : G_UIBase
{
    public const string m_strTemplatePath = "Prefebs/UI/Items/ui_item_rank_reward";

    public UILabel? m_vRankLabel;
    public G_UIItemCtrl? m_vItemCtrl;

    /// <summary>The row shown.</summary>
    public G_RankRewardData? a_vData { get; private set; }

    /// <summary>The rank of "text_key_rank".</summary>
    public static string RankText(int iRank) => StringFormatter.Format(G_Text.Get("text_key_rank"), iRank);

    /// <summary>Begin 0: every participant; one rank; or "R(begin) ~ R(end)".</summary>
    public static string RangeText(int iBegin, int iEnd)
    {
        if (iBegin == 0) return G_Text.Get("text_key_all_entry_members");
        if (iBegin == iEnd) return RankText(iBegin);
        return RankText(iBegin) + " ~ " + RankText(iEnd);
    }

    /// <summary>The single entry of a reward id; null when the reward has no entry or several.</summary>
    public static G_RewardDataClass? SingleEntry(int iRewardID)
    {
        var rows = G_RewardDataClass.GetReward(iRewardID);
        return rows is { Count: 1 } ? rows[0] : null;
    }

    public void ResetItem(int iDepth, G_RankRewardData vData)
    {
        a_vData = vData;
        if (m_vRankLabel is not null) m_vRankLabel.text = RangeText(vData.a_iBeginRank, vData.a_iEndRank);
        if (SingleEntry(vData.a_iRewardID) is not { } entry || m_vItemCtrl is null) return;
        m_vItemCtrl.gameObject.SetActive(true);
        m_vItemCtrl.ResetItem(iDepth, entry.a_iType == G_SimpleRewardInfo.m_iTypeCurrency, entry.a_iValue, entry.a_iCount, false, false, 0, 0f, 1f);
    }
}
