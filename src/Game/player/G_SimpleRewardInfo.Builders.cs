namespace Game.Player;

// Reward lists from reward IDs: fixed grants and weighted draws, with the variants of the summons.
public sealed partial class G_SimpleRewardInfo
{
    /// <summary>Summons above this many draws give merged entries; smaller ones show every draw.</summary>
    private const int m_iSingleEntrySummonLimit = 40;

    /// <summary>One roll of the reward ID as new entries, one per rolled row; null for reward ID 0.</summary>
    public static List<G_SimpleRewardInfo>? CreateSimpleRewardData(int iRewardID)
    {
        if (iRewardID == 0) return null;
        var list = new List<G_SimpleRewardInfo>();
        var rows = G_RewardDataClass.GetReward(iRewardID);
        if (rows is null) return list;
        foreach (var row in rows) list.Add(new G_SimpleRewardInfo(row.a_iType, row.a_iValue, row.a_iCount));
        return list;
    }

    /// <summary>
    /// Appends <paramref name="iCount"/> rolls of the reward ID, merging equal rewards. The equipment-costume
    /// summon leaves out costumes that can't grow any more.
    /// </summary>
    public static void CreateSimpleRewardData(List<G_SimpleRewardInfo> vList, int iRewardID, int iCount)
    {
        if (iCount <= 0) return;
        if (iRewardID == G_Constant.m_iEquipmentCostumeRewardID)
        {
            CreateEquipmentCostumeRewardData(vList, iRewardID, iCount);
            return;
        }
        var groups = G_RewardDataClass.GetGroupedRewardList(iRewardID);
        if (groups is null || groups.Count == 0) return;
        foreach (var (group, rows) in groups)
        {
            if (group == 0)
            {
                foreach (var row in rows) AddReward(vList, row, iCount);
                continue;
            }
            if (rows.Count == 0) continue;
            // Large batches (a craft of 100,000) count the hits of each row and add them in the order of their
            // first hit, which gives the same entries as adding every draw; the weights are summed once.
            var random = ListExtensions.RandomIndex;
            long total = 0;
            foreach (var row in rows) total += row.a_iRatio;
            int bound = (int)Math.Min(total, int.MaxValue);
            var hits = new int[rows.Count];
            var order = new List<int>(rows.Count);
            for (int i = 0; i < iCount; i++)
            {
                int index = DrawIndex(rows, total <= 0 ? 0 : random(bound));
                if (hits[index]++ == 0) order.Add(index);
            }
            foreach (int index in order) AddReward(vList, rows[index], hits[index]);
        }
    }

    /// <summary>
    /// The equipment-costume summon: draws of the random groups leave out costumes the player holds at their
    /// maximum level; a group whose costumes are all at the maximum adds nothing.
    /// </summary>
    public static void CreateEquipmentCostumeRewardData(List<G_SimpleRewardInfo> vList, int iRewardID, int iCount)
    {
        if (iCount <= 0) return;
        var groups = G_RewardDataClass.GetGroupedRewardList(iRewardID);
        if (groups is null || groups.Count == 0) return;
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
                if (CanCostumeGrow(row)) candidates.Add(row);
            AddHits(vList, candidates, iCount);
        }
    }

    /// <summary>A reward row that is no equipment costume, or one the player holds below its maximum level.</summary>
    private static bool CanCostumeGrow(G_RewardDataClass vRow)
    {
        if (vRow.a_iType != G_RewardDataClass.m_iTypeItem) return true;
        var costume = G_ItemDataClass.GetDataClass<G_CharacterEquipmentCostumeData>(vRow.a_iValue);
        return costume is null || G_UserCharEquipData.CanCostumeGrow(costume);
    }

    /// <summary>Appends <paramref name="iCount"/> rolls with one entry per draw, so the list shows every draw.</summary>
    public static void CreateSingleRewardData(List<G_SimpleRewardInfo> vList, int iRewardID, int iCount)
    {
        if (iCount <= 0) return;
        var groups = G_RewardDataClass.GetGroupedRewardList(iRewardID);
        if (groups is null || groups.Count == 0) return;
        foreach (var (group, rows) in groups)
        {
            if (group == 0)
            {
                foreach (var row in rows)
                    for (int i = 0; i < iCount; i++) AddSingleReward(vList, row, 1);
                continue;
            }
            for (int i = 0; i < iCount; i++)
            {
                var row = Draw(rows);
                if (row is null) break;
                AddSingleReward(vList, row, 1);
            }
        }
    }

    /// <summary>
    /// The draws of a summon of the tab: each draw counts toward the tab's summon level, and the draws made at a
    /// level use that level's reward. Up to 40 draws show one entry each, more are merged. Stores the shop row.
    /// </summary>
    public static void CreateSummonRewardData(List<G_SimpleRewardInfo> vList, GT_SummonTabType eSummonType, int iTotalCount)
    {
        var (level, exp) = RollSummonRewardData(vList, eSummonType, iTotalCount);
        SetSummonProgress(eSummonType, level, exp);
    }

    /// <summary>
    /// The draws of <see cref="CreateSummonRewardData"/> without moving the tab's summon level: answers the level and
    /// experience the draws reach, for <see cref="SetSummonProgress"/> once the summon is paid.
    /// </summary>
    public static (int iLevel, int iExp) RollSummonRewardData(List<G_SimpleRewardInfo> vList, GT_SummonTabType eSummonType, int iTotalCount)
    {
        var record = G_UserDataMGR.a_instance.a_vUserShopData.GetSummonInfo(eSummonType);
        int level = record.m_iLevel, exp = record.m_iExp;
        int maxLevel = G_ShopSummonData.GetSummonMaxLevel(eSummonType);
        int remaining = iTotalCount;
        while (remaining > 0)
        {
            var levelRow = G_ShopSummonData.GetSummonLevelData(eSummonType, level);
            if (levelRow is null)
            {
                // The summon table is expected to hold every level of the tab; without one there is nothing to draw.
                Log.Warning($"Summon tab {eSummonType} has no level {level}; {remaining} draws give nothing");
                break;
            }
            int need = levelRow.a_iExp - exp;
            int n;
            if (need <= 0 || level >= maxLevel || remaining < need)
            {
                exp += remaining;
                n = remaining;
            }
            else
            {
                level++;
                exp = 0;
                n = need;
            }
            if (iTotalCount > m_iSingleEntrySummonLimit) CreateSimpleRewardData(vList, levelRow.a_iRewardID, n);
            else CreateSingleRewardData(vList, levelRow.a_iRewardID, n);
            remaining -= n;
        }
        return (level, exp);
    }

    /// <summary>Moves the tab's summon level and experience; stores the shop row and raises its flag.</summary>
    public static void SetSummonProgress(GT_SummonTabType eSummonType, int iLevel, int iExp)
    {
        var record = G_UserDataMGR.a_instance.a_vUserShopData.GetSummonInfo(eSummonType);
        record.m_iLevel = iLevel;
        record.m_iExp = iExp;
        G_UserDataMGR.a_instance.SaveUserShopData();
        G_BackendMGR.a_instance.FLAG_UPDATE_USER_SHOP_DB = true;
    }

    /// <summary>Adds the row's reward times the multiplier to the entry of the same type and value, or a new entry.</summary>
    public static G_SimpleRewardInfo AddReward(List<G_SimpleRewardInfo> vList, G_RewardDataClass vRow, int iMultiply)
    {
        foreach (var entry in vList)
        {
            if (entry is null || entry.m_iType != vRow.a_iType || entry.m_iValue != vRow.a_iValue) continue;
            entry.m_iCount += vRow.a_iCount * iMultiply;
            return entry;
        }
        return AddSingleReward(vList, vRow, iMultiply);
    }

    public static G_SimpleRewardInfo AddSingleReward(List<G_SimpleRewardInfo> vList, G_RewardDataClass vRow, int iMultiply)
    {
        var entry = new G_SimpleRewardInfo(vRow.a_iType, vRow.a_iValue, vRow.a_iCount * iMultiply);
        vList.Add(entry);
        return entry;
    }

    /// <summary>Draws <paramref name="iCount"/> times over the candidates and adds each hit candidate once with its hits.</summary>
    private static void AddHits(List<G_SimpleRewardInfo> vList, List<G_RewardDataClass> vCandidates, int iCount)
    {
        if (vCandidates.Count == 0) return;
        var hits = new int[vCandidates.Count];
        for (int i = 0; i < iCount; i++) hits[DrawIndex(vCandidates)]++;
        for (int i = 0; i < vCandidates.Count; i++)
            if (hits[i] > 0) AddReward(vList, vCandidates[i], hits[i]);
    }

    private static G_RewardDataClass? Draw(List<G_RewardDataClass> vRows) => vRows.Count == 0 ? null : vRows[DrawIndex(vRows)];

    /// <summary>
    /// The weighted draw of the reward rows: r uniform in [0, total) (0 when the total is 0), and the first row
    /// whose running weight reaches r. A draw of 0 so takes the first row even when it weighs nothing.
    /// </summary>
    private static int DrawIndex(List<G_RewardDataClass> vRows)
    {
        long total = 0;
        foreach (var row in vRows) total += row.a_iRatio;
        return DrawIndex(vRows, total <= 0 ? 0 : ListExtensions.RandomIndex((int)Math.Min(total, int.MaxValue)));
    }

    /// <summary>The first row whose running weight reaches the drawn <paramref name="r"/>.</summary>
    private static int DrawIndex(List<G_RewardDataClass> vRows, int r)
    {
        long sum = 0;
        for (int i = 0; i < vRows.Count; i++)
        {
            sum += vRows[i].a_iRatio;
            if (sum >= r) return i;
        }
        return vRows.Count - 1;
    }
}
