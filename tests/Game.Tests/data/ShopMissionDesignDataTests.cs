/*
 * Loads the shipped design data through the real manager and looks for ids that lead nowhere. It
 * first takes the ids named in G_Constant to the shop and mission tables, then follows the
 * references between shop, mission and event rows. Each problem is added to one list, and a single
 * assertion at the end prints them all, so one run shows the full extent of a bad sheet. The
 * lookups depend on LoadAll having succeeded first.
 */
using TableBuilder;

namespace Game.Tests.Data;

/// <summary>The shipped shop, mission and event sheets hold what the code names and point at rows that exist.</summary>
public sealed class ShopMissionDesignDataTests
{
    /// <summary>
    /// Found by searching for the repository root from the test's output folder, so the test needs
    /// the repository around it.
    /// </summary>
    private static readonly string AssetsRoot =
        Path.Combine(TableAssembler.FindRepositoryRoot(AppContext.BaseDirectory), "assets");

    [Fact]
    public void Shipped_products_missions_and_events_hold_what_the_game_names()
    {
        // Given an assets root, the scope reads the real sheets instead of fixture files.
        using var scope = new DesignDataScope(assetsRoot: AssetsRoot);
        Assert.True(scope.LoadAll());
        var mgr = scope.Manager;
        var failures = new List<string>();

        // Kept by hand: a product constant added to G_Constant is only covered once it is listed
        // here.
        int[] productIDs =
        {
            G_Constant.m_iRemoveAdShopProductID, G_Constant.m_iShopFreeProductID, G_Constant.m_iShopGoldDungeonChargeLimitProductID,
            G_Constant.m_iShopGoldRubyProductID, G_Constant.m_iShopGoldMileageProductID, G_Constant.m_iShopGoldWeeklyPackageProductID,
            G_Constant.m_iShopGoldMonthlyPackageProductID, G_Constant.m_iShopGoldRubyDailyProductID,
            G_Constant.m_iShopGuildMissionResetLimitProductID, G_Constant.m_iShopNicknameChangeProductID,
            G_Constant.m_iShopMinoDungeonCargeLimitProductID, G_Constant.m_iGrowthElixirDecompShopID,
            G_Constant.m_iEquipElixirDecompShopID, G_Constant.m_iSkillElixirDecompShopID, G_Constant.m_iSpiritEnergyDecompShopID,
        };
        foreach (var id in productIDs.Concat(G_Constant.m_arrayGuildShopProduct10))
            if (mgr.GetData<G_ShopProductData>(GT_DataTable.Shop, id) is null) failures.Add($"Shop: no product {id}");
        foreach (var product in mgr.GetTableData(GT_DataTable.Shop)!.GetTable().Values.Cast<G_ShopProductData>())
        {
            // 0 means no required product; any other id must have a row.
            if (product.a_iReqProductID != 0 && mgr.GetData<G_ShopProductData>(GT_DataTable.Shop, product.a_iReqProductID) is null)
                failures.Add($"Shop {product.a_iID}: required product {product.a_iReqProductID} is missing");
            if (product.a_iReqMissionID != 0 && mgr.GetData<G_MissionData>(GT_DataTable.Mission, product.a_iReqMissionID) is null)
                failures.Add($"Shop {product.a_iID}: required mission {product.a_iReqMissionID} is missing");
            // Goes the opposite way from the id loop above: a row on the guild tab must also be in
            // the list of grade ten, or it is reported.
            if (product.a_eType == GT_ShopTabType.Guild && !G_Constant.m_arrayGuildShopProduct10.Contains(product.a_iID))
                failures.Add($"Shop {product.a_iID}: a guild product no guild grade sells");
        }

        // The quest chain runs from order 1 without a gap and holds every quest that opens a content.
        var quests = G_MissionData.GetQuestList();
        // The count of quests is taken as the last order, so a gap shows up inside the range: with
        // orders 1, 2 and 4 the count is 3, and step 3 has no quest.
        for (int order = 1; order <= quests.Count; order++)
            if (G_MissionData.GetQuestByOrder(order) is null) failures.Add($"Mission: the quest chain has no step {order}");
        // Also kept by hand, like the product ids.
        int[] unlocks =
        {
            G_Constant.m_iContentUnlockMissionID_SkillCard, G_Constant.m_iContentUnlockMissionID_SkillEngrave,
            G_Constant.m_iContentUnlockMissionID_SkillLevelUp, G_Constant.m_iContentUnlockMissionID_Dungeon_Mine,
            G_Constant.m_iContentUnlockMissionID_Dungeon_Temple, G_Constant.m_iContentUnlockMissionID_Dungeon_Slime,
            G_Constant.m_iContentUnlockMissionID_Challenge_DragonNest, G_Constant.m_iContentUnlockMissionID_SkillPassive,
            G_Constant.m_iContentUnlockMissionID_Arena, G_Constant.m_iContentUnlockMissionID_Guild,
            G_Constant.m_iContentUnlockMissionID_GoldDungeon, G_Constant.m_iContentUnlockMissionID_MagicBook,
            G_Constant.m_iContentUnlockMissionID_BountyHunt, G_Constant.m_iContentUnlockMissionID_CostumeEnchant,
            G_Constant.m_iContentUnlockMissionID_EquipCostume, G_Constant.m_iContentUnlockMissionID_AncientDungeon,
            G_Constant.m_iContentUnlockMissionID_SpiritMaze, G_Constant.m_iNewQusetMissionID, G_Constant.m_iLastAdMissionID,
        };
        // The null-conditional makes an absent row compare as unequal to Quest, so a lost mission
        // and one moved to another category are reported alike.
        foreach (var id in unlocks)
            if (mgr.GetData<G_MissionData>(GT_DataTable.Mission, id)?.a_eCategory != GT_MissionCategory.Quest)
                failures.Add($"Mission: quest {id} is missing");
        // These two only have to exist; their category is not looked at.
        foreach (var id in new[] { G_Constant.m_iFirstPurchaseRewardMissionID, G_Constant.m_iFirstEventRewardMissionID })
            if (mgr.GetData<G_MissionData>(GT_DataTable.Mission, id) is null) failures.Add($"Mission: mission {id} is missing");
        // Walks the enum from Daily up to, but not including, Count. A category added in that
        // range needs at least one mission in the sheet before this passes.
        for (var category = GT_MissionCategory.Daily; category < GT_MissionCategory.Count; category++)
            if (G_MissionData.GetMissionList(category) is null) failures.Add($"Mission: no mission of category {category}");

        foreach (var mission in mgr.GetTableData(GT_DataTable.Mission)!.GetTable().Values.Cast<G_MissionData>())
        {
            // There is no exemption for 0 here: an event mission must name an event that exists.
            if (mission.a_eCategory == GT_MissionCategory.Event && mgr.GetData<G_EventData>(GT_DataTable.Event, mission.a_iEventID) is null)
                failures.Add($"Mission {mission.a_iID}: event {mission.a_iEventID} is missing");
            // The required mission is followed for the Awakening category only, and 0 means none.
            if (mission.a_eCategory == GT_MissionCategory.Awakening && mission.a_iReqMissionID != 0
                && mgr.GetData<G_MissionData>(GT_DataTable.Mission, mission.a_iReqMissionID) is null)
                failures.Add($"Mission {mission.a_iID}: required mission {mission.a_iReqMissionID} is missing");
            if (mission.a_eCategory == GT_MissionCategory.Repeat && mission.a_iTargetValue <= 0)
                failures.Add($"Mission {mission.a_iID}: a repeat mission needs a target above 0");
            // The lookup hands back the key itself when it finds no text, so an answer equal to
            // the key means the name is untranslated.
            if (mgr.GetLocalizeText(mission.a_strNameKey ?? "") == mission.a_strNameKey)
                failures.Add($"Mission {mission.a_iID}: name key {mission.a_strNameKey} has no text");
        }

        // Put in a list because the events are walked once for their own columns and again for
        // each event kind.
        var events = mgr.GetTableData(GT_DataTable.Event)!.GetTable().Values.Cast<G_EventData>().ToList();
        foreach (var ev in events)
        {
            if (ev.a_iShopProductID != 0 && mgr.GetData<G_ShopProductData>(GT_DataTable.Shop, ev.a_iShopProductID) is null)
                failures.Add($"Event {ev.a_iID}: cap product {ev.a_iShopProductID} is missing");
            // The window only counts when the time limit is on. Equal start and end times are an
            // empty window too.
            if (ev.a_bTimeLimit && ev.a_vEndTime <= ev.a_vStartTime) failures.Add($"Event {ev.a_iID}: its window is empty");
        }
        // Here too Count is the end marker and not a kind, and one event of each kind is enough.
        for (var kind = GT_EventType.Mission; kind < GT_EventType.Count; kind++)
            if (!events.Any(e => e.a_eEventType == kind)) failures.Add($"Event: no event of kind {kind}");

        // Joined one per line, so the failed assertion reads as a list of rows to correct.
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
