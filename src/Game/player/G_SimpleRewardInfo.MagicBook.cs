namespace Game.Player;

// The magic-book summon, which leaves out what books at their maximum level are paid with.
public sealed partial class G_SimpleRewardInfo
{
    /// <summary>
    /// The magic-book summon: draws of the random groups leave out what books at their maximum level are paid
    /// with. False when nothing can be drawn (entries of earlier groups stay in the list).
    /// </summary>
    public static bool CreateMagicBookRewardData(List<G_SimpleRewardInfo> vList, int iRewardID, int iCount)
    {
        if (iCount <= 0) return false;
        var groups = G_RewardDataClass.GetGroupedRewardList(iRewardID);
        if (groups is null || groups.Count == 0) return false;

        var excluded = new HashSet<int>();
        foreach (var (bookID, level) in G_UserDataMGR.a_instance.a_vUserCharData.m_dicMagicBookInfo)
        {
            var book = G_GlobalDataMGR.a_instance.GetData<G_CharacterMagicBookData>(GT_DataTable.CharacterMagicBook, bookID);
            if (book is not null && level >= book.a_iMaxLevel) excluded.Add((int)book.a_eCostType);
        }

        var candidates = new List<G_RewardDataClass>();
        foreach (var (group, rows) in groups)
        {
            if (group == 0)
            {
                foreach (var row in rows) AddReward(vList, row, iCount);
                continue;
            }
            candidates.Clear();
            foreach (var row in rows)
                if (!excluded.Contains(row.a_iValue)) candidates.Add(row);
            if (candidates.Count == 0) return false;
            AddHits(vList, candidates, iCount);
        }
        return true;
    }
}
